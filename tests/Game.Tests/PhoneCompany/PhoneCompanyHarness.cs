using Engine.Core;
using Game.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

// A city with the video company's tower bought and the phone company founded, and the steps the company's tests share.
internal static class PhoneCompanyHarness
{
    public const string Copies = "MainUI/SecondSpaceCanvases/";
    public const string Tower = GamePaths.CompanyPhoneSpace;
    public const string BossPc = "SecondSpace/SecObjManagers/BossPowerPCObj";

    /// <summary>A new game on day <paramref name="day"/> with the video tower bought and the phone company founded
    /// on a lease of <paramref name="leaseDays"/> days (199199: bought), two frames stepped.</summary>
    public static GameWorld Founded(int leaseDays = 30, int day = 10, double money = 10_000_000, string? dataFolder = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder);
        game.StepFrames(2);
        game.SetDay(day);
        game.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        if (leaseDays >= CompanyPhoneControl.PermanentRemainderDays) game.Player.BuyCompany(CompanyTypeIdent.CompanyPhone);
        else game.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, leaseDays);
        game.Player.setPlayerCurrMoney(money);
        game.StepFrames(1);
        return game;
    }

    /// <summary>A new game with the video tower bought and the phone company not founded.</summary>
    public static GameWorld Unlocked(double money = 10_000_000)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        game.Player.setPlayerCurrMoney(money);
        game.StepFrames(1);
        return game;
    }

    public static CompanyPhoneGameControl Company(this GameWorld game) =>
        game.World.Get(Tower).GetComponent<CompanyPhoneGameControl>()!;

    public static CPBossPowerManager BossPcManager(this GameWorld game) =>
        game.World.Get(BossPc).GetComponent<CPBossPowerManager>()!;

    /// <summary>The company's record as the controller holds it.</summary>
    public static CPData Record(this GameWorld game) => game.Company().Data;

    /// <summary>Sets the day counter ("TotalDays").</summary>
    public static void SetDay(this GameWorld game, int day) => game.Hub.setTotalDays(day);

    /// <summary>Enters the tower at a floor number (3..10) and steps two frames.</summary>
    public static void EnterFloor(this GameWorld game, int floorNo)
    {
        game.Hub.EnterCompanyPhone(false, 11 - floorNo);
        game.StepFrames(2);
    }

    /// <summary>Puts a staff member of grade <paramref name="quality"/> with the given ability and salary at a
    /// station (1..12) of a department, bypassing the seekers' draw; the record is not saved.</summary>
    public static CPStaffData Hire(this GameWorld game, int departmentId, int stationNo, int ability = 101, int salary = 40, int quality = 2)
    {
        var station = game.Company().GetDpData(departmentId).wsDatas[stationNo - 1];
        station.hasSigned = true;
        station.staffData = new CPStaffData
        {
            hasSigned = true, quality = quality, ability = ability, moneyGains = ability, salary = salary,
            name = CompanyPhoneGameControl.MakeStaffNameStr(departmentId, quality),
        };
        return station.staffData;
    }

    /// <summary>Empties a station as a dismissal does, bypassing its card.</summary>
    public static void Dismiss(this GameWorld game, int departmentId, int stationNo)
    {
        var station = game.Company().GetDpData(departmentId).wsDatas[stationNo - 1];
        station.hasSigned = false;
        station.staffData.hasSigned = false;
    }

    /// <summary>The company's record as the file holds it.</summary>
    public static CPData SavedRecord(this GameWorld game) => game.Context.Saves.Load<CPData>(CompanyPhoneGameControl.CPDataFile, out _);

    /// <summary>Whether a panel copy of <paramref name="name"/> is shown under "SecondSpaceCanvases".</summary>
    public static bool PanelShown(this GameWorld game, string name) => game.World.IsShown(Copies + name);
}
