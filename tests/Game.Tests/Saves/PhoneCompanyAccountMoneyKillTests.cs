/*
 * Plays four money moves of the phone company through the game's own buttons and hands each to
 * KillAtEveryWrite.Check. An entry of Actions has a SetUp that builds the starting state, an Act
 * that taps through the payment, and Parts that state what a finished payment leaves behind. The
 * theory receives only an entry's key from Names and looks the action up by it. Amounts in SetUp
 * and Parts belong together: changing a starting sum means working out the expected total again.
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

/// <summary>The phone company's lease and account paths, killed before every write: founding at the tower's door,
/// a renewal on the overview board, a withdrawal and a paid debt on the finance board. After the restart each is all
/// there or none of it.</summary>
public class PhoneCompanyAccountMoneyKillTests
{
    private const string Board = PhoneCompanyHarness.Copies + "KillBoard/";

    private static Part Lease(GameWorld g, int days) =>
        new("lease of " + days + " days", g.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone)
            && g.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone) == days);

    /// <summary>
    /// Doubles are compared exactly, which works because the expected balances here are whole
    /// numbers.
    /// </summary>
    private static Part Account(GameWorld g, double balance) => new("account at " + balance, g.Company().Data.gainsObj.accountMoney == balance);

    /// <summary>A board object with the boss PC's manager, filled by <paramref name="fill"/>.</summary>
    private static void OpenBoard(GameWorld g, Action<CPBossPowerManager, GameObject> fill)
    {
        var pc = new GameObject("KillBossPc").AddComponent<CPBossPowerManager>();
        // The parent is looked up by the Copies path without its trailing slash. The name given
        // here must stay equal to the last segment of Board, or the taps below the board would
        // miss their buttons.
        var board = Ui.Rect(g.World.Get(PhoneCompanyHarness.Copies.TrimEnd('/')).transform, "KillBoard", Vector2.Zero, new Vector2(1200, 700));
        fill(pc, board);
        g.StepFrames(1);
    }

    private static void Founded(GameWorld g, double money, int days = 30)
    {
        g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, days);
        // Money is set last, so whatever the two company calls do to the player's cash cannot
        // shift the totals in Parts.
        g.Player.setPlayerCurrMoney(money);
    }

    private static void Balance(GameWorld g, double balance)
    {
        var cp = g.Company();
        cp.Data.gainsObj.accountMoney = balance;
        cp.Data.gainsObj.lastStartDayNo = g.Hub.TotalDays;
        // The balance was put straight into the data object, so it has to be saved explicitly.
        cp.SaveCPData();
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["founding the phone company for a month"] = new(
            SetUp: g =>
            {
                g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
                // The month costs 300,000: 400,000 less that leaves the 100,000 that Parts
                // expects.
                g.Player.setPlayerCurrMoney(400_000);
            },
            Act: g =>
            {
                AtDoor(g, "CompanyPhone");
                g.StepFrames(2);
                g.Tap("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
                g.StepFrames(1);
                g.Tap("MainUI/CanvasSelect3/ButtonsGroup/Button1");
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 100_000), Lease(g, 30), new("a former boss", g.Player.isOldCPBoss())]),
        ["renewing the lease for three months"] = new(
            SetUp: g => Founded(g, 2_000_000, 20),
            Act: g =>
            {
                OpenBoard(g, (pc, b) => pc.CanvasOverViewUpdate(b));
                g.Tap(Board + "ButtonsGroup/RentButton");
                g.StepFrames(1);
                // The second choice is the three-month one: 20 days left plus 90 make 110, and
                // 2,000,000 less 1,700,000 leaves 300,000.
                g.Tap(PhoneCompanyHarness.Copies + "CanvasSelect4/ButtonsGroup/Button2");
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 300_000), Lease(g, 110)]),
        ["withdrawing the account"] = new(
            SetUp: g =>
            {
                Founded(g, 500);
                // The whole account moves to the player: 500 + 12,345 = 12,845, and the account
                // ends at 0.
                Balance(g, 12_345);
            },
            Act: g =>
            {
                OpenBoard(g, (pc, b) => pc.CanvasFinanceBoardUpdate(b));
                g.Tap(Board + "ButtonsGroup/WithDrawButton");
                g.StepFrames(1);
                g.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 12_845), Account(g, 0)]),
        ["paying the company's debt"] = new(
            SetUp: g =>
            {
                Founded(g, 5_000);
                // A negative balance is a debt the player settles from cash: 5,000 - 1,200 =
                // 3,800, with the account back at 0.
                Balance(g, -1_200);
            },
            Act: g =>
            {
                OpenBoard(g, (pc, b) => pc.CanvasFinanceBoardUpdate(b));
                g.Tap(Board + "ButtonsGroup/WithDrawButton");
                g.StepFrames(1);
                // With a debt the same WithDrawButton is answered on CanvasSelect1Ad, not on the
                // CanvasSelect1 that confirms a withdrawal.
                g.Tap("MainUI/CanvasSelect1Ad/BackgroundImage/Button1");
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 3_800), Account(g, 0)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_phone_company_payment_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
