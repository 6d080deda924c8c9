/*
 * Checks the renewal of the video company's lease on the boss PC's rent canvas. Both tests start a
 * plain world, add a BossPowerControl by hand, open the canvas and click a button by its path. The
 * first founds the company beforehand and expects days and money to change; the second leaves that
 * out and expects a refusal.
 */
using Engine.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.BossPc;

namespace Game.Tests.VideoCompany;

public class CompanyLeaseTests
{
    private const string Canvas = "MainUI/CanvasSelect4";

    [Theory]
    [InlineData(1, 30, 200000)]
    [InlineData(2, 90, 550000)]
    [InlineData(3, 180, 1000000)]
    public void A_renewal_button_pays_its_price_and_adds_its_days(int button, int days, double price)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        new GameObject("BossPC").AddComponent<BossPowerControl>();
        var p = game.Player;
        p.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        // Set after the founding, so that nothing done there can shift the sum checked below.
        p.setPlayerCurrMoney(2_000_000);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideoBossRent);
        Assert.Equal(BossPowerControl.ContinueRentInfo, game.World.TextAt(Canvas + "/InfoText"));
        game.World.Click(Canvas + "/ButtonsGroup/Button" + button);
        // The days are added to those left and do not replace them: button 2 gives 30 + 90 = 120
        // days and leaves 2,000,000 - 550,000 = 1,450,000.
        Assert.Equal(30 + days, p.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo));
        Assert.Equal(2_000_000 - price, p.getPlayerMoney());
        Assert.Equal(BossPowerControl.ContinueRentDone, game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
    }

    [Fact]
    public void Without_a_lease_nothing_is_paid()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        new GameObject("BossPC").AddComponent<BossPowerControl>();
        var money = game.Player.getPlayerMoney();
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideoBossRent);
        game.World.Click(Canvas + "/ButtonsGroup/Button1");
        Assert.Equal(money, game.Player.getPlayerMoney());
        // The notice names the missing lease, which tells this refusal from one for lack of money.
        Assert.Equal(BossPowerControl.ContinueRentNoLease, game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
    }
}
