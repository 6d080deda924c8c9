/*
 * Checks the bookkeeping of offline earnings against a clock that the tests move by hand.
 * ClockWorld puts its Now field behind Utils.Clock, so assigning Now changes the time the Offline
 * methods see. OfflineDataUpdate then works out the sums on the record, and the tests read them
 * there. Most tests get an accruing record from StartDesk; those about damaged or older data write
 * the json file first and load it with OfflineGainsInit.
 */
using System.Globalization;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class OfflineEarningsTests
{
    private const string Desk = "NBFrontDesk";
    private const string DeskFile = Desk + "_JsonPath.json";

    /// <summary>A world whose device clock the test sets.</summary>
    private sealed class ClockWorld : IDisposable
    {
        public TestWorld World { get; } = new();
        public DateTime Now;

        public ClockWorld(DateTime start)
        {
            Now = start;
            // The lambda reads the field at each call, so a later change of Now takes effect
            // without setting the clock again.
            Utils.Clock = () => Now;
        }

        public void Dispose() => World.Dispose();
    }

    private static DateTime At(int day, int hour, int minute) => new(2026, 12, day, hour, minute, 0, DateTimeKind.Local);

    /// <summary>
    /// Sets the rate before accruing starts, so there are no hours yet that would have to be banked
    /// at another rate.
    /// </summary>
    private static OfflineObject StartDesk(ClockWorld w, double perHour)
    {
        var desk = Utils.OfflineGainsInit(Desk);
        Utils.OfflineSetGains(desk, perHour);
        Utils.OfflineStartAccruing(desk);
        return desk;
    }

    [Fact]
    public void A_new_record_is_saved_at_once_and_does_not_accrue()
    {
        using var w = new ClockWorld(At(26, 14, 40));

        var desk = Utils.OfflineGainsInit(Desk);

        Assert.Equal(6, desk.maxOfflineTime);
        Assert.False(Utils.OfflineIsAccruing(desk));
        Assert.Equal(Desk, desk.name);
        Assert.Equal(w.World.DataFile(DeskFile), desk.jsonPath);
        Assert.NotNull(w.World.DataFileText(DeskFile));
        // The update returns false because the record is not accruing yet.
        Assert.False(Utils.OfflineDataUpdate(desk));
        Assert.Equal(w.Now, DateTime.ParseExact(desk.offlineStartTime, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }

    /// <summary>
    /// Counts the full hours the clock passes, not sixty minutes from the start. From 14:40 nothing
    /// is earned by 14:59, but 15:00 already brings 100. By 23:40 nine hours have struck, and the
    /// maximum of 6 holds the sum at 600.
    /// </summary>
    [Fact]
    public void Earnings_accrue_per_begun_clock_hour_up_to_the_maximum()
    {
        using var w = new ClockWorld(At(26, 14, 40));
        var desk = StartDesk(w, 100);

        w.Now = At(26, 14, 59);
        Assert.True(Utils.OfflineDataUpdate(desk));
        Assert.Equal(0, desk.offlineSumGains);

        w.Now = At(26, 15, 0);
        Utils.OfflineDataUpdate(desk);
        Assert.Equal(100, desk.offlineSumGains);
        Assert.Equal(1, desk.offlineCumulativeTime);

        w.Now = At(26, 23, 40);
        Utils.OfflineDataUpdate(desk);
        Assert.Equal(600, desk.offlineSumGains);
        Assert.Equal(6, desk.offlineCumulativeTime);
    }

    [Fact]
    public void A_new_rate_banks_the_hours_so_far_at_the_old_rate()
    {
        using var w = new ClockWorld(At(26, 14, 0));
        var desk = StartDesk(w, 100);

        w.Now = At(26, 16, 10);
        Utils.OfflineSetGains(desk, 200);
        Assert.Equal(200, desk.offlineOldSumGains);
        Assert.Equal(2, desk.offlineOldCumulativeTime);

        // The new period starts at 16:00, not at 16:10, so 17:00 completes an hour: 200 banked
        // plus one hour at 200 makes 400, over 3 hours in all.
        w.Now = At(26, 17, 0);
        Utils.OfflineDataUpdate(desk);
        Assert.Equal(400, desk.offlineSumGains);
        Assert.Equal(3, desk.offlineCumulativeTime);
    }

    [Fact]
    public void Hours_count_across_midnight_and_the_month_end_while_the_game_is_closed()
    {
        using var w = new ClockWorld(new DateTime(2026, 12, 31, 22, 40, 0, DateTimeKind.Local));
        StartDesk(w, 100);

        w.Now = new DateTime(2027, 1, 1, 1, 5, 0, DateTimeKind.Local);
        var reopened = Utils.OfflineGainsInit(Desk);   // read back from the file, as at the next start
        Assert.True(Utils.OfflineDataUpdate(reopened));

        // The hours 23:00, 0:00 and 1:00 have struck since 22:40, so three are paid although day,
        // month and year have changed.
        Assert.Equal(300, reopened.offlineSumGains);
        Assert.Equal(3, reopened.offlineCumulativeTime);
    }

    [Fact]
    public void A_clock_set_back_accrues_nothing()
    {
        using var w = new ClockWorld(At(26, 14, 40));
        var desk = StartDesk(w, 100);

        w.Now = At(25, 9, 0);
        // The period now starts in the future. The update still returns true because the record is
        // accruing, but the negative span counts as zero hours.
        Assert.True(Utils.OfflineDataUpdate(desk));

        Assert.Equal(0, desk.offlineSumGains);
        Assert.Equal(0, desk.offlineCumulativeTime);
    }

    [Fact]
    public void Collecting_restarts_the_period_and_keeps_rate_and_maximum()
    {
        using var w = new ClockWorld(At(26, 8, 30));
        var desk = StartDesk(w, 500);
        Utils.OfflineSetMaxOfflineTime(desk, 7);
        w.Now = At(26, 20, 0);
        Utils.OfflineDataUpdate(desk);
        // Twelve hours have struck between 8:30 and 20:00; the raised maximum pays 7 of them at
        // 500.
        Assert.Equal(3500, desk.offlineSumGains);

        Utils.OfflineRestart(desk);
        Utils.OfflineDataUpdate(desk);

        Assert.Equal(0, desk.offlineSumGains);
        Assert.Equal(500, desk.offlineGains);
        // Loads the record again, so this also shows that the maximum was written to the file.
        Assert.Equal(7, Utils.OfflineGainsInit(Desk).maxOfflineTime);
    }

    /// <summary>
    /// With no readable start, the first update at 18:20 opens a new period at 18:00 and leaves the
    /// banked 700 alone. By 20:05 two more hours have struck, which makes 700 + 2 * 100 = 900.
    /// Together with the 2 banked hours that is 4, still under the maximum of 6.
    /// </summary>
    [Theory]
    [InlineData("garbage", "yesterday-ish")]
    [InlineData("empty", "")]
    [InlineData("impossible date", "2026-13-45T99:00:00")]
    [InlineData("null", null)]
    public void A_garbled_period_start_counts_as_none_and_keeps_the_banked_earnings(string why, string? startText)
    {
        using var w = new ClockWorld(At(26, 18, 20));
        // Null goes into the file as a bare JSON null, the other cases as quoted strings.
        var start = startText is null ? "null" : "\"" + startText + "\"";
        File.WriteAllText(w.World.DataFile(DeskFile), $$"""
            {"name": "NBFrontDesk", "startAccruing": true, "offlineOldSumGains": 700, "offlineOldCumulativeTime": 2,
             "offlineGains": 100, "offlineStartTime": "??", "offlineCurrStartTime": {{start}}, "maxOfflineTime": 6}
            """);

        var desk = Utils.OfflineGainsInit(Desk);
        Assert.True(Utils.OfflineDataUpdate(desk), why);
        Assert.Equal(700, desk.offlineSumGains);
        Assert.True(desk.startAccruing);

        w.Now = At(26, 20, 5);
        Utils.OfflineDataUpdate(desk);
        Assert.Equal(900, desk.offlineSumGains);
        var saved = File.ReadAllText(w.World.DataFile(DeskFile));
        Assert.Contains("\"offlineCurrStartTime\": \"" + Utils.TimeText(At(26, 18, 0)) + "\"", saved);
    }

    [Fact]
    public void A_date_text_of_an_older_version_is_read_and_rewritten_as_a_round_trip_text()
    {
        using var w = new ClockWorld(At(26, 17, 30));
        File.WriteAllText(w.World.DataFile(DeskFile), """
            {"name": "NBFrontDesk", "startAccruing": true, "offlineGains": 100,
             "offlineStartTime": "12/20/2026 09:15:00", "offlineCurrStartTime": "12/26/2026 14:00:00", "maxOfflineTime": 6}
            """);

        // The old texts put the month first, so 12/20/2026 is 20 December. From 14:00 to 17:30
        // three hours strike, which gives 300.
        var desk = Utils.OfflineGainsInit(Desk);
        Utils.OfflineDataUpdate(desk);

        Assert.Equal(300, desk.offlineSumGains);
        Assert.Equal(Utils.TimeText(At(26, 14, 0)), desk.offlineCurrStartTime);
        Assert.Equal(Utils.TimeText(At(20, 9, 15)), desk.offlineStartTime);
    }

    [Fact]
    public void Amounts_that_are_no_number_become_first_game_values()
    {
        using var w = new ClockWorld(At(26, 12, 0));
        File.WriteAllText(w.World.DataFile(DeskFile), """
            {"name": "NBFrontDesk", "offlineGains": "NaN", "offlineSumGains": "Infinity", "maxOfflineTime": "NaN",
             "offlineStartTime": "2026-12-26T10:00:00.0000000+00:00", "offlineCurrStartTime": "2026-12-26T10:00:00.0000000+00:00"}
            """);

        // The unusable amounts turn into what a new record holds: no rate, no sum and a maximum of
        // 6 hours. A NaN let through would spread into each sum it is added to.
        var desk = Utils.OfflineGainsInit(Desk);

        Assert.Equal(0, desk.offlineGains);
        Assert.Equal(0, desk.offlineSumGains);
        Assert.Equal(6, desk.maxOfflineTime);
    }

    [Fact]
    public void Date_texts_are_round_trip_texts_under_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("zh-CN");
        try
        {
            using var w = new ClockWorld(At(26, 9, 41));
            StartDesk(w, 10);
            var text = File.ReadAllText(w.World.DataFile(DeskFile));
            // The period start is cut down to the full hour, while offlineStartTime keeps the 41
            // minutes. The expected texts stop before the zone offset, which depends on the
            // machine.
            Assert.Contains("\"offlineCurrStartTime\": \"2026-12-26T09:00:00.0000000", text);
            Assert.Contains("\"offlineStartTime\": \"2026-12-26T09:41:00.0000000", text);
        }
        finally
        {
            // Put back even when an assertion fails, so the changed culture does not leak into
            // other tests on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
