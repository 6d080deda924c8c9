using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.Minigames;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>What the three buyers and the ferry share: the menu on "CanvasSelect5" with a talk and a sell button.</summary>
public static class BuyerMenu
{
    public const string TalkLabel = "交谈";

    /// <summary>Fills the shared option menu (button 1 hidden, 2 talk, 3 sell, the exit closing all) and opens it.</summary>
    public static void Show(UIManager? ui, string title, string sellLabel, Action talk, CanvasTypeIdent saleCanvas)
    {
        if (ui is null) return;
        var menu = ui.GetCanvas(CanvasTypeIdent.CanvasSelect5);
        if (menu is null) return;
        UIUtils.TextSetText(menu, "TitleText", title);
        UIUtils.ButtonSet(menu, "ButtonsGroup/Button1", null, "", () => { });
        UIUtils.GObjSetActive(menu, "ButtonsGroup/Button1", false);
        UIUtils.GObjSetActive(menu, "ButtonsGroup/Button2", true);
        UIUtils.ButtonSet(menu, "ButtonsGroup/Button2", null, TalkLabel, talk);
        UIUtils.GObjSetActive(menu, "ButtonsGroup/Button3", true);
        UIUtils.ButtonSet(menu, "ButtonsGroup/Button3", null, sellLabel, () => ui.ShowCanvas(saleCanvas));
        UIUtils.GObjSetActive(menu, "ButtonsGroup/ExitButton", true);
        UIUtils.ButtonSet(menu, "ButtonsGroup/ExitButton", null, UIUtils.UseOrigin, () => ui.HideCanvas());
        UIUtils.ButtonSetFunc(menu, UiPaths.CloseButton, () => ui.HideCanvas());
        ui.ShowCanvas(CanvasTypeIdent.CanvasSelect5);
    }
}

/// <summary>A buyer whose talk is two fixed lines: its own, then the player's answer.</summary>
public abstract class TwoLineBuyer : InteractiveObject
{
    public int wordIndex;

    protected abstract string Title { get; }
    protected abstract string SellLabel { get; }
    protected abstract CanvasTypeIdent SaleCanvas { get; }
    protected abstract string Speaker { get; }
    protected abstract string Line { get; }
    protected abstract string Answer { get; }

    protected override void Awake() => InteractiveCanvasInitFunc(() => BuyerMenu.Show(MainUI, Title, SellLabel, Talk, SaleCanvas));

    private void Talk()
    {
        if (MainUI is null) return;
        MainUI.CanvasDialogStart();
        MainUI.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite1, Line, Speaker);
        wordIndex = 1;
        MainUI.CanvasDialogSetFunc(DialogNextButtonClick);
    }

    public void DialogNextButtonClick()
    {
        if (MainUI is null) return;
        if (wordIndex >= 2)
        {
            MainUI.CanvasDialogEnd();
            return;
        }
        MainUI.CanvasDialogType1SetWord(DialogSubjectIdent.Me, Answer, "我");
        wordIndex++;
    }
}

/// <summary>The trash station: its menu opens the trash sale.</summary>
public class TrashRStationControl : TwoLineBuyer
{
    protected override string Title => "垃圾回收站";
    protected override string SellLabel => "出售垃圾";
    protected override CanvasTypeIdent SaleCanvas => CanvasTypeIdent.CanvasTrashSell;
    protected override string Speaker => "回收站的大爷";
    protected override string Line => "收破烂嘞，收破烂~ \n小伙子，你有不要的垃圾可以卖给我。";
    protected override string Answer => "好的。";
}

/// <summary>The sea-produce buyer: beach products at their price, double for the day after a video.</summary>
public class SeaShellAcquirerPeddler : TwoLineBuyer
{
    public const string SaleTitle = "海产收购";
    public const string SaleInfo = "选择要卖出的海产：";
    public MainCharacterControl? Player;

    protected override string Title => "海产收购";
    protected override string SellLabel => "出售海产";
    protected override CanvasTypeIdent SaleCanvas => CanvasTypeIdent.CanvasSeaShellAcquirer;
    protected override string Speaker => "海产商人";
    protected override string Line => "收购贝壳、海带、海螺、珊瑚等海产。";
    protected override string Answer => "我看看身上有啥。";

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasSeaShellAcquirer, CanvasSeaShellUpdate);
    }

    /// <summary>The price multiplier of a beach product: 2 while the day's double price is on, else 1.</summary>
    public static float Multiplier(bool doubled) => doubled ? 2f : 1f;

    public void CanvasSeaShellUpdate(GameObject canvas)
    {
        if (MainUI is null) return;
        MainUI.CanvasGrid1CommonUpdate(canvas, SaleTitle, SaleInfo);
        var doubled = Player?.getDoubleBeachProductSellState() == true;
        if (doubled)
        {
            UIUtils.GObjSetActive(canvas, "ADRewardStateText", true);
            UIUtils.TextSetText(canvas, "ADRewardStateText", UIManager.DoublePriceOnText);
        }
        else BuyerAd.Offer(MainUI, canvas, UIManager.DoublePriceOfferLabel, () =>
        {
            Player?.setDoubleBeachProductSell();
            MainUI.CloseAllCanvas();
            MainUI.ShowCanvas(CanvasTypeIdent.CanvasSeaShellAcquirer);
        });
        MainUI.ListSellButtons(canvas, Player?.getItemsButtonData(1, 100, ItemTypeIdent.BeachProduct),
            CanvasTypeIdent.CanvasSeaShellAcquirer, Multiplier(doubled), null);
    }

    public void DoubleBeachProductSellReward() => Player?.setDoubleBeachProductSell();
}

/// <summary>The bonus button of a sale grid: a rewarded video whose reward runs the given action.</summary>
public static class BuyerAd
{
    public static void Offer(UIManager ui, GameObject canvas, string label, Action reward)
    {
        UIUtils.GObjSetActive(canvas, "ADDoubleSellButton", true);
        var button = UIUtils.FindChild(canvas, "ADDoubleSellButton")?.GetComponent<Engine.UI.Button>();
        UIUtils.ButtonSet(canvas, "ADDoubleSellButton", null, label, () => ui.LoadRewardVideoMainThread(button, reward));
    }
}

/// <summary>The second-hand recycle station: any bag item but trash and beach products, at half price, 80 % for
/// three days after a video. Its talk reads the station's dialogue text.</summary>
public class ErshouRecycleStationControl : InteractiveObject
{
    public const string DefaultTalkFile = "City/RecycleStationTalk.txt";
    public const string SaleTitle = "二手物品回收";
    public const string SaleInfo = "选择要卖出的物品：";
    public const string BonusOnText = "8折出售生效中！";
    public const string BonusOfferLabel = "8折出售\n(三日内)";
    public const string ErshouRecycleGuideStr = "<color=#8A6C38>二手物品回收</color>\n\n) 背包里不要的物品可以出售给回收站。\n) 所有物品均按原价的一半出售。\n) 地上捡来的物品(例如:垃圾/沙滩上的海产)无法出售给二手回收站。\n";

    private static readonly Logger StationLog = Log.For("building");

    public string InteractiveStr = "回收站老板";
    public string InterTalkFile = DefaultTalkFile;
    public MainCharacterControl? Player;
    public List<TalkWordData> TextList = new();
    public int wordIndex;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(() => BuyerMenu.Show(MainUI, "二手物品回收站", "出售物品", Talk, CanvasTypeIdent.CanvasErshouRecycleStation));
        Utils.TalkWordsInit(ReadTalk(), ref TextList, ref wordIndex);
    }

    private string? ReadTalk()
    {
        try
        {
            // A text file's last line break ends its last line; it starts no empty one.
            return File.ReadAllText(GameAssets.PathOf(InterTalkFile)).TrimEnd('\r', '\n');
        }
        catch (IOException e)
        {
            StationLog.Warn($"{gameObject.name}: no dialogue text \"{InterTalkFile}\" ({e.Message})");
            return null;
        }
    }

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasErshouRecycleStation, CanvasErshouRecycleUpdate);
    }

    /// <summary>The price multiplier: 0.8 while the three-day bonus lasts, else 0.5.</summary>
    public static float Multiplier(bool bonus) => bonus ? 0.8f : 0.5f;

    /// <summary>Whether the station takes an item of the type: anything but what is picked up from the ground.</summary>
    public static bool Takes(int itemType) => itemType != (int)ItemTypeIdent.Trash && itemType != (int)ItemTypeIdent.BeachProduct;

    public void CanvasErshouRecycleUpdate(GameObject canvas)
    {
        if (MainUI is null) return;
        MainUI.CanvasGrid1CommonUpdate(canvas, SaleTitle, SaleInfo);
        var bonus = Player?.getFullErshouSellState() == true;
        if (bonus)
        {
            UIUtils.GObjSetActive(canvas, "ADRewardStateText", true);
            UIUtils.TextSetText(canvas, "ADRewardStateText", BonusOnText);
        }
        else BuyerAd.Offer(MainUI, canvas, BonusOfferLabel, () =>
        {
            Player?.setFullErshouSell();
            MainUI.CloseAllCanvas();
            MainUI.ShowCanvas(CanvasTypeIdent.CanvasErshouRecycleStation);
        });
        UIUtils.GObjSetActive(canvas, "GuideButton", true);
        UIUtils.ButtonSetFunc(canvas, "GuideButton", () => MainUI.CanvasInfo1_1Show(ErshouRecycleGuideStr, "说明"));
        MainUI.ListSellButtons(canvas, Player?.getItemsButtonData(1, 100), CanvasTypeIdent.CanvasErshouRecycleStation,
            Multiplier(bonus), e => Takes(e.type));
    }

    private void Talk()
    {
        if (MainUI is null || wordIndex >= TextList.Count) return;
        MainUI.CanvasDialogStart();
        ShowLine();
        MainUI.CanvasDialogSetFunc(DialogNextButtonClick);
    }

    public void DialogNextButtonClick()
    {
        if (MainUI is null) return;
        if (wordIndex < TextList.Count)
        {
            ShowLine();
            return;
        }
        MainUI.CanvasDialogEnd();
        wordIndex = 0;
    }

    private void ShowLine()
    {
        var line = TextList[wordIndex++];
        var name = line.dialogSubject switch
        {
            DialogSubjectIdent.Me => "我",
            DialogSubjectIdent.Opposite1 => InteractiveStr,
            _ => "",
        };
        MainUI!.CanvasDialogType1SetWord(line.dialogSubject, line.wordStr, name);
    }

    public void DoubleErshouSellReward() => Player?.setFullErshouSell();
}

/// <summary>The ferry pier: a fare of 50, then the fishing sea.</summary>
public class TerryPortControl : InteractiveObject
{
    public const string Question = "通过此渡口可前往海上钓鱼，每次乘船需支付船夫50服务费。是否出海钓鱼？";
    public const double Fare = 50;

    public MainCharacterControl? Player;
    public GameObject? SecSpace;

    protected override void Awake() => InteractiveCanvasInitFunc(AskToSail);

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SecSpace = GameObject.Find(GamePaths.SecondSpace);
    }

    private void AskToSail() => MainUI?.ShowCanvasSelect1(Question, Sail, false);

    /// <summary>Takes the fare and sails; a refused fare changes nothing and says why.</summary>
    public void Sail()
    {
        if (Player is null) return;
        var r = Player.setPlayerMoney(-Fare, false);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(r);
            return;
        }
        SecSpace?.transform.Find("FishingSeaRegion")?.gameObject.GetComponent<FishingGameControl>()?.EnterFishingSea();
        // The seat at sea is saved with the fare, so a restart never finds the fare paid and the player ashore.
        Player.SavePlayerPos();
    }
}
