/*
 * Crosses each way of requesting a rewarded video with each answer of the ad service and holds
 * them to one common rule. Forms maps a name to a delegate that makes the request, Arrange builds
 * a world that will give the chosen answer, and Cases pairs them up, 7 forms with 6 answers for 42
 * runs. The main test looks once right after the request and once two seconds later, since a real
 * video pays only when it ends. Two further tests cover the ad button's label and the cool-down
 * text.
 */
using Engine.Core;
using Engine.UI;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.UI;

/// <summary>Every way the UI asks for a rewarded video, against every answer the ad service can give.</summary>
public class AdRequestTableTests
{
    public enum Answer { Ok, Voucher, CoolDown, NotReady, NoPlacement, NoAdService }

    /// <summary>Makes the request with a reward and a closed action; answers the dialog the request came from, if any.</summary>
    private delegate GameObject? Form(GameWorld game, Action reward, Action closed);

    /// <summary>
    /// HasClosed tells whether the form passes the closed action on; where it is false, the test
    /// expects that action never to run.
    /// </summary>
    private static readonly Dictionary<string, (Form Ask, bool HasClosed)> Forms = new()
    {
        ["LoadRewardVideo"] = ((g, r, _) => { g.UI.LoadRewardVideo(null, r); return null; }, false),
        ["LoadRewardVideo with closed action"] = ((g, r, c) => { g.UI.LoadRewardVideo(null, r, c); return null; }, true),
        ["LoadRewardVideoMainThread"] = ((g, r, _) => { g.UI.LoadRewardVideoMainThread(null, r); return null; }, false),
        ["CanvasSelect1Ad ad button"] = ((g, r, _) =>
        {
            g.UI.ShowCanvasSelect1Ad("体力不足，是否观看广告恢复？", () => { }, r);
            g.World.Click("MainUI/CanvasSelect1Ad/BackgroundImage/AdButton");
            return g.UI.CanvasSelect1Ad;
        }, false),
        ["CanvasAd1Show"] = ((g, r, _) => OpenOffer(g, () => g.UI.CanvasAd1Show(r, false)), false),
        ["CanvasAd1Show with closed action"] = ((g, r, c) => OpenOffer(g, () => g.UI.CanvasAd1Show(r, c, false)), true),
        ["CanvasAd1ShowMainThread"] = ((g, r, _) => OpenOffer(g, () => g.UI.CanvasAd1ShowMainThread(r, false)), false),
    };

    /// <summary>
    /// The request is made by the button inside the offer, so showing the dialog alone is not
    /// enough.
    /// </summary>
    private static GameObject? OpenOffer(GameWorld game, Action show)
    {
        show();
        game.World.Click("MainUI/CanvasAd1/AdButton");
        return game.UI.CanvasAd1;
    }

    public static TheoryData<string, Answer> Cases()
    {
        var data = new TheoryData<string, Answer>();
        foreach (var form in Forms.Keys)
            foreach (var answer in Enum.GetValues<Answer>())
                data.Add(form, answer);
        return data;
    }

    /// <summary>
    /// The caller owns the returned world and disposes it. Ok needs no preparation beyond the
    /// services, so the switch has no case for it.
    /// </summary>
    private static GameWorld Arrange(Answer answer)
    {
        if (answer == Answer.NoAdService)
        {
            var bare = GameWorld.Start();
            bare.StepFrames(2);
            return bare;
        }
        var game = CityWithServices(w =>
        {
            // This setting has to be in place before the services start, hence the callback; the
            // other answers are set up on the running AdManager.
            if (answer == Answer.NotReady) w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable);
        });
        var adm = AdManager.Instance!;
        switch (answer)
        {
            case Answer.Voucher: adm.UseAdReplacementVoucher(); break;
            case Answer.CoolDown: adm.Debug_RecordLastAdTime(); break;
            case Answer.NoPlacement: adm.RewardAdId = "no"; break;
        }
        return game;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_answer_grants_as_the_common_rule_says(string form, Answer answer)
    {
        using var game = Arrange(answer);
        var (ask, hasClosed) = Forms[form];
        var rewards = 0;
        var closes = 0;
        // Hides any toast left from the start, so that one seen later comes from the request.
        game.UI.NoticeCanvasLite1_hide();

        var dialog = ask(game, () => rewards++, () => closes++);

        // With a voucher, or when no video can be had, the reward comes at once. Ok has to wait
        // for the video, and CoolDown pays nothing.
        var grantedAtOnce = answer is not (Answer.Ok or Answer.CoolDown);
        Assert.Equal(grantedAtOnce ? 1 : 0, rewards);
        var toast = game.UI.NoticeCanvasLite1!.activeSelf ? game.World.TextAt("MainUI/NoticeCanvasLite1/Text") : null;
        var expectedToast = answer switch
        {
            Answer.Voucher => UIManager.VoucherUsedToast,
            Answer.CoolDown => UIManager.CoolDownText(AdManager.Instance!.getRemaindTime()),
            _ => null,
        };
        Assert.Equal(expectedToast, toast);
        if (dialog is not null) Assert.Equal(answer is Answer.Ok or Answer.CoolDown, dialog.activeSelf);

        // Long enough for the video to finish. For Ok the reward count goes from 0 to 1 and the
        // dialog closes; for CoolDown it stays at 0 and the dialog stays open.
        game.StepSeconds(2);

        var granted = answer == Answer.CoolDown ? 0 : 1;
        Assert.Equal(granted, rewards);
        // The closed action runs once along with a granted reward, and not at all during a
        // cool-down.
        Assert.Equal(hasClosed ? granted : 0, closes);
        if (dialog is not null) Assert.Equal(answer == Answer.CoolDown, dialog.activeSelf);
        // The voucher is spent by the request it paid for.
        if (answer == Answer.Voucher) Assert.False(AdManager.Instance!.IsUsingAdReplacementVoucher());
    }

    /// <summary>
    /// While the video is being prepared the button is relabelled and locked, which blocks a second
    /// request; both must be undone afterwards.
    /// </summary>
    [Fact]
    public void The_ad_button_of_the_question_gets_its_label_back_after_the_video()
    {
        using var game = Arrange(Answer.Ok);
        game.UI.ShowCanvasSelect1Ad("是否观看广告？", () => { }, () => { });
        const string button = "MainUI/CanvasSelect1Ad/BackgroundImage/AdButton";
        game.World.Click(button);
        Assert.Equal(AdManager.PreparingLabel, game.World.TextAt(button));
        Assert.False(game.World.Get(button).GetComponent<Button>()!.interactable);
        game.StepSeconds(2);
        Assert.Equal(UIManager.WatchAdLabel, game.World.TextAt(button));
        Assert.True(game.World.Get(button).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// Halves go up, so 2.5 gives 3 where .NET's default rounding to even would give 2. A value
    /// that rounds to 0, such as 0.3, prints no digit at all.
    /// </summary>
    [Theory]
    [InlineData("whole seconds", 3f, "广告冷却中，请等待3秒")]
    [InlineData("rounded to the nearest", 4.4f, "广告冷却中，请等待4秒")]
    [InlineData("a half goes up", 2.5f, "广告冷却中，请等待3秒")]
    [InlineData("just under five", 4.9f, "广告冷却中，请等待5秒")]
    [InlineData("half a second", 0.5f, "广告冷却中，请等待1秒")]
    [InlineData("below half a second no digits", 0.3f, "广告冷却中，请等待秒")]
    public void The_cool_down_toast_counts_the_seconds_left(string why, float left, string expected)
    {
        Assert.True(expected == UIManager.CoolDownText(left), why + ": " + UIManager.CoolDownText(left));
    }
}
