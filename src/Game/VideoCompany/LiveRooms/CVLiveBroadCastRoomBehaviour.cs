/*
 * Lets the player staff and manage one live room while its streamer figure chatters in a speech
 * bubble. The first Update asks the company whether the room is signed, shows or hides the figure
 * and binds the room's button to either the job-seeker list or the streamer panel. Choices on
 * those panels go to CompanyVideoGameControl, which holds the data; this code redraws the room and
 * closes the panel. The panels are looked up by path and refilled at each opening. A caller's
 * refresh travels with noHide, and PanelClosedHook runs it once when the panel is hidden, so
 * ArmClosing must come before showing.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;
using Game.VideoCompany.Ceo;

namespace Game.VideoCompany.LiveRooms;

/// <summary>One live room of the boss floor: its streamer figure with chatter, the job-seeker list and the
/// streamer panel.</summary>
public class CVLiveBroadCastRoomBehaviour : InteractiveObject2
{
    /// <summary>The room's number, 1-6.</summary>
    public int RoomIndex;
    /// <summary>The row of the chatter table, 1-6.</summary>
    public int VTuberType;

    public UIManager? MainUI;
    public GameObject? CanvasList1;
    public GameObject? CanvasInfo4;
    public CompanyVideoGameControl? CVGameController;
    public GameObject? VTuber;
    public GameObject? CanvasWord;

    /// <summary>
    /// Time of the last bubble change; Update first sets it into the future to delay the opening
    /// line.
    /// </summary>
    public float LastSpeakTime;
    public float SpeakTimeInterval = 1.5f;

    /// <summary>The chatter table, 6 rows of 5 lines.</summary>
    public string[][] VTuberStr = LiveRoomTexts.Chatter;

    /// <summary>
    /// The percentages are written into this text and not read from the company's rules, so a
    /// change to those rules needs an edit here as well.
    /// </summary>
    public const string VTuberGuideStr =
        "<color=#8A6C38>! 推荐聘用CEO管理公司，CEO每日自动给所有主播画饼。</color>\n\n<size=40><color=#8A6C38>) 画饼：</color></size>主播工作热情每日会下降到50%，通过画饼将工作热情提升至100%。工作热情不满时，主播当日收益减半。\n<size=40><color=#8A6C38>) 购买流量：</color></size>提升主播人气，增加每日直播收益。\n<size=40><color=#8A6C38>) 解约：</color></size>与该主播结束合作，可以重新招聘新的主播。\n";

    /// <summary>
    /// False until the first Update has drawn the room, so that RoomIndex, which Awake does not
    /// read, can still be assigned after Awake.
    /// </summary>
    private bool _started;

    protected override void Awake()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        CanvasList1 = GameObject.Find(UiPaths.Absolute(UiPaths.CanvasList1));
        CanvasInfo4 = GameObject.Find(UiPaths.Absolute(LiveRoomTexts.StreamerCanvas));
        // When the path finds no company, the one among this object's parents is used; with
        // neither, the field stays null, the room counts as unsigned and both panels refuse to
        // open.
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>()
            ?? GetComponentInParent<CompanyVideoGameControl>();
        VTuber = transform.Find(LiveRoomTexts.FigureName)?.gameObject;
        CanvasWord = VTuber?.transform.Find(LiveRoomTexts.BubbleName)?.gameObject;
        // The bubble is a child of the figure, so once active itself it appears and disappears
        // with the figure and needs no further switching.
        CanvasWord?.SetActive(true);
        InteractiveCanvasInit();
    }

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            RefreshRoomDisplay();
            // Staggers the rooms so their bubbles do not change together: with the 1.5 interval,
            // room 1 first speaks after about 2.2 seconds (0.7 + 1.5) and room 6 after about 5.7
            // (4.2 + 1.5).
            LastSpeakTime = Time.time + RoomIndex * 0.7f;
        }
        if (Time.time - LastSpeakTime < SpeakTimeInterval) return;
        // VTuberType counts from 1 and the table from 0, so type 6 reads row 5. A type outside the
        // table, or an empty row, leaves the bubble's text as it is. The upper bound of Range is
        // exclusive, so lines.Length can never be drawn as an index.
        if (VTuberType >= 1 && VTuberType <= VTuberStr.Length && VTuberStr[VTuberType - 1] is { Length: > 0 } lines)
            UIUtils.TextSetText(CanvasWord, LiveRoomTexts.BubbleText, lines[GameRandom.Range(0, lines.Length)]);
        // Set even when no line was found, so a room without chatter also waits a full interval
        // before looking again.
        LastSpeakTime = Time.time;
    }

    /// <summary>Shows or hides the figure and sets the button for a signed or an empty room.</summary>
    public void RefreshRoomDisplay()
    {
        // A missing company gives false, which hides the figure and binds the button for an empty
        // room.
        var signed = CVGameController?.checkLRoomHasSigned(RoomIndex) ?? false;
        VTuber?.SetActive(signed);
        if (signed) SignedButtonSet();
        else NoSignedButtonSet(null);
    }

    /// <summary>Opens the job-seeker list panel.</summary>
    public void InteractiveButtonClicked(bool noHide, Delegate_PanelRefresh? panelRefresh)
    {
        RoomLog.Info("InteractiveButtonClicked(). noHide: " + noHide);
        var list = CanvasList1;
        if (list is null || CVGameController is not { } company) return;
        // Replaces whatever an earlier opening left on this panel, so a refresh belonging to
        // another caller cannot run when it closes now.
        ArmClosing(list, noHide, panelRefresh);
        // Only hides the panel; an armed refresh still runs through the hook, so calling it here
        // too would run it twice.
        UIUtils.ButtonSet(list, UiPaths.SharedListExitButton, null, "use origin", () => list.SetActive(false));
        var fame = company.getCVOverviewData().popularity;
        UIUtils.TextSetText(list, UiPaths.SharedListTitle1, "<color=#1F00FF>直播间" + RoomIndex + "</color>\n公司名声：" + fame);
        UIUtils.TextSetText(list, UiPaths.SharedListTitle, LiveRoomTexts.ListTitle);
        UIUtils.TextSetText(list, UiPaths.SharedListTitle2, LiveRoomTexts.ListTitle2);
        UIUtils.ButtonSetActive(list, UiPaths.SharedListRefreshButton, true);
        // Only the second answer asks the company for a forced refresh and refills the open list;
        // the first answer changes nothing.
        UIUtils.ButtonSet(list, UiPaths.SharedListRefreshButton, null, "use origin", () =>
            MainUI?.ShowCanvasSelect1Ad(LiveRoomTexts.RefreshQuestion, LiveRoomTexts.NoRefresh, () => { }, LiveRoomTexts.RefreshNow,
                () => JobSeekerListRefresh(list, true, noHide, panelRefresh)));
        // Filled without forcing, and before the panel is shown, so entries from the previous
        // opening are not on display.
        JobSeekerListRefresh(list, false, noHide, panelRefresh);
        list.SetActive(true);
    }

    /// <summary>Fills the job-seeker list.</summary>
    public void JobSeekerListRefresh(GameObject canvas, bool forceRefresh, bool noHide, Delegate_PanelRefresh? panelRefresh)
    {
        if (CVGameController is not { } company) return;
        var seekers = company.getJobSeekerList(forceRefresh);
        if (UIUtils.FindChild(canvas, UiPaths.SharedListScroll)?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalNormalizedPosition = 1f;
        for (var n = 1; n <= 7; n++)
        {
            var option = LiveRoomTexts.OptionPath + n;
            // Declared inside the loop so that each sign button captures its own value; capturing
            // n instead would give every handler the loop's final value, 8.
            var index = n - 1;
            // Signed seekers are hidden rather than skipped over, which keeps option number and
            // list position in step: option 3 stands for seekers[2] even when option 2 is hidden.
            if (index >= seekers.Length || seekers[index].zhuboData.hasSigned)
            {
                UIUtils.GObjSetActive(canvas, option, false);
                continue;
            }
            var seeker = seekers[index];
            var s = seeker.zhuboData;
            UIUtils.GObjSetActive(canvas, option, true);
            UIUtils.ImageSetImage(canvas, option + "/LevelBackImage/LevelImage", seeker.qualityIcon);
            UIUtils.TextSetText(canvas, option + "/InfoText", OnLightPanel(s.name) + "\n<color=#FF0000>期望薪水：</color>" + s.salary + "/<color=#FF0000>天</color>\n");
            UIUtils.TextSetText(canvas, option + "/AttrText",
                "<color=#8B00FF>名气：</color>" + s.popularity + "\n" + "<color=#00980B>直播挣钱：</color>" + s.moneyGains + "/<color=#00980B>天</color>");
            UIUtils.ButtonSet(canvas, option + "/Button1", null, LiveRoomTexts.SignLabel, () =>
            {
                // The company is given the position in the seeker list, not the seeker, so index
                // must keep matching the array that getJobSeekerList returned.
                company.LRoomSignedVTuber(RoomIndex, index);
                MainUI?.ShowDoingThings(LiveRoomTexts.SigningMask, DoneThings);
                VTuber?.SetActive(true);
                SignedButtonSet();
                // Comes after the signing, because hiding may run the caller's refresh, which
                // should already find the room signed.
                HideCanvasChosen(canvas, noHide, panelRefresh);
            });
        }
    }

    /// <summary>Opens the streamer panel.</summary>
    public void ShowVTuberInfo(bool noHide, Delegate_PanelRefresh? panelRefresh)
    {
        var panel = CanvasInfo4;
        if (panel is null || CVGameController is not { } company) return;
        ArmClosing(panel, noHide, panelRefresh);
        var streamer = company.getLRoomVTuberData(RoomIndex);
        var s = streamer.zhuboData;
        // Worked out once per opening; each suffix is empty when its skill has not been learned.
        var (incomeSuffix, popuSuffix, salarySuffix) = BonusSuffixes(company);
        const string b = LiveRoomTexts.PanelBack;
        UIUtils.TextSetText(panel, b + "BaseImage/InfoText",
            OnLightPanel(s.name) + "\n<color=#FF0000>薪水：</color>" + company.getVtuberSalary(RoomIndex) + "/<color=#FF0000>天</color>" + salarySuffix
            + "\n<color=#8B00FF>名气：</color>" + company.getVtuberPopu(RoomIndex) + "  " + popuSuffix
            + "\n<color=#FF3800>工作热情：</color>" + company.getVtuberPassion(RoomIndex) + "\n");
        UIUtils.GObjSetActive(panel, b + "BaseImage/LevelImage", true);
        UIUtils.ImageSetImage(panel, b + "BaseImage/LevelImage/LevelImage", streamer.qualityIcon);
        UIUtils.TextSetText(panel, b + "BaseImage/AttrText",
            "<color=#00980B>直播挣钱：</color>" + company.getVtuberGains(RoomIndex).ToString("#", CultureInfo.InvariantCulture)
            + "/<color=#00980B>天</color>  " + incomeSuffix + "<color=#8A8888>（受工作热情影响）</color>\n");
        UIUtils.ButtonSet(panel, b + "BaseImage/GuideButton", null, "use origin", () => MainUI?.CanvasInfo1_1Show(VTuberGuideStr, LiveRoomTexts.GuideTitle));

        // Every option starts hidden and SetButton turns on those in use, so option 5 stays hidden
        // and no button survives from an earlier opening.
        for (var n = 1; n <= 5; n++) UIUtils.GObjSetActive(panel, b + LiveRoomTexts.ButtonPath + n, false);
        SetButton(panel, 1, LiveRoomTexts.PepTalkLabel, () =>
        {
            // With a CEO employed the talk is not attempted and only a notice appears. Otherwise a
            // false answer from the company brings the notice that passion is full. DoneThings is
            // handed over only on success, and the panel closes in all three cases.
            if (company.CheckHasCEO()) MainUI?.NoticeCanvasLite1Show(LiveRoomTexts.CeoPepTalkNotice);
            else if (company.LRoomVTuberDrawPie(RoomIndex)) MainUI?.ShowDoingThings(LiveRoomTexts.PepTalkMask, DoneThings);
            else MainUI?.NoticeCanvasLite1Show(LiveRoomTexts.PassionFullNotice);
            HideCanvasChosen(panel, noHide, panelRefresh);
        });
        // Button 2 has two roles: at the popularity cap it offers a pay cut, below it the purchase
        // of traffic. The choice is made on opening, from the popularity held then.
        if (s.popularity >= CompanyVideoGameControl.MaxPopularity)
            SetButton(panel, 2, LiveRoomTexts.PayCutLabel, () =>
            {
                if (company.LRoomVTuberReduceSalary(RoomIndex)) MainUI?.ShowDoingThings(LiveRoomTexts.PayCutMask, DoneThings);
                HideCanvasChosen(panel, noHide, panelRefresh);
            });
        else
        {
            // Fixed when the panel opens and captured by the handler, so the amount on the label
            // is the amount passed to the company. A popularity of 500 gives 600 + 1000 = 1600.
            var price = TrafficPrice(s.popularity);
            SetButton(panel, 2, "为TA购买直播流量(-" + price.ToString(CultureInfo.InvariantCulture) + "块)", () =>
            {
                if (company.LRoomVTuberBuyTraffic(RoomIndex, price)) MainUI?.ShowDoingThings(LiveRoomTexts.TrafficMask, DoneThings);
                HideCanvasChosen(panel, noHide, panelRefresh);
            });
        }
        SetButton(panel, 3, LiveRoomTexts.TerminateLabel, () =>
        {
            // The question is only put up here; the panel is hidden straight after, and the room
            // changes only if the player agrees.
            MainUI?.ShowCanvasSelect1(LiveRoomTexts.TerminateQuestion, () =>
            {
                MainUI?.ShowDoingThings(LiveRoomTexts.TerminateMask, DoneThings);
                VTuber?.SetActive(false);
                // Must precede the refresh below, so that the caller's board reads the room as
                // already vacated.
                company.LRoomTermination(RoomIndex);
                InteractionCanvas.SetText(InteractiveButton, "直播间" + RoomIndex + "：待签约");
                // Returns the room's button to the seeker list; without this it would still open
                // the panel of the streamer who has left.
                InteractionCanvas.Bind(InteractiveButton, () => InteractiveButtonClicked(false, null));
                // The board that opened the panel was rebuilt when the panel closed, before the answer.
                if (noHide) panelRefresh?.Invoke();
            }, false);
            HideCanvasChosen(panel, noHide, panelRefresh);
        });
        UIUtils.ButtonSetColor(panel, b + LiveRoomTexts.ButtonPath + 3, new Color32(225, 225, 225, 255));
        // Hides the panel directly, as the corner close button does; the hook still runs the
        // caller's refresh.
        SetButton(panel, 4, LiveRoomTexts.CloseLabel, () => panel.SetActive(false));
        UIUtils.ButtonSetColor(panel, b + LiveRoomTexts.ButtonPath + 4, new Color32(209, 144, 141, 255));
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () => panel.SetActive(false));
        panel.SetActive(true);
    }

    /// <summary>A streamer's label as the light panels show it: the white of the middle quality drawn in a dark
    /// grey, so it reads on them.</summary>
    public static string OnLightPanel(string name) => name.Replace("<color=#FFFFFF>", "<color=#4A5260>", StringComparison.Ordinal);

    /// <summary>The traffic price of a popularity: its whole part × 1.2 plus 1000.</summary>
    public static int TrafficPrice(int popularity) => (int)(popularity * 1.2f) + 1000;

    /// <summary>
    /// Relies on the caller having hidden all options first, since it only ever switches one on.
    /// </summary>
    private static void SetButton(GameObject panel, int n, string label, Action action)
    {
        var path = LiveRoomTexts.PanelBack + LiveRoomTexts.ButtonPath + n;
        UIUtils.GObjSetActive(panel, path, true);
        UIUtils.ButtonSet(panel, path, null, label, action);
    }

    // The income, popularity and salary suffixes of the CEO's learned skills.
    private (string Income, string Popu, string Salary) BonusSuffixes(CompanyVideoGameControl company)
    {
        string income = "", popu = "", salary = "";
        if (company.CheckIfLearnedThisSkill(CeoSkillIdent.Zhibozhifuzhenjing))
            income = " <size=30><color=#FB2F2F>(+" + Plain(company.GetCEOSkillData(CeoSkillIdent.Zhibozhifuzhenjing).level * 0.2f) + "%)</color></size>";
        // Rooms 1, 4 and 5 draw on one popularity skill, rooms 2, 3 and 6 on the other. Any other
        // number gets End, which stands for no skill and skips the next block.
        var popuSkill = RoomIndex is 1 or 4 or 5 ? CeoSkillIdent.Wentiliangkaihua : RoomIndex is 2 or 3 or 6 ? CeoSkillIdent.Yinshiyumaihuo : CeoSkillIdent.End;
        if (popuSkill != CeoSkillIdent.End && company.CheckIfLearnedThisSkill(popuSkill))
        {
            popu = " <size=30><color=#0B7DFF>(+" + Plain(company.GetCEOSkillData(popuSkill).level * 0.3f) + "%)</color></size>";
            // The popularity bonus is shown beside the income as well, so a room with both skills
            // learned lists two percentages there: levels 10 and 5 give (+2%) and then (+1.5%).
            income += popu;
        }
        if (company.CheckIfLearnedThisSkill(CeoSkillIdent.Dazaolangxingtuandui))
            salary = " <size=30><color=#00980B>(-" + Plain(company.GetCEOSkillData(CeoSkillIdent.Dazaolangxingtuandui).level * 0.3f) + "%)</color></size>";
        return (income, popu, salary);
    }

    /// <summary>A single-precision percentage as a plain decimal number ("0.9", not "0.90000004").</summary>
    public static string Plain(float value) => ((decimal)value).ToString("0.#######", CultureInfo.InvariantCulture);

    // A panel opened with a refresh action runs it once when it is next hidden, whichever way it closes.
    private static void ArmClosing(GameObject panel, bool noHide, Delegate_PanelRefresh? panelRefresh)
    {
        // Reuses the panel's hook if it has one; a second hook would run its own action on the
        // same closing.
        var hook = panel.GetComponent<PanelClosedHook>() ?? panel.AddComponent<PanelClosedHook>();
        // Storing null matters as much as storing an action: it disarms the panel when this
        // opening asks for no refresh.
        hook.OnClosed = noHide && panelRefresh is not null ? () => panelRefresh() : null;
    }

    /// <summary>Hides a panel; with <paramref name="noHide"/> runs <paramref name="panelRefresh"/>.</summary>
    public void HideCanvasChosen(GameObject panel, bool noHide, Delegate_PanelRefresh? panelRefresh)
    {
        var hook = panel.GetComponent<PanelClosedHook>();
        // Read before hiding, because the hook clears OnClosed as it runs. Read afterwards, an
        // armed panel would look unarmed and the refresh would run a second time below.
        var armed = hook?.OnClosed is not null;
        if (panel.activeSelf) panel.SetActive(false);
        // Not armed (or already run on hiding): the refresh still runs when asked for.
        if (!armed && noHide && panelRefresh is not null) panelRefresh();
    }

    /// <summary>The cost of an action to the player.</summary>
    public void DoneThings()
    {
        // Handed to ShowDoingThings as its callback for signing, pep talks, pay cuts, traffic and
        // termination, so changing these figures changes the cost of all five.
        CVGameController?.SetPlayerStatus(new PlayerStatusData { satietyChanged = -10, healthyChanged = -2, moodChanged = -3 });
        CVGameController?.UseTime(0.5f);
        MainUI?.CanvasInfo2Show(LiveRoomTexts.DoneThingsText);
    }

    /// <summary>The boss PC's entry for an empty room.</summary>
    public void NoSignedButtonClickProcess(bool noHideLast, Delegate_PanelRefresh? panelRefresh) => InteractiveButtonClicked(noHideLast, panelRefresh);

    /// <summary>The boss PC's entry for a signed room.</summary>
    public void SignedButtonClickProcess(bool noHideLast, Delegate_PanelRefresh? panelRefresh) => ShowVTuberInfo(noHideLast, panelRefresh);

    public void SignedButtonSet()
    {
        InteractionCanvas.SetText(InteractiveButton, "直播间" + RoomIndex + "：" + MakeCVLRoomStr());
        // Opened from the room itself there is no board to redraw, hence no refresh; the boss PC
        // passes its own through SignedButtonClickProcess.
        InteractionCanvas.Bind(InteractiveButton, () => ShowVTuberInfo(false, null));
    }

    public void NoSignedButtonSet(Delegate_PanelRefresh? panelRefresh)
    {
        InteractionCanvas.SetText(InteractiveButton, "use origin");
        // The refresh is passed on with noHide false, and in that case neither ArmClosing nor
        // HideCanvasChosen runs it.
        InteractionCanvas.Bind(InteractiveButton, () => InteractiveButtonClicked(false, panelRefresh));
    }

    /// <summary>The room type's text.</summary>
    public string MakeCVLRoomStr() => LiveRoomTexts.RoomType(RoomIndex);

    private static readonly Engine.Logger RoomLog = Engine.Log.For("companyvideo");
}

/// <summary>Runs an action once, the next time its panel is hidden.</summary>
public sealed class PanelClosedHook : Behaviour
{
    /// <summary>
    /// Null means not armed; ArmClosing sets it at each opening.
    /// </summary>
    public Action? OnClosed;

    protected override void OnDisable()
    {
        var action = OnClosed;
        // Cleared before the call because the action may open the same panel again and arm it
        // anew; clearing afterwards would wipe out that new action.
        OnClosed = null;
        action?.Invoke();
    }
}
