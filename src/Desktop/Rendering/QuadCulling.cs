namespace Desktop.Rendering;

/// <summary>An axis-aligned box by its edges in window pixels; edges are kept as given, so pieces cut from a box
/// meet its edges and each other exactly.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public float Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    public bool Contains(Box b) => X0 <= b.X0 && Y0 <= b.Y0 && X1 >= b.X1 && Y1 >= b.Y1;

    public bool Overlaps(Box b) => X0 < b.X1 && b.X0 < X1 && Y0 < b.Y1 && b.Y0 < Y1;

    public Box Intersect(Box b) => new(MathF.Max(X0, b.X0), MathF.Max(Y0, b.Y0), MathF.Min(X1, b.X1), MathF.Min(Y1, b.Y1));
}

/// <summary>One quad of a frame as the culling sees it.</summary>
/// <param name="Bounds">Its axis-aligned bounds in window pixels, already cut to its clip and the window.</param>
/// <param name="Solid">One opaque colour over exactly <see cref="Bounds"/> (axis-aligned, no texture detail): it
/// hides what lies under it and can itself be cut into pieces.</param>
/// <param name="Flat">One colour, opaque or not, over exactly <see cref="Bounds"/> (a translucent shadow or tint):
/// it hides nothing but can be cut into pieces like a solid quad. Implied by <see cref="Solid"/>.</param>
public readonly record struct CullQuad(Box Bounds, bool Solid, bool Flat = false)
{
    /// <summary>Every pixel of the quad looks alike, so any piece of it draws those pixels exactly.</summary>
    public bool Cuttable => Solid || Flat;
}

/// <summary>A quad to draw: the whole of quad <see cref="Source"/>, or only <see cref="Part"/> of a solid or flat one.</summary>
public readonly record struct CullPiece(int Source, Box? Part);

/// <summary>Decides which quads of a frame are seen, in their order: a quad wholly under a later solid quad is
/// left out, and a solid or flat quad is drawn only where no later solid quad covers it.</summary>
/// <remarks>A pixel shows a quad when its centre lies inside it, so a quad inside a later solid rectangle never
/// shows, and the pieces of a solid or flat rectangle minus another cover exactly the pixels the first covered
/// outside the second, where the later opaque cover paints over whatever was under it. The picture is therefore the
/// same pixel for pixel. Small solid quads are not used as covers and small ones are not cut: they would cost more
/// to test than they save.</remarks>
public static class QuadCulling
{
    /// <summary>Least area, in pixels, of a solid quad that is used to hide others.</summary>
    public const float CoverArea = 2048;

    /// <summary>Least area, in pixels, of a solid or flat quad that is cut around the covers over it.</summary>
    public const float CutArea = 4096;

    private const int MostPieces = 32;

    /// <summary>Adds to <paramref name="output"/>, in drawing order, what is seen of <paramref name="quads"/>.</summary>
    /// <param name="covers">Scratch space, reused between frames.</param>
    /// <param name="pieces">Scratch space, reused between frames.</param>
    /// <param name="coverArea">Least area of a cover (<see cref="CoverArea"/>).</param>
    /// <param name="cutArea">Least area of a solid or flat quad that is cut (<see cref="CutArea"/>).</param>
    public static void Plan(ReadOnlySpan<CullQuad> quads, List<CullPiece> output, List<int> covers, List<Box> pieces,
        float coverArea = CoverArea, float cutArea = CutArea)
    {
        covers.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            if (quads[i].Solid && quads[i].Bounds.Area >= coverArea)
                covers.Add(i);
        }

        var grid = t_grid ??= new Grid();
        grid.Start(quads, covers);
        var firstCover = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            while (firstCover < covers.Count && covers[firstCover] <= i)
                firstCover++;
            var q = quads[i];
            if (q.Bounds.IsEmpty)
                continue;
            if (grid.Hidden(quads, i, q.Bounds))
                continue;
            if (!q.Cuttable || q.Bounds.Area < cutArea)
            {
                output.Add(new CullPiece(i, null));
                continue;
            }
            Cut(quads, i, covers, firstCover, output, pieces);
        }
    }

    [ThreadStatic] private static Grid? t_grid;

    // Covers by the cells of a grid over the frame they reach into, in drawing order, kept in flat arrays as the plan
    // runs once a frame on a cold cache. A cover holding a box holds its centre, so only the covers of the centre's
    // cell are tested; a cover reaching into many cells is kept out of the grid in a short list tested for every box.
    private sealed class Grid
    {
        private const int Side = 16;
        private const int MostCells = Side * Side / 8;
        // Cell c holds _entries[_starts[c].._starts[c + 1]], in drawing order.
        private readonly int[] _starts = new int[Side * Side + 1];
        private int[] _entries = new int[256];
        private readonly List<int> _large = [];
        private float _originX, _originY, _cellsPerX, _cellsPerY;

        public void Start(ReadOnlySpan<CullQuad> quads, List<int> covers)
        {
            var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var c in covers)
            {
                var b = quads[c].Bounds;
                (x0, y0, x1, y1) = (MathF.Min(x0, b.X0), MathF.Min(y0, b.Y0), MathF.Max(x1, b.X1), MathF.Max(y1, b.Y1));
            }
            (_originX, _originY) = (x0, y0);
            _cellsPerX = x1 > x0 ? Side / (x1 - x0) : 0;
            _cellsPerY = y1 > y0 ? Side / (y1 - y0) : 0;

            // Counts first, each cell's end next, then the covers from the last down, so each cell ends up in order.
            var starts = _starts;
            Array.Clear(starts);
            _large.Clear();
            var total = 0;
            foreach (var c in covers)
            {
                var (cx0, cy0, cx1, cy1) = CellsOf(quads[c].Bounds);
                var cells = (cx1 - cx0 + 1) * (cy1 - cy0 + 1);
                if (cells > MostCells)
                    continue;
                total += cells;
                for (var cy = cy0; cy <= cy1; cy++)
                for (var cx = cx0; cx <= cx1; cx++)
                    starts[cy * Side + cx + 1]++;
            }
            for (var c = 1; c < starts.Length; c++)
                starts[c] += starts[c - 1];
            if (_entries.Length < total)
                _entries = new int[total * 2];
            var entries = _entries;
            for (var k = covers.Count - 1; k >= 0; k--)
            {
                var c = covers[k];
                var (cx0, cy0, cx1, cy1) = CellsOf(quads[c].Bounds);
                if ((cx1 - cx0 + 1) * (cy1 - cy0 + 1) > MostCells)
                {
                    _large.Add(c);
                    continue;
                }
                for (var cy = cy0; cy <= cy1; cy++)
                for (var cx = cx0; cx <= cx1; cx++)
                    entries[--starts[cy * Side + cx + 1]] = c;
            }
            // Each cell's entries now begin one place later than their count left them.
            for (var c = 0; c < Side * Side; c++)
                starts[c] = starts[c + 1];
            starts[Side * Side] = total;
        }

        // Whether a cover drawn after quad <paramref name="index"/> holds all of <paramref name="r"/>.
        public bool Hidden(ReadOnlySpan<CullQuad> quads, int index, Box r)
        {
            // The short list runs from the last cover down.
            foreach (var c in _large)
            {
                if (c <= index)
                    break;
                if (quads[c].Bounds.Contains(r))
                    return true;
            }
            var cell = Cell((r.Y0 + r.Y1) / 2, _originY, _cellsPerY) * Side + Cell((r.X0 + r.X1) / 2, _originX, _cellsPerX);
            var entries = _entries;
            for (var e = _starts[cell + 1] - 1; e >= _starts[cell] && entries[e] > index; e--)
            {
                if (quads[entries[e]].Bounds.Contains(r))
                    return true;
            }
            return false;
        }

        private (int X0, int Y0, int X1, int Y1) CellsOf(Box b) =>
            (Cell(b.X0, _originX, _cellsPerX), Cell(b.Y0, _originY, _cellsPerY), Cell(b.X1, _originX, _cellsPerX), Cell(b.Y1, _originY, _cellsPerY));

        private static int Cell(float at, float origin, float perUnit)
        {
            var c = (at - origin) * perUnit;
            return c <= 0 || float.IsNaN(c) ? 0 : c >= Side - 1 ? Side - 1 : (int)c;
        }
    }

    // The solid or flat quad minus every later cover that overlaps it; whole when it would break into too many pieces.
    private static void Cut(ReadOnlySpan<CullQuad> quads, int index, List<int> covers, int from, List<CullPiece> output, List<Box> pieces)
    {
        var whole = quads[index].Bounds;
        pieces.Clear();
        pieces.Add(whole);
        var cut = false;
        for (var c = from; c < covers.Count && pieces.Count > 0; c++)
        {
            var cover = quads[covers[c]].Bounds;
            if (!cover.Overlaps(whole))
                continue;
            for (var p = pieces.Count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (!cover.Overlaps(piece))
                    continue;
                pieces.RemoveAt(p);
                cut = true;
                Subtract(piece, cover, pieces);
            }
            if (pieces.Count > MostPieces)
            {
                output.Add(new CullPiece(index, null));
                return;
            }
        }
        if (!cut)
        {
            output.Add(new CullPiece(index, null));
            return;
        }
        foreach (var piece in pieces)
            output.Add(new CullPiece(index, piece));
    }

    /// <summary>Adds the parts of <paramref name="r"/> outside <paramref name="hole"/>: the full-width bands above
    /// and below it, then the parts left and right of it between them.</summary>
    public static void Subtract(Box r, Box hole, List<Box> into)
    {
        var top = MathF.Max(r.Y0, hole.Y0);
        var bottom = MathF.Min(r.Y1, hole.Y1);
        if (hole.Y0 > r.Y0)
            into.Add(r with { Y1 = hole.Y0 });
        if (hole.Y1 < r.Y1)
            into.Add(r with { Y0 = hole.Y1 });
        if (hole.X0 > r.X0)
            into.Add(new Box(r.X0, top, hole.X0, bottom));
        if (hole.X1 < r.X1)
            into.Add(new Box(hole.X1, top, r.X1, bottom));
    }
}
