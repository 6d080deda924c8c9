using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Boot;

namespace Bench;

/// <summary>Times the engine's frame step of the city and the building of its draw list, headless, standing still
/// and walking the street (the walk of the window's bench): the update the window pays each frame before it paints.
/// Prints the median and the 99th percentile in ms.</summary>
internal static class UpdateBench
{
    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        // As in the window: the frame's saves land behind it.
        world.Context.Saves.FramesWriteBehind = true;
        GameBoot.Register(world.Context);
        // Past the new-player guide, whose story would hold the player still.
        Engine.Storage.PlayerPrefs.SetInt(Game.Player.PlayerPrefKeys.NewPlayerGuideStage, 7);
        world.Load("MainScene");
        world.StepFrames(600);
        var list = new Engine.Rendering.DrawList();
        Measure("idle city", world, list, 3000, _ => { });
        // West and east along the street, 600 frames a leg, as the window's walk.
        Measure("walking city", world, list, 3000, i =>
        {
            if (i % 600 == 0)
            {
                var west = i / 600 % 2 == 0;
                world.KeyUp(west ? Engine.Input.Key.Right : Engine.Input.Key.Left);
                world.KeyDown(west ? Engine.Input.Key.Left : Engine.Input.Key.Right);
            }
        });
        world.KeyUp(Engine.Input.Key.Left);
        world.KeyUp(Engine.Input.Key.Right);
        return 0;
    }

    private static void Measure(string what, TestWorld world, Engine.Rendering.DrawList list, int frames, Action<int> before)
    {
        var times = new double[frames];
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < times.Length; i++)
        {
            before(i);
            var started = Stopwatch.GetTimestamp();
            world.StepFrames(1);
            world.Context.BuildDrawList(list);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        var allocatedPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / 1024.0 / times.Length;
        Array.Sort(times);
        Console.WriteLine($"{what} frame step and draw list, ms: median {times[times.Length / 2].ToString("0.000", CultureInfo.InvariantCulture)}, 99th percentile {times[(int)(times.Length * 0.99)].ToString("0.000", CultureInfo.InvariantCulture)}; allocated per frame {allocatedPerFrame.ToString("0.00", CultureInfo.InvariantCulture)} KB");
    }
}
