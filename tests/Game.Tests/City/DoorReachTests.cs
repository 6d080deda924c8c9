/*
 * Starts the real city and floods a grid outwards from the player's position, asking the physics
 * engine at each cell whether the player's body fits there. It then goes through the children of
 * the buildings object and lists those whose trigger zone a body at no reached cell would overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.City;

/// <summary>Every door of the city can be walked to from where a new player starts: a flood over the places the
/// player's body fits, against every solid body of the city, reaches each door's trigger zone.</summary>
public class DoorReachTests
{
    /// <summary>
    /// Halving the step would need about four times the cells for the same area, which counts
    /// against the cap of the flood.
    /// </summary>
    private const float Step = 0.25f;

    [Fact]
    public void Every_door_of_the_city_is_reached_on_foot_from_the_start()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Brings the colliders in line with the current transforms before the first query.
        Physics2D.SyncTransforms();
        var body = PlayerComposer.ColliderSize;
        var player = game.Player.GetComponent<Collider2D>();
        var hits = new Collider2D[16];
        bool Free(Vector2 at)
        {
            var n = Physics2D.OverlapBoxNonAlloc(at, body, 0, hits);
            for (var i = 0; i < n; i++)
                if (!hits[i].isTrigger && hits[i] != player) return false;
            return true;
        }

        var start = new Vector2(game.Player.transform.position.X, game.Player.transform.position.Y);
        Assert.True(Free(start), "the start point is inside a solid body");
        var seen = new HashSet<(int, int)> { (0, 0) };
        var queue = new Queue<(int X, int Y)>([(0, 0)]);
        var reached = new List<Vector2>();
        while (queue.Count > 0 && seen.Count < 400_000)
        {
            var (x, y) = queue.Dequeue();
            reached.Add(start + new Vector2(x, y) * Step);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, y + dy);
                // Marked before the fit test, so each cell costs one physics query whether it is
                // free or blocked.
                if (!seen.Add(next)) continue;
                if (Free(start + new Vector2(next.Item1, next.Item2) * Step)) queue.Enqueue(next);
            }
        }

        var unreached = new List<string>();
        var buildings = game.World.Get(GamePaths.Buildings).transform;
        for (var b = 0; b < buildings.childCount; b++)
        {
            var building = buildings.GetChild(b);
            // Children without a trigger box on their own object have no door zone and are passed
            // over.
            if (building.gameObject.GetComponent<BoxCollider2D>() is not { isTrigger: true } zone) continue;
            var centre = new Vector2(building.position.X, building.position.Y) + zone.offset;
            // Two boxes overlap when their centres are closer than the sum of their half sizes on
            // both axes: a zone 2 wide and a body 1 wide meet below 1.5.
            var half = zone.size / 2 + body / 2;
            if (!reached.Any(p => MathF.Abs(p.X - centre.X) < half.X && MathF.Abs(p.Y - centre.Y) < half.Y))
                unreached.Add(building.name);
        }
        Assert.Empty(unreached);
    }
}
