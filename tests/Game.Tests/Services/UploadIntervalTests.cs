/*
 * Sets the last cloud save and the device clock by hand and checks the minutes between them.
 */
using Game.Core;
using Game.Services;

namespace Game.Tests.Services;

public class UploadIntervalTests
{
    /// <summary>
    /// Fractions are dropped, so 7.9 gives 7, and hours count in full: 125 minutes stay 125, not 5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(7.9, 7)]
    [InlineData(125.0, 125)]
    public void The_upload_interval_counts_whole_minutes_of_the_device_clock_since_the_last_cloud_save(double minutesLater, int expected)
    {
        using var game = ServiceHarness.CityWithServices();
        var saved = new DateTime(2026, 12, 26, 20, 0, 0);
        var tpm = TapTapManager.Instance!;
        tpm.LastSaveTime = saved;

        Utils.Clock = () => saved.AddMinutes(minutesLater);

        Assert.Equal(expected, tpm.CalcUploadCloudTimeInterval());
    }
}
