using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using Game.City;
using Game.Guide;
using Game.Housing;
using Game.Minigames;
using Game.NPC;
using Game.Pets;
using Game.PhoneCompany;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.VideoCompany;

namespace Game.Core;

public delegate void Delegate_PlayerMoveProcess();
public delegate void Delegate_TimeSubSystemUpdate();
public delegate void Delegate_PlayerStateProcess();

/// <summary>The hub of the city scene "MainScene", on the scene object "GameController".</summary>
/// <remarks>
/// Wires the scene's managers and interiors together at creation, owns the game clock (day number and time of
/// day) and runs the three periodic steps (movement every frame; clock and status once a second). Stopping and
/// resuming a step replaces the callback in its slot, so the ticking code never tests a flag.
/// A new hub is made with every load of "MainScene"; only what it wrote to the preference store survives.
/// </remarks>
public partial class GameControl : Behaviour, IDayEndHub
{
    private static readonly Logger HubLog = Log.For("hub");

    #region Partners

    public FloatingJoystick? joystick;
    public MainCharacterControl Player = null!;
    public UIManager MainUI = null!;
    public TapTapManager? TPM;
    public AdManager? ADM;
    public PlayerGuideManager? NPGM;
    public BossAssetManager? BAM;
    public ShelterManager? SHM;
    public NPCManager? NPCM;
    public PetManager? PETM;
    public GameObject? MainCity;
    public StreetControl? StreetControl;
    public CompanyVideoGameControl? CompanyVideo;
    public CompanyPhoneGameControl? CompanyPhone;
    public SecondSpaceControl? ConvenienceStoreGame;
    public SecondSpaceControl? Automobile4SStoreGame;
    public SecondSpaceControl? UndParkerGame;
    public SecondSpaceControl? HospitalRoomGame;
    public FishingGameControl? FishingGameController;

    #endregion

    #region Steps and clock

    public Delegate_PlayerMoveProcess PlayerMoveProcess = null!;
    public Delegate_TimeSubSystemUpdate TimeSubSystemUpdate = null!;
    public Delegate_PlayerStateProcess PlayerStateProcess = null!;

    public float LastTime_Satiety;
    public float LastTime_PlayerState;
    public float LastTime_PlayerPos;
    public float LastTime_CloudSaveCheck;

    /// <summary>Real seconds per game minute.</summary>
    public float GameOneMinutes = 1.0f;

    /// <summary>Day number, from 1.</summary>
    public int TotalDays;

    /// <summary>Clock base: the time of day (hours) at <see cref="ThisTimeGameRunningStartTime"/>.</summary>
    public float MainSceneStartTime = 6.5f;

    /// <summary>Running-time stamp (seconds) from which the clock counts.</summary>
    public float ThisTimeGameRunningStartTime;

    public float GameOneDayStartTime = 6.5f;
    public float GameCanGoSleepTime = 18.5f;
    public float GameOneDayEndTime = 22.5f;

    /// <summary>The current time of day in hours, recomputed by the clock step.</summary>
    public float NowTimeHours;

    public float LastTimeSavePassedTime;

    public Routine? FixedRoutine;
    public bool FixedRoutineStartOk = true;

    #endregion

    #region Creation and first frame

    protected override void Awake()
    {
        FindPartners();
        LoadAndApplyJoystickType();
        InitDebugLog();
        ShowFillStateADButton(false);
        ResumeAllSystem();
        ReadDayAndClock();
        ClearReturnFlags();
        var now = Time.time;
        LastTime_Satiety = LastTime_PlayerState = LastTime_PlayerPos = LastTimeSavePassedTime = LastTime_CloudSaveCheck = now;
        ThisTimeGameRunningStartTime = now;
        HubLog.Info("ThisTimeGameRunningStartTime: " + ThisTimeGameRunningStartTime);
        LotterySubGameInit();
        StartFixedRoutine();
    }

    private void FindPartners()
    {
        TPM = GameObject.Find(GamePaths.TapTapManager)?.GetComponent<TapTapManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        ADM?.EnterScene();
        NPGM = Component<PlayerGuideManager>(GamePaths.PlayerGuideManager);
        BAM = Component<BossAssetManager>(GamePaths.BossAssetManager);
        SHM = Component<ShelterManager>(GamePaths.ShelterManager);
        NPCM = Component<NPCManager>(GamePaths.NPCManager);
        PETM = Component<PetManager>(GamePaths.PetManager);
        Player = Component<MainCharacterControl>(GamePaths.Player)!;
        MainUI = Component<UIManager>(GamePaths.MainUI)!;
        MainCity = GameObject.Find(GamePaths.MainCity);
        StreetControl = Component<StreetControl>(GamePaths.Street);
        CompanyVideo = Component<CompanyVideoGameControl>(GamePaths.CompanyVideoSpace);
        CompanyPhone = Component<CompanyPhoneGameControl>(GamePaths.CompanyPhoneSpace);
        ConvenienceStoreGame = Component<SecondSpaceControl>(GamePaths.ConvenienceStoreSpace);
        Automobile4SStoreGame = Component<SecondSpaceControl>(GamePaths.Automobile4SStoreSpace);
        UndParkerGame = Component<SecondSpaceControl>(GamePaths.UndParkerSpace);
        HospitalRoomGame = Component<SecondSpaceControl>(GamePaths.HospitalRoomSpace);
        FishingGameController = Component<FishingGameControl>(GamePaths.FishingSeaRegion);
    }

    private static T? Component<T>(string path) where T : class
    {
        var go = GameObject.Find(path);
        if (go is null) HubLog.Warn($"partner missing at \"{path}\"");
        return go?.GetComponent<T>();
    }

    /// <summary>The highest day a save may hold, far beyond any play, so the day counter never overflows.</summary>
    public const int MaxLoadedDays = 1_000_000;

    private void ReadDayAndClock()
    {
        // Both are brought into range as they are read (a warning names what was stored).
        TotalDays = DayPrefs.LoadTotalDays(out _);
        MainUI?.SetDayNum(TotalDays);

        // One outside the day is brought to its start or its end.
        MainSceneStartTime = DayPrefs.LoadStartTime(GameOneDayStartTime, GameOneDayEndTime, out _);
        NowTimeHours = MainSceneStartTime;
        HubLog.Info("MainSceneStartTime: " + MainSceneStartTime);
    }

    /// <summary>A return from a scene of its own has been taken over: its flag goes back to 0.</summary>
    private void ClearReturnFlags()
    {
        foreach (var key in new[] { PrefKeys.ReturnFromFactoryGame, PrefKeys.ReturnFromBuildingSiteGame, PrefKeys.ReturnFromNetBarsGame })
            ResetFlag(key);
        if (!ResetFlag(PrefKeys.ReturnFromHouseRoomGame) || Player is null) return;
        Player.ResetSpeedMultipiler();
        if (!Player.CheckDrivingVehiclesIntoScene()) return;
        Player.ClearDrivingVehiclesIntoScene();
        Player.UseVehicle();
    }

    private static bool ResetFlag(string key)
    {
        if (PlayerPrefs.GetInt(key, 0) != 1) return false;
        PlayerPrefs.SetInt(key, 0);
        PlayerPrefs.Save();
        return true;
    }

    private void StartFixedRoutine()
    {
        if (FixedRoutine is not null) StopCoroutine(FixedRoutine);
        try
        {
            FixedRoutine = StartCoroutine(FixedProgress());
            FixedRoutineStartOk = !FixedRoutine.IsFinished;
            if (!FixedRoutineStartOk) HubLog.Error("FixedProgress routine could not be started; running on the fixed step instead");
        }
        catch (InvalidOperationException ex)
        {
            HubLog.Error("FixedProgress routine could not be started: " + ex.Message);
            FixedRoutineStartOk = false;
        }
    }

    protected override void Start()
    {
        HubLog.Info("MainScene Start.");
        var screen = Context().Screen;
        screen.vSync = false;
        screen.neverSleep = true;
        Application.targetFrameRate = 60;
        NPGM?.NewPlayerGuideInit();
        Player?.EnterMainScene();
        MainUI?.showPlayerData();
        GameSpaceStart();
        StreetControl?.CityStreetsShowHideProcess();
    }

    private static EngineContext Context() => EngineContext.Current;

    #endregion

    #region Periodic work

    private System.Collections.IEnumerator FixedProgress()
    {
        while (true)
        {
            OneSecondTick();
            yield return new WaitForSeconds(1f);
        }
    }

    private void OneSecondTick()
    {
        TimeSubSystemUpdate();
        PlayerStateProcess();
        PlayerPosSaveProcess();
        CloudSaveProcess();
        ReportSaveFailure();
    }

    protected override void FixedUpdate()
    {
        if (!FixedRoutineStartOk) OneSecondTick();
    }

    protected override void Update() => PlayerMoveProcess();

    public void PlayerMoveProcessRunning()
    {
        var h = joystick?.Horizontal ?? 0f;
        var v = joystick?.Vertical ?? 0f;
        if (h == 0f) h = Input.GetAxisRaw("Horizontal");
        if (v == 0f) v = Input.GetAxisRaw("Vertical");
        Player?.Move(h * Time.deltaTime, v * Time.deltaTime);
    }

    public void PlayerMoveProcessStop() { }

    public void TimeSubSystemUpdateRunning()
    {
        var elapsed = Time.time - ThisTimeGameRunningStartTime;
        NowTimeHours = MainSceneStartTime + elapsed / GameOneMinutes / 60f;
        ShowClock();
        if (CheckNowTimeOver(elapsed, GameOneDayEndTime)) DailyTimeExhaustion();
        if (Time.time - LastTimeSavePassedTime < 5f) return;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, NowTimeHours);
        PlayerPrefs.Save();
        if (CheckNowTimeOver(elapsed, GameCanGoSleepTime)) MainUI?.showEndTodayButton(true);
        LastTimeSavePassedTime = Time.time;
    }

    public void TimeSubSystemUpdateStop() { }

    private void ShowClock()
    {
        var hours = (int)NowTimeHours;
        var minutes = (int)(NowTimeHours * 60f % 60f);
        MainUI?.SetNowTime(hours, minutes);
    }

    public void PlayerStateProcessRunning()
    {
        var now = Time.time;
        if (now - LastTime_Satiety >= GameOneMinutes * 9.6f)
        {
            var satiety = Player.getPlayerSatiety();
            Player.setPlayerCurrSatiety(satiety >= 0 ? satiety - 1 : satiety);
            LastTime_Satiety = now;
        }
        if (now - LastTime_PlayerState < 1f) return;
        var healthy = Player.getPlayerHealthy();
        if (Player.getPlayerSatiety() < 0) SatietyExhaustion();
        if (healthy <= 0) HealthyExhaustion();
        if (Player.getPlayerMood() <= 0) Player.setPlayerCurrHealthy(healthy - 1);
        LastTime_PlayerState = now;
        MainUI?.showPlayerData();
    }

    public void PlayerStateProcessStop() { }

    #endregion

    #region Clock operations

    /// <summary>Spends game time: the clock jumps by the hours at the next clock step.</summary>
    public void UseTime(float hours)
    {
        if (!float.IsFinite(hours))
        {
            HubLog.Warn("UseTime ignored hours that are not a number");
            return;
        }
        MainSceneStartTime += hours;
        // Saved at once, with what the activity paid in this frame: a restart never finds it paid and the clock behind.
        NowTimeHours += hours;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, NowTimeHours);
        PlayerPrefs.Save();
    }

    public int getTotalDays() => TotalDays;

    /// <summary>Sets the day, held within 1 to <see cref="MaxLoadedDays"/>; shows and saves it.</summary>
    public void setTotalDays(int days)
    {
        days = DayPrefs.Held(days);
        TotalDays = days;
        MainUI?.SetDayNum(days);
        PlayerPrefs.SetInt(PrefKeys.TotalDays, days);
        PlayerPrefs.Save();
    }

    public float getNowGameTime() => NowTimeHours;

    /// <summary>Sets the time of day; the clock counts on from it, so the next clock step shows this time.</summary>
    public void ForceSetNowGameTime(float hours)
    {
        if (!float.IsFinite(hours))
        {
            HubLog.Warn("ForceSetNowGameTime ignored hours that are not a number");
            return;
        }
        NowTimeHours = hours;
        MainSceneStartTime = hours;
        ThisTimeGameRunningStartTime = Time.time;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
        PlayerPrefs.Save();
    }

    /// <summary>True when the clock base plus the elapsed running seconds has reached the target time of day.</summary>
    public bool CheckNowTimeOver(float elapsed, float target) =>
        MainSceneStartTime * 60f + elapsed / GameOneMinutes >= target * 60f;

    public bool checkStageCondition() => false;

    public void StopAllSystem()
    {
        PlayerMoveProcess = PlayerMoveProcessStop;
        TimeSubSystemUpdate = TimeSubSystemUpdateStop;
        PlayerStateProcess = PlayerStateProcessStop;
    }

    public void ResumeAllSystem()
    {
        PlayerMoveProcess = PlayerMoveProcessRunning;
        TimeSubSystemUpdate = TimeSubSystemUpdateRunning;
        PlayerStateProcess = PlayerStateProcessRunning;
    }

    public void StopPlayerStateProcess() => PlayerStateProcess = PlayerStateProcessStop;

    public void ResumePlayerStateProcess()
    {
        LastTime_Satiety = Time.time;
        LastTime_PlayerState = Time.time;
        PlayerStateProcess = PlayerStateProcessRunning;
    }

    #endregion
}
