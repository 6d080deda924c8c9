using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A root of on-screen UI, scaled from a reference resolution to the window.</summary>
/// <remarks>Canvases draw after the world, lower <see cref="sortingOrder"/> first; pointer events go to the
/// topmost element of the highest canvas. The scale keeps the whole reference area visible: the factor is the
/// smaller of width and height ratios, and the canvas grows in the other direction to fill the window.</remarks>
public sealed class Canvas : Component
{
    public int sortingOrder { get; set; }

    public Vector2 referenceResolution { get; set; } = new(1920, 1080);

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var s = Context.Screen;
            return MathF.Min(s.width / referenceResolution.X, s.height / referenceResolution.Y);
        }
    }

    /// <summary>The canvas's size in canvas units for the current window.</summary>
    public Vector2 Size
    {
        get
        {
            var s = Context.Screen;
            var f = scaleFactor;
            return f <= 0 ? referenceResolution : new Vector2(s.width / f, s.height / f);
        }
    }

    protected override void Awake() => SyncRoot();

    /// <summary>Keeps the root rectangle in step with the window; called before layout and drawing.</summary>
    internal void SyncRoot()
    {
        if (transform is RectTransform rt && rt.parent is null) rt.RootSize = Size;
    }

    /// <summary>Canvas units (origin lower-left) to window pixels (origin top-left).</summary>
    public Vector2 CanvasToScreen(Vector2 p)
    {
        var f = scaleFactor;
        return new Vector2(p.X * f, Context.Screen.height - p.Y * f);
    }

    /// <summary>Window pixels (origin top-left) to canvas units (origin lower-left).</summary>
    public Vector2 ScreenToCanvas(Vector2 p)
    {
        var f = scaleFactor;
        return f <= 0 ? Vector2.Zero : new Vector2(p.X / f, (Context.Screen.height - p.Y) / f);
    }
}
