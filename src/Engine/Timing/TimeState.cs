namespace Engine.Timing;

/// <summary>The clocks of one world. The host supplies each frame's real duration; tests step it exactly.</summary>
public sealed class TimeState
{
    /// <summary>Scaled seconds since the world started, as of the current frame.</summary>
    public float time { get; internal set; }

    /// <summary>Scaled duration of the current frame; during a fixed step it is <see cref="fixedDeltaTime"/>.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    internal float FrameDelta;
    internal bool InFixedStep;

    /// <summary>Real seconds since the world started.</summary>
    public float unscaledTime { get; internal set; }

    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since the world started (same clock as <see cref="unscaledTime"/>).</summary>
    public float realtimeSinceStartup => unscaledTime;

    /// <summary>Length of one fixed step in scaled seconds; 0.02 by default.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled time of the last fixed step.</summary>
    public float fixedTime { get; internal set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int frameCount { get; internal set; }

    private float _timeScale = 1f;

    /// <summary>Multiplier from real to scaled time. Negative or NaN values count as zero.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>The frame rate the host aims for; -1 means as fast as the display allows.</summary>
    public int targetFrameRate { get; set; } = -1;
}
