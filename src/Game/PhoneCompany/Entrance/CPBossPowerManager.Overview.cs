/*
 * Fills the boss PC's overview board with the lease and the day's figures, and carries out lease
 * renewal and purchase of the building. CanvasOverViewUpdate is the hub: it stores the remaining
 * days in _overviewRemainderDays and binds the buttons, and Renew and Purchase later work from
 * that stored number, so the board has to be filled before either is used. Both paths send the
 * money change through the player first and act on the returned status, where a small shortfall
 * leads to a video offer. After a purchase or a chosen renewal the board is filled again to read
 * the lease afresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

// The overview board: lease, renewal, purchase and the day's figures.
public partial class CPBossPowerManager
{
    public const double BuildingPrice = 50_000_000, RefundPerDay = 10_000;
    public const int RenewalLimitDays = 1200;

    /// <summary>
    /// The prices in this text are typed by hand and have to stay in step with RenewalOffers, which
    /// holds the amounts really charged. Three months at 1,700,000 cost 100,000 less than three
    /// single months, and six at 3,200,000 cost 400,000 less than six.
    /// </summary>
    public const string RenewalText = "是否续租？\n月租60万，一个月起续租，租期过三个月即可享受优惠！\n\n\n<size=48><color=#FF0101>租金：</size></color>\n一个月：60万，三个月：170万，六个月：320万。";
    /// <summary>
    /// The price and the daily refund quoted here repeat BuildingPrice and the rate used in
    /// BuyCompany, so a change to either number needs this text changed too.
    /// </summary>
    public const string BuyQuestion = "写字楼售价50,000,000，买下后无需再交房租，是否买下写字楼？\n<size=36><color=#807C7C>(剩余租期按10000/天退还。)</size></size>";
    public const string Done = "<color=#17B212>已达成</color>", NotDone = "<color=#FF0101>未达成</color>";

    public string OverviewGuideStr = "<color=#8A6C38>! 新手指引</color>\n\n1、基础玩法: 手机公司赚钱5部曲：\n    (1)招聘员工进行研发（三个部门：设计、硬件、软件）\n    (2)研发出所有组件\n    (3)在 [公司产品] 界面安装好所有组件\n    (4)点击 [出售] 按钮进行出售\n    (5)出售成功，赚取利润!!!";

    /// <summary>The renewals: button, days and money change.</summary>
    public static readonly (int Button, string Label, int Days, double MoneyChange)[] RenewalOffers =
    [
        (1, "一个月", 30, -600000), (2, "三个月", 90, -1700000), (3, "六个月", 180, -3200000),
    ];

    /// <summary>The remaining lease read when the overview board was last filled.</summary>
    private int _overviewRemainderDays;

    private static readonly Engine.Logger BoardLog = Engine.Log.For("companyphone");

    /// <summary>
    /// Looks at the Player field first and falls back to the object tagged "Player", also when the
    /// field's object lacks the component. The result is not stored, so callers read it once into a
    /// local.
    /// </summary>
    private MainCharacterControl? PlayerControl => Player?.GetComponent<MainCharacterControl>() ?? GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
    private UIManager? UiManager => (MainUI ?? GameObject.Find(GamePaths.MainUI))?.GetComponent<UIManager>();
    /// <summary>
    /// The found control is kept in CPGCTRL, so the search by path is repeated only while that
    /// field is null.
    /// </summary>
    private CompanyPhoneGameControl? Company => CPGCTRL ??= GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();

    /// <summary>Board 1's update: the lease, the buttons of renewal and purchase, the guide and the day's figures.</summary>
    public void CanvasOverViewUpdate(GameObject canvas)
    {
        var player = PlayerControl;
        var cp = Company;
        if (player is null || cp is null) return;
        // The board's children must exist before the text and button calls below address them by
        // path.
        EnsureOverviewBoard(canvas);
        // The field and the local get the same value; the field is what Renew and Purchase read
        // when their buttons are clicked later.
        var d = _overviewRemainderDays = player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone);
        string text;
        // A bought building is recorded as a lease of 199199 days, so in whole days this test
        // means 199199 or more. 199198 would still be shown as an ordinary count.
        if (d > CompanyPhoneControl.PermanentRemainderDays - 1)
        {
            text = "剩余租期：<color=#FF0101><size=50>永久</size></color>\n";
            UIUtils.TextSetText(canvas, "ButtonsGroup/BuyButton/Text", "已拥有大楼");
            UIUtils.ButtonSetInteractable(canvas, "ButtonsGroup/BuyButton", false);
            UIUtils.TextSetText(canvas, "ButtonsGroup/RentButton/Text", "无需交租");
            UIUtils.ButtonSetInteractable(canvas, "ButtonsGroup/RentButton", false);
        }
        else
        {
            // Labels and interactable flags stay on the canvas between updates, so this branch
            // sets again everything the other one changes.
            UIUtils.TextSetText(canvas, "ButtonsGroup/BuyButton/Text", "买下大楼");
            UIUtils.ButtonSetInteractable(canvas, "ButtonsGroup/BuyButton", true);
            UIUtils.TextSetText(canvas, "ButtonsGroup/RentButton/Text", "续租");
            UIUtils.ButtonSetInteractable(canvas, "ButtonsGroup/RentButton", true);
            text = "剩余租期：<color=#FF0101><size=50>" + d + "</size></color> 天\n";
        }
        var ov = cp.GetCPOVData();
        text += "\n公司名声: " + ov.fame + "\n总日常收益: " + ov.sumEarn + "/天" + "\n总日常开销: " + ov.sumCost + "/天" + "\n总日常利润: " + ov.sumProfit + "/天";
        UIUtils.TextSetText(canvas, "InfoText", text);
        // The handlers capture this canvas so that the board can be filled again once the lease
        // has changed. The labels of these two buttons depend on the lease and were set above.
        UIUtils.ButtonSet(canvas, "ButtonsGroup/RentButton", null, UIUtils.UseOrigin, () => Renew(canvas));
        UIUtils.ButtonSet(canvas, "ButtonsGroup/BuyButton", null, UIUtils.UseOrigin, () => Purchase(canvas));
        UIUtils.ButtonSet(canvas, "ButtonsGroup/GuideButton", null, "新手指引", () => UiManager?.CanvasInfo1_1Show(OverviewGuideStr, "新手指引"));
    }

    /// <summary>The board's text and its three buttons, made once on a board that has none.</summary>
    private static void EnsureOverviewBoard(GameObject board)
    {
        // "InfoText" stands for the whole set: a board that has it is taken to have the buttons
        // too, and nothing is added. The names created below are the paths CanvasOverViewUpdate
        // uses, so they have to change together.
        if (board.transform.Find("InfoText") is not null) return;
        Label(board.transform, "InfoText", "", 0, 30, new Vector2(980, 420), 34, TextAnchor.UpperLeft);
        var row = Top(board.transform, "ButtonsGroup", 0, 480, new Vector2(980, 96));
        Btn(row.transform, "RentButton", "续租", -330, 0, new Vector2(280, 90));
        Btn(row.transform, "BuyButton", "买下大楼", 0, 0, new Vector2(280, 90));
        Btn(row.transform, "GuideButton", "新手指引", 330, 0, new Vector2(280, 90), Game.UI.Kit.LookIds.ButtonCancel);
    }

    /// <summary>
    /// Refuses a lease already longer than 1200 days and otherwise opens the dialog. Exactly 1200
    /// days still passes, and the limit is tested on the days held now, not on the total after
    /// renewal.
    /// </summary>
    private void Renew(GameObject board)
    {
        if (_overviewRemainderDays > RenewalLimitDays)
        {
            UiManager?.NoticeCanvasLite1Show("剩余租期时间足够长了。");
            return;
        }
        CompanyContinueRent(board);
    }

    /// <summary>The open renewal dialog: a copy of "CanvasSelect4" under "SecondSpaceCanvases", over the boss PC.</summary>
    private GameObject? _renewalDialog;

    /// <summary>Fills and shows the renewal dialog, a copy of "CanvasSelect4" over the boss PC, destroyed on close.</summary>
    public void CompanyContinueRent(GameObject canvas)
    {
        var ui = UiManager;
        // Takes the canvas already in the scene when there is one and the prefab otherwise. Only a
        // copy is altered, so other users of the template keep their own texts and handlers.
        var template = ui?.GetCanvas(CanvasTypeIdent.CanvasSelect4) ?? ui?.GetCanvasPrefab(CanvasTypeIdent.CanvasSelect4);
        var parent = SecondSpaceCanvas ?? ui?.SecondSpaceCanvas;
        if (template is null || parent is null) return;
        BoardLog.Info("CompanyContinueRent.");
        // At most one dialog is kept: an earlier one is destroyed before the field takes the new
        // copy, since the close handlers reach the dialog only through that field.
        if (_renewalDialog is not null) UIUtils.HideAndDestroyPanel(ref _renewalDialog);
        var dialog = _renewalDialog = GameObject.Instantiate(template, parent.transform);
        dialog.name = template.name;
        UIUtils.TextSetText(dialog, "InfoText", RenewalText);
        // The deconstructed values are new variables in each pass, so each button's handler keeps
        // its own days and price.
        foreach (var (n, label, days, price) in RenewalOffers)
            UIUtils.ButtonSet(dialog, "ButtonsGroup/Button" + n, null, label, () =>
            {
                // The dialog goes first, then the payment runs with its own notices, and the board
                // is filled last so that it reads the lease after the payment step.
                UIUtils.HideAndDestroyPanel(ref _renewalDialog);
                ContinueRentCompanyButtonSet(CompanyTypeIdent.CompanyPhone, days, price);
                CanvasOverViewUpdate(canvas);
            });
        UIUtils.ButtonSet(dialog, "ButtonsGroup/ExitButton", null, "取消", () => UIUtils.HideAndDestroyPanel(ref _renewalDialog));
        UIUtils.ButtonSetFunc(dialog, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanel(ref _renewalDialog));
        dialog.SetActive(true);
    }

    /// <summary>Pays and renews the lease of a company that still has one; a shortfall of at most a tenth offers a
    /// video that renews and leaves the money at 0.</summary>
    public void ContinueRentCompanyButtonSet(CompanyTypeIdent companyType, int remainderDays, double moneyChane)
    {
        var player = PlayerControl;
        var ui = UiManager;
        if (player is null || ui is null) return;
        // This is tested before any money moves, so a lapsed lease is refused without a charge.
        if (player.getCompanyRemainderDays(companyType) <= 0)
        {
            ui.NoticeCanvasLite1Show("续租失败！请离开公司重新创办！");
            return;
        }
        // The amount is already negative, as in -600000 for one month, and is passed on unchanged.
        // The status decides whether the lease may be extended.
        var r = player.setPlayerMoney(moneyChane, false);
        if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
        {
            ui.CloseAllCanvas();
            ui.CanvasAd1Show(() =>
            {
                // The balance is set to 0 only if the renewal succeeded, so a refused renewal does
                // not cost the player the remaining money.
                if (player.ContinueRentCompany(companyType, remainderDays)) player.setPlayerCurrMoney(0);
            }, false);
            return;
        }
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            ui.NoticeCanvasLite1Show(r);
            return;
        }
        player.ContinueRentCompany(companyType, remainderDays);
        ui.NoticeCanvasLite1Show("续租成功！");
    }

    /// <summary>The purchase conditions with their state.</summary>
    public string GetBuyCompanyConditionStr()
    {
        // Comparing with true turns a missing company control into "not met". The money test below
        // likewise gives false when there is no player.
        var sold = Company?.CheckHasSoldPhoneOver500Score() == true;
        var rich = PlayerControl?.getPlayerMoney() > BuildingPrice;
        return "购买大楼条件：\n" + "1. 出售一次总评分大于500的手机（" + (sold ? Done : NotDone) + "）" + "\n" + "2. 资金大于5000万（" + (rich ? Done : NotDone) + "）";
    }

    /// <summary>
    /// Checks both purchase conditions, asks for confirmation, then charges and hands over to
    /// BuyCompany. The tests match GetBuyCompanyConditionStr, so the list shown on refusal agrees
    /// with the decision; exactly 50,000,000 is not enough, because the comparison is strict.
    /// </summary>
    private void Purchase(GameObject board)
    {
        var ui = UiManager;
        var player = PlayerControl;
        if (ui is null || player is null) return;
        if (Company?.CheckHasSoldPhoneOver500Score() != true || !(player.getPlayerMoney() > BuildingPrice))
        {
            ui.CanvasInfo1Show(GetBuyCompanyConditionStr(), null);
            return;
        }
        // The days are copied before the dialog opens, because a refill of the board overwrites
        // the field and the refund must use the lease as it stood when the purchase was asked for.
        var days = _overviewRemainderDays;
        ui.ShowCanvasSelect1(BuyQuestion, () =>
        {
            // The status is judged again here although the balance was tested above, since the
            // money could have changed by the time the question is answered.
            var r = player.setPlayerMoney(-BuildingPrice, false);
            if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
            {
                ui.CanvasAd1ShowMainThread(() =>
                {
                    // The balance is cleared before BuyCompany runs; in the other order the lease
                    // refund paid there would be wiped out.
                    player.setPlayerCurrMoney(0);
                    BuyCompany(days);
                    CanvasOverViewUpdate(board);
                }, false);
                return;
            }
            if (r != PlayerInteractiveStatusIdent.OK)
            {
                ui.NoticeCanvasLite1Show(r);
                return;
            }
            BuyCompany(days);
            CanvasOverViewUpdate(board);
        }, true);
    }

    /// <summary>Marks the building bought and refunds the remaining lease at 10,000 a day.</summary>
    public void BuyCompany(int remainderDays)
    {
        var player = PlayerControl;
        if (player is null) return;
        player.BuyCompany(CompanyTypeIdent.CompanyPhone);
        // The refund is paid for a real remaining lease only: 45 days give 450,000. Without the
        // first test, a building already bought would pay for 199199 days, which is 1,991,990,000.
        if (remainderDays != CompanyPhoneControl.PermanentRemainderDays && remainderDays > 0)
            player.setPlayerMoney((float)remainderDays * 10000f, false);
    }
}
