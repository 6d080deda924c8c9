/*
 * Starts the built Desktop.dll as a child process and checks its exit code, its error output and
 * the files it leaves behind. Each test prepares a data folder or a copy of the shipped assets
 * under _dir, hands it to Start, and asserts on the Run that comes back. Start returns only after
 * the child has exited, so the files can be examined without racing it. xUnit creates a new
 * instance for each test case, so cases share no folder, and Dispose deletes the case's own.
 */
using System.Diagnostics;
using Engine.Storage;

namespace Desktop.Tests.Hosting;

/// <summary>The built program, started headless as a player's shell would: what it says and the code it exits
/// with when the data folder or a shipped data file cannot be used.</summary>
public sealed class StartUpExitCodeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-start-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private sealed record Run(int ExitCode, string Output, string Errors);

    /// <summary>Runs Desktop.dll for one headless frame on <paramref name="dataDir"/>.</summary>
    private static Run Start(string dataDir, string? assets = null)
    {
        // A dll needs a dotnet host to run it. DOTNET_HOST_PATH, set by the SDK, names the host in
        // use; without it the one on the PATH is taken.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--headless", "--frames", "1", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        // Variables inherited from the developer's shell would otherwise steer the child. ToList
        // finishes the enumeration before entries are removed, and LIFECITY_ASSETS has to be set
        // after this loop or it would be removed too.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("LIFECITY_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        if (assets is not null) start.Environment["LIFECITY_ASSETS"] = assets;

        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs. If one were left unread and filled up, the
        // child would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within two minutes");
        }
        process.WaitForExit();
        // Result blocks until each pipe reaches its end, so Run holds the complete text.
        return new Run(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Looks for the two marks .NET leaves when an exception escapes: the header line and the
    /// indent before each stack frame.
    /// </summary>
    private static void NoStackTrace(Run run)
    {
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_fresh_data_folder_starts_and_exits_0()
    {
        var run = Start(Path.Combine(_dir, "fresh"));
        // The child's error text is the failure message, which says more than two differing exit
        // codes.
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(Path.Combine(_dir, "fresh", "log.txt")));
    }

    [Fact]
    public void A_file_given_as_the_data_folder_exits_6_with_a_clear_message()
    {
        var file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "a file");

        var run = Start(file);

        Assert.Equal(Program.ExitDataFolder, run.ExitCode);
        Assert.Contains($"the data folder {file} cannot be used", run.Errors);
        Assert.Contains("--data-dir", run.Errors);
        NoStackTrace(run);
        // The refused path must be left as it was, not replaced by a folder.
        Assert.Equal("a file", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_game_on_a_data_folder_whose_lock_is_held_exits_7()
    {
        var folder = Path.Combine(_dir, "held");
        // The lock belongs to the test process and is released at the end of the method, so the
        // child finds it held for its whole run.
        using var held = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(held);

        var run = Start(folder);

        Assert.Equal(Program.ExitAlreadyRunning, run.ExitCode);
        Assert.Contains("already running", run.Errors);
        NoStackTrace(run);
        Assert.False(File.Exists(Path.Combine(folder, "log.txt")), "the second game wrote into the running game's folder");
    }

    [Theory]
    [InlineData("{\"TotalDays\": {\"int\": null}}")]
    [InlineData("{\"TotalDays\": {\"float\": null}}")]
    [InlineData("{\"TotalDays\": {\"string\": null}}")]
    public void A_garbled_preferences_file_starts_fine_and_is_kept_aside(string garbled)
    {
        var folder = Path.Combine(_dir, "garbled");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), garbled);

        var run = Start(folder);

        Assert.True(run.ExitCode == 0, run.Errors);
        NoStackTrace(run);
        // Exactly one copy may be set aside, and the next line checks that it still holds the
        // garbled text unchanged.
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".bad-*"));
        Assert.Equal(garbled, File.ReadAllText(aside));
        Assert.Empty(Directory.GetFiles(folder, "crash-*"));
    }

    [Theory]
    [InlineData("settings.json", "{ \"ads.network\": { \"name\": \"local\" } }", "settings.json: \"ads.network\" must be a text, number or true/false")]
    [InlineData("settings.json", "{ \"ads.network\": ", "settings.json: unreadable")]
    [InlineData("Services/CloudFileList.json", "{ \"jdNList\": [\"../../outside.json\"] }", "CloudFileList.json jdNList[0]: must be a plain file name")]
    [InlineData("Services/CloudFileList.json", "[]", "CloudFileList.json: must be an object with a list \"jdNList\"")]
    [InlineData("City/world.json", "{ \"ground\": ", "world.json: ")]
    [InlineData("City/interiors.json", "{ \"interiors\": [ { \"name\": \"A/B\" } ] }", "interiors.json interiors row 0 (A/B): name must be a plain object name")]
    [InlineData("NPC/city.json", "{ \"npcs\": [ { \"name\": \"\" } ] }", "city.json npcs row 0 (): name must be a plain object name")]
    [InlineData("Items/items.json", "[", "items.json")]
    [InlineData("Looks/looks.json", "{ \"looks\": 3 }", "the look table")]
    public void A_broken_shipped_data_file_stops_the_start_with_exit_5_and_its_problems(string file, string content, string problem)
    {
        var assets = Path.Combine(_dir, "assets");
        // Starting from a full copy leaves the overwritten file as the only fault, and keeps the
        // shipped assets intact for other tests.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        File.WriteAllText(Path.Combine(assets, file), content);

        var run = Start(Path.Combine(_dir, "data"), assets);

        Assert.Equal(Program.ExitBadAsset, run.ExitCode);
        // A broken look table is announced with a different sentence from the other data files.
        Assert.Contains(file.StartsWith("Looks/", StringComparison.Ordinal) ? "cannot be used" : "the game's data files are broken", run.Errors);
        Assert.Contains(problem, run.Errors);
        NoStackTrace(run);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The target itself comes into
        // being as the parent of the first subfolder.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
