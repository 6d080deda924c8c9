/*
 * Checks that painting can start at the last command that hides all before it without changing the
 * picture. Hand-written frames fix the index DrawListCover must return; they and random frames
 * also go through a small pixel model, which records the commands showing at each pixel. The model
 * runs once from the first command and once from the returned index, and both records must agree.
 * The cover tests use a stub to say which looks are opaque, while OpaqueLookTests asks the real
 * renderer about looks from the loaded table.
 */
using Desktop.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class DrawListCoverTests
{
    /// <summary>
    /// Kept small because the model visits all 1200 pixels for each quad or text command of a
    /// frame, twice per comparison.
    /// </summary>
    private const int Width = 40;
    private const int Height = 30;

    /// <summary>
    /// The expected index counts clip commands too: in "a cover after a closed clip" the push, the
    /// quad and the pop are 0 to 2, so the cover is 3. An index of 0 means that nothing may be
    /// skipped.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int> Cases => new()
    {
        // name, commands in order, first command drawn
        { "nothing covers", [Plain(0, 0, 20, 30), Plain(20, 0, 20, 30)], 0 },
        { "a panel over the whole window", [Plain(5, 5, 5, 5), Plain(-1, -1, 42, 32), Plain(5, 5, 5, 5)], 1 },
        { "the last cover counts", [Plain(0, 0, 40, 30), Plain(5, 5, 5, 5), Plain(0, 0, 40, 30)], 2 },
        { "a translucent mask hides nothing", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Color = new Color32(0, 0, 0, 200) }], 0 },
        { "a picture may have holes", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Look = "panel" }], 0 },
        { "a code-made picture may have holes", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Texture = new PixelTexture(1, 1) }], 0 },
        { "a turned rectangle leaves corners", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Rotation = 10 }], 0 },
        { "a part fill shows part", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Fill = FillMethod.Vertical, FillAmount = 0.5f }], 0 },
        { "a whole fill covers", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Fill = FillMethod.Radial360, FillAmount = 1 }], 1 },
        { "one pixel short", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 29)], 0 },
        { "a cover inside a clip", [Plain(5, 5, 5, 5), Clip(0, 0, 40, 30), Plain(0, 0, 40, 30), Pop()], 0 },
        { "a cover after a closed clip", [Clip(0, 0, 10, 10), Plain(5, 5, 5, 5), Pop(), Plain(0, 0, 40, 30)], 3 },
        { "an opaque backdrop picture covers", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Look = Backdrop }], 1 },
        { "a pressed backdrop may look otherwise", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Look = Backdrop, State = PressState.Pressed }], 0 },
        { "a tinted backdrop shows through", [Plain(5, 5, 5, 5), Plain(0, 0, 40, 30) with { Look = Backdrop, Color = new Color32(9, 9, 9, 254) }], 0 },
    };

    private const string Backdrop = "backdrop";

    /// <summary>
    /// Only this one look is opaque here, so "panel" plays the picture that may have holes.
    /// </summary>
    private static bool OpaqueLook(string look) => look == Backdrop;

    [Theory]
    [MemberData(nameof(Cases))]
    public void First_shown(string name, DrawCommand[] commands, int first)
    {
        // The index needs its own check: an answer of 0 leaves the picture whole, so
        // AssertSamePicture alone would not notice a cover that was missed.
        Assert.True(first == DrawListCover.FirstShown(commands, Width, Height, OpaqueLook), name);
        AssertSamePicture(commands);
    }

    [Fact]
    public void Starting_at_the_cover_never_changes_a_pixel_of_random_frames()
    {
        var random = new Random(11);
        for (var frame = 0; frame < 400; frame++)
            AssertSamePicture(RandomFrame(random));
    }

    private static DrawCommand[] RandomFrame(Random random)
    {
        var commands = new List<DrawCommand>();
        var depth = 0;
        var count = random.Next(1, 30);
        for (var i = 0; i < count; i++)
        {
            // Gives half-pixel steps, from -3 to 42.5 across the width, so edges fall on pixel
            // centres as well as between pixels, and some rectangles start outside the window.
            float At(int most) => random.Next(-6, most * 2 + 6) / 2f;
            var (x, y) = (At(Width), At(Height));
            // One rectangle in three is about the window's size, since purely random ones would
            // seldom cover it. Some still fall short: X of -2 with a width of 41 ends at 39, one
            // pixel from the edge.
            var rect = random.Next(3) == 0
                ? new ScreenRect(random.Next(-2, 1), random.Next(-2, 1), Width + random.Next(-1, 3), Height + random.Next(-1, 3))
                : new ScreenRect(x, y, random.Next(0, Width), random.Next(0, Height));
            // One command in ten opens a clip. A roll of 1 closes one, but only while one is open;
            // otherwise it becomes a drawn command like the higher rolls.
            var kind = random.Next(10);
            if (kind == 0)
            {
                commands.Add(Clip(rect.X, rect.Y, rect.Width, rect.Height));
                depth++;
            }
            else if (kind == 1 && depth > 0)
            {
                commands.Add(Pop());
                depth--;
            }
            else
            {
                var c = Plain(rect.X, rect.Y, rect.Width, rect.Height);
                // Rolls 4 and 5 leave the quad plain and opaque. With the backdrop half of roll 1,
                // these are the ones that can cover; the others are translucent, turned, text or a
                // picture with possible holes.
                c = random.Next(6) switch
                {
                    0 => c with { Color = new Color32(1, 2, 3, 128) },
                    1 => c with { Look = random.Next(2) == 0 ? "panel" : Backdrop },
                    2 => c with { Rotation = 30 },
                    3 => c with { Kind = DrawKind.Text, Text = "字" },
                    _ => c,
                };
                commands.Add(c);
            }
        }
        // Closes the clips still open, so that pushes and pops balance in each random frame.
        while (depth-- > 0)
            commands.Add(Pop());
        return [.. commands];
    }

    // What each pixel shows: the commands painted over its centre inside the clips, from the last opaque plain
    // rectangle over it on. Turned quads and text count over their whole rectangle, which is enough to compare.
    private static void AssertSamePicture(DrawCommand[] commands)
    {
        var first = DrawListCover.FirstShown(commands, Width, Height, OpaqueLook);
        var all = Picture(commands, 0);
        var shown = Picture(commands, first);
        for (var p = 0; p < all.Length; p++)
            Assert.True(all[p].SequenceEqual(shown[p]), $"pixel {p % Width},{p / Width}: {string.Join(",", all[p])} became {string.Join(",", shown[p])}");
    }

    /// <summary>
    /// Returns one list per pixel, row by row, of the commands that show there. Entries are
    /// positions in the whole array even when the walk starts later, so the lists of two different
    /// starts can be compared directly.
    /// </summary>
    private static List<int>[] Picture(DrawCommand[] commands, int from)
    {
        var pixels = Enumerable.Range(0, Width * Height).Select(_ => new List<int>()).ToArray();
        // The stack starts empty wherever the walk begins, so a start inside an open clip would
        // lose that clip and show up as a difference. The guard on PopClip lets such a walk meet a
        // pop whose push was skipped.
        var clips = new Stack<ScreenRect>();
        for (var i = from; i < commands.Length; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(c.Rect);
                    continue;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                        clips.Pop();
                    continue;
            }
            // This restates the cover rule independently of DrawListCover. It says nothing of size
            // or clips, because hiding is decided here pixel by pixel.
            var opaquePlain = c.Kind == DrawKind.Quad && (c.Look is null || c.Look == Backdrop) && c.Texture is null && c.Color.a == 255 && c.Rotation == 0
                && (c.Fill == FillMethod.None || c.FillAmount >= 1);
            for (var p = 0; p < pixels.Length; p++)
            {
                // The index becomes a pixel centre: p = 85 is column 5 of row 2, so (5.5, 2.5).
                var (px, py) = (p % Width + 0.5f, p / Width + 0.5f);
                // A pixel has to lie in all open clips, so nested clips act as their intersection.
                if (!Inside(c.Rect, px, py) || clips.Any(k => !Inside(k, px, py)))
                    continue;
                // What lay below this pixel is hidden, so its entries go before the quad adds its
                // own. Without this, skipping covered commands would always look like a change.
                if (opaquePlain)
                    pixels[p].Clear();
                pixels[p].Add(i);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Left and top edges belong to the rectangle, right and bottom ones do not. Of two quads
    /// meeting at x = 20.5, only the right one holds that centre, and a rectangle of zero width
    /// holds none.
    /// </summary>
    private static bool Inside(ScreenRect r, float px, float py) => px >= r.X && px < r.Right && py >= r.Y && py < r.Bottom;

    /// <summary>
    /// Look, Texture, Rotation and Fill keep their defaults, so a case spoils the cover by setting
    /// just the one property it is about.
    /// </summary>
    private static DrawCommand Plain(float x, float y, float w, float h) =>
        new() { Kind = DrawKind.Quad, Rect = new ScreenRect(x, y, w, h), Color = new Color32(200, 100, 50) };

    private static DrawCommand Clip(float x, float y, float w, float h) => new() { Kind = DrawKind.PushClip, Rect = new ScreenRect(x, y, w, h) };

    private static DrawCommand Pop() => new() { Kind = DrawKind.PopClip };
}

/// <summary>
/// The verdict here comes from DrawListRenderer.PaintsWhole on looks resolved by name, so these
/// cases depend on the contents of looks.json and have to follow it when a listed look changes.
/// </summary>
public sealed class OpaqueLookTests
{
    private static readonly Desktop.Looks.LookTable Table =
        Desktop.Looks.LookTable.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Looks", "looks.json"));

    [Theory]
    [InlineData("interior_backdrop", true)]    // a building's inside hides the city
    [InlineData("ad", true)]                   // the video's black screen, its glyph drawn over it
    [InlineData("home/door_closed", true)]     // an opaque border around an opaque fill
    [InlineData("home/floor_major", false)]    // a pattern is drawn over the fill, but only inside
    [InlineData("road", false)]
    [InlineData("tree", false)]
    public void Pictures_that_paint_their_whole_rectangle_opaque(string look, bool whole) =>
        Assert.Equal(whole, DrawListRenderer.PaintsWhole(Table.Resolve(look)));
}
