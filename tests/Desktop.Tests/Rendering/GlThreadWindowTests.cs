using Desktop.Hosting;

namespace Desktop.Tests.Rendering;

/// <summary>In a real window, a frame drawn with the GL calls queued to Mesa's GL thread is the frame drawn with them
/// run on the main thread, pixel for pixel.</summary>
public sealed class GlThreadWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lifecity-glthread-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task The_gl_thread_draws_what_the_main_thread_draws()
    {
        if (!WindowRun.Available) return;
        // The look gallery's first page: a thousand and more quads of shapes, pictures and text, the same every run.
        var shots = new List<byte[]>();
        foreach (var glThread in new[] { "false", "true" })
        {
            var shot = Path.Combine(_dir, $"gallery-{glThread}.png");
            var (exitCode, errors) = await WindowRun.Run(
                ["--gallery", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data-" + glThread)],
                new Dictionary<string, string> { [SoftwareRasteriser.GlThreadVariable] = glThread });
            Assert.True(exitCode == 0, $"GL thread {glThread}: exit {exitCode}: {errors}");
            shots.Add(File.ReadAllBytes(shot));
        }
        Assert.True(shots[0].AsSpan().SequenceEqual(shots[1]), "the two screenshots differ");
    }
}
