/*
 * Checks how an InteractiveObject reacts to the player entering and leaving its trigger zone.
 * Apart from the arithmetic check of Follow, the tests start a fresh GameWorld and build an object
 * with Place, whose callback chooses the settings under test. MovePlayer then puts the player on
 * Spot or Away and runs frames, after which the test reads the canvas, button state, focus or
 * tint. State has to be read after those frames, because the reaction comes while the world steps
 * and not when the position is set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core.Interaction;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>The interaction bases on a small object placed in an empty corner of the city.</summary>
public class InteractionTests
{
    /// <summary>
    /// Spot is the centre of the zone that Place builds. The zone reaches 1 unit each way, so its
    /// upper edge is at y = -39 and Away, at y = -30, lies 9 units beyond it.
    /// </summary>
    private static readonly Vector2 Spot = new(45f, -40f);
    private static readonly Vector2 Away = new(45f, -30f);

    /// <summary>An object with a 2 x 2 trigger zone and the interaction canvas, its fields set before it wakes.</summary>
    private static InteractiveObject Place(GameWorld game, Action<InteractiveObject> configure)
    {
        // Declared outside the using block because the object wakes only when that block ends. By
        // then the button canvas is a child and configure has set its fields, so waking sees both.
        InteractiveObject io;
        using (game.Context.Lifecycle.DeferAwake())
        {
            var go = new GameObject("TestCounter");
            go.transform.position = new Vector3(Spot, 0);
            var zone = go.AddComponent<BoxCollider2D>();
            zone.isTrigger = true;
            zone.size = new Vector2(2, 2);
            CityComposer.InteractionButton(go.transform, "使用", new Vector3(0, 1.5f, 0));
            io = go.AddComponent<InteractiveObject>();
            configure(io);
        }
        // Gives the woken object two frames before the first assertion reads its state.
        game.StepFrames(2);
        return io;
    }

    /// <summary>
    /// Sets the position directly instead of walking there, so an open menu that holds the movement
    /// keys cannot stop the move. The four frames let the zone notice the entry or exit.
    /// </summary>
    private static void MovePlayer(GameWorld game, Vector2 to)
    {
        game.Player.SetPlayerPosition(to.X, to.Y);
        game.StepFrames(4);
    }

    /// <summary>
    /// The tint is read from the button's child named Image, not from the button object itself.
    /// Renaming that child makes this throw instead of failing an assertion.
    /// </summary>
    private static Color32 ImageTint(InteractiveObject io) =>
        io.InteractiveButton!.transform.Find("Image")!.gameObject.GetComponent<Image>()!.color;

    [Fact]
    public void A_default_object_shows_its_button_only_while_the_player_is_in_the_zone_and_a_click_opens_its_canvas()
    {
        using var game = GameWorld.Start();
        var io = Place(game, o => o.CanvasType = CanvasTypeIdent.CanvasNetBars);
        Assert.False(io.InteractiveCanvas!.activeInHierarchy);

        MovePlayer(game, Spot);
        Assert.True(io.InteractiveCanvas.activeInHierarchy);
        // The click goes by scene path, starting at the object name given in Place. The canvas
        // that opens is the one chosen by CanvasType, here found as MainUI/CanvasType1.
        game.World.Click("TestCounter/Interactive/Canvas/InteractiveButton");
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));

        MovePlayer(game, Away);
        Assert.False(io.InteractiveCanvas.activeInHierarchy);
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Space)]
    public void At_the_zone_the_keyboard_presses_the_button_and_leaving_takes_the_keyboard_back(Engine.Input.Key key)
    {
        using var game = GameWorld.Start();
        var io = Place(game, o => o.CanvasType = CanvasTypeIdent.CanvasNetBars);
        MovePlayer(game, Spot);
        // Entering the zone is enough to focus the button, so the key below needs no click first.
        Assert.True(io.InteractiveButton!.isFocused);
        game.World.PressKey(key);
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
        Assert.True(game.Context.Ui.focused!.transform.IsChildOf(game.World.Get("MainUI/CanvasType1").transform), "the menu has the keyboard");

        // Escape closes the menu while the player still stands in the zone, so the focus has to
        // return to the button and not be lost.
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(game.World.IsShown("MainUI/CanvasType1"));
        Assert.True(io.InteractiveButton.isFocused, "back at the door");

        MovePlayer(game, Away);
        Assert.False(io.InteractiveButton.isFocused);
        // A null focus shows that leaving frees the keyboard altogether and does not hand it to
        // some other control.
        Assert.Null(game.Context.Ui.focused);
    }

    [Fact]
    public void A_button_that_stays_visible_turns_dark_orange_and_usable_inside_and_white_and_disabled_outside()
    {
        using var game = GameWorld.Start();
        // With ShowOnEnterOnly off the canvas is visible from the start, so the zone shows itself
        // through interactable and the tint instead of through visibility.
        var io = Place(game, o => { o.ShowOnEnterOnly = false; o.ChangeColorOnEnter = true; });
        Assert.True(io.InteractiveCanvas!.activeInHierarchy);
        Assert.False(io.InteractiveButton!.interactable);

        MovePlayer(game, Spot);
        Assert.True(io.InteractiveButton.interactable);
        Assert.Equal(new Color32(137, 53, 2, 255), ImageTint(io));

        MovePlayer(game, Away);
        Assert.False(io.InteractiveButton.interactable);
        Assert.Equal(new Color32(255, 255, 255, 255), ImageTint(io));
    }

    [Fact]
    public void Always_running_keeps_the_button_usable_only_until_the_first_exit()
    {
        using var game = GameWorld.Start();
        var io = Place(game, o => { o.ShowOnEnterOnly = false; o.AlwaysRunning = true; });
        // Usable before the player has ever come near, unlike the previous case. Entering keeps it
        // so, but the exit still disables the button, and AlwaysRunning does not prevent that.
        Assert.True(io.InteractiveButton!.interactable);
        MovePlayer(game, Spot);
        MovePlayer(game, Away);
        Assert.False(io.InteractiveButton.interactable);
    }

    [Theory]
    [InlineData(20f, 11.4f)]
    [InlineData(0f, 8.6f)]
    [InlineData(10.5f, 10.5f)]
    public void A_canvas_following_the_player_stays_inside_the_picture_less_the_margin(float playerX, float expectedX)
    {
        // The limits work out as 10 - 2 + 0.6 = 8.6 and 10 + 2 - 0.6 = 11.4. A player at 20 is
        // held at 11.4, one at 0 at 8.6, and 10.5 lies between and passes unchanged. The last
        // argument is the number of decimal places compared.
        Assert.Equal(expectedX, InteractiveObject.Follow(playerX, 10f - 2f + 2f * 0.3f, 10f + 2f - 2f * 0.3f), 3);
    }

    [Fact]
    public void A_car_parked_in_the_zone_keeps_the_player_from_having_left()
    {
        using var game = GameWorld.Start();
        var io = Place(game, _ => { });
        // Both calls pass null for the argument, so the different answers can come only from what
        // stands in the zone.
        Assert.True(io.CheckIfPlayerLeave(null!));

        // The car is found by its tag and collider. Its 1 x 1 box shares the zone's centre and so
        // lies wholly inside the 2 x 2 zone.
        var car = new GameObject("ParkedCar") { tag = "Car" };
        car.transform.position = new Vector3(Spot, 0);
        car.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        game.StepFrames(2);
        Assert.False(io.CheckIfPlayerLeave(null!));
    }
}
