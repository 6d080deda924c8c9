using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Player;

namespace Game.NPC.Paths;

/// <summary>The path state of one walker: its remaining waypoints and how it walks them.</summary>
public sealed class AStarObject
{
    public float moveSpeed = 5;
    public float waypointDistance = 0.1f;
    public bool firstMove;
    public GameObject character = null!;
    public List<Vector2>? path;
    public int currentWaypointIndex;
    public AStarPathfinder pathfinder = null!;
    public PathfindingGrid grid = null!;
    /// <summary>The walker's animation ("Walking") and the child turned to face the way.</summary>
    public CharacterAnimator? Anim;
    public GameObject? OutLook;
}

/// <summary>Path requests and following for the pedestrians.</summary>
public static class AStarPathFindUtils
{
    /// <summary>The run-time grid: 200 × 200 cells of one unit around the world origin.</summary>
    public static readonly Vector2 RuntimeGridSize = new(200, 200);

    /// <summary>A new path state on the scene's grid (the first "PathfindingGrid" found, else one made and built here).</summary>
    public static AStarObject AStarPathFindInit(GameObject character, float moveSpeed, CharacterAnimator? anim = null, GameObject? outLook = null)
    {
        var grid = GameObject.FindObjectOfType<PathfindingGrid>() ?? CreatePathfindingGrid();
        grid.Init();
        return new AStarObject
        {
            character = character, moveSpeed = moveSpeed, waypointDistance = 0.1f,
            grid = grid, pathfinder = grid.Finder!, Anim = anim, OutLook = outLook,
        };
    }

    public static PathfindingGrid CreatePathfindingGrid()
    {
        var go = new GameObject(PathfindingGrid.ObjectName);
        go.transform.position = Vector3.Zero;
        var grid = go.AddComponent<PathfindingGrid>();
        grid.gridWorldSize = RuntimeGridSize;
        grid.nodeRadius = 0.5f;
        grid.Init();
        return grid;
    }

    /// <summary>Asks for a path from the walker's position; no path leaves <see cref="AStarObject.path"/> null.</summary>
    public static void SetDestination(AStarObject o, Vector2 target)
    {
        var p = o.character.transform.position;
        o.path = o.pathfinder.FindPath(new Vector2(p.X, p.Y), target);
        o.currentWaypointIndex = 0;
        if (o.path is { Count: > 0 }) o.firstMove = true;
    }

    /// <summary>One frame's walk; true once no waypoint is left (arrived, or there was no path).</summary>
    public static bool MovingToDestination(AStarObject o)
    {
        if (o.path is not { Count: > 0 }) return true;
        FollowPath(o);
        return false;
    }

    /// <summary>Walks toward the current waypoint at the walker's speed; past the last one, or when the path is a
    /// single point (the target's cell is the next one or the walker's own), the path is dropped: arrival.</summary>
    public static void FollowPath(AStarObject o)
    {
        if (o.path is null || o.path.Count == 1 || o.currentWaypointIndex >= o.path.Count)
        {
            o.path = null;
            Utils.SetAnimWalking(o.Anim, false);
            return;
        }
        if (o.firstMove)
        {
            o.firstMove = false;
            Utils.SetAnimWalking(o.Anim, true);
        }
        if (Utils.MoveTo(o.character.transform, o.moveSpeed, o.path[o.currentWaypointIndex], o.waypointDistance, o.OutLook, false))
            o.currentWaypointIndex++;
    }

    /// <summary>Waypoints still to walk.</summary>
    public static int RemainingWaypoints(AStarObject o) => o.path is null ? 0 : o.path.Count - o.currentWaypointIndex;
}
