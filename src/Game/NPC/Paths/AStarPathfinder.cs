using System.Numerics;

namespace Game.NPC.Paths;

/// <summary>A* over a <see cref="PathGrid"/> with eight-way moves (straight 10, diagonal 14).</summary>
/// <remarks>The search state lives in arrays of the finder, reused between searches, so walkers sharing one grid
/// never see each other's costs. Among open cells the lowest total cost goes first, then the lowest estimate,
/// then the one opened first.</remarks>
public sealed class AStarPathfinder
{
    public readonly PathGrid grid;

    private readonly int[] _g, _h, _from, _order, _stamp;
    private readonly byte[] _state; // 1 open, 2 closed (valid while _stamp matches)
    // Priority packs the total cost, the estimate and the opening order, each below 2^32, so one compare orders them.
    private readonly PriorityQueue<int, UInt128> _open = new();
    private readonly List<PathNode> _neighbours = new(8);
    private int _search;

    public AStarPathfinder(PathGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        _g = new int[n]; _h = new int[n]; _from = new int[n]; _order = new int[n]; _stamp = new int[n];
        _state = new byte[n];
    }

    /// <summary>Cells expanded by the last search (for the bench and the logs).</summary>
    public int LastExpanded { get; private set; }

    public static int GetDistance(PathNode a, PathNode b)
    {
        int dx = Math.Abs(a.x - b.x), dy = Math.Abs(a.y - b.y);
        return 14 * Math.Min(dx, dy) + 10 * (Math.Max(dx, dy) - Math.Min(dx, dy));
    }

    /// <summary>The waypoints from <paramref name="startPos"/> to <paramref name="targetPos"/>: the first cell after
    /// the start, every cell where the direction changes and the target's cell centre. Empty when both lie in one
    /// cell; null when the start or the target cell is blocked or no path joins them.</summary>
    public List<Vector2>? FindPath(Vector2 startPos, Vector2 targetPos)
    {
        LastExpanded = 0;
        var start = grid.NodeFromWorldPoint(startPos);
        var end = grid.NodeFromWorldPoint(targetPos);
        if (!start.isWalkable || !end.isWalkable) return null;
        if (ReferenceEquals(start, end)) return new List<Vector2>();

        if (++_search == int.MaxValue) { Array.Clear(_stamp); _search = 1; }
        _open.Clear();
        var opened = 0;
        var s = Index(start);
        Touch(s);
        _g[s] = 0; _h[s] = GetDistance(start, end); _from[s] = -1; _order[s] = opened++; _state[s] = 1;
        _open.Enqueue(s, Priority(_h[s], _h[s], _order[s]));
        var e = Index(end);
        while (_open.TryDequeue(out var c, out var pri))
        {
            if (_state[c] != 1 || (int)(uint)(pri >> 64) != _g[c] + _h[c]) continue; // stale entry
            _state[c] = 2;
            LastExpanded++;
            if (c == e) return SimplifyPath(RetracePath(s, e));
            var current = grid.grid[c / grid.gridSizeY, c % grid.gridSizeY];
            grid.GetNeighbors(current, _neighbours);
            foreach (var nb in _neighbours)
            {
                if (!nb.isWalkable) continue;
                var n = Index(nb);
                var fresh = _stamp[n] != _search;
                if (!fresh && _state[n] == 2) continue;
                var cost = _g[c] + GetDistance(current, nb);
                if (!fresh && cost >= _g[n]) continue;
                if (fresh) { Touch(n); _order[n] = opened++; _state[n] = 1; _h[n] = GetDistance(nb, end); }
                _g[n] = cost; _from[n] = c;
                _open.Enqueue(n, Priority(cost + _h[n], _h[n], _order[n]));
            }
        }
        return null;
    }

    private static UInt128 Priority(int f, int h, int order) =>
        ((UInt128)(uint)f << 64) | ((ulong)(uint)h << 32) | (uint)order;

    private int Index(PathNode n) => n.x * grid.gridSizeY + n.y;

    private PathNode Node(int i) => grid.grid[i / grid.gridSizeY, i % grid.gridSizeY];

    private void Touch(int i) { _stamp[i] = _search; _state[i] = 0; }

    /// <summary>The cells from the first step to the end, start excluded.</summary>
    private List<PathNode> RetracePath(int start, int end)
    {
        var cells = new List<PathNode>();
        for (var i = end; i != start && i >= 0; i = _from[i]) cells.Add(Node(i));
        cells.Reverse();
        return cells;
    }

    private List<Vector2> SimplifyPath(List<PathNode> cells)
    {
        var points = new List<Vector2>();
        (int, int) last = (0, 0);
        for (var i = 0; i < cells.Count - 1; i++)
        {
            var d = (cells[i + 1].x - cells[i].x, cells[i + 1].y - cells[i].y);
            if (d != last) points.Add(grid.NodeToWorldPosition(cells[i]));
            last = d;
        }
        if (cells.Count > 0) points.Add(grid.NodeToWorldPosition(cells[^1]));
        return points;
    }
}
