/*
 * Moves the player into a flat and out to the fishing sea, and checks on each side which areas are
 * shown and where the player stands. Homes are entered through the hub and left through the
 * shelter manager, while the sea's own controller handles both directions. A last test changes two
 * of the sea's counters and reads the record that clearing them writes to disk.
 */
using Game.Core;
using Game.Housing;
using Game.Minigames;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>Entering and leaving the homes and the fishing sea through the hub.</summary>
public class SpaceSeamTests
{
    [Fact]
    public void A_bought_flat_is_entered_through_the_hub_and_left_at_the_community_gate()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse((int)ShelterIdent.RichHouse2, -1);
        game.Hub.GoHome((int)ShelterIdent.RichHouse2, false);
        var shelters = game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;
        Assert.False(game.World.IsShown(GamePaths.MainCity));
        Assert.True(game.World.IsShown(HousingPaths.Interior((int)ShelterIdent.RichHouse2)));
        var p = game.Player.transform.position;
        // The house is identified in two ways, from the player's coordinates and from the
        // manager's current id, and both must agree.
        Assert.Equal((int)ShelterIdent.RichHouse2, shelters.getHousePlayerIn(p.X, p.Y));
        Assert.Equal(ShelterIdent.RichHouse2, (ShelterIdent)shelters.CurHouseId);

        shelters._ExitHouse();
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        var gate = game.World.Get("MainCity/Buildings/RegalCommunity").transform.position;
        // The position is read again because the exit has moved the player; the expected spot is
        // two units below the community gate.
        p = game.Player.transform.position;
        Assert.Equal((gate.X, gate.Y - 2f), (p.X, p.Y));
        // The lookup gives null after the exit, so code that runs later cannot rely on the
        // interior object being there.
        Assert.Null(shelters.getHouseObj((int)ShelterIdent.RichHouse2));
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
        // At sea the regular loss of status values pauses, and the check after leaving shows that
        // it resumes.
        Assert.False(game.StatusDecays());
        Assert.Equal(1, game.Hub.CheckIfInContinueDaysState());

        sea.ExitFishingSea();
        Assert.False(game.World.IsShown(GamePaths.FishingSeaRegion));
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.True(game.StatusDecays());
        // On the jetty: one unit above the ferry stall's full height (its 3-unit sprite over the door point at y -7).
        var pier = game.World.Get(FishingGameControl.PierPath).transform.position;
        Assert.Equal((pier.X, pier.Y + 3f + 1f), (game.Player.transform.position.X, game.Player.transform.position.Y));
    }

    [Fact]
    public void Clearing_the_sea_counters_writes_the_fishing_record_with_first_game_values()
    {
        using var game = GameWorld.Start();
        var sea = game.World.Get(GamePaths.FishingSeaRegion).GetComponent<FishingGameControl>()!;
        // No record exists at first, so the text read below must come from the two clearing calls.
        Assert.Null(game.World.DataFileText(FishingGameControl.FishingDataFileName));
        // Both counters are set above zero first; otherwise the zeros in the file would prove
        // nothing.
        sea.Data.BuyADRepVCnt = 1;
        sea.Data.CurDayMoneyTransUse = 300;
        sea.cleanADRepVCnt();
        sea.ForceCleanTransQuota();
        var text = game.World.DataFileText(FishingGameControl.FishingDataFileName)!;
        Assert.Contains("\"BuyADRepVCnt\": 0", text);
        Assert.Contains("\"CurDayMoneyTransUse\": 0", text);
        // These two values were not touched here: the record is written whole, with level 1 and
        // bait index -1 as a first game has them.
        Assert.Contains("\"fishingLevel\": 1", text);
        Assert.Contains("\"CurFishBaitIndex\": -1", text);
    }
}
