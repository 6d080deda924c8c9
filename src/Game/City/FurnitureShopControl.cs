/*
 * Fills the furniture shop's canvas and handles purchases made from it. Start finds the shared
 * objects and registers CanvasFurnitureShopUpdate, which wires the category and page buttons and
 * draws the first page. Those buttons only change CurFurType and CurPageNo and then call
 * FurnitureBuyOptionListSet, which turns four entries of Slots into offers and hands each to
 * GoodsButtonSet. A press on an offer ends in BuyFurniture, which either opens the trade card or
 * buys directly.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Housing;
using Game.Items;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>The furniture shop: five categories of eight slots, shown four to a page; the builder of its canvas,
/// registered on its first frame. Every showing starts at beds, page 0.</summary>
public class FurnitureShopControl : Behaviour
{
    public const string Welcome = "精品家居欢迎选购！";
    public const string HouseHint = "提示：所有家具需要买房才可使用！";
    public const string PricePrefix = "售价: ";

    /// <summary>Category labels; entries 1 to 5 are used.</summary>
    public string[] LBtStrList = ["", "舒适床铺", "电脑套装", "厨房方案", "浴室方案", "地板", "", ""];

    /// <summary>Eight slots per category (1 beds, 2 computer sets, 3 kitchens, 4 bathrooms, 5 floors); an empty
    /// slot holds item 0, which is not furniture and never shows.</summary>
    public static readonly ItemIdent[][] Slots =
    [
        [],
        [ItemIdent.Bed2, ItemIdent.Bed3, ItemIdent.Bed4, ItemIdent.Bed5, ItemIdent.Bed6, ItemIdent.Bed7, ItemIdent.Bed8, 0],
        [ItemIdent.PCStation2, ItemIdent.PCStation3, ItemIdent.PCStation4, ItemIdent.PCStation5, ItemIdent.PCStation6, 0, 0, 0],
        [ItemIdent.Kitchen2, ItemIdent.Kitchen3, ItemIdent.Kitchen4, ItemIdent.Kitchen5, ItemIdent.Kitchen6, ItemIdent.Kitchen7, 0, 0],
        [ItemIdent.BathRoom2, ItemIdent.BathRoom3, ItemIdent.BathRoom4, ItemIdent.BathRoom5, 0, 0, 0, 0],
        [ItemIdent.GroundBoard2, ItemIdent.GroundBoard3, ItemIdent.GroundBoard4, ItemIdent.GroundBoard5, 0, 0, 0, 0],
    ];

    /// <summary>
    /// Index into both Slots and LBtStrList, whose entry 0 is a blank placeholder, so valid
    /// categories run from 1 to 5.
    /// </summary>
    public int CurFurType = 1;
    /// <summary>
    /// Either 0 or 1, since eight slots at four to a page make two pages; a larger value would
    /// index past the end of a Slots row.
    /// </summary>
    public int CurPageNo;
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public ShelterManager? SHM;

    /// <summary>
    /// Registration comes last so that Player and SHM are already looked up when the builder runs;
    /// without a MainUI nothing is registered.
    /// </summary>
    protected override void Start()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasFurnitureShop, CanvasFurnitureShopUpdate);
    }

    public void CanvasFurnitureShopUpdate(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, "Text1", Welcome);
        UIUtils.TextSetText(canvas, "Text2", HouseHint);
        // Hides every left button first, so that those beyond the five enabled in the loop below
        // stay hidden.
        if (UIUtils.FindChild(canvas, "LeftButtons") is { } left) UIUtils.HideAllChild(left);
        CurFurType = 1;
        CurPageNo = 0;
        FurnitureBuyOptionListSet(canvas, CurFurType);
        for (var i = 1; i <= 5; i++)
        {
            var path = "LeftButtons/Button" + i;
            // The handler needs its own copy: a for loop has one shared i, which is 6 once the
            // loop ends, and FurnitureBuyOptionListSet rejects 6.
            var category = i;
            UIUtils.GObjSetActive(canvas, path, true);
            if (SHM is not null) UIUtils.ImageSetColor(canvas, path, SHM.getColor(i));
            UIUtils.ButtonSet(canvas, path, null, LBtStrList[i], () =>
            {
                CurFurType = category;
                CurPageNo = 0;
                FurnitureBuyOptionListSet(canvas, CurFurType);
            });
        }
        // Both page handlers read CurFurType when pressed, so they follow the category chosen last
        // without being wired again.
        UIUtils.ButtonSetFunc(canvas, "BottomBar/Button1", () =>
        {
            CurPageNo = Math.Max(CurPageNo - 1, 0);
            FurnitureBuyOptionListSet(canvas, CurFurType);
        });
        UIUtils.ButtonSetFunc(canvas, "BottomBar/Button2", () =>
        {
            // The last page is 1 whatever the category holds; bathrooms fill only slots 0 to 3, so
            // their page 1 shows no offers.
            CurPageNo = Math.Min(CurPageNo + 1, 1);
            FurnitureBuyOptionListSet(canvas, CurFurType);
        });
    }

    /// <summary>Shows page <see cref="CurPageNo"/> of a category in the four option buttons.</summary>
    public void FurnitureBuyOptionListSet(GameObject canvas, int category)
    {
        UIUtils.GObjSetActive(canvas, "TopBar", false);
        if (UIUtils.FindChild(canvas, "OptionList") is not { } optionList) return;
        for (var n = 1; n <= 4; n++) UIUtils.GObjSetActive(optionList, "Button" + n + "/BorderImage", false);
        // An unknown category leaves the four buttons with their previous content, though the top
        // bar and borders are already hidden.
        if (category < 1 || category >= Slots.Length) return;
        for (var i = 0; i < 4; i++)
        {
            // Page 1 with i = 2 gives slot 6, which is Bed8 for beds and an empty slot for
            // computer sets. The offer's index is the button's place on the page, 1 to 4, not the
            // slot.
            var slot = CurPageNo * 4 + i;
            var offer = GoodsDataSet((int)Slots[category][slot], i + 1);
            GoodsButtonSet(optionList, "Button" + (i + 1), offer, PricePrefix + Utils.MakeMoneyStr(offer.moneyChange));
        }
    }

    /// <summary>A furniture offer from the catalogue: no status changes, both flags false.</summary>
    public GoodsData GoodsDataSet(int itemId, int index)
    {
        var bt = Player?.getItemButtonData(itemId) ?? new ButtonData();
        return new GoodsData
        {
            itemId = bt.id, index = index, name = bt.name ?? "", goodsType = bt.type, iconId = bt.iconId,
            moneyChange = bt.moneyChanged,
        };
    }

    /// <summary>One option button: shown only for furniture; at the maximum held it reads "已达最大数量" and does
    /// nothing, otherwise it buys.</summary>
    public void GoodsButtonSet(GameObject optionList, string objPath, GoodsData data, string effectStr)
    {
        // Visibility is set before the early return, so a button left active by the previous page
        // is switched off when its new slot is empty.
        var shown = data.itemId != -1 && data.goodsType == (int)ItemTypeIdent.Furniture;
        UIUtils.GObjSetActive(optionList, objPath, shown);
        if (!shown || MainUI is null || Player is null) return;
        UIUtils.ImageSetImage(optionList, objPath + "/Image/Image", MainUI.getIconPicture(data.iconId));
        UIUtils.TextSetText(optionList, objPath + "/Text", data.name);
        var button = UIUtils.FindChild(optionList, objPath)?.GetComponent<Button>();
        if (Player.hasOwnedGoodsMax(data.itemId))
        {
            UIUtils.TextSetText(optionList, objPath + "/DescText", UIManager.MaxOwnedDesc);
            // The same four buttons serve every page and category, so the handler of the item
            // shown before must go, or a press would still buy that item.
            button?.onClick.RemoveAllListeners();
            return;
        }
        UIUtils.TextSetText(optionList, objPath + "/DescText", effectStr);
        UIUtils.ButtonSetFunc(button, () => BuyFurniture(data, effectStr));
    }

    /// <summary>
    /// Runs on the press of an offer. The maximum held was checked when the button was filled, not
    /// here, so the outcome rests on what the trade card or BuyGoods decides.
    /// </summary>
    private void BuyFurniture(GoodsData data, string effectStr)
    {
        if (MainUI is null || Player is null) return;
        // Furniture that may be held more than once goes through the trade card, starting at a
        // quantity of 1 and with the price text as its description; a single-copy item skips the
        // card.
        if (Player.GetItemMaxOwnedNum(data.itemId) > 1)
        {
            var offer = data;
            offer.description = effectStr;
            MainUI.ShowCanvasTrade1Buy(offer, 1);
            return;
        }
        // Only OK closes the canvas here. Too little money of the MoneyBelowTenPercent kind leads
        // to the video offer, and any other result is shown as a notice.
        var r = Player.BuyGoods(data, 1);
        if (r == PlayerInteractiveStatusIdent.OK) MainUI.HideCanvas();
        else if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
            // The furniture is given when the video pays out, so closing the card loses nothing.
            MainUI.CanvasAd1ShowMainThread(() => MainUI.GrantGoodsAfterVideo(data, MainUI.getIconPicture(data.iconId), null), false);
        else MainUI.NoticeCanvasLite1Show(r);
    }
}
