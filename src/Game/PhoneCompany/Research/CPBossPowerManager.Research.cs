/*
 * Drives the three department boards, the develop board they open and the lists of designs. A
 * department update checks the staffing and lays out one button per kind; a press opens
 * DevelopBoardShow, which reads the company's figures into _dev. DevelopStep works from that
 * snapshot, so each step ends by showing the board again to refresh it. Progress, stamina and
 * results are kept and saved by the company control, while the code here reads them, words them
 * and binds the buttons. The list panel is shared by all kinds and refilled at each showing.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

// The department boards: developing designs.
public partial class CPBossPowerManager
{
    /// <summary>
    /// Shown when GenDevelopResult returns level -1, which means the staff's grade was below the
    /// level and nothing was recorded.
    /// </summary>
    public const string StaffTooWeakText = "部门员工整体品质过低，提高部门员工整体品质才能研发出更高级别组件！";
    public const string NoStaminaText = "部门员工今日体力不足！";

    /// <summary>The progress bar of the open develop board and its full width.</summary>
    public GameObject? DevProgressBar;
    public float DevProgressBarLength;

    /// <summary>The open develop board: department, board, kind, its progress and the stamina read when shown.</summary>
    private DevelopBoardState _dev;

    /// <summary>
    /// Stamina is the value at the time of showing and does not follow the company's own count, so
    /// anything that changes stamina or progress must call DevelopBoardShow again. AdStamina is the
    /// amount one rewarded video adds.
    /// </summary>
    private readonly record struct DevelopBoardState(int DepartmentId, GameObject? Board, CPDevelopType Kind, int Progress,
        int Full, string StaffWord, string ActionWord, int Stamina, int AdStamina);

    /// <summary>
    /// Looked up by path on first use and then kept in CPGCTRL. It is null while the object cannot
    /// be found, so callers either return early or use a fallback value.
    /// </summary>
    private CompanyPhoneGameControl? ProductCompany =>
        CPGCTRL ??= GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();

    /// <summary>
    /// Only the MainUI object is kept between calls; the manager component is fetched from it each
    /// time.
    /// </summary>
    private UIManager? ProductUi => (MainUI ??= GameObject.Find(UiPaths.MainUI))?.GetComponent<UIManager>();

    /// <summary>The player's cost of a development step and of a sale: satiety 10, health 2, mood 3.</summary>
    private PlayerStatusData StepCost() => DevUsedPlayerStatus is { satietyChanged: 0, healthyChanged: 0, moodChanged: 0 }
        ? new PlayerStatusData { satietyChanged = -10, healthyChanged = -2, moodChanged = -3 }
        : DevUsedPlayerStatus;

    /// <summary>Board 5's update.</summary>
    public void CanvasDesignDeparmentBoardUpdate(GameObject canvas) =>
        DepartmentBoardUpdate(canvas, 1, "设计部", "指派员工进行设计，需要所有工位均有员工！");

    /// <summary>Board 3's update.</summary>
    public void CanvasHardwareDeparmentBoardUpdate(GameObject canvas) =>
        DepartmentBoardUpdate(canvas, 2, "硬件研发部", "指派硬件工程师进行研发，需要所有工位均有员工！");

    /// <summary>Board 4's update.</summary>
    public void CanvasSoftwareDeparmentBoardUpdate(GameObject canvas) =>
        DepartmentBoardUpdate(canvas, 3, "软件研发部", "指派软件工程师进行研发，需要所有工位均有员工！");

    /// <summary>
    /// Lays out a department's board from scratch: texts first, then either the refusal or the
    /// choices. It also serves as the way back from the develop board, so it must undo what
    /// DevelopBoardShow switched on.
    /// </summary>
    private void DepartmentBoardUpdate(GameObject canvas, int departmentId, string title, string sentence)
    {
        if (ProductCompany is not { } company) return;
        UIUtils.TextSetText(canvas, "TitleText", title);
        // The staff grade is already on the component scale, so a component kind is passed to word
        // it. With qualities summing to 50, 50 / 12 gives 4 and the grade is 4 - 2 = 2, which is
        // B.
        UIUtils.TextSetText(canvas, "InfoText", sentence + "\n部门员工整体能力品质: "
            + CheckMakeQualityStr(CPDevelopType.CPU, company.CalcDpStaffAveQuality(departmentId)));
        // These two buttons go with the develop board, which switches them on when it opens.
        UIUtils.ButtonSetActive(canvas, "UnLockedButton", false);
        UIUtils.ButtonSetActive(canvas, "ReturnButton", false);
        // One unsigned station is enough to refuse: the choices and the develop board are hidden
        // and no button is bound.
        if (!company.CheckStaffHasFull(departmentId))
        {
            UIUtils.GObjSetActive(canvas, "StaffNoFullBoard", true);
            UIUtils.GObjSetActive(canvas, "DevelopBoard", false);
            UIUtils.GObjSetActive(canvas, "ButtonsGroup", false);
            return;
        }
        UIUtils.GObjSetActive(canvas, "StaffNoFullBoard", false);
        var board = UIUtils.FindChild(canvas, "DevelopBoard");
        // Hidden here because the player may be returning from it, and it covers the same area as
        // the choices.
        board?.SetActive(false);
        if (UIUtils.FindChild(canvas, "ButtonsGroup") is not { } group) return;
        group.SetActive(true);
        // Departments offer different numbers of choices, so buttons left from an earlier layout
        // must not stay visible beside the new ones.
        UIUtils.HideAllChild(group);
        // Button1 is both the first choice and the model for the others. Without it or the develop
        // board, the method stops with the group empty.
        var template = UIUtils.FindChild(group, "Button1");
        if (template is null || board is null) return;
        var n = 0;
        foreach (var (label, kind) in DevelopChoices(company, departmentId))
        {
            // Counted before the skip below, so a button that cannot be made leaves a gap and the
            // later choices keep their numbers.
            n++;
            if (UIUtils.ButtonCheckAndInstantiate(canvas, "ButtonsGroup/Button" + n, template) is null) continue;
            var k = kind;
            UIUtils.ButtonSet(canvas, "ButtonsGroup/Button" + n, null, label, () =>
            {
                // Makes room for the develop board; the return button brings the group back
                // through DepartmentBoardUpdate.
                group.SetActive(false);
                DevelopBoardShow(departmentId, board, k);
            });
        }
    }

    /// <summary>
    /// Yields the choices in button order. Kinds are computed from the component and app numbers,
    /// and KindName subtracts the same offsets, so the two must change together.
    /// </summary>
    private static IEnumerable<(string label, CPDevelopType kind)> DevelopChoices(CompanyPhoneGameControl company, int departmentId)
    {
        switch (departmentId)
        {
            case 1:
                yield return ("手机正面屏幕设计", CPDevelopType.PhoneFront);
                yield return ("手机背面外壳设计", CPDevelopType.PhoneBack);
                break;
            case 2:
                yield return ("PCB底板研发", CPDevelopType.PCBBoard);
                // Component numbers start at 1 and sit one below their kind: component 1 becomes
                // kind 2.
                for (var t = 1; t <= CompanyPhoneGameControl.ComponentTypeCount; t++)
                    yield return (company.GetCompCnName((ComponentPartIdent)t) + "研发", (CPDevelopType)(t + 1));
                break;
            // Takes department 3 and any other id. App numbers sit 12 below their kind, so app 1
            // becomes kind 13.
            default:
                for (var a = 1; a <= PhoneProductData.AppCount; a++)
                    yield return (company.GetCompCnName((CPAppIdent)a) + "研发", (CPDevelopType)(a + 12));
                break;
        }
    }

    /// <summary>The name of a kind as its develop board and lists show it.</summary>
    private string KindName(CPDevelopType kind, string board, string front, string back)
    {
        var company = ProductCompany;
        // The board and the two shells are answered first with the caller's words, since the
        // subtractions below hold only for apps and components. Kind 13 gives app 1 and kind 2
        // gives component 1; without a company the name is empty.
        if (kind == CPDevelopType.PCBBoard) return board;
        if (kind == CPDevelopType.PhoneBack) return back;
        if (kind == CPDevelopType.PhoneFront) return front;
        if (CompanyPhoneGameControl.IsAppKind(kind)) return company?.GetCompCnName((CPAppIdent)(kind - 12)) ?? "";
        return company?.GetCompCnName((ComponentPartIdent)(kind - 1)) ?? "";
    }

    /// <summary>Shows the develop board of one kind.</summary>
    public void DevelopBoardShow(int departmentId, GameObject developBoard, CPDevelopType kind)
    {
        // Does all its reading before the board is made active, and may be called again on an open
        // board to refresh it.
        if (ProductCompany is not { } company) return;
        DevProgressBar = UIUtils.FindChild(developBoard, "DevelopProgressBar");
        // Falls back to 0 when there is no bar; DevBoardSetProgress then skips the drawing and
        // only compares the numbers.
        DevProgressBarLength = DevProgressBar?.transform is RectTransform bar ? bar.rect.width : 0;
        // The return and list buttons belong to the department canvas, the parent of the develop
        // board, not to the board itself.
        var canvas = developBoard.transform.parent?.gameObject;
        var shell = CompanyPhoneGameControl.IsShellKind(kind);
        // Going back runs the whole department update, so the staffing is checked again.
        UIUtils.ButtonSet(canvas, "ReturnButton", null, "返回上级", () =>
        {
            if (canvas is not null) DepartmentBoardUpdate(canvas, departmentId);
        });
        // Boards are kept in records of their own, with an unlocked flag instead of hasOwned, so
        // they have a separate list method.
        UIUtils.ButtonSet(canvas, "UnLockedButton", null, "查看全部设计", () =>
        {
            if (kind == CPDevelopType.PCBBoard) PanelUnlockedPcbListShow();
            else PanelUnlockedCompListShow(kind);
        });
        UIUtils.ButtonSetActive(canvas, "ReturnButton", true);
        UIUtils.ButtonSetActive(canvas, "UnLockedButton", true);
        var title = kind switch
        {
            CPDevelopType.PCBBoard => "手机内部PCB底板研发",
            CPDevelopType.PhoneBack => "手机背面外壳设计",
            CPDevelopType.PhoneFront => "手机正面屏幕设计",
            _ => KindName(kind, "", "", "") + "研发",
        };
        UIUtils.TextSetText(developBoard, "TitleText", title);
        // This read can itself start a new day. With 5 unspent video points, hardware's first look
        // on a later day gives 30 + 5 = 35, so the text may show more than the fixed daily figure
        // after the slash.
        var stamina = company.GetDMStamina(departmentId);
        var best = company.GetCompMaxData(kind);
        UIUtils.TextSetText(developBoard, "InfoText",
            (shell ? "设计消耗1部门体力，部门今日剩余体力" + stamina + "/15\n" : "研发消耗1部门体力，部门今日剩余体力" + stamina + "/30\n")
            + "当前最高评级: " + best.level + "\n" + "当前最高评分: " + best.score);
        var adStamina = CompanyPhoneGameControl.DailyStamina(departmentId);
        // Must be set before the develop button can be pressed, as DevelopStep takes its
        // department, kind and stamina from here.
        _dev = new DevelopBoardState(departmentId, developBoard, kind, company.GetCurDevProgress(kind),
            company.GetCurDevMaxProgress(kind), shell ? "设计师" : "工程师", shell ? "设计" : "研发", stamina, adStamina);
        // Hidden first because an earlier showing may have left it on; the video is offered only
        // once stamina has run out.
        UIUtils.ButtonSetActive(developBoard, "InfoText/AdButton", false);
        if (stamina <= 0)
        {
            var adButton = UIUtils.FindChild(developBoard, "InfoText/AdButton")?.GetComponent<Button>();
            // The reward is saved by the company, then the board is shown again. Without that,
            // _dev would still hold zero stamina and DevelopStep would go on refusing.
            UIUtils.ButtonSetFunc(developBoard, "InfoText/AdButton", () => ProductUi?.LoadRewardVideoMainThread(adButton, () =>
            {
                company.AddDMAdBonusStamina(departmentId, adStamina);
                DevelopBoardShow(departmentId, developBoard, kind);
            }));
            UIUtils.ButtonSetActive(developBoard, "InfoText/AdButton", true);
        }
        DevBoardSetProgress(_dev.Progress, _dev.Full);
        // The handler captures no kind; it reads _dev when pressed, so it acts on the board shown
        // last.
        UIUtils.ButtonSet(developBoard, "DevelopButton", null, "开始" + _dev.ActionWord, DevelopStep);
        developBoard.SetActive(true);
    }

    /// <summary>
    /// Picks the update by department id, so a caller needs neither the title nor the sentence; ids
    /// other than 1 and 2 go to software.
    /// </summary>
    private void DepartmentBoardUpdate(GameObject canvas, int departmentId)
    {
        switch (departmentId)
        {
            case 1: CanvasDesignDeparmentBoardUpdate(canvas); break;
            case 2: CanvasHardwareDeparmentBoardUpdate(canvas); break;
            default: CanvasSoftwareDeparmentBoardUpdate(canvas); break;
        }
    }

    /// <summary>One press of the develop button: a step of progress for a point of stamina; a full bar draws a result.</summary>
    private void DevelopStep()
    {
        // A copy is taken because the showing at the end replaces _dev, while the later lines
        // still need this step's words.
        var dev = _dev;
        if (ProductCompany is not { } company || dev.Board is null) return;
        // The refusal has to come here: SetCurDevProgress stops stamina at 0 but would still store
        // the progress.
        if (dev.Stamina <= 0)
        {
            ProductUi?.NoticeCanvasLite1Show(NoStaminaText);
            return;
        }
        // An average ability of 50 gives speed (50 - 30) / 10 = 2 and a step of 42 to 61, so an
        // empty bar fills in two or three presses.
        var step = company.DrawDevStep(dev.DepartmentId);
        // Overshoot is dropped, not carried over: 84 + 42 is stored as 100.
        var progress = Math.Min(dev.Progress + step, CompanyPhoneGameControl.FullDevProgress);
        // Stored before the result is drawn, because a better score sets the progress back to 0
        // and a later store would overwrite that. This call also spends the stamina and saves.
        company.SetCurDevProgress(dev.Kind, progress);
        if (DevBoardSetProgress(progress, dev.Full))
        {
            // The bar empties only when the score beats the design's best. After a refusal or an
            // equal score it stays at 100, and the next press spends another point and draws
            // again.
            var result = GenDevelopResult(dev.DepartmentId, dev.Kind);
            if (result.level == -1) ProductUi?.CanvasInfo1ShowNew(StaffTooWeakText, null);
            else
                ProductUi?.CanvasInfo8Show("<size=40><color=#FF2900>已" + dev.ActionWord + "出组件</color></size>\n\n<size=36>评分: "
                    + result.score + "\n品质: " + CheckMakeQualityStr(dev.Kind, result.level) + "</size>",
                    GetComponentIconByType(dev.Kind, result.level), true, result.isNewUnlocked);
        }
        // Reads the reduced stamina and the new progress back into _dev, and offers the video if
        // that was the last point.
        DevelopBoardShow(dev.DepartmentId, dev.Board, dev.Kind);
        ProductUi?.ShowDoingThings(dev.StaffWord + "们正在" + dev.ActionWord + "中。。。", StepCost(), 0.5f);
    }

    /// <summary>Draws the progress bar; true when full.</summary>
    public bool DevBoardSetProgress(int progress, int full) =>
        DevProgressBar is not null ? UIUtils.SliderSetProgress(progress, full, DevProgressBar, DevProgressBarLength) : progress >= full;

    /// <summary>Whether the department's quality is too low for a level.</summary>
    public bool CheckIfStaffQualityTooLow(int departmentId, CPDevelopType kind, int level) =>
        ProductCompany?.CheckIfStaffQualityTooLow(departmentId, kind, level) ?? true;

    /// <summary>Draws and records a result.</summary>
    public CPComData1 GenDevelopResult(int departmentId, CPDevelopType kind) =>
        ProductCompany?.GenDevelopResult(departmentId, kind) ?? new CPComData1 { level = -1 };

    /// <summary>The list of all designs of a kind.</summary>
    public void PanelUnlockedCompListShow(CPDevelopType kind)
    {
        if (ProductCompany is not { } company) return;
        var name = KindName(kind, "PCB底板", "屏幕设计", "外壳设计");
        // Unowned designs are passed along too, so that the list can show them as unknown entries.
        var entries = company.GetComponentDatas(kind).Select(d => (d.level, owned: d.hasOwned, best: company.GetCompMaxScore(kind, d.level)));
        DesignListShow(kind, name, entries.ToList());
    }

    /// <summary>The list of all boards.</summary>
    public void PanelUnlockedPcbListShow()
    {
        if (ProductCompany is not { } company) return;
        // Take keeps the list to BoardCount entries even if the stored data holds more.
        var entries = company.GetPCBBoardDatas().Take(PhoneProductData.BoardCount)
            .Select(d => (d.level, owned: d.unlocked, best: company.GetPcbMaxScore(d.level))).ToList();
        DesignListShow(CPDevelopType.PCBBoard, "PCB底板", entries);
    }

    /// <summary>
    /// Fills the shared panel for either list method. The order of the entries decides the button
    /// numbers, from 1 upward.
    /// </summary>
    private void DesignListShow(CPDevelopType kind, string name, List<(int level, bool owned, int best)> entries)
    {
        if (ComponentsList() is not { } list) return;
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText", "已解锁" + name);
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText2", "下方展示全部的" + name);
        for (var i = 0; i < entries.Count; i++)
        {
            var (level, owned, best) = entries[i];
            if (ListButton(list, i + 1) is not { } button) continue;
            // Entries are reused from one kind to the next, so icon, caption and picture are set
            // in both cases.
            UIUtils.GObjSetActive(button, "Image/UnknownIcon", !owned);
            if (owned)
            {
                UIUtils.ButtonSet(button, "", null, name + "\n品质: " + CheckMakeQualityStr(kind, level) + "\n最高评分: " + best, ClearBtFunc: true);
                UIUtils.ImageSetImage(button, "Image/Image", GetComponentIconByType(kind, level));
            }
            else
            {
                UIUtils.ButtonSet(button, "", null, "???", ClearBtFunc: true);
                // Otherwise the picture of an owned design from an earlier list would remain on
                // this entry.
                ClearPicture(button, "Image/Image");
            }
        }
        // Unowned designs have entries as well, so the notice for an empty list is not used here.
        UIUtils.GObjSetActive(list, "ManPanel/OptionList/EmptyText", false);
        list.SetActive(true);
    }

    /// <summary>The list panel with its close button bound and every entry hidden; null when it is not open.</summary>
    private GameObject? ComponentsList()
    {
        var list = CanvasComponentsList;
        if (!EngineObject.IsAlive(list)) return null;
        UIUtils.ButtonSetFunc(list, "ManPanel/CloseButton", () => list.SetActive(false));
        // A shorter list would otherwise leave the last entries of a longer one showing.
        if (UIUtils.FindChild(list, "ManPanel/OptionList/Content") is { } content) UIUtils.HideAllChild(content);
        return list;
    }

    /// <summary>Entry n of the list panel, copied from its first when missing; shown, its caption dark on the light
    /// entry.</summary>
    private GameObject? ListButton(GameObject list, int n)
    {
        // The first entry is also the model for the rest; if it is missing, null is returned and
        // the caller skips the entry.
        var template = UIUtils.FindChild(list, "ManPanel/OptionList/Content/Button1");
        var button = template is null ? null : UIUtils.ButtonCheckAndInstantiate(list, "ManPanel/OptionList/Content/Button" + n, template);
        if (UIUtils.FindChild(button, "Text")?.GetComponent<Text>() is { } caption) caption.color = Game.UI.Kit.Palette.Ink;
        return button;
    }

    /// <summary>
    /// Removes the sprite but leaves the Image in place, so a later owned entry can set its picture
    /// again.
    /// </summary>
    private static void ClearPicture(GameObject obj, string path)
    {
        if (UIUtils.FindChild(obj, path)?.GetComponent<Image>() is { } image) image.sprite = null;
    }
}
