/*
 * Holds the object paths, the record's file name and the player-facing texts that the fish tank's
 * code shares. The paths must match the names FishTankComposer gives its nodes. Most are relative
 * to the root of the open view, while the Guide ones other than GuideTemplate start at the guide's
 * own root.
 */
namespace Game.Housing.FishTank;

/// <summary>Paths and texts of the fish tank shared with tests.</summary>
public static class FishTankPaths
{
    /// <summary>
    /// Looked up from the scene's top level, by HouseFishTankControl among others, to reach the
    /// manager component.
    /// </summary>
    public const string Manager = "SecondSpace/SecObjManagers/FishTankManager";
    public const string DataFileName = "FishTankData_JsonPath.json";

    /// <summary>Templates under "MainUI/Templates"; the open view is a copy under "MainUI/SecondSpaceCanvases".</summary>
    public const string ViewTemplate = "FishTankCanvas";
    /// <summary>
    /// Doubles as a path inside the open view: the manager puts its guide copy directly under the
    /// view and keeps this name, and its list of layers looks it up there.
    /// </summary>
    public const string GuideTemplate = "FishIllustratedGuideCanvas";
    public const string FishTemplate = "FishImage";

    /// <summary>
    /// Parent of both the scenes and the swimming fish.
    /// </summary>
    public const string Env = "BackImage/FishTankEnv";
    public const string ManageButton = "BackImage/ManageButton";
    public const string ExitButton = "BackImage/ExitButton";

    /// <summary>
    /// The management card itself, with its controls directly below it.
    /// </summary>
    public const string ManPanel = "FishTankManPanel";
    public const string ManClose = "FishTankManPanel/CloseButton";
    public const string ManPlace = "FishTankManPanel/PlaceButton";
    public const string ManLevelUp = "FishTankManPanel/LevelUpButton";
    public const string ManRenovation = "FishTankManPanel/RenovationButton";
    public const string ManInfo = "FishTankManPanel/BaseInfoText";
    public const string ManEnvImage = "FishTankManPanel/EnvImage";

    public const string PlacePanel = "FishTankPlacePanel";
    /// <summary>
    /// The middle segment is the card inside the holder; PlacePanel names the holder, which is what
    /// gets shown and hidden. The renovation and slider paths are built the same way.
    /// </summary>
    public const string PlaceClose = PlacePanel + "/FishTankManPanel/CloseButton";
    public const string PlaceInfo = PlacePanel + "/FishTankManPanel/BaseInfoText";
    public const string PlaceButton = PlacePanel + "/FishTankManPanel/PlaceButton";
    /// <summary>
    /// Its children stand for the record's slots by position, not by name.
    /// </summary>
    public const string PlaceSlots = PlacePanel + "/FishTankManPanel/CurFishList/Content";

    public const string RenovationPanel = "FishTankRenovationPanel";
    public const string RenovationClose = RenovationPanel + "/FishTankManPanel/CloseButton";
    public const string RenovationInfo = RenovationPanel + "/FishTankManPanel/BaseInfoText";
    public const string RenovationList = RenovationPanel + "/FishTankManPanel/CurFishTankEnvList/Content";

    public const string SliderPanel = "SliderPanel";
    public const string Slider = SliderPanel + "/FishTankManPanel/Slider";
    public const string WeightText = SliderPanel + "/FishTankManPanel/WeightText";
    public const string SliderConfirm = SliderPanel + "/FishTankManPanel/ConfirmButton";
    public const string SliderCancel = SliderPanel + "/FishTankManPanel/CancelButton";
    public const string SliderDown = SliderPanel + "/FishTankManPanel/SliderDownButton";
    public const string SliderUp = SliderPanel + "/FishTankManPanel/SliderUpButton";

    /// <summary>
    /// Its children stand for the guide's rows by position.
    /// </summary>
    public const string GuideList = "FishesList/Content";
    public const string GuideClose = "CloseButton";
    public const string GuideTitle = "TitleText";
    public const string GuideUp = "PageUpButton";
    public const string GuideDown = "PageDownButton";

    /// <summary>
    /// From here on the constants are texts shown to the player, some with rich text tags that must
    /// stay balanced.
    /// </summary>
    public const string MaxLevel = "鱼缸已满级!";
    public const string Full = "已达鱼缸容纳上限,放入失败!";
    public const string StarTooHigh = "超过鱼缸容纳的最大星级，放入失败!";
    public const string Locked = "未解锁的鱼无法放入，请先去钓鱼解锁!";
    public const string RemoveQuestion = "是否将该鱼从鱼缸移除？";
    public const string UseSceneQuestion = "是否使用该鱼缸？";
    public const string InUse = "<color=#E90606>正在使用</color>";
    public const string Use = "点击使用";
    public const string NewScene = "<size=40><color=#FF2900>恭喜解锁新的鱼缸场景！</color></size>\n\n<size=36>点击 [鱼缸装修] 进行设置。</size>";
}
