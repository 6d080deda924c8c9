/*
 * Checks where the keyboard focus goes on Tab, direction keys, clicks and the opening and closing
 * of panels, and how it is drawn. Presses makes buttons that log their own name, so a test can
 * tell which one a key reached. Scope answers the UI's questions: which root holds the focus,
 * whether direction keys move it, and where it starts. The panel tests change Scope.Root together
 * with the panel's active state, then let a frame run so that the UI takes up the new root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class FocusNavigationTests
{
    private static readonly Vector2 Size = new(200, 100);

    private sealed class Presses
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// The buttons share one size, so position alone decides reading order and the nearest
        /// neighbour.
        /// </summary>
        public Button Make(Component parent, string name, float x, float y) => Button(parent, name, new Vector2(x, y), Size, () => Log.Add(name));
    }

    /// <summary>A scope given by the test: a root, whether the direction keys move the focus, and a default.</summary>
    private sealed class Scope : IFocusScopeProvider
    {
        /// <summary>
        /// Null means that no panel holds the focus, so buttons anywhere on the canvas can have it.
        /// </summary>
        public GameObject? Root;
        public bool DirectionKeys = true;
        public Func<GameObject?, Selectable?> Default = _ => null;
        public FocusScope CurrentFocusScope() => new(Root, DirectionKeys);
        public Selectable? DefaultFocus(GameObject? root) => Default(root);
    }

    /// <summary>
    /// Gives null when nothing has the focus, so a lost focus fails a comparison instead of
    /// throwing.
    /// </summary>
    private static string? Focused(TestWorld world) => world.Context.Ui.focused?.gameObject.name;

    /// <summary>
    /// Shift must be down before Tab and is let go afterwards, so that it does not affect later
    /// keys.
    /// </summary>
    private static void ShiftTab(TestWorld world)
    {
        world.KeyDown(Key.LeftShift);
        world.PressKey(Key.Tab);
        world.KeyUp(Key.LeftShift);
    }

    [Fact]
    public void A_click_leaves_no_keyboard_focus_so_Enter_and_Space_press_nothing_afterwards()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var button = presses.Make(Canvas("Canvas"), "EndToday", 0, 0);
        world.StepFrames(1);

        // The tap accounts for the single log entry. Had it left the focus on the button, Enter
        // and Space would have added more.
        world.Tap(world.Centre(button));
        world.PressKey(Key.Enter);
        world.PressKey(Key.Space);

        Assert.Equal(new[] { "EndToday" }, presses.Log);
        Assert.Null(world.Context.Ui.focused);
    }

    [Fact]
    public void Tab_goes_through_the_shown_buttons_in_reading_order_and_wraps_and_Shift_Tab_goes_back()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        // Made out of order, and the second row's right button sits a little higher than its left one.
        presses.Make(canvas, "BottomRight", 300, -190);
        presses.Make(canvas, "TopRight", 300, 200);
        // Its centre is 10 below that of BottomRight, little against a height of 100, so the two
        // count as one row and the left one comes first.
        presses.Make(canvas, "BottomLeft", -300, -200);
        presses.Make(canvas, "TopLeft", -300, 200);
        // This button and the next two must be passed over: one is inactive, one is not
        // interactable and one lies far off the screen.
        presses.Make(canvas, "Hidden", 0, 0).gameObject.SetActive(false);
        presses.Make(canvas, "Disabled", 0, -400).interactable = false;
        presses.Make(canvas, "OffScreen", 3000, 0);
        world.StepFrames(1);

        var seen = new List<string?>();
        // Four buttons remain, so the fifth Tab shows the wrap from BottomRight to TopLeft.
        // Shift+Tab then wraps the other way.
        for (var i = 0; i < 5; i++)
        {
            world.PressKey(Key.Tab);
            seen.Add(Focused(world));
        }
        ShiftTab(world);
        seen.Add(Focused(world));

        Assert.Equal(new[] { "TopLeft", "TopRight", "BottomLeft", "BottomRight", "TopLeft", "BottomRight" }, seen);
        world.PressKey(Key.Enter);
        Assert.Equal(new[] { "BottomRight" }, presses.Log);
    }

    /// <summary>
    /// Wide stands at x 700. Both top buttons are 300 higher, but TopRight is 400 to the side and
    /// TopLeft 1000, so TopRight is the nearest. Where nothing lies in the direction pressed, the
    /// focus stays.
    /// </summary>
    [Theory]
    [InlineData("right of top left", "TopLeft", Key.Right, "TopRight")]
    [InlineData("D is right", "TopLeft", Key.D, "TopRight")]
    [InlineData("down of top right", "TopRight", Key.Down, "BottomRight")]
    [InlineData("S is down", "TopRight", Key.S, "BottomRight")]
    [InlineData("up of bottom left", "BottomLeft", Key.Up, "TopLeft")]
    [InlineData("up from the far one goes to the nearest above", "Wide", Key.Up, "TopRight")]
    [InlineData("nothing further left stays", "TopLeft", Key.Left, "TopLeft")]
    [InlineData("nothing further up stays", "TopRight", Key.W, "TopRight")]
    public void Direction_keys_move_to_the_nearest_element_that_way(string why, string from, Key key, string expected)
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var all = new[]
        {
            presses.Make(canvas, "TopLeft", -300, 200), presses.Make(canvas, "TopRight", 300, 200),
            presses.Make(canvas, "BottomLeft", -300, -100), presses.Make(canvas, "BottomRight", 300, -100),
            presses.Make(canvas, "Wide", 700, -100),
        };
        world.StepFrames(1);
        all.Single(b => b.name == from).Select();

        world.PressKey(key);

        Assert.True(expected == Focused(world), $"{why}: focus on {Focused(world)}");
    }

    [Fact]
    public void Direction_keys_leave_the_focus_alone_when_the_scope_gives_them_to_something_else()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var left = presses.Make(canvas, "Left", -300, 0);
        presses.Make(canvas, "Right", 300, 0);
        // Root stays null, so only the direction keys are switched off; Tab still goes from Left
        // to Right.
        world.Context.Ui.FocusScopeProvider = new Scope { DirectionKeys = false };
        world.StepFrames(1);
        left.Select();

        world.PressKey(Key.Right);
        Assert.Equal("Left", Focused(world));
        world.PressKey(Key.Tab);
        Assert.Equal("Right", Focused(world));
    }

    [Fact]
    public void An_opened_panel_takes_the_focus_keeps_Tab_inside_and_gives_the_focus_back_when_it_closes()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var hud = presses.Make(canvas, "HudButton", -600, 300);
        var panel = Rect(canvas, "Panel", Vector2.Zero, new Vector2(800, 600));
        var first = presses.Make(panel, "First", -200, 0);
        presses.Make(panel, "Second", 200, 0);
        var dialog = Rect(canvas, "Dialog", Vector2.Zero, new Vector2(400, 300));
        presses.Make(dialog, "Yes", 0, 0);
        panel.gameObject.SetActive(false);
        dialog.gameObject.SetActive(false);
        // The default is the first element in the root's own order. Without a root there is none,
        // so a focus that comes back after closing must have been remembered.
        var scope = new Scope { Default = root => root is null ? null : world.Context.Ui.FocusOrder(root)[0] };
        world.Context.Ui.FocusScopeProvider = scope;
        world.StepFrames(1);
        hud.Select();

        panel.gameObject.SetActive(true);
        scope.Root = panel.gameObject;
        // The UI notices the new root during this frame. HudButton lies outside it, so the focus
        // moves to the default.
        world.StepFrames(1);
        Assert.Equal("First", Focused(world));
        world.PressKey(Key.Tab);
        world.PressKey(Key.Tab);
        Assert.Equal("First", Focused(world));   // the HUD button outside the panel is skipped
        // Moves off the default, so that the later return to Second can only come from memory and
        // not from Default.
        world.PressKey(Key.Right);
        Assert.Equal("Second", Focused(world));

        dialog.gameObject.SetActive(true);
        scope.Root = dialog.gameObject;
        world.StepFrames(1);
        Assert.Equal("Yes", Focused(world));

        // Each level remembers its own focus: closing the dialog brings back Second in the panel,
        // and closing the panel brings back HudButton.
        dialog.gameObject.SetActive(false);
        scope.Root = panel.gameObject;
        world.StepFrames(1);
        Assert.Equal("Second", Focused(world));   // where it was in the panel

        panel.gameObject.SetActive(false);
        scope.Root = null;
        world.StepFrames(1);
        Assert.Equal("HudButton", Focused(world));
        Assert.Same(first.transform.parent, panel);
    }

    [Fact]
    public void Focus_lost_in_a_panel_goes_to_the_default_and_a_panel_opened_by_the_mouse_returns_to_no_focus()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var hud = presses.Make(canvas, "HudButton", -600, 300);
        var panel = Rect(canvas, "Panel", Vector2.Zero, new Vector2(800, 600));
        var first = presses.Make(panel, "First", -200, 0);
        var second = presses.Make(panel, "Second", 200, 0);
        panel.gameObject.SetActive(false);
        var scope = new Scope { Default = root => root is null ? null : world.Context.Ui.FocusOrder(root)[0] };
        world.Context.Ui.FocusScopeProvider = scope;
        // Panel and root change inside the click handler, during the tap, and First has the focus
        // by the time Tap returns.
        hud.onClick.AddListener(() => { panel.gameObject.SetActive(true); scope.Root = panel.gameObject; });
        // The focused element vanishes while its panel stays open, so the default is asked again
        // and gives the first button still shown, Second.
        first.onClick.AddListener(() => first.gameObject.SetActive(false));
        world.StepFrames(1);

        world.Tap(world.Centre(hud));
        Assert.Equal("First", Focused(world));
        world.PressKey(Key.Enter);                 // hides itself
        Assert.Equal("Second", Focused(world));

        panel.gameObject.SetActive(false);
        // The mouse press on HudButton left no keyboard focus to remember, so closing the panel
        // restores none and does not focus HudButton.
        scope.Root = null;
        world.StepFrames(1);
        Assert.Null(world.Context.Ui.focused);
        Assert.Equal(new[] { "HudButton", "First" }, presses.Log);
        Assert.NotNull(second);
    }

    [Fact]
    public void Focus_given_by_code_to_an_element_behind_the_open_panel_goes_back_into_the_panel()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var door = presses.Make(canvas, "Door", -600, 300);
        var panel = Rect(canvas, "Panel", Vector2.Zero, new Vector2(800, 600));
        presses.Make(panel, "Leave", 0, -200);
        world.Context.Ui.FocusScopeProvider = new Scope
        {
            Root = panel.gameObject,
            Default = root => root is null ? null : world.Context.Ui.FocusOrder(root)[0],
        };
        world.StepFrames(1);
        Assert.Equal("Leave", Focused(world));

        // Select can name an element outside the root, but the focus is back in the panel before
        // Enter acts, so Leave is pressed and Door is not.
        door.Select();
        world.PressKey(Key.Enter);

        Assert.Equal(new[] { "Leave" }, presses.Log);
    }

    [Fact]
    public void The_keyboard_focus_is_drawn_as_a_ring_around_its_element_and_a_mouse_press_removes_it()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var a = presses.Make(canvas, "A", -300, 0);
        var b = presses.Make(canvas, "B", 300, 0);
        world.StepFrames(1);
        Assert.Empty(Ring(world));

        world.PressKey(Key.Tab);
        var ring = Ring(world);
        var rect = world.Context.Ui.ScreenRectOf((RectTransform)a.transform)!.Value;
        Assert.NotEmpty(ring);
        // Taking the outermost edges over all the quads makes the check independent of how many
        // pieces form the ring.
        Assert.True(ring.Min(r => r.X) < rect.X && ring.Max(r => r.Right) > rect.Right, "the ring goes round the button");
        Assert.True(ring.Min(r => r.Y) < rect.Y && ring.Max(r => r.Bottom) > rect.Bottom, "the ring goes round the button");
        // The focused button takes the hover state although the test has not moved the pointer
        // onto it.
        Assert.Equal(PressState.Hover, a.CurrentState);

        // The press reaches B, yet B gets no ring either: a mouse press ends the keyboard focus
        // instead of moving it.
        world.Tap(world.Centre(b));
        Assert.Empty(Ring(world));
        Assert.Equal(new[] { "B" }, presses.Log);
    }

    /// <summary>
    /// Builds a new draw list on each call and keeps the quads that have no look and carry the
    /// ring's colour. The colour matters because a text caret is also a quad without a look.
    /// </summary>
    private static List<ScreenRect> Ring(TestWorld world) =>
        world.Context.BuildDrawList().Commands
            .Where(c => c.Kind == DrawKind.Quad && c.Look is null && c.Color == UiSystem.FocusRingColor)
            .Select(c => c.Rect).ToList();

    [Fact]
    public void A_text_field_keeps_its_arrow_keys_and_Tab_leaves_it()
    {
        using var world = new TestWorld();
        var presses = new Presses();
        var canvas = Canvas("Canvas");
        var field = Image(canvas, "Field", new Vector2(-300, 0), new Vector2(400, 80)).gameObject.AddComponent<InputField>();
        var label = Rect(field, "Text", Vector2.Zero, new Vector2(400, 80)).gameObject.AddComponent<Text>();
        field.textComponent = label;
        presses.Make(canvas, "Ok", 300, 0);
        world.StepFrames(1);
        world.Tap(world.Centre(field));
        world.Context.Input.TypeText("ab");
        world.StepFrames(1);

        // The caret stands at 2, behind ab. Right finds nothing further and Left takes it to 1; if
        // the keys moved the focus, Right would have gone to Ok.
        world.PressKey(Key.Right);
        world.PressKey(Key.Left);
        Assert.True(field.isFocused);
        Assert.Equal(1, field.caretPosition);
        world.PressKey(Key.Tab);
        Assert.Equal("Ok", Focused(world));
    }
}
