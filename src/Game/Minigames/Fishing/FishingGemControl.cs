/*
 * Keeps the player's gems as a table of 6 colours by 10 levels and lets the player browse, set,
 * merge, convert, sell and win them. Awake finds the sea controller and the main UI and loads the
 * stock; FishingGemInit must then run on the fishing panel before its gem button, slider and step
 * buttons respond. A click in the grid leads either to a question about setting the gem in a rod
 * slot or to the info panel, whose buttons open the count panel or the trade dialog. Grid and info
 * panel work on ButtonData snapshots, so each action reads the live count again, then changes the
 * table, saves it and redraws.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Minigames;

/// <summary>The gem stock beside the sea's controller: the warehouse grid at sea, gem boxes from the coin shop,
/// merging four gems into one of the next level, converting two into one of another colour, and selling.</summary>
/// <remarks>The stock is read at creation; every change writes the whole file at once. The panels are children
/// of the fishing panel and exist only at sea.</remarks>
public class FishingGemControl : Behaviour
{
    public const string DataFileName = "FishingGameGemData_JsonPath.json";
    public const string MergeShortText = "宝石不足，至少4颗相同宝石才能合成！";
    public const string ConvertShortText = "宝石不足，至少2颗相同宝石才能转换！";
    public const string MaxLevelText = "宝石已达最高等级！";
    public const string SoldText = "出售成功！";
    public const string HelpText = "在鱼竿界面使用宝石，将其镶嵌到鱼竿上。\n宝石等级越高，增幅越大。\n4颗相同宝石可以合成更高级的宝石。\n2颗相同宝石可以随机转换成一颗同等级的宝石。";

    private static readonly Logger GemLog = Log.For("fishing");

    /// <summary>
    /// Indexed by colour number, in the order of FishingGemIdent; Functions below uses the same
    /// index, so both must change together.
    /// </summary>
    private static readonly string[] Names = ["绿宝石", "蓝宝石", "红宝石", "黄宝石", "紫宝石", "粉宝石"];
    private static readonly string[] Functions =
        ["提高1~3星鱼的上钩概率。", "提高4~7星鱼的上钩概率。", "提高8~9星鱼的上钩概率。", "提高10星鱼的上钩概率。", "提高鱼币兑换金钱的比例。", "缩减钓鱼时间。"];

    /// <summary>
    /// The form that is written to disk. After GemLoadJsonData its list and the table below hold
    /// the same GemData objects, so a count changed through one shows in the other.
    /// </summary>
    public FishingGameGemData Data = new();
    /// <summary>The stock by colour and level − 1.</summary>
    public GemData[,] GemDataList = new GemData[6, 10];
    public bool NotReadGemData;
    /// <summary>
    /// The most merges or conversions the open count panel allows, not the number of gems held. It
    /// stays 0 until OpenCount first runs.
    /// </summary>
    public int GemMaxNum;
    /// <summary>
    /// The slider's position as a fraction of GemMaxNum; ChosenCount turns it into a whole number.
    /// </summary>
    public float GemNumsSliderValue;

    public FishingGameControl? FishingGame;
    public UIManager? MainUI;
    public GameObject? CanvasFishingGem;
    private string _dataPath = "";
    /// <summary>
    /// What the confirm button runs. Merging and converting share one panel, so OpenCount swaps
    /// this action each time.
    /// </summary>
    private Action _countConfirm = () => { };

    public static string getGemName(int color) => color is >= 0 and < 6 ? Names[color] : "";
    public static string MakeColorStr(int color) => getGemName(color);
    public static string getGemFunctionStr(int color) => color is >= 0 and < 6 ? Functions[color] : "";
    /// <summary>The coin shop's picture of a gem colour.</summary>
    public static string? GemPicture(int color) => FishCoinShopControl.Picture(color + 4);

    /// <summary>
    /// Either lookup may find nothing, which is why later uses of both references test for null.
    /// </summary>
    protected override void Awake()
    {
        FishingGame = GetComponent<FishingGameControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        FishingGemDataInit();
    }

    #region Stock

    /// <summary>
    /// The path has to be set before reading, because GemSaveJsonData reuses it. When the read
    /// reports failure, an empty stock takes its place and GemLoadJsonData fills it with 60 stacks
    /// of 0.
    /// </summary>
    public void FishingGemDataInit()
    {
        _dataPath = Utils.JsonGetSavePath(DataFileName);
        GemLog.Info("FishingGameGemDataJsonPath: " + _dataPath);
        Data = Utils.JsonDataObjInit<FishingGameGemData>(_dataPath, ref NotReadGemData);
        if (NotReadGemData) Data = new FishingGameGemData();
        GemLoadJsonData();
    }

    /// <summary>
    /// FillMissing has to come first: it guarantees exactly 60 non-null entries, so the loop can
    /// index without checks. Entry 37, for example, lands in [3, 7], which is colour 3 at level 8.
    /// </summary>
    public void GemLoadJsonData()
    {
        Data.FillMissing();
        for (var i = 0; i < 60; i++) GemDataList[i / 10, i % 10] = Data.GemDataList[i];
    }

    /// <summary>
    /// Puts the table's entries back into the list before writing, so a stack object replaced in
    /// the table is saved too.
    /// </summary>
    public void GemSaveJsonData()
    {
        for (var i = 0; i < 60; i++) Data.GemDataList[i] = GemDataList[i / 10, i % 10];
        Utils.JsonSaveData(_dataPath, Data);
    }

    /// <summary>
    /// Answers 0 outside the valid ranges instead of throwing, so callers can use it as their check
    /// on colour and level before they index the table.
    /// </summary>
    public int Count(int color, int level) => color is >= 0 and < 6 && level is >= 1 and <= 10 ? GemDataList[color, level - 1].nums : 0;

    /// <summary>
    /// Returns one gem to the stock and saves. An empty rod slot, colour 6 and level 0, fails the
    /// range test and changes nothing.
    /// </summary>
    public void TakeOffGem(int color, int level)
    {
        if (color is < 0 or > 5 || level is < 1 or > 10) return;
        GemDataList[color, level - 1].nums += 1;
        GemLog.Info("TakeOffGem - color: " + color + ", level: " + level);
        GemSaveJsonData();
    }

    /// <summary>Entry 1 + 10 × colour + (level − 1) per stack, empty ones too; entry 0 is the end marker.</summary>
    public ButtonData[] GetGemWareHouseData()
    {
        // One entry more than there are stacks, so that entry p belongs to grid cell p. Colour 2
        // at level 3 gives 1 + 20 + 2 = 23.
        var list = new ButtonData[61];
        list[0] = new ButtonData { name = "EndItem" };
        for (var c = 0; c < 6; c++)
            for (var l = 1; l <= 10; l++)
                list[1 + 10 * c + (l - 1)] = Entry(c, l);
        return list;
    }

    /// <summary>
    /// A snapshot in which id carries the level and type the colour. Its num does not follow later
    /// changes of the stock.
    /// </summary>
    private ButtonData Entry(int color, int level)
    {
        var n = Count(color, level);
        return new ButtonData { id = level, name = getGemName(color), type = color, num = n, owned = n > 0 };
    }

    #endregion

    #region Panels

    private GameObject? FishingCanvas => FishingGame?.FishingSubGameCanvas;
    private GameObject? InfoPanel => UIUtils.FindChild(FishingCanvas, FishingPaths.GemInfo);
    private GameObject? CountPanel => UIUtils.FindChild(FishingCanvas, FishingPaths.GemCount);

    public void SetFishingCanvas() => CanvasFishingGem = FishingGame?.getCanvasFishingGem();

    /// <summary>
    /// Wires the panel's controls and hides both sub-panels until they are asked for.
    /// </summary>
    public void FishingGemInit()
    {
        SetFishingCanvas();
        if (UIUtils.FindChild(CountPanel, FishingPaths.GemCountSlider)?.GetComponent<Slider>() is { } slider)
        {
            // Without this, running the setup again on the same slider would stack a second
            // handler.
            slider.onValueChanged.RemoveAllListeners();
            slider.onValueChanged.AddListener(GemSynthesisValueChanged);
        }
        UIUtils.ButtonSet(FishingCanvas, FishingPaths.GemButton, null, "宝石仓库", GemWareHouseShow);
        UIUtils.ButtonSetFunc(CountPanel, FishingPaths.GemCountCancel, () => CountPanel?.SetActive(false));
        UIUtils.ButtonSetFunc(CountPanel, "BackImage/SliderDownButton", () => StepSlider(-1));
        UIUtils.ButtonSetFunc(CountPanel, "BackImage/SliderUpButton", () => StepSlider(1));
        InfoPanel?.SetActive(false);
        CountPanel?.SetActive(false);
    }

    public void GemWareHouseShow()
    {
        if (CanvasFishingGem is null) return;
        CanvasFishingGemUpdate(CanvasFishingGem, false, 0, false);
        CanvasFishingGem.SetActive(true);
    }

    /// <summary>The grid in inlay mode for a rod slot, shown.</summary>
    public void ShowInlayGrid(int slot, bool replace)
    {
        if (CanvasFishingGem is null) return;
        CanvasFishingGemUpdate(CanvasFishingGem, true, slot, replace);
        CanvasFishingGem.SetActive(true);
    }

    /// <summary>
    /// Redraws all cells and binds their clicks anew. The handlers keep the entry, slot and mode of
    /// this drawing, so the grid has to be redrawn whenever counts change.
    /// </summary>
    public void CanvasFishingGemUpdate(GameObject canvas, bool inlay, int slot, bool replace)
    {
        UIUtils.ButtonSetFunc(canvas, FishingPaths.GemClose, () => canvas.SetActive(false));
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", inlay ? "选择要镶嵌的宝石" : "宝石仓库");
        var data = GetGemWareHouseData();
        UIUtils.GObjSetActive(canvas, "EmptyText", !data.Any(g => g.owned));
        for (var p = 1; p <= 60; p++)
        {
            var path = FishingPaths.GemCell(p);
            var gem = data[p];
            UIUtils.GObjSetActive(canvas, path, gem.owned);
            UIUtils.GObjSetActive(canvas, path + "/btImage", gem.owned);
            // A hidden cell keeps its old picture and handler; they are replaced when the stack is
            // owned again at a later redraw.
            if (!gem.owned) continue;
            UIUtils.ImageSetImage(canvas, path + "/Image/Image", GemPicture(gem.type));
            UIUtils.TextSetText(canvas, path + "/Image/LevelText", "LV" + gem.id);
            UIUtils.TextSetText(canvas, path + "/btImage/Text", gem.num.ToString(CultureInfo.InvariantCulture));
            var chosen = gem;
            UIUtils.ButtonSet(canvas, path, null, gem.name, inlay
                ? () => InlayQuestion(chosen, slot, replace)
                : () => CanvasGemInfoUpdate(InfoPanel, chosen));
        }
    }

    /// <summary>A purple gem in the slot is lost unless a video is watched; any other slot asks yes or no.</summary>
    private void InlayQuestion(ButtonData gem, int slot, bool replace)
    {
        if (FishingGame is null || MainUI is null) return;
        if (FishingGame.CheckSlotIsPurpleGem(slot))
        {
            // The two answers decide the replace flag themselves: false for taking the old gem
            // straight off, true for getting it back whole. The flag passed in counts only for the
            // plain question below.
            MainUI.ShowCanvasSelect1Ad(FishingGameControl.PurpleQuestion, "直接取下", () => Inlay(gem, slot, false), "完整取回",
                () => Inlay(gem, slot, true));
            return;
        }
        MainUI.ShowCanvasSelect1(FishingGameControl.InlayQuestion, () => Inlay(gem, slot, replace), false);
    }

    private void Inlay(ButtonData gem, int slot, bool replace)
    {
        // The question may be answered after the stock has changed, so the live count is tested
        // rather than the snapshot's num. Nothing is taken when none is left.
        if (FishingGame is null || Count(gem.type, gem.id) < 1) return;
        GemDataList[gem.type, gem.id - 1].nums -= 1;
        FishingGame.InlayGem(slot, gem, replace);
        FishingGame.ShowFishingRodMan();
        GemSaveJsonData();
        CanvasFishingGem?.SetActive(false);
    }

    /// <summary>
    /// Shows the snapshot it is given, count included, so a caller that has changed the stock must
    /// pass a fresh Entry, as SellGem does.
    /// </summary>
    public void CanvasGemInfoUpdate(GameObject? canvas, ButtonData gem)
    {
        if (canvas is null) return;
        UIUtils.ImageSetImage(canvas, FishingPaths.GemInfoImage, GemPicture(gem.type));
        UIUtils.TextSetText(canvas, FishingPaths.GemInfoText, "<size=48>" + gem.name + "</size>\nLV" + gem.id + "\n\n数量: " + gem.num);
        UIUtils.TextSetText(canvas, FishingPaths.GemInfoFunction, "功能: " + getGemFunctionStr(gem.type));
        UIUtils.TextSetText(canvas, FishingPaths.GemInfoHelp, HelpText);
        UIUtils.ButtonSet(canvas, FishingPaths.GemInfoButton(1), null, "合成", () => CanvasGemSynthesisUpdate(CountPanel, gem));
        UIUtils.ButtonSet(canvas, FishingPaths.GemInfoButton(2), null, "出售", () => SellGem(gem));
        UIUtils.GObjSetActive(canvas, FishingPaths.GemInfoButton(3), true);
        UIUtils.ButtonSet(canvas, FishingPaths.GemInfoButton(3), null, "转换(随机)", () => CanvasGemTransUpdate(CountPanel, gem));
        UIUtils.ButtonSetFunc(canvas, FishingPaths.GemInfoClose, () => canvas.SetActive(false));
        canvas.SetActive(true);
    }

    #endregion

    #region Merge and convert

    /// <summary>
    /// Four gems make one, so 11 held allow at most 2 merges. The result tells whether the stock
    /// was sufficient; level 10 is turned down only in MergeConfirm.
    /// </summary>
    public bool CanvasGemSynthesisUpdate(GameObject? canvas, ButtonData gem)
    {
        UIUtils.TextSetText(canvas, FishingPaths.GemCountTitle, "拖动设置要合成的宝石的数量");
        if (Count(gem.type, gem.id) < 4)
        {
            Notice(MergeShortText);
            return false;
        }
        OpenCount(canvas, Count(gem.type, gem.id) / 4, () => MergeConfirm(gem));
        return true;
    }

    /// <summary>
    /// Works like merging but at two for one: 7 gems held allow at most 3 conversions.
    /// </summary>
    public bool CanvasGemTransUpdate(GameObject? canvas, ButtonData gem)
    {
        UIUtils.TextSetText(canvas, FishingPaths.GemCountTitle, "拖动设置要转换的宝石的数量");
        if (Count(gem.type, gem.id) < 2)
        {
            Notice(ConvertShortText);
            return false;
        }
        OpenCount(canvas, Count(gem.type, gem.id) / 2, () => ConvertConfirm(gem));
        return true;
    }

    /// <summary>
    /// Needs max to be at least 1, since it divides by it; both callers make sure of that by
    /// testing the count first.
    /// </summary>
    private void OpenCount(GameObject? canvas, int max, Action confirm)
    {
        if (canvas is null) return;
        // Set before the slider moves, because the slider's handler computes the shown count from
        // it.
        GemMaxNum = max;
        _countConfirm = confirm;
        var slider = UIUtils.FindChild(canvas, FishingPaths.GemCountSlider)?.GetComponent<Slider>();
        if (slider is not null) slider.value = 1f / GemMaxNum;
        // Called directly as well, so the starting choice of one is stored even if no slider is
        // found.
        GemSynthesisValueChanged(1f / GemMaxNum);
        UIUtils.TextSetText(canvas, FishingPaths.GemCountText, "1");
        UIUtils.ButtonSetFunc(canvas, FishingPaths.GemCountConfirm, () => _countConfirm());
        canvas.SetActive(true);
    }

    public void GemSynthesisValueChanged(float value)
    {
        GemNumsSliderValue = value;
        UIUtils.TextSetText(CountPanel, FishingPaths.GemCountText, ChosenCount().ToString(CultureInfo.InvariantCulture));
    }

    // The slider's step buttons move it by one gem, so the keyboard can choose any count.
    private void StepSlider(int steps)
    {
        // Stops the buttons from dividing by zero before a count panel has been opened.
        if (GemMaxNum < 1 || UIUtils.FindChild(CountPanel, FishingPaths.GemCountSlider)?.GetComponent<Slider>() is not { } slider) return;
        // With a maximum of 5 and 2 chosen, one step up gives 3 and puts the slider at 0.6. The
        // clamp stops at both ends, and 0 is allowed.
        var n = Math.Clamp(ChosenCount() + steps, 0, GemMaxNum);
        slider.value = n / (float)GemMaxNum;
    }

    // A tiny margin keeps 1 / max × max from rounding down below its whole count.
    private int ChosenCount() => (int)(GemNumsSliderValue * GemMaxNum + 1e-4f);

    private void MergeConfirm(ButtonData gem)
    {
        // The next level's index equals gem.id, so at level 10 it would run past the table's last
        // column.
        if (gem.id >= 10)
        {
            Notice(MaxLevelText);
            return;
        }
        // Capped again by the live stock so a count can't go negative. With 9 gems of level 3 and
        // 2 chosen, 8 leave index 2 and 2 arrive at index 3.
        var n = Math.Min(ChosenCount(), Count(gem.type, gem.id) / 4);
        GemDataList[gem.type, gem.id - 1].nums -= 4 * n;
        GemDataList[gem.type, gem.id].nums += n;
        GemSaveJsonData();
        AfterCount();
        Notice("恭喜合成成功！共合成 LV" + (gem.id + 1) + " " + gem.name + n + "颗!");
    }

    /// <summary>
    /// One colour is drawn for the whole batch, so all gems gained are alike and keep their level.
    /// </summary>
    private void ConvertConfirm(ButtonData gem)
    {
        var n = Math.Min(ChosenCount(), Count(gem.type, gem.id) / 2);
        GemDataList[gem.type, gem.id - 1].nums -= 2 * n;
        var color = GameRandom.Range(0, 6);
        // A draw of the gem's own colour moves to the next one, and pink (5) goes back to purple
        // (4), so the result always differs from what was given. That neighbour therefore answers
        // to two of the six draws.
        if (color == gem.type) color = gem.type == 5 ? 4 : gem.type + 1;
        GemDataList[color, gem.id - 1].nums += n;
        GemSaveJsonData();
        AfterCount();
        Notice("恭喜转换成功！共获得 LV" + gem.id + " " + getGemName(color) + n + "颗!");
    }

    /// <summary>
    /// Closes the info panel too, since its snapshot of the count is out of date by now.
    /// </summary>
    private void AfterCount()
    {
        if (CanvasFishingGem is not null) CanvasFishingGemUpdate(CanvasFishingGem, false, 0, false);
        CountPanel?.SetActive(false);
        InfoPanel?.SetActive(false);
    }

    #endregion

    #region Sell and boxes

    private void SellGem(ButtonData gem)
    {
        var held = Count(gem.type, gem.id);
        if (held <= 0 || MainUI is null) return;
        // Each gem brings 50 coins per level, so a level 3 gem is worth 150.
        var goods = new GoodsData { name = "出售宝石", description = "出售宝石回收鱼币。", moneyChange = gem.id * 50 };
        MainUI.ShowCanvasTrade1(goods, Math.Min(held, 1000), GemPicture(gem.type), chosen =>
        {
            if (FishingGame is null) return;
            var stack = GemDataList[gem.type, gem.id - 1];
            // Two limits apply in turn: the stack as it is when the trade is confirmed, then the
            // room under the coin cap.
            var n = SellableCount(gem.id * 50.0, Math.Min(chosen, stack.nums));
            if (n <= 0)
            {
                Notice(FishingGameControl.CoinCapText);
                return;
            }
            FishingGame.AddFishCoin(gem.id * 50.0 * n, true);
            stack.nums -= n;
            if (CanvasFishingGem is not null) CanvasFishingGemUpdate(CanvasFishingGem, false, 0, false);
            // Compares with the number asked for, so a sale cut short by either limit is reported
            // as partial.
            Notice(n < chosen ? PartSoldText(n) : SoldText);
            if (stack.nums <= 0) InfoPanel?.SetActive(false);
            else CanvasGemInfoUpdate(InfoPanel, Entry(gem.type, gem.id));
            GemSaveJsonData();
        }, 1, true);
    }

    /// <summary>How many of <paramref name="wanted"/> gems worth <paramref name="price"/> coins each fit under the coin cap.</summary>
    private int SellableCount(double price, int wanted)
    {
        // Without a sea controller the cap stands in for the coins held, which leaves no room and
        // sells nothing.
        var room = FishingGameControl.FishCoinCap - (FishingGame?.Data.sumFishCoin ?? FishingGameControl.FishCoinCap);
        // The negated comparison also rejects a NaN, which a plain "less than" would let through.
        if (wanted <= 0 || price <= 0 || !(room >= price)) return 0;
        // The minimum is taken in double before the cast, so a very large room can't overflow the
        // int. Room for 320 coins at 150 each gives 2.
        return (int)Math.Min(wanted, Math.Floor(room / price));
    }

    public static string PartSoldText(int sold) => "鱼币将达上限，仅出售" + sold + "颗！";

    /// <summary>Draws min(count, 100) gems into the stock: any colour, level 1 to 3, 4 or 5 by box type.</summary>
    public ButtonData[] GemBoxGenResult(int type, int count)
    {
        // Every entry starts as an end marker and draws overwrite them from the front, so at least
        // one marker remains after 100 gems.
        var result = Enumerable.Range(0, 101).Select(_ => new ButtonData { name = "EndItem" }).ToArray();
        var m = type switch { 2 => 4, 3 => 5, _ => 3 };
        for (var k = 0; k < Math.Min(count, 100); k++)
        {
            var color = GameRandom.Range(0, 6);
            var level = 1 + GameRandom.Range(0, m);
            GemDataList[color, level - 1].nums += 1;
            result[k] = new ButtonData { name = getGemName(color), owned = true, type = color, id = level };
        }
        // Saved once after all draws rather than per gem.
        GemSaveJsonData();
        return result;
    }

    /// <summary>Opens the boxes and shows the first ten gems on the UI's result grid.</summary>
    public void GemBoxResultShow(int type, int count)
    {
        // The gems are in the stock and saved before the panel is looked up, so a missing panel
        // costs only the display.
        var gems = GemBoxGenResult(type, count);
        if (FishingGame?.PanelCopy(CanvasTypeIdent.CanvasGrid2) is not { } canvas) return;
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", "宝石礼盒开启");
        UIUtils.TextSetText(canvas, "InfoBar/InfoText", "恭喜开出如下宝石(部分展示)：");
        for (var i = 1; i <= 10; i++)
        {
            var gem = gems[i - 1];
            var path = "ButtonList/ButtonGroup/Button" + i;
            GemLog.Debug("btDatas[" + i + "].owned: " + gem.owned);
            UIUtils.GObjSetActive(canvas, path, gem.owned);
            // With fewer than ten gems drawn, the remaining buttons stay hidden.
            if (!gem.owned) continue;
            UIUtils.ImageSetImage(canvas, path + "/Image", GemPicture(gem.type));
            UIUtils.ButtonSet(canvas, path, null, gem.name + " LV" + gem.id, () => { });
        }
    }

    #endregion

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);
}
