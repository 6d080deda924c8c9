namespace Game.VideoCompany.Record;

/// <summary>One streamer, as a job seeker or signed into a live room.</summary>
public sealed class CVStaffData
{
    public CVStaffQualityIdent quality;
    public bool hasSigned;
    /// <summary>The rich-text label of the quality; the only name a streamer has.</summary>
    public string name = "";
    public int salary;
    public int popularity;
    /// <summary>Pep talks counted since the last settlement of the account.</summary>
    public int passionFullDays;
    /// <summary>Game day of the last pep talk; 0 never.</summary>
    public int passionFullDayNum;
    /// <summary>Full daily income; always equal to <see cref="popularity"/>.</summary>
    public int moneyGains;

    public CVStaffData Clone() => (CVStaffData)MemberwiseClone();
}
