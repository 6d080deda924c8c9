using Engine.Core;

namespace Game.Core;

/// <summary>Where a subsystem's canvases stack under the city's UI root; layers draw in this order, above the HUD
/// and the canvas mask and below the overlays, notices and the developer log.</summary>
public enum UiLayer
{
    /// <summary>Menus and lists: one shows at a time, under any dialog.</summary>
    Menus,
    /// <summary>Dialogs that may show over a menu or a private panel.</summary>
    Dialogs,
    /// <summary>Hidden templates that panels copy.</summary>
    Templates,
}

/// <summary>What one subsystem adds to the city scene. Every hook is optional; the scene's composer calls the
/// hooks of every subsystem it lists, in that order.</summary>
/// <remarks>Canvases are made before the UI manager finds them by path, and managers before the player and the
/// hub, so a hook only builds objects; components find each other when they wake.</remarks>
public interface ISubsystem
{
    /// <summary>Canvases under "MainUI" at <paramref name="layer"/> (for <see cref="UiLayer.Templates"/>, under its
    /// inactive holder).</summary>
    void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Components under "Managers".</summary>
    void ComposeManagers(Transform managers) { }

    /// <summary>Objects under "MainCity", after its ground, streets and buildings.</summary>
    void ComposeWorld(Transform city) { }

    /// <summary>Spaces under "SecondSpace": interiors, company floors, the sea.</summary>
    void ComposeSpaces(Transform secondSpace) { }

    /// <summary>Every problem of the shipped data this subsystem reads (empty when all is well); checked at start,
    /// before any scene loads.</summary>
    IEnumerable<string> AssetProblems() => [];
}
