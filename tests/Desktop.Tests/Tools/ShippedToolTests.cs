using System.Diagnostics;
using Desktop.Tests.Hosting;

namespace Desktop.Tests.Tools;

/// <summary>The benches under bench/ run to their report as they stand, and the look generator under tools/ writes the
/// looks the game ships.</summary>
public sealed class ShippedToolTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-tools-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Root => Path.GetDirectoryName(Path.GetDirectoryName(ShippedScripts.File("pass-driving-school.py")))!;

    public static TheoryData<string> Benches()
    {
        var names = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "bench")).Order(StringComparer.Ordinal))
            names.Add(Path.GetFileName(file));
        return names;
    }

    /// <summary>Exit 0 is every target met, 1 a target missed (a figure of this machine, not a fault); anything else,
    /// or no figures at all, is a bench that broke.</summary>
    [Theory]
    [MemberData(nameof(Benches))]
    public void A_bench_runs_to_its_report(string name)
    {
        // The comparison bench is run with a short walk: it publishes the game and opens two windows.
        string[] args = name == "run" ? ["30", "walk"] : [];
        var (exit, output, errors) = Run("bash", [Path.Combine(Root, "bench", name), .. args], Root, TimeSpan.FromMinutes(10));

        Assert.True(exit is 0 or 1, $"bench/{name} ended with exit {exit}: {errors}");
        Assert.Matches(@"\d+\.\d+", output);
    }

    [Fact]
    public void The_phone_design_generator_writes_the_shipped_looks()
    {
        var looks = Path.Combine(Root, "assets", "Looks", "looks.json");
        var copy = Directory.CreateDirectory(Path.Combine(_dir, "assets", "Looks")).FullName;
        File.Copy(looks, Path.Combine(copy, "looks.json"));
        var tools = Directory.CreateDirectory(Path.Combine(_dir, "tools")).FullName;
        File.Copy(Path.Combine(Root, "tools", "phone-design-looks.py"), Path.Combine(tools, "phone-design-looks.py"));

        var (exit, _, errors) = Run("python3", [Path.Combine(tools, "phone-design-looks.py")], _dir, TimeSpan.FromMinutes(1));

        Assert.True(exit == 0, errors);
        Assert.Equal(File.ReadAllText(looks), File.ReadAllText(Path.Combine(copy, "looks.json")));
    }

    private static (int Exit, string Output, string Errors) Run(string program, string[] args, string folder, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program, args)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} ran over {limit}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
