/*
 * Turns each logged event into an immutable entry whose text LogHub writes to its file and echo.
 */
namespace Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One log line: when, where and what.</summary>
public sealed record LogEntry(DateTime Utc, int Frame, string Scene, string Category, LogLevel Level, string Message, string? StackTrace)
{
    /// <summary>
    /// The Z is literal and converts nothing, so Utc must already hold UTC; a stack trace adds
    /// further lines.
    /// </summary>
    public override string ToString() =>
        $"{Utc:yyyy-MM-ddTHH:mm:ssZ} f={Frame} {Scene} [{Category}] {LevelText(Level)} {Message}" +
        (StackTrace is null ? "" : "\n" + StackTrace);

    /// <summary>
    /// The default arm gives ERROR for Error and for undefined values.
    /// </summary>
    private static string LevelText(LogLevel l) => l switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
