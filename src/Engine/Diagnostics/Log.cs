namespace Engine;

/// <summary>Logging facade for the world current on this thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, "game", message);
    public static void Warn(string message) => Write(LogLevel.Warning, "game", message);
    public static void Error(string message) => Write(LogLevel.Error, "game", message);

    /// <summary>A logger for one category ("save", "ads", "netbar").</summary>
    public static Logger For(string category) => new(category);

    internal static void Write(LogLevel level, string category, string message)
    {
        if (EngineContext.TryGetCurrent() is { } ctx) ctx.Log.Write(level, category, message);
    }
}

/// <summary>A category of the log.</summary>
public readonly record struct Logger(string Category)
{
    public void Debug(string message) => Log.Write(LogLevel.Debug, Category, message);
    public void Info(string message) => Log.Write(LogLevel.Info, Category, message);
    public void Warn(string message) => Log.Write(LogLevel.Warning, Category, message);
    public void Error(string message) => Log.Write(LogLevel.Error, Category, message);
}
