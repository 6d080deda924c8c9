using System.Diagnostics;

namespace Desktop.Tests.Rendering;

/// <summary>Runs the game in a real window under Xvfb (a 1920x1080 screen) with the software rasteriser.</summary>
internal static class WindowRun
{
    /// <summary>Whether a window can be run here.</summary>
    public static bool Available =>
        OperatingSystem.IsLinux()
        && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xvfb-run")));

    /// <summary>Runs the game with <paramref name="args"/> and these environment variables (the caller's LIFECITY_
    /// ones removed) until it exits, at most four minutes; returns its exit code and what it wrote to stderr.</summary>
    public static async Task<(int ExitCode, string Errors)> Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                     Path.Combine(AppContext.BaseDirectory, "Desktop.dll") }.Concat(args))
            start.ArgumentList.Add(arg);
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("LIFECITY_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        foreach (var (key, value) in environment)
            start.Environment[key] = value;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(240_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within four minutes");
        }
        process.WaitForExit();
        await output;
        return (process.ExitCode, await errors);
    }
}
