/*
 * Runs the engine three times on one temporary folder and reads the two log files left there. Run
 * disposes its context before the next one starts, so each call stands for a complete session.
 */
namespace Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private void Run(string line)
    {
        using var ctx = new EngineContext(new EngineOptions { DataFolder = _dir });
        ctx.Log.Write(LogLevel.Info, "test", line);
    }

    [Fact]
    public void Each_run_writes_a_fresh_log_and_keeps_the_one_before_beside_it()
    {
        Run("first run");
        Run("second run");
        // A third run is needed to show that the previous log is replaced and not added to.
        Run("third run");

        var log = File.ReadAllText(Path.Combine(_dir, "log.txt"));
        var previous = File.ReadAllText(Path.Combine(_dir, "log.previous.txt"));
        Assert.Contains("third run", log);
        Assert.DoesNotContain("second run", log);
        Assert.Contains("second run", previous);
        Assert.DoesNotContain("first run", previous);
    }
}
