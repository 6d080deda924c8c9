/*
 * Covers a text field: focus by click, typing, filtering, the caret, and the ways an edit ends.
 * MakeField puts a field with label and placeholder on a canvas and writes its events to one list,
 * so a test can check their kind, text and order together. Characters go in through Type and
 * editing keys through PressKey. The tests step a frame after MakeField and tap the field before
 * they type.
 */
using System.Numerics;
using Engine.Input;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Field
    {
        public required InputField Input;
        public required Text Label;
        public required Text Placeholder;
        public readonly List<string> Events = new();
    }

    private static Field MakeField(InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var canvas = Canvas("Canvas");
        var box = Image(canvas, "Amount", Vector2.Zero, new Vector2(500, 80));
        var input = box.gameObject.AddComponent<InputField>();
        var label = Rect(box, "Text", Vector2.Zero, new Vector2(480, 70)).gameObject.AddComponent<Text>();
        var placeholder = Rect(box, "Placeholder", Vector2.Zero, new Vector2(480, 70)).gameObject.AddComponent<Text>();
        placeholder.text = "请输入";
        input.textComponent = label;
        input.placeholder = placeholder;
        input.contentType = type;
        input.characterLimit = limit;
        var f = new Field { Input = input, Label = label, Placeholder = placeholder };
        // The listeners are added after the setup, so nothing raised by setting the type or limit
        // is logged.
        input.onValueChanged.AddListener(t => f.Events.Add("value " + t));
        input.onSubmit.AddListener(t => f.Events.Add("submit " + t));
        input.onEndEdit.AddListener(t => f.Events.Add("end " + t));
        // Canvas objects wake at once; the layers are sorted at the first frame.
        return f;
    }

    private static void Type(TestWorld world, string text)
    {
        world.Context.Input.TypeText(text);
        // The field takes up typed text during a frame, so callers can check the result as soon as
        // this returns.
        world.StepFrames(1);
    }

    [Fact]
    public void Click_focuses_typing_appends_backspace_removes_and_the_placeholder_hides_while_there_is_text()
    {
        using var world = new TestWorld();
        var f = MakeField();
        world.StepFrames(1);
        Assert.True(f.Placeholder.enabled);

        world.Tap(world.Centre(f.Input));
        Assert.True(f.Input.isFocused);
        Type(world, "ab");
        Type(world, "c");
        world.PressKey(Key.Backspace);

        Assert.Equal("ab", f.Input.text);
        Assert.Equal("ab", f.Label.text);
        Assert.False(f.Placeholder.enabled);
        // The two characters handed over in one call raise one event each. The second "value ab"
        // comes from Backspace.
        Assert.Equal(new[] { "value a", "value ab", "value abc", "value ab" }, f.Events);
    }

    [Fact]
    public void Keyboard_axes_read_zero_while_typing_so_the_player_does_not_walk()
    {
        using var world = new TestWorld();
        var f = MakeField();
        world.StepFrames(1);
        world.Tap(world.Centre(f.Input));

        // A stays held through the whole test and is bound to the left. The axis reads 0 only
        // because the field is being edited; once Enter ends the edit, the same held key gives -1.
        world.KeyDown(Key.A);
        world.Context.Input.TypeText("a");
        world.StepFrames(1);
        Assert.Equal(0f, Engine.Input.Input.GetAxisRaw("Horizontal"));
        Assert.True(world.Context.Ui.IsEditingText);

        world.PressKey(Key.Enter);
        Assert.Equal(-1f, Engine.Input.Input.GetAxisRaw("Horizontal"));
        world.KeyUp(Key.A);
    }

    /// <summary>
    /// The last case shows that the filter runs before the limit: 1a2b3c4 becomes 123, whereas
    /// cutting to three characters first would leave 1a2 and then only 12.
    /// </summary>
    [Theory]
    [InlineData("integer keeps digits and a leading minus", InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData("integer refuses a decimal point", InputContentType.IntegerNumber, 0, "3.5", "35")]
    [InlineData("decimal keeps one point", InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData("decimal may start with minus and point", InputContentType.DecimalNumber, 0, "-.5", "-.5")]
    [InlineData("alphanumeric drops the rest", InputContentType.Alphanumeric, 0, "a b_c1！", "abc1")]
    [InlineData("standard drops line breaks and tabs", InputContentType.Standard, 0, "锦\t程\n1\r", "锦程1")]
    [InlineData("limit stops further typing", InputContentType.Standard, 4, "123456", "1234")]
    [InlineData("limit counts after the filter", InputContentType.IntegerNumber, 3, "1a2b3c4", "123")]
    public void Typed_text_is_filtered_and_limited(string why, InputContentType type, int limit, string typed, string expected)
    {
        using var world = new TestWorld();
        var f = MakeField(type, limit);
        world.StepFrames(1);
        world.Tap(world.Centre(f.Input));

        // One character per frame, so each is judged against the text already there: the second
        // point in 1.2.3 is refused because the first is in place.
        foreach (var ch in typed) Type(world, ch.ToString());
        Assert.True(expected == f.Input.text, $"{why}: {f.Input.text}");

        // A second field, never focused, gets the whole string in one assignment and must end with
        // the same text.
        var code = MakeField(type, limit);
        code.Input.text = typed;
        Assert.True(expected == code.Input.text, $"{why}, set by code: {code.Input.text}");
    }

    [Fact]
    public void Caret_keys_move_where_typing_and_deleting_happen()
    {
        using var world = new TestWorld();
        var f = MakeField();
        world.StepFrames(1);
        world.Tap(world.Centre(f.Input));

        // The caret is at 3 after ace. Left and d give acde with the caret at 3, two more Lefts
        // take it to 1, and b gives abcde with the caret at 2.
        Type(world, "ace");
        world.PressKey(Key.Left);
        Type(world, "d");
        world.PressKey(Key.Left);
        world.PressKey(Key.Left);
        Type(world, "b");
        Assert.Equal(("abcde", 2), (f.Input.text, f.Input.caretPosition));
        // Home and Delete take the a in front of the caret's new place, giving bcde; End and
        // Backspace take the e, leaving bcd with the caret at 3.
        world.PressKey(Key.Home);
        world.PressKey(Key.Delete);
        world.PressKey(Key.End);
        world.PressKey(Key.Backspace);

        Assert.Equal(("bcd", 3), (f.Input.text, f.Input.caretPosition));
    }

    [Fact]
    public void Enter_submits_and_ends_escape_puts_back_the_text_and_a_press_elsewhere_ends_the_edit()
    {
        using var world = new TestWorld();
        var f = MakeField();
        f.Input.text = "10";
        // Drops whatever the assignment above logged, so the list starts with the typing.
        f.Events.Clear();
        world.StepFrames(1);
        var at = world.Centre(f.Input);

        world.Tap(at);
        // After the tap the caret is at the end, so 0 turns 10 into 100.
        Type(world, "0");
        world.PressKey(Key.Enter);
        Assert.False(f.Input.isFocused);
        Assert.Equal(new[] { "value 100", "submit 100", "end 100" }, f.Events);

        f.Events.Clear();
        world.Tap(at);
        Type(world, "5");
        // Escape goes back to 100, the text this edit began with, and not to the earlier 10. The
        // return counts as a value change, and the edit ends without a submit.
        world.PressKey(Key.Escape);
        Assert.Equal(new[] { "value 1005", "value 100", "end 100" }, f.Events);

        f.Events.Clear();
        world.Tap(at);
        Type(world, "1");
        // A press away from the field keeps the typed 1 and ends the edit, also without a submit.
        world.Tap(new Vector2(5, 5));
        Assert.Equal(new[] { "value 1001", "end 1001" }, f.Events);
        Assert.False(world.Context.Input.AxesSuppressed);
    }

    [Fact]
    public void Typed_tags_show_as_typed_and_passwords_show_stars()
    {
        using var world = new TestWorld();
        var f = MakeField();
        f.Input.text = "<b>x</b>";
        world.StepFrames(1);
        // The tags must reach the layout as plain characters; read as markup, they would leave
        // only x in the line.
        Assert.Equal("<b>x</b>", f.Label.GetLayout().lines[0].text);

        // Masking affects the label alone: one star for each of the eight characters, while text
        // keeps what was entered.
        f.Input.contentType = InputContentType.Password;
        Assert.Equal("********", f.Label.text);
        Assert.Equal("<b>x</b>", f.Input.text);
    }

    [Fact]
    public void Read_only_field_takes_the_focus_but_no_typing()
    {
        using var world = new TestWorld();
        var f = MakeField();
        f.Input.readOnly = true;
        world.StepFrames(1);
        world.Tap(world.Centre(f.Input));

        Type(world, "abc");

        Assert.True(f.Input.isFocused);
        Assert.Equal("", f.Input.text);
    }

    [Fact]
    public void Caret_is_drawn_at_the_caret_while_focused()
    {
        using var world = new TestWorld();
        var f = MakeField();
        world.StepFrames(1);
        world.Tap(world.Centre(f.Input));
        Type(world, "abc");
        world.PressKey(Key.Left);

        var commands = world.Context.BuildDrawList().Commands;
        // Single fails on a second text run, so this also requires the placeholder to be hidden.
        var run = commands.Single(c => c.Kind == Engine.Rendering.DrawKind.Text);
        var caret = commands.Single(c => c.Kind == Engine.Rendering.DrawKind.Quad && c.Look is null);
        // After Left the caret stands between b and c, so its offset is the width of ab, measured
        // with the size and weight of the drawn run.
        var before = world.Context.TextMeasurer.Measure("ab", run.FontSize, run.Bold).X;

        Assert.Equal(run.Rect.X + before, caret.Rect.X, 2);
        Assert.Equal(run.Rect.Y, caret.Rect.Y, 2);

        // Ending the edit takes the caret away, so no quad without a look may be left.
        world.PressKey(Key.Enter);
        Assert.DoesNotContain(world.Context.BuildDrawList().Commands, c => c.Kind == Engine.Rendering.DrawKind.Quad && c.Look is null);
    }
}
