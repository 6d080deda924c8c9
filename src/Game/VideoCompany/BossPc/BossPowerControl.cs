/*
 * Runs the boss PC: a canvas of four boards for the lease and purchase, the live rooms, the
 * revenue account and the facilities. Awake finds the UI and the company and registers the renewal
 * dialog; UseBossPC then finds the canvas and has BossPCCommInit fill CanvasBoardsList, the table
 * that pairs each board with its update method. A board button hides all boards, rebuilds its own
 * from the company's current data and shows it. Button actions keep the figures read at that
 * rebuild, so code that changes the company rebuilds the board afterwards. Payments go through
 * setPlayerMoney, whose returned status decides what follows.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Game.Core.Interaction;
using Game.VideoCompany.LiveRooms;
using Game.VideoCompany.Record;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.VideoCompany.BossPc;

/// <summary>The boss PC of the video company. At creation it makes its renewal dialog the builder of the lease
/// canvas, so the tower's lease can be renewed by the month.</summary>
public partial class BossPowerControl : InteractiveObject2
{
    /// <summary>
    /// The prices are written out by hand and must agree with RentOptions: 20万 is 200000, 55万 is
    /// 550000 and 100万 is 1000000.
    /// </summary>
    public const string ContinueRentInfo =
        "是否续租？\n月租20万，一个月起续租，租期过三个月即可享受优惠！\n\n\n<size=48><color=#FF0101>租金：</size></color>\n一个月：20万，三个月：55万，六个月：100万。";
    public const string ContinueRentDone = "续租成功！";
    public const string ContinueRentNoLease = "续租失败！请离开公司重新创办！";

    /// <summary>The three renewals: button label, days added and price.</summary>
    public static readonly (string label, int days, double price)[] RentOptions =
        [("一个月", 30, 200000), ("三个月", 90, 550000), ("六个月", 180, 1000000)];

    /// <summary>A remaining lease of this many days marks a bought tower; anything above 199198 counts as bought.</summary>
    public const int PermanentRemainderDays = 199199;

    /// <summary>
    /// MainUI and CVGameController are looked up once in Awake, Player on first need by FindPlayer.
    /// A failed lookup leaves null, and the methods then return early or skip the call.
    /// </summary>
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public CompanyVideoGameControl? CVGameController;
    /// <summary>The boss PC canvas "SecondSpaceCanvases/CompanyVideoCanvas/CanvasBoss", found on first use.</summary>
    public GameObject? CanvasBoss;
    /// <summary>Entries 1-4: the four boards and their update callbacks; entry 0 empty.</summary>
    public CanvasData[] CanvasBoardsList = new CanvasData[5];

    private static readonly Logger PcLog = Log.For("companyvideo");

    /// <summary>
    /// Keeps the delegate handed to the UI in Awake, so that OnDestroy can tell whether the lease
    /// canvas still uses it.
    /// </summary>
    private Delegate_UpdateCanvas? _renewalBuilder;

    protected override void Awake()
    {
        InteractiveCanvasInit();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        _renewalBuilder = CompanyVideoContinueRent;
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasCompanyVideoBossRent, _renewalBuilder);
        UIUtils.ButtonSetFunc(InteractiveButton, UseBossPC);
    }

    /// <summary>The renewal builder goes with the boss PC: a destroyed one builds nothing.</summary>
    protected override void OnDestroy()
    {
        // The slot is cleared only while it still holds this object's builder. Delegates are equal
        // when both target and method match, so a builder registered later by another boss PC
        // stays in place.
        if (MainUI is not { } ui || _renewalBuilder is null) return;
        var id = (int)CanvasTypeIdent.CanvasCompanyVideoBossRent;
        if (id < ui.CanvasList.Length && Equals(ui.CanvasList[id].UpdateCanvas, _renewalBuilder)) ui.CanvasList[id].UpdateCanvas = null;
    }

    /// <summary>
    /// Only a successful search is kept: while Player is null, each call searches the scene again.
    /// </summary>
    private MainCharacterControl? FindPlayer() => Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    /// <summary>Builder of the renewal dialog: one button per renewal and a way back.</summary>
    public void CompanyVideoContinueRent(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, "InfoText", ContinueRentInfo);
        for (var i = 0; i < RentOptions.Length; i++)
        {
            // These locals belong to one pass of the loop, so each button's action keeps its own
            // days and price. The second button, for example, renews by 90 days for 550000.
            var (label, days, price) = RentOptions[i];
            UIUtils.ButtonSet(canvas, "ButtonsGroup/Button" + (i + 1), null, label, () =>
            {
                // The price is negated because setPlayerMoney takes a change, not a cost. Board 1
                // is rebuilt next, as its text and its button actions hold the days read at its
                // last build.
                ContinueRentCompanyButtonSet(CompanyTypeIdent.CompanyVideo, days, -price);
                RebuildBoard(1);
                MainUI?.ReturnToLastCanvas();
            });
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExitButton", null, UIManager.CancelLabel, () => MainUI?.ReturnToLastCanvas());
    }

    /// <summary>Pays one renewal and adds its days; only a company with lease days left can be renewed.</summary>
    public void ContinueRentCompanyButtonSet(CompanyTypeIdent companyType, int remainderDays, double moneyChane)
    {
        var player = FindPlayer();
        if (player is null) return;
        // Tested before any money moves, so a refused renewal costs nothing.
        if (player.getCompanyRemainderDays(companyType) <= 0)
        {
            MainUI?.NoticeCanvasLite1Show(ContinueRentNoLease);
            return;
        }
        // Payment comes first and the lease grows only on its result: at once for OK, or in the
        // callback given to CanvasAd1Show. Any other status is shown as a notice and leaves the
        // lease as it was.
        var paid = player.setPlayerMoney(moneyChane, false);
        switch (paid)
        {
            case PlayerInteractiveStatusIdent.OK:
                player.ContinueRentCompany(companyType, remainderDays);
                MainUI?.NoticeCanvasLite1Show(ContinueRentDone);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                // The open dialog is closed before the ad canvas is offered. Its callback adds the
                // full days and sets the player's money to 0, so whatever the player had left
                // stands in for the price.
                MainUI?.HideCanvas();
                MainUI?.CanvasAd1Show(() =>
                {
                    player.ContinueRentCompany(companyType, remainderDays);
                    player.setPlayerCurrMoney(0);
                }, true);
                break;
            default:
                MainUI?.NoticeCanvasLite1Show(paid);
                break;
        }
    }

    #region Opening

    /// <summary>Opens the boss PC canvas with no board open.</summary>
    public void UseBossPC()
    {
        // A kept reference can point to a destroyed object, so it is tested for being alive and
        // not just for null. The search starts from the main UI's transform and does not depend on
        // the canvas being active.
        if (!EngineObject.IsAlive(CanvasBoss))
            CanvasBoss = MainUI?.transform.Find(UiPaths.SecondSpaceCanvases + "/" + Building.CompanyVideoComposer.CanvasName + "/" + BossPcPaths.Canvas)?.gameObject;
        if (CanvasBoss is not { } canvas)
        {
            PcLog.Warn("UseBossPC: no boss PC canvas");
            return;
        }
        var back = UIUtils.FindChild(canvas, BossPcPaths.Back);
        UIUtils.ButtonSetFunc(back, BossPcPaths.ExitButton, CloseBossPC);
        // The canvas is reused between openings, so the highlight of the last chosen button is
        // removed here, and BossPCCommInit hides the board that was left open.
        MainUI?.CancelChosenOption(UIUtils.FindChild(back, BossPcPaths.BoardButtons));
        BossPCCommInit();
        // An active child under an inactive parent stays invisible, so the company canvas is
        // switched on as well as the boss PC canvas.
        canvas.transform.parent?.gameObject.SetActive(true);
        canvas.SetActive(true);
    }

    /// <summary>Closes all canvases and the boss PC canvas.</summary>
    public void CloseBossPC()
    {
        MainUI?.HideCanvas();
        // Only the boss PC canvas is switched off; its parent, which UseBossPC activated, stays
        // active.
        CanvasBoss?.SetActive(false);
    }

    /// <summary>Builds the board table, hides the boards and binds the four board buttons.</summary>
    public void BossPCCommInit()
    {
        var back = UIUtils.FindChild(CanvasBoss, BossPcPaths.Back);
        CanvasBoardsList = new CanvasData[BossPcPaths.Boards.Length + 1];
        // The order must follow BossPcPaths.Boards, since both arrays are read at n - 1: entry 3
        // pairs AccountManageBoard with CanvasAccountManUpdate.
        Delegate_UpdateCanvas[] updates = [CanvasOverViewUpdate, CanvasStaffManUpdate, CanvasAccountManUpdate, CanvasEquipManUpdate];
        for (var n = 1; n <= BossPcPaths.Boards.Length; n++)
            CanvasBoardsList[n] = new CanvasData { id = n, canvas = UIUtils.FindChild(back, BossPcPaths.BoardsGroup + "/" + BossPcPaths.Boards[n - 1]), UpdateCanvas = updates[n - 1] };
        if (CanvasBoss is { } canvas) BossPCCommUpdate(canvas);
        for (var n = 1; n <= BossPcPaths.Boards.Length; n++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each button
            // would ask for board 5, the value after the loop, and ShowBoard would ignore it.
            var entry = n;
            var button = UIUtils.FindChild(back, BossPcPaths.BoardButtons + "/Button" + n);
            UIUtils.ButtonSetFunc(back, BossPcPaths.BoardButtons + "/Button" + n, () =>
            {
                // Hiding the whole group first is what keeps a single board visible, because
                // ShowBoard only switches its own board on.
                if (CanvasBoss is { } c) BossPCCommUpdate(c);
                MainUI?.ChosenOption(button);
                ShowBoard(entry);
            });
        }
    }

    /// <summary>Rebuilds board <paramref name="entry"/> (1-4) and shows it.</summary>
    public void ShowBoard(int entry)
    {
        if (entry < 1 || entry >= CanvasBoardsList.Length || CanvasBoardsList[entry].canvas is not { } board) return;
        // Rebuilt while still hidden, so the board appears with current figures.
        CanvasBoardsList[entry].UpdateCanvas?.Invoke(board);
        board.SetActive(true);
    }

    /// <summary>Hides every board.</summary>
    public void BossPCCommUpdate(GameObject canvas)
    {
        if (UIUtils.FindChild(canvas, BossPcPaths.Back + "/" + BossPcPaths.BoardsGroup) is not { } group) return;
        for (var i = 0; i < group.transform.childCount; i++) group.transform.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>
    /// Refreshes a board only while it is visible. A hidden one can be skipped, because ShowBoard
    /// rebuilds it before showing it.
    /// </summary>
    private void RebuildBoard(int entry)
    {
        if (entry < CanvasBoardsList.Length && CanvasBoardsList[entry].canvas is { } board && board.activeInHierarchy)
            CanvasBoardsList[entry].UpdateCanvas?.Invoke(board);
    }

    #endregion

    #region Overview, lease and purchase

    /// <summary>
    /// Renewal is refused above MaxRenewableDays, so 1200 days left can still be extended, by 180
    /// to 1380 for example, and 1201 cannot. BoughtAbove lies one below PermanentRemainderDays, so
    /// the permanent value 199199 passes the "greater than" test.
    /// </summary>
    public const int MaxRenewableDays = 1200, BoughtAbove = 199198;
    public const double TowerPrice = 5_000_000, RefundPerDay = 5000;
    public const string LeaseLongEnough = "剩余租期时间足够长了。";
    public const string BuyQuestion = "写字楼售价5,000,000，买下后无需再交房租，是否买下写字楼？\n<size=36><color=#807C7C>(剩余租期按5000/天退还。)</size></size>";
    public const string OwnedLabel = "已拥有大楼", NoRentLabel = "无需交租";

    private static string Mark(bool met) => met ? "<color=#17B212>已达成</color>" : "<color=#FF0101>未达成</color>";

    /// <summary>The overview board: fame, salaries, revenue, profit and the lease, with renewal and purchase.</summary>
    public void CanvasOverViewUpdate(GameObject canvas)
    {
        if (CVGameController is not { } company) return;
        var d = company.getCVOverviewData();
        // Ownership is read from the remaining days alone: 199199 shows as permanent with both
        // buttons disabled, 90 shows as a lease of 90 days.
        var bought = d.remainderDays > BoughtAbove;
        var lease = bought
            ? "剩余租期：<color=#FF0101><size=50>永久</size></color>\n"
            : "剩余租期：<color=#FF0101><size=50>" + d.remainderDays + "</size></color> 天\n";
        UIUtils.TextSetText(canvas, "Text", "公司名声：" + d.popularity
            + "<color=#807C7C>（公司名声越高，能签到的主播品质越高，最高能签约到A级主播）</color>\n"
            + "公司总薪水：" + d.sumSalary + "/天\n" + "公司营收：" + d.sumGains + "/天\n"
            + "公司利润：" + (d.sumGains - d.sumSalary) + "/天\n" + "\n" + lease);
        if (bought)
        {
            UIUtils.TextSetText(canvas, "BuyButton/Text", OwnedLabel);
            UIUtils.TextSetText(canvas, "RentButton/Text", NoRentLabel);
        }
        UIUtils.ButtonSetInteractable(canvas, "BuyButton", !bought);
        UIUtils.ButtonSetInteractable(canvas, "RentButton", !bought);
        // Both actions use the days shown on the board, not the days at the time of the click, so
        // the board must be rebuilt whenever the lease changes.
        var days = d.remainderDays;
        UIUtils.ButtonSetFunc(canvas, "RentButton", () => RentClicked(days));
        UIUtils.ButtonSetFunc(canvas, "BuyButton", () => BuyClicked(days));
    }

    private void RentClicked(int remainderDays)
    {
        if (remainderDays > MaxRenewableDays)
        {
            MainUI?.NoticeCanvasLite1Show(LeaseLongEnough);
            return;
        }
        RaiseOverPrivatePanels(MainUI?.GetCanvas(CanvasTypeIdent.CanvasCompanyVideoBossRent));
        MainUI?.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideoBossRent);
    }

    /// <summary>The renewal dialog and the rooms' panels are menu canvases, drawn beneath the private panels; one moves
    /// to just above their holder, so it shows over the boss PC that opens it.</summary>
    private void RaiseOverPrivatePanels(GameObject? canvas)
    {
        // Sibling indexes can be compared only under one parent, so a canvas that hangs elsewhere
        // is left where it is.
        if (canvas is null || MainUI?.transform.Find(UiPaths.SecondSpaceCanvases) is not { } holder || canvas.transform.parent != holder.parent) return;
        if (canvas.transform.GetSiblingIndex() > holder.GetSiblingIndex()) return;
        // Taking the holder's index puts the canvas just above it, because removing the canvas
        // first shifts the holder down by one. With the canvas at 2 and the holder at 5, the
        // holder ends at 4 and the canvas at 5.
        canvas.transform.SetSiblingIndex(holder.GetSiblingIndex());
    }

    /// <summary>The purchase conditions with their marks.</summary>
    public string GetBuyCompanyVideoConditionStr() =>
        "购买大楼条件：\n" + "1. 所有主播达到S级（" + Mark(CVGameController?.CheckIfAllVTubersQualityS() == true) + "）" + "\n"
        + "2. 资金达到500万（" + Mark(FindPlayer()?.CurrentMoney >= TowerPrice) + "）";

    private void BuyClicked(int remainderDays)
    {
        var player = FindPlayer();
        // Comparing with true makes a missing company count as a condition not met. If any
        // condition fails, the player sees the full list with each one marked instead of the
        // purchase question.
        if (CVGameController?.CheckIfAllVTubersQualityS() != true || player is null || player.CurrentMoney < TowerPrice)
        {
            MainUI?.CanvasInfo1Show(GetBuyCompanyVideoConditionStr(), null);
            return;
        }
        MainUI?.ShowCanvasSelect1(BuyQuestion, () => BuyConfirmed(remainderDays), true);
    }

    private void BuyConfirmed(int remainderDays)
    {
        if (FindPlayer() is not { } player) return;
        // The price is charged before ownership is given, so a refused payment leaves the lease
        // and the board untouched.
        var paid = player.setPlayerMoney(-TowerPrice, false);
        switch (paid)
        {
            case PlayerInteractiveStatusIdent.OK:
                BuyCompanyVideo(remainderDays);
                RebuildBoard(1);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                MainUI?.CanvasAd1ShowMainThread(() =>
                {
                    // The money must be emptied before BuyCompanyVideo runs, since that call pays
                    // in the refund for the remaining days. In the reverse order the refund would
                    // be wiped out.
                    player.setPlayerCurrMoney(0);
                    BuyCompanyVideo(remainderDays);
                    RebuildBoard(1);
                }, true);
                break;
            default:
                MainUI?.NoticeCanvasLite1Show(paid);
                break;
        }
    }

    /// <summary>Makes the tower owned for good and refunds the remaining lease at 5000 a day (a tower already
    /// bought, or a lease with no days left, refunds nothing).</summary>
    public void BuyCompanyVideo(int remainderDays)
    {
        if (FindPlayer() is not { } player) return;
        player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        // The upper bound keeps the permanent marker from being refunded as if it were real days.
        // A lease of 30 days returns 30 * 5000 = 150000.
        if (remainderDays > 0 && remainderDays <= BoughtAbove) player.setPlayerMoney(remainderDays * (float)RefundPerDay, false);
    }

    #endregion

    #region Rooms

    /// <summary>The rooms board: each room's salary and revenue and its management, or its signing when empty.</summary>
    public void CanvasStaffManUpdate(GameObject canvas)
    {
        if (CVGameController is not { } company) return;
        var rooms = company.getAllLRoomsData();
        var ceo = company.CheckHasCEO();
        // Rooms are numbered from 1 in the canvas paths and the company's methods, but from 0 in
        // the array, hence rooms[n - 1]. The second bound stops the loop if the array holds fewer
        // rooms than RoomCount.
        for (var n = 1; n <= CVData.RoomCount && n <= rooms.Length; n++)
        {
            var room = rooms[n - 1];
            var path = "LRoomsGroup/LRoom" + n;
            // The click actions need a copy of their own, as n has moved past the last room by the
            // time a button is pressed.
            var index = n;
            if (room.hasSignedVTuber)
            {
                UIUtils.TextSetText(canvas, path + "/Text", "<color=#FF0000>薪水：</color>" + company.getVtuberSalary(n) + "/<color=#FF0000>天</color>\n"
                    + "<color=#00980B>直播营收：</color>" + company.getVtuberGains(n).ToString("#", CultureInfo.InvariantCulture) + "/<color=#00980B>天</color>"
                    + "(<size=24>" + company.getVtuberPassion(n) + "收益，" + (ceo ? "已被CEO拉满!" : "受主播热情影响") + "</size>)");
                UIUtils.ButtonSet(canvas, path + "/ManButton", null, "管理", () =>
                {
                    // The room is looked up at the click, not when the board is built. The refresh
                    // method goes along as a callback, so the room's code can have this board
                    // rebuilt.
                    RoomOf(index)?.SignedButtonClickProcess(true, CanvasStaffManRefresh);
                    RaiseOverPrivatePanels(MainUI?.transform.Find(LiveRoomTexts.StreamerCanvas)?.gameObject);
                });
            }
            else
            {
                UIUtils.TextSetText(canvas, path + "/Text", "暂无主播入驻，请签约主播。");
                UIUtils.ButtonSet(canvas, path + "/ManButton", null, "签约", () =>
                {
                    RoomOf(index)?.NoSignedButtonClickProcess(true, CanvasStaffManRefresh);
                    RaiseOverPrivatePanels(MainUI?.transform.Find(UiPaths.CanvasList1)?.gameObject);
                });
            }
        }
    }

    /// <summary>
    /// Reads the room list afresh and returns null for a missing company, a number outside 1 to the
    /// list's length, or a controller that is gone, so callers simply do nothing.
    /// </summary>
    private CVLiveBroadCastRoomBehaviour? RoomOf(int room)
    {
        var rooms = CVGameController?.getAllLRoomsData();
        return rooms is not null && room >= 1 && room <= rooms.Length && rooms[room - 1].controller is { } c && EngineObject.IsAlive(c) ? c : null;
    }

    /// <summary>Rebuilds the rooms board.</summary>
    public void CanvasStaffManRefresh()
    {
        // Unlike RebuildBoard, this does not ask whether the board is visible, only whether the
        // table has a canvas for it.
        if (CanvasBoardsList.Length > 2 && CanvasBoardsList[2].canvas is { } board) CanvasStaffManUpdate(board);
    }

    #endregion

    #region Account

    public const string DebtQuestion = "是否观看广告还清负债？", WithdrawQuestion = "是否观看广告双倍领取？";
    public const string DebtPaid = "恭喜！债务还清啦！", Withdrawn = "恭喜！提现到账啦！", WithdrawnDouble = "恭喜！提现双倍到账啦！";

    /// <summary>The account board: its amount and days, and the withdrawal (or the debt's payment).</summary>
    public void CanvasAccountManUpdate(GameObject canvas)
    {
        if (CVGameController is not { } company) return;
        var a = company.getGainsObject();
        var full = a.gainsHasFull ? " (已满，点击下方按钮提现)" : "";
        UIUtils.TextSetText(canvas, "Text", "账户总额：" + a.accountMoney.ToString(CultureInfo.InvariantCulture) + full
            + "\n已存储天数：" + a.hasGainsDays + "天" + full + "\n最大存储天数：" + 7 + "天");
        // The amount is fixed here for the button's action, so the payout matches the figure on
        // the board until the next rebuild.
        var s = a.accountMoney;
        UIUtils.ButtonSetFunc(canvas, "WithDrawButton", () => WithdrawClicked(s));
    }

    private void WithdrawClicked(double s)
    {
        // The sign of the amount picks the dialog: below zero it is a debt to pay or clear, while
        // zero or more is a withdrawal, paid once or doubled.
        if (s < 0) MainUI?.ShowCanvasSelect1Ad(DebtQuestion, "支付债务", () => PayDebt(s), "免费还清", ClearDebt);
        else MainUI?.ShowCanvasSelect1Ad(WithdrawQuestion, "普通提现", () => PayOut(s, Withdrawn), "双倍提现", () => AdDoubleGainsReward(s));
    }

    /// <summary>Takes the debt from the player's money; only a paid debt is cleared.</summary>
    public void PayDebt(double debt)
    {
        if (FindPlayer() is not { } player) return;
        // The debt is already negative and goes in unchanged: a balance of -5000 takes 5000 from
        // the player.
        var paid = player.setPlayerMoney(debt, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        MainUI?.NoticeCanvasLite1Show(DebtPaid);
        ClearDebt();
    }

    /// <summary>Restarts the account from today and rebuilds the board.</summary>
    public void ClearDebt()
    {
        // Also the last step of every successful payout, so that an amount already paid does not
        // remain on the account.
        CVGameController?.resetGainsObject();
        RebuildBoard(3);
    }

    private void PayOut(double sum, string notice)
    {
        if (FindPlayer() is not { } player) return;
        // If the money is not accepted the account is not reset, so the balance is kept for
        // another try.
        if (player.setPlayerMoney(sum, false) != PlayerInteractiveStatusIdent.OK) return;
        MainUI?.NoticeCanvasLite1Show(notice);
        ClearDebt();
    }

    /// <summary>The doubled payout after a rewarded video.</summary>
    public void AdDoubleGainsReward(double sumMoney) => PayOut(2 * sumMoney, WithdrawnDouble);

    #endregion

    #region Facilities

    /// <summary>The twelve facilities: group, button, name, price and description, by facility index 1-12.</summary>
    public static readonly (string Group, int Button, string Name, double Price, string Description)[] Facilities =
    [
        ("", 0, "", 0, ""),
        (BossPcPaths.BossGroup, 1, "茶具", 13780, "送给阿叔的茶具，阿叔祝福我大展宏图。\n(每天可免费喝一次茶)"),
        (BossPcPaths.BossGroup, 2, "书法", 52800, "阿叔落笔，写下四个字“大展宏图”"),
        (BossPcPaths.BossGroup, 3, "银龙鱼池", 18000, "银龙鱼在水池中游动，彰显总裁尊贵。"),
        (BossPcPaths.BossGroup, 4, "饮水机", 8000, "补充水分。"),
        (BossPcPaths.BossGroup, 5, "空气净化器", 12300, "空气净化装置。"),
        (BossPcPaths.BossGroup, 6, "空调", 11100, "总裁办公室专属高端空调。"),
        (BossPcPaths.HallGroup, 1, "员工就餐桌椅套装", 28000, "为员工提供贴心周到的就餐环境，增强公司凝聚力。\n(解锁每日不限次数点餐)"),
        (BossPcPaths.HallGroup, 2, "下午茶套件", 17800, "本公司提供免费的下午茶。\n(每天可免费喝一次下午茶)"),
        (BossPcPaths.HallGroup, 3, "零食柜", 24200, "小零食一提供，员工直接把公司当家。\n(每天可免费领取一份随机零食)"),
        (BossPcPaths.HallGroup, 4, "饮水机", 8000, "公司免费提供饮用水，补充水分。"),
        (BossPcPaths.HallGroup, 5, "空气净化器", 12300, "空气净化装置。"),
        (BossPcPaths.HallGroup, 6, "空调", 10600, "确保公司冬暖夏凉。话说一个公司没有空调的话，那也太过分了吧。"),
    ];

    /// <summary>The facility board: one buy button per facility.</summary>
    public void CanvasEquipManUpdate(GameObject canvas)
    {
        if (CVGameController is not { } company || MainUI is not { } ui) return;
        // Starts at 1 because entry 0 is only a filler that lets the array position equal the
        // facility index used by the company.
        for (var index = 1; index < Facilities.Length; index++)
        {
            var f = Facilities[index];
            // The button path combines the facility's group with its place in that group: index 8
            // leads to Button2 under HallRegionEquipment, priced 17800. EquipBuyFunc later
            // receives the overall index, not the button number.
            ui.BuyButtonSet(new BuyButtonData
            {
                type = 1,
                index = index,
                canvas = canvas,
                buttonPathStr = f.Group + "/" + BossPcPaths.EquipmentsGroup + "/Button" + f.Button,
                name = f.Name,
                effectStr = "公司名声 +" + company.getCVEquipData(index).addFame,
                description = f.Description,
                image = company.getEquipSprite(index),
                price = f.Price,
                hasOwned = company.checkHasBuyEquip(index),
                buyFunc = EquipBuyFunc,
            });
        }
    }

    /// <summary>The facility board's purchase callback: the facility is the company's, and the board shows it.</summary>
    public void EquipBuyFunc(int equipType, int equipIndex)
    {
        // No money is taken here; the price was handed to BuyButtonSet together with this
        // callback. The rebuild asks checkHasBuyEquip again, which updates the owned state.
        CVGameController?.BuyEquipment(equipIndex);
        RebuildBoard(4);
    }

    #endregion
}
