/*
 * Checks the director panel, the equipment panel and the market feedback list against the panel
 * rule of PanelRuleHarness. Each test defines a local Open that closes everything and brings its
 * panel up again, calls it once to assert that the right panel is up, then hands it to Walk, which
 * is also given the list of failures. Report prints that list and fails the test if it has
 * entries.
 */
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Xunit.Abstractions;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.PhoneCompany;

public class DirectorsPanelRuleTests(ITestOutputHelper output)
{
    /// <summary>
    /// Sets up a desk with a director, an item in slot index 1 and five of another item in the bag,
    /// so that the panels have both filled and empty slots to show. The caller owns the returned
    /// game and disposes it.
    /// </summary>
    private static GameWorld AtDesk(out CPCEOStationControl desk)
    {
        var game = PhoneCompanyHarness.Founded(day: 6);
        var goods = game.Player.FreeOffer(CompanyPhoneGameControl.CeoEquipFirstItem, false);
        goods.moneyChange = 0;
        game.Player.BuyGoods(goods, 5);
        game.EnterFloor(8);
        AdminEquipTests.Built(game.Company());
        game.StepFrames(2);
        desk = game.World.Get(PhoneCompanyHarness.Tower + "/Company/Floor8/" + CompanyPhoneDirectorsComposer.DeskName).GetComponent<CPCEOStationControl>()!;
        // With a director employed, the desk opens his panel instead of the hiring question.
        game.Company().EmployCEO(1);
        game.Company().CEOUseEquip(1, 1, CompanyPhoneGameControl.CeoEquipFirstItem + 1);
        return game;
    }

    /// <summary>
    /// Every failure is written out before the single assert, so one run shows them all.
    /// </summary>
    private void Report(List<string> failures)
    {
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_director_panel_and_the_panels_over_it_hold_to_the_rule()
    {
        using var game = AtDesk(out var desk);
        var failures = new List<string>();
        // CloseAll comes first so that each opening starts from the same state, whatever was left
        // open before.
        bool Open()
        {
            CloseAll(game);
            desk.CEOStationUpdate();
            game.StepFrames(2);
            return true;
        }
        Open();
        // Without this check a panel that failed to open could go unnoticed before the walk.
        Assert.NotNull(PanelUp(game));
        Walk(game, "director panel", failures, Open, new HashSet<string>());
        Report(failures);
    }

    [Fact]
    public void The_equipment_panel_holds_to_the_rule()
    {
        using var game = AtDesk(out var desk);
        var failures = new List<string>();
        bool Open()
        {
            CloseAll(game);
            desk.CEOStationUpdate();
            game.StepFrames(1);
            // The director's panel has to be up a frame earlier, as the equipment panel opens over
            // it. Index 1 is the slot that AtDesk filled.
            desk.CanvasCurCeoEquipUpdate(1);
            game.StepFrames(2);
            return true;
        }
        Open();
        // PanelUp gives an object inside the equipment panel, so the name to compare is its
        // parent's.
        Assert.Equal(CompanyPhoneDirectorsComposer.EquipPanelTemplate, PanelUp(game)?.transform.parent?.gameObject.name);
        Walk(game, "equipment panel", failures, Open, new HashSet<string>());
        Report(failures);
    }

    [Fact]
    public void The_feedback_list_holds_to_the_rule()
    {
        using var game = PhoneCompanyHarness.Founded(day: 6);
        // The feedback list belongs to the boss PC and not to the desk, so this test needs no
        // floor, director or equipment.
        var pc = MarketingBoardTests.BossPc(game);
        var failures = new List<string>();
        bool Open()
        {
            CloseAll(game);
            pc.ShowMarketFeedbackPanel();
            game.StepFrames(2);
            return true;
        }
        Open();
        Assert.Equal(CompanyPhoneMarketingComposer.FeedbackListName, PanelUp(game)?.name);
        Walk(game, "feedback list", failures, Open, new HashSet<string>());
        Report(failures);
    }
}
