namespace Game.Player;

/// <summary>What one equipment part wears: 0 hidden, 1 hair, 2 face, 3 phone, 4 cloth, 5 pants, 6 vehicle.</summary>
public struct EquipmentWeared
{
    /// <summary>An item id, -1 for nothing.</summary>
    public int itemId;
    /// <summary>An item type; 0 in every entry the game writes.</summary>
    public int itemType;
    /// <summary>Sprite label of the worn item; "car" for a car, "no" for no vehicle.</summary>
    public string label = "";

    public EquipmentWeared() { }

    public EquipmentWeared(int itemId, string label)
    {
        this.itemId = itemId;
        this.label = label;
    }
}
