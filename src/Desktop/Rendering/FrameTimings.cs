using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>Records what each window frame costs, for bench/: wall time of update, render and present, the CPU time
/// of the thread running the loop over the frame (every update of the tick, render and present), the process's CPU
/// time over the frame (every thread, so the software rasteriser's too), whether the frame was drawn or showed the
/// last one again, and the draw calls it took.</summary>
/// <remarks>Switched on by the environment variable <see cref="Variable"/> naming a file. The moment the first
/// complete frame was presented is written to it at once, as <c>first-frame-utc-ticks N</c>; the frame table and
/// the peak resident memory follow when the window closes. Samples go into preallocated arrays, so recording adds
/// nothing to the heap per frame.</remarks>
public sealed class FrameTimings : IDisposable
{
    public const string Variable = "LIFECITY_FRAME_TIMINGS";

    /// <summary>Names a UI element (a path from a root); the moment after the first frame in which a click at its
    /// centre reaches it, shown and interactable, is written as <c>ready-utc-ticks N</c>.</summary>
    public const string ReadyVariable = "LIFECITY_READY_WHEN";

    private const int Capacity = 1 << 17;

    private readonly string _file;
    private readonly float[] _update = new float[Capacity];
    private readonly float[] _render = new float[Capacity];
    private readonly float[] _present = new float[Capacity];
    private readonly float[] _cpu = new float[Capacity];
    private readonly float[] _mainCpu = new float[Capacity];
    private int _count;
    private readonly byte[] _drawn = new byte[Capacity];
    private readonly short[] _calls = new short[Capacity];
    private int _frameCalls;
    private long _updateStart;
    private bool _open;
    private long _renderStart;
    private long _presentStart;
    private double _cpuStart;
    private double _mainCpuStart;
    private float _updateMs;
    private float _renderMs;
    private bool _firstWritten;
    private bool _readyWritten;
    private bool _disposed;

    private readonly Func<long> _now;

    private FrameTimings(string file) : this(file, Stopwatch.GetTimestamp)
    {
    }

    /// <param name="now">The wall clock, in stopwatch ticks.</param>
    internal FrameTimings(string file, Func<long> now)
    {
        _file = file;
        _now = now;
        File.WriteAllText(file, "");
    }

    /// <summary>A recorder when <see cref="Variable"/> names a file, else null.</summary>
    public static FrameTimings? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new FrameTimings(file) : null;

    /// <summary>Starts an update; the first update after a frame ended starts the next frame, so a frame that
    /// catches up with several updates counts them all.</summary>
    public void BeginUpdate()
    {
        _updateStart = _now();
        if (_open)
            return;
        _open = true;
        _updateMs = 0;
        _cpuStart = ProcessCpuMs();
        _mainCpuStart = ThreadCpuMs();
    }

    public void EndUpdate() => _updateMs += Ms(_updateStart);

    public void BeginRender() => _renderStart = _now();

    public void EndRender() => _renderMs = Ms(_renderStart);

    public void BeginPresent() => _presentStart = _now();

    /// <summary>The draw calls the frame's picture took.</summary>
    public void DrawCalls(int calls) => _frameCalls = calls;

    /// <param name="complete">The frame showed the scene over the whole window (not the start-up card).</param>
    public void EndPresent(bool complete)
    {
        if (complete && !_firstWritten)
        {
            _firstWritten = true;
            File.AppendAllText(_file, $"first-frame-utc-ticks {DateTime.UtcNow.Ticks}\n");
        }
        Record(_renderMs, Ms(_presentStart), drawn: true);
    }

    /// <summary>The element <see cref="ReadyVariable"/> names, until its moment is written; else null.</summary>
    public string? AwaitedElement => _readyWritten ? null : _readyElement;

    private readonly string? _readyElement = Environment.GetEnvironmentVariable(ReadyVariable) is { Length: > 0 } e ? e : null;

    /// <summary>Writes the moment the awaited element became usable.</summary>
    public void Ready()
    {
        if (_readyWritten)
            return;
        _readyWritten = true;
        File.AppendAllText(_file, $"ready-utc-ticks {DateTime.UtcNow.Ticks}\n");
    }

    /// <summary>Ends a frame that showed the last one again: nothing was drawn or presented.</summary>
    public void Skipped() => Record(_renderMs, 0, drawn: false);

    private void Record(float renderMs, float presentMs, bool drawn)
    {
        _open = false;
        if (_count == Capacity)
            return;
        _update[_count] = _updateMs;
        _render[_count] = renderMs;
        _present[_count] = presentMs;
        _cpu[_count] = (float)(ProcessCpuMs() - _cpuStart);
        _mainCpu[_count] = (float)(ThreadCpuMs() - _mainCpuStart);
        _drawn[_count] = drawn ? (byte)1 : (byte)0;
        _calls[_count] = (short)Math.Min(short.MaxValue, drawn ? _frameCalls : 0);
        _frameCalls = 0;
        _count++;
    }

    /// <summary>Writes the frame table and the peak memory; called when the window closes.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        using var writer = File.AppendText(_file);
        writer.WriteLine("frame update_ms render_ms present_ms cpu_ms main_cpu_ms drawn draw_calls");
        for (var i = 0; i < _count; i++)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{i} {_update[i]:0.####} {_render[i]:0.####} {_present[i]:0.####} {_cpu[i]:0.####} {_mainCpu[i]:0.####} {_drawn[i]} {_calls[i]}"));
        writer.WriteLine($"peak-rss-kib {PeakRssKib()}");
    }

    private float Ms(long since) => (float)((_now() - since) * 1000.0 / Stopwatch.Frequency);

    /// <summary>User plus system CPU time of the whole process, in milliseconds; 0 where it cannot be read.</summary>
    public static double ProcessCpuMs() => CpuMs(RusageSelf);

    /// <summary>User plus system CPU time of the calling thread, in milliseconds; 0 where it cannot be read.</summary>
    public static double ThreadCpuMs() => CpuMs(RusageThread);

    private const int RusageSelf = 0;
    private const int RusageThread = 1;   // Linux only

    private static double CpuMs(int who)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        return getrusage(who, out var usage) == 0
            ? (usage.UserSec + usage.SystemSec) * 1000.0 + (usage.UserMicros + usage.SystemMicros) / 1000.0
            : 0;
    }

    /// <summary>The largest resident set the process had, in KiB (VmHWM); 0 where it cannot be read.</summary>
    public static long PeakRssKib()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return 0;
    }

    // struct rusage on 64-bit Linux: two struct timevals (user, system), then 14 longs that are not read.
    [StructLayout(LayoutKind.Sequential, Size = 144)]
    private struct RUsage
    {
        public long UserSec;
        public long UserMicros;
        public long SystemSec;
        public long SystemMicros;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int getrusage(int who, out RUsage usage);
}
