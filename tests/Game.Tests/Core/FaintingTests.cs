/*
 * Tests what happens when satiety or health runs out: a notice and mask appear, the clock and
 * walking stop, and the player leaves by treatment, revival or restart. StartOnDay writes the day
 * and start hour to the preferences before the world loads, because the price of treatment and the
 * offer of revival depend on the day. The tests set the player's values directly, step past a
 * status tick and then click the notice's buttons. The last test covers the night sky on the scene
 * mask.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>Fainting from exhaustion stops the game until the player is treated or revived.</summary>
public class FaintingTests
{
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvas;

    /// <summary>
    /// The preferences are written in the before callback so that the loading game reads them; the
    /// day starts at 10:00.
    /// </summary>
    private static GameWorld StartOnDay(int day) => GameWorld.Start(before: w =>
    {
        PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 10f);
    });

    /// <summary>
    /// The two limits differ: the hunger row goes below zero, the weakness row sits at exactly 0.
    /// The other value stays at 50, so the text shown has one cause.
    /// </summary>
    [Theory]
    [InlineData("hunger", -1, 50, UIManager.HungerFaintText)]
    [InlineData("weakness", 50, 0, UIManager.WeaknessFaintText)]
    public void An_exhausted_value_faints_the_player_at_the_next_status_tick_and_stops_the_game(string why, int satiety, int healthy, string text)
    {
        using var game = StartOnDay(3);
        game.StepFrames(2);
        (game.Player.Satiety, game.Player.Healthy) = (satiety, healthy);
        // Setting the values does not faint the player by itself; 1.2 seconds is enough for the
        // next status tick to notice them.
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(Notice), why);
        Assert.Equal(text, game.World.TextAt(Notice + "/" + UiPaths.FaintText));
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
        Assert.False(game.ClockRuns());
        Assert.False(game.PlayerWalks());
    }

    /// <summary>
    /// The rows sit on both edges: day 10 is the last free one, and on day 11 exactly 10000 is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("day 10 is still free", 10, 0.0, true, 0.0)]
    [InlineData("day 11 costs 10000", 11, 10000.0, true, 0.0)]
    [InlineData("9500 is not enough on day 12", 12, 9500.0, false, 9500.0)]
    public void Treatment_is_free_through_day_ten_and_then_costs_ten_thousand(string why, int day, double money, bool healed, double moneyAfter)
    {
        using var game = StartOnDay(day);
        game.StepFrames(2);
        var p = game.Player;
        p.setPlayerCurrMoney(money);
        p.Healthy = 0;
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(Notice), why);
        // The revive button is offered only once treatment costs money.
        Assert.Equal(day > 10, game.World.IsShown(Notice + "/" + UiPaths.RespawnButton));
        Assert.Equal(day > 10 ? UIManager.PaidTreatLabel : UIManager.FreeTreatLabel, game.World.TextAt(Notice + "/" + UiPaths.TreatButton + "/Text"));

        game.World.Click(Notice + "/" + UiPaths.TreatButton);
        game.StepFrames(1);
        Assert.True(moneyAfter == p.getPlayerMoney(), why);
        Assert.Equal(!healed, game.World.IsShown(Notice));
        if (healed)
        {
            // Treatment sets the three values to 90, not to their maxima as revival does.
            Assert.Equal((90, 90, 90), (p.Satiety, p.Healthy, p.Mood));
            Assert.True(game.ClockRuns());
            Assert.True(game.PlayerWalks());
        }
        else
        {
            // A refused payment takes nothing and leaves the notice up, the health at 0 and the
            // game stopped.
            Assert.Equal("金钱不足!", game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1));
            Assert.Equal(0, p.Healthy);
            Assert.False(game.ClockRuns());
        }
    }

    [Fact]
    public void Revival_from_day_eleven_restores_the_maxima_and_counts_the_minutes_spent_on_the_notice()
    {
        using var game = StartOnDay(11);
        game.StepFrames(2);
        var p = game.Player;
        // With no money at all, the revival below cannot depend on payment.
        p.setPlayerCurrMoney(0);
        p.Satiety = -1;
        game.StepSeconds(1.2f);
        var clock = game.Hub.NowTimeHours;
        game.StepSeconds(30f);
        // The shown hour stands still while the notice is open, although 30 seconds pass.
        Assert.Equal(clock, game.Hub.NowTimeHours);

        game.World.Click(Notice + "/" + UiPaths.RespawnButton);
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Notice));
        Assert.Equal((p.getPlayerMaxSatiety(), p.getPlayerMaxHealthy(), 100), (p.Satiety, p.Healthy, p.Mood));
        game.StepSeconds(1.1f);
        // One second of play is one minute on the clock, so the 30 seconds add at least half an
        // hour, but only after the revival and the next clock step.
        Assert.True(game.Hub.NowTimeHours >= clock + 30f / 60f, "the half minute on the notice counted as game time");
    }

    [Fact]
    public void The_restart_button_asks_first_and_a_no_brings_the_notice_back()
    {
        using var game = StartOnDay(4);
        game.StepFrames(2);
        game.Player.Healthy = 0;
        game.StepSeconds(1.2f);
        game.World.Click(Notice + "/" + UiPaths.RestartButtonName);
        // The notice makes way for the question, so a "no" has to bring it back along with the
        // mask.
        Assert.False(game.World.IsShown(Notice));
        Assert.Equal(UIManager.RestartQuestion, game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Text));
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Cancel);
        Assert.True(game.World.IsShown(Notice));
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
        // Still day 4: pressing the button alone resets nothing.
        Assert.Equal(4, game.Hub.TotalDays);

        game.World.Click(Notice + "/" + UiPaths.RestartButtonName);
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
        // The restart needs a few frames to load the fresh game, which begins on day 1 with full
        // health.
        game.StepFrames(3);
        Assert.Equal(1, game.Hub.TotalDays);
        Assert.Equal(game.Player.getPlayerMaxHealthy(), game.Player.Healthy);
        Assert.False(game.World.IsShown(Notice));
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
    }

    [Fact]
    public void The_moon_and_stars_show_for_the_night_only_and_not_on_a_busy_screen()
    {
        using var game = StartOnDay(4);
        game.StepFrames(2);
        const string sky = "MainUI/" + UiPaths.SceneMask + "/" + UiPaths.NightSky;
        // Busy screens and the night use the same mask, so the sky has to be switched separately.
        game.UI.SceneMaskShow(true, "学习中");
        Assert.False(game.World.IsShown(sky));
        game.UI.SceneMaskShow(false, "");
        game.Hub.GoSleep(false);
        Assert.True(game.World.IsShown(sky));
        // The night's mask goes away by itself within 3.5 seconds.
        game.StepSeconds(3.5f);
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        // Repeated after a night to show that sleeping does not leave the sky switched on for the
        // next busy screen.
        game.UI.SceneMaskShow(true, "学习中");
        Assert.False(game.World.IsShown(sky));
    }
}
