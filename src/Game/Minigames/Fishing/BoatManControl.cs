/*
 * Runs the boatman's dialog and the bait shop behind it. Awake registers the dialog method with
 * the interactive base, and the dialog leads either to the bait panel or to the fishing
 * controller's exit from the sea. A bait row opens a trade dialog, whose callback adds the bought
 * amount to the fishing controller, which holds the bait stock and the fishing level.
 */
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;

namespace Game.Minigames;

/// <summary>The boatman in the sea region: sells the three baits for money and takes the player back to the beach.</summary>
public class BoatManControl : InteractiveObject
{
    public const string Title = "船夫";
    public const string BaitTitle = "购买鱼饵";
    public const string BackLabel = "返回沙滩";

    /// <summary>
    /// Order matters: entry i fills button i + 1 and is bait type i + 1 for the fishing controller.
    /// The level is the lowest fishing level that may buy the bait.
    /// </summary>
    private static readonly (string name, string desc, int price, int level)[] Baits =
    [
        ("初级鱼饵", "最初级的鱼饵", 1, 0),
        ("中级鱼饵", "鱼重量+10%", 5, 30),
        ("高级鱼饵", "鱼重量+20%", 10, 80),
    ];

    public FishingGameControl? FishingGameController;
    public GameObject? SecondSpaceCanvases;

    protected override void Awake() => InteractiveCanvasInitFunc(TrashRStationInteractiveUpdate);

    protected override void Start()
    {
        // Stays null when the region or its component is not found; then buying does nothing and
        // the back button only closes the dialog.
        FishingGameController = GameObject.Find(FishingPaths.Region)?.GetComponent<FishingGameControl>();
        SecondSpaceCanvases = MainUI?.SecondSpaceCanvas;
    }

    /// <summary>The boatman's dialog: buy baits (the dialog stays), back to the beach, or leave.</summary>
    public void TrashRStationInteractiveUpdate()
    {
        // Looks the canvas up again in case Start found none.
        SecondSpaceCanvases ??= MainUI?.SecondSpaceCanvas;
        if (MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasSelect5) is not { } template || SecondSpaceCanvases is null) return;
        var dialog = GameObject.Instantiate(template, SecondSpaceCanvases.transform);
        dialog.name = template.name;
        UIUtils.TextSetText(dialog, "TitleText", Title);
        UIUtils.GObjSetActive(dialog, "ButtonsGroup/Button1", false);
        UIUtils.GObjSetActive(dialog, "ButtonsGroup/Button2", true);
        UIUtils.ButtonSet(dialog, "ButtonsGroup/Button2", null, BaitTitle, OpenBaitPanel);
        UIUtils.GObjSetActive(dialog, "ButtonsGroup/Button3", true);
        // Leaves the sea first, then closes the dialog; the dialog closes even without a fishing
        // controller.
        UIUtils.ButtonSet(dialog, "ButtonsGroup/Button3", null, BackLabel, () =>
        {
            FishingGameController?.ExitFishingSea();
            UIUtils.HideAndDestroyPanelAssign(dialog);
        });
        UIUtils.GObjSetActive(dialog, "ButtonsGroup/ExitButton", true);
        UIUtils.ButtonSetFunc(dialog, "ButtonsGroup/ExitButton", () => UIUtils.HideAndDestroyPanelAssign(dialog));
        UIUtils.ButtonSetFunc(dialog, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanelAssign(dialog));
        dialog.SetActive(true);
    }

    private void OpenBaitPanel()
    {
        if (MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasBuyGoods2) is not { } template || SecondSpaceCanvases is null) return;
        var panel = GameObject.Instantiate(template, SecondSpaceCanvases.transform);
        panel.name = template.name;
        ShowBaitBuy(panel);
        panel.SetActive(true);
    }

    /// <summary>
    /// Fills the given panel with one row per bait. Button numbers, bait types and picture indexes
    /// share the same count from 1, hence the n - 1 when reading Baits.
    /// </summary>
    public void ShowBaitBuy(GameObject canvas)
    {
        if (MainUI is null) return;
        MainUI.GoodsBuyCommonSet(canvas, BaitTitle, 2);
        UIUtils.ButtonSet(canvas, "LeftButtons/Button1", null, "鱼饵", true);
        for (var n = 1; n <= Baits.Length; n++)
        {
            var bait = Baits[n - 1];
            var path = "ScrollRect/GoodBackImage/Button" + n;
            // A row that cannot be made is skipped, and the remaining baits are still set up.
            if (MainUI.ButtonBuyGoods2CheckAndInstantiate(canvas, path) is null) continue;
            UIUtils.ImageSetImage(canvas, path + "/Image", FishingGameControl.FishBaitSpriteList[n]);
            UIUtils.TextSetText(canvas, path + "/DescText", bait.desc);
            UIUtils.TextSetText(canvas, path + "/ImageMoney/MoneyText", bait.price.ToString());
            // The click handler needs its own copy. A for loop has a single n shared by its
            // lambdas, so after the loop each row would see 4 and BuyBait would read past the
            // three baits.
            var type = n;
            UIUtils.ButtonSet(canvas, path, null, bait.name, () => BuyBait(type));
        }
    }

    /// <summary>
    /// Checks the level, then the room left for this bait, before opening the trade dialog. With
    /// bait 3, level 79 gets the locked notice and level 80 goes on.
    /// </summary>
    private void BuyBait(int type)
    {
        if (FishingGameController is not { } fg || MainUI is null) return;
        var bait = Baits[type - 1];
        if (fg.Data.fishingLevel < bait.level)
        {
            MainUI.NoticeCanvasLite1Show("未解锁，LV" + bait.level + "解锁");
            return;
        }
        // The room left also becomes the largest amount the trade dialog is given, so a purchase
        // is bounded by what the player can still hold.
        var n = fg.getFishBaitRestNum(type);
        if (n <= 0)
        {
            MainUI.NoticeCanvasLite1Show(bait.name + "已达持有上限，快去钓鱼消耗一些吧！");
            return;
        }
        // The unit price is negative because the player pays: a bait priced 5 gives -5.
        var goods = new GoodsData { name = bait.name, description = bait.desc, moneyChange = -bait.price };
        // The callback only adds the baits and shows the notice; it takes no money itself.
        MainUI.ShowCanvasTrade1(goods, n, FishingGameControl.FishBaitSpriteList[type], count =>
        {
            fg.AddFishBait(type, count);
            MainUI.NoticeCanvasLite1Show(UIManager.PurchaseDoneText(bait.name, count));
        }, 1, false);
    }
}
