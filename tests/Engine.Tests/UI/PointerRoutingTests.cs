/*
 * Checks which UI element a pointer reaches and what follows from it: clicks, presses, hover and
 * keyboard focus. Each test opens a TestWorld first, because the fixture helpers and new
 * GameObjects take no world argument, then builds canvases, steps a frame, sends input at window
 * positions and compares a log of names or a raycast result with what it expects. Window y grows
 * downward, and window pixels are two thirds of a canvas unit at the starting window size. Clicks
 * gathers button clicks in order, and HoverLog does the same for enter and exit events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// In canvas units: 300 x 200 covers 200 x 133 window pixels, which is what the pixel offsets
    /// in the tests below are chosen against.
    /// </summary>
    private static readonly Vector2 Size = new(300, 200);

    /// <summary>
    /// Collects clicks across a test's buttons in one list, so an assertion checks order and count
    /// as well as which button was hit. A click that should not have happened shows up as an extra
    /// entry.
    /// </summary>
    private sealed class Clicks
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Without a position and size the button lands at its parent's centre at the shared size.
        /// Buttons made that way on two canvases cover each other exactly, so only layering decides
        /// which one is hit.
        /// </summary>
        public Button Make(Component parent, string name, Vector2? at = null, Vector2? size = null) =>
            Button(parent, name, at ?? Vector2.Zero, size ?? Size, () => Log.Add(name));
    }

    /// <summary>
    /// The high canvas is created first, so creation order alone would favour the low one. With
    /// orders 5 and 1 the tap reaches onHigh, and after low rises to 10 it reaches onLow.
    /// </summary>
    [Fact]
    public void Higher_sorting_order_wins_whatever_the_wake_order_and_equal_orders_go_to_the_later_canvas()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var high = Canvas("High", sortingOrder: 5);
        var low = Canvas("Low", sortingOrder: 1);
        clicks.Make(high, "onHigh");
        var lowButton = clicks.Make(low, "onLow");
        world.StepFrames(1);
        var at = world.Centre(lowButton);

        world.Tap(at);
        low.sortingOrder = 10;
        world.Tap(at);
        // Both canvases are now at 5, and the tie goes to low because it was created after high.
        low.sortingOrder = 5;
        world.Tap(at);

        Assert.Equal(new[] { "onHigh", "onLow", "onLow" }, clicks.Log);
    }

    /// <summary>
    /// The offsets are window pixels. The first button reaches 100 pixels either side of its
    /// centre, and the second starts about 33 pixels right of that centre, so +40 lies in both and
    /// -80 only in the first. The child reaches about 33 pixels from the parent's centre, so +80 is
    /// clear of it but still on the parent.
    /// </summary>
    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var canvas = Canvas("Canvas");
        var first = clicks.Make(canvas, "first");
        clicks.Make(canvas, "second", new Vector2(100, 0));
        var parent = clicks.Make(canvas, "parent", new Vector2(0, 400));
        clicks.Make(parent, "child", new Vector2(0, 0), new Vector2(100, 100));
        world.StepFrames(1);

        world.Tap(world.Centre(first) + new Vector2(40, 0));    // where both overlap
        world.Tap(world.Centre(first) - new Vector2(80, 0));    // only the first
        world.Tap(world.Centre(parent));                        // the child sits on its parent
        world.Tap(world.Centre(parent) + new Vector2(80, 0));   // the parent beside its child

        Assert.Equal(new[] { "second", "first", "child", "parent" }, clicks.Log);
        Assert.Equal("child", world.Context.Ui.Raycast(world.Centre(parent))!.name);
    }

    /// <summary>
    /// Both buttons cover the same spot and the cover is on the higher canvas, so "below" can only
    /// be logged if the named change takes the cover out of hit testing. An unchanged cover would
    /// log "cover" instead.
    /// </summary>
    [Theory]
    [InlineData("hidden object")]
    [InlineData("raycast target off")]
    [InlineData("canvas group not blocking")]
    [InlineData("disabled image")]
    public void Pointer_passes_through_what_cannot_be_hit_to_the_element_below(string why)
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var under = Canvas("Under", sortingOrder: 0);
        var over = Canvas("Over", sortingOrder: 1);
        var below = clicks.Make(under, "below");
        var cover = clicks.Make(over, "cover");
        switch (why)
        {
            case "hidden object": cover.gameObject.SetActive(false); break;
            case "raycast target off": cover.GetComponent<Image>()!.raycastTarget = false; break;
            // The group is added to the canvas object, not to the button, so this row also checks
            // that the setting reaches the elements beneath it.
            case "canvas group not blocking": over.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "disabled image": cover.GetComponent<Image>()!.enabled = false; break;
        }
        world.StepFrames(1);

        world.Tap(world.Centre(below));

        Assert.Equal(new[] { "below" }, clicks.Log);
    }

    /// <summary>
    /// The counterpart of a group that does not block raycasts: here the cover still takes the hit
    /// but its button ignores it. The log stays empty because the press does not fall through to
    /// "below", and the pointer still counts as over the UI.
    /// </summary>
    [Fact]
    public void Element_in_a_group_that_is_not_interactable_still_blocks_the_pointer()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var under = Canvas("Under", sortingOrder: 0);
        var over = Canvas("Over", sortingOrder: 1);
        var below = clicks.Make(under, "below");
        clicks.Make(over, "cover");
        over.gameObject.AddComponent<CanvasGroup>().interactable = false;
        world.StepFrames(1);

        world.Tap(world.Centre(below));

        Assert.Empty(clicks.Log);
        Assert.True(world.Context.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// A click needs both ends of the press on one button, but the pointer may wander in between.
    /// The two buttons are 800 canvas units apart, and the empty point is 300 pixels below the
    /// centre of a, whose lower edge is only about 67 pixels down.
    /// </summary>
    [Fact]
    public void Click_needs_press_and_release_over_the_same_button()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var canvas = Canvas("Canvas");
        var a = clicks.Make(canvas, "a", new Vector2(-400, 0));
        var b = clicks.Make(canvas, "b", new Vector2(400, 0));
        world.StepFrames(1);
        var empty = world.Centre(a) + new Vector2(0, 300);

        world.PointerDown(world.Centre(a));
        world.PointerUp(world.Centre(b));
        // The reverse mismatch: a press that began on nothing must not become a click when it ends
        // on a button.
        world.PointerDown(empty);
        world.PointerUp(world.Centre(a));
        Assert.Empty(clicks.Log);

        world.PointerDown(world.Centre(a));
        world.PointerMove(empty);
        Assert.False(a.IsHovered);
        // Coming back with the button still held restores the pressed look, so leaving only
        // suspends the press. The release then clicks, and the state falls back to Hover since the
        // pointer is still there.
        world.PointerMove(world.Centre(a) + new Vector2(5, 0));
        Assert.Equal(Engine.Rendering.PressState.Pressed, a.CurrentState);
        world.PointerUp(world.Centre(a) + new Vector2(5, 0));
        Assert.Equal(new[] { "a" }, clicks.Log);
        Assert.Equal(Engine.Rendering.PressState.Hover, a.CurrentState);
    }

    /// <summary>
    /// The icon is a child drawn over the middle of the button, so the pointer lands on the icon
    /// first. The click has to be passed up to the parent that handles it.
    /// </summary>
    [Fact]
    public void Press_on_a_label_inside_a_button_clicks_the_button()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var canvas = Canvas("Canvas");
        var button = clicks.Make(canvas, "ok");
        var icon = Image(button, "Icon", Vector2.Zero, new Vector2(60, 60));
        world.StepFrames(1);

        world.Tap(world.Centre(icon));

        Assert.Equal(new[] { "ok" }, clicks.Log);
    }

    /// <summary>
    /// Follows one event system through its life: current is null before it exists, answers while
    /// it is active and is null again once its object is switched off. In between, Enter clicks the
    /// selected button although the pointer has moved off it to the window's corner.
    /// </summary>
    [Fact]
    public void Event_system_answers_for_its_world_whether_the_pointer_is_over_the_UI_and_moves_the_focus()
    {
        using var world = new TestWorld();
        Assert.Null(EventSystem.current);
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var clicks = new Clicks();
        var button = clicks.Make(Canvas("Canvas"), "ok");
        world.StepFrames(1);

        world.PointerMove(world.Centre(button));
        Assert.True(EventSystem.current!.IsPointerOverGameObject());
        world.PointerMove(new Vector2(2, 2));
        Assert.False(events.IsPointerOverGameObject());

        events.SetSelectedGameObject(button.gameObject);
        world.PressKey(Engine.Input.Key.Enter);
        Assert.Equal(new[] { "ok" }, clicks.Log);
        Assert.Same(button.gameObject, events.currentSelectedGameObject);

        // The second world has no event system of its own, so current must be null there even
        // though the first world's is still active.
        using (var other = new TestWorld()) Assert.Null(EventSystem.current);
        events.gameObject.SetActive(false);
        Assert.Null(EventSystem.current);
    }

    // A tap whose press and release both arrive between two frames: queued, the press gets a frame and the
    // release the next, so the button is clicked once; two taps in one frame are two clicks.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Button_changes_queued_between_two_frames_each_get_a_frame_and_click(int taps, int clicked)
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var button = clicks.Make(Canvas("Canvas"), "button");
        world.StepFrames(1);
        var at = world.Centre(button);
        // Parks the pointer away from the button, so the click can only come from the position
        // carried by the queued changes.
        world.Context.Input.MovePointer(new Vector2(5, 5));
        for (var i = 0; i < taps; i++)
        {
            world.Context.Input.QueueButton(at, true);
            world.Context.Input.QueueButton(at, false);
        }

        // One frame takes just the first press: the button is held and nothing has been clicked
        // yet.
        world.StepFrames(1);
        Assert.Empty(clicks.Log);
        Assert.True(world.Context.Input.PointerDown);
        // Each tap queues two changes. With two taps that makes four, one of which is already
        // taken, so four more frames empty the queue with one to spare.
        world.StepFrames(2 * taps);

        Assert.Equal(Enumerable.Repeat("button", clicked), clicks.Log);
        Assert.Equal(0, world.Context.Input.QueuedButtonChanges);
        Assert.False(world.Context.Input.PointerDown);
    }

    /// <summary>
    /// Three changes are queued but only two frames run. The first release changes nothing and is
    /// passed over, which leaves one frame for the press and one for the release that clicks.
    /// </summary>
    [Fact]
    public void A_queued_release_while_the_button_is_already_up_takes_no_frame()
    {
        using var world = new TestWorld();
        var clicks = new Clicks();
        var button = clicks.Make(Canvas("Canvas"), "button");
        world.StepFrames(1);
        var at = world.Centre(button);
        world.Context.Input.QueueButton(at, false);
        world.Context.Input.QueueButton(at, true);
        world.Context.Input.QueueButton(at, false);
        world.StepFrames(2);
        Assert.Equal(new[] { "button" }, clicks.Log);
    }

    /// <summary>
    /// Sits on the hover target and records enter and exit in order. The tests read the last entry,
    /// which is null if the pointer has never entered.
    /// </summary>
    private sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
    }

    /// <summary>
    /// The pointer is placed once and then left still, so any hover change must come from the UI,
    /// window or camera changing around it. Each row flips the state: a target hovered before is
    /// lost, and one not hovered before is gained.
    /// </summary>
    [Theory]
    [InlineData("shown", false)]
    [InlineData("hidden", true)]
    [InlineData("destroyed", true)]
    [InlineData("moved away", true)]
    [InlineData("grown under the pointer", false)]
    [InlineData("scaled away", true)]
    [InlineData("raycast target on", false)]
    [InlineData("group blocks again", false)]
    [InlineData("covering canvas raised", true)]
    [InlineData("window resized", true)]
    [InlineData("world canvas's object moved", true)]
    [InlineData("camera moved", true)]
    [InlineData("camera zoomed out", true)]
    [InlineData("world canvas scaled down", true)]
    public void A_change_to_the_ui_under_a_still_pointer_updates_the_hover(string change, bool hoveredBefore)
    {
        using var world = new TestWorld();
        var cam = MainCamera(Vector2.Zero);
        var inWorld = change is "world canvas's object moved" or "camera moved" or "camera zoomed out" or "world canvas scaled down";
        var holder = new GameObject("holder");
        var canvas = Canvas("Canvas", sortingOrder: 1);
        // Only the camera and world canvas rows put the canvas in the world. Its holder lets a row
        // move the parent rather than the canvas itself.
        if (inWorld)
        {
            canvas.transform.SetParent(holder.transform, false);
            ((RectTransform)canvas.transform).sizeDelta = new Vector2(400, 400);
            canvas.worldSpace = true;
        }
        var group = Rect(canvas, "group", Vector2.Zero, new Vector2(400, 400));
        var target = Image(group, "target", Vector2.Zero, new Vector2(200, 200));
        var hover = target.gameObject.AddComponent<HoverLog>();
        var cover = Canvas("Cover", sortingOrder: 0);
        Image(cover, "cover", Vector2.Zero, new Vector2(4000, 4000));
        // The cover is far larger than the target but starts one order below it, so it takes the
        // pointer only once its order is raised to 2. In the other rows it is inactive, so leaving
        // the target means being over nothing.
        cover.gameObject.SetActive(change == "covering canvas raised");
        world.StepFrames(1);
        // Right of the target's centre: a target shrunk about its centre or a window made narrower loses it.
        var at = world.Centre(target) + new Vector2(world.Context.Ui.ScreenRectOf((RectTransform)target.transform)!.Value.Width * 0.4f, 0);
        // These rows first put the target into a state where it is missed. This comes after the
        // pointer position is measured: with the width at 200 the offset is 80 units, well outside
        // a target shrunk to 20, whereas measuring after the shrink would give 8 units and a hit.
        switch (change)
        {
            case "shown": target.gameObject.SetActive(false); break;
            case "grown under the pointer": ((RectTransform)target.transform).sizeDelta = new Vector2(20, 20); break;
            case "raycast target on": target.raycastTarget = false; break;
            case "group blocks again": group.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }
        world.PointerMove(at);
        world.StepFrames(3);
        Assert.Equal(hoveredBefore, world.Context.Ui.IsPointerOverUi && hover.Log.LastOrDefault() == "enter");

        switch (change)
        {
            case "shown": target.gameObject.SetActive(true); break;
            case "hidden": target.gameObject.SetActive(false); break;
            case "destroyed": GameObject.Destroy(target.gameObject); break;
            case "moved away": ((RectTransform)target.transform).anchoredPosition = new Vector2(0, 300); break;
            case "grown under the pointer": ((RectTransform)target.transform).sizeDelta = new Vector2(200, 200); break;
            // Half scale leaves 50 units either side of the centre, and the pointer is 80 units
            // out.
            case "scaled away": target.transform.localScale = new Vector3(0.5f, 0.5f, 1); break;
            case "raycast target on": target.raycastTarget = true; break;
            case "group blocks again": group.gameObject.GetComponent<CanvasGroup>()!.blocksRaycasts = true; break;
            case "covering canvas raised": cover.sortingOrder = 2; break;
            case "window resized": world.Context.Screen.height = 360; world.Context.Screen.width = 640; break;
            // Moving the holder right and moving the camera left both shift the target to the
            // right on screen, away from the pointer.
            case "world canvas's object moved": holder.transform.position = new Vector3(5, 0, 0); break;
            case "camera moved": cam.transform.position = new Vector3(-5, 0, -10); break;
            case "camera zoomed out": cam.orthographicSize = 20; break;
            case "world canvas scaled down": canvas.worldScale = 0.0025f; break;
        }
        // Destruction is given a second frame to take effect, while the other changes must show in
        // the hover after a single one.
        world.StepFrames(change == "destroyed" ? 2 : 1);
        // A hidden or destroyed target hears no exit; the pointer is then over nothing.
        if (change is "hidden" or "destroyed") Assert.False(world.Context.Ui.IsPointerOverUi);
        else Assert.Equal(hoveredBefore ? "exit" : "enter", hover.Log.LastOrDefault());
    }

    /// <summary>
    /// Both images are centred on the same point, so the name returned tells which canvas is on
    /// top. For example, Inner within Outer counts as 0 and loses to Top at 5, but sorting on its
    /// own at 9 it wins. Top at 10 beats that 9 as a root and loses to it once inside Outer.
    /// </summary>
    [Theory]
    [InlineData("nested canvas sorts on its own", "top", "inner")]
    [InlineData("nested canvas stops sorting on its own", "inner", "top")]
    [InlineData("top canvas disabled", "top", "none")]
    [InlineData("top canvas moved under the outer one", "top", "inner")]
    [InlineData("top canvas taken out of the outer one", "inner", "top")]
    public void Layers_follow_changes_to_which_canvases_sort_on_their_own(string change, string before, string after)
    {
        using var world = new TestWorld();
        var outer = Canvas("Outer", sortingOrder: 0);
        var inner = Rect(outer, "Inner", Vector2.Zero, new Vector2(600, 600)).gameObject.AddComponent<Canvas>();
        inner.sortingOrder = 9;
        // Inner draws within Outer (order 0) unless it sorts on its own (order 9); Top is a root at 5, or at 10 where
        // it moves into or out of Outer, where it then draws at Outer's order.
        inner.overrideSorting = change is not ("nested canvas sorts on its own" or "top canvas disabled");
        Image(inner, "inner", Vector2.Zero, new Vector2(300, 300));
        var top = Canvas("Top", sortingOrder: change.Contains("outer one") ? 10 : 5);
        Image(top, "top", Vector2.Zero, new Vector2(300, 300));
        if (change == "top canvas taken out of the outer one") top.transform.SetParent(outer.transform, false);
        world.StepFrames(1);
        // The centre of the 1280 x 720 window, where both images lie.
        var at = new Vector2(640, 360);
        Assert.Equal(before, world.Context.Ui.Raycast(at)?.name ?? "none");

        switch (change)
        {
            case "nested canvas sorts on its own": inner.overrideSorting = true; break;
            case "nested canvas stops sorting on its own": inner.overrideSorting = false; break;
            case "top canvas disabled": top.enabled = false; break;
            case "top canvas moved under the outer one": top.transform.SetParent(outer.transform, false); break;
            case "top canvas taken out of the outer one": top.transform.SetParent(null, false); break;
        }
        // With Top disabled, Inner would be the next hit. Hiding it as well leaves nothing, so a
        // disabled canvas that still took hits would show up.
        if (change == "top canvas disabled") inner.gameObject.SetActive(false);
        // Asked before any frame has run, then again after one: the new layering must apply at
        // once and must not be undone by the frame's own update.
        Assert.Equal(after, world.Context.Ui.Raycast(at)?.name ?? "none");
        world.StepFrames(1);
        Assert.Equal(after, world.Context.Ui.Raycast(at)?.name ?? "none");
    }
}
