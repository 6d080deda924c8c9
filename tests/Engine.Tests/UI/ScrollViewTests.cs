/*
 * Checks scrolling lists: clipping, dragging, the wheel, the scroll bar, elastic and inertial
 * movement, and content that changes size. Most tests start from MakeList, whose ten rows make
 * 1000 units of content in a 250-unit view, so 750 units are hidden and a normalized position is
 * the distance from the bottom divided by 750, with 1 at the top and 0 at the bottom. Drags are
 * given in window pixels, where 100 pixels are 150 canvas units. A world must exist before the
 * list is made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    private const float RowHeight = 100;
    private const float ViewHeight = 250;

    /// <summary>
    /// Holds what a test needs to reach after setup. Clicks records row names in order, which tells
    /// a tap from a drag that should not click.
    /// </summary>
    private sealed class List
    {
        public required ScrollRect Scroll;
        public required RectTransform Content;
        public readonly List<Button> Rows = new();
        public readonly List<string> Clicks = new();
    }

    /// <summary>A 400 x 250 view at the canvas centre (canvas y 415..665) over ten 100-unit rows laid out from the top.</summary>
    private static List MakeList(int rows = 10, bool withLayout = true)
    {
        var canvas = Canvas("Canvas");
        var root = Image(canvas, "Scroll", Vector2.Zero, new Vector2(400, ViewHeight));
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        var viewport = Rect(root, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect(viewport, "Content", Vector2.Zero, new Vector2(0, 0));
        // Anchored across the viewport's top edge with its pivot at the top, so the content grows
        // downward as rows are added and an unscrolled list shows its first row.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        var list = new List { Scroll = scroll, Content = content };
        if (withLayout)
        {
            // The group stacks the rows and the fitter makes the content as tall as they need. The
            // scroll range therefore follows the active rows without a test setting a height.
            content.gameObject.AddComponent<VerticalLayoutGroup>();
            content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        for (var i = 0; i < rows; i++)
        {
            // Declared inside the loop so that each row's click handler keeps its own name; the
            // loop variable is shared by all of them.
            var name = "row" + i;
            list.Rows.Add(Button(content, name, Vector2.Zero, new Vector2(400, RowHeight), () => list.Clicks.Add(name)));
        }
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        // With inertia off a list stops where the drag ends, so positions can be worked out
        // exactly. The inertia test switches it back on.
        scroll.inertia = false;
        return list;
    }

    /// <summary>
    /// Row 2 spans 200 to 300 units and the view ends at 250, so it is half visible, while row 3
    /// starts below the view. Row 3 exists and has a rectangle, but clipping must keep it from
    /// being hit as well as from being drawn.
    /// </summary>
    [Fact]
    public void Rows_outside_the_viewport_are_neither_drawn_nor_hit()
    {
        using var world = new TestWorld();
        var list = MakeList();
        world.StepFrames(1);

        var drawn = world.DrawnLooks();
        Assert.Contains("row2", drawn);     // partly inside
        Assert.DoesNotContain("row3", drawn);
        Assert.DoesNotContain("row9", drawn);
        Assert.Null(world.Context.Ui.Raycast(world.Centre(list.Rows[3])));
        // The centre of row 2 falls right on the view's lower edge, so the probe is moved 20
        // pixels up to land clearly inside.
        Assert.Equal("row2", world.Context.Ui.Raycast(world.Centre(list.Rows[2]) - new Vector2(0, 20))!.name);
        Assert.Equal(1f, list.Scroll.verticalNormalizedPosition);
    }

    /// <summary>
    /// The drag starts and ends with the button down over rows, so it must be claimed by the list
    /// rather than become a click. It moves the view to 150..400 units, which brings row 3 in and
    /// gives position 0.8.
    /// </summary>
    [Fact]
    public void Drag_scrolls_instead_of_clicking_the_row_it_started_on_and_a_tap_still_clicks()
    {
        using var world = new TestWorld();
        var list = MakeList();
        world.StepFrames(1);
        var row1 = world.Centre(list.Rows[1]);

        world.Drag(row1, row1 - new Vector2(0, 100));   // 150 canvas units up

        Assert.Empty(list.Clicks);
        Assert.Equal(1f - 150f / 750f, list.Scroll.verticalNormalizedPosition, 3);
        Assert.Contains("row3", world.DrawnLooks());

        world.Tap(world.Centre(list.Rows[2]));
        Assert.Equal(new[] { "row2" }, list.Clicks);
    }

    /// <summary>
    /// Each drag pushes further than the list can go: 300 pixels down when already at the top, or
    /// 3000 up when only 500 pixels of content are hidden.
    /// </summary>
    [Theory]
    [InlineData("pulled down at the top", 300f, 1f)]
    [InlineData("pushed far past the bottom", -3000f, 0f)]
    public void Clamped_list_never_shows_past_its_ends(string why, float windowDy, float expected)
    {
        using var world = new TestWorld();
        var list = MakeList();
        world.StepFrames(1);
        var from = world.Centre(list.Rows[0]);
        var edges = new List<float>();
        // Records the positions reported along the way, so a list that overshoots and then returns
        // is caught even if it ends in the right place.
        list.Scroll.onValueChanged.AddListener(p => edges.Add(p.Y));

        world.Drag(from, from + new Vector2(0, windowDy), steps: 6);
        world.StepFrames(30);

        Assert.True(MathF.Abs(expected - list.Scroll.verticalNormalizedPosition) < 1e-3, why);
        Assert.All(edges, y => Assert.InRange(y, -1e-3f, 1.001f));
    }

    /// <summary>
    /// The pointer is put over the list first, as the wheel acts on what lies beneath it. One notch
    /// moves 60 units, giving 0.92. Five notches back would be 300 units with only 60 left to the
    /// top, and 100 notches down exceed the whole range, so both stop at an end.
    /// </summary>
    [Fact]
    public void Wheel_scrolls_by_its_sensitivity_and_stops_at_the_ends()
    {
        using var world = new TestWorld();
        var list = MakeList();
        world.StepFrames(1);
        var over = world.Centre(list.Rows[1]);
        world.PointerMove(over);

        world.Context.Input.AddScroll(-1);
        world.StepFrames(1);
        Assert.Equal(1f - 60f / 750f, list.Scroll.verticalNormalizedPosition, 3);

        world.Context.Input.AddScroll(5);
        world.StepFrames(1);
        Assert.Equal(1f, list.Scroll.verticalNormalizedPosition, 3);

        world.Context.Input.AddScroll(-100);
        world.StepFrames(1);
        Assert.Equal(0f, list.Scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The list starts at the bottom, 750 units down. Hiding six rows leaves 400 units of content
    /// and only 150 to scroll, so it must move until its bottom edge meets the view's.
    /// </summary>
    [Fact]
    public void List_that_shrinks_while_scrolled_down_is_pulled_back_into_view()
    {
        using var world = new TestWorld();
        var list = MakeList();
        world.StepFrames(1);
        list.Scroll.verticalNormalizedPosition = 0;
        world.StepFrames(1);

        for (var i = 9; i >= 4; i--) list.Rows[i].gameObject.SetActive(false);
        world.StepFrames(1);
        Assert.Equal(0f, list.Scroll.verticalNormalizedPosition, 3);
        Assert.Equal(list.Scroll.viewport!.CanvasRect.y, list.Content.CanvasRect.y, 2);

        // One row of 100 units is now shorter than the view and there is nothing to scroll. The
        // top edges are compared because the bottom ones can no longer meet.
        list.Rows[1].gameObject.SetActive(false);
        list.Rows[2].gameObject.SetActive(false);
        list.Rows[3].gameObject.SetActive(false);
        world.StepFrames(1);
        Assert.Equal(list.Scroll.viewport.CanvasRect.yMax, list.Content.CanvasRect.yMax, 2);   // a short list rests at the top
    }

    /// <summary>
    /// The link works both ways: moving the list sets the bar's value, and setting the bar's value
    /// moves the list. The bar's size is the visible share, 250 / 1000.
    /// </summary>
    [Fact]
    public void Scroll_bar_shows_the_visible_share_follows_the_list_and_moves_it()
    {
        using var world = new TestWorld();
        var list = MakeList();
        // A child of the scroll object rather than of the masked viewport, and placed to the right
        // of the 400-unit view, so the mask does not clip it.
        var bar = Image(list.Scroll, "Scrollbar", new Vector2(220, 0), new Vector2(20, ViewHeight));
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        // Makes value 1 the top of the bar, which matches the list's normalized position.
        scrollbar.direction = Scrollbar.Direction.BottomToTop;
        list.Scroll.verticalScrollbar = scrollbar;
        world.StepFrames(1);
        Assert.Equal((0.25f, 1f), (scrollbar.size, scrollbar.value));

        list.Scroll.verticalNormalizedPosition = 0.5f;
        world.StepFrames(1);
        Assert.Equal(0.5f, scrollbar.value, 3);

        scrollbar.value = 0f;
        world.StepFrames(1);
        Assert.Equal(0f, list.Scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The pointer travels 200 pixels, or 300 units. Moving one for one would give 1.4, so a value
    /// between 1.05 and 1.4 shows that the list gives way but resists.
    /// </summary>
    [Fact]
    public void Elastic_list_springs_back_after_being_pulled_past_its_top()
    {
        using var world = new TestWorld();
        var list = MakeList();
        list.Scroll.movementType = ScrollRect.MovementType.Elastic;
        world.StepFrames(1);
        var from = world.Centre(list.Rows[0]);

        world.PointerDown(from);
        world.PointerMove(from + new Vector2(0, 100));
        world.PointerMove(from + new Vector2(0, 200));
        // Read while the button is still held, since the spring pulls the list back once it is
        // released.
        var pulled = list.Scroll.verticalNormalizedPosition;
        world.PointerUp(from + new Vector2(0, 200));
        world.StepFrames(60);

        Assert.True(pulled > 1.05f, $"a pull past the top shows beyond it ({pulled})");
        Assert.True(pulled < 1f + 300f / 750f, "but less than the pointer travelled");
        Assert.Equal(1f, list.Scroll.verticalNormalizedPosition, 2);
    }

    /// <summary>
    /// The list must keep moving the way it was dragged, toward smaller values, and later come to a
    /// full stop. Velocity is compared with exactly zero, so a glide that only fades without ending
    /// would fail.
    /// </summary>
    [Fact]
    public void Released_drag_glides_on_with_inertia_and_stays_within_bounds()
    {
        using var world = new TestWorld();
        var list = MakeList();
        list.Scroll.inertia = true;
        world.StepFrames(1);
        var from = world.Centre(list.Rows[1]);

        world.Drag(from, from - new Vector2(0, 60), steps: 3);
        var released = list.Scroll.verticalNormalizedPosition;
        world.StepFrames(10);
        var gliding = list.Scroll.verticalNormalizedPosition;
        world.StepFrames(300);

        Assert.True(gliding < released, $"{gliding} after {released}");
        Assert.InRange(list.Scroll.verticalNormalizedPosition, 0f, gliding);
        Assert.Equal(Vector2.Zero, list.Scroll.velocity);
    }

    /// <summary>
    /// Two rows fit in the view, so the range comes wholly from the eight added afterwards. Setting
    /// the position has to bring the layout up to date first; no frame runs before the checks, and
    /// a stale height would leave the list at the top.
    /// </summary>
    [Fact]
    public void List_filled_in_this_frame_scrolls_to_the_bottom_at_once()
    {
        using var world = new TestWorld();
        var list = MakeList(rows: 2);
        world.StepFrames(1);
        for (var i = 2; i < 10; i++) Button(list.Content, "row" + i, Vector2.Zero, new Vector2(400, RowHeight));

        list.Scroll.verticalNormalizedPosition = 0;

        Assert.Equal(list.Scroll.viewport!.CanvasRect.y, list.Content.CanvasRect.y, 2);
        Assert.Equal(1000f, list.Content.rect.height, 2);
    }

    /// <summary>
    /// The cells make 1000 units in a 400-unit view, leaving 600 to scroll, with 0 at the left end.
    /// No viewport is set, so the root, which carries the mask, serves as the view.
    /// </summary>
    [Fact]
    public void Horizontal_row_scrolls_sideways_by_drag_and_wheel_from_its_left_end()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var root = Image(canvas, "Row", Vector2.Zero, new Vector2(400, 120));
        root.gameObject.AddComponent<RectMask2D>();
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        var content = Rect(root, "Content", Vector2.Zero, new Vector2(1000, 0));
        // Pinned to the left edge and stretched over the full height, with the pivot on the left,
        // so an unscrolled row starts at its first cell.
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 0.5f);
        content.gameObject.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < 10; i++) Image(content, "cell" + i, Vector2.Zero, new Vector2(100, 100));
        scroll.content = content;
        scroll.vertical = false;
        scroll.inertia = false;
        world.StepFrames(1);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
        var centre = world.Centre(root);

        world.Drag(centre, centre - new Vector2(100, 40));   // 150 canvas units left; the vertical part is ignored
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(0f, content.anchoredPosition.Y);

        // One notch up moves 60 of the 600 units back toward the left, from 0.25 to 0.15.
        world.Context.Input.AddScroll(1);
        world.StepFrames(1);
        Assert.Equal(0.15f, scroll.horizontalNormalizedPosition, 3);
    }
}
