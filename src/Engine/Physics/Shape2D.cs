using System.Numerics;

namespace Engine.Physics;

internal enum ShapeKind : byte { Box, Circle }

/// <summary>A collider's shape in world space: an axis-aligned box or a circle.</summary>
/// <remarks>Overlap means the interiors intersect: shapes that only touch do not overlap unless a skin is given.</remarks>
internal struct Shape2D
{
    public ShapeKind Kind;
    public Vector2 Center;

    /// <summary>Half size of a box; (radius, radius) for a circle.</summary>
    public Vector2 Half;

    public static Shape2D Box(Vector2 center, Vector2 half) => new() { Kind = ShapeKind.Box, Center = center, Half = half };

    public static Shape2D Circle(Vector2 center, float radius) => new() { Kind = ShapeKind.Circle, Center = center, Half = new Vector2(radius) };

    public readonly float Radius => Half.X;
    public readonly Vector2 Min => Center - Half;
    public readonly Vector2 Max => Center + Half;

    public readonly bool IsFinite =>
        float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(Half.X) && float.IsFinite(Half.Y);

    /// <summary>True when the shapes overlap, or come within <paramref name="skin"/> of each other.</summary>
    public static bool Overlap(in Shape2D a, in Shape2D b, float skin)
    {
        var d = b.Center - a.Center;
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return MathF.Abs(d.X) < a.Half.X + b.Half.X + skin && MathF.Abs(d.Y) < a.Half.Y + b.Half.Y + skin;
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            var r = a.Radius + b.Radius + skin;
            return d.LengthSquared() < r * r;
        }
        return a.Kind == ShapeKind.Box
            ? BoxCircle(a.Half, d, b.Radius + skin)
            : BoxCircle(b.Half, -d, a.Radius + skin);
    }

    /// <summary>A box of half size <paramref name="half"/> at the origin against a circle at <paramref name="center"/>.</summary>
    private static bool BoxCircle(Vector2 half, Vector2 center, float radius)
    {
        var ex = MathF.Abs(center.X) - half.X;
        var ey = MathF.Abs(center.Y) - half.Y;
        if (ex < 0 && ey < 0) return true;
        ex = MathF.Max(ex, 0);
        ey = MathF.Max(ey, 0);
        return ex * ex + ey * ey < radius * radius;
    }

    /// <summary>True when the point lies inside the shape or on its edge.</summary>
    public readonly bool Contains(Vector2 p)
    {
        var d = p - Center;
        return Kind == ShapeKind.Box
            ? MathF.Abs(d.X) <= Half.X && MathF.Abs(d.Y) <= Half.Y
            : d.LengthSquared() <= Radius * Radius;
    }

    /// <summary>True when this shape overlaps a box rotated by the angle whose cosine and sine are given.</summary>
    public readonly bool OverlapsRotatedBox(Vector2 center, Vector2 half, float cos, float sin)
    {
        var d = Center - center;
        if (Kind == ShapeKind.Circle)
        {
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            return BoxCircle(half, local, Radius);
        }
        // Separating axes: the world axes of this box, then the two axes of the rotated box.
        var ac = MathF.Abs(cos);
        var asn = MathF.Abs(sin);
        if (MathF.Abs(d.X) >= Half.X + ac * half.X + asn * half.Y) return false;
        if (MathF.Abs(d.Y) >= Half.Y + asn * half.X + ac * half.Y) return false;
        if (MathF.Abs(d.X * cos + d.Y * sin) >= half.X + ac * Half.X + asn * Half.Y) return false;
        return MathF.Abs(-d.X * sin + d.Y * cos) < half.Y + asn * Half.X + ac * Half.Y;
    }

    /// <summary>The open range of the mover's centre on <paramref name="axis"/> (0 x, 1 y) in which it overlaps
    /// <paramref name="obstacle"/>, with its other coordinate held. False when it never does, which includes
    /// merely touching on the other axis (within <paramref name="tolerance"/>), so a body slides along a wall.</summary>
    public static bool BlockingRange(in Shape2D mover, in Shape2D obstacle, int axis, float tolerance, out float lo, out float hi)
    {
        var other = 1 - axis;
        var gap = MathF.Abs(Get(mover.Center, other) - Get(obstacle.Center, other));
        float reach;
        if (mover.Kind == ShapeKind.Box && obstacle.Kind == ShapeKind.Box)
        {
            if (gap >= Get(mover.Half, other) + Get(obstacle.Half, other) - tolerance) { lo = hi = 0; return false; }
            reach = Get(mover.Half, axis) + Get(obstacle.Half, axis);
        }
        else if (mover.Kind == ShapeKind.Circle && obstacle.Kind == ShapeKind.Circle)
        {
            var r = mover.Radius + obstacle.Radius;
            if (gap >= r - tolerance) { lo = hi = 0; return false; }
            reach = MathF.Sqrt(r * r - gap * gap);
        }
        else
        {
            var box = mover.Kind == ShapeKind.Box ? mover : obstacle;
            var r = mover.Kind == ShapeKind.Circle ? mover.Radius : obstacle.Radius;
            var outside = MathF.Max(gap - Get(box.Half, other), 0);
            if (outside >= r - tolerance) { lo = hi = 0; return false; }
            reach = Get(box.Half, axis) + MathF.Sqrt(r * r - outside * outside);
        }
        var c = Get(obstacle.Center, axis);
        lo = c - reach;
        hi = c + reach;
        return true;
    }

    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
