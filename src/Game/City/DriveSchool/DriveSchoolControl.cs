/*
 * Keeps the driving school's record and its rules: registration, study progress, exam bookings,
 * results and the licence. Awake finds the player and the UI objects and then loads the record;
 * the load fills the list of four subjects that the accessors index, so it must come first. A
 * subject goes from lessons to a booking to an exam on the booked day, and a pass moves the
 * current subject on. Methods that change the record in play save it themselves, mostly after
 * checking that something changed. The static calculations turn a subject's settings and progress
 * into gains, pass rates and scores.
 */
using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>The driving school at "MainCity/Buildings/DriveSchool": registration, four subjects studied in one-hour
/// lessons and examined on a booked day, and the driving licence (item 104) the car dealer and the garage ask for.
/// The progress is saved in "DriveSchoolData_JsonPath.json".</summary>
public partial class DriveSchoolControl : InteractiveObject
{
    public const int SubjectCount = 4;
    public const int StudyHoursPerSession = 1;
    /// <summary>
    /// Percentage points added to the pass rate. The "30%" in the panel texts is written out
    /// separately, so a change here needs those texts changed too.
    /// </summary>
    public const int AdBonusPassRate = 30;
    public const int DriveSchoolTuition = 3000;
    public const string SaveFile = "DriveSchoolData_JsonPath.json";
    public const int LicenseItemId = (int)ItemIdent.DirvingLicense;

    private static readonly Logger SchoolLog = Log.For("driveschool");

    /// <summary>Subjects 1 to 4.</summary>
    public static readonly IReadOnlyList<DriveSubjectConfig> SubjectConfigs =
    [
        new("一", "科目一\n<size=44>理论</size>", "开始学习", "刷题量", 2200, 1, 100, 90, true, true),
        new("二", "科目二\n<size=44>场地</size>", "开始练车", "熟练度", 100, 2, 70, 80, true, false),
        new("三", "科目三\n<size=44>路考</size>", "开始练车", "熟练度", 100, 3, 70, 90, true, false),
        new("四", "科目四\n<size=44>安全文明</size>", "开始学习", "刷题量", 1300, 1, 100, 90, true, true),
    ];

    /// <summary>The learning panel copied under "ObjPrivCanvas" when the player opens it; found among the UI's
    /// templates when not set.</summary>
    public GameObject? LearnDrivePanelTemplate;
    public MainCharacterControl? Player;
    public GameObject? ObjPrivCanvas;
    /// <summary>
    /// Set by DriveSchoolDataInit, which has to run before the first save.
    /// </summary>
    public string DriveSchoolDataJsonPath = "";
    /// <summary>
    /// Starts with an empty subject list, so GetDriveSubjectData throws until DriveSchoolDataInit
    /// has run.
    /// </summary>
    public DriveSchoolData Data = new();
    /// <summary>
    /// Null while no learning panel has been built or after it was closed.
    /// </summary>
    public DriveLearnPanelRefs? LearnDrivePanelRefs;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(ShowEntrancePanel);
        // May end up null. The methods that need the player then treat it as a refused payment or
        // an empty bag.
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        ObjPrivCanvas = MainUI?.transform.Find(UiPaths.ObjPrivCanvas)?.gameObject;
        // A template set beforehand is kept; the search runs only when there is none.
        LearnDrivePanelTemplate ??= MainUI?.transform.Find(DriveSchoolPaths.TemplatePath)?.gameObject;
        DriveSchoolDataInit();
    }

    /// <summary>
    /// Day 1 stands in when there is no game controller.
    /// </summary>
    private int Today => GameController?.TotalDays ?? 1;

    #region Record

    /// <summary>
    /// A record that could not be read is replaced by a fresh one and saved at once. One that was
    /// read is checked, and written back only if the check changed it.
    /// </summary>
    public void DriveSchoolDataInit()
    {
        DriveSchoolDataJsonPath = Utils.JsonGetSavePath(SaveFile);
        var notRead = false;
        var data = Utils.JsonDataObjInit<DriveSchoolData>(DriveSchoolDataJsonPath, ref notRead);
        if (notRead)
        {
            Data = CreateDefaultDriveSchoolData();
            SaveDriveSchoolData();
            return;
        }
        Data = data;
        if (CheckAndInitDriveSchoolData()) SaveDriveSchoolData();
    }

    /// <summary>
    /// A new student: not registered, at subject 1, with four empty entries in order.
    /// </summary>
    public static DriveSchoolData CreateDefaultDriveSchoolData()
    {
        var data = new DriveSchoolData { hasRegistered = false, currentSubjectIndex = 1, subjectList = new() };
        for (var i = 1; i <= SubjectCount; i++) data.subjectList.Add(CreateDefaultDriveSubjectData(i));
        return data;
    }

    public static DriveSubjectProgressData CreateDefaultDriveSubjectData(int subjectIndex) => new() { subjectIndex = subjectIndex };

    /// <summary>Repairs a record read from the file; true when it changed anything.</summary>
    public bool CheckAndInitDriveSchoolData()
    {
        var changed = false;
        if (Data is null)
        {
            Data = CreateDefaultDriveSchoolData();
            return true;
        }
        if (Data.subjectList is null)
        {
            Data.subjectList = new();
            changed = true;
        }
        var list = Data.subjectList;
        // Position decides which subject an entry belongs to: an entry at index 0 that says 3 is
        // renumbered to 1 and keeps its progress. Missing or null entries become empty ones, and
        // entries past the fourth are left alone.
        for (var i = 0; i < SubjectCount; i++)
        {
            if (i >= list.Count)
            {
                list.Add(CreateDefaultDriveSubjectData(i + 1));
                changed = true;
                continue;
            }
            if (list[i] is null)
            {
                list[i] = CreateDefaultDriveSubjectData(i + 1);
                changed = true;
            }
            else if (list[i].subjectIndex != i + 1)
            {
                list[i].subjectIndex = i + 1;
                changed = true;
            }
        }
        // A stored 0 becomes 1 and a stored 9 becomes 4.
        var current = Math.Clamp(Data.currentSubjectIndex, 1, SubjectCount);
        if (current != Data.currentSubjectIndex)
        {
            Data.currentSubjectIndex = current;
            changed = true;
        }
        if (changed) SchoolLog.Warn(SaveFile + " repaired at load");
        return changed;
    }

    public void SaveDriveSchoolData() => Utils.JsonSaveData(DriveSchoolDataJsonPath, Data);

    /// <summary>A subject number as a list index: at most 4, and index 0 for anything below 2.</summary>
    public static int SubjectToIndex(int subjectIndex)
    {
        var s = Math.Min(subjectIndex, SubjectCount);
        return s < 2 ? 0 : s - 1;
    }

    public static DriveSubjectConfig GetSubjectConfig(int subjectIndex) => SubjectConfigs[SubjectToIndex(subjectIndex)];

    /// <summary>
    /// Returns the entry held in the list, not a copy, so callers change it in place and must save
    /// afterwards.
    /// </summary>
    public DriveSubjectProgressData GetDriveSubjectData(int subjectIndex) => Data.subjectList![SubjectToIndex(subjectIndex)];

    /// <summary>
    /// Replaces the entry without saving; that is left to the caller.
    /// </summary>
    public void SetDriveSubjectData(int subjectIndex, DriveSubjectProgressData subjectData) =>
        Data.subjectList![SubjectToIndex(subjectIndex)] = subjectData;

    public bool HasPassedAllSubjects()
    {
        // The pass flags are checked because currentSubjectIndex is 4 both before and after the
        // last exam.
        for (var s = 1; s <= SubjectCount; s++)
            if (!GetDriveSubjectData(s).isPassed) return false;
        return true;
    }

    /// <summary>
    /// False without a player.
    /// </summary>
    public bool HasDrivingLicenseInBag() => Player?.hasOwnedGoods(LicenseItemId) ?? false;

    /// <summary>All four subjects passed but the licence never reached the bag (it was full at the exam).</summary>
    public bool IsLicenseWaiting() => HasPassedAllSubjects() && !Data.licenseIssued && !HasDrivingLicenseInBag();

    /// <summary>
    /// Only marks the student as registered; the fee is taken by ConfirmRegisterDriveSchool before
    /// this call. Registering again changes nothing and writes nothing.
    /// </summary>
    public void RegisterDriveSchool()
    {
        var changed = !Data.hasRegistered || Data.currentSubjectIndex < 1;
        Data.hasRegistered = true;
        if (Data.currentSubjectIndex < 1) Data.currentSubjectIndex = 1;
        if (changed) SaveDriveSchoolData();
    }

    public void AddDriveStudyProgress(int subjectIndex, int addValue)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        var max = GetSubjectConfig(subjectIndex).maxProficiency;
        // A negative gain counts as 0 and the sum stops at the maximum: 2190 plus 50 of 2200 gives
        // 2200. At the maximum further lessons leave the record as it is, and nothing is saved.
        var next = Math.Clamp(entry.proficiency + Math.Max(addValue, 0), 0, max);
        if (next == entry.proficiency) return;
        entry.proficiency = next;
        SaveDriveSchoolData();
    }

    public void RegisterDriveExam(int subjectIndex, bool useAdBonus, int currentDay)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        var wait = GetSubjectConfig(subjectIndex).waitDays;
        // An identical booking is skipped to spare a save. Any other call overwrites the booking
        // and starts the wait from currentDay.
        if (entry.isExamRegistered && entry.examRegisterDay == currentDay && entry.examWaitDays == wait
            && entry.useAdBonusThisExam == useAdBonus) return;
        entry.isExamRegistered = true;
        entry.examRegisterDay = currentDay;
        // The wait is copied into the entry, so the booked day follows from the record alone.
        entry.examWaitDays = wait;
        entry.useAdBonusThisExam = useAdBonus;
        entry.missedExamNeedNotice = false;
        SaveDriveSchoolData();
    }

    /// <summary>
    /// Expects a booking to exist; the caller checks that and the exam day.
    /// </summary>
    public void SetDriveExamAdBonus(int subjectIndex)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        if (entry.useAdBonusThisExam) return;
        entry.useAdBonusThisExam = true;
        SaveDriveSchoolData();
    }

    public void SetDriveExamResult(int subjectIndex, int score, bool passed)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        if (passed)
        {
            entry.isPassed = true;
            // A pass opens the next subject. After the fourth there is none, so the index stays at
            // 4.
            if (subjectIndex < SubjectCount) Data.currentSubjectIndex = subjectIndex + 1;
            else
            {
                Data.currentSubjectIndex = SubjectCount;
                Data.hasRegistered = true;
            }
        }
        entry.lastScore = score;
        entry.examTimes++;
        // Pass or fail, the booking and its bonus are used up, and another try needs a new
        // booking.
        ClearBooking(entry);
        // The result is saved before the licence is given. If the bag is full, the pass stands and
        // licenseIssued stays false, which is what IsLicenseWaiting looks for.
        SaveDriveSchoolData();
        if (passed && subjectIndex >= SubjectCount) TryGiveDrivingLicense(false);
    }

    /// <summary>
    /// Resets the booking and the notice flag but does not save; callers do that once their other
    /// changes are made.
    /// </summary>
    private static void ClearBooking(DriveSubjectProgressData entry)
    {
        entry.isExamRegistered = false;
        entry.examRegisterDay = 0;
        entry.examWaitDays = 0;
        entry.useAdBonusThisExam = false;
        entry.missedExamNeedNotice = false;
    }

    /// <summary>A booking whose exam day has passed is dropped and the player will be told once.</summary>
    public void HandleMissedExamIfNeed(int subjectIndex)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        // Booked on day 5 with a wait of 2, the booking holds through day 7, the exam day (7 - 5 =
        // 2), and is dropped from day 8 on.
        if (!entry.isExamRegistered || Today - entry.examRegisterDay <= entry.examWaitDays) return;
        ClearBooking(entry);
        // Has to follow ClearBooking, which resets this flag.
        entry.missedExamNeedNotice = true;
        SaveDriveSchoolData();
    }

    /// <summary>Clears the missed-exam flag (saved) and answers whether it was set.</summary>
    public bool TryShowMissedExamNotice(int subjectIndex)
    {
        var entry = GetDriveSubjectData(subjectIndex);
        if (!entry.missedExamNeedNotice) return false;
        entry.missedExamNeedNotice = false;
        SaveDriveSchoolData();
        return true;
    }

    /// <summary>Puts the licence into the bag; true when it is there afterwards.</summary>
    public bool TryGiveDrivingLicense(bool isReissue)
    {
        if (HasDrivingLicenseInBag())
        {
            // A licence already in the bag settles the record as well, so the school no longer
            // counts it as waiting.
            MarkLicenseIssued();
            return true;
        }
        // No player counts as a refusal. Apart from OK and HasOwned, any answer leaves
        // licenseIssued unchanged, so a first licence can still be collected later.
        var answer = Player?.GiveGoods(LicenseItemId, false) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (answer is not (PlayerInteractiveStatusIdent.OK or PlayerInteractiveStatusIdent.HasOwned)) return false;
        MarkLicenseIssued();
        var picture = MainUI?.getItemPicture(LicenseItemId);
        if (isReissue) MainUI?.CanvasInfo6Show("补办成功！", "补办成功！驾照已发放至背包！", picture);
        else MainUI?.CanvasInfo6Show("请查收", "恭喜获得机动车驾驶证！已发放至背包。", picture);
        return true;
    }

    /// <summary>
    /// Saves the first time only; later calls return early.
    /// </summary>
    private void MarkLicenseIssued()
    {
        if (Data.licenseIssued) return;
        Data.licenseIssued = true;
        SaveDriveSchoolData();
    }

    #endregion

    #region Calculations

    /// <summary>A lesson's gain: from 1% (rounded up, at least 1) to 10% (rounded down, at least the low end) of
    /// the subject's maximum.</summary>
    public static int CalcStudyAddValue(DriveSubjectConfig config)
    {
        var (lo, hi) = StudyAddRange(config);
        // The upper bound is exclusive, hence hi + 1.
        return GameRandom.Range(lo, hi + 1);
    }

    public static (int lo, int hi) StudyAddRange(DriveSubjectConfig config)
    {
        // A maximum of 2200 gives 22 to 220, and 100 gives 1 to 10. The outer Math.Max calls keep
        // the range valid for very small maximums.
        var lo = Math.Max(1, (int)MathF.Ceiling(0.01f * config.maxProficiency));
        var hi = Math.Max(lo, (int)MathF.Floor(0.1f * config.maxProficiency));
        return (lo, hi);
    }

    public static int CalcPassRate(DriveSubjectConfig config, int proficiency, bool useAdBonus)
    {
        // Proficiency scales the subject's own ceiling, rounded down: 50 of 100 with a ceiling of
        // 70 gives 35, or 65 with the bonus. The final clamp matters for the theory subjects,
        // where 100 plus 30 would give 130.
        var r = config.maxProficiency <= 0 ? 0 : (int)MathF.Floor((float)proficiency / config.maxProficiency * config.maxPassRate);
        if (config.useAdBonus && useAdBonus) r += AdBonusPassRate;
        return Math.Clamp(r, 0, 100);
    }

    public static (int lo, int hi) ExamScoreRange(DriveSubjectConfig config, int passRate, bool passed)
    {
        if (passed)
        {
            // A better rate widens the range upwards: pass score 90 at rate 80 gives 90 to 98. The
            // top is at least one point above the pass score, with 100 as the limit.
            var hi = Math.Max(config.passScore, Math.Min(100, config.passScore + Math.Max(1, passRate / 10)));
            return (config.passScore, hi);
        }
        // A failed score stays below the pass score: 90 at rate 80 gives 90 + 4 - 21 = 73 up to
        // 89.
        var lo = Math.Clamp(config.passScore + passRate / 20 - 21, 0, Math.Max(0, config.passScore - 1));
        return (lo, Math.Max(lo, config.passScore - 1));
    }

    public static int CalcExamScore(DriveSubjectConfig config, int passRate, bool passed)
    {
        var (lo, hi) = ExamScoreRange(config, passRate, passed);
        return GameRandom.Range(lo, hi + 1);
    }

    /// <summary>Days until the booked exam: booking day plus wait minus today, at least 0.</summary>
    public int GetRemainExamDays(DriveSubjectProgressData subjectData) =>
        Math.Max(0, subjectData.examRegisterDay + subjectData.examWaitDays - Today);

    #endregion

    /// <summary>The developer's shortcut: every subject passed with full marks and the licence given.</summary>
    public void Debug_GiveDrivingLicense()
    {
        Data.hasRegistered = true;
        Data.currentSubjectIndex = SubjectCount;
        for (var s = 1; s <= SubjectCount; s++)
        {
            var entry = GetDriveSubjectData(s);
            entry.proficiency = GetSubjectConfig(s).maxProficiency;
            entry.isPassed = true;
            entry.lastScore = 100;
            // Leaves no booking behind that could later be reported as missed.
            ClearBooking(entry);
        }
        SaveDriveSchoolData();
        // Given without the congratulation screen. If it does not reach the bag, the flag stays as
        // it was, and a licence never issued can be collected at the school.
        var answer = Player?.GiveGoods(LicenseItemId, false);
        if (answer is PlayerInteractiveStatusIdent.OK or PlayerInteractiveStatusIdent.HasOwned) MarkLicenseIssued();
    }
}
