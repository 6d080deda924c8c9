using Engine;
using Game.Core;

namespace Game.Items;

/// <summary>A fixed row of numbered slots, each holding one item id and its count, saved as
/// "Bag" + number + "Data_JsonPath.json" and rewritten after every change.</summary>
/// <remarks>Items occupy slots 1 to <see cref="SlotNum"/> − 1 (slot 0 and the last slot stay empty), always
/// 1 to itemsTypeNum without gaps, in the order each item first came in; one slot per item id.</remarks>
public class BagBaseClass
{
    private static readonly Logger BagLog = Log.For("bag");

    /// <summary>The number of slots; set before <see cref="InitBag"/> to change it.</summary>
    public int SlotNum = 30;

    public BagData Data = new();

    /// <summary>Full path of the bag's file; empty until <see cref="InitBag"/>.</summary>
    public string BagDataJsonPath = "";

    /// <summary>True when the file was missing (or unusable) at load: a new bag.</summary>
    public bool NotReadBagData;

    /// <summary>Sets the path and loads the file; a missing file gives an empty bag, written at its first change.</summary>
    public bool InitBag(int BagNum)
    {
        BagDataJsonPath = Utils.JsonGetSavePath("Bag" + BagNum + "Data_JsonPath.json");
        BagLog.Info("BagDataJsonPath: " + BagDataJsonPath);
        var notRead = false;
        var loaded = Utils.JsonDataObjInit<BagData>(BagDataJsonPath, ref notRead);
        NotReadBagData = notRead;
        Data = notRead ? FreshRecord() : Adopt(loaded);
        return true;
    }

    public int getItemNums() => Data.itemsTypeNum;

    /// <summary>Raises the item's count, or puts it into the first empty slot; false (nothing changed) when the
    /// bag has no room for a new item, the id is negative or the count is not positive. Does not look at any limit.</summary>
    public bool addItem(int itemId, int itemNum)
    {
        // A count of 0 or less would leave a slot that holds nothing, or lower a count behind delItem's back.
        if (!IsKnownItem(itemId) || itemNum <= 0) return false;
        if (!addOldItem(itemId, itemNum) && !addNewItem(itemId, itemNum)) return false;
        Save();
        return true;
    }

    /// <summary>Lowers the count; at 0 or below the item leaves the bag. False (nothing changed) when it is not in
    /// the bag or <paramref name="num"/> is negative, which would raise the count.</summary>
    public bool delItem(int itemId, int num)
    {
        var k = FindSlot(itemId);
        if (k < 0 || num < 0) return false;
        ref var slot = ref Data.slotList[k];
        slot.itemNum -= num;
        if (slot.itemNum <= 0)
        {
            slot.itemId = -1;
            Data.itemsTypeNum--;
            BagReTidyUp();
        }
        Save();
        return true;
    }

    /// <summary>Removes the item's slot whatever its count; nothing when it is not in the bag.</summary>
    public void dropItem(int itemId)
    {
        var k = FindSlot(itemId);
        if (k < 0) return;
        Data.slotList[k].itemId = -1;
        Data.slotList[k].itemNum = 0;
        Data.itemsTypeNum--;
        BagReTidyUp();
        Save();
    }

    /// <summary>The item is in the bag with a count above 0.</summary>
    public bool CheckItemOwned(int itemId)
    {
        var k = FindSlot(itemId);
        return k >= 0 && Data.slotList[k].itemNum > 0;
    }

    /// <summary>Whether a new item would find an empty slot.</summary>
    public bool HasFreeSlot()
    {
        for (var k = 1; k < UsableEnd; k++)
            if (Data.slotList[k].itemId == -1) return true;
        return false;
    }

    internal bool addOldItem(int itemId, int itemNum)
    {
        var k = FindSlot(itemId);
        if (k < 0) return false;
        ref var slot = ref Data.slotList[k];
        slot.itemNum = (int)Math.Min((long)slot.itemNum + itemNum, int.MaxValue);
        return true;
    }

    internal bool addNewItem(int itemId, int itemNum)
    {
        for (var k = 1; k < UsableEnd; k++)
        {
            if (Data.slotList[k].itemId != -1) continue;
            Data.slotList[k].itemId = itemId;
            Data.slotList[k].itemNum = itemNum;
            Data.itemsTypeNum++;
            return true;
        }
        return false;
    }

    /// <summary>Closes the gaps: occupied slots move down in order, every slot after them is empty.</summary>
    internal void BagReTidyUp()
    {
        var to = 1;
        for (var k = 1; k < UsableEnd; k++)
        {
            var s = Data.slotList[k];
            if (s.itemId < 0) continue;
            if (k != to)
            {
                Data.slotList[to].itemId = s.itemId;
                Data.slotList[to].itemNum = s.itemNum;
            }
            to++;
        }
        for (var k = to; k < Data.slotList.Length; k++)
        {
            Data.slotList[k].itemId = -1;
            Data.slotList[k].itemNum = 0;
        }
        Data.itemsTypeNum = to - 1;
    }

    /// <summary>Whether the bag can hold <paramref name="itemId"/>: any id of 0 or more here; a bag over a
    /// catalogue takes only the catalogue's ids.</summary>
    protected virtual bool IsKnownItem(int itemId) => itemId >= 0;

    /// <summary>The slot holding the item among slots 1 to SlotNum − 1, or −1.</summary>
    protected int FindSlot(int itemId)
    {
        if (itemId < 0) return -1;
        for (var k = 1; k < UsableEnd; k++)
            if (Data.slotList[k].itemId == itemId) return k;
        return -1;
    }

    /// <summary>One past the last usable slot, within the slot array.</summary>
    protected int UsableEnd => Math.Min(SlotNum, Data.slotList.Length);

    protected void Save()
    {
        if (BagDataJsonPath.Length == 0) return;   // a bag that was never loaded lives in memory only
        Utils.JsonSaveData(BagDataJsonPath, Data);
    }

    private BagData FreshRecord()
    {
        var slots = new Slot[Math.Max(SlotNum, 1) + 1];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Slot { slotNumber = i, itemId = -1, itemNum = 0 };
        return new BagData { itemsTypeNum = 0, slotList = slots };
    }

    /// <summary>The loaded slots copied into a fresh slot array. A file that breaks the bag's rules (gaps, a
    /// wrong item count, a repeated item, an unknown item, a count of 0 or less, more slots than this bag has) is
    /// rebuilt in its order instead, so no later step indexes outside the slots; repeated items are merged, and
    /// only unknown or empty items and items beyond the bag's room are left out, and logged.</summary>
    private BagData Adopt(BagData loaded)
    {
        var fresh = FreshRecord();
        var stored = loaded.slotList;
        if (IsRegular(loaded))
        {
            for (var i = 0; i < stored.Length && i < fresh.slotList.Length; i++)
            {
                fresh.slotList[i].itemId = stored[i].itemId;
                fresh.slotList[i].itemNum = stored[i].itemNum;
            }
            fresh.itemsTypeNum = loaded.itemsTypeNum;
            return fresh;
        }
        var items = new List<(int id, int num)>();
        var unknown = new List<string>();
        foreach (var s in stored)
        {
            if (s.itemId < 0 || s.itemNum <= 0) continue;
            if (!IsKnownItem(s.itemId))
            {
                unknown.Add($"{s.itemId} x{s.itemNum}");
                continue;
            }
            var at = items.FindIndex(e => e.id == s.itemId);
            if (at >= 0) items[at] = (s.itemId, (int)Math.Min((long)items[at].num + s.itemNum, int.MaxValue));
            else items.Add((s.itemId, s.itemNum));
        }
        var room = fresh.slotList.Length - 2;
        for (var i = 0; i < items.Count && i < room; i++)
        {
            fresh.slotList[i + 1].itemId = items[i].id;
            fresh.slotList[i + 1].itemNum = items[i].num;
        }
        fresh.itemsTypeNum = Math.Min(items.Count, room);
        var lost = items.Skip(room).Select(e => $"{e.id} x{e.num}").ToList();
        BagLog.Warn($"{Path.GetFileName(BagDataJsonPath)}: slots break the bag's rules (item count {loaded.itemsTypeNum}, {items.Count} items held); rebuilt"
            + (lost.Count > 0 ? $"; no room for {string.Join(", ", lost)}" : "")
            + (unknown.Count > 0 ? $"; unknown items left out: {string.Join(", ", unknown)}" : ""));
        return fresh;
    }

    private bool IsRegular(BagData loaded)
    {
        var stored = loaded.slotList;
        var n = loaded.itemsTypeNum;
        if (n < 0 || n > Math.Max(SlotNum, 1) - 1) return false;
        var seen = new HashSet<int>();
        for (var i = 0; i < stored.Length; i++)
        {
            var occupied = stored[i].itemId >= 0;
            if (!occupied && stored[i].itemId != -1) return false;
            if (occupied && (!IsKnownItem(stored[i].itemId) || stored[i].itemNum <= 0)) return false;
            var shouldBe = i >= 1 && i <= n;
            if (occupied != shouldBe) return false;
            if (occupied && !seen.Add(stored[i].itemId)) return false;
        }
        return stored.Length > n;
    }
}
