/*
 * Checks the positions and sizes that layout groups, grids and size fitters give to the rectangles
 * under a canvas. The tests build a small tree, let frames run so that the layout pass happens,
 * and compare the result, mostly through Place, which measures a child from its group's top-left
 * corner. The last test instead settles the layout first, makes one change to the tree and forces
 * a pass within the same frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A child's rectangle as (left, top, width, height) measured from the group's top-left corner.</summary>
    private static (float left, float top, float width, float height) Place(RectTransform group, RectTransform child)
    {
        var g = group.CanvasRect;
        var c = child.CanvasRect;
        // Canvas y grows upwards, so the distance from the top is the difference of the two yMax
        // edges. Rounding lets whole tuples be compared without float noise.
        return (MathF.Round(c.x - g.x, 2), MathF.Round(g.yMax - c.yMax, 2), MathF.Round(c.width, 2), MathF.Round(c.height, 2));
    }

    [Fact]
    public void Vertical_group_stacks_active_children_from_the_top_with_padding_and_spacing()
    {
        using var world = new TestWorld();
        var panel = Rect(Canvas("Canvas"), "Panel", Vector2.Zero, new Vector2(400, 600));
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(left: 10, top: 20);
        group.spacing = 5;
        var a = Rect(panel, "a", Vector2.Zero, new Vector2(100, 50));
        // With a height of 999 it would push b far down if inactive children took up room.
        var hidden = Rect(panel, "hidden", Vector2.Zero, new Vector2(100, 999));
        hidden.gameObject.SetActive(false);
        var ignored = Rect(panel, "ignored", new Vector2(7, 7), new Vector2(30, 30));
        ignored.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var b = Rect(panel, "b", Vector2.Zero, new Vector2(120, 80));
        world.StepFrames(1);

        Assert.Equal((10f, 20f, 100f, 50f), Place(panel, a));
        // 20 of padding, 50 for a and 5 of spacing make 75. The hidden and ignored children add
        // neither height nor spacing.
        Assert.Equal((10f, 75f, 120f, 80f), Place(panel, b));
        Assert.Equal(new Vector2(7, 7), ignored.anchoredPosition);
    }

    [Fact]
    public void Horizontal_group_that_controls_and_expands_widths_shares_the_room_left_over()
    {
        using var world = new TestWorld();
        var bar = Rect(Canvas("Canvas"), "Bar", Vector2.Zero, new Vector2(600, 100));
        var group = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        group.childControlHeight = true;
        group.childForceExpandHeight = true;
        var tabs = new List<RectTransform>();
        foreach (var (name, width) in new[] { ("t0", 100f), ("t1", 200f), ("t2", 0f) })
        {
            // The group controls width and height, so this starting size of 10 by 10 must be
            // overwritten in both directions.
            var t = Rect(bar, name, Vector2.Zero, new Vector2(10, 10));
            t.gameObject.AddComponent<LayoutElement>().preferredWidth = width;
            tabs.Add(t);
        }
        world.StepFrames(1);

        // 300 preferred, 300 left over split evenly.
        Assert.Equal((0f, 0f, 200f, 100f), Place(bar, tabs[0]));
        // It starts where t0 ends and gets its preferred 200 plus a share of 100. The next one
        // prefers 0 and has only its share.
        Assert.Equal((200f, 0f, 300f, 100f), Place(bar, tabs[1]));
        Assert.Equal((500f, 0f, 100f, 100f), Place(bar, tabs[2]));
    }

    [Fact]
    public void Grid_fills_rows_of_fixed_columns_and_a_fitter_sizes_a_list_to_its_rows()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var grid = Rect(canvas, "Grid", Vector2.Zero, new Vector2(400, 400));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100);
        g.spacing = new Vector2(10, 10);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 3;
        // The cells start at 1 by 1, so their final size can only come from cellSize.
        var cells = Enumerable.Range(0, 5).Select(i => Rect(grid, "c" + i, Vector2.Zero, new Vector2(1, 1))).ToList();

        var list = Rect(canvas, "List", Vector2.Zero, new Vector2(300, 10));
        var v = list.gameObject.AddComponent<VerticalLayoutGroup>();
        v.spacing = 10;
        v.padding = RectOffset.All(5);
        // The fitter takes the height the group prefers for its rows, padding and spacing
        // included, in place of the starting 10.
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Rect(list, "r" + i, Vector2.Zero, new Vector2(300, 40));
        world.StepFrames(1);

        // With three columns, index 4 is the second cell of the second row, and one step is 100
        // plus 10 of spacing in either direction.
        Assert.Equal((110f, 110f, 100f, 100f), Place(grid, cells[4]));
        Assert.Equal((220f, 0f, 100f, 100f), Place(grid, cells[2]));
        Assert.Equal(5 + 40 * 3 + 10 * 2 + 5, list.rect.height, 2);
    }

    [Fact]
    public void Label_in_a_fitted_element_sizes_it_to_the_text()
    {
        using var world = new TestWorld();
        var bubble = Rect(Canvas("Canvas"), "Bubble", Vector2.Zero, new Vector2(10, 10));
        var label = bubble.gameObject.AddComponent<Text>();
        label.fontSize = 40;
        label.text = "你好";
        // The fitter sits on the same object as the text, so the text's own measured size counts
        // and no layout group is needed.
        var fitter = bubble.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        world.StepFrames(1);

        Assert.Equal(80f, bubble.rect.width, 1);   // two wide characters of 40 units
        Assert.Equal(48f, bubble.rect.height, 1);  // one line of 1.2 x 40
    }

    [Theory]
    [InlineData("group added")]
    [InlineData("group enabled")]
    [InlineData("panel shown")]
    [InlineData("panel moved onto the canvas")]
    [InlineData("canvas added above it")]
    [InlineData("fitter added")]
    public void A_change_to_the_tree_after_a_layout_pass_is_laid_out_by_the_next(string change)
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var panel = Rect(canvas, "Panel", Vector2.Zero, new Vector2(400, 600));
        // A root that is no canvas: nothing beneath it is laid out.
        var elsewhere = new GameObject("elsewhere", ui: true);
        // These two cases start off the canvas, where the group is present and enabled but does
        // not yet run.
        if (change is "panel moved onto the canvas" or "canvas added above it") panel.SetParent(elsewhere.transform, false);
        var a = Rect(panel, "a", Vector2.Zero, new Vector2(100, 50));
        var b = Rect(panel, "b", Vector2.Zero, new Vector2(120, 80));
        var group = change == "group added" ? null : panel.gameObject.AddComponent<VerticalLayoutGroup>();
        if (change == "group enabled") group!.enabled = false;
        if (change == "panel shown") panel.gameObject.SetActive(false);
        // Settles the layout before the change, so the later pass can only give new positions if
        // the change itself is noticed.
        world.StepFrames(2);
        // Without a layout b stays in the middle of the panel: (400 - 120) / 2 = 140 and (600 -
        // 80) / 2 = 260. In the fitter case the group already runs, so b lies directly under a, at
        // 50.
        Assert.Equal(change == "fitter added" ? (0f, 50f, 120f, 80f) : (140f, 260f, 120f, 80f), Place(panel, b));

        switch (change)
        {
            case "group added": panel.gameObject.AddComponent<VerticalLayoutGroup>(); break;
            case "group enabled": group!.enabled = true; break;
            case "panel shown": panel.gameObject.SetActive(true); break;
            case "panel moved onto the canvas": panel.SetParent(canvas.transform, false); break;
            // The panel itself is not touched here; only the root above it changes, and the group
            // below must still be laid out.
            case "canvas added above it": elsewhere.AddComponent<Canvas>(); break;
            case "fitter added": panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize; break;
        }
        // Within the frame, as code reading sizes after a change does.
        world.Context.Ui.ForceUpdateLayout();
        Assert.Equal((0f, 0f, 100f, 50f), Place(panel, a));
        Assert.Equal((0f, 50f, 120f, 80f), Place(panel, b));
        // Only the fitter resizes the panel, to 50 + 80 = 130; a group alone moves the children
        // and leaves the height at 600.
        Assert.Equal(change == "fitter added" ? 130f : 600f, panel.rect.height, 1);
    }
}
