using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Runs the game and the empty window in turn on the same display and prints each figure beside the
/// other as a ratio, with the targets.</summary>
internal static class Comparison
{
    private const int StartRuns = 5;
    private const double IdleWarmSeconds = 3;
    private const double IdleSeconds = 10;

    // Frames of the scripted city run spent signing in and loading the city; they are not counted.
    private const int SignInFrames = 300;
    private const int CityLoadFrames = 120;

    public static int Run(string gameDll, int cityFrames)
    {
        var work = Directory.CreateTempSubdirectory("lifecity-bench-");
        try
        {
            var game = new Launcher("dotnet", gameDll, work.FullName);
            var empty = new Launcher("dotnet", typeof(Comparison).Assembly.Location, work.FullName);
            Console.WriteLine($"machine: {Environment.ProcessorCount} cores; window 1280x720 on {Environment.GetEnvironmentVariable("DISPLAY")}");
            Console.WriteLine();

            // Start-up: process start to the first frame presented complete (the sign-in scene over the whole window).
            var gameStart = new List<double>();
            var emptyStart = new List<double>();
            for (var i = 0; i < StartRuns; i++)
            {
                gameStart.Add(game.StartToFirstFrame(["--data-dir", work.CreateSubdirectory($"start{i}").FullName]));
                emptyStart.Add(empty.StartToFirstFrame(["empty-window"]));
            }

            // A windowed city frame: the player signs in, then walks the streets.
            var script = Path.Combine(work.FullName, "city.txt");
            File.WriteAllLines(script, CityScript(cityFrames));
            var gameFrames = game.Frames(["--data-dir", work.CreateSubdirectory("city").FullName, "--script", script],
                SignInFrames + CityLoadFrames, out var gamePeak);
            var emptyFrames = empty.Frames(["empty-window", (SignInFrames + CityLoadFrames + cityFrames).ToString(CultureInfo.InvariantCulture)],
                SignInFrames + CityLoadFrames, out var emptyPeak);

            // The idle city with the game's own pacing, against the empty window at MonoGame's 60 Hz.
            var idleData = work.CreateSubdirectory("idle").FullName;
            var gameIdle = game.IdleCores(["--data-dir", idleData, "--scene", "MainScene"], IdleWarmSeconds, IdleSeconds, out var gameIdlePeak);
            var emptyIdle = empty.IdleCores(["empty-window"], IdleWarmSeconds, IdleSeconds, out var emptyIdlePeak);

            var save = SaveFigures(game.Dotnet, typeof(Comparison).Assembly.Location);

            var table = new Table();
            table.Row("start to first complete frame, ms (median of 5)", Median(gameStart), Median(emptyStart), "<= 1.5x", 1.5);
            table.Section($"windowed city frame at 1280x720, ms ({gameFrames.Count} frames; empty window {emptyFrames.Count})");
            // The target is the main thread's CPU time: what the game's own code (and the GL calls it makes) costs a
            // frame. The all-thread figure adds the software rasteriser's worker threads.
            foreach (var (name, pick, targeted) in new (string, Func<FrameSample, double>, bool)[]
                     {
                         ("CPU time, main thread (update+render+present)", f => f.MainCpu, true),
                         ("CPU time, all threads", f => f.Cpu, false),
                         ("update (wall)", f => f.Update, false),
                         ("render (wall)", f => f.Render, false),
                         ("present (wall)", f => f.Present, false),
                     })
            {
                var g = gameFrames.Select(pick).ToArray();
                var e = emptyFrames.Select(pick).ToArray();
                table.Row($"  {name}, median", Median(g), Median(e), targeted ? "< 4 ms" : "", targeted ? -4 : 0);
                table.Row($"  {name}, 99th percentile", Percentile(g, 0.99), Percentile(e, 0.99), "", 0);
            }
            table.Row($"idle CPU, cores over {IdleSeconds:0} s (game: {PacingNote()}; empty: 60 Hz)", gameIdle, emptyIdle, "<= 2x", 2);
            table.Row("save every record file, ms (game: all records; other: same bytes, plain write+rename)", save.Game, save.Plain, "", 0);
            table.Row("peak memory, MiB (city run)", gamePeak / 1024.0, emptyPeak / 1024.0, "", 0);
            table.Row("peak memory, MiB (idle run)", gameIdlePeak / 1024.0, emptyIdlePeak / 1024.0, "", 0);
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

    private static string PacingNote() => "its own frame pacing";

    private static IEnumerable<string> CityScript(int cityFrames)
    {
        yield return $"frames {SignInFrames}";
        yield return "click MainUI/CanvasTapTap/LoginButton";
        yield return $"frames {CityLoadFrames - 2}";
        // Walk a loop so the camera keeps moving over streets, buildings and traffic.
        var keys = new[] { "Left", "Down", "Right", "Up" };
        var left = cityFrames;
        for (var i = 0; left > 0; i++)
        {
            var leg = Math.Min(150, left);
            yield return $"key down {keys[i % 4]}";
            yield return $"frames {leg}";
            yield return $"key up {keys[i % 4]}";
            left -= leg;
        }
        yield return "quit";
    }

    private static (double Game, double Plain, string Note) SaveFigures(string dotnet, string benchDll)
    {
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(benchDll);
        info.ArgumentList.Add("save");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        var fields = output.Split('\n', 3);
        return (double.Parse(fields[0], CultureInfo.InvariantCulture), double.Parse(fields[1], CultureInfo.InvariantCulture),
            fields.Length > 2 ? fields[2].Trim() : "");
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
