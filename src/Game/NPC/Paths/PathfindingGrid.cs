using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Physics;
using Game.Core;

namespace Game.NPC.Paths;

/// <summary>The shared walking grid of the city's pedestrians, on the object "PathfindingGrid". Built once from
/// the solid colliders present when it is first asked for; it never changes afterwards.</summary>
public sealed class PathfindingGrid : Behaviour
{
    public const string ObjectName = "PathfindingGrid";

    private static readonly Logger PathLog = Log.For("npc");

    public float nodeRadius = 0.5f;
    public Vector2 gridWorldSize = new(20, 20);

    public PathGrid? Grid { get; private set; }
    public AStarPathfinder? Finder { get; private set; }

    private readonly Collider2D[] _hits = new Collider2D[32];

    /// <summary>Builds the grid centred on this object from the physics world (once; later calls keep it).</summary>
    public void Init()
    {
        if (Grid is not null) return;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Physics2D.SyncTransforms();
        CollectCulled();
        var p = transform.position;
        Grid = new PathGrid(new Vector2(p.X, p.Y), gridWorldSize, nodeRadius, IsWalkable);
        Finder = new AStarPathfinder(Grid);
        var blocked = 0;
        foreach (var n in Grid.grid) if (!n.isWalkable) blocked++;
        PathLog.Info($"walking grid {Grid.gridSizeX} x {Grid.gridSizeY}, {blocked} cells blocked, built in {watch.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>Paths whose children the street hides with their block when the player is far away; their solid
    /// colliders block the grid even while hidden.</summary>
    public static readonly string[] CulledRoots = [GamePaths.Buildings, GamePaths.MainCity + "/Envs/Trees"];

    private readonly List<(Vector2 min, Vector2 max)> _culled = new();

    private void CollectCulled()
    {
        _culled.Clear();
        foreach (var path in CulledRoots)
            if (GameObject.Find(path) is { } root)
                foreach (var c in root.GetComponentsInChildren<Collider2D>(includeInactive: true))
                    if (!c.isTrigger && !c.gameObject.activeInHierarchy) _culled.Add(c.Bounds);
    }

    /// <summary>A cell is blocked by any solid collider in it, except the player's: trigger zones never block.</summary>
    public bool IsWalkable(Vector2 center, Vector2 size)
    {
        var lo = center - size / 2;
        var hi = center + size / 2;
        foreach (var (min, max) in _culled)
            if (lo.X < max.X && hi.X > min.X && lo.Y < max.Y && hi.Y > min.Y) return false;
        var n = Physics2D.OverlapBoxNonAlloc(center, size, 0, _hits);
        for (var i = 0; i < n; i++)
        {
            var c = _hits[i];
            if (!c.isTrigger && !c.gameObject.CompareTag("Player")) return false;
        }
        return true;
    }

    public float GetNodeDiameter() => 2 * nodeRadius;

    public float GetNodeRadius() => nodeRadius;
}
