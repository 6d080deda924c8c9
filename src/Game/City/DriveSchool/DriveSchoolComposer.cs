/*
 * Builds the driving school's learning panel as an inactive template, which DriveSchoolControl
 * copies when the player opens it. The panel holds two views, the current subject and the grades,
 * and the control shows one of them at a time. Titles, progress and scores stay empty here and are
 * written at refresh. The node names tie the two sides together: the control finds children by
 * path, so a renamed node leaves its reference null there.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.City;

/// <summary>The driving school's learning panel template: the current subject's view ("BackImage") and, once every
/// subject is passed, the grades ("GradesPanel").</summary>
internal static class DriveSchoolComposer
{
    private static readonly Vector2 Size = new(1280, 800);
    private const float TitleHeight = 150;

    public static void LearnPanelTemplate(Transform holder)
    {
        var panel = Box(holder, DriveSchoolPaths.TemplateName, Size);
        var t = panel.transform;
        SubjectView(t);
        Grades(t);
        CloseButton(t);
        panel.SetActive(false);
    }

    private static void SubjectView(Transform panel)
    {
        var back = Picture(Ui.Node(panel, "BackImage"), LookIds.Panel).transform;
        Title(back);
        var barSize = new Vector2(900, 46);
        var bar = Picture(Top(back, "ProgressBar", 0, TitleHeight + 170, barSize), LookIds.Track);
        var fill = Ui.Node(bar.transform, "Value");
        var rt = (RectTransform)fill.transform;
        // The left pivot holds the left edge still when SetBar narrows the fill, so the bar
        // empties from the right.
        rt.pivot = new Vector2(0f, 0.5f);
        Ui.Image(fill, "bar_fill");
        Label(bar.transform, "ProgressText", "", 0, -150, new Vector2(barSize.X, 130), 40, TextAnchor.LowerLeft);
        var rate = Label(bar.transform, "PassRateText", "", 0, barSize.Y + 24, new Vector2(barSize.X, 70), 40, TextAnchor.MiddleLeft);
        var ad = Btn(rate.transform, "ADButton", "看广告 通过率+30%", 300, 0, new Vector2(300, 70), LookIds.ButtonWarn, 28);
        ad.gameObject.SetActive(false);

        // Clear of the toast strip low on the screen, so a notice never covers the buttons.
        var bottom = Bottom(back, "BottomBar", 0, 200, new Vector2(900, 110));
        // The two centres lie 460 apart and each button is 380 wide, which leaves a gap of 80.
        Btn(bottom.transform, "Button1", "开始学习", -230, 0, new Vector2(380, 100), LookIds.ButtonOk, 40);
        Btn(bottom.transform, "Button2", "报名考试", 230, 0, new Vector2(380, 100), LookIds.Button, 40);
    }

    private static void Grades(Transform panel)
    {
        var grades = Picture(Ui.Node(panel, "GradesPanel"), LookIds.Panel);
        Title(grades.transform);
        Label(grades.transform, "GradesText", "", 0, TitleHeight + 60, new Vector2(700, 440), 48, TextAnchor.UpperLeft);
        Picture(Top(grades.transform, "LicenseImage", 420, TitleHeight + 90, new Vector2(200, 200)), "item/DirvingLicense");
        grades.SetActive(false);
    }

    private static void Title(Transform owner)
    {
        // The width gives up CloseSize on both sides, so a centred title clears the close button.
        // The text ends at TitleHeight and the divider sits 8 below it.
        var title = Label(owner, "TitleText", "", 0, 24, new Vector2(Size.X - 2 * CloseSize - 40, TitleHeight - 24), 60);
        title.bold = true;
        Picture(Top(owner, "Divider", 0, TitleHeight + 8, new Vector2(Size.X - 120, 4)), LookIds.Divider);
    }
}
