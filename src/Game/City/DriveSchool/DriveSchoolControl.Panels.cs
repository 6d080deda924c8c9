/*
 * Runs the player's side of the driving school: the entrance menu, paying the fee, the learning
 * panel and what its buttons do. The entrance menu leads to the fee prompt or straight to the
 * panel, which is a copy of the template whose children are looked up once and kept in
 * LearnDrivePanelRefs. Button handlers change the saved record through the class's record methods
 * and then call RefreshDriveLearnPanel, which redraws from Data and sets the buttons again. A
 * refresh can also drop a booking whose day has passed, so drawing the current subject may write
 * the save file.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>References into the open learning panel.</summary>
public sealed class DriveLearnPanelRefs
{
    public GameObject panel = null!;
    /// <summary>
    /// These stay null when the copied template lacks the child or component. The refresh methods
    /// skip a null entry, so a mismatch shows as a blank spot and not as an error.
    /// </summary>
    public GameObject? backImage, gradesPanel, progressBar;
    public Text? titleText, progressText, passRateText, gradesTitleText, gradesText;
    public Button? studyButton, adButton, examButton, closeButton;
}

public partial class DriveSchoolControl
{
    #region Entrance and registration

    /// <summary>The interaction button: the school's menu on the place-menu canvas.</summary>
    public void ShowEntrancePanel()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", DriveSchoolPaths.EntranceText);
        MainUI.CanvasType1CommonSet(canvas);
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", DriveSchoolPaths.Title);
        // Passing everything outranks being registered, so a graduate is offered the grades. The
        // button still leads to the same panel, which picks the grades view by itself.
        var label = HasPassedAllSubjects() ? "查看成绩" : Data.hasRegistered ? "开始学车" : "报名学车";
        UIUtils.GObjSetActive(canvas, DriveSchoolPaths.EntranceLearnButton, true);
        UIUtils.ButtonSet(canvas, DriveSchoolPaths.EntranceLearnButton, null, label, () =>
        {
            // Registration is read at the click, not when the menu was drawn.
            if (Data.hasRegistered) OpenDriveLearnPanel();
            else ConfirmRegisterDriveSchool();
        });
        UIUtils.GObjSetActive(canvas, DriveSchoolPaths.EntranceLicenseButton, true);
        UIUtils.ButtonSet(canvas, DriveSchoolPaths.EntranceLicenseButton, null, IsLicenseWaiting() ? "领取驾照" : "驾照补办", ReissueDrivingLicense);
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasType1);
    }

    /// <summary>
    /// Takes the fee first and registers only on an OK answer, so a refused payment leaves the
    /// record untouched. Success goes straight on to the learning panel.
    /// </summary>
    public void ConfirmRegisterDriveSchool() =>
        MainUI?.ShowCanvasSelect1("报名学车需要缴纳" + DriveSchoolTuition + "学费，是否确认报名？", () =>
        {
            // Without a player the answer becomes NoInteractive, which counts as not paid.
            var answer = Player?.setPlayerMoney(-DriveSchoolTuition, false) ?? PlayerInteractiveStatusIdent.NoInteractive;
            if (answer != PlayerInteractiveStatusIdent.OK)
            {
                MainUI?.NoticeCanvasLite1Show("学车报名需要" + DriveSchoolTuition + "学费，当前资金不足。");
                return;
            }
            RegisterDriveSchool();
            MainUI?.NoticeCanvasLite1Show("已缴纳" + DriveSchoolTuition + "学费，报名成功。");
            OpenDriveLearnPanel();
        }, false);

    /// <summary>"驾照补办": a lost licence comes back after a video; one earned while the bag was full is handed over
    /// without one.</summary>
    public void ReissueDrivingLicense()
    {
        // The order of the checks matters: a licence in the bag ends it, then a missing pass, then
        // a licence still held by the school. What is left is a licence that was issued once and
        // is gone, the one case that asks for a video.
        if (HasDrivingLicenseInBag())
        {
            MainUI?.NoticeCanvasLite1Show("你已持有驾驶证，无需补办。");
            return;
        }
        if (!HasPassedAllSubjects())
        {
            MainUI?.NoticeCanvasLite1Show("你还没有考过驾照！");
            return;
        }
        if (IsLicenseWaiting())
        {
            // Closed before the hand-over, because TryGiveDrivingLicense opens its own screen on
            // success and a later close would take that away too.
            MainUI?.CloseAllCanvas();
            if (!TryGiveDrivingLicense(false)) MainUI?.NoticeCanvasLite1Show(DriveSchoolPaths.BagFullText);
            return;
        }
        MainUI?.ShowCanvasSelect1Ad("驾照丢失后可观看广告补办，是否继续？", "暂不补办", () => { }, "观看广告", () =>
        {
            if (!TryGiveDrivingLicense(true)) MainUI?.NoticeCanvasLite1Show(DriveSchoolPaths.BagFullText);
        });
    }

    #endregion

    #region Learning panel

    public void OpenDriveLearnPanel()
    {
        if (LearnDrivePanelTemplate is null)
        {
            MainUI?.NoticeCanvasLite1Show("未配置学车界面。 ");
            return;
        }
        MainUI?.CloseAllCanvas();
        EnsureLearnDrivePanel();
        // The composer leaves its template inactive, so the copy has to be switched on here.
        LearnDrivePanelRefs?.panel.SetActive(true);
        RefreshDriveLearnPanel();
    }

    public void EnsureLearnDrivePanel()
    {
        // A live copy is reused. References to a destroyed panel do not count, and a new copy is
        // then made.
        if (LearnDrivePanelRefs is { } open && EngineObject.IsAlive(open.panel)) return;
        var parent = ObjPrivCanvas?.transform ?? MainUI?.transform;
        if (LearnDrivePanelTemplate is null || parent is null) return;
        var panel = GameObject.Instantiate(LearnDrivePanelTemplate, parent);
        panel.name = LearnDrivePanelTemplate.name;
        // Gives null for a missing child as well as for a child without the component.
        T? Get<T>(string path) where T : Component => UIUtils.FindChild(panel, path)?.GetComponent<T>();
        LearnDrivePanelRefs = new DriveLearnPanelRefs
        {
            panel = panel,
            backImage = UIUtils.FindChild(panel, "BackImage"),
            gradesPanel = UIUtils.FindChild(panel, "GradesPanel"),
            titleText = Get<Text>("BackImage/TitleText"),
            progressBar = UIUtils.FindChild(panel, DriveSchoolPaths.ProgressBar),
            progressText = Get<Text>(DriveSchoolPaths.ProgressText),
            passRateText = Get<Text>(DriveSchoolPaths.PassRateText),
            studyButton = Get<Button>(DriveSchoolPaths.StudyButton),
            adButton = Get<Button>(DriveSchoolPaths.AdButton),
            examButton = Get<Button>(DriveSchoolPaths.ExamButton),
            gradesTitleText = Get<Text>("GradesPanel/TitleText"),
            gradesText = Get<Text>(DriveSchoolPaths.GradesText),
            closeButton = Get<Button>("CloseButton"),
        };
        // Wired once per copy, since its action does not change. The study, exam and video buttons
        // are wired again at refresh.
        UIUtils.ButtonSetFunc(LearnDrivePanelRefs.closeButton, CloseLearnDrivePanel);
    }

    /// <summary>
    /// Dropping the references makes PanelOpen false, so later refreshes do nothing and the next
    /// opening builds a fresh copy.
    /// </summary>
    public void CloseLearnDrivePanel()
    {
        var panel = LearnDrivePanelRefs?.panel;
        UIUtils.HideAndDestroyPanel(ref panel);
        LearnDrivePanelRefs = null;
    }

    /// <summary>
    /// True while the copy exists, whether or not it is visible.
    /// </summary>
    private bool PanelOpen => LearnDrivePanelRefs is { } r && EngineObject.IsAlive(r.panel);

    /// <summary>
    /// Does nothing without a panel, so handlers and delayed callbacks may call it after the player
    /// has closed it.
    /// </summary>
    public void RefreshDriveLearnPanel()
    {
        if (!PanelOpen) return;
        var r = LearnDrivePanelRefs!;
        var done = HasPassedAllSubjects();
        r.backImage?.SetActive(!done);
        r.gradesPanel?.SetActive(done);
        if (done) RefreshGradesPanel();
        else RefreshCurrentSubjectView();
    }

    public void RefreshGradesPanel()
    {
        if (!PanelOpen) return;
        var r = LearnDrivePanelRefs!;
        if (r.gradesTitleText is not null) r.gradesTitleText.text = "驾校成绩\n<size=44>驾驶资格</size>";
        if (r.gradesText is not null) r.gradesText.text = GradesText();
    }

    /// <summary>One line per subject: "科一：92分（通过）", "未考" before its first exam.</summary>
    public string GradesText()
    {
        var lines = new List<string>();
        for (var s = 1; s <= SubjectCount; s++)
        {
            var entry = GetDriveSubjectData(s);
            // 0 can stand for "never examined" because exam scores stay well above it: with the
            // present subjects the lowest possible score is 59 (pass score 80, pass rate 0). A
            // failed 72 reads "72分（未通过）".
            var result = entry.lastScore <= 0 ? "未考" : entry.lastScore + "分" + (entry.isPassed ? "（通过）" : "（未通过）");
            lines.Add("科" + GetSubjectConfig(s).chineseNum + "：" + result);
        }
        return string.Join("\n", lines);
    }

    public void RefreshCurrentSubjectView()
    {
        if (!PanelOpen) return;
        var r = LearnDrivePanelRefs!;
        var s = Data.currentSubjectIndex;
        // Must come before the entry is used for drawing: it may clear the booking that the
        // countdown and the buttons below depend on.
        HandleMissedExamIfNeed(s);
        var config = GetSubjectConfig(s);
        var entry = GetDriveSubjectData(s);
        var rate = CalcPassRate(config, entry.proficiency, entry.useAdBonusThisExam);

        if (r.titleText is not null) r.titleText.text = config.title;
        var progress = new StringBuilder(config.progressName + "：" + entry.proficiency + "/" + config.maxProficiency);
        if (r.progressBar is not null) SetBar(r.progressBar, entry.proficiency, config.maxProficiency);
        if (r.passRateText is not null)
            r.passRateText.text = "考试通过率：" + rate + "%" + (config.useAdBonus && entry.useAdBonusThisExam ? "（广告+30%）" : "");

        // Booked on day 10 with a wait of 2, this gives 1 on day 11 and 0 on day 12, the exam day.
        // Day 13 does not get this far with a booking, as the call above has dropped it. Without a
        // booking the value is not used.
        var remain = entry.examRegisterDay + entry.examWaitDays - Today;
        if (entry.isExamRegistered)
            progress.Append(remain <= 0 ? "\n<color=#ff0000>考试开启，请在今日内参加！</color>" : "\n考试倒计时：还需" + remain + "天");
        if (r.progressText is not null) r.progressText.text = progress.ToString();

        SetButton(r.studyButton, config.studyButtonText, HandleStudyCurrentSubject);
        // Hidden first and shown again in one case below: an exam due today whose bonus has not
        // been earned.
        r.adButton?.gameObject.SetActive(false);
        // The exam button has three states: hidden while the booked day is ahead, "take" on the
        // day, and "book" when nothing is booked.
        if (entry.isExamRegistered && remain > 0) r.examButton?.gameObject.SetActive(false);
        else if (entry.isExamRegistered)
        {
            SetButton(r.examButton, "参加考试", HandleTakeExamCurrentSubject);
            if (config.useAdBonus && !entry.useAdBonusThisExam) SetButton(r.adButton, null, HandleWatchAdForCurrentExam);
        }
        else SetButton(r.examButton, "报名考试", HandleRegisterExamCurrentSubject);
    }

    /// <summary>
    /// Shows the button, then sets its text and action. A null label keeps the template's text. The
    /// action is set each time because the exam button switches between booking and taking.
    /// </summary>
    private static void SetButton(Button? button, string? label, Action action)
    {
        if (button is null) return;
        button.gameObject.SetActive(true);
        if (label is not null) UIUtils.ButtonSetText(button, label);
        UIUtils.ButtonSetFunc(button, action);
    }

    /// <summary>The bar's fill shows proficiency of the maximum (the bar's own width); full at the maximum.</summary>
    private static void SetBar(GameObject bar, int progress, int max)
    {
        if (UIUtils.FindChild(bar, "Value")?.transform is RectTransform fill)
        {
            var width = bar.transform is RectTransform own ? own.rect.width : 0f;
            // The part of the bar left empty. At 25 of 100 on a bar 900 wide it is 0.75, so the
            // width offset is -675 and 225 stays filled. A maximum of 0 or less counts as empty
            // and avoids the division.
            var rate = max <= 0 ? 1f : 1f - Math.Clamp((float)progress / max, 0f, 1f);
            fill.sizeDelta = new System.Numerics.Vector2(-rate * width, fill.sizeDelta.Y);
        }
    }

    #endregion

    #region Button actions

    public void HandleStudyCurrentSubject()
    {
        var s = Data.currentSubjectIndex;
        // A pending missed-exam notice uses up this press; the next one starts the lesson.
        if (MissedExamTold(s)) return;
        var config = GetSubjectConfig(s);
        // The subject number is captured now, so the lesson counts for the subject it was started
        // in.
        MainUI?.ShowDoingThings(config.isStudySubject ? "刷题中。。。" : "练车中。。。", () => StudyLesson(s));
    }

    /// <summary>One lesson, when the busy screen ends: an hour of game time, the status costs and the gain.</summary>
    public void StudyLesson(int s)
    {
        var config = GetSubjectConfig(s);
        var add = CalcStudyAddValue(config);
        var satiety = Buff(PlayerBuffModeIdent.NoConsumeSatietyMode) ? 0 : -3;
        var health = Buff(PlayerBuffModeIdent.NoConsumeHealthyMode) ? 0 : -1;
        var mood = Buff(PlayerBuffModeIdent.NoConsumeMoodMode) ? 0 : -2;
        // Time moves before the refresh, so a lesson that runs into a new day is drawn with that
        // day's countdown, or with its booking dropped.
        GameController?.UseTime(StudyHoursPerSession);
        Player?.setPlayerStatusData(satiety, health, mood, false);
        AddDriveStudyProgress(s, add);
        RefreshDriveLearnPanel();
        MainUI?.CanvasInfo2Show(LessonText(config, satiety, health, mood, add));
    }

    /// <summary>
    /// Without a player no buff applies and the full costs are used.
    /// </summary>
    private bool Buff(PlayerBuffModeIdent mode) => Player?.GetBuffMode(mode) ?? false;

    /// <summary>
    /// Costs arrive as 0 or negative: 0 gives the "not consumed" line, and -3 prints its own minus
    /// sign as "体力-3". The gain is the one number that needs a "+" added.
    /// </summary>
    public static string LessonText(DriveSubjectConfig config, int satiety, int health, int mood, int add)
    {
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder("用时：" + StudyHoursPerSession + "小时\n");
        sb.Append(satiety == 0 ? "<color=#FF8900>不消耗体力</color>\n" : "<color=#FF8900>体力" + N(satiety) + "</color>\n");
        sb.Append(health == 0 ? "<color=#00B7FF>不消耗健康</color>\n" : "<color=#00B7FF>健康" + N(health) + "</color>\n");
        sb.Append(mood == 0 ? "<color=#FF3300>不消耗心情</color>\n" : "<color=#FF3300>心情" + N(mood) + "</color>\n");
        sb.Append(config.progressName + "+" + N(add));
        return sb.ToString();
    }

    /// <summary>The one notice of a missed exam, in place of the action the player asked for.</summary>
    private bool MissedExamTold(int s)
    {
        // The flag is cleared as it is read, so the player can repeat the action at once. It was
        // raised by HandleMissedExamIfNeed during an earlier refresh.
        if (!TryShowMissedExamNotice(s)) return false;
        MainUI?.NoticeCanvasLite1Show("你已错过上次考试，请重新报名考试");
        RefreshDriveLearnPanel();
        return true;
    }

    public void HandleRegisterExamCurrentSubject()
    {
        if (MissedExamTold(Data.currentSubjectIndex)) return;
        // A booking starts without the bonus, which is earned later, on the exam day.
        RegisterCurrentSubjectExam(false);
    }

    /// <summary>
    /// Books from today and redraws. Booked on day 5 with a wait of 3, the exam falls on day 8.
    /// </summary>
    public void RegisterCurrentSubjectExam(bool useAdBonus)
    {
        var s = Data.currentSubjectIndex;
        RegisterDriveExam(s, useAdBonus, Today);
        RefreshDriveLearnPanel();
        MainUI?.NoticeCanvasLite1Show("报名成功，考试将在" + GetSubjectConfig(s).waitDays + "天后进行。");
    }

    public void HandleWatchAdForCurrentExam()
    {
        var s = Data.currentSubjectIndex;
        var entry = GetDriveSubjectData(s);
        var config = GetSubjectConfig(s);
        // Checks again what the refresh checked before showing the button, as the record or the
        // day may have changed since. If the offer no longer holds, a redraw removes it.
        if (entry.useAdBonusThisExam || !entry.isExamRegistered || !config.useAdBonus
            || entry.examRegisterDay + entry.examWaitDays - Today > 0)
        {
            RefreshDriveLearnPanel();
            return;
        }
        MainUI?.LoadRewardVideoMainThread(LearnDrivePanelRefs?.adButton, () =>
        {
            // Runs in the video's callback. Saving the bonus first lets the refresh show the
            // higher rate and hide the video button.
            SetDriveExamAdBonus(s);
            RefreshDriveLearnPanel();
            MainUI?.NoticeCanvasLite1Show("本次考试通过率已提高30%。");
        });
    }

    public void HandleTakeExamCurrentSubject()
    {
        var s = Data.currentSubjectIndex;
        var entry = GetDriveSubjectData(s);
        var config = GetSubjectConfig(s);
        // Only a booked exam on its day can be taken (the button shows then only).
        if (!entry.isExamRegistered || entry.examRegisterDay + entry.examWaitDays - Today > 0)
        {
            RefreshDriveLearnPanel();
            return;
        }
        var rate = CalcPassRate(config, entry.proficiency, entry.useAdBonusThisExam);
        // The upper bound is exclusive, so the roll is 1 to 100. A rate of 70 passes on 70 of the
        // 100 values, 0 cannot pass and 100 cannot fail.
        var roll = GameRandom.Range(1, 101);
        var passed = rate >= roll;
        var score = CalcExamScore(config, rate, passed);
        // Comes before the notice because passing the fourth subject tries to hand over the
        // licence here, and the notice then looks into the bag. It also moves the current subject
        // on, so the text below uses the s and config read earlier.
        SetDriveExamResult(s, score, passed);
        RefreshDriveLearnPanel();
        string notice;
        if (!passed) notice = "科目" + config.chineseNum + "考试未通过，成绩" + score + "分。";
        else if (s < SubjectCount) notice = "科目" + config.chineseNum + "考试通过，成绩" + score + "分！";
        else notice = "科目四考试通过，成绩" + score + (HasDrivingLicenseInBag() ? "分！已获得驾驶证。" : "分！请清理背包后再次前往驾校领取驾驶证。");
        MainUI?.NoticeCanvasLite1Show(notice);
    }

    #endregion
}
