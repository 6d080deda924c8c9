using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>How a body moves: dynamic bodies are stopped by solid colliders, kinematic ones pass through,
/// static ones do not move by velocity.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Makes an object and its children's colliders take part in contacts; a dynamic body's moves are
/// blocked by solid colliders.</summary>
/// <remarks>There is no gravity or mass: the world is seen from above. A disabled body counts as absent.</remarks>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Units per second, applied every fixed step before contacts. A dynamic body's velocity loses the
    /// part along an axis on which a solid collider stopped it.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>World position. Setting it places the body at once, without blocking.</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set
        {
            transform.position = new Vector3(value, transform.position.Z);
            Context.Physics.BodyMoved(this);
        }
    }

    /// <summary>Moves toward <paramref name="target"/> at once. A dynamic, enabled body stops at solid colliders,
    /// resolving x then y so it slides along walls; others go straight there. A non-finite target is ignored.</summary>
    public void MovePosition(Vector2 target) => Context.Physics.MoveBody(this, target);

    /// <summary>This body's colliders as of the last sync.</summary>
    internal List<Collider2D> Colliders = new();

    internal override void Attached()
    {
        Colliders = new List<Collider2D>();
        Context.Physics.BodyAttached(this);
    }

    protected override void OnEnable() => Context.Physics.BodiesChanged();

    protected override void OnDisable() => Context.Physics.BodiesChanged();

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        Colliders = new List<Collider2D>();
    }
}
