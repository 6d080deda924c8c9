/*
 * Takes the player through selling the configured phone, from the checks and the sale panel to the
 * confirmation and the result. SellPhonePanelShow fixes a quote in _saleQuote, and SellButton and
 * ConfirmSale work from that same quote, so the sale uses the figures the player saw. The company
 * control draws the profit and pays it into the account before the result panel appears. That
 * panel only reports the sale and may offer a further payment for a video.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

namespace Game.PhoneCompany;

// The sale of the assembled phone: the sale panel, the confirmation and the result.
public partial class CPBossPowerManager
{
    public const string SoldTodayText = "今日已经出售过了，请明天再来出售！";
    public const string StaffNotFullSaleText = "需要全部部门招聘满员工，方可开始出售！";
    public const string SellQuestion = "出售手机，收益将存入公司账户，是否出售？";
    public const string AccountTooFullText = "公司账户剩余额度不足以存入本次出售的收益，请先在 [财务部] 提现或提升账户额度！";

    public string SellGuideStr =
        "<color=#8A6C38>! 出售手机</color>\n\n) 点击 [出售] 按钮进行出售\n) 总评分影响基础人气，人气加成可在基础人气基础上加成百分比\n) CEO装备也可以提高收益\n) 每次出售都有一定的浮动范围，基础为: 75-100%，可提升至100%-125%。\n) 在 [市场部] 界面提升市场部等级，每级+1%利润浮动范围\n";

    /// <summary>The open sale panel and what it offers.</summary>
    private GameObject? _salePanel;
    /// <summary>
    /// Set when the panel opens and not recomputed at the sale, so changes made in between do not
    /// alter the deal.
    /// </summary>
    private CPSaleQuote _saleQuote;
    private string _saleBonusDetails = "";

    private static string State(bool ok) => ok ? "<color=#55A900>已配置</color>" : "<color=#F60500>未配置</color>";

    /// <summary>
    /// The rate is a fraction: 0.125 becomes "12.50". The invariant culture keeps the decimal point
    /// the same on every system.
    /// </summary>
    private static string Percent(float rate) => (rate * 100).ToString("#0.00", CultureInfo.InvariantCulture);

    /// <summary>The profit range line of the sale panel, with the marketing line when there is a bonus.</summary>
    public static string SaleRangeText(int bonus) =>
        "\n\n当前出售利润浮动范围: " + (bonus + 75) + "%-" + (bonus + 100) + "%"
        + (bonus > 0 ? "\n<color=#3865FF>市场部加成 +" + bonus + "%</color>" : "");

    /// <summary>The incompleteness message of a phone, listing each family; null when the phone is complete.</summary>
    public static string? IncompleteText(bool front, bool back, bool parts, bool apps) =>
        front && back && parts && apps ? null
            : "手机方案未配置齐全，无法出售！\n正面屏幕: " + State(front) + "\n背面外壳: " + State(back) + "\n内部器件: " + State(parts)
              + "\n软件APP: " + State(apps);

    /// <summary>Checks and opens the sale panel.</summary>
    public void SellPhonePanelShow()
    {
        // The phone is checked first and the staff second, so only one message appears at a time.
        // An open sale panel is left alone until both checks pass.
        if (ProductCompany is not { } company || ProductUi is not { } ui) return;
        // One kind is asked for each family: the answer for CPU is reported as the inner parts and
        // that for ChatApp as the apps.
        var incomplete = IncompleteText(company.CheckSlotHasFull(CPDevelopType.PhoneFront), company.CheckSlotHasFull(CPDevelopType.PhoneBack),
            company.CheckSlotHasFull(CPDevelopType.CPU), company.CheckSlotHasFull(CPDevelopType.ChatApp));
        if (incomplete is not null)
        {
            ui.CanvasInfo1ShowNew(incomplete, null);
            return;
        }
        // Departments 1 to 3 must all be fully staffed; the first that is not ends the check, and
        // the message does not name it.
        for (var d = 1; d <= 3; d++)
        {
            if (company.CheckStaffHasFull(d)) continue;
            ui.CanvasInfo1ShowNew(StaffNotFullSaleText, null);
            return;
        }
        // Closes a panel still open from before, since _salePanel is about to be overwritten and
        // the old copy could no longer be reached.
        CloseSalePanel();
        if (CopyPanel(CanvasTypeIdent.CanvasInfo9) is not { } panel) return;
        _salePanel = panel;
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/CloseButton", null, "关闭", CloseSalePanel);
        if (UIUtils.FindChild(panel, "BackImage/ButtonsGroup")?.GetComponent<HorizontalLayoutGroup>() is { } row) row.spacing = 50;
        var f = company.GetCurPhoneFrontId();
        var b = company.GetCurPhoneBackId();
        UIUtils.ImageSetImage(panel, "BackImage/Image/Image", At(PhoneFrontShellIconList, f));
        UIUtils.TextSetText(panel, "BackImage/TitleText", "产品出售");
        // Must run before AttrText is filled below, because the template may lack that label.
        AttrText(panel);
        var inner = company.CalcInternalScore();
        var app = company.CalcAppScore();
        // Kept in the field for the sale and in a local for the texts, so both use the same
        // numbers.
        var q = _saleQuote = company.MakeSaleQuote();
        // Apps have no levels of their own here, so their grade is fixed at 4, as in
        // GetCurPhoneCompDeveloping. The last line gives the profit range: a bonus of 10 reads
        // 85%-110%.
        var scores = "正面评分: 品质 " + CheckMakeQualityStr(CPDevelopType.PhoneFront, f) + ", 评分: " + company.GetCompMaxScore(CPDevelopType.PhoneFront, f)
            + "\n背面评分: 品质 " + CheckMakeQualityStr(CPDevelopType.PhoneBack, b) + ", 评分: " + company.GetCompMaxScore(CPDevelopType.PhoneBack, b)
            + "\n内部器件评分: 品质 " + CheckMakeQualityStr(CPDevelopType.CPU, inner.level) + ", 评分: " + inner.score
            + "\n软件APP评分: 品质 " + CheckMakeQualityStr(CPDevelopType.ChatApp, 4) + ", 评分: " + app.score
            + "\n\n<size=42><color=#FF5B00>手机总评分:</color></size> 品质 " + q.Overall.level + ", 评分: " + q.TotalScore
            + SaleRangeText(q.BonusPercent);
        // Built now from the same quote but shown only when the details button is pressed.
        _saleBonusDetails = "<color=#3865FF>CEO装备评分加成 +" + q.CeoScore + "</color>\n"
            + "<color=#3865FF>CEO装备人气加成 +" + q.CeoPopularity + "</color>\n"
            + "<color=#3865FF>CEO装备金钱加成（出售时） +" + q.CeoMoney + "</color>\n"
            + "\n员工能力值人气加成: " + Percent(q.StaffRate) + "%" + "\n公司名声人气加成: " + Percent(q.FameRate) + "%"
            + "\n\n<size=42><color=#FF5B00>总人气加成: </color></size>" + Percent(q.AllRate) + "%";
        UIUtils.TextSetText(panel, "BackImage/AttrText", "手机本体人气: " + q.BasePopularity
            + "\n\n<size=40><color=#3700A9>产品总人气: <size=48><color=#B500FF>" + q.TotalPopularity + "</color></size></size>");
        UIUtils.TextSetText(panel, "BackImage/InfoText", scores);
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button1", null, "出售产品", SellButton);
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button2", null, "玩法说明", () => ProductUi?.CanvasInfo1_1Show(SellGuideStr, "玩法说明"));
        // Copied from the sell button, so its caption and action are replaced below. If either
        // object is missing, the panel opens without the details button.
        if (UIUtils.FindChild(panel, "BackImage/ButtonsGroup/Button1") is { } first
            && UIUtils.ButtonCheckAndInstantiate(panel, "BackImage/ButtonsGroup/Button3", first) is { } third)
        {
            // A layout group places its children in sibling order, so the index decides where the
            // new button stands in the row.
            third.transform.SetSiblingIndex(2);
            UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button3", null, "加成明细", () => ProductUi?.CanvasInfo1_1Show(_saleBonusDetails, "加成明细"));
        }
        panel.SetActive(true);
    }

    /// <summary>
    /// Checks what may have changed since the panel opened, then asks for confirmation. Nothing is
    /// sold here.
    /// </summary>
    private void SellButton()
    {
        if (ProductCompany is not { } company || ProductUi is not { } ui || _salePanel is not { } panel) return;
        // Opening the panel does not test for today's sale, so the player can still look at the
        // figures after selling.
        if (company.CheckTodayHasSell())
        {
            ui.CanvasInfo1ShowNew(SoldTodayText, null);
            return;
        }
        // The earnings go into the account at once, so a sale that could not be kept whole is not made.
        if (company.AccountRoom() < _saleQuote.MaxGains)
        {
            ui.CanvasInfo1ShowNew(AccountTooFullText, null);
            return;
        }
        // Hidden, not destroyed, so that declining the question can bring the same panel and quote
        // back.
        panel.SetActive(false);
        ui.ShowCanvasSelect1(SellQuestion, ConfirmSale, () =>
        {
            // The panel may have been destroyed while the question was open, so it is tested
            // before use.
            if (EngineObject.IsAlive(_salePanel)) _salePanel.SetActive(true);
        });
    }

    /// <summary>
    /// Sells first and shows afterwards: by the time any panel appears, the earnings are recorded.
    /// The sale also costs the player the same status points as a development step.
    /// </summary>
    private void ConfirmSale()
    {
        var result = SellPhoneProduct(_saleQuote.BaseIncome, _saleQuote.TotalScore);
        ProductUi?.ShowDoingThings("手机出售中。。。", StepCost(), 1f);
        ShowSellResultPanel(result);
        CloseSalePanel();
    }

    /// <summary>
    /// Passed by ref so that the helper can change the field itself, not just a copy of the
    /// reference.
    /// </summary>
    private void CloseSalePanel() => UIUtils.HideAndDestroyPanel(ref _salePanel);

    /// <summary>Draws the profit, records the sale and pays the earnings into the account, in one save.</summary>
    public CPComData2 SellPhoneProduct(double baseIncome, int totalScore) =>
        ProductCompany?.SellAndPay(baseIncome, totalScore) ?? default;

    /// <summary>The single-precision 1.2 of the doubled collection, widened.</summary>
    public const double AdGainsFactor = 1.2f;

    /// <summary>The result panel: the earnings are in the account already; a video adds the fifth more.</summary>
    public void ShowSellResultPanel(CPComData2 result)
    {
        // Returning here loses only the display, since ConfirmSale has already made the sale.
        if (CopyPanel(CanvasTypeIdent.CanvasInfo10) is not { } panel) return;
        UIUtils.TextSetText(panel, "BackImage/ResultText", "<color=#FC6363><size=48>出售成功!!!</size></color>\n\n"
            + "本次出售成绩: " + result.sellGradeProportion + "%收益\n"
            + "共赚得 <size=48><color=#0A6600>" + result.lastGains.ToString("#0.00", CultureInfo.InvariantCulture) + "</color></size>");
        // Shared by both buttons. A video can end after the player has closed the panel, and this
        // flag then stops the extra from being paid.
        var closed = false;
        void Close()
        {
            closed = true;
            // The helper takes a ref, so it gets a local of its own and the panel variable used by
            // the other handlers is left as it is.
            var p = panel;
            UIUtils.HideAndDestroyPanel(ref p);
        }
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/ConfirmButton", null, "直接领取", Close);
        // Only the difference is paid, as the earnings are in the account already: 1000 earned
        // gives an extra of about 200.
        var extra = result.lastGains * AdGainsFactor - result.lastGains;
        var adButton = UIUtils.FindChild(panel, "BackImage/ButtonsGroup/AdButton")?.GetComponent<Button>();
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/AdButton", null, "多领20%", () => ProductUi?.LoadRewardVideoMainThread(adButton, () =>
        {
            if (closed) return;
            ProductCompany?.CPGainMoneyAccount(extra);
            Close();
        }));
        // The fifth more is offered only while the account can take all of it.
        UIUtils.ButtonSetActive(panel, "BackImage/ButtonsGroup/AdButton", ProductCompany is { } c && c.AccountRoom() >= extra);
        // The sale is already made, so there is nothing left to cancel.
        UIUtils.ButtonSetActive(panel, "BackImage/ButtonsGroup/CancelButton", false);
        panel.SetActive(true);
    }

    /// <summary>The popularity text under the picture, added to the card where its template has none.</summary>
    private static void AttrText(GameObject panel)
    {
        // A card that already has the label is left as it is, so calling this again adds no second
        // one.
        if (UIUtils.FindChild(panel, "BackImage") is not { } back || back.transform.Find("AttrText") is not null) return;
        UiKit.Label(back.transform, "AttrText", "", -370, 470, new System.Numerics.Vector2(400, 230), 30);
    }

    /// <summary>A copy of a UI template under "SecondSpaceCanvases"; null when either is missing.</summary>
    private GameObject? CopyPanel(CanvasTypeIdent type)
    {
        // The holder is searched for once and then kept, while the template is asked for on each
        // call.
        var holder = SecondSpaceCanvas ??= (MainUI ??= GameObject.Find(UiPaths.MainUI))?.transform.Find(UiPaths.SecondSpaceCanvases)?.gameObject;
        if (ProductUi?.GetCanvasPrefab(type) is not { } template || holder is null) return null;
        var copy = GameObject.Instantiate(template, holder.transform);
        // Gives the copy the template's own name, whatever name Instantiate gave it.
        copy.name = template.name;
        return copy;
    }
}
