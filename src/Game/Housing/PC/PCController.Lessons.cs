using Game.Player;
using Game.UI;

namespace Game.Housing.PC;

// The online-lesson app: three courses bought once and studied one class (an hour) at a time.
public partial class PCController
{
    /// <summary>One course: its price, its classes and what each class gives.</summary>
    public readonly record struct LessonRow(double price, int classes, string attrLabel, int attrGain);

    /// <summary>Courses 1 to 3 (row 0 unused): video editing +8 a class, the net-bar management lesson, charm +100.</summary>
    public static readonly LessonRow[] Lessons =
    [
        new(0, 0, "", 0),
        new(500, 3, "视频剪辑", 8),
        new(500, 3, "", 0),
        new(299, 2, "魅力", 100),
    ];

    public void EnterNetLessonsApp()
    {
        ShowApp(PCPaths.NetLessonsInterface);
        for (var id = 1; id <= 3; id++) SetNetLessonButton(id);
    }

    /// <summary>A bought course shows its classes studied and whether any remain; an unbought one keeps its own text.</summary>
    public void SetNetLessonButton(int lessonId)
    {
        var content = UIUtils.FindChild(AppCanvas, PCPaths.LessonsContent);
        var button = "Lesson" + lessonId;
        var studied = Data.NetLessonAppDataList[lessonId];
        if (studied >= 0)
        {
            var classes = Lessons[lessonId].classes;
            UIUtils.TextSetText(content, button + "/InfoText", "已学习：" + studied + "/ " + classes + "\n"
                + (studied < classes ? "<color=#FF0014>点击继续学习</color>" : "<color=#0060FF>已学完</color>"));
        }
        UIUtils.ButtonSetFunc(content, button, () => NetLessonButtonClick(lessonId));
    }

    public void NetLessonButtonClick(int lessonId)
    {
        if (Data.NetLessonAppDataList[lessonId] < 0) ShowCanvasSelect1(PCPaths.BuyQuestion, () => BuyLesson(lessonId));
        else ShowCanvasSelect1(PCPaths.StartQuestion, () => LearnLesson(lessonId));
    }

    /// <summary>Pays the course; a shortfall (even within a tenth) buys nothing, and only a real shortage says so.</summary>
    public void BuyLesson(int lessonId)
    {
        if (Player is null || Data.NetLessonAppDataList[lessonId] >= 0) return;
        var r = Player.setPlayerMoney(-Lessons[lessonId].price, false);
        if (r == PlayerInteractiveStatusIdent.OK)
        {
            Data.NetLessonAppDataList[lessonId] = 0;
            SaveData();
            SetNetLessonButton(lessonId);
            showPlayerData();
        }
        else if (r == PlayerInteractiveStatusIdent.MoneyNotEnough) NoticeCanvasLite1Show(PCPaths.MoneyShort);
    }

    /// <summary>One class: an hour and some status; the screen is covered for a second, then the gain shows.</summary>
    public void LearnLesson(int lessonId)
    {
        if (Player is null || Busy) return;
        if (StatusTooLow())
        {
            NoticeCanvasLite1Show(PCPaths.StatusTooLowToLearn);
            return;
        }
        var row = Lessons[lessonId];
        if (Data.NetLessonAppDataList[lessonId] >= row.classes)
        {
            NoticeCanvasLite1Show(PCPaths.LessonFinished);
            return;
        }
        Data.NetLessonAppDataList[lessonId]++;
        if (lessonId == 2 && Data.NetLessonAppDataList[lessonId] == row.classes) Player.setPlayerHasLearnedNetBarsManageLesson();
        SaveData();
        SetNetLessonButton(lessonId);
        Player.setPlayerStatusData(-20, -3, -1, true);
        UseTime(1);
        showPlayerData();
        SetMaskText(PCPaths.Learning);
        CurrentLessonId = lessonId;
        Invoke(HasLearnedLesson, 1f);
    }

    public void HasLearnedLesson()
    {
        HideMask();
        if (CurrentLessonId is < 1 or > 3) return;
        var row = Lessons[CurrentLessonId];
        if (CurrentLessonId == 3) Player?.setPlayerCharmAttr(row.attrGain);
        else if (CurrentLessonId == 1) Player?.setPlayerVideoCutAttr(row.attrGain);
        ShowCanvasInfo2(SpentHourText("1") + row.attrLabel + "属性+" + row.attrGain);
    }

    /// <summary>The summary of an hour at the PC, up to the colour of the last line.</summary>
    private static string SpentHourText(string progress) =>
        "用时：1小时\n<color=#FF8900>体力-20</color>\n<color=#00B7FF>健康-3</color>\n<color=#FF3300>心情-1</color>\n进度+" + progress + "\n<color=#A700FF>";
}
