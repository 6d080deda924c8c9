/*
 * Holds only compile-time strings, with no state or logic: slash-separated object paths first,
 * then the Chinese texts shown to the player. The paths do not share one root: some start at a top
 * object, others under "MainUI", "CanvasPC" or "CanvasOS/AppCanvas", so each works only when
 * looked up from its own parent. The compiler cannot check a path against the object tree, so
 * renaming an object means changing its string here too.
 */
namespace Game.Housing.PC;

/// <summary>Paths and texts of the home PC, shared by the controller, its composer and the tests.</summary>
public static class PCPaths
{
    public const string PCObj = "SecondSpace/SecObjManagers/PCObj";
    /// <summary>
    /// The last segment of PCObj, written out separately; a rename has to change both.
    /// </summary>
    public const string PCObjName = "PCObj";

    /// <summary>Under "MainUI".</summary>
    public const string CanvasPC = "CanvasPC";
    public const string SceneMask = "SceneMask";
    public const string SleepText = "SleepText";
    /// <summary>The home scene's mask text, under its "SceneMask".</summary>
    public const string HomeMaskText = "Image/Text";

    /// <summary>Under "CanvasPC".</summary>
    public const string StartMenuButton = "TaskBar/StartMenuButton";
    /// <summary>
    /// The same text as WindowClose; only the parent searched from tells the two apart, here the PC
    /// canvas itself and there an app's interface.
    /// </summary>
    public const string PowerButton = "CloseButton";
    public const string StartMenu = "CanvasOS/StartMenu";
    public const string AppCanvas = "CanvasOS/AppCanvas";
    public const string NetLessonApp = "CanvasOS/Apps/NetLessonApp";
    public const string VideoCutApp = "CanvasOS/Apps/VideoCutApp";
    /// <summary>
    /// Button1 to Button3 are told apart by number alone, so reordering them in the menu would
    /// silently swap lessons, video editing and shutdown.
    /// </summary>
    public const string StartMenuLessons = "CanvasOS/StartMenu/Button1";
    public const string StartMenuVideoCut = "CanvasOS/StartMenu/Button2";
    public const string StartMenuShutDown = "CanvasOS/StartMenu/Button3";

    /// <summary>Under "CanvasOS/AppCanvas".</summary>
    public const string NetLessonsInterface = "NetLessonsInterface";
    /// <summary>
    /// Repeats the interface's name literally, as the VideoCutInterface paths below do, so renaming
    /// an interface means editing each path that begins with it.
    /// </summary>
    public const string LessonsContent = "NetLessonsInterface/LessonsList/Content";
    public const string VideoCutInterface = "VideoCutInterface";
    public const string NoOrderInterface = "VideoCutInterface/NoOrderInterface";
    public const string OrderListInterface = "VideoCutInterface/OrderListInterface";
    public const string DoingOrderInterface = "VideoCutInterface/DoingOrderInterface";
    public const string GetOrderButton = "VideoCutInterface/NoOrderInterface/GetOrderButton";
    public const string OrderListContent = "VideoCutInterface/OrderListInterface/OrderList/Content";
    public const string OrderInfoBoard = "VideoCutInterface/OrderListInterface/InfoBoard";
    public const string DoingInfoBoard = "VideoCutInterface/DoingOrderInterface/InfoBoard";
    public const string DoingInfoBoardLeft = "VideoCutInterface/DoingOrderInterface/InfoBoardLeft";
    /// <summary>
    /// Built from DoingInfoBoard, giving
    /// "VideoCutInterface/DoingOrderInterface/InfoBoard/GoWorkButton"; this and the next two follow
    /// when the board's path changes.
    /// </summary>
    public const string GoWorkButton = DoingInfoBoard + "/GoWorkButton";
    public const string DeliveryButton = DoingInfoBoard + "/DeliveryButton";
    public const string CancelButton = DoingInfoBoard + "/CancelButton";
    /// <summary>Each app window's own close button, under the interface.</summary>
    public const string WindowClose = "CloseButton";

    public const string BuyQuestion = "还未购买该课程？是否购买？";
    public const string StartQuestion = "开始学习？";
    public const string MoneyShort = "金钱不足！";
    /// <summary>
    /// The 30 is plain wording, repeated in StatusTooLowToWork; editing it changes no rule.
    /// </summary>
    public const string StatusTooLowToLearn = "状态不好，无法学习（当前有状态值小于30）";
    public const string LessonFinished = "课程已经学完啦！";
    public const string Learning = "上课中。。。";
    public const string Working = "工作中。。。";
    /// <summary>
    /// Carries a line break and a colour tag, so it needs a label that reads rich text; the 24 is
    /// wording only.
    /// </summary>
    public const string VideoCutLocked = "开启视频剪辑工作需要[视频剪辑]属性达到24，请先看网课进行学习。\n<color=#FF0014>（电脑-网课-《零基础入门视频剪辑》）</color>";
    public const string NoOrderChosen = "未选择订单";
    public const string RefreshQuestion = "观看广告可刷新当前订单，是否观看？";
    public const string ThinkAgain = "我再想想";
    public const string RefreshLabel = "刷新";
    public const string Refreshed = "订单已刷新。";
    public const string ChooseFirst = "先在左侧选择订单";
    public const string Expired = "该订单已逾期，本次接单失败!请重新接取其他订单！";
    /// <summary>
    /// The 1000 is stated again in Raised, so the two texts must change together.
    /// </summary>
    public const string RaiseQuestion = "观看广告可提升属性上限1000点，是否观看？";
    public const string RaiseLabel = "我要提高";
    public const string Raised = "上限已提高1000点。";
    public const string StatusTooLowToWork = "状态不好，无法工作（当前有状态值小于30）";
    public const string OrderDone = "订单已完成，去提交吧!";
    public const string SkillFull = "视频剪辑技能已满级！";
    public const string NotDone = "订单还未完成";
    public const string CancelQuestion = "确定取消订单？该订单所有进度都会被清空！";
    public const string InteractLabel = "电脑";
}
