/*
 * Checks two payments into the company's account through KillAtEveryWrite.Check: the sale itself
 * and the extra fifth for watching a video. Both start from Founded and enter the tower through
 * InTower, but the second writes a finished sale into the record by hand, so that only the bonus
 * is under test. Parts reads the company's record, as neither payment goes to the player's own
 * cash.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.PhoneCompany;

namespace Game.Tests.Saves;

/// <summary>The phone sale's money paths, killed before every write: a confirmed sale (recorded and paid into the
/// company account together) and the fifth more after the result's video. After the restart each is all there or
/// none of it.</summary>
public class PhoneCompanySaleMoneyKillTests
{
    private const int Day = 10;

    private static void Founded(GameWorld g)
    {
        // The day is fixed before the company is founded, and the sale's Parts later compares
        // lastSellDay with the same constant.
        g.Hub.setTotalDays(Day);
        g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
        SaleBoardTests.ReadyToSell(g);
    }

    private static void InTower(GameWorld g)
    {
        g.EnterFloor(10);
        g.StepFrames(1);
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["a confirmed phone sale"] = new(
            SetUp: Founded,
            Act: g =>
            {
                InTower(g);
                SaleBoardTests.Sell(g);
            },
            Parts: g => [new("sold today", g.Record().lastSellDay == Day), new("paid into the account", g.Record().gainsObj.accountMoney > 0)]),
        ["the sale's fifth more after a video"] = new(
            SetUp: g =>
            {
                Founded(g);
                g.Record().lastSellDay = Day;
                g.Record().gainsObj.accountMoney = 1000;
                // The sale day and the 1,000 were written directly into the record, so they are
                // saved here as the state before the bonus.
                g.Company().SaveCPData();
            },
            Act: g =>
            {
                InTower(g);
                // The panel's lastGains matches the 1,000 already in the account. A fifth of it is
                // 200, so the account should reach 1,200; Parts allows 0.01 for floating-point
                // error.
                g.BossPcManager().ShowSellResultPanel(new Game.PhoneCompany.CPComData2 { lastGains = 1000, sellGradeProportion = 80 });
                g.StepFrames(1);
                g.Tap(SaleBoardTests.ResultPanel + "ButtonsGroup/AdButton");
                g.StepSeconds(0.5);
            },
            Parts: g => [new("a fifth more in the account", Math.Abs(g.Record().gainsObj.accountMoney - 1200) < 0.01)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_phone_sale_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
