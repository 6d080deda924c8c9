/*
 * Holds the home scene's object names, slash-separated lookup paths and player-facing texts as
 * shared values, with no logic of its own. The composers name the objects they build from these
 * values, and the room's behaviours find or compare objects by them, so a rename through the
 * constant keeps both sides in step. Child names that a composer writes as literals do not follow
 * such a rename.
 */
namespace Game.Housing.Home;

/// <summary>Paths and texts of the home scene that its code and the tests share.</summary>
public static class HouseRoomPaths
{
    public const string MainUI = "MainUI";
    public const string SceneMask = "SceneMask";
    public const string CanvasInfo1 = "CanvasInfo1";
    public const string CanvasInfo2 = "CanvasInfo2";
    public const string DialogBox = "DialogBoxType1";
    public const string CanvasSelect1 = "CanvasSelect1";
    public const string CanvasSelect1Ad = "CanvasSelect1Ad";
    public const string CanvasSelect2 = "CanvasSelect2";
    public const string CanvasList1 = "CanvasList1";
    public const string NoticeCanvas = "NoticeCanvas";
    public const string NoticeLite1 = "NoticeCanvasLite1";
    public const string NoticeLite2 = "NoticeCanvasLite2";
    public const string MoneyText = "MoneyText";
    public const string UserDataCanvas = "UserDataCanvas";
    /// <summary>
    /// The last part repeats the literal name that HouseRoomUiComposer.StatusCard gives the button,
    /// so the two must be renamed together.
    /// </summary>
    public const string StateAdButton = "UserDataCanvas/StateAdButton";
    public const string DayText = "UserDataCanvas/DayNumCanvas/DateText";
    public const string ClockText = "TimeCanvas/DateText";
    public const string OutSellButton = "OutSellButton";
    public const string ResetPositionButton = "ResetPositionButton";
    public const string DebugStateButton = "DebugStateButton";
    public const string Joystick = "Joystick";
    public const string Room = "Room";
    /// <summary>
    /// PlacableItemBehaviour compares its parent's name with this and SecondRoom: a placed piece
    /// shows here for shelter id 2, in SecondRoom for id 1.
    /// </summary>
    public const string MajorRoom = "MajorRoom";
    public const string SecondRoom = "SecondRoom";
    /// <summary>
    /// Joins the Room name and the literal "GateDoor" of the world composer; changing Room alone
    /// breaks this path.
    /// </summary>
    public const string GateDoor = "Room/GateDoor";
    public const string PCObj = "PCObj";

    /// <summary>Where the player stands in the city after leaving home: in front of the community's gate.</summary>
    public static readonly System.Numerics.Vector2 CityReturnPoint = new(-4.76f, 10.02f);

    public const string FaintText = "由于身心极度虚弱，你昏倒了，被送到医院抢救，恢复需要大量时间，无法继续闯荡。。。";
    public const string NoMoneyTreat = "金钱不足！";
    public const string NoMoney = "金钱不足";
    public const string VoucherUsed = "奖励已发放，消耗一张广告替换券!";
    public const string CoolDown = "广告冷却中，请等待";
    public const string StateFillAsk = "观看广告将所有状态回满？";
    public const string ResetAsk = "当角色卡住无法移动时，可以使用该功能回到固定地点，是否使用？";
    public const string SleepAsk = "是否结束今天？";
    /// <summary>
    /// The hour is fixed text, so a new earliest bedtime has to be written here too.
    /// </summary>
    public const string TooEarly = "现在睡觉太早啦!(18:30以后)";
    public const string DayOver = "一天的时间结束了，该回家休息了！";
    public const string SleepText = "碎觉碎觉！舒服！";
    public const string LeaveAsk = "是否离开家？";
    public const string Loading = "加载中。。。";
    public const string MyRoom = "我的房间";
}
