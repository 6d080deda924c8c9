/*
 * Runs the two reward buttons against a live ad manager, where a press starts a video and the
 * effect comes only once it has finished. Time is stepped by hand to get through the video and the
 * cool-down it leaves behind. A voucher skips the video altogether.
 */
using Engine.UI;
using Game.Minigames.ChineseChess.Flow;
using Game.Services;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>The double-reward and take-back buttons with the ad manager of a real visit: a video, its cool-down,
/// an ad-replacement voucher.</summary>
public class ChessVideoButtonTests
{
    private const string Double = "MainUI/" + ChessPaths.DoubleRewardButton;
    private const string Regret = "MainUI/" + ChessPaths.RegretButton;

    [Fact]
    public void A_watched_video_doubles_the_reward_and_the_button_keeps_saying_so_after_the_video()
    {
        using var t = ChessTable.Open(withAdManager: true);
        t.Click(Double);
        Assert.Equal(AdManager.PreparingLabel, t.Text(Double + "/Text"));
        Assert.False(t.Game.DoubleRewardActive);

        // Long enough for the video to end. The button's text was swapped for the preparing label
        // meanwhile, and what remains afterwards must be the reward's own text.
        t.Seconds(2);

        Assert.True(t.Game.DoubleRewardActive);
        Assert.Equal("双倍奖励已生效", t.Text(Double + "/Text"));
        Assert.False(t.World.World.Get(Double).GetComponent<Button>()!.interactable);
        Assert.False(t.Shown(Double + "/Image"));
    }

    [Fact]
    public void During_the_cool_down_the_take_back_says_how_long_to_wait_and_stays_locked()
    {
        using var t = ChessTable.Open(withAdManager: true);
        t.Click(Double);
        t.Seconds(2);

        // The other button is pressed here, so the cool-down is shared between the two.
        t.Click(Regret);

        Assert.False(t.Game.RegretReady);
        // The seconds left depend on the time already stepped, so any number is accepted.
        Assert.Matches(@"^广告冷却中，请等待\d+秒$", t.Text(ChessTable.Notice));
        Assert.Equal("悔棋", t.Text(Regret + "/Text"));

        t.Seconds(6);
        t.Click(Regret);
        t.Seconds(2);
        Assert.True(t.Game.RegretReady);
        Assert.Equal("点此悔棋", t.Text(Regret + "/Text"));
    }

    [Fact]
    public void An_ad_replacement_voucher_unlocks_at_once_and_is_used_up()
    {
        using var t = ChessTable.Open(withAdManager: true);
        var ads = AdManager.Instance!;
        // Arms the voucher; the next reward request spends it. No time is stepped after the click,
        // so the unlock cannot come from a video.
        ads.UseAdReplacementVoucher();

        t.Click(Regret);

        Assert.True(t.Game.RegretReady);
        Assert.False(ads.IsUsingAdReplacementVoucher());
        Assert.Equal("奖励已发放，消耗一张广告替换券!", t.Text(ChessTable.Notice));
    }
}
