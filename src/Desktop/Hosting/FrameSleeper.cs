using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Sleeps through the rest of a capped frame, so MonoGame's fixed time step finds its next update due
/// instead of spinning on the clock for it.</summary>
/// <remarks>With a fixed time step MonoGame sleeps a millisecond at a time while more than 2 ms remain, then spins
/// until the update is due: up to 2 ms of a core every frame. Its time owed is the wall time since it started less
/// the game time it has stepped; the host tells the game time after each update (<see cref="Updated"/>) and, after
/// presenting, sleeps until a whole frame is owed (<see cref="SleepUntilDue"/>): to the microsecond on Linux (an
/// absolute <c>clock_nanosleep</c> on the clock the stopwatch reads), to the millisecond elsewhere. Right after its
/// last update of a tick MonoGame owes at least nothing and less than a frame; a count outside that (several
/// updates in one tick, time dropped after a long stall) is brought back to it.</remarks>
public sealed partial class FrameSleeper
{
    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;   // EINTR

    private static readonly bool _nanosleep = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    private readonly Func<long> _now;
    private readonly long _frequency;
    private readonly Action<long>? _sleepUntil;
    private long _start;   // clock time at which no game time was owed
    private long _stepped; // game time stepped, in clock ticks
    private long _lastUpdate;

    /// <summary>Sleeps on the stopwatch's clock.</summary>
    public FrameSleeper()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency, null)
    {
    }

    /// <summary>A sleeper on another clock: <paramref name="now"/> ticks <paramref name="frequency"/> times a second,
    /// and <paramref name="sleepUntil"/> waits for a moment on it.</summary>
    public FrameSleeper(Func<long> now, long frequency, Action<long>? sleepUntil)
    {
        _now = now;
        _frequency = frequency;
        _sleepUntil = sleepUntil;
    }

    /// <summary>Called after each update with MonoGame's total game time.</summary>
    public void Updated(TimeSpan totalGameTime)
    {
        _lastUpdate = _now();
        _stepped = (long)Math.Round(totalGameTime.TotalSeconds * _frequency);
        if (_start == 0)
            _start = _lastUpdate - _stepped;
    }

    /// <summary>Sleeps until a whole <paramref name="frame"/> of game time is owed; returns at once when it is.</summary>
    public void SleepUntilDue(TimeSpan frame)
    {
        if (_start == 0)
            return;
        var now = _now();
        var period = (long)Math.Round(frame.TotalSeconds * _frequency);
        var owed = now - _start - _stepped;
        // Right after its last update of a tick MonoGame owes at least nothing and less than a frame.
        var sinceUpdate = now - _lastUpdate;
        var leftover = owed - sinceUpdate;
        if (leftover < 0 || leftover >= period)
        {
            _start += leftover;
            owed = sinceUpdate;
        }
        if (owed >= period)
            return;
        var due = now + (period - owed);
        if (_sleepUntil is not null)
        {
            _sleepUntil(due);
            return;
        }
        if (_nanosleep)
        {
            var at = new TimeSpec(due / 1_000_000_000, due % 1_000_000_000);
            while (clock_nanosleep(ClockMonotonic, AbsoluteTime, in at, IntPtr.Zero) == Interrupted)
            {
            }
            return;
        }
        var ms = (period - owed) * 1000 / _frequency;
        if (ms >= 1)
            Thread.Sleep((int)ms);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, IntPtr remain);
}
