using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>How a key moves the focus: through the reading order, or to the nearest element in a direction.</summary>
public enum FocusMove { Next, Previous, Up, Down, Left, Right }

// Keyboard focus: the scope the keys move over, the order Tab follows, the direction keys, what the focus returns
// to when a scope closes, and the ring that shows the focused element.
public sealed partial class UiSystem
{
    /// <summary>The bright band of the focus ring.</summary>
    public static readonly Color32 FocusRingColor = new(255, 214, 10);

    /// <summary>The dark lines on both sides of the band, so the ring shows on light and dark faces alike.</summary>
    public static readonly Color32 FocusRingEdgeColor = new(22, 26, 34);

    // Scopes left for another one, with the focus each had; a scope returned to gets its focus back.
    private const int ScopeTrailLimit = 16;
    private readonly List<(GameObject? Root, Selectable? Focus)> _scopeTrail = new();
    private readonly List<(Selectable Element, ScreenRect Rect)> _candidates = new();
    private GameObject? _scopeRoot;
    private bool _focusLost;
    private bool _scopeWanting;

    /// <summary>Where the keyboard focus may go; without one, everything shown and the direction keys move it.</summary>
    public IFocusScopeProvider? FocusScopeProvider { get; set; }

    /// <summary>The scope of the last UI input step.</summary>
    public FocusScope CurrentFocusScope { get; private set; } = new(null, true);

    /// <summary>The selectables Tab moves over in <paramref name="root"/> (null: every shown canvas), in reading
    /// order: rows from the top of the window down, each from left to right.</summary>
    /// <remarks>Counts elements that are active, interactable, not under a faded-out or raycast-blocking canvas
    /// group, and at least partly inside the window and their clip. Lays the UI out first.</remarks>
    public IReadOnlyList<Selectable> FocusOrder(GameObject? root)
    {
        PrepareFrame();
        CollectCandidates(root);
        var list = new List<Selectable>(_candidates.Count);
        foreach (var c in _candidates) list.Add(c.Element);
        return list;
    }

    /// <summary>Moves the focus within the current scope as Tab, Shift+Tab or a direction key does. With nothing
    /// focused, any move takes the first element (Previous the last); a direction with nothing that way keeps
    /// the focus where it is.</summary>
    public void MoveFocus(FocusMove move)
    {
        PrepareFrame();
        CollectCandidates(_scopeRoot);
        var n = _candidates.Count;
        if (n == 0) return;
        var at = -1;
        for (var i = 0; i < n; i++)
            if (ReferenceEquals(_candidates[i].Element, _focused)) at = i;
        var next = move switch
        {
            _ when at < 0 => move == FocusMove.Previous ? n - 1 : 0,
            FocusMove.Next => (at + 1) % n,
            FocusMove.Previous => (at - 1 + n) % n,
            _ => Nearest(at, move),
        };
        SetFocusCore(_candidates[next].Element, shown: true);
    }

    /// <summary>The input step's focus work, after the pointer: follows the scope, then the navigation keys.</summary>
    private void ProcessFocusScope(FocusScope scope)
    {
        var root = scope.Root;
        CurrentFocusScope = scope;
        if (_focused is { } f && !Usable(f)) SetFocusCore(null, FocusShown);
        if (!ReferenceEquals(root, _scopeRoot)) ChangeScope(root);
        // Focus lost, or given by code to something behind the scope (the focus never stays under a panel). A scope
        // with nothing to take it yet (a button about to show) keeps asking, frame by frame.
        else if (_focused is null ? _focusLost : !InScope(_focused, root)) FocusDefault(root);
        _focusLost = _focused is null && (_focusLost || root is not null && _scopeWanting);
        NavigateByKeys(scope.DirectionKeys);
    }

    private void ChangeScope(GameObject? root)
    {
        PrepareFrame();   // a panel opened this frame is laid out before its elements are measured
        var back = -1;
        for (var i = _scopeTrail.Count - 1; i >= 0 && back < 0; i--)
            if (ReferenceEquals(_scopeTrail[i].Root, root)) back = i;
        Selectable? restore = null;
        if (back >= 0)
        {
            restore = _scopeTrail[back].Focus;
            _scopeTrail.RemoveRange(back, _scopeTrail.Count - back);
        }
        else
        {
            _scopeTrail.Add((_scopeRoot, FocusShown ? focused : null));
            if (_scopeTrail.Count > ScopeTrailLimit) _scopeTrail.RemoveAt(0);
        }
        _scopeRoot = root;
        if (restore is not null && Usable(restore) && InScope(restore, root)) SetFocusCore(restore, shown: true);
        else if (focused is not { } f || !InScope(f, root)) FocusDefault(root);
    }

    private void FocusDefault(GameObject? root)
    {
        var d = FocusScopeProvider?.DefaultFocus(root);
        if (d is not null && Usable(d) && InScope(d, root)) SetFocusCore(d, shown: true);
        else if (focused is { } f && !InScope(f, root)) SetFocusCore(null, FocusShown);
        // A panel that had nothing to focus yet is asked again while nothing has the focus.
        _scopeWanting = root is not null && _focused is null;
        _focusLost = false;
    }

    private void NavigateByKeys(bool directionKeys)
    {
        var input = _ctx.Input;
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            MoveFocus(back ? FocusMove.Previous : FocusMove.Next);
            return;
        }
        // A text field keeps the arrows (its caret) and the letters.
        if (!directionKeys || IsEditingText) return;
        // A scroll view that pans by the keys keeps them while it is in the scope: they move its content.
        if (KeyScroller() is { } pan)
        {
            pan.ScrollByKeys(input);
            return;
        }
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) MoveFocus(FocusMove.Up);
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S)) MoveFocus(FocusMove.Down);
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) MoveFocus(FocusMove.Left);
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) MoveFocus(FocusMove.Right);
    }

    /// <summary>The first shown scroll view inside the current scope that pans by the direction keys.</summary>
    private ScrollRect? KeyScroller()
    {
        foreach (var a in _afterLayout)
            if (a is ScrollRect { keyScrollSpeed: > 0 } s && s.isActiveAndEnabled
                && (_scopeRoot is null || s.transform.IsChildOf(_scopeRoot.transform)))
                return s;
        return null;
    }

    private static bool Usable(Selectable s) => Component.IsAlive(s) && s.isActiveAndEnabled && s.IsInteractable();

    private static bool InScope(Selectable s, GameObject? root) => root is null || s.transform.IsChildOf(root.transform);

    #region Candidates

    private void CollectCandidates(GameObject? root)
    {
        _candidates.Clear();
        var window = new ScreenRect(0, 0, _ctx.Screen.width, _ctx.Screen.height);
        foreach (var layer in _layers)
        {
            if (!layer.isActiveAndEnabled || layer.transform is not RectTransform rt) continue;
            var inScope = root is null || rt.IsChildOf(root.transform);
            if (!inScope && !root!.transform.IsChildOf(rt)) continue;
            var canvas = UiTree.RootCanvas(rt);
            if (canvas is null || canvas.Projection.Scale <= 0) continue;
            LayerStart(layer, out var alpha, out var blocked, out var clipUnits);
            if (blocked || alpha <= 0) continue;
            var clip = clipUnits is { } cu ? Intersect(window, canvas.Projection.ToScreen(cu)) : window;
            CollectNode(canvas.Projection, rt, UiFrame.Of(rt), alpha, clip, layerRoot: true, inScope, root);
        }
        SortReadingOrder();
    }

    private void CollectNode(CanvasProjection projection, RectTransform rt, in UiFrame frame, float alpha, ScreenRect clip,
        bool layerRoot, bool inScope, GameObject? root)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return;
        var masks = false;
        Selectable? selectable = null;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Canvas { overrideSorting: true, enabled: true } when !layerRoot: return;
                case CanvasGroup { enabled: true } g:
                    if (!g.blocksRaycasts) return;
                    alpha *= g.alpha;
                    break;
                case RectMask2D { enabled: true }:
                case Mask { enabled: true }:
                    masks = true;
                    break;
                case Selectable s when s.isActiveAndEnabled: selectable ??= s; break;
            }
        }
        if (alpha <= 0f) return;
        inScope |= ReferenceEquals(go, root);
        var screen = projection.ToScreen(frame.CanvasRect);
        var visible = Intersect(screen, clip);
        if (inScope && selectable is not null && selectable.IsInteractable() && visible.Width > 0 && visible.Height > 0)
            _candidates.Add((selectable, screen));
        var inner = masks ? visible : clip;
        if (masks && (inner.Width <= 0 || inner.Height <= 0)) return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && !child.IsDestroyed)
                CollectNode(projection, child, frame.Child(child), alpha, inner, layerRoot: false, inScope, root);
    }

    // Rows: sorted by centre height, an element joins the row of the first one whose height band holds its centre;
    // each row left to right. Insertion sorts: short lists, stable, no allocation.
    private void SortReadingOrder()
    {
        var c = _candidates;
        for (var i = 1; i < c.Count; i++)
        {
            var x = c[i];
            var j = i - 1;
            while (j >= 0 && CentreY(c[j].Rect) > CentreY(x.Rect)) { c[j + 1] = c[j]; j--; }
            c[j + 1] = x;
        }
        for (var start = 0; start < c.Count;)
        {
            var bottom = c[start].Rect.Bottom;
            var end = start + 1;
            while (end < c.Count && CentreY(c[end].Rect) <= bottom) end++;
            for (var i = start + 1; i < end; i++)
            {
                var x = c[i];
                var j = i - 1;
                while (j >= start && c[j].Rect.X > x.Rect.X) { c[j + 1] = c[j]; j--; }
                c[j + 1] = x;
            }
            start = end;
        }
    }

    private static float CentreY(ScreenRect r) => r.Y + r.Height / 2;

    /// <summary>The candidate nearest to candidate <paramref name="from"/> in a direction: distance along it, plus
    /// twice the gap across it (so one in the same row or column wins), plus a little of the offset across it.</summary>
    private int Nearest(int from, FocusMove move)
    {
        var a = _candidates[from].Rect;
        var dir = move switch
        {
            FocusMove.Up => new Vector2(0, -1),
            FocusMove.Down => new Vector2(0, 1),
            FocusMove.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var ac = new Vector2(a.X + a.Width / 2, a.Y + a.Height / 2);
        var best = from;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (i == from) continue;
            var b = _candidates[i].Rect;
            var offset = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2) - ac;
            var along = Vector2.Dot(offset, dir);
            if (along <= 0.5f) continue;
            var gap = dir.X != 0
                ? MathF.Max(0, MathF.Max(a.Y, b.Y) - MathF.Min(a.Bottom, b.Bottom))
                : MathF.Max(0, MathF.Max(a.X, b.X) - MathF.Min(a.Right, b.Right));
            var across = MathF.Abs(dir.X != 0 ? offset.Y : offset.X);
            var score = along + 2f * gap + 0.25f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    #endregion

    #region Ring

    /// <summary>A two-tone ring just outside the focused element: dark line, bright band, dark line.</summary>
    private static void DrawFocusRing(in DrawPass pass, ScreenRect element, ScreenRect clip)
    {
        var s = pass.Scale;
        var edge = MathF.Max(1f, MathF.Round(2f * s));
        var band = MathF.Max(3f, MathF.Round(6f * s));
        var gap = MathF.Max(1f, MathF.Round(3f * s));
        var outer = Grow(element, gap + band + edge * 2);
        if (!Overlaps(outer, clip)) return;
        Frame(pass.List, outer, edge, FocusRingEdgeColor);
        Frame(pass.List, Grow(outer, -edge), band, FocusRingColor);
        Frame(pass.List, Grow(outer, -edge - band), edge, FocusRingEdgeColor);
    }

    private static ScreenRect Grow(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static void Frame(DrawList list, ScreenRect r, float t, Color32 color)
    {
        Bar(list, new ScreenRect(r.X, r.Y, r.Width, t), color);
        Bar(list, new ScreenRect(r.X, r.Bottom - t, r.Width, t), color);
        Bar(list, new ScreenRect(r.X, r.Y + t, t, r.Height - 2 * t), color);
        Bar(list, new ScreenRect(r.Right - t, r.Y + t, t, r.Height - 2 * t), color);
    }

    private static void Bar(DrawList list, ScreenRect r, Color32 color) =>
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = r, Color = color, FillAmount = 1f });

    #endregion
}
