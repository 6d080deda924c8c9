namespace Game.Items;

/// <summary>The JSON shape of the item catalogue asset, "assets/Items/items.json".</summary>
public sealed class ItemCatalogueFile
{
    /// <summary>Rows in id order, one per <see cref="ItemIdent"/> below <see cref="ItemIdent.EndType"/>.</summary>
    public List<ItemRow?>? items;
}

/// <summary>One row of the catalogue asset. Fields left out are errors where marked "required", else 0 or empty.</summary>
public sealed class ItemRow
{
    /// <summary>Required: the <see cref="ItemIdent"/> name of the row, checked against <see cref="itemId"/>.</summary>
    public string? ident;

    /// <summary>Required: equals the row's index.</summary>
    public int? itemId;

    /// <summary>Required: a <see cref="Game.UI.IconTypeIdent"/> below its bound.</summary>
    public int? iconId;

    /// <summary>Required, not empty.</summary>
    public string? name;

    /// <summary>Required: an <see cref="ItemTypeIdent"/> name other than the two bounds.</summary>
    public string? type;

    /// <summary>Required, 1 or more.</summary>
    public int? maxOwnedNum;

    /// <summary>Required, may be empty.</summary>
    public string? label;

    /// <summary>Required, may be empty.</summary>
    public string? description;

    public int satietyChange, healthyChange, moodChange, literaryChange, charmChange;

    /// <summary>0 or more.</summary>
    public int studyTimesRequired;

    /// <summary>Required, finite.</summary>
    public double? moneyChange;

    /// <summary>Required, finite, 0 or more.</summary>
    public double? price;

    /// <summary>Above 0 for bicycles and e-bicycles, 0 for everything else.</summary>
    public float speedMultipiler;
}
