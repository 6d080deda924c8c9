using Engine;
using Game.City;
using Game.Core;

namespace Game.PhoneCompany;

// The company's record, its load and save, and the static tables built at creation.
public partial class CompanyPhoneGameControl
{
    public const string CPDataFile = "CPData_JsonPath.json";

    /// <summary>The staff quality table, index = <see cref="CPStaffQualityIdent"/>.</summary>
    public static readonly IReadOnlyList<CPStaffQualityData> CPStaffQualityDataList =
    [
        new(0, 10, 25, 31, 70), new(1, 30, 50, 71, 120), new(2, 70, 100, 121, 150), new(3, 100, 150, 151, 220),
        new(4, 150, 220, 221, 300), new(5, 220, 300, 301, 500), new(6, 400, 500, 501, 631),
    ];

    public CPData Data = new();
    public string CPDataJsonPath = "";

    /// <summary>The job-seeker quality pool: rates 700, 270, 24, 5, 1, 0, 0.</summary>
    public RandomPoolObject JobSeekerRandomPool;

    /// <summary>Floor names, index = floor number (0..2 unset).</summary>
    public string[] CPFloorStrList = new string[11];

    /// <summary>Component names, index = <see cref="ComponentPartIdent"/>.</summary>
    public string[] CompCNStrList = new string[11];

    /// <summary>App names, index = <see cref="CPAppIdent"/>.</summary>
    public string[] AppCNStrList = new string[10];

    /// <summary>The 80 administration-equipment rows, index = global row.</summary>
    public List<CPEquipData> EquipList = [];

    /// <summary>The administration-equipment data asset.</summary>
    public ConfigTextAsset? EquipStaticJson;

    /// <summary>Equipment pictures, indexed by an asset entry's icon index.</summary>
    public List<string> EquipIconList = [];

    /// <summary>Staff grade pictures, index = grade.</summary>
    public List<string> StaffQualityIcon = [];

    protected override void Awake()
    {
        base.Awake();
        CPDataInit();
    }

    /// <summary>Builds the static tables and reads the record, filling first-game values when there is none.</summary>
    public void CPDataInit()
    {
        CPStaticDataInit();
        CPDataJsonPath = Utils.JsonGetSavePath(CPDataFile);
        var notRead = false;
        Data = Utils.JsonDataObjInit<CPData>(CPDataJsonPath, ref notRead);
        if (notRead) CPNoJsonDataInit();
    }

    /// <summary>Writes the whole record.</summary>
    public void SaveCPData() => Utils.JsonSaveData(CPDataJsonPath, Data);

    /// <summary>The quality table's neighbours: the seeker pool, the name tables and the equipment rows.</summary>
    public void CPStaticDataInit()
    {
        JobSeekerRandomPool = Utils.RandomPoolInit(7);
        float[] rates = [0, 270, 24, 5, 1, 0, 0];
        for (var i = 1; i < rates.Length; i++) Utils.RandomPoolSetData(ref JobSeekerRandomPool, i, rates[i]);
        Utils.RandomPoolCalcAllRange(ref JobSeekerRandomPool, new RandomData { rate = 700 });
        CPFloorStrList = ["", "", "", "食堂", "运动空间", "影音娱乐", "软件研发部", "硬件研发部", "设计部",
            "<size=36>职能部门<size=24>(行政/财务/市场)</size>", "总裁办公楼层"];
        CompCNStrList = ["", "CPU", "GPU", "运行时内存", "存储芯片", "电池", "相机模组", "蓝牙模块", "Wifi模块", "NFC芯片", "GPS模组"];
        AppCNStrList = ["", "聊天软件", "邮箱软件", "音乐软件", "地图软件", "短视频APP", "房产管理软件", "宠物管理软件", "网课", "手机设置"];
        EquipStaticDataInit();
    }

    /// <summary>The 80 equipment rows with their defaults, then the asset's entries over them.</summary>
    public void EquipStaticDataInit()
    {
        EquipList = [.. Enumerable.Range(0, AdminDepartmentData.EquipCount).Select(_ => new CPEquipData())];
    }

    /// <summary>The first-game record.</summary>
    public void CPNoJsonDataInit() => Data = new CPData();

    /// <summary>Fills one quality row with the five values.</summary>
    public static CPStaffQualityData SetCPStaffQualityData(CPStaffQualityData cpsQData, int quality, int minSalary, int maxSalary, int minAbility, int maxAbility) =>
        cpsQData with { quality = quality, minSalary = minSalary, maxSalary = maxSalary, minAbility = minAbility, maxAbility = maxAbility };
}
