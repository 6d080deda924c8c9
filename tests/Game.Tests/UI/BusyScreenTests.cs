/*
 * Exercises the busy screen, a timed mask that, when its time is up, runs an action or applies a
 * set of changes to the player. Each test starts its own world, steps two frames, calls
 * ShowDoingThings and advances simulated time, then reads the mask, the player's values and the
 * texts on screen. Time moves only through the step calls, so the checks depend on how many
 * seconds were stepped before them.
 */
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.UI;

public class BusyScreenTests
{
    private const string Mask = "MainUI/SceneMask";

    [Fact]
    public void A_second_busy_screen_drops_the_first_action()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ran = new List<string>();
        game.UI.ShowDoingThings("学习中...", () => ran.Add("first"));
        Assert.True(game.World.IsShown(Mask));
        Assert.Equal("学习中...", game.World.TextAt(Mask + "/SleepText"));
        game.StepSeconds(0.5f);
        // This call lands at 0.5 s. The check at 1.3 s finds nothing run, so the first action is
        // gone and the wait counts from the second call: still up 0.8 s after it, over by 1.2 s.
        game.UI.ShowDoingThings("锻炼中...", () => ran.Add("second"));
        game.StepSeconds(0.8f);
        Assert.Empty(ran);
        Assert.True(game.World.IsShown(Mask));
        game.StepSeconds(0.4f);
        Assert.Equal(new[] { "second" }, ran);
        Assert.False(game.World.IsShown(Mask));
    }

    [Fact]
    public void An_activity_applies_its_changes_and_summarises_them()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var p = game.Player;
        // Starting values are captured, not assumed, so the checks compare differences only.
        var before = (p.Satiety, game.Hub.MainSceneStartTime, p.CurrentMoney);
        var status = new PlayerStatusData { satietyChanged = -30, healthyChanged = 30, moodChanged = 5, moneyChanged = -79 };
        game.UI.ShowDoingThings("运动中...", status, 1f);
        game.StepSeconds(1.2f);
        Assert.False(game.World.IsShown(Mask));
        Assert.Equal(before.Satiety - 30, p.Satiety);
        Assert.Equal(before.CurrentMoney - 79, p.CurrentMoney, 6);
        // A duration of 1f moves the clock by 1, which the summary prints as one hour.
        Assert.Equal(before.MainSceneStartTime + 1f, game.Hub.MainSceneStartTime, 3);
        Assert.True(game.World.IsShown("MainUI/CanvasInfo2"));
        Assert.Equal("用时：1小时\n<color=#FF8900>体力-30</color>\n<color=#00B7FF>健康+30</color>\n"
            + "<color=#FF3300>心情+5</color>\n<color=#008D19>金钱 -79</color>", game.World.TextAt("MainUI/CanvasInfo2/InfoImage/InfoText"));
    }

    [Fact]
    public void The_no_satiety_buff_keeps_satiety_and_says_so()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.EnterBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode);
        var satiety = game.Player.Satiety;
        game.UI.ShowDoingThings("工作中...", new PlayerStatusData { satietyChanged = -20, moodChanged = -3 }, 0.5f);
        game.StepSeconds(1.2f);
        Assert.Equal(satiety, game.Player.Satiety);
        var summary = game.World.TextAt("MainUI/CanvasInfo2/InfoImage/InfoText");
        // healthyChanged is left at zero, yet the buff still prints a health line; the zero money
        // change prints none.
        Assert.StartsWith("用时：0.5小时\n<color=#FF8900>不消耗体力</color>\n<color=#00B7FF>不消耗健康</color>\n<color=#FF3300>心情-3</color>", summary);
        Assert.DoesNotContain("金钱", summary);
    }

    [Fact]
    public void An_activity_the_player_cannot_pay_for_changes_nothing()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var p = game.Player;
        var before = (p.Satiety, p.Mood, game.Hub.MainSceneStartTime, p.CurrentMoney);
        // The cost is built from the money held, so it exceeds it by 1000 whatever the start
        // value.
        game.UI.ShowDoingThings("按摩中...", new PlayerStatusData { satietyChanged = -10, moodChanged = 20, moneyChanged = -(p.CurrentMoney + 1000) }, 2f);
        game.StepSeconds(1.2f);
        Assert.False(game.World.IsShown(Mask));
        Assert.Equal((before.Satiety, before.Mood, before.MainSceneStartTime, before.CurrentMoney),
            (p.Satiety, p.Mood, game.Hub.MainSceneStartTime, p.CurrentMoney));
        Assert.False(game.World.IsShown("MainUI/CanvasInfo2"));
        Assert.Equal("金钱不足!", game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }
}
