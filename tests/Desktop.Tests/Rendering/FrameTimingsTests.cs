/*
 * Drives FrameTimings through two ticks on a clock moved by hand and reads back the rows it writes
 * to a temporary file. The first tick runs two updates before one render and present; the second
 * has its present skipped. The rows are read only after Dispose.
 */
using System.Diagnostics;
using System.Globalization;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class FrameTimingsTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();
    private long _clock = 1_000_000;

    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// Turns milliseconds into Stopwatch ticks: at a frequency of 1,000,000,000, 2 ms is 2,000,000
    /// ticks.
    /// </summary>
    private void Wait(double ms) => _clock += (long)(ms * Stopwatch.Frequency / 1000);

    [Fact]
    public void A_tick_that_catches_up_counts_every_update_in_its_frame()
    {
        var timings = new FrameTimings(_file, () => _clock);
        foreach (var updateMs in new[] { 2.0, 3.0 })
        {
            timings.BeginUpdate();
            Wait(updateMs);
            timings.EndUpdate();
            // This pause falls outside the timed spans, so the row must show 2 + 3 = 5 ms of
            // update and not 7.
            Wait(1);
        }
        timings.BeginRender();
        Wait(4);
        timings.EndRender();
        timings.BeginPresent();
        Wait(0.5);
        timings.EndPresent(complete: true);
        timings.BeginUpdate();
        Wait(1);
        timings.EndUpdate();
        timings.BeginRender();
        timings.EndRender();
        timings.Skipped();
        timings.Dispose();

        var rows = Rows();
        Assert.Equal(2, rows.Length);
        Assert.Equal([5, 4, 0.5], rows[0][..3]);
        Assert.Equal([1, 0, 0], rows[1][..3]);
        // Second from the end is the drawn column: 1 for the presented frame, 0 for the skipped
        // one.
        Assert.Equal(1, rows[0][^2]);
        Assert.Equal(0, rows[1][^2]);
    }

    // update_ms render_ms present_ms cpu_ms main_cpu_ms drawn draw_calls, without the frame number.
    private double[][] Rows() =>
        File.ReadLines(_file).Select(l => l.Split(' ')).Where(w => w.Length == 8 && int.TryParse(w[0], out _))
            .Select(w => w[1..].Select(v => Math.Round(double.Parse(v, CultureInfo.InvariantCulture), 3)).ToArray()).ToArray();
}
