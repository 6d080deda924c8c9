/*
 * Holds one department's saved state: workstations, job seekers, CEO data, stamina and day
 * numbers. CPData starts each department through FirstGame and passes loaded ones through
 * Repaired. Repaired changes the given object and returns it, or returns a new one for null, so
 * the caller must store the result. Lists are rebuilt before their entries are visited.
 */
using Game.Core;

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

    /// <summary>A department's daily stamina: 15 for design, 30 for the others.</summary>
    public static int DailyStamina(int departmentId) => departmentId == 1 ? 15 : 30;

    /// <summary>A first-game department.</summary>
    public static DepartmentData FirstGame(int departmentId) => new() { todayStamina = DailyStamina(departmentId) };

    /// <summary>A loaded department with its lists at their lengths and its numbers in range; a missing one anew.</summary>
    public static DepartmentData Repaired(DepartmentData? d, int departmentId)
    {
        // A new department already has full lists and its starting stamina, so no repair is
        // needed.
        if (d is null) return FirstGame(departmentId);
        const string f = CompanyPhoneGameControl.CPDataFile;
        const int maxDay = GameControl.MaxLoadedDays;
        d.wsDatas = CPRecordRepair.Fixed(d.wsDatas, WorkStationCount, _ => new workStationData());
        foreach (var ws in d.wsDatas)
        {
            // Fixed guarantees the workstation but not its staff entry; Staff replaces a null one,
            // which the next line relies on.
            ws.staffData = CPRecordRepair.Staff(ws.staffData);
            // This goes one way: an unsigned workstation clears its staff's flag, while a signed
            // one leaves that flag as loaded.
            if (!ws.hasSigned) ws.staffData.hasSigned = false;
        }
        d.jobSeekerList = CPRecordRepair.Fixed(d.jobSeekerList, WorkStationCount, _ => new CPStaffData());
        for (var i = 0; i < d.jobSeekerList.Count; i++) d.jobSeekerList[i] = CPRecordRepair.Staff(d.jobSeekerList[i]);
        d.ceoData ??= new CPCEOData();
        d.ceoData.equipSlots = CPRecordRepair.Fixed(d.ceoData.equipSlots, CeoSlotCount, _ => new CeoEquipSlotData());
        foreach (var s in d.ceoData.equipSlots)
        {
            // The id may stay at -1, while level and proficiency start at 0.
            s.equipId = Ranges.Clamp(f, "ceoData.equipId", s.equipId, -1, int.MaxValue);
            s.level = Ranges.Clamp(f, "ceoData.level", s.level, 0, int.MaxValue);
            s.proficiency = Ranges.Clamp(f, "ceoData.proficiency", s.proficiency, 0, int.MaxValue);
        }
        // The lower bound is the field's starting value, so an untouched -1 survives loading.
        d.lastRefreshDay = Ranges.Clamp(f, nameof(lastRefreshDay), d.lastRefreshDay, -1, maxDay);
        d.todayStamina = Ranges.Clamp(f, nameof(todayStamina), d.todayStamina, 0, int.MaxValue);
        d.adBonusStamina = Ranges.Clamp(f, nameof(adBonusStamina), d.adBonusStamina, 0, int.MaxValue);
        d.lastDevDaysNo = Ranges.Clamp(f, nameof(lastDevDaysNo), d.lastDevDaysNo, 0, maxDay);
        // Unlike lastDevDaysNo, this day is not capped at maxDay, so a later expiry is kept.
        d.aiAstExpireDayNo = Ranges.Clamp(f, nameof(aiAstExpireDayNo), d.aiAstExpireDayNo, 0, int.MaxValue);
        return d;
    }
}
