/*
 * Checks the numbers behind the trainee: income and salary by level, the effect and price of a
 * training, and the developer's level command. Most tests found a company, set her state with
 * `Trainee`, call the company directly and compare the result with the live record, the money, the
 * notice and sometimes the save. The figures by level and the percentage text are static
 * calculations tested without a game.
 */
using Engine.Core;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;

using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The trainee's figures by level and her training: experience and levels, the daily limit, the price and
/// its refusals.</summary>
public class TraineeTrainingTests
{
    private static string Notice(GameWorld g) => g.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText);

    /// <summary>
    /// The figures run in a straight line from level 1 to level 100, rounded to the nearest whole.
    /// Level 20 gives 1000 + 11000 × 19 / 99 = 3111 and 300 + 1700 × 19 / 99 = 626. Level 0 counts
    /// as level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 300)]
    [InlineData(2, 1111, 317)]
    [InlineData(20, 3111, 626)]
    [InlineData(40, 5333, 970)]
    [InlineData(50, 6444, 1141)]
    [InlineData(70, 8667, 1485)]
    [InlineData(99, 11889, 1983)]
    [InlineData(100, 12000, 2000)]
    [InlineData(0, 1000, 300)]
    public void Income_and_salary_follow_the_level(int level, int income, int salary) =>
        Assert.Equal((income, salary), CompanyVideoGameControl.SuxiaoFiguresByLevel(level, 1000, 12000, 300, 2000));

    /// <summary>
    /// A level takes 100 experience and the rest carries over: 95 + 70 = 165 gives level 2 with 65.
    /// Reaching level 100 drops the remainder, so 80 + 30 at level 99 ends at 0, not 10.
    /// </summary>
    [Theory]
    [InlineData(1, 95, 70, 2, 65, "培养成功！经验+70  升级啦！")]
    [InlineData(99, 80, 30, 100, 0, "培养成功！经验+30  升级啦！")]
    [InlineData(5, 10, 30, 5, 40, "培养成功！经验+30")]
    [InlineData(98, 90, 70, 99, 60, "培养成功！经验+70  升级啦！")]
    public void A_training_pays_1000_and_adds_its_gain(int level, int exp, int gain, int newLevel, int newExp, string notice)
    {
        using var g = Founded(money: 5000);
        g.Trainee(level, exp, gain);
        Assert.Equal(gain, g.Company().TrainSuxiao());
        var s = g.Record().suxiaoData;
        Assert.Equal((newLevel, newExp, 1), (s.level, s.exp, s.todayTrainingCount));
        Assert.Equal(4000, g.Player.getPlayerMoney());
        Assert.Equal(notice, Notice(g));
        Assert.Equal(newLevel, g.SavedRecord()!.suxiaoData.level);
    }

    /// <summary>
    /// Five trainings cost 5000, so 95,000 is left and the refused sixth must not change it. The
    /// answer stays 30 even when a training crosses a level, as the fourth does with 90 + 30.
    /// </summary>
    [Fact]
    public void Five_trainings_a_day_then_the_sixth_is_refused_before_any_money_and_the_next_day_allows_five_more()
    {
        using var g = Founded(money: 100_000);
        g.Trainee(1, 0, 30);
        var company = g.Company();
        for (var i = 0; i < 5; i++) Assert.Equal(30, company.TrainSuxiao());
        Assert.Equal(CompanyVideoGameControl.TrainNoneLeft, company.TrainSuxiao());
        Assert.Equal(CompanyVideoGameControl.SuxiaoNoTrainingNotice, Notice(g));
        Assert.Equal(95_000, g.Player.getPlayerMoney());
        g.AddDays(1);
        // The count is read through `GetSuxiaoData` after the day changes and must be back at 0
        // before any new training.
        Assert.Equal(0, company.GetSuxiaoData().todayTrainingCount);
        for (var i = 0; i < 5; i++) Assert.Equal(30, company.TrainSuxiao());
        Assert.Equal(CompanyVideoGameControl.TrainNoneLeft, company.TrainSuxiao());
        Assert.Equal(90_000, g.Player.getPlayerMoney());
    }

    /// <summary>
    /// Covers the two refusals: the top level despite enough money, and too little money, where 950
    /// is still short of 1000.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 10_000, CompanyVideoGameControl.TrainTopLevel)]
    [InlineData(10, 20, 500, CompanyVideoGameControl.TrainRefused)]
    [InlineData(10, 20, 950, CompanyVideoGameControl.TrainRefused)]
    public void A_refused_training_changes_nothing(int level, int exp, double money, int answer)
    {
        using var g = Founded(money: money);
        g.Trainee(level, exp, 50);
        Assert.Equal(answer, g.Company().TrainSuxiao());
        var s = g.Record().suxiaoData;
        Assert.Equal((level, exp, 0), (s.level, s.exp, s.todayTrainingCount));
        Assert.Equal(money, g.Player.getPlayerMoney());
        // Accepts no save at all, or one without the training. In the cases with 20 experience, a
        // saved 0 also shows that the refusal did not write the live record.
        Assert.True(g.SavedRecord() is null or { suxiaoData.todayTrainingCount: 0, suxiaoData.exp: 0 });
    }

    [Fact]
    public void A_ceo_with_the_team_skill_lowers_the_price_by_its_single_precision_rate()
    {
        using var g = Founded(money: 5000);
        g.Trainee(1, 0, 30);
        var company = g.Company();
        company.Data.HasCEO = true;
        company.CEOStation = new GameObject("CEO").AddComponent<CEOStationControl>();
        // Works out to 0.97 in single precision, the factor applied to the price of 1000.
        company.CEOStation.VTuberSalaryDelRate = 1f - 0.3f * 10 / 100;
        Assert.Equal(30, company.TrainSuxiao());
        // Widening 0.97f to double gives slightly more than 0.97, so the price is a little above
        // 970. An expected value of exactly 4030 would fail, and the next assert confirms that the
        // difference exists.
        Assert.Equal(5000 - 1000 * (double)0.97f, g.Player.getPlayerMoney());
        Assert.True(1000 * (double)0.97f > 970);
    }

    /// <summary>
    /// Before the story is completed both figures are 0, even with songs out. Afterwards three
    /// songs add 3000 to the 3111 of level 20, and the salary stays 626.
    /// </summary>
    [Fact]
    public void The_figures_count_only_once_her_story_is_completed_and_each_released_song_adds_1000()
    {
        using var g = Founded();
        g.Trainee(20);
        var company = g.Company();
        company.Data.suxiaoData.musicDistributed[0] = company.Data.suxiaoData.musicDistributed[2] = company.Data.suxiaoData.musicDistributed[4] = true;
        Assert.Equal((0, 0), (company.CalcSuxiaoDailyIncome(), company.CalcSuxiaoDailySalary()));
        g.CompleteSuxiaoStory();
        Assert.Equal(3000, company.GetSuxiaoMusicIncomeBonus());
        Assert.Equal((3111 + 3000, 626), (company.CalcSuxiaoDailyIncome(), company.CalcSuxiaoDailySalary()));
    }

    /// <summary>
    /// Experience survives the command except at the top: 1 + 19 keeps 37, while 90 + 19 is cut to
    /// 100 and clears it. 50 − 100 is raised to 1 and keeps 37.
    /// </summary>
    [Theory]
    [InlineData(1, 19, 20, 37)]
    [InlineData(90, 19, 100, 0)]
    [InlineData(50, -100, 1, 37)]
    public void The_developer_level_command_stays_within_1_to_100(int level, int add, int newLevel, int newExp)
    {
        using var g = Founded();
        g.Trainee(level, 37);
        g.Company().Debug_AddSuxiaoLevel(add);
        Assert.Equal((newLevel, newExp), (g.Record().suxiaoData.level, g.Record().suxiaoData.exp));
        Assert.Equal("苏晓等级: " + level + " → " + newLevel, Notice(g));
        Assert.Equal(newLevel, g.SavedRecord()!.suxiaoData.level);
    }
}

/// <summary>The CEO's percentages on the trainee's panel: single-precision products printed as the texts mean them.</summary>
public class TraineePercentTests
{
    /// <summary>
    /// The products carry single-precision error, for example 3 × 0.3f is about 0.90000004, yet
    /// must print as 0.9. A whole result such as 3 prints without a decimal part.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3f, "0.9")]
    [InlineData(7, 0.3f, "2.1")]
    [InlineData(10, 0.3f, "3")]
    [InlineData(10, 0.2f, "2")]
    [InlineData(9, 0.2f, "1.8")]
    public void A_skill_percentage_reads_as_a_plain_decimal(int level, float step, string text) =>
        Assert.Equal(text, Game.VideoCompany.Trainee.CanvasSuxiaoManControl.Percent(level * step));
}
