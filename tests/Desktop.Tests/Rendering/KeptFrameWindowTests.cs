using System.Text.RegularExpressions;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>In a real window (under Xvfb, with the software rasteriser), every frame painted only where it changed
/// shows what the same frame painted and copied whole shows, pixel for pixel: signing in, walking, the phone open
/// and closed, at the window's size and at full screen.</summary>
public sealed partial class KeptFrameWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lifecity-kept-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private const string Walk = """
        wait 3
        click MainUI/CanvasTapTap/LoginButton
        wait 4
        key down Left
        frames 90
        key up Left
        wait 1
        click MainUI/ButtonsCanvas/PhoneButton
        wait 2
        key press Escape
        wait 1
        key down Right
        frames 60
        key up Right
        wait 1
        quit
        """;

    [Theory]
    [InlineData("the back buffer keeps the last frame", "1", "")]
    [InlineData("the picture is copied whole", "0", "")]
    [InlineData("full screen", "1", "key press F11\n")]
    public async Task Frames_painted_where_they_changed_equal_the_frames_painted_whole(string how, string keep, string first)
    {
        if (!WindowRun.Available) return;
        Directory.CreateDirectory(_dir);
        var script = Path.Combine(_dir, "walk.txt");
        // Past the new-player guide, whose story would hold the player still: the camera follows him.
        File.WriteAllText(script, "pref NewPlayerGuideStage 7\n" + first + Walk);
        var data = Path.Combine(_dir, "data");
        var (exitCode, errors) = await WindowRun.Run(["--data-dir", data, "--script", script],
            new Dictionary<string, string> { [LifeCityGame.CheckFramesVariable] = "1", [BackBufferProbe.Variable] = keep });
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.True(exitCode == 0, $"{how}: exit {exitCode}: {errors}");
        Assert.Contains(keep == "1" ? "the back buffer keeps the last frame" : "the picture is kept in a texture", log);
        var counts = Checked().Match(log);
        Assert.True(counts.Success, $"{how}: no check was logged");
        Assert.True(int.Parse(counts.Groups[1].Value) >= 20, $"{how}: too few frames were painted where they changed: {counts.Value}");
        Assert.True(counts.Groups[2].Value == "0", $"{how}: {counts.Value}");
    }

    [GeneratedRegex(@"checked against whole paints: (\d+), pixels differing: (\d+)")]
    private static partial Regex Checked();
}
