namespace Game.UI;

/// <summary>One item entry of a list, as the bag and the item catalogue hand it out.</summary>
/// <remarks>Lists pad their empty places with entries named <see cref="EndItemName"/>; an entry counts only when
/// its <see cref="id"/> is 0 or more and its name is not that.</remarks>
public struct ButtonData
{
    public const string EndItemName = "EndItem";

    /// <summary>Item id, -1 for none.</summary>
    public int id;

    public int iconId;
    public string name;
    public string description;

    /// <summary>Picture id.</summary>
    public string? picture;

    /// <summary>The item type (<c>ItemTypeIdent</c>).</summary>
    public int type;

    /// <summary>Pieces held.</summary>
    public int num;

    public int satietyChange;
    public int healthyChange;
    public int moodChange;
    public int literaryChange;
    public int charmChange;

    /// <summary>The item's money value; its absolute value times a buyer's multiplier is the unit sell price.</summary>
    public double moneyChanged;

    public bool owned;
    public int days;

    public ButtonData()
    {
        id = -1;
        name = EndItemName;
        description = "";
    }

    /// <summary>True for a real entry, false for padding.</summary>
    public readonly bool IsValid => id >= 0 && name != EndItemName;
}
