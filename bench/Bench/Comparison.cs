using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Runs the game and the empty window in turn on the same display and prints each figure beside the
/// other as a ratio, with the targets.</summary>
/// <remarks>Both are paced at 60 frames a second on a fixed step: the game as the city asks, the empty window as
/// MonoGame does by default. A frame the game shows again unchanged counts as a frame (its cost is the update).</remarks>
internal static class Comparison
{
    private const int StartRuns = 5;
    private const double IdleWarmSeconds = 3;
    private const double IdleSeconds = 10;
    private const string SignIn = "MainUI/CanvasTapTap/LoginButton";

    // Frames of the scripted city run spent signing in and loading the city; they are not counted.
    private const int SignInFrames = 300;
    private const int CityLoadFrames = 120;

    // The busiest street (the most doors along it) runs east-west just north of where a new player starts.
    private const int StreetLegFrames = 600;

    /// <param name="walkOnly">Only the walk rows (beside the empty window), for measuring the walk in pairs.</param>
    public static int Run(string gameDll, int cityFrames, bool walkOnly = false)
    {
        var work = Directory.CreateTempSubdirectory("lifecity-bench-");
        try
        {
            var game = new Launcher("dotnet", gameDll, work.FullName);
            var empty = new Launcher("dotnet", typeof(Comparison).Assembly.Location, work.FullName);
            Console.WriteLine($"machine: {Environment.ProcessorCount} cores; display {Environment.GetEnvironmentVariable("DISPLAY")}");
            Console.WriteLine();

            // Start-up: process start to the first frame presented complete (the sign-in scene over the whole
            // window), and to the first frame in which the sign-in button takes a click.
            var gameStart = new List<(double FirstFrame, double Ready)>();
            var emptyStart = new List<double>();
            for (var i = 0; i < (walkOnly ? 0 : StartRuns); i++)
            {
                gameStart.Add(game.StartUp(["--data-dir", work.CreateSubdirectory($"start{i}").FullName], SignIn));
                emptyStart.Add(empty.StartUp(["empty-window"]).FirstFrame);
            }

            var walks = new List<(string Size, List<FrameSample> Game, List<FrameSample> Empty)>();
            foreach (var (size, fullScreen) in new[] { ("1280x720", false), ("1920x1080", true) })
            {
                var script = Path.Combine(work.FullName, $"walk-{size}.txt");
                File.WriteAllLines(script, WalkScript(cityFrames, fullScreen));
                var gameFrames = game.Frames(["--data-dir", work.CreateSubdirectory($"walk-{size}").FullName, "--script", script],
                    SignInFrames + CityLoadFrames, out _);
                var emptyFrames = empty.Frames(["empty-window", (SignInFrames + CityLoadFrames + cityFrames).ToString(CultureInfo.InvariantCulture), size],
                    SignInFrames + CityLoadFrames, out _);
                walks.Add((size, gameFrames, emptyFrames));
            }

            var table = new Table();
            if (walkOnly)
            {
                WalkRows(table, walks);
                table.Print();
                return 0;
            }

            // The city standing still, with the game's own pacing, against the empty window at 60 Hz of the same size.
            var idle = new List<(string Name, double Game, double Empty, double Limit, long Peak)>();
            foreach (var (name, lines, size) in new (string, string[], string)[]
                     {
                         ("idle city standing still at 1280x720", [], "1280x720"),
                         ("idle city standing still, full screen 1920x1080", ["frames 30", "key press F11"], "1920x1080"),
                         ("idle city standing still with the phone open, 1280x720", ["frames 30", "click MainUI/ButtonsCanvas/PhoneButton"], "1280x720"),
                     })
            {
                var args = new List<string> { "--data-dir", work.CreateSubdirectory($"idle{idle.Count}").FullName, "--scene", "MainScene" };
                if (lines.Length > 0)
                {
                    var script = Path.Combine(work.FullName, $"idle{idle.Count}.txt");
                    File.WriteAllLines(script, [.. lines, "frames 100000000"]);
                    args.AddRange(["--script", script]);
                }
                var g = game.IdleCores([.. args], IdleWarmSeconds, IdleSeconds, out var peak);
                var e = empty.IdleCores(["empty-window", "-", size], IdleWarmSeconds, IdleSeconds, out _);
                idle.Add((name, g, e, lines.Any(l => l.Contains("Phone", StringComparison.Ordinal)) ? 1.5 : 1.3, peak));
            }

            var save = SaveFigures(game.Dotnet, typeof(Comparison).Assembly.Location);

            table.Row("start to first complete frame, ms (median of 5)", Median(gameStart.Select(s => s.FirstFrame).ToList()), Median(emptyStart), "<= 1.5x", 1.5);
            table.Row("start to the sign-in button taking clicks, ms (median of 5)", Median(gameStart.Select(s => s.Ready).ToList()), Median(emptyStart), "", 0);
            WalkRows(table, walks);
            table.Section($"CPU cores over {IdleSeconds:0} s (game: its own frame pacing; empty window: 60 Hz, same size)");
            foreach (var (name, g, e, limit, _) in idle)
                table.Row($"  {name}", g, e, $"<= {limit}x", limit);
            table.Row("save every record file, ms (game: all records; other: same bytes, flushed write+rename)", save.Game, save.Plain, "", 0);
            table.Row("main thread of a frame saving every record, ms (game: writes behind; other: the frame waits for the disk)", save.FrameBehind, save.FrameWaiting, "", 0);
            table.Row("main thread of a frame saving the preferences, ms (game: writes behind; other: the frame waits for the disk)", save.PrefsBehind, save.PrefsWaiting, "", 0);
            table.Row("main thread of the same city frame without saves, ms", save.FrameAlone, double.NaN, "", 0);
            table.Row("peak memory, MiB (idle city)", idle[0].Peak / 1024.0, double.NaN, "", 0);
            table.Print();
            Console.WriteLine();
            Console.WriteLine($"save: {save.Note}");
            return 0;
        }
        finally
        {
            try
            {
                work.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void WalkRows(Table table, List<(string Size, List<FrameSample> Game, List<FrameSample> Empty)> walks)
    {
        foreach (var (size, gameFrames, emptyFrames) in walks)
        {
            table.Section($"walking the busiest street at {size}, ms ({gameFrames.Count} frames, {gameFrames.Count(f => f.Drawn)} drawn; empty window {emptyFrames.Count})");
            foreach (var (name, pick, median, p99) in new (string, Func<FrameSample, double>, double, double)[]
                     {
                         ("CPU time, main thread (updates+render+present)", f => f.MainCpu, 3, 5),
                         ("CPU time, all threads", f => f.Cpu, 0, 0),
                         ("update (wall)", f => f.Update, 0, 0),
                         ("render (wall)", f => f.Render, 0, 0),
                         ("present (wall)", f => f.Present, 0, 0),
                         ("frame (wall: update+render+present)", f => f.Update + f.Render + f.Present, 0, 0),
                     })
            {
                var g = gameFrames.Select(pick).ToArray();
                var e = emptyFrames.Select(pick).ToArray();
                table.Row($"  {name}, median", Median(g), Median(e), median > 0 ? $"< {median} ms" : "", -median);
                table.Row($"  {name}, 99th percentile", Percentile(g, 0.99), Percentile(e, 0.99), p99 > 0 ? $"< {p99} ms" : "", -p99);
            }
            // At full screen, on a quiet machine, no frame may take longer than a 60 Hz display's frame.
            var longest = gameFrames.Count > 0 ? gameFrames.Max(f => f.Update + f.Render + f.Present) : double.NaN;
            var fullScreen = size == "1920x1080";
            table.Row("  frame (wall), longest", longest, emptyFrames.Count > 0 ? emptyFrames.Max(f => f.Update + f.Render + f.Present) : double.NaN,
                fullScreen ? "< 16.7 ms" : "", fullScreen ? -16.7 : 0);
            var calls = gameFrames.Where(f => f.Drawn).Select(f => (double)f.Calls).ToArray();
            table.Row("  draw calls of a drawn frame, median", Median(calls), 1, "< 40", -40);
            table.Row("  draw calls of a drawn frame, most", calls.Length > 0 ? calls.Max() : double.NaN, 1, "< 40", -40);
        }
    }

    // Past the new-player guide (its story would hold the player still), signs in, waits for the city, then walks
    // the busiest street west, east and back for the measured frames.
    private static IEnumerable<string> WalkScript(int cityFrames, bool fullScreen)
    {
        yield return "pref NewPlayerGuideStage 7";
        yield return $"frames {SignInFrames}";
        yield return $"click {SignIn}";
        yield return $"frames {CityLoadFrames - 2 - (fullScreen ? 2 : 0)}";
        if (fullScreen)
            yield return "key press F11";
        var left = cityFrames;
        for (var i = 0; left > 0; i++)
        {
            // Half a leg first: the player starts near the street's middle.
            var leg = Math.Min(i == 0 ? StreetLegFrames / 2 : StreetLegFrames, left);
            var key = i % 2 == 0 ? "Left" : "Right";
            yield return $"key down {key}";
            yield return $"frames {leg}";
            yield return $"key up {key}";
            left -= leg;
        }
        yield return "quit";
    }

    private readonly record struct SaveFigureSet(double Game, double Plain, double FrameBehind, double FrameWaiting, double PrefsBehind, double PrefsWaiting, double FrameAlone, string Note);

    private static SaveFigureSet SaveFigures(string dotnet, string benchDll)
    {
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(benchDll);
        info.ArgumentList.Add("save");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        var fields = output.Split('\n', 8);
        double At(int i) => double.Parse(fields[i], CultureInfo.InvariantCulture);
        return new SaveFigureSet(At(0), At(1), At(2), At(3), At(4), At(5), At(6), fields.Length > 7 ? fields[7].Trim() : "");
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
