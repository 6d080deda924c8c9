using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.NetBar.Scene;
using Game.Player;

namespace Bench;

/// <summary>A full net bar shift headless at the busiest load the bar allows: the owner with every station built with
/// the best equipment, every staff member hired and on a job, popularity held at its top by the super promotion.
/// Prints the frame step's median and worst against the idle city's, and the frames that saved with their times.</summary>
internal static class NetBarBench
{
    public const double TargetFrameMs = 4;
    public const double TargetSaveMs = 5;

    public static int Run()
    {
        using var sampler = new AllocationSampler();
        var city = CityFrames();
        using var world = new TestWorld(seed: 7);
        // As the window runs: saves written behind the frame, the heap collected at each scene load.
        world.Context.Saves.FramesWriteBehind = true;
        world.Context.Scenes.CollectAfterLoad = true;
        GameBoot.Register(world.Context);
        world.Context.Prefs.SetInt(PlayerPrefKeys.PlayerNetBarsBoss, 1);
        world.Context.Prefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, MainCharacterControl.NewPlayerGuideEndStage);
        world.Load("MainScene");
        world.StepFrames(10);
        var player = world.Get(GamePaths.Player).GetComponent<MainCharacterControl>()!;
        player.setPlayerCurrMoney(100_000_000);
        world.Get(GamePaths.GameController).GetComponent<GameControl>()!.ForceSetNowGameTime(8f);
        world.Get(GamePaths.GameController).GetComponent<GameControl>()!.PlayNetBarsSubGame();
        world.StepFrames(3);
        if (world.Context.Scenes.ActiveSceneName != "NetBarsScene")
        {
            Console.Error.WriteLine("the net bar did not open: " + world.Context.Scenes.ActiveSceneName);
            return 2;
        }
        Busiest(world);
        // The setup's purchases stand for a bar built in earlier visits, which the load reads from its records: the
        // heap is collected after them as the window collects it after the load, so their garbage is not the shift's.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

        var bar = world.Get(NetBarsScenePaths.GameController).GetComponent<NetBarsGameControl>()!;
        // Sized up front: a list growing past 85 KB would allocate on the large-object heap, whose collections are
        // full ones, and the bench would time its own garbage.
        var frames = new List<double>(60 * 250);
        var saving = new List<double>(60 * 250);
        var slow = new List<string>();
        // The writer lands a frame's unit behind it: a disk step seen by the next frame's start belongs to this one.
        var steps = 0;
        world.Context.Saves.BeforeDiskStep = _ => Interlocked.Increment(ref steps);
        var pending = -1.0;
        sampler.On = true;
        var allocatedBefore = GC.GetTotalAllocatedBytes();
        var gcBefore = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        // One real second a tick at 60 frames a second: 241 ticks end the shift.
        for (var i = 0; i < 60 * 250 && bar.GameStarted; i++)
        {
            var before = Volatile.Read(ref steps);
            if (pending >= 0 && before != 0) saving.Add(pending);
            Interlocked.Exchange(ref steps, 0);
            var gen0 = GC.CollectionCount(0);
            var gen2 = GC.CollectionCount(2);
            var started = Stopwatch.GetTimestamp();
            world.StepFrames(1);
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            frames.Add(ms);
            if (ms > TargetFrameMs && i >= 60 && slow.Count < 8)
                slow.Add($"frame {i}: {ms:0.0} ms" + (GC.CollectionCount(2) != gen2 ? " (full collection)" : GC.CollectionCount(0) != gen0 ? " (collection)" : ""));
            pending = ms;
        }
        sampler.On = false;
        // The last frame (the settlement) saves too: its disk steps land after the loop.
        world.Context.Saves.WaitForWrites();
        if (pending >= 0 && Volatile.Read(ref steps) != 0) saving.Add(pending);
        var allocatedPerFrame = (GC.GetTotalAllocatedBytes() - allocatedBefore) / (double)Math.Max(1, frames.Count);
        var collections = string.Join("/", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - gcBefore[g]));
        // The first second is the scene's warm-up (first calls, first customers): reported apart.
        var warmUp = frames.Take(60).DefaultIfEmpty(0).Max();
        frames = frames.Skip(60).ToList();
        frames.Sort();
        saving.Sort();
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        var median = frames[frames.Count / 2];
        var worst = frames[^1];
        Console.WriteLine($"net bar shift at the busiest load, {frames.Count} frames, customers at the end {bar.CMM?.CustomerNum ?? 0}: " +
            $"frame step median {F(median)} ms, 99th percentile {F(frames[(int)(frames.Count * 0.99)])} ms, worst {F(worst)} ms " +
            $"(target: none over {TargetFrameMs} ms); first second's worst {F(warmUp)} ms");
        Console.WriteLine($"allocated per frame {F(allocatedPerFrame / 1024)} KB; collections of generations 0/1/2 during the shift: {collections}; most sampled allocations: {sampler.Top(5)}");
        if (slow.Count > 0) Console.WriteLine("frames over the target: " + string.Join("; ", slow));
        Console.WriteLine($"idle city frame step: median {F(city.Median)} ms, worst {F(city.Worst)} ms");
        Console.WriteLine(saving.Count == 0
            ? "no frame of the shift saved"
            : $"frames that saved: {saving.Count}, median {F(saving[saving.Count / 2])} ms, worst {F(saving[^1])} ms (target: under {TargetSaveMs} ms)");
        return worst <= TargetFrameMs && (saving.Count == 0 || saving[^1] < TargetSaveMs) ? 0 : 1;
    }

    /// <summary>Every station built with the best PC, table and chair, every staff member hired and on the jobs in
    /// turn, and the super promotion's popularity.</summary>
    private static void Busiest(TestWorld world)
    {
        // Parts of the bar not in this build are left out (the bar then runs without them).
        if (world.Find(NetBarsScenePaths.EquipmentsManager)?.GetComponent<EquipmentsManager>() is { } eqm)
        for (var station = 0; station < 6; station++)
        {
            foreach (var (kind, best) in new[] { (EquipmentTypeIdent.PC, 9), (EquipmentTypeIdent.Table, 3), (EquipmentTypeIdent.Chair, 4) })
                for (var type = 0; type <= best; type++)
                    if (eqm.BuyEquipment(kind, station, type)) eqm.UseEquipment(kind, station, type, true);
        }
        if (world.Find(NetBarsScenePaths.StaffManager)?.GetComponent<NetBarsStaffManager>() is { } stm)
        {
            var jobs = new[] { NetBarsJobIdent.NetManage, NetBarsJobIdent.Clean, NetBarsJobIdent.Promote };
            for (var id = 1; id < (int)StaffIdent.EndStaff; id++)
            {
                stm.EmployStaff(id);
                stm.AssignStaffToJob(id, jobs[(id - 1) % jobs.Length]);
            }
            stm.StaffStartWork(true);
        }
        world.Get(NetBarsScenePaths.GameController).GetComponent<NetBarsGameControl>()!.AdSuperPromoteReward();
        world.StepFrames(1);
    }

    private static (double Median, double Worst) CityFrames()
    {
        using var world = new TestWorld(seed: 7);
        world.Context.Saves.FramesWriteBehind = true;
        world.Context.Scenes.CollectAfterLoad = true;
        GameBoot.Register(world.Context);
        world.Load("MainScene");
        world.StepFrames(300);
        var times = new double[1200];
        for (var i = 0; i < times.Length; i++)
        {
            var started = Stopwatch.GetTimestamp();
            world.StepFrames(1);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[times.Length / 2], times[^1]);
    }
}
