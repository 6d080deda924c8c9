namespace Game.UI;

/// <summary>One goods offer of a shop, a stall or a free grant; copied whole wherever it goes.</summary>
public struct GoodsData
{
    /// <summary>Item id (<c>ItemIdent</c>); meals eaten on the spot carry 0.</summary>
    public int itemId;

    /// <summary>Position of the offer in its list; not read by the widgets.</summary>
    public int index;

    /// <summary>Button label and dialog title.</summary>
    public string name;

    /// <summary>Short latin key of the offer ("melatonin", "bicycle1"); not read by the widgets.</summary>
    public string label;

    /// <summary>Shown in the quantity dialog.</summary>
    public string description;

    /// <summary>The item type (<c>ItemTypeIdent</c>).</summary>
    public int goodsType;

    /// <summary>Icon id (<see cref="IconTypeIdent"/>) of the button picture.</summary>
    public int iconId;

    /// <summary>Optional picture id; only the food button prefers it over <see cref="iconId"/>.</summary>
    public string? icon;

    /// <summary>A service applied at purchase and never stored in the bag (hair and face styles).</summary>
    public bool isUsingGoods;

    /// <summary>Put on at purchase (clothes, bicycles, hair, face).</summary>
    public bool isUsingImmediately;

    public int satietyChange;
    public int healthyChange;
    public int moodChange;

    /// <summary>Money change per piece: negative for a price, positive for a sale.</summary>
    public double moneyChange;

    public GoodsData()
    {
        name = "";
        label = "";
        description = "";
    }
}
