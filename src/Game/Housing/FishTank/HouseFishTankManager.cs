/*
 * Keeps the fish tank's saved record and runs the view that shows it. Awake finds the templates
 * and loads the record; opening copies the view template, makes one object per occupied slot and
 * wires the buttons, and closing destroys it all, so only Data outlives a view. Placing, removing,
 * upgrading and changing the scene each alter Data, save it at once and then refresh whatever is
 * open. CurFishObjList runs parallel to Data.fishPlacedList, and FishTankPlacedNum and
 * FishTankMaxFishNum are figures derived from Data, so code that changes the slots or the level
 * must update them too.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Minigames;
using Game.Player;
using Game.UI;

namespace Game.Housing.FishTank;

/// <summary>The fish tank on "SecondSpace/SecObjManagers/FishTankManager": its record, and the view made from its
/// template each time it opens (the fish start again at random spots) and destroyed when it closes.</summary>
/// <remarks>Fish come from the fishing guide: any fish whose record reached 0.3 斤 may go in any number of times, at
/// a weight up to its record; nothing is taken from the player. Nothing happens to the tank at the day end.</remarks>
public class HouseFishTankManager : Behaviour
{
    private static readonly Logger TankLog = Log.For("fishtank");

    /// <summary>The lightest fish that may go in, and the record a fish needs to be unlocked.</summary>
    public const float MinWeight = 0.3f;

    public GameObject? FishTankCanvasTemplate;
    public GameObject? IllustratedGuideTemplate;
    public GameObject? FishImageTemplate;
    /// <summary>Pictures of the ten tank scenes.</summary>
    public List<string> FishTankEnvList = Enumerable.Range(1, FishTankData.MaxLevel).Select(i => "fishtank_env" + i).ToList();

    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public GameObject? FishTankCanvas;
    public FishingGameControl? FishingGameController;
    public GameObject? CanvasIllustratedGuide;
    public GameObject? FishTankEnv;
    public GameObject? FishSliderPanel;
    public Slider? FTSlider;
    public float FTSliderValue;
    public FishTankData Data = new();
    /// <summary>
    /// Record of the fish picked in the guide, used to turn the slider's share into the weight
    /// shown.
    /// </summary>
    public float FishCurMaxWeight;
    /// <summary>
    /// The fish object for each record slot, at the same index; null for an empty slot or while no
    /// view is open.
    /// </summary>
    public GameObject?[] CurFishObjList = new GameObject?[FishTankData.SlotCount];
    /// <summary>
    /// Capacity at the current level, recomputed on loading and on each upgrade.
    /// </summary>
    public int FishTankMaxFishNum;
    /// <summary>
    /// Number of occupied slots, counted once on loading and then kept in step by placing and
    /// removing.
    /// </summary>
    public int FishTankPlacedNum;
    public string FishTankDataJsonPath = "";
    /// <summary>
    /// Set by the loading call when no record could be read; FishTankDataInit then starts a new
    /// tank.
    /// </summary>
    public bool NotReadFishTankData;
    /// <summary>
    /// The scene now shown. New fish read their movement area from it, so it must be set before any
    /// fish is made.
    /// </summary>
    public GameObject? FishTankCurEnv;

    /// <summary>
    /// The guide row picked last, held between the choice in the guide and the confirmation in the
    /// slider panel.
    /// </summary>
    private FishData _choosing;

    protected override void Awake()
    {
        FindPartners();
        var ui = GameObject.Find(GamePaths.MainUI);
        GameObject? Template(string name) => UIUtils.FindChild(ui, UiPaths.Templates + "/" + name);
        // The assignments fill only what is still null, so a template set beforehand is kept.
        FishTankCanvasTemplate ??= Template(FishTankPaths.ViewTemplate);
        IllustratedGuideTemplate ??= Template(FishTankPaths.GuideTemplate);
        FishImageTemplate ??= Template(FishTankPaths.FishTemplate);
        FishTankDataInit();
    }

    // The player and the sea are made after the spaces' managers; the first frame finds them.
    protected override void Start() => FindPartners();

    /// <summary>
    /// May run repeatedly: each reference is looked up only while it is null, so the call from
    /// Start fills in what Awake could not find yet.
    /// </summary>
    private void FindPartners()
    {
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        FishingGameController ??= GameObject.Find(GamePaths.SecondSpace + "/FishingSeaRegion")?.GetComponent<FishingGameControl>();
    }

    /// <summary>The fishing guide, or a guide with nothing caught when the sea is missing.</summary>
    private FishData[] Guide => FishingGameController?.FishIllustratedGuide ?? FishGuide.Rows(null);

    private static string FishPicture(int fishId) => FishGuide.Picture(fishId);

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    #region Record

    /// <summary>Reads the record; a missing file is a new tank (level 1, scene 1, every slot empty), written only at
    /// its first change.</summary>
    public void FishTankDataInit()
    {
        FishTankDataJsonPath = Utils.JsonGetSavePath(FishTankPaths.DataFileName);
        TankLog.Info("FishTankDataJsonPath: " + FishTankDataJsonPath);
        Data = Utils.JsonDataObjInit<FishTankData>(FishTankDataJsonPath, ref NotReadFishTankData);
        if (NotReadFishTankData) Data = new FishTankData();
        // Brings the list to exactly 25 slots and the level and scene into range. The count and
        // the capacity below rely on that, so it has to come first.
        Data.FillMissing();
        FishTankPlacedNum = Data.fishPlacedList.Count(s => !s.IsEmpty);
        CurFishObjList = new GameObject?[Data.fishPlacedList.Length];
        FishTankMaxFishNum = FishTankLevels.Capacity(Data.fishTankLevel);
    }

    /// <summary>
    /// Writes the whole record; every method that changes Data calls it right after the change.
    /// </summary>
    private void SaveData() => Utils.JsonSaveData(FishTankDataJsonPath, Data);

    #endregion

    #region The view

    /// <summary>Opens the view (for a scene binding).</summary>
    public void ViewFishTank()
    {
        // The order matters: the first call makes the view, still inactive, and the second resets
        // the panels and shows it. If nothing could be made, the second returns at once.
        FishTankCanvasCreate();
        ViewFishTankUpdate();
    }

    public bool IsViewOpen => EngineObject.IsAlive(FishTankCanvas);

    /// <summary>
    /// Makes the view from the record but leaves it hidden. When a view is already open it does
    /// nothing, so no second copy or second set of fish appears.
    /// </summary>
    public void FishTankCanvasCreate()
    {
        if (IsViewOpen) return;
        var holder = UIUtils.FindChild(MainUI?.gameObject, UiPaths.SecondSpaceCanvases);
        if (FishTankCanvasTemplate is null || holder is null)
        {
            TankLog.Warn("the fish tank's view template or \"" + UiPaths.SecondSpaceCanvases + "\" is missing; nothing opens");
            return;
        }
        var view = GameObject.Instantiate(FishTankCanvasTemplate, holder.transform);
        view.name = FishTankCanvasTemplate.name;
        FishTankCanvas = view;
        FishTankEnv = UIUtils.FindChild(view, FishTankPaths.Env);
        // Must come before the fish are made, because MakeFish returns null without a current
        // scene. The index counts from 0 and the scene names from 1.
        ShowScene(Data.curFishTankEnvIndex + 1);
        if (IllustratedGuideTemplate is not null)
        {
            CanvasIllustratedGuide = GameObject.Instantiate(IllustratedGuideTemplate, view.transform);
            CanvasIllustratedGuide.name = IllustratedGuideTemplate.name;
            // Index 4 lies just above the placing panel and below the slider panel, which moves to
            // 5, so the slider can open over the guide.
            CanvasIllustratedGuide.transform.SetSiblingIndex(Math.Min(4, view.transform.childCount - 1));
            CanvasIllustratedGuide.SetActive(false);
        }
        for (var i = 0; i < Data.fishPlacedList.Length; i++)
            if (!Data.fishPlacedList[i].IsEmpty) CurFishObjList[i] = MakeFish(Data.fishPlacedList[i]);
        CanvasesButtonsInit();
    }

    /// <summary>Shows tank scene <paramref name="n"/> (1 to 10) and hides the others.</summary>
    private void ShowScene(int n)
    {
        if (FishTankEnv is null) return;
        for (var i = 0; i < FishTankEnv.transform.childCount; i++)
        {
            var child = FishTankEnv.transform.GetChild(i).gameObject;
            // The fish are children of the same node, so only names with this prefix are hidden;
            // the fish stay visible when the scene changes.
            if (child.name.StartsWith("FishTankEnv", StringComparison.Ordinal)) child.SetActive(false);
        }
        FishTankCurEnv = FishTankEnv.transform.Find("FishTankEnv" + n)?.gameObject;
        FishTankCurEnv?.SetActive(true);
    }

    /// <summary>
    /// Makes the moving picture for one slot, or returns null when the template or the scene is
    /// missing. Callers store the result under the slot's index, and the null is accepted wherever
    /// that list is read.
    /// </summary>
    private GameObject? MakeFish(FishPlacedData slot)
    {
        if (FishImageTemplate is null || FishTankEnv is null || FishTankCurEnv is null) return null;
        var fish = GameObject.Instantiate(FishImageTemplate, FishTankEnv.transform);
        fish.name = FishImageTemplate.name;
        if (fish.GetComponent<Image>() is { } image) image.sprite = FishPicture(slot.fishId);
        // The copy comes from an inactive template, so it has to be switched on. While the view
        // itself is hidden the fish doesn't wake yet; FishInit has set its area by the time it
        // does.
        fish.SetActive(true);
        fish.GetComponent<FishInTankBehaviour>()?.FishInit(slot, FishTankCurEnv, FishTankLevels.Scale(slot.weight));
        return fish;
    }

    public void CanvasesButtonsInit()
    {
        FTSlider = UIUtils.FindChild(FishTankCanvas, FishTankPaths.Slider)?.GetComponent<Slider>();
        // Clearing first keeps one handler on the slider even if this is called again for the same
        // view.
        FTSlider?.onValueChanged.RemoveAllListeners();
        FTSlider?.onValueChanged.AddListener(FTSliderValueChanged);
        UIUtils.ButtonSetFunc(FishTankCanvas, FishTankPaths.SliderDown, () => HousingSliders.Step(FTSlider, -1, 20));
        UIUtils.ButtonSetFunc(FishTankCanvas, FishTankPaths.SliderUp, () => HousingSliders.Step(FTSlider, 1, 20));
    }

    /// <summary>
    /// Returns the view to its base state with the panels closed and connects the two main buttons.
    /// The panels connect their own buttons when they are shown.
    /// </summary>
    public void ViewFishTankUpdate()
    {
        if (FishTankCanvas is not { } view) return;
        UIUtils.GObjSetActive(view, FishTankPaths.ManPanel, false);
        UIUtils.GObjSetActive(view, FishTankPaths.RenovationPanel, false);
        UIUtils.GObjSetActive(view, FishTankPaths.PlacePanel, false);
        FishSliderPanel = UIUtils.FindChild(view, FishTankPaths.SliderPanel);
        FishSliderPanel?.SetActive(false);
        UIUtils.ButtonSetFunc(view, FishTankPaths.ManageButton, FishTankManPanelShow);
        UIUtils.ButtonSetFunc(view, FishTankPaths.ExitButton, CloseView);
        view.SetActive(true);
    }

    /// <summary>The view's layers from the bottom up; only the topmost one shown takes the pointer and the keyboard.</summary>
    private static readonly string[] Layers =
    [
        "BackImage", FishTankPaths.ManPanel, FishTankPaths.RenovationPanel, FishTankPaths.PlacePanel,
        FishTankPaths.GuideTemplate, FishTankPaths.SliderPanel,
    ];

    // A panel opened over another leaves the one beneath greyed until it closes, so no click or key reaches it.
    protected override void LateUpdate()
    {
        if (FishTankCanvas is not { } view || !EngineObject.IsAlive(view)) return;
        // The last active layer in the list wins. With the placing panel and the guide both open,
        // top is 4 and only the guide can be used; if no layer is active it stays -1 and all are
        // disabled.
        var top = -1;
        for (var i = 0; i < Layers.Length; i++)
            if (UIUtils.FindChild(view, Layers[i]) is { activeSelf: true }) top = i;
        for (var i = 0; i < Layers.Length; i++)
        {
            if (UIUtils.FindChild(view, Layers[i]) is not { } layer) continue;
            // The group is added the first time a layer is met and reused in later frames.
            var group = layer.GetComponent<CanvasGroup>() ?? layer.AddComponent<CanvasGroup>();
            group.interactable = i == top;
        }
    }

    /// <summary>Hides and destroys the view with its fish and its guide copy.</summary>
    public void CloseView()
    {
        // The helper takes its argument by reference, so it gets a local copy and the field is
        // cleared separately below.
        var view = FishTankCanvas;
        UIUtils.HideAndDestroyPanel(ref view);
        FishTankCanvas = null;
        CanvasIllustratedGuide = null;
        FishTankEnv = null;
        FishTankCurEnv = null;
        FishSliderPanel = null;
        FTSlider = null;
        // The fish were children of the view and go with it; dropping the references keeps the
        // next view from meeting dead objects. The slots in Data are untouched.
        Array.Clear(CurFishObjList);
    }

    #endregion

    #region Management and upgrade

    /// <summary>
    /// For level 1 this reads 7 fish and 1 star, for level 10 it reads 25 fish and 10 stars.
    /// </summary>
    public static string BaseInfoText(int level) =>
        "鱼缸\n\nLV" + level + "\n最大可容纳鱼数量：" + FishTankLevels.Capacity(level) + "条\n最大鱼星级：" + level + "星";

    /// <summary>
    /// Fills the panel from the current record each time. Upgrade and UseScene also call it to
    /// refresh the level text and the scene picture.
    /// </summary>
    public void FishTankManPanelShow()
    {
        if (FishTankCanvas is not { } view) return;
        UIUtils.ButtonSetFunc(view, FishTankPaths.ManClose, () => UIUtils.GObjSetActive(view, FishTankPaths.ManPanel, false));
        UIUtils.ButtonSetFunc(view, FishTankPaths.ManPlace, FishTankPlacePanelShow);
        UIUtils.ButtonSetFunc(view, FishTankPaths.ManLevelUp, AskUpgrade);
        UIUtils.ButtonSetFunc(view, FishTankPaths.ManRenovation, FishTankRenovationPanelShow);
        UIUtils.TextSetText(view, FishTankPaths.ManInfo, BaseInfoText(Data.fishTankLevel));
        UIUtils.ImageSetImage(view, FishTankPaths.ManEnvImage, FishTankEnvList[Math.Clamp(Data.curFishTankEnvIndex, 0, FishTankEnvList.Count - 1)]);
        UIUtils.GObjSetActive(view, FishTankPaths.ManPanel, true);
    }

    /// <summary>
    /// The invariant culture keeps the cost the same on every system; level 3 asks for 90000.
    /// </summary>
    public static string UpgradeQuestion(int level) =>
        "升级可解锁更多的容纳数量、星级以及新的场景，需要花费" + FishTankLevels.UpgradeCost(level).ToString(CultureInfo.InvariantCulture) + ", 是否升级?";

    /// <summary>
    /// Only asks; the money is taken in Upgrade once the player agrees.
    /// </summary>
    private void AskUpgrade()
    {
        if (Data.fishTankLevel >= FishTankData.MaxLevel)
        {
            Notice(FishTankPaths.MaxLevel);
            return;
        }
        MainUI?.ShowCanvasSelect1(UpgradeQuestion(Data.fishTankLevel), Upgrade, false);
    }

    /// <summary>Pays the upgrade and raises the level; a refused payment changes nothing.</summary>
    public void Upgrade()
    {
        // The level is checked again because this method is public and can run without the
        // question before it.
        if (Player is null || Data.fishTankLevel >= FishTankData.MaxLevel) return;
        var level = Data.fishTankLevel;
        // A negative amount takes money away. The level is raised only after the answer is OK, so
        // a refusal leaves the record as it was.
        var paid = Player.setPlayerMoney(-FishTankLevels.UpgradeCost(level), false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        // Passes the new balance to the main display after the payment.
        MainUI?.setPlayerData(Player.getPlayerMoney());
        Data.fishTankLevel = level + 1;
        FishTankMaxFishNum = FishTankLevels.Capacity(Data.fishTankLevel);
        SaveData();
        if (IsViewOpen) FishTankManPanelShow();
        // The list counts from 0, so reaching level 2 shows entry 1, "fishtank_env2". The scene in
        // use stays the same until the player picks another.
        MainUI?.CanvasInfo8Show(FishTankPaths.NewScene, FishTankEnvList[Data.fishTankLevel - 1], false, true);
    }

    #endregion

    #region Placing and removing

    /// <summary>
    /// Rebuilds the panel from the record, which is why placing and removing call it again instead
    /// of patching single buttons.
    /// </summary>
    public void FishTankPlacePanelShow()
    {
        if (FishTankCanvas is not { } view) return;
        UIUtils.ButtonSetFunc(view, FishTankPaths.PlaceClose, () => UIUtils.GObjSetActive(view, FishTankPaths.PlacePanel, false));
        UIUtils.TextSetText(view, FishTankPaths.PlaceInfo, "容纳情况：" + FishTankPlacedNum + "/" + FishTankMaxFishNum);
        UIUtils.ButtonSetFunc(view, FishTankPaths.PlaceButton, () => FishPlacePanelShow(CanvasIllustratedGuide));
        var content = UIUtils.FindChild(view, FishTankPaths.PlaceSlots);
        // The loop stops at the shorter of the buttons and the slots, and is skipped when the
        // content node is missing.
        for (var i = 0; content is not null && i < content.transform.childCount && i < Data.fishPlacedList.Length; i++)
        {
            var child = content.transform.GetChild(i).gameObject;
            var slot = Data.fishPlacedList[i];
            child.SetActive(!slot.IsEmpty);
            if (slot.IsEmpty) continue;
            UIUtils.ImageSetImage(child, "Image/Image", FishPicture(slot.fishId));
            // A for loop shares its variable among the closures, so without this copy each button
            // would use the value i has after the loop.
            var index = i;
            UIUtils.ButtonSetText(child.GetComponent<Button>(), slot.weight.ToString("#0.00", CultureInfo.InvariantCulture) + "斤");
            UIUtils.ButtonSetFunc(child.GetComponent<Button>(), () =>
                MainUI?.ShowCanvasSelect1(FishTankPaths.RemoveQuestion, () => RemoveFish(index), false));
        }
        UIUtils.GObjSetActive(view, FishTankPaths.PlacePanel, true);
    }

    /// <summary>Empties slot <paramref name="index"/>: its fish leaves the view, the slot keeps its old name.</summary>
    public void RemoveFish(int index)
    {
        // An empty slot is refused, so a repeated confirmation can't lower the count twice.
        if (index < 0 || index >= Data.fishPlacedList.Length || Data.fishPlacedList[index].IsEmpty) return;
        Data.fishPlacedList[index].fishId = (int)FishTypeIdent.End;
        // The object may be null or already destroyed when no view is open; the record is changed
        // either way.
        if (CurFishObjList[index] is { } fish && EngineObject.IsAlive(fish)) GameObject.Destroy(fish);
        CurFishObjList[index] = null;
        FishTankPlacedNum--;
        SaveData();
        if (IsViewOpen) FishTankPlacePanelShow();
    }

    /// <summary>The guide list: caught fish (records of 0.3 斤 and more) can be chosen, the others are masked.</summary>
    public void FishPlacePanelShow(GameObject? canvas)
    {
        if (canvas is null) return;
        // Read afresh on each showing, so records set since the last time unlock their fish here.
        var guide = Guide;
        var content = UIUtils.FindChild(canvas, FishTankPaths.GuideList);
        var unlocked = 0;
        for (var i = 0; content is not null && i < content.transform.childCount && i < guide.Length; i++)
        {
            var child = content.transform.GetChild(i).gameObject;
            var fish = guide[i];
            UIUtils.TextSetText(child, "WeightText", "重量记录: " + fish.curMaxWeight.ToString("#0.00", CultureInfo.InvariantCulture) + "斤");
            // A record of exactly 0.3 counts as unlocked, matching the least weight a fish can be
            // placed at.
            var locked = fish.curMaxWeight < MinWeight;
            UIUtils.GObjSetActive(child, "UnknownFishMask", locked);
            if (!locked) unlocked++;
            // The fish and locked variables are declared inside the loop body, so each handler
            // keeps its own row.
            UIUtils.ButtonSetFunc(child.GetComponent<Button>(), () =>
            {
                if (locked)
                {
                    Notice(FishTankPaths.Locked);
                    return;
                }
                // Set before the slider panel opens, because the slider's handler multiplies by it
                // to show the weight.
                FishCurMaxWeight = fish.curMaxWeight;
                FSSliderPanelShow(fish);
            });
        }
        UIUtils.TextSetText(canvas, FishTankPaths.GuideTitle, "图鉴: 已解锁" + unlocked + "种, 总共" + FishGuide.FishCount + "种");
        UIUtils.ButtonSetFunc(canvas, FishTankPaths.GuideClose, () => canvas.SetActive(false));
        var scroll = UIUtils.FindChild(canvas, "FishesList")?.GetComponent<ScrollRect>();
        UIUtils.ButtonSetFunc(canvas, FishTankPaths.GuideUp, () => PageGuide(scroll, 1));
        UIUtils.ButtonSetFunc(canvas, FishTankPaths.GuideDown, () => PageGuide(scroll, -1));
        canvas.SetActive(true);
    }

    // A page is a sixth of the list: the 100 fish are 20 rows of 5, about 5 rows a view.
    private static void PageGuide(ScrollRect? scroll, int direction)
    {
        if (scroll is null) return;
        // Position 1 is the top of the list, so direction 1 goes up. Each click moves a quarter of
        // the scrollable distance, from 1 to 0.75 and so on, and the clamp stops it at either end.
        scroll.verticalNormalizedPosition = Math.Clamp(scroll.verticalNormalizedPosition + direction * 0.25f, 0f, 1f);
    }

    /// <summary>
    /// Opens the weight choice for one guide row. The row is kept in _choosing, since the confirm
    /// button passes no argument.
    /// </summary>
    public void FSSliderPanelShow(FishData fishData)
    {
        if (FishTankCanvas is not { } view) return;
        _choosing = fishData;
        UIUtils.TextSetText(view, FishTankPaths.WeightText, "重量: 0.30斤");
        UIUtils.ButtonSetFunc(view, FishTankPaths.SliderConfirm, PlaceChosenFish);
        UIUtils.ButtonSetFunc(view, FishTankPaths.SliderCancel, () => FishSliderPanel?.SetActive(false));
        FishSliderPanel?.SetActive(true);
        // Draws the panel above its siblings, the guide included; LateUpdate then decides from the
        // order in Layers that it takes the input.
        FishSliderPanel?.transform.SetAsLastSibling();
        if (FTSlider is not null) FTSlider.value = 0;
        // Read back from the slider so that the stored share starts in step with it even when
        // setting the value raised no change event; with no slider it is 0.
        FTSliderValue = FTSlider?.value ?? 0;
    }

    /// <summary>
    /// Handles each move of the slider. The value is a share of the record, so 0.5 with a record of
    /// 4 shows 2.00, and it is stored for PlaceChosenFish.
    /// </summary>
    public void FTSliderValueChanged(float value)
    {
        FTSliderValue = value;
        UIUtils.TextSetText(FishTankCanvas, FishTankPaths.WeightText,
            "重量: " + (FishCurMaxWeight * value).ToString("#0.00", CultureInfo.InvariantCulture) + "斤");
    }

    /// <summary>The weight of a fish placed with the slider at <paramref name="sliderValue"/>: its share of the record,
    /// at least 0.3 斤.</summary>
    public static float PlacedWeight(float sliderValue, float record) => MathF.Max(sliderValue * record, MinWeight);

    /// <summary>Puts the chosen fish into the lowest empty slot; a full tank or a star above the level refuses it.</summary>
    public void PlaceChosenFish()
    {
        var fish = _choosing;
        // The checks run in order and the first that fails gives its notice. At level 1 the tank
        // takes 7 fish with ids 0 to 9, so an eighth fish is refused as full even if its id is
        // also too high.
        if (FishTankPlacedNum >= FishTankMaxFishNum) Notice(FishTankPaths.Full);
        else if (!FishTankLevels.StarAllowed(fish.fishId, Data.fishTankLevel)) Notice(FishTankPaths.StarTooHigh);
        else if (Array.FindIndex(Data.fishPlacedList, s => s.IsEmpty) is var slot and >= 0)
        {
            // With a record of 2, a share of 0.5 gives 1, while 0.1 would give 0.2 and is raised
            // to 0.3.
            var w = PlacedWeight(FTSliderValue, fish.curMaxWeight);
            Data.fishPlacedList[slot] = new FishPlacedData { fishId = fish.fishId, fishLevel = fish.fishLevel, fishCNName = fish.fishCNName, weight = w };
            // Stored under the same index as the slot, so that RemoveFish later destroys the right
            // object.
            CurFishObjList[slot] = MakeFish(Data.fishPlacedList[slot]);
            FishTankPlacedNum++;
            SaveData();
            FishTankPlacePanelShow();
            Notice("成功放入一条" + fish.fishCNName + "!");
        }
        // Reached after a refusal as well as a success, so the slider panel closes either way
        // while the guide stays open for the next choice.
        FishSliderPanel?.SetActive(false);
    }

    #endregion

    #region Tank scenes

    /// <summary>
    /// Lists the scenes unlocked so far, one per level, and marks the one in use. UseScene calls it
    /// again so that the mark moves.
    /// </summary>
    public void FishTankRenovationPanelShow()
    {
        if (FishTankCanvas is not { } view) return;
        UIUtils.ButtonSetFunc(view, FishTankPaths.RenovationClose, () => UIUtils.GObjSetActive(view, FishTankPaths.RenovationPanel, false));
        UIUtils.TextSetText(view, FishTankPaths.RenovationInfo, "已解锁鱼缸：" + Data.fishTankLevel + "/10");
        var content = UIUtils.FindChild(view, FishTankPaths.RenovationList);
        // Counts from 1 like the levels and scene names, hence i - 1 for the child, the picture
        // and the comparison with the saved index.
        for (var i = 1; content is not null && i <= content.transform.childCount; i++)
        {
            var child = content.transform.GetChild(i - 1).gameObject;
            child.SetActive(i <= Data.fishTankLevel);
            if (i > Data.fishTankLevel) continue;
            UIUtils.ImageSetImage(child, "Image/Image", FishTankEnvList[i - 1]);
            var button = child.GetComponent<Button>();
            UIUtils.ButtonSetText(button, i - 1 == Data.curFishTankEnvIndex ? FishTankPaths.InUse : FishTankPaths.Use);
            // A copy for the closure, as in the placing panel; it holds the scene number that
            // UseScene expects, counted from 1.
            var n = i;
            UIUtils.ButtonSetFunc(button, () => MainUI?.ShowCanvasSelect1(FishTankPaths.UseSceneQuestion, () => UseScene(n), false));
        }
        UIUtils.GObjSetActive(view, FishTankPaths.RenovationPanel, true);
    }

    /// <summary>Makes scene <paramref name="n"/> (1 to the level) the tank's; every fish starts again in its areas.</summary>
    public void UseScene(int n)
    {
        if (n < 1 || n > Data.fishTankLevel) return;
        Data.curFishTankEnvIndex = n - 1;
        SaveData();
        // The choice is saved by now, so without an open view it takes effect the next time one is
        // made.
        if (!IsViewOpen) return;
        ShowScene(n);
        if (FishTankCurEnv is null) return;
        // Each living fish takes its area from the new scene and returns to Idle, which gives it a
        // new random spot on its next update.
        foreach (var fish in CurFishObjList)
            if (fish is not null && EngineObject.IsAlive(fish)) fish.GetComponent<FishInTankBehaviour>()?.FishTankEnvChanged(FishTankCurEnv);
        // Both panels are filled again, the first for the mark on the scene in use and the second
        // for its picture.
        FishTankRenovationPanelShow();
        FishTankManPanelShow();
    }

    #endregion
}
