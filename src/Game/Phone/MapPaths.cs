namespace Game.Phone;

/// <summary>The map app's screen under "MainUI" and the texts it shows.</summary>
public static class MapPaths
{
    /// <summary>The map screen, directly under "MainUI" (over the phone, not in its app layer).</summary>
    public const string Screen = "MapAppInterface";
    public const string MapPanel = "MapPanel";
    public const string Content = MapPanel + "/MapContent";
    public const string ReturnButton = "TitleImage/ReturnButton";
    public const string CloseButton = "RightPanel/CloseButton";
    public const string AdText = "RightPanel/AdText";
    public const string AdButton = "RightPanel/AdButton";
    public const string LabelTemplate = "LabelTemplate";

    /// <summary>The pin of a marker and the player's marker.</summary>
    public const string Location = "Location";
    public const string MarkerSuffix = "_Marker";

    public const string IndoorsText = "打开地图失败，室内无法定位。";
    public const string AdOfferText = "看广告10天内打车免费!!!";
    public const string FreeTextStart = "当前正在享受免费打车服务，剩余<size=36>";
    public const string FreeTextEnd = "</size>天";
    public const string QuestionStart = "是否打车到该位置？\n";
    public const string RideMaskText = "打车前往中。。。";
}
