/*
 * Checks the night from GoSleep to the next morning: the order of the day end's steps, where the
 * player wakes, what is saved, and what happens if the scene is unloaded meanwhile. StartAt opens
 * a game at a chosen day, hour and seed. GoSleep runs the steps at once and sets the wake-up for
 * three seconds later, so tests read the steps straight after the call but must step time before
 * looking at the morning. OneNight records the steps and the lottery winnings, and Enter brings
 * the player into a space before sleep.
 */
using System.Numerics;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>The night: the steps of the day end in their order, where it leaves the player, and the morning.</summary>
public class NightTests
{
    /// <summary>
    /// Day and hour go into the preferences before the game starts, because it reads them while
    /// starting. With the default day 4, the morning after is day 5.
    /// </summary>
    private static GameWorld StartAt(float hours, int day = 4, int seed = 1234) => GameWorld.Start(seed: seed, before: w =>
    {
        PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
    });

    /// <summary>
    /// These are the exact names reported to BeforeDayEndStep, except "registered callback", which
    /// the test's own callback adds to show where registered work runs. Moving or renaming a step
    /// means changing this list too.
    /// </summary>
    private static readonly string[] NightSteps =
    [
        "StopAllSystem", "CheckIfNeedGoHome", "GameSpaceOneDayEnd", "SkyDark", "hideBannerAd", "ForceEndNPCDialog",
        "OneDayEndAllProcess", "registered callback", "NPCManager.OneDayEndProcess", "BossAssetManager.OneDayEnd",
        "ShelterManager.OneDayEnd", "MainCharacterControl.OneDayEnd", "GetUp in 3 s",
    ];

    /// <summary>One night with a registered callback and three lottery tickets: the steps as they ran, and the winnings.</summary>
    private static (List<string> steps, double won) OneNight(int seed, bool debug)
    {
        using var game = StartAt(20f, seed: seed);
        game.StepFrames(2);
        // The tickets must be in the bag before sleep, as the draw happens during the day end and
        // uses them up.
        game.Player.MyBag.addItem((int)ItemIdent.Lottery, 3);
        var steps = new List<string>();
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_Test", () => steps.Add("registered callback")));
        // The hook and the registered callback write to the same list, so their entries stand in
        // the order in which they really ran.
        game.Hub.BeforeDayEndStep = steps.Add;
        if (debug) game.Hub.GoSleep(true, false);
        else game.Hub.GoSleep(false);
        // No time is stepped after GoSleep, so the tickets being gone proves that the steps finish
        // within the call. Only the wake-up, announced by "GetUp in 3 s", is still to come.
        Assert.False(game.Player.hasOwnedGoods((int)ItemIdent.Lottery));
        return (steps, game.Player.getLotterySumPrize());
    }

    [Fact]
    public void The_day_end_runs_its_steps_in_their_fixed_order_and_a_seed_repeats_the_draw()
    {
        var (steps, won) = OneNight(seed: 77, debug: false);
        Assert.Equal(NightSteps, steps);
        // A second world with the same seed must give the same steps and the same winnings, so
        // nothing in the night may draw from an unseeded source.
        var (again, wonAgain) = OneNight(seed: 77, debug: false);
        Assert.Equal(steps, again);
        Assert.Equal(won, wonAgain);

        // The developer's day end has the same steps without asking where the player sleeps.
        var (debugSteps, _) = OneNight(seed: 77, debug: true);
        Assert.Equal(NightSteps.Where(s => s != "CheckIfNeedGoHome"), debugSteps);
    }

    /// <summary>
    /// The two tower values lead to the same floor. They differ only in the shelter that the test
    /// sets beforehand.
    /// </summary>
    public enum Space { City, ConvenienceStore, CarDealer, Garage, HospitalWard, FishingSea, TowerWithTowerBed, TowerWithRoom }

    /// <summary>
    /// City has no case, so the player simply stays outside. The two frames at the end let the new
    /// space take effect before it is checked.
    /// </summary>
    private static void Enter(GameWorld game, Space space)
    {
        var hub = game.Hub;
        switch (space)
        {
            case Space.ConvenienceStore: hub.EnterConvenienceStore(false); break;
            case Space.CarDealer: hub.EnterAutomobile4SStore(false); break;
            case Space.Garage: hub.EnterUndParker(false); break;
            case Space.HospitalWard: hub.EnterHospitalRoom(false); break;
            case Space.FishingSea: hub.FishingGameController!.EnterFishingSea(); break;
            case Space.TowerWithTowerBed or Space.TowerWithRoom:
                // Floor 9, second from the top.
                hub.EnterCompanyPhone(false, 2);
                break;
        }
        game.StepFrames(2);
    }

    [Theory]
    [InlineData(Space.City, "bed")]
    [InlineData(Space.ConvenienceStore, "bed")]
    [InlineData(Space.CarDealer, "bed")]
    [InlineData(Space.Garage, "bed")]
    [InlineData(Space.HospitalWard, "bed")]
    [InlineData(Space.FishingSea, "sea")]
    [InlineData(Space.TowerWithTowerBed, "tower")]
    [InlineData(Space.TowerWithRoom, "bed")]
    public void The_night_leaves_each_space_as_its_row_says(Space space, string wakesAt)
    {
        using var game = StartAt(20f);
        game.StepFrames(2);
        var p = game.Player;
        p.BuyHouse((int)ShelterIdent.RentalHouseWhole, 10);
        // The rented house is owned in all rows, but the current shelter decides where the player
        // sleeps. With floor 9 as shelter, the owned house is passed over.
        if (space == Space.TowerWithTowerBed) p.setCurrShelter(ShelterIdent.UnHouseShelter, UnHSIdent.CPFloor9);
        else p.setCurrShelter(ShelterIdent.RentalHouseWhole, 10, true, UnHSIdent.No);
        Enter(game, space);
        var before = p.GetPlayerPosition();
        // Stops the test if an entry did nothing. Without it, a row expecting the bed could pass
        // although the player had never left the city.
        Assert.True(space == Space.City || !game.Hub.CheckIfInMainCity(), space + " was not entered");

        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);
        Assert.Equal(5, game.Hub.TotalDays);
        var at = p.GetPlayerPosition();
        switch (wakesAt)
        {
            case "bed":
                Assert.True(game.Hub.CheckIfInMainCity(), space + ": the player should be back in the city");
                Assert.Equal(UIManager.CityBedPosition, at);
                Assert.True(game.World.IsShown(GamePaths.MainCity));
                break;
            case "sea":
                // At sea the night does not move the player: the position is the one from before
                // sleep, and the stay of several days goes on with the clock running.
                Assert.Equal(1, game.Hub.CheckIfInContinueDaysState());
                Assert.Equal(before, at);
                Assert.True(game.ClockRuns());
                Assert.False(game.StatusDecays(), "the status step stays off at sea");
                break;
            case "tower":
                var bed = game.World.Get(GamePaths.CompanyPhoneSpace + "/Company/Floor9/BossRegion/BossBed");
                // The player wakes at the left edge of the bed's sprite but at the height of the
                // bed's own position, so x and y come from different sources.
                Assert.Equal(new Vector2(bed.GetComponent<Engine.Rendering.SpriteRenderer>()!.Bounds.min.X, bed.transform.position.Y), at);
                Assert.True(game.Hub.CompanyPhone!.CheckIfPlayerIn(at.X, at.Y));
                Assert.False(game.Hub.CheckIfInMainCity());
                break;
        }
        Assert.True(game.StatusDecays() || wakesAt == "sea");
    }

    [Fact]
    public void Without_a_home_the_night_is_spent_where_the_player_stands_with_the_homeless_text()
    {
        using var game = StartAt(20f);
        game.StepFrames(2);
        // No house is bought in this test, so there is no bed to be moved to and the position must
        // stay the same.
        var stand = game.Player.GetPlayerPosition();
        game.Hub.GoSleep(false);
        // Read before any time passes, while the mask is still up. It is hidden again once the
        // morning comes.
        Assert.Equal(UIManager.SleepTextHomeless, game.World.TextAt("MainUI/" + UiPaths.SceneMask + "/SleepText"));
        game.StepSeconds(3.5f);
        Assert.Equal(stand, game.Player.GetPlayerPosition());
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
    }

    [Fact]
    public void The_morning_after_day_five_is_day_six_at_half_past_six_and_saved()
    {
        using var game = StartAt(21f, day: 5);
        game.StepFrames(2);
        game.Hub.GoSleep(false);
        // The two steps lie on either side of the three-second mark: at 2.9 it is still day 5
        // behind the mask, and at 3.1 day 6 has begun.
        game.StepSeconds(2.9f);
        Assert.Equal(5, game.Hub.TotalDays);
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.SceneMask), "the night lasts three seconds");
        game.StepSeconds(0.2f);
        Assert.Equal(6, game.Hub.TotalDays);
        // The default of -1 makes a missing key fail, so this proves that the morning was really
        // written and not only held in memory.
        Assert.Equal(6, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Equal(6.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
        Assert.Equal(" 6:30", game.World.TextAt("MainUI/" + UiPaths.TimeCanvas + "/" + UiPaths.DateText));
        Assert.True(game.ClockRuns());
        Assert.True(game.PlayerWalks());
    }

    [Theory]
    [InlineData("the city loads again", false)]
    [InlineData("a scene of its own is entered and left", true)]
    public void A_scene_unloaded_during_the_night_still_wakes_on_the_next_day(string why, bool viaOtherScene)
    {
        using var game = StartAt(21f, day: 3);
        game.StepFrames(2);
        game.Hub.GoSleep(false);
        // One second into the night, so the wake-up is still two seconds away when the scene is
        // unloaded.
        game.StepSeconds(1f);
        if (viaOtherScene)
        {
            game.Context.Scenes.Register("ElsewhereForATest", () => { });
            game.World.Load("ElsewhereForATest");
            // Five seconds in the other scene are longer than the rest of the night, so the
            // wake-up falls due while the main scene is gone.
            game.StepSeconds(5f);
        }
        game.World.Load(Game.UI.Kit.SceneNames.Main);
        game.StepFrames(2);
        // Only two frames have passed since loading, so the new day comes from the load itself and
        // not from waiting out the night.
        Assert.True(4 == game.Hub.TotalDays, why);
        Assert.Equal(6.5f, game.Hub.MainSceneStartTime);
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.True(game.ClockRuns());
        // Waits well past the time of the old wake-up. If it were still pending it would add a
        // second day, and the count must stay at 4.
        game.StepSeconds(5f);
        Assert.Equal(4, game.Hub.TotalDays);
    }
}
