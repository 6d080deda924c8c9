/*
 * Opens each of the phone company's panels by name in a fresh game and runs the shared panel
 * checks on it. An opener brings the game to the point where its panel is up; the theory then
 * finds that panel, confirms where it hangs in the scene and checks it open before checking that
 * it closes. A new panel joins the test by gaining an entry in the table of openers.
 */
using Game.PhoneCompany;
using Game.Tests.Harness;
using Game.Tests.Saves;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.PhoneCompany;

// The phone company's own panels held to the rule every panel keeps: focus on a real button, Tab inside, nothing
// beneath within reach, Esc closing.
public class PanelTests
{
    public static readonly Dictionary<string, Action<GameWorld>> Openers = new()
    {
        ["the elevator"] = g =>
        {
            g.EnterFloor(9);
            g.Company().ExitCompany();
        },
        ["the floor choice at the door"] = g =>
        {
            CityMoneyKillTests.AtDoor(g, "CompanyPhone");
            // The door's choice gets two frames to appear before its button is tapped.
            g.StepFrames(2);
            g.Tap("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        },
        ["the renewal"] = g =>
        {
            g.EnterFloor(10);
            var pc = new Engine.Core.GameObject("PanelBossPc").AddComponent<CPBossPowerManager>();
            var board = Game.UI.Kit.Ui.Rect(g.World.Get("MainUI/SecondSpaceCanvases").transform, "PanelBoard", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10));
            pc.CompanyContinueRent(board);
        },
    };

    public static TheoryData<string> Names => new(Openers.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_phone_company_panel_holds_to_the_rule(string panel)
    {
        // 100 days is below the permanent mark, so the company is leased, not bought.
        using var game = PhoneCompanyHarness.Founded(leaseDays: 100);
        Openers[panel](game);
        game.StepFrames(2);

        var up = PanelUp(game);
        Assert.NotNull(up);
        Assert.StartsWith(PhoneCompanyHarness.Copies, PathOf(up!.transform) + "/");
        // Each check returns null when the rule holds. Closing comes last, since the open check
        // needs the panel up.
        Assert.Null(CheckOpen(game, up));
        Assert.Null(CheckCloses(game, up));
    }
}
