using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Routes pointer and keyboard input to UI elements and adds the canvases to the draw list.</summary>
public sealed class UiSystem
{
    private readonly EngineContext _ctx;

    internal UiSystem(EngineContext ctx) => _ctx = ctx;

    /// <summary>Runs once per frame before the updates.</summary>
    internal void ProcessInput() { }

    /// <summary>Adds every active canvas, lowest sort order first, to the list.</summary>
    internal void AppendDraw(DrawList list) { }
}
