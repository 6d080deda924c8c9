using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Makes an object take part in contacts; a dynamic body's moves are blocked by solid colliders.</summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Units per second, applied every fixed step.</summary>
    public Vector2 velocity { get; set; }

    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    /// <summary>Moves toward <paramref name="target"/> at once, stopping at solid colliders (dynamic bodies only).</summary>
    public void MovePosition(Vector2 target) => Context.Physics.MoveBody(this, target);
}
