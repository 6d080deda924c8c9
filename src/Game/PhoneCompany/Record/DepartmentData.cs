namespace Game.PhoneCompany;

/// <summary>One department of the tower (1 design, 2 hardware, 3 software).</summary>
public sealed class DepartmentData
{
    public const int WorkStationCount = 12;
    public const int CeoSlotCount = 4;

    public bool hasCEO;
    public int lastRefreshDay = -1;
    public List<workStationData> wsDatas = Enumerable.Range(0, WorkStationCount).Select(_ => new workStationData()).ToList();
    public List<CPStaffData> jobSeekerList = Enumerable.Range(0, WorkStationCount).Select(_ => new CPStaffData()).ToList();
    public int todayStamina;
    public int lastDevDaysNo;
    public int aiAstExpireDayNo;
    public CPCEOData ceoData = new();
    public int adBonusStamina;
}
