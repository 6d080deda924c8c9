using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Boot;

namespace Bench;

/// <summary>Times the engine's frame step of the city standing still and the building of its draw list, headless:
/// the update the window pays each frame before it paints. Prints the median and the 99th percentile in ms.</summary>
internal static class UpdateBench
{
    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        // As in the window: the frame's saves land behind it.
        world.Context.Saves.FramesWriteBehind = true;
        GameBoot.Register(world.Context);
        world.Load("MainScene");
        world.StepFrames(600);
        var list = new Engine.Rendering.DrawList();
        var times = new double[3000];
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < times.Length; i++)
        {
            var started = Stopwatch.GetTimestamp();
            world.StepFrames(1);
            world.Context.BuildDrawList(list);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        var allocatedPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / 1024.0 / times.Length;
        Array.Sort(times);
        Console.WriteLine($"idle city frame step and draw list, ms: median {times[times.Length / 2].ToString("0.000", CultureInfo.InvariantCulture)}, 99th percentile {times[(int)(times.Length * 0.99)].ToString("0.000", CultureInfo.InvariantCulture)}; allocated per frame {allocatedPerFrame.ToString("0.00", CultureInfo.InvariantCulture)} KB");
        return 0;
    }
}
