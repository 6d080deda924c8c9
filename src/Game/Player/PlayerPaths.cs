namespace Game.Player;

/// <summary>Names of the player object's children that code addresses.</summary>
public static class PlayerPaths
{
    public const string Phone = "Phone";
    /// <summary>The speech bubble, a world canvas over the head.</summary>
    public const string CanvasWord = "CanvasWord";
    public const string CustomerWordText = "CustomerWordText";
    /// <summary>The walking outlook: the figure and its sprite parts.</summary>
    public const string Outlook = "man-naked";
    public const string Car = "Car";
    public const string Vehicle = "man-naked/vehicle";
    /// <summary>Inactive holder of the three floating-notice templates.</summary>
    public const string NoticeTemplates = "NoticeTemplates";
    public const string NoticeTemplate1 = "NoticeTemplates/PlayerNoticeCanvas1";
    public const string NoticeTemplate2 = "NoticeTemplates/PlayerNoticeCanvas2";
    public const string NoticeTemplate3 = "NoticeTemplates/PlayerNoticeCanvas3";
    /// <summary>The label inside each floating notice.</summary>
    public const string PlayerNoticeText = "PlayerNoticeText";
}
