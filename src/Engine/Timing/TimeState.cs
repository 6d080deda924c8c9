using System.Globalization;

namespace Engine.Timing;

/// <summary>The clocks of one world. The host supplies each frame's real duration; tests step it exactly.</summary>
/// <remarks>Every clock counts whole ticks of 1/3,600,000,000 s, so a frame of 1/24, 1/30, 1/50, 1/60, 1/120 or
/// 1/144 s is a whole number of ticks and sixty frames of 1/60 s are exactly one second, however long the game
/// runs (the counters last 81 years). The float properties are views of these exact clocks.</remarks>
public sealed class TimeState
{
    public const long TicksPerSecond = 3_600_000_000L;

    // Longer steps are cut here: nothing the loop hands over is meant to be longer than a few seconds.
    private const double LongestStep = 1e6;

    internal long TimeTicks;
    internal long UnscaledTicks;
    internal long FixedTicks;
    internal long FrameDeltaTicks;
    internal long UnscaledDeltaTicks;
    internal bool InFixedStep;

    /// <summary>Seconds as whole ticks; negative, NaN and infinite durations count as zero.</summary>
    /// <remarks>Seconds that are exactly a single-precision value come from float literals or arithmetic (a wait
    /// of 0.1f, a frame of 0.3f): they count as the decimal they print as, so 0.1f is a tenth of a second and six
    /// frames of 1/60 s reach it. Other values (1.0 / 60, a measured frame) are taken as they are.</remarks>
    public static long ToTicks(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0)
            return 0;
        seconds = Math.Min(seconds, LongestStep);
        var single = (float)seconds;
        if (single == seconds)
        {
            Span<char> text = stackalloc char[32];
            if (single.TryFormat(text, out var written, "R", CultureInfo.InvariantCulture))
                seconds = double.Parse(text[..written], NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return (long)Math.Round(seconds * TicksPerSecond);
    }

    public static double ToSeconds(long ticks) => ticks / (double)TicksPerSecond;

    /// <summary>Scaled seconds since the world started, as of the current frame.</summary>
    public float time => (float)timeAsDouble;

    /// <summary><see cref="time"/> without rounding to single precision.</summary>
    public double timeAsDouble => ToSeconds(TimeTicks);

    /// <summary>Scaled duration of the current frame; during a fixed step it is <see cref="fixedDeltaTime"/>.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : (float)ToSeconds(FrameDeltaTicks);

    /// <summary>Real seconds since the world started.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;

    public double unscaledTimeAsDouble => ToSeconds(UnscaledTicks);

    public float unscaledDeltaTime => (float)ToSeconds(UnscaledDeltaTicks);

    /// <summary>Real seconds since the world started (same clock as <see cref="unscaledTime"/>).</summary>
    public float realtimeSinceStartup => unscaledTime;

    public double realtimeSinceStartupAsDouble => unscaledTimeAsDouble;

    private float _fixedDeltaTime = 0.02f;
    private long _fixedDeltaTicks = ToTicks(0.02f);

    /// <summary>Length of one fixed step in scaled seconds; 0.02 by default. Values of 0.0001 s or less are refused.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value) || value <= 0.0001f)
                return;
            _fixedDeltaTime = value;
            _fixedDeltaTicks = ToTicks(value);
        }
    }

    internal long FixedDeltaTicks => _fixedDeltaTicks;

    /// <summary>Scaled time of the last fixed step.</summary>
    public float fixedTime => (float)fixedTimeAsDouble;

    public double fixedTimeAsDouble => ToSeconds(FixedTicks);

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int frameCount { get; internal set; }

    private float _timeScale = 1f;

    /// <summary>Multiplier from real to scaled time. Negative or NaN values count as zero.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>The frame rate the game asks for; -1 (or 0) leaves it to the host's cap.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Advances every clock by one frame of <paramref name="dt"/> real seconds.</summary>
    internal void BeginFrame(double dt)
    {
        frameCount++;
        UnscaledDeltaTicks = ToTicks(dt);
        UnscaledTicks += UnscaledDeltaTicks;
        FrameDeltaTicks = _timeScale == 1f ? UnscaledDeltaTicks : (long)Math.Round(UnscaledDeltaTicks * (double)_timeScale);
    }
}
