/*
 * Takes the purchase of the leased tower from the overview board to its confirmation and hands it
 * to KillAtEveryWrite.Check. SetUp brings the company to the point where the tower can be bought,
 * Act builds a board and taps through the purchase, and Parts checks the player's money together
 * with the lease's remaining days.
 */
using System.Numerics;
using Engine.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.PhoneCompany;
using Game.UI.Kit;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Buying the leased tower on the overview board, once a phone of more than 500 points is sold, killed
/// before every write: after the restart the price is paid with the refund and the tower owned, or neither.</summary>
public class PhoneCompanyIntegrationMoneyKillTests
{
    private const string Board = PhoneCompanyHarness.Copies + "KillBoard/";

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["buying the leased tower with 37 days left"] = new(
            SetUp: g =>
            {
                g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
                g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 37);
                g.Player.setPlayerCurrMoney(60_000_000);
                // The 620 points pass the 500 that the purchase asks for. The company has to be
                // founded before it can record the sale.
                g.Company().SellProduct(620);
            },
            Act: g =>
            {
                var pc = new GameObject("KillBossPc").AddComponent<CPBossPowerManager>();
                // The board's name repeats the end of the Board constant, through which BuyButton
                // is tapped.
                var board = Ui.Rect(g.World.Get(PhoneCompanyHarness.Copies.TrimEnd('/')).transform, "KillBoard", Vector2.Zero, new Vector2(1200, 700));
                pc.CanvasOverViewUpdate(board);
                g.StepFrames(1);
                g.Tap(Board + "ButtonsGroup/BuyButton");
                g.StepFrames(1);
                g.Tap("MainUI/CanvasSelect1/" + Game.UI.UiPaths.Select1Confirm);
                g.StepFrames(2);
            },
            Parts: g =>
            [
                Money(g, 60_000_000 - 50_000_000 + 370_000),
                new("the tower owned", g.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone) == CompanyPhoneControl.PermanentRemainderDays),
            ]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tower_purchase_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
