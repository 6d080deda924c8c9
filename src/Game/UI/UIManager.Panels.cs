using Engine;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.UI;

// Ways out of panels: the titled info card that any table canvas can show, the close button that every entered
// canvas keeps even when its builder binds none, and Esc, which presses the close button of the top panel.
public partial class UIManager
{
    /// <summary>The layers an open drop-down list adds to the UI root.</summary>
    private const string DropdownListName = "Dropdown List";
    private const string DropdownBlockerName = "Blocker";

    /// <summary>Where the table canvases keep their close buttons: bound to a step back when their builder binds
    /// none, and to closing everything on an info card.</summary>
    internal static readonly string[] CloseButtonPaths =
    [
        UiPaths.CloseButton, UiPaths.ExitButton, "HideButton", "BackImage/CloseButton", "Image/Button", "CancelButton",
        "BackgroundImage/CancelButton", "PutAwayPhoneButton",
        "BackImage/ExitButton", "ButtonsGroup/CloseButton", "BackImage/ButtonsGroup/CloseButton",
        "ManPanel/CloseButton", "Panel/ButtonsGroup/CloseButton", "FindEndPanel/ButtonsGroup/CancelButton",
        "SliderPanel/FishTankManPanel/CancelButton", "FishIllustratedGuideCanvas/CloseButton",
        "FishTankPlacePanel/FishTankManPanel/CloseButton", "FishTankRenovationPanel/FishTankManPanel/CloseButton",
        "FishTankManPanel/CloseButton",
    ];

    private static readonly string[] TitlePaths = ["TitleImage/TitleText", "TitleText", "BackImage/TitleText"];

    private static readonly string[] InfoPaths =
    [
        "BackgroundImage/InteractiveText", "BackImage/InteractiveText", "InteractiveText", "InfoText", "InfoBar/InfoText",
        "TextImage/InteractiveText1", "BackgroundImage/NoticeText", "NoticeText",
    ];

    private static readonly string[] OptionPaths =
    [
        "BackgroundImage/ButtonsLayout/Button1", "BackgroundImage/ButtonsLayout/Button2", "BackgroundImage/ButtonsLayout/Button3",
        "BackgroundImage/ButtonsLayout/Button4", "BackImage/Button1", "BackImage/Button2", "BackImage/Button3",
    ];

    /// <summary>Children of "MainUI" that are not panels: the HUD, the masks, the toasts and the template holder.</summary>
    private static readonly HashSet<string> NotPanels =
    [
        UiPaths.UserDataCanvas, "TaskPanel", UiPaths.TimeCanvas, UiPaths.MoneyText, "MoneyBackImage", UiPaths.ButtonsCanvas,
        UiPaths.CanvasMask, UiPaths.NoticeCanvasLite1, UiPaths.NoticeCanvasLite2, UiPaths.NoticeCanvasLite3,
        UiPaths.CanvasInfo2, UiPaths.Templates, UiPaths.Joystick,
    ];

    /// <summary>Shows a table canvas as a titled card with one text: its options hidden, its close and leave
    /// buttons closing all canvases.</summary>
    public void ShowCanvasInfoCard(GameObject canvas, string title, string info)
    {
        if (!EngineObject.IsAlive(canvas)) return;
        var titlePath = TitlePaths.FirstOrDefault(p => UIUtils.FindChild(canvas, p) is not null);
        if (titlePath is not null) UIUtils.TextSetText(canvas, titlePath, title);
        var infoPath = InfoPaths.FirstOrDefault(p => UIUtils.FindChild(canvas, p)?.GetComponent<Text>() is not null);
        if (infoPath is not null) UIUtils.TextSetText(canvas, infoPath, info);
        foreach (var path in OptionPaths)
            if (UIUtils.FindChild(canvas, path) is not null) UIUtils.GObjSetActive(canvas, path, false);
        const string leave = "BackgroundImage/ButtonsLayout/ExitButton";
        if (UIUtils.FindChild(canvas, leave) is not null)
            UIUtils.ButtonSet(canvas, leave, null, LeaveLabel, () => CloseAllCanvas());
        foreach (var path in CloseButtonPaths)
            if (UIUtils.FindChild(canvas, path)?.GetComponent<Button>() is not null)
                UIUtils.ButtonSetFunc(canvas, path, () => CloseAllCanvas());
    }

    /// <summary>A canvas whose builder bound none of its close buttons still closes through them (one step back).</summary>
    private void EnsureWayOut(GameObject canvas)
    {
        foreach (var path in CloseButtonPaths)
        {
            var button = UIUtils.FindChild(canvas, path)?.GetComponent<Button>();
            if (button is not null && button.onClick.ListenerCount == 0)
                UIUtils.ButtonSetFunc(button, ReturnCanvas);
        }
    }

    /// <summary>Esc presses the close button of the top panel: its first shown button that only closes, or the 确定
    /// of a one-button note. Nothing happens while the night or busy screen is up, or when the top panel has no
    /// such button (a question that must be answered).</summary>
    private void CloseTopPanelByKey()
    {
        if (SceneMask is { activeInHierarchy: true }) return;
        var panel = TopPanel();
        if (panel is null) return;
        // An open drop-down list is the top layer: Esc closes the list only, as a press beside it does.
        if (panel.name == DropdownListName && transform.Find(DropdownBlockerName)?.gameObject.GetComponent<Button>() is { } blocker)
        {
            blocker.Press();
            return;
        }
        if (VisibleCloseButton(panel) is { } close)
        {
            close.Press();
            return;
        }
        // A close whose listeners step back through code that does more (refilling the panel beneath) is found
        // where the panels keep it; one nobody bound closes its panel.
        for (var owner = panel.transform; owner is not null && owner != transform; owner = owner.parent)
        {
            foreach (var path in CloseButtonPaths)
            {
                var button = UIUtils.FindChild(owner.gameObject, path)?.GetComponent<Button>();
                if (button is null || !button.gameObject.activeInHierarchy || !button.IsInteractable()) continue;
                if (!button.transform.IsChildOf(panel.transform) && owner != panel.transform) continue;
                if (button.onClick.ListenerCount > 0) button.Press();
                else if (owner.gameObject == CurrentCanvas) ReturnCanvas();
                else owner.gameObject.SetActive(false);
                return;
            }
        }
        // A one-button note has no way out but its 确定: Esc acknowledges it as Enter on the button does, and
        // what the note was shown to run goes on.
        if (IsOneButtonNote(panel) && OnlyButton(panel) is { } only)
            only.Press();
    }

    private bool IsOneButtonNote(GameObject panel) =>
        CanvasInfo1 is not null && panel.name == CanvasInfo1.name || CanvasInfo1_1 is not null && panel.name == CanvasInfo1_1.name;

    // The panel's one shown, usable button; null when it has none or more.
    private static Button? OnlyButton(GameObject panel)
    {
        Button? only = null;
        foreach (var s in EngineContext.Current.Ui.FocusOrder(panel))
        {
            if (s is not Button b || !b.IsInteractable()) continue;
            if (only is not null) return null;
            only = b;
        }
        return only;
    }

    /// <summary>The panel's first shown button in reading order whose listeners only close.</summary>
    internal static Button? VisibleCloseButton(GameObject panel)
    {
        foreach (var s in EngineContext.Current.Ui.FocusOrder(panel))
            if (s is Button b && IsCloseButton(b)) return b;
        return null;
    }

    /// <summary>The top panel on screen: the last shown child of "MainUI" in drawing order that shows something,
    /// looking into the holders of private panels and through panel sets (see <see cref="ShownPanel"/>).</summary>
    internal GameObject? TopPanel()
    {
        var t = transform;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || NotPanels.Contains(child.name)) continue;
            if (child.name is UiPaths.ObjPrivCanvas or UiPaths.SecondSpaceCanvases)
            {
                for (var j = child.transform.childCount - 1; j >= 0; j--)
                    if (ShownPanel(child.transform.GetChild(j).gameObject) is { } inner) return PanelInHud(inner) ?? inner;
                continue;
            }
            if (ShownPanel(child) is { } panel) return PanelInHud(panel) ?? panel;
        }
        return null;
    }

    /// <summary>Cards a scene's HUD shows beside its controls, which leave them working (the catch's record card).</summary>
    private static readonly HashSet<string> AsideCards = [Game.Minigames.FishingPaths.Notice];

    /// <summary>The card a scene's HUD shows over its own controls, topmost in drawing order; null for another
    /// panel or with none up. Such a card is a panel of its own, over the HUD and everything else.</summary>
    private static GameObject? PanelInHud(GameObject panel)
    {
        if (!IsSceneHud(panel)) return null;
        for (var i = panel.transform.childCount - 1; i >= 0; i--)
        {
            var child = panel.transform.GetChild(i).gameObject;
            if (!child.activeSelf || AsideCards.Contains(child.name)) continue;
            if (ShownPanel(child) is { } card && IsCard(card)) return card;
        }
        return null;
    }

    /// <summary>The panel a shown node stands for; null when nothing below it shows. A node that draws a picture of
    /// its own, or holds a button, a label or a part without buttons among its shown children, is the panel. A
    /// set of panels (no picture of its own, every shown child a card with buttons: the bank's business and amount
    /// panels, a card's two faces) stands for its last shown card.</summary>
    internal static GameObject? ShownPanel(GameObject node)
    {
        if (!node.activeSelf) return null;
        if (DrawsOwnPicture(node)) return node;
        GameObject? last = null;
        for (var i = 0; i < node.transform.childCount; i++)
        {
            var child = node.transform.GetChild(i).gameObject;
            if (!child.activeSelf || !ShowsSomething(child)) continue;
            if (!IsCard(child)) return node;
            last = child;
        }
        return last is null ? null : ShownPanel(last) ?? node;
    }

    /// <summary>A panel of its own: no button itself, a picture of its own (or one shown part that is a card), and
    /// buttons inside.</summary>
    private static bool IsCard(GameObject go)
    {
        if (go.GetComponent<Selectable>() is not null || go.GetComponent<Text>() is not null) return false;
        if (!DrawsOwnPicture(go))
        {
            GameObject? only = null;
            for (var i = 0; i < go.transform.childCount; i++)
            {
                var c = go.transform.GetChild(i).gameObject;
                if (!c.activeSelf || !ShowsSomething(c)) continue;
                if (only is not null) return false;
                only = c;
            }
            return only is not null && IsCard(only);
        }
        return go.GetComponentInChildren<Selectable>() is not null;
    }

    private static bool DrawsOwnPicture(GameObject go) =>
        go.GetComponent<Image>() is { enabled: true } img && (img.color.a > 0 || img.raycastTarget);

    private static bool ShowsSomething(GameObject go)
    {
        if (!go.activeSelf) return false;
        if (go.GetComponent<Graphic>() is { enabled: true }) return true;
        for (var i = 0; i < go.transform.childCount; i++)
            if (ShowsSomething(go.transform.GetChild(i).gameObject)) return true;
        return false;
    }

    // Esc while typing ends the edit only; the field may already have let go of the focus when this runs.
    private bool _wasEditingText;

    protected override void Update()
    {
        var editing = EngineContext.Current.Ui.IsEditingText || _wasEditingText;
        // A rewarded video on screen takes Esc for itself.
        var video = Game.Services.AdManager.Instance?.Network?.HoldsKeys == true;
        if (Input.GetKeyDown(Key.Escape) && !editing && !video) CloseTopPanelByKey();
    }

    protected override void LateUpdate() => _wasEditingText = EngineContext.Current.Ui.IsEditingText;
}
