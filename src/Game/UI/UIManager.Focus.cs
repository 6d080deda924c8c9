using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core.Interaction;

namespace Game.UI;

// Where the keyboard goes: while a panel, the canvas mask or the night screen is up, the movement keys and the
// focus belong to it (Tab and the direction keys move over its buttons, the player stands still); otherwise the
// direction keys walk and Tab moves over the HUD and the door button the player stands at.
public partial class UIManager : IFocusScopeProvider
{
    /// <summary>True while a panel, the canvas mask or the night or busy screen is up.</summary>
    public bool HoldsMovementKeys() => ModalLayer() is not null;

    /// <summary>What is up over the city, topmost first: the night or busy screen, a panel, the bare canvas mask.</summary>
    private GameObject? ModalLayer()
    {
        if (SceneMask is { activeInHierarchy: true } night) return night;
        if (TopPanel() is { activeInHierarchy: true } panel) return panel;
        return CanvasMask is { activeInHierarchy: true } mask ? mask : null;
    }

    public FocusScope CurrentFocusScope() => ModalLayer() is { } layer
        ? new FocusScope(layer, true) { Modal = !IsSceneHud(layer) }
        : new FocusScope(null, false);

    /// <summary>The sea's fishing panel is the boat's HUD, not a panel over the city: it keeps the keys, but what it
    /// leaves uncovered (the clock, the money, the boatman's door button) stays lit and takes the pointer.</summary>
    private static bool IsSceneHud(GameObject layer) => layer.name == UiPaths.FishingPanel;

    /// <summary>A panel's first button in reading order that does something other than closing it; on a card whose
    /// every button only closes, its last (the answer at its foot, not the corner's close); with no panel up, the
    /// button of the door the player stands at.</summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        if (root is null) return InteractionCanvas.OfferedButton;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        foreach (var s in order)
            if (!IsCloseButton(s as Button) && !IsCornerExit(s)) return s;
        return order.Count > 0 ? order[^1] : null;
    }

    /// <summary>A panel's corner way out, which keeps that part whatever else its listener runs (a cancel action).</summary>
    private static bool IsCornerExit(Selectable s) => s.gameObject.name == UiPaths.ExitButton;

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }
}
