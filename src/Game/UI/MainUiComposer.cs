using Engine.Core;
using Game.Core;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

/// <summary>Composes the city's UI root "MainUI" with every object the UI addresses, then adds the
/// <see cref="UIManager"/>, whose creation step finds them by path.</summary>
/// <remarks>Children draw in order, so the order here is the stacking: the HUD at the bottom, then the canvas
/// mask, the menus, the private panels, the table dialogs, the overlay dialogs, the faint notice, the dialog box and the
/// event card, the night screen, the toasts and last the developer log. Overlays are authored hidden.</remarks>
public static partial class MainUiComposer
{
    /// <summary>Draws above the world canvases (interaction buttons over buildings and people).</summary>
    public const int SortingOrder = 100;

    public static GameObject Compose(IReadOnlyList<ISubsystem> subsystems)
    {
        var root = Ui.Canvas(UiPaths.MainUI, SortingOrder);
        var t = root.transform;
        Hud(t);
        CanvasMask(t);
        Layer(subsystems, UiLayer.Menus, t);
        PrivateHolders(t);
        Layer(subsystems, UiLayer.Dialogs, t);
        OverlayDialogs(t);
        FaintNotice(t);
        DialogBox(t);
        EventCard(t);
        SceneMask(t);
        Notices(t);
        DebugLog(t);
        var templates = Ui.Node(t, UiPaths.Templates);
        Layer(subsystems, UiLayer.Templates, templates.transform);
        templates.SetActive(false);
        root.AddComponent<Engine.Audio.AudioSource>();
        root.AddComponent<UIManager>();
        return root;
    }

    private static void Layer(IReadOnlyList<ISubsystem> subsystems, UiLayer layer, Transform parent)
    {
        foreach (var s in subsystems) s.ComposeUi(layer, parent);
    }
}
