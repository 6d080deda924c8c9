/*
 * Tests Toggle, ToggleGroup, Slider and Scrollbar through pointer input, the keyboard and direct
 * assignment. MakeToggle and MakeSlider wire the widgets up from plain images; change listeners
 * write to a list, so the tests can check the order and number of notifications as well as the
 * final state. The trees are laid out by a frame before the pointer is used, and expected values
 * follow from the 2/3 canvas scale.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ValueWidgetTests
{
    private static Toggle MakeToggle(Component parent, string name, Vector2 at, List<string> log)
    {
        var box = Image(parent, name, at, new Vector2(80, 80));
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = Image(box, "Checkmark", Vector2.Zero, new Vector2(50, 50));
        // The name goes into the entry so that toggles sharing one log can be told apart, as in "a
        // off" followed by "b on".
        toggle.onValueChanged.AddListener(on => log.Add($"{name} {(on ? "on" : "off")}"));
        return toggle;
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var toggle = MakeToggle(Canvas("Canvas"), "Music", Vector2.Zero, log);
        world.StepFrames(1);
        Assert.False(toggle.graphic!.enabled);

        world.Tap(world.Centre(toggle));
        Assert.True(toggle.isOn && toggle.graphic.enabled);
        world.Tap(world.Centre(toggle));
        // Turns the toggle on silently. The assignment after it changes nothing, so it does not
        // notify either, and the log keeps the two entries made by the taps.
        toggle.SetIsOnWithoutNotify(true);
        toggle.isOn = true;

        Assert.Equal(new[] { "Music on", "Music off" }, log);
        Assert.True(toggle.graphic.enabled);

        toggle.Select();                          // the keyboard's focus, not the click's
        world.PressKey(Engine.Input.Key.Space);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void Listener_may_turn_the_toggle_back_off_while_it_is_turning_on()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var toggle = MakeToggle(Canvas("Canvas"), "Auto", Vector2.Zero, log);
        // Added after the logging listener from MakeToggle, so "Auto on" is logged before this one
        // sets the toggle off and the nested change logs "Auto off". With the two swapped, the log
        // would read the other way round.
        toggle.onValueChanged.AddListener(on => { if (on) toggle.isOn = false; });
        world.StepFrames(1);

        world.Tap(world.Centre(toggle));

        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic!.enabled);
        Assert.Equal(new[] { "Auto on", "Auto off" }, log);
    }

    [Fact]
    public void Toggles_of_a_group_keep_one_on_and_the_one_on_stays_on_unless_switching_off_is_allowed()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var canvas = Canvas("Canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", new Vector2(-200, 0), log);
        var b = MakeToggle(canvas, "b", new Vector2(0, 0), log);
        var c = MakeToggle(canvas, "c", new Vector2(200, 0), log);
        foreach (var t in new[] { a, b, c }) t.group = group;
        // Set before the first frame, so the group must already hold at this point; it logs "a
        // on".
        a.isOn = true;
        world.StepFrames(1);

        world.Tap(world.Centre(b));
        // The second tap hits the toggle that is already on. The group refuses to leave none on,
        // so nothing is logged.
        world.Tap(world.Centre(b));
        Assert.Equal(new[] { "a on", "a off", "b on" }, log);
        Assert.Same(b, group.GetFirstActiveToggle());

        // Assignment from code obeys the group like a tap does: b goes off as c comes on.
        c.isOn = true;
        Assert.Equal(new[] { false, false, true }, new[] { a.isOn, b.isOn, c.isOn });

        // With this set, a tap on the active toggle may leave the group with none on.
        group.allowSwitchOff = true;
        world.Tap(world.Centre(c));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Copied_toggle_joins_its_templates_group_when_the_group_is_outside_the_copy()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var canvas = Canvas("Canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", new Vector2(-200, 0), log);
        a.group = group;
        a.isOn = true;
        // The group sits on the canvas, outside the copied object, so the copy must keep a
        // reference to that same group rather than to a copy of it.
        var copy = GameObject.Instantiate(a.gameObject, canvas.transform).GetComponent<Toggle>()!;
        world.StepFrames(1);

        copy.isOn = true;

        // Nothing here switches a off directly, so this holds only if the copy belongs to the same
        // group.
        Assert.False(a.isOn);
        Assert.Same(copy, group.GetFirstActiveToggle());
    }

    /// <summary>
    /// Builds a 600 x 40 bar with a fill and a handle, in a range from 0 to 100. Both areas stretch
    /// over the whole bar with no inset, so a position along the bar maps straight to a value.
    /// </summary>
    private static Slider MakeSlider(Component parent, out RectTransform fill)
    {
        var bar = Image(parent, "Volume", Vector2.Zero, new Vector2(600, 40));
        var slider = bar.gameObject.AddComponent<Slider>();
        var fillArea = Rect(bar, "Fill Area", Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        fill = Image(fillArea, "Fill", Vector2.Zero, Vector2.Zero).rectTransform;
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        // With no size of its own the fill is exactly as large as its anchors span, so the slider
        // can show a value by moving anchorMax.X alone: 25 of 100 gives 0.25.
        fill.sizeDelta = Vector2.Zero;
        var handleArea = Rect(bar, "Handle Slide Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = Image(handleArea, "Handle", Vector2.Zero, new Vector2(40, 0)).rectTransform;
        handle.anchorMin = new Vector2(0, 0);
        // Equal x anchors keep the handle 40 units wide while the slider moves both of them; the y
        // anchors 0 and 1 make it as tall as the bar.
        handle.anchorMax = new Vector2(0, 1);
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.maxValue = 100;
        return slider;
    }

    // The slider spans canvas x 660..1260, window x 440..840 at y 360.
    [Fact]
    public void Slider_jumps_to_a_press_and_follows_a_drag_from_the_first_move_within_its_range()
    {
        using var world = new TestWorld();
        var values = new List<float>();
        var slider = MakeSlider(Canvas("Canvas"), out var fill);
        slider.onValueChanged.AddListener(values.Add);
        world.StepFrames(1);

        // The bar is 400 pixels wide in the window, so (540 - 440) / 400 of 100 gives 25.
        world.PointerDown(new Vector2(540, 360));
        Assert.Equal(25f, slider.value, 3);
        Assert.Equal(0.25f, fill.anchorMax.X, 3);
        // Two pixels are half a unit. The value must follow at once, so a threshold before a drag
        // starts would fail here.
        world.PointerMove(new Vector2(542, 360));
        Assert.Equal(25.5f, slider.value, 3);
        world.PointerMove(new Vector2(740, 360));
        // Far outside the bar in both directions: the drag goes on and the value stops at 100. The
        // release at the same point adds no fifth entry to the list.
        world.PointerMove(new Vector2(2000, 500));
        world.PointerUp(new Vector2(2000, 500));

        Assert.Equal(100f, slider.value);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
        Assert.Equal(new[] { 25f, 25.5f, 75f, 100f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Theory]
    [InlineData("whole numbers round", true, 33.3f, 33f)]
    [InlineData("below the range", false, -5f, 0f)]
    [InlineData("above the range", false, 250f, 100f)]
    [InlineData("not a number", false, float.NaN, 0f)]
    public void Slider_value_is_kept_in_range(string why, bool whole, float set, float expected)
    {
        using var world = new TestWorld();
        var slider = MakeSlider(Canvas("Canvas"), out _);
        slider.wholeNumbers = whole;
        slider.value = set;
        // Compares exactly, which also catches a stored NaN, since NaN equals nothing.
        Assert.True(expected == slider.value, $"{why}: {slider.value}");
    }

    [Fact]
    public void Slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var world = new TestWorld();
        var slider = MakeSlider(Canvas("Canvas"), out _);
        slider.interactable = false;
        world.StepFrames(1);

        // The same path would take an interactable slider to 25 and then to 75.
        world.Drag(new Vector2(540, 360), new Vector2(740, 360));

        Assert.Equal(0f, slider.value);
    }

    [Fact]
    public void Scrollbar_handle_shows_value_and_size_moves_with_a_drag_and_pages_on_the_track()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var bar = Image(canvas, "Bar", Vector2.Zero, new Vector2(40, 600));
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        var area = Rect(bar, "Sliding Area", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        var handle = Image(area, "Handle", Vector2.Zero, Vector2.Zero).rectTransform;
        handle.sizeDelta = Vector2.Zero;
        scrollbar.direction = Scrollbar.Direction.BottomToTop;
        scrollbar.handleRect = handle;
        scrollbar.size = 0.25f;
        // The handle covers size = 0.25 of the track and value places it within the remaining
        // 0.75. At value 1 with BottomToTop its anchors run from 0.75 to 1.
        scrollbar.value = 1f;
        world.StepFrames(1);
        Assert.Equal((0.75f, 1f), (handle.anchorMin.Y, handle.anchorMax.Y));

        // Handle from canvas y 465..615 (window 310..210); drag its middle down by 75 canvas units of the 450 it can travel.
        var grab = world.Centre(handle);
        // 50 window pixels are 75 canvas units. The track is 600 units and the handle 150, which
        // leaves 450 to travel, so the value drops by 1/6 to about 0.833.
        world.Drag(grab, grab + new Vector2(0, 50));
        Assert.Equal(1f - 75f / 450f, scrollbar.value, 3);

        scrollbar.value = 1f;
        // On the track below the handle: one handle length down. The pointer jumps there while up, and that
        // travel must not count as a drag of the handle.
        world.Tap(new Vector2(640, 550));
        Assert.Equal(1f - 1f / 3f, scrollbar.value, 3);
    }
}
