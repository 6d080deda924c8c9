using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A root of on-screen UI, scaled from a reference resolution to the window.</summary>
/// <remarks>Canvases draw after the world, lower <see cref="sortingOrder"/> first (equal orders in the order the
/// canvases first woke); pointer events go to the topmost element of the highest canvas. The scale keeps the
/// whole reference area visible: the factor is the smaller of width and height ratios, and the canvas grows in
/// the other direction to fill the window.
/// A root canvas with <see cref="worldSpace"/> set sits in the world instead: it is seen through the main camera,
/// draws after the world's sprites and before every screen canvas, and is hit-tested below every screen canvas;
/// world canvases of equal sorting order overlap like sprites, the lower one (smaller y) in front.
/// A canvas nested inside another draws as part of its parent, in hierarchy order, unless it sets
/// <see cref="overrideSorting"/>: then it draws at its own sorting order like a root canvas (still faded, blocked
/// and clipped by the groups and masks above it).</remarks>
public sealed class Canvas : Component
{
    internal int Sequence = -1;

    public int sortingOrder { get; set; }

    private bool _worldSpace;

    /// <summary>True for a canvas placed in the world: its root rectangle (the size of its rect transform, in canvas
    /// units) is centred by its pivot on the object's world position, <see cref="worldScale"/> world units per canvas
    /// unit times the object's x scale, and it moves with the main camera like a sprite. Only a root canvas can be
    /// placed in the world; without an active camera it is neither drawn nor hit.</summary>
    public bool worldSpace
    {
        get => _worldSpace;
        set
        {
            if (_worldSpace == value) return;
            _worldSpace = value;
            if (gameObject is null) return;
            UiChanged();
            SyncRoot();
        }
    }

    /// <summary>World units per canvas unit of a world-space canvas.</summary>
    public float worldScale
    {
        get => _worldScale;
        set => SetUi(ref _worldScale, value);
    }

    private float _worldScale = 0.01f;

    /// <summary>True when this canvas is placed in the world (a root canvas with <see cref="worldSpace"/> set).</summary>
    internal bool IsWorld => _worldSpace && isRootCanvas;

    /// <summary>Set while the canvases are sorted: the layer's root canvas is placed in the world.</summary>
    internal bool InWorldLayer;

    /// <summary>Set while the canvases are sorted: the world y of the layer's root canvas (lower ones go in front).</summary>
    internal float WorldY;

    private bool _overrideSorting;

    /// <summary>For a nested canvas: draw and hit-test at <see cref="sortingOrder"/> instead of in hierarchy order.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => SetUi(ref _overrideSorting, value);
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => SetUi(ref _referenceResolution, value);
    }

    private Vector2 _referenceResolution = new(1920, 1080);

    /// <summary>True when this canvas sits on the root of a UI tree (its parent, if any, is no UI element).</summary>
    public bool isRootCanvas => transform.parent is not RectTransform;

    /// <summary>True when this canvas is drawn as a layer of its own: a root canvas or one that overrides sorting.</summary>
    internal bool IsLayer => isRootCanvas || overrideSorting;

    /// <summary>Window pixels per canvas unit; for a world-space canvas this follows the camera's zoom (0 without
    /// a camera).</summary>
    public float scaleFactor
    {
        get
        {
            return IsWorld ? Projection.Scale : ScreenScale();
        }
    }

    /// <summary>The canvas's size in canvas units: for a screen canvas the window's, for a world-space canvas its
    /// rect transform's.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsWorld) return transform is RectTransform rt ? rt.sizeDelta : Vector2.Zero;
            var s = Context.Screen;
            var f = scaleFactor;
            return f <= 0 ? referenceResolution : new Vector2(s.width / f, s.height / f);
        }
    }

    /// <summary>Runs the layout of every canvas of the current world now (see <see cref="UiSystem.ForceUpdateLayout"/>).</summary>
    public static void ForceUpdateCanvases() => EngineContext.Current.Ui.ForceUpdateLayout();

    protected override void Awake() => SyncRoot();

    protected override void OnEnable() => Context.Ui.AddCanvas(this);

    protected override void OnDisable() => Context.Ui.RemoveCanvas(this);

    /// <summary>Keeps the root rectangle in step with the window; called before layout and drawing.</summary>
    internal void SyncRoot()
    {
        if (transform is RectTransform rt && isRootCanvas) rt.RootSize = IsWorld ? null : Size;
    }

    /// <summary>How this root canvas maps to the window now.</summary>
    internal CanvasProjection Projection
    {
        get
        {
            if (!IsWorld) return new CanvasProjection(new Vector2(0, Context.Screen.height), ScreenScale());
            var cam = Context.Ui.WorldCamera;
            if (cam is null || transform is not RectTransform rt) return default;
            var k = worldScale * MathF.Abs(transform.lossyScale.X);
            if (!float.IsFinite(k) || k <= 0) return default;
            var size = rt.sizeDelta;
            var p = transform.position;
            var origin = new Vector3(p.X - rt.pivot.X * size.X * k, p.Y - rt.pivot.Y * size.Y * k, 0);
            return new CanvasProjection(cam.WorldToScreenPoint(origin), k / cam.UnitsPerPixel);
        }
    }

    private float ScreenScale()
    {
        var s = Context.Screen;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        return MathF.Max(0f, MathF.Min(s.width / referenceResolution.X, s.height / referenceResolution.Y));
    }

    /// <summary>Canvas units (origin lower-left) to window pixels (origin top-left); through the main camera for a
    /// world-space canvas.</summary>
    public Vector2 CanvasToScreen(Vector2 p) => Projection.ToScreen(p);

    /// <summary>Window pixels (origin top-left) to canvas units (origin lower-left); zero when the canvas cannot be
    /// seen (a world-space canvas without a camera).</summary>
    public Vector2 ScreenToCanvas(Vector2 p) => Projection.ToCanvas(p);

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map) => Sequence = -1;
}
