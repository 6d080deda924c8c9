/*
 * Pins down how the phone company's account grows by days, staff, passion and salaries, and when
 * it stops. Accruing prepares a company whose account is running; a test then hires staff, moves
 * the day with SetDay and calls CPGainsChanged, which pays the days since lastStartDayNo. Since
 * that day is moved forward on each payment, the order of hiring, day changes and calls decides
 * what is paid. The remaining tests cover pausing, restarting, deposits, the limit and the account
 * of a new game.
 */
using Engine.Storage;
using Game.Core;
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class AccountTests
{
    /// <summary>A company on day 10 whose account accrues from day <paramref name="from"/>.</summary>
    private static (Tests.Harness.GameWorld game, CompanyPhoneGameControl cp) Accruing(int from = 10, int day = 10)
    {
        var game = PhoneCompanyHarness.Founded(day: day);
        var cp = game.Company();
        var g = cp.Data.gainsObj;
        // Both days are set so that the first accrual counts from the chosen day: from 10 with
        // today 13 makes three days.
        g.startDayNo = g.lastStartDayNo = from;
        g.isAccuring = true;
        return (game, cp);
    }

    [Theory]
    // Two staff of gains 101 and salary 40, nobody motivated, three days: 2 x (3 x 50 - 3 x 40).
    [InlineData(false, 60)]
    // The same with a director of salary 1000: 2 x (3 x 101 - 3 x 40) - 3 x 1000.
    [InlineData(true, -2634)]
    public void Three_days_of_two_staff_accrue_their_gains_less_salaries(bool director, double change)
    {
        var (game, cp) = Accruing(from: 10);
        // The tuple itself cannot be disposed, so its game is bound to a using variable of its
        // own.
        using var _ = game;
        game.Hire(1, 1);
        game.Hire(1, 2);
        cp.Data.designDepartment.hasCEO = director;
        game.SetDay(13);

        Assert.True(cp.CPGainsChanged());
        Assert.Equal(change, cp.Data.gainsObj.accountMoney);
        Assert.Equal(3, cp.Data.gainsObj.hasGainsDays);
        // A second call on the same day still answers true but must add nothing, because those
        // three days are already paid.
        Assert.True(cp.CPGainsChanged());
        Assert.Equal(change, cp.Data.gainsObj.accountMoney);
    }

    /// <summary>
    /// Days 10, 11 and 12 are paid on day 13. A talk on day 13 belongs to a day not yet paid, which
    /// gives 30; one on day 12 turns one of the three days into full pay, which gives 81. Half of
    /// 101 counts as 50.
    /// </summary>
    [Theory]
    // Motivated today with one banked day: the interval ending today is at half, the day is kept.
    [InlineData(13, 1, 3 * 50 - 3 * 40, 1)]
    // Motivated yesterday: one full day, then nothing banked.
    [InlineData(12, 1, 101 + 2 * 50 - 3 * 40, 0)]
    public void Full_passion_days_are_paid_in_full_once(int talkDay, int banked, double change, int left)
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        var staff = game.Hire(1, 1);
        staff.passionFullDayNum = talkDay;
        staff.passionFullDays = banked;
        game.SetDay(13);

        cp.CPGainsChanged();

        Assert.Equal(change, cp.Data.gainsObj.accountMoney);
        Assert.Equal(left, staff.passionFullDays);
    }

    [Fact]
    public void A_talk_on_each_of_two_days_pays_each_day_in_full_once()
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        // Without a salary, the account simply shows 100 for each full day and 50 for each half
        // one.
        var staff = game.Hire(1, 1, ability: 100, salary: 0);
        // Day 10: a talk, and the account is read the same day.
        staff.passionFullDayNum = 10;
        staff.passionFullDays = 1;
        cp.CPGainsChanged();
        // Day 11: accrues day 10 (full) with a new talk of today.
        game.SetDay(11);
        staff.passionFullDayNum = 11;
        // Two days are banked now, one for day 10 and one for today. The accrual may use only the
        // first, so that day 12 finds the second.
        staff.passionFullDays++;
        cp.CPGainsChanged();
        Assert.Equal(100, cp.Data.gainsObj.accountMoney);
        // Day 12: accrues day 11 (full) alone.
        game.SetDay(12);
        cp.CPGainsChanged();

        Assert.Equal(200, cp.Data.gainsObj.accountMoney);
        Assert.Equal(0, staff.passionFullDays);
    }

    [Fact]
    public void Reading_the_days_figures_keeps_banked_full_days()
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        var staff = game.Hire(1, 1, ability: 100, salary: 10);
        staff.passionFullDayNum = 11;
        staff.passionFullDays = 1;
        game.SetDay(12);

        // The day's figures show half gains, 50 less 10, and must leave the banked day alone. If
        // reading used it up, the accrual below would give 80 instead of 130.
        var day = cp.GetCPOVData();
        Assert.Equal(50, day.sumEarn);
        Assert.Equal(10, day.sumCost);
        Assert.Equal(40, day.sumProfit);
        Assert.Equal(1, staff.passionFullDays);

        cp.CPGainsChanged();
        Assert.Equal(100 + 50 - 2 * 10, cp.Data.gainsObj.accountMoney);
    }

    [Fact]
    public void The_first_hire_of_a_second_department_accrues_the_first_departments_days()
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        game.Hire(1, 1, ability: 100, salary: 20);
        cp.Data.gainsObj.hasGainsDays = 1;
        game.SetDay(14);
        game.Hire(2, 1, ability: 300, salary: 100);

        // Called after the engineer is hired but before the four designer days are paid, so it has
        // to settle those without the newcomer: 4 x 30 = 120. Counting the engineer too would add
        // 4 x 50.
        cp.CheckStartGainsObjGains(2);

        // Four days of the designer at half passion; the new engineer earns from today only.
        Assert.Equal(4 * (50 - 20), cp.Data.gainsObj.accountMoney);
        Assert.Equal(14, cp.Data.gainsObj.lastStartDayNo);
        game.SetDay(15);
        cp.CPGainsChanged();
        // One more day brings 30 from the designer and 50 from the engineer, 200 in all.
        Assert.Equal(4 * 30 + 30 + (150 - 100), cp.Data.gainsObj.accountMoney);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_department_counts_alike_in_the_daily_change_and_the_restart(int departmentId)
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        var staff = game.Hire(departmentId, 1, ability: 120, salary: 20);
        staff.passionFullDays = 3;

        // Full gains of 120 less the salary of 20; at half passion it would be 40.
        Assert.Equal(100, cp.CalcCompanyPhoneDailyMoneyChange());
        cp.CPGainsRestart(false);
        Assert.Equal(0, staff.passionFullDays);
        // With the only employee gone, the pause check for that department must stop the account.
        game.Dismiss(departmentId, 1);
        cp.CheckPauseObjGains(departmentId);
        Assert.False(cp.Data.gainsObj.isAccuring);
    }

    [Fact]
    public void Software_staff_alone_keep_the_account_accruing_after_a_dismissal_elsewhere()
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        game.Hire(3, 1);
        game.Hire(1, 1);
        game.Dismiss(1, 1);
        // The check is told of department 1, now empty, but must look at the others before it
        // pauses.
        cp.CheckPauseObjGains(1);
        Assert.True(cp.Data.gainsObj.isAccuring);
    }

    [Fact]
    public void A_full_account_stops_accruing_until_it_restarts()
    {
        var (game, cp) = Accruing(from: 10);
        using var _ = game;
        game.Hire(1, 1, ability: 10_000, salary: 0);
        cp.Data.designDepartment.hasCEO = false;
        // Half of 10,000 for one day would make 1,004,000, so the balance is cut at the limit of
        // 1,000,000 and the full flag is set.
        cp.Data.gainsObj.accountMoney = 999_000;
        game.SetDay(11);

        Assert.True(cp.CPGainsChanged());
        Assert.Equal(1_000_000, cp.Data.gainsObj.accountMoney);
        Assert.True(cp.Data.gainsObj.gainsHasFull);
        game.SetDay(12);
        // Makes room by hand to show that the flag, and not the balance, holds accrual back:
        // otherwise day 11 would add 5,000.
        cp.Data.gainsObj.accountMoney = 5;
        Assert.False(cp.CPGainsChanged());
        Assert.Equal(5, cp.Data.gainsObj.accountMoney);

        cp.CPGainsRestart(false);
        Assert.False(cp.Data.gainsObj.gainsHasFull);
        Assert.Equal(0, cp.Data.gainsObj.accountMoney);
        // The restart counts from today, so the day lost while the account was full is not paid
        // afterwards.
        Assert.Equal(12, cp.Data.gainsObj.lastStartDayNo);
    }

    /// <summary>
    /// The answer is the amount taken, not the amount offered: an empty account offered 2,000,000
    /// takes 1,000,000. A negative balance is allowed and is simply reduced, -3,000 to -2,000.
    /// </summary>
    [Theory]
    // A deposit beyond the limit fills the account without freezing accrual and answers what it took.
    [InlineData(0, 2_000_000, 1_000_000, 1_000_000)]
    [InlineData(400_000, 100_000, 500_000, 100_000)]
    [InlineData(-3_000, 1_000, -2_000, 1_000)]
    public void A_deposit_is_held_to_the_limit(double balance, double deposit, double after, double taken)
    {
        var (game, cp) = Accruing();
        using var _ = game;
        cp.Data.gainsObj.accountMoney = balance;

        Assert.Equal(taken, cp.CPGainMoneyAccount(deposit));
        Assert.Equal(after, cp.Data.gainsObj.accountMoney);
        Assert.False(cp.Data.gainsObj.gainsHasFull);
        // The saved record must match at once, without a separate save by the caller.
        Assert.Equal(after, game.SavedRecord().gainsObj.accountMoney);
    }

    /// <summary>
    /// Each call adds 1,000,000: 99,500,000 would become 100,500,000 and is cut to 100,000,000, and
    /// a limit already there stays.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 2_000_000)]
    [InlineData(99_500_000, 100_000_000)]
    [InlineData(100_000_000, 100_000_000)]
    public void Raising_the_limit_stops_at_a_hundred_million(double limit, double raised)
    {
        var (game, cp) = Accruing();
        using var _ = game;
        cp.Data.gainsObj.maxAccountMoney = limit;
        cp.CPGainsAccountExpand(1_000_000);
        Assert.Equal(raised, cp.Data.gainsObj.maxAccountMoney);
        Assert.Equal(raised, game.SavedRecord().gainsObj.maxAccountMoney);
    }

    [Fact]
    public void A_new_game_account_starts_on_the_first_day_whoever_wakes_first()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        game.Context.Saves.Delete(CompanyPhoneGameControl.CPDataFile);
        // With both the record and the day counter gone, CPDataInit must build a fresh account and
        // take day 1 although no day is stored yet.
        PlayerPrefs.DeleteKey(PrefKeys.TotalDays);

        cp.CPDataInit();

        Assert.Equal(1, cp.Data.gainsObj.startDayNo);
        Assert.Equal(1, cp.Data.gainsObj.lastStartDayNo);
        Assert.Equal(1_000_000, cp.Data.gainsObj.maxAccountMoney);
        Assert.Equal(-1, cp.Data.gainsObj.maxGainsDays);
    }
}
