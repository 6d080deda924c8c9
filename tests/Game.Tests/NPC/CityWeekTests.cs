using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.Tests.Harness;

namespace Game.Tests.NPC;

/// <summary>A week of the city with nobody at the controls: every pedestrian goes out each day, keeps walking from
/// front to front, is sent home at night, and can still be talked to at the end.</summary>
public class CityWeekTests
{
    private const string Menu = "MainUI/CanvasSelect5";

    [Fact]
    public void The_city_runs_a_week_with_every_pedestrian_walking_each_day_and_talkable_after()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var roster = game.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;
        var walkers = game.World.Get(NPCManager.NPCsPath).GetComponentsInChildren<NPCCommonBehaviour>().ToList();
        Assert.Equal(11, walkers.Count);
        var startDay = game.Hub.TotalDays;
        // The first evening ends at once; then seven whole days, each to the evening.
        game.Hub.GoSleep(false);
        game.StepSeconds(4);
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal(startDay + day, game.Hub.TotalDays);
            // Fed each morning, so the player never faints and the clock runs all day.
            game.Player.Satiety = 100;
            game.Player.Mood = 100;
            game.Player.Healthy = 100;
            var targets = walkers.ToDictionary(w => w, _ => new HashSet<Vector2>());
            var moved = walkers.ToDictionary(w => w, _ => 0f);
            var last = walkers.ToDictionary(w => w, At);
            // 06:30 to 18:40: twelve game hours, a game minute a second.
            for (var t = 0; t < 730; t++)
            {
                game.StepSeconds(1, 0.1);
                foreach (var w in walkers)
                {
                    targets[w].Add(w.RandomPosition);
                    moved[w] += Vector2.Distance(last[w], At(w));
                    last[w] = At(w);
                }
            }
            Assert.True(game.Hub.NowTimeHours >= 18.5f, $"day {day}: the clock stands at {game.Hub.NowTimeHours}");
            foreach (var w in walkers)
            {
                Assert.True(targets[w].Count >= 10, $"day {day}: {w.gameObject.name} reached only {targets[w].Count} fronts; {w.CurActionStage} at {At(w)} to {w.RandomPosition}, path {string.Join(" ", w.AStartObj!.path ?? new())}, index {w.AStartObj.currentWaypointIndex}, go out {w.GoOutTime}, now {game.Hub.NowTimeHours}, process {w.NPCBehaviourPorcess.Method.Name}, look {w.getOutLook()!.activeSelf}");
                Assert.True(moved[w] > 100, $"day {day}: {w.gameObject.name} walked only {moved[w]}");
            }
            game.Hub.GoSleep(false);
            game.StepFrames(2);
            Assert.All(walkers, w =>
            {
                Assert.Equal(w.HomePosition, At(w));
                Assert.False(w.getOutLook()!.activeSelf);
            });
            game.StepSeconds(4);
        }

        // The eighth morning, once everybody is out.
        game.Player.Satiety = 100;
        game.StepSeconds(40, 0.1);
        var akang = roster.getNPCObjByNPCIdent(NPCIdent.AKang)!.GetComponent<NPCCommonBehaviour>()!;
        var p = At(akang);
        game.Player.SetPlayerPosition(p.X + 4, p.Y);
        game.StepFrames(70);
        p = At(akang);
        game.Player.SetPlayerPosition(p.X, p.Y);
        game.StepFrames(3);
        game.Tap(NPCManager.NPCsPath + "/NPC-AKang/Interactive/Canvas/InteractiveButton");
        Assert.True(game.World.IsShown(Menu));
        Assert.Equal(NPCCommonActionStage.Interactiving, akang.CurActionStage);
    }

    private static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);
}
