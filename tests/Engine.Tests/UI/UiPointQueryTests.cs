/*
 * Checks the UI's point queries on trees built with UiFixture. One test stacks images on two
 * canvases and compares the hit list with the single hit; the other sends a point from an element
 * to the window and back. Both run a frame after building the tree and before they query it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>The queries a drag-and-drop needs: every element under a point in hit order, and window pixels to an
/// element's own space and back.</summary>
public class UiPointQueryTests
{
    [Fact]
    public void Raycast_all_lists_every_target_under_the_point_topmost_first_and_leaves_out_the_rest()
    {
        using var world = new TestWorld();
        var low = Canvas("Low", sortingOrder: 1);
        var high = Canvas("High", sortingOrder: 5);
        var under = Image(low, "Under", Vector2.Zero, new Vector2(400, 400));
        var back = Image(high, "Back", Vector2.Zero, new Vector2(300, 300));
        var front = Image(back, "Front", Vector2.Zero, new Vector2(100, 100));
        // Ghost and Hidden lie exactly over Front, so only the raycastTarget flag and the inactive
        // state can keep them out of the hits.
        var ghost = Image(back, "Ghost", Vector2.Zero, new Vector2(100, 100));
        ghost.raycastTarget = false;
        var hidden = Image(back, "Hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.gameObject.SetActive(false);
        var aside = Image(high, "Aside", new Vector2(600, 0), new Vector2(50, 50));
        world.StepFrames(1);

        var hits = world.Context.Ui.RaycastAll(world.Centre(front));

        Assert.Equal(["Front", "Back", "Under"], hits.Select(h => h.name));
        Assert.Equal(front.gameObject, world.Context.Ui.Raycast(world.Centre(front)));
        Assert.DoesNotContain(aside.gameObject, hits);
        // Under reaches 200 units from the centre and Back 150, so x = 180 lies on Under alone.
        var besideBack = world.Context.Ui.LocalPointToScreen((RectTransform)under.transform, new Vector2(180, 0))!.Value;
        Assert.Equal(["Under"], world.Context.Ui.RaycastAll(besideBack).Select(h => h.name));
    }

    [Fact]
    public void Window_pixels_map_to_an_elements_own_space_and_back()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var box = Rect(canvas, "Box", new Vector2(200, -100), new Vector2(300, 120));
        // The scale of 2 shows that the conversion takes the element's own scale into account as
        // well as the canvas's 2/3.
        box.localScale = new Vector3(2, 2, 1);
        world.StepFrames(1);
        var ui = world.Context.Ui;

        var centre = world.CentreOf(box);
        Assert.Equal(Vector2.Zero, ui.ScreenToLocalPoint(box, centre)!.Value, new Vector2Comparer(0.01f));
        var p = new Vector2(40, 25);
        // One local unit is 2 * 2/3 = 4/3 pixels, so (40, 25) lands about 53.3 pixels right of the
        // centre and 33.3 above it. Window y grows downwards, hence the smaller Y.
        var screen = ui.LocalPointToScreen(box, p)!.Value;
        Assert.True(screen.Y < centre.Y, "up in the element is up in the window");
        Assert.Equal(p, ui.ScreenToLocalPoint(box, screen)!.Value, new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// a constant is the one choice that fits.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
