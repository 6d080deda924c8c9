/*
 * Tests the equipment that the phone company buys, from the row table through purchases to the
 * rewards they complete. A category and an item number are turned into one row index, and that
 * index leads both to the static data in EquipList and to the bought flags in
 * adminDepartment.equipList. Some tests set those flags directly to reach a state without buying,
 * then make the deciding purchase through BuyEquip or the boss's board. The visible objects exist
 * only once the company's interior is built, which Built makes sure of.
 */
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.PhoneCompany;

public class AdminEquipTests
{
    /// <summary>
    /// An item's row is the offset plus its number, so category 2 item 1 is row 14. The step from
    /// category 4 to 5 is 12 and not 13, so the offset cannot be had by multiplying. Numbers
    /// outside 1 to 5 give 0, the same as category 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 13)]
    [InlineData(3, 26)]
    [InlineData(4, 39)]
    [InlineData(5, 51)]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    public void Each_category_starts_at_its_offset(int type, int start) =>
        Assert.Equal(start, CompanyPhoneGameControl.GetEqStartIndex(type));

    [Fact]
    public void The_shipped_facilities_fill_every_shown_row_with_the_fixed_names_and_enough_fame_for_the_top_gate()
    {
        Assert.Empty(CompanyPhoneAdminComposer.AssetProblems());
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        // Five categories with six items each make the 30 rows that the board can show.
        var shown = Enumerable.Range(1, 5).SelectMany(t => Enumerable.Range(1, 6).Select(i => CompanyPhoneGameControl.CalcEquipIndex(t, i))).ToList();
        Assert.Equal(30, shown.Count);
        Assert.All(shown, g => Assert.True(cp.EquipList[g].addFame >= 0 && cp.EquipList[g].image is not null, "row " + g));
        Assert.True(shown.Sum(g => cp.EquipList[g].addFame) >= 10000);
        Assert.Equal(["基础打饭窗口", "餐厅桌椅", "游泳池", "公共浴室", "电影院", "售票台"],
            new[] { 14, 15, 40, 41, 52, 53 }.Select(g => cp.EquipList[g].name));
        // Row 0 lies before the first item, which is row 1, so its -1 never enters the fame sum
        // above.
        Assert.Equal(-1, cp.EquipList[0].addFame);
    }

    [Fact]
    public void The_check_names_a_missing_row_a_wrong_fixed_name_and_too_little_fame()
    {
        // One row is enough to raise all three complaints: the other rows are missing, row 14 has
        // the wrong name, and its fame of 5 is far too little.
        var asset = new CPEquipStaticJson
        {
            equipList = [new CPEquipJsonEntry { index = 14, name = "窗口", price = 1, isSingleEquip = true, objFullPath = "Floor3/a", addFame = 5 }],
        };
        var problems = CompanyPhoneAdminComposer.Check("e.json", asset).ToList();
        // The space after the 1 keeps the messages for rows 10 to 19 from matching.
        Assert.Contains(problems, p => p.Contains("no row 1 "));
        Assert.Contains(problems, p => p.Contains("row 14 must be named 基础打饭窗口"));
        Assert.Contains(problems, p => p.Contains("below the top gate"));
    }

    [Fact]
    public void A_purchase_adds_the_rows_fame_once_shows_its_objects_and_is_saved()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(10);
        var cp = game.Company();
        // Must come before the visibility checks, which look for objects inside the interior.
        Built(cp);
        var office = cp.EquipList[1];
        Assert.False(office.isSingleEquip);
        Assert.All(CompanyPhoneGameControl.EquipOfficeFloors, n => Assert.False(game.World.IsShown(PhoneCompanyHarness.Tower + "/Company/Floor" + n + "/" + office.objPath)));
        cp.BuyEquip(1, 1);
        // Buying the same item again must not add its fame a second time.
        cp.BuyEquip(1, 1);
        Assert.Equal(office.addFame, cp.Data.companyFame);
        Assert.All(CompanyPhoneGameControl.EquipOfficeFloors, n => Assert.True(game.World.IsShown(PhoneCompanyHarness.Tower + "/Company/Floor" + n + "/" + office.objPath)));
        // Floor 5 is outside EquipOfficeFloors, so the purchase must not show the object there.
        Assert.False(game.World.IsShown(PhoneCompanyHarness.Tower + "/Company/Floor5/" + office.objPath));
        Assert.True(cp.CheckHasBuyEquip(1, 1));
        Assert.Contains("\"companyFame\": " + office.addFame, game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));
    }

    /// <summary>
    /// Reward 1 needs rows 14 and 15 together, so the first purchase reports -1 and the second
    /// reports 1. The third item belongs to the same category but completes nothing, and must not
    /// report the reward again.
    /// </summary>
    [Fact]
    public void Buying_canteen_1_then_2_reports_reward_1_on_the_second_only()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        cp.BuyEquip(2, 1);
        Assert.Equal(-1, cp.CheckHasRewardAchieve(2, 1));
        cp.BuyEquip(2, 2);
        Assert.Equal(1, cp.CheckHasRewardAchieve(2, 2));
        cp.BuyEquip(2, 3);
        Assert.Equal(-1, cp.CheckHasRewardAchieve(2, 3));
        Assert.True(cp.CheckEquipRewardHasUnlocked(1, -1));
        Assert.False(cp.CheckEquipRewardHasUnlocked(2, -1));
        // Without arguments the question is which reward stands unlocked, and not what the last
        // purchase completed.
        Assert.Equal(1, cp.CheckHasRewardAchieve());
    }

    [Fact]
    public void The_last_of_the_sixteen_reports_the_lowest_reward_it_completes_and_office_buys_then_report_reward_4()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        // Marks all but row 15 as bought, which makes category 2 item 2 the last one missing.
        foreach (var g in CompanyPhoneGameControl.RewardAllRows.Where(g => g != 15)) cp.Data.adminDepartment.equipList[g] = true;
        Assert.False(cp.CheckEquipRewardHasUnlocked(4, -1));
        cp.BuyEquip(2, 2);
        // This purchase completes reward 1 and reward 4 at the same time and only the lower one is
        // reported; 4 comes with the next office purchase.
        Assert.Equal(1, cp.CheckHasRewardAchieve(2, 2));
        cp.BuyEquip(1, 3);
        Assert.Equal(4, cp.CheckHasRewardAchieve(1, 3));
    }

    [Fact]
    public void The_board_buys_through_the_card_pays_once_and_starts_the_reward()
    {
        using var game = PhoneCompanyHarness.Founded(money: 1_000_000);
        game.EnterFloor(10);
        var pc = MarketingBoardTests.BossPc(game);
        pc.UseCPBossPC(CPBossPowerManager.AdminBoard);
        game.StepFrames(1);
        Assert.NotNull(pc.CanvasComponentsList);
        var cp = game.Company();
        // The first canteen row is set by hand, so the one purchase through the card completes the
        // pair and starts reward 1.
        cp.Data.adminDepartment.equipList[14] = true;
        pc.AdminEquipManPanelShow(2, "食堂设施建设", "点击下方购买食堂设施");
        game.StepFrames(1);
        var content = pc.CanvasComponentsList.transform.Find("ManPanel/OptionList/Content")!;
        Assert.Equal("餐厅桌椅", UIUtilsText(content.Find("Button2")!.gameObject));
        // Clicks go by path, so the button found under the panel is turned back into its full path
        // first.
        game.World.Click(PathOf(content.Find("Button2")!));
        game.World.Click("MainUI/CanvasInfo5/BuyButton");
        // The exact remainder shows that one click on the card charges the price once.
        Assert.Equal(1_000_000 - cp.EquipList[15].price, game.Player.getPlayerMoney());
        Assert.True(cp.CheckHasBuyEquip(2, 2));
        Assert.True(game.Player.GetBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode));
        Assert.True(cp.GetNoConSatietyState());
    }

    /// <summary>The interior, composed here when entering has not built it.</summary>
    internal static void Built(CompanyPhoneGameControl cp)
    {
        // A destroyed engine object can still be a non-null reference, so the null check alone
        // would keep a dead interior.
        if (cp.Company is null || !Engine.Core.EngineObject.IsAlive(cp.Company)) cp.Company = CompanyPhoneComposer.Compose(cp).Company;
    }

    private static string UIUtilsText(Engine.Core.GameObject button) => button.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>
    /// Walks from the object up to the root and reverses the names, giving for example
    /// "MainUI/.../Content/Button2". Siblings with equal names get the same path.
    /// </summary>
    private static string PathOf(Engine.Core.Transform t)
    {
        var names = new List<string>();
        for (var x = t; x is not null; x = x.parent) names.Add(x.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
