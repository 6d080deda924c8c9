namespace Game.Player;

/// <summary>The answer of purchases and player actions. Callers turn every code but <see cref="OK"/> into a notice.</summary>
public enum PlayerInteractiveStatusIdent
{
    NoInteractive = 0,
    OK = 1,
    /// <summary>A payment would leave less than zero and the shortfall exceeds a tenth of the payment.</summary>
    MoneyNotEnough = 2,
    /// <summary>A payment is short by at most a tenth of its amount: the caller may offer a rewarded video.</summary>
    MoneyBelowTenPercent = 3,
    HasOwned = 4,
    IsUsing = 5,
    NoThisItem = 6,
    BagHasFull = 7,
    HasUsed = 8,
    HasLearned = 9,
    RentHouseDaysTooLong = 10,
    OutOfRange = 11,
    EndInteractiveStatus = 12,
}
