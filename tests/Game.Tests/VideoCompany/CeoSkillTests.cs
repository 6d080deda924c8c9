/*
 * Checks the arithmetic of the CEO's skills and the operations on the slots that hold them.
 * Salary, texts, books and item numbers come from static methods of CEOStationControl, while a
 * multiplier is set on a live desk by CEOSkillWorkUpdate and read back through its getter. The
 * slot tests call the company controller and compare its answers with the saved record, so a
 * change that stays in memory fails them. In a slot, End stands for empty and Locked for not yet
 * opened.
 */
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

/// <summary>The CEO's skills as numbers: the multipliers in single precision, the salary, the effect texts and the
/// book arithmetic; and the controller's slot operations on the saved record.</summary>
public class CeoSkillTests
{
    /// <summary>
    /// Each level adds a fixed step to 1: 0.2% for income, 3% for training, 0.3% for the two groups
    /// of streamers, and 0.3% downwards for salaries. Level 7 of food and selling is 1 + 7 × 0.003
    /// = 1.021.
    /// </summary>
    [Theory]
    [InlineData("income, level 1", CeoSkillIdent.Zhibozhifuzhenjing, 1, 1.002f)]
    [InlineData("income, level 10", CeoSkillIdent.Zhibozhifuzhenjing, 10, 1.02f)]
    [InlineData("salaries, level 1", CeoSkillIdent.Dazaolangxingtuandui, 1, 0.997f)]
    [InlineData("salaries, level 10", CeoSkillIdent.Dazaolangxingtuandui, 10, 0.97f)]
    [InlineData("training, level 10", CeoSkillIdent.Renqizhubopeiyangzhinan, 10, 1.3f)]
    [InlineData("music and sports, level 3", CeoSkillIdent.Wentiliangkaihua, 3, 1.009f)]
    [InlineData("food and selling, level 7", CeoSkillIdent.Yinshiyumaihuo, 7, 1.021f)]
    [InlineData("back to neutral at level 0", CeoSkillIdent.Zhibozhifuzhenjing, 0, 1f)]
    public void A_skill_sets_its_multiplier_in_single_precision(string why, CeoSkillIdent skill, int level, float expected)
    {
        using var game = VideoCompanyHarness.OnFloor3();
        var desk = game.Desk();
        desk.CEOSkillWorkUpdate(skill, level);
        // The last arm serves the food and selling skill, so a row for a further skill needs an
        // arm of its own or it would be compared with the wrong rate.
        var rate = skill switch
        {
            CeoSkillIdent.Zhibozhifuzhenjing => desk.getVTuberGainsAddRate(),
            CeoSkillIdent.Dazaolangxingtuandui => desk.getVTuberSalaryDelRate(),
            CeoSkillIdent.Renqizhubopeiyangzhinan => desk.getVTuberPopuAddRate(),
            CeoSkillIdent.Wentiliangkaihua => desk.getVTuberWentiGainsAddRate(),
            _ => desk.getVTuberYinshiGainsAddRate(),
        };
        // The comparison is exact, without tolerance, so the same sum done in double precision and
        // narrowed later could fail it. The R format prints enough digits to show a difference in
        // the last bit.
        Assert.True(expected == rate, $"{why}: {rate:R} is not {expected:R}");
    }

    /// <summary>
    /// Each level takes 3% off 1000. Level 3 expects 909 and not 910, since the single-precision
    /// product falls just under 910 and the fraction is dropped; rounding to the nearest would
    /// break that row.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 970)]
    [InlineData(3, 909)]
    [InlineData(4, 880)]
    [InlineData(9, 730)]
    [InlineData(10, 700)]
    public void The_gratitude_skill_cuts_the_salary_cut_to_a_whole_number(int level, int salary) =>
        Assert.Equal(salary, CEOStationControl.CalcSalary(CEOStationControl.InitSalary, level));

    /// <summary>
    /// The number is level times step, printed without trailing noise or zeros: 3 × 0.3 is
    /// 0.90000004 in single precision but reads 0.9, and 10 × 0.3 reads 3.
    /// </summary>
    [Theory]
    [InlineData("the rooms' popularity, level 3, 0.90000004 in single precision", CeoSkillIdent.Wentiliangkaihua, 3, "音乐、体育、电竞主播人气提高0.9%，随技能等级提升。")]
    [InlineData("income, level 3", CeoSkillIdent.Zhibozhifuzhenjing, 3, "提高所有主播0.6%收入，随技能等级提升。")]
    [InlineData("salaries, level 7", CeoSkillIdent.Dazaolangxingtuandui, 7, "降低所有主播2.1%工资，随技能等级提升。")]
    [InlineData("food and selling, level 10", CeoSkillIdent.Yinshiyumaihuo, 10, "烹饪、带货、吃播主播人气提高3%，随技能等级提升。")]
    [InlineData("training, level 4", CeoSkillIdent.Renqizhubopeiyangzhinan, 4, "所有主播培养速度提升12%，随技能等级提升。")]
    [InlineData("the CEO's salary, level 3", CeoSkillIdent.Dongdeganen, 3, "CEO工资降低9%，随技能等级提升。")]
    [InlineData("the greeting, level 5", CeoSkillIdent.Zhichanggaocengliyi, 5, "CEO每日在你靠近时向你问好。\n每日首次问好，你心情提升5点，随技能等级提升。")]
    [InlineData("a locked slot", CeoSkillIdent.Locked, 1, "")]
    public void An_effect_text_names_the_percentage_the_short_way(string why, CeoSkillIdent skill, int level, string text) =>
        Assert.True(text == CEOStationControl.MakeSkillString(skill, level), why + ": " + CEOStationControl.MakeSkillString(skill, level));

    /// <summary>
    /// Reaching level n from the one below costs n books, and a book is worth 50 proficiency. Level
    /// 3 with 150 is 1 + 2 + 3 books for the levels and 150 / 50 = 3 more, which makes 9; level 10
    /// is 1 + 2 + ... + 10 = 55.
    /// </summary>
    [Theory]
    [InlineData("learnt only", 1, 0, 1)]
    [InlineData("one book into level 1", 1, 50, 2)]
    [InlineData("level 3 with 150", 3, 150, 9)]
    [InlineData("level 10", 10, 0, 55)]
    public void The_books_spent_on_a_skill_count_the_one_that_taught_it(string why, int level, int proficiency, int books) =>
        Assert.True(books == CEOStationControl.CalcSkillBookUse(level, proficiency), why);

    [Theory]
    [InlineData(CeoSkillIdent.Zhibozhifuzhenjing, 78)]
    [InlineData(CeoSkillIdent.Zhichanggaocengliyi, 84)]
    [InlineData(CeoSkillIdent.Locked, 106)]
    [InlineData(CeoSkillIdent.End, 106)]
    public void A_skill_and_its_book_map_both_ways(CeoSkillIdent skill, int item)
    {
        Assert.Equal(item, CEOStationControl.TransSkillIdToItemId(skill));
        // Locked and End share item 106, so the way back can give only one of them, and that is
        // End.
        Assert.Equal(item == 106 ? CeoSkillIdent.End : skill, CEOStationControl.TransItemIdToSkillId(item));
    }

    [Fact]
    public void A_skill_is_learnt_into_one_slot_only_and_each_change_is_saved()
    {
        using var game = VideoCompanyHarness.OnFloor3();
        var company = game.Company();
        Assert.True(company.CEOLearnSkill(0, CeoSkillIdent.Dongdeganen));
        // The skill already sits in slot 0, so the second call is refused and must leave slot 1
        // empty.
        Assert.False(company.CEOLearnSkill(1, CeoSkillIdent.Dongdeganen));
        Assert.Equal(CeoSkillIdent.End, company.getCEOSkillSlotData(1).skillId);
        var saved = game.SavedRecord()!.ceoData.skillSlots[0];
        Assert.Equal((CeoSkillIdent.Dongdeganen, 1, 0), (saved.skillId, saved.level, saved.proficiency));

        // Level 2 takes two books of 50: the first only raises the proficiency, the second
        // completes 100, lifts the level and sets the proficiency back to 0.
        Assert.Equal(50, company.CEOUpgradeSkillOnce(0).proficiency);
        var up = company.CEOUpgradeSkillOnce(0);
        Assert.Equal((2, 0), (up.level, up.proficiency));
        Assert.Equal(2, game.SavedRecord()!.ceoData.skillSlots[0].level);

        company.CeoForgetSkill(0);
        var gone = game.SavedRecord()!.ceoData.skillSlots[0];
        Assert.Equal((CeoSkillIdent.End, 0, 0), (gone.skillId, gone.level, gone.proficiency));
        Assert.False(company.CheckIfLearnedThisSkill(CeoSkillIdent.Dongdeganen));
        // A skill nobody has learnt yields a blank entry and not null. Its skillId reads as the
        // income skill whatever was asked for, so a caller has to go by level 0 and not by the id.
        var none = company.GetCEOSkillData(CeoSkillIdent.Dongdeganen);
        Assert.Equal((CeoSkillIdent.Zhibozhifuzhenjing, 0, 0), (none.skillId, none.level, none.proficiency));
    }

    [Fact]
    public void A_new_company_has_three_empty_slots_and_three_locked_ones()
    {
        using var game = VideoCompanyHarness.OnFloor3();
        var company = game.Company();
        Assert.Equal(CVCEOData.SlotCount, company.getCEOSkillSlotsData().Length);
        for (var i = 0; i < CVCEOData.SlotCount; i++)
        {
            Assert.False(company.CheckCEOSkillSlotHasSkill(i));
            // Slots 0 to 2 are open and empty, the rest locked; neither kind counts as having a
            // skill.
            Assert.Equal(i >= 3, company.CheckCEOSkillSlotIsLocked(i));
        }
        // Slot 4 is opened while slot 3 is still locked, so the controller asks for no order.
        // Unlocking turns Locked into End and saves it.
        company.CEOUnlockSkillSlot(4);
        Assert.False(company.CheckCEOSkillSlotIsLocked(4));
        Assert.Equal(CeoSkillIdent.End, game.SavedRecord()!.ceoData.skillSlots[4].skillId);
    }
}
