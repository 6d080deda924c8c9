/*
 * Checks the phone company's marketing rules: how experience moves the department's level, how the
 * day's market feedback is drawn and used up, and which feedback tables pass the composer's check.
 * The two theories write level, experience and bonus straight into the company's record, make one
 * call on the controller and read the same record back. The feedback tests go through the
 * controller's id list, where -1 marks a slot with nothing left to handle. Every test except the
 * table check founds a company of its own, so no state passes between them.
 */
using Engine.Core;
using Game.PhoneCompany;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

public class MarketingRulesTests
{
    /// <summary>
    /// A level is full at 100 experience, and passing it resets experience to 0 instead of carrying
    /// the rest over: 95 + 20 = 115 gives level 2 with 0, and 99 + 250 still gives one level only.
    /// Level 26 is the top, where a gain changes nothing and returns false.
    /// </summary>
    [Theory]
    [InlineData(1, 95, 20, 2, 0, 1, true)]
    [InlineData(1, 10, 30, 1, 40, 0, false)]
    [InlineData(25, 99, 1, 26, 0, 25, true)]
    [InlineData(26, 0, 50, 26, 0, 25, false)]
    [InlineData(4, 99, 250, 5, 0, 4, true)]
    public void Gaining_experience_makes_at_most_one_level_and_drops_the_rest(int level, int exp, int gain,
        int newLevel, int newExp, int bonus, bool levelled)
    {
        using var game = PhoneCompanyHarness.Founded();
        // The bonus is set to level - 1 beforehand, the relation the expected values keep after
        // the call too.
        var m = game.Record().marketingDepartment;
        (m.level, m.exp, m.totalBonusPercent) = (level, exp, level - 1);
        Assert.Equal(levelled, game.Company().MarketingDepartmentAddExperience(gain));
        Assert.Equal((newLevel, newExp, bonus), (m.level, m.exp, m.totalBonusPercent));
    }

    /// <summary>
    /// A loss, unlike a gain, runs through several levels, each worth 100: level 3 with 20 losing
    /// 150 falls to level 2 with 100 - 130 = -30, then to level 1 with 70. Below level 1 the rest
    /// is forgotten, and the result is true only if a level was lost.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 150, 1, 70, 0, true)]
    [InlineData(1, 10, 30, 1, 0, 0, false)]
    [InlineData(1, 0, 5, 1, 0, 0, false)]
    [InlineData(2, 10, 5, 2, 5, 1, false)]
    [InlineData(5, 0, 1000, 1, 0, 0, true)]
    [InlineData(26, 50, 60, 25, 90, 24, true)]
    public void Losing_experience_drops_levels_but_never_below_level_1_with_0(int level, int exp, int loss,
        int newLevel, int newExp, int bonus, bool lost)
    {
        using var game = PhoneCompanyHarness.Founded();
        var m = game.Record().marketingDepartment;
        (m.level, m.exp, m.totalBonusPercent) = (level, exp, level - 1);
        Assert.Equal(lost, game.Company().MarketingDepartmentReduceExperience(loss));
        Assert.Equal((newLevel, newExp, bonus), (m.level, m.exp, m.totalBonusPercent));
    }

    [Fact]
    public void The_days_feedback_is_drawn_once_a_day_as_4_to_7_distinct_ids_and_handled_one_by_one()
    {
        using var game = PhoneCompanyHarness.Founded(day: 12);
        var company = game.Company();
        // ToList keeps a copy of the first draw, so the second call below is compared with what
        // was drawn, not with a list that may have changed.
        var ids = company.GetDailyMarketFeedbackIds(false).ToList();
        var drawn = ids.Where(i => i != -1).ToList();
        Assert.InRange(drawn.Count, 4, 7);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.All(drawn, i => Assert.InRange(i, 1, 20));
        Assert.Equal(drawn.Count, company.GetDailyMarketFeedbackCount());
        Assert.Equal(ids, company.GetDailyMarketFeedbackIds(false));

        company.CompleteMarketFeedback(drawn[0]);
        // Completing the same id twice must count once: the count drops by one, and the id's slot
        // reads -1.
        company.CompleteMarketFeedback(drawn[0]);
        Assert.Equal(drawn.Count - 1, company.GetDailyMarketFeedbackCount());
        Assert.Equal(-1, company.GetDailyMarketFeedbackIds(false)[0]);

        // The new day alone brings a new draw on the next read, and the record notes the day it
        // was made for.
        game.SetDay(13);
        Assert.InRange(company.GetDailyMarketFeedbackIds(false).Count(i => i != -1), 4, 7);
        Assert.Equal(13, game.Record().marketingDepartment.lastRefreshDay);
    }

    [Fact]
    public void A_feedback_table_shorter_than_20_rows_draws_only_ids_that_have_rows()
    {
        using var game = PhoneCompanyHarness.Founded(day: 3);
        var pc = MarketingBoardTests.BossPc(game);
        pc.marketFeedbacks = [.. Enumerable.Range(1, 5).Select(i => new MarketFeedbackData { id = i, content = "c" + i, correctOption = 1 })];
        // The draw is random, so it is repeated. Ids are distinct, so five rows cap the usual 4 to
        // 7 at 5.
        for (var n = 0; n < 20; n++)
        {
            var drawn = game.Company().GetDailyMarketFeedbackIds(true).Where(i => i != -1).ToList();
            Assert.InRange(drawn.Count, 4, 5);
            Assert.All(drawn, i => Assert.InRange(i, 1, 5));
        }
    }

    [Fact]
    public void The_shipped_feedback_rows_pass_the_check_and_a_short_table_does_not()
    {
        Assert.Empty(CompanyPhoneMarketingComposer.AssetProblems());
        var shortTable = new MarketFeedbackConfig
        {
            feedbacks = [.. Enumerable.Range(1, 19).Select(i => new MarketFeedbackData { id = i, content = "c", optionA = "a", optionB = "b", correctOption = 1 })],
        };
        Assert.Contains(CompanyPhoneMarketingComposer.Check("f.json", shortTable), p => p.Contains("20"));
        // The twentieth row cures the count but skips id 20 and names an option 3, so the id and
        // option rules are now the ones broken.
        shortTable.feedbacks.Add(new MarketFeedbackData { id = 21, content = "c", optionA = "a", optionB = "b", correctOption = 3 });
        var problems = CompanyPhoneMarketingComposer.Check("f.json", shortTable).ToList();
        Assert.Contains(problems, p => p.Contains("id"));
        Assert.Contains(problems, p => p.Contains("correctOption"));
    }
}
