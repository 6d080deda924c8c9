/*
 * Checks how the video company's account turns elapsed days into money, and how it starts,
 * restarts, pauses and reports. Each test founds a company on day 20, places streamers and an
 * account state through the harness, calls one or more company methods and reads the account or
 * the saved record. Reading the account through getGainsObject also settles it, so the tests that
 * must see the state untouched read the record directly. Expected sums are mostly left as
 * arithmetic, so the days, incomes and salaries behind them stay visible.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;

using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The company account: settling elapsed days (pep talks, the CEO, the seven-day limit), starting,
/// restarting and pausing it, the daily change figure and the overview.</summary>
public class AccountTests
{
    /// <summary>
    /// High enough that the earliest day used, Today - 10, is still a positive day number.
    /// </summary>
    private const int Today = 20;

    /// <summary>One streamer; the account holds <c>held</c> days and was last settled <c>elapsed</c> days ago; pep
    /// talks <c>f</c>, the last one <c>pAgo</c> days ago (-1 never).</summary>
    public sealed record Settlement(string Name, int Held, int Elapsed, int F, int PAgo, int Salary, int Gains, bool Ceo,
        double Money, int DaysAfter, int PepAfter)
    {
        /// <summary>
        /// Gives each row a readable label in the test run in place of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The days paid are the elapsed ones, up to what is left of seven. A pep-talk day brings full
    /// income, another day half, and salary is due in full on both: one of each at 1000 gives 1500.
    /// Holding 6 days with 5 elapsed pays one day only. A CEO makes all income full and costs 1000
    /// a day, so two days at salary 300 give 2000 - 600 - 2000 = -600.
    /// </summary>
    public static TheoryData<Settlement> Settlements => new()
    {
        new("a pep talk on one of two days: one full day, one half", 0, 2, 1, 2, 0, 1000, false, 1500, 2, 0),
        new("today's pep talk waits for the next settlement", 0, 2, 2, 0, 0, 1000, false, 1500, 2, 1),
        new("no pep talk: half income, salary in full", 0, 3, 0, -1, 300, 1000, false, 3 * 500 - 900, 3, 0),
        new("half of an odd income is cut toward zero", 0, 1, 0, -1, 0, 555, false, 277, 1, 0),
        new("pep talks beyond the days the account still holds are not paid", 6, 5, 5, 1, 0, 1000, false, 1000, 7, 0),
        new("the same, with today's pep talk kept for later", 6, 5, 5, 0, 0, 1000, false, 1000, 7, 1),
        new("days beyond seven are lost", 4, 6, 0, -1, 100, 1000, false, 3 * 500 - 300, 7, 0),
        new("with a CEO income is full and the CEO's salary is paid daily", 0, 2, 0, -1, 300, 1000, true, 2000 - 600 - 2000, 2, 0),
        new("with a CEO the pep talks are neither used nor changed", 0, 2, 2, 0, 0, 1000, true, 2000 - 2000, 2, 2),
        new("a settlement on the day of the last one adds nothing", 3, 0, 1, 0, 0, 1000, false, 0, 3, 1),
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void Viewing_the_account_settles_the_elapsed_days(Settlement row)
    {
        var (name, held, elapsed, f, pAgo, salary, gains, ceo, money, daysAfter, pepAfter) = row;
        using var game = Founded(day: Today);
        var c = game.Company();
        c.Data.HasCEO = ceo;
        // A pAgo of -1 is stored as day 0, meaning that no pep talk was given.
        var staff = game.PutStreamer(2, salary, gains, f, pAgo < 0 ? 0 : Today - pAgo);
        // Starting from 50 and not 0 shows that a settlement adds to the balance and does not
        // replace it.
        game.SetAccount(held, Today - 10, Today - elapsed, money: 50);

        // This read is the action under test: it settles the elapsed days before it returns the
        // account.
        var account = c.getGainsObject();

        Assert.True(50 + money == account.accountMoney, name + ": " + account.accountMoney);
        Assert.Equal(daysAfter, account.hasGainsDays);
        Assert.Equal(daysAfter == 7, account.gainsHasFull);
        // The settlement day moves to today even when some days did not fit, so days lost beyond
        // seven cannot be collected later.
        Assert.Equal(Today, account.lastStartDayNo);
        Assert.Equal(pepAfter, staff.passionFullDays);
        Assert.Equal(account.accountMoney, game.SavedRecord()!.gainsobj.accountMoney);
    }

    /// <summary>
    /// Each row blocks settlement for a different reason: a last day in the future, seven days
    /// already held, or a period that starts only tomorrow.
    /// </summary>
    public static TheoryData<string, int, int, bool> NothingSettled => new()
    {
        { "the day went backwards", 2, Today + 3, false },
        { "the account is full", 7, Today - 4, false },
        { "the day lies before the period", 0, Today - 2, true },
    };

    [Theory]
    [MemberData(nameof(NothingSettled))]
    public void Nothing_is_settled_when(string name, int held, int lastDay, bool beforePeriod)
    {
        using var game = Founded(day: Today);
        game.PutStreamer(1, 0, 1000);
        game.SetAccount(held, beforePeriod ? Today + 1 : Today - 10, lastDay, money: 700);
        Assert.False(game.Company().CalcGainsData(), name);
        Assert.Equal(700, game.Record().gainsobj.accountMoney);
        // The last day must stay as it was, unlike after a real settlement, which moves it to
        // today.
        Assert.Equal(lastDay, game.Record().gainsobj.lastStartDayNo);
    }

    [Fact]
    public void Viewing_the_account_twice_on_one_day_adds_nothing_the_second_time()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 100, 1000);
        game.SetAccount(0, Today - 3, Today - 3);
        var first = c.getGainsObject();
        var second = c.getGainsObject();
        // Checked after both calls, so a second payment would show up here even if both variables
        // refer to one object.
        Assert.Equal(3 * 500 - 300, first.accountMoney);
        Assert.Equal((first.accountMoney, first.hasGainsDays), (second.accountMoney, second.hasGainsDays));
    }

    [Fact]
    public void A_first_streamer_signed_days_after_founding_starts_the_period_on_its_day()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.AddDays(3);
        game.PutStreamer(1, 100, 1000, pepTalks: 2);
        c.CheckSetGainsObjGains();
        var g = c.Data.gainsobj;
        // The three empty days since founding are dropped: the period starts on the signing day
        // with 0 days and no money. The two pep talks are cleared as well, and curGains is 1000 -
        // 100 = 900.
        Assert.Equal((true, Today + 3, Today + 3, 0, 0.0), (g.isAccuring, g.startDayNo, g.lastStartDayNo, g.hasGainsDays, g.accountMoney));
        Assert.Equal(0, c.Data.CVLRoomDataList[0].zhuboData.passionFullDays);
        Assert.Equal(900, g.curGains);
    }

    [Fact]
    public void A_second_streamer_settles_the_elapsed_days_with_the_new_room_counted()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 100, 1000);
        c.CheckSetGainsObjGains();
        game.AddDays(2);
        game.PutStreamer(2, 100, 2000);
        c.CheckSetGainsObjGains();
        // The new room counts for both past days although it was filled only now: 1000 - 200 from
        // the first and 2000 - 200 from the second make 2600.
        Assert.Equal(2 * 500 - 200 + 2 * 1000 - 200, c.Data.gainsobj.accountMoney);
        Assert.Equal(2, c.Data.gainsobj.hasGainsDays);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -3000)]
    public void Before_the_first_streamer_the_founded_account_counts_empty_days(bool ceo, double money)
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        c.Data.HasCEO = ceo;
        game.AddDays(3);
        var g = c.getGainsObject();
        // Without streamers the days still count. The CEO's 1000 a day is then the only entry, so
        // the account goes negative.
        Assert.Equal((3, money), (g.hasGainsDays, g.accountMoney));
        game.AddDays(5);
        g = c.getGainsObject();
        Assert.Equal((7, true), (g.hasGainsDays, g.gainsHasFull));
        // Eight days have passed in total but only seven fit, so the CEO costs 7000 and not 8000.
        Assert.Equal(ceo ? -7000 : 0, g.accountMoney);
    }

    [Fact]
    public void The_last_streamer_leaving_settles_without_its_room_and_stops_the_account_and_its_money_stays()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 100, 1000);
        game.SetAccount(0, Today - 2, Today - 2, money: 10);
        // The room is cleared before the pause check, so its two open days bring neither income
        // nor salary; the days are counted and the 10 stays.
        c.Data.CVLRoomDataList[0].hasSignedVTuber = false;
        c.CheckPauseObjGains();
        var g = c.Data.gainsobj;
        Assert.False(g.isAccuring);
        Assert.Equal((10.0, 2, Today), (g.accountMoney, g.hasGainsDays, g.lastStartDayNo));
        game.AddDays(3);
        // A stopped account ignores the three days that pass, and reading it afterwards does not
        // settle them either.
        Assert.False(c.CVGainsUpdate());
        Assert.Equal((10.0, 2), (c.getGainsObject().accountMoney, c.getGainsObject().hasGainsDays));
    }

    [Fact]
    public void A_streamer_leaving_while_others_stay_keeps_the_account_collecting()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 100, 1000);
        game.PutStreamer(2, 100, 1000);
        game.SetAccount(0, Today - 1, Today - 1);
        c.Data.CVLRoomDataList[0].hasSignedVTuber = false;
        c.CheckPauseObjGains();
        Assert.True(c.Data.gainsobj.isAccuring);
        // One day at half income less salary, from the remaining room alone: 500 - 100 = 400.
        Assert.Equal(500 - 100, c.Data.gainsobj.accountMoney);
    }

    [Fact]
    public void Resetting_the_account_empties_it_and_starts_a_new_period_today_saved()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 100, 1000, pepTalks: 3);
        game.SetAccount(7, Today - 9, Today - 2, money: 6000);
        c.resetGainsObject();
        var saved = game.SavedRecord()!.gainsobj;
        // The 6000 and the seven held days are gone in the saved record too, and both day numbers
        // are today.
        Assert.Equal((true, false, Today, Today, 0, 0.0, 900.0), (saved.isAccuring, saved.gainsHasFull, saved.startDayNo, saved.lastStartDayNo, saved.hasGainsDays, saved.accountMoney, saved.curGains));
        Assert.Equal(0, c.Data.CVLRoomDataList[0].zhuboData.passionFullDays);
    }

    [Fact]
    public void A_start_keeps_the_account_days_and_money_unless_it_is_a_first_start()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.SetAccount(3, Today - 5, Today - 2, money: 400, collecting: false);
        // Restarting with false moves the last settlement day to today, so the two days since then
        // are not paid, while the period's start, its days and its money stay.
        c.CalcGainsDataStart(false);
        Assert.Equal((true, 3, Today - 5, Today, 400.0), (c.Data.gainsobj.isAccuring, c.Data.gainsobj.hasGainsDays, c.Data.gainsobj.startDayNo, c.Data.gainsobj.lastStartDayNo, c.Data.gainsobj.accountMoney));
        // With true the days return to 0 and the period begins today, but the 400 is still kept.
        c.CalcGainsDataStart(true);
        Assert.Equal((0, Today, 400.0), (c.Data.gainsobj.hasGainsDays, c.Data.gainsobj.startDayNo, c.Data.gainsobj.accountMoney));
    }

    [Fact]
    public void The_daily_change_is_each_signed_streamers_income_less_salary()
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        game.PutStreamer(1, 300, 1000);
        game.PutStreamer(4, 1200, 900);
        game.PutStreamer(6, 50, 120).popularity = 120;
        c.Data.CVLRoomDataList[0].moneyChanged = 0;
        // Room 3 has no signed streamer, so this figure must survive the calculation, while room
        // 1's 0 is replaced.
        c.Data.CVLRoomDataList[2].moneyChanged = 77;
        c.Data.HasCEO = true;
        // Room 4 earns less than its salary and counts as -300, giving 470 in all. The CEO is
        // present, yet the CEO's salary is not part of this figure.
        Assert.Equal(700 - 300 + 70, c.CalcCompanyVideoDailyMoneyChange());
        Assert.Equal(700, c.Data.CVLRoomDataList[0].moneyChanged);
        Assert.Equal(77, c.Data.CVLRoomDataList[2].moneyChanged);
        c.StoreDailyMoneyChange();
        Assert.Equal(470, game.Player.CalcCompanyDailyMoneyChange());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, CEOStationControl.InitSalary)]
    public void The_overview_shows_fame_lease_and_the_rooms_figures(bool ceo, int ceoSalary)
    {
        using var game = Founded(day: Today);
        var c = game.Company();
        c.Data.HasCEO = ceo;
        c.CompanyFame = 4300;
        game.PutStreamer(3, 300, 1000);
        game.PutStreamer(5, 400, 2000);
        var o = c.getCVOverviewData();
        Assert.Equal((4300, 30), (o.popularity, o.remainderDays));
        Assert.Equal(c.getVtuberSalary(3) + c.getVtuberSalary(5) + ceoSalary, o.sumSalary);
        // Each room's gains are cut to whole numbers before adding; cutting the sum instead could
        // give a different total.
        Assert.Equal((int)c.getVtuberGains(3) + (int)c.getVtuberGains(5), o.sumGains);
    }
}
