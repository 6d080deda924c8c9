using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.VideoCompany.Building;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The company record: loading, repair, saving and the static tables.
public partial class CompanyVideoGameControl
{
    public const string CVDataSaveName = CVData.SaveName;
    public const int BossFloorIndex = 3, TopVFloorIndex = 2;

    /// <summary>Half the size of floor 3's box around the controller, and of floor 2's when it has no markers.</summary>
    public const float FloorHalfWidth = 22, FloorHalfHeight = 20;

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

    /// <summary>Scene paths under floor 3 and fame values of facility slots 0-13 (0 and 13 have neither).</summary>
    public static readonly (string Path, int Fame)[] EquipmentTable =
    [
        ("", 0),
        ("BossOffice/TeaSet", 850), ("BossOffice/Calligraphy", 1800), ("BossOffice/Yinlongyu", 800),
        ("BossOffice/WaterDispener", 200), ("BossOffice/AirPurifier", 600), ("BossOffice/AirConditioner", 600),
        ("HallRegion/StaffDinnerTable", 1450), ("HallRegion/StaffTeaSet", 1000), ("HallRegion/SnackCabinet", 1300),
        ("HallRegion/WaterDispener", 200), ("HallRegion/AirPurifier", 600), ("HallRegion/AirConditioner", 600),
        ("", 0),
    ];

    public CVStaffQualityData[] CVStaffQualityDataList = new CVStaffQualityData[(int)CVStaffQualityIdent.End];
    public RandomPoolObject JobSeekerRandomPool;
    /// <summary>Floor names by floor number (0 and 1 empty).</summary>
    public string[] CVFloorStrList = [];
    /// <summary>Arrival points by floor number; (0, 0) until the interior is built.</summary>
    public Vector2[] floorElevatorPosList = [];
    /// <summary>Floor bounds (borders included); empty (left above right) until the tables are built.</summary>
    public float floor3L = 1, floor3R, floor3D = 1, floor3U, floor2L = 1, floor2R, floor2D = 1, floor2U;

    public const string FloorName3 = "总裁办公层", FloorName2 = "头牌主播专属楼层";

    /// <summary>Job-seeker pool weights of quality offsets 1-6; offset 0 takes <see cref="JobSeekerFirstWeight"/>.</summary>
    public static readonly int[] JobSeekerWeights = [700, 270, 24, 5, 1, 0, 0];
    public const int JobSeekerFirstWeight = 700;

    /// <summary>Loads or creates the record and builds the tables. A first game writes nothing until its first
    /// change that saves.</summary>
    public void CVDataInit()
    {
        CVDataJsonPath = Utils.JsonGetSavePath(CVDataSaveName);
        CompanyLog.Info("CVDataJsonPath: " + CVDataJsonPath);
        // Loading repairs and widens the record (CVData.FillMissing), the trainee's fields included.
        Data = Utils.JsonDataObjInit<CVData>(CVDataJsonPath, ref NotReadCVData);
        if (NotReadCVData) Data = new CVData();
        else CompanyLog.Info("Data.ceoData.skillSlots: " + string.Join(", ", Data.ceoData.skillSlots.Select(s => s.skillId + "/" + s.level + "/" + s.proficiency)));
        if (!checkIfNoSignedRoom() && !Data.gainsobj.isAccuring) CalcGainsDataStart(true);
        CVStaticDataInit();
    }

    private bool checkIfNoSignedRoom() => !Data.CVLRoomDataList.Any(r => r.hasSignedVTuber);

    /// <summary>Builds the quality rows, the job-seeker pool, the floor names and the floor bounds.</summary>
    public void CVStaticDataInit()
    {
        (int min, int max, int minP, int maxP)[] rows =
            [(50, 100, 120, 550), (100, 200, 550, 900), (200, 350, 900, 1300), (350, 550, 1300, 1850),
             (550, 800, 1850, 2550), (800, 1100, 2550, 3300), (1100, 1450, 3300, 4100)];
        CVStaffQualityDataList = new CVStaffQualityData[rows.Length];
        for (var q = 0; q < rows.Length; q++)
            SetCVStaffQualityData(ref CVStaffQualityDataList[q], (CVStaffQualityIdent)q, rows[q].min, rows[q].max, rows[q].minP, rows[q].maxP);

        JobSeekerRandomPool = Utils.RandomPoolInit(JobSeekerWeights.Length);
        for (var i = 1; i < JobSeekerWeights.Length; i++) Utils.RandomPoolSetData(ref JobSeekerRandomPool, i, JobSeekerWeights[i]);
        Utils.RandomPoolCalcAllRange(ref JobSeekerRandomPool, new RandomData { rate = JobSeekerFirstWeight });

        floorElevatorPosList = new Vector2[BossFloorIndex + 1];
        CVFloorStrList = new string[BossFloorIndex + 1];
        for (var i = 0; i < CVFloorStrList.Length; i++) CVFloorStrList[i] = "";
        CVFloorStrList[BossFloorIndex] = FloorName3;
        CVFloorStrList[TopVFloorIndex] = FloorName2;

        var origin = transform.position;
        (floor3L, floor3R, floor3D, floor3U) = (origin.X - FloorHalfWidth, origin.X + FloorHalfWidth, origin.Y - FloorHalfHeight, origin.Y + FloorHalfHeight);
        // Floor 2's body stands at its placement under the company object, which sits at the controller's origin.
        Vector2 Floor2Point(Vector2 local) => ToWorld(new Vector3(CompanyVideoConfig.Floor2Placement.X + local.X, CompanyVideoConfig.Floor2Placement.Y + local.Y, 0));
        floor2L = Floor2Point(CompanyVideoLayout.Floor2LeftBorder).X;
        floor2R = Floor2Point(CompanyVideoLayout.Floor2RightBorder).X;
        floor2U = Floor2Point(CompanyVideoLayout.Floor2UpBorder).Y;
        floor2D = Floor2Point(CompanyVideoLayout.Floor2DownBorder).Y;
    }

    private Vector2 ToWorld(Vector3 local)
    {
        var p = transform.TransformPoint(local);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Writes the whole record; false when the write failed (it is tried again with the next save).</summary>
    public bool SaveCVData() => Utils.JsonSaveData(CVDataJsonPath, Data);

    /// <summary>The game day: the hub's count, else the saved preference (-1 when missing).</summary>
    public int getTotalDays() => Hub?.TotalDays ?? PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);

    /// <summary>The day the account counts by: the preference "TotalDays", -1 when missing.</summary>
    private static int AccountDay() => PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);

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

    /// <summary>The rich-text labels of the qualities F..S.</summary>
    public static readonly string[] VTuberNames =
    [
        "<size=40><color=#BF6609>新人主播</color></size>", "<size=40><color=#636363>初级主播</color></size>",
        "<size=40><color=#FFFFFF>中级主播</color></size>", "<size=40><color=#00980B>高级主播</color></size>",
        "<size=40><color=#00BFFF>知名主播</color></size>", "<size=40><color=#9600FF>顶流网红</color></size>",
        "<size=40><color=#FF5C00>网络大V</color></size>",
    ];

    /// <summary>The rich-text label of a quality; empty for any other value.</summary>
    public static string MakeVTuberNameStr(CVStaffQualityIdent quality) =>
        quality is >= CVStaffQualityIdent.F and <= CVStaffQualityIdent.S ? VTuberNames[(int)quality] : "";

    /// <summary>Lower fame bounds of job-seeker tiers 1-5 and buy-traffic tiers 1-6.</summary>
    public static readonly int[] EmployTierFloors = [1200, 3000, 5000, 7200, 10000];
    public static readonly int[] BuyTrafficTierFloors = [1200, 3000, 4500, 6200, 8300, 10000];

    /// <summary>The job-seeker tier of the company fame, 0-5.</summary>
    public int calcLevelAndResEmploy() => Tier(EmployTierFloors, Data.CompanyFame);

    /// <summary>The buy-traffic tier of the company fame, 0-6.</summary>
    public int calcLevelAndResBuyTraffic() => Tier(BuyTrafficTierFloors, Data.CompanyFame);

    private static int Tier(int[] floors, int fame) => floors.Count(f => fame >= f);
}
