namespace Desktop.Hosting;

/// <summary>How fast the window loop runs: frames a second (0 for as fast as it can) and whether it waits for the
/// display's refresh.</summary>
/// <remarks>Software GL (Mesa under Xvfb) does not honour vsync, so a loop that only asks for vsync runs at
/// hundreds of frames a second on every core: the cap is kept by the loop itself, and vsync comes on top.</remarks>
public readonly record struct FramePace(int FramesPerSecond, bool VSync)
{
    /// <summary>The cap when nothing else is asked for.</summary>
    public const int DefaultCap = 60;

    public const int HighestCap = 1000;

    public bool Capped => FramesPerSecond > 0;

    /// <summary>The engine's frame time at this pace; null when uncapped (the measured time is used).</summary>
    public double? FrameTime => Capped ? 1.0 / FramesPerSecond : null;

    /// <summary>The pace for the host's <paramref name="cap"/> (0: none) and what the game asks for: its
    /// <paramref name="gameTarget"/> frame rate (-1 or 0: nothing) and <paramref name="gameVSync"/>.</summary>
    /// <remarks>The game's rate is honoured up to the cap; an uncapped run neither limits nor waits for the display.</remarks>
    public static FramePace Decide(int cap, int gameTarget, bool gameVSync)
    {
        if (cap <= 0)
            return new FramePace(0, false);
        var fps = gameTarget > 0 ? Math.Min(gameTarget, cap) : cap;
        return new FramePace(Math.Min(fps, HighestCap), gameVSync);
    }
}
