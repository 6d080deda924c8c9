/*
 * Covers time in the bar in two ways: the static text functions are called directly with hours,
 * and a running bar is stepped through ticks to see when the shift ends and what it costs. One
 * tick adds a single-precision 1/60 hour, so rounding in the sum decides on which tick the four
 * hours are reached.
 */
using Engine.Storage;
using Game.Core;
using Game.NetBar.Scene;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>The shift clock and the world clock: single-precision ticks of 1/60 hour, the shift text and the
/// world clock's display with its carry.</summary>
public class ControllerClockTests
{
    /// <summary>
    /// Both parts are rounded to one decimal on their own, so they need not add up to 4: after 3
    /// ticks 0.05 shows as 0.1 and 3.95 as 4.0. At 241 ticks the remainder is about -0.017, which
    /// prints as -0.0.
    /// </summary>
    [Theory]
    [InlineData(0, "已经营0.0小时,剩余4.0小时")]
    [InlineData(1, "已经营0.0小时,剩余4.0小时")]
    [InlineData(3, "已经营0.1小时,剩余4.0小时")]
    [InlineData(30, "已经营0.5小时,剩余3.5小时")]
    [InlineData(120, "已经营2.0小时,剩余2.0小时")]
    [InlineData(240, "已经营4.0小时,剩余0.0小时")]
    [InlineData(241, "已经营4.0小时,剩余-0.0小时")]
    public void The_shift_text_after_ticks(int ticks, string text)
    {
        var hours = 0f;
        for (var i = 0; i < ticks; i++) hours += NetBarsGameControl.TickHours;
        Assert.Equal(text, NetBarsGameControl.ShiftText(hours));
    }

    /// <summary>
    /// The fraction of the hour is turned into rounded minutes: 18.995 gives 59.7, which rounds to
    /// 60 and carries to 19:00. Past 23 the hour wraps to 0, and minutes are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(18.995f, "时间：19:00")]
    [InlineData(23.995f, "时间：0:00")]
    [InlineData(18.5f, "时间：18:30")]
    [InlineData(8f, "时间：8:00")]
    [InlineData(9.1f, "时间：9:06")]
    [InlineData(23.5f, "时间：23:30")]
    public void The_world_clock_carries_a_minute_from_59_4(float worldTime, string text) =>
        Assert.Equal(text, NetBarsGameControl.WorldClockText(worldTime));

    [Fact]
    public void After_240_ticks_the_shift_still_runs_and_ends_on_the_241st()
    {
        using var game = NetBarsHarness.Alone();
        game.Ticks(240);
        var bar = game.Bar();
        Assert.True(bar.ManageTime < 4f);
        // Adding the float 1/60 240 times gives about 3.999997, just under 4, so the shift needs
        // one more tick even though the text already shows 0.0 hours left.
        Assert.Equal(3.999997f, bar.ManageTime, 6);
        Assert.True(bar.GameStarted);
        Assert.Equal("已经营4.0小时,剩余0.0小时", game.BarText(H.TimeText));
        Assert.False(game.BarShown(H.EndGameCanvas));
        game.Ticks(1);
        Assert.False(bar.GameStarted);
        Assert.True(game.BarShown(H.EndGameCanvas));
    }

    [Fact]
    public void The_first_frame_shows_the_city_clock_without_the_carry_and_the_first_tick_carries()
    {
        using var game = NetBarsHarness.Alone(w => w.Context.Prefs.SetFloat(PrefKeys.MainSceneStartTime, 18.995f));
        // The first display rounds 59.7 minutes to 60 and leaves the hour alone. The tick then
        // moves the clock to about 19.012, or 0.7 minutes past, which rounds to 19:01.
        Assert.Equal("时间：18:60", game.BarText(H.WorldTimeText));
        game.Ticks(1);
        Assert.Equal("时间：19:01", game.BarText(H.WorldTimeText));
    }

    [Fact]
    public void A_long_frame_gives_one_tick_only()
    {
        using var game = NetBarsHarness.Alone();
        // A single frame of five seconds must not catch up on missed ticks.
        game.StepFrames(1, 5.0);
        Assert.Equal(NetBarsGameControl.TickHours, game.Bar().ManageTime);
    }

    [Fact]
    public void The_end_of_the_shift_costs_the_status_and_four_hours_on_the_city_clock_it_handed_over()
    {
        using var game = NetBarsHarness.FromCity();
        var start = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        var (satiety, health, mood) = (game.Player.Satiety, game.Player.Healthy, game.Player.Mood);
        game.RunShift();
        // Exactly 4 hours are added, not the slightly longer sum of 241 ticks.
        Assert.Equal(start + 4f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.Equal(satiety - 40, game.Player.Satiety);
        Assert.Equal(health - 10, game.Player.Healthy);
        Assert.Equal(mood - 10, game.Player.Mood);
        // The hours are spent once: more frames on the end panel add nothing.
        game.Ticks(5);
        Assert.Equal(start + 4f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
    }
}
