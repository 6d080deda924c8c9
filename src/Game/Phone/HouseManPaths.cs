/*
 * Holds the object paths and player-facing texts that HouseManAppObjControl uses to find and fill
 * its boards. Screen is looked up under the phone's software mask, while the button, board and row
 * paths are relative to the list canvas, so renaming an object there means changing its path here.
 */
namespace Game.Phone;

/// <summary>Object names and texts of the house manager app shared with tests.</summary>
public static class HouseManPaths
{
    public const string Screen = "HouseManAppInterface";
    public const string List = "CanvasList2";

    public const string CloseButton = "CloseButton";
    public const string LeftText = "LeftInfoBoard/Text";
    /// <summary>
    /// A prefix: the row number is appended, so shelter 3 uses "ButtonList/OptionGroup/Option3".
    /// </summary>
    public const string Row = "ButtonList/OptionGroup/Option";
    public const string Right = "RightInfoBoard";
    public const string RightPicture = Right + "/LevelBackImage/LevelImage";
    public const string RightCurrent = Right + "/LevelBackImage/CurImage";
    public const string RightName = Right + "/NameText";
    public const string MakeCurrent = Right + "/Button1";
    public const string GiveUp = Right + "/Button2";
    /// <summary>
    /// Renews for rooms (ids 1 to 3); for other shelters it shows ToTheAgent.
    /// </summary>
    public const string Third = Right + "/Button3";
    public const string NoSelect = "RightInfoBoardNoSelect";

    /// <summary>Rows for shelter ids 1 to 7: the rooms, the flats and the tower bed.</summary>
    public const int Rows = 7;

    public const string MakeCurrentLabel = "设为默认住处";
    public const string GiveUpLabel = "出售";
    public const string RenewLabel = "续租";
    public const string LetLabel = "房产出租";
    public const string LetNoDefault = "正在 出租中 的房子无法设置为默认住处。";
    public const string LetNoSale = "正在 出租中 的房子无法出售。";
    /// <summary>
    /// The 30 days must match the number AskRenew passes to ContinueRentHouse.
    /// </summary>
    public const string RenewQuestion = "每次续租30天，是否续租？";
    public const string Sold = "卖房成功!";
    public const string Renewed = "续租成功！";
    public const string ToTheAgent = "请到 房产中介店铺 处办理房产出租业务!";
    public const string Permanent = "永久";
}
