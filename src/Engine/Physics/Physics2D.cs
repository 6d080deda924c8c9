using System.Numerics;

namespace Engine.Physics;

/// <summary>Physics queries of the world current on this thread.</summary>
public static class Physics2D
{
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = ~0) =>
        EngineContext.Current.Physics.OverlapBox(point, size, angle, layerMask);

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = ~0) =>
        EngineContext.Current.Physics.OverlapBoxAll(point, size, angle, layerMask);
}
