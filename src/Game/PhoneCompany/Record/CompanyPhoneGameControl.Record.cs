using Engine;
using Engine.Storage;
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

    /// <summary>The administration-equipment asset, relative to the assets folder.</summary>
    public const string EquipStaticAsset = "PhoneCompany/EquipStaticJson.json";

    private static readonly Logger RecordLog = Log.For("companyphone");

    protected override void Awake()
    {
        base.Awake();
        EquipStaticJson ??= LoadEquipAsset();
        if (EquipIconList.Count == 0) EquipIconList = [.. Enumerable.Range(0, AdminDepartmentData.EquipCount).Select(EquipIcon)];
        if (StaffQualityIcon.Count == 0) StaffQualityIcon = [.. Enumerable.Range(0, CPStaffQualityDataList.Count).Select(StaffQualityIconOf)];
        CPDataInit();
    }

    /// <summary>The picture id of equipment icon <paramref name="iconIndex"/>.</summary>
    public static string EquipIcon(int iconIndex) => "phonecompany/equip/" + iconIndex;

    /// <summary>The picture id of a staff grade.</summary>
    public static string StaffQualityIconOf(int grade) => "phonecompany/quality/" + grade;

    private static ConfigTextAsset? LoadEquipAsset()
    {
        try { return ConfigTextAsset.Load(EquipStaticAsset); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordLog.Warn(EquipStaticAsset + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Builds the static tables and reads the record, filling first-game values when there is none (or
    /// when the file was unusable and has been moved aside by the save store).</summary>
    public void CPDataInit()
    {
        Data = new CPData();
        CPStaticDataInit();
        CPDataJsonPath = Utils.JsonGetSavePath(CPDataFile);
        RecordLog.Info("CPDataJsonPath: " + CPDataJsonPath);
        var notRead = false;
        Data = Utils.JsonDataObjInit<CPData>(CPDataJsonPath, ref notRead);
        if (notRead) CPNoJsonDataInit();
    }

    /// <summary>Writes the whole record through the save store (atomically; a failed write is kept and retried).</summary>
    public void SaveCPData() => Utils.JsonSaveData(CPDataJsonPath, Data);

    /// <summary>The game's day number. A new game's first day when the day has not been stored yet, so the result
    /// does not depend on whether the hub has woken before this controller.</summary>
    public static int Today() => DayPrefs.LoadTotalDays(out _);

    /// <summary>The quality table's neighbours: the seeker pool, the name tables, the equipment rows and the
    /// tower's border.</summary>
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
        CalcCompanyBorder();
    }

    /// <summary>The 80 equipment rows with their defaults, then the asset's entries over them in order.</summary>
    public void EquipStaticDataInit()
    {
        EquipList = [.. Enumerable.Range(0, AdminDepartmentData.EquipCount).Select(_ => new CPEquipData())];
        var text = EquipStaticJson?.text;
        if (string.IsNullOrWhiteSpace(text)) return;
        if (!SaveStore.TryParse<CPEquipStaticJson>(text, out var asset, out var error))
        {
            RecordLog.Error("EquipStaticJson cannot be parsed: " + error);
            return;
        }
        foreach (var entry in asset.equipList ?? [])
        {
            if (entry is null) continue;
            if (entry.index is < 0 or >= AdminDepartmentData.EquipCount)
            {
                RecordLog.Warn("EquipStaticJson index out of range: " + entry.index);
                continue;
            }
            var row = EquipList[entry.index];
            row.objFullPath = entry.objFullPath;
            row.objPath = entry.objPath;
            row.name = entry.name;
            row.effectStr = entry.effectStr;
            row.description = entry.description;
            row.price = entry.price;
            row.isSingleEquip = entry.isSingleEquip;
            row.addFame = entry.addFame;
            row.image = entry.iconIndex >= 0 && entry.iconIndex < EquipIconList.Count ? EquipIconList[entry.iconIndex] : null;
        }
    }

    /// <summary>The first-game record: the field defaults, the account from today with the design and hardware
    /// departments' daily change, and no full-passion days.</summary>
    public void CPNoJsonDataInit()
    {
        Data = new CPData();
        GainsInit(new GainsObjInitParam
        {
            maxAccountMoney = GainsObj.FirstLimit,
            maxGainsDays = -1,
            curGains = CalcCompanyPhoneSingleDepartmentDailyMoneyChange(1) + CalcCompanyPhoneSingleDepartmentDailyMoneyChange(2),
        });
        ClearAllStaffsFullPassion();
    }

    /// <summary>Fills one quality row with the five values.</summary>
    public static CPStaffQualityData SetCPStaffQualityData(CPStaffQualityData cpsQData, int quality, int minSalary, int maxSalary, int minAbility, int maxAbility) =>
        cpsQData with { quality = quality, minSalary = minSalary, maxSalary = maxSalary, minAbility = minAbility, maxAbility = maxAbility };
}
