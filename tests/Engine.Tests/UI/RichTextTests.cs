/*
 * Checks rich text from markup to placed lines. The parser tests turn text into runs and compare
 * them through Describe, which writes the runs as one string so that a table row can hold the
 * whole expected result. The label tests put a Text component on a canvas in a TestWorld, step one
 * frame and then read either the draw list or the label's layout. Those results are in window
 * pixels, while font sizes and rectangles are set in canvas units, so expected values are scaled.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Each run as "[text #colour size=N b i u align=X]", only what it sets.</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" ", runs.Select(r =>
    {
        // The text goes in untouched, spaces included, which is why a bold run "bold " reads as
        // "[bold  b]" with two spaces.
        var parts = new List<string> { r.text };
        // An opaque colour is written with six upper-case digits and a translucent one with eight,
        // so #ff8800 comes back as #FF8800 and #00FF0080 keeps its alpha.
        if (r.color is { } c) parts.Add(c.ToHex());
        // The invariant culture keeps the expected strings the same on machines that use a decimal
        // comma.
        if (r.size is { } s) parts.Add("size=" + s.ToString(CultureInfo.InvariantCulture));
        if (r.bold) parts.Add("b");
        if (r.italic) parts.Add("i");
        if (r.underline) parts.Add("u");
        if (r.align is { } a) parts.Add("align=" + a);
        return "[" + string.Join(" ", parts) + "]";
    }));

    /// <summary>
    /// Malformed or unknown tags stay as text, while a closing tag that matches nothing open is
    /// dropped. "&lt;color=nope&gt;x&lt;/color&gt;" shows both: the opening tag is kept as typed
    /// and its closing tag vanishes. A dropped tag does not split the run either, so "a&lt;/b&gt;b"
    /// is one run, and a stretch with no text makes none.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain", "[plain]")]
    [InlineData("hex colour", "a<color=#FF0000>b</color>c", "[a] [b #FF0000] [c]")]
    [InlineData("hex with alpha", "<color=#00FF0080>x</color>", "[x #00FF0080]")]
    [InlineData("lower-case hex", "<color=#ff8800>x</color>", "[x #FF8800]")]
    [InlineData("named colour", "<color=yellow>x</color>", "[x #FFFF00]")]
    [InlineData("quoted colour", "<color=\"red\">x</color>", "[x #FF0000]")]
    [InlineData("size", "<size=60>锦程年华启动中......</size>", "[锦程年华启动中...... size=60]")]
    [InlineData("size around colour", "<size=40><color=#FFD700>+100</color></size>元", "[+100 #FFD700 size=40] [元]")]
    [InlineData("nested styles", "<b>a<i>b</i></b><u>c</u>", "[a b] [b b i] [c u]")]
    [InlineData("upper-case tags", "<B>x</B>y", "[x b] [y]")]
    [InlineData("align", "<align=right>r</align>", "[r align=Right]")]
    [InlineData("nested colours", "<color=red>a<color=blue>b</color>c</color>", "[a #FF0000] [b #0000FF] [c #FF0000]")]
    [InlineData("unclosed tag styles to the end", "<b>bold <color=red>to the end", "[bold  b] [to the end #FF0000 b]")]
    [InlineData("stray closing tags are dropped", "a</b>b</color>c</size>", "[abc]")]
    [InlineData("closing the wrong kind is dropped", "<b>a</i>b", "[ab b]")]
    [InlineData("unknown tag stays as typed", "<foo>x</foo>", "[<foo>x</foo>]")]
    [InlineData("bad colour stays as typed", "<color=nope>x</color>", "[<color=nope>x]")]
    [InlineData("bad size stays as typed", "<size=-5>x", "[<size=-5>x]")]
    [InlineData("bad hex length stays as typed", "<color=#FFF>x", "[<color=#FFF>x]")]
    [InlineData("lone angle brackets", "1 < 2 > 0", "[1 < 2 > 0]")]
    [InlineData("angle bracket before a tag", "a<<b>c", "[a<] [c b]")]
    [InlineData("empty brackets", "<>x", "[<>x]")]
    [InlineData("empty styled stretch makes no run", "<b></b>x", "[x]")]
    [InlineData("empty text", "", "")]
    public void Tags_style_runs_and_anything_else_stays_text(string why, string text, string expected)
    {
        // Compared by hand rather than with Assert.Equal so that the failure message can name the
        // case as well as the runs it got.
        Assert.True(expected == Describe(RichTextParser.Parse(text)), $"{why}: got {Describe(RichTextParser.Parse(text))}");
    }

    /// <summary>
    /// Known tags go, but "&lt;x&gt;" is not a tag the parser knows, so the player sees it and it
    /// has to stay.
    /// </summary>
    [Fact]
    public void StripTags_gives_what_the_player_reads()
    {
        Assert.Equal("金币 +5 <x>", RichTextParser.StripTags("<color=#FFD700>金币</color> <b>+5</b> <x>"));
    }

    /// <summary>
    /// A colour tag replaces the label's colour but not its alpha: the two alphas multiply, so 128
    /// x 128 / 255 gives 64 for the red run. A size tag is in canvas units like fontSize, so 60
    /// becomes 40 pixels.
    /// </summary>
    [Fact]
    public void Label_draws_each_run_in_its_colour_faded_by_the_label_alpha_and_size_in_canvas_units()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var label = Rect(canvas, "Label", Vector2.Zero, new Vector2(800, 200)).gameObject.AddComponent<Text>();
        label.text = "a<color=#FF000080>b</color><size=60>c</size>";
        label.fontSize = 30;
        label.color = new Color32(255, 255, 255, 128);
        world.StepFrames(1);

        var runs = world.Context.BuildDrawList().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.Equal(new[] { "a", "b", "c" }, runs.Select(r => r.Text));
        Assert.Equal(new Color32(255, 255, 255, 128), runs[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 64), runs[1].Color);
        Assert.Equal(20f, runs[0].FontSize, 3);     // 30 canvas units at 2/3
        Assert.Equal(40f, runs[2].FontSize, 3);
        Assert.Equal(runs[0].Rect.Bottom, runs[2].Rect.Bottom, 3);   // smaller runs sit on the line's bottom
    }

    /// <summary>
    /// The label itself is left-aligned, so the first line can only end at the right edge through
    /// its tag.
    /// </summary>
    [Fact]
    public void Align_tag_aligns_its_line_and_the_label_wraps_to_its_width()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var label = Rect(canvas, "Label", Vector2.Zero, new Vector2(600, 400)).gameObject.AddComponent<Text>();
        label.alignment = TextAnchor.UpperLeft;
        label.fontSize = 40;
        label.text = "<align=right>右</align>\n一二三四五六七八九十一二三四五六七八九十";
        world.StepFrames(1);

        var layout = label.GetLayout();

        Assert.Equal(TextAlign.Right, layout.lines[0].align);
        Assert.Equal(layout.lines[0].x + layout.lines[0].width, 600 * layout.pixelsPerUnit, 1);
        // Twenty characters of 40 units need 800 units and at most 15 fit in 600, so the second
        // paragraph takes at least two lines below the tagged one.
        Assert.True(layout.lines.Count >= 3, "twenty wide characters of 40 units wrap in 600 units");
        Assert.All(layout.lines, l => Assert.True(l.width <= 600 * layout.pixelsPerUnit + 0.5f));
    }

    /// <summary>
    /// The share is the part of the unused height that lies above the text: none at the top, half
    /// in the middle and all of it at the bottom. Line positions count down from the rectangle's
    /// top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperCenter, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    public void Text_sits_at_the_top_middle_or_bottom_of_its_rectangle(TextAnchor anchor, float share)
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var label = Rect(canvas, "Label", Vector2.Zero, new Vector2(600, 400)).gameObject.AddComponent<Text>();
        label.alignment = anchor;
        label.fontSize = 40;
        label.text = "一行";
        world.StepFrames(1);

        var layout = label.GetLayout();

        var free = 400 * layout.pixelsPerUnit - layout.height;
        // Without spare height the three anchors would give the same position and the test would
        // prove nothing.
        Assert.True(free > 0);
        Assert.Equal(free * share, layout.lines[0].y, 1);
    }
}
