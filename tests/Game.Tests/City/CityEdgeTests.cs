/*
 * Checks the borders of the city in two ways. One test floods a grid over the layout data alone,
 * blocked only by the edge boxes, and wants the player's centre to stay on land or a walkway
 * wherever it gets. The other starts the game, sets the player down near a border, holds a key and
 * compares the resting position with a known number. Box turns layout areas into the corner pairs
 * that Overlaps and Inside compare.
 */
using System.Numerics;
using Engine.Input;
using Game.City;
using Game.Scenes;
using Game.Tests.Harness;

namespace Game.Tests.City;

/// <summary>The city ends where its land ends: solid edges keep the player off the void and out of the sea.</summary>
public class CityEdgeTests
{
    private static (Vector2 Min, Vector2 Max) Box(WorldLayout.Area a)
    {
        var half = new Vector2(a.size[0], a.size[1]) / 2;
        var c = new Vector2(a.center[0], a.center[1]);
        return (c - half, c + half);
    }

    /// <summary>
    /// Strict comparisons let boxes that only touch pass, so a footprint may rest flush against an
    /// edge.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) b) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    [Fact]
    public void Every_place_the_player_can_reach_is_land_or_the_pier()
    {
        var layout = CityComposer.LoadLayout();
        var edges = layout.edges.Select(Box).ToList();
        var ground = Box(layout.ground);
        var water = layout.water.Select(Box).ToList();
        var walkways = layout.props.Where(p => !p.solid).Select(Box).ToList();
        Assert.NotEmpty(edges);

        // Flood the player's footprint from the start point on a fine grid, stopped only by the edges.
        const float step = 0.25f;
        var half = Game.Player.PlayerComposer.ColliderSize / 2;
        var start = new Vector2(layout.playerStart[0], layout.playerStart[1]);
        var seen = new HashSet<(int, int)> { (0, 0) };
        var queue = new Queue<(int X, int Y)>([(0, 0)]);
        var strays = new List<Vector2>();
        // The cap ends the loop if the edges leave a gap; the queue is then not empty, which the
        // first assert below reports.
        while (queue.Count > 0 && seen.Count < 2_000_000)
        {
            var (x, y) = queue.Dequeue();
            var p = start + new Vector2(x, y) * step;
            // A walkway counts even over water or off the ground box, since && binds tighter than
            // ||.
            var onLand = Inside(p, ground) && !water.Any(w => Inside(p, w)) || walkways.Any(w => Inside(p, w));
            if (!onLand && strays.Count < 5) strays.Add(p);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, y + dy);
                var at = start + new Vector2(next.Item1, next.Item2) * step;
                // The edge test runs first, so a blocked cell stays out of seen and is tested
                // again from its other neighbours.
                if (edges.Any(e => Overlaps((at - half, at + half), e)) || !seen.Add(next)) continue;
                queue.Enqueue(next);
            }
        }

        Assert.True(queue.Count == 0, "the flood never ended: the edges leave the city open");
        Assert.True(strays.Count == 0, "the player can reach places off the land: " + string.Join(", ", strays));
    }

    /// <summary>
    /// A stop of 0 marks the axis that is not checked. The last two rows differ only in y: at 10
    /// the player stops at x -52.65, at -2 the pier leads on to -55.65.
    /// </summary>
    [Theory]
    [InlineData("north edge", -20f, 27f, Key.Up, 0f, 28.65f)]
    [InlineData("south edge", -20f, -26f, Key.Down, 0f, -27.65f)]
    [InlineData("east edge", 36f, 5f, Key.Right, 37.65f, 0f)]
    [InlineData("shore", -50f, 10f, Key.Left, -52.65f, 0f)]
    [InlineData("end of the pier", -50f, -2f, Key.Left, -55.65f, 0f)]
    public void Walking_into_an_edge_stops_there(string edge, float x, float y, Key key, float stopX, float stopY)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.SetPlayerPosition(x, y);
        game.StepFrames(1);

        game.World.HoldKey(key, 5f);

        var p = game.Player.GetPlayerPosition();
        if (stopX != 0) Assert.True(MathF.Abs(p.X - stopX) < 0.05f, $"{edge}: stopped at {p}");
        if (stopY != 0) Assert.True(MathF.Abs(p.Y - stopY) < 0.05f, $"{edge}: stopped at {p}");
    }
}
