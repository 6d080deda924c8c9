/*
 * Exercises the company's streamer rules mainly by calling its methods directly and then comparing
 * the record, the saved file, the player's money and the notices on screen. Founded gives a
 * company, Enter builds the interior where a test needs its objects or boxes, and SignWith puts a
 * streamer with known figures into a room. Room numbers count from 1, while seekers and the
 * record's lists count from 0. Random results are checked either as ranges or against a fixed
 * draw. Fame is set after Enter, because entering works it out anew.
 */
using Game.Core;
using Game.Player;
using Game.Tests.Core;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

using Q = Game.VideoCompany.Record.CVStaffQualityIdent;

namespace Game.Tests.VideoCompany;

/// <summary>The streamers' rules: who applies, signing and termination, pep talks, traffic, pay cuts, the shown
/// figures and the facilities.</summary>
public class StreamersTests
{
    // The pool's outcome r on each fame tier gives the quality; the per-mille table of each tier follows from it.
    [Theory]
    [InlineData(0, 0, Q.F)]
    [InlineData(0, 1, Q.E)]
    [InlineData(0, 4, Q.B)]
    [InlineData(1199, 2, Q.D)]
    [InlineData(1200, 0, Q.E)]
    [InlineData(2999, 4, Q.A)]
    [InlineData(3000, 0, Q.D)]
    [InlineData(3000, 4, Q.E)]
    [InlineData(4999, 3, Q.A)]
    [InlineData(5000, 1, Q.B)]
    [InlineData(5000, 3, Q.D)]
    [InlineData(7199, 4, Q.E)]
    [InlineData(7200, 1, Q.A)]
    [InlineData(7200, 2, Q.C)]
    [InlineData(9999, 3, Q.D)]
    [InlineData(10000, 0, Q.A)]
    [InlineData(10000, 1, Q.B)]
    [InlineData(10000, 2, Q.C)]
    [InlineData(10000, 4, Q.E)]
    public void A_job_seekers_quality_follows_the_fame_tier_and_the_pools_offset(int fame, int offset, Q quality) =>
        Assert.Equal(quality, (Q)CompanyVideoGameControl.calcLevelAndResEmploy(fame, offset));

    /// <summary>
    /// Each bound is tested with the value just below it and the value on it. These steps are
    /// separate from the job seekers' tiers: here 4500 begins a tier, whereas the seekers' table
    /// changes at 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1199, 0)]
    [InlineData(1200, 1)]
    [InlineData(2999, 1)]
    [InlineData(3000, 2)]
    [InlineData(4499, 2)]
    [InlineData(4500, 3)]
    [InlineData(6199, 3)]
    [InlineData(6200, 4)]
    [InlineData(8299, 4)]
    [InlineData(8300, 5)]
    [InlineData(9999, 5)]
    [InlineData(10000, 6)]
    public void The_buy_traffic_tier_steps_at_its_own_fame_bounds(int fame, int tier) =>
        Assert.Equal(tier, CompanyVideoGameControl.calcLevelAndResBuyTraffic(fame));

    /// <summary>
    /// The columns are the qualities F, E, D, C, B and A. The pool's outcomes 0 to 4 weigh 700,
    /// 270, 24, 5 and 1 in a thousand. At fame 3000 outcomes 0 to 3 give D, C, B and A, and outcome
    /// 4 falls back to E, hence the single 1 in the second column.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 700, 270, 24, 5, 1, 0 })]
    [InlineData(10000, new[] { 0, 1, 5, 24, 270, 700 })]
    [InlineData(3000, new[] { 0, 1, 700, 270, 24, 5 })]
    public void Over_the_whole_pool_each_tier_gives_its_per_mille_row(int fame, int[] perMille)
    {
        using var game = VideoCompanyHarness.Founded();
        var company = game.Company();
        company.Data.CompanyFame = fame;
        // There are seven counters, one for each quality from F to S, so that a wrongly drawn S
        // would be counted and found by the last assertion.
        var counts = new int[7];
        // One draw at the middle of every unit of the pool's 1000.
        for (var unit = 0; unit < 1000; unit++)
        {
            var r = Utils.RandomPoolPick(in company.JobSeekerRandomPool, unit + 0.5f);
            counts[CompanyVideoGameControl.calcLevelAndResEmploy(fame, r)]++;
        }
        Assert.Equal(perMille, counts[..6]);
        // No draw yields an S at these fames. In these tests that quality is reached by raising a
        // streamer's popularity.
        Assert.Equal(0, counts[(int)Q.S]);
    }

    [Fact]
    public void A_draw_on_the_very_top_of_the_pool_gives_the_rarest_quality_and_its_icon()
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var company = game.Company();
        // The source is replaced after Enter, so building the interior does not draw from it. A
        // draw at the very top has to land on the pool's last outcome, 4, which is B on the lowest
        // fame tier, and must not run past the end.
        game.Context.Random.UseSource(new RandomPoolTests.TopSource());

        Assert.Equal(Q.B, company.GenCVJobSeekerQuality());
        var seekers = company.getJobSeekerList(true);
        Assert.All(seekers, s =>
        {
            Assert.Equal(Q.B, s.zhuboData.quality);
            // Icons are looked up by the number of the quality, so the icon array has to keep the
            // same order as the enum.
            Assert.Equal(company.StaffQualityIcon[(int)Q.B], s.qualityIcon);
        });
    }

    [Fact]
    public void New_job_seekers_fall_in_their_qualitys_ranges_and_earn_their_popularity()
    {
        using var game = VideoCompanyHarness.Founded();
        var company = game.Company();
        // The draws are random, so 300 seekers are checked against the row of whatever quality
        // each one got.
        for (var i = 0; i < 300; i++)
        {
            var s = company.GenCVJobSeekerData();
            var row = company.CVStaffQualityDataList[(int)s.quality];
            // The upper bounds in the table are exclusive, hence the - 1 here and on the next
            // line. For F that means salaries of 50 to 99 and popularities of 120 to 549.
            Assert.InRange(s.salary, row.minSalary, row.maxSalary - 1);
            Assert.InRange(s.popularity, row.minPopu, row.maxPopu - 1);
            Assert.Equal(s.popularity, s.moneyGains);
            Assert.Equal(CompanyVideoGameControl.MakeVTuberNameStr(s.quality), s.name);
            Assert.False(s.hasSigned);
            if (s.quality == Q.F) Assert.True(s.salary is >= 50 and <= 99 && s.popularity is >= 120 and <= 549);
        }
        // With a quality passed in, the figures are fixed and not drawn, so they can be compared
        // exactly.
        var given = company.GenCVJobSeekerData(Q.C);
        Assert.Equal((350, 1850, 1850), (given.salary, given.popularity, given.moneyGains));
    }

    [Fact]
    public void The_list_is_drawn_once_a_day_unless_forced_and_keeps_a_signed_seeker_until_then()
    {
        using var game = VideoCompanyHarness.Founded(day: 5);
        var company = game.Company();
        // The first call of the day draws seven seekers, notes day 5 and saves at once. Without
        // the saved day, a restart would draw a new list.
        var first = company.getJobSeekerList(false);
        Assert.Equal(5, company.Data.LastRefreshDay);
        Assert.Equal(7, first.Length);
        Assert.Equal(5, game.SavedRecord()!.LastRefreshDay);

        // Room 1 takes the seeker at index 2. The seeker stays in the list marked as signed, so
        // the indexes of the others do not shift.
        Assert.True(company.LRoomSignedVTuber(1, 2));
        var again = company.getJobSeekerList(false);
        // Comparing the objects themselves tells a kept list from a redrawn one, since two drawn
        // seekers may happen to have equal figures.
        Assert.Same(first[0].zhuboData, again[0].zhuboData);
        Assert.True(again[2].zhuboData.hasSigned);

        var forced = company.getJobSeekerList(true);
        Assert.NotSame(first[0].zhuboData, forced[0].zhuboData);
        Assert.All(forced, s => Assert.False(s.zhuboData.hasSigned));

        // This list comes from the forced draw. It lasts for the rest of the day, and the new day
        // replaces it without any forcing.
        var kept = company.getJobSeekerList(false);
        game.AddDays(1);
        var next = company.getJobSeekerList(false);
        Assert.NotSame(kept[0].zhuboData, next[0].zhuboData);
        Assert.Equal(6, company.Data.LastRefreshDay);
    }

    [Fact]
    public void Signing_fills_a_room_once_and_termination_empties_it_keeping_the_record()
    {
        using var game = VideoCompanyHarness.Founded();
        var company = game.Company();
        // The list has to be drawn before a seeker can be picked from it by index.
        company.getJobSeekerList(false);
        var seeker = company.Data.CVJobSeekerList[3];

        Assert.True(company.LRoomSignedVTuber(2, 3));
        var room = company.Data.CVLRoomDataList[1];
        Assert.True(room.hasSignedVTuber && seeker.hasSigned && company.checkLRoomHasSigned(2));
        Assert.Equal(seeker.popularity, room.zhuboData.popularity);
        // The daily change is income less salary. It is the only signed room, so the player's
        // company total below has to equal this one figure.
        Assert.Equal(seeker.moneyGains - seeker.salary, room.moneyChanged);
        Assert.False(company.checkIfNoSigned());
        Assert.True(game.SavedRecord()!.CVLRoomDataList[1].hasSignedVTuber);
        Assert.Equal(room.moneyChanged, game.Player.CalcCompanyDailyMoneyChange());

        // An occupied room refuses a second signing, and the refused seeker must not be left
        // marked as signed.
        Assert.False(company.LRoomSignedVTuber(2, 4));
        Assert.False(company.Data.CVJobSeekerList[4].hasSigned);

        // Termination clears the flag and the daily change but leaves the streamer's figures in
        // place. Code has to ask hasSignedVTuber, as the presence of zhuboData does not mean the
        // room is taken.
        Assert.True(company.LRoomTermination(2));
        Assert.False(room.hasSignedVTuber);
        Assert.Equal(0, room.moneyChanged);
        Assert.Equal(seeker.popularity, room.zhuboData.popularity);
        Assert.True(company.checkIfNoSigned());
        Assert.False(game.SavedRecord()!.CVLRoomDataList[1].hasSignedVTuber);
    }

    [Fact]
    public void One_pep_talk_a_day_counts_and_lifts_the_shown_income_and_passion()
    {
        using var game = VideoCompanyHarness.Founded(day: 8);
        var company = game.Company();
        game.SignWith(1, popularity: 1000, salary: 300);
        // Without a pep talk the passion is 50% and half of the popularity of 1000 is shown as
        // income. A talk doubles that to the full 1000 for the day.
        Assert.Equal(500, company.getVtuberGains(1));
        Assert.Equal("50%", company.getVtuberPassion(1));

        // The second call on the same day returns false and leaves the count at 1.
        Assert.True(company.LRoomVTuberDrawPie(1));
        Assert.False(company.LRoomVTuberDrawPie(1));
        var s = company.Data.CVLRoomDataList[0].zhuboData;
        Assert.Equal((1, 8), (s.passionFullDays, s.passionFullDayNum));
        Assert.Equal(1000, company.getVtuberGains(1));
        Assert.Equal("100%", company.getVtuberPassion(1));
        Assert.Equal(8, game.SavedRecord()!.CVLRoomDataList[0].zhuboData.passionFullDayNum);

        // The lift ends with the day, but the count does not: the next talk brings it to 2, so
        // passionFullDays adds up talks and does not describe today.
        game.AddDays(1);
        Assert.Equal("50%", company.getVtuberPassion(1));
        Assert.True(company.LRoomVTuberDrawPie(1));
        Assert.Equal(2, s.passionFullDays);
    }

    /// <summary>
    /// Each pair sits on either side of a bound: a D streamer needs fame 3000, a C streamer 4500
    /// and an S streamer 10000. At a popularity of 800 traffic is sold even at fame 0.
    /// </summary>
    [Theory]
    [InlineData("below the E top traffic is always sold", 800, 0, true)]
    [InlineData("a D streamer at fame 2999", 1000, 2999, false)]
    [InlineData("a D streamer at fame 3000", 1000, 3000, true)]
    [InlineData("a C streamer at fame 4499", 1400, 4499, false)]
    [InlineData("a C streamer at fame 4500", 1400, 4500, true)]
    [InlineData("an S streamer below fame 10000", 3400, 9999, false)]
    [InlineData("an S streamer at fame 10000", 3400, 10000, true)]
    public void Traffic_is_sold_up_to_the_fames_bottleneck(string why, int popularity, int fame, bool sold)
    {
        using var game = VideoCompanyHarness.Founded(money: 10_000);
        game.Enter();
        var company = game.Company();
        // Set after Enter, which would otherwise overwrite it with the sum of the bought
        // facilities.
        company.Data.CompanyFame = fame;
        var s = game.SignWith(1, popularity, salary: 100);

        // The price is an argument that the caller works out. The company charges it and does not
        // check it against the popularity, so 2000 serves for all the rows.
        Assert.True(sold == company.LRoomVTuberBuyTraffic(1, 2000), why);
        game.StepFrames(1);
        if (sold)
        {
            // The gain lies between 100 and 169. Income, quality, name and daily change all follow
            // from the new popularity, so a change that skips one of them would leave the record
            // at odds with itself.
            Assert.InRange(s.popularity, popularity + 100, popularity + 169);
            Assert.Equal(s.popularity, s.moneyGains);
            Assert.Equal(company.CalcQualityLevelByPopularity(s.popularity), s.quality);
            // A streamer who rises in quality is paid at least the minimum of the new row, so a
            // salary of 100 may go up with the purchase.
            Assert.True(s.salary >= company.CVStaffQualityDataList[(int)s.quality].minSalary, why);
            Assert.Equal(s.popularity - s.salary, company.Data.CVLRoomDataList[0].moneyChanged);
            Assert.Equal(CompanyVideoGameControl.MakeVTuberNameStr(s.quality), s.name);
            Assert.Equal(8000, game.Player.getPlayerMoney());
            Assert.Equal(CompanyVideoGameControl.TrafficNotice, game.ToastText());
            Assert.Equal(s.popularity, game.SavedRecord()!.CVLRoomDataList[0].zhuboData.popularity);
        }
        else
        {
            // A refusal by the bottleneck leaves popularity and money alone and explains itself in
            // a box.
            Assert.Equal(popularity, s.popularity);
            Assert.Equal(10_000, game.Player.getPlayerMoney());
            Assert.Equal(CompanyVideoGameControl.BottleneckText, game.InfoBoxText());
        }
    }

    /// <summary>
    /// Both sums are below the price of 2000, one of them by just 100.
    /// </summary>
    [Theory]
    [InlineData(1500)]
    [InlineData(1900)]
    public void Traffic_the_player_cannot_pay_for_changes_nothing(double money)
    {
        using var game = VideoCompanyHarness.Founded(money: money);
        game.Enter();
        var company = game.Company();
        var s = game.SignWith(1, popularity: 500, salary: 100);

        Assert.False(company.LRoomVTuberBuyTraffic(1, 2000));
        // Popularity, income and quality have to stay together at their old values, so the payment
        // must be settled before any of them is changed.
        Assert.Equal((500, 500, Q.F), (s.popularity, s.moneyGains, s.quality));
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.NotEqual(CompanyVideoGameControl.TrafficNotice, game.ToastText());
    }

    [Fact]
    public void Traffic_across_the_ceiling_ends_on_it_with_the_peak_box_and_is_refused_there()
    {
        using var game = VideoCompanyHarness.Founded(money: 100_000);
        game.Enter();
        var company = game.Company();
        // An S streamer is sold traffic from fame 10000 on, so this rules out the bottleneck as a
        // reason for the refusal below.
        company.Data.CompanyFame = 10000;
        var s = game.SignWith(1, popularity: 4050, salary: 1200);

        // Even the smallest gain of 100 would take 4050 to 4150, so the result is held at 4100
        // whatever is drawn. The purchase counts as a success, which is why both the toast and the
        // peak box appear.
        Assert.True(company.LRoomVTuberBuyTraffic(1, 5860));
        game.StepFrames(1);
        Assert.Equal(4100, s.popularity);
        Assert.Equal(Q.S, s.quality);
        Assert.Equal(CompanyVideoGameControl.PeakText, game.InfoBoxText());
        Assert.Equal(CompanyVideoGameControl.TrafficNotice, game.ToastText());
        Assert.True(company.CheckIfVTuberPopularMax(1));

        // The box is hidden first, so the peak text read next must come from the refusal and not
        // be left over from the purchase.
        game.UI.CanvasInfo1?.SetActive(false);
        Assert.False(company.LRoomVTuberBuyTraffic(1, 5920));
        Assert.Equal(CompanyVideoGameControl.PeakText, game.InfoBoxText());
        // The money has gone down once, to 94140; the refused purchase took nothing.
        Assert.Equal(100_000 - 5860, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// The draw picks a cut from 50 to 149: 0.0 gives 50, 0.7 gives 120 and 0.999 gives 149. From
    /// 1180 a cut of 120 would reach 1060, so it stops at 1100, and the notice names the 80 really
    /// taken off.
    /// </summary>
    [Theory]
    [InlineData("a cut of 120 from 1180 stops at the floor", 1180, 0.7, 1100, 80, true)]
    [InlineData("a cut of 50 from 1400", 1400, 0.0, 1350, 50, false)]
    [InlineData("a cut of 149 from 1400", 1400, 0.999, 1251, 149, false)]
    public void A_pay_cut_lowers_the_salary_to_no_less_than_the_floor(string why, int salary, double draw, int after, int named, bool box)
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var company = game.Company();
        // A popularity of 4100 is required, as a pay cut is refused below the ceiling.
        var s = game.SignWith(1, popularity: 4100, salary: salary);
        game.DrawAt(draw);

        Assert.True(company.LRoomVTuberReduceSalary(1), why);
        game.StepFrames(1);
        Assert.Equal(after, s.salary);
        Assert.Equal(CompanyVideoGameControl.PayCutNotice + named, game.ToastText());
        Assert.True(box == (game.InfoBoxText() == CompanyVideoGameControl.LowestSalaryText), why);
        Assert.Equal(after, game.SavedRecord()!.CVLRoomDataList[0].zhuboData.salary);
    }

    /// <summary>
    /// The two refusals differ in what the player sees: below the ceiling no box appears, while at
    /// the floor of 1100 the box says that the salary is the lowest.
    /// </summary>
    [Theory]
    [InlineData("below the ceiling", 4099, 1300, "")]
    [InlineData("at the floor already", 4100, 1100, CompanyVideoGameControl.LowestSalaryText)]
    public void A_pay_cut_is_refused_below_the_ceiling_and_at_the_floor(string why, int popularity, int salary, string text)
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var s = game.SignWith(1, popularity, salary);
        Assert.False(game.Company().LRoomVTuberReduceSalary(1), why);
        game.StepFrames(1);
        Assert.Equal(salary, s.salary);
        Assert.Equal(text, game.InfoBoxText());
    }

    /// <summary>
    /// A quality's row includes its lower bound: 549 is still F and 550 is E. The ceiling of 4100
    /// itself counts as S, and 119, below the first row, gives End, which callers must not use as
    /// an index without a check.
    /// </summary>
    [Theory]
    [InlineData(120, Q.F)]
    [InlineData(549, Q.F)]
    [InlineData(550, Q.E)]
    [InlineData(1299, Q.D)]
    [InlineData(3300, Q.S)]
    [InlineData(4099, Q.S)]
    [InlineData(4100, Q.S)]
    [InlineData(119, Q.End)]
    public void A_popularity_belongs_to_its_qualitys_row(int popularity, Q quality)
    {
        using var game = VideoCompanyHarness.Founded();
        Assert.Equal(quality, game.Company().CalcQualityLevelByPopularity(popularity));
    }

    [Fact]
    public void The_tower_needs_six_S_streamers_which_the_developer_command_signs()
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var company = game.Company();
        // One streamer of a lower quality makes the check fail. The command then replaces this one
        // too, since afterwards all six rooms hold the same figures.
        game.SignWith(1, popularity: 800, salary: 150);
        Assert.False(company.CheckIfAllVTubersQualityS());

        company.Debug_EmployAllSLevelVTubers();
        Assert.True(company.CheckIfAllVTubersQualityS());
        Assert.All(company.Data.CVLRoomDataList, r => Assert.Equal((4100, 1100), (r.zhuboData.popularity, r.zhuboData.salary)));
        // The command has to bring the scene and the saved file along with the record, so both are
        // checked for each room.
        Assert.All(Enumerable.Range(1, 6), n => Assert.True(game.World.IsShown(VideoCompanyHarness.RoomPath(n) + "/VTuber")));
        Assert.True(game.SavedRecord()!.CVLRoomDataList.All(r => r.hasSignedVTuber));
    }

    [Fact]
    public void A_bought_facility_adds_its_fame_shows_its_object_and_is_saved()
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var company = game.Company();
        // Read after Enter, when fame already reflects the facilities owned, so the difference of
        // 1800 belongs to this purchase alone.
        var fame = company.Data.CompanyFame;
        Assert.False(company.checkHasBuyEquip(2));
        Assert.False(game.World.IsShown(VideoCompanyHarness.BossOffice + "/Calligraphy"));

        company.BuyEquipment(2);
        Assert.True(company.checkHasBuyEquip(2));
        Assert.Equal(fame + 1800, company.Data.CompanyFame);
        Assert.True(game.World.IsShown(VideoCompanyHarness.BossOffice + "/Calligraphy"));
        // The saved entry is 1 where an unbought one is -1.
        Assert.Equal(1, game.SavedRecord()!.EquipList[2]);
        Assert.NotNull(company.getEquipSprite(2));
    }

    [Fact]
    public void Signing_and_pep_talks_cost_the_player_nothing()
    {
        // The odd sum of 777 would show any charge. After the termination no signed room is left,
        // so the daily change is back at 0.
        using var game = VideoCompanyHarness.Founded(money: 777);
        var company = game.Company();
        game.SignWith(3, popularity: 600, salary: 120);
        company.LRoomVTuberDrawPie(3);
        company.LRoomTermination(3);
        Assert.Equal(777, game.Player.getPlayerMoney());
        Assert.Equal(0, game.Player.CalcCompanyDailyMoneyChange());
    }

    /// <summary>The CEO desk of the built interior (one of the test's own where the floor has none).</summary>
    private static CEOStationControl Desk(CompanyVideoGameControl company) =>
        company.CEOStation ??= new Engine.Core.GameObject("CEO").AddComponent<CEOStationControl>();

    [Fact]
    public void With_a_CEO_the_shown_figures_carry_the_desks_rates_and_passion_is_full()
    {
        using var game = VideoCompanyHarness.Founded(day: 4);
        game.Enter();
        var company = game.Company();
        game.SignWith(1, popularity: 1000, salary: 333);
        // The flag alone brings the passion to 100%, with no pep talk given. The rates are set by
        // hand on the desk, so no skills have to be learned first.
        company.Data.HasCEO = true;
        var desk = Desk(company);
        desk.VTuberSalaryDelRate = 1f - 0.3f * 10 / 100;
        desk.VtuberGainsAddRate = 1f + 0.2f * 10 / 100;

        // The rate comes to 0.97, and 333 * 0.97 is 323.01, cut to 323. The literal below guards
        // against both sides of this comparison being wrong in the same way.
        Assert.Equal((int)(desk.VTuberSalaryDelRate * 333), company.getVtuberSalary(1));
        Assert.Equal(323, company.getVtuberSalary(1));
        // The income is full because of the passion, then multiplied by the desk's rate of 1.02
        // and by the desk's own factor for room 1.
        Assert.Equal(1000 * desk.VtuberGainsAddRate * desk.getPopuBuffRate(1), company.getVtuberGains(1));
        Assert.Equal("100%", company.getVtuberPassion(1));
    }

    [Fact]
    public void A_faster_training_skill_lifts_the_traffic_gain_and_names_it_in_the_notice()
    {
        using var game = VideoCompanyHarness.Founded();
        game.Enter();
        var company = game.Company();
        var s = game.SignWith(1, popularity: 500, salary: 100);
        // The rate comes to 1.3, which the notice shows as +30%.
        Desk(company).VtuberUpgradeSpeedAddRate = 1f + 3f * 10 / 100;
        // A draw of 0.0 gives the smallest gain, 100, so the popularity ends at exactly 500 + 130
        // = 630.
        game.DrawAt(0.0);

        Assert.True(company.LRoomVTuberBuyTraffic(1, 1600));
        game.StepFrames(1);
        Assert.Equal(500 + (int)(1.3f * 100), s.popularity);
        Assert.Equal(CompanyVideoGameControl.TrafficNotice + "<color=#FB2F2F>(+30%)</color>", game.ToastText());
    }
}
