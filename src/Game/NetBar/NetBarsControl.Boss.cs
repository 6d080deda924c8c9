using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.NetBar.Scene;
using Game.Services;
using Game.Tasks;
using Game.UI;

using P = Game.NetBar.NetBarsControlPaths;

namespace Game.NetBar;

// The owner's boss panel: run the bar by hand or hire a manager, the manager-source chooser, the hired manager's
// settlement and its payout with Jiangyu's experience.
public partial class NetBarsControl
{
    private static string Money(double v) => v.ToString("#0.00", CultureInfo.InvariantCulture);

    /// <summary>The best shift revenue ever reached ("NetBarsHighestIncome").</summary>
    public static double HighestIncome() => PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome, 0);

    /// <summary>Builds and shows the boss panel.</summary>
    public void NetBarsBossPanelUpdate()
    {
        if (BossPanel) Destroy(BossPanel);
        if (CopyTemplate(CanvasNetBarsBossPanel, P.BossPanelTemplate) is not { } panel) return;
        BossPanel = panel;
        var h = HighestIncome();
        BossPanelHighestIncome = h;
        UIUtils.ImageSetImage(panel, P.BossImage, BuildingSprite);
        UIUtils.TextSetText(panel, P.BossTitleText, P.BossTitle);
        UIUtils.TextSetText(panel, P.BossInfoText,
            "经营网吧：以老板身份手动经营网吧，获取100%收益。\n雇佣网管经营：可跳过经营过程，但需支付"
            + (GetManagerFeeRate() * 100).ToString("F0", CultureInfo.InvariantCulture) + "%"
            + "网管工资。\n\n    经营收益按照历史最高盈利计算。\n    当前最高盈利：" + Money(h));
        UIUtils.GObjSetActive(panel, P.BossSetButton, true);
        UIUtils.TextSetText(panel, P.BossSetButton + "/TopText", P.SetButtonTop);
        UIUtils.ImageSetImage(panel, P.BossSetButton + "/Image", IconOf(CurrNMSId));
        UIUtils.ButtonSet(panel, P.BossSetButton, null, NameOf(CurrNMSId), NetManagerSourceSelectPanelUpdate);
        RefreshJiangyuExpBar(UIUtils.FindChild(panel, P.BossBack));
        UIUtils.ButtonSet(panel, P.BossRunButton, null, P.RunLabel, NetBarsWorkBossUpdate);
        UIUtils.ButtonSet(panel, P.BossHireButton, null, P.HireLabel, HireManager);
        UIUtils.ButtonSet(panel, P.BossCloseButton, null, P.CloseLabel, () =>
        {
            Destroy(panel);
            if (BossPanel == panel) BossPanel = null;
        });
        panel.SetActive(true);
    }

    private string? IconOf(int source) => source >= 0 && source < NetManagerIconList.Length ? NetManagerIconList[source] : null;

    private string NameOf(int source) => source >= 0 && source < NMNameList.Length ? NMNameList[source] ?? "" : "";

    /// <summary>The manager's info and, for Jiangyu, his experience bar, under the panel's back image.</summary>
    public void RefreshJiangyuExpBar(GameObject? back)
    {
        if (back is null) return;
        var jiangyu = CurrNMSId == JiangyuSource;
        UIUtils.GObjSetActive(back, P.ExpBar, jiangyu);
        var name = NameOf(CurrNMSId);
        if (!jiangyu)
        {
            UIUtils.TextSetText(back, P.ManagerInfoText, "当前网管：" + name + "\n收益率：100%\n报酬分成：30%");
            return;
        }
        var level = Data.jiangyuLevel;
        var fill = level >= MaxJiangyuLevel ? 1f : Data.jiangyuExp / (float)ExpToNextLevel(level);
        if (UIUtils.FindChild(back, P.ExpBarFill)?.GetComponent<Image>() is { } bar)
        {
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = fill;
        }
        UIUtils.TextSetText(back, P.ExpBarLevel, string.Format(CultureInfo.InvariantCulture, "等级{0}", level));
        UIUtils.TextSetText(back, P.ManagerInfoText, "当前网管：" + name + "\n"
            + string.Format(CultureInfo.InvariantCulture, "收益率：{0:F0}%\n", GetJiangyuRevenueMultiplier() * 100)
            + string.Format(CultureInfo.InvariantCulture, "报酬分成：{0:F0}%", GetManagerFeeRate() * 100));
    }

    /// <summary>The bar on the open boss panel, if any.</summary>
    public void RefreshBossPanelExpBar()
    {
        if (BossPanel) RefreshJiangyuExpBar(UIUtils.FindChild(BossPanel, P.BossBack));
    }

    #region Manager source

    /// <summary>The chooser of the manager's source: the passer-by, or Jiangyu once his story unlocks him.</summary>
    public void NetManagerSourceSelectPanelUpdate()
    {
        if (CopyTemplate(CanvasTypeIdent.CanvasSelect8) is not { } chooser) return;
        UIUtils.TextSetText(chooser, "BackImage/TitleImage/TitleText", P.SetButtonTop);
        UIUtils.TextSetText(chooser, P.ChooserBottomText, P.ChooserText);
        var unlocked = JiangyuUnlocked();
        RefreshNMSourcePanel(chooser, unlocked);
        UIUtils.ButtonSet(chooser, P.ChooserButton1, null, NameOf(PasserBySource), () => SelectSource(chooser, PasserBySource));
        if (unlocked)
            UIUtils.ButtonSet(chooser, P.ChooserButton2, null,
                string.Format(CultureInfo.InvariantCulture, "{0} 等级{1}", NameOf(JiangyuSource), Data.jiangyuLevel),
                () => SelectSource(chooser, JiangyuSource));
        else UIUtils.ButtonSet(chooser, P.ChooserButton2, null, P.LockedLabel, true);
        UIUtils.ButtonSetFunc(chooser, UiPaths.CloseButton, () => Destroy(chooser));
        chooser.SetActive(true);
    }

    /// <summary>The chooser's icons and the marks of the current source.</summary>
    public void RefreshNMSourcePanel(GameObject chooser, bool jiangyuUnlocked)
    {
        UIUtils.ImageSetImage(chooser, P.ChooserButton1 + "/Image", IconOf(PasserBySource));
        UIUtils.ImageSetImage(chooser, P.ChooserButton2 + "/Image", IconOf(jiangyuUnlocked ? JiangyuSource : 0));
        foreach (var (path, source) in new[] { (P.ChooserButton1, PasserBySource), (P.ChooserButton2, JiangyuSource) })
        {
            UIUtils.GObjSetActive(chooser, path + "/BorderImage", source == CurrNMSId);
            UIUtils.GObjSetActive(chooser, path + "/SelectedIcon/Selected", source == CurrNMSId);
        }
    }

    private void SelectSource(GameObject chooser, int source)
    {
        CurrNMSId = source;
        Data.currNMSId = source;
        SaveNetBarsControlData();
        Destroy(chooser);
        Destroy(BossPanel);
        BossPanel = null;
        NetBarsBossPanelUpdate();
    }

    #endregion

    #region Hired manager

    /// <summary>"雇佣网管经营": with the work allowed and a best revenue on record, the busy screen and the settlement.</summary>
    public void HireManager()
    {
        if (GameController is { } hub && !hub.CheckPlayerCanDoWork()) return;
        var h = BossPanelHighestIncome;
        if (h <= 0)
        {
            MainUI?.CanvasInfo1ShowNew(P.NoRecord, null);
            return;
        }
        MainUI?.ShowDoingThings(P.Running);
        NetBarsBossClaimPanel(h);
    }

    /// <summary>The hired manager's revenue from the best revenue <paramref name="highestIncome"/>: Jiangyu's share
    /// by his level, the passer-by's whole.</summary>
    public double HiredRevenue(double highestIncome) =>
        CurrNMSId == JiangyuSource ? highestIncome * GetJiangyuRevenueMultiplier() : highestIncome;

    /// <summary>The settlement card's text.</summary>
    public string ClaimText(double highestIncome)
    {
        var r = HiredRevenue(highestIncome);
        var suffix = CurrNMSId == JiangyuSource
            ? string.Format(CultureInfo.InvariantCulture, " ({0:F0}%)", GetJiangyuRevenueMultiplier() * 100)
            : "";
        var f = GetManagerFeeRate();
        return "<size=48>经营结束!</size>\n\n"
            + string.Format(CultureInfo.InvariantCulture, "网吧营收: {0:#0.00}{1}\n", r, suffix)
            + string.Format(CultureInfo.InvariantCulture, "网管工资: -{0:#0.00}\n", r * f)
            + "-------------------------\n"
            + string.Format(CultureInfo.InvariantCulture, "最终收入: <color=#0A6600><size=48>{0:#0.00}</size></color>", r - r * f);
    }

    /// <summary>The hired manager's settlement: claim it, or claim twice as much after a video. It is left only by
    /// claiming, and it pays once.</summary>
    public void NetBarsBossClaimPanel(double highestIncome)
    {
        if (CopyTemplate(CanvasTypeIdent.CanvasInfo10) is not { } panel) return;
        var r = HiredRevenue(highestIncome);
        var claim = r - r * GetManagerFeeRate();
        var paid = false;
        void Pay(double income, string prefix)
        {
            if (paid) return;
            paid = true;
            NetBarsSkipWorkEnd(income, prefix);
            Destroy(panel);
            RefreshBossPanelExpBar();
        }
        UIUtils.TextSetText(panel, "BackImage/TitleImage/TitleText", P.BossTitle);
        UIUtils.TextSetText(panel, P.ClaimResultText, ClaimText(highestIncome));
        UIUtils.ButtonSet(panel, P.ClaimConfirm, null, P.ClaimLabel, () => Pay(claim, ""));
        var adButton = UIUtils.FindChild(panel, P.ClaimAd)?.GetComponent<Button>();
        UIUtils.ButtonSet(panel, P.ClaimAd, null, P.DoubleLabel, () =>
            LoadRewardVideoMainThread(adButton, () => Pay(2 * claim, P.DoublePrefix)));
        UIUtils.GObjSetActive(panel, P.ClaimCancel, false);
        panel.SetActive(true);
    }

    /// <summary>Pays a hired shift out: the income, four hours and the shift's tiredness, Jiangyu's experience and
    /// the task's work check, all in this frame.</summary>
    public void NetBarsSkipWorkEnd(double income, string prefix)
    {
        var player = FindPlayer();
        player?.setPlayerMoney(income, false);
        MainUI?.NoticeCanvasLite1Show(prefix + string.Format(CultureInfo.InvariantCulture, "领取成功！获得收益: {0:#0.00}", income));
        if (player is not null)
        {
            GameController?.UseTime(4);
            player.setPlayerStatusData(-40, -10, -10, true);
        }
        if (CurrNMSId == JiangyuSource && JiangyuAddExperience(ExpPerAssignment))
            MainUI?.NoticeCanvasLite1Show(string.Format(CultureInfo.InvariantCulture, "江屿等级提升！等级{0}", Data.jiangyuLevel));
        TaskManager.Instance?.Check(CheckPoint.Work, new WorkCtx(ManagerWorkId));
    }

    /// <summary>A rewarded video: the reward runs when the video has paid; a voucher pays at once and is used up; a
    /// cool-down says how long to wait. A video that failed or is busy grants nothing (the ad service says why), as
    /// everywhere in the net bar; without an ad service the reward runs at once.</summary>
    public void LoadRewardVideoMainThread(Button? button, Action reward)
    {
        ADM ??= GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        if (ADM is not { } adm || !adm)
        {
            reward();
            return;
        }
        switch (adm.LoadAndPlayVideoMainThread(button, reward, true))
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                reward();
                adm.UsedAdReplacementVoucher();
                MainUI?.NoticeCanvasLite1Show(UIManager.VoucherUsedToast);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                MainUI?.NoticeCanvasLite1Show(UIManager.CoolDownToastStart
                    + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + UIManager.CoolDownToastEnd);
                break;
        }
    }

    #endregion
}
