using System.Diagnostics;
using Engine;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.UI.Kit;

// Headless measurements of the real game on this machine. The window's time to the first drawn frame is
// measured by bench/run around the desktop host.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10_000;

var startWatch = Stopwatch.StartNew();
using var world = new TestWorld(seed: 7);
GameBoot.Register(world.Context);
world.Load(SceneNames.Main);
world.StepFrames(1);
var toPlayable = startWatch.Elapsed.TotalMilliseconds;

// Warm up, then time single city frames with the player walking.
world.KeyDown(Engine.Input.Key.Right);
world.StepFrames(300);
var samples = new double[frames];
for (var i = 0; i < frames; i++)
{
    if (i % 600 == 0)
    {
        world.KeyUp(i % 1200 == 0 ? Engine.Input.Key.Left : Engine.Input.Key.Right);
        world.KeyDown(i % 1200 == 0 ? Engine.Input.Key.Right : Engine.Input.Key.Left);
    }
    var t0 = Stopwatch.GetTimestamp();
    world.Context.Step(TestWorld.FrameTime);
    world.Context.BuildDrawList();
    samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
}
Array.Sort(samples);
var median = samples[frames / 2];
var p99 = samples[(int)(frames * 0.99)];

// Save every record the city keeps: the preference store and the JSON files of its owners.
var hub = world.Get(GamePaths.GameController).GetComponent<GameControl>()!;
var saveWatch = Stopwatch.StartNew();
const int saveRounds = 20;
var player = world.Get(GamePaths.Player).GetComponent<Game.Player.MainCharacterControl>()!;
for (var i = 0; i < saveRounds; i++) SaveAll(world.Context, hub, player);
var saveMs = saveWatch.Elapsed.TotalMilliseconds / saveRounds;

var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
Console.WriteLine($"start to playable city (headless): {toPlayable:0.0} ms");
Console.WriteLine($"city frame (step + draw list), {frames} frames: median {median:0.000} ms, p99 {p99:0.000} ms");
Console.WriteLine($"save every record: {saveMs:0.00} ms");
Console.WriteLine($"peak memory (headless): {peak:0.0} MiB");
return 0;

static void SaveAll(EngineContext ctx, GameControl hub, Game.Player.MainCharacterControl player)
{
    using var _ = ctx.MakeCurrent();
    hub.PlayerPosSaveProcess();
    player.ManualSaveData();
    Game.Core.Utils.JsonSaveData(player.MyBag.BagDataJsonPath, player.MyBag.Data);
    ctx.Prefs.Save();
}
