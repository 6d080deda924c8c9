/*
 * Builds up an old game with a later day, money, a house, an item and a faint, then restarts
 * through the hub and compares memory, files and UI with a new game. The cloud's global data file
 * is the one thing planted here that must survive unchanged. At the end the guide is read through
 * to show that the new game can really be played.
 */
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Items;
using Game.Player;
using Game.Services;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>The restart from the faint notice is a new game: nothing of the old one is left on disk or in memory.</summary>
public class RestartGameTests
{
    [Fact]
    public void Restarting_starts_a_new_game_with_a_new_player_and_no_old_record()
    {
        using var game = GameWorld.Start(before: w =>
        {
            // Day 5 and 12 o'clock differ from a new game's day 1 and 18.5, so the later checks
            // cannot pass on values left untouched.
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 5);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 12f);
        });
        game.StepFrames(2);
        var old = game.Player;
        old.setPlayerCurrMoney(5000);
        old.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        old.setCurrShelter(ShelterIdent.RichHouse1, UnHSIdent.No);
        old.MyBag.addItem((int)ItemIdent.Lottery, 3);
        File.WriteAllText(game.World.DataFile(TapTapManager.CloudGlobalDataFile), "{ \"lastSaveTime\": \"kept\" }");
        game.Hub.HealthyExhaustion();

        game.Hub.RestartGame();
        game.StepFrames(3);

        var player = game.Player;
        Assert.NotSame(old, player);
        // The engine object converts to false once destroyed, although the C# reference itself is
        // still not null.
        Assert.False(old, "the old player is gone");
        Assert.Equal(1, game.Hub.TotalDays);
        Assert.Equal(18.5f, game.Hub.MainSceneStartTime);
        Assert.Equal(100, player.getPlayerMoney());
        Assert.False(player.checkHasHouseOwned());
        Assert.Equal(ShelterIdent.NoShelter, player.CurrShelter);
        Assert.False(player.hasOwnedGoods((int)ItemIdent.Lottery));
        Assert.DoesNotContain("5000", game.World.DataFileText("preferences.json"));
        Assert.DoesNotContain("\"owned\": true", game.World.DataFileText("PlayerData_JsonPath.json"));
        Assert.Equal("{ \"lastSaveTime\": \"kept\" }", game.World.DataFileText(TapTapManager.CloudGlobalDataFile));
        Assert.False(game.World.IsShown("MainUI/" + Game.UI.UiPaths.NoticeCanvas));
        // A new game starts the new-player guide; once its narration is read the player walks.
        Assert.Equal(0, player.getNewPlayerGuideStage());
        // The cap of four pages keeps a box that never closes from looping forever; the next check
        // then reports it.
        for (var i = 0; i < 4 && game.World.IsShown(Game.Tests.Guide.GuideSteps.Box); i++) Game.Tests.Guide.GuideSteps.ReadOn(game);
        Assert.False(game.World.IsShown(Game.Tests.Guide.GuideSteps.Box));
        Assert.True(game.PlayerWalks());
        Assert.True(game.ClockRuns());
    }
}
