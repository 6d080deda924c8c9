using System.Diagnostics;
using System.Globalization;
using Desktop.Rendering;

namespace Bench;

/// <summary>One frame: wall times of update (every update of the tick), render and present, the CPU time of every
/// thread over the frame, that of the thread running the loop, whether it was drawn (not shown again unchanged), and
/// its draw calls.</summary>
internal readonly record struct FrameSample(double Update, double Render, double Present, double Cpu, double MainCpu, bool Drawn, int Calls);

/// <summary>Starts one program (the game or the empty window) under `dotnet` and reads what it reports.</summary>
internal sealed class Launcher(string dotnet, string dll, string work)
{
    private static readonly double TicksPerSecond = 100.0;   // USER_HZ of /proc/PID/stat on Linux
    private int _runs;

    public string Dotnet { get; } = dotnet;

    /// <summary>Milliseconds from just before the process is started to the first complete frame it presented, and
    /// (when <paramref name="readyWhen"/> names an element) to the first frame in which that element takes clicks.</summary>
    public (double FirstFrame, double Ready) StartUp(string[] args, string? readyWhen = null)
    {
        var timings = NextTimingsFile();
        var before = DateTime.UtcNow.Ticks;
        using var p = Start(args, timings, readyWhen);
        var deadline = Stopwatch.StartNew();
        long? first = null, ready = null;
        while ((first is null || (readyWhen is not null && ready is null)) && !p.HasExited && deadline.Elapsed.TotalSeconds < 60)
        {
            first ??= Marker(timings, "first-frame-utc-ticks ");
            ready ??= Marker(timings, "ready-utc-ticks ");
            if (first is null || (readyWhen is not null && ready is null))
                Thread.Sleep(2);
        }
        Stop(p);
        first ??= Marker(timings, "first-frame-utc-ticks ");
        ready ??= Marker(timings, "ready-utc-ticks ");
        double Ms(long? at) => at is { } t ? (t - before) / (double)TimeSpan.TicksPerMillisecond : double.NaN;
        return (Ms(first), Ms(ready));
    }

    /// <summary>Runs until the program quits by itself and returns every frame after the first <paramref name="skip"/>.</summary>
    public List<FrameSample> Frames(string[] args, int skip, out long peakKib)
    {
        var timings = NextTimingsFile();
        using var p = Start(args, timings);
        if (!p.WaitForExit(TimeSpan.FromMinutes(4)))
            Stop(p);
        var frames = new List<FrameSample>();
        peakKib = 0;
        foreach (var line in File.ReadLines(timings))
        {
            var w = line.Split(' ');
            if (w[0] == "peak-rss-kib")
                peakKib = long.Parse(w[1], CultureInfo.InvariantCulture);
            else if (w.Length >= 6 && int.TryParse(w[0], out var frame) && frame >= skip)
                frames.Add(new FrameSample(D(w[1]), D(w[2]), D(w[3]), D(w[4]), D(w[5]), w.Length < 7 || w[6] == "1",
                    w.Length > 7 ? int.Parse(w[7], CultureInfo.InvariantCulture) : 0));
        }
        return frames;
    }

    /// <summary>Lets the program run <paramref name="warm"/> seconds, then measures the CPU cores it uses (user plus
    /// system time of all its threads over wall time) for <paramref name="seconds"/>.</summary>
    public double IdleCores(string[] args, double warm, double seconds, out long peakKib)
    {
        using var p = Start(args, NextTimingsFile());
        Thread.Sleep(TimeSpan.FromSeconds(warm));
        var cpu0 = CpuSeconds(p.Id);
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var cpu1 = CpuSeconds(p.Id);
        var elapsed = wall.Elapsed.TotalSeconds;
        peakKib = PeakKib(p.Id);
        var exited = p.HasExited;
        Stop(p);
        return exited ? double.NaN : (cpu1 - cpu0) / elapsed;
    }

    private Process Start(string[] args, string timings, string? readyWhen = null)
    {
        var info = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment[FrameTimings.Variable] = timings;
        if (readyWhen is not null)
            info.Environment[FrameTimings.ReadyVariable] = readyWhen;
        var p = Process.Start(info)!;
        // Drained, so a chatty log never blocks the program on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    // Ends only the process this launcher started, by its id.
    private static void Stop(Process p)
    {
        if (p.HasExited)
            return;
        p.Kill();
        p.WaitForExit();
    }

    private string NextTimingsFile() => Path.Combine(work, $"timings-{Path.GetFileNameWithoutExtension(dll)}-{_runs++}.txt");

    private static long? Marker(string file, string prefix)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks))
                    return ticks;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    // Fields 14 and 15 of /proc/PID/stat (after the parenthesised name) are user and system clock ticks.
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    private static long PeakKib(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        return 0;
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
