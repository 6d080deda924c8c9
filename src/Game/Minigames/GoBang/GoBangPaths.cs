/*
 * Keeps the gomoku scene's object names and on-screen texts together, so that the code building
 * the hierarchy and the code searching it spell them alike. GoBangGameControl finds the main UI,
 * the board and both players by a scene-wide lookup, and reaches canvases, buttons and images
 * relative to a parent object. A path is therefore right only with the parent it is resolved from.
 */
namespace Game.Minigames.GoBang;

/// <summary>Object paths and texts of the gomoku scene, shared by its composer, its controller and the tests.</summary>
public static class GoBangPaths
{
    public const string GameController = "GameController";
    public const string Board = "GoBangBoard";
    public const string BoardLines = "GoBangBoardLines";
    public const string ChessPlayer = "ChessPlayer";
    public const string AIChessPlayer = "AIChessPlayer";
    public const string SoundPlayer = "SoundPlayer";
    public const string Templates = "ChessTemplates";
    public const string WhiteChessPiece = "WhiteChessPiece";
    public const string BlackChessPiece = "BlackChessPiece";
    public const string NoticeBorder = "NoticeBorder";
    public const string Cursor = "CellCursor";

    public const string MainUI = "MainUIGoBang";
    public const string StartCanvas = "CanvasGameStartOneOpponent";
    /// <summary>
    /// Resolved from the main UI; the controller binds this button from the start canvas as the
    /// literal BackImage/StartButton, so a rename has to reach both.
    /// </summary>
    public const string StartButton = StartCanvas + "/BackImage/StartButton";
    public const string StartExitButton = StartCanvas + "/BackImage/ExitButton";
    public const string EndCanvas = "CanvasGameEnd";
    public const string EndRestartButton = EndCanvas + "/Button1";
    public const string EndExitButton = EndCanvas + "/Button2";
    /// <summary>
    /// Looked up below EndCanvas, where ShowResultImage turns on the matching image and turns off
    /// the other two.
    /// </summary>
    public const string WinImage = "WinImage";
    public const string LoseImage = "LoseImage";
    public const string DrawImage = "DrawImage";
    public const string ExitCanvas = "ExitGameCanvas";
    public const string ExitConfirmButton = ExitCanvas + "/BackImage/Button1";
    public const string ExitCancelButton = ExitCanvas + "/BackImage/Button2";
    public const string ExitCloseButton = ExitCanvas + "/BackImage/CloseButton";
    public const string CanvasMask = "CanvasMask";
    public const string NoticeCanvasLite1 = "NoticeCanvasLite1";
    public const string DoubleRewardButton = "DoubleRewardButton";
    public const string RegretChessADButton = "RegretChessADButton";
    public const string RegretChessButton = "RegretChessButton";
    public const string ExitButton = "ExitButton";
    public const string CurrRewardText = "CurrReward/Text";
    public const string TurnText = "InfoPanel/TurnText";
    public const string RateText = "InfoPanel/RateText";

    /// <summary>
    /// The visit's sum is appended directly, so the closing line break puts it on its own line.
    /// </summary>
    public const string CurrRewardPrefix = "当前已获得奖励：\n";
    public const string VoucherUsedNotice = "奖励已发放，消耗一张广告替换券!";
    public const string CoolDownNotice = "广告冷却中，请等待";
    public const string GameOverNoTakeBack = "对局已结束，无法悔棋。";
    public const string NothingToTakeBack = "当前没有可悔棋步数。";

    public const string TurnWaiting = "点击“开始对弈”开局";
    public const string TurnPlayer = "轮到你落子（黑棋）";
    public const string TurnComputer = "对手思考中……";
    public const string TurnOver = "本局已结束";
    /// <summary>
    /// The amounts are typed out: 75 is GoBangGameControl.WinReward and 150 is twice that, so a new
    /// reward needs new texts.
    /// </summary>
    public const string RateSingle = "每胜一局奖励：75";
    public const string RateDouble = "每胜一局奖励：150（双倍）";
}
