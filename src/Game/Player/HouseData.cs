namespace Game.Player;

/// <summary>One shelter or house slot of the player, indexed by shelter id.</summary>
public struct HouseData
{
    public int id;
    public bool owned;
    /// <summary>Lease days left; -1 none.</summary>
    public int remainderDays;
    public bool isRentOut;
    /// <summary>Game day the letting started; -1 none.</summary>
    public int rentOutDayNum;
    /// <summary>Rent per day.</summary>
    public int rentOutPrice;
    /// <summary>Length of the letting in days.</summary>
    public int rentOutDays;

    /// <summary>The reset state of slot <paramref name="index"/>: slots 0 to 7 keep their own id, later ones 8.</summary>
    public static HouseData Reset(int index) => new()
    {
        id = index < 8 ? index : 8,
        owned = false,
        remainderDays = -1,
        isRentOut = false,
        rentOutDayNum = -1,
        rentOutPrice = 0,
        rentOutDays = 0,
    };
}
