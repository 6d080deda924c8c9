using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Tasks;
using Game.UI;

namespace Game.VideoCompany;

/// <summary>The video company's tower on "SecondSpace/CompanyVideoSpace": an interior the hub drives, the
/// company's founding and its floors.</summary>
/// <remarks>A new game has founded no company: the player has no floor in the tower, the company has no fame, no
/// live room and no trainee progress.</remarks>
public partial class CompanyVideoGameControl : SecondSpaceControl
{
    public const string SuxiaoTaskId = "Task_Suxiao_1";
    public const int MaxSuxiaoLevel = 100;

    private static readonly Logger CompanyLog = Log.For("companyvideo");

    /// <summary>The player's saved floor in the tower; 0 outside.</summary>
    public int SavedFloor;

    /// <summary>The floor-2 and floor-3 rectangles (min and max corners, borders inclusive); empty until the
    /// tower is part of the city.</summary>
    public Vector2 Floor2Min = new(1, 1), Floor2Max = Vector2.Zero, Floor3Min = new(1, 1), Floor3Max = Vector2.Zero;

    /// <summary>The company's fame.</summary>
    public int CompanyFame;

    public int GetCompanyFame() => CompanyFame;

    /// <summary>The earnings count: its start day (-1 none), the days accrued, whether it is full and running,
    /// and the day of the last start.</summary>
    public int EarningsStartDay = -1;
    public int EarningsAccruedDays;
    public bool EarningsFull;
    public bool IsAccruing;
    public int LastStartDay = -1;

    /// <summary>The trainee streamer's level and experience.</summary>
    public int SuxiaoLevel = 1;
    public int SuxiaoExp;

    public GameObject? MainCity;

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    private static UIManager? UI => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    /// <summary>Whether the tower has floors to enter (a floor-3 rectangle that holds a point).</summary>
    public bool HasFloors => Floor3Max.X >= Floor3Min.X && Floor3Max.Y >= Floor3Min.Y;

    public override bool CheckIfPlayerIn(float x, float y) =>
        SavedFloor > 0 || InRect(x, y, Floor2Min, Floor2Max) || InRect(x, y, Floor3Min, Floor3Max);

    private static bool InRect(float x, float y, Vector2 min, Vector2 max) => x >= min.X && x <= max.X && y >= min.Y && y <= max.Y;

    protected override void Awake() => TaskManager.RegisterTaskType(SuxiaoTaskId, () => new Task_Suxiao_1());

    #region Suxiao's floor

    public const string Floor2Name = "Floor2", SuxiaoCopyName = "NPC-Suxiao-Floor2", SuxiaoPointPath = "Objs/SuxiaoPoint";
    public const string VTuberWorkStationPath = "Objs/VTuberWorkStation";

    /// <summary>The streamer's work station pictures, normal and working.</summary>
    public string VTuberWorkStationSprite = "vtuber_station", VTuberWorkStationWorkingSprite = "vtuber_station_on";

    public GameObject? SuxiaoFloor2Obj;

    private Transform Floor2 => transform.Find(Floor2Name) ?? transform;

    /// <summary>Shows Suxiao on the top streamers' floor, copying the city Suxiao there on first use (at its
    /// "SuxiaoPoint", else just below the floor's centre), facing the other way; false hides the copy.</summary>
    public void ShowSuxiaoOnFloor2(bool show)
    {
        if (!show)
        {
            if (SuxiaoFloor2Obj is { } copy && EngineObject.IsAlive(copy)) copy.SetActive(false);
            return;
        }
        if (SuxiaoFloor2Obj is null || !EngineObject.IsAlive(SuxiaoFloor2Obj))
        {
            var city = GameObject.Find("Managers/NPCManager")?.GetComponent<Game.NPC.NPCManager>()?.getNPCObjByNPCIdent(Game.NPC.NPCIdent.Suxiao);
            if (city is null)
            {
                CompanyLog.Warn("ShowSuxiaoOnFloor2: the city Suxiao is missing");
                return;
            }
            var floor = Floor2;
            var copy = GameObject.Instantiate(city, floor);
            copy.name = SuxiaoCopyName;
            if (floor.Find(SuxiaoPointPath) is { } point) copy.transform.position = point.position;
            else copy.transform.localPosition = new Vector3(0, -1, 0);
            if (copy.GetComponent<Game.NPC.Story.NPC_SuxiaoTask_Control>() is { } control) control.IsOnFloor2 = true;
            if (copy.transform.Find("OutLook")?.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is { } look) look.flipX = !look.flipX;
            SuxiaoFloor2Obj = copy;
        }
        SuxiaoFloor2Obj.SetActive(true);
    }

    /// <summary>Sets the streamer's work station on floor 2 to its working or its normal picture, when it exists.</summary>
    public void SetVTuberWorkStationSprite(bool isWorking)
    {
        if (transform.Find(Floor2Name)?.Find(VTuberWorkStationPath)?.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is not { } station) return;
        station.sprite = isWorking ? VTuberWorkStationWorkingSprite : VTuberWorkStationSprite;
    }

    #endregion

    #region Entering and leaving

    /// <summary>Shows the tower at <paramref name="floorNo"/> (0 or less keeps the saved floor, else floor 2).</summary>
    public void EnterCompany(GameObject mainCity, int floorNo, bool isChangeFloor)
    {
        MainCity = mainCity;
        SavedFloor = floorNo > 0 ? floorNo : SavedFloor > 0 ? SavedFloor : 2;
        gameObject.SetActive(true);
    }

    /// <summary>Leaves to the city below the tower's door and hides the tower.</summary>
    public void ExitCompanyVideo()
    {
        SavedFloor = 0;
        var door = GameObject.Find("MainCity/Buildings/CompanyVideo");
        if (door is not null) Hub?.ExitSecSpace(new Vector2(door.transform.position.X, door.transform.position.Y - 2f));
        gameObject.SetActive(false);
    }

    #endregion

    #region Founding and floors

    /// <summary>Restarts the earnings count as a first start, from today's day number.</summary>
    public void EstablishCompany()
    {
        var today = PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
        EarningsStartDay = today;
        EarningsAccruedDays = 0;
        EarningsFull = false;
        IsAccruing = true;
        LastStartDay = today;
        CompanyLog.Info("EstablishCompany: start day " + today);
    }

    /// <summary>Floor 2 opens with the trainee's story: her task completed, or accepted and past stage 6.</summary>
    public bool IsFloor2Unlocked()
    {
        if (TaskManager.IsTaskCompleted(SuxiaoTaskId)) return true;
        return TaskManager.Instance?.GetTask(SuxiaoTaskId) is { IsAccepted: true, Stage: > 6 };
    }

    public string GetFloor2UnlockConditionStr() =>
        "解锁条件\n\n" + "1. 公司名声达到10000（" + Mark(CompanyFame > 9999) + "）\n" + "2. 随剧情解锁（" + Mark(IsFloor2Unlocked()) + "）";

    private static string Mark(bool done) => done ? "<color=#17B212>已达成</color>" : "<color=#FF0101>未达成</color>";

    #endregion

    #region Developer operations

    /// <summary>Fills every live room with a top-quality streamer; a company without live rooms has none to fill.</summary>
    public void Debug_EmployAllSLevelVTubers() => CompanyLog.Info("Debug_EmployAllSLevelVTubers: no live rooms");

    public void Debug_AddSuxiaoLevel(int addLevel)
    {
        var old = SuxiaoLevel;
        SuxiaoLevel = Math.Clamp(SuxiaoLevel + addLevel, 1, MaxSuxiaoLevel);
        if (SuxiaoLevel == MaxSuxiaoLevel) SuxiaoExp = 0;
        UI?.NoticeCanvasLite1Show("苏晓等级: " + old + " → " + SuxiaoLevel);
    }

    public void Debug_ClearSuxiaoData()
    {
        SuxiaoLevel = 1;
        SuxiaoExp = 0;
        UI?.NoticeCanvasLite1Show("苏晓数据已清除");
    }

    #endregion
}
