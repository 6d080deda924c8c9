/*
 * Holds the phone company's state, which the controller loads at start and writes back whole on
 * each save. Field initialisers give the starting values, and FillMissing brings an object with
 * gaps or out-of-range numbers into a usable shape. It works in place: null parts are replaced
 * first, then their lists are rebuilt and their numbers clamped, because the later steps
 * dereference those parts.
 */
using Engine.Storage;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>The phone company's saved record ("CPData_JsonPath.json"); members in the file's order.</summary>
/// <remarks>Loading repairs what a partial or older file left out: missing parts take first-game values, lists are
/// brought to their fixed lengths, numbers into their ranges.</remarks>
public sealed class CPData : IFillMissing
{
    public int companyFame;
    public PhoneProductData phoneProduct = new();
    public List<CPDevelopingProgressData> devProgData = CPDevelopingProgressData.FirstGame();
    public DepartmentData designDepartment = DepartmentData.FirstGame(1);
    public DepartmentData hardwareDepartment = DepartmentData.FirstGame(2);
    public DepartmentData softwareDepartment = DepartmentData.FirstGame(3);
    public MarketingDepartmentData marketingDepartment = new();
    public AdminDepartmentData adminDepartment = new();
    public int curFloorPlayerIn = CompanyPhoneGameControl.BossFloorIndex;
    public GainsObj gainsObj = new();
    public int lastSellDay;
    public int totalHireCount;
    public int historyHighestSoldPhoneScore;

    public void FillMissing()
    {
        const string f = CompanyPhoneGameControl.CPDataFile;
        const int maxDay = GameControl.MaxLoadedDays;
        companyFame = Ranges.Clamp(f, nameof(companyFame), companyFame, 0, int.MaxValue);
        phoneProduct ??= new PhoneProductData();
        CPRecordRepair.Product(phoneProduct);
        // Fixed returns a new list instead of changing the old one, so its result has to be
        // assigned; it also removes the null entries the loop below would fail on.
        devProgData = CPRecordRepair.Fixed(devProgData, CPDevelopingProgressData.KindCount, _ => new CPDevelopingProgressData());
        foreach (var p in devProgData)
        {
            // The maximum must be settled first, as it is the upper bound for progress: a loaded
            // maximum of 0 with progress 5 becomes 1 and 1.
            p.maxProgress = Ranges.Clamp(f, nameof(devProgData) + ".maxProgress", p.maxProgress, 1, int.MaxValue);
            p.progress = Ranges.Clamp(f, nameof(devProgData) + ".progress", p.progress, 0, p.maxProgress);
        }
        // The id picks the starting stamina when the department is missing: 15 for 1, 30 for 2 and
        // 3.
        designDepartment = DepartmentData.Repaired(designDepartment, 1);
        hardwareDepartment = DepartmentData.Repaired(hardwareDepartment, 2);
        softwareDepartment = DepartmentData.Repaired(softwareDepartment, 3);
        marketingDepartment ??= new MarketingDepartmentData();
        // Short lists are padded with -1 and long ones cut, so [3, 8] becomes [3, 8, -1, -1, -1,
        // -1, -1]; the kept ids are not range-checked.
        marketingDepartment.dailyFeedbackIds = CPRecordRepair.Fixed(marketingDepartment.dailyFeedbackIds, MarketingDepartmentData.FeedbackSlots, _ => -1);
        marketingDepartment.level = Ranges.Clamp(f, "marketingDepartment.level", marketingDepartment.level, 1, int.MaxValue);
        marketingDepartment.exp = Ranges.Clamp(f, "marketingDepartment.exp", marketingDepartment.exp, 0, int.MaxValue);
        marketingDepartment.dailyFeedbackCount = Ranges.Clamp(f, "marketingDepartment.dailyFeedbackCount", marketingDepartment.dailyFeedbackCount, 0, MarketingDepartmentData.FeedbackSlots);
        adminDepartment ??= new AdminDepartmentData();
        adminDepartment.equipList = CPRecordRepair.Fixed(adminDepartment.equipList, AdminDepartmentData.EquipCount, _ => false);
        curFloorPlayerIn = Ranges.Clamp(f, nameof(curFloorPlayerIn), curFloorPlayerIn, 0, CompanyPhoneGameControl.BossFloorIndex);
        gainsObj ??= new GainsObj();
        // Account bounds the money limit before the balance, since the balance is clamped against
        // it.
        CPRecordRepair.Account(gainsObj);
        lastSellDay = Ranges.Clamp(f, nameof(lastSellDay), lastSellDay, 0, maxDay);
        totalHireCount = Ranges.Clamp(f, nameof(totalHireCount), totalHireCount, 0, int.MaxValue);
        historyHighestSoldPhoneScore = Ranges.Clamp(f, nameof(historyHighestSoldPhoneScore), historyHighestSoldPhoneScore, 0, int.MaxValue);
    }
}
