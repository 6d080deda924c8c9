/*
 * Checks the rules behind development: speed and grade drawn from the staff, the level and score
 * of a result, when progress starts again, and how stamina is spent and carried over. Each test
 * builds its own world, sets staff and owned designs directly, and fixes the random draws where
 * the outcome depends on them. GenDevelopResult picks the level and score and stores them;
 * HasDevComplete stores a given result, so tests also use it to set up earlier ones. Several tests
 * read the file back to show that a change was saved.
 */
using Game.Core;
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class ResearchRulesTests
{
    /// <summary>
    /// The speed is (average - 30) / 10 with the fraction cut off after the subtraction: 35 gives
    /// 0.5 and 25 gives -0.5, and both end at 0. Rounding down would make the second one -1.
    /// </summary>
    [Theory]
    [InlineData("average 30", 30, 0)]
    [InlineData("average 10", 10, -2)]
    [InlineData("average 100", 100, 7)]
    [InlineData("average 35 cut down", 35, 0)]
    [InlineData("average 25 cut toward zero", 25, 0)]
    public void Development_speed_follows_the_staffs_average_ability(string why, int ability, int speed)
    {
        using var w = new ProductTestsWorld();
        w.Staff(2, ability, 3);

        Assert.True(speed == w.Company.GetDpDevSpeed(2), why);
        w.DrawAt(top: false);
        // A step is the speed plus a draw from 40 to 59, so average 10 gives 38 to 57.
        Assert.Equal(speed + 40, w.Company.DrawDevStep(2));
        w.DrawAt(top: true);
        Assert.Equal(speed + 59, w.Company.DrawDevStep(2));
    }

    /// <summary>
    /// The level is the average grade less 2, cut to a whole number and at least 1. Empty stations
    /// count as grade 0: eleven S make 66 / 12 = 5.5, which gives 3, not 4. Grade D would give 0
    /// and is lifted to 1.
    /// </summary>
    [Theory]
    [InlineData("twelve C", 3, 12, 1)]
    [InlineData("twelve B", 4, 12, 2)]
    [InlineData("twelve A", 5, 12, 3)]
    [InlineData("twelve S", 6, 12, 4)]
    [InlineData("twelve D", 2, 12, 1)]
    [InlineData("eleven S and an empty station", 6, 11, 3)]
    public void The_staffs_grade_is_averaged_over_all_twelve_stations(string why, int quality, int signed, int level)
    {
        using var w = new ProductTestsWorld();
        w.Staff(1, 100, quality, signed);

        Assert.True(level == w.Company.CalcDpStaffAveQuality(1), why);
        Assert.Equal(signed == 12, w.Company.CheckStaffHasFull(1));
    }

    /// <summary>
    /// Components and boards may not exceed the staff's level: C staff (1) are too low for level 2.
    /// Screens have ten levels and wider bands: C staff reach 7, B staff reach 8, and A staff still
    /// fall short of 10. Apps ask for no grade.
    /// </summary>
    [Theory]
    [InlineData("screen 7 with C staff", CPDevelopType.PhoneFront, 7, 3, false)]
    [InlineData("screen 8 with C staff", CPDevelopType.PhoneFront, 8, 3, true)]
    [InlineData("screen 8 with B staff", CPDevelopType.PhoneFront, 8, 4, false)]
    [InlineData("screen 10 with A staff", CPDevelopType.PhoneFront, 10, 5, true)]
    [InlineData("component 2 with C staff", CPDevelopType.GPU, 2, 3, true)]
    [InlineData("component 2 with B staff", CPDevelopType.GPU, 2, 4, false)]
    [InlineData("board 4 with A staff", CPDevelopType.PCBBoard, 4, 5, true)]
    [InlineData("an app with F staff", CPDevelopType.NetLessonsApp, 4, 0, false)]
    public void The_staffs_grade_limits_the_level_developed(string why, CPDevelopType kind, int level, int quality, bool tooLow)
    {
        using var w = new ProductTestsWorld();
        w.Staff(CompanyPhoneGameControl.DepartmentOfKind(kind), 100, quality);

        Assert.True(tooLow == w.Company.CheckIfStaffQualityTooLow(CompanyPhoneGameControl.DepartmentOfKind(kind), kind, level), why);
    }

    [Theory]
    [InlineData("lowest draw held at 10", false, 10)]
    [InlineData("highest draw", true, 19)]
    public void A_first_screen_scores_from_10_to_19_and_is_new(string why, bool top, int score)
    {
        using var w = new ProductTestsWorld();
        w.Staff(1, 100, 3);
        w.DrawAt(top);

        // Nothing is owned yet, so the result has to be level 1 and new.
        var r = w.Company.GenDevelopResult(1, CPDevelopType.PhoneFront);

        Assert.True(r is { level: 1, isNewUnlocked: true } && r.score == score, why);
        var saved = Utils.JsonLoadData<CPData>(w.Company.CPDataJsonPath).phoneProduct.frontDatas[0];
        Assert.True(saved.hasOwned && saved.maxScore == score, why);
    }

    [Theory]
    [InlineData("best 80, roll 20: next level", 80, 20, 2)]
    [InlineData("best 80, roll 21: same level", 80, 21, 1)]
    [InlineData("best 100, roll 100: next level", 100, 100, 2)]
    public void A_high_best_score_may_move_on_to_the_next_level(string why, int best, int roll, int level)
    {
        using var w = new ProductTestsWorld();
        // S staff may develop level 4, so the grade can't be what holds back level 2.
        w.Staff(2, 100, 6);
        w.OwnComponent(1, 1, best);
        // The order matters: the first value answers the roll for the next level, the second the
        // score draw. At a best of 80, 20 is the last roll that moves on; at 100, even a roll of
        // 100 does.
        w.DrawValues(roll, 5);

        var r = w.Company.GenDevelopResult(2, CPDevelopType.CPU);

        Assert.True(level == r.level, why);
        Assert.Equal(level == 2, r.isNewUnlocked);
    }

    [Theory]
    [InlineData("screen 10", CPDevelopType.PhoneFront, 10)]
    [InlineData("component 4", CPDevelopType.CPU, 4)]
    [InlineData("board 4", CPDevelopType.PCBBoard, 4)]
    public void No_roll_happens_at_the_top_level(string why, CPDevelopType kind, int top)
    {
        using var w = new ProductTestsWorld();
        var department = CompanyPhoneGameControl.DepartmentOfKind(kind);
        w.Staff(department, 100, 6);
        for (var level = 1; level <= top; level++) w.Company.HasDevComplete(kind, level, 95);
        // Only the score draw: a roll would take a value out of the queue first.
        w.DrawValues(5);

        var r = w.Company.GenDevelopResult(department, kind);

        Assert.True(r is { level: var l, score: 100 } && l == top, why);
    }

    /// <summary>
    /// Owning a level isn't enough to make it the one under development: level 2 at 15 leaves work
    /// on level 1, and a later 40 moves it on. The music app stands at 4 without any result.
    /// </summary>
    [Fact]
    public void A_weak_new_level_leaves_the_level_under_development_where_it_was()
    {
        using var w = new ProductTestsWorld();
        w.Company.HasDevComplete(CPDevelopType.GPU, 1, 85);
        w.Company.HasDevComplete(CPDevelopType.GPU, 2, 15);

        Assert.Equal(1, w.Company.GetCurPhoneCompDeveloping(CPDevelopType.GPU));
        w.Company.HasDevComplete(CPDevelopType.GPU, 2, 40);
        Assert.Equal(2, w.Company.GetCurPhoneCompDeveloping(CPDevelopType.GPU));
        Assert.Equal(4, w.Company.GetCurPhoneCompDeveloping(CPDevelopType.MusicApp));
    }

    [Fact]
    public void Staff_of_too_low_a_grade_draw_nothing_and_the_progress_stays_full()
    {
        using var w = new ProductTestsWorld();
        w.Staff(2, 100, 3);
        w.OwnComponent(1, 1, 60);
        // With both levels at 60, level 2 is the one under development, and C staff are too low
        // for it.
        w.OwnComponent(1, 2, 60);
        w.Company.Data.devProgData[(int)CPDevelopType.CPU].progress = 100;

        var r = w.Company.GenDevelopResult(2, CPDevelopType.CPU);

        Assert.True(r is { level: -1, score: 0, isNewUnlocked: false });
        // Index 1 is the CPU at level 2; its best score must not be touched. The full progress is
        // kept too, so the step isn't lost.
        Assert.Equal(60, w.Product.componentDatas[1].maxScore);
        Assert.Equal(100, w.Company.GetCurDevProgress(CPDevelopType.CPU));
    }

    [Theory]
    [InlineData("a better score", 50, 0)]
    [InlineData("no better score", 30, 100)]
    public void Progress_starts_again_only_after_a_better_score(string why, int score, int progressAfter)
    {
        using var w = new ProductTestsWorld();
        w.Company.HasDevComplete(CPDevelopType.Wifi, 1, 40);
        // Set after the first completion, because a result that beats the best score puts progress
        // back to 0.
        w.Company.Data.devProgData[(int)CPDevelopType.Wifi].progress = 100;

        w.Company.HasDevComplete(CPDevelopType.Wifi, 1, score);

        Assert.True(progressAfter == w.Company.GetCurDevProgress(CPDevelopType.Wifi), why);
        Assert.Equal(Math.Max(40, score), w.Company.GetCompMaxScore(CPDevelopType.Wifi, 1));
    }

    [Theory]
    [InlineData("design", 1, 15)]
    [InlineData("hardware", 2, 30)]
    [InlineData("software", 3, 30)]
    public void Unspent_video_stamina_is_carried_into_the_next_day(string why, int department, int daily)
    {
        using var w = new ProductTestsWorld();
        var kind = department switch { 1 => CPDevelopType.PhoneBack, 2 => CPDevelopType.NFC, _ => CPDevelopType.MapApp };
        var today = w.Game.Hub.TotalDays;
        // The first read gives the day's stamina and marks the day as refreshed; without it, the
        // steps below would not start from a full amount.
        w.Company.GetDMStamina(department);
        // Each step costs one stamina even when it sets the progress to 0.
        for (var i = 0; i < daily; i++) w.Company.SetCurDevProgress(kind, 0);
        Assert.Equal(0, w.Company.GetDMStamina(department));

        w.Company.AddDMAdBonusStamina(department, daily);
        Assert.Equal(daily, w.Company.GetDMStamina(department));
        for (var i = 0; i < 5; i++) w.Company.SetCurDevProgress(kind, 0);
        w.Game.Hub.TotalDays = today + 1;

        // The new day adds its allowance to the unspent bonus: design gets 15 + (15 - 5) = 25, the
        // others 30 + (30 - 5) = 55.
        Assert.True(daily + daily - 5 == w.Company.GetDMStamina(department), why);
        Assert.Equal(daily - 5, w.Company.GetDpData(department).adBonusStamina);
    }

    [Fact]
    public void A_step_never_takes_stamina_below_zero()
    {
        using var w = new ProductTestsWorld();
        w.Company.GetDMStamina(1);
        // Twenty steps against 15 stamina: the last five find none left.
        for (var i = 0; i < 20; i++) w.Company.SetCurDevProgress(CPDevelopType.PhoneFront, 10);

        Assert.Equal(0, w.Company.GetDpData(1).todayStamina);
        // The value passed is stored, not added, so twenty calls with 10 leave 10.
        Assert.Equal(10, Utils.JsonLoadData<CPData>(w.Company.CPDataJsonPath).devProgData[0].progress);
    }
}
