/*
 * Opens each panel named in Panels in a prepared game and holds it to the shared panel rule. Ready
 * builds the world, Open brings up the panel for the given name, and PanelRuleHarness then finds
 * it and checks first how it opened and then how it closes. Each name in Panels needs its own case
 * in Open, as a name without one falls into the default branch and opens the dinner table.
 */
using Game.Tests.Harness;
using Game.Tests.UI;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

using static Game.Tests.VideoCompany.VideoCompanyHarness;
using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.Tests.VideoCompany;

/// <summary>The CEO desk's and the amenities' panels, as play opens them, held to the panel rule: the focus on a
/// button that does something, Tab inside, nothing beneath within reach, Esc closing.</summary>
public class CeoPanelRuleTests
{
    private static GameWorld Ready()
    {
        var game = OnFloor3();
        game.HireCeo();
        game.Company().Data.ceoData.skillSlots[0] = new CeoSkillSlotData { skillId = CeoSkillIdent.Zhibozhifuzhenjing, level = 2 };
        foreach (var slot in new[] { 1, 7, 8, 9 }) game.Record().EquipList[slot] = 1;
        // The lines above write to the record directly, past the controller's methods that save by
        // themselves, so the save has to come before the floor is left and entered again.
        game.Company().SaveCVData();
        game.Leave();
        game.Enter();
        // The book is for a skill other than the one in slot 0, because a skill already held
        // cannot be learnt again.
        game.GiveBooks(CeoSkillIdent.Dongdeganen, 1);
        return game;
    }

    public static TheoryData<string> Panels => new()
    {
        "the hiring question", "the CEO panel", "the skill panel", "the learn grid", "the unlock question",
        "the boss tea set", "the staff tea set", "the snack cabinet", "the dinner table",
    };

    private static void Open(GameWorld game, string what)
    {
        switch (what)
        {
            case "the hiring question":
                game.Company().FireCEO();
                game.StandAt(DeskPath);
                game.Press(DeskButton);
                break;
            case "the CEO panel": game.OpenCeoPanel(); break;
            // The buttons count from 1 and the record's slots from 0: button 1 is the filled slot
            // 0, button 2 the empty slot 1 and button 6 the locked slot 5.
            case "the skill panel": game.OpenCeoPanel(); game.Press(CeoPanel + P.SlotButton(1)); break;
            case "the learn grid": game.OpenCeoPanel(); game.Press(CeoPanel + P.SlotButton(2)); break;
            case "the unlock question": game.OpenCeoPanel(); game.Press(CeoPanel + P.SlotButton(6)); break;
            case "the boss tea set": game.StandAt(TeaSetUse); game.Press(TeaSetUse + "/Interactive/Canvas/InteractiveButton"); break;
            case "the staff tea set": game.StandAt(StaffTeaUse); game.Press(StaffTeaUse + "/Interactive/Canvas/InteractiveButton"); break;
            case "the snack cabinet": game.StandAt(SnackUse); game.Press(SnackUse + "/Interactive/Canvas/InteractiveButton"); break;
            default: game.StandAt(DinnerUse); game.Press(DinnerUse + "/Interactive/Canvas/InteractiveButton"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_of_the_desk_or_an_amenity_holds_to_the_rule(string what)
    {
        using var game = Ready();
        Open(game, what);
        var panel = PanelRuleHarness.PanelUp(game);
        Assert.True(panel is not null, what + ": nothing is up");
        Assert.Null(PanelRuleHarness.CheckOpen(game, panel!));
        // Runs last because it closes the panel that the check above needs open.
        Assert.Null(PanelRuleHarness.CheckCloses(game, panel!));
    }
}
