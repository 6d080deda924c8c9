/*
 * Places the player at several points along the pier, projects a box around the body to the
 * screen, and compares it with the screen rectangles of the ferry's sign and door button. The
 * world positions go through the main camera and the UI rectangles come from the UI context, so
 * both sides are measured in screen pixels after the frames have run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.City;

/// <summary>A player walking on the pier is never under the ferry's name sign or its door button.</summary>
public class PierSignTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X = 10 and one starting at X = 10 are clear of each other.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    [Theory]
    [InlineData(-55f)]
    [InlineData(-51f)]
    [InlineData(-50f)]
    [InlineData(-48f)]
    [InlineData(-46f)]
    public void On_the_pier_the_player_stands_clear_of_the_ferry_sign(float x)
    {
        using var game = GameWorld.Start();
        game.Context.Screen.width = 1280;
        game.Context.Screen.height = 720;
        var pier = game.World.Get(GamePaths.MainCity + "/Props/Pier").GetComponent<SpriteRenderer>()!;
        var (min, _) = pier.Bounds;
        // The lowest the player's body can stand on the pier.
        game.Player.SetPlayerPosition(x, min.Y + PlayerComposer.ColliderSize.Y / 2);
        game.StepFrames(3);
        var cam = Camera.main!;
        var p = game.Player.transform.position;
        var a = cam.WorldToScreenPoint(new Vector3(p.X - 0.4f, p.Y + 0.6f, 0));
        var b = cam.WorldToScreenPoint(new Vector3(p.X + 0.4f, p.Y - 0.4f, 0));
        // The corners may swap order when projected, as up in the world can be down on the screen.
        // Min and Abs give a proper rectangle either way; the box is 0.8 wide and 1 high in world
        // units.
        var body = new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

        const string port = GamePaths.Buildings + "/TerryPort";
        var sign = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(port + "/Sign/Canvas/Plate").transform)!.Value;
        Assert.False(Overlap(body, sign), "the ferry's sign covers the player at " + p);
        var button = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(port + "/Interactive/Canvas/InteractiveButton").transform);
        // The sign must have a rectangle, but the button may have none, and then there is nothing
        // that could cover the player.
        if (button is { } r) Assert.False(Overlap(body, r), "the ferry's door button covers the player at " + p);
    }
}
