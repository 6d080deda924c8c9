namespace Game.Minigames.Jobs;

/// <summary>Object paths and texts both job scenes share: the HUD root and its start, end, exit and notice canvases.</summary>
public static class JobPaths
{
    public const string GameController = "GameController";
    public const string MainUI = "MainUIMoveBrick";
    public const string StartCanvas = "StartGameCanvas";
    public const string StartButton = StartCanvas + "/BackImage/StartButton";
    public const string StartExitButton = StartCanvas + "/BackImage/ExitButton";
    public const string EndCanvas = "EndGameCanvas";
    public const string ExitCanvas = "ExitGameCanvas";
    public const string ExitConfirmButton = ExitCanvas + "/BackImage/Button1";
    public const string ExitCancelButton = ExitCanvas + "/BackImage/Button2";
    public const string ExitCloseButton = ExitCanvas + "/BackImage/CloseButton";
    public const string ExitButton = "ExitButton";
    public const string NoticeCanvasLite1 = "NoticeCanvasLite1";
    public const string Joystick = "Joystick";

    public const string CoolDownNotice = "广告冷却中，请等待";
    public const string VoucherUsedNotice = "奖励已发放，消耗一张广告替换券!";
    public const string ShiftCostsText = "<color=#FF7788>体力-40  健康-10  心情-10</color>";

    /// <summary>Status costs of one shift, paid when its time is up.</summary>
    public const int SatietyCost = -40, HealthyCost = -10, MoodCost = -10;

    /// <summary>Game hours a shift takes off the city's clock.</summary>
    public const float ShiftHours = 4f;

    /// <summary>Length of a shift in seconds.</summary>
    public const float ShiftSeconds = 60f;
}
