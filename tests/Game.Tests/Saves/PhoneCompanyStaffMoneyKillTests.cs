/*
 * Runs two workstation actions through KillAtEveryWrite.Check: training an employee and hiring the
 * first one. Both start from Founded at a fixed hour, walk to the station with AtStation and then
 * tap its buttons and the card or list that opens. Training is paid from the player's cash, while
 * the hire's subsidy goes to the company's account, so their Parts look in different places; both
 * also require the hour to be spent.
 */
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.PhoneCompany;
using static Game.Tests.Saves.CityMoneyKillTests;
using T = Game.PhoneCompany.StationTexts;

namespace Game.Tests.Saves;

/// <summary>The workstations' paths that move money, killed before every write: after the restart the training is
/// paid, the ability raised and the hour spent, or none of it; the first hire's subsidy is in the account with the
/// station staffed, or neither.</summary>
public class PhoneCompanyStaffMoneyKillTests
{
    private const float StartHours = 10f;

    private static CompanyPhoneGameControl Company(GameWorld g) => g.Company();

    private static void Founded(GameWorld g)
    {
        g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
        g.Player.setPlayerCurrMoney(5000);
        // Starting from a known hour is what lets HourSpent compare with a fixed time.
        g.Hub.ForceSetNowGameTime(StartHours);
    }

    /// <summary>Enters the station's floor and stands the player in front of it.</summary>
    private static void AtStation(GameWorld g, int department, int n)
    {
        g.EnterFloor(CompanyPhoneGameControl.GetFloorNo(department));
        // Entering the floor can itself reach the write at which saving stops. The station is then
        // not looked up, nor the player moved.
        if (g.Context.Saves.Stopped) return;
        var at = g.World.Get(TowerInteriorHarness.StationPath(department, n)).transform.position;
        // The offset puts the player just below the station, and the frames after it let the game
        // notice the new position before a button is tapped.
        g.Player.SetPlayerPosition(at.X, at.Y - 1.4f);
        g.StepFrames(3);
    }

    /// <summary>
    /// At least an hour, not exactly one, because the clock may also move on while frames are
    /// stepped.
    /// </summary>
    private static Part HourSpent(GameWorld g) => new("an hour spent", g.Hub.NowTimeHours >= StartHours + 1);

    private static MoneyAction Training() => new(
        SetUp: g =>
        {
            Founded(g);
            // The ability of 60 is used twice in Parts: the price is worked out from it, and
            // training must raise it by at least 10, to 70.
            g.Hire(2, 3, ability: 60, quality: 0, salary: 12);
            Company(g).SaveCPData();
        },
        Act: g =>
        {
            AtStation(g, 2, 3);
            g.Tap(TowerInteriorHarness.StationPath(2, 3) + "/" + T.SecondButton);
            g.Tap(PhoneCompanyHarness.Copies + T.StaffCardTemplate + "/" + T.CardButton(2));
        },
        Parts: g => [
            Money(g, 5000 - CompanyPhoneGameControl.CalcTrainingStaffCost(60)),
            new("ability raised", Company(g).getStationStaffData(2, 3).staffData.ability >= 70),
            HourSpent(g),
        ]);

    private static MoneyAction FirstHire() => new(
        SetUp: Founded,
        Act: g =>
        {
            AtStation(g, 1, 2);
            // The station is left unstaffed by SetUp, so its interactive button leads to the
            // hiring list.
            g.Tap(TowerInteriorHarness.StationPath(1, 2) + "/" + T.Canvas + "/InteractiveButton");
            g.Tap(PhoneCompanyHarness.Copies + "CanvasList1/" + T.Option(1) + "/Button1");
        },
        Parts: g => [
            new("subsidy in the account", Company(g).Data.gainsObj.accountMoney == 2000),
            new("station staffed", Company(g).CheckHasEmployStaff(1, 2)),
            HourSpent(g),
        ]);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["training at a station"] = Training(),
        ["first hire at a station"] = FirstHire(),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_station_action_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
