/*
 * Checks the clock text, the end-of-day button, the periodic clock save and what a restart makes
 * of the saved time. StartAt seeds a day and an hour before the hub loads, and the tests then step
 * play time at one game minute per second. Tests that restart the game share a TempFolder between
 * two GameWorld instances, so the second reads what the first left on disk; the first must be
 * disposed before the second starts.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI;

namespace Game.Tests.Core;

public class HubClockTests
{
    /// <summary>
    /// Scene path of the clock text, which TextAt reads as the player sees it.
    /// </summary>
    private const string Clock = UiPaths.MainUI + "/" + UiPaths.TimeCanvas + "/" + UiPaths.DateText;
    private const string EndTodayButton = UiPaths.MainUI + "/" + UiPaths.EndTodayButton;

    /// <summary>
    /// Writes its day and hour over whatever the data folder holds, so it suits a first start and
    /// not a restart that should continue from saved values.
    /// </summary>
    private static GameWorld StartAt(float hours, int day = 3, string? dataFolder = null) =>
        GameWorld.Start(dataFolder: dataFolder, before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
        });

    /// <summary>
    /// Minutes are cut off, not rounded: 18.999 is 18 hours and 59.94 minutes and shows 18:59.
    /// Hours below ten are padded with a space, which keeps the text five characters wide.
    /// </summary>
    [Theory]
    [InlineData(6.5f, " 6:30")]
    [InlineData(18.999f, "18:59")]
    [InlineData(9.05f, " 9:03")]
    [InlineData(22f, "22:00")]
    public void The_clock_shows_whole_hours_and_whole_minutes(float hours, string shown)
    {
        using var game = StartAt(hours);
        game.StepFrames(2);
        Assert.Equal(shown, game.World.TextAt(Clock));
    }

    [Fact]
    public void A_new_game_offers_the_end_of_the_day_at_the_first_clock_save()
    {
        using var game = GameWorld.Start();
        // The button appears with the first save at about five seconds, so it is still hidden at 4
        // and shown at 5.5. The new game begins at 18:30, late enough for the offer.
        game.StepSeconds(4f);
        Assert.False(game.World.IsShown(EndTodayButton));
        game.StepSeconds(1.5f);
        Assert.True(game.World.IsShown(EndTodayButton));
    }

    [Fact]
    public void A_morning_does_not_offer_the_end_of_the_day()
    {
        using var game = StartAt(6.5f);
        // Eleven seconds take in two clock saves, so the button stays hidden because of the hour
        // and not for want of a save.
        game.StepSeconds(11f);
        Assert.False(game.World.IsShown(EndTodayButton));
    }

    [Fact]
    public void After_fainting_the_clock_stands_and_a_restart_continues_from_the_last_saved_time()
    {
        using var device = new TempFolder();
        float saved;
        using (var game = StartAt(8f, dataFolder: device.Path))
        {
            // Six seconds hold one save, at about the fifth, so the saved value lies about five
            // game minutes past 8:00.
            game.StepSeconds(6f);
            saved = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1);
            Assert.InRange(saved, 8f + 4.9f / 60f, 8f + 6f / 60f);
            // Satiety below zero makes the player faint at the next step, which the following 1.1
            // seconds are sure to include.
            game.Player.Satiety = -1;
            game.StepSeconds(1.1f);
            Assert.False(game.ClockRuns());
            var shown = game.World.TextAt(Clock);
            game.StepSeconds(30f);
            Assert.Equal(saved, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
            Assert.Equal(shown, game.World.TextAt(Clock));
        }
        // Started without StartAt, so day and clock come from the device folder alone.
        using (var game = GameWorld.Start(dataFolder: device.Path))
        {
            Assert.Equal(3, game.Hub.TotalDays);
            Assert.Equal(saved, game.Hub.MainSceneStartTime);
        }
    }

    [Fact]
    public void A_time_set_by_force_is_the_time_the_next_clock_step_shows()
    {
        using var game = StartAt(7f);
        // Half a second after a clock step, so the next one comes before a game minute has passed.
        game.StepSeconds(100.5f);
        game.Hub.ForceSetNowGameTime(18.5f);
        Assert.Equal(18.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
        // 1.05 seconds hold exactly one clock step, due half a second in. It has to show 18:30
        // itself, not a time still counted from 7:00.
        game.StepSeconds(1.05f);
        Assert.Equal("18:30", game.World.TextAt(Clock));
        Assert.InRange(game.Hub.NowTimeHours, 18.5f, 18.5f + 1.1f / 60f);
    }

    /// <summary>
    /// Both values fall back to 6.5, the hour at which a day begins.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_saved_clock_that_is_not_a_number_starts_the_day_afresh(float stored)
    {
        using var game = StartAt(stored);
        game.StepFrames(2);
        Assert.Equal(6.5f, game.Hub.MainSceneStartTime);
        Assert.Equal(" 6:30", game.World.TextAt(Clock));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Time_that_is_not_a_number_is_neither_spent_nor_set(float hours)
    {
        using var game = StartAt(20f);
        game.Hub.UseTime(hours);
        game.Hub.ForceSetNowGameTime(hours);
        // Long enough for a save. Six seconds add at most 0.1 hour to 20, so a stored value in
        // that range shows that neither call disturbed the clock.
        game.StepSeconds(6f);
        Assert.Equal(20f, game.Hub.MainSceneStartTime);
        Assert.InRange(PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1), 20f, 20.1f);
    }

    [Fact]
    public void A_game_quit_during_the_night_resumes_on_the_next_morning()
    {
        using var device = new TempFolder();
        using (var game = StartAt(21f, day: 5, dataFolder: device.Path))
        {
            game.StepFrames(2);
            game.Hub.GoSleep(false);
            // One second leaves the night unfinished: the day is still 5 when the game is
            // disposed, and the next start has to complete the change to day 6.
            game.StepSeconds(1f);
            Assert.Equal(5, game.Hub.TotalDays);
        }
        using (var game = GameWorld.Start(dataFolder: device.Path))
        {
            game.StepSeconds(2f);
            Assert.Equal(6, game.Hub.TotalDays);
            Assert.Equal(6.5f, game.Hub.MainSceneStartTime);
            Assert.True(game.ClockRuns());
        }
    }

    // However long the game has been running, the clock step comes every 60th frame of 1/60 s: the clock shows
    // every minute of the evening and satiety falls every tenth step.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void After_hours_of_play_every_minute_of_the_evening_is_shown_and_satiety_falls_every_ten_seconds(int hoursAlready)
    {
        using var game = GameWorld.Start(before: w =>
        {
            // Runs the world in one-second frames before the game starts, so three hours cost
            // 10,800 frames. A step timer that loses precision as total time grows would then
            // drift in the second case.
            w.StepFrames(hoursAlready * 3600, 1.0);
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 3);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 18.5f);
        });
        game.Player.Satiety = 100;
        game.Player.Healthy = game.Player.Mood = 100;
        var shown = new HashSet<string>();
        var falls = new List<int>();
        var satiety = game.Player.getPlayerSatiety();
        // 239 seconds stop one game minute short of the forced end at 22:30.
        for (var frame = 1; frame <= 239 * 60; frame++)
        {
            game.StepFrames(1);
            shown.Add(game.World.TextAt(Clock));
            if (game.Player.getPlayerSatiety() != satiety)
            {
                satiety = game.Player.getPlayerSatiety();
                falls.Add(frame);
            }
        }

        // Builds the 240 labels from 18:30 to 22:29 with the game's own formatter; the set
        // difference names any minute that was skipped.
        var evening = Enumerable.Range(18 * 60 + 30, 4 * 60).Select(m => UIManager.ClockText(m / 60, m % 60));
        Assert.Empty(evening.Except(shown));
        // 239 clock steps hold 23 full groups of ten, and ten steps of 60 frames give the gap of
        // 600.
        Assert.Equal(23, falls.Count);
        Assert.All(falls.Zip(falls.Skip(1), (a, b) => b - a), gap => Assert.Equal(600, gap));
    }
}
