using Game.Core;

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

    /// <summary>Brings a loaded streamer's numbers into range.</summary>
    public void FillMissing(string list)
    {
        quality = (CVStaffQualityIdent)Ranges.Clamp(CVData.SaveName, list + ".quality", (int)quality, 0, (int)CVStaffQualityIdent.S);
        name ??= "";
        salary = Ranges.Clamp(CVData.SaveName, list + ".salary", salary, 0, int.MaxValue);
        popularity = Ranges.Clamp(CVData.SaveName, list + ".popularity", popularity, 0, CVData.MaxPopularity);
        passionFullDays = Ranges.Clamp(CVData.SaveName, list + ".passionFullDays", passionFullDays, 0, int.MaxValue);
        passionFullDayNum = Math.Max(0, passionFullDayNum);
        moneyGains = Ranges.Clamp(CVData.SaveName, list + ".moneyGains", moneyGains, 0, CVData.MaxPopularity);
    }
}
