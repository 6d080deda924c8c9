namespace Desktop.Rendering;

/// <summary>Puts a frame's pieces into as few draw calls as their order allows: a piece may be drawn in an earlier
/// call of its own kind (texture, blending, clip) when it overlaps no piece between, so every pixel is still painted
/// by the same pieces in the same order.</summary>
/// <remarks>Two pieces whose bounds do not overlap share no pixel, so their order does not matter; a piece goes into
/// the first call of its kind at or after the last call holding a piece it overlaps, and within a call pieces keep
/// their order. The search is bounded: after <see cref="MostTests"/> overlap tests a piece counts as overlapping the
/// call being searched, which only costs a call. A grid over the pieces' extent finds the pieces a box may overlap,
/// so a piece is tested against its neighbours only, each of them once; a piece reaching into many cells is kept out
/// of the grid in a short list every piece is tested against. One that needs more tests than that is searched call
/// by call.</remarks>
public sealed class QuadGrouping
{
    /// <summary>Overlap tests a piece may take before it stays where it is.</summary>
    public const int MostTests = 512;

    private readonly List<Group> _groups = [];
    private readonly List<Group> _spare = [];
    // Each kind's calls in drawing order, so a piece looks only at the calls it may join.
    private readonly Dictionary<int, List<int>> _callsOfKind = [];
    private readonly Stack<List<int>> _spareCallLists = [];

    // The grid is kept in flat arrays, as the plan runs once a frame on a cold cache: each cell heads a chain of
    // entries (latest first) and a cell is only read or written once a piece reaches into it this frame.
    private const int GridSide = 32;
    // Pieces reaching into more cells than this go to the short list instead.
    private const int MostCells = GridSide * GridSide / 16;
    private readonly GridCell[] _cells = new GridCell[GridSide * GridSide];
    private int _frame;
    private Entry[] _entries = new Entry[1024];
    private int _entryCount;
    private Entry[] _large = new Entry[16];
    private int _largeCount;
    // The latest call holding a piece of the short list.
    private int _largeTop;
    private float _originX, _originY, _cellsPerX, _cellsPerY;

    private struct GridCell
    {
        // The frame the cell was last reset in; its other fields are stale in any other.
        public int Frame;
        public int Head;
        // The latest call holding a piece of the cell, so a cell with none later than the one found is passed over.
        public int Top;
    }

    // A piece in a cell or in the short list, with its call. Rest is the latest call of this and every earlier entry
    // of the cell, so a walk stops once nothing further is later than the call found. Piece holds the piece's index
    // times 4 plus Edges, which says whether the cell is the piece's first column (1) or row (2), so a piece met in
    // several cells is tested only in the first of them the box reaches.
    private struct Entry
    {
        public int Piece;
        public int Call;
        public int Next;
        public int Rest;

        public readonly int Index => Piece >> 2;
        public readonly int Edges => Piece & 3;
    }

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
        List<int>? ofKind = null;
        var lastKind = 0;
        for (var i = 0; i < bounds.Length; i++)
        {
            var box = bounds[i];
            var kind = kinds[i];
            // Only overlaps with calls after the first of this kind matter, and none once one is found after
            // the last of this kind (the piece then starts a call of its own); with no call of its kind yet, it
            // starts one whatever it overlaps.
            // The calls of this kind so far, in order.
            if (ofKind is null || kind != lastKind)
            {
                if (!_callsOfKind.TryGetValue(kind, out ofKind))
                {
                    ofKind = _spareCallLists.Count > 0 ? _spareCallLists.Pop() : [];
                    _callsOfKind.Add(kind, ofKind);
                }
                lastKind = kind;
            }
            var cells = CellsOf(box);
            var into = -1;
            if (ofKind.Count > 0)
            {
                var lowest = LastOverlappingNear(bounds, box, cells, mostTests, ofKind);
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
                fresh.Kind = kind;
                fresh.Union = box;
                _groups.Add(fresh);
                into = _groups.Count - 1;
                ofKind.Add(into);
            }
            var group = _groups[into];
            group.Members.Add(i);
            group.Union = Union(group.Union, box);
            Place(i, into, cells);
        }
    }

    private const int Unknown = int.MinValue;

    private void StartGrid(ReadOnlySpan<Box> bounds)
    {
        // Cells of an earlier frame count as empty; on the rare wrap every cell is reset for real.
        if (++_frame == int.MaxValue)
        {
            Array.Clear(_cells);
            _frame = 1;
        }
        _entryCount = 0;
        _largeCount = 0;
        _largeTop = -1;
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var b in bounds)
            (x0, y0, x1, y1) = (MathF.Min(x0, b.X0), MathF.Min(y0, b.Y0), MathF.Max(x1, b.X1), MathF.Max(y1, b.Y1));
        (_originX, _originY) = (x0, y0);
        _cellsPerX = x1 > x0 ? GridSide / (x1 - x0) : 0;
        _cellsPerY = y1 > y0 ? GridSide / (y1 - y0) : 0;
    }

    // Records piece i, drawn in call <paramref name="call"/>, in the cells it reaches into or in the short list.
    private void Place(int i, int call, (int X0, int Y0, int X1, int Y1) cells)
    {
        var (cx0, cy0, cx1, cy1) = cells;
        if ((cx1 - cx0 + 1) * (cy1 - cy0 + 1) > MostCells)
        {
            if (_largeCount == _large.Length)
                Array.Resize(ref _large, _large.Length * 2);
            _large[_largeCount++] = new Entry { Piece = i << 2, Call = call, Next = -1 };
            _largeTop = Math.Max(_largeTop, call);
            return;
        }
        var need = _entryCount + (cx1 - cx0 + 1) * (cy1 - cy0 + 1);
        if (need > _entries.Length)
            Array.Resize(ref _entries, Math.Max(need, _entries.Length * 2));
        var entries = _entries;
        var frame = _frame;
        for (var cy = cy0; cy <= cy1; cy++)
        for (var cx = cx0; cx <= cx1; cx++)
        {
            ref var cell = ref _cells[cy * GridSide + cx];
            if (cell.Frame != frame)
                cell = new GridCell { Frame = frame, Head = -1, Top = -1 };
            var e = _entryCount++;
            entries[e] = new Entry
            {
                Piece = i << 2 | (cx == cx0 ? 1 : 0) | (cy == cy0 ? 2 : 0),
                Call = call,
                Next = cell.Head,
                Rest = Math.Max(cell.Top, call),
            };
            cell.Head = e;
            cell.Top = Math.Max(cell.Top, call);
        }
    }

    // The cells a box reaches into; boxes that overlap share at least one, as a cell only grows with its coordinate.
    private (int X0, int Y0, int X1, int Y1) CellsOf(Box b) =>
        (Cell(b.X0, _originX, _cellsPerX), Cell(b.Y0, _originY, _cellsPerY), Cell(b.X1, _originX, _cellsPerX), Cell(b.Y1, _originY, _cellsPerY));

    private static int Cell(float at, float origin, float perUnit)
    {
        var c = (at - origin) * perUnit;
        return c <= 0 || float.IsNaN(c) ? 0 : c >= GridSide - 1 ? GridSide - 1 : (int)c;
    }

    // The first call of <paramref name="ofKind"/> at or after the last call holding a piece that overlaps the box, from
    // the short list and the pieces in the box's cells; any call after the last of them as soon as one is found. Only
    // pieces in later calls than the one so far are tested. Unknown when that takes more than the tests allowed.
    private int LastOverlappingNear(ReadOnlySpan<Box> bounds, Box box, (int X0, int Y0, int X1, int Y1) cells,
        int mostTests, List<int> ofKind)
    {
        var found = ofKind[0];
        var enough = ofKind[^1];
        var tests = 0;
        if (_largeTop > found)
        {
            for (var l = _largeCount - 1; l >= 0; l--)
            {
                ref readonly var e = ref _large[l];
                if (e.Call <= found)
                    continue;
                if (++tests > mostTests)
                    return Unknown;
                if (bounds[e.Index].Overlaps(box))
                {
                    if (e.Call > enough)
                        return e.Call;
                    found = FirstFrom(ofKind, e.Call);
                }
            }
        }
        var (cx0, cy0, cx1, cy1) = cells;
        var entries = _entries;
        var frame = _frame;
        for (var cy = cy0; cy <= cy1; cy++)
        for (var cx = cx0; cx <= cx1; cx++)
        {
            ref readonly var cell = ref _cells[cy * GridSide + cx];
            if (cell.Frame != frame || cell.Top <= found)
                continue;
            // A piece reaching further left or up than this cell was met in an earlier cell of the box.
            var seen = (cx == cx0 ? 1 : 0) | (cy == cy0 ? 2 : 0);
            for (var at = cell.Head; at >= 0;)
            {
                ref readonly var e = ref entries[at];
                if (e.Rest <= found)
                    break;
                at = e.Next;
                if (e.Call <= found || ((e.Edges | seen) & 3) != 3)
                    continue;
                if (++tests > mostTests)
                    return Unknown;
                if (bounds[e.Index].Overlaps(box))
                {
                    if (e.Call > enough)
                        return e.Call;
                    found = FirstFrom(ofKind, e.Call);
                }
            }
        }
        return found;
    }

    private static int FirstFrom(List<int> calls, int lowest)
    {
        foreach (var c in calls)
        {
            if (c >= lowest)
                return c;
        }
        return lowest;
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
