/*
 * Ties one desk on a department floor to its record in the company object, found by department and
 * station number. Awake gathers the scene references and binds the two buttons, then Start picks
 * the look from whether that record is signed. The base button opens the seeker list, which leads
 * through HireSeeker to SignStaff; the second button opens the staff card, whose presses call the
 * company's talk, training, salary cut or dismissal. For the first three of these a false answer
 * means Doing is not run, so a refused action costs no time or status. Hiring and dismissal both
 * end in SetStaffedLook, which swaps the buttons.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;
using T = Game.PhoneCompany.StationTexts;

namespace Game.PhoneCompany;

/// <summary>One workstation of a department floor: an empty station offers the day's job seekers, a staffed one the
/// staff member's card with its four actions.</summary>
/// <remarks>Panels are copies under "SecondSpaceCanvases", destroyed when closed. An action that goes through is
/// applied whole, its game hour and status cost included, in the frame of the press; the busy screen that follows
/// only shows it, and its end shows the summary.</remarks>
public sealed class CPWorkStationControl : InteractiveObject
{
    private static readonly Logger StationLog = Log.For("cpstation");

    /// <summary>The status cost of an action that goes through.</summary>
    public const int SatietyCost = -10, HealthCost = -2, MoodCost = -3;

    /// <summary>
    /// Counted from 1: the company reads entry StationIndex - 1 of the department's wsDatas, so
    /// station 1 is entry 0 and the value must be at least 1.
    /// </summary>
    public int StationIndex = 1;
    /// <summary>
    /// Selects the department record and, through MakeStaffNameStr, the titles of drawn seekers: 1
    /// gives designers, 2 hardware engineers, 3 software engineers.
    /// </summary>
    public int DepartmentId = 1;
    public CompanyPhoneGameControl? CPGC;
    public GameObject? Staff;
    public GameObject? SecondSpaceCanvas;
    public GameObject? CanvasInfo4;
    public Button? InteractiveButton2;
    public string DesignerGuideStr = T.DesignerGuide;

    /// <summary>The open seeker list and staff card, or null.</summary>
    public GameObject? SeekerPanel, StaffCard;

    /// <summary>
    /// Must run before Start, which reads CPGC and the staff figure. A lookup that fails leaves
    /// null; the two panel openers test for that and log a warning instead of opening.
    /// </summary>
    protected override void Awake()
    {
        ICStr = T.Canvas;
        InteractiveCanvasInitFunc(DesignerWaitedListShow);
        CPGC = GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        Staff = transform.Find("staff")?.gameObject;
        var ui = GameObject.Find(GamePaths.MainUI);
        SecondSpaceCanvas = UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        CanvasInfo4 = UIUtils.FindChild(ui, UiPaths.Templates + "/" + T.StaffCardTemplate);
        InteractiveButton2 = transform.Find(T.SecondButton)?.gameObject.GetComponent<Button>();
        InteractionCanvas.Bind(InteractiveButton2, ShowStaffInfo);
        // OnTriggerEnter2D makes the button clickable for the player when ChangeColorOnEnter is
        // set, and OnTriggerExit2D turns it off again.
        if (!ShowOnEnterOnly && InteractiveButton2 is not null) InteractiveButton2.interactable = false;
    }

    protected override void Start() => ShowStationState(setLabels: true);

    private UIManager? Ui => MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    /// <summary>Staffed: the figure and the second button; empty: the base button. Labels only on the first frame.</summary>
    private void ShowStationState(bool setLabels)
    {
        // Without a company object the station counts as empty.
        var staffed = CPGC?.CheckHasEmployStaff(DepartmentId, StationIndex) ?? false;
        SetStaffedLook(staffed);
        if (!setLabels) return;
        InteractionCanvas.SetText(InteractiveButton2, "工位" + StationIndex);
        InteractiveTextSet("工位" + StationIndex + ":待招聘");
    }

    /// <summary>
    /// Changes the scene only, not the saved record, so the caller must have changed that already.
    /// The two buttons take opposite states, so a station offers either hiring or the staff card.
    /// </summary>
    private void SetStaffedLook(bool staffed)
    {
        Staff?.SetActive(staffed);
        InteractiveButton2?.gameObject.SetActive(staffed);
        InteractiveButton?.gameObject.SetActive(!staffed);
        // The player still stands here: the keyboard moves to the button now shown.
        if (IsPlayerInRange) InteractionCanvas.OfferKeyboard(staffed ? InteractiveButton2 : InteractiveButton);
    }

    #region Trigger contact

    /// <summary>
    /// The shared processing receives every collider, but the range flag and the second button
    /// react to the player alone, so another body passing through changes neither.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        TriggerEnter2DProcess(other);
        if (!InteractionCanvas.IsPlayer(other)) return;
        IsPlayerInRange = true;
        if (!ShowOnEnterOnly && ChangeColorOnEnter && InteractiveButton2 is not null)
        {
            InteractionCanvas.Tint(InteractiveButton2, InteractionCanvas.IdleTint);
            InteractiveButton2.interactable = true;
        }
        InteractionCanvas.OfferKeyboard(InteractiveButton2);
    }

    /// <summary>
    /// Mirrors the enter handler. Clearing IsPlayerInRange also stops a later SetStaffedLook from
    /// offering the keyboard to a button the player has left.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        TriggerExit2DProcess(other);
        if (!InteractionCanvas.IsPlayer(other)) return;
        IsPlayerInRange = false;
        if (!ShowOnEnterOnly && ChangeColorOnEnter && InteractiveButton2 is not null)
        {
            InteractionCanvas.Tint(InteractiveButton2, InteractionCanvas.LeftTint);
            InteractiveButton2.interactable = false;
        }
        InteractionCanvas.WithdrawKeyboard(InteractiveButton2);
    }

    #endregion

    #region Seeker list

    /// <summary>The seeker list panel of an empty station.</summary>
    public void DesignerWaitedListShow()
    {
        if (CPGC is null || Ui?.GetCanvas(CanvasTypeIdent.CanvasList1) is not { } template || SecondSpaceCanvas is null)
        {
            StationLog.Warn($"{gameObject.name}: no company, list canvas or \"{UiPaths.SecondSpaceCanvases}\"; nothing opens");
            return;
        }
        // The previous list goes before a new copy is made, so opening twice leaves one list and
        // SeekerPanel refers to it.
        SeekerPanel = UIUtils.HideAndDestroyPanelAssign(SeekerPanel);
        var panel = GameObject.Instantiate(template, SecondSpaceCanvas.transform);
        panel.name = template.name;
        SeekerPanel = panel;
        UIUtils.ButtonSetFunc(panel, T.ListExit, CloseSeekerPanel);
        UIUtils.TextSetText(panel, T.ListTitle1, "<color=#1F00FF>工位" + StationIndex + "</color>\n公司名声：" + CPGC.Data.companyFame);
        UIUtils.TextSetText(panel, T.ListTitle, "求职者列表");
        UIUtils.TextSetText(panel, T.ListTitle2, "每日刷新一次");
        UIUtils.GObjSetActive(panel, T.ListRefresh, true);
        UIUtils.ButtonSet(panel, T.ListRefresh, null, "刷新", () =>
            Ui?.ShowCanvasSelect1Ad(T.RefreshQuestion, "不刷新了", () => { }, "立即刷新", () =>
            {
                // The answer can arrive after the list was closed. The redraw is skipped then, so
                // the day's seekers are not replaced with no list to show them.
                if (EngineObject.IsAlive(panel) && !panel.IsDestroyed) JobSeekerListRefresh(panel, true);
            }));
        // An unforced fill keeps the saved seekers until the day counter passes lastRefreshDay:
        // drawn on day 5, they stay for day 5 and are replaced on day 6. Filling comes before
        // activation, so the template's own texts are not shown.
        JobSeekerListRefresh(panel, false);
        panel.SetActive(true);
    }

    private void CloseSeekerPanel() => UIUtils.HideAndDestroyPanel(ref SeekerPanel);

    /// <summary>Fills the seeker list panel: a row per seeker not hired since the draw.</summary>
    public void JobSeekerListRefresh(GameObject panel, bool forceRefresh)
    {
        if (CPGC is null) return;
        // The entries are copies, so writing to them would not reach the company; a hire is passed
        // on by index instead.
        var seekers = CPGC.getJobSeekerList(DepartmentId, forceRefresh);
        // 1 is the top of the scroll range, so a redrawn list starts at its first row.
        if (UIUtils.FindChild(panel, T.ListScroll)?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalNormalizedPosition = 1;
        for (var n = 1; n <= CompanyPhoneGameControl.JobSeekerCount && n <= seekers.Length; n++)
        {
            var row = T.Option(n);
            var seeker = seekers[n - 1].staffData;
            // Set both ways, because a forced redraw clears hasSigned and a row hidden by an
            // earlier hire has to come back.
            UIUtils.GObjSetActive(panel, row, !seeker.hasSigned);
            if (seeker.hasSigned) continue;
            UIUtils.ImageSetImage(panel, row + "/LevelBackImage/LevelImage", seekers[n - 1].qualityIcon);
            UIUtils.TextSetText(panel, row + "/InfoText",
                seeker.name + "\n<color=#FF0000>期望薪水：</color>" + seeker.salary + "/<color=#FF0000>天</color>\n");
            // Ability also serves as the daily earnings: the draw sets moneyGains equal to it, and
            // GetStaffGains starts from it before passion is applied.
            UIUtils.TextSetText(panel, row + "/AttrText",
                "<color=#8B00FF>专业能力：</color>" + seeker.ability + "\n" + "<color=#00980B>接单赚钱：</color>" + seeker.ability + "/<color=#00980B>天</color>");
            // The handler needs its own copy, since one n is shared by the whole loop and would
            // stand at 8 after seven rows. Row 3 keeps index 2.
            var index = n - 1;
            UIUtils.ButtonSet(panel, row + "/Button1", null, "聘用", () => HireSeeker(index));
        }
    }

    /// <summary>
    /// The list closes first, so a second seeker cannot be pressed during the busy screen.
    /// </summary>
    private void HireSeeker(int seekerIndex)
    {
        CloseSeekerPanel();
        SignStaff(seekerIndex, true);
        Doing("签约中......");
    }

    /// <summary>Hires a seeker here and shows the staffed look (a station staffed already changes nothing but the look).</summary>
    public void SignStaff(int seekerIndex, bool needSave)
    {
        // The company marks the seeker as signed, which hides that row in later fills, stores a
        // copy at the station and, on the station's first hire ever, pays the subsidy.
        CPGC?.WorkStationSignStaff(DepartmentId, StationIndex, seekerIndex, needSave);
        SetStaffedLook(true);
    }

    #endregion

    #region Staff card

    /// <summary>The staff card of a staffed station.</summary>
    public void ShowStaffInfo()
    {
        if (CPGC is null || CanvasInfo4 is null || SecondSpaceCanvas is null)
        {
            StationLog.Warn($"{gameObject.name}: no company, staff card template or \"{UiPaths.SecondSpaceCanvases}\"; nothing opens");
            return;
        }
        StaffCard = UIUtils.HideAndDestroyPanelAssign(StaffCard);
        var card = GameObject.Instantiate(CanvasInfo4, SecondSpaceCanvas.transform);
        card.name = CanvasInfo4.name;
        StaffCard = card;
        FillStaffCard(card);
        card.SetActive(true);
    }

    private void FillStaffCard(GameObject card)
    {
        // Not null here, because ShowStaffInfo returns before filling a card when the company is
        // missing.
        var cpgc = CPGC!;
        var item = cpgc.getStationStaffData(DepartmentId, StationIndex);
        var staff = item.staffData;
        UIUtils.TextSetText(card, T.CardInfo, staff.name + "\n<color=#FF0000>薪水：</color>" + staff.salary + "/<color=#FF0000>天</color>"
            + "\n<color=#8B00FF>专业能力：</color>" + staff.ability + "  " + "\n<color=#FF3800>工作热情：</color>"
            + cpgc.getStaffPassion(DepartmentId, StationIndex) + "\n");
        UIUtils.GObjSetActive(card, T.CardLevel, true);
        UIUtils.ImageSetImage(card, T.CardLevelPicture, item.qualityIcon);
        // Full passion earns the whole ability and otherwise half. An ability of 120 shows 120 or
        // 60; 121 at half is 60.5 and the format rounds it to 61.
        UIUtils.TextSetText(card, T.CardAttr, "<color=#00980B>接单挣钱：</color>"
            + cpgc.GetStaffGains(DepartmentId, StationIndex).ToString("#", CultureInfo.InvariantCulture)
            + "/<color=#00980B>天</color>  " + "<color=#8A8888>（受工作热情影响）</color>\n");
        UIUtils.ButtonSetFunc(card, T.CardGuide, () => Ui?.CanvasInfo1_1Show(DesignerGuideStr, "说明"));
        CardButtons(card);
    }

    private void CardButtons(GameObject card)
    {
        var cpgc = CPGC!;
        // Brings the card up to five buttons by cloning the first wherever the template lacks one.
        if (UIUtils.FindChild(card, T.CardButtons) is { } group && UIUtils.FindChild(card, T.CardButton(1)) is { } first)
            for (var n = 1; n <= 5; n++)
            {
                var button = UIUtils.FindChild(card, T.CardButton(n));
                if (button is null)
                {
                    button = GameObject.Instantiate(first, group.transform);
                    button.name = "Button" + n;
                }
                // All start hidden and Show turns on the ones in use, 1 to 4, so button 5 stays
                // hidden.
                button.SetActive(false);
            }
        Show(card, 1, T.DrawPieLabel, () =>
        {
            CloseStaffCard();
            // Under a director the whole department already counts as fully passionate, so the
            // talk is turned away before it records anything or costs time.
            if (cpgc.Department(DepartmentId).hasCEO) Ui?.NoticeCanvasLite1Show(T.DirectorPassion);
            else if (cpgc.StationStaffDrawPie(DepartmentId, StationIndex)) Doing("画饼忽悠中......");
            else Ui?.NoticeCanvasLite1Show(T.PassionFull);
        });
        // Decided when the card is filled. A training that reaches the top ability closes the
        // card, so the salary cut appears at the next opening.
        if (cpgc.CheckIfStaffAbilityMax(DepartmentId, StationIndex))
            Show(card, 2, T.SalaryCutLabel, () =>
            {
                CloseStaffCard();
                if (cpgc.StaffReduceSalary(DepartmentId, StationIndex)) Doing("谈话中......");
            });
        else
        {
            // The price is worked out once for both the label and the charge, so the player pays
            // what the button says. Ability 100 gives 120 + 1000 = 1120.
            var price = CompanyPhoneGameControl.CalcTrainingStaffCost(cpgc.getStationStaffData(DepartmentId, StationIndex).staffData.ability);
            Show(card, 2, T.TrainingLabel(price), () =>
            {
                CloseStaffCard();
                if (cpgc.TrainingStaff(DepartmentId, StationIndex, price)) Doing("培养中......");
            });
        }
        // Unlike the other actions, the card stays open behind the question; Dismiss closes it
        // only after a yes.
        Show(card, 3, T.DismissLabel, () => Ui?.ShowCanvasSelect1(T.DismissQuestion, Dismiss, false));
        UIUtils.ButtonSetColor(card, T.CardButton(3), new Color32(225, 225, 225, 255));
        Show(card, 4, T.CloseLabel, CloseStaffCard);
        UIUtils.ButtonSetColor(card, T.CardButton(4), new Color32(209, 144, 141, 255));
    }

    private static void Show(GameObject card, int n, string label, Action action)
    {
        UIUtils.GObjSetActive(card, T.CardButton(n), true);
        UIUtils.ButtonSet(card, T.CardButton(n), null, label, action);
    }

    private void Dismiss()
    {
        CloseStaffCard();
        // Clears the signed flags and saves before the look changes, so the scene follows the
        // stored state.
        CPGC?.StaffTermination(DepartmentId, StationIndex);
        SetStaffedLook(false);
        Doing("裁员中......");
    }

    private void CloseStaffCard() => UIUtils.HideAndDestroyPanel(ref StaffCard);

    #endregion

    #region Cost of an action

    /// <summary>Applies the action's cost now and shows the busy screen, whose end shows the summary.</summary>
    private void Doing(string text)
    {
        // Charged before the busy screen starts. The text is built now as well, so the closing
        // callback has nothing left to apply.
        var summary = DoneThings();
        Ui?.ShowDoingThings(text, () => Ui?.CanvasInfo2Show(summary));
    }

    /// <summary>The cost of a station action: satiety −10, health −2, mood −3 (each dropped while the company's
    /// matching no-consumption flag is on) and one game hour. Answers the summary the player is shown.</summary>
    public string DoneThings()
    {
        if (CPGC is null) return "";
        CPGC.SetPlayerStatus(new PlayerStatusData { satietyChanged = SatietyCost, healthyChanged = HealthCost, moodChanged = MoodCost });
        CPGC.UseTime(1);
        // Only the flags are passed on: the figures 10, 2, 3 and 1.0 hour are written into the
        // summary text, so a change to the cost constants or the hour must be repeated there.
        return Summary(CPGC.NoConStatiety, CPGC.NoConHealthy, CPGC.NoConMood);
    }

    /// <summary>The summary card's text of an action's cost.</summary>
    public static string Summary(bool noSatiety, bool noHealth, bool noMood) =>
        "用时：1.0小时\n"
        + (noSatiety ? "<color=#FF8900>不消耗体力</color>" : "<color=#FF8900>体力-10</color>") + "\n"
        + (noHealth ? "<color=#00B7FF>不消耗健康</color>" : "<color=#00B7FF>健康-2</color>") + "\n"
        + (noMood ? "<color=#FF3300>不消耗心情</color>" : "<color=#FF3300>心情-3</color>") + "\n";

    #endregion
}
