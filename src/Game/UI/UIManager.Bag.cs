using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Items;
using Game.Player;

namespace Game.UI;

// The bag: items listed by kind in a grid of 100 slots, the chosen item's card, using and dropping.
public partial class UIManager
{
    public const string BagTabGroup = "TypeButtonGroup";
    public const string BagGrid = "Slots/ItemsLayoutGroup";
    public const string BagScrollbar = "Slots/Scrollbar";
    public const string BagItemCard = "ItemInfoImage";

    /// <summary>Buttons of the bag's grid.</summary>
    public const int BagGridButtons = 100;

    /// <summary>Entries of a merged list: entry 0 and entries 1 to <see cref="BagGridButtons"/>.</summary>
    public const int MergedListLength = BagGridButtons + 1;

    /// <summary>Last slot the whole-bag and by-type lists read.</summary>
    public const int BagListEnd = 200;

    public const string InUseLabel = "正在使用";
    public const string UseLabel = "使用";
    public const string DropQuestion = "确定丢弃该物品？";
    public const string NoVehicleIndoorsText = "室内无法使用载具！";
    public const string AlreadyUsedText = "已经用过了...";
    public const string CountPrefix = "数量：";

    /// <summary>The label an empty list shows in its place.</summary>
    public const string EmptyListText = "EmptyText";
    public const string BagEmptyText = "这里空空如也，还没有物品。";
    public const string BoardEmptyText = "背包里没有可以换上的物品。";
    public const string NoVehicleText = "你还没有载具，可以去自行车店或电动车店买一辆。";

    /// <summary>The player stands inside an interior when x is below this.</summary>
    public const float IndoorsX = -200f;

    public static readonly Color32 TabTint = new(255, 255, 143, 128);
    public static readonly Color32 TabPressed = new(255, 255, 143, 255);

    /// <summary>The eight tabs: label and the type each lists (<see cref="ItemTypeIdent.NoItemType"/> is the whole bag).</summary>
    public static readonly (string Label, ItemTypeIdent Type)[] BagTabs =
    [
        ("所有物品", ItemTypeIdent.NoItemType),
        ("衣物", ItemTypeIdent.Cloth),
        ("载具", ItemTypeIdent.Bicycle),
        ("食物/食材", ItemTypeIdent.Food),
        ("家具方案", ItemTypeIdent.Furniture),
        ("书/文件", ItemTypeIdent.Book),
        ("捡来的", ItemTypeIdent.Trash),
        ("暂定", ItemTypeIdent.NoItemType),
    ];

    /// <summary>Item types whose card offers the use button (a book only while it teaches something new).</summary>
    private static readonly ItemTypeIdent[] UsableTypes =
    [
        ItemTypeIdent.Cloth, ItemTypeIdent.Pants, ItemTypeIdent.Bicycle, ItemTypeIdent.Phone, ItemTypeIdent.Melatonin,
        ItemTypeIdent.Food, ItemTypeIdent.SportEquipment, ItemTypeIdent.EBicycle, ItemTypeIdent.Coupon,
    ];

    /// <summary>Rebuild of the bag: the card hidden, the tabs bound, the whole bag listed under tab 1.</summary>
    public void CanvasPlayerBagUpdate(GameObject canvas)
    {
        UIUtils.GObjSetActive(canvas, BagItemCard + "/ItemImage", false);
        var group = UIUtils.FindChild(canvas, BagTabGroup);
        for (var n = 1; n <= BagTabs.Length; n++)
        {
            var tab = n;
            UIUtils.ButtonSet(canvas, BagTabGroup + "/Button" + tab, null, BagTabs[tab - 1].Label, () =>
            {
                CanvasPlayerBagItemsUpdate(canvas, BagTabs[tab - 1].Type);
                if (group is not null) TypeButtonColorSet(group, tab);
            });
        }
        CanvasPlayerBagItemsUpdate(canvas, ItemTypeIdent.NoItemType);
        if (group is not null) TypeButtonColorSet(group, 1);
    }

    /// <summary>Fills the grid with the list of one tab type: button n shows entry n, a gap is an empty slot.</summary>
    public void CanvasPlayerBagItemsUpdate(GameObject canvas, ItemTypeIdent itemType)
    {
        if (Player is null) return;
        var list = itemType == ItemTypeIdent.NoItemType ? Player.getItemsButtonData(1, BagListEnd) : getPlayerBagItemsBtData(itemType);
        var grid = UIUtils.FindChild(canvas, BagGrid);
        UIUtils.GObjSetActive(canvas, "Slots/" + EmptyListText, !list.Any(e => e.IsValid));
        for (var n = 1; n <= BagGridButtons; n++)
        {
            var path = BagGrid + "/Button" + n;
            if (UIUtils.FindChild(canvas, path) is null)
            {
                if (grid is null || BagButtonTemplate is null) break;
                UIUtils.ButtonCheckAndInstantiate(grid, "Button" + n, BagButtonTemplate);
            }
            var entry = n < list.Length ? list[n] : new ButtonData();
            if (entry.IsValid)
            {
                UIUtils.GObjSetActive(canvas, path + "/ItemImage", true);
                UIUtils.TextSetText(canvas, path + "/ItemImage/TextBackImage/Text", entry.num.ToString());
                UIUtils.ImageSetImage(canvas, path + "/ItemImage", getItemPicture(entry.id));
                UIUtils.ButtonSetFunc(canvas, path, () => BagItemChosen(canvas, entry));
            }
            else
            {
                UIUtils.GObjSetActive(canvas, path + "/ItemImage", false);
                UIUtils.FindChild(canvas, path)?.GetComponent<Button>()?.onClick.RemoveAllListeners();
            }
        }
        if (UIUtils.FindChild(canvas, BagScrollbar)?.GetComponent<Scrollbar>() is { } bar) bar.value = 1;
    }

    /// <summary>A grid button was pressed: the card shows the item, with the use button where the item allows it.</summary>
    private void BagItemChosen(GameObject canvas, ButtonData entry)
    {
        UIUtils.GObjSetActive(canvas, BagItemCard + "/ItemImage", true);
        ItemInfoUpdate(canvas, BagItemCard, entry, OffersUse(entry));
    }

    private bool OffersUse(ButtonData entry)
    {
        var type = (ItemTypeIdent)entry.type;
        if (type == ItemTypeIdent.Book)
            return (entry.literaryChange != 0 || entry.charmChange != 0 || entry.moodChange != 0) && Player is { } p && !p.hasLearnedBook(entry.id);
        return Array.IndexOf(UsableTypes, type) >= 0;
    }

    /// <summary>The list of a tab type other than the whole bag: food and furniture alone, tops with trousers,
    /// bicycles with e-bicycles, trash with beach finds, books with files; any other type lists nothing.</summary>
    public ButtonData[] getPlayerBagItemsBtData(ItemTypeIdent itemType)
    {
        if (Player is null) return EndMarkers(BagListEnd + 1);
        ButtonData[] Of(ItemTypeIdent t) => Player.getItemsButtonData(1, BagListEnd, t);
        return itemType switch
        {
            ItemTypeIdent.Food or ItemTypeIdent.Furniture => Of(itemType),
            ItemTypeIdent.Cloth => btDataListMerge(Of(ItemTypeIdent.Cloth), Of(ItemTypeIdent.Pants)),
            ItemTypeIdent.Bicycle => btDataListMerge(Of(ItemTypeIdent.Bicycle), Of(ItemTypeIdent.EBicycle)),
            ItemTypeIdent.Trash => btDataListMerge(Of(ItemTypeIdent.Trash), Of(ItemTypeIdent.BeachProduct)),
            ItemTypeIdent.Book => btDataListMerge(Of(ItemTypeIdent.Book), Of(ItemTypeIdent.File)),
            _ => EndMarkers(BagListEnd + 1),
        };
    }

    /// <summary>One packed list of the valid entries of both lists, the first list's first, at entries 1 to 100
    /// (entry 0 stays a marker); each list is read over at most its first 101 entries.</summary>
    public ButtonData[] btDataListMerge(ButtonData[] list1, ButtonData[] list2)
    {
        var merged = EndMarkers(MergedListLength);
        var next = 1;
        foreach (var list in new[] { list1, list2 })
            for (var i = 0; i < Math.Min(list.Length, MergedListLength) && next < MergedListLength; i++)
                if (list[i].IsValid) merged[next++] = list[i];
        return merged;
    }

    private static ButtonData[] EndMarkers(int length)
    {
        var list = new ButtonData[length];
        for (var i = 0; i < length; i++) list[i] = new ButtonData();
        return list;
    }

    /// <summary>Every tab tinted at half alpha, the pressed one at full alpha.</summary>
    public void TypeButtonColorSet(GameObject typeBtGroup, int currPressedBtIndex)
    {
        for (var n = 1; n <= BagTabs.Length; n++)
            UIUtils.ImageSetColor(typeBtGroup, "Button" + n, n == currPressedBtIndex ? TabPressed : TabTint);
    }

    /// <summary>The item card with its use button (when offered) and its drop button. A worn item reads "正在使用",
    /// cannot be pressed and cannot be dropped.</summary>
    public void ItemInfoUpdate(GameObject canvas, string objPath, ButtonData btData, bool showButton1)
    {
        ItemInfoUpdateNoButton(canvas, objPath, btData);
        var use = objPath + "/ItemImage/ButtonLayoutGroup/Button1";
        var drop = objPath + "/ItemImage/ButtonLayoutGroup/Button2";
        if (showButton1)
        {
            UIUtils.GObjSetActive(canvas, use, true);
            UIUtils.ButtonSetInteractable(canvas, use, true);
            if (Player is { } p && p.isGoodsUsing(btData.id))
            {
                UIUtils.ButtonSet(canvas, use, null, InUseLabel, ClearBtFunc: true);
                UIUtils.ButtonSetInteractable(canvas, use, false);
                UIUtils.GObjSetActive(canvas, drop, false);
                return;
            }
            var itemId = btData.id;
            UIUtils.ButtonSet(canvas, use, null, UseLabel, () => UseBagItem(itemId));
        }
        else
        {
            UIUtils.GObjSetActive(canvas, use, false);
        }
        UIUtils.GObjSetActive(canvas, drop, true);
        var dropped = btData.id;
        UIUtils.ButtonSet(canvas, drop, null, UIUtils.UseOrigin, () => ShowCanvasSelect1(DropQuestion, () =>
        {
            Player?.DropItem(dropped);
            CloseAllCanvas();
        }, maskHide: true));
    }

    /// <summary>Uses an item from the bag; vehicles refuse indoors. Every canvas closes afterwards.</summary>
    private void UseBagItem(int itemId)
    {
        if (Player is { } p)
        {
            if (!p.isGoodCanUseIndoors(itemId) && p.transform.position.X < IndoorsX) NoticeCanvasLite1Show(NoVehicleIndoorsText);
            else if (p.UseGoods(itemId) == UseGoodsStatusIdent.HasBeenUsed) NoticeCanvasLite1Show(AlreadyUsedText);
        }
        CloseAllCanvas();
    }

    /// <summary>The card's picture (the add icon for no item), name, description (with the status changes of food)
    /// and count.</summary>
    public void ItemInfoUpdateNoButton(GameObject canvas, string objPath, ButtonData btData)
    {
        var item = objPath + "/ItemImage";
        UIUtils.ImageSetImage(canvas, item, btData.id == -1 ? getIconPicture((int)IconTypeIdent.AddIcon) : getItemPicture(btData.id));
        UIUtils.TextSetText(canvas, item + "/NameText", btData.name);
        var desc = btData.description;
        if ((ItemTypeIdent)btData.type == ItemTypeIdent.Food) desc += "\n" + MakeStateDataDesc(btData.satietyChange, btData.healthyChange);
        UIUtils.TextSetText(canvas, item + "/DescImage/DescText", desc);
        UIUtils.TextSetText(canvas, item + "/NumText", CountPrefix + btData.num);
    }

    /// <summary>"体力" and "健康" with their signed changes, one a line.</summary>
    public static string MakeStateDataDesc(int satietyChange, int healthyChange) => GoodsDesc(satietyChange, healthyChange);
}
