namespace Desktop.Rendering;

/// <summary>Puts a frame's pieces into as few draw calls as their order allows: a piece may be drawn in an earlier
/// call of its own kind (texture, blending, clip) when it overlaps no piece between, so every pixel is still painted
/// by the same pieces in the same order.</summary>
/// <remarks>Two pieces whose bounds do not overlap share no pixel, so their order does not matter; a piece goes into
/// the first call of its kind at or after the last call holding a piece it overlaps, and within a call pieces keep
/// their order. The search is bounded: after <see cref="MostTests"/> overlap tests a piece counts as overlapping the
/// call being searched, which only costs a call.</remarks>
public sealed class QuadGrouping
{
    /// <summary>Overlap tests a piece may take before it stays where it is.</summary>
    public const int MostTests = 512;

    private readonly List<Group> _groups = [];
    private readonly List<Group> _spare = [];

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
        for (var i = 0; i < bounds.Length; i++)
        {
            var box = bounds[i];
            var lowest = LastOverlapping(bounds, box, mostTests);
            var into = -1;
            for (var g = Math.Max(lowest, 0); g < _groups.Count; g++)
            {
                if (_groups[g].Kind == kinds[i])
                {
                    into = g;
                    break;
                }
            }
            if (into < 0)
            {
                var fresh = _spare.Count > 0 ? Take() : new Group();
                fresh.Kind = kinds[i];
                fresh.Union = box;
                _groups.Add(fresh);
                into = _groups.Count - 1;
            }
            var group = _groups[into];
            group.Members.Add(i);
            group.Union = Union(group.Union, box);
        }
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
