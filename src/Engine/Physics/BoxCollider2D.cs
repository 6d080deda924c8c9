using System.Numerics;

namespace Engine.Physics;

/// <summary>A box, axis-aligned in world space (rotation is ignored).</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in local units, scaled by the object's scale.</summary>
    public Vector2 size { get => _size; set { _size = value; ShapeChanged(); } }

    private Vector2 _size = Vector2.One;

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var s = ComputeShape();
            return (s.Min, s.Max);
        }
    }

    internal override Shape2D ComputeShape()
    {
        var s = transform.lossyScale;
        var half = new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) / 2;
        return Shape2D.Box(WorldCenter, half);
    }
}
