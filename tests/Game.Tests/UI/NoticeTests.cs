/*
 * Pins down how long the short notices stay up and what ends them. Each test starts a game, shows
 * a notice through the UI, advances game time with StepSeconds and reads the object's visibility
 * and text. The kinds differ on purpose: a new toast restarts the time, the short info box keeps
 * its earlier hide, and the sticky hint has to be hidden by a call.
 */
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.UI;

public class NoticeTests
{
    private const string Toast = "MainUI/NoticeCanvasLite1";

    [Fact]
    public void A_second_toast_replaces_the_first_and_restarts_its_time()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        Assert.False(w.IsShown(Toast));
        game.UI.NoticeCanvasLite1Show("第一条");
        Assert.True(w.IsShown(Toast));
        Assert.Equal("第一条", w.TextAt(Toast + "/Text"));
        game.StepSeconds(1.0f);
        game.UI.NoticeCanvasLite1Show("第二条");
        Assert.Equal("第二条", w.TextAt(Toast + "/Text"));
        game.StepSeconds(1.0f);
        // At 2.0 s the second toast is 1.0 s old. The first one's hide, had it survived, would
        // have fired by 1.6 s, so a visible toast means that it was dropped.
        Assert.True(w.IsShown(Toast));
        game.StepSeconds(0.6f);
        // At 2.6 s the second toast is 1.6 s old and must be gone.
        Assert.False(w.IsShown(Toast));
    }

    [Theory]
    [InlineData(2, "金钱不足!")]
    [InlineData(3, "金钱不足!")]
    [InlineData(7, "背包满啦！")]
    [InlineData(1, "")]
    [InlineData(13, "")]
    [InlineData(-1, "")]
    public void The_code_form_shows_the_status_text(int code, string text)
    {
        using var game = GameWorld.Start();
        game.UI.NoticeCanvasLite1Show(code);
        // A code without a text still brings the toast up, only with an empty line.
        Assert.True(game.World.IsShown(Toast));
        Assert.Equal(text, game.World.TextAt(Toast + "/Text"));
        Assert.Equal(text, game.UI.makePlayerInteractiveStatusStr((PlayerInteractiveStatusIdent)code));
    }

    [Fact]
    public void Cancelling_hides_the_toast_at_once_and_leaves_no_pending_hide()
    {
        using var game = GameWorld.Start();
        game.UI.NoticeCanvasLite1Show("提示");
        game.UI.CancelCanvasLite1Show();
        Assert.False(game.World.IsShown(Toast));
        game.UI.NoticeCanvasLite1Show("再来");
        game.StepSeconds(1.2f);
        // Still visible after 1.2 s, while the first test finds it gone after 1.6 s, so the
        // toast's time lies between the two.
        Assert.True(game.World.IsShown(Toast));
    }

    [Fact]
    public void The_short_info_box_hides_at_the_earliest_pending_hide()
    {
        using var game = GameWorld.Start();
        var w = game.World;
        game.UI.CanvasInfo2Show("一");
        game.StepSeconds(1.0f);
        game.UI.CanvasInfo2Show("二");
        Assert.Equal("二", w.TextAt("MainUI/CanvasInfo2/InfoImage/InfoText"));
        game.StepSeconds(0.8f);
        // At 1.8 s both calls' hides are still pending.
        Assert.True(w.IsShown("MainUI/CanvasInfo2"));
        game.StepSeconds(0.4f);
        // At 2.2 s the second text is only 1.2 s old, yet the box is gone: the first call's hide
        // still counts and is not restarted, unlike with the toast.
        Assert.False(w.IsShown("MainUI/CanvasInfo2"));
    }

    [Fact]
    public void The_item_toast_hides_its_picture_when_none_is_given_and_ends_by_itself()
    {
        using var game = GameWorld.Start();
        var w = game.World;
        game.UI.NoticeCanvasLite3Show("捡到 矿泉水瓶", "icon_drink");
        Assert.True(w.IsShown("MainUI/NoticeCanvasLite3/InfoImage/ItemImage"));
        game.UI.NoticeCanvasLite3Show("捡到 硬币", null);
        // The picture from the previous call must not linger beside the new text, so a null icon
        // switches the image object off.
        Assert.False(w.IsShown("MainUI/NoticeCanvasLite3/InfoImage/ItemImage"));
        Assert.Equal("捡到 硬币", w.TextAt("MainUI/NoticeCanvasLite3/InfoImage/InfoText"));
        game.StepSeconds(2.5f);
        Assert.False(w.IsShown("MainUI/NoticeCanvasLite3"));
    }

    [Fact]
    public void The_sticky_hint_stays_until_hidden()
    {
        using var game = GameWorld.Start();
        game.UI.NoticeCanvasLite2Show("点击手机");
        game.StepSeconds(5f);
        Assert.True(game.World.IsShown("MainUI/NoticeCanvasLite2"));
        game.UI.NoticeCanvasLite2_hide();
        Assert.False(game.World.IsShown("MainUI/NoticeCanvasLite2"));
    }
}
