using System.Numerics;

namespace Engine.Physics;

/// <summary>A uniform grid of cells, each listing the colliders whose cached bounds reach into it.</summary>
/// <remarks>Colliders spanning very many cells (a border around the whole city) are kept in one short list that
/// every query scans, so inserting them costs nothing and queries stay small. Cells are kept once made, so a
/// collider moving back and forth allocates nothing after the first pass.</remarks>
internal sealed class BroadPhaseGrid
{
    private const int MaxCellsPerCollider = 1024;
    private const int MaxCellsPerQuery = 4096;
    private const int Limit = 1 << 28;

    private readonly Dictionary<long, List<Collider2D>> _cells = new();
    private readonly List<Collider2D> _large = new();
    private readonly List<Collider2D> _members = new();
    private float _cellSize;
    private int _stamp;

    public BroadPhaseGrid(float cellSize) => _cellSize = cellSize;

    public float CellSize => _cellSize;

    /// <summary>Changes the cell size and re-files every member.</summary>
    public void Resize(float cellSize)
    {
        var members = _members.ToArray();
        foreach (var c in members) Remove(c);
        _cells.Clear();
        _cellSize = cellSize;
        foreach (var c in members) Place(c);
    }

    /// <summary>Files the collider by its cached shape, moving it when its cells changed.</summary>
    public void Place(Collider2D c)
    {
        var (x0, y0, x1, y1) = CellRange(c.Shape.Min, c.Shape.Max);
        var count = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        var large = count > MaxCellsPerCollider;
        if (c.GridState == GridState.Large && large) return;
        if (c.GridState == GridState.Cells && !large && c.CellX0 == x0 && c.CellY0 == y0 && c.CellX1 == x1 && c.CellY1 == y1) return;
        Remove(c);
        _members.Add(c);
        if (large)
        {
            _large.Add(c);
            c.GridState = GridState.Large;
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = Key(x, y);
                if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<Collider2D>(4);
                list.Add(c);
            }
        (c.CellX0, c.CellY0, c.CellX1, c.CellY1) = (x0, y0, x1, y1);
        c.GridState = GridState.Cells;
    }

    public void Remove(Collider2D c)
    {
        switch (c.GridState)
        {
            case GridState.None:
                return;
            case GridState.Large:
                _large.Remove(c);
                break;
            case GridState.Cells:
                for (var x = c.CellX0; x <= c.CellX1; x++)
                    for (var y = c.CellY0; y <= c.CellY1; y++)
                        if (_cells.TryGetValue(Key(x, y), out var list)) list.Remove(c);
                break;
        }
        _members.Remove(c);
        c.GridState = GridState.None;
    }

    /// <summary>Adds to <paramref name="into"/> every member whose cells meet the box, each once.</summary>
    /// <remarks>Candidates only: the caller still tests the shapes.</remarks>
    public void Query(Vector2 min, Vector2 max, List<Collider2D> into)
    {
        var stamp = ++_stamp;
        var (x0, y0, x1, y1) = CellRange(min, max);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > Math.Min(MaxCellsPerQuery, Math.Max(64, _members.Count * 4)))
        {
            into.AddRange(_members);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var list)) continue;
                foreach (var c in list)
                {
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    into.Add(c);
                }
            }
        into.AddRange(_large);
    }

    private (int x0, int y0, int x1, int y1) CellRange(Vector2 min, Vector2 max) =>
        (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    private int Cell(float v)
    {
        var f = MathF.Floor(v / _cellSize);
        return f >= Limit ? Limit : f <= -Limit ? -Limit : (int)f;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}

internal enum GridState : byte { None, Cells, Large }
