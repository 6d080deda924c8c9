using Engine.Core;

namespace Game.UI;

/// <summary>A small stack of canvases kept by a panel owner outside the main canvas table.</summary>
/// <remarks>At most <see cref="MaxWaiting"/> canvases wait beneath the current one; entering a further level is
/// ignored. Passed by reference to the <see cref="UIUtils"/> stack functions.</remarks>
public struct CanvasStackClass
{
    /// <summary>Canvases waiting beneath the current one.</summary>
    public const int MaxWaiting = 5;

    public Stack<GameObject> canvasStack;

    /// <summary>The canvas shown now, or null.</summary>
    public GameObject? CurCanvas;
}
