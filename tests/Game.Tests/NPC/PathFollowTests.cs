/*
 * Calls AStarPathFindUtils.MovingToDestination by hand on a bare walker, once per stepped frame,
 * until it reports arrival, then checks that the path was cleared and where the walker stands.
 */
using System.Numerics;
using Engine.Core;
using Game.NPC.Paths;
using Game.Tests.Harness;

namespace Game.Tests.NPC;

/// <summary>Following a found path: one waypoint is arrival, more are walked to the last.</summary>
public class PathFollowTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_path_of_one_point_is_arrival_and_longer_ones_are_walked(int points, bool walks)
    {
        using var game = GameWorld.Start();
        var walker = new GameObject("Walker");
        walker.transform.position = new Vector3(0, 0, 0);
        var o = new AStarObject
        {
            character = walker, moveSpeed = 2,
            path = Enumerable.Range(1, points).Select(i => new Vector2(i, 0)).ToList(), firstMove = true,
        };
        var arrived = false;
        // The cap of 400 calls turns a walker that never arrives into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 400 && !arrived; i++)
        {
            arrived = AStarPathFindUtils.MovingToDestination(o);
            game.StepFrames(1);
        }
        Assert.True(arrived);
        Assert.Null(o.path);
        var at = walker.transform.position;
        // With one point the waypoint (1, 0) is not walked to and X stays 0.
        Assert.Equal(walks ? points : 0, at.X, 0.15f);
    }
}
