/*
 * Tests how HostOptions.Parse turns command-line arguments into options. A good line gives options
 * and a null error; a bad one gives null options and a readable reason. The tests cover a full
 * line, an empty one and a list of refusals.
 */
namespace Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = HostOptions.Parse(
            ["--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "s.png", "--script", "a.txt", "--font", "f.ttc",
                "--scene", "MainScene", "--fps", "30"],
            out var error);

        Assert.Null(error);
        // The comparison is by value over the whole object, so options missing from this list must
        // still have their defaults.
        Assert.Equal(new HostOptions
        {
            DataDir = "/tmp/d", Frames = 300, ScreenshotFile = "s.png", ScriptFile = "a.txt", FontFile = "f.ttc",
            Scene = "MainScene", FrameCap = 30,
        }, options);
        Assert.True(options!.FixedFrameTime);
    }

    [Fact]
    public void No_options_is_a_normal_window_run_at_real_time()
    {
        var options = HostOptions.Parse([], out var error);

        Assert.Equal(new HostOptions(), options);
        Assert.False(options!.FixedFrameTime);
        Assert.Equal(60, options.FrameCap);
        Assert.Null(error);
    }

    /// <summary>
    /// The headless screenshot case includes a frame count, so the missing end cannot be the cause
    /// of its refusal.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fast")]
    [InlineData("missing value", "--frames")]
    [InlineData("value looks like an option", "--data-dir --headless")]
    [InlineData("zero frames", "--frames 0")]
    [InlineData("negative frames", "--frames -5")]
    [InlineData("frames not a number", "--frames ten")]
    [InlineData("headless screenshot", "--headless --frames 5 --screenshot s.png")]
    [InlineData("headless without an end", "--headless")]
    [InlineData("scene without a name", "--scene")]
    [InlineData("negative cap", "--fps -1")]
    [InlineData("cap beyond any display", "--fps 5000")]
    [InlineData("cap not a number", "--fps fast")]
    public void Bad_command_line_is_refused_with_a_reason(string why, string line)
    {
        // Splitting at spaces makes each word one argument, so a case here cannot hold a value
        // containing a space.
        var options = HostOptions.Parse(line.Split(' '), out var error);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error), why);
    }
}
