/*
 * Runs the lottery shop: Start finds the UI and the player and registers the menu's update
 * callback, and the menu then leads to ticket purchase, scratch cards or winnings. Scratch cards
 * pass through a chooser panel, an affordability check and a card copy that reports back through
 * callbacks. The price is only noted in OwedPrice at the start of a round and is settled together
 * with the prize in OnScratchRoundFinished. The chooser and the card each have one live copy, held
 * in a field and replaced when a new one opens.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Game.Items;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>The lottery shop's menu: tickets drawn at the day end, the winnings they left, and scratch cards at four
/// price levels that are paid, drawn and settled at once.</summary>
public class LotteryShopControl : Behaviour
{
    private static readonly Logger ShopLog = Log.For("lottery");

    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public GameObject? OptionPanelTemplate;
    public GameObject? CardPanelTemplate;
    public GameObject? ScratchOffLotteryPanel;
    public GameObject? ScratchCanvasInstance;
    public GameObject? PrivCanvas;
    /// <summary>
    /// Level marked in the chooser, 1 to 4; -1 while nothing is chosen.
    /// </summary>
    public int ScratchOffSelectedOption = -1;
    /// <summary>
    /// Level of the card in play, kept so that a replay can look up its price again; -1 once the
    /// card is closed.
    /// </summary>
    public int CurrentScratchOptionIndex = -1;

    /// <summary>Ticket price and top prize of each scratch-card level.</summary>
    private static readonly (int Price, int MaxPrize)[] Levels = [(8, 888), (88, 8888), (888, 88888), (8888, 888888)];

    protected override void Start()
    {
        var ui = GameObject.Find(Core.GamePaths.MainUI);
        MainUI = ui?.GetComponent<UIManager>();
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        PrivCanvas = MainUI?.GetPrivCanvas();
        // A template assigned before Start is kept; the lookup only fills an empty field.
        OptionPanelTemplate ??= UIUtils.FindChild(ui, UiPaths.Templates + "/" + LotteryPaths.OptionPanel);
        CardPanelTemplate ??= UIUtils.FindChild(ui, UiPaths.Templates + "/" + LotteryPaths.CardPanel);
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasLotteryShop, CanvasLotteryShopUpdate);
    }

    /// <summary>Answers the ticket price and the top prize of scratch-card level 1 to 4 (false and zeros otherwise).</summary>
    public static bool TryGetScratchOptionConfig(int optionIndex, out int ticketPrice, out int maxPrize)
    {
        // Levels count from 1 and the table from 0, so level 3 reads Levels[2], price 888 and top
        // prize 88888. The table must keep the order of the captions in
        // LotteryPanels.OptionLabels, since the buttons show those and the rounds use these.
        if (optionIndex is < 1 or > 4)
        {
            (ticketPrice, maxPrize) = (0, 0);
            return false;
        }
        (ticketPrice, maxPrize) = Levels[optionIndex - 1];
        return true;
    }

    #region Menu

    public void CanvasLotteryShopUpdate(GameObject canvas)
    {
        if (MainUI is null) return;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", LotteryPaths.ShopText);
        MainUI.CanvasType1CommonSet(canvas);
        if (UIUtils.FindChild(canvas, "TitleImage/TitleText") is not null) UIUtils.TextSetText(canvas, "TitleImage/TitleText", "彩票店");
        // Like every shop's menu it keeps the mask, so the HUD and the doors behind it stay out of reach.
        MainUI.showMask();
        Option(canvas, 3, "购买彩票", () => MainUI.ShowCanvasSelect1(LotteryPaths.BuyQuestion, BuyOneLottery, false));
        Option(canvas, 2, "刮刮乐", ShowScratchOffLotteryPanel);
        Option(canvas, 1, "中奖领取", CollectWinnings);
    }

    /// <summary>
    /// Shows menu button n and gives it its label and action; the number must match a "Button" node
    /// in the canvas layout.
    /// </summary>
    private static void Option(GameObject canvas, int n, string label, Action action)
    {
        var path = "BackgroundImage/ButtonsLayout/Button" + n;
        UIUtils.GObjSetActive(canvas, path, true);
        UIUtils.ButtonSet(canvas, path, null, label, action);
    }

    /// <summary>The lottery ticket as an offer: the catalogue's id, name, type, icon and price, no status changes.</summary>
    public GoodsData BuildLotteryGoodsData()
    {
        // Without a player the name, type, icon and price fall back to an empty ButtonData, but
        // the item id is still the lottery ticket's.
        var bt = Player?.getItemButtonData((int)ItemIdent.Lottery) ?? new ButtonData();
        return new GoodsData
        {
            itemId = (int)ItemIdent.Lottery, name = bt.name, goodsType = bt.type, iconId = bt.iconId,
            moneyChange = bt.moneyChanged, isUsingGoods = false, isUsingImmediately = false, label = "", description = "",
        };
    }

    public void BuyOneLottery()
    {
        if (Player is null || MainUI is null) return;
        var offer = BuildLotteryGoodsData();
        var r = Player.BuyGoods(offer, 1);
        // The shop's menu stays open after a purchase, so the next choice is one click away.
        MainUI.HandleGoodsBuyResult(r, offer, () => MainUI.NoticeCanvasLite1Show(LotteryPaths.LotteryBuySuccessNotice),
            () => MainUI.CloseAllCanvas(), null);
    }

    private void CollectWinnings()
    {
        if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasInfo7, true) is { } canvas) CanvasWinPrizeUpdate(canvas);
    }

    /// <summary>
    /// Both halves are reset at every opening, because an earlier payout leaves "GetOk" showing and
    /// "GetPrize" hidden. The sum is read once here, and the confirm button decides by that value:
    /// above zero it pays out and shows the receipt, otherwise it gives a notice and closes.
    /// </summary>
    public void CanvasWinPrizeUpdate(GameObject canvas)
    {
        if (MainUI is null || Player is null) return;
        UIUtils.GObjSetActive(canvas, LotteryPaths.GetPrize, true);
        UIUtils.GObjSetActive(canvas, LotteryPaths.GetOk, false);
        var sum = Player.getLotterySumPrize();
        void CloseAll() => MainUI.CloseAllCanvas();
        UIUtils.ButtonSetFunc(canvas, LotteryPaths.GetPrize + "/CloseButton", CloseAll);
        UIUtils.TextSetText(canvas, LotteryPaths.GetPrize + "/InfoText", LotteryPaths.PrizeSumStart + sum.ToString(CultureInfo.InvariantCulture));
        UIUtils.ButtonSetFunc(canvas, LotteryPaths.GetPrize + "/ConfirmButton", () =>
        {
            if (sum > 0)
            {
                UIUtils.GObjSetActive(canvas, LotteryPaths.GetPrize, false);
                UIUtils.GObjSetActive(canvas, LotteryPaths.GetOk, true);
                Player.gainLotterySumPrize();
                UIUtils.ButtonSetFunc(canvas, LotteryPaths.GetOk + "/CloseButton", CloseAll);
                UIUtils.ButtonSetFunc(canvas, LotteryPaths.GetOk + "/ConfirmButton", CloseAll);
                return;
            }
            MainUI.NoticeCanvasLite1Show(LotteryPaths.NothingToCollect);
            CloseAll();
        });
    }

    #endregion

    #region Scratch cards

    /// <summary>
    /// Removes a chooser that is still open before making a new one, so repeated taps do not stack
    /// panels. The copy is wired and marked first and activated last.
    /// </summary>
    public void ShowScratchOffLotteryPanel()
    {
        UIUtils.HideAndDestroyPanel(ref ScratchOffLotteryPanel);
        if (OptionPanelTemplate is null || PrivCanvas is null) return;
        var panel = GameObject.Instantiate(OptionPanelTemplate, PrivCanvas.transform);
        panel.name = LotteryPaths.OptionPanel;
        ScratchOffLotteryPanel = panel;
        ScratchOffSelectedOption = -1;
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, HideScratchOffLotteryPanel);
        UIUtils.ButtonSetFunc(panel, LotteryPaths.OptionConfirm, ConfirmScratchOption);
        for (var n = 1; n <= 4; n++)
        {
            // Each handler needs its own copy of the number: a for loop has one shared variable,
            // so without this every button would select 5, its value after the loop.
            var option = n;
            UIUtils.ButtonSetFunc(panel, LotteryPaths.Option + n, () => SetScratchOffOptionSelected(option));
        }
        // Needs ScratchOffLotteryPanel to be set already, since the frames are looked up through
        // that field. Level 1 is thus preselected.
        SetScratchOffOptionSelected(1);
        panel.SetActive(true);
    }

    /// <summary>
    /// Stores the level and lights its frame alone: for n = 3, frames 1, 2 and 4 go off and 3 goes
    /// on. The number is not checked here; TryGetScratchOptionConfig does that when the round
    /// starts.
    /// </summary>
    public void SetScratchOffOptionSelected(int n)
    {
        ScratchOffSelectedOption = n;
        for (var k = 1; k <= 4; k++) UIUtils.GObjSetActive(ScratchOffLotteryPanel, LotteryPaths.Option + k + "/BorderImage", k == n);
    }

    public void HideScratchOffLotteryPanel()
    {
        if (ScratchOffLotteryPanel is null) return;
        UIUtils.HideAndDestroyPanel(ref ScratchOffLotteryPanel);
        ScratchOffSelectedOption = -1;
    }

    private void ConfirmScratchOption()
    {
        if (ScratchOffSelectedOption <= 0)
        {
            MainUI?.NoticeCanvasLite1Show(LotteryPaths.ChooseOption);
            return;
        }
        // A refused start leaves the chooser open, so the player can pick a cheaper level.
        if (TryStartScratchGame(ScratchOffSelectedOption)) HideScratchOffLotteryPanel();
    }

    /// <summary>
    /// Every check comes before the first change, so a refusal leaves a card in play and its owed
    /// price untouched. After that the new price replaces the old one and the previous copy is
    /// removed, which is why an unrevealed card that gets replaced is not charged.
    /// </summary>
    public bool TryStartScratchGame(int option)
    {
        if (CardPanelTemplate is null) return Refuse(LotteryPaths.NoCardTemplate);
        if (!TryGetScratchOptionConfig(option, out var price, out var maxPrize)) return Refuse(LotteryPaths.BadOption);
        if (CardPanelTemplate.GetComponent<ScratchCardGame>() is null || PrivCanvas is null) return Refuse(LotteryPaths.CardInitFailed);
        if (!CanPay(price)) return false;
        OwedPrice = price;
        UIUtils.HideAndDestroyPanel(ref ScratchCanvasInstance);
        var card = GameObject.Instantiate(CardPanelTemplate, PrivCanvas.transform);
        card.name = LotteryPaths.CardPanel;
        ScratchCanvasInstance = card;
        CurrentScratchOptionIndex = option;
        // The round is configured before the card is activated, and the card gets its way back to
        // this shop as three callbacks: replay, close and finished.
        card.GetComponent<ScratchCardGame>()!.ConfigureRound(price, maxPrize, TryReplayCurrentOption, CloseScratchGamePanel, OnScratchRoundFinished);
        card.SetActive(true);
        ShopLog.Info($"scratch card level {option} bought for {price}");
        return true;
    }

    private bool Refuse(string toast)
    {
        MainUI?.NoticeCanvasLite1Show(toast);
        return false;
    }

    /// <summary>The price of the card in play, paid with its prize when it is revealed: the price and the prize land
    /// in one frame, so a card never costs without its result (a card gone before its reveal costs nothing).</summary>
    public int OwedPrice { get; private set; }

    // A scratch card is paid in full: a shortfall is refused, no video is offered.
    private bool CanPay(int price)
    {
        // Only asks whether a change of -price is possible and takes nothing. A missing player
        // counts as NoInteractive, so the purchase is refused with that notice.
        var r = Player?.checkPlayerMoney(-price) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (r == PlayerInteractiveStatusIdent.OK) return true;
        MainUI?.NoticeCanvasLite1Show(r);
        return false;
    }

    /// <summary>
    /// Finishing a round sets OwedPrice to 0, so a replay has to check the money and note the price
    /// again. After the card is closed the level is -1 and the replay is refused.
    /// </summary>
    public bool TryReplayCurrentOption()
    {
        if (!TryGetScratchOptionConfig(CurrentScratchOptionIndex, out var price, out _)) return Refuse(LotteryPaths.BadOption);
        if (!CanPay(price)) return false;
        OwedPrice = price;
        return true;
    }

    public void OnScratchRoundFinished(int rewardAmount, bool isWinner, string displayText)
    {
        var owed = OwedPrice;
        // Cleared before the settlement, so the same price cannot be charged a second time.
        OwedPrice = 0;
        if (Player is { } player)
        {
            // Price and prize as one change; the price was checked when the card was bought.
            var r = player.setPlayerMoney(rewardAmount - owed, false);
            // A failed change is only logged; the display is still refreshed and the result still
            // announced. For an $88 card, a prize of 500 asks for a change of +412 and a blank one
            // for -88.
            if (r != PlayerInteractiveStatusIdent.OK) ShopLog.Warn($"scratch card settled without its price of {owed}: {r}");
            MainUI?.showPlayerData();
        }
        MainUI?.NoticeCanvasLite1Show(LotteryPaths.ResultStart + displayText + (isWinner ? LotteryPaths.ResultPaid : ""));
    }

    /// <summary>
    /// OwedPrice is left as it is; the next round overwrites it before it can be settled.
    /// </summary>
    public void CloseScratchGamePanel()
    {
        UIUtils.HideAndDestroyPanel(ref ScratchCanvasInstance);
        CurrentScratchOptionIndex = -1;
    }

    #endregion
}
