using Game.Tests.Harness;
using Xunit.Abstractions;
using static Game.Tests.UI.PanelRuleHarness;

using H = Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The live rooms' two panels, opened from a room's button, held to the panel rule: the focus on a
/// button that acts, Tab inside, nothing beneath within reach, Esc closing them; and so the panels their buttons
/// open over them.</summary>
public class LiveRoomsPanelRuleTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("the job-seeker list", false)]
    [InlineData("the streamer panel", true)]
    public void A_rooms_panel_holds_to_the_panel_rule(string what, bool signed)
    {
        using var game = H.Founded(money: 1_000_000);
        game.Enter();
        if (signed) game.SignWith(2, popularity: 1000, salary: 300);
        var at = game.World.Get(H.RoomPath(2)).transform.position;
        bool Open()
        {
            CloseAll(game);
            if (!game.Company().checkLRoomHasSigned(2) && signed) game.SignWith(2, popularity: 1000, salary: 300);
            game.Player.SetPlayerPosition(at.X, at.Y - 4.2f);
            game.StepFrames(60);
            if (!game.World.IsShown(H.RoomButton(2))) return false;
            game.Tap(H.RoomButton(2));
            game.StepFrames(2);
            return true;
        }
        Assert.True(Open());
        Assert.Equal(signed ? "CanvasInfo4" : "CanvasList1", PanelUp(game)?.name);
        var failures = new List<string>();
        Walk(game, what, failures, Open, new HashSet<string>());
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
