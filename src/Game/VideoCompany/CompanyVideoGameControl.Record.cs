using System.Numerics;
using Game.Core;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The company record: loading, repair, saving and the static tables.
public partial class CompanyVideoGameControl
{
    public const string CVDataSaveName = "CVData_JsonPath.json";
    public const int BossFloorIndex = 3, TopVFloorIndex = 2;

    /// <summary>The company record, kept for the whole game.</summary>
    public CVData Data = new();
    public string CVDataJsonPath = "";
    /// <summary>True when no file could be read at load (a first game).</summary>
    public bool NotReadCVData;

    /// <summary>Quality icons indexed F..S.</summary>
    public string[] StaffQualityIcon = [];
    /// <summary>Facility pictures indexed by slot.</summary>
    public string[] EquipmentSpriteList = [];

    /// <summary>The 14 facility slots: object inside the company and fame value.</summary>
    public CVEquipData[] EquipmentList = Enumerable.Range(0, CVData.EquipCount).Select(_ => new CVEquipData()).ToArray();

    public CVStaffQualityData[] CVStaffQualityDataList = new CVStaffQualityData[(int)CVStaffQualityIdent.End];
    public RandomPoolObject JobSeekerRandomPool;
    public string[] CVFloorStrList = [];
    /// <summary>Arrival points by floor number.</summary>
    public Vector2[] floorElevatorPosList = [];
    public float floor3L, floor3R, floor3D, floor3U, floor2L, floor2R, floor2D, floor2U;

    /// <summary>Loads or creates the record and builds the tables.</summary>
    public void CVDataInit() { }

    /// <summary>Builds the quality rows, the job-seeker pool, the floor names and the floor bounds.</summary>
    public void CVStaticDataInit() { }

    /// <summary>Writes the whole record.</summary>
    public bool SaveCVData() => Utils.JsonSaveData(CVDataJsonPath, Data);

    /// <summary>The game day.</summary>
    public int getTotalDays() => 0;

    public bool CheckHasCEO() => Data.HasCEO;

    /// <summary>Fills one quality row.</summary>
    public static void SetCVStaffQualityData(ref CVStaffQualityData cvsQData, CVStaffQualityIdent quality, int minSalary, int maxSalary, int minPopu, int maxPopu)
    {
        cvsQData.quality = quality;
        cvsQData.minSalary = minSalary;
        cvsQData.maxSalary = maxSalary;
        cvsQData.minPopu = minPopu;
        cvsQData.maxPopu = maxPopu;
    }

    /// <summary>The rich-text label of a quality; empty for any other value.</summary>
    public static string MakeVTuberNameStr(CVStaffQualityIdent quality) => "";

    /// <summary>The job-seeker tier of the company fame, 0-5.</summary>
    public int calcLevelAndResEmploy() => 0;

    /// <summary>The buy-traffic tier of the company fame, 0-6.</summary>
    public int calcLevelAndResBuyTraffic() => 0;
}
