/*
 * Compares the joystick's screen rectangle with that of each sprite and UI element belonging to a
 * brick stack or pile. Sprites live in world space, so OnScreen projects them through the camera,
 * while UI elements already have a screen rectangle; Overlap then tests the pairs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.MoveBricks;

using static Game.Tests.Minigames.Jobs.JobHarness;

namespace Game.Tests.Minigames.Jobs;

/// <summary>At the building site the stick covers none of the brick stacks, the piles or their demand cards, at
/// 1280 x 720 and 1920 x 1080.</summary>
public sealed class BrickJoystickPlaceTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    private static ScreenRect OnScreen(SpriteRenderer s)
    {
        var (min, max) = s.Bounds;
        var cam = Camera.main!;
        // World y grows upwards and screen y downwards, so the top left and bottom right corners
        // are projected. Min and Abs below keep the size positive whichever way the axes run.
        var a = cam.WorldToScreenPoint(new Vector3(min.X, max.Y, 0));
        var b = cam.WorldToScreenPoint(new Vector3(max.X, min.Y, 0));
        return new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_stick_stands_clear_of_the_stacks_and_the_piles(int width, int height)
    {
        using var game = Carrying();
        game.Context.Screen.width = width;
        game.Context.Screen.height = height;
        // The layout and camera need frames to follow the new window size; rectangles read earlier
        // could belong to the old one.
        game.StepFrames(2);
        var stick = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(Root + JobPaths.Joystick + "/Background").transform)!.Value;
        // Keeps the stick from passing merely by having slid off the left or bottom edge.
        Assert.True(stick.X >= 0 && stick.Bottom <= height, "on screen: " + stick);

        var site = game.World.Get(MoveBrickPaths.Site).transform;
        // Collects every hit instead of stopping at the first, so a failure names all covered
        // pieces.
        var covered = new List<string>();
        for (var i = 0; i < site.childCount; i++)
        {
            var part = site.GetChild(i).gameObject;
            if (!part.name.StartsWith(MoveBrickPaths.StackPrefix, StringComparison.Ordinal) &&
                !part.name.StartsWith(MoveBrickPaths.PilePrefix, StringComparison.Ordinal)) continue;
            foreach (var s in part.GetComponentsInChildren<SpriteRenderer>())
                if (Overlap(stick, OnScreen(s))) covered.Add(s.gameObject.name + " of " + part.name);
            // Elements without a screen rectangle or with zero width cover nothing visible and are
            // passed over.
            foreach (var r in part.GetComponentsInChildren<RectTransform>())
                if (game.Context.Ui.ScreenRectOf(r) is { } ui && ui.Width > 0 && Overlap(stick, ui)) covered.Add(r.gameObject.name + " of " + part.name);
        }
        Assert.Empty(covered);
    }
}
