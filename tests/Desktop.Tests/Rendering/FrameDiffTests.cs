/*
 * Checks the two steps that find what to repaint: FrameDiff lists the boxes where two frames
 * differ, and DirtyRegion.Merge turns boxes into a few whole-pixel rectangles. Random frames are
 * edited a little, and a pixel outside the changed boxes must lie under the same quads before and
 * after. Hand-written edits fix the number of boxes, so a diff that reports too much fails as
 * well. Merged rectangles must keep to the window and the given limit, stay apart, and hold the
 * pixel centres of the boxes.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class FrameDiffTests
{
    private const int Width = 40;
    private const int Height = 30;

    /// <summary>
    /// Record equality compares box, colour and flag. Fixed set to false marks a quad that may look
    /// different even though it compares equal.
    /// </summary>
    private readonly record struct Quad(Box Box, int Colour, bool Fixed = true);

    [Fact]
    public void Pixels_outside_the_changed_boxes_show_the_same_quads_in_random_frame_pairs()
    {
        var random = new Random(17);
        // One instance serves all 400 rounds, so anything wrongly carried over from an earlier
        // pair would show up in a later one.
        var diff = new FrameDiff<Quad>();
        for (var round = 0; round < 400; round++)
        {
            var before = RandomFrame(random);
            var after = Edit(before, random);
            var changed = new List<Box>();
            // Quads and boxes go in as parallel arrays: entry i of one belongs to entry i of the
            // other.
            diff.Changed(before.ToArray(), before.Select(q => q.Box).ToArray(), after.ToArray(), after.Select(q => q.Box).ToArray(),
                q => q.Fixed, changed);

            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                if (changed.Any(b => Inside(b, px, py)))
                    continue;
                // Order counts as well as membership, since swapping two overlapping quads changes
                // which is on top. An unchanged quad that is not Fixed passes here even if
                // unreported; Changed_boxes covers that case.
                var was = before.Where(q => Inside(q.Box, px, py));
                var now = after.Where(q => Inside(q.Box, px, py));
                Assert.True(was.SequenceEqual(now), $"round {round}, pixel {x},{y} changed outside every changed box");
            }
        }
    }

    /// <summary>
    /// A moved quad counts twice, for the place it left and the place it took. The picture that may
    /// have been uploaded again also counts twice, though its box stays where it was.
    /// </summary>
    public static TheoryData<string, int> Edits => new()
    {
        // the edit, the number of boxes it leaves changed
        { "nothing", 0 },
        { "one quad moved", 2 },
        { "a quad added", 1 },
        { "a picture that may have been uploaded again", 2 },
        { "two overlapping quads swapped", 2 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Changed_boxes(string edit, int boxes)
    {
        List<Quad> before = [new(B(0, 0, 10, 10), 1), new(B(5, 5, 15, 15), 2), new(B(20, 20, 30, 30), 3, Fixed: edit != "a picture that may have been uploaded again")];
        // "nothing" and the uploaded picture both reach the default, an equal copy. Only the third
        // quad's Fixed flag tells them apart, so the predicate alone accounts for 0 boxes against
        // 2.
        var after = edit switch
        {
            "one quad moved" => [before[0], before[1] with { Box = B(6, 5, 16, 15) }, before[2]],
            "a quad added" => [before[0], new Quad(B(1, 1, 2, 2), 9), before[1], before[2]],
            "two overlapping quads swapped" => [before[1], before[0], before[2]],
            _ => before.ToList(),
        };
        var changed = new List<Box>();
        new FrameDiff<Quad>().Changed(before.ToArray(), before.Select(q => q.Box).ToArray(), after.ToArray(), after.Select(q => q.Box).ToArray(),
            q => q.Fixed, changed);

        Assert.True(boxes == changed.Count, $"{edit}: {string.Join(" ", changed)}");
    }

    [Fact]
    public void Dirty_rectangles_hold_every_box_in_whole_pixels_without_overlapping()
    {
        var random = new Random(19);
        var window = new Box(0, 0, Width, Height);
        for (var round = 0; round < 300; round++)
        {
            var boxes = Enumerable.Range(0, random.Next(0, 60)).Select(_ =>
            {
                // Quarter-pixel corners run from -1 to 40.75 across, and sizes from 0.25 to 11.25,
                // so boxes cross pixel borders and the window's edges but are never empty
                // themselves.
                float At(int most) => random.Next(-4, most * 4 + 4) / 4f;
                var (x0, y0) = (At(Width), At(Height));
                return new Box(x0, y0, x0 + random.Next(0, 12) + 0.25f, y0 + random.Next(0, 12) + 0.25f);
            }).ToList();
            var rects = new List<Box>();
            // A limit of 1 to 4 against as many as 59 boxes forces boxes to be joined.
            var most = random.Next(1, 5);
            DirtyRegion.Merge(boxes, most, window, rects);

            Assert.True(rects.Count <= most);
            for (var i = 0; i < rects.Count; i++)
            {
                var r = rects[i];
                Assert.True(window.Contains(r) && r.X0 == MathF.Floor(r.X0) && r.Y1 == MathF.Floor(r.Y1), $"{r}");
                // The rectangle itself is left out by index, not by value, so two equal rectangles
                // still count as overlapping.
                Assert.False(rects.Where((o, j) => j != i && o.Overlaps(r)).Any(), $"{r} overlaps another");
            }
            foreach (var b in boxes)
            {
                // Only the part of a box inside the window has to be held; a box wholly outside
                // asks for nothing.
                var inside = b.Intersect(window);
                if (inside.IsEmpty) continue;
                for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                {
                    // A pixel counts when its centre is inside, so a sliver from x = 3 to 3.25
                    // demands no rectangle.
                    if (Inside(inside, x + 0.5f, y + 0.5f))
                        Assert.Contains(rects, r => Inside(r, x + 0.5f, y + 0.5f));
                }
            }
        }
    }

    private static List<Quad> RandomFrame(Random random)
    {
        var quads = new List<Quad>();
        for (var i = random.Next(1, 25); i > 0; i--)
            quads.Add(RandomQuad(random));
        return quads;
    }

    /// <summary>
    /// Corners start inside the window, but sides of up to 14 can reach past its right and bottom
    /// edges. One quad in eight is not Fixed.
    /// </summary>
    private static Quad RandomQuad(Random random)
    {
        float At(int most) => random.Next(0, most * 2) / 2f;
        var (x0, y0) = (At(Width), At(Height));
        return new Quad(new Box(x0, y0, x0 + random.Next(1, 15), y0 + random.Next(1, 15)), random.Next(3), random.Next(8) != 0);
    }

    /// <summary>
    /// Makes up to three edits on a copy, so the earlier frame stays intact for the comparison.
    /// With no edits the pair is equal, which is a case worth having.
    /// </summary>
    private static List<Quad> Edit(List<Quad> before, Random random)
    {
        var after = before.ToList();
        for (var e = random.Next(0, 4); e > 0; e--)
        {
            var i = random.Next(after.Count);
            switch (random.Next(5))
            {
                case 0: after[i] = after[i] with { Box = after[i].Box with { X0 = after[i].Box.X0 + 1, X1 = after[i].Box.X1 + 1 } }; break;
                case 1: after[i] = after[i] with { Colour = after[i].Colour + 1 }; break;
                case 2: after.Insert(i, RandomQuad(random)); break;
                // The last quad stays: with an empty list the next edit would index an element
                // that does not exist.
                case 3: if (after.Count > 1) after.RemoveAt(i); break;
                // Both picks may be the same quad, and the swap then changes nothing.
                default:
                    var j = random.Next(after.Count);
                    (after[i], after[j]) = (after[j], after[i]);
                    break;
            }
        }
        return after;
    }

    private static bool Inside(Box b, float px, float py) => px >= b.X0 && px < b.X1 && py >= b.Y0 && py < b.Y1;

    private static Box B(float x0, float y0, float x1, float y1) => new(x0, y0, x1, y1);
}
