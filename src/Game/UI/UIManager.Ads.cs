using System.Globalization;
using Engine.UI;
using Game.Player;
using Game.Services;

namespace Game.UI;

// Every rewarded-video request the UI makes is answered alike: a playing video brings its reward later, a voucher
// in use grants at once and is used up, a cool-down grants nothing and says how long to wait, and every other
// answer (or no ad service at all) grants at once. A video that is not ready is then granted without the ad
// service's "try again later" toast, so the player is never told to retry for a reward already paid.
public partial class UIManager
{
    public const string VoucherUsedToast = "奖励已发放，消耗一张广告替换券!";
    public const string CoolDownToastStart = "广告冷却中，请等待";
    public const string CoolDownToastEnd = "秒";

    private enum AdForm { Plain, WithClosed, MainThread, MainThreadResume }

    /// <summary>Asks for a video whose reward runs <paramref name="AdRewardFunc"/>.</summary>
    public void LoadRewardVideo(Button? bt, Action? AdRewardFunc) => RequestVideo(bt, AdRewardFunc, null, AdForm.Plain);

    /// <summary>As <see cref="LoadRewardVideo(Button?, Action?)"/>, with an action run when the video closes.</summary>
    public void LoadRewardVideo(Button? bt, Action? AdRewardFunc, Action? AdClosedFunc) =>
        RequestVideo(bt, AdRewardFunc, AdClosedFunc, AdForm.WithClosed);

    /// <summary>As <see cref="LoadRewardVideo(Button?, Action?)"/>; the reward is handed to the main thread first.</summary>
    public void LoadRewardVideoMainThread(Button? bt, Action? AdRewardFunc) => RequestVideo(bt, AdRewardFunc, null, AdForm.MainThread);

    /// <summary>The common request; answers whether the reward was granted now (false while a video plays or a
    /// cool-down runs).</summary>
    private bool RequestVideo(Button? bt, Action? reward, Action? closed, AdForm form)
    {
        if (ADM is null)
        {
            Grant(reward, closed);
            return true;
        }
        var r = form switch
        {
            AdForm.WithClosed => AskGranting(bt, reward, closed, false, false),
            AdForm.MainThread => AskGranting(bt, reward, null, false, true),
            AdForm.MainThreadResume => AskGranting(bt, reward, null, true, true),
            _ => AskGranting(bt, reward, null, false, false),
        };
        return HandleAdResult(r, reward, closed);
    }

    /// <summary>A video request whose caller grants the reward itself when no video is ready.</summary>
    private AdStatusIdent AskGranting(Button? bt, Action? reward, Action? closed, bool needResume, bool mainThread) =>
        ADM!.PrepareRewardVideoRequest(bt, reward, closed, needResume, mainThread, toastWhenNotReady: false);

    /// <summary>Acts on the answer to a video request that has already been made.</summary>
    private bool HandleAdResult(AdStatusIdent r, Action? reward, Action? closed)
    {
        switch (r)
        {
            case AdStatusIdent.Ok:
                return false;
            case AdStatusIdent.UsedAdReplacementVoucher:
                Grant(reward, closed);
                ADM?.UsedAdReplacementVoucher();
                NoticeCanvasLite1Show(VoucherUsedToast);
                return true;
            case AdStatusIdent.IntervalIsTooShort:
                NoticeCanvasLite1Show(CoolDownText(ADM?.getRemaindTime() ?? 0f));
                return false;
            default:
                Grant(reward, closed);
                return true;
        }
    }

    public const string GrantTitle = "请查收";
    public const string GrantText = "恭喜获得奖励！已发放至您的背包！";
    public const string GrantButton = "确认";

    /// <summary>The reward of a video that covered a goods price: the goods are delivered at once (worn when
    /// wearable), then the money becomes 0, <paramref name="afterGrant"/> runs and the card "请查收" says so. A bag
    /// that refuses them is toasted and costs nothing: the money stays and no card shows.</summary>
    public bool GrantGoodsAfterVideo(GoodsData goods, string? image, Action? afterGrant) =>
        CanvasInfo6ShowGranted(GrantTitle, GrantText, image, GrantButton, () =>
        {
            if (GiveGoodCoveredByVideo(goods) != PlayerInteractiveStatusIdent.OK) return false;
            afterGrant?.Invoke();
            return true;
        });

    /// <summary>As <see cref="GrantGoodsAfterVideo(GoodsData, string?, Action?)"/> for one piece of a catalogue item.</summary>
    public bool GrantGoodsAfterVideo(int itemId, string? image, Action? afterGrant) =>
        Player is { } player && GrantGoodsAfterVideo(player.FreeOffer(itemId, true), image, afterGrant);

    /// <summary>The cool-down toast: the seconds left rounded to whole ones, nothing at all below half a second.</summary>
    public static string CoolDownText(float secondsLeft) =>
        CoolDownToastStart + secondsLeft.ToString("#", CultureInfo.InvariantCulture) + CoolDownToastEnd;

    private static void Grant(Action? reward, Action? closed)
    {
        reward?.Invoke();
        closed?.Invoke();
    }
}
