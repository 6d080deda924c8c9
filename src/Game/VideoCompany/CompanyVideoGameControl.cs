using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.Tasks;
using Game.UI;

namespace Game.VideoCompany;

/// <summary>The video company on "SecondSpace/CompanyVideoSpace": its record, its tower's interior (built while the
/// player is inside), and every operation the company's parts read or change it through. Each area keeps its
/// operations in a partial file of its own.</summary>
/// <remarks>A new game has founded no company: the record holds a first game's values and no file is written
/// until the first change that saves.</remarks>
public partial class CompanyVideoGameControl : SecondSpaceControl
{
    public const string SuxiaoTaskId = "Task_Suxiao_1";

    private static readonly Logger CompanyLog = Log.For("companyvideo");

    /// <summary>The company's fame (the record's).</summary>
    public int CompanyFame
    {
        get => Data.CompanyFame;
        set => Data.CompanyFame = value;
    }

    public int GetCompanyFame() => Data.CompanyFame;

    /// <summary>The city root, given by the hub on entering.</summary>
    public GameObject? MainCity;
    public MainCharacterControl? Player;

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    private static UIManager? UI => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    private MainCharacterControl? FindPlayer() =>
        Player is not null && EngineObject.IsAlive(Player) ? Player : Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    protected override void Awake()
    {
        CVDataInit();
        TaskManager.RegisterTaskType(SuxiaoTaskId, () => new Task_Suxiao_1());
    }

    #region Suxiao's floor

    public const string Floor2Name = "Floor2", SuxiaoCopyName = "NPC-Suxiao-Floor2", SuxiaoPointPath = "Objs/SuxiaoPoint";
    public const string VTuberWorkStationPath = "Objs/VTuberWorkStation";

    /// <summary>The streamer's work station pictures, normal and working.</summary>
    public string VTuberWorkStationSprite = "vtuber_station", VTuberWorkStationWorkingSprite = "vtuber_station_on";

    private Transform Floor2 => Company?.transform.Find(Floor2Name) ?? transform.Find(Floor2Name) ?? transform;

    /// <summary>Sets the streamer's work station on floor 2 to its working or its normal picture; nothing when the
    /// interior, the station, its picture or the chosen picture is missing.</summary>
    public void SetVTuberWorkStationSprite(bool isWorking)
    {
        if (Company is null || !EngineObject.IsAlive(Company)) return;
        if (Company.transform.Find(Floor2Name)?.Find(VTuberWorkStationPath)?.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is not { } station) return;
        var sprite = isWorking ? VTuberWorkStationWorkingSprite : VTuberWorkStationSprite;
        if (string.IsNullOrEmpty(sprite)) return;
        station.sprite = sprite;
    }

    #endregion
}
