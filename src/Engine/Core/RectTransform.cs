using System.Numerics;

namespace Engine.Core;

/// <summary>An axis-aligned rectangle: x, y of the lower-left corner, then width and height (y grows upwards).</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
    public RectF Intersect(RectF o)
    {
        var x0 = MathF.Max(x, o.x); var y0 = MathF.Max(y, o.y);
        var x1 = MathF.Min(xMax, o.xMax); var y1 = MathF.Min(yMax, o.yMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>The transform of a UI element: anchors in the parent's rectangle, pivot, position and size.</summary>
/// <remarks>
/// Units are canvas units (the canvas is 1920 x 1080 scaled to the window's aspect). The element's rectangle is
/// anchored in its parent's: <c>anchorMin</c>/<c>anchorMax</c> are fractions of the parent's size,
/// <c>anchoredPosition</c> places the pivot relative to the anchors' reference point and <c>sizeDelta</c> is
/// added to the anchors' span. Rotation is ignored by layout.
/// </remarks>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private Vector2? _rootSize;

    public Vector2 anchorMin { get => _anchorMin; set => SetUi(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => SetUi(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => SetUi(ref _pivot, value); }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => SetUi(ref _anchoredPosition, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => SetUi(ref _sizeDelta, value); }

    /// <summary>Set by a root canvas: the size of the whole canvas in canvas units.</summary>
    internal Vector2? RootSize { get => _rootSize; set => SetUi(ref _rootSize, value); }

    /// <summary>The element's rectangle in its own space, relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size
    {
        get
        {
            if (RootSize is { } root) return root;
            var p = ParentRect;
            return (anchorMax - anchorMin) * new Vector2(p.width, p.height) + sizeDelta;
        }
    }

    private RectTransform? ParentRectTransform => parent as RectTransform;

    private RectF ParentRect => ParentRectTransform?.rect ?? new RectF(0, 0, 0, 0);

    /// <summary>Maps this element's own space (relative to its pivot) to the canvas space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (RootSize is not null || ParentRectTransform is null)
            {
                var rootSize = RootSize ?? Size;
                return Matrix3x2.CreateTranslation(pivot.X * rootSize.X, pivot.Y * rootSize.Y);
            }
            var pr = ParentRect;
            var aMin = new Vector2(pr.x + anchorMin.X * pr.width, pr.y + anchorMin.Y * pr.height);
            var aMax = new Vector2(pr.x + anchorMax.X * pr.width, pr.y + anchorMax.Y * pr.height);
            var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateTranslation(pivotPos);
            return local * ParentRectTransform.LocalToCanvas;
        }
    }

    /// <summary>The element's rectangle in canvas space (origin at the canvas's lower-left corner).</summary>
    public RectF CanvasRect
    {
        get
        {
            var r = rect;
            var m = LocalToCanvas;
            var a = Vector2.Transform(r.min, m);
            var b = Vector2.Transform(r.max, m);
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>Sets width and/or height by changing <see cref="sizeDelta"/> against the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var p = ParentRect;
        var d = sizeDelta;
        if (axis == 0) d.X = size - (anchorMax.X - anchorMin.X) * p.width;
        else d.Y = size - (anchorMax.Y - anchorMin.Y) * p.height;
        sizeDelta = d;
    }

    /// <summary>Stretches to fill the parent with the given insets.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    internal override Transform CloneEmpty() => new RectTransform();

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is not RectTransform r) return;
        anchorMin = r.anchorMin; anchorMax = r.anchorMax; pivot = r.pivot;
        anchoredPosition = r.anchoredPosition; sizeDelta = r.sizeDelta; RootSize = r.RootSize;
    }
}
