/*
 * Keeps the net bar's wording, sprite names and node paths as constants, with no logic of its own.
 * NetBarsControlTemplates takes the template name, the close label and the two experience pictures
 * from here, but spells its node names itself, and the boss panel paths repeat those names joined
 * by slashes. Rename a node there and the path here must follow, or a lookup finds nothing. Hours,
 * costs and percentages inside the sentences are plain text and do not follow the numbers the
 * shift uses.
 */
namespace Game.NetBar;

/// <summary>The net bar building's texts, pictures and panel paths.</summary>
public static class NetBarsControlPaths
{
    public const string MenuTitle = "网吧";
    public const string BossGreeting = "网吧店员: 老板！您来啦！\n咱们网吧今天的人气也不错。";
    public const string GuestGreeting = "网吧：欢迎光临本网吧，各种热门游戏期待您的游玩。";
    public const string BuyLabel = "成为老板";
    public const string RunLabel = "经营网吧";
    public const string WorkLabel = "<工作>\n代理店长";
    public const string SurfFreeLabel = "上网冲浪(免费)";
    public const string SurfLabel = "上网冲浪(20块)";
    public const string NoLessonInfo = "未取得网管工作资格，请先看网课进行学习。\n<color=#FF0014>（家-电脑-网课-《轻松掌握网吧管理》）</color>";
    public const string SurfedToday = "今天已经上过网了，明天再来！";
    public const string SurfDone = "上网还是爽啊！";

    /// <summary>
    /// The four hours and the 40, 10 and 10 match NetBarsGameControl, where ShiftHours is 4 and
    /// TimeExhausted calls setPlayerStatusData(-40, -10, -10, true). Change them together, along
    /// with BossNotice, which repeats them.
    /// </summary>
    public const string JobNotice = "告示：\n网吧招聘网管，负责管理网吧的日常业务以及安保、卫生等工作。工资按当日营收折合结算。\n提示：\n\t工作时长：4小时\n\t体力 - 40\n\t健康 - 10\n\t心情 - 10";
    public const string JobButton = "网吧管理";
    public const string BossNotice = "\n开始经营你的网吧？\n\n提示：\n\t工作时长：4小时\n\t体力 - 40\n\t健康 - 10\n\t心情 - 10";

    /// <summary>
    /// The 100% matches NetBarsGameControl: a revenue of 200 pays an employee about 60 at the 0.3
    /// scale, and the owner the full 200.
    /// </summary>
    public const string BuyQuestion = "是否购买网吧成为老板？成为老板后将获得100%网吧营利收益。";
    public const string BoughtNotice = "恭喜您成为网吧老板!";

    public const string PasserByName = "路人临时网管";
    public const string JiangyuName = "江屿";

    public const string BossTitle = "网吧管理";
    public const string SetButtonTop = "网管来源";
    public const string HireLabel = "雇佣网管经营";
    public const string CloseLabel = "关闭";
    public const string NoRecord = "无历史最高盈利记录，请先手动经营一次网吧。";
    public const string Running = "网吧经营中。。。";
    public const string ChooserText = "请选择网管来源";
    public const string LockedLabel = "剧情解锁";
    public const string ClaimLabel = "领取收益";
    public const string DoubleLabel = "双倍领取";
    public const string DoublePrefix = "双倍";

    /// <summary>The boss panel's template under "MainUI/Templates".</summary>
    public const string BossPanelTemplate = "CanvasNetBarsBossPanel";
    public const string BuildingSprite = "building_netbar";
    public const string IconLocked = "netbar/nm_locked";
    public const string IconPasserBy = "netbar/nm_passerby";
    public const string IconJiangyu = "netbar/nm_jiangyu";
    public const string ExpFill = "netbar/exp_fill";
    public const string ExpBack = "netbar/exp_back";

    // Under the boss panel's "BackImage".
    public const string BossBack = "BackImage";
    /// <summary>
    /// The outer "Image" is the frame and the inner one the picture, so a sprite set one level too
    /// high replaces the frame.
    /// </summary>
    public const string BossImage = "BackImage/Image/Image";
    public const string BossTitleText = "BackImage/TitleText";
    public const string BossInfoText = "BackImage/InfoText";
    public const string BossSetButton = "BackImage/SetButton";
    /// <summary>
    /// The template builds this button and the hire button with empty captions; their words have to
    /// be set on the panel.
    /// </summary>
    public const string BossRunButton = "BackImage/ButtonsGroup/Button1";
    public const string BossHireButton = "BackImage/ButtonsGroup/Button2";
    public const string BossCloseButton = "BackImage/ButtonsGroup/CloseButton";
    // Under the panel's back image.
    public const string ManagerInfoText = "NetManagerPanel/InfoText";
    /// <summary>
    /// Built inactive, so its fill and level text stay unseen until this node is activated.
    /// </summary>
    public const string ExpBar = "NetManagerPanel/ExperienceBar";
    public const string ExpBarFill = "NetManagerPanel/ExperienceBar/ValueProgressBar";
    public const string ExpBarLevel = "NetManagerPanel/ExperienceBar/LevelText";

    // The chooser (a copy of the "CanvasSelect8" template).
    public const string ChooserBottomText = "BackImage/BottomText";
    public const string ChooserButton1 = "BackImage/ButtonGroups/Button1";
    public const string ChooserButton2 = "BackImage/ButtonGroups/Button2";

    // The settlement (a copy of the "CanvasInfo10" template).
    public const string ClaimResultText = "BackImage/ResultText";
    public const string ClaimConfirm = "BackImage/ButtonsGroup/ConfirmButton";
    public const string ClaimAd = "BackImage/ButtonsGroup/AdButton";
    public const string ClaimCancel = "BackImage/ButtonsGroup/CancelButton";
}
