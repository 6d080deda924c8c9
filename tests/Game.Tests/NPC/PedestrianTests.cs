/*
 * Exercises the city's walkers and their walking grid inside a started GameWorld. Started steps
 * two frames before handing the world over, and the caller disposes it. The walker tests steer by
 * writing GoOutTime, CurActionStage or RandomWalkRestTime, let frames or seconds pass, then read
 * the stage, the position and whether the look is active. The last walker test and
 * WalkingGridTests examine the map instead, probing cells beside buildings and trees for
 * walkability and paths.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.NPC;
using Game.NPC.Paths;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.NPC;

public class PedestrianTests
{
    private static List<NPCCommonBehaviour> Walkers(GameWorld game) =>
        game.World.Get(NPCManager.NPCsPath).GetComponentsInChildren<NPCCommonBehaviour>().ToList();

    private static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    private static GameWorld Started()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        return game;
    }

    [Fact]
    public void The_roster_finds_its_people_and_hands_them_out_by_id()
    {
        using var game = Started();
        var npcs = game.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;
        Assert.Equal("NPC-TrashGrandPa", npcs.getNPCObjByNPCIdent(NPCIdent.GrandPa)!.name);
        Assert.Equal("NPC-Jingshexiaohuo", npcs.getNPCObjByNPCIdent(NPCIdent.Jingshenxiaohuo)!.name);
        Assert.Null(npcs.getNPCObjByNPCIdent(NPCIdent.No));
        Assert.Equal(11, Walkers(game).Count);
        npcs.SetJiangyuActive(true);
        Assert.True(npcs.getNPCObjByNPCIdent(NPCIdent.Jiangyu)!.activeSelf);
    }

    /// <summary>
    /// Two phases share one world: first the walkers are held at home, then released and sampled
    /// while they roam. Grid and start positions are captured up front, since the later checks
    /// compare against them.
    /// </summary>
    [Fact]
    public void Before_going_out_they_wait_hidden_at_home_then_walk_on_walkable_cells_and_rest()
    {
        using var game = Started();
        var walkers = Walkers(game);
        var grid = walkers[0].AStartObj!.grid.Grid!;
        foreach (var w in walkers)
        {
            // An hour of 24 keeps the walkers at home for the first phase; writing 0 further down
            // releases them.
            w.GoOutTime = 24;
            w.ExitToMainCity();
        }
        game.StepSeconds(1.2);
        Assert.All(walkers, w =>
        {
            Assert.Equal(NPCCommonActionStage.Idle, w.CurActionStage);
            Assert.Equal(w.HomePosition, At(w));
            Assert.False(w.getOutLook()!.activeSelf);
            Assert.All(w.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.isTrigger)); // never blocks a door or the player
        });
        // Recorded while all still stand at home, so the last assertion can show that each walker
        // ended somewhere else.
        var start = walkers.ToDictionary(w => w, At);
        foreach (var w in walkers) w.GoOutTime = 0;
        var rested = new HashSet<NPCCommonBehaviour>();
        // Samples every sixth frame, 300 times, which makes 1800 frames in all. A walker must be
        // seen in Rest at one of these samples to enter the set, and the set absorbs repeated
        // sightings.
        for (var s = 0; s < 300; s++)
        {
            game.StepFrames(6);
            foreach (var w in walkers)
            {
                Assert.True(grid.IsWalkableAt(At(w)), $"{w.name} on a blocked cell at {At(w)}");
                if (w.CurActionStage == NPCCommonActionStage.Rest)
                {
                    rested.Add(w);
                    Assert.InRange(w.RandomWalkRestTime, NPCCommonBehaviour.RestMin, NPCCommonBehaviour.RestMax);
                }
            }
        }
        Assert.Equal(walkers.Count, rested.Count);
        Assert.All(walkers, w => Assert.NotEqual(start[w], At(w)));
    }

    /// <summary>
    /// Covers a walker whose search found nothing: a null path ends the walk at once, without
    /// moving, and leads to an ordinary rest instead of leaving it stuck in RandomWalking.
    /// </summary>
    [Fact]
    public void A_target_without_a_path_counts_as_reached_and_the_rest_follows()
    {
        using var game = Started();
        var w = Walkers(game)[0];
        w.GoOutTime = 0;
        game.StepFrames(3);
        AStarPathFindUtils.SetDestination(w.AStartObj!, new Vector2(-9.5f, 30)); // inside the north wall
        Assert.Null(w.AStartObj!.path);
        // The stage is forced after SetDestination has left a null path, so the very next frame
        // has to handle walking with no path.
        w.CurActionStage = NPCCommonActionStage.RandomWalking;
        var here = At(w);
        game.StepFrames(1);
        Assert.Equal(NPCCommonActionStage.Rest, w.CurActionStage);
        Assert.Equal(here, At(w));
        // The rest length is read only once the walker is in Rest; the extra 0.2 seconds carries
        // the clock past its end.
        game.StepSeconds(w.RandomWalkRestTime + 0.2);
        Assert.NotEqual(NPCCommonActionStage.Rest, w.CurActionStage);
    }

    [Fact]
    public void Stopped_by_the_player_it_stands_then_walks_on_toward_the_same_target()
    {
        using var game = Started();
        var w = Walkers(game)[0];
        w.GoOutTime = 0;
        // Waits up to 600 frames for a walk with more than one waypoint left, so there is still
        // ground to cover after the stop. If the loop runs out in another stage, the assertion
        // below reports it.
        for (var i = 0; i < 600 && !(w.CurActionStage == NPCCommonActionStage.RandomWalking && AStarPathFindUtils.RemainingWaypoints(w.AStartObj!) > 1); i++)
            game.StepFrames(1);
        Assert.Equal(NPCCommonActionStage.RandomWalking, w.CurActionStage);
        // Kept so the last assertion can tell a resumed walk from a newly picked target.
        var target = w.RandomPosition;
        w.StopWalkingInteractive();
        var stopped = At(w);
        game.StepSeconds(2);
        Assert.Equal(stopped, At(w));
        Assert.False(w.getAnim()!.GetBool(Utils.WalkingParameter));
        w.ResumeWalking();
        Assert.True(w.getAnim()!.GetBool(Utils.WalkingParameter));
        game.StepFrames(10);
        Assert.NotEqual(stopped, At(w));
        Assert.Equal(target, w.RandomPosition);
    }

    [Fact]
    public void Far_from_the_player_the_look_is_hidden_and_near_it_shows()
    {
        using var game = Started();
        var w = Walkers(game)[0];
        w.GoOutTime = 0;
        w.CurActionStage = NPCCommonActionStage.Rest;
        // A rest of 1000 seconds pins the walker in place, so only the player's moves change the
        // distance between them.
        w.RandomWalkRestTime = 1000;
        game.Player.SetPlayerPosition(At(w) + new Vector2(1, 0));
        game.StepSeconds(1.2);
        Assert.True(w.getOutLook()!.activeSelf);
        // Five units beyond the walker's own limit, so the check follows ShowOutLookMaxDistance if
        // that value changes.
        game.Player.SetPlayerPosition(At(w) + new Vector2(w.ShowOutLookMaxDistance + 5, 0));
        game.StepSeconds(1.2);
        Assert.False(w.getOutLook()!.activeSelf);
    }

    [Fact]
    public void After_the_day_end_every_walker_stands_hidden_at_home_until_it_goes_out_again()
    {
        using var game = Started();
        var walkers = Walkers(game);
        foreach (var w in walkers) w.GoOutTime = 0;
        // Gives the walkers three seconds outside first, so the day end has to bring them back
        // rather than find them still at home.
        game.StepSeconds(3);
        var npcs = game.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;
        npcs.OneDayEndProcess();
        game.StepSeconds(3);
        Assert.All(walkers, w =>
        {
            Assert.Equal(NPCCommonActionStage.Idle, w.CurActionStage);
            Assert.Equal(w.HomePosition, At(w));
            Assert.False(w.getOutLook()!.activeSelf);
        });
        npcs.OneDayStartProcess();
        // Written after OneDayStartProcess because that call leaves its own going-out hour in the
        // field; in the opposite order the zero could be lost.
        foreach (var w in walkers) w.GoOutTime = 0;
        game.StepSeconds(1);
        Assert.All(walkers, w => Assert.NotEqual(NPCCommonActionStage.Idle, w.CurActionStage));
    }

    [Fact]
    public void Nearly_every_building_has_a_walkable_front_and_each_is_reachable_from_the_player_start()
    {
        using var game = Started();
        var finder = Walkers(game)[0].AStartObj!.pathfinder;
        var start = game.Player.GetPlayerPosition();
        var buildings = game.World.Get(GamePaths.Buildings).transform;
        var unreachable = new List<string>();
        // Buildings without a walkable front are tolerated up to a tenth of those counted: of 40,
        // four pass and five fail. Multiplying by ten avoids the rounding of an integer division.
        int closed = 0, total = 0;
        for (var i = 0; i < buildings.childCount; i++)
        {
            var b = buildings.GetChild(i);
            // Skipped before total is raised, so these children don't loosen the one-in-ten
            // allowance.
            if (b.name.EndsWith("Port", StringComparison.Ordinal)) continue;
            // Tries nine points below the building, three across and three down, and keeps the
            // walkable ones. A building at (10, 20) gives x of 9, 10 and 11 with y of 19, 18.5 and
            // 18.
            var fronts = (from u in new[] { -1f, 0f, 1f } from v in new[] { 1f, 1.5f, 2f }
                          select new Vector2(b.position.X + u, b.position.Y - v)).Where(finder.grid.IsWalkableAt).ToList();
            if (fronts.Count == 0) closed++;
            total++;
            // Each walkable front must be reachable, not just one per building; a building with no
            // front adds nothing here and is counted in closed.
            foreach (var front in fronts)
                if (finder.FindPath(start, front) is null) unreachable.Add($"{b.name} {front}");
        }
        Assert.Empty(unreachable);
        // A building whose front lies on another's wall is never a target; the walkers pick again.
        Assert.True(closed * 10 <= total, $"{closed} of {total} buildings have no walkable front");
        var npcs = game.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;
        npcs.OneDayStartProcess();
        Assert.All(Walkers(game), w => Assert.InRange(w.GoOutTime, NPCCommonBehaviour.GoOutEarliest, NPCCommonBehaviour.GoOutLatest));
    }
}

/// <summary>
/// Compares the grid the game built with the layout file it loads separately, so an obstacle in the
/// data that doesn't block its cell is listed by name.
/// </summary>
public class WalkingGridTests
{
    [Fact]
    public void Every_building_and_tree_of_the_layout_blocks_its_cells_wherever_the_player_starts()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var grid = GameObject.FindObjectOfType<PathfindingGrid>()!.Grid!;
        var layout = Game.City.WorldLayout.Load(Game.Core.GameAssets.PathOf("City/world.json"));
        var open = new List<string>();
        // Probes half the building's height above its door: a door at (10, 4) with a height of 6
        // gives (10, 7). Trees are probed at their centre.
        foreach (var b in layout.buildings)
            if (grid.IsWalkableAt(new Vector2(b.door[0], b.door[1] + b.size[1] / 2))) open.Add(b.name);
        foreach (var t in layout.trees)
            if (grid.IsWalkableAt(new Vector2(t.center[0], t.center[1]))) open.Add(t.name);
        Assert.Empty(open);
    }
}
