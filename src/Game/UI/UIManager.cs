using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Housing;
using Game.NPC;
using Game.PhoneCompany;
using Game.Player;
using Game.Services;
using Game.Vehicles;

namespace Game.UI;

/// <summary>The UI hub on the scene object "MainUI": the canvas table and stack, notices, dialogs and the HUD.</summary>
/// <remarks>
/// Its creation step finds its partners and every shared canvas by path and fills the canvas table; it must run
/// before the creation steps of the classes that register canvas builders (the housing service, the video
/// company's boss station). Its first frame runs the one-time wiring of the table canvases.
/// </remarks>
public partial class UIManager : Behaviour
{
    private static readonly Logger UiLog = Log.For("ui");

    #region Partners

    public GameControl? GameController;
    public MainCharacterControl? Player;
    public NPCManager? NPCM;
    public AdManager? ADM;
    public ShelterManager? SHM;
    public CarManager? CarM;
    public GameObject? MainCity;
    public GameObject? CompanyVideoSpace;
    public CompanyPhoneGameControl? CompanyPhone;
    public GameObject? Cat;

    #endregion

    #region Shared canvases

    public GameObject? CanvasDialogType1;
    public GameObject? CanvasInfo1;
    public GameObject? CanvasInfo1_1;
    public GameObject? CanvasInfo2;
    public GameObject? CanvasInfo3;
    public GameObject? CanvasInfo6;
    public GameObject? CanvasInfo8;
    public GameObject? CanvasSelect3;
    public GameObject? CanvasList1;
    public GameObject? CanvasAd1;
    public GameObject? CanvasEvent;
    public GameObject? CanvasMask;
    public GameObject? SceneMask;
    public Text? SleepText;
    public GameObject? NoticeCanvasTimeExhaustion;
    public GameObject? NoticeCanvas;
    public GameObject? NoticeCanvasLite1;
    public GameObject? NoticeCanvasLite2;
    public GameObject? NoticeCanvasLite3;
    public GameObject? PrivCanvas;
    public GameObject? SecondSpaceCanvas;

    /// <summary>The button templates lists copy from: goods, grid items, bag items.</summary>
    public GameObject? BuyGoodsButtonTemplate;
    public GameObject? GridButtonTemplate;
    public GameObject? BagButtonTemplate;

    #endregion

    #region Canvas table and stack

    /// <summary>One entry per <see cref="CanvasTypeIdent"/> below the bound.</summary>
    public CanvasData[] CanvasList = new CanvasData[(int)CanvasTypeIdent.EndCanvasType];

    /// <summary>Canvases hidden or covered by later ones. No depth limit.</summary>
    public Stack<GameObject> CanvasStack = new();

    /// <summary>The stacked information notes (copies of "CanvasInfo1").</summary>
    public Stack<GameObject> CanvasInfo1Stack = new();

    /// <summary>The canvas shown last, or null.</summary>
    public GameObject? CurrentCanvas;

    /// <summary>Canvas templates by <see cref="CanvasTypeIdent"/>; users copy them into their own panels.</summary>
    public GameObject?[] CanvasPrefabList = new GameObject?[(int)CanvasTypeIdent.EndCanvasType + 1];

    /// <summary>True while a story event card plays: closing all canvases then leaves the mask on.</summary>
    public bool eventPlaying;

    #endregion

    /// <summary>Pictures by <see cref="IconTypeIdent"/>.</summary>
    public string?[] IconSpriteList = IconPictures.Build();

    /// <summary>The attribute guide shown by the character board.</summary>
    public string AttrGuideStr = AttrGuideText;

    private bool _created;

    private const string AttrGuideText =
        "<color=#8A6C38>! 属性说明</color>\n\n<color=#FF8900>体力</color>：体力上限初始为100，最大可提高至300。\n"
        + "<color=#00B7FF>健康</color>：健康上限初始为100，最大可提高至150。\n<color=#FF3300>心情</color>：心情上限初始为100，最大可提高至150。\n\n"
        + "<color=#FF7788>体魄</color>：体魄可提高体力和健康上限，体力上限最高提升至300，健康上限最高可提高25点。\n    提高方式：运动、健身、体力劳动（搬砖、大螺丝）等。\n"
        + "<color=#64FFA7>文艺</color>：文艺可提高健康上限，最高可提升25点。\n    提高方式：娱乐活动（电影、KTV）、读书、网课。\n"
        + "<color=#FF64E3>魅力</color>：魅力可提高心情上限，最高可提升至150点。\n    提高方式：读书、网课、撸猫。\n";

    #region Creation and first frame

    protected override void Awake() => EnsureCreated();

    /// <summary>Runs the creation step once. A partner that asks the UI for something during its own creation,
    /// before this object's, gets a fully made UI instead of half-found fields.</summary>
    private void EnsureCreated()
    {
        if (_created) return;
        _created = true;
        UiLog.Info("MainUI Awake().");
        FindPartners();
        StatusAttrInit();
        FindSharedCanvases();
        CanvasStack = new Stack<GameObject>();
        CanvasInfo1Stack = new Stack<GameObject>();
        FillCanvasTable();
        FillTemplates();
        foreach (var entry in CanvasList)
            if (EngineObject.IsAlive(entry.canvas)) entry.canvas.SetActive(false);
        CanvasDialogType1?.SetActive(false);
        Child(UiPaths.PhoneHasMessageImage)?.SetActive(false);
    }

    private void FindPartners()
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        NPCM = GameObject.Find(GamePaths.NPCManager)?.GetComponent<NPCManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        CarM = GameObject.Find(GamePaths.CarManager)?.GetComponent<CarManager>();
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        MoneyText = Child(UiPaths.MoneyText)?.GetComponent<Text>();
    }

    private void FindSharedCanvases()
    {
        TimeCanvas = Child(UiPaths.TimeCanvas);
        ShelterCanvas = Child(UiPaths.ShelterCanvas);
        DayNumCanvas = Child(UiPaths.DayNumCanvas);
        CanvasDialogType1 = Child(UiPaths.DialogBoxType1);
        CanvasInfo1 = Child(UiPaths.CanvasInfo1);
        CanvasInfo1_1 = Child(UiPaths.CanvasInfo1_1);
        CanvasInfo2 = Child(UiPaths.CanvasInfo2);
        CanvasInfo3 = Child(UiPaths.CanvasInfo3);
        CanvasInfo6 = Child(UiPaths.CanvasInfo6);
        CanvasInfo8 = Child(UiPaths.CanvasInfo8);
        CanvasSelect3 = Child(UiPaths.CanvasSelect3);
        CanvasList1 = Child(UiPaths.CanvasList1);
        CanvasAd1 = Child(UiPaths.CanvasAd1);
        CanvasEvent = Child(UiPaths.CanvasEvent);
        CanvasMask = Child(UiPaths.CanvasMask);
        SceneMask = Child(UiPaths.SceneMask);
        SleepText = Child(UiPaths.SleepText)?.GetComponent<Text>();
        EndTodayButton = Child(UiPaths.EndTodayButton)?.GetComponent<Button>();
        NoticeCanvasTimeExhaustion = Child(UiPaths.NoticeCanvasTimeExhaustion);
        NoticeCanvas = Child(UiPaths.NoticeCanvas);
        NoticeCanvasLite1 = Child(UiPaths.NoticeCanvasLite1);
        NoticeCanvasLite2 = Child(UiPaths.NoticeCanvasLite2);
        NoticeCanvasLite3 = Child(UiPaths.NoticeCanvasLite3);
        MainCity = GameObject.Find(GamePaths.MainCity);
        CompanyVideoSpace = GameObject.Find(GamePaths.CompanyVideoSpace);
        CompanyPhone = GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        PrivCanvas = Child(UiPaths.ObjPrivCanvas);
        SecondSpaceCanvas = Child(UiPaths.SecondSpaceCanvases);
        Cat = GameObject.Find("/Cat");
        BuyGoodsButtonTemplate = Child(UiPaths.Templates + "/" + UiPaths.BuyGoodsButtonTemplate);
        GridButtonTemplate = Child(UiPaths.Templates + "/" + UiPaths.GridButtonTemplate);
        BagButtonTemplate = Child(UiPaths.Templates + "/" + UiPaths.BagButtonTemplate);
    }

    /// <summary>The grid button at the path, made from the grid button template when missing; shown.</summary>
    public GameObject? ButtonGrid1CheckAndInstantiate(GameObject parent, string objPath) =>
        GridButtonTemplate is null ? null : UIUtils.ButtonCheckAndInstantiate(parent, objPath, GridButtonTemplate);

    /// <summary>The goods button at the path, made from the buy-goods button template when missing; shown.</summary>
    public GameObject? ButtonBuyGoods2CheckAndInstantiate(GameObject parent, string objPath) =>
        BuyGoodsButtonTemplate is null ? null : UIUtils.ButtonCheckAndInstantiate(parent, objPath, BuyGoodsButtonTemplate);

    protected override void Start()
    {
        EndTodayButton?.gameObject.SetActive(false);
        CanvasMask?.SetActive(false);
        CanvasInfo1?.SetActive(false);
        CanvasInfo1_1?.SetActive(false);
        CanvasList1?.SetActive(false);
        CanvasAd1?.SetActive(false);
        CanvasEvent?.SetActive(false);
        for (var id = 0; id < CanvasList.Length; id++)
        {
            var entry = CanvasList[id];
            if (entry.InitCanvas is null || !EngineObject.IsAlive(entry.canvas)) continue;
            entry.InitCanvas(entry.canvas);
        }
        if (Player is not null)
        {
            var shelter = Player.getCurrShelterData();
            SetShelter((ShelterIdent)shelter.id, shelter.days, (UnHSIdent)shelter.uhId);
        }
        CanvasDialogType1Init();
    }

    #endregion

    /// <summary>The object at a path below "MainUI", or null.</summary>
    internal GameObject? Child(string path) => UIUtils.FindChild(gameObject, path);
}
