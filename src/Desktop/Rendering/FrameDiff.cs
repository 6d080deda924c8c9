namespace Desktop.Rendering;

/// <summary>Finds where two frames of quads can differ: every pixel outside the boxes it answers is painted by the
/// same quads in the same order in both, so it keeps its colour.</summary>
/// <remarks>Quads of the new frame are matched, in order, to equal quads of the old one; the matched pairs keep
/// their order in both frames. A pixel that no unmatched quad (of either frame) covers is covered by matched
/// quads only, in the same order, and so looks the same. Quads that may look otherwise while equal (a picture
/// uploaded again under the same texture) are never matched. The equal quads the two frames start and end with are
/// matched in place first, so only the stretch between them is looked up.</remarks>
public sealed class FrameDiff<T> where T : IEquatable<T>
{
    private int[] _buckets = [];
    private int[] _next = [];
    private bool[] _matched = [];

    /// <summary>Adds to <paramref name="changed"/> the bounds of every quad of either frame left unmatched.</summary>
    /// <param name="fixedLook">Whether a quad looks the same whenever it is equal; false ones always count as changed.</param>
    /// <param name="most">Stops once more boxes than this are found (the caller then treats everything as changed).</param>
    public void Changed(ReadOnlySpan<T> before, ReadOnlySpan<Box> beforeBounds, ReadOnlySpan<T> after, ReadOnlySpan<Box> afterBounds,
        Func<T, bool> fixedLook, List<Box> changed, int most = int.MaxValue)
    {
        var shorter = Math.Min(before.Length, after.Length);
        var head = 0;
        while (head < shorter && fixedLook(after[head]) && after[head].Equals(before[head]))
            head++;
        var tail = 0;
        while (tail < shorter - head && fixedLook(after[^(tail + 1)]) && after[^(tail + 1)].Equals(before[^(tail + 1)]))
            tail++;
        Between(before[head..^tail], beforeBounds[head..^tail], after[head..^tail], afterBounds[head..^tail], fixedLook, changed, most);
    }

    private void Between(ReadOnlySpan<T> before, ReadOnlySpan<Box> beforeBounds, ReadOnlySpan<T> after, ReadOnlySpan<Box> afterBounds,
        Func<T, bool> fixedLook, List<Box> changed, int most)
    {
        // The old quads by hash: each bucket chains its quads in rising order (built from the last one back).
        var size = 16;
        while (size < before.Length * 2)
            size *= 2;
        if (_buckets.Length < size)
            _buckets = new int[size];
        Array.Fill(_buckets, -1, 0, size);
        if (_next.Length < before.Length)
        {
            _next = new int[before.Length * 2];
            _matched = new bool[before.Length * 2];
        }
        Array.Clear(_matched, 0, before.Length);
        var mask = size - 1;
        for (var i = before.Length - 1; i >= 0; i--)
        {
            if (!fixedLook(before[i]))
                continue;
            var b = before[i].GetHashCode() & mask;
            _next[i] = _buckets[b];
            _buckets[b] = i;
        }
        var last = -1;
        for (var i = 0; i < after.Length; i++)
        {
            var match = -1;
            if (fixedLook(after[i]))
            {
                // The first equal old quad after the last match that is not matched yet.
                for (var j = _buckets[after[i].GetHashCode() & mask]; j >= 0; j = _next[j])
                {
                    if (j > last && !_matched[j] && before[j].Equals(after[i]))
                    {
                        match = j;
                        break;
                    }
                }
            }
            if (match < 0)
            {
                changed.Add(afterBounds[i]);
                if (changed.Count > most)
                    return;
                continue;
            }
            _matched[match] = true;
            last = match;
        }
        for (var j = 0; j < before.Length; j++)
        {
            if (!_matched[j])
                changed.Add(beforeBounds[j]);
        }
    }
}

/// <summary>Turns the boxes a frame changed into a few whole-pixel rectangles that hold them all.</summary>
public static class DirtyRegion
{
    // Above this many rectangles the search for the cheapest pair to join costs more than it saves.
    private const int ClosestPairLimit = 24;

    /// <summary>Rectangles (whole pixels, within the window) that together hold every box; at most
    /// <paramref name="most"/>: overlapping or nearly touching ones are joined, then the pair whose joining adds
    /// the least area, until few enough remain.</summary>
    public static void Merge(List<Box> boxes, int most, Box window, List<Box> into)
    {
        into.Clear();
        foreach (var b in boxes)
        {
            var r = new Box(MathF.Floor(b.X0) - 1, MathF.Floor(b.Y0) - 1, MathF.Ceiling(b.X1) + 1, MathF.Ceiling(b.Y1) + 1).Intersect(window);
            if (!r.IsEmpty)
                into.Add(r);
        }
        JoinOverlapping(into);
        // Many rectangles: neighbours from left to right are joined in pairs first, halving them each time.
        while (into.Count > ClosestPairLimit)
        {
            into.Sort((a, b) => a.X0.CompareTo(b.X0));
            for (var i = 0; i + 1 < into.Count; i++)
            {
                into[i] = Union(into[i], into[i + 1]);
                into.RemoveAt(i + 1);
            }
            JoinOverlapping(into);
        }
        while (into.Count > most)
        {
            var (bi, bj, best) = (0, 1, float.MaxValue);
            for (var i = 0; i < into.Count; i++)
            for (var j = i + 1; j < into.Count; j++)
            {
                var cost = Union(into[i], into[j]).Area - into[i].Area - into[j].Area;
                if (cost < best)
                    (bi, bj, best) = (i, j, cost);
            }
            into[bi] = Union(into[bi], into[bj]);
            into.RemoveAt(bj);
            JoinOverlapping(into);
        }
    }

    // Joins overlapping rectangles until none overlap, so no pixel is in two of them.
    private static void JoinOverlapping(List<Box> boxes)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = boxes.Count - 1; j > i; j--)
                {
                    if (!boxes[i].Overlaps(boxes[j]))
                        continue;
                    boxes[i] = Union(boxes[i], boxes[j]);
                    boxes[j] = boxes[^1];
                    boxes.RemoveAt(boxes.Count - 1);
                    joined = true;
                }
            }
        }
    }

    public static float Area(List<Box> boxes) => boxes.Sum(b => b.Area);

    private static Box Union(Box a, Box b) =>
        new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));
}
