using Engine.Storage;
using Game.Core;

namespace Game.City;

/// <summary>The player's savings account, saved as "BankData_JsonPath.json".</summary>
public sealed class BankData : IFillMissing
{
    /// <summary>The cap of a new account, and of a record whose cap is not above 0.</summary>
    public const double DefaultMaxMoney = 100000000;

    /// <summary>The balance: 0 or more, finite.</summary>
    public double accountMoney;

    /// <summary>The game day interest counts from; 0 or less (−1) while it does not count.</summary>
    public int curStartDayNum = -1;

    /// <summary>The deposit cap; a value that is not above 0 reads as <see cref="DefaultMaxMoney"/>.</summary>
    public double accountMaxMoney = DefaultMaxMoney;

    public void FillMissing()
    {
        // "NaN" and "Infinity" are legal in a save file; neither is an amount of money.
        if (!(accountMaxMoney > 0) || !double.IsFinite(accountMaxMoney)) accountMaxMoney = DefaultMaxMoney;
        // Interest may lift the balance above the cap, so only a finite amount of 0 or more is required.
        accountMoney = Ranges.Clamp(BankControl.SaveName, nameof(accountMoney), accountMoney, 0, double.MaxValue, 0);
    }
}
