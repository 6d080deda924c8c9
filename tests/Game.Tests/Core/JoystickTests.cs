/*
 * Drives the on-screen joystick with pointer input and checks the stick's values, its base and
 * handle, and the player's walk. City starts a game, optionally with a settings file, and moves
 * the player to open ground; Stick fetches the control and Px turns canvas units into window
 * pixels. A test sets the pointer, steps frames so the input is processed, and then asserts. The
 * pointer stays pressed until a later call releases it, so steps within a test depend on the ones
 * before.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

public class JoystickTests
{
    /// <summary>Outside the city, so no door's button is near the player.</summary>
    private static readonly Vector2 Open = new(200, 200);

    /// <summary>Window pixels per canvas unit in the test window (1280 x 720 from 1920 x 1080).</summary>
    private const float Scale = 1280f / 1920f;

    /// <summary>
    /// The lookup goes through the scene path, so it needs a world whose main UI has been built.
    /// </summary>
    private static FloatingJoystick Stick(GameWorld game) =>
        game.World.Get(GamePaths.MainUI + "/" + UiPaths.Joystick).GetComponent<FloatingJoystick>()!;

    /// <summary>A window point from canvas units (origin at the lower left).</summary>
    private static Vector2 Px(GameWorld game, Vector2 canvas) => new(canvas.X * Scale, game.Context.Screen.height - canvas.Y * Scale);

    /// <summary>
    /// Settings are written in the before callback so that the file exists when the game starts and
    /// reads it. Passing null writes no file, and the joystick then has its movable form.
    /// </summary>
    private static GameWorld City(string? settings = null)
    {
        var game = GameWorld.Start(before: w =>
        {
            if (settings is not null) File.WriteAllText(w.DataFile(GameSettingsData.FileName), settings);
        });
        game.StepFrames(1);
        // Moved after the first frame, then given another, so that the tests start from a settled
        // player at Open.
        game.Player.SetPlayerPosition(Open);
        game.StepFrames(1);
        return game;
    }

    [Fact]
    public void The_movable_base_jumps_under_the_finger_and_the_drag_walks_the_player_that_way()
    {
        using var game = City();
        var stick = Stick(game);
        Assert.True(stick.IsMovableJoystick);
        Assert.Same(stick, game.Hub.joystick);
        Assert.Equal(MainUiComposer.JoystickHome, stick.GetBackgroundAnchoredPosition());
        Assert.True(game.World.IsShown(GamePaths.MainUI + "/Joystick/Background"));

        var at = new Vector2(700, 420);
        // Canvas (700, 420) becomes window (466.7, 440): both values are scaled by two thirds, and
        // y is then taken from the height, 720 - 280.
        game.Context.Input.SetPointer(Px(game, at), true);
        game.StepFrames(1);
        Assert.True(stick.IsHeld);
        Assert.Equal(at, stick.GetBackgroundAnchoredPosition());
        // A press without a drag only moves the base. The finger is at its new centre, so the
        // direction is still zero.
        Assert.Equal(Vector2.Zero, stick.Direction);

        // Past the base's radius the handle stops at its rim: full speed to the right.
        game.Context.Input.SetPointer(Px(game, at + new Vector2(400, 0)), true);
        game.StepSeconds(1);
        Assert.Equal(1f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);
        // One second at full deflection covers about 4 units, and the range leaves room for the
        // frames lost while starting.
        Assert.InRange(game.Player.GetPlayerPosition().X - Open.X, 3.8f, 4.1f);
        Assert.True(game.Player.FacingRight);
        var handle = (RectTransform)game.World.Get(GamePaths.MainUI + "/Joystick/Background/Handle").transform;
        Assert.Equal(new Vector2(MainUiComposer.JoystickBaseSize / 2, 0), handle.anchoredPosition);

        // Half deflection: 75 canvas units against a radius of 150 gives -0.5. Window y grows
        // downwards but canvas y grows upwards, so the lower finger reads as a negative Vertical.
        game.Context.Input.SetPointer(Px(game, at + new Vector2(0, -75)), true);
        game.StepFrames(1);
        Assert.Equal(-0.5f, stick.Vertical, 3);

        // Released at the same point, so the stick returns to zero because the press ended and not
        // because the finger moved back.
        game.Context.Input.SetPointer(Px(game, at + new Vector2(0, -75)), false);
        game.StepFrames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, handle.anchoredPosition);
        // The base stays where it was touched, shown.
        Assert.Equal(at, stick.GetBackgroundAnchoredPosition());
        Assert.True(game.World.IsShown(GamePaths.MainUI + "/Joystick/Background"));
        // Taken after the release frame. Ten more frames without any change show that the player
        // does not slide on.
        var stopped = game.Player.GetPlayerPosition();
        game.StepFrames(10);
        Assert.Equal(stopped, game.Player.GetPlayerPosition());
    }

    /// <summary>
    /// Both rows save the coordinates 500 and 400, and only the flag differs. With
    /// hasJoystickFixedPos false the saved place is ignored and the base sits at (300, 300).
    /// </summary>
    [Theory]
    [InlineData("a chosen place", true, 500f, 400f)]
    [InlineData("no place chosen yet: the default", false, 300f, 300f)]
    public void The_fixed_base_stays_at_its_place_and_the_finger_steers_from_there(string why, bool hasPos, float x, float y)
    {
        using var game = City("{ \"joystickType\": 2, \"joystickFixedPosX\": 500, \"joystickFixedPosY\": 400, \"hasJoystickFixedPos\": "
            + (hasPos ? "true" : "false") + " }");
        var stick = Stick(game);
        var home = new Vector2(x, y);
        Assert.False(stick.IsMovableJoystick, why);
        Assert.Equal(home, stick.GetBackgroundAnchoredPosition());

        // The finger is 100 units from the centre, inside the radius of 150, so the values are
        // proportional: -60 / 150 = -0.4 and 80 / 150 = 0.5333. The base must not jump to the
        // finger as the movable one does.
        game.Context.Input.SetPointer(Px(game, home + new Vector2(-60, 80)), true);
        game.StepFrames(1);
        Assert.Equal(home, stick.GetBackgroundAnchoredPosition());
        Assert.Equal(-0.4f, stick.Horizontal, 3);
        Assert.Equal(0.5333f, stick.Vertical, 3);
        game.StepSeconds(0.5);
        Assert.True(game.Player.GetPlayerPosition().Y > Open.Y + 0.5f, why);
        game.Context.Input.SetPointer(Px(game, home), false);
        game.StepFrames(1);
        Assert.Equal(home, stick.GetBackgroundAnchoredPosition());
    }

    [Fact]
    public void A_click_on_a_button_reaches_the_button_and_a_panel_hides_the_joystick_until_it_closes()
    {
        using var game = City();
        var stick = Stick(game);
        // The tap must open the bag without also counting as a touch that takes hold of the stick.
        game.World.TapOn(GamePaths.MainUI + "/ButtonsCanvas/BagButton");
        Assert.False(stick.IsHeld);
        Assert.True(game.UI.HoldsMovementKeys());
        // The movement keys are held as soon as the tap is done, but the background is checked
        // only after one more frame.
        game.StepFrames(1);
        Assert.False(game.World.IsShown(GamePaths.MainUI + "/Joystick/Background"));

        // Behind the panel's mask, a press holds no stick and the player stays put.
        game.Context.Input.SetPointer(Px(game, new Vector2(700, 420)), true);
        game.StepFrames(1);
        // A drag of 300 units to the right would be full speed if the stick were listening, so an
        // unmoved player proves that the press was ignored.
        game.Context.Input.SetPointer(Px(game, new Vector2(1000, 420)), true);
        game.StepSeconds(0.5);
        Assert.False(stick.IsHeld);
        Assert.Equal(Open, game.Player.GetPlayerPosition());
        // Lifted before the panel closes, so that no old press is still down when the joystick
        // comes back.
        game.Context.Input.SetPointer(Px(game, new Vector2(1000, 420)), false);
        game.StepFrames(1);

        game.World.PressKey(Key.Escape);
        game.StepFrames(1);
        Assert.False(game.UI.HoldsMovementKeys());
        Assert.True(game.World.IsShown(GamePaths.MainUI + "/Joystick/Background"));
        // With the stick idle the keyboard walks.
        game.World.HoldKey(Key.D, 0.5f);
        // Half a second at about 4 units a second gives 2. Open.X can serve as the start because
        // the player has not moved before this.
        Assert.InRange(game.Player.GetPlayerPosition().X - Open.X, 1.9f, 2.1f);
    }

    [Fact]
    public void A_panel_opening_under_a_held_stick_lets_it_go()
    {
        using var game = City();
        var stick = Stick(game);
        game.Context.Input.SetPointer(Px(game, new Vector2(700, 420)), true);
        game.StepFrames(1);
        game.Context.Input.SetPointer(Px(game, new Vector2(900, 420)), true);
        game.StepFrames(1);
        Assert.True(stick.IsHeld);
        // The pointer is still pressed here, 200 units right of the base, and no release is sent.
        // Only the opening panel can make the stick let go.
        game.Hub.OpenBag();
        game.StepFrames(2);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        // Read after the two frames, since the player may have walked a little before the stick
        // was dropped.
        var at = game.Player.GetPlayerPosition();
        game.StepSeconds(0.5);
        Assert.Equal(at, game.Player.GetPlayerPosition());
    }
}
