using Engine.Core;
using Engine.UI;
using Game.Core.Interaction;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

// The tower's interior for the desks' and the stations' tests: entered on a floor, the objects pressed as the
// player standing at them would.
internal static class TowerInteriorHarness
{
    public const string Floors = PhoneCompanyHarness.Tower + "/Company/";

    public static string StationPath(int department, int n) =>
        Floors + "Floor" + CompanyPhoneGameControl.GetFloorNo(department) + "/StaffRegion/WorkStation" + n;

    /// <summary>Enters the tower on <paramref name="floorNo"/>; the interior is built if entering did not.</summary>
    public static GameWorld InTower(this GameWorld game, int floorNo = 10)
    {
        game.EnterFloor(floorNo);
        if (game.World.Find(Floors + "Floor10") is null) CompanyPhoneComposer.Compose(game.Company());
        game.StepFrames(1);
        return game;
    }

    /// <summary>The phone company founded in a city with the persistent ad manager, so videos play.</summary>
    public static GameWorld FoundedWithAds(int day = 10)
    {
        var game = Services.ServiceHarness.CityWithServices();
        game.SetDay(day);
        game.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        game.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
        game.Player.setPlayerCurrMoney(1_000_000);
        game.StepFrames(1);
        return game;
    }

    /// <summary>Presses the button at <paramref name="button"/> under an interactive object, its canvas shown.</summary>
    public static void PressAt(this GameWorld game, string owner, string button)
    {
        game.World.Get(owner).GetComponent<InteractiveObject>()!.ShowInteractiveCanvas();
        game.World.Get(owner + "/" + button).GetComponent<Button>()!.Press();
        game.StepFrames(1);
    }

    public static IEnumerable<GameObject> Kids(this Transform t)
    {
        for (var i = 0; i < t.childCount; i++) yield return t.GetChild(i).gameObject;
    }
}
