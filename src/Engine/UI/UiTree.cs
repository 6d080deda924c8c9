using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Where a UI element sits: its rectangle in its own space and the map from there to canvas units.</summary>
/// <remarks>Walking the tree from a canvas down builds each child's frame from its parent's in constant time,
/// which the per-frame passes rely on; <see cref="RectTransform.LocalToCanvas"/> walks to the root on every call.</remarks>
internal readonly struct UiFrame(Matrix3x2 matrix, RectF local)
{
    public readonly Matrix3x2 Matrix = matrix;
    public readonly RectF Local = local;

    /// <summary>The frame of any element, from its transform (walks to the root).</summary>
    public static UiFrame Of(RectTransform rt) => new(rt.LocalToCanvas, rt.rect);

    public UiFrame Child(RectTransform c)
    {
        var pr = Local;
        var aMinF = c.anchorMin;
        var aMaxF = c.anchorMax;
        var psize = new Vector2(pr.width, pr.height);
        var aMin = new Vector2(pr.x, pr.y) + aMinF * psize;
        var aMax = new Vector2(pr.x, pr.y) + aMaxF * psize;
        var pivot = c.pivot;
        var pivotPos = aMin + (aMax - aMin) * pivot + c.anchoredPosition;
        var size = (aMaxF - aMinF) * psize + c.sizeDelta;
        var scale = c.localScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateTranslation(pivotPos) * Matrix;
        return new UiFrame(m, new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    /// <summary>The rectangle in canvas units (origin at the canvas's lower-left corner).</summary>
    public RectF CanvasRect
    {
        get
        {
            var a = Vector2.Transform(Local.min, Matrix);
            var b = Vector2.Transform(Local.max, Matrix);
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>Canvas units per local unit along x (the product of the scales above).</summary>
    public float ScaleX => MathF.Abs(Matrix.M11);

    public bool FlippedX => Matrix.M11 < 0;
}

/// <summary>Lookups along the UI tree.</summary>
internal static class UiTree
{
    /// <summary>The outermost rect transform above (or at) <paramref name="t"/>: the one a root canvas sits on.</summary>
    public static RectTransform? Root(Transform t)
    {
        RectTransform? root = null;
        for (var x = t; x is RectTransform rt; x = x.parent) root = rt;
        return root;
    }

    public static Canvas? RootCanvas(Transform t) => Root(t)?.gameObject.GetComponent<Canvas>();

    /// <summary>A window pixel in the canvas units of <paramref name="t"/>'s root canvas; null when it is on none or
    /// the canvas cannot be seen.</summary>
    public static Vector2? ScreenToCanvas(Transform t, Vector2 screen)
    {
        var canvas = RootCanvas(t);
        if (canvas is null) return null;
        var projection = canvas.Projection;
        return projection.Scale > 0 ? projection.ToCanvas(screen) : null;
    }

    /// <summary>Window pixels per local unit of <paramref name="rt"/>: the canvas scale times the scales above it.</summary>
    public static float PixelsPerUnit(RectTransform rt)
    {
        var scale = 1f;
        Transform x = rt;
        while (x.parent is RectTransform parent)
        {
            scale *= MathF.Abs(x.localScale.X);
            x = parent;
        }
        var canvas = x.gameObject.GetComponent<Canvas>();
        return canvas is null ? scale : scale * canvas.scaleFactor;
    }
}

internal static class RectAxis
{
    public static float Size(this RectF r, int axis) => axis == 0 ? r.width : r.height;
}
