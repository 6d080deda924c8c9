namespace Desktop.Rendering;

/// <summary>Puts a frame's pieces into as few draw calls as their order allows: a piece may be drawn in an earlier
/// call of its own kind (texture, blending, clip) when it overlaps no piece between, so every pixel is still painted
/// by the same pieces in the same order.</summary>
/// <remarks>Two pieces whose bounds do not overlap share no pixel, so their order does not matter; a piece goes into
/// the first call of its kind at or after the last call holding a piece it overlaps, and within a call pieces keep
/// their order. The search is bounded: after <see cref="MostTests"/> overlap tests a piece counts as overlapping the
/// call being searched, which only costs a call. A grid over the pieces' extent finds the pieces a box may overlap,
/// so a piece is tested against its neighbours only; one that needs more tests than that is searched call by call.</remarks>
public sealed class QuadGrouping
{
    /// <summary>Overlap tests a piece may take before it stays where it is.</summary>
    public const int MostTests = 512;

    private readonly List<Group> _groups = [];
    private readonly List<Group> _spare = [];
    // Each kind's calls in drawing order, so a piece looks only at the calls it may join.
    private readonly Dictionary<int, List<int>> _callsOfKind = [];
    private readonly Stack<List<int>> _spareCallLists = [];

    // Cells of the grid, row by row, each holding the pieces placed so far whose bounds reach into it.
    private const int GridSide = 32;
    private readonly List<int>[] _cells = CreateCells();
    // The latest call holding a piece of each cell, so a cell with none later than the one found is passed over.
    private readonly int[] _cellTop = new int[GridSide * GridSide];
    private int[] _groupOf = new int[256];
    private float _originX, _originY, _cellsPerX, _cellsPerY;

    private sealed class Group
    {
        public int Kind;
        public Box Union;
        public readonly List<int> Members = [];
    }

    /// <summary>The calls of the last <see cref="Plan"/>, in drawing order.</summary>
    public int Count => _groups.Count;

    /// <summary>The kind of call <paramref name="call"/>.</summary>
    public int KindOf(int call) => _groups[call].Kind;

    /// <summary>The pieces of call <paramref name="call"/>, in their order.</summary>
    public List<int> Members(int call) => _groups[call].Members;

    /// <summary>Groups pieces 0..n-1 (in drawing order, with these bounds and kinds) into calls.</summary>
    public void Plan(ReadOnlySpan<Box> bounds, ReadOnlySpan<int> kinds, int mostTests = MostTests)
    {
        foreach (var g in _groups)
        {
            g.Members.Clear();
            _spare.Add(g);
        }
        _groups.Clear();
        foreach (var list in _callsOfKind.Values)
        {
            list.Clear();
            _spareCallLists.Push(list);
        }
        _callsOfKind.Clear();
        StartGrid(bounds);
        for (var i = 0; i < bounds.Length; i++)
        {
            var box = bounds[i];
            // Only overlaps with calls after the first of this kind matter, and none once one is found after
            // the last of this kind (the piece then starts a call of its own); with no call of its kind yet, it
            // starts one whatever it overlaps.
            // The calls of this kind so far, in order.
            if (!_callsOfKind.TryGetValue(kinds[i], out var ofKind))
            {
                ofKind = _spareCallLists.Count > 0 ? _spareCallLists.Pop() : [];
                _callsOfKind.Add(kinds[i], ofKind);
            }
            var into = -1;
            if (ofKind.Count > 0)
            {
                var lowest = LastOverlappingNear(bounds, box, mostTests, ofKind[0], ofKind[^1]);
                if (lowest == Unknown)
                    lowest = LastOverlapping(bounds, box, mostTests);
                foreach (var g in ofKind)
                {
                    if (g >= lowest)
                    {
                        into = g;
                        break;
                    }
                }
            }
            if (into < 0)
            {
                var fresh = _spare.Count > 0 ? Take() : new Group();
                fresh.Kind = kinds[i];
                fresh.Union = box;
                _groups.Add(fresh);
                into = _groups.Count - 1;
                ofKind.Add(into);
            }
            var group = _groups[into];
            group.Members.Add(i);
            group.Union = Union(group.Union, box);
            _groupOf[i] = into;
            var (cx0, cy0, cx1, cy1) = CellsOf(box);
            for (var cy = cy0; cy <= cy1; cy++)
            for (var cx = cx0; cx <= cx1; cx++)
            {
                var cell = cy * GridSide + cx;
                _cells[cell].Add(i);
                _cellTop[cell] = Math.Max(_cellTop[cell], into);
            }
        }
    }

    private const int Unknown = int.MinValue;

    private static List<int>[] CreateCells()
    {
        var cells = new List<int>[GridSide * GridSide];
        for (var c = 0; c < cells.Length; c++)
            cells[c] = [];
        return cells;
    }

    private void StartGrid(ReadOnlySpan<Box> bounds)
    {
        foreach (var cell in _cells)
            cell.Clear();
        Array.Fill(_cellTop, -1);
        if (_groupOf.Length < bounds.Length)
            _groupOf = new int[bounds.Length * 2];
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var b in bounds)
            (x0, y0, x1, y1) = (MathF.Min(x0, b.X0), MathF.Min(y0, b.Y0), MathF.Max(x1, b.X1), MathF.Max(y1, b.Y1));
        (_originX, _originY) = (x0, y0);
        _cellsPerX = x1 > x0 ? GridSide / (x1 - x0) : 0;
        _cellsPerY = y1 > y0 ? GridSide / (y1 - y0) : 0;
    }

    // The cells a box reaches into; boxes that overlap share at least one, as a cell only grows with its coordinate.
    private (int X0, int Y0, int X1, int Y1) CellsOf(Box b) =>
        (Cell(b.X0, _originX, _cellsPerX), Cell(b.Y0, _originY, _cellsPerY), Cell(b.X1, _originX, _cellsPerX), Cell(b.Y1, _originY, _cellsPerY));

    private static int Cell(float at, float origin, float perUnit)
    {
        var c = (at - origin) * perUnit;
        return c <= 0 || float.IsNaN(c) ? 0 : c >= GridSide - 1 ? GridSide - 1 : (int)c;
    }

    // The last call holding a piece that overlaps the box, from the pieces in the box's cells, or
    // <paramref name="floor"/> when it is no later; any call after <paramref name="enough"/> as soon as one is found.
    // Unknown when that takes more than the tests allowed.
    private int LastOverlappingNear(ReadOnlySpan<Box> bounds, Box box, int mostTests, int floor, int enough)
    {
        var found = floor;
        var tests = 0;
        var (cx0, cy0, cx1, cy1) = CellsOf(box);
        for (var cy = cy0; cy <= cy1; cy++)
        for (var cx = cx0; cx <= cx1; cx++)
        {
            if (_cellTop[cy * GridSide + cx] <= found)
                continue;
            foreach (var m in _cells[cy * GridSide + cx])
            {
                if (_groupOf[m] <= found)
                    continue;
                if (++tests > mostTests)
                    return Unknown;
                if (bounds[m].Overlaps(box))
                {
                    found = _groupOf[m];
                    if (found > enough)
                        return found;
                }
            }
        }
        return found;
    }

    private Group Take()
    {
        var g = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return g;
    }

    // The last call holding a piece that overlaps the box; -1 when none does.
    private int LastOverlapping(ReadOnlySpan<Box> bounds, Box box, int mostTests)
    {
        var tests = 0;
        for (var g = _groups.Count - 1; g >= 0; g--)
        {
            var group = _groups[g];
            if (!group.Union.Overlaps(box))
                continue;
            foreach (var m in group.Members)
            {
                if (++tests > mostTests || bounds[m].Overlaps(box))
                    return g;
            }
        }
        return -1;
    }

    private static Box Union(Box a, Box b) =>
        new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));
}
