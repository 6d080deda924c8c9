/*
 * Passes each static query to the PhysicsWorld of the current EngineContext and holds no state
 * itself. Queries see shapes as of the last sync, so an object moved since then is found at its
 * old place until SyncTransforms or another sync runs.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Physics queries of the world current on this thread; see <see cref="PhysicsWorld"/> for the rules.</summary>
public static class Physics2D
{
    private static PhysicsWorld W => EngineContext.Current.Physics;

    /// <summary>Layer mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Bit n of layerMask admits layer n: (1 &lt;&lt; 3) | (1 &lt;&lt; 5) = 40 limits the search to
    /// layers 3 and 5. A LayerMask converts implicitly.
    /// </summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        W.OverlapBox(point, size, angle, layerMask);

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        W.OverlapBoxAll(point, size, angle, layerMask);

    /// <summary>
    /// Takes the caller's array, so one buffer can serve many queries.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = AllLayers) =>
        W.OverlapBoxNonAlloc(point, size, angle, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        W.OverlapCircle(point, radius, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        W.OverlapCircleAll(point, radius, layerMask);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers) =>
        W.OverlapCircleNonAlloc(point, radius, results, layerMask);

    /// <summary>
    /// The result is nullable, so check it before use.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        W.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        W.OverlapPointAll(point, layerMask);

    /// <summary>Makes queries see every collider where its object is now.</summary>
    public static void SyncTransforms() => W.SyncTransforms();
}
