/*
 * Holds the strings by which UI objects are found, so code that looks up a widget and code that
 * builds the tree can agree on one spelling. UIManager passes many of them to its Child method,
 * which walks down from the "MainUI" object one slash-separated part at a time and yields null as
 * soon as a part is missing. Other constants are only a tail, to be resolved from a panel or
 * joined to a parent path, so the starting object matters as much as the string. Nothing here
 * checks that a path exists: a wrong one compiles and shows up only as a null field or a logged
 * warning at run time.
 */
namespace Game.UI;

/// <summary>Object paths of the city's UI, below "MainUI" unless they start with it; the UI code, its composer
/// and the tests address the same strings.</summary>
public static class UiPaths
{
    /// <summary>The on-screen joystick under "MainUI".</summary>
    public const string Joystick = "Joystick";
    /// <summary>
    /// Needed only for lookups from the scene root, such as the UIUtils overloads that take a path
    /// and no object. Child already starts at this object, so its argument must leave the name out:
    /// "MoneyText" for Child, but "MainUI/MoneyText" from Absolute.
    /// </summary>
    public const string MainUI = "MainUI";

    #region HUD

    public const string UserDataCanvas = "UserDataCanvas";
    public const string StaminaProgress = "UserDataCanvas/StaminaProgress";
    public const string HealthyProgress = "UserDataCanvas/HealthyProgress";
    public const string MoodProgress = "UserDataCanvas/MoodProgress";
    /// <summary>
    /// Relative to a single bar, not to "MainUI". SliderSetProgress spells "Value" as its own
    /// literal, so changing this constant does not change the child it looks for.
    /// </summary>
    public const string BarValue = "Value";
    public const string BarText = "Text";
    public const string EffectImageLayout = "UserDataCanvas/EffectImageLayout";
    public const string EffectSlotPrefix = "Image";
    public const string StateAdButton = "UserDataCanvas/StateAdButton";
    public const string DayNumCanvas = "UserDataCanvas/DayNumCanvas";
    public const string ShelterCanvas = "UserDataCanvas/ShelterCanvas";
    public const string DateText = "DateText";
    public const string ShelterText = "ShelterText";
    public const string TimeCanvas = "TimeCanvas";
    /// <summary>
    /// Sits directly below "MainUI", not under "UserDataCanvas" like the bars and the day number.
    /// </summary>
    public const string MoneyText = "MoneyText";

    public const string ButtonsCanvas = "ButtonsCanvas";
    /// <summary>
    /// UIManager takes the Button component from here during creation and hides the object in its
    /// first frame, so the lookup must come first.
    /// </summary>
    public const string EndTodayButton = "ButtonsCanvas/EndTodayButton";
    public const string PhoneButton = "ButtonsCanvas/PhoneButton";
    /// <summary>
    /// Spells out the whole chain instead of building on PhoneButton, so moving or renaming that
    /// button means editing both strings. The same holds for the buttons under HorButtonsLayout.
    /// UIManager hides this image during creation.
    /// </summary>
    public const string PhoneHasMessageImage = "ButtonsCanvas/PhoneButton/HasMessageImage";
    public const string BagButton = "ButtonsCanvas/BagButton";
    public const string CharacterButton = "ButtonsCanvas/CharacterButton";
    public const string HorButtonsLayout = "ButtonsCanvas/HorButtonsLayout";
    public const string CarModeButton = "ButtonsCanvas/HorButtonsLayout/CarModeButton";
    public const string VehicleButton = "ButtonsCanvas/HorButtonsLayout/VehicleButton";
    public const string SyncVehicleButton = "ButtonsCanvas/HorButtonsLayout/SyncVehicleButton";
    public const string HousePlaceButton = "ButtonsCanvas/HorButtonsLayout/HousePlaceButton";
    public const string DebugButtons = "ButtonsCanvas/DebugCanvas";
    public const string LaiCaiMaxButton = "ButtonsCanvas/LaiCaiMaxButton";
    /// <summary>The developer console's input, under <see cref="DebugButtons"/>.</summary>
    public const string DebugCommandInput = "CommandInput";

    #endregion

    #region Masks, notices and shared dialogs

    public const string CanvasMask = "CanvasMask";
    public const string CanvasMaskShade = "CanvasMask/BackImage";
    public const string SceneMask = "SceneMask";
    /// <summary>The night's own picture under the sleep text (moon, stars, card), shown only for the night.</summary>
    public const string NightSky = "NightSky";
    /// <summary>
    /// Must lead to the object that carries the Text component itself, because UIManager reads the
    /// component straight from it; otherwise its SleepText field stays null without a warning.
    /// </summary>
    public const string SleepText = "SceneMask/SleepText";

    public const string NoticeCanvasLite1 = "NoticeCanvasLite1";
    public const string NoticeCanvasLite2 = "NoticeCanvasLite2";
    public const string NoticeCanvasLite3 = "NoticeCanvasLite3";
    public const string NoticeText = "Text";
    public const string ItemToastImage = "InfoImage/ItemImage";
    public const string ItemToastText = "InfoImage/InfoText";
    public const string CanvasInfo2 = "CanvasInfo2";
    public const string CanvasInfo2Text = "InfoImage/InfoText";

    /// <summary>The faint notice.</summary>
    public const string NoticeCanvas = "NoticeCanvas";
    public const string FaintText = "Image/NoticeText";
    public const string RespawnButton = "ButtonsLayout/RespawnButton";
    public const string TreatButton = "ButtonsLayout/TreatButton";
    public const string RestartButtonName = "RestartButton";

    public const string NoticeCanvasTimeExhaustion = "NoticeCanvasTimeExhaustion";
    public const string TimeExhaustionText = "BackgroundImage/NoticeText";
    public const string TimeExhaustionConfirm = "BackgroundImage/ConfirmButton";
    public const string NoticeCanvasEndToday = "NoticeCanvasEndToday";
    public const string EndTodayText = "NoticeText";
    /// <summary>
    /// Has the same value as TimeExhaustionConfirm, so only the panel the lookup starts from tells
    /// the two buttons apart.
    /// </summary>
    public const string EndTodayConfirm = "BackgroundImage/ConfirmButton";
    public const string EndTodayCancel = "BackgroundImage/CancelButton";

    public const string DialogBoxType1 = "DialogBoxType1";
    public const string DialogText = "FormalContent/DialogText";
    public const string DialogSkipButton = "FormalContent/SkipButton";
    public const string DialogNextButton = "FormalContent/NextButton";
    public const string DialogMeName = "FormalContent/MeName";
    public const string DialogOppositeName = "FormalContent/OppositeName";

    public const string CanvasInfo1 = "CanvasInfo1";
    /// <summary>
    /// The object name has a hyphen where the constant has an underscore, since a C# identifier
    /// cannot contain a hyphen.
    /// </summary>
    public const string CanvasInfo1_1 = "CanvasInfo1-1";
    public const string CanvasInfo3 = "CanvasInfo3";
    public const string CanvasInfo6 = "CanvasInfo6";
    public const string CanvasInfo8 = "CanvasInfo8";
    public const string CanvasSelect1 = "CanvasSelect1";
    public const string CanvasSelect1Ad = "CanvasSelect1Ad";
    public const string CanvasSelect3 = "CanvasSelect3";
    public const string CanvasList1 = "CanvasList1";
    /// <summary>Parts of the shared list canvas <see cref="CanvasList1"/>.</summary>
    public const string SharedListExitButton = "BackImage/ExitButton";
    public const string SharedListTitle = "BackImage/TitleText";
    public const string SharedListTitle1 = "BackImage/TitleText1";
    public const string SharedListTitle2 = "BackImage/TitleText2";
    public const string SharedListRefreshButton = "BackImage/RefreshButton";
    public const string SharedListScroll = "BackImage/JobSeekerList";
    public const string CanvasAd1 = "CanvasAd1";
    public const string CanvasEvent = "CanvasEvent";
    public const string CanvasTrade1 = "CanvasTrade1";

    public const string Select1Text = "BackgroundImage/InteractiveText";
    /// <summary>
    /// Ends at the button, not its label: ButtonSetText appends "Text" itself and would look for
    /// "BackgroundImage/Button1/Text".
    /// </summary>
    public const string Select1Confirm = "BackgroundImage/Button1";
    public const string Select1Cancel = "BackgroundImage/Button2";
    public const string Select1AdButton = "BackgroundImage/AdButton";
    public const string ExitButton = "ExitButton";
    public const string CloseButton = "CloseButton";

    #endregion

    #region Private panels, developer log, templates

    public const string ObjPrivCanvas = "ObjPrivCanvas";
    public const string SecondSpaceCanvases = "SecondSpaceCanvases";
    public const string DebugCanvas = "DebugCanvas";
    public const string DebugLogText = "DebugCanvas/LogPanel/LogText";

    /// <summary>Inactive holder of the canvas templates that panel owners copy.</summary>
    public const string Templates = "Templates";

    /// <summary>Button templates under <see cref="Templates"/>: goods of a buy-goods list, items of a grid and of the bag.</summary>
    public const string BuyGoodsButtonTemplate = "ButtonBuyGoods2";
    /// <summary>
    /// A bare name that UIManager joins to the holder, giving "Templates/ButtonGrid1". If that
    /// lookup fails, ButtonGrid1CheckAndInstantiate returns null and makes no button. Copies do not
    /// keep this name; they take the last part of the path they are made for.
    /// </summary>
    public const string GridButtonTemplate = "ButtonGrid1";
    public const string BagButtonTemplate = "ButtonBag";

    /// <summary>Children of "SecondSpaceCanvases" that outlive a night.</summary>
    /// <summary>The fishing panel's copy at sea (under "SecondSpaceCanvases").</summary>
    public const string FishingPanel = "FishingSubGameCanvas";

    /// <summary>
    /// Entries are plain child names, not paths from "MainUI". The readonly modifier fixes the
    /// array reference but not its elements, so callers must not write to them.
    /// </summary>
    public static readonly string[] NightSurvivors = ["CompanyVideoCanvas", "BankCanvas", FishingPanel];

    #endregion

    #region Car view chooser (template CanvasSelect8)

    public const string CarModeBottomText = "BackImage/BottomText";
    /// <summary>
    /// The number is part of the contract if the group is handed to ButtonGroupSetInteractable:
    /// with two children it tries "Button1" and "Button2" and silently skips a name it cannot find.
    /// </summary>
    public const string CarModeButton1 = "BackImage/ButtonGroups/Button1";
    public const string CarModeButton2 = "BackImage/ButtonGroups/Button2";

    #endregion

    /// <summary>The path of <paramref name="child"/> below "MainUI", from the scene root.</summary>
    public static string Absolute(string child) => MainUI + "/" + child;
}
