/*
 * Checks three payments made at the boss PC: paying out a positive account, settling a negative
 * one, and renewing the lease. The setups build on Founding from the trainee tests, and Account
 * adds a balance to it. Both account cases share WithdrawWith, because the same button and
 * confirmation serve a payout and a debt. The theory passes the action named by each key of
 * Actions to the kill harness.
 */
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;
using static Game.Tests.Saves.VideoCompanyTraineeMoneyKillTests;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.Saves;

/// <summary>The boss PC's money paths, killed before every write: a payout of the account, a debt paid and a renewal
/// of the lease. After the restart each is all there or none of it.</summary>
public class VideoCompanyBossPcMoneyKillTests
{
    /// <summary>
    /// A negative account is a debt. The balance is written straight into the company's data, so
    /// SaveCVData must follow or the restarted game would not find it.
    /// </summary>
    private static void Account(GameWorld g, double money, double account)
    {
        Founding(g, money);
        g.Company().Data.gainsobj.accountMoney = account;
        g.Company().SaveCVData();
    }

    /// <summary>
    /// Enters the company, opens board 3 and answers the box with the given button; the sign of the
    /// balance alone decides which way the money moves.
    /// </summary>
    private static void WithdrawWith(GameWorld g, string button)
    {
        g.Enter();
        g.OpenBoard(3);
        g.Tap(Board(3) + "/WithDrawButton");
        g.Tap(AdBox + button);
    }

    /// <summary>
    /// Zero is the end state for both signs: 12,000 paid out and 5000 owed each leave an empty
    /// account.
    /// </summary>
    private static Part AccountEmpty(GameWorld g) => new("account emptied", g.Company().getGainsObject().accountMoney == 0);

    /// <summary>
    /// The purse takes the account's balance with its sign: 1000 + 12,000 = 13,000 and 10,000 -
    /// 5000 = 5000.
    /// </summary>
    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["a payout of the account"] = new(
            SetUp: g => Account(g, 1000, 12_000),
            Act: g => WithdrawWith(g, UiPaths.Select1Confirm),
            Parts: g => [Money(g, 13_000), AccountEmpty(g)]),
        ["a debt paid from the account"] = new(
            SetUp: g => Account(g, 10_000, -5000),
            Act: g => WithdrawWith(g, UiPaths.Select1Confirm),
            Parts: g => [Money(g, 5000), AccountEmpty(g)]),
        ["renewing the tower's lease"] = new(
            SetUp: g => Founding(g, 300_000),
            Act: g =>
            {
                // Founding leaves 30 lease days, and the renewal adds 30 more for 200,000, so
                // 300,000 becomes 100,000 and the lease 60 days.
                g.Enter();
                g.OpenBoard(1);
                g.Tap(Board(1) + "/RentButton");
                g.Tap("MainUI/CanvasSelect4/ButtonsGroup/Button1");
            },
            Parts: g => [Money(g, 100_000), new("lease 60 days", g.LeaseDays() == 60)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_boss_pc_payment_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
