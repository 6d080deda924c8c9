/*
 * Holds the account as plain mutable fields that other code can read and write directly, while
 * Copy gives a second object whose fields change independently.
 */
namespace Game.PhoneCompany;

/// <summary>The company account: balance, limit and the days accrued.</summary>
public sealed class GainsObj
{
    public const double FirstLimit = 1_000_000, TopLimit = 100_000_000;

    public bool isAccuring;
    public bool gainsHasFull;
    public int startDayNo;
    public int lastStartDayNo;
    public double curGains;
    public double accountMoney;
    public double maxAccountMoney = FirstLimit;
    public int maxGainsDays = -1;
    public int hasGainsDays;

    public GainsObj Copy() => (GainsObj)MemberwiseClone();
}
