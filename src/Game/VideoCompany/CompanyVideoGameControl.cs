using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Tasks;
using Game.UI;

namespace Game.VideoCompany;

/// <summary>The video company's tower on "SecondSpace/CompanyVideoSpace": an interior the hub drives, the
/// company's founding and its floors. Each area of the company keeps its operations in a partial file of its own.</summary>
/// <remarks>A new game has founded no company: the player has no floor in the tower, the company has no fame, no
/// live room and no trainee progress.</remarks>
public partial class CompanyVideoGameControl : SecondSpaceControl
{
    public const string SuxiaoTaskId = "Task_Suxiao_1";

    private static readonly Logger CompanyLog = Log.For("companyvideo");

    /// <summary>The player's saved floor in the tower; 0 outside.</summary>
    public int SavedFloor;

    /// <summary>The floor-2 and floor-3 rectangles (min and max corners, borders inclusive); empty until the
    /// tower is part of the city.</summary>
    public Vector2 Floor2Min = new(1, 1), Floor2Max = Vector2.Zero, Floor3Min = new(1, 1), Floor3Max = Vector2.Zero;

    /// <summary>The company's fame.</summary>
    public int CompanyFame;

    public int GetCompanyFame() => CompanyFame;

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

    private Transform Floor2 => transform.Find(Floor2Name) ?? transform;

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

    #region Floors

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
}
