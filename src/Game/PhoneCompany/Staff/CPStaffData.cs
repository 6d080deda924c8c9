namespace Game.PhoneCompany;

/// <summary>One staff member or job seeker of the phone company.</summary>
public sealed class CPStaffData
{
    public bool hasSigned;
    /// <summary>A <see cref="CPStaffQualityIdent"/>, F 0 to S 6.</summary>
    public int quality;
    /// <summary>The rich-text title of the staff member.</summary>
    public string name = "";
    public int salary;
    public int ability;
    public int moneyGains;
    public int passionFullDays;
    public int passionFullDayNum;

    public CPStaffData Copy() => (CPStaffData)MemberwiseClone();
}
