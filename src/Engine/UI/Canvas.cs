using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A root of on-screen UI, scaled from a reference resolution to the window.</summary>
/// <remarks>Canvases draw after the world, lower <see cref="sortingOrder"/> first (equal orders in the order the
/// canvases first woke); pointer events go to the topmost element of the highest canvas. The scale keeps the
/// whole reference area visible: the factor is the smaller of width and height ratios, and the canvas grows in
/// the other direction to fill the window.
/// A canvas nested inside another draws as part of its parent, in hierarchy order, unless it sets
/// <see cref="overrideSorting"/>: then it draws at its own sorting order like a root canvas (still faded, blocked
/// and clipped by the groups and masks above it).</remarks>
public sealed class Canvas : Component
{
    internal int Sequence = -1;

    public int sortingOrder { get; set; }

    /// <summary>True for a canvas placed in the world: its root rectangle sits at the object's world position,
    /// <see cref="worldScale"/> world units per canvas unit, and it moves with the camera like a sprite.</summary>
    public bool worldSpace { get; set; }

    /// <summary>World units per canvas unit of a world-space canvas.</summary>
    public float worldScale { get; set; } = 0.01f;

    /// <summary>For a nested canvas: draw and hit-test at <see cref="sortingOrder"/> instead of in hierarchy order.</summary>
    public bool overrideSorting { get; set; }

    public Vector2 referenceResolution { get; set; } = new(1920, 1080);

    /// <summary>True when this canvas sits on the root of a UI tree (its parent, if any, is no UI element).</summary>
    public bool isRootCanvas => transform.parent is not RectTransform;

    /// <summary>True when this canvas is drawn as a layer of its own: a root canvas or one that overrides sorting.</summary>
    internal bool IsLayer => isRootCanvas || overrideSorting;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var s = Context.Screen;
            if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
            return MathF.Max(0f, MathF.Min(s.width / referenceResolution.X, s.height / referenceResolution.Y));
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

    protected override void OnEnable() => Context.Ui.AddCanvas(this);

    protected override void OnDisable() => Context.Ui.RemoveCanvas(this);

    /// <summary>Keeps the root rectangle in step with the window; called before layout and drawing.</summary>
    internal void SyncRoot()
    {
        if (transform is RectTransform rt && isRootCanvas) rt.RootSize = Size;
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

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map) => Sequence = -1;
}
