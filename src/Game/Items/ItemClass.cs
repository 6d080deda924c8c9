namespace Game.Items;

/// <summary>One row of the item catalogue. Rows are shared by every reader: read them, never change them.</summary>
public class ItemClass
{
    /// <summary>The item's id; equals its row for ids 0 to 105.</summary>
    public int itemId;

    /// <summary>Index into the UI's icon list (<see cref="Game.UI.IconTypeIdent"/>), for small button icons.</summary>
    public int iconId;

    /// <summary>The name shown to the player.</summary>
    public string name = "";

    public ItemTypeIdent type;

    /// <summary>The most the bag may hold of this item (1 or more).</summary>
    public int maxOwnedNum;

    /// <summary>A category word queries filter by ("bed", "kitchen", "cv ceo book"; "base" for the default outfit).</summary>
    public string label = "";

    /// <summary>Shown on item cards.</summary>
    public string description = "";

    /// <summary>Status changes when the item is used (eaten, or trained with).</summary>
    public int satietyChange, healthyChange, moodChange;

    /// <summary>Attribute gains of a growth book once fully studied.</summary>
    public int literaryChange, charmChange;

    /// <summary>How many times a growth book must be studied.</summary>
    public int studyTimesRequired;

    /// <summary>Negative: the purchase price; positive: what one piece of a find sells or is picked up for.</summary>
    public double moneyChange;

    /// <summary>The listed price; no rule reads it.</summary>
    public double price;

    /// <summary>Walking-speed factor while the vehicle is ridden; 0 for everything else.</summary>
    public float speedMultipiler;
}
