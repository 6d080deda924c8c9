/*
 * Holds compile-time strings only: slash-separated object paths first, then Chinese display texts,
 * with no state or call order. The compiler can't check a path against the scene, so renaming or
 * reparenting an object there needs the same edit here. Nested paths spell out their parents in
 * full instead of building on the parent's constant, so one rename can touch several entries.
 */
namespace Game.NetBar.Scene;

/// <summary>The HUD's objects under "MainUINetBars" that the controller and the HUD find by name, and the texts
/// they share.</summary>
public static class NetBarsHudPaths
{
    public const string EarningText = "Image1/EarningText";
    public const string RoleImage = "Image1/PlayerRoleImage";
    /// <summary>
    /// Repeats the text of RoleImage as its prefix; the two must change together.
    /// </summary>
    public const string RoleText = "Image1/PlayerRoleImage/PlayerRoleText";
    public const string MoneyText = "MoneyText";
    public const string TimeText = "TimeCanvas/TimeText";
    public const string WorldTimeText = "TimeCanvas/WorldTimeText";
    public const string HygieneText = "HygieneImage/HygieneText";
    public const string HygieneBar = "HygieneImage/ProgressImage";
    public const string HygieneBorder = "HygieneImage/BorderImage";
    public const string PopularBar = "PopularImage/ProgressImage";
    public const string PromoteButton = "PromoteButton";
    public const string SuperPromoteButton = "SuperPromoteButton";
    public const string GuideButton = "GuideButton";
    public const string ExitButton = "ExitButton";
    public const string FrontDeskButton = "FrontDeskButton";
    public const string SpeakerButton = "SpeakerButton";
    public const string MoneyTarScreenPos = "MoneyTarScreenPos";
    public const string TrashTarScreenPos = "TrashTarScreenPos";
    public const string EndGameCanvas = "EndGameCanvas";
    /// <summary>
    /// This and the next two paths start with the EndGameCanvas value, so moving that canvas breaks
    /// all three.
    /// </summary>
    public const string SettleText = "EndGameCanvas/SettleText";
    public const string CollectButton = "EndGameCanvas/CollectButton";
    public const string AdButton = "EndGameCanvas/AdButton";
    public const string ExitCanvas = "ExitCanvas";
    public const string ExitConfirmButton = "ExitCanvas/ConfirmButton";
    public const string ExitCancelButton = "ExitCanvas/CancelButton";
    public const string ExitCloseButton = "ExitCanvas/CloseButton";
    public const string EventProcessCanvas = "EventProcessCanvas";
    public const string EventButton1 = "EventProcessCanvas/Button1";
    public const string EventButton2 = "EventProcessCanvas/Button2";
    public const string EventCloseButton = "EventProcessCanvas/CloseButton";
    /// <summary>
    /// The object's name has a hyphen, which a C# identifier can't contain, hence the underscore in
    /// the constant's name only.
    /// </summary>
    public const string CanvasInfo1_1 = "CanvasInfo1-1";
    public const string CanvasSelect1 = "CanvasSelect1";
    public const string CanvasPrivateRoom = "CanvasPrivateRoom";
    public const string CanvasFrontDesk = "CanvasFrontDesk";
    /// <summary>
    /// Sits two levels below CanvasFrontDesk and is a different object from AdButton, despite the
    /// same last segment.
    /// </summary>
    public const string FrontDeskAdButton = "CanvasFrontDesk/ContentText/AdButton";
    public const string NoticeCanvasLite = "NoticeCanvasLite";

    public const string SuperPromoteLabel = "超级宣传";
    public const string SuperPromotingLabel = "宣传中...";
    public const string VoucherUsed = "奖励已发放，消耗一张广告替换券!";
    public const string CoolDown = "广告冷却中，请等待";
    public const string NoMoney = "金钱不足!";
    /// <summary>
    /// NetBarsSpeakerController shows this after pausing the music, so it reports the new state,
    /// not the one before the tap.
    /// </summary>
    public const string MusicOff = "音乐已关闭";
    public const string MusicOn = "来点音乐！";
    public const string GuideTitle = "新手指引";
    public const string OwnerRole = "老板";
    public const string ManagerRole = "代理店长";
    public const string NoGains = "目前还没有收益哦!";
}
