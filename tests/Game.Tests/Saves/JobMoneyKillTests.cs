/*
 * Works whole shifts at the building site and the factory and checks that pay, time and physique
 * arrive together. Shift builds a scenario from a building, a delegate that does the work, the
 * button that collects and the expected wage; Bricks and OnePart are the two delegates. The kill
 * can come at any stage of the Act, so it looks at Saves.Stopped before working and while waiting
 * for the pay.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.MoveBricks;
using Game.Tests.Harness;
using Game.Tests.Minigames.Jobs;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>A paid shift from the building's door to the collected wage, killed before every write: after the restart
/// the wage, the four hours on the clock and the shift's physique are all there or none of them.</summary>
public class JobMoneyKillTests
{
    /// <summary>
    /// The hour the shift starts at. The clock part accepts 11.5 or later, leaving half an hour of
    /// slack on the four hours.
    /// </summary>
    private const float Clock = 8f;
    private const string Notice = "MainUI/CanvasType2/BackImage/Button1";

    /// <summary>
    /// The wage is what is added to the 100 in hand: 15 must leave 115, and the doubled 30 must
    /// leave 130.
    /// </summary>
    private static MoneyAction Shift(string building, Action<GameWorld> work, string collect, double wage) => new(
        SetUp: g =>
        {
            g.Player.setPlayerCurrMoney(100);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, Clock);
        },
        Act: g =>
        {
            AtDoor(g, building);
            g.Tap(Notice);
            g.StepFrames(2);
            g.Tap(JobHarness.Root + JobPaths.StartButton);
            // A game killed before it reached the job works no shift.
            if (g.Context.Saves.Stopped) return;
            work(g);
            // The wait after this tap lasts at most 120 frames. It ends early once the wage is
            // paid, the saves stop, or the controller is gone, because a null does not match the
            // WagePaid pattern.
            g.Tap(JobHarness.Root + collect);
            // A rewarded video pays out a few frames later.
            for (var i = 0; i < 120 && !g.Context.Saves.Stopped && g.World.Find(JobPaths.GameController)?.GetComponent<JobShiftControl>() is { WagePaid: false }; i++)
                g.StepFrames(1);
            g.StepFrames(3);
        },
        Parts: g => [
            Money(g, 100 + wage),
            new("clock on four hours", PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime) >= Clock + 3.5f),
            new("physique gained", g.Player.getPlayerAttribute().Pphysique >= 75),
        ],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    /// <summary>
    /// One fixed round of work, so the wage is the same in each run: 15, or 30 with the video.
    /// </summary>
    private static void Bricks(GameWorld g)
    {
        g.Pile(1).Ask(9, 9, 0);
        g.Load(2, 0.25);
        g.Deliver(1);
        g.WorkToTheEnd();
    }

    private static void OnePart(GameWorld g)
    {
        // Raises the limit so that parts passing the worker do not end the shift early.
        g.Station().MaxPartsBehindWorker = 100;
        var zoom = g.AwaitPart();
        // Screws go into three holes of a single part, then a minute passes to finish the shift.
        // That one part earns the expected 10.
        foreach (var hole in FactoryHarness.Holes(zoom).Take(3)) hole.acceptScrewOn(new GameObject("Screw"));
        g.World.StepSeconds(60);
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["building-site shift"] = Shift("BuildingSite", Bricks, MoveBrickPaths.EndCollectButton, 15),
        ["building-site shift, wage doubled by a video"] = Shift("BuildingSite", Bricks, MoveBrickPaths.AdDoubleButton, 30),
        ["factory shift"] = Shift("Factory", OnePart, Game.Minigames.Jobs.Factory.FactoryPaths.EndGameButton, 10),
        ["factory shift, wage doubled by a video"] = Shift("Factory", OnePart, Game.Minigames.Jobs.Factory.FactoryPaths.AdButton, 20),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_shift_killed_at_any_write_restarts_with_wage_clock_and_physique_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
