using Engine.Storage;

namespace Game.Items;

/// <summary>The saved bag: how many slots hold an item, and every slot by number.</summary>
public class BagData : IFillMissing
{
    /// <summary>How many slots hold an item; they are slots 1 to this, without gaps.</summary>
    public int itemsTypeNum;

    /// <summary>SlotNum + 1 slots; index = slot number. Slot 0 and the last slot are never filled.</summary>
    public Slot[] slotList = [];

    public void FillMissing() => slotList ??= [];
}

/// <summary>One numbered place of the bag.</summary>
public struct Slot
{
    /// <summary>The slot's own index, fixed when the bag is made.</summary>
    public int slotNumber;

    /// <summary>−1 for an empty slot.</summary>
    public int itemId;

    /// <summary>The count; means nothing in an empty slot.</summary>
    public int itemNum;
}
