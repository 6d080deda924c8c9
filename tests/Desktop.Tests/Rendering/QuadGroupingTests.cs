/*
 * Checks QuadGrouping, which gathers pieces of one kind into shared draw calls while overlapping
 * pieces keep their painting order. Plan has to run first; Count, KindOf and Members then read its
 * result. AssertSameOrderEverywhere checks the picture pixel by pixel and holds for any test
 * budget, while the comparison with a plain search of the earlier pieces demands the exact plan
 * and is made only where the budget cannot run short. Random frames come from fixed seeds, so they
 * can be repeated.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class QuadGroupingTests
{
    private const int Width = 48;
    private const int Height = 32;

    /// <summary>
    /// In the first case piece 2 overlaps nothing and joins call 0; piece 3 overlaps only piece 2,
    /// so it may join piece 1 in call 1. In the second case the last panel overlaps the label in
    /// call 1, so call 0 is too early for it, and call 1 is of another kind: it opens call 2.
    /// </summary>
    public static TheoryData<string, Box[], int[], int[][]> Cases => new()
    {
        // name, piece bounds in order, kinds, the pieces of each call
        { "labels beside each other share calls", [B(0, 0, 10, 10), B(2, 2, 8, 8), B(20, 0, 30, 10), B(22, 2, 28, 8)], [0, 1, 0, 1], [[0, 2], [1, 3]] },
        { "a label under a later panel stays before it", [B(0, 0, 10, 10), B(2, 2, 8, 8), B(0, 0, 10, 10)], [0, 1, 0], [[0], [1], [2]] },
        { "touching edges do not overlap", [B(0, 0, 10, 10), B(10, 0, 20, 10), B(20, 0, 30, 10)], [0, 1, 0], [[0, 2], [1]] },
        { "a piece goes to the first call of its kind it may", [B(0, 0, 5, 5), B(10, 0, 15, 5), B(20, 0, 25, 5), B(30, 0, 35, 5)], [0, 1, 2, 0], [[0, 3], [1], [2]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Grouped_calls(string name, Box[] bounds, int[] kinds, int[][] calls)
    {
        var grouping = new QuadGrouping();
        grouping.Plan(bounds, kinds);

        var planned = Enumerable.Range(0, grouping.Count).Select(c => grouping.Members(c).ToArray()).ToArray();
        // The lengths are compared first because Zip stops at the shorter list and would miss
        // extra calls.
        Assert.True(calls.Length == planned.Length && calls.Zip(planned).All(p => p.First.SequenceEqual(p.Second)),
            $"{name}: {string.Join(" | ", planned.Select(c => string.Join(",", c)))}");
        AssertSameOrderEverywhere(bounds, kinds, grouping);
    }

    /// <summary>
    /// A budget as small as 3 may lead to another plan than the full search gives, so these frames
    /// are checked for their picture and not for their exact calls.
    /// </summary>
    [Theory]
    [InlineData(QuadGrouping.MostTests, 300, 60)]
    [InlineData(3, 300, 60)]
    [InlineData(QuadGrouping.MostTests, 20, 1500)]
    [InlineData(40, 20, 1500)]
    public void Grouping_never_changes_what_a_pixel_shows_in_random_frames(int mostTests, int frames, int mostPieces)
    {
        var random = new Random(13);
        for (var frame = 0; frame < frames; frame++)
        {
            var count = random.Next(1, mostPieces);
            var bounds = new Box[count];
            var kinds = new int[count];
            for (var i = 0; i < count; i++)
            {
                float At(int most) => random.Next(0, most * 2) / 2f;
                var (x0, x1) = Ordered(At(Width), At(Width));
                var (y0, y1) = Ordered(At(Height), At(Height));
                // The added half keeps each box at least half a pixel wide and high and still
                // inside the window: the largest x drawn is 47.5, which becomes 48.
                bounds[i] = new Box(x0, y0, x1 + 0.5f, y1 + 0.5f);
                kinds[i] = random.Next(4);
            }
            var grouping = new QuadGrouping();
            grouping.Plan(bounds, kinds, mostTests);

            AssertSameOrderEverywhere(bounds, kinds, grouping);
        }
    }

    // With tests to spare, each piece goes to the first call of its kind after the last call holding a piece it
    // overlaps, as a search of every earlier piece finds.
    [Fact]
    public void Unbounded_plans_match_a_search_of_every_earlier_piece_in_random_frames()
    {
        var random = new Random(29);
        // One grouping serves all the frames, so anything left over from an earlier frame would
        // show up as a wrong plan.
        var grouping = new QuadGrouping();
        for (var frame = 0; frame < 300; frame++)
        {
            var count = random.Next(1, 80);
            var bounds = new Box[count];
            var kinds = new int[count];
            for (var i = 0; i < count; i++)
            {
                float At(int most) => random.Next(0, most * 2) / 2f;
                var (x0, x1) = Ordered(At(Width), At(Width));
                var (y0, y1) = Ordered(At(Height), At(Height));
                bounds[i] = new Box(x0, y0, x1 + 0.5f, y1 + 0.5f);
                kinds[i] = random.Next(3);
            }
            grouping.Plan(bounds, kinds, int.MaxValue);

            var calls = new List<(int Kind, List<int> Members)>();
            var callOf = new int[count];
            for (var i = 0; i < count; i++)
            {
                // The highest call among the earlier pieces this one overlaps, or -1 when there
                // are none. In any call before that one, this piece would be painted beneath
                // something it must cover.
                var lowest = Enumerable.Range(0, i).Where(j => bounds[j].Overlaps(bounds[i])).Select(j => callOf[j]).DefaultIfEmpty(-1).Max();
                // The call at lowest itself is allowed, since members of a call are kept in piece
                // order and this piece still comes after the one it overlaps.
                var into = Enumerable.Range(0, calls.Count).FirstOrDefault(c => c >= lowest && calls[c].Kind == kinds[i], -1);
                if (into < 0)
                {
                    calls.Add((kinds[i], []));
                    into = calls.Count - 1;
                }
                calls[into].Members.Add(i);
                callOf[i] = into;
            }
            var planned = Enumerable.Range(0, grouping.Count).Select(c => (grouping.KindOf(c), grouping.Members(c).ToList())).ToList();
            Assert.True(calls.Count == planned.Count && calls.Zip(planned).All(p => p.First.Kind == p.Second.Item1 && p.First.Members.SequenceEqual(p.Second.Item2)),
                $"frame {frame}: {string.Join(" | ", planned.Select(c => string.Join(",", c.Item2)))} against {string.Join(" | ", calls.Select(c => string.Join(",", c.Members)))}");
        }
    }

    // Frames with whole-window backgrounds, wide bands and small pieces, as a street scene has. A piece is tested
    // against each earlier piece at most once, so a frame of no more pieces than the tests allowed is planned as
    // the search of every earlier piece plans it, and so is any frame with tests to spare.
    [Theory]
    [InlineData(QuadGrouping.MostTests, 200, QuadGrouping.MostTests + 1, 41)]
    [InlineData(int.MaxValue, 40, 2000, 43)]
    [InlineData(int.MaxValue, 300, 60, 47)]
    public void Plans_match_a_search_of_every_earlier_piece_in_random_frames_with_large_pieces(int mostTests, int frames, int mostPieces, int seed)
    {
        var random = new Random(seed);
        var grouping = new QuadGrouping();
        for (var frame = 0; frame < frames; frame++)
        {
            // The bound is inclusive here. With MostTests + 1 pieces the last one has exactly
            // MostTests earlier pieces, so the largest frame sits right at the limit.
            var count = random.Next(1, mostPieces + 1);
            var bounds = new Box[count];
            var kinds = new int[count];
            for (var i = 0; i < count; i++)
            {
                float At(int most) => random.Next(0, most * 2) / 2f;
                // Of twenty boxes, about one is the whole window, one a band down to the bottom
                // edge and one an upright band. The upright band draws its two edges separately:
                // the left is at most 23.5 and the right at least 24, so it is never empty.
                bounds[i] = random.Next(20) switch
                {
                    0 => B(0, 0, Width, Height),
                    1 => B(0, At(Height), Width, Height),
                    2 => B(At(Width / 2), 0, At(Width / 2) + Width / 2, Height),
                    _ => SmallBox(random, At(Width), At(Height)),
                };
                kinds[i] = random.Next(4);
            }
            grouping.Plan(bounds, kinds, mostTests);

            var expected = SearchEveryEarlierPiece(bounds, kinds);
            var planned = Enumerable.Range(0, grouping.Count).Select(c => (grouping.KindOf(c), grouping.Members(c).ToList())).ToList();
            Assert.True(expected.Count == planned.Count && expected.Zip(planned).All(p => p.First.Kind == p.Second.Item1 && p.First.Members.SequenceEqual(p.Second.Item2)),
                $"frame {frame} of {count}: {string.Join(" | ", planned.Select(c => string.Join(",", c.Item2)))} against {string.Join(" | ", expected.Select(c => string.Join(",", c.Members)))}");
        }
    }

    /// <summary>
    /// Sides run from 0.5 to 5.5 before clipping. The caller's x is at most 47.5 and y at most
    /// 31.5, so clipping still leaves half a pixel.
    /// </summary>
    private static Box SmallBox(Random random, float x, float y) =>
        B(x, y, Math.Min(Width, x + random.Next(1, 12) / 2f), Math.Min(Height, y + random.Next(1, 12) / 2f));

    // Each piece in the first call of its kind at or after the last call holding an earlier piece it overlaps.
    private static List<(int Kind, List<int> Members)> SearchEveryEarlierPiece(Box[] bounds, int[] kinds)
    {
        var calls = new List<(int Kind, List<int> Members)>();
        // Filled in piece order, so the call of each earlier piece is known by the time a later
        // one asks for it.
        var callOf = new int[bounds.Length];
        for (var i = 0; i < bounds.Length; i++)
        {
            var lowest = -1;
            for (var j = 0; j < i; j++)
            {
                if (bounds[j].Overlaps(bounds[i]))
                    lowest = Math.Max(lowest, callOf[j]);
            }
            var into = -1;
            for (var c = Math.Max(lowest, 0); c < calls.Count && into < 0; c++)
            {
                if (calls[c].Kind == kinds[i])
                    into = c;
            }
            if (into < 0)
            {
                calls.Add((kinds[i], []));
                into = calls.Count - 1;
            }
            calls[into].Members.Add(i);
            callOf[i] = into;
        }
        return calls;
    }

    [Fact]
    public void A_grouping_reused_for_the_next_frame_starts_afresh()
    {
        var grouping = new QuadGrouping();
        grouping.Plan([B(0, 0, 4, 4), B(1, 1, 3, 3)], [0, 1]);
        // The second frame has fewer pieces and another kind, so anything kept from the first
        // would show as a second call, an extra member or kind 0.
        grouping.Plan([B(0, 0, 4, 4)], [1]);

        Assert.Equal(1, grouping.Count);
        Assert.Equal([0], grouping.Members(0));
        Assert.Equal(1, grouping.KindOf(0));
    }

    // Every piece is drawn once, each call holds one kind, and each pixel sees its pieces in their first order.
    private static void AssertSameOrderEverywhere(Box[] bounds, int[] kinds, QuadGrouping grouping)
    {
        var drawn = new List<int>();
        for (var c = 0; c < grouping.Count; c++)
        {
            foreach (var m in grouping.Members(c))
            {
                Assert.Equal(grouping.KindOf(c), kinds[m]);
                drawn.Add(m);
            }
        }
        // Once sorted, the list equals 0, 1, 2 and so on only when no piece is missing or drawn
        // twice.
        Assert.Equal(Enumerable.Range(0, bounds.Length), drawn.Order());
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (px, py) = (x + 0.5f, y + 0.5f);
            bool Covers(int i) => px >= bounds[i].X0 && px < bounds[i].X1 && py >= bounds[i].Y0 && py < bounds[i].Y1;
            // Piece order is the painting order without grouping. Pieces over the same pixel must
            // keep it, while pieces that share no pixel may change places.
            var before = Enumerable.Range(0, bounds.Length).Where(Covers);
            var after = drawn.Where(Covers);
            Assert.True(before.SequenceEqual(after), $"pixel {x},{y}: {string.Join(",", before)} became {string.Join(",", after)}");
        }
    }

    private static (float, float) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);

    private static Box B(float x0, float y0, float x1, float y1) => new(x0, y0, x1, y1);
}
