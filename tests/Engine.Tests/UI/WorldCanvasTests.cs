/*
 * Tests canvases that live in the world: where the main camera puts them in the window, when they
 * draw and which canvas gets the pointer. House builds the shared scene of a sprite with a button
 * above it, and its Fixture counts the clicks. Most tests add a MainCamera and run a frame before
 * they measure or tap; one leaves the camera out on purpose. Expected pixels come from
 * PixelsPerWorldUnit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class WorldCanvasTests
{
    // Camera at the origin, half height 5: 72 window pixels per world unit, the origin at (640, 360).
    private const float PixelsPerWorldUnit = 72f;

    private sealed class Fixture
    {
        public required Button Button;
        public required Canvas Canvas;
        /// <summary>
        /// A field on a class, so the click listener made in House and the test see the same count.
        /// </summary>
        public int Clicks;
    }

    /// <summary>A house at (2, 0) with its interaction button 1 unit above, as the city builds it.</summary>
    private static Fixture House(string name = "House", float y = 0)
    {
        var house = new GameObject(name);
        house.transform.position = new Vector3(2, y, 0);
        house.AddComponent<SpriteRenderer>().sprite = "house";
        var holder = new GameObject("Interactive");
        holder.transform.SetParent(house.transform, false);
        holder.transform.localPosition = new Vector3(0, 1, 0);
        var canvasGo = new GameObject("Canvas", ui: true);
        canvasGo.transform.SetParent(holder.transform, false);
        ((RectTransform)canvasGo.transform).sizeDelta = new Vector2(220, 80);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.worldSpace = true;
        // Turns canvas units into world units: 220 x 80 becomes 2.2 x 0.8.
        canvas.worldScale = 0.01f;
        canvas.sortingOrder = 10;
        // The listener below captures f, so the fixture has to exist before its button does;
        // Button is filled in on the next statement.
        var f = new Fixture { Button = null!, Canvas = canvas };
        f.Button = Button(canvas, "InteractiveButton", Vector2.Zero, new Vector2(220, 80), () => f.Clicks++);
        Image(f.Button, "Image", new Vector2(-80, 0), new Vector2(50, 50), "icon_hand");
        var label = Rect(f.Button, "Text", Vector2.Zero, new Vector2(220, 80)).gameObject.AddComponent<Text>();
        label.text = "进入";
        return f;
    }

    [Fact]
    public void World_canvas_is_placed_at_its_object_through_the_main_camera_and_follows_it()
    {
        using var world = new TestWorld();
        var cam = MainCamera(Vector2.Zero);
        var f = House();
        world.StepFrames(1);

        var r = world.Context.Ui.ScreenRectOf((RectTransform)f.Button.transform)!.Value;
        // The button's centre is at world (2, 1), so its left edge is at 2 - 1.1 = 0.9 and its top
        // at 1 + 0.4 = 1.4. That gives x = 704.8 and y = 259.2, with y turned over because window
        // y grows downwards.
        Assert.Equal(640 + 0.9f * PixelsPerWorldUnit, r.X, 2);
        Assert.Equal(360 - 1.4f * PixelsPerWorldUnit, r.Y, 2);
        Assert.Equal(2.2f * PixelsPerWorldUnit, r.Width, 2);
        Assert.Equal(0.8f * PixelsPerWorldUnit, r.Height, 2);
        Assert.Equal(r, world.Drawn("InteractiveButton")!.Value.Rect);

        // No frame runs after this move, so the rectangle and the draw list must be worked out
        // from the camera's position at the time of the call. One unit to the right shifts the
        // button 72 pixels left.
        cam.transform.position = new Vector3(1, 0, -10);
        var moved = world.Context.Ui.ScreenRectOf((RectTransform)f.Button.transform)!.Value;
        Assert.Equal(r.X - PixelsPerWorldUnit, moved.X, 2);
        var label = world.Context.BuildDrawList().Commands.Single(c => c.Kind == DrawKind.Text);
        Assert.True(label.Rect.X > moved.X && label.Rect.X < moved.Right, "the label moves with its button");
    }

    [Fact]
    public void World_canvas_draws_after_the_sprites_and_before_screen_canvases()
    {
        using var world = new TestWorld();
        MainCamera(Vector2.Zero);
        // Its order of -5 is below the house canvas's 10, so the HUD can come last only because
        // screen canvases draw after world ones. The label is missing from the list because it is
        // text, not a quad.
        var hud = Canvas("HUD", sortingOrder: -5);
        Image(hud, "hudBar", Vector2.Zero, new Vector2(100, 100));
        House();
        world.StepFrames(1);

        Assert.Equal(new[] { "house", "InteractiveButton", "icon_hand", "hudBar" }, world.DrawnLooks());
    }

    [Fact]
    public void World_button_is_clicked_by_the_mouse_and_by_path()
    {
        using var world = new TestWorld();
        MainCamera(Vector2.Zero);
        var f = House();
        world.StepFrames(1);

        world.Tap(world.Centre(f.Button));
        Assert.Equal(1, f.Clicks);
        // The button is 57.6 pixels high, so 60 pixels below its centre is well outside and the
        // count must stay at 1.
        world.Tap(world.Centre(f.Button) + new Vector2(0, 60));
        Assert.Equal(1, f.Clicks);

        world.Click("House/Interactive/Canvas/InteractiveButton");
        Assert.Equal(2, f.Clicks);
    }

    [Fact]
    public void Screen_canvas_over_a_world_button_takes_the_pointer()
    {
        using var world = new TestWorld();
        MainCamera(Vector2.Zero);
        var f = House();
        var hud = Canvas("HUD", sortingOrder: -100);
        var panelClicks = 0;
        // At 1920 x 1080 the panel covers the whole window, and it takes the tap although its
        // canvas has the order -100 against the button's 10.
        var panel = Button(hud, "Panel", Vector2.Zero, new Vector2(1920, 1080), () => panelClicks++);
        world.StepFrames(1);

        world.Tap(world.Centre(f.Button));
        Assert.Equal((0, 1), (f.Clicks, panelClicks));

        // The same tap reaches the world button once the panel is inactive, so it was the panel
        // that held it back.
        panel.gameObject.SetActive(false);
        world.Tap(world.Centre(f.Button));
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void Without_a_camera_a_world_canvas_is_neither_drawn_nor_hit()
    {
        using var world = new TestWorld();
        var f = House();
        world.StepFrames(1);

        Assert.DoesNotContain("InteractiveButton", world.DrawnLooks());
        // The window's centre and its corner are both tapped, so a button wrongly placed at either
        // would count a click.
        world.Tap(new Vector2(640, 360));
        world.Tap(Vector2.Zero);
        Assert.Equal(0, f.Clicks);
        Assert.Null(world.Context.Ui.Raycast(Vector2.Zero));
    }

    [Fact]
    public void Overlapping_world_buttons_put_the_lower_one_in_front_whatever_the_wake_order()
    {
        using var world = new TestWorld();
        MainCamera(Vector2.Zero);
        var front = House("Front", y: 0);
        // Both canvases have the order 10, so height decides. Front spans world y 0.6 to 1.4 and
        // Back 1.0 to 1.8. Front is made first, so drawing in creation order would put it behind.
        var back = House("Back", y: 0.4f);
        world.StepFrames(1);

        // 20 pixels up is about 0.28 units, which puts the tap at y = 1.28, inside the shared band
        // from 1.0 to 1.4.
        world.Tap(world.Centre(front.Button) + new Vector2(0, -20));   // where both overlap
        var order = world.Context.BuildDrawList().Commands.Where(c => c.Look == "InteractiveButton").Select(c => c.Rect.Y).ToList();

        Assert.Equal((1, 0), (front.Clicks, back.Clicks));
        // A smaller window Y is higher up. Drawn later means in front, which agrees with Front
        // getting the click.
        Assert.True(order[0] < order[1], "the upper (back) button draws first");
    }
}
