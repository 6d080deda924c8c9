/*
 * Describes each city purchase, sale and bank visit as a MoneyAction and lets
 * KillAtEveryWrite.Check run it. SetUp fixes the wallet and other starting values, Act walks to a
 * building and taps through its dialogs, and Parts names the facts that must hold together
 * afterwards. Buy, Sell and AtTheBank build the regular cases; those with extra state or steps are
 * written out in Actions. Money and Held are also used by the other kill tests through a static
 * using.
 */
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Saves;

/// <summary>Purchases and sales in the city's shops, the buyers and the bank, killed before every write: after the
/// restart the money paid and what it bought agree.</summary>
public class CityMoneyKillTests
{
    /// <summary>
    /// Ends without a number on purpose: Goods + 5 gives the path of Button5. Entrance and
    /// FighGoods are completed the same way.
    /// </summary>
    private const string Goods = "MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button";
    private const string Entrance = "MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button";
    private const string FighGoods = "MainUI/SecondSpaceCanvases/CanvasBuyGoods2/ScrollRect/GoodBackImage/Button";
    /// <summary>
    /// A sale takes these three taps in order: the sell entry of the buyer's menu, the first item
    /// in the grid, and the confirm button.
    /// </summary>
    private const string BuyerMenu = "MainUI/CanvasSelect5/ButtonsGroup/Button3";
    private const string BuyerGrid = "MainUI/CanvasGrid1/Content/ItemsLayoutGroup/Button1";
    private const string TradeConfirm = "MainUI/CanvasTrade1/ConfirmButton";
    private const string Bank = GamePaths.Buildings + "/Bank";
    private const string BankPanels = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";

    /// <summary>
    /// The building's name must be that of an object under GamePaths.Buildings, as it serves for
    /// both the position and the button's path. The frames stepped after the move let the door
    /// notice the player before the tap.
    /// </summary>
    internal static void AtDoor(GameWorld game, string building)
    {
        var at = GamePaths.Buildings + "/" + building;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.Tap(at + "/Interactive/Canvas/InteractiveButton");
    }

    /// <summary>The money to the cent, as it is stored.</summary>
    internal static Part Money(GameWorld game, double expected)
    {
        // Both amounts are compared as formatted text, so a floating-point remainder below a cent
        // does not count as a difference. The label carries the amount found, to make a failure
        // readable.
        var found = MainCharacterControl.MoneyText(game.Player.getPlayerMoney());
        return new($"money {MainCharacterControl.MoneyText(expected)} (is {found})", found == MainCharacterControl.MoneyText(expected));
    }

    /// <summary>
    /// Sums over the slots, because the same item may lie in more than one of them; an item not in
    /// the bag gives 0.
    /// </summary>
    internal static int Held(GameWorld game, ItemIdent item) =>
        game.Player.MyBag.Data.slotList.Where(s => s.itemId == (int)item).Sum(s => s.itemNum);

    /// <summary>
    /// The count must match exactly, so an item delivered twice fails just like one not delivered.
    /// </summary>
    private static Part Bagged(GameWorld game, ItemIdent item, int count = 1) => new("bagged " + item, Held(game, item) == count);

    private static Part Worn(GameWorld game, int part, ItemIdent item) =>
        new("wearing " + item, game.Player.getCharacterEquipmentItemId(part) == (int)item);

    /// <summary>
    /// The taps run in the order given, after the shop's door has been opened; got describes the
    /// finished purchase, with the money left as a fixed amount.
    /// </summary>
    private static MoneyAction Buy(double money, string building, string[] taps, Func<GameWorld, Part[]> got) => new(
        SetUp: g => g.Player.setPlayerCurrMoney(money),
        Act: g =>
        {
            AtDoor(g, building);
            foreach (var t in taps) g.Tap(t);
        },
        Parts: got);

    /// <summary>
    /// The wallet starts at 0, so the income is all the money there is. No quantity is tapped,
    /// which sells one piece: three breads held leave two.
    /// </summary>
    private static MoneyAction Sell(ItemIdent item, int held, string building, double income) => new(
        SetUp: g =>
        {
            g.Player.setPlayerCurrMoney(0);
            g.Player.MyBag.addItem((int)item, held);
        },
        Act: g =>
        {
            AtDoor(g, building);
            g.Tap(BuyerMenu);
            g.Tap(BuyerGrid);
            g.Tap(TradeConfirm);
        },
        Parts: g => [Money(g, income), new("sold " + item, Held(g, item) == held - 1)]);

    private static BankControl BankOf(GameWorld game) => game.World.Get(Bank).GetComponent<BankControl>()!;

    /// <summary>Opens the bank's deposit or withdrawal, types the amount and confirms.</summary>
    private static MoneyAction AtTheBank(double wallet, double account, int button, string typed, double walletAfter, double accountAfter) => new(
        SetUp: g =>
        {
            // The account is filled from the wallet, so both sums are handed out first. For the
            // withdrawal case 5000 is given and 2000 stored, leaving 3000 in hand.
            g.Player.setPlayerCurrMoney(wallet + account);
            // An empty account needs no deposit; the assertion stops the case if the bank refuses
            // one.
            if (account > 0) Assert.True(BankOf(g).BankStoreMoney(account));
        },
        Act: g =>
        {
            AtDoor(g, "Bank");
            g.Tap(BankPanels + BankPaths.Welcome + "/BackgroundImage/ButtonsLayout/Button2");
            // Button 1 leads to a deposit and button 2 to a withdrawal; both then use the same
            // input and confirm button under BankPaths.Deposit.
            g.Tap(BankPanels + BankPaths.PanelSet + "/" + BankPaths.Business + "/Button" + button);
            var input = BankPanels + BankPaths.PanelSet + "/" + BankPaths.Deposit + "/" + BankPaths.Input;
            g.Tap(input);
            // Tapping only selects the field, so the amount is written straight into its text
            // before confirming.
            g.World.Get(input).GetComponent<InputField>()!.text = typed;
            g.Tap(BankPanels + BankPaths.PanelSet + "/" + BankPaths.Deposit + "/" + BankPaths.ConfirmButton);
        },
        Parts: g => [Money(g, walletAfter), new("account " + accountAfter, BankOf(g).GetAccountMoney() == accountAfter)]);

    /// <summary>
    /// Each amount is the starting money less the price, so the bicycle at 2500 turns 3000 into
    /// 500. Clothes are checked as both worn and bagged, since buying puts them on and they still
    /// count in the bag; the hair style is only worn.
    /// </summary>
    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["jacket at the clothing shop"] = Buy(5000, "FIGHClothShop", [FighGoods + 1],
            g => [Money(g, 5000 - 2299), Worn(g, MainCharacterControl.ClothPart, ItemIdent.Cloth4), Bagged(g, ItemIdent.Cloth4)]),
        ["top at the clothes stall"] = Buy(1000, "ShisjpClothShop", [Entrance + 1, Goods + 5],
            g => [Money(g, 1000 - 533), Worn(g, MainCharacterControl.ClothPart, ItemIdent.Cloth3), Bagged(g, ItemIdent.Cloth3)]),
        ["bicycle"] = Buy(3000, "BicycleShop", [Entrance + 1, Goods + 1],
            g => [Money(g, 500), Bagged(g, ItemIdent.Bicycle1)]),
        ["cat food"] = Buy(100, "PetShop", [Entrance + 1, Goods + 2, TradeConfirm],
            g => [Money(g, 92), Bagged(g, ItemIdent.CatFood1)]),
        ["hair style"] = Buy(1000, "BarberShop", [Entrance + 1, Goods + 2],
            g => [Money(g, 820), Worn(g, MainCharacterControl.HairPart, ItemIdent.Hair2)]),
        ["meal at the restaurant"] = new(
            SetUp: g => { g.Player.setPlayerCurrMoney(100); g.Player.setPlayerCurrSatiety(10); },
            Act: g => { AtDoor(g, "Restaurant"); g.Tap(Goods + 1); },
            Parts: g => [Money(g, 78), new("fed", g.Player.Satiety > 50)]),
        ["treatment at the hospital"] = new(
            SetUp: g => { g.Player.setPlayerCurrMoney(12080); g.Player.setPlayerCurrHealthy(60); },
            Act: g =>
            {
                // The wallet holds exactly what healing from 60 to 100 costs, so a finished
                // treatment leaves 0.
                AtDoor(g, "Hospital");
                g.Tap(Entrance + 1);
                g.Tap("MainUI/CanvasSelect1Ad/BackgroundImage/Button1");
            },
            Parts: g => [Money(g, 0), new("healed", g.Player.Healthy == 100)]),
        ["a workout at the gym"] = new(
            SetUp: g => { g.Player.setPlayerCurrMoney(100); g.Player.setPlayerCurrSatiety(60); },
            Act: g => { AtDoor(g, "Gym"); g.Tap(Entrance + 1); },
            Parts: g => [Money(g, 21), new("worked out", g.Player.Satiety <= 40)]),
        ["a lottery ticket"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(10),
            Act: g =>
            {
                AtDoor(g, "LotteryShop");
                // The third entry sells the ticket and asks for confirmation first; the price of 2
                // leaves 8 of the 10.
                g.Tap(Entrance + 3);
                g.Tap(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
            },
            Parts: g => [Money(g, 8), Bagged(g, ItemIdent.Lottery)]),
        ["a scratch card bought and scratched"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(100),
            Act: g =>
            {
                // The card costs 8 and the top prize pays 888, so a finished round ends at 100 - 8
                // + 888 = 980.
                AtDoor(g, "LotteryShop");
                g.Tap(Entrance + 2);
                const string Options = "MainUI/" + UiPaths.ObjPrivCanvas + "/" + LotteryPaths.OptionPanel + "/";
                g.Tap(Options + LotteryPaths.Option + 1);
                g.Tap(Options + LotteryPaths.OptionConfirm);
                g.StepFrames(1);
                // If the kill fell during the purchase there may be no card to find, and the steps
                // below would fail on a missing component instead of testing the restart.
                if (g.Context.Saves.Stopped) return;
                // The top prize, and a brush that wipes the whole card at one touch.
                const string Card = "MainUI/" + UiPaths.ObjPrivCanvas + "/" + LotteryPaths.CardPanel;
                var card = g.World.Get(Card).GetComponent<ScratchCardGame>()!;
                // All the chance goes to the last of the five prizes. NewGame has to follow, so
                // that the round is drawn with these chances.
                card.PrizeChances = [0f, 0f, 0f, 0f, 1f];
                card.NewGame();
                card.BrushSize = 10_000;
                // Gives the new card time to be laid out before its rectangle on the screen is
                // read.
                g.StepFrames(5);
                var r = g.Context.Ui.ScreenRectOf((Engine.Core.RectTransform)g.World.Get(Card + "/CardImage/ScratchImage").transform)!.Value;
                // Presses at the middle of the scratch image and then lets go, with a frame after
                // each, since input is only seen when a frame runs.
                g.Context.Input.SetPointer(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), true);
                g.StepFrames(1);
                g.Context.Input.SetPointer(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), false);
                g.StepFrames(1);
            },
            Parts: g => [new("card paid", g.Player.getPlayerMoney() != 100), Money(g, 100 - 8 + 888)]),
        ["collecting lottery winnings"] = new(
            SetUp: g => { g.Player.setPlayerCurrMoney(100); g.Player.Data.state.lotterySumMoney = 15; },
            Act: g =>
            {
                // The 15 set up as winnings must move to the wallet and be cleared from the
                // player's state; either half alone would lose or double the money.
                AtDoor(g, "LotteryShop");
                g.Tap(Entrance + 1);
                g.Tap("MainUI/CanvasInfo7/GetPrize/ConfirmButton");
            },
            Parts: g => [Money(g, 115), new("winnings collected", g.Player.Data.state.lotterySumMoney == 0)]),
        ["the ferry's fare"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(120),
            Act: g =>
            {
                AtDoor(g, "TerryPort");
                g.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");
                // The crossing takes time after the fare of 50 is agreed to, so the sea region is
                // checked only after these seconds.
                g.StepSeconds(3);
            },
            Parts: g => [Money(g, 70), new("at sea", g.World.Get(GamePaths.FishingSeaRegion).activeSelf)]),
        ["a film at the cinema"] = new(
            SetUp: g =>
            {
                // Known starting values make the gains measurable: literary from 0 to at least 5,
                // and the clock from 10 to at least 11.9, which allows a little slack on the two
                // hours.
                g.Player.setPlayerCurrMoney(100);
                g.Player.Data.attribute.Literary = 0;
                Engine.Storage.PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 10f);
            },
            Act: g =>
            {
                AtDoor(g, "Cinema");
                g.Tap(UiPaths.Absolute("CanvasSelect2") + "/ButtonLayoutGroup/Button1");
                // The film's effects come after a delay, which these steps run through.
                g.StepSeconds(1.2, 0.1);
            },
            Parts: g => [
                Money(g, 60),
                new("literary gained", g.Player.Data.attribute.Literary >= 5),
                new("two hours on", Engine.Storage.PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime) >= 11.9f),
            ]),
        ["melatonin at the hospital"] = Buy(100, "Hospital", [Entrance + 2, Goods + 1, TradeConfirm],
            g => [Money(g, 20), Bagged(g, ItemIdent.Melatonin)]),
        ["a bed at the furniture shop"] = Buy(10000, "FurnitureShop", ["MainUI/CanvasList3/OptionList/Button2", TradeConfirm],
            g => [Money(g, 5000), Bagged(g, ItemIdent.Bed3)]),
        ["a month card at the gym"] = Buy(2000, "Gym", [Entrance + 3, "MainUI/CanvasSelect5/ButtonsGroup/Button1"],
            g => [Money(g, 200), new("30 card days", g.Player.getGymVIPCardDays() == 30)]),
        ["trash to the trash station"] = Sell(ItemIdent.TrashMoney, 3, "TrashRStation", 1),
        ["conch to the sea-produce buyer"] = Sell(ItemIdent.Conch, 2, "SeaShellAcquirer", 3.5),
        ["bread to the recycle station"] = Sell(ItemIdent.Bread, 3, "ErshouRecycleStation", 4),
        ["bank deposit"] = AtTheBank(3000, 0, 1, "1000", 2000, 1000),
        ["bank withdrawal"] = AtTheBank(3000, 2000, 2, "500", 3500, 1500),
    };

    /// <summary>
    /// One test case per key, so a new entry in Actions is covered without further change and a
    /// failure names its action.
    /// </summary>
    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_city_purchase_or_sale_killed_at_any_write_restarts_paid_and_delivered_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
