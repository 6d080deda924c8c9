using Game.UI;

namespace Game.Items;

/// <summary>The player's bag: 100 slots (99 usable) over the item catalogue, with per-item limits and the
/// <see cref="ButtonData"/> lists the bag screen, buyers, furniture and CEO screens and the character board show.</summary>
/// <remarks>Every id outside 0 to 105 is no item: limits answer "full", counts −1, adds false, lookups end markers.</remarks>
public class BagClass : BagBaseClass
{
    /// <summary>Slots of the player's bag.</summary>
    public const int PlayerSlotNum = 100;

    /// <summary>The player's bag number in its file name.</summary>
    public const int PlayerBagNum = 1;

    /// <summary>Item id of the end row that closes <see cref="ItemDataList"/>; never found by id.</summary>
    public const int EndItemId = 200;

    private const int ItemCount = (int)ItemIdent.EndType;

    /// <summary>The catalogue: rows 0 to 105 in id order, then the end row "EndItem". Shared, read-only.</summary>
    public IReadOnlyList<ItemClass> ItemDataList { get; }

    /// <summary>A bag over the shipped catalogue.</summary>
    /// <exception cref="ItemCatalogueException">The catalogue asset is missing or broken.</exception>
    public BagClass() : this(ItemCatalogue.Default) { }

    /// <summary>A bag over the given catalogue rows (one per item id, in id order).</summary>
    public BagClass(IReadOnlyList<ItemClass> catalogue)
    {
        if (catalogue.Count != ItemCount || catalogue.Where((row, i) => row.itemId != i).Any())
            throw new ArgumentException($"the catalogue needs {ItemCount} rows in id order", nameof(catalogue));
        var rows = new List<ItemClass>(catalogue)
        {
            new() { itemId = EndItemId, name = ButtonData.EndItemName, type = ItemTypeIdent.EndItemType, label = "no" },
        };
        ItemDataList = rows;
    }

    /// <summary>Loads the player's bag (100 slots, bag number 1). The player object calls it at creation.</summary>
    public void Init()
    {
        SlotNum = PlayerSlotNum;
        InitBag(PlayerBagNum);
    }

    public static bool IsItemId(int itemId) => itemId is >= 0 and < ItemCount;

    /// <summary>Only catalogue items enter the player's bag: an unknown id would take a slot no list shows.</summary>
    protected override bool IsKnownItem(int itemId) => IsItemId(itemId);

    /// <summary>The catalogue row itself (shared: do not change it), or null for an id outside 0 to 105.</summary>
    public ItemClass? getItemData(int itemId) => IsItemId(itemId) ? ItemDataList[itemId] : null;

    /// <summary>The catalogue entry of an item (count 0, not owned); for an id outside 0 to 105 the entry
    /// with id −1 named "EndItem".</summary>
    public ButtonData getItemButtonData(int itemId)
    {
        if (getItemData(itemId) is not { } row) return new ButtonData();
        var bt = new ButtonData { id = itemId, num = 0, picture = null, owned = false, days = 0 };
        SetButtonDataByItemData(ref bt, row);
        return bt;
    }

    /// <summary>Copies a row's shown fields into an entry; id, count, picture, owned and days stay as set.</summary>
    public static void SetButtonDataByItemData(ref ButtonData btData, ItemClass itemData)
    {
        btData.name = itemData.name;
        btData.description = itemData.description;
        btData.type = (int)itemData.type;
        btData.satietyChange = itemData.satietyChange;
        btData.healthyChange = itemData.healthyChange;
        btData.moodChange = itemData.moodChange;
        btData.literaryChange = itemData.literaryChange;
        btData.charmChange = itemData.charmChange;
        btData.moneyChanged = itemData.moneyChange;
        btData.iconId = itemData.iconId;
    }

    /// <summary>Whether no more of the item may be added (true for an id outside 0 to 105).</summary>
    public bool CheckItemOwnedMaxNum(int itemId)
    {
        if (getItemData(itemId) is not { } row) return true;
        for (var k = 0; k < UsableEnd; k++)
            if (Data.slotList[k].itemId == itemId) return Data.slotList[k].itemNum >= row.maxOwnedNum;
        return false;
    }

    /// <summary>How many more of the item may be added: the limit minus the count held (negative when over it);
    /// −1 for an id outside 0 to 105.</summary>
    public int GetItemRestNum(int itemId)
    {
        if (getItemData(itemId) is not { } row) return -1;
        var k = FindSlot(itemId);
        var held = k >= 0 ? Data.slotList[k].itemNum : 0;
        return held > 0 ? row.maxOwnedNum - held : row.maxOwnedNum;
    }

    /// <summary>Adds up to the item's limit; false when the id is no item, the count is not positive, the limit
    /// is reached or a new item finds no free slot.</summary>
    public bool addItemMulti(int itemId, int itemNum)
    {
        if (!IsItemId(itemId) || itemNum <= 0) return false;
        var rest = GetItemRestNum(itemId);
        if (rest <= 0) return false;
        return addItem(itemId, Math.Min(itemNum, rest));
    }

    /// <summary>The slots startIndex to endIndex (at most the last slot) as they are, entry index = slot number
    /// (so startIndex is 0 or 1); length endIndex − startIndex + 2, padded with "EndItem" entries of id 0.
    /// Empty slots give id −1.</summary>
    public ButtonData[] getItemsButtonData(int startIndex, int endIndex)
    {
        var list = Markers(endIndex - startIndex + 2, 0);
        for (var k = Math.Max(startIndex, 0); k <= Math.Min(endIndex, SlotNum) && k < list.Length && k < Data.slotList.Length; k++)
        {
            var slot = Data.slotList[k];
            list[k].id = slot.itemId;
            list[k].num = slot.itemNum;
            if (slot.itemId != -1 && getItemData(slot.itemId) is { } row) SetButtonDataByItemData(ref list[k], row);
        }
        return list;
    }

    /// <summary>The held items of one type, from index 1 on, in slot order; padded with "EndItem" entries of id −1.</summary>
    public ButtonData[] getItemsButtonData(int startIndex, int endIndex, ItemTypeIdent type) =>
        Filtered(startIndex, endIndex, 1, row => row.type == type);

    /// <summary>The held items of one catalogue label, from index 0 on, in slot order; padded with "EndItem"
    /// entries of id −1.</summary>
    public ButtonData[] getItemsButtonData(int startIndex, int endIndex, string label) =>
        Filtered(startIndex, endIndex, 0, row => string.Equals(row.label, label, StringComparison.Ordinal));

    /// <summary>One item as held (its count and catalogue fields), else an "EndItem" entry of id 0 and count 0.</summary>
    public ButtonData getBagItemButtonData(int itemId)
    {
        var k = FindSlot(itemId);
        if (getItemData(itemId) is not { } row || k < 0) return new ButtonData { id = 0, num = 0 };
        var bt = new ButtonData { id = itemId, num = Data.slotList[k].itemNum };
        SetButtonDataByItemData(ref bt, row);
        return bt;
    }

    /// <summary>The first <paramref name="num"/> held items of a type at entries 1 to num (bicycles include
    /// e-bicycles); length num + 1, only markers when num is not within 1 to SlotNum.</summary>
    public ButtonData[] getItemsTypeButtonData(ItemTypeIdent type, int num)
    {
        var list = Markers(num + 1, -1);
        if (num <= 0 || num > SlotNum) return list;
        var next = 1;
        for (var k = 1; k < UsableEnd && next <= num; k++)
        {
            var slot = Data.slotList[k];
            if (getItemData(slot.itemId) is not { } row) continue;
            var fits = row.type == type || (type == ItemTypeIdent.Bicycle && row.type == ItemTypeIdent.EBicycle);
            if (!fits) continue;
            list[next] = Entry(slot, row);
            next++;
        }
        return list;
    }

    private ButtonData[] Filtered(int startIndex, int endIndex, int firstIndex, Func<ItemClass, bool> take)
    {
        var list = Markers(endIndex - startIndex + 2, -1);
        var next = firstIndex;
        for (var k = Math.Max(startIndex, 0); k <= Math.Min(endIndex, SlotNum) && k < Data.slotList.Length && next < list.Length; k++)
        {
            var slot = Data.slotList[k];
            if (slot.itemId < 0 || getItemData(slot.itemId) is not { } row || !take(row)) continue;
            list[next] = Entry(slot, row);
            next++;
        }
        return list;
    }

    private static ButtonData Entry(Slot slot, ItemClass row)
    {
        var bt = new ButtonData { id = slot.itemId, num = slot.itemNum };
        SetButtonDataByItemData(ref bt, row);
        return bt;
    }

    /// <summary>A new list of end markers; never of negative length.</summary>
    private static ButtonData[] Markers(int length, int id)
    {
        var list = new ButtonData[Math.Max(length, 0)];
        for (var i = 0; i < list.Length; i++) list[i] = new ButtonData { id = id };
        return list;
    }
}
