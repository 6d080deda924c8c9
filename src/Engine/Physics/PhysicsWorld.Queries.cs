using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider2D> _queryCandidates = new();
    private readonly List<Collider2D> _queryHits = new();

    private enum QueryShape { Box, RotatedBox, Circle, Point }

    /// <summary>The query of the call in progress, so one filter serves every shape.</summary>
    private struct Query
    {
        public QueryShape Kind;
        public Vector2 Center;
        public Vector2 Half;
        public float Cos, Sin;
        public int Mask;
    }

    #region Public queries

    /// <summary>The oldest active, enabled collider (triggers included) in a layer of <paramref name="layerMask"/>
    /// whose shape overlaps the box, or null.</summary>
    /// <remarks>The box is centred on <paramref name="point"/>, <paramref name="size"/> wide and high, turned by
    /// <paramref name="angle"/> degrees. Shapes that only touch the box do not overlap it. Colliders are seen where
    /// they were at the last sync (see <see cref="PhysicsWorld"/>). A non-finite box finds nothing.</remarks>
    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = ~0) =>
        First(BoxQuery(point, size, angle, layerMask));

    /// <summary>Every collider <see cref="OverlapBox"/> would consider, oldest first.</summary>
    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = ~0) =>
        All(BoxQuery(point, size, angle, layerMask));

    /// <summary>Fills <paramref name="results"/> with up to its length of the colliders <see cref="OverlapBoxAll"/>
    /// finds (oldest first) and returns how many it wrote; allocates nothing.</summary>
    public int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = ~0) =>
        Fill(BoxQuery(point, size, angle, layerMask), results);

    /// <summary>The oldest collider in the mask whose shape overlaps the circle, or null. Touching does not count.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = ~0) =>
        First(CircleQuery(point, radius, layerMask));

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = ~0) =>
        All(CircleQuery(point, radius, layerMask));

    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = ~0) =>
        Fill(CircleQuery(point, radius, layerMask), results);

    /// <summary>The oldest collider in the mask containing the point; a point on an edge counts as inside.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) =>
        First(new Query { Kind = QueryShape.Point, Center = point, Mask = layerMask });

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ~0) =>
        All(new Query { Kind = QueryShape.Point, Center = point, Mask = layerMask });

    #endregion

    private static Query BoxQuery(Vector2 point, Vector2 size, float angle, int mask)
    {
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2;
        var turn = float.IsFinite(angle) ? angle % 360f : angle;
        if (turn == 0) return new Query { Kind = QueryShape.Box, Center = point, Half = half, Mask = mask };
        var (sin, cos) = MathF.SinCos(turn * MathF.PI / 180f);
        return new Query { Kind = QueryShape.RotatedBox, Center = point, Half = half, Cos = cos, Sin = sin, Mask = mask };
    }

    private static Query CircleQuery(Vector2 point, float radius, int mask) =>
        new() { Kind = QueryShape.Circle, Center = point, Half = new Vector2(MathF.Abs(radius)), Mask = mask };

    private Collider2D? First(in Query q)
    {
        Collect(q);
        Collider2D? best = null;
        foreach (var c in _queryHits)
            if (best is null || c.PhysicsId < best.PhysicsId) best = c;
        _queryHits.Clear();
        return best;
    }

    private Collider2D[] All(in Query q)
    {
        Collect(q);
        if (_queryHits.Count == 0) return Array.Empty<Collider2D>();
        _queryHits.Sort(static (x, y) => x.PhysicsId.CompareTo(y.PhysicsId));
        var result = _queryHits.ToArray();
        _queryHits.Clear();
        return result;
    }

    private int Fill(in Query q, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Collect(q);
        _queryHits.Sort(static (x, y) => x.PhysicsId.CompareTo(y.PhysicsId));
        var n = Math.Min(results.Length, _queryHits.Count);
        for (var i = 0; i < n; i++) results[i] = _queryHits[i];
        _queryHits.Clear();
        return n;
    }

    /// <summary>Puts every live collider in the mask that the query's shape meets into the hit list.</summary>
    private void Collect(in Query q)
    {
        _queryHits.Clear();
        if (!float.IsFinite(q.Center.X) || !float.IsFinite(q.Center.Y) || !float.IsFinite(q.Half.X) || !float.IsFinite(q.Half.Y)) return;
        EnsureSynced();
        // A rotated box's reach along x and y, for the broad phase.
        var reach = q.Kind == QueryShape.RotatedBox
            ? new Vector2(MathF.Abs(q.Cos) * q.Half.X + MathF.Abs(q.Sin) * q.Half.Y, MathF.Abs(q.Sin) * q.Half.X + MathF.Abs(q.Cos) * q.Half.Y)
            : q.Half;
        _queryCandidates.Clear();
        _grid.Query(q.Center - reach, q.Center + reach, _queryCandidates);
        foreach (var c in _queryCandidates)
        {
            if (!InMask(c.gameObject.layer, q.Mask) || !IsLive(c)) continue;
            var hit = q.Kind switch
            {
                QueryShape.Box => Shape2D.Overlap(c.Shape, Shape2D.Box(q.Center, q.Half), 0f),
                QueryShape.Circle => Shape2D.Overlap(c.Shape, Shape2D.Circle(q.Center, q.Half.X), 0f),
                QueryShape.RotatedBox => c.Shape.OverlapsRotatedBox(q.Center, q.Half, q.Cos, q.Sin),
                _ => c.Shape.Contains(q.Center),
            };
            if (hit) _queryHits.Add(c);
        }
        _queryCandidates.Clear();
    }

    /// <summary>Layers outside 0-31 are in no mask.</summary>
    internal static bool InMask(int layer, int mask) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
