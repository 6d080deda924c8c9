/*
 * Keeps the object paths and display strings of the station and staff panels in one place, so that
 * lookups and captions share a single spelling. Paths are built up from shorter constants and
 * start below the panel's own root, which lets the same path work on any copy of the card. The
 * card paths must follow the hierarchy that CompanyPhoneStaffComposer builds; renaming an object
 * there without changing its path here breaks the lookup.
 */
namespace Game.PhoneCompany;

/// <summary>Paths and texts of the workstations' panels.</summary>
public static class StationTexts
{
    /// <summary>The station's interaction canvas and its second button (the staffed station's).</summary>
    public const string Canvas = "InteractiveCanvas";
    public const string SecondButton = Canvas + "/InteractiveButton2";

    /// <summary>The staff card's template under "MainUI/Templates" (each card is a copy of it).</summary>
    public const string StaffCardTemplate = "CPStaffCard";

    public const string ListExit = "BackImage/ExitButton";
    public const string ListTitle = "BackImage/TitleText";
    public const string ListTitle1 = "BackImage/TitleText1";
    public const string ListTitle2 = "BackImage/TitleText2";
    public const string ListRefresh = "BackImage/RefreshButton";
    public const string ListScroll = "BackImage/JobSeekerList";
    /// <summary>
    /// Option(3) gives "BackImage/JobSeekerList/OptionGroup/Option3"; n is not range-checked.
    /// </summary>
    public static string Option(int n) => ListScroll + "/OptionGroup/Option" + n;

    public const string CardInfo = "BackImage/BaseImage/InfoText";
    public const string CardLevel = "BackImage/BaseImage/LevelImage";
    /// <summary>
    /// The name occurs twice on purpose: the frame first, then the picture inside it.
    /// </summary>
    public const string CardLevelPicture = CardLevel + "/LevelImage";
    public const string CardAttr = "BackImage/BaseImage/AttrText";
    public const string CardGuide = "BackImage/BaseImage/GuideButton";
    public const string CardButtons = "BackImage/ButtonsGroup";
    /// <summary>
    /// The template itself contains only "Button1"; a higher number resolves only once a button of
    /// that name has been added to the group.
    /// </summary>
    public static string CardButton(int n) => CardButtons + "/Button" + n;

    public const string RefreshQuestion = "是否观看广告刷新求职者列表？";
    public const string DismissQuestion = "是否将该员工裁员？";
    public const string DrawPieLabel = "给TA画饼（工作热情拉满，次日恢复）";
    public const string SalaryCutLabel = "和TA谈降薪(能力值已达最高！)";
    public const string DismissLabel = "<color=#FF0000><size=36>裁员</color></size>";
    public const string CloseLabel = "<color=#FFFFFF><size=36>关闭界面</color></size>";
    public const string DirectorPassion = "该员工在CEO的鼓舞下已经热情满满了！";
    public const string PassionFull = "该员工已经热情满满了！";

    /// <summary>
    /// The percentages are plain text, so they don't follow a change to the game's rules.
    /// </summary>
    public const string DesignerGuide =
        "<color=#8A6C38>! 推荐聘用部门总监管理对应部门，部门总监每日自动给所有员工画饼。</color>\n\n" +
        "<size=40><color=#8A6C38>) 画饼：</color></size>员工工作热情每日会下降到50%，通过画饼将工作热情提升至100%。工作热情不满时，员工当日收益减半。\n" +
        "<size=40><color=#8A6C38>) 培养：</color></size>提升员工专业能力，增加每日接单收益以及研发速度和研发出模块的品质。\n" +
        "<size=40><color=#8A6C38>) 裁员：</color></size>开除该员工，可以重新招聘新的员工。\n";

    /// <summary>
    /// The minus sign is part of the text, so pass a positive price: 500 gives "专业技能培养(-500块)".
    /// </summary>
    public static string TrainingLabel(int price) => "专业技能培养(-" + price + "块)";
}
