using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Services;
using Game.UI;

using H = Game.NetBar.Scene.NetBarsHudPaths;
using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>The front desk on "FrontDesk": the private rooms' earnings while the player is away.</summary>
public class FrontDeskClass : Behaviour
{
    public const string OfflineName = "NBFrontDesk";

    public OfflineObject? OfflineObj;
    public NetBarsGameControl? GameController;
    public NetBarsUIManager? MainUI;
    public PrivateRoomManager? PRM;
    public AdManager? ADM;
    public float LastODUpdateTime;
    public GameObject? CanvasFrontDesk;
    public Button? AdOtBt;

    /// <summary>Running seconds between two refreshes of the record while the scene runs.</summary>
    public const float RefreshSeconds = 60f;

    /// <summary>The most hours that videos can raise the maximum to.</summary>
    public const double MaxOfflineHours = 12;

    public const string NoGainsText = "当前无离线收益，解锁包间开启离线收益.";
    public const string MaxReached = "已达最大";

    protected override void Awake()
    {
        OfflineObj = Utils.OfflineGainsInit(OfflineName);
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        var ui = GameObject.Find(P.MainUI);
        MainUI = ui?.GetComponent<NetBarsUIManager>();
        PRM = GameObject.Find(P.PrivateRoomManager)?.GetComponent<PrivateRoomManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        CanvasFrontDesk = UIUtils.FindChild(ui, H.CanvasFrontDesk);
        AdOtBt = UIUtils.FindChild(ui, H.FrontDeskAdButton)?.GetComponent<Button>();
    }

    protected override void Start()
    {
        if (OfflineObj is not null) Utils.OfflineDataUpdate(OfflineObj);
        LastODUpdateTime = Time.time;
    }

    protected override void Update()
    {
        if (OfflineObj is null || Time.time - LastODUpdateTime < RefreshSeconds) return;
        Utils.OfflineDataUpdate(OfflineObj);
        LastODUpdateTime = Time.time;
    }

    /// <summary>The desk panel's text.</summary>
    public string makeFrontDeskStr()
    {
        if (OfflineObj is not { startAccruing: true } o) return NoGainsText;
        return "<size=50><color=#FF9997>提示：</color></size><color=#FFDE78>离线收益累计时间为现实时间，退出游戏后仍然累计!</color>\n\n离线收益："
            + N(o.offlineGains) + "/小时\n累计离线收益：" + N(o.offlineSumGains)
            + "\n当前离线收益已累计时长：" + (o.offlineCumulativeTime >= o.maxOfflineTime ? MaxReached : N(o.offlineCumulativeTime) + "小时")
            + "\n离线收益最大累计时长：" + N(o.maxOfflineTime) + "小时\n";
    }

    private static string N(double v) => v.ToString("#0", CultureInfo.InvariantCulture);

    /// <summary>Accrual runs and the maximum is below 12 hours.</summary>
    public bool OfflineMaxGainsADButtonNeedShow() => OfflineObj is { startAccruing: true } o && o.maxOfflineTime < MaxOfflineHours;

    /// <summary>Earnings are waiting.</summary>
    public bool CheckHasGains() => OfflineObj is { offlineSumGains: > 0 };

    /// <summary>Pays the waiting sum (twice when <paramref name="doubled"/>) and starts a new period; the payment and
    /// the restarted record are saved in the same frame.</summary>
    public bool ReceiptGains(bool doubled)
    {
        if (OfflineObj is not { } o || !(o.offlineSumGains > 0)) return false;
        var pay = doubled ? o.offlineSumGains * 2 : o.offlineSumGains;
        if (GameController is null || !GameController.changePlayerMoney(pay)) return false;
        Utils.OfflineRestart(o);
        Utils.OfflineDataUpdate(o);
        return true;
    }

    /// <summary>Rewarded video for one more hour of maximum.</summary>
    public void MaxOfflineTimeAdButtonClick()
    {
        if (OfflineObj is null || OfflineObj.maxOfflineTime >= MaxOfflineHours || ADM is not { } adm || !adm) return;
        switch (adm.LoadAndPlayVideo(AdOtBt, ADMaxOTReward, true))
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                ADMaxOTReward();
                adm.UsedAdReplacementVoucher();
                MainUI?.ShowNoticeInfoCanvas(H.VoucherUsed);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                MainUI?.ShowNoticeInfoCanvas(H.CoolDown + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + "秒");
                break;
        }
    }

    /// <summary>The video's reward: one more hour of maximum (never past 12), the desk's text rewritten and its video
    /// button hidden at 12.</summary>
    public void ADMaxOTReward()
    {
        if (IsDestroyed || OfflineObj is not { } o || o.maxOfflineTime >= MaxOfflineHours) return;
        Utils.OfflineSetMaxOfflineTime(o, o.maxOfflineTime + 1);
        if (o.maxOfflineTime >= MaxOfflineHours) UIUtils.GObjSetActive(CanvasFrontDesk, "ContentText/AdButton", false);
        UIUtils.TextSetText(CanvasFrontDesk, "ContentText", makeFrontDeskStr());
    }

    /// <summary>Receiver of "PrivateRoomHasBuilt": the hours so far banked at the old rate, the new rate from the
    /// current hour, and accrual started when it was off.</summary>
    public void PrivateRoomHasBuilt()
    {
        if (OfflineObj is not { } o) return;
        Utils.OfflineSetGains(o, PRM?.getSumGains() ?? 0);
        if (!o.startAccruing) Utils.OfflineStartAccruing(o);
    }

    /// <summary>Starts accrual if it is not running, at the rate of the rooms built.</summary>
    public void MakeSureStartAccuring()
    {
        if (OfflineObj is not { } o || o.startAccruing) return;
        // A record made again (its file lost or moved aside) starts at 0 an hour: give it the rooms' rate.
        if (PRM is not null && o.offlineGains != PRM.getSumGains()) Utils.OfflineSetGains(o, PRM.getSumGains());
        Utils.OfflineStartAccruing(o);
    }
}
