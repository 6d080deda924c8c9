/*
 * Maps typed lines to actions on the scene's managers. Awake looks the partners up by object path,
 * and Debug_CommandSubmit then walks a lazily built table and runs the first entry that matches. A
 * handler gets the whole line, cuts its arguments out with AfterFirst, parses them with OneInteger
 * or TwoIntegers and returns early when they are bad. A line that matches nothing goes to
 * SetMoney. Partners are reached with null checks, so a command whose partner is absent from the
 * scene does nothing.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.City;
using Game.Minigames;
using Game.Pets;
using Game.PhoneCompany;
using Game.Player;
using Game.Services;
using Game.Tasks;
using Game.UI;
using Game.VideoCompany;

namespace Game.Core;

/// <summary>The developer console: each line submitted in the developer canvas's input runs one command word, a
/// test shortcut into a subsystem; a line that is no command but a number sets the money.</summary>
/// <remarks>Shown only for the internal account (see <see cref="GameControl"/>). Commands are tested in table order;
/// most match the start of the line, a few the whole line. Typed numbers that are not finite, negative or out of
/// range are refused with a log line and a toast, and nothing changes. Screen-orientation commands and the store's
/// play-time compliance exit have no platform on the desktop and are not offered.</remarks>
public sealed class DebugCommandControl : Behaviour
{
    /// <summary>
    /// Logged when a two-number command has no comma. This and IntegerError go to the log alone,
    /// while RangeError is also shown to the player through Refuse.
    /// </summary>
    public const string FormatError = "字符串格式不符合预期";
    public const string IntegerError = "无法将字符串转换为整数";
    public const string RangeError = "数值超出范围";
    /// <summary>The highest money the console sets: a value whose cents a double still holds exactly.</summary>
    public const double MaxMoney = 1e13;

    private static readonly Logger ConsoleLog = Log.For("console");

    public GameControl? GameController;
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public TapTapManager? TPM;
    public AdManager? ADM;
    public PetManager? PETM;
    public DriveSchoolControl? DriveSchool;
    public FishingGameControl? FishingGameController;
    public CompanyVideoGameControl? CompanyVideo;
    public CompanyPhoneGameControl? CompanyPhone;

    /// <summary>
    /// WholeLine selects equality instead of a prefix test. Run receives the full line, command
    /// word included, so a handler has to strip the word itself.
    /// </summary>
    private readonly record struct Command(string Word, bool WholeLine, Action<string> Run);

    private IReadOnlyList<Command>? _table;

    /// <summary>
    /// Built on first use and then kept. The handlers read the partner fields when they run, not
    /// when the table is built, so a later FindPartners takes effect without rebuilding it.
    /// </summary>
    private IReadOnlyList<Command> _commands => _table ??= Commands();

    protected override void Awake() => FindPartners();

    /// <summary>
    /// Replaces all the partner fields together; one whose object or component is not found becomes
    /// null. Each run also calls EnterScene on the ad manager it finds.
    /// </summary>
    private void FindPartners()
    {
        GameController = Find<GameControl>(GamePaths.GameController);
        MainUI = Find<UIManager>(GamePaths.MainUI);
        Player = Find<MainCharacterControl>(GamePaths.Player);
        TPM = Find<TapTapManager>(GamePaths.TapTapManager);
        ADM = Find<AdManager>(GamePaths.AdManager);
        ADM?.EnterScene();
        PETM = Find<PetManager>(GamePaths.PetManager);
        DriveSchool = Find<DriveSchoolControl>(DriveSchoolPaths.Building);
        FishingGameController = Find<FishingGameControl>(GamePaths.FishingSeaRegion);
        CompanyVideo = Find<CompanyVideoGameControl>(GamePaths.CompanyVideoSpace);
        CompanyPhone = Find<CompanyPhoneGameControl>(GamePaths.CompanyPhoneSpace);
    }

    private static T? Find<T>(string path) where T : class => GameObject.Find(path)?.GetComponent<T>();

    /// <summary>The console input's submit: logs the line and runs the first command that matches it.</summary>
    public void Debug_CommandSubmit(string? text)
    {
        if (text is null) return;
        // A missing GameController stands for partners not found yet, so the lookup is repeated on
        // each submit until it succeeds. After that the fields are left as they are.
        if (GameController is null) FindPartners();
        ConsoleLog.Info("text: " + text);
        foreach (var c in _commands)
        {
            // Matching is case-sensitive and the line is not trimmed: "feed cat debug. " with a
            // trailing space fails the whole-line test and ends up in SetMoney. Since the first
            // match wins, a new word that begins with an earlier prefix word would never be
            // reached.
            if (c.WholeLine ? text != c.Word : !text.StartsWith(c.Word, StringComparison.Ordinal)) continue;
            c.Run(text);
            return;
        }
        SetMoney(text);
    }

    private IReadOnlyList<Command> Commands() =>
    [
        Starts("skipnps.", _ =>
        {
            PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, 7);
            PlayerPrefs.Save();
        }),
        Whole("feed cat debug.", _ => PETM?.Cat?.acceptFeedDebug(100)),
        Whole("set vc to max.", _ => Player?.DebugSetVcToMax()),
        Starts("adjbanpos ", t =>
        {
            if (!TwoIntegers(AfterFirst(t, ' '), out var x, out var y)) return;
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "提取的坐标: x = {0}, y = {1}", x, y));
            ADM?.showBannerAd(x, y);
        }),
        Starts("adjbansize ", t =>
        {
            if (!TwoIntegers(AfterFirst(t, ' '), out var w, out var h)) return;
            // Zero is refused as well as negatives: "adjbansize 0,50" logs the range error with
            // "0,50" and loads nothing.
            if (w <= 0 || h <= 0) { Refuse(w + "," + h); return; }
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "提取的尺寸: width = {0}, height = {1}", w, h));
            ADM?.loadBannerAd(w, h);
        }),
        Whole("show banner on top.", _ => Banner(1)),
        Whole("show banner on bottom.", _ => Banner(2)),
        Starts("hide debug", _ => MainUI?.transform.Find(UiPaths.DebugButtons)?.gameObject.SetActive(false)),
        Starts("netb l.", _ => Player?.setPlayerHasLearnedNetBarsManageLesson()),
        Starts("become netbars boss", _ => Player?.becomeNetBarsBOSS()),
        Starts("close nb", _ => Player?.CloseNetBarsBOSS()),
        Starts("close cv", _ => Player?.CloseCompany(CompanyTypeIdent.CompanyVideo)),
        Starts("close cp", _ => Player?.CloseCompany(CompanyTypeIdent.CompanyPhone)),
        Starts("set to go sleep time", _ =>
        {
            ConsoleLog.Info("set to go sleep time ...");
            // The argument is evaluated only when GameController is not null, so reading the sleep
            // time from it here cannot fail on a missing controller.
            GameController?.ForceSetNowGameTime(GameController.GameCanGoSleepTime);
        }),
        Starts("set shelter days:", t =>
        {
            if (!TwoIntegers(AfterFirst(t, ':'), out var id, out var days)) return;
            // Zero days is accepted; only a negative count is refused.
            if (days < 0) { Refuse(days.ToString(CultureInfo.InvariantCulture)); return; }
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "House -> id = {0}, days = {1}", id, days));
            Player?.setHouseDataForDebug(id, days);
        }),
        Starts("set total days:", t =>
        {
            if (!OneInteger(AfterFirst(t, ':'), out var days)) return;
            // The same range that DayPrefs.LoadTotalDays clamps a saved day to, so a day accepted
            // here is not altered by that clamp when loaded.
            if (days is < 1 or > GameControl.MaxLoadedDays) { Refuse(days.ToString(CultureInfo.InvariantCulture)); return; }
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "set total days -> totalDays = {0}", days));
            GameController?.setTotalDays(days);
        }),
        Starts("record ad time", _ => ADM?.Debug_RecordLastAdTime()),
        Starts("play test Ad", _ => ADM?.TestLoadRewardAd()),
        Starts("play test banner", _ => ADM?.TestLoadBannerAd()),
        Starts("clean fishing AD rep v cnt", _ => FishingGameController?.cleanADRepVCnt()),
        Starts("clean fish coin shop quota", _ => FishingGameController?.ForceCleanTransQuota()),
        Starts("pet go home.", _ => PETM?.PetGoHome()),
        Starts("call pet.", _ => PETM?.CallPet(true)),
        Starts("cpasf.", _ => StaffAll()),
        Starts("cvasf.", _ => CompanyVideo?.Debug_EmployAllSLevelVTubers()),
        Starts("dpasf.", _ => CompanyPhone?.DeparmentEmployAllStaffs(1)),
        Starts("hpasf.", _ => CompanyPhone?.DeparmentEmployAllStaffs(2)),
        Starts("spasf.", _ => CompanyPhone?.DeparmentEmployAllStaffs(3)),
        Starts("cpfcp.", _ =>
        {
            StaffAll();
            CompanyPhone?.debugCPDevOk(111);
        }),
        Starts("cp devok:", t =>
        {
            if (!OneInteger(AfterFirst(t, ':'), out var type)) return;
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "cp devok: -> devType = {0}", type));
            CompanyPhone?.debugCPDevOk(type);
        }),
        Starts("cpdeld.", _ => CompanyPhone?.debugDelCPJsonFiles()),
        Starts("DebugTmp.", _ => CompanyPhone?.DebugTmp()),
        Starts("cpd stamina 1", _ => CompanyPhone?.CPUseOutDpStamina()),
        Starts("cpd stamina 2", _ => CompanyPhone?.CPUseOutDpDailyStamina()),
        Starts("del cloud", _ => DeleteCloud()),
        Starts("del all task data.", _ => TaskManager.Instance?.DeleteAllTaskData()),
        Starts("del suxiao task.", _ => TaskManager.Instance?.DeleteTaskData("Task_Suxiao_1")),
        Starts("suxiao event debug.", _ => MainUI?.ShowCanvasEvent(EventTypeIdent.SuxiaoTaskEvent, "", null)),
        Starts("suxiao lvl add 19.", _ => CompanyVideo?.Debug_AddSuxiaoLevel(19)),
        Starts("clear suxiao data.", _ => CompanyVideo?.Debug_ClearSuxiaoData()),
        Starts("get drive license.", _ => DriveSchool?.Debug_GiveDrivingLicense()),
        Starts("buyhouse event debug.", _ => MainUI?.ShowCanvasEvent(EventTypeIdent.BuyHouseEvent, "", null)),
    ];

    /// <summary>The command words in the order they are tried.</summary>
    public IEnumerable<string> CommandWords => _commands.Select(c => c.Word);

    private static Command Starts(string word, Action<string> run) => new(word, false, run);

    private static Command Whole(string word, Action<string> run) => new(word, true, run);

    private void Banner(int position)
    {
        // The banner is loaded at a fixed size before it is shown. The position is 1 from the
        // "top" command and 2 from the "bottom" one.
        ADM?.loadBannerAd(300, 45);
        ADM?.showBannerAd(position);
    }

    private void StaffAll()
    {
        // Covers the same numbers 1 to 3 that "dpasf.", "hpasf." and "spasf." pass one at a time.
        for (var d = 1; d <= 3; d++) CompanyPhone?.DeparmentEmployAllStaffs(d);
    }

    /// <summary>
    /// An async void method hands its caller no task, so a failure after the await could not be
    /// caught in Debug_CommandSubmit. The two expected kinds are therefore caught and logged here.
    /// </summary>
    private async void DeleteCloud()
    {
        if (TPM is null) return;
        try { await TPM.DeleteAllArchives(); }
        catch (Exception ex) when (ex is IOException or InvalidOperationException)
        {
            ConsoleLog.Error("del cloud failed: " + ex.Message);
        }
    }

    /// <summary>Any other line: a decimal number sets the money; anything else changes nothing.</summary>
    private void SetMoney(string text)
    {
        // The float style takes signs, decimals and exponents but no thousands separators: "1e6"
        // gives 1000000, while "1,000" does not parse and is only logged.
        if (!double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var money))
        {
            ConsoleLog.Info("not a command nor a number: " + text);
            return;
        }
        // "NaN" and "Infinity" do parse as doubles, and NaN would pass both comparisons, hence the
        // separate finite test. Zero and MaxMoney itself are allowed.
        if (!double.IsFinite(money) || money < 0 || money > MaxMoney)
        {
            Refuse(text);
            return;
        }
        // Comparing with true also covers a missing Player, where the call yields null. The
        // display is refreshed only after the money was really set.
        if (Player?.setPlayerCurrMoney(money) == true) MainUI?.showPlayerData();
    }

    /// <summary>
    /// The log gets the offending value; the toast shows just the general text.
    /// </summary>
    private void Refuse(string value)
    {
        ConsoleLog.Error(RangeError + ": " + value);
        MainUI?.NoticeCanvasLite1Show(RangeError);
    }

    /// <summary>
    /// Returns what follows the first separator, or an empty string without one: "set shelter
    /// days:3,5" cut at ':' gives "3,5".
    /// </summary>
    private static string AfterFirst(string text, char separator)
    {
        var i = text.IndexOf(separator);
        return i < 0 ? "" : text[(i + 1)..];
    }

    private static bool TwoIntegers(string args, out int a, out int b)
    {
        // Both results need a value before the early return, and b keeps its 0 when the first
        // number fails, because the second is then not parsed.
        a = b = 0;
        var parts = args.Split(',');
        // Parts beyond the second are ignored, so "1,2,3" reads as 1 and 2.
        if (parts.Length < 2)
        {
            ConsoleLog.Error(FormatError);
            return false;
        }
        return Integer(parts[0], out a) && Integer(parts[1], out b);
    }

    private static bool OneInteger(string args, out int value) => Integer(args, out value);

    private static bool Integer(string part, out int value)
    {
        // Spaces around the number and a leading sign are fine. Empty text, "5.0" and values
        // beyond the int range such as 3000000000 all fail with the same error.
        if (int.TryParse(part.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        ConsoleLog.Error(IntegerError);
        return false;
    }
}
