using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Routes pointer and keyboard input to UI elements, lays the canvases out and adds them to the draw list.</summary>
/// <remarks>
/// Each frame, before the updates, <see cref="ProcessInput"/> sizes the root canvases to the window, runs the layout
/// groups and fitters, then delivers pointer and keyboard events. <see cref="AppendDraw"/> does the same sizing and
/// layout again (the updates may have changed the UI) and then draws. Canvases count while their component is
/// enabled and their object active.
/// </remarks>
public sealed partial class UiSystem
{
    private readonly EngineContext _ctx;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<IUiAfterLayout> _afterLayout = new();
    private int _nextSequence;
    private Selectable? _focused;

    internal UiSystem(EngineContext ctx) => _ctx = ctx;

    /// <summary>Pixels the pointer must travel while held before a drag starts (unless the pressed element asked
    /// for no threshold).</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>True when the pointer was over a raycast target of any canvas, or the dim layer beneath a modal
    /// panel, at this frame's input step.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The element that has the keyboard focus, or null.</summary>
    public Selectable? focused => _focused is not null && _focused.isActiveAndEnabled ? _focused : null;

    /// <summary>True when the focus was given by code or the keyboard (it shows as hover and a ring); false when a
    /// click on a text input gave it.</summary>
    internal bool FocusShown { get; private set; }

    /// <summary>True while a text input has the focus (typed keys belong to it).</summary>
    public bool IsEditingText => focused is InputField;

    /// <summary>The object of the topmost raycast target under a window pixel (origin top-left), or null.</summary>
    /// <remarks>Looks at active canvases from the highest sorting order down and, within one, from the last drawn
    /// element back. Elements clipped away by a mask, under a canvas group that does not block raycasts, disabled
    /// or with <see cref="Graphic.raycastTarget"/> off are passed over. Uses the layout of the last UI step. Beneath a
    /// modal panel (<see cref="ModalRoot"/>) the dim layer takes the point: the answer is the panel.</remarks>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        RefreshLayers();
        var hit = RaycastGraphic(screenPoint, out var dimmed)?.gameObject;
        return hit ?? (dimmed ? ModalRoot : null);
    }

    /// <summary>Gives the keyboard focus to <paramref name="selectable"/> (null clears it). An element that is
    /// hidden or not interactable cannot take it. The focused element shows its hover look and the focus ring; one
    /// outside the current focus scope loses the focus again at the next input step.</summary>
    public void SetFocus(Selectable? selectable) => SetFocusCore(selectable, shown: true);

    /// <summary>Focus given by a press or click (a text input): the caret shows it, not the ring.</summary>
    internal void FocusByPointer(Selectable s) => SetFocusCore(s, shown: false);

    private void SetFocusCore(Selectable? s, bool shown)
    {
        if (s is not null && (!s.isActiveAndEnabled || !s.IsInteractable())) s = null;
        if (ReferenceEquals(s, _focused))
        {
            FocusShown = shown;
            return;
        }
        var old = _focused;
        _focused = s;
        FocusShown = shown;
        if (s is null) _focusLost = true;
        if (old is not null && Component.IsAlive(old)) Guard(old, "OnFocusLost", old.OnFocusLost);
        if (s is not null && ReferenceEquals(_focused, s)) Guard(s, "OnFocusGained", s.OnFocusGained);
    }

    /// <summary>The rectangle of a UI element in window pixels, or null when it is not on a canvas.</summary>
    public ScreenRect? ScreenRectOf(RectTransform rt)
    {
        var canvas = UiTree.RootCanvas(rt);
        if (canvas is null) return null;
        if (canvas.IsWorld) RefreshCamera();
        return canvas.Projection.ToScreen(rt.CanvasRect);
    }

    /// <summary>The point of <paramref name="rt"/>'s own space (origin at its pivot, the space its centred children's
    /// anchored positions use) under a window pixel; null when it is on no canvas that can be seen.</summary>
    public Vector2? ScreenToLocalPoint(RectTransform rt, Vector2 screen)
    {
        var canvas = UiTree.RootCanvas(rt);
        if (canvas is null) return null;
        if (canvas.IsWorld) RefreshCamera();
        var projection = canvas.Projection;
        if (projection.Scale <= 0 || !Matrix3x2.Invert(rt.LocalToCanvas, out var inverse)) return null;
        return Vector2.Transform(projection.ToCanvas(screen), inverse);
    }

    /// <summary>The window pixel of a point of <paramref name="rt"/>'s own space; null when it is on no canvas that
    /// can be seen.</summary>
    public Vector2? LocalPointToScreen(RectTransform rt, Vector2 local)
    {
        var canvas = UiTree.RootCanvas(rt);
        if (canvas is null) return null;
        if (canvas.IsWorld) RefreshCamera();
        var projection = canvas.Projection;
        return projection.Scale <= 0 ? null : projection.ToScreen(Vector2.Transform(local, rt.LocalToCanvas));
    }

    private Camera? _worldCamera;

    /// <summary>The camera world-space canvases are seen through: the main camera as of the last UI step (looked up
    /// again when that one is gone or hidden).</summary>
    internal Camera? WorldCamera
    {
        get
        {
            if (_worldCamera is not { } c || !Component.IsAlive(c) || !c.isActiveAndEnabled) RefreshCamera();
            return _worldCamera;
        }
    }

    private void RefreshCamera() => _worldCamera = _ctx.MainCamera;

    #region Registration

    internal void AddCanvas(Canvas c)
    {
        if (c.Sequence < 0) c.Sequence = _nextSequence++;
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _ctx.HierarchyVersion++;
    }

    internal void RemoveCanvas(Canvas c)
    {
        _canvases.Remove(c);
        _ctx.HierarchyVersion++;
    }

    internal void AddAfterLayout(IUiAfterLayout c) { if (!_afterLayout.Contains(c)) _afterLayout.Add(c); }

    internal void RemoveAfterLayout(IUiAfterLayout c) => _afterLayout.Remove(c);

    #endregion

    #region Frame preparation

    private bool _preparing;

    /// <summary>Sizes root canvases to the window, sorts the layers and runs layout.</summary>
    private void PrepareFrame()
    {
        if (_preparing) return;
        _preparing = true;
        try
        {
            RefreshLayers();
            RunLayout();
            for (var i = 0; i < _afterLayout.Count; i++)
            {
                var a = _afterLayout[i];
                try { a.AfterLayout(); }
                catch (Exception ex) { _ctx.ReportException(a as Component, "AfterLayout", ex); }
            }
        }
        finally { _preparing = false; }
    }

    /// <summary>Runs layout now, so sizes read by code match what was just built (a list filled this frame).
    /// Does nothing while layout is already running.</summary>
    public void ForceUpdateLayout() => PrepareFrame();

    // The active canvases and, of those, the layers with their root canvases, in registration order: gathered
    // again only when the object tree changed or a nested canvas took or gave up its own sorting.
    private readonly List<Canvas> _activeCanvases = new();
    private readonly List<(Canvas Layer, Canvas? Root)> _layerCandidates = new();
    private int _candidatesHierarchy, _candidatesGeometry;
    private bool _candidatesKnown;

    private void RefreshLayers()
    {
        if (!_candidatesKnown || _candidatesHierarchy != _ctx.HierarchyVersion || _candidatesGeometry != _ctx.UiGeometryVersion)
            GatherLayerCandidates();
        foreach (var c in _activeCanvases) c.SyncRoot();
        _layers.Clear();
        var anyWorld = false;
        foreach (var (c, root) in _layerCandidates)
        {
            c.InWorldLayer = root?.IsWorld ?? false;
            if (c.InWorldLayer) c.WorldY = root!.transform.position.Y;
            anyWorld |= c.InWorldLayer;
            _layers.Add(c);
        }
        if (anyWorld) RefreshCamera();
        // Insertion sort: stable, allocation free, and the list is nearly sorted from frame to frame.
        for (var i = 1; i < _layers.Count; i++)
        {
            var c = _layers[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _layers[j])) { _layers[j + 1] = _layers[j]; j--; }
            _layers[j + 1] = c;
        }
    }

    private void GatherLayerCandidates()
    {
        _activeCanvases.Clear();
        _layerCandidates.Clear();
        foreach (var c in _canvases)
        {
            if (!c.isActiveAndEnabled) continue;
            _activeCanvases.Add(c);
            if (!c.IsLayer || c.transform is not RectTransform) continue;
            _layerCandidates.Add((c, c.isRootCanvas ? c : UiTree.RootCanvas(c.transform)));
        }
        _candidatesHierarchy = _ctx.HierarchyVersion;
        _candidatesGeometry = _ctx.UiGeometryVersion;
        _candidatesKnown = true;
    }

    // World-space layers come first (under every screen canvas), each group by sorting order; world ones of equal
    // order like sprites (the lower one in front), then by wake order.
    private static bool Before(Canvas a, Canvas b)
    {
        if (a.InWorldLayer != b.InWorldLayer) return a.InWorldLayer;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        if (a.InWorldLayer && a.WorldY != b.WorldY) return a.WorldY > b.WorldY;
        return a.Sequence < b.Sequence;
    }

    /// <summary>The state a layer starts with: for a nested canvas, the fade, raycast block and clip of its parents.</summary>
    private static void LayerStart(Canvas c, out float alpha, out bool blocked, out RectF? clip)
    {
        alpha = 1f;
        blocked = false;
        clip = null;
        if (c.isRootCanvas) return;
        for (var t = c.transform.parent; t is RectTransform rt; t = t.parent)
        {
            foreach (var comp in rt.gameObject.Components)
            {
                switch (comp)
                {
                    case CanvasGroup { enabled: true } g:
                        alpha *= g.alpha;
                        if (!g.blocksRaycasts) blocked = true;
                        break;
                    case RectMask2D { enabled: true }:
                    case Mask { enabled: true }:
                        var r = rt.CanvasRect;
                        clip = clip is { } k ? k.Intersect(r) : r;
                        break;
                }
            }
        }
    }

    #endregion

    private void Guard(Component source, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex) { _ctx.ReportException(source, hook, ex); }
    }
}

/// <summary>A component that adjusts itself after each layout pass (a scroll view clamping its content).</summary>
internal interface IUiAfterLayout
{
    void AfterLayout();
}
