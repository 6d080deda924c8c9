/*
 * Checks how the hub starts, advances, saves and ends the game day. Tests that need a saved state
 * write PlayerPrefs in the before callback, so the values are in place when the hub reads them,
 * and then step play time and look at the hub and the prefs. One second of play is one game minute
 * and hours are floats, so 18.5 is 18:30. The probes behind StepsRunning and StepsStopped use up
 * play time themselves, which the step lengths allow for.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class GameControlClockTests
{
    // The clock, the status decay and walking run together while the day runs and stop together for the night.
    private static bool StepsStopped(GameWorld game) => !game.ClockRuns() && !game.StatusDecays() && !game.PlayerWalks();

    /// <summary>
    /// Not the opposite of StepsStopped: when one step runs and another stands, both return false,
    /// so a partial stop fails either assertion.
    /// </summary>
    private static bool StepsRunning(GameWorld game) => game.ClockRuns() && game.StatusDecays() && game.PlayerWalks();

    [Fact]
    public void New_game_starts_on_day_one_at_half_past_six_in_the_evening()
    {
        using var game = GameWorld.Start();
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Equal(18.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
        Assert.Equal(1, game.Hub.TotalDays);
        Assert.Equal(18.5f, game.Hub.MainSceneStartTime);
        Assert.True(StepsRunning(game));
    }

    [Fact]
    public void Saved_day_without_a_clock_starts_at_the_start_of_the_day()
    {
        using var game = GameWorld.Start(before: w => PlayerPrefs.SetInt(PrefKeys.TotalDays, 4));
        Assert.Equal(4, game.Hub.TotalDays);
        Assert.Equal(6.5f, game.Hub.MainSceneStartTime);
    }

    [Fact]
    public void Clock_is_saved_every_five_seconds_and_continues_after_a_reload()
    {
        using var game = GameWorld.Start();
        game.StepSeconds(12f);
        var saved = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1);
        // With a save every five seconds, the last one within 12 seconds falls near the tenth, so
        // the saved clock is 9 to 12 game minutes past 18:30.
        Assert.InRange(saved, 18.5f + 9f / 60f, 18.5f + 12f / 60f);
        game.World.Load(Game.UI.Kit.SceneNames.Main);
        Assert.Equal(saved, game.Hub.MainSceneStartTime);
    }

    [Fact]
    public void Day_ends_by_force_at_half_past_ten_after_four_minutes_of_play()
    {
        using var game = GameWorld.Start();
        // 18:30 to 22:30 is 240 game minutes, or 240 seconds. 236 plus the probes stays just short
        // of that, and 3 more seconds cross it.
        game.StepSeconds(236f);
        Assert.True(StepsRunning(game)); // the probes take a little over two seconds of play
        game.StepSeconds(3f);
        Assert.True(StepsStopped(game));
        Assert.InRange(game.Hub.NowTimeHours, 22.5f, 22.52f);
    }

    [Fact]
    public void Spending_four_hours_at_eight_in_the_evening_ends_the_day_at_the_next_clock_step()
    {
        using var game = GameWorld.Start(before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 2);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 20f);
        });
        game.StepSeconds(1.5f);
        Assert.True(StepsRunning(game));
        // 20:00 plus four hours passes 24:00, but the day ends only when the next clock step sees
        // it, so a little over one second must follow.
        game.Hub.UseTime(4f);
        game.StepSeconds(1.1f);
        Assert.True(StepsStopped(game));
        Assert.True(game.Hub.NowTimeHours >= 24f);
    }

    [Theory]
    [InlineData("factory", PrefKeys.ReturnFromFactoryGame)]
    [InlineData("building site", PrefKeys.ReturnFromBuildingSiteGame)]
    [InlineData("net bar", PrefKeys.ReturnFromNetBarsGame)]
    [InlineData("home", PrefKeys.ReturnFromHouseRoomGame)]
    public void Return_flag_of_a_scene_of_its_own_is_cleared_by_the_new_hub(string scene, string key)
    {
        using var game = GameWorld.Start(before: w => PlayerPrefs.SetInt(key, 1));
        // The default of -1 keeps a deleted key from passing as a cleared one.
        Assert.True(PlayerPrefs.GetInt(key, -1) == 0, scene);
    }

    [Fact]
    public void Getting_up_after_day_five_shows_day_six_at_half_past_six()
    {
        using var game = GameWorld.Start(before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 5);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 21f);
        });
        game.StepFrames(2);
        game.Hub.GoSleep(false);
        Assert.False(game.ClockRuns());
        // The day number changes near the end of the night, not at GoSleep: it is still 5 here and
        // 6 after another 0.3 seconds.
        game.StepSeconds(1.8f);
        Assert.Equal(5, game.Hub.TotalDays);
        game.StepSeconds(0.3f);
        Assert.Equal(6, game.Hub.TotalDays);
        Assert.Equal(6, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Equal(6.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
        Assert.True(StepsRunning(game));
    }
}
