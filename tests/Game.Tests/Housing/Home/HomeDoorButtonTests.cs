/*
 * Stands the player at five offsets around the home's front door and checks where the door's
 * button is drawn. The player's body and the button are both turned into screen rectangles, which
 * must not overlap, and the button must lie wholly on the screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Housing.Home;

namespace Game.Tests.Housing.Home;

/// <summary>At the home's front door the "出门" button shows beside the player, never over it.</summary>
public class HomeDoorButtonTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    [Theory]
    [InlineData(-1.2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.2f, 0f)]
    [InlineData(0f, 1.1f)]
    [InlineData(1.2f, 1.1f)]
    public void Standing_at_the_front_door_the_player_is_not_under_its_button(float dx, float dy)
    {
        using var game = HomeWorld.Start();
        // The size is fixed because the bounds check at the end uses the same 1280 by 720.
        game.Context.Screen.width = 1280;
        game.Context.Screen.height = 720;
        var door = game.World.Get(HouseRoomPaths.GateDoor).transform.position;
        game.Player.SetPlayerPosition(door.X + dx, door.Y + dy);
        game.StepFrames(3);
        const string button = HouseRoomPaths.GateDoor + "/Interactive/Canvas/InteractiveButton";
        Assert.True(game.World.IsShown(button), "the door's button shows");
        var cam = Camera.main!;
        var p = game.Player.transform.position;
        var a = cam.WorldToScreenPoint(new Vector3(p.X - 0.4f, p.Y + 0.6f, 0));
        var b = cam.WorldToScreenPoint(new Vector3(p.X + 0.4f, p.Y - 0.4f, 0));
        // The body is 0.8 wide and 1.0 high in world units. Minimum and absolute value give a
        // valid rectangle whichever way the screen's axes run.
        var body = new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var r = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(button).transform)!.Value;
        Assert.False(Overlap(body, r), "the door's button covers the player at " + p);
        Assert.True(r.X >= 0 && r.Right <= 1280 && r.Y >= 0 && r.Bottom <= 720, "the button leaves the screen: " + r);
    }
}
