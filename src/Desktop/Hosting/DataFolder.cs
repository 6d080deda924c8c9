namespace Desktop.Hosting;

/// <summary>Where saves, preferences and the log live.</summary>
public static class DataFolder
{
    public const string Variable = "LIFECITY_DATA_DIR";
    public const string AppName = "LifeCity";

    /// <summary>The option, else <c>LIFECITY_DATA_DIR</c>, else the platform's folder for application data
    /// (<c>$XDG_DATA_HOME/LifeCity</c> or <c>~/.local/share/LifeCity</c> on Linux, <c>%LOCALAPPDATA%\LifeCity</c>
    /// on Windows, <c>~/Library/Application Support/LifeCity</c> on macOS).</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(option))
            return Path.GetFullPath(option);
        if (environment(Variable) is { Length: > 0 } fromEnvironment)
            return Path.GetFullPath(fromEnvironment);
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppName);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(local, AppName);
    }
}
