/*
 * Drives the player through a running game world and checks where it ends up, which way it faces,
 * what its animator reports and what gets stored. Each test starts its own GameWorld and disposes
 * it on leaving, so no position or saved value carries over. Movement is reached in two ways: held
 * keys, which need frames to pass, and direct calls to Move, whose result can be read straight
 * after the call. The walking tests measure from the Open point, so their distances are offsets
 * and not world coordinates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Player;

public class MovementTests
{
    /// <summary>Outside the city, so nothing but the test's own walls is near.</summary>
    private static readonly Vector2 Open = new(200, 200);

    /// <summary>
    /// The sprite is mirrored when the player faces left, so flipX is expected to be the opposite
    /// of FacingRight.
    /// </summary>
    private static SpriteRenderer Figure(GameWorld game) =>
        game.World.Get("player/" + PlayerPaths.Outlook).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Walking_with_the_keyboard_moves_at_the_base_speed_and_faces_the_way_it_goes()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(Open);
        // One second at 4 units a second gives about 4; the range leaves room for a frame more or
        // less.
        game.World.HoldKey(Key.Right, 1f);
        var x = p.GetPlayerPosition().X - Open.X;
        Assert.InRange(x, 3.9f, 4.1f);
        Assert.True(p.FacingRight);
        Assert.False(Figure(game).flipX);
        Assert.False(p.IsMoving);

        // Half a second to the left takes 2 off the 4 already walked, which leaves about 2.
        game.World.HoldKey(Key.A, 0.5f);
        Assert.False(p.FacingRight);
        Assert.True(Figure(game).flipX);
        Assert.InRange(p.GetPlayerPosition().X - Open.X, 1.9f, 2.1f);
    }

    [Fact]
    public void A_keyboard_diagonal_goes_no_farther_than_a_straight_step()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(Open);
        // A frame has to pass before deltaTime is read. With a zero step both moves would cover
        // nothing and the comparison would prove nothing.
        game.StepFrames(1);
        var dt = Engine.Timing.Time.deltaTime;
        Assert.True(dt > 0);
        p.Move(new Vector2(1, 1) * dt);
        var diagonal = Vector2.Distance(Open, p.GetPlayerPosition());
        p.SetPlayerPosition(Open);
        p.Move(new Vector2(1, 0) * dt);
        var straight = Vector2.Distance(Open, p.GetPlayerPosition());
        // Unlimited, the step (1, 1) would go about 1.41 times as far as (1, 0).
        Assert.Equal(straight, diagonal, 4);
        Assert.Equal(4f * dt, straight, 4);
    }

    [Fact]
    public void A_solid_box_stops_the_walk_and_the_player_slides_along_it()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(Open);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(Open.X + 2, Open.Y, 0);
        // The box is 6 high and so reaches 3 above the walking height. The slide below covers at
        // most 2, so it cannot slip past the end.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1, 6);
        game.StepFrames(1);

        // Two seconds of free walking would cover 8 units, so a stop near 1.15 (1.5 less 0.35) can
        // only come from the wall.
        game.World.HoldKey(Key.Right, 2f);
        // Wall face at +1.5, the player's half width 0.35.
        Assert.InRange(p.GetPlayerPosition().X - Open.X, 1.14f, 1.151f);

        // With both keys held, the blocked sideways part must not cancel the upward part. A
        // diagonal at speed 4 rises about 2.8 a second, so roughly 1.4 in half a second.
        game.World.KeyDown(Key.Right);
        game.World.KeyDown(Key.Up);
        game.StepSeconds(0.5f);
        game.World.KeyUp(Key.Right);
        game.World.KeyUp(Key.Up);
        game.StepFrames(1);
        Assert.InRange(p.GetPlayerPosition().X - Open.X, 1.14f, 1.151f);
        Assert.True(p.GetPlayerPosition().Y - Open.Y > 1f);
    }

    [Fact]
    public void Walking_sets_the_walking_flag_and_stopping_clears_it()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var anim = p.GetComponent<CharacterAnimator>()!;
        p.Move(new Vector2(0, -0.01f));
        Assert.True(anim.GetBool(MainCharacterControl.AnimIsWalking));
        Assert.True(p.IsMoving);
        // A zero step is what ends the walk: it clears both the animator flag and IsMoving without
        // a frame passing.
        p.Move(Vector2.Zero);
        Assert.False(anim.GetBool(MainCharacterControl.AnimIsWalking));
        Assert.False(p.IsMoving);
        Assert.False(p.FacingRight);
    }

    [Fact]
    public void The_position_is_saved_by_the_hub_every_five_seconds_and_a_point_that_is_not_finite_is_ignored()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(new Vector2(12.5f, -3f));
        // Six seconds cover one five-second save; the test does not save by itself. The default of
        // -1 differs from both expected values, so a missing key would fail.
        game.StepSeconds(6f);
        Assert.Equal(12.5f, PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosX, -1));
        Assert.Equal(-3f, PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosY, -1));
        // One bad coordinate rejects the whole point: Y stays at -3 and does not become 1.
        p.SetPlayerPosition(new Vector2(float.NaN, 1));
        Assert.Equal(new Vector2(12.5f, -3f), p.GetPlayerPosition());
    }

    [Fact]
    public void Without_a_vehicle_the_vehicle_calls_change_nothing()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.False(p.ToggleVehicle());
        p.UseVehicle();
        Assert.False(p.isDriving());
        p.SyncSpeedMultipiler();
        Assert.Equal(1f, p.SpeedMultipiler);
        // The scene mark can be set and cleared without a vehicle, and the figure on foot stays
        // the one shown.
        p.SetDrivingVehiclesIntoScene();
        Assert.True(p.CheckDrivingVehiclesIntoScene());
        p.ClearDrivingVehiclesIntoScene();
        Assert.False(p.DrivingVehiclesIntoScene());
        Assert.True(game.World.IsShown("player/" + PlayerPaths.Outlook));
        Assert.False(game.World.IsShown("player/" + PlayerPaths.Vehicle));
    }
}
