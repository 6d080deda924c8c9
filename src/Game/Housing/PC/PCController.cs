using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Housing.PC;

/// <summary>The home PC's controller: one copy on "SecondSpace/SecObjManagers/PCObj" in the city (for the bought
/// houses' computers) and one on "PCObj" of the home scene, both on the one record "PCData_JsonPath.json".</summary>
/// <remarks>Its notices, boxes, clock and HUD go to the city's UI and hub, or with <see cref="IsMainScene"/> false
/// to the home scene's controller. A scene whose "MainUI" has no "CanvasPC" gets the PC's desktop made beside its
/// panels, below its dialogs.</remarks>
public partial class PCController : Behaviour
{
    public const string PCDataFileName = "PCData_JsonPath.json";
    /// <summary>No class and no work while satiety, health or mood is below this.</summary>
    public const int MinStatusToUse = 30;

    private static readonly Logger PCLog = Log.For("pc");

    /// <summary>The picture of the screen mask while studying or working.</summary>
    public string? UsingPicture = "pc/using";

    /// <summary>True for the copy in the city scene; the home scene's copy answers to the home controller.</summary>
    public bool IsMainScene = true;

    public string PCDataJsonPath = "";
    public GameObject? GameControllerObj;
    public GameControl? GameController;
    public IHouseRoomGameControl? HouseRoomGameController;
    public GameObject? MainUIObj;
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public GameObject? SceneMask;
    public GameObject? SleepText;
    public GameObject? CanvasPC;
    public GameObject? AppCanvas;
    public bool NotReadPCData;
    public PCData Data = new();

    /// <summary>The index of the offer chosen in the list or taken; -1 none.</summary>
    public int VideoCutAppOrderSelected = -1;
    /// <summary>The offer chosen in the list (not saved).</summary>
    public OrderData CurrOrderData = new();
    public int CurrentLessonId = -1;

    protected override void Awake()
    {
        FindPartners();
        PCDataInit();
        PCOSInit();
        PCAppsInit();
    }

    protected override void Start()
    {
        FindPartners();
        CanvasPC?.SetActive(false);
    }

    private void FindPartners()
    {
        GameControllerObj ??= GameObject.Find(GamePaths.GameController);
        if (IsMainScene) GameController ??= GameControllerObj?.GetComponent<GameControl>();
        else HouseRoomGameController ??= GameControllerObj?.GetComponent<IHouseRoomGameControl>();
        MainUIObj ??= GameObject.Find(GamePaths.MainUI);
        if (IsMainScene) MainUI ??= MainUIObj?.GetComponent<UIManager>();
        Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        if (MainUIObj is null) return;
        SceneMask ??= MainUIObj.transform.Find(PCPaths.SceneMask)?.gameObject;
        if (IsMainScene) SleepText ??= SceneMask?.transform.Find(PCPaths.SleepText)?.gameObject;
        CanvasPC ??= MainUIObj.transform.Find(PCPaths.CanvasPC)?.gameObject ?? PCComposer.CanvasPCIn(MainUIObj.transform);
        AppCanvas ??= CanvasPC.transform.Find(PCPaths.AppCanvas)?.gameObject;
    }

    #region Record

    /// <summary>Reads the record; a missing file gives the first-game values, written with the first change.</summary>
    public void PCDataInit()
    {
        PCDataJsonPath = Utils.JsonGetSavePath(PCDataFileName);
        Data = Utils.JsonDataObjInit<PCData>(PCDataJsonPath, ref NotReadPCData);
        if (NotReadPCData) Data = new PCData();
        Data.FillMissing();
        VideoCutAppOrderSelected = Data.VCAppState == VideoCutAppUsingState.HasGetOrder ? TakenOfferIndex() : -1;
    }

    /// <summary>The offer of the order in progress: a taken offer with its type, pay, workload and term, else the
    /// first taken one. An offer delivered earlier today stays marked taken, so the first one alone could be it.</summary>
    private int TakenOfferIndex()
    {
        var first = -1;
        for (var i = 0; i < Data.VCOrderList.Length; i++)
        {
            var o = Data.VCOrderList[i];
            if (!o.hasAccept) continue;
            if (first < 0) first = i;
            var c = Data.CurrOrderData;
            if (o.typeStr == c.typeStr && o.moneyGains == c.moneyGains && o.maxProgress == c.maxProgress && o.termDays == c.termDays) return i;
        }
        return first;
    }

    private void SaveData() => Utils.JsonSaveData(PCDataJsonPath, Data);

    #endregion

    #region Desktop

    private void PCOSInit() => UIUtils.ButtonSetFunc(CanvasPC, PCPaths.StartMenuButton, ToggleStartMenu);

    private void PCAppsInit()
    {
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.NetLessonApp, EnterNetLessonsApp);
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.VideoCutApp, EnterVideoCutApp);
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.GetOrderButton, VideoCutAppGetOrder);
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.GoWorkButton, DoingVideoCutWork);
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.DeliveryButton, DeliveryVideoCutOrder);
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.CancelButton, CancelOrderButtonClick);
        // The ways out: the power button, the start menu's entries and each app window's close.
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.PowerButton, ShutDown);
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.StartMenuLessons, EnterNetLessonsApp);
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.StartMenuVideoCut, EnterVideoCutApp);
        UIUtils.ButtonSetFunc(CanvasPC, PCPaths.StartMenuShutDown, ShutDown);
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.NetLessonsInterface + "/" + PCPaths.WindowClose,
            () => UIUtils.GObjSetActive(AppCanvas, PCPaths.NetLessonsInterface, false));
        UIUtils.ButtonSetFunc(AppCanvas, PCPaths.VideoCutInterface + "/" + PCPaths.WindowClose,
            () => UIUtils.GObjSetActive(AppCanvas, PCPaths.VideoCutInterface, false));
    }

    /// <summary>Opens the desktop: the start menu and every app closed.</summary>
    public void UsePC()
    {
        FindPartners();
        UIUtils.GObjSetActive(CanvasPC, PCPaths.StartMenu, false);
        if (AppCanvas is not null) UIUtils.HideAllChild(AppCanvas);
        CanvasPC?.SetActive(true);
    }

    public void ToggleStartMenu()
    {
        var menu = UIUtils.FindChild(CanvasPC, PCPaths.StartMenu);
        menu?.SetActive(!menu.activeSelf);
    }

    /// <summary>Closes the desktop.</summary>
    public void ShutDown() => CanvasPC?.SetActive(false);

    /// <summary>Opens an app window with the start menu closed.</summary>
    private void ShowApp(string path)
    {
        UIUtils.GObjSetActive(CanvasPC, PCPaths.StartMenu, false);
        if (AppCanvas is not null) UIUtils.HideAllChild(AppCanvas);
        UIUtils.GObjSetActive(AppCanvas, path, true);
    }

    #endregion

    #region Scene adapters

    public void NoticeCanvasLite1Show(string str)
    {
        if (IsMainScene) MainUI?.NoticeCanvasLite1Show(str);
        else HouseRoomGameController?.NoticeCanvasLiteShow(str);
    }

    public void showPlayerData()
    {
        if (!IsMainScene) HouseRoomGameController?.showPlayerData();
    }

    public void UseTime(float time)
    {
        if (IsMainScene) GameController?.UseTime(time);
        else HouseRoomGameController?.UseTime(time);
    }

    public void ShowCanvasSelect1(string InteractiveStr, Action confirmButtonAction)
    {
        if (IsMainScene) MainUI?.ShowCanvasSelect1(InteractiveStr, confirmButtonAction, true);
        else HouseRoomGameController?.ShowCanvasSelect1(InteractiveStr, confirmButtonAction);
    }

    public void ShowCanvasSelect1Ad(string InteractiveStr, string bt1Str, Action confirmButtonAction, string bt2Str, Action adButtonAction)
    {
        if (IsMainScene) MainUI?.ShowCanvasSelect1Ad(InteractiveStr, bt1Str, confirmButtonAction, bt2Str, adButtonAction);
        else HouseRoomGameController?.ShowCanvasSelect1Ad(InteractiveStr, bt1Str, confirmButtonAction, bt2Str, adButtonAction);
    }

    public void ShowCanvasInfo1(string infoText, Action? confirmButtonAction)
    {
        if (IsMainScene) MainUI?.CanvasInfo1Show(infoText, confirmButtonAction);
        else HouseRoomGameController?.ShowCanvasInfo1(infoText, confirmButtonAction);
    }

    public void ShowCanvasInfo2(string str)
    {
        if (IsMainScene) MainUI?.CanvasInfo2Show(str);
        else HouseRoomGameController?.ShowCanvasInfo2(str);
    }

    #endregion

    #region Screen mask

    private string? _maskSprite;
    private Color32 _maskColor;
    private bool _maskDressed;

    /// <summary>Covers the screen with the PC's picture in black and the text, as long as the class or the work hour takes.</summary>
    public void SetMaskText(string text)
    {
        if (SceneMask is null) return;
        if (MaskImage() is { } image)
        {
            if (!_maskDressed)
            {
                _maskSprite = image.sprite;
                _maskColor = image.color;
                _maskDressed = true;
            }
            image.sprite = UsingPicture;
            image.color = new Color32(0, 0, 0, 255);
        }
        if (IsMainScene)
        {
            UIUtils.TextSetText(SceneMask, PCPaths.SleepText, text);
            SleepText?.SetActive(true);
        }
        else UIUtils.TextSetText(SceneMask, PCPaths.HomeMaskText, text);
        _maskText = text;
        SceneMask.SetActive(true);
    }

    private string? _maskText;

    /// <summary>Takes the mask away and gives it back its own picture, which the night screen uses. A mask that
    /// something else took over meanwhile (the night came during the hour) keeps showing its own text.</summary>
    public void HideMask()
    {
        if (SceneMask is null) return;
        if (_maskDressed && MaskImage() is { } image)
        {
            image.sprite = _maskSprite;
            image.color = _maskColor;
            _maskDressed = false;
        }
        var path = IsMainScene ? PCPaths.SleepText : PCPaths.HomeMaskText;
        var shown = UIUtils.FindChild(SceneMask, path)?.GetComponent<Text>()?.text;
        if (_maskText is not null && shown is not null && shown != _maskText) return;
        _maskText = null;
        if (IsMainScene) SleepText?.SetActive(false);
        SceneMask.SetActive(false);
    }

    /// <summary>The mask's picture: the city's mask itself, the home scene's its child "Image".</summary>
    private Image? MaskImage() =>
        (IsMainScene ? null : SceneMask?.transform.Find("Image")?.gameObject.GetComponent<Image>()) ?? SceneMask?.GetComponent<Image>();

    /// <summary>True while a class or a work hour covers the screen.</summary>
    private bool Busy => IsInvoking(HasLearnedLesson) || IsInvoking(HasDoingVideoCutWork);

    #endregion

    private bool StatusTooLow() =>
        Player is null || Player.Satiety < MinStatusToUse || Player.Healthy < MinStatusToUse || Player.Mood < MinStatusToUse;

    private static int TodayPref() => Engine.Storage.PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
}
