/*
 * Plays the shipped scripts against the real game and checks that the generated ones match their
 * generator. Each text file in the scripts folder becomes a test case of its own, run by the
 * headless host on a fresh session over an empty temporary folder. The generator test runs the
 * Python script with that temporary folder as its working directory and compares what it writes
 * with the shipped text.
 */
using System.Diagnostics;
using Desktop.Hosting;
using Desktop.Scripting;
using Desktop.Tests.Hosting;
using Engine.Rendering;

namespace Desktop.Tests.Scripting;

/// <summary>Every script under scripts/ plays to its end on the real game from an empty data folder, and the
/// generated scripts are what their generator writes.</summary>
public sealed class ShippedScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-shipped-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Found through one file known to lie in it, so renaming that generator breaks both tests.
    /// </summary>
    private static string ScriptsFolder => Path.GetDirectoryName(ShippedScripts.File("pass-driving-school.py"))!;

    /// <summary>
    /// Read by xUnit through MemberData, so it must stay public and static. A new .txt file becomes
    /// a case without a change here, and ordinal order keeps the list the same under every culture.
    /// </summary>
    public static TheoryData<string> Scripts()
    {
        var names = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(ScriptsFolder, "*.txt").Order(StringComparer.Ordinal))
            names.Add(Path.GetFileName(file));
        return names;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_shipped_script_plays_to_its_end_from_an_empty_data_folder(string name)
    {
        var script = new ScriptPlayer(InputScript.Parse(File.ReadAllLines(Path.Combine(ScriptsFolder, name))));
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(null));

        var exit = HeadlessHost.Run(new HostOptions { Headless = true }, session, script);

        Assert.True(exit == 0, $"{name} ended with exit {exit}: {script.Failure}");
        // Checked apart from the exit code, so a run that ends with 0 before the player has
        // finished its script still fails.
        Assert.True(script.Finished, $"{name} stopped before its end");
    }

    [Fact]
    public void The_driving_school_generator_writes_the_shipped_scripts()
    {
        // Creates the scripts folder and steps back up to its parent. The generator's output is
        // looked for in that subfolder of its working directory, so the shipped files are left to
        // compare with.
        var work = Directory.CreateDirectory(Path.Combine(_dir, "scripts")).Parent!.FullName;
        var run = new ProcessStartInfo("python3", [Path.Combine(ScriptsFolder, "pass-driving-school.py")])
        {
            WorkingDirectory = work,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using (var python = Process.Start(run) ?? throw new InvalidOperationException("python3 did not start"))
        {
            var errors = python.StandardError.ReadToEnd();
            python.StandardOutput.ReadToEnd();
            python.WaitForExit();
            Assert.True(python.ExitCode == 0, errors);
        }

        var written = Directory.GetFiles(Path.Combine(work, "scripts")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        // The exact set, in ordinal order: a generator that writes one script more or fewer fails
        // here, and this list must change with it.
        Assert.Equal(["buy-a-car-and-park-it.txt", "drive-out-of-garage.txt", "pass-driving-school.txt"], written);
        foreach (var name in written)
            Assert.True(File.ReadAllText(Path.Combine(ScriptsFolder, name!)) == File.ReadAllText(Path.Combine(work, "scripts", name!)),
                $"scripts/{name} differs from what scripts/pass-driving-school.py writes");
    }
}
