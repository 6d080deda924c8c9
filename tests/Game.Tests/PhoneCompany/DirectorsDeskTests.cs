/*
 * Plays the director's desk of a founded phone company through the same clicks a player makes.
 * Desk enters a floor and returns its CPCEOStationControl; the tests then call CEOStationUpdate,
 * step frames so that the UI appears, and click by path. Results are read back from the company
 * record, the bag, the player's money and the notice text. Floor 8 goes with department 1 and
 * floor 7 with department 2, so the floor passed to Desk must match the department being set up.
 */
using Game.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.PhoneCompany;

public class DirectorsDeskTests
{
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";
    private const string Select1 = "MainUI/CanvasSelect1/";
    /// <summary>
    /// Panels are looked up as copies named after their template, not as the templates themselves.
    /// The trailing slash lets the tests append a child path directly.
    /// </summary>
    private const string Panel = PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.PanelTemplate + "/";
    private const string Equip = PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.EquipPanelTemplate + "/BackImage/";
    private const int Monitor = CompanyPhoneGameControl.CeoEquipFirstItem;

    /// <summary>The design floor entered and its director's desk.</summary>
    private static CPCEOStationControl Desk(GameWorld game, int floorNo = 8)
    {
        // The floor is entered and built before the frames are stepped, and only then is the desk
        // looked up by its path under the tower.
        game.EnterFloor(floorNo);
        AdminEquipTests.Built(game.Company());
        game.StepFrames(2);
        return game.World.Get(PhoneCompanyHarness.Tower + "/Company/Floor" + floorNo + "/" + CompanyPhoneDirectorsComposer.DeskName)
            .GetComponent<CPCEOStationControl>()!;
    }

    /// <summary>
    /// Puts n items in the bag by way of a purchase whose moneyChange is set to 0. The status is
    /// asserted here so that a refused purchase fails at the setup and not at a later, unrelated
    /// check.
    /// </summary>
    private static void Give(GameWorld game, int itemId, int n)
    {
        var goods = game.Player.FreeOffer(itemId, false);
        goods.moneyChange = 0;
        Assert.Equal(PlayerInteractiveStatusIdent.OK, game.Player.BuyGoods(goods, n));
    }

    private static int Held(GameWorld game, int itemId) => game.Player.getBagItemButtonData(itemId).num;

    [Fact]
    public void Hiring_at_the_desk_charges_nothing_shows_the_director_and_opens_his_panel_next_time()
    {
        // The wage of 1000 a day is only displayed: the 5,000 must be untouched after confirming.
        using var game = PhoneCompanyHarness.Founded(money: 5_000);
        var desk = Desk(game);
        desk.CEOStationUpdate();
        game.StepFrames(1);
        Assert.Contains("工资1000/天", game.World.TextAt(Select1 + "BackgroundImage/InteractiveText"));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        Assert.True(game.Company().CheckHasCEO(1));
        Assert.Equal(5_000, game.Player.getPlayerMoney());
        Assert.Equal(CompanyPhoneDirectorsComposer.DeskWithDirectorLook, desk.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);

        // The same call that asked about hiring now opens the director's panel, because department
        // 1 has a director.
        desk.CEOStationUpdate();
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Panel + "CEOInfoText"));
        Assert.StartsWith("设计部CEO\n\n薪水：1000/天", game.World.TextAt(Panel + "CEOInfoText"));
        Assert.Equal("AI助理\n未激活", game.World.TextAt(Panel + "CEOInfoText/AIAstButton/AIAstText"));
        Assert.True(game.World.IsShown(Panel + "HeadShowImage-female"));

        // Firing goes through the same confirm dialog as hiring. Afterwards the panel must be gone
        // from the scene, not merely hidden, hence Find and null.
        game.World.Click(Panel + "Buttons/FireButton");
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        Assert.False(game.Company().CheckHasCEO(1));
        Assert.Null(game.World.Find(Panel + "CEOInfoText"));
    }

    [Fact]
    public void An_item_from_the_bag_fills_a_slot_and_feeding_more_raises_its_level()
    {
        using var game = PhoneCompanyHarness.Founded();
        // Three monitors cover the whole test: one fills the slot and two feed it up to level 2,
        // which leaves none for the last click.
        Give(game, Monitor, 3);
        var desk = Desk(game);
        game.Company().EmployCEO(1);
        desk.CEOStationUpdate();
        game.StepFrames(1);
        game.World.Click(Panel + "ButtonsGroup/Slot1/Button");
        Assert.Equal("3", game.World.TextAt(PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.ChooserName + "/Content/ItemsLayoutGroup/Button1/ItemImage/TextBackImage/Text"));
        game.World.Click(PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.ChooserName + "/Content/ItemsLayoutGroup/Button1");
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        Assert.Equal(2, Held(game, Monitor));
        // Slot1 in the panel is index 0 in the record. A newly filled slot starts at level 1 with
        // proficiency 0.
        Assert.Equal((Monitor, 1, 0), Slot(game, 0));
        game.StepSeconds(1.5);

        game.World.Click(Panel + "ButtonsGroup/Slot1/Button");
        game.World.Click(Equip + "ButtonsLayout/Button1");
        Assert.Equal("提升成功！消耗同类型装备一个。", game.World.TextAt(Toast));
        // The first item fed brings the slot to proficiency 50 and this second one to level 2 with
        // proficiency 0. The popularity bonus is then 2 x 18 = 36.
        game.World.Click(Equip + "ButtonsLayout/Button1");
        Assert.Equal((Monitor, 2, 0), Slot(game, 0));
        Assert.Contains("等级: 2", game.World.TextAt(Equip + "SkillInfoText"));
        Assert.Equal("设计部CEO使用时，提高手机人气+36，随装备等级提升。", game.World.TextAt(Equip + "SkillInfoImage/Text"));
        // With the bag empty the click must only give a notice and leave level and proficiency
        // alone.
        game.World.Click(Equip + "ButtonsLayout/Button1");
        Assert.Equal("背包中没有该装备。", game.World.TextAt(Toast));
        Assert.Equal((Monitor, 2, 0), Slot(game, 0));
        Assert.Contains("\"equipId\": 98", game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));
    }

    /// <summary>
    /// Reads department 1 only. An emptied slot reads (-1, 1, 0): no item, level 1, no proficiency.
    /// </summary>
    private static (int, int, int) Slot(GameWorld game, int slot)
    {
        var s = game.Company().getCEOEquipSlotData(1, slot);
        return (s.equipId, s.level, s.proficiency);
    }

    /// <summary>
    /// The bag's limit in these rows is 100 of the item: 92 + 8 = 100 still fits, 93 + 8 = 101 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(92, 8, true)]
    [InlineData(93, 8, false)]
    [InlineData(99, 8, false)]
    public void Retrieving_returns_every_used_item_or_keeps_the_slot_when_the_bag_cannot_take_them(int held, int used, bool returned)
    {
        using var game = PhoneCompanyHarness.Founded();
        if (held > 0) Give(game, Monitor, held);
        var desk = Desk(game);
        var cp = game.Company();
        cp.EmployCEO(1);
        // Filling the slot straight on the company takes nothing from the bag, so the bag still
        // holds exactly the given count before the retrieval.
        cp.CEOUseEquip(1, 0, Monitor);
        // The slot is the live record object, so setting its level and proficiency here changes
        // what RetrieveEquip sees. Level 3 took 1 + 2 + 3 = 6 items and proficiency 100 took 2
        // more, which makes 8.
        var slot = cp.getCEOEquipSlotsData(1)[0];
        (slot.level, slot.proficiency) = (3, 100);
        Assert.Equal(used, CPCEOStationControl.CalcEquipUse(3, 100));

        Assert.Equal(returned, desk.RetrieveEquip(0));
        // Retrieval is all or nothing: when the 8 items don't fit, neither the bag nor the slot
        // changes.
        Assert.Equal(returned ? held + used : held, Held(game, Monitor));
        Assert.Equal(returned ? (-1, 1, 0) : (Monitor, 3, 100), Slot(game, 0));
        Assert.Equal(returned ? "已返回装备" + used + "个。" : "背包空间不足，无法取回" + used + "个装备。", game.World.TextAt(Toast));
    }

    /// <summary>
    /// Both conditions are unmet at first and the assistant's notice comes up, so that check goes
    /// before the one for staff.
    /// </summary>
    [Fact]
    public void Training_all_needs_the_assistant_and_staff()
    {
        using var game = PhoneCompanyHarness.Founded();
        var desk = Desk(game, 7);
        var cp = game.Company();
        cp.EmployCEO(2);
        desk.CEOStationUpdate();
        game.StepFrames(1);
        const string panel = Panel;
        game.World.Click(panel + "Buttons/TrainingAllButton");
        Assert.Equal("AI助理未激活，无法进行部门培训一键培养。", game.World.TextAt(Toast));
        cp.UnlockAIAssistant(2, 3);
        // The assistant was unlocked on the company and not through the panel, so the open panel
        // is refreshed before its text is read.
        desk.CanvasCEOPanelUpdate(null);
        Assert.Equal("AI助理\n剩余3日", game.World.TextAt(panel + "CEOInfoText/AIAstButton/AIAstText"));
        Assert.True(game.World.IsShown(panel + "HeadShowImage-male"));
        game.World.Click(panel + "Buttons/TrainingAllButton");
        Assert.Equal("当前部门暂无可培养员工。", game.World.TextAt(Toast));
    }
}
