using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Minigames;

/// <summary>The fishing sea on "SecondSpace/FishingSeaRegion": its record, entering and leaving, the fishing panel,
/// casting and the catch, fish coins, the fishing level and the fish guide.</summary>
/// <remarks>The record is read when the controller is made and lives for the whole game; every change named by
/// the sea's rules saves it at once. The panel is a copy made on entry and destroyed on leaving.</remarks>
public partial class FishingGameControl : SecondSpaceControl
{
    /// <summary>The ferry pier; the player lands one unit above its full height, on the jetty.</summary>
    public const string PierPath = GamePaths.Buildings + "/TerryPort";

    public const string FishingDataFileName = FishingGameData.FileName;

    private static readonly Logger FishingLog = Log.For("fishing");

    public FishingGameData Data = new();
    public bool NotReadFishingData;
    private string _dataPath = "";

    public GameControl? GameController;
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public FishCoinShopControl? FishCoinShop;
    public FishingGemControl? FishingGem;
    public GameObject? SecondSpaceCanvases;

    /// <summary>The panel copy while the player is at sea, else null.</summary>
    public GameObject? FishingSubGameCanvas;
    public GameObject? CanvasIllustratedGuide;
    public GameObject? CanvasFishingGem;

    public GameObject? FishingCanvasTemplate;
    public GameObject? GuideCanvasTemplate;
    public GameObject? GemCanvasTemplate;
    public GameObject? LevelUpEffectTemplate;
    public GameObject? BoatTemplate;

    public float FishingProgressBarUILength;
    public float FishingLevelProficiencyProgressBarUILength;

    protected override void Awake()
    {
        FindPartners();
        FishingDataInit();
    }

    // The first frame hides the record notice of a panel made before it.
    protected override void Start()
    {
        FindPartners();
        UIUtils.GObjSetActive(FishingSubGameCanvas, FishingPaths.Notice, false);
    }

    /// <summary>The panel's layers from the bottom up; only the topmost one shown takes the pointer and the keys.
    /// The record card is not one of them: it stands beside the buttons, so fishing goes on while it shows.</summary>
    private static readonly string[] Layers =
    [
        "ButtonsCanvas", FishingPaths.RodPanel, FishingPaths.GuideCanvas, FishingPaths.GemCanvas,
        FishingPaths.GemInfo, FishingPaths.GemCount,
    ];

    private bool _panelOnTop;

    // A sub-panel leaves the ones beneath greyed until it closes; Esc closes the topmost one.
    protected override void LateUpdate()
    {
        if (FishingSubGameCanvas is not { } c || !EngineObject.IsAlive(c)) return;
        _panelOnTop = ReferenceEquals(MainUI?.TopPanel(), c);
        var top = TopLayer(c);
        for (var i = 0; i < Layers.Length; i++)
        {
            if (UIUtils.FindChild(c, Layers[i]) is not { } layer) continue;
            var group = layer.GetComponent<Engine.UI.CanvasGroup>() ?? layer.AddComponent<Engine.UI.CanvasGroup>();
            group.interactable = i == top;
        }
    }

    protected override void Update()
    {
        // Asleep on the boat (or busy under the night screen) nobody holds the rod: the cast ends without a catch.
        if (IsFishing && MainUI?.SceneMask is { activeInHierarchy: true })
        {
            FishingLog.Info("the night screen covers the sea; the cast stops");
            StopFishing(false);
        }
        if (FishingSubGameCanvas is not { } c || !EngineObject.IsAlive(c) || !Engine.Input.Input.GetKeyDown(Engine.Input.Key.Escape)) return;
        // The panel must have been on top since the last frame, so an Esc that closed a dialog over it stops there.
        var ui = EngineContext.Current.Ui;
        if (ui.IsEditingText || ui.IsModalPanelUp() || !_panelOnTop || !ReferenceEquals(MainUI?.TopPanel(), c)) return;
        if (TopLayer(c) is var top and > 0) UIUtils.GObjSetActive(c, Layers[top], false);
        else UIUtils.GObjSetActive(c, FishingPaths.Notice, false);
    }

    private static int TopLayer(GameObject c)
    {
        var top = 0;
        for (var i = 1; i < Layers.Length; i++)
            if (UIUtils.FindChild(c, Layers[i]) is { activeSelf: true }) top = i;
        return top;
    }

    private void FindPartners()
    {
        GameController ??= GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        FishCoinShop ??= GetComponent<FishCoinShopControl>();
        FishingGem ??= GetComponent<FishingGemControl>();
        var ui = GameObject.Find(GamePaths.MainUI);
        SecondSpaceCanvases ??= UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        GameObject? Template(string name) => UIUtils.FindChild(ui, UiPaths.Templates + "/" + name);
        FishingCanvasTemplate ??= Template(FishingPaths.Canvas);
        GuideCanvasTemplate ??= Template(FishingPaths.GuideCanvas);
        GemCanvasTemplate ??= Template(FishingPaths.GemCanvas);
        LevelUpEffectTemplate ??= Template(FishingPaths.LevelUpEffect);
        BoatTemplate ??= transform.Find(FishingPaths.BoatTemplate)?.gameObject;
    }

    #region Record

    /// <summary>A missing file is a first game: both day counts start today and nothing is written until a change.
    /// An older record is completed: level 0 becomes 1, a missing day starts today, the slot and bait lists get
    /// their full length.</summary>
    public void FishingDataInit()
    {
        _dataPath = Utils.JsonGetSavePath(FishingDataFileName);
        FishingLog.Info("FishingGameDataJsonPath: " + _dataPath);
        Data = Utils.JsonDataObjInit<FishingGameData>(_dataPath, ref NotReadFishingData);
        var today = TodayText();
        if (NotReadFishingData)
        {
            Data = new FishingGameData { LastMoneyTransDay = today, LastADRepVUseDay = today };
        }
        else
        {
            if (Data.fishingLevel == 0) Data.fishingLevel = 1;
            if (string.IsNullOrEmpty(Data.LastMoneyTransDay))
            {
                FishingLog.Info("Data.LastMoneyTransDay == \"\"");
                Data.CleanTransQuotaTime = 0;
                Data.CurDayMoneyTransUse = 0;
                Data.LastMoneyTransDay = today;
            }
            if (string.IsNullOrEmpty(Data.LastADRepVUseDay)) Data.LastADRepVUseDay = today;
        }
        Data.FillMissing();
        FishGemRateUpdate();
        FishRateUpdate();
        FishIdPoolInit();
    }

    public void SaveData() => Utils.JsonSaveData(_dataPath, Data);

    /// <summary>Local midnight of today as the record keeps it.</summary>
    internal static string TodayText() => Utils.LocalNow().Date.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Whether today's local midnight is later than the stored day (an unreadable day counts as past).</summary>
    internal static bool IsNewDay(string stored)
    {
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var day)) return true;
        return Utils.LocalNow().Date > day.Date;
    }

    #endregion

    /// <summary>The sea spans x -625..-575 and y 475..525.</summary>
    public override bool CheckIfPlayerIn(float x, float y) => x >= -625 && x <= -575 && y >= 475 && y <= 525;

    public bool IsAtSea => EngineObject.IsAlive(FishingSubGameCanvas);

    #region Entering and leaving

    public void EnterFishingSea()
    {
        FindPartners();
        MainUI?.HideMainButtons();
        if (GameController is not { } hub) return;
        hub.EnterSecSpace(true, () =>
        {
            gameObject.SetActive(true);
            if (transform.Find(FishingPaths.Boat) is null && BoatTemplate is not null)
            {
                var boat = GameObject.Instantiate(BoatTemplate, transform);
                boat.name = FishingPaths.Boat;
                boat.SetActive(true);
            }
            hub.StopPlayerStateProcess();
            MakePanels();
            BindPanel();
            StartButtonSet(StartLabel, StartFishing);
            FishingButtonsInit();
            FishCoinUpdate();
            FishCoinShop?.FishCoinShopInit();
            FishingGem?.FishingGemInit();
            MainUI?.showPlayerData();
            SeatPlayer();
        });
    }

    private void MakePanels()
    {
        if (IsAtSea || FishingCanvasTemplate is null || SecondSpaceCanvases is null)
        {
            if (!IsAtSea) FishingLog.Warn("the fishing panel template or \"" + UiPaths.SecondSpaceCanvases + "\" is missing");
            return;
        }
        FishingSubGameCanvas = GameObject.Instantiate(FishingCanvasTemplate, SecondSpaceCanvases.transform);
        FishingSubGameCanvas.name = FishingCanvasTemplate.name;
        FishingSubGameCanvas.SetActive(true);
        CanvasIllustratedGuide = Copy(GuideCanvasTemplate, 5);
        CanvasFishingGem = Copy(GemCanvasTemplate, 6);
        FishingGem?.SetFishingCanvas();
    }

    private GameObject? Copy(GameObject? template, int siblingIndex)
    {
        if (template is null || FishingSubGameCanvas is null) return null;
        var copy = GameObject.Instantiate(template, FishingSubGameCanvas.transform);
        copy.name = template.name;
        copy.transform.SetSiblingIndex(Math.Min(siblingIndex, FishingSubGameCanvas.transform.childCount - 1));
        copy.SetActive(false);
        return copy;
    }

    private void BindPanel()
    {
        FishingProgressBarUILength = Width(FishingPaths.ProgressBar);
        FishingLevelProficiencyProgressBarUILength = Width(FishingPaths.ProficiencyBar);
        FishingProgressBarSet(0);
        UIUtils.GObjSetActive(FishingSubGameCanvas, FishingPaths.Notice, false);
        UIUtils.ButtonSetFunc(FishingSubGameCanvas, FishingPaths.NoticeClose,
            () => UIUtils.GObjSetActive(FishingSubGameCanvas, FishingPaths.Notice, false));
        UIUtils.ButtonSetFunc(FishingSubGameCanvas, FishingPaths.RodClose,
            () => UIUtils.GObjSetActive(FishingSubGameCanvas, FishingPaths.RodPanel, false));
    }

    private float Width(string path) =>
        UIUtils.FindChild(FishingSubGameCanvas, path)?.transform is RectTransform rt ? rt.rect.width : 0;

    private void SeatPlayer()
    {
        if (Player is null) return;
        Player.EnterFishingBoat();
        Player.SetPlayerHoriTowards(true);
        Player.SetPlayerPosition(new Vector2(transform.position.X - 0.15f, transform.position.Y - 0.24f));
    }

    public void ExitFishingSea()
    {
        FindPartners();
        var pos = LandingPoint();
        StopFishing(false);
        // The banner's later check would find the sea hidden; the beach has no banner.
        CancelInvoke(CheckFishingState);
        CheckFishingState();
        UIUtils.HideAndDestroyPanel(ref CanvasIllustratedGuide);
        UIUtils.HideAndDestroyPanel(ref CanvasFishingGem);
        UIUtils.HideAndDestroyPanel(ref FishingSubGameCanvas);
        if (transform.Find(FishingPaths.Boat) is { } boat) GameObject.Destroy(boat.gameObject);
        GameController?.ResumePlayerStateProcess();
        GameController?.ExitSecSpace(pos);
        Player?.LeaveFishingBoat();
        gameObject.SetActive(false);
        MainUI?.ShowMainButtons();
    }

    /// <summary>(pier x, pier y + full sprite height + 1); the city's rescue point when the pier is missing.</summary>
    public static Vector2 LandingPoint()
    {
        var pier = GameObject.Find(PierPath);
        if (pier is null) return GameControl.CityRescuePoint;
        var sr = pier.GetComponentInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: true);
        var h = sr is null ? 0f : sr.size.Y / 2;
        return new Vector2(pier.transform.position.X, pier.transform.position.Y + 2 * h + 1);
    }

    #endregion

    #region Panel texts

    public const string StartLabel = "开始钓鱼";
    public const string StopLabel = "停止钓鱼";

    private void StartButtonSet(string label, Action action) =>
        UIUtils.ButtonSet(FishingSubGameCanvas, FishingPaths.StartButton, null, label, action);

    private void FishingButtonsInit()
    {
        var c = FishingSubGameCanvas;
        if (Data.CurFishBaitIndex < 1) FishBaitUpdate();
        else FishBaitButtonUpdate();
        UIUtils.ButtonSetFunc(c, FishingPaths.BaitButton, ShowBaitSelect);
        UIUtils.ButtonSetFunc(c, FishingPaths.GuideButton, () => MainUI?.CanvasInfo1_1Show(FishingGameGuideStr, HelpTitle));
        UIUtils.ButtonSet(c, FishingPaths.RodButton, null, "鱼竿", ShowFishingRodMan);
        UIUtils.ButtonSet(c, FishingPaths.ShopButton, null, "鱼币商店", () => { });
        UIUtils.ButtonSet(c, FishingPaths.IllustratedButton, null, "图鉴", ShowIllustratedGuide);
        UIUtils.ButtonSetFunc(c, FishingPaths.BoatManButton,
            () => transform.Find(FishingPaths.BoatMan)?.gameObject.GetComponent<BoatManControl>()?.TrashRStationInteractiveUpdate());
        FishingTimeUpdate();
        if (UIUtils.FindChild(c, FishingPaths.AutoToggle)?.GetComponent<Engine.UI.Toggle>() is { } toggle)
        {
            toggle.onValueChanged.RemoveAllListeners();
            toggle.onValueChanged.AddListener(AutoFishingStateChanged);
            toggle.SetIsOnWithoutNotify(Data.AutoFishingState);
            AutoFishingStateChanged(Data.AutoFishingState);
        }
        UIUtils.TextSetText(c, FishingPaths.LevelText, "LV" + Data.fishingLevel);
        FishingLevelProficiencyUpdate();
        if (!TransQuotaUpdate()) AttrTextUpdate();
    }

    public void FishCoinUpdate() =>
        UIUtils.TextSetText(FishingSubGameCanvas, FishingPaths.CoinText, Data.sumFishCoin.ToString("#0.0", CultureInfo.InvariantCulture));

    public void AttrTextUpdate()
    {
        var quota = Data.fishingLevel * 2000;
        UIUtils.TextSetText(FishingSubGameCanvas, FishingPaths.AttrText,
            "\n<size=48><color=#3800FF>属性</color></size>\n\n钓鱼时长: " + Data.fishingTime.ToString("#0.00", CultureInfo.InvariantCulture)
            + "秒\n鱼币兑换最大额度: " + quota + "\n今日鱼币兑换额度: " + (quota - Data.CurDayMoneyTransUse) + "\n");
    }

    /// <summary>Fills the progress bar from 0 to full as <paramref name="progress"/> runs to the cast time.</summary>
    public void FishingProgressBarSet(float progress)
    {
        if (UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.ProgressValue)?.transform is not RectTransform bar) return;
        var rate = Data.fishingTime > 0 ? Math.Clamp(progress / Data.fishingTime, 0f, 1f) : 1f;
        bar.sizeDelta = new Vector2(-(1 - rate) * FishingProgressBarUILength, bar.sizeDelta.Y);
    }

    public void FishingLevelProficiencyUpdate()
    {
        if (UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.ProficiencyValue)?.transform is not RectTransform bar) return;
        var rate = Data.proficiency / (float)(Data.fishingLevel + 1);
        bar.sizeDelta = new Vector2(-(1 - rate) * FishingLevelProficiencyProgressBarUILength, bar.sizeDelta.Y);
    }

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    /// <summary>A private copy of one of the UI's list canvases over the fishing panel (the UI's own table canvases
    /// draw beneath "SecondSpaceCanvases"); its close button destroys it, as does leaving the sea.</summary>
    internal GameObject? PanelCopy(CanvasTypeIdent type)
    {
        if (MainUI is null || SecondSpaceCanvases is null) return null;
        if ((MainUI.GetCanvasPrefab(type) ?? MainUI.GetCanvas(type)) is not { } source) return null;
        var copy = GameObject.Instantiate(source, SecondSpaceCanvases.transform);
        copy.name = source.name;
        UIUtils.ButtonSetFunc(copy, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanelAssign(copy));
        copy.SetActive(true);
        return copy;
    }

    #endregion

    #region Guide

    public const string HelpTitle = "说明";

    public const string FishingGameGuideStr = "<color=#8A6C38>钓鱼</color>\n\n) 钓鱼一次消耗一个鱼饵，鱼饵通过船夫购买。\n) 鱼饵不足无法钓鱼。自动钓鱼时，鱼饵不足将停止自动钓鱼。\n) 中级和高级鱼饵对钓上的鱼重量有加成，随钓鱼等级解锁。\n) 钓鱼会获得鱼币，鱼币可以在[船夫-鱼币商店]购买物品。\n) 鱼竿可以进行升级，加快钓鱼速度。\n) 和船夫对话可结束钓鱼并回到沙滩。\n";

    public const string FishBaitGuideStr = "<color=#8A6C38>鱼饵</color>\n\n) 鱼饵通过船夫购买。\n) 每种鱼饵最大可拥有1000个。\n) 中级和高级鱼饵对钓上的鱼重量有加成，随钓鱼等级解锁。\n";

    /// <summary>The guide list: records, the mask of a fish not unlocked (record below 0.3 斤) and the count.</summary>
    public void ShowIllustratedGuide()
    {
        if (CanvasIllustratedGuide is not { } canvas) return;
        var content = UIUtils.FindChild(canvas, "FishesList/Content");
        var unlocked = 0;
        for (var k = 0; content is not null && k < content.transform.childCount && k < FishGuide.FishCount; k++)
        {
            var entry = content.transform.GetChild(k).gameObject;
            var record = Data.curMaxWeightList[k];
            UIUtils.TextSetText(entry, "WeightText", "重量记录: " + record.ToString("#0.00", CultureInfo.InvariantCulture) + "斤");
            var locked = record < 0.3f;
            UIUtils.GObjSetActive(entry, "UnknownFishMask", locked);
            if (!locked) unlocked++;
        }
        UIUtils.TextSetText(canvas, "TitleText", "图鉴: 已解锁" + unlocked + "种, 总共" + FishGuide.FishCount + "种");
        UIUtils.ButtonSetFunc(canvas, "CloseButton", () => canvas.SetActive(false));
        var scroll = UIUtils.FindChild(canvas, "FishesList")?.GetComponent<Engine.UI.ScrollRect>();
        UIUtils.ButtonSetFunc(canvas, "PageUpButton", () => PageGuide(scroll, 1));
        UIUtils.ButtonSetFunc(canvas, "PageDownButton", () => PageGuide(scroll, -1));
        canvas.SetActive(true);
    }

    private static void PageGuide(Engine.UI.ScrollRect? scroll, int direction)
    {
        if (scroll is null) return;
        scroll.verticalNormalizedPosition = Math.Clamp(scroll.verticalNormalizedPosition + direction * 0.25f, 0f, 1f);
    }

    public void SetFishIllustratedGuideData(int row, string name)
    {
        if (row is >= 0 and < FishGuide.FishCount) _guideNames[row] = name ?? "";
    }

    public GameObject? getCanvasFishingGem() => CanvasFishingGem;

    /// <summary>The coin shop opens from its own button.</summary>
    public void ShowFishCoinShop() { }

    #endregion
}
