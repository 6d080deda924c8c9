/*
 * Carries a paid editing order from offer to payment, with Data.VCAppState as the switch:
 * HasGetOrder while an order runs, Idle otherwise. EnterVideoCutApp picks the panel from that
 * state, VideoCutAppGetOrder fills the list, and AcceptChosenOrder turns the chosen offer into
 * Data.CurrOrderData. DoingVideoCutWork only starts an hour; HasDoingVideoCutWork, invoked a
 * second later, books its results. Delivery or cancelling sets the state back to Idle.
 * VideoCutAppOrderSelected ties the running order to its entry in Data.VCOrderList, and each
 * change to the record is followed by SaveData.
 */
using System.Globalization;
using Engine.Core;
using Game.UI;

namespace Game.Housing.PC;

// The video-editing app: today's eleven offers, one order at a time, worked an hour at a time and delivered
// before its deadline for money and mood.
public partial class PCController
{
    /// <summary>
    /// The lowest attribute that opens the app. Starting from 0, the three classes of lesson 1 at
    /// +8 each reach exactly 24, which passes because the test is a strict less-than.
    /// </summary>
    public const int VideoCutUnlockAttr = 24;

    /// <summary>One order type: its name, days allowed, and the pay's base with the range [low, high) added.</summary>
    public readonly record struct OrderType(string typeStr, int termDays, int basePay, int low, int high);

    /// <summary>
    /// Row order matters: CalcOrderRange returns how many rows count from the top, so an attribute
    /// of 24 gives 2 and draws only from the first two. A new row stays undrawn until that switch
    /// returns a higher count.
    /// </summary>
    public static readonly OrderType[] OrderTypes =
    [
        new("短视频制作", 3, 300, -100, 100),
        new("综艺节目剪辑", 3, 500, -100, 200),
        new("电视剧剪辑", 4, 1000, -300, 300),
        new("电影剪辑", 4, 2000, -500, 500),
        new("游戏视频剪辑", 5, 3000, -1000, 1000),
        new("体育比赛剪辑", 5, 5000, -1500, 1500),
    ];

    /// <summary>The workload of an order is its pay times this (single precision widened).</summary>
    public const double WorkloadFactor = 1.2f;

    private static string Num(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds for display only. A pay of 300 gives a workload slightly above 360, because the
    /// factor is a widened single, and shows as 360; the tests for a finished order compare the
    /// unrounded values.
    /// </summary>
    private static string Whole(double v) => v.ToString("#0", CultureInfo.InvariantCulture);

    /// <summary>How many order types the attribute opens (draws take types 0 up to it, exclusive).</summary>
    public static int CalcOrderRange(int videoAttr) => videoAttr switch
    {
        < 50 => 2,
        < 100 => 3,
        < 280 => 4,
        < 500 => 5,
        _ => 6,
    };

    public void EnterVideoCutApp()
    {
        // The player is needed for the attribute test below, so without one the app does not open.
        if (Player is null) return;
        UIUtils.GObjSetActive(CanvasPC, PCPaths.StartMenu, false);
        if (Player.getPlayerAttribute().videoCut < VideoCutUnlockAttr)
        {
            ShowCanvasInfo1(PCPaths.VideoCutLocked, null);
            return;
        }
        // ShowApp hides the children of AppCanvas and shows this window, but does not set the
        // panels inside it. Each of the three is therefore switched explicitly from here on.
        ShowApp(PCPaths.VideoCutInterface);
        UIUtils.GObjSetActive(AppCanvas, PCPaths.OrderListInterface, false);
        if (Data.VCAppState == VideoCutAppUsingState.HasGetOrder)
        {
            UIUtils.GObjSetActive(AppCanvas, PCPaths.NoOrderInterface, false);
            EnterDoingOrderInterface();
        }
        else
        {
            UIUtils.GObjSetActive(AppCanvas, PCPaths.NoOrderInterface, true);
            UIUtils.GObjSetActive(AppCanvas, PCPaths.DoingOrderInterface, false);
        }
    }

    /// <summary>Draws eleven new offers for the day and saves.</summary>
    public void VCOrderRefresh(int dayNum, int orderRangEnd)
    {
        // Keeps at least one type drawable and never more than the table holds, whatever range the
        // caller passes.
        var range = Math.Clamp(orderRangEnd, 1, OrderTypes.Length);
        for (var i = 0; i < Data.VCOrderList.Length; i++)
        {
            var type = OrderTypes[Math.Clamp(GameRandom.Range(0, range), 0, OrderTypes.Length - 1)];
            // The upper bound is exclusive: the first type pays 300 plus -100 to 99, so 200 to
            // 399. The workload is fixed from this same pay when the offer is made.
            var pay = (double)(type.basePay + GameRandom.Range(type.low, type.high));
            Data.VCOrderList[i] = new OrderData
            {
                typeStr = type.typeStr, termDays = type.termDays, moneyGains = pay, hasAccept = false, progress = 0,
                maxProgress = pay * WorkloadFactor, startDayNo = -1,
            };
        }
        // This stamp lets VideoCutAppGetOrder keep the list for the rest of the day.
        Data.VCOrderLastRefreshDay = dayNum;
        SaveData();
    }

    /// <summary>Today's offers (remade on a new day, a first use or a damaged list), with the info board of the chosen one.</summary>
    public void VideoCutAppGetOrder()
    {
        if (Player is null) return;
        // Opening or redrawing the list drops the earlier choice, so AcceptChosenOrder asks for a
        // new one.
        VideoCutAppOrderSelected = -1;
        var day = TodayPref();
        var range = CalcOrderRange(Player.getPlayerAttribute().videoCut);
        var board = UIUtils.FindChild(AppCanvas, PCPaths.OrderInfoBoard);
        UIUtils.TextSetText(board, "InfoText", PCPaths.NoOrderChosen);
        UIUtils.ButtonSetFunc(board, "AdButton", () =>
            ShowCanvasSelect1Ad(PCPaths.RefreshQuestion, PCPaths.ThinkAgain, () => { }, PCPaths.RefreshLabel, () =>
            {
                // Redraws whatever the day stamp says, using the attribute at the time of the
                // click. The call to VideoCutAppGetOrder then rebuilds the buttons, and keeps the
                // new list because it is stamped with today.
                VCOrderRefresh(TodayPref(), CalcOrderRange(Player.getPlayerAttribute().videoCut));
                NoticeCanvasLite1Show(PCPaths.Refreshed);
                VideoCutAppGetOrder();
            }));
        // A day of -1 means no day count is stored, and then the list is drawn anew at each
        // opening. A stamp equal to or later than today keeps it, provided the length is right and
        // each entry is usable.
        var keep = day != -1 && Data.VCOrderLastRefreshDay >= day && Data.VCOrderList.Length == PCData.OrderCount
            && Data.VCOrderList.All(o => o.IsUsable);
        if (!keep)
        {
            // The array must be replaced first: VCOrderRefresh fills only the length it finds,
            // while the loop below reads OrderCount entries.
            if (Data.VCOrderList.Length != PCData.OrderCount) Data.VCOrderList = PCData.NewOrders();
            VCOrderRefresh(day, range);
        }
        UIUtils.GObjSetActive(AppCanvas, PCPaths.OrderListInterface, true);
        var content = UIUtils.FindChild(AppCanvas, PCPaths.OrderListContent);
        for (var i = 1; i <= PCData.OrderCount; i++)
        {
            var offer = Data.VCOrderList[i - 1];
            var path = "Button" + i;
            if (offer.hasAccept)
            {
                // A delivered offer stays marked as taken, so it remains hidden until the list is
                // redrawn; a cancelled one has its mark removed.
                UIUtils.ButtonSetActive(content, path, false);
                continue;
            }
            UIUtils.ButtonSetActive(content, path, true);
            // The click handler needs its own copy. A for variable is shared by the lambdas made
            // in the loop, so at click time i - 1 would be OrderCount, one past the last offer.
            var index = i - 1;
            UIUtils.ButtonSet(content, path, null,
                offer.typeStr + "   报酬: " + Num(offer.moneyGains) + "   期限: " + offer.termDays + "天", () =>
                {
                    // Index and offer are set together, since AcceptChosenOrder marks the list by
                    // the index but takes the order's details from CurrOrderData. Nothing is saved
                    // until the offer is accepted.
                    VideoCutAppOrderSelected = index;
                    CurrOrderData = Data.VCOrderList[index];
                    UIUtils.TextSetText(board, "InfoText", OfferText(CurrOrderData));
                });
        }
        UIUtils.ButtonSetFunc(board, "AcceptButton", AcceptChosenOrder);
    }

    private static string OfferText(OrderData o) =>
        "<color=#0060FF>订单类型:</color> " + o.typeStr + "\n<color=#00D100>报酬:</color> " + Num(o.moneyGains)
        + "\n<color=#0E20FF>工作量:</color>" + Whole(o.maxProgress) + "\n<color=#FF0014>期限:</color> " + o.termDays + "天";

    private void AcceptChosenOrder()
    {
        if (VideoCutAppOrderSelected < 0 || VideoCutAppOrderSelected >= Data.VCOrderList.Length)
        {
            NoticeCanvasLite1Show(PCPaths.ChooseFirst);
            return;
        }
        // One order at a time: a second list (another PC) cannot take a second order over the first.
        if (Data.VCAppState == VideoCutAppUsingState.HasGetOrder) return;
        Data.VCOrderList[VideoCutAppOrderSelected].hasAccept = true;
        Data.VCAppState = VideoCutAppUsingState.HasGetOrder;
        var taken = CurrOrderData;
        taken.progress = 0;
        // The deadline counts from the day of acceptance, not the day the offer was drawn.
        taken.startDayNo = TodayPref();
        Data.CurrOrderData = taken;
        SaveData();
        UIUtils.GObjSetActive(AppCanvas, PCPaths.NoOrderInterface, false);
        UIUtils.GObjSetActive(AppCanvas, PCPaths.OrderListInterface, false);
        EnterDoingOrderInterface();
    }

    /// <summary>The order in progress, or the expiry box once its days are used up.</summary>
    public void EnterDoingOrderInterface()
    {
        if (Player is null) return;
        UIUtils.GObjSetActive(AppCanvas, PCPaths.DoingOrderInterface, true);
        var order = Data.CurrOrderData;
        // The day of acceptance counts as a full day: a 3-day order taken on day 10 shows 3 left
        // that day and 1 on day 12, and on day 13 reaches 0 and expires.
        var remaining = order.termDays + order.startDayNo - TodayPref();
        if (remaining <= 0)
        {
            // Confirming the box runs the same CancelOrder as the cancel button, which also closes
            // the panel shown above.
            ShowCanvasInfo1(PCPaths.Expired, CancelOrder);
            return;
        }
        var left = UIUtils.FindChild(AppCanvas, PCPaths.DoingInfoBoardLeft);
        UIUtils.TextSetText(left, "AttrImage/AttrText", Player.getPlayerAttribute().videoCut.ToString(CultureInfo.InvariantCulture));
        var canRaise = Player.CheckVideoCutAttrHasFull() && !Player.CheckIfVideoCutAttrUpperLitmit();
        UIUtils.ButtonSetActive(left, "AttrImage/AdButton", canRaise);
        if (canRaise)
            UIUtils.ButtonSetFunc(left, "AttrImage/AdButton", () =>
                ShowCanvasSelect1Ad(PCPaths.RaiseQuestion, PCPaths.ThinkAgain, () => { }, PCPaths.RaiseLabel, () =>
                {
                    Player.IncreaseVideoCutAttrMax(1000);
                    NoticeCanvasLite1Show(PCPaths.Raised);
                    // Entering again rereads the attribute and both checks, so the raise button
                    // disappears once they no longer hold.
                    EnterDoingOrderInterface();
                }));
        UIUtils.TextSetText(left, "RemainderDaysImage/DaysText", remaining.ToString(CultureInfo.InvariantCulture));
        RefreshProgress(left, order);
        var board = UIUtils.FindChild(AppCanvas, PCPaths.DoingInfoBoard);
        UIUtils.TextSetText(board, "TitleText", order.typeStr);
        UIUtils.TextSetText(board, "InfoText", "<color=#00D100>报酬:</color> " + Num(order.moneyGains)
            + "\n<color=#0E20FF>工作量:</color>" + Whole(order.maxProgress) + "\n<color=#FF0014>期限:</color> " + order.termDays + "天");
    }

    private static void RefreshProgress(GameObject? left, OrderData order)
    {
        UIUtils.TextSetText(left, "ProgressImage/Text", Whole(order.progress) + " / " + Whole(order.maxProgress));
        // An order with no workload shows an empty bar instead of dividing by zero.
        UIUtils.ImageSetMaskFill(left, "ProgressImage/ProgressImage", order.maxProgress > 0 ? (float)order.progress / (float)order.maxProgress : 0f);
    }

    /// <summary>An hour of work on the order: the screen is covered for a second, then the progress shows.</summary>
    public void DoingVideoCutWork()
    {
        // Busy covers the second in which a class or a work hour is pending, so repeated clicks
        // cannot queue another hour.
        if (Player is null || Busy || Data.VCAppState != VideoCutAppUsingState.HasGetOrder) return;
        if (StatusTooLow())
        {
            NoticeCanvasLite1Show(PCPaths.StatusTooLowToWork);
            return;
        }
        if (Data.CurrOrderData.progress >= Data.CurrOrderData.maxProgress)
        {
            NoticeCanvasLite1Show(PCPaths.OrderDone);
            return;
        }
        // Nothing is charged or added yet; progress, time and status all change in
        // HasDoingVideoCutWork.
        SetMaskText(PCPaths.Working);
        Invoke(HasDoingVideoCutWork, 1f);
    }

    /// <summary>The progress an hour adds at the attribute: a whole number in [a, trunc(a x 1.2)), or a itself
    /// when that range is empty.</summary>
    public static int WorkGain(int attr)
    {
        // An attribute of 24 gives 28.8, cut to 28, so an hour adds 24 to 27. An attribute of 4
        // gives 4.8, cut to 4, which leaves no range, so it adds exactly 4.
        var top = (int)(attr * 1.2f);
        return top > attr ? GameRandom.Range(attr, top) : attr;
    }

    public void HasDoingVideoCutWork()
    {
        // The mask comes off before the checks, so an early return cannot leave the screen
        // covered.
        HideMask();
        if (Player is null || Data.VCAppState != VideoCutAppUsingState.HasGetOrder) return;
        var gain = WorkGain(Player.getPlayerAttribute().videoCut);
        var order = Data.CurrOrderData;
        // Capped at the workload: 350 plus 27 on a workload of 360 stops at 360. The cap is the
        // exact unrounded value, so the delivery test can be met and the bar never passes full.
        order.progress = Math.Min(order.progress + gain, order.maxProgress);
        Data.CurrOrderData = order;
        SaveData();
        UseTime(1);
        // Adds 1 to 3. The hour's progress was worked out above from the attribute before this
        // rise, which therefore counts from the next hour on.
        var attrGain = GameRandom.Range(1, 4);
        Player.setPlayerVideoCutAttr(attrGain);
        // Tested after the rise, so the hour that fills the attribute already shows the full
        // message instead of the number.
        var text = Player.CheckVideoCutAttrHasFull() ? PCPaths.SkillFull : "视频剪辑属性+" + attrGain;
        ShowCanvasInfo2(SpentHourText(gain.ToString(CultureInfo.InvariantCulture)) + text);
        RefreshProgress(UIUtils.FindChild(AppCanvas, PCPaths.DoingInfoBoardLeft), order);
        Player.setPlayerStatusData(-20, -3, -1, true);
        showPlayerData();
        UIUtils.TextSetText(AppCanvas, PCPaths.DoingInfoBoardLeft + "/AttrImage/AttrText",
            Player.getPlayerAttribute().videoCut.ToString(CultureInfo.InvariantCulture));
    }

    public void DeliveryVideoCutOrder()
    {
        if (Player is null || Data.VCAppState != VideoCutAppUsingState.HasGetOrder) return;
        var order = Data.CurrOrderData;
        if (order.progress < order.maxProgress)
        {
            NoticeCanvasLite1Show(PCPaths.NotDone);
            return;
        }
        ShowCanvasInfo2("订单完成，赚到钱啦！\n<color=#039930>金钱+" + Num(order.moneyGains) + "</color>\n<color=#FF3300>心情+" + "5" + "</color>");
        VideoCutAppOrderSelected = -1;
        // The state is back to Idle and saved before the money is paid, so another delivery call
        // stops at the first check and cannot pay the same order twice.
        Data.VCAppState = VideoCutAppUsingState.Idle;
        order.progress = 0;
        Data.CurrOrderData = order;
        SaveData();
        Player.setPlayerMoney(order.moneyGains, false);
        Player.setPlayerMood(5, true);
        showPlayerData();
        UIUtils.GObjSetActive(AppCanvas, PCPaths.DoingOrderInterface, false);
        UIUtils.GObjSetActive(AppCanvas, PCPaths.NoOrderInterface, true);
    }

    public void CancelOrderButtonClick() => ShowCanvasSelect1(PCPaths.CancelQuestion, CancelOrder);

    /// <summary>Drops the order without pay: its offer shows in the list again.</summary>
    public void CancelOrder()
    {
        // The offer is released before the index is cleared, as the index is the only link to it.
        // After a reload PCDataInit finds the index again; with -1 only the running order is
        // dropped.
        if (VideoCutAppOrderSelected >= 0 && VideoCutAppOrderSelected < Data.VCOrderList.Length)
            Data.VCOrderList[VideoCutAppOrderSelected].hasAccept = false;
        VideoCutAppOrderSelected = -1;
        Data.VCAppState = VideoCutAppUsingState.Idle;
        var order = Data.CurrOrderData;
        order.progress = 0;
        Data.CurrOrderData = order;
        SaveData();
        UIUtils.GObjSetActive(AppCanvas, PCPaths.DoingOrderInterface, false);
        UIUtils.GObjSetActive(AppCanvas, PCPaths.NoOrderInterface, true);
    }
}
