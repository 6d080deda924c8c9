/*
 * Runs the boss PC's marketing board, where paid star endorsements and answers to customer
 * feedback change the marketing department's experience. The company control holds level,
 * experience and the day's feedback ids, while this class supplies the row texts from a data asset
 * that is read on first need. An endorsement goes from the chooser through payment to a random
 * gain. A feedback item goes from the list through a two-answer dialog to scoring. Both chooser
 * and list are copies of shared canvases kept in fields, and the board is rebuilt after a change
 * so that it shows the new figures.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.PhoneCompany;

// The marketing board: star endorsements and market feedback.
public partial class CPBossPowerManager
{
    /// <summary>The boss PC's object.</summary>
    public const string ManagerPath = "SecondSpace/SecObjManagers/BossPowerPCObj";

    /// <summary>
    /// The board's index in CanvasBoardsList, used to find it again when its figures have changed.
    /// </summary>
    public const int MarketingBoard = 7;
    public const double EndorsementCost = 10000;

    /// <summary>The three stars: button text, least and most experience.</summary>
    public static readonly (string Text, int Min, int Max)[] Stars =
    [
        ("云帆\n(费用{0}，1-20经验)", 1, 20),
        ("晨曦\n(费用{0}，3-12经验)", 3, 12),
        ("墨川\n(费用{0}，2-15经验)", 2, 15),
    ];

    private static readonly Logger MarketLog = Log.For("companyphone");

    /// <summary>The market-feedback data asset's text.</summary>
    public string? MarketFeedbackConfig;

    /// <summary>The feedback rows, id k at row k - 1.</summary>
    public List<MarketFeedbackData>? marketFeedbacks;

    /// <summary>The stars' pictures, entries 1..3.</summary>
    public List<string> endorseIconList = [];

    public string? FeedBackIcon;
    public string? MarketFeedbackEntryIcon;

    /// <summary>
    /// Set when a read is attempted, not when it succeeds, so a broken asset is reported once and
    /// not on each lookup.
    /// </summary>
    private bool _feedbackRead;

    private static UIManager? MarketUi => UiKit.UiManager();
    private static MainCharacterControl? MarketPlayer => GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
    /// <summary>
    /// Shares the CPGCTRL field with the overview board, so whichever board finds the control first
    /// serves both.
    /// </summary>
    private CompanyPhoneGameControl? MarketCompany => CPGCTRL ??= GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
    private GameObject? BoardHolder => SecondSpaceCanvas ??= GameObject.Find(UiPaths.MainUI + "/" + UiPaths.SecondSpaceCanvases);
    /// <summary>
    /// A status with all three changes at 0 counts as not configured and is replaced by -10, -2 and
    /// -3. One non-zero value is enough for the configured status to be used as it is.
    /// </summary>
    private PlayerStatusData BoardDeskCost => DevUsedPlayerStatus is { satietyChanged: 0, healthyChanged: 0, moodChanged: 0 }
        ? new PlayerStatusData { satietyChanged = -10, healthyChanged = -2, moodChanged = -3 } : DevUsedPlayerStatus;

    /// <summary>Parses the asset into <see cref="marketFeedbacks"/> (the shipped rows when the scene set none);
    /// without an asset it logs an error and leaves the rows unset.</summary>
    public void InitMarketFeedbackData()
    {
        // Set before the read so that a failure counts as an attempt too; later lookups then find
        // no rows and do not try again.
        _feedbackRead = true;
        // Entry 0 is a blank filler so that star i sits at index i, giving four entries in all. A
        // list that already has entries is left alone, even a shorter one.
        if (endorseIconList.Count == 0) endorseIconList = ["", .. Enumerable.Range(1, 3).Select(i => CompanyPhoneMarketingComposer.StarLook + i)];
        FeedBackIcon ??= CompanyPhoneMarketingComposer.FeedbackLook;
        MarketFeedbackEntryIcon ??= CompanyPhoneMarketingComposer.FeedbackEntryLook;
        try
        {
            // Text already assigned takes precedence over the asset. Only file, access and JSON
            // errors are caught below; any other exception reaches the caller.
            MarketFeedbackConfig ??= ConfigTextAsset.Load(CompanyPhoneMarketingComposer.FeedbackAsset).text;
            marketFeedbacks = JsonSerializer.Deserialize<MarketFeedbackConfig>(MarketFeedbackConfig, Game.Core.StrictJson.Options)?.feedbacks;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            MarketLog.Error("MarketFeedbackConfig is not assigned or cannot be read: " + e.Message);
        }
    }

    /// <summary>The feedback row of an id (row id − 1), or null when the rows do not reach it.</summary>
    public MarketFeedbackData? FeedbackRow(int feedbackId)
    {
        if (!_feedbackRead && marketFeedbacks is null) InitMarketFeedbackData();
        // Ids start at 1 while the list starts at 0, so id 1 reads rows[0]. Ids of 0, -1 or above
        // the row count give null, which callers treat as an item to skip.
        return marketFeedbacks is { } rows && feedbackId >= 1 && feedbackId <= rows.Count ? rows[feedbackId - 1] : null;
    }

    /// <summary>The number of feedback rows, read from the asset on first need.</summary>
    public int FeedbackRowCount()
    {
        if (!_feedbackRead && marketFeedbacks is null) InitMarketFeedbackData();
        return marketFeedbacks?.Count ?? 0;
    }

    /// <summary>Board 7's update: level, experience, the profit bonus and the two buttons.</summary>
    public void CanvasMarketingBoardUpdate(GameObject canvas)
    {
        if (MarketCompany is not { } cp) return;
        if (!_feedbackRead && marketFeedbacks is null) InitMarketFeedbackData();
        // Comes before the texts and buttons are set, because they are addressed by child names on
        // this canvas.
        CompanyPhoneMarketingComposer.EnsureBoard(canvas);
        var m = cp.GetMarketingData();
        UIUtils.TextSetText(canvas, "InfoText", "通过市场部来提升出售手机的浮动范围\n\n"
            + string.Format(CultureInfo.InvariantCulture, "市场部等级: <color=#FF5B00>{0}</color>\n", m.level)
            + string.Format(CultureInfo.InvariantCulture, "当前经验: <color=#FF5B00>{0}</color> / 100\n", m.exp)
            + string.Format(CultureInfo.InvariantCulture, "当前浮动范围: <color=#0A6600>+{0}%</color>\n\n", m.totalBonusPercent));
        if (UIUtils.FindChild(canvas, "ProgressBar") is { } bar)
        {
            // The bar is held at 99 of 100 at most, so it does not look full even when the
            // experience is 100 or more; the text above still shows the real number.
            UIUtils.SliderSetProgress(Math.Min(m.exp, 99), 100, bar, -1);
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/Button1", null, "明星代言", ShowStarEndorsementPanel);
        // Button2 is obtained with Button1 as its model, so this has to run before Button2's label
        // and handler are set.
        if (UIUtils.FindChild(canvas, "ButtonsGroup/Button1") is { } first)
            UIUtils.ButtonCheckAndInstantiate(canvas, "ButtonsGroup/Button2", first);
        UIUtils.ButtonSet(canvas, "ButtonsGroup/Button2", null, "市场反馈", ShowMarketFeedbackPanel);
    }

    /// <summary>
    /// Refreshes the board only if it exists and is alive, so the endorsement and feedback steps
    /// can call it even when the board has not been made or is already destroyed.
    /// </summary>
    private void RebuildMarketingBoard()
    {
        if (CanvasBoardsList.Length > MarketingBoard && CanvasBoardsList[MarketingBoard].canvas is { } board && EngineObject.IsAlive(board))
            CanvasMarketingBoardUpdate(board);
    }

    /// <summary>The star chooser on the shared "CanvasSelect5"; refused at level 26.</summary>
    public void ShowStarEndorsementPanel()
    {
        if (MarketCompany is not { } cp || MarketUi is not { } ui) return;
        // Level 25 may still endorse and 26 is the first level refused. The later steps do not
        // test the level again, so this is the gate for endorsements started from the board.
        if (cp.GetMarketingLevel() > 25)
        {
            ui.NoticeCanvasLite1Show("市场部已满级！");
            return;
        }
        if (ui.GetCanvas(CanvasTypeIdent.CanvasSelect5) is not { } shared || BoardHolder is not { } holder) return;
        // Four entries are the blank one and three pictures. The call fills the list only when it
        // is empty, so a shorter list set elsewhere stays short and the lookup below falls back to
        // null.
        if (endorseIconList.Count < 4) InitMarketFeedbackData();
        // A copy over the boss PC's station: the shared chooser stacks beneath the panels of "SecondSpaceCanvases".
        UIUtils.HideAndDestroyPanel(ref CanvasStarChooser);
        // The shared canvas is copied and the copy renamed, so the labels and handlers set here
        // stay off the original.
        var canvas = GameObject.Instantiate(shared, holder.transform);
        canvas.name = CompanyPhoneMarketingComposer.StarChooserName;
        CanvasStarChooser = canvas;
        void Close() => UIUtils.HideAndDestroyPanel(ref CanvasStarChooser);
        UIUtils.TextSetText(canvas, "TitleText", "明星代言");
        UIUtils.TextSetText(canvas, "InfoText", "");
        for (var i = 0; i < Stars.Length; i++)
        {
            // Copied inside the loop so that each handler keeps its own star; the loop variable
            // itself is shared by all handlers.
            var star = Stars[i];
            var picture = endorseIconList.Count > i + 1 ? endorseIconList[i + 1] : null;
            var path = "ButtonsGroup/Button" + (i + 1);
            UIUtils.GObjSetActive(canvas, path, true);
            UIUtils.ButtonSet(canvas, path, null, string.Format(CultureInfo.InvariantCulture, star.Text, EndorsementCost), () =>
            {
                // The chooser is removed before payment so that it does not cover the result card
                // or the video offer, and a second click cannot pay twice.
                Close();
                DoStarEndorsement(EndorsementCost, star.Min, star.Max, picture);
                RebuildMarketingBoard();
            });
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExitButton", null, "取消", Close);
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, Close);
        canvas.SetActive(true);
    }

    /// <summary>The open star chooser.</summary>
    public GameObject? CanvasStarChooser;

    /// <summary>Pays the cost from the player's money, then endorses; a shortfall within ten percent offers a video
    /// whose reward endorses and sets the money to 0.</summary>
    public void DoStarEndorsement(double cost, int min, int max, string? picture)
    {
        if (MarketPlayer is not { } player || MarketUi is not { } ui) return;
        // The cost is positive here and negated for the charge. Experience is granted only from
        // the OK branch or from the video's reward.
        var r = player.setPlayerMoney(-cost, false);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                ProcessStarEndorsement(min, max, picture, cost);
                break;
            case PlayerInteractiveStatusIdent.MoneyNotEnough:
                ui.NoticeCanvasLite1Show("金钱不足！");
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                ui.HideCanvas();
                ui.CanvasAd1Show(() =>
                {
                    // The remaining money is taken in place of the full cost. The board is rebuilt
                    // again here because the rebuild in the chooser's handler does not wait for
                    // the video's reward.
                    player.setPlayerCurrMoney(0);
                    ProcessStarEndorsement(min, max, picture, cost);
                    RebuildMarketingBoard();
                }, false);
                break;
            default:
                ui.NoticeCanvasLite1Show(r);
                break;
        }
    }

    /// <summary>The hour's talks, the experience drawn from [min, max] and the result card.</summary>
    public void ProcessStarEndorsement(int min, int max, string? picture, double cost)
    {
        if (MarketCompany is not { } cp || MarketUi is not { } ui) return;
        ui.ShowDoingThings("明星代言洽谈中。。。", BoardDeskCost, 1);
        // The added 1 makes the star's highest value reachable: for the first star the call is
        // Range(1, 21) for a gain of 1 to 20.
        var gain = GameRandom.Range(min, max + 1);
        cp.MarketingDepartmentAddExperience(gain);
        ui.CanvasInfo6Show("<color=#FC6363><size=48>代言成功!</size></color>",
            string.Format(CultureInfo.InvariantCulture, "花费{0}\n", cost)
            + string.Format(CultureInfo.InvariantCulture, "获得经验值: <color=#0A6600>+{0}</color>\n", gain), picture);
    }

    /// <summary>The open feedback list, if any.</summary>
    public GameObject? CanvasFeedbackList;

    /// <summary>The feedback list: a copy of "CanvasList1" with the day's unhandled items.</summary>
    public void ShowMarketFeedbackPanel()
    {
        if (MarketCompany is not { } cp || MarketUi is not { } ui || BoardHolder is not { } holder) return;
        // False asks for the day's current items; RefreshFeedbackWithAd passes true to have a new
        // set drawn.
        var ids = cp.GetDailyMarketFeedbackIds(false);
        // The shared list canvas carries the seven option rows; its template in "Templates" is the item list.
        if (ui.GetCanvas(CanvasTypeIdent.CanvasList1) is not { } template)
        {
            MarketLog.Warn("the CanvasList1 canvas is missing; the feedback list does not open");
            return;
        }
        UIUtils.HideAndDestroyPanel(ref CanvasFeedbackList);
        // The list is filled while only the copy is being worked on and activated at the end,
        // after RefreshFeedbackList has hidden the unused rows.
        var panel = GameObject.Instantiate(template, holder.transform);
        panel.name = CompanyPhoneMarketingComposer.FeedbackListName;
        CanvasFeedbackList = panel;
        const string b = "BackImage/";
        UIUtils.TextSetText(panel, b + "TitleText", "市场反馈");
        UIUtils.TextSetText(panel, b + "TitleText1", "顾客反馈处理方式影响经验");
        UIUtils.TextSetText(panel, b + "TitleText2", "让市场部调研");
        // Closing goes through the field, which is how ProcessFeedbackChoice can later tell
        // whether the list it was given is still the current one.
        UIUtils.ButtonSetFunc(panel, b + UiPaths.ExitButton, () => UIUtils.HideAndDestroyPanel(ref CanvasFeedbackList));
        UIUtils.GObjSetActive(panel, b + "RefreshButton", true);
        UIUtils.ButtonSet(panel, b + "RefreshButton", null, "获取最新反馈", () => RefreshFeedbackWithAd(panel));
        RefreshFeedbackList(panel, ids);
        panel.SetActive(true);
    }

    /// <summary>Fills the seven options with the unhandled items in slot order; ids without a row are skipped.</summary>
    public void RefreshFeedbackList(GameObject panel, List<int> ids)
    {
        const string list = "BackImage/JobSeekerList/OptionGroup/Option";
        // All rows are hidden first, so a list that has become shorter leaves no old entry behind.
        for (var k = 1; k <= MarketingDepartmentData.FeedbackSlots; k++) UIUtils.GObjSetActive(panel, list + k, false);
        // Counts the rows shown, apart from the position in ids, so skipped items leave no gap: if
        // rows 5 and 9 exist, the ids -1, 5, 9 fill options 1 and 2.
        var n = 0;
        foreach (var id in ids)
        {
            // An id of -1 marks a slot without an open item. An id without a row has no text to
            // show, and anything beyond the last option has no place.
            if (id == -1 || FeedbackRow(id) is not { } row || n >= MarketingDepartmentData.FeedbackSlots) continue;
            n++;
            var option = list + n;
            UIUtils.GObjSetActive(panel, option, true);
            UIUtils.TextSetText(panel, option + "/InfoText", "顾客反馈: " + row.content);
            CompanyPhoneMarketingComposer.WidenEntryText(UIUtils.FindChild(panel, option));
            UIUtils.TextSetText(panel, option + "/AttrText", "");
            if (MarketFeedbackEntryIcon is not null) UIUtils.ImageSetImage(panel, option + "/LevelBackImage/LevelImage", MarketFeedbackEntryIcon);
            // The handler carries the item's id and not its option number, because the two differ
            // and the options move up when an item is handled.
            var feedbackId = id;
            UIUtils.ButtonSet(panel, option + "/Button1", null, "处理", () => ShowFeedbackOptions(feedbackId, panel));
        }
    }

    /// <summary>The video-paid new draw.</summary>
    public void RefreshFeedbackWithAd(GameObject panel)
    {
        if (MarketCompany is not { } cp || MarketUi is not { } ui) return;
        // Declining runs an empty handler, so the current items stay as they are; a new set is
        // drawn only in the reward's handler.
        ui.ShowCanvasSelect1Ad("是否观看广告指派市场部进行调研，获取最新市场反馈？", "我再想想", () => { }, "观看广告", () =>
        {
            var ids = cp.GetDailyMarketFeedbackIds(true);
            // The list may have been closed while the video ran. The new draw still counts in that
            // case, but there is no panel left to fill.
            if (EngineObject.IsAlive(panel)) RefreshFeedbackList(panel, ids);
            ui.NoticeCanvasLite1Show("市场反馈已刷新！");
        });
    }

    /// <summary>The two answers of one item; closing the dialog chooses nothing.</summary>
    public void ShowFeedbackOptions(int feedbackId, GameObject panel)
    {
        if (MarketUi is not { } ui || FeedbackRow(feedbackId) is not { } row) return;
        // This call sets up the shared dialog with its two handlers; the row's own answers and the
        // exit handler are put on it afterwards, as the call has no arguments for them.
        ui.ShowCanvasSelect1(row.content + "\n\n请选择处理方式:", () => ProcessFeedbackChoice(feedbackId, 1, panel), () => ProcessFeedbackChoice(feedbackId, 2, panel));
        if (ui.CanvasSelect1 is not { } box) return;
        UIUtils.ButtonSetText(box, "BackgroundImage/Button1", row.optionA);
        UIUtils.ButtonSetText(box, "BackgroundImage/Button2", row.optionB);
        // Leaving by this button only hides the dialog: no answer is scored and the item stays in
        // the list.
        UIUtils.ButtonSetFunc(box, UiPaths.ExitButton, () => box.SetActive(false));
    }

    /// <summary>Scores an answer (1 or 2): the row's reward when it is the correct one, its penalty otherwise.</summary>
    public void ProcessFeedbackChoice(int feedbackId, int answer, GameObject panel)
    {
        if (MarketCompany is not { } cp || MarketUi is not { } ui || FeedbackRow(feedbackId) is not { } row) return;
        var correct = answer == row.correctOption;
        // With reward 5, penalty 3 and correct option 2, answer 2 gives +5 and answer 1 gives -3.
        // The row stores the penalty as a positive number, so it is negated here.
        var exp = correct ? row.expReward : -row.expPenalty;
        // The plus sign is added by hand for zero and above, as a negative number brings its own
        // minus.
        var text = "选择: " + (answer == 1 ? row.optionA : row.optionB) + "\n"
            + string.Format(CultureInfo.InvariantCulture, "经验变化: {0}{1}", exp >= 0 ? "+" : "", exp);
        // Losses go through a separate method that takes the positive amount, so -3 is passed as
        // 3. A change of 0 calls neither.
        if (exp > 0) cp.MarketingDepartmentAddExperience(exp);
        else if (exp < 0) cp.MarketingDepartmentReduceExperience(-exp);
        // The item is completed before the list and the count are read below; otherwise it would
        // be offered again and the list would not be seen as finished.
        cp.CompleteMarketFeedback(feedbackId);
        ui.CanvasInfo6Show(correct ? "<color=#0A6600>处理得当!</color>" : "<color=#FF0000>处理欠妥</color>", text, FeedBackIcon);
        RebuildMarketingBoard();
        // The dialog can outlast the list it was opened from, so the panel is tested before it is
        // filled again.
        if (EngineObject.IsAlive(panel)) RefreshFeedbackList(panel, cp.GetDailyMarketFeedbackIds(false));
        if (cp.GetDailyMarketFeedbackCount() == 0)
        {
            // When this is the current list, the field is passed by reference so that it is
            // cleared with the panel. Otherwise only the given panel is destroyed and the field
            // keeps the newer list.
            if (ReferenceEquals(panel, CanvasFeedbackList)) UIUtils.HideAndDestroyPanel(ref CanvasFeedbackList);
            else UIUtils.HideAndDestroyPanelAssign(panel);
            ui.NoticeCanvasLite1Show("所有市场反馈已处理完毕！");
        }
    }
}
