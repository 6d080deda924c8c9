/*
 * Buys traffic for a streamer in a live room and checks the price against the gain in popularity.
 * Traffic builds the action from the room, the streamer's figures, the company's fame and the
 * equipment already bought, so the two cases differ only in their arguments. Setup writes the
 * company and saves it, then fills the purse; the action walks to the room and taps its panel. The
 * theory runs each entry of Actions by its key.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.VideoCompany;
using Game.VideoCompany.Record;

using static Game.Tests.Saves.CityMoneyKillTests;

using H = Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.Saves;

/// <summary>Traffic bought for a streamer from the live room's panel, killed before every write: after the restart
/// the price is paid and the streamer's popularity raised, or neither.</summary>
public class VideoCompanyStreamersMoneyKillTests
{
    /// <summary>
    /// Far above both prices, so a lack of money cannot be the reason nothing is paid.
    /// </summary>
    private const double Purse = 50_000;

    /// <summary>
    /// The price is popularity times 1.2, cut to a whole number, plus 1000: 800 gives 960 + 1000 =
    /// 1960, leaving 48,040. Popularity must rise by at least 100, so 800 has to reach 900. Rooms
    /// count from 1, but their data list from 0.
    /// </summary>
    private static MoneyAction Traffic(int room, int popularity, int salary, int fame, int[] bought) => new(
        SetUp: g =>
        {
            g.SetDay(10);
            g.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
            var company = g.Company();
            company.EstablishCompany();
            // Equipment and fame are in place before the streamer is signed, and one save then
            // covers them all.
            foreach (var slot in bought) company.Data.EquipList[slot] = 1;
            company.Data.CompanyFame = fame;
            g.SignWith(room, popularity, salary);
            company.SaveCVData();
            g.Player.setPlayerCurrMoney(Purse);
        },
        Act: g =>
        {
            g.Hub.EnterCompanyVideo(false, 3);
            g.StepFrames(2);
            // A game killed on entering takes no more steps, so the room is not looked up.
            if (g.Context.Saves.Stopped) return;
            var at = g.World.Get(H.RoomPath(room)).transform.position;
            // Stands 4.2 below the room and waits 60 frames, so that its button is in reach before
            // the tap.
            g.Player.SetPlayerPosition(at.X, at.Y - 4.2f);
            g.StepFrames(60);
            g.Tap(H.RoomButton(room));
            g.Tap(H.PanelButtons + 2);
            g.StepFrames(2);
        },
        Parts: g => [
            Money(g, Purse - ((int)(popularity * 1.2f) + 1000)),
            new("popularity raised", g.Company().Data.CVLRoomDataList[room - 1].zhuboData.popularity >= popularity + 100),
        ]);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["traffic for a new streamer"] = Traffic(1, 800, 150, 0, []),
        ["traffic for a C streamer with fame 4650"] = Traffic(4, 1400, 400, 4650, [2, 7, 8, 4, 10]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Traffic_killed_at_any_write_restarts_paid_and_raised_or_neither(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
