/*
 * Keeps the company account's running figures and, through FillMissing, brings loaded numbers back
 * into range.
 */
using Game.Core;

namespace Game.VideoCompany.Record;

/// <summary>The company account and its accrual.</summary>
public sealed class CVGainsObj
{
    public bool isAccuring;
    public bool gainsHasFull;
    public int startDayNo;
    public int lastStartDayNo;
    public double curGains;
    public double accountMoney;
    public int hasGainsDays;

    /// <summary>
    /// A shallow copy is fully independent here because the fields are all plain values; a
    /// reference field would be shared.
    /// </summary>
    public CVGainsObj Clone() => (CVGainsObj)MemberwiseClone();

    public void FillMissing()
    {
        curGains = Ranges.Clamp(CVData.SaveName, nameof(curGains), curGains, -1e12, 1e12, 0);
        accountMoney = Ranges.Clamp(CVData.SaveName, nameof(accountMoney), accountMoney, -1e12, 1e12, 0);
        hasGainsDays = Ranges.Clamp(CVData.SaveName, nameof(hasGainsDays), hasGainsDays, 0, CVData.MaxAccountDays);
        // A stored 9 is first cut to 7 and then marks the account full; the flag is only ever set
        // here, not cleared.
        if (hasGainsDays >= CVData.MaxAccountDays) gainsHasFull = true;
    }
}
