/*
 * Runs the product board, where a phone is put together from what the company owns.
 * CanvasPhoneProductUpdate wires the buttons, and Tab switches the panel and calls the builder
 * that redraws it from the company control. Clicking an option opens a picker on a list canvas;
 * the chosen component, screen or shell is drawn only after the company control reports the
 * install as done. Changing the PCB board empties the slots, loads the new level and rebuilds the
 * whole canvas. CurPCBId and _productBoard carry the state between these steps.
 */
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.PhoneCompany;

// The product board: the board, its components, the screen, the back shell and the apps.
public partial class CPBossPowerManager
{
    public const string ComponentTooGoodText = "该组件品质过高！需要更高品质的底板来搭载！";
    public const string SameBoardText = "当前已经在使用该底板！";
    public const string ChangeBoardQuestion = "更换底板需要重新配置组件方案，是否更换？";

    /// <summary>The board level the product board works with.</summary>
    public int CurPCBId = 4;

    /// <summary>The open product board canvas.</summary>
    private GameObject? _productBoard;

    /// <summary>Board 2's update: the tabs' actions; it opens on the internal tab.</summary>
    public void CanvasPhoneProductUpdate(GameObject canvas)
    {
        // Kept because the board picker's callbacks receive no canvas, yet have to rebuild this
        // one after a change.
        _productBoard = canvas;
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button1", SellPhonePanelShow);
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button2", PanelChangePCBBoardShow);
        // Buttons 3 to 6 switch panels through Tab, whereas 1 and 2 call their own methods and
        // leave the current tab in place.
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button3", () => Tab(canvas, 3, "PhoneDesigns", InternalPCBButtonClick));
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button4", () => Tab(canvas, 4, "PhoneFront", PhoneFrontButtonClick));
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button5", () => Tab(canvas, 5, "PhoneBack", PhoneBackButtonClick));
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/Button6", () => Tab(canvas, 6, "PhoneApps", PhoneAppsButtonClick));
        Tab(canvas, 3, "PhoneDesigns", InternalPCBButtonClick);
    }

    /// <summary>
    /// Sets the button group, then the visible panel, and runs the builder last so that it fills
    /// the panel already chosen. The builder still runs when the group or the panels are missing.
    /// </summary>
    private static void Tab(GameObject canvas, int button, string panel, Action<GameObject> build)
    {
        if (UIUtils.FindChild(canvas, "ButtonsGroup") is { } group) UIUtils.ButtonGroupSetInteractable(group, button);
        if (UIUtils.FindChild(canvas, "Panels") is { } panels) UIUtils.PanelsActiveSet(panels, panel);
        build(canvas);
    }

    /// <summary>
    /// Takes a component number, not a CPDevelopType; the caller supplies the best score. Without a
    /// company the name is left empty.
    /// </summary>
    private string ComponentLabel(int type, int level, int best) =>
        (ProductCompany?.GetCompCnName((ComponentPartIdent)type) ?? "") + "\n品质: " + MakeQualityStr(level) + "\n评分: " + best;

    /// <summary>Builds the internal tab: the loaded board with its installed components.</summary>
    public void InternalPCBButtonClick(GameObject canvas)
    {
        if (ProductCompany is not { } company || UIUtils.FindChild(canvas, "Panels/PhoneDesigns") is not { } designs) return;
        CurPCBId = company.GetCurPCBBoard();
        // Hides the designs of the other board levels first, so only the loaded one can show. A
        // level that has no design leaves the tab empty.
        UIUtils.HideAllChild(designs);
        if (UIUtils.FindChild(designs, "PhonePCBDesign" + CurPCBId) is not { } design) return;
        design.SetActive(true);
        var singles = Singles(design);
        var options = Options(design);
        var slots = company.GetCompSlotsDatas();
        // Slot 0 is skipped, so slot n belongs to entry n - 1 of both child lists.
        for (var slot = 1; slot < slots.Count; slot++)
        {
            var s = slots[slot];
            var installed = s.curCompID is >= 1 and <= CompanyPhoneGameControl.ComponentTypeCount && s.curCompLevel is >= 1 and <= 4;
            // The picture lists hold four levels per component after entry 0: component 3 at level
            // 2 is 4 × 2 + 2 = 10. An empty slot uses entry 0.
            var picture = installed ? 4 * (s.curCompID - 1) + s.curCompLevel : 0;
            // The drawn parts and the option buttons are checked separately, as a design may have
            // fewer of either than there are slots.
            if (slot <= singles.Count)
            {
                singles[slot - 1].SetActive(installed);
                if (installed) UIUtils.ImageSetImage(singles[slot - 1], "", At(ComponentsSpriteList, picture));
            }
            if (slot > options.Count) continue;
            var option = options[slot - 1];
            UIUtils.ImageSetImage(option, "Image", At(ComponentsIconList, picture));
            // CPDevelopType runs one ahead of the component number, since 0 and 1 are the screen
            // and the back shell; component 1 therefore asks for value 2.
            UIUtils.TextSetText(option, "Text", installed
                ? ComponentLabel(s.curCompID, s.curCompLevel, company.GetCompMaxScore((CPDevelopType)(s.curCompID + 1), s.curCompLevel))
                : company.GetCompCnName((ComponentPartIdent)s.slotCompID) + "\n未安装");
            // The slot number itself is the part type the picker offers, so the slots must stay in
            // ComponentPartIdent order.
            var type = (ComponentPartIdent)slot;
            UIUtils.ButtonSetFunc(option, "", () => ComponentButtonClick(design, option, type, CurPCBId));
        }
    }

    /// <summary>The "-Single" children of a design's drawn board, in slot order.</summary>
    private static List<GameObject> Singles(GameObject design) => ChildList(UIUtils.FindChild(design, "PCBBoard"))
        .Where(c => c.name.EndsWith("-Single", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Relies on sibling order: the first child is the option of slot 1, so reordering the children
    /// would swap the slots.
    /// </summary>
    private static List<GameObject> Options(GameObject design) => ChildList(UIUtils.FindChild(design, "ComponentsOption"));

    /// <summary>
    /// Lists the direct children in sibling order. A missing parent gives an empty list, which lets
    /// callers compare against Count without a null test.
    /// </summary>
    private static List<GameObject> ChildList(GameObject? parent)
    {
        var list = new List<GameObject>();
        if (parent is null) return list;
        for (var i = 0; i < parent.transform.childCount; i++) list.Add(parent.transform.GetChild(i).gameObject);
        return list;
    }

    /// <summary>The component picker of one slot: the owned levels of its type, higher ones than the board included.</summary>
    public void ComponentButtonClick(GameObject boardDesign, GameObject optionButton, ComponentPartIdent type, int boardLevel)
    {
        if (ProductCompany is not { } company || ComponentsList() is not { } list) return;
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText", "部署组件");
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText2", "下方选择已解锁的组件：");
        var any = false;
        var levels = company.GetComponentDatas(type);
        for (var i = 0; i < levels.Count; i++)
        {
            var c = levels[i];
            if (!c.hasOwned) continue;
            // Buttons are numbered by list position, so unowned levels leave gaps in the
            // numbering.
            if (ListButton(list, i + 1) is not { } button) continue;
            any = true;
            UIUtils.GObjSetActive(button, "Image/UnknownIcon", false);
            UIUtils.ImageSetImage(button, "Image/Image", At(ComponentsIconList, 4 * ((int)type - 1) + c.level));
            // The component is declared inside the loop, so each button installs its own. The list
            // closes afterwards even when the install was refused.
            UIUtils.ButtonSet(button, "", null, ComponentLabel((int)type, c.level, c.maxScore), () =>
            {
                InstallComponent(boardDesign, c, boardLevel);
                list.SetActive(false);
            });
        }
        EmptyText(list, any, "无可用组件，请指派硬件工程师进行研发！");
        list.SetActive(true);
    }

    /// <summary>
    /// Shows the hint only when no entry was offered, and hides one left from an earlier picker
    /// otherwise.
    /// </summary>
    private static void EmptyText(GameObject list, bool any, string text)
    {
        UIUtils.GObjSetActive(list, "ManPanel/OptionList/EmptyText", !any);
        if (!any) UIUtils.TextSetText(list, "ManPanel/OptionList/EmptyText", text);
    }

    /// <summary>Installs a picked component when the board allows it.</summary>
    public void InstallComponent(GameObject boardDesign, ComponentData component, int boardLevel)
    {
        // A board carries components up to its own level: a level 2 board takes levels 1 and 2 and
        // answers level 3 with the message.
        if (boardLevel < component.level)
        {
            ProductUi?.CanvasInfo1ShowNew(ComponentTooGoodText, null);
            return;
        }
        // The comparison with true also stops here when there is no company, so nothing is drawn
        // that was not installed.
        if (ProductCompany?.InstallComponent(component) != true) return;
        SetPhonePCBBoardComponent(boardDesign, component, boardLevel);
    }

    /// <summary>Draws one installed component on the board and its option button.</summary>
    public void SetPhonePCBBoardComponent(GameObject boardDesign, ComponentData component, int boardLevel)
    {
        var type = component.id;
        // Same numbering as in InternalPCBButtonClick, so both draw the same picture: component 2
        // at level 3 is 4 × 1 + 3 = 7.
        var picture = 4 * (type - 1) + component.level;
        var singles = Singles(boardDesign);
        // The component's id doubles as its slot position; an id beyond the design's parts skips
        // this drawing but may still reach the option below.
        if (type >= 1 && type <= singles.Count)
        {
            singles[type - 1].SetActive(true);
            UIUtils.ImageSetImage(singles[type - 1], "", At(ComponentsSpriteList, picture));
        }
        var options = Options(boardDesign);
        if (type < 1 || type > options.Count) return;
        UIUtils.ImageSetImage(options[type - 1], "Image", At(ComponentsIconList, picture));
        UIUtils.TextSetText(options[type - 1], "Text", ComponentLabel(type, component.level, component.maxScore));
    }

    /// <summary>The board picker.</summary>
    public void PanelChangePCBBoardShow()
    {
        if (ProductCompany is not { } company || ComponentsList() is not { } list) return;
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText", "装配PCB底板");
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText2", "下方选择已解锁的PCB底板：");
        var any = false;
        foreach (var board in company.GetPCBBoardDatas().Take(PhoneProductData.BoardCount))
        {
            // The button is numbered by board level, not by position in the list.
            if (!board.unlocked || ListButton(list, board.level) is not { } button) continue;
            any = true;
            var level = board.level;
            UIUtils.GObjSetActive(button, "Image/UnknownIcon", false);
            UIUtils.ImageSetImage(button, "Image/Image", At(PCBBoardIconList, level));
            UIUtils.ButtonSet(button, "", null, "底板" + "\n品质: " + CheckMakeQualityStr(CPDevelopType.PCBBoard, level) + "\n评分: "
                + board.maxScore, () => ChooseBoard(list, level));
        }
        EmptyText(list, any, "无可用PCB底板，请指派硬件工程师进行研发！");
        list.SetActive(true);
    }

    private void ChooseBoard(GameObject list, int level)
    {
        // Takes the level the company has loaded now, so the comparison below does not rest on an
        // older value; without a company the field stays as it was.
        CurPCBId = ProductCompany?.GetCurPCBBoard() ?? CurPCBId;
        if (level == CurPCBId)
        {
            ProductUi?.CanvasInfo1ShowNew(SameBoardText, null);
            return;
        }
        void Change()
        {
            // Unloading must come before loading, because it tests CurPCBId, which LoadPCBBoard
            // overwrites. The canvas is rebuilt after both, so it draws the new level, and it
            // returns to the internal tab.
            UnloadAllComponentsInCurBoard();
            LoadPCBBoard(level);
            if (_productBoard is not null && Engine.Core.EngineObject.IsAlive(_productBoard)) CanvasPhoneProductUpdate(_productBoard);
            list.SetActive(false);
        }
        // With a board loaded, the change waits behind the question because it clears the
        // component setup; with none loaded it happens at once.
        if (CurPCBId > 0) ProductUi?.ShowCanvasSelect1(ChangeBoardQuestion, Change, true);
        else Change();
    }

    /// <summary>Empties the slots when a board is loaded.</summary>
    public void UnloadAllComponentsInCurBoard()
    {
        if (CurPCBId > 0) ProductCompany?.UnloadAllComponentsInCurBoard();
    }

    /// <summary>Loads a board level.</summary>
    public void LoadPCBBoard(int level)
    {
        CurPCBId = level;
        ProductCompany?.LoadPCBBoard(level);
    }

    /// <summary>Builds the screen tab.</summary>
    public void PhoneFrontButtonClick(GameObject canvas) => ShellTab(canvas, CPDevelopType.PhoneFront);

    /// <summary>Builds the back tab.</summary>
    public void PhoneBackButtonClick(GameObject canvas) => ShellTab(canvas, CPDevelopType.PhoneBack);

    /// <summary>
    /// Builds either shell tab: the installed picture when a level is chosen and the kind is owned,
    /// otherwise an empty state with "???" as the label.
    /// </summary>
    private void ShellTab(GameObject canvas, CPDevelopType kind)
    {
        if (ProductCompany is not { } company) return;
        var front = kind == CPDevelopType.PhoneFront;
        if (UIUtils.FindChild(canvas, front ? "Panels/PhoneFront" : "Panels/PhoneBack") is not { } panel) return;
        var installed = front ? company.GetCurPhoneFrontId() : company.GetCurPhoneBackId();
        if (installed > 0 && company.CheckHasComponentOwned(kind))
        {
            UIUtils.GObjSetActive(panel, "Region/EmptyText", false);
            UpdatePhoneCompPanelInfos(panel, (int)kind, installed);
            if (!front) ShowCamera(panel, company);
        }
        else
        {
            UIUtils.GObjSetActive(panel, "Region/EmptyText", true);
            PictureEnabled(panel, "Region/Image", false);
            if (!front) UIUtils.GObjSetActive(panel, "Region/Image/Cameras", false);
            // Entry 0 of the icon lists is the picture for nothing installed; real levels start at
            // 1.
            UIUtils.ImageSetImage(panel, "Region/Image/Option/Image", front ? PhoneFrontShellIconList[0] : PhoneBackShellIconList[0]);
            UIUtils.TextSetText(panel, "Region/Image/Option/Text", (front ? "屏幕" : "外壳") + "???");
        }
        // Wired in both cases, so a first screen or shell can be picked from the empty state.
        UIUtils.ButtonSetFunc(panel, "Region/Image/Option", () =>
        {
            if (front) FrontOptionClick(panel);
            else BackShellOptionClick(panel);
        });
    }

    /// <summary>The camera seen on the back: the installed camera's level, none with the camera slot empty.</summary>
    private static void ShowCamera(GameObject panel, CompanyPhoneGameControl company)
    {
        if (UIUtils.FindChild(panel, "Region/Image/Cameras") is not { } cameras) return;
        cameras.SetActive(true);
        // Clears the camera of an earlier level before at most one is shown; level 3 activates
        // "Level3CameraImage".
        UIUtils.HideAllChild(cameras);
        var slot = company.GetCompSlotData(ComponentPartIdent.Camera);
        if (slot.curCompID == (int)ComponentPartIdent.Camera && slot.curCompLevel is >= 1 and <= 4)
            UIUtils.GObjSetActive(cameras, "Level" + slot.curCompLevel + "CameraImage", true);
    }

    /// <summary>
    /// Switches only the Image component, not its object. The option button is a child of
    /// "Region/Image", so deactivating the object would take the button away with it.
    /// </summary>
    private static void PictureEnabled(GameObject panel, string path, bool enabled)
    {
        if (UIUtils.FindChild(panel, path)?.GetComponent<Image>() is { } image) image.enabled = enabled;
    }

    /// <summary>The screen picker.</summary>
    public void FrontOptionClick(GameObject panel) => ShellPicker(panel, CPDevelopType.PhoneFront);

    /// <summary>The back-shell picker.</summary>
    public void BackShellOptionClick(GameObject panel) => ShellPicker(panel, CPDevelopType.PhoneBack);

    private void ShellPicker(GameObject panel, CPDevelopType kind)
    {
        if (ProductCompany is not { } company || ComponentsList() is not { } list) return;
        var front = kind == CPDevelopType.PhoneFront;
        var name = front ? "屏幕" : "外壳";
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText", "装配" + name);
        UIUtils.TextSetText(list, "ManPanel/BaseInfoText2", "下方选择已解锁的" + name + "：");
        var any = false;
        // Offers only owned levels, each on the button numbered by its level.
        foreach (var d in company.GetComponentDatas(kind))
        {
            if (!d.hasOwned || ListButton(list, d.level) is not { } button) continue;
            any = true;
            var level = d.level;
            UIUtils.GObjSetActive(button, "Image/UnknownIcon", false);
            UIUtils.ImageSetImage(button, "Image/Image", GetComponentIconByType(kind, level));
            UIUtils.ButtonSet(button, "", null, name + "\n品质: " + CheckMakeQualityStr(kind, level) + "\n评分: " + d.maxScore, () =>
            {
                if (front) InstallScreen(panel, level);
                else InstallBackShell(panel, level);
                list.SetActive(false);
            });
        }
        EmptyText(list, any, front ? "无可用屏幕，请指派设计师进行设计！" : "无可用外壳，请指派设计师进行设计！");
        list.SetActive(true);
    }

    /// <summary>Installs and draws a screen.</summary>
    public void InstallScreen(GameObject panel, int level)
    {
        if (ProductCompany?.InstallScreen(level) != true) return;
        UpdatePhoneCompPanelInfos(panel, (int)CPDevelopType.PhoneFront, level);
    }

    /// <summary>Installs and draws a back shell.</summary>
    public void InstallBackShell(GameObject panel, int level)
    {
        if (ProductCompany is not { } company || !company.InstallPhoneBackShell(level)) return;
        UpdatePhoneCompPanelInfos(panel, (int)CPDevelopType.PhoneBack, level);
        // Needed after the shell is drawn, because the empty state hides the cameras and the
        // drawing above does not bring them back.
        ShowCamera(panel, company);
    }

    /// <summary>Draws the installed screen (kind 0) or back shell (kind 1).</summary>
    public void UpdatePhoneCompPanelInfos(GameObject panel, int kind, int level)
    {
        var front = kind == (int)CPDevelopType.PhoneFront;
        // Undoes the empty state, so a first install shows its picture without rebuilding the tab.
        PictureEnabled(panel, "Region/Image", true);
        UIUtils.GObjSetActive(panel, "Region/EmptyText", false);
        UIUtils.ImageSetImage(panel, "Region/Image/Option/Image", At(front ? PhoneFrontShellIconList : PhoneBackShellIconList, level));
        UIUtils.ImageSetImage(panel, "Region/Image", At(front ? PhoneFrontShellSpriteList : PhoneBackShellSpriteList, level));
        // The kind already is a CPDevelopType value here, so no offset is added, unlike for board
        // components. Without a company the score shows as 0.
        var best = ProductCompany?.GetCompMaxScore((CPDevelopType)kind, level) ?? 0;
        UIUtils.TextSetText(panel, "Region/Image/Option/Text", (front ? "屏幕" : "外壳") + "\n品质: "
            + CheckMakeQualityStr((CPDevelopType)kind, level) + "\n评分: " + best);
    }

    /// <summary>Builds the app tab: every owned app is on the phone.</summary>
    public void PhoneAppsButtonClick(GameObject canvas)
    {
        if (ProductCompany is not { } company || UIUtils.FindChild(canvas, "Panels/PhoneApps") is not { } panel) return;
        var apps = company.GetComponentTypeDatas(CPDevelopType.ChatApp);
        for (var i = 0; i < apps.Count; i++)
        {
            // The first four apps go to the bottom bar as App1 to App4; the rest start again at
            // App1 in the upper group, so i = 4 gives "Apps/App1" and i = 5 "Apps/App2".
            var path = i < 4 ? "Region/Image/BottomBar/AppsGroup/App" + (i + 1) : "Region/Image/Apps/App" + (i - 3);
            PictureEnabled(panel, path, apps[i].hasOwned);
        }
        var screen = company.GetCurPhoneFrontId();
        // Puts the installed screen behind the apps; with none installed the picture already there
        // is left alone.
        if (screen > 0) UIUtils.ImageSetImage(panel, "Region/Image", At(PhoneFrontShellSpriteList, screen));
    }
}
