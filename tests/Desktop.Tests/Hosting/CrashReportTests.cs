/*
 * Tests the crash report by filling the log past the report's limit, writing a report for a nested
 * exception and searching the resulting text.
 */
using Desktop.Hosting;
using Engine;

namespace Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-crash-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_report_names_the_machine_the_last_log_lines_and_the_whole_exception_chain()
    {
        using var ctx = new EngineContext(new EngineOptions { DataFolder = _dir, LogToFile = false });
        for (var i = 0; i < CrashReport.LogLines + 5; i++) ctx.Log.Write(LogLevel.Info, "test", $"line {i}");
        var error = new InvalidOperationException("outer", new IOException("inner cause"));

        var path = CrashReport.Write(error, _dir, ctx);

        Assert.NotNull(path);
        Assert.StartsWith(Path.Combine(_dir, "crash-"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("data folder: " + _dir, text);
        Assert.Contains(".NET:", text);
        Assert.Contains($"line {CrashReport.LogLines + 4}", text);
        Assert.DoesNotContain("line 4\n", text.Replace("\r", ""));
        Assert.Contains("System.InvalidOperationException: outer", text);
        Assert.Contains("System.IO.IOException: inner cause", text);
    }
}
