/*
 * Checks the rules behind the directors on the company itself, without the UI: equipment bonuses,
 * upgrade costs, the assistant's days, firing, and training a whole department. Slots are numbered
 * from 0 in the record but from 1 in CalcCEOEquipSlotRate, and likewise stations are hired from 1
 * but stored from 0. Most set-ups write to the live record objects that the company then
 * calculates from.
 */
using Game.PhoneCompany;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

public class DirectorsRulesTests
{
    /// <summary>
    /// Each slot gets the item whose id is the first one plus the slot index. The level is written
    /// after the item is placed, because a newly filled slot starts at level 1.
    /// </summary>
    private static void Fill(CompanyPhoneGameControl company, int departmentId, int slot, int level)
    {
        company.CEOUseEquip(departmentId, slot, CompanyPhoneGameControl.CeoEquipFirstItem + slot);
        company.getCEOEquipSlotsData(departmentId)[slot].level = level;
    }

    /// <summary>
    /// The monitor gives 3 x 10 and the mouse 1 x 1, together 31. The department factor then makes
    /// 31 x 6 = 186, 31 x 1 = 31 and 31 x 300 = 9300.
    /// </summary>
    [Theory]
    [InlineData(1, 186)]
    [InlineData(2, 31)]
    [InlineData(3, 9300)]
    public void A_level_10_monitor_and_a_level_1_mouse_give_the_departments_bonus(int departmentId, int expected)
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        Fill(company, departmentId, 0, 10);
        Fill(company, departmentId, 3, 1);
        Assert.Equal(expected, company.CalcCEOValueAdd(departmentId));
        // Each company-wide total draws on one department only, so the other two must stay 0.
        Assert.Equal([departmentId == 1 ? 186 : 0, departmentId == 2 ? 31 : 0, departmentId == 3 ? 9300 : 0],
            new[] { company.CalcAllCEOPopoAdd(), company.CalcAllCEOScoreAdd(), company.CalcAllCEOGainsAdd() });
    }

    /// <summary>
    /// For example department 1, slot 2, level 2 is 4 x 2 x 6 = 48. Slot 0 falls back to a
    /// multiplier of 1 (1 x 2 x 300 = 600), and the unknown department 7 gives 1 whatever the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 18)]
    [InlineData(1, 2, 2, 48)]
    [InlineData(2, 3, 5, 10)]
    [InlineData(3, 4, 10, 3000)]
    [InlineData(3, 0, 2, 600)]
    [InlineData(7, 1, 9, 1)]
    public void A_slots_rate_is_its_multiplier_times_level_times_the_department_factor(int departmentId, int slotNo, int level, int expected) =>
        Assert.Equal(expected, CompanyPhoneGameControl.CalcCEOEquipSlotRate(departmentId, slotNo, level));

    [Fact]
    public void Upgrades_take_one_more_item_per_level_and_the_count_of_used_items_matches()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        company.CEOUseEquip(2, 1, 99);
        // At level 1 an item adds 50 proficiency, so the second one completes the level and
        // proficiency starts again at 0.
        Assert.Equal((1, 50), Pair(company.CEOUpgradeEquipOnce(2, 1)));
        Assert.Equal((2, 0), Pair(company.CEOUpgradeEquipOnce(2, 1)));
        var used = 1 + 2;
        while (company.getCEOEquipSlotData(2, 1).level < 10)
        {
            company.CEOUpgradeEquipOnce(2, 1);
            used++;
        }
        // Placing the item counts as one, and going from level n to n + 1 takes n + 1 more: 1 + 2
        // + ... + 10 = 55.
        Assert.Equal(55, used);
        var slot = company.getCEOEquipSlotData(2, 1);
        Assert.Equal(used, CPCEOStationControl.CalcEquipUse(slot.level, slot.proficiency) + 0 * slot.equipId);
        Assert.Equal(8, CPCEOStationControl.CalcEquipUse(3, 100));
    }

    private static (int, int) Pair(CeoEquipSlotData s) => (s.level, s.proficiency);

    [Fact]
    public void The_assistant_counts_three_days_from_the_day_it_is_unlocked()
    {
        using var game = PhoneCompanyHarness.Founded(day: 5);
        var company = game.Company();
        company.UnlockAIAssistant(3, 3);
        Assert.Equal(3, company.GetAIAssistantRemainDays(3));
        game.SetDay(7);
        Assert.Equal(1, company.GetAIAssistantRemainDays(3));
        // Unlocking again with one day left restarts the count at 3 and does not add up to 4.
        // Counted from day 7, the assistant is gone on day 10.
        company.UnlockAIAssistant(3, 3);
        Assert.Equal(3, company.GetAIAssistantRemainDays(3));
        game.SetDay(10);
        Assert.Equal(0, company.GetAIAssistantRemainDays(3));
        Assert.False(company.HasAIAssistant(3));
        // A negative number of days must not activate the assistant.
        company.UnlockAIAssistant(3, -4);
        Assert.False(company.HasAIAssistant(3));
    }

    [Fact]
    public void Firing_the_director_keeps_the_equipment_and_is_saved()
    {
        using var game = PhoneCompanyHarness.Founded();
        var company = game.Company();
        company.EmployCEO(1);
        Fill(company, 1, 0, 4);
        company.FireCEO(1);
        Assert.False(company.CheckHasCEO(1));
        // The bonus doesn't depend on a director being employed: the level 4 item still gives 3 x
        // 4 x 6 = 72 after the firing.
        Assert.Equal(72, company.CalcAllCEOPopoAdd());
        company.EmployCEO(1);
        Assert.Equal(4, company.getCEOEquipSlotData(1, 0).level);
        Assert.Contains("\"hasCEO\": true", game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));
    }
}

public class DirectorsTrainingTests
{
    [Fact]
    public void Training_all_tries_every_staffed_station_once_and_pays_only_the_successes()
    {
        using var game = PhoneCompanyHarness.Founded(money: 100_000);
        var cp = game.Company();
        // One worker who can improve and one whose attempt is expected to fail, at stations 3 and
        // 9, which are wsDatas 2 and 8.
        game.Hire(2, 3, ability: 100, quality: 1);
        game.Hire(2, 9, ability: 631, salary: 450, quality: 6);
        // Each worker costs 1.2 times the ability, cut to a whole number, plus 1000: 1120 + 1757 =
        // 2877. This is the price if everyone succeeds; the run below charges only the 1120.
        Assert.Equal((int)(100 * 1.2f) + 1000 + (int)(631 * 1.2f) + 1000, cp.CalcTrainingAllStaffCost(2));
        Assert.True(cp.TrainingAllStaffOnce(2, out var tried, out var succeeded, out var total));
        Assert.Equal((2, 1, 1120d), (tried, succeeded, total));
        Assert.Equal(100_000 - 1120, game.Player.getPlayerMoney());
        Assert.True(cp.GetDpData(2).wsDatas[2].staffData.ability >= 110);
        Assert.Equal(631, cp.GetDpData(2).wsDatas[8].staffData.ability);
    }
}
