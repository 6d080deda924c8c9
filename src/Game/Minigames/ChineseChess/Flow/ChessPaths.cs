/*
 * Holds the strings that tie the chess code to its scene objects, and the Chinese wording the
 * player reads. Paths are resolved by walking child names from a root, so a string is only
 * meaningful together with the object the search starts from. Texts are mostly plain constants;
 * the cooldown message is put together at call time from a start, a number and an end.
 */
namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Object paths of the chess scene and the texts it shows; code and tests address the same strings.</summary>
public static class ChessPaths
{
    public const string MainUI = "MainUI";
    public const string Controller = "CChessGameController";
    /// <summary>
    /// Looked up among the controller's own children, not under "MainUI".
    /// </summary>
    public const string SoundPlayer = "SoundPlayer";
    /// <summary>
    /// Searched under "MainUI" first, then by name in the whole scene, and only when the controller
    /// has no board rectangle set.
    /// </summary>
    public const string Board = "ChessBoard";
    public const string BoardDrawing = "BoardDrawing";
    public const string NoticeCanvasLite = "NoticeCanvasLite1";
    public const string RewardLabel = "CurrReward/Text";
    public const string TurnLabel = "TurnInfo/Text";
    public const string DoubleRewardButton = "DRewardADButton";
    public const string RegretButton = "RegretADButton";
    public const string SurrenderButton = "SurrenderButton";

    public const string MenuPanel = "GameStartPanel";
    /// <summary>
    /// Relative to the menu panel. The result and surrender panels use the same path for their own
    /// first button, so the root passed in decides which button is found.
    /// </summary>
    public const string MenuStart = "MainPanel/Button1";
    public const string MenuQuit = "MainPanel/Button2";
    public const string Difficulties = "MainPanel/DifficultySelPanel";

    public const string ResultPanel = "GameResultPanel";
    public const string ResultTitle = "MainPanel/TitleText";
    public const string ResultInfo = "MainPanel/InfoText";
    public const string ResultImage = "MainPanel/EventImage";
    public const string ResultRestart = "MainPanel/Button1";
    public const string ResultMenu = "MainPanel/Button2";

    public const string SurrenderPanel = "GameSurrenderPanel";
    public const string SurrenderConfirm = "MainPanel/Button1";
    public const string SurrenderCancel = "MainPanel/Button2";
}

/// <summary>What the chess scene says.</summary>
public static class ChessTexts
{
    public const string Win = "胜利";
    public const string Lose = "失败";
    public const string RewardFormat = "奖励+{0}";
    public const string RewardLabelPrefix = "当前已获得奖励：\n";
    /// <summary>
    /// Each LateUpdate compares the button's caption with the text for its state and restores the
    /// look on a difference, unless the caption is the ad manager's preparing label.
    /// </summary>
    public const string DoubleReward = "双倍奖励";
    public const string DoubleRewardActive = "双倍奖励已生效";
    /// <summary>
    /// Restarting or returning to the menu keeps the reward on, since neither clears the
    /// controller's flag.
    /// </summary>
    public const string DoubleRewardNotice = "双倍奖励已生效! 离开棋桌失效。";
    public const string Regret = "悔棋";
    public const string RegretUnlocked = "点此悔棋";
    public const string RegretUnlockedNotice = "已解锁悔棋，请再次点击进行悔棋。";
    public const string RegretGameOver = "对局已结束，无法悔棋。";
    public const string RegretNothing = "当前没有可悔棋步数。";
    public const string RegretWhileThinking = "对方正在思考，请稍后再悔棋。";
    public const string VoucherUsed = "奖励已发放，消耗一张广告替换券!";
    public const string CoolDownStart = "广告冷却中，请等待";
    public const string CoolDownEnd = "秒";

    public const string Title = "中国象棋";
    public const string Start = "开始游戏";
    public const string Quit = "退出";
    public static readonly string[] DifficultyNames = ["简单", "普通", "困难"];
    public const string Rules = "点选己方棋子，再点目标位置走棋；\n吃掉对方的将即获胜。";
    public const string Restart = "再来一局";
    public const string BackToMenu = "返回菜单";
    public const string Surrender = "认输";
    public const string SurrenderQuestion = "确定要认输吗？\n认输不会获得任何奖励。";
    public const string Cancel = "取消";
    public const string RedToMove = "轮到你走棋（红方）";
    public const string BlackThinking = "对方思考中……";
    public const string NoMoveLeft = "对方已无棋可走";
    public const string PlayerNoMoveLeft = "你已无棋可走";

    /// <summary>
    /// The "#" format rounds to whole seconds, so 12.4 reads "广告冷却中，请等待12秒".
    /// </summary>
    public static string CoolDown(float secondsLeft) =>
        CoolDownStart + secondsLeft.ToString("#", System.Globalization.CultureInfo.InvariantCulture) + CoolDownEnd;
}
