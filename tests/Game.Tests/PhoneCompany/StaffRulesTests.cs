/*
 * Checks the staff rules by calling the company controller and reading back its data, the player's
 * money and the notices shown. Seekers are drawn per department and day, signed to a numbered
 * station, then talked to, trained, given a salary cut or dismissed. Departments, stations and
 * days are set up through the harness; departments and stations count from 1, while seekers are
 * chosen by a zero-based index. Grades run from 0 to 6, where 6 is S, and 7 marks an ability below
 * the lowest band. The boundary rows in the theories carry the exact limits, so change them
 * together with the rules.
 */
using Game.PhoneCompany;
using Game.Tests.Core;
using Game.Tests.Harness;
using C = Game.PhoneCompany.CompanyPhoneGameControl;

namespace Game.Tests.PhoneCompany;

/// <summary>The staff rules on the controller: seekers' grades and draws, hiring and its subsidy, passion,
/// training, the salary cut and dismissal.</summary>
public class StaffRulesTests
{
    /// <summary>
    /// Rows on both sides of 1200, 7200 and 10000 fix where the tiers change: roll 0 gives 3 at
    /// fame 7199 but 4 at 7200. In the lowest tier the grade equals the roll. At 1200 it is one
    /// higher. At 3000 roll 3 reaches 5 and roll 4 falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 4)]
    [InlineData(1199, 1, 1)]
    [InlineData(1200, 0, 1)]
    [InlineData(1200, 4, 5)]
    [InlineData(3000, 0, 2)]
    [InlineData(3000, 3, 5)]
    [InlineData(3000, 4, 1)]
    [InlineData(5000, 2, 5)]
    [InlineData(5000, 3, 2)]
    [InlineData(7199, 4, 1)]
    [InlineData(7199, 0, 3)]
    [InlineData(7200, 0, 4)]
    [InlineData(9999, 0, 4)]
    [InlineData(9999, 1, 5)]
    [InlineData(9999, 2, 3)]
    [InlineData(10000, 0, 5)]
    [InlineData(10000, 1, 4)]
    [InlineData(10000, 4, 1)]
    public void A_seekers_grade_follows_the_fame_tier_and_the_roll(int fame, int roll, int grade)
    {
        using var game = PhoneCompanyHarness.Founded();
        Assert.Equal(grade, game.Company().calcLevelAndResEmploy(fame, roll));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    [InlineData(10000)]
    public void No_seeker_is_ever_S(int fame)
    {
        using var game = PhoneCompanyHarness.Founded();
        // Grade S is 6, so an upper limit of 5 excludes it for the five rolls at three fame
        // levels. S is reached through training instead.
        for (var roll = 0; roll <= 4; roll++)
            Assert.InRange(game.Company().calcLevelAndResEmploy(fame, roll), 0, 5);
    }

    [Fact]
    public void A_draw_at_the_very_top_of_the_pool_gives_the_rarest_grade_and_a_whole_seeker()
    {
        using var game = PhoneCompanyHarness.Founded();
        // Replaces the random source before the draw, so the pool is read at its very top. That is
        // the edge where an index could run past the end.
        game.Context.Random.UseSource(new RandomPoolTests.TopSource());
        var seekers = game.Company().getJobSeekerList(1, true);
        Assert.Equal(7, seekers.Length);
        Assert.All(seekers, s =>
        {
            // Grade 4 is what roll 4 gives in the lowest fame tier.
            Assert.Equal(4, s.staffData.quality);
            Assert.Equal(C.MakeStaffNameStr(1, 4), s.staffData.name);
            Assert.InRange(s.staffData.ability, 221, 299);
            Assert.Equal(C.StaffQualityIconOf(4), s.qualityIcon);
        });
    }

    /// <summary>
    /// Valid departments are 1 to 3 and valid grades 0 to 6. Anything outside gives an empty title
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "<size=40><color=#BF6609>设计实习生</color></size>")]
    [InlineData(2, 6, "<size=40><color=#FF5C00>硬件开发大神</color></size>")]
    [InlineData(3, 5, "<size=40><color=#9600FF>黑客</color></size>")]
    [InlineData(4, 2, "")]
    [InlineData(0, 2, "")]
    [InlineData(1, 7, "")]
    [InlineData(1, -1, "")]
    public void A_title_is_the_grades_name_for_the_department(int department, int grade, string title) =>
        Assert.Equal(title, C.MakeStaffNameStr(department, grade));

    /// <summary>
    /// Upper limits belong to their band: 70 is still grade 0 and 71 is grade 1. Abilities of 30 or
    /// less give 7, which is below grade 0 and not above S. Past 500 the grade stays 6, even beyond
    /// the trainable top of 631.
    /// </summary>
    [Theory]
    [InlineData(30, 7)]
    [InlineData(31, 0)]
    [InlineData(70, 0)]
    [InlineData(71, 1)]
    [InlineData(120, 1)]
    [InlineData(121, 2)]
    [InlineData(500, 5)]
    [InlineData(501, 6)]
    [InlineData(631, 6)]
    [InlineData(900, 6)]
    public void An_ability_falls_in_its_band(int ability, int grade) => Assert.Equal(grade, C.CalcQualityLevelByAbility(ability));

    [Fact]
    public void The_days_seekers_stay_until_the_next_day_and_a_forced_draw_replaces_all_seven()
    {
        using var game = PhoneCompanyHarness.Founded(day: 10);
        var company = game.Company();
        // Kept as plain numbers, so later changes to the seeker objects cannot alter what is
        // compared.
        var first = Abilities(company.getJobSeekerList(2, false));
        Assert.Equal(first, Abilities(company.getJobSeekerList(2, false)));
        Assert.Equal(10, company.Department(2).lastRefreshDay);
        Assert.All(company.getJobSeekerList(2, false), s => Assert.Equal(C.MakeStaffNameStr(2, s.staffData.quality), s.staffData.name));

        game.SetDay(11);
        var next = company.getJobSeekerList(2, false);
        Assert.Equal(11, company.Department(2).lastRefreshDay);
        Assert.All(next, s => Assert.False(s.staffData.hasSigned));
        // Forced on the same day as the previous draw, so the new list is due to the flag and not
        // to a change of day.
        var forced = company.getJobSeekerList(2, true);
        Assert.NotEqual(Abilities(next), Abilities(forced));
        Assert.Contains("\"lastRefreshDay\": 11", game.World.DataFileText(C.CPDataFile));
    }

    /// <summary>
    /// Packs ability and salary into one number per seeker, so that two lists can be compared in a
    /// single step. Ability 120 with salary 85 becomes 120085; the two parts stay separate while
    /// salaries are below 1000.
    /// </summary>
    private static int[] Abilities(CPStaffData1[] seekers) => [.. seekers.Select(s => s.staffData.ability * 1000 + s.staffData.salary)];

    [Fact]
    public void Drawn_seekers_lie_inside_their_grades_ranges_with_the_upper_bounds_excluded()
    {
        using var game = PhoneCompanyHarness.Founded(day: 1);
        var company = game.Company();
        // Moving the day on makes an unforced call draw afresh. Days 1 to 59 with seven seekers a
        // draw give 413 samples.
        for (var day = 1; day < 60; day++)
        {
            game.SetDay(day);
            foreach (var s in company.getJobSeekerList(1, false).Select(s => s.staffData))
            {
                var row = C.CPStaffQualityDataList[s.quality];
                // InRange includes both ends, so the - 1 is what tests that the table's maximum is
                // itself never drawn.
                Assert.InRange(s.ability, row.minAbility, row.maxAbility - 1);
                Assert.InRange(s.salary, row.minSalary, row.maxSalary - 1);
                Assert.Equal(s.ability, s.moneyGains);
            }
        }
    }

    [Fact]
    public void Hiring_marks_the_seeker_and_the_station_and_a_staffed_station_takes_nobody()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        var seekers = company.getJobSeekerList(1, false);
        // The third argument is the zero-based seeker index: station 3 receives the seeker at
        // index 2, as the checks below confirm.
        Assert.True(company.WorkStationSignStaff(1, 3, 2, true));
        Assert.True(company.CheckHasEmployStaff(1, 3));
        Assert.True(company.getJobSeekerList(1, false)[2].staffData.hasSigned);
        Assert.Equal(seekers[2].staffData.ability, company.getStationStaffData(1, 3).staffData.ability);
        var before = company.getStationStaffData(1, 3).staffData.ability;
        Assert.False(company.WorkStationSignStaff(1, 3, 4, true));
        Assert.Equal(before, company.getStationStaffData(1, 3).staffData.ability);
        // A refused signing must leave the seeker free to be hired elsewhere.
        Assert.False(company.getJobSeekerList(1, false)[4].staffData.hasSigned);
    }

    [Fact]
    public void The_first_hire_at_each_station_pays_a_rising_subsidy_once()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        // A local function and not a variable, so that each use reads the current balance.
        double Account() => company.Data.gainsObj.accountMoney;
        company.getJobSeekerList(1, false);
        company.WorkStationSignStaff(1, 1, 0, true);
        Assert.Equal(2000, Account());
        company.WorkStationSignStaff(1, 2, 1, true);
        // The second station pays 2200, which makes 2000 + 2200 = 4200.
        Assert.Equal(4200, Account());
        // Empties station 1 and fills it again. The subsidy belongs to the station's first hire,
        // so the balance stays at 4200 and the hire count at 2.
        company.StaffTermination(1, 1);
        company.WorkStationSignStaff(1, 1, 2, true);
        Assert.Equal(4200, Account());
        Assert.Equal(2, company.Data.totalHireCount);
        // Seven further first hires use up seeker indexes 0 to 6 of department 2 and bring the
        // count to nine.
        for (var n = 3; n <= 9; n++) company.WorkStationSignStaff(2, n, n - 3, true);
        var before = Account();
        company.getJobSeekerList(3, false);
        company.WorkStationSignStaff(3, 12, 0, true);
        // The tenth first hire pays 2000 + 9 x 200 = 3800, so the amount rises across departments
        // and does not restart in a new one.
        Assert.Equal(3800, Account() - before);
        Assert.Contains("3800", game.World.TextAt("MainUI/CanvasInfo6/InfoText"));
    }

    [Fact]
    public void A_subsidy_into_a_full_account_reports_only_what_the_account_took()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        // Room for 500 is less than the first subsidy of 2000, so the account is filled to its
        // limit and the notice must name 500.
        company.Data.gainsObj.accountMoney = company.Data.gainsObj.maxAccountMoney - 500;
        company.getJobSeekerList(1, false);
        company.WorkStationSignStaff(1, 1, 0, true);
        Assert.Equal(company.Data.gainsObj.maxAccountMoney, company.Data.gainsObj.accountMoney);
        Assert.Equal(C.SubsidyText(500), game.World.TextAt("MainUI/CanvasInfo6/InfoText"));
    }

    [Fact]
    public void Passion_is_half_for_a_new_hire_full_on_the_day_of_a_talk_and_always_full_with_a_director()
    {
        using var game = PhoneCompanyHarness.Founded(day: 10);
        var company = game.Company();
        game.Hire(1, 4, ability: 200);
        Assert.Equal("50%", company.getStaffPassion(1, 4));
        // Gains follow passion: half of ability 200 is 100.
        Assert.Equal(100, company.GetStaffGains(1, 4));
        Assert.True(company.StationStaffDrawPie(1, 4));
        // A second talk on the same day is refused, which is why the count of full days below is 1
        // and not 2.
        Assert.False(company.StationStaffDrawPie(1, 4));
        Assert.Equal("100%", company.getStaffPassion(1, 4));
        Assert.Equal(200, company.GetStaffGains(1, 4));
        Assert.Equal(1, company.getStationStaffData(1, 4).staffData.passionFullDays);
        game.SetDay(11);
        Assert.Equal("50%", company.getStaffPassion(1, 4));
        // A director lifts passion without a talk; on this new day it had already fallen back to
        // half.
        company.Department(1).hasCEO = true;
        Assert.Equal("100%", company.getStaffPassion(1, 4));
        Assert.Equal(200, company.GetStaffGains(1, 4));
        // Clears the count of full-passion days for the whole department; ability and the director
        // are not involved.
        company.ClearStaffFullPassion(1);
        Assert.Equal(0, company.getStationStaffData(1, 4).staffData.passionFullDays);
    }

    /// <summary>
    /// The price is 1000 plus 1.2 times the ability, with the fraction dropped: 119 x 1.2 = 142.8
    /// gives 1142, and 631 x 1.2 = 757.2 gives 1757.
    /// </summary>
    [Theory]
    [InlineData(50, 1060)]
    [InlineData(119, 1142)]
    [InlineData(631, 1757)]
    public void Training_costs_a_fifth_more_than_the_ability_plus_1000(int ability, int price) =>
        Assert.Equal(price, C.CalcTrainingStaffCost(ability));

    /// <summary>
    /// Pairs of rows set the fame limits: 1200 for grade E, 8300 for grade A and 10000 for grade S,
    /// each passing at the limit. Below ability 120 no fame is needed, and at 631 even full fame
    /// does not help.
    /// </summary>
    [Theory]
    [InlineData("ability below 120 at fame 0", 119, 1, 0, true)]
    [InlineData("grade E at fame 0", 120, 1, 0, false)]
    [InlineData("grade E at fame 1200", 120, 1, 1200, true)]
    [InlineData("grade A at fame 8299", 350, 5, 8299, false)]
    [InlineData("grade A at fame 8300", 350, 5, 8300, true)]
    [InlineData("grade S at fame 9999", 550, 6, 9999, false)]
    [InlineData("grade S at fame 10000", 550, 6, 10000, true)]
    [InlineData("top ability", 631, 6, 10000, false)]
    public void Training_is_held_back_by_the_fame_tier_and_the_top(string why, int ability, int grade, int fame, bool trained)
    {
        using var game = PhoneCompanyHarness.Founded(money: 5000);
        var company = game.Company();
        company.Data.companyFame = fame;
        game.Hire(2, 1, ability: ability, quality: grade, salary: 10);
        var price = C.CalcTrainingStaffCost(ability);
        Assert.True(trained == company.TrainingStaff(2, 1, price), why);
        var staff = company.getStationStaffData(2, 1).staffData;
        // The comparison binds tighter than ==, so this reads as trained == (staff.ability >
        // ability).
        Assert.True(trained == staff.ability > ability, why);
        Assert.Equal(trained ? 5000 - price : 5000, game.Player.getPlayerMoney());
        // The checks below describe a completed training. Gains, grade and title are all derived
        // from ability, so they must be brought up to date with it.
        if (!trained) return;
        Assert.Equal(staff.ability, staff.moneyGains);
        Assert.Equal(C.CalcQualityLevelByAbility(staff.ability), staff.quality);
        Assert.Equal(C.MakeStaffNameStr(2, staff.quality), staff.name);
        // The minimum comes from the band of the ability before training, so the starting salary
        // of 10 has to be raised to at least that level.
        Assert.True(staff.salary >= C.CPStaffQualityDataList[C.CalcQualityLevelByAbility(ability)].minSalary, why);
    }

    [Fact]
    public void Training_without_the_money_changes_nothing()
    {
        using var game = PhoneCompanyHarness.Founded(money: 500);
        game.Hire(1, 1, ability: 60, quality: 0);
        // Training at ability 60 costs 1000 + 72 = 1072, more than the 500 at hand.
        Assert.False(game.Company().TrainingStaff(1, 1, C.CalcTrainingStaffCost(60)));
        Assert.Equal(60, game.Company().getStationStaffData(1, 1).staffData.ability);
        Assert.Equal(500, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// Band 6 runs from 501 to 631, a span of 130: 30 percent gives 39, while 5 percent gives 6 and
    /// is raised by ten to 16. A share that reaches ten is used unchanged, so in band 0 the
    /// increase drops from 19 at 24 percent to 10 at 25 percent.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 12)]
    [InlineData(0, 24, 19)]
    [InlineData(0, 25, 10)]
    [InlineData(2, 5, 11)]
    [InlineData(2, 30, 19)]
    [InlineData(5, 30, 60)]
    [InlineData(6, 5, 16)]
    [InlineData(6, 30, 39)]
    public void A_training_adds_a_share_of_the_bands_span_and_never_less_than_ten(int band, int percent, int increase) =>
        Assert.Equal(increase, C.TrainingIncrease(band, percent));

    [Fact]
    public void Training_never_lifts_the_ability_beyond_the_top()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        // Grade S staff can be trained at this fame; with less, the call would be refused before
        // the cap is reached.
        company.Data.companyFame = 10000;
        game.Hire(3, 1, ability: 625, quality: 6, salary: 450);
        Assert.True(company.TrainingStaff(3, 1, C.CalcTrainingStaffCost(625)));
        // The smallest increase is ten, so 625 would reach at least 635 and has to be cut back to
        // 631.
        Assert.Equal(631, company.getStationStaffData(3, 1).staffData.ability);
        Assert.True(company.CheckIfStaffAbilityMax(3, 1));
    }

    /// <summary>
    /// Both conditions must hold: ability 631 and a salary above 400. From 420 the cut stops at the
    /// floor, and the notice names the 20 actually taken, not the amount drawn.
    /// </summary>
    [Theory]
    [InlineData("below the top ability", 630, 420, false, 420)]
    [InlineData("at the floor", 631, 400, false, 400)]
    [InlineData("reaching the floor", 631, 420, true, 400)]
    public void A_salary_cut_is_only_for_top_staff_and_stops_at_400(string why, int ability, int salary, bool cut, int after)
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hire(1, 2, ability: ability, quality: 6, salary: salary);
        Assert.True(cut == game.Company().StaffReduceSalary(1, 2), why);
        Assert.Equal(after, game.Company().getStationStaffData(1, 2).staffData.salary);
        if (cut) Assert.Equal("谈话成功！员工工资降低20", game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }

    [Fact]
    public void A_salary_cut_takes_50_to_149_and_never_goes_below_400()
    {
        using var game = PhoneCompanyHarness.Founded();
        // The cut is random, so it is repeated to cover more of its range.
        for (var i = 0; i < 30; i++)
        {
            // Signing again in every round puts the salary back to 500; otherwise the cuts would
            // add up and soon reach the floor.
            game.Hire(1, 2, ability: 631, quality: 6, salary: 500);
            Assert.True(game.Company().StaffReduceSalary(1, 2));
            // A cut of 50 leaves 450, and one of 149 would leave 351, which the floor raises to
            // 400.
            Assert.InRange(game.Company().getStationStaffData(1, 2).staffData.salary, 400, 450);
        }
    }

    [Fact]
    public void Dismissal_empties_the_station_and_saves()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hire(2, 5);
        Assert.True(game.Company().StaffTermination(2, 5));
        Assert.False(game.Company().CheckHasEmployStaff(2, 5));
        // The station still returns a data object after dismissal, with the signed flag cleared,
        // so callers have to check the flag and not look for null.
        Assert.False(game.Company().getStationStaffData(2, 5).staffData.hasSigned);
        Assert.NotNull(game.World.DataFileText(C.CPDataFile));
    }
}
