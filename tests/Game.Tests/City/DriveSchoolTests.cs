/*
 * Plays the driving school inside a started GameWorld and compares what the player sees with what
 * the school stores. Helpers walk the player to the door or write a learning state straight into
 * the school's Data. The tests then press buttons by scene path and read back panel texts,
 * notices, player values and the saved JSON file. An exam's stage depends on the day counter, so a
 * test that moves the day while the panel is open refreshes the panel before reading it. The
 * static formulas for pass rate, lesson gain and exam score are checked from tables of inputs.
 */
using System.Text.Json;
using Game.City;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The driving school at its door: registration, lessons, bookings, exams and the licence.</summary>
public class DriveSchoolTests
{
    /// <summary>
    /// Root of the entrance menu, the one with the learn and licence buttons. It is a different
    /// canvas from the learning panel below, so entrance labels and panel texts are read through
    /// separate helpers.
    /// </summary>
    private const string Menu = "MainUI/CanvasType1";
    private const string Panel = "MainUI/" + DriveSchoolPaths.Panel;
    /// <summary>
    /// The toast line shared by the school's messages. A later message replaces the text, so a test
    /// reads it right after the press that should have caused it.
    /// </summary>
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/Text";
    private const int License = DriveSchoolControl.LicenseItemId;

    /// <summary>
    /// Looks the component up in the running world, so the returned school shares its Data with the
    /// buttons that are clicked. The building must exist and carry the component, because the null
    /// check is suppressed.
    /// </summary>
    private static DriveSchoolControl School(GameWorld game) => game.World.Get(DriveSchoolPaths.Building).GetComponent<DriveSchoolControl>()!;

    /// <summary>
    /// Places the player on the building's own position, gives the world three frames to react to
    /// the arrival, and then presses the door button. Calling it again reopens the entrance, which
    /// is how the tests see labels change after the school's state has changed.
    /// </summary>
    private static void OpenDoor(GameWorld game)
    {
        var door = game.World.Get(DriveSchoolPaths.Building).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(DriveSchoolPaths.DoorButton);
    }

    private static string EntranceLabel(GameWorld game, string button) => game.World.TextAt(Menu + "/" + button + "/Text");

    /// <summary>
    /// Moves the day counter and nothing in the panel. Callers refresh or open the learning panel
    /// afterwards, since that is when a booking is compared with the new day.
    /// </summary>
    private static void SetDay(GameWorld game, int day) => game.Hub.setTotalDays(day);

    private static string Text(GameWorld game, string path) => game.World.TextAt(Panel + "/" + path);

    /// <summary>A registered player with the learning panel open on the given subject.</summary>
    private static DriveSchoolControl Learning(GameWorld game, int subject, int proficiency = 0)
    {
        var school = School(game);
        school.Data.hasRegistered = true;
        school.Data.currentSubjectIndex = subject;
        // Earlier subjects are marked passed without a score: subject 3 marks 1 and 2, while
        // subject 1 runs the loop zero times. The missing scores show up later in the grades list.
        for (var s = 1; s < subject; s++) school.GetDriveSubjectData(s).isPassed = true;
        school.GetDriveSubjectData(subject).proficiency = proficiency;
        // The data must be complete before this call, because the panel draws its title, progress
        // and buttons from it. Registration is set directly above, so no fee is charged on this
        // path.
        school.OpenDriveLearnPanel();
        game.StepFrames(1);
        return school;
    }

    [Fact]
    public void A_new_game_writes_the_school_file_unregistered_with_four_zeroed_subjects()
    {
        using var game = GameWorld.Start();
        // The file is read without stepping a frame or touching the school, so it has to be
        // written by the start of the game itself.
        using var doc = JsonDocument.Parse(game.World.DataFileText(DriveSchoolControl.SaveFile)!);
        var root = doc.RootElement;
        Assert.False(root.GetProperty("hasRegistered").GetBoolean());
        Assert.Equal(1, root.GetProperty("currentSubjectIndex").GetInt32());
        var list = root.GetProperty("subjectList").EnumerateArray().ToList();
        Assert.Equal(new[] { 1, 2, 3, 4 }, list.Select(e => e.GetProperty("subjectIndex").GetInt32()));
        Assert.All(list, e => Assert.Equal(0, e.GetProperty("proficiency").GetInt32()));
        // Properties come back in file order, so this pins both the names and the order of the
        // saved fields. Renaming or reordering a field of the entry fails here, and a rename would
        // also lose that value from existing saves.
        Assert.Equal(
            ["subjectIndex", "proficiency", "isPassed", "lastScore", "isExamRegistered", "examRegisterDay", "examWaitDays",
             "useAdBonusThisExam", "examTimes", "missedExamNeedNotice"],
            list[0].EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Entries are repaired by position, not by their stored number. In the first row the entry
    /// numbered 7 stands first, becomes subject 1 and keeps its proficiency of 55, and the current
    /// subject 9 is pulled down to 4. In the second row 0 is raised to 1 and the two missing
    /// entries are added. A null list yields four fresh entries while the valid current subject 2
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("wrong numbers and a current subject too high",
        """{"hasRegistered": true, "currentSubjectIndex": 9, "subjectList": [{"subjectIndex": 7, "proficiency": 55}, {"subjectIndex": 2}, {"subjectIndex": 3}, {"subjectIndex": 0}]}""", 4, 55)]
    [InlineData("two entries missing and a current subject too low",
        """{"hasRegistered": true, "currentSubjectIndex": 0, "subjectList": [{"subjectIndex": 1, "proficiency": 12}, {"subjectIndex": 2}]}""", 1, 12)]
    [InlineData("no list at all", """{"hasRegistered": true, "currentSubjectIndex": 2, "subjectList": null}""", 2, 0)]
    public void A_damaged_school_file_is_repaired_and_saved_at_load(string why, string json, int current, int firstProficiency)
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-school-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, DriveSchoolControl.SaveFile), json);
            // Declared inside the try block, so the game is disposed before the finally part
            // deletes the folder it works in.
            using var game = GameWorld.Start(dataFolder: folder);
            var school = School(game);
            Assert.True(school.Data.hasRegistered, why);
            Assert.Equal(current, school.Data.currentSubjectIndex);
            Assert.Equal(new[] { 1, 2, 3, 4 }, school.Data.subjectList!.Select(e => e.subjectIndex));
            Assert.Equal(firstProficiency, school.GetDriveSubjectData(1).proficiency);
            // Reads the file again from disk, which shows that the repair was written back and
            // does not live in memory alone.
            var saved = Utils.JsonLoadData<DriveSchoolData>(Path.Combine(folder, DriveSchoolControl.SaveFile));
            Assert.Equal(new[] { 1, 2, 3, 4 }, saved.subjectList!.Select(e => e.subjectIndex));
            Assert.Equal(current, saved.currentSubjectIndex);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Subjects 1 and 4 count plain percent of their maximum: 1100 of 2200 gives 50, and 650 of
    /// 1300 gives 50. Subjects 2 and 3 reach 70 at full proficiency, so there the video is needed
    /// for a certain pass: 70 + 30 = 100. The sum is capped, as 2200 of 2200 with the video gives
    /// 100 and not 130.
    /// </summary>
    [Theory]
    [InlineData(1, 1100, false, 50)]
    [InlineData(1, 1100, true, 80)]
    [InlineData(1, 2200, true, 100)]
    [InlineData(2, 100, false, 70)]
    [InlineData(2, 100, true, 100)]
    [InlineData(2, 0, true, 30)]
    [InlineData(3, 99, false, 69)]
    [InlineData(4, 650, false, 50)]
    public void The_pass_rate_follows_proficiency_plus_thirty_for_the_video(int subject, int proficiency, bool ad, int rate) =>
        Assert.Equal(rate, DriveSchoolControl.CalcPassRate(DriveSchoolControl.GetSubjectConfig(subject), proficiency, ad));

    /// <summary>
    /// The bounds are one and ten percent of the subject's maximum: 2200 gives 22 to 220, and 1300
    /// gives 13 to 130.
    /// </summary>
    [Theory]
    [InlineData(1, 22, 220)]
    [InlineData(2, 1, 10)]
    [InlineData(3, 1, 10)]
    [InlineData(4, 13, 130)]
    public void A_lesson_adds_one_to_ten_percent_of_the_subject(int subject, int lo, int hi) =>
        Assert.Equal((lo, hi), DriveSchoolControl.StudyAddRange(DriveSchoolControl.GetSubjectConfig(subject)));

    /// <summary>
    /// The band depends on the result first and the rate second. Subject 1 passes from 90 and
    /// subject 2 from 80, and a failed score stays at 89 or below in subject 1, so the number shown
    /// cannot contradict the result. A higher rate lifts the lower end of a failure, from 69 at
    /// rate 0 to 71 at rate 40.
    /// </summary>
    [Theory]
    [InlineData("passed at rate 100", 1, 100, true, 90, 100)]
    [InlineData("passed at rate 55 in subject 2", 2, 55, true, 80, 85)]
    [InlineData("failed at rate 40", 1, 40, false, 71, 89)]
    [InlineData("failed at rate 0", 1, 0, false, 69, 89)]
    public void The_exam_score_lies_in_the_band_of_the_result(string why, int subject, int rate, bool passed, int lo, int hi)
    {
        var config = DriveSchoolControl.GetSubjectConfig(subject);
        Assert.True((lo, hi) == DriveSchoolControl.ExamScoreRange(config, rate, passed), why);
        using var game = GameWorld.Start();
        // The score is drawn at random inside the band, so many draws are taken rather than one.
        for (var i = 0; i < 200; i++) Assert.InRange(DriveSchoolControl.CalcExamScore(config, rate, passed), lo, hi);
    }

    /// <summary>
    /// With 5000 the fee of 3000 leaves 2000. One short, at 2999, is already refused. At 2800 the
    /// gap is less than a tenth of the fee, and the answer is still the plain refusal with the
    /// money untouched.
    /// </summary>
    [Theory]
    [InlineData(5000.0, true, 2000.0)]
    [InlineData(2999.0, false, 2999.0)]
    [InlineData(2800.0, false, 2800.0)]
    public void Registering_takes_the_fee_or_nothing(double money, bool registered, double moneyAfter)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        OpenDoor(game);
        Assert.Equal(DriveSchoolPaths.EntranceText, game.World.TextAt(Menu + "/BackgroundImage/InteractiveText"));
        Assert.Equal("报名学车", EntranceLabel(game, DriveSchoolPaths.EntranceLearnButton));
        Assert.Equal("驾照补办", EntranceLabel(game, DriveSchoolPaths.EntranceLicenseButton));

        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLearnButton);
        // The first press merely asks for confirmation and names the fee. Payment and registration
        // hang on the confirm button pressed next.
        Assert.Equal("报名学车需要缴纳3000学费，是否确认报名？", game.World.TextAt("MainUI/CanvasSelect1/" + UiPaths.Select1Text));
        game.World.Click("MainUI/CanvasSelect1/" + UiPaths.Select1Confirm);

        Assert.Equal(moneyAfter, game.Player.CurrentMoney);
        Assert.Equal(registered, School(game).Data.hasRegistered);
        Assert.Equal(registered ? "已缴纳3000学费，报名成功。" : "学车报名需要3000学费，当前资金不足。", game.World.TextAt(Notice));
        Assert.Equal(registered, game.World.IsShown(Panel));
        // The file must agree with memory in both outcomes: true straight after payment, and still
        // false after a refusal.
        Assert.Equal(registered, Utils.JsonLoadData<DriveSchoolData>(game.World.DataFile(DriveSchoolControl.SaveFile)).hasRegistered);
    }

    [Fact]
    public void A_lesson_takes_an_hour_and_status_and_stops_adding_at_the_maximum()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var school = Learning(game, 2, 95);
        // 95 + 8 would be 103, so this shows the cap at the maximum of 100.
        school.AddDriveStudyProgress(2, 8);
        Assert.Equal(100, school.GetDriveSubjectData(2).proficiency);
        // The value is written past the school's own methods, so the panel is refreshed by hand
        // before its texts are compared. At 99 of 100 subject 2 shows a rate of 69%.
        school.GetDriveSubjectData(2).proficiency = 99;
        school.RefreshDriveLearnPanel();
        Assert.Equal("科目二\n<size=44>场地</size>", Text(game, "BackImage/TitleText"));
        Assert.Equal("熟练度：99/100", Text(game, DriveSchoolPaths.ProgressText));
        Assert.Equal("考试通过率：69%", Text(game, DriveSchoolPaths.PassRateText));
        Assert.Equal("开始练车", Text(game, DriveSchoolPaths.StudyButton + "/Text"));
        Assert.Equal("报名考试", Text(game, DriveSchoolPaths.ExamButton + "/Text"));

        // The first round climbs from 99 to 100 with even the smallest gain of 1. The second
        // starts at the maximum and must cost the same hour and status while adding nothing.
        for (var lesson = 0; lesson < 2; lesson++)
        {
            var (satiety, health, mood) = (game.Player.Satiety, game.Player.Healthy, game.Player.Mood);
            var clock = game.Hub.MainSceneStartTime;
            game.World.Click(Panel + "/" + DriveSchoolPaths.StudyButton);
            // The lesson takes effect over time, not at the click, so the world runs for 1.2
            // seconds before the clock and status are read.
            game.StepSeconds(1.2);
            Assert.Equal(clock + 1, game.Hub.MainSceneStartTime);
            Assert.Equal((satiety - 3, health - 1, mood - 2), (game.Player.Satiety, game.Player.Healthy, game.Player.Mood));
            Assert.Equal(100, school.GetDriveSubjectData(2).proficiency);
            // The message reports the rolled gain of 1 to 10 even when the cap swallowed part or
            // the whole of it.
            Assert.Matches(@"^用时：1小时\n<color=#FF8900>体力-3</color>\n<color=#00B7FF>健康-1</color>\n<color=#FF3300>心情-2</color>\n熟练度\+([1-9]|10)$",
                game.World.TextAt("MainUI/" + UiPaths.CanvasInfo2 + "/" + UiPaths.CanvasInfo2Text));
        }
        Assert.Equal("熟练度：100/100", Text(game, DriveSchoolPaths.ProgressText));
    }

    [Fact]
    public void A_booked_exam_opens_on_its_day_and_is_dropped_with_one_notice_when_missed()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // The day is fixed before booking, because the exam day is counted from it: booked on day
        // 10 with 3 days to wait, the exam falls on day 13.
        SetDay(game, 10);
        var school = Learning(game, 3, 50);
        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        Assert.Equal("报名成功，考试将在3天后进行。", game.World.TextAt(Notice));
        Assert.Equal("熟练度：50/100\n考试倒计时：还需3天", Text(game, DriveSchoolPaths.ProgressText));
        // While the wait lasts there is nothing to press: the exam button is hidden and returns on
        // day 13 with a new label.
        Assert.False(game.World.IsShown(Panel + "/" + DriveSchoolPaths.ExamButton));

        SetDay(game, 13);
        school.RefreshDriveLearnPanel();
        Assert.Equal("熟练度：50/100\n<color=#ff0000>考试开启，请在今日内参加！</color>", Text(game, DriveSchoolPaths.ProgressText));
        Assert.Equal("参加考试", Text(game, DriveSchoolPaths.ExamButton + "/Text"));
        Assert.True(game.World.IsShown(Panel + "/" + DriveSchoolPaths.AdButton));

        // One day past the exam. The refresh drops the booking and sets a flag, and the message
        // itself waits for the player's next press.
        SetDay(game, 14);
        school.RefreshDriveLearnPanel();
        var entry = school.GetDriveSubjectData(3);
        Assert.False(entry.isExamRegistered);
        Assert.True(entry.missedExamNeedNotice);
        Assert.Equal("报名考试", Text(game, DriveSchoolPaths.ExamButton + "/Text"));

        var clock = game.Hub.MainSceneStartTime;
        // This press is used up by the missed-exam notice: the flag is cleared and no lesson
        // begins.
        game.World.Click(Panel + "/" + DriveSchoolPaths.StudyButton);
        Assert.Equal("你已错过上次考试，请重新报名考试", game.World.TextAt(Notice));
        // Waits as long as a real lesson would need, so that an unchanged clock proves none was
        // started.
        game.StepSeconds(1.2);
        Assert.Equal(clock, game.Hub.MainSceneStartTime);
        Assert.False(school.GetDriveSubjectData(3).missedExamNeedNotice);

        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        Assert.Equal("报名成功，考试将在3天后进行。", game.World.TextAt(Notice));
    }

    [Fact]
    public void The_video_on_the_exam_day_raises_the_rate_and_a_full_rate_passes_to_the_next_subject()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        SetDay(game, 5);
        var school = Learning(game, 2, 100);
        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        // Subject 2 waits two days, so a booking on day 5 opens on day 7.
        SetDay(game, 7);
        school.RefreshDriveLearnPanel();
        game.World.Click(Panel + "/" + DriveSchoolPaths.AdButton);
        // Gives the video time to finish, since the bonus is granted at its end and not at the
        // press.
        game.StepFrames(30);
        Assert.Equal("本次考试通过率已提高30%。", game.World.TextAt(Notice));
        Assert.Equal("考试通过率：100%（广告+30%）", Text(game, DriveSchoolPaths.PassRateText));
        // The bonus counts once per exam, so its button goes away as soon as it is used.
        Assert.False(game.World.IsShown(Panel + "/" + DriveSchoolPaths.AdButton));

        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        var entry = school.GetDriveSubjectData(2);
        Assert.True(entry.isPassed);
        Assert.InRange(entry.lastScore, 80, 90);
        Assert.Equal("科目二考试通过，成绩" + entry.lastScore + "分！", game.World.TextAt(Notice));
        // Sitting the exam consumes both the booking and the video bonus and counts one attempt,
        // so the next subject starts without either.
        Assert.Equal((false, false, 1), (entry.isExamRegistered, entry.useAdBonusThisExam, entry.examTimes));
        Assert.Equal(3, school.Data.currentSubjectIndex);
        Assert.Equal("科目三\n<size=44>路考</size>", Text(game, "BackImage/TitleText"));
    }

    [Fact]
    public void A_failed_exam_keeps_the_subject_and_its_proficiency()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Proficiency 0 without the video gives a rate of 0, which makes the failure certain
        // instead of a matter of luck.
        var school = Learning(game, 1, 0);
        school.RegisterCurrentSubjectExam(false);
        SetDay(game, game.Hub.TotalDays + 1);
        school.RefreshDriveLearnPanel();
        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        var entry = school.GetDriveSubjectData(1);
        Assert.False(entry.isPassed);
        Assert.InRange(entry.lastScore, 69, 89);
        Assert.Equal("科目一考试未通过，成绩" + entry.lastScore + "分。", game.World.TextAt(Notice));
        Assert.Equal(1, school.Data.currentSubjectIndex);
        // The booking is used up by the failed attempt, so the same button offers a new booking
        // for the same subject.
        Assert.Equal("报名考试", Text(game, DriveSchoolPaths.ExamButton + "/Text"));
    }

    /// <summary>Subject 4 booked yesterday with full proficiency: the exam passes for sure.</summary>
    private static DriveSchoolControl AtFinalExam(GameWorld game)
    {
        // 1300 is the full proficiency of subject 4 and gives a rate of 100 without the video.
        var school = Learning(game, 4, 1300);
        school.RegisterCurrentSubjectExam(false);
        SetDay(game, game.Hub.TotalDays + 1);
        school.RefreshDriveLearnPanel();
        return school;
    }

    [Fact]
    public void Passing_the_fourth_subject_puts_the_licence_into_the_bag()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var school = AtFinalExam(game);
        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        Assert.True(game.Player.hasOwnedGoods(License));
        var score = school.GetDriveSubjectData(4).lastScore;
        Assert.Equal("科目四考试通过，成绩" + score + "分！已获得驾驶证。", game.World.TextAt(Notice));
        Assert.Equal("恭喜获得机动车驾驶证！已发放至背包。", game.World.TextAt("MainUI/" + UiPaths.CanvasInfo6 + "/InfoText"));
        // The same panel changes its content from the learning page to the grades page, so the
        // outer panel stays shown while the inner page is swapped.
        Assert.True(game.World.IsShown(Panel + "/GradesPanel"));
        Assert.False(game.World.IsShown(Panel + "/BackImage"));
        // Subjects 1 to 3 read as not taken although they are marked passed, because the helper
        // gave them no score. The list goes by the score.
        Assert.Equal("科一：未考\n科二：未考\n科三：未考\n科四：" + score + "分（通过）", Text(game, DriveSchoolPaths.GradesText));
    }

    [Fact]
    public void A_licence_earned_with_a_full_bag_waits_at_the_school_and_is_handed_over_without_a_video()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // The bag has to be full before the exam is sat, since the handover is tried at the moment
        // of passing.
        GoodsTests.FillBag(game.Player, License);
        var school = AtFinalExam(game);
        game.World.Click(Panel + "/" + DriveSchoolPaths.ExamButton);
        Assert.False(game.Player.hasOwnedGoods(License));
        Assert.EndsWith("分！请清理背包后再次前往驾校领取驾驶证。", game.World.TextAt(Notice));
        school.CloseLearnDrivePanel();

        OpenDoor(game);
        // The entrance now says "collect", not "reissue": the licence was earned but has not been
        // handed over. This state is what keeps the handover free of a video.
        Assert.Equal("领取驾照", EntranceLabel(game, DriveSchoolPaths.EntranceLicenseButton));
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLicenseButton);
        // The first try fails for lack of room and must not fall through to the video offer.
        Assert.Equal(DriveSchoolPaths.BagFullText, game.World.TextAt(Notice));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1Ad"));

        // Taking one piece of item 0 out makes the room that the second try needs.
        game.Player.MyBag.delItem(0, 1);
        OpenDoor(game);
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLicenseButton);
        Assert.True(game.Player.hasOwnedGoods(License));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1Ad"));
        // The handover is saved, so the free collection cannot be repeated after a reload. From
        // here on the button means reissue.
        Assert.True(Utils.JsonLoadData<DriveSchoolData>(game.World.DataFile(DriveSchoolControl.SaveFile)).licenseIssued);

        OpenDoor(game);
        Assert.Equal("驾照补办", EntranceLabel(game, DriveSchoolPaths.EntranceLicenseButton));
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLicenseButton);
        Assert.Equal("你已持有驾驶证，无需补办。", game.World.TextAt(Notice));
    }

    [Fact]
    public void A_lost_licence_is_reissued_after_a_video()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        OpenDoor(game);
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLicenseButton);
        // Without passed exams the licence button answers with a refusal and offers no video.
        Assert.Equal("你还没有考过驾照！", game.World.TextAt(Notice));

        // The shortcut counts as a handover, so losing the licence afterwards leads to the video
        // offer and not to a free collection.
        School(game).Debug_GiveDrivingLicense();
        game.Player.MyBag.delItem(License, 1);
        OpenDoor(game);
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLicenseButton);
        Assert.Equal("驾照丢失后可观看广告补办，是否继续？", game.World.TextAt("MainUI/CanvasSelect1Ad/" + UiPaths.Select1Text));
        // The offer alone gives nothing, as the licence arrives after the video has run.
        Assert.False(game.Player.hasOwnedGoods(License));
        game.World.Click("MainUI/CanvasSelect1Ad/" + UiPaths.Select1AdButton);
        game.StepFrames(30);
        Assert.True(game.Player.hasOwnedGoods(License));
        Assert.Equal("补办成功！驾照已发放至背包！", game.World.TextAt("MainUI/" + UiPaths.CanvasInfo6 + "/InfoText"));
    }

    [Fact]
    public void The_developer_shortcut_passes_everything_and_the_entrance_then_shows_the_grades()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var school = School(game);
        // Set beforehand to show that the shortcut overwrites results but leaves the count of
        // attempts alone.
        school.GetDriveSubjectData(2).examTimes = 3;
        school.Debug_GiveDrivingLicense();
        Assert.True(school.Data.hasRegistered);
        // There is no fifth subject, so the current subject stays at 4 after everything is passed.
        Assert.Equal(4, school.Data.currentSubjectIndex);
        for (var s = 1; s <= 4; s++)
        {
            var e = school.GetDriveSubjectData(s);
            Assert.Equal((DriveSchoolControl.GetSubjectConfig(s).maxProficiency, true, 100, false), (e.proficiency, e.isPassed, e.lastScore, e.isExamRegistered));
        }
        Assert.Equal(3, school.GetDriveSubjectData(2).examTimes);
        Assert.True(game.Player.hasOwnedGoods(License));
        OpenDoor(game);
        // With the course finished, the button that first sold the registration leads to the
        // grades.
        Assert.Equal("查看成绩", EntranceLabel(game, DriveSchoolPaths.EntranceLearnButton));
        game.World.Click(Menu + "/" + DriveSchoolPaths.EntranceLearnButton);
        Assert.Equal("科一：100分（通过）\n科二：100分（通过）\n科三：100分（通过）\n科四：100分（通过）", Text(game, DriveSchoolPaths.GradesText));
    }
}
