/*
 * Forwards each static clock property to the TimeState of EngineContext.Current, so callers read
 * the time without holding a world.
 */
namespace Engine.Timing;

/// <summary>The clocks of the world current on this thread.</summary>
public static class Time
{
    /// <summary>
    /// Looked up again on each access rather than cached, so the same property follows a change of
    /// current world.
    /// </summary>
    private static TimeState S => EngineContext.Current.Time;
    public static float time => S.time;
    public static double timeAsDouble => S.timeAsDouble;
    public static float deltaTime => S.deltaTime;
    public static float unscaledTime => S.unscaledTime;
    public static double unscaledTimeAsDouble => S.unscaledTimeAsDouble;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static double realtimeSinceStartupAsDouble => S.realtimeSinceStartupAsDouble;
    /// <summary>
    /// TimeState ignores a non-finite value or one up to 0.0001 and keeps the old step.
    /// </summary>
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float fixedTime => S.fixedTime;
    public static double fixedTimeAsDouble => S.fixedTimeAsDouble;
    public static int frameCount => S.frameCount;
    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
}
