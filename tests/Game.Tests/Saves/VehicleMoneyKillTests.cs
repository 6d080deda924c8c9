/*
 * Runs three purchases through the kill harness: a garage space, a car and a driving school
 * registration. Each action sets up its money and preconditions, drives the real interface by
 * taps, and names the parts that must hold together after the restart. Garage and dealer objects
 * are reached through Use_, which does nothing once the saves have stopped; the school's door is
 * tapped directly. The theory looks actions up by their key in Actions.
 */
using System.Numerics;
using Game.City;
using Game.Core.Interaction;
using Game.Tests.Harness;
using Game.UI;
using Game.Vehicles;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The garage, the car dealer and the driving school, killed before every write: after the restart the money
/// and the space, the car or the registration agree.</summary>
public class VehicleMoneyKillTests
{
    private const string Yes = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;
    private const string Info9 = "MainUI/SecondSpaceCanvases/CanvasInfo9";
    private const string Select7 = "MainUI/SecondSpaceCanvases/CanvasSelect7";
    private const string Dealer = "SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/";
    private const string Garage = "SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/";
    private const string Use = "/" + InteractionCanvas.DefaultPath + "/" + InteractionCanvas.ButtonName;

    /// <summary>
    /// Looks the manager up in the given world on every call, so a check after the restart reads
    /// the restarted game's cars and spaces.
    /// </summary>
    private static CarManager Cars(GameWorld game) => game.World.Get("Managers/CarManager").GetComponent<CarManager>()!;

    /// <summary>Walks up to an object of the interior (below it, inside its zone) and taps its button.</summary>
    private static void Use_(GameWorld game, string path, float below = 0)
    {
        // Stopped saves mean the game was killed earlier in the action, so the object is neither
        // looked up nor approached.
        if (game.Context.Saves.Stopped) return;
        var at = game.World.Get(path).transform.position;
        game.Player.SetPlayerPosition(new Vector2(at.X, at.Y - below));
        // The frames let the object's zone take in the player's new position before its button is
        // tapped.
        game.StepFrames(3);
        game.Tap(path + Use);
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["a garage space"] = new(
            SetUp: g =>
            {
                // The space costs 50,000, so a million leaves the 950,000 that Parts expects.
                g.Player.setPlayerCurrMoney(1_000_000);
                // The licence is a precondition of the purchase; asserting the gift makes a failed
                // setup show here and not as a puzzling result after the kill.
                Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, g.Player.GiveGoods(CarDealerTexts.LicenseItemId, false));
            },
            Act: g =>
            {
                g.Hub.EnterUndParker(false);
                g.StepFrames(2);
                Use_(g, Garage + "Bay3");
                g.Tap(Yes);
            },
            Parts: g => [Money(g, 950_000), new("space 3 owned", Cars(g).HasOwnedParkingSpace(3))]),
        ["a car from the dealer"] = new(
            SetUp: g =>
            {
                g.Player.setPlayerCurrMoney(1_000_000);
                Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, g.Player.GiveGoods(CarDealerTexts.LicenseItemId, false));
                // The car needs somewhere to stand, so space 3 is bought first for 50,000. That
                // leaves 950,000, and the 750,000 expected at the end puts the car's price at
                // 200,000.
                Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, Cars(g).TryBuyParkingSpace(3, 50_000, g.Player));
            },
            Act: g =>
            {
                g.Hub.EnterAutomobile4SStore(false);
                g.StepFrames(2);
                // Stands 1.5 below the car, unlike the garage bay, which is used from its own
                // position.
                Use_(g, Dealer + "Car1", 1.5f);
                g.Tap(Info9 + "/BackImage/ButtonsGroup/Button1");
                // The same button path is tapped twice because two choices follow each other on
                // this canvas; the payment question comes only after both.
                g.Tap(Select7 + "/ButtonsGroup/Button1");
                g.Tap(Select7 + "/ButtonsGroup/Button1");
                g.Tap(Yes);
            },
            Parts: g => [Money(g, 750_000), new("car in space 3", Cars(g).GetCurrCarParkingSpaceId() == 3)]),
        ["registering at the driving school"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(3000),
            Act: g =>
            {
                // Registration takes the whole 3000, so the expected money is 0. The player stands
                // at the building's own position, with no offset, to reach the door's button.
                var door = g.World.Get(DriveSchoolPaths.Building).transform.position;
                g.Player.SetPlayerPosition(door.X, door.Y);
                g.StepFrames(3);
                g.Tap(DriveSchoolPaths.DoorButton);
                g.Tap("MainUI/CanvasType1/" + DriveSchoolPaths.EntranceLearnButton);
                g.Tap("MainUI/CanvasSelect1/" + UiPaths.Select1Confirm);
            },
            Parts: g => [
                Money(g, 0),
                new("registered", g.World.Get(DriveSchoolPaths.Building).GetComponent<DriveSchoolControl>()!.Data.hasRegistered),
            ]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_vehicle_purchase_killed_at_any_write_restarts_with_money_and_vehicle_agreeing(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
