/*
 * Checks QuadCulling.Plan, which picks the quads, or pieces of quads, to draw, against a slow but
 * simple model of each pixel. Fixed cases and seeded random frames go through the Plan helper, and
 * AssertSamePicture compares what the pixel centres of a 64 x 48 window show before and after
 * culling. Quads are listed in drawing order, so a later one lies over an earlier one. The helpers
 * clip each quad to the window before it reaches the planner.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class QuadCullingTests
{
    private const int Width = 64;
    private const int Height = 48;

    /// <summary>
    /// A source is repeated once for each of its pieces. The 64 x 48 ground around a building at
    /// 10..60 by 10..40 leaves four strips, hence 0 four times and then 1. The small solid quad has
    /// an area of 1.2 x 1.2 = 1.44, below the cover threshold of 2 that the Plan helper passes, so
    /// it hides nothing.
    /// </summary>
    public static TheoryData<string, CullQuad[], int[]> Cases => new()
    {
        // name, quads in drawing order, sources drawn in order
        { "a quad wholly under a later solid one is left out", [Q(10, 10, 20, 20, solid: false), Q(0, 0, 60, 40)], [1] },
        { "a quad over the solid one stays", [Q(0, 0, 60, 40), Q(10, 10, 20, 20, solid: false)], [0, 1] },
        { "a quad only partly under stays whole", [Q(10, 10, 70, 20, solid: false), Q(0, 0, 60, 40)], [0, 1] },
        { "a small solid quad hides nothing", [Q(10.1f, 10.1f, 11, 11, solid: false), Q(10, 10, 11.2f, 11.2f)], [0, 1] },
        { "off-screen and empty quads are left out", [Q(5, 5, 5, 30), Q(3, 3, 2, 9, solid: false)], [] },
        { "the ground is cut around a building", [Q(0, 0, 64, 48), Q(10, 10, 60, 40)], [0, 0, 0, 0, 1] },
        { "a shadow is cut around the panel over it", [Flat(10, 14, 50, 44), Q(10, 10, 50, 40)], [0, 1] },
        { "a shadow over the panel stays whole", [Q(10, 10, 50, 40), Flat(10, 14, 50, 44)], [0, 1] },
        { "a textured quad under part of a panel is not cut", [Q(10, 14, 50, 44, solid: false), Q(10, 10, 50, 40)], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Planned_quads(string name, CullQuad[] quads, int[] drawn)
    {
        var plan = Plan(quads);
        Assert.True(drawn.SequenceEqual(plan.Select(p => p.Source)), $"{name}: drew {string.Join(",", plan.Select(p => p.Source))}");
        AssertSamePicture(quads, plan);
    }

    [Fact]
    public void A_shadow_under_a_panel_is_drawn_only_where_it_shows()
    {
        var plan = Plan([Flat(10, 14, 50, 44), Q(10, 10, 50, 40)]);

        // The panel covers the shadow down to y = 40, so only the strip from 40 to 44 is left; a
        // null part means the whole quad.
        Assert.Equal([new CullPiece(0, new Box(10, 40, 50, 44)), new CullPiece(1, null)], plan);
    }

    [Fact]
    public void Culling_never_changes_a_pixel_of_random_frames()
    {
        var random = new Random(5);
        for (var frame = 0; frame < 300; frame++)
        {
            var quads = RandomFrame(random);
            AssertSamePicture(quads, Plan(quads));
        }
    }

    [Fact]
    public void Every_quad_inside_a_later_cover_is_left_out_of_random_frames()
    {
        var random = new Random(11);
        for (var frame = 0; frame < 100; frame++)
        {
            var quads = RandomFrame(random, 300);
            var drawn = Plan(quads).Select(p => p.Source).ToHashSet();
            for (var i = 0; i < quads.Length; i++)
            {
                var b = quads[i].Bounds;
                // The 2 must match the coverArea in the Plan helper, or this model and the planner
                // disagree on which solid quads can hide others. A hidden quad has to be absent,
                // and a visible one that cannot be cut has to be present.
                var hidden = b.IsEmpty || quads.Skip(i + 1).Any(c => c.Solid && c.Bounds.Area >= 2 && c.Bounds.Contains(b));
                // A cut quad may also vanish under several covers together.
                if (hidden || !quads[i].Cuttable)
                    Assert.True(hidden != drawn.Contains(i), $"frame {frame}, quad {i} {b}: hidden {hidden}");
            }
        }
    }

    private static CullQuad[] RandomFrame(Random random, int most = 40)
    {
        // The upper bound is exclusive: the default of 40 gives 1 to 39 quads.
        var quads = new CullQuad[random.Next(1, most)];
        for (var i = 0; i < quads.Length; i++)
        {
            // Edges on whole pixels, pixel centres and in between, so every edge case of coverage comes up.
            float At(int most) => random.Next(-8, most * 2 + 8) / 2f + (random.Next(4) == 0 ? 0.25f : 0);
            var (x0, x1) = Ordered(At(Width), At(Width));
            var (y0, y1) = Ordered(At(Height), At(Height));
            var kind = random.Next(6);   // 0-3 solid, 4 flat (translucent), 5 textured
            // Both flags false makes the textured kind. Clipping can leave an empty box, which the
            // planner has to leave out too.
            quads[i] = new CullQuad(new Box(x0, y0, x1, y1).Intersect(new Box(0, 0, Width, Height)), kind < 4, kind == 4);
        }
        return quads;
    }

    private static (float, float) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);

    private static CullQuad Q(float x0, float y0, float x1, float y1, bool solid = true) =>
        new(new Box(x0, y0, x1, y1).Intersect(new Box(0, 0, Width, Height)), solid);

    private static CullQuad Flat(float x0, float y0, float x1, float y1) =>
        new(new Box(x0, y0, x1, y1).Intersect(new Box(0, 0, Width, Height)), Solid: false, Flat: true);

    private static List<CullPiece> Plan(CullQuad[] quads)
    {
        var plan = new List<CullPiece>();
        // Thresholds scaled down to the small test window, so covers and cuts happen at this size.
        QuadCulling.Plan(quads, plan, [], [], coverArea: 2, cutArea: 4);
        return plan;
    }

    // What a pixel shows: the quads over its centre from the last solid one on, in order. Pieces of one quad must
    // not overlap, so a quad is never painted twice on a pixel.
    private static void AssertSamePicture(CullQuad[] quads, List<CullPiece> plan)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (px, py) = (x + 0.5f, y + 0.5f);
            var before = Seen(quads.Select((q, i) => (i, q.Bounds)), quads, px, py);
            var after = Seen(plan.Select(p => (p.Source, p.Part ?? quads[p.Source].Bounds)), quads, px, py);
            Assert.True(before.SequenceEqual(after), $"pixel {x},{y}: {string.Join(",", before)} became {string.Join(",", after)}");
        }
    }

    private static List<int> Seen(IEnumerable<(int Source, Box Box)> drawn, CullQuad[] quads, float px, float py)
    {
        var seen = new List<int>();
        foreach (var (source, box) in drawn)
        {
            // The far edges are exclusive: a box from 10 to 20 takes the centres 10.5 to 19.5, and
            // one ending at 10.5 does not take pixel 10.
            if (px < box.X0 || px >= box.X1 || py < box.Y0 || py >= box.Y1)
                continue;
            // A solid quad hides what lies beneath it, so the list restarts there. A translucent
            // quad painted twice would be listed twice and fail the comparison.
            if (quads[source].Solid)
                seen.Clear();
            seen.Add(source);
        }
        return seen;
    }
}
