namespace Game.PhoneCompany;

/// <summary>One staff member or job seeker of the phone company.</summary>
public sealed class CPStaffData
{
    public bool hasSigned;
    /// <summary>A grade, F 0 to S 6.</summary>
    public int quality;
    /// <summary>The rich-text title of the staff member.</summary>
    public string name = "";
    public int salary;
    public int ability;
    public int moneyGains;
    public int passionFullDays;
    public int passionFullDayNum;
}

/// <summary>One work station of a department.</summary>
public sealed class workStationData
{
    public bool hasSigned;
    public CPStaffData staffData = new();
    public bool hasReceivedFirstHireBonus;
}

/// <summary>One department of the tower (design, hardware, software).</summary>
public sealed class DepartmentData
{
    public const int WorkStationCount = 12;

    public bool hasCEO;
    public int lastRefreshDay = -1;
    public List<workStationData> wsDatas = Enumerable.Range(0, WorkStationCount).Select(_ => new workStationData()).ToList();
    public List<CPStaffData> jobSeekerList = Enumerable.Range(0, WorkStationCount).Select(_ => new CPStaffData()).ToList();
    public int todayStamina;
    public int adBonusStamina;
}

/// <summary>One developed design and the best score reached for it.</summary>
public sealed class ComponentData
{
    public bool hasOwned;
    public int id;
    public int level;
    public int maxScore;
}

public sealed class PCBDesignData
{
    public bool unlocked;
    public int level;
    public int maxScore;
}

public sealed class PCBSlotData
{
    public int slotCompID;
    public int curCompID;
    public int curCompLevel;
}

/// <summary>The phone under development.</summary>
public sealed class PhoneProductData
{
    public List<PCBSlotData> pcbSLotDatas = Enumerable.Range(0, 11).Select(i => new PCBSlotData { slotCompID = i }).ToList();
    public List<ComponentData> componentDatas = Enumerable.Range(0, 40).Select(i => new ComponentData { id = i / 4 + 1, level = i % 4 + 1 }).ToList();
    public List<ComponentData> appDatas = Enumerable.Range(0, 9).Select(i => new ComponentData { id = i / 4 + 1, level = 1 }).ToList();
    public List<PCBDesignData> pcbDesigns = Enumerable.Range(0, 4).Select(i => new PCBDesignData { level = i + 1 }).ToList();
    public int curPCBBoardLevel;
    public int curPhoneFrontId;
    public int curPhoneBackId;
    public List<ComponentData> frontDatas = Enumerable.Range(0, 11).Select(i => new ComponentData { level = i + 1 }).ToList();
    public List<ComponentData> backShellDatas = Enumerable.Range(0, 11).Select(i => new ComponentData { level = i + 1 }).ToList();
}

/// <summary>The phone company's saved record ("CPData_JsonPath.json"): the parts the company's tools read so far.</summary>
public sealed class CPData
{
    public DepartmentData designDepartment = new() { todayStamina = 15 };
    public DepartmentData hardwareDepartment = new() { todayStamina = 30 };
    public DepartmentData softwareDepartment = new() { todayStamina = 30 };
    public PhoneProductData phoneProduct = new();
}

/// <summary>A staff grade's salary and ability ranges.</summary>
public readonly record struct CPStaffQualityData(int quality, int minSalary, int maxSalary, int minAbility, int maxAbility);
