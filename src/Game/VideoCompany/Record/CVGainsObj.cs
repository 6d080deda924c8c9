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

    public CVGainsObj Clone() => (CVGainsObj)MemberwiseClone();
}
