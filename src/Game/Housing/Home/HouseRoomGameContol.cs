using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Guide;
using Game.NPC;
using Game.Player;
using Game.Services;
using Game.UI;

using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

/// <summary>The home scene's controller on "GameController" of "HouseRoomScene": while the player is at home it
/// stands in for the city's hub and UI (the clock and day number, status decay and fainting, the HUD and the boxes),
/// puts the player to bed, ends the day through the same settlement as the city, and leads back to the city.</summary>
/// <remarks>It keeps no file of its own: the day number and the clock go to the preference store, money and status
/// through the player. The three steps run every frame with their own timers; stopping and resuming swaps the
/// callbacks in their slots.</remarks>
public partial class HouseRoomGameContol : Behaviour, IHouseRoomGameControl, IDayEndHub
{
    private static readonly Logger HomeLog = Log.For("home");

    #region Partners

    public FloatingJoystick? joystick;
    public GameObject? RegalCommunityMajorRoomDoor;
    public GameObject? RegalCommunitySecondRoomDoor;
    public string? ExitPicture = "home/exit_picture";
    /// <summary>The five take-away pictures, in menu order.</summary>
    public List<string?> IconSpriteList = new() { "home/takeaway1", "home/takeaway2", "home/takeaway3", "home/takeaway4", "home/takeaway5" };
    public PlayerGuideManager? NPGM;
    public MainCharacterControl? Player;
    public AdManager? ADM;
    public GameObject? MainUI;
    public AudioSource? UIAudioSource;
    public GameObject? SceneMask, CanvasInfo1, CanvasInfo2, CanvasDialogType1, CanvasSelect1, CanvasSelect1Ad, CanvasSelect2, CanvasList1;
    public readonly List<GameObject> CanvasInfo1Stack = new();
    public GameObject? NoticeCanvas;
    public Text? MoneyText, SatietyText, HealthyText, MoodText, DateTimeText;
    public RectTransform? SatietyValue, HealthyValue, MoodValue;
    public GameObject? DayNumCanvas;
    public float StateBarUILength;

    /// <summary>The settlement's partners in this scene, composed under "Managers" by the same hooks as the city's.</summary>
    public ShelterManager? SHM;
    public NPCManager? NPCM;
    public BossAssetManager? BAM;

    #endregion

    #region Steps and clock

    public Action PlayerMoveProcess = () => { };
    public Action TimeSubSystemUpdate = () => { };
    public Action PlayerStateProcess = () => { };

    /// <summary>Real seconds per game minute.</summary>
    public float GameOneMinutes = 1f;
    public float MainSceneStartTime = 6.5f;
    public float ThisTimeGameRunningStartTime;
    public float GameOneDayStartTime = 6.5f;
    public float GameCanGoSleepTime = 18.5f;
    public float GameOneDayEndTime = 22.5f;
    public float NowTimeHours;
    public int TotalDays { get; private set; }
    public float LastTimeSavePassedTime;
    public float LastTime_Satiety, LastTime_PlayerState, LastTime_PlayerPos;

    /// <summary>The rented room the scene shows (1 second bedroom, 2 master bedroom, 3 whole flat; 0 none).</summary>
    public int PlayerShelterId;

    /// <summary>The callbacks this scene's night runs, as the city's hub keeps its own.</summary>
    public readonly DayEndTable DayEnds = new();

    /// <summary>Test seam: told the name of each settlement step just before it runs.</summary>
    public Action<string>? BeforeDayEndStep;

    #endregion

    #region Creation and first frame

    protected override void Awake()
    {
        var playerObj = GameObject.FindWithTag("Player");
        Player = playerObj?.GetComponent<MainCharacterControl>();
        SetUpVehicle();
        // A game killed at home resumes in front of the community, where leaving would have put the player.
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosX, P.CityReturnPoint.X);
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosY, P.CityReturnPoint.Y);
        PlayerPrefs.Save();
        Player?.SetPlayerPosition(0, 0);
        NPGM = GameObject.Find(GamePaths.PlayerGuideManager)?.GetComponent<PlayerGuideManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        NPCM = GameObject.Find(GamePaths.NPCManager)?.GetComponent<NPCManager>();
        BAM = GameObject.Find(GamePaths.BossAssetManager)?.GetComponent<BossAssetManager>();
        FindUi();
        ReadDay();
        Player?.EnterHouseRoomScene();
        LoadAndApplyJoystickType();
        RoomSetUp();
        OutSellDataInit();
        ReadClock();
        ResumeAllSystem();
    }

    private void SetUpVehicle()
    {
        if (Player is null) return;
        if (Player.DrivingVehicles)
        {
            Player.SetDrivingVehiclesIntoScene();
            Player.GetOutVehicle();
        }
        else Player.ClearDrivingVehiclesIntoScene();
        if (Player.hasOpenedVehicleSync()) Player.SyncSpeedMultipiler();
    }

    private void FindUi()
    {
        MainUI = GameObject.Find(P.MainUI);
        UIAudioSource = MainUI?.GetComponent<AudioSource>();
        GameObject? Child(string path) => MainUI?.transform.Find(path)?.gameObject;
        SceneMask = Child(P.SceneMask);
        CanvasInfo1 = Child(P.CanvasInfo1);
        CanvasInfo2 = Child(P.CanvasInfo2);
        CanvasDialogType1 = Child(P.DialogBox);
        CanvasSelect1 = Child(P.CanvasSelect1);
        CanvasSelect1Ad = Child(P.CanvasSelect1Ad);
        CanvasSelect2 = Child(P.CanvasSelect2);
        CanvasList1 = Child(P.CanvasList1);
        NoticeCanvas = Child(P.NoticeCanvas);
        foreach (var hidden in new[] { SceneMask, CanvasSelect1, CanvasSelect2, CanvasSelect1Ad, NoticeCanvas }) hidden?.SetActive(false);
        MoneyText = Child(P.MoneyText)?.GetComponent<Text>();
        SatietyValue = Child("UserDataCanvas/StaminaProgress/Value")?.transform as RectTransform;
        SatietyText = Child("UserDataCanvas/StaminaProgress/Text")?.GetComponent<Text>();
        HealthyValue = Child("UserDataCanvas/HealthyProgress/Value")?.transform as RectTransform;
        HealthyText = Child("UserDataCanvas/HealthyProgress/Text")?.GetComponent<Text>();
        MoodValue = Child("UserDataCanvas/MoodProgress/Value")?.transform as RectTransform;
        MoodText = Child("UserDataCanvas/MoodProgress/Text")?.GetComponent<Text>();
        StateBarUILength = (Child("UserDataCanvas/StaminaProgress")?.transform as RectTransform)?.sizeDelta.X ?? 0f;
        DateTimeText = Child(P.ClockText)?.GetComponent<Text>();
        DayNumCanvas = Child("UserDataCanvas/DayNumCanvas");
        joystick = Child(P.Joystick)?.GetComponent<FloatingJoystick>();
    }

    private void ReadDay()
    {
        TotalDays = DayPrefs.LoadTotalDays(out _);
        SetDayNum(TotalDays);
    }

    private void ReadClock()
    {
        // A stored clock outside the day would never reach its end: it is brought inside.
        MainSceneStartTime = DayPrefs.LoadStartTime(GameOneDayStartTime, GameOneDayEndTime, out _);
        NowTimeHours = MainSceneStartTime;
        HomeLog.Info("MainSceneStartTime: " + MainSceneStartTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void LoadAndApplyJoystickType()
    {
        var settings = GameSettingsData.LoadOrCreate(EngineContext.Current.Saves);
        if (joystick is null) return;
        var type = settings.joystickType is 1 or 2 ? settings.joystickType : 1;
        joystick.SetJoystickType(type);
        if (type != 2) return;
        joystick.SetFixedBackgroundPosition(settings.hasJoystickFixedPos
            ? new Vector2(settings.joystickFixedPosX, settings.joystickFixedPosY)
            : joystick.GetDefaultBackgroundAnchoredPosition());
    }

    protected override void Start()
    {
        foreach (var hidden in new[] { CanvasList1, CanvasInfo1, CanvasInfo2, CanvasDialogType1 }) hidden?.SetActive(false);
        MainUI?.transform.Find(P.StateAdButton)?.gameObject.SetActive(false);
        // The developer's refill shows for the internal account only, as the city's developer buttons do.
        var internalAccount = GameObject.Find(GamePaths.TapTapManager)?.GetComponent<TapTapManager>()?.IsInternalAccounts == true;
        MainUI?.transform.Find(P.DebugStateButton)?.gameObject.SetActive(internalAccount);
        NPGM?.NewPlayerGuideInit();
        showPlayerData();
        var now = Time.time;
        ThisTimeGameRunningStartTime = LastTime_Satiety = LastTime_PlayerState = LastTime_PlayerPos = LastTimeSavePassedTime = now;
    }

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    #endregion

    #region Steps

    protected override void Update()
    {
        TimeSubSystemUpdate();
        PlayerMoveProcess();
        PlayerStateProcess();
        if (Input.GetKeyDown(Key.Escape)) CloseTopBoxByKey();
    }

    /// <summary>Game hours since the clock base, from the engine clock.</summary>
    private float ElapsedMinutes() => (Time.time - ThisTimeGameRunningStartTime) / GameOneMinutes;

    private bool ReachedTime(float hours) => MainSceneStartTime * 60f + ElapsedMinutes() >= hours * 60f;

    /// <summary>True once the box of the day's end has been raised; the clock then stands at 22:30.</summary>
    public bool DayIsOver { get; private set; }

    public void TimeSubSystemUpdateRunning()
    {
        NowTimeHours = MainSceneStartTime + ElapsedMinutes() / 60f;
        if (ReachedTime(GameOneDayEndTime))
        {
            // The day ends at 22:30: the clock stands there until the player goes to bed, so it never runs past
            // midnight while the box waits.
            NowTimeHours = GameOneDayEndTime;
            if (!DayIsOver) DailyTimeExhaustion();
        }
        ShowClock();
        if (Time.time - LastTimeSavePassedTime < 5f) return;
        SaveClock();
    }

    private void SaveClock()
    {
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, NowTimeHours);
        PlayerPrefs.Save();
        LastTimeSavePassedTime = Time.time;
    }

    private void ShowClock()
    {
        var hours = (int)NowTimeHours;
        var minutes = (int)(NowTimeHours * 60f % 60f);
        UISetNowTime(hours, minutes);
    }

    public void UISetNowTime(int hour, int min)
    {
        if (DateTimeText is not null) DateTimeText.text = ClockLabel(hour, min);
    }

    /// <summary>"H:MM" with a leading blank before a one-digit hour.</summary>
    public static string ClockLabel(int hour, int min) => UIManager.ClockText(hour, min);

    public void PlayerMoveProcessRunning()
    {
        var h = joystick?.Horizontal ?? 0f;
        var v = joystick?.Vertical ?? 0f;
        if (h == 0f) h = Input.GetAxisRaw("Horizontal");
        if (v == 0f) v = Input.GetAxisRaw("Vertical");
        // While a box is up the movement keys belong to it.
        if (HoldsMovementKeys()) h = v = 0f;
        Player?.Move(h * Time.deltaTime, v * Time.deltaTime);
    }

    public void PlayerStateProcessRunning()
    {
        if (Player is null) return;
        var now = Time.time;
        if (now - LastTime_Satiety >= GameOneMinutes * 9.6f)
        {
            var s = Player.getPlayerSatiety();
            Player.setPlayerCurrSatiety(s >= 0 ? s - 1 : s);
            LastTime_Satiety = now;
        }
        if (now - LastTime_PlayerState >= 1f)
        {
            var show = false;
            var satiety = Player.getPlayerSatiety();
            if (satiety < 0) SatietyExhaustion();
            else show = satiety <= 60;
            var healthy = Player.getPlayerHealthy();
            if (healthy <= 0) HealthyExhaustion();
            else show = show || healthy <= 60;
            if (Player.getPlayerMood() <= 0) Player.setPlayerCurrHealthy(healthy - 1);
            else show = show || Player.getPlayerMood() <= 60;
            LastTime_PlayerState = now;
            showPlayerData();
            MainUI?.transform.Find(P.StateAdButton)?.gameObject.SetActive(show);
        }
        if (now - LastTime_PlayerPos >= 5f) LastTime_PlayerPos = now;
    }

    public void StopAllSystem()
    {
        PlayerMoveProcess = () => { };
        TimeSubSystemUpdate = () => { };
        PlayerStateProcess = () => { };
    }

    public void ResumeAllSystem()
    {
        PlayerMoveProcess = PlayerMoveProcessRunning;
        TimeSubSystemUpdate = TimeSubSystemUpdateRunning;
        PlayerStateProcess = PlayerStateProcessRunning;
    }

    #endregion

    #region Clock and day operations

    /// <summary>An activity spends game hours: the clock moves on from the next frame.</summary>
    public void UseTime(float usedTime)
    {
        if (!float.IsFinite(usedTime))
        {
            HomeLog.Warn("UseTime ignored hours that are not a number");
            return;
        }
        MainSceneStartTime += usedTime;
    }

    public void setTotalDays(int totalDays)
    {
        totalDays = DayPrefs.Held(totalDays);
        TotalDays = totalDays;
        SetDayNum(totalDays);
        PlayerPrefs.SetInt(PrefKeys.TotalDays, totalDays);
        PlayerPrefs.Save();
    }

    public int getTotalDays() => TotalDays;

    public int getPlayerShelterId() => PlayerShelterId;

    public bool CheckNowTimeOver(float nowTime, float targetTime) => MainSceneStartTime * 60f + nowTime / GameOneMinutes >= targetTime * 60f;

    public bool checkHasPlaced(int furnitureType) => Player?.checkFurnitureHasPlaced(furnitureType) == true;

    public void OneDayEndListRegister(OneDayEndProcessObject obj) => DayEnds.Register(obj);

    public void OneDayEndListUnregister(string name) => DayEnds.Unregister(name);

    #endregion

    #region HUD

    public bool showPlayerData()
    {
        if (Player is null) return true;
        setPlayerData(Player.Satiety, Player.Healthy, Player.Mood, Player.CurrentMoney);
        if (MainUI?.transform.Find("UserDataCanvas/ShelterCanvas/ShelterText")?.gameObject.GetComponent<Text>() is { } home)
            home.text = ShelterLine(PlayerShelterId, Player.CheckHouseOwned(PlayerShelterId) ? Player.getHouseRemainderDays(PlayerShelterId) : 0);
        return true;
    }

    /// <summary>The residence line of the rented room the scene shows: its lease days, or that it ran out.</summary>
    public static string ShelterLine(int room, int daysLeft) =>
        room is < 1 or > 3 ? "住处: 无" : daysLeft > 0 ? "住处: 出租屋(剩余" + daysLeft + "天)" : "住处: 出租屋(已到期)";

    public bool setPlayerData(int Satiety, int Healthy, int Mood, double Money)
    {
        SatietyValueSet(Satiety);
        HealthyValueSet(Healthy);
        MoodValueSet(Mood);
        if (MoneyText is not null) MoneyText.text = UIManager.MoneyLabel(Money);
        return true;
    }

    public void SatietyValueSet(int v) => BarSet(SatietyValue, SatietyText, v, Player?.getPlayerMaxSatiety() ?? 100);

    public void HealthyValueSet(int v) => BarSet(HealthyValue, HealthyText, v, Player?.getPlayerMaxHealthy() ?? 100);

    public void MoodValueSet(int v) => BarSet(MoodValue, MoodText, v, Player?.getPlayerMaxMood() ?? 100);

    private void BarSet(RectTransform? value, Text? label, int v, int max)
    {
        if (value is not null && max > 0)
        {
            var share = Math.Clamp((float)v / max, 0f, 1f);
            value.sizeDelta = new Vector2(-(1f - share) * StateBarUILength, value.sizeDelta.Y);
        }
        if (label is not null) label.text = v + " <color=#9F0F00>/</color> " + max;
    }

    public void SetDayNum(int day)
    {
        if (DayNumCanvas?.transform.Find("DateText")?.gameObject.GetComponent<Text>() is { } t) t.text = UIManager.DayText(day);
    }

    public void PlayEffectSound(int audio)
    {
        if (UIAudioSource is null || audio < 0) return;
        var clip = Game.Audio.AudioClips.Get((AudioClipIdent)audio);
        if (clip is not null) UIAudioSource.PlayOneShot(clip);
    }

    #endregion
}
