namespace Game.PhoneCompany;

/// <summary>The phone company's saved record ("CPData_JsonPath.json"); members in the file's order.</summary>
public sealed class CPData
{
    public int companyFame;
    public PhoneProductData phoneProduct = new();
    public List<CPDevelopingProgressData> devProgData = CPDevelopingProgressData.FirstGame();
    public DepartmentData designDepartment = new() { todayStamina = 15 };
    public DepartmentData hardwareDepartment = new() { todayStamina = 30 };
    public DepartmentData softwareDepartment = new() { todayStamina = 30 };
    public MarketingDepartmentData marketingDepartment = new();
    public AdminDepartmentData adminDepartment = new();
    public int curFloorPlayerIn = CompanyPhoneGameControl.BossFloorIndex;
    public GainsObj gainsObj = new();
    public int lastSellDay;
    public int totalHireCount;
    public int historyHighestSoldPhoneScore;
}
