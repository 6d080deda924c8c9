using Engine;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Items;
using Game.Phone;
using Game.UI;

namespace Game.Player;

/// <summary>The player on the scene object "player": money, status values, attributes, bag, position, shelter,
/// houses, companies and vehicles.</summary>
/// <remarks>
/// One player lives for the whole run: the first copy becomes <see cref="Instance"/> and is kept across scene
/// loads; a copy composed by a later scene destroys itself at creation. Money and the status values live in the
/// preference store and are written at every change; the record <see cref="Data"/> is rewritten after every change.
/// </remarks>
public partial class MainCharacterControl : Behaviour
{
    private static readonly Logger PlayerLog = Log.For("player");
    private static readonly PerWorld<MainCharacterControl> _instance = new();

    /// <summary>The one live player of this world.</summary>
    public static MainCharacterControl? Instance => _instance.Value;

    #region Settings and values

    /// <summary>Walking speed given to <see cref="Speed"/> at creation.</summary>
    public float InitSpeed = 4f;
    public double InitMoney = 100;
    public int InitSatiety = 100;
    public int InitHealthy = 100;
    public int InitMood = 100;

    /// <summary>Money; below zero only through a change allowed below zero (the daily costs).</summary>
    public double CurrentMoney;
    /// <summary>-1 to the satiety maximum; -1 marks exhaustion.</summary>
    public int Satiety = 100;
    /// <summary>0 to the health maximum.</summary>
    public int Healthy = 100;
    /// <summary>-1 to the mood maximum.</summary>
    public int Mood = 100;

    /// <summary>Highest allowed <see cref="PlayerAttribute.videoCutMax"/>.</summary>
    public int VideoCutMaxAttrLimit = MainCharacterData.VideoCutMaxLimit;
    public int NewPlayerGuideStage;
    /// <summary>Stage of the road-of-riches progress.</summary>
    public int CurrStageRoadOfRich;
    public bool NetBarsBOSS;
    /// <summary>Last random attribute gain of a facility.</summary>
    public int facilityAttrAddLast;

    /// <summary>The saved record.</summary>
    public MainCharacterData Data = new();
    public string PlayerDataJsonPath = "";
    /// <summary>True when the record file did not exist (or could not be used) at creation.</summary>
    public bool NotReadMainCharacterData;
    /// <summary>The default look, filled at creation.</summary>
    public EquipmentWeared[] EquipmentWearedDefaultList = MainCharacterData.NewEquipmentList();
    /// <summary>The player's bag, loaded at creation.</summary>
    public BagClass MyBag = null!;
    /// <summary>Weighted draw of a sports outcome 0 to 4.</summary>
    public RandomPoolObject SportEventRandomPool;

    #endregion

    #region Buff modes (not saved)

    /// <summary>Satiety is not used up: decreases are ignored.</summary>
    public bool NoConStatiety;
    /// <summary>Health is not used up: decreases are ignored.</summary>
    public bool NoConHealthy;
    /// <summary>Mood is not used up: decreases are ignored.</summary>
    public bool NoConMood;
    /// <summary>Facilities are free (read by their callers).</summary>
    public bool NoConMoney;

    #endregion

    #region Partners

    public CharacterAnimator? Anim;
    public Rigidbody2D? Body;
    public PlayerPhoneControl? PlayerPhone;
    public GameObject? CanvasWord;
    public GameObject? MyOutlook;
    public GameObject? CarOutLook;
    public GameObject? Vehicle;
    public UIManager? MainUI;
    public GameControl? GameController;
    public Housing.ShelterManager? SHM;

    /// <summary>Floating-notice templates for satiety (1), health (2) and mood (3); scene content.</summary>
    public GameObject? NoticeCanvasTemp1;
    public GameObject? NoticeCanvasTemp2;
    public GameObject? NoticeCanvasTemp3;

    #endregion

    private bool _isDuplicate;

    #region Creation and first frame

    protected override void Awake()
    {
        if (!KeptInstance.Claim(_instance, this))
        {
            PlayerLog.Info("Player has create.");
            _isDuplicate = true;
            return;
        }
        PlayerLog.Info("Player not create.");

        FindPartners();
        InitBag();
        LoadRecord();
        ReadProgressAndPosition();
        InitAttributes();
        ClampLoadedStatus();
        InitState();
        InitEquipment();
        if (NotReadMainCharacterData) ResetFurnitureUseList();
        Speed = InitSpeed;
        InitShelter();
        PlayerPhone?.PhoneInit();
    }

    private void InitBag()
    {
        MyBag = new BagClass();
        MyBag.Init();
    }

    private void FindPartners()
    {
        Anim = GetComponent<CharacterAnimator>();
        Body = GetComponent<Rigidbody2D>();
        PlayerPhone = transform.Find(PlayerPaths.Phone)?.gameObject.GetComponent<PlayerPhoneControl>();
        CanvasWord = transform.Find(PlayerPaths.CanvasWord)?.gameObject;
        MyOutlook = transform.Find(PlayerPaths.Outlook)?.gameObject;
        CarOutLook = transform.Find(PlayerPaths.Car)?.gameObject;
        Vehicle = transform.Find(PlayerPaths.Vehicle)?.gameObject;
        NoticeCanvasTemp1 ??= transform.Find(PlayerPaths.NoticeTemplate1)?.gameObject;
        NoticeCanvasTemp2 ??= transform.Find(PlayerPaths.NoticeTemplate2)?.gameObject;
        NoticeCanvasTemp3 ??= transform.Find(PlayerPaths.NoticeTemplate3)?.gameObject;
        FindScenePartners();
        if (MyOutlook is { } outlook) SetOutlookTowards(outlook, FacingRight);
    }

    /// <summary>The partners that belong to the city scene; found again each time the city is entered.</summary>
    private void FindScenePartners()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<Housing.ShelterManager>();
        CarM = GameObject.Find(GamePaths.CarManager)?.GetComponent<Vehicles.CarManager>();
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        PlayerLog.Info("Player Start.");
        if (FindMainUI() is { } ui) ui.setPlayerData(Satiety, Healthy, Mood, CurrentMoney);
        PlayerLog.Info("Player 体力值:" + Satiety + ", 健康值:" + Healthy + ", 心情值:" + Mood + ", $" + Inv(CurrentMoney));
        CanvasWord?.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(CheckStateAndSpeakWord());
    }

    /// <summary>Values written by an older or damaged game outside their ranges are brought back into them.</summary>
    private void ClampLoadedStatus()
    {
        Satiety = Math.Clamp(Satiety, ExhaustedStatus, Math.Max(ExhaustedStatus, CalculateMaxSatiety()));
        Healthy = Math.Clamp(Healthy, 0, Math.Max(0, CalculateMaxHealthy()));
        Mood = Math.Clamp(Mood, ExhaustedStatus, Math.Max(ExhaustedStatus, CalculateMaxMood()));
    }

    protected override void OnDestroy() => KeptInstance.Release(_instance, this);

    #endregion

    #region Scene entry

    /// <summary>The city scene starts: its partners (the UI, the hub, the shelter and car services) are bound
    /// again and the phone starts.</summary>
    public void EnterMainScene()
    {
        Anim = GetComponent<CharacterAnimator>();
        Body = GetComponent<Rigidbody2D>();
        FindScenePartners();
        if (PlayerPhone is { } phone && phone)
        {
            phone.PhoneInit();
            phone.PhoneStart();
        }
    }

    /// <summary>The player leaves for a scene of its own ("HouseRoomScene" for the home, "no" for the others).</summary>
    public void EnterSubScene(string sceneName)
    {
        if (PlayerPhone is { } phone && phone) phone.EnterSubScene(sceneName);
    }

    public void UsePhone()
    {
        if (PlayerPhone is { } phone && phone) phone.EnterMainInterface();
    }

    public void PutAwayPhone()
    {
        if (PlayerPhone is { } phone && phone) phone.PutAwayPhone();
    }

    /// <summary>The city's UI while it exists (absent in scenes of their own and while scenes change).</summary>
    private UIManager? FindMainUI() => MainUI is { } ui && ui ? ui : null;

    private GameControl? FindGameController() => GameController is { } gc && gc ? gc : null;

    #endregion

    #region Other

    /// <summary>Rewrites the record file now (the housing service edits the house list in place, then calls this).</summary>
    public void ManualSaveData() => SaveData();

    private static string Inv(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    #endregion
}
