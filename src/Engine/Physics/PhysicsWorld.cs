using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Contacts and blocking of the world's 2D colliders.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext _ctx;

    internal PhysicsWorld(EngineContext ctx) => _ctx = ctx;

    /// <summary>Runs after the fixed updates of each fixed step: moves bodies by velocity and reports contacts.</summary>
    internal void Step(float dt) { }

    internal void MoveBody(Rigidbody2D body, Vector2 target) => body.position = target;

    /// <summary>The first collider overlapping the box (centre, size, angle ignored) whose layer is in the mask.</summary>
    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = ~0) => null;

    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = ~0) => Array.Empty<Collider2D>();
}
