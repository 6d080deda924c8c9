using Game.Core;
using Game.Housing;
using Game.Minigames;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>Entering and leaving the homes and the fishing sea through the hub.</summary>
public class SpaceSeamTests
{
    [Fact]
    public void A_home_that_cannot_be_shown_sends_the_player_back_to_the_community_gate()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse((int)ShelterIdent.RichHouse2, -1);
        game.Hub.GoHome((int)ShelterIdent.RichHouse2, false);
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        var gate = game.World.Get("MainCity/Buildings/RegalCommunity").transform.position;
        var p = game.Player.transform.position;
        Assert.Equal((gate.X, gate.Y - 2f), (p.X, p.Y));
        Assert.Contains(ShelterManager.HomeUnavailableNotice, game.World.TextAt("MainUI/" + Game.UI.UiPaths.NoticeCanvasLite1 + "/" + Game.UI.UiPaths.NoticeText));
        Assert.Equal(ShelterIdent.RichHouse2, (ShelterIdent)game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!.CurHouseId);
    }

    [Fact]
    public void The_sea_rests_the_status_step_and_leaving_lands_the_player_at_the_pier()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var sea = game.World.Get(GamePaths.FishingSeaRegion).GetComponent<FishingGameControl>()!;
        sea.EnterFishingSea();
        Assert.True(game.World.IsShown(GamePaths.FishingSeaRegion));
        Assert.False(game.World.IsShown(GamePaths.MainCity));
        Assert.False(game.StatusDecays());
        Assert.Equal(1, game.Hub.CheckIfInContinueDaysState());

        sea.ExitFishingSea();
        Assert.False(game.World.IsShown(GamePaths.FishingSeaRegion));
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.True(game.StatusDecays());
        var pier = game.World.Get(FishingGameControl.PierPath).transform.position;
        Assert.Equal((pier.X, pier.Y - 2f), (game.Player.transform.position.X, game.Player.transform.position.Y));
    }

    [Fact]
    public void Clearing_the_sea_counters_writes_the_fishing_record_with_first_game_values()
    {
        using var game = GameWorld.Start();
        var sea = game.World.Get(GamePaths.FishingSeaRegion).GetComponent<FishingGameControl>()!;
        Assert.Null(game.World.DataFileText(FishingGameControl.FishingDataFileName));
        sea.Data.BuyADRepVCnt = 1;
        sea.Data.CurDayMoneyTransUse = 300;
        sea.cleanADRepVCnt();
        sea.ForceCleanTransQuota();
        var text = game.World.DataFileText(FishingGameControl.FishingDataFileName)!;
        Assert.Contains("\"BuyADRepVCnt\": 0", text);
        Assert.Contains("\"CurDayMoneyTransUse\": 0", text);
        Assert.Contains("\"fishingLevel\": 1", text);
        Assert.Contains("\"CurFishBaitIndex\": -1", text);
    }
}
