/*
 * Holds the driving school's fixed texts and the slash-separated object paths by which its door,
 * entrance canvas and learning panel are looked up, so that callers and tests share one spelling.
 */
namespace Game.City;

/// <summary>Paths and texts of the driving school shared with tests.</summary>
public static class DriveSchoolPaths
{
    public const string Building = "MainCity/Buildings/DriveSchool";
    public const string DoorButton = Building + "/Interactive/Canvas/InteractiveButton";
    public const string Title = "驾校";
    /// <summary>
    /// The trailing space is part of the text, so a comparison against a trimmed copy fails.
    /// </summary>
    public const string EntranceText = "驾校服务中心，提供报名学车和驾照补办服务。 ";
    /// <summary>Under "CanvasType1".</summary>
    public const string EntranceLearnButton = "BackgroundImage/ButtonsLayout/Button2";
    public const string EntranceLicenseButton = "BackgroundImage/ButtonsLayout/Button1";
    public const string BagFullText = "补办失败，请确认背包有空位。";

    /// <summary>The learning panel's template under "MainUI".</summary>
    public const string TemplateName = "LearnDrivePanel";
    /// <summary>
    /// TemplatePath and Panel both end in TemplateName, so an opened copy is found at Panel only if
    /// it bears the template's exact name.
    /// </summary>
    public const string TemplatePath = "Templates/" + TemplateName;
    /// <summary>The open panel under "MainUI".</summary>
    public const string Panel = "ObjPrivCanvas/" + TemplateName;

    /// <summary>
    /// ProgressText and PassRateText lie below ProgressBar, and AdButton below PassRateText, but
    /// each path is written out in full: renaming a parent object means editing every path beneath
    /// it.
    /// </summary>
    public const string ProgressBar = "BackImage/ProgressBar";
    public const string ProgressText = "BackImage/ProgressBar/ProgressText";
    public const string PassRateText = "BackImage/ProgressBar/PassRateText";
    public const string StudyButton = "BackImage/BottomBar/Button1";
    public const string AdButton = "BackImage/ProgressBar/PassRateText/ADButton";
    public const string ExamButton = "BackImage/BottomBar/Button2";
    public const string GradesText = "GradesPanel/GradesText";
}
