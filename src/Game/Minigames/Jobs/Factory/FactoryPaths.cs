namespace Game.Minigames.Jobs.Factory;

/// <summary>Object paths, tags and texts of the factory, shared by its composer, its code and the tests. HUD paths
/// are under <see cref="JobPaths.MainUI"/>.</summary>
public static class FactoryPaths
{
    public const string Workers = "Workers";
    public const string WorkerPlayer = "Workers/WorkerPlayer";
    public const string PlayerWorkerTag = "PlayerWorker";
    public const string PartsTag = "FactoryParts";
    public const string HolesTag = "FactoryScrewHoles";
    public const string Line = "AssemblyLine";
    public const string SpawnPoint = "AssemblyLine/SpawnPoint";
    public const string PartTemplate = "PartTemplate";

    public const string EndCanvas = JobPaths.EndCanvas;
    public const string TitleText = EndCanvas + "/TitleText";
    public const string ExplainText = EndCanvas + "/ExplainText";
    public const string EndGameButton = EndCanvas + "/EndGameButton";
    public const string AdButton = EndCanvas + "/AdButton";
    public const string TimeText = "TimeCountDownCanvas/TimeText";
    public const string ScoreText = "ScoreText";
    public const string PartZoom = "GameBackCanvas/PartZoom_UI";
    public const string PartZoomTemplates = "PartZoomTemplates";
    public const string ScrewBoxes = "ScrewBoxes";
    public const string DragCanvas = "DragCanvas";
    public const string NoticeCanvasLite4 = "NoticeCanvasLite4";
    public const string BacklogText = "GameBackCanvas/BacklogText";

    public const string ScorePrefix = "零件数:";
    public const string PartDoneNotice = "完成了一个零件";
    public const string SuccessTitle = "成功!!!";
    public const string FailTitle = "失败!!!";
    public const string FailExplain = "工位零件累积过多";

    /// <summary>Conveyor stops; stops 1..5 are the stations, 6 the end of the line, 0 is never a target.</summary>
    public static readonly float[] StopX = [-10.21f, -6.9f, -3.52f, 0.16f, 3.79f, 7.53f, 11.44f];

    /// <summary>The station the player works: stop 3, in the middle of the window.</summary>
    public const int PlayerStop = 3;

    /// <summary>The factory's door in the city when the world layout names none.</summary>
    public static readonly System.Numerics.Vector2 FallbackDoor = new(15.17f, 13.63f);
}
