using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Storage;

namespace Desktop.Tests.Hosting;

/// <summary>The built program, started headless and stopped by a signal as a session manager or Ctrl+C would.</summary>
public sealed class SignalExitTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-signal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

#pragma warning disable SYSLIB1054
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);
#pragma warning restore SYSLIB1054

    // The player signs in, is put at the store's door, stands there past the 5 s position save and says where it is.
    private const string Script = """
        wait 5
        click MainUI/CanvasTapTap/LoginButton
        wait 4
        goto MainCity/Buildings/ConvenienceStore
        wait 6
        where player
        wait 3000
        """;

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    public async Task A_signal_saves_releases_the_data_folder_and_exits_0(string name, int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(_dir, "data");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, Script);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--headless", "--data-dir", data, "--script", script })
            start.ArgumentList.Add(arg);
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("LIFECITY_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string? where = null;
        var errors = new List<string>();
        // The game says where the player is once the script got there; the signal comes then, mid-game.
        while (await process.StandardError.ReadLineAsync() is { } line)
        {
            errors.Add(line);
            if (!line.StartsWith("where player:", StringComparison.Ordinal)) continue;
            where = line;
            Assert.Equal(0, SendSignal(process.Id, signal));
            break;
        }
        var rest = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within two minutes of the signal");
        }
        process.WaitForExit();
        var log = string.Join("\n", errors) + "\n" + await rest;

        Assert.True(where is not null, "the script never got to the store: " + log);
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {log}");
        Assert.Contains($"{name} received: saving and quitting", File.ReadAllText(Path.Combine(data, "log.txt")));
        // A clean exit leaves the lock free and empty: no game to take over.
        Assert.Equal("", File.ReadAllText(Path.Combine(data, DataFolderLock.FileName)));
        using (var taken = DataFolderLock.TryAcquire(data))
        {
            Assert.NotNull(taken);
            Assert.Null(taken.TakeOverNote);
        }
        // The position the player stood at is what the preferences hold.
        var prefs = new PreferenceStore(new SaveStore(data));
        var at = where!.Split("world (")[1].Split(')')[0].Split(", ").Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(at[0], prefs.GetFloat("PlayerPosX", float.NaN), 0.01f);
        Assert.Equal(at[1], prefs.GetFloat("PlayerPosY", float.NaN), 0.01f);
        Assert.Empty(Directory.GetFiles(data, "crash-*"));
        await output;
    }
}
