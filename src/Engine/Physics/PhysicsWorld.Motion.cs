using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Distance within which shapes count as touching when blocking, in world units.</summary>
    /// <remarks>A body stopped at a wall ends up touching it; float rounding may leave it a hair inside. Treating
    /// anything within this distance as touching keeps it from slipping through or sticking when it slides.</remarks>
    internal const float Tolerance = 1e-3f;

    private readonly List<Collider2D> _moveCandidates = new();

    private void MoveByVelocity(float dt)
    {
        for (var i = 0; i < _allBodies.Count; i++)
        {
            var b = _allBodies[i];
            var v = b.velocity;
            if (v == Vector2.Zero || b.bodyType == RigidbodyType2D.Static || b.IsDestroyed || !b.isActiveAndEnabled) continue;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) continue;
            var from = b.position;
            var target = from + v * dt;
            if (b.bodyType == RigidbodyType2D.Kinematic)
            {
                b.position = target;
                continue;
            }
            var (blockedX, blockedY) = MoveDynamic(b, from, target);
            if (blockedX) v.X = 0;
            if (blockedY) v.Y = 0;
            if (blockedX || blockedY) b.velocity = v;
        }
    }

    internal void MoveBody(Rigidbody2D body, Vector2 target)
    {
        if (body.IsDestroyed) return;
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y))
        {
            _ctx.Log.Write(LogLevel.Warning, "physics", $"MovePosition to ({target.X}, {target.Y}) ignored on {body.gameObject.Path}: not a finite point");
            return;
        }
        if (body.bodyType != RigidbodyType2D.Dynamic || !body.isActiveAndEnabled) body.position = target;
        else MoveDynamic(body, body.position, target);
    }

    /// <summary>Moves along x, then along y, each as far as the solid colliders allow.</summary>
    private (bool blockedX, bool blockedY) MoveDynamic(Rigidbody2D body, Vector2 from, Vector2 target)
    {
        EnsureSynced();
        // The body may have been placed through its transform since the last sync: start from where it is.
        BodyMoved(body);
        var pos = from;
        var blockedX = false;
        var blockedY = false;
        var dx = target.X - from.X;
        if (dx != 0)
        {
            var allowed = Allowed(body, 0, dx);
            blockedX = allowed != dx;
            pos.X = blockedX ? pos.X + allowed : target.X;
            if (allowed != 0) Place(body, pos);
        }
        var dy = target.Y - from.Y;
        if (dy != 0)
        {
            var allowed = Allowed(body, 1, dy);
            blockedY = allowed != dy;
            pos.Y = blockedY ? pos.Y + allowed : target.Y;
            if (allowed != 0) Place(body, pos);
        }
        return (blockedX, blockedY);
    }

    private void Place(Rigidbody2D body, Vector2 pos)
    {
        var t = body.transform;
        t.position = new Vector3(pos, t.position.Z);
        BodyMoved(body);
    }

    /// <summary>How far (signed) the body may move by <paramref name="delta"/> on one axis before a solid
    /// collider stops one of its solid colliders. Obstacles it already overlaps do not hold it, so it can get out.</summary>
    private float Allowed(Rigidbody2D body, int axis, float delta)
    {
        var dist = MathF.Abs(delta);
        foreach (var m in body.Colliders)
        {
            if (m.isTrigger || m.GridState == GridState.None || !IsLive(m)) continue;
            var s = m.Shape;
            var min = s.Min - new Vector2(Tolerance);
            var max = s.Max + new Vector2(Tolerance);
            var sweep = axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta);
            if (delta > 0) max += sweep; else min += sweep;
            _moveCandidates.Clear();
            _grid.Query(min, max, _moveCandidates);
            var p = Shape2D.Get(s.Center, axis);
            foreach (var o in _moveCandidates)
            {
                if (!Blocks(o, body) || ReferenceEquals(o, m)) continue;
                if (!Shape2D.BlockingRange(s, o.Shape, axis, Tolerance, out var lo, out var hi)) continue;
                if (delta > 0) { if (p <= lo + Tolerance) dist = MathF.Min(dist, MathF.Max(0, lo - p)); }
                else if (p >= hi - Tolerance) dist = MathF.Min(dist, MathF.Max(0, p - hi));
            }
        }
        return delta > 0 ? dist : -dist;
    }

    /// <summary>Solid colliders stop dynamic bodies: not triggers, and not moving with a dynamic body themselves.</summary>
    private static bool Blocks(Collider2D o, Rigidbody2D mover) =>
        !o.isTrigger && IsLive(o) &&
        (o.Body is null || (!ReferenceEquals(o.Body, mover) && o.Body.bodyType != RigidbodyType2D.Dynamic));
}
