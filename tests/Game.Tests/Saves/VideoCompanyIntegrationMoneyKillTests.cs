/*
 * Covers two purchases at the boss PC: the whole tower and one facility. The tower needs its rooms
 * staffed first, which AllRoomsS arranges on top of the shared Founding; the facility needs only
 * the money. Both actions enter the company, open a board and tap through to the purchase. The
 * expected money is written as a sum so that price and refund stay visible, and the theory runs
 * each entry of Actions by its key.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany.BossPc;
using Game.VideoCompany.Record;

using static Game.Tests.Saves.CityMoneyKillTests;
using static Game.Tests.Saves.VideoCompanyTraineeMoneyKillTests;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.Saves;

/// <summary>The boss PC's purchases, killed before every write: the tower with its lease refunded, and a facility
/// with its fame. After the restart each is all there or none of it.</summary>
public class VideoCompanyIntegrationMoneyKillTests
{
    /// <summary>
    /// Signs an S streamer into each room, counting from 1 to RoomCount inclusive. Each signing is
    /// asserted, since one empty room would change what the purchase is tested with, and one save
    /// at the end keeps them.
    /// </summary>
    private static void AllRoomsS(GameWorld g, double money)
    {
        Founding(g, money);
        for (var room = 1; room <= CVData.RoomCount; room++) Assert.True(g.Sign(room, CVStaffQualityIdent.S));
        g.Company().SaveCVData();
    }

    /// <summary>
    /// Ownership has no flag of its own in this check: it shows as a lease set to the permanent
    /// number of days.
    /// </summary>
    private static Part Owned(GameWorld g) => new("the tower owned for good", g.LeaseDays() == BossPowerControl.PermanentRemainderDays);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["buying the tower, its 30 lease days refunded"] = new(
            SetUp: g => AllRoomsS(g, 5_100_000),
            Act: g =>
            {
                // The tower costs 5,000,000 and the 30 unused days come back at 5000 each:
                // 5,100,000 - 5,000,000 + 150,000 = 250,000.
                g.Enter();
                g.OpenBoard(1);
                g.Tap(Board(1) + "/BuyButton");
                g.Tap("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
            },
            Parts: g => [Money(g, 100_000 + 30 * 5000), Owned(g)]),
        ["buying the boss tea set at the facility board"] = new(
            SetUp: g => Founding(g, 20_000),
            Act: g =>
            {
                // 20,000 - 13,780 leaves 6220. Fame is checked as a third part because it rises
                // with the purchase and must not be saved apart from it.
                g.Enter();
                g.OpenBoard(4);
                g.Tap(Board(4) + "/" + BossPcPaths.BossGroup + "/" + BossPcPaths.EquipmentsGroup + "/Button1");
                g.Tap("MainUI/CanvasInfo5/BuyButton");
            },
            Parts: g => [Money(g, 20_000 - 13780), new("the tea set owned", g.Company().checkHasBuyEquip(1)), new("fame 850", g.Record().CompanyFame == 850)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_boss_pc_purchase_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
