using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle; its radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    private float _radius = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return MathF.Abs(radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var s = ComputeShape();
            return (s.Min, s.Max);
        }
    }

    internal override Shape2D ComputeShape() => Shape2D.Circle(WorldCenter, WorldRadius);
}
