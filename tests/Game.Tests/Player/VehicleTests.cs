/*
 * Runs the player's vehicles through a started game world: a worn bicycle, a garage car made
 * current, the rotate view, the car service after a scene load, and the list of items waiting to
 * be worn. Each test starts its own GameWorld, drives the player by method calls, and reads the
 * result from animators, shown objects, getters or the saved file. Wear puts an item on directly,
 * while GarageCar yields an id that must go to SetCurrentCarByCarId. A car chosen that way stays
 * hidden until UseVehicle is called, so the order of those calls matters.
 */
using System.Numerics;
using Engine.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;
using Game.Vehicles;

namespace Game.Tests.Player;

public class VehicleTests
{
    /// <summary>
    /// Kept as a plain int because BuyGoods, addItem and ButtonData.id work with int item ids.
    /// </summary>
    private const int Bicycle1 = 15;
    /// <summary>
    /// Starting spot for the tests that call Move; the others leave the player where the game
    /// starts.
    /// </summary>
    private static readonly Vector2 Open = new(200, 200);

    /// <summary>
    /// There are two animators: this one on the player object holds the riding and walking poses,
    /// the one on the vehicle object below holds the pedalling and its speed.
    /// </summary>
    private static CharacterAnimator Rider(GameWorld game) => game.Player.GetComponent<CharacterAnimator>()!;

    private static CharacterAnimator Bike(GameWorld game) =>
        game.World.Get("player/" + PlayerPaths.Vehicle).GetComponent<CharacterAnimator>()!;

    /// <summary>
    /// Goes through the purchase path at no cost with isUsingImmediately set, so the item is put on
    /// at once; a refusal fails here and not in a later assertion.
    /// </summary>
    private static void Wear(GameWorld game, int itemId) =>
        Assert.Equal(PlayerInteractiveStatusIdent.OK,
            game.Player.BuyGoods(new GoodsData { itemId = itemId, moneyChange = 0, isUsingImmediately = true }, 1));

    /// <summary>A garage space with one car of <paramref name="type"/>; answers the car's id.</summary>
    private static int GarageCar(GameWorld game, CarTypeIdent type, int space = 1)
    {
        var cars = CarManager.Instance!;
        // The space has to exist before the car, because TryBuyCar is told which space the car
        // goes into.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryBuyParkingSpace(space, 0, game.Player));
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryBuyCar(type, space, 0, game.Player, out var carId));
        return carId;
    }

    // The pedalling speed follows the bicycle's factor: 1 up to 1.1, above it factor / 1.1 to three decimals.
    [Theory]
    [InlineData("walking pace", 1f, 1f)]
    [InlineData("at the bound", 1.1f, 1f)]
    [InlineData("the basic bicycle", 1.15f, 1.045f)]
    [InlineData("the basic e-bicycle", 1.25f, 1.136f)]
    [InlineData("the egg-yolk e-bicycle", 1.4f, 1.273f)]
    [InlineData("half as fast again", 1.65f, 1.5f)]
    [InlineData("the fastest car's factor", 2.2f, 2f)]
    [InlineData("an exact half rounds to even", 1.16875f, 1.062f)]
    public void RunningSpeed_is_the_factor_over_1_1_to_three_decimals(string why, float factor, float expected)
    {
        // The expected values are compared exactly, so the rounding itself is under test: 1.4 /
        // 1.1 = 1.2727 gives 1.273, and 1.16875 / 1.1 = 1.0625 gives 1.062, where rounding halves
        // up would give 1.063. The row's description goes into the failure message with the value
        // found.
        using var game = GameWorld.Start();
        game.Player.SetVehicleAnimSpeed(factor);
        Assert.True(expected == Bike(game).GetFloat(MainCharacterControl.AnimRunningSpeed),
            $"{why}: {Bike(game).GetFloat(MainCharacterControl.AnimRunningSpeed)}");
    }

    /// <summary>
    /// ToggleVehicle answers true when it leaves the player on foot and false when it puts them
    /// back on the bicycle. The bicycle stays worn throughout, until UnloadEquipment takes it off.
    /// </summary>
    [Fact]
    public void After_getting_off_the_walk_sets_no_rider_flag_and_getting_on_again_does()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(Open);
        Wear(game, Bicycle1);
        Assert.True(p.isDriving());
        // The step is tiny but not zero: the rider and pedalling flags are read after a real
        // movement.
        p.Move(new Vector2(0.01f, 0));
        Assert.True(Rider(game).GetBool(MainCharacterControl.AnimRideBicycle));
        Assert.True(Bike(game).GetBool(MainCharacterControl.AnimRunning));

        Assert.True(p.ToggleVehicle());
        // The zero move ends the earlier ride's movement, so the flags read next come from a walk
        // begun on foot.
        p.Move(Vector2.Zero);
        p.Move(new Vector2(0.01f, 0));
        // The vehicle type tells which kind was last worn, not whether it is being ridden, so it
        // survives getting off.
        Assert.Equal(VehicelsTypeIdent.Bicycle, p.GetPlayerVehicleType());
        Assert.False(Rider(game).GetBool(MainCharacterControl.AnimRideBicycle));
        Assert.True(Rider(game).GetBool(MainCharacterControl.AnimIsWalking));

        Assert.False(p.ToggleVehicle());
        // No Move comes between the toggle and these checks: getting on must switch the pose from
        // walking to riding by itself.
        Assert.True(Rider(game).GetBool(MainCharacterControl.AnimRideBicycle));
        Assert.False(Rider(game).GetBool(MainCharacterControl.AnimIsWalking));

        // Taking the bicycle off walks again without the rider pose; the kind of vehicle is kept.
        p.UnloadEquipment(MainCharacterControl.VehiclePart);
        Assert.False(p.isDriving());
        Assert.Equal(1f, p.SpeedMultipiler);
        Assert.Equal(VehicelsTypeIdent.Bicycle, p.GetPlayerVehicleType());
        Assert.False(Rider(game).GetBool(MainCharacterControl.AnimRideBicycle));
        Assert.False(game.World.IsShown("player/" + PlayerPaths.Vehicle));
    }

    /// <summary>
    /// Making the car current already changes equipment, type, speed factor and the saved file,
    /// while the picture waits for UseVehicle. Passing -1 undoes all of it.
    /// </summary>
    [Fact]
    public void A_garage_car_made_current_is_worn_hidden_until_the_next_arrival_and_cleared_again()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var carId = GarageCar(game, CarTypeIdent.Car2);
        p.SetCurrentCarByCarId(carId);
        // The vehicle part holds the item id for a car, not the garage's car id; which car it is
        // must be found through the car id.
        Assert.Equal((int)ItemIdent.Car, p.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
        Assert.Equal(VehicelsTypeIdent.Car, p.GetPlayerVehicleType());
        Assert.Equal(1.75f, p.SpeedMultipiler);
        Assert.True(p.CheckDrivingVehiclesIntoScene());
        Assert.False(game.World.IsShown("player/" + PlayerPaths.Car));
        // Reads the file's text, so the worn car must have been written by now without the test
        // asking for a save.
        Assert.Contains("\"itemId\": 105", game.World.DataFileText("PlayerData_JsonPath.json"));

        // Shows the car in place of the walking figure; the sprite checked below follows the car
        // type, Car2 giving car/2.
        p.UseVehicle();
        Assert.True(game.World.IsShown("player/" + PlayerPaths.Car));
        Assert.False(game.World.IsShown("player/" + PlayerPaths.Outlook));
        Assert.Equal("car/2", game.World.Get("player/" + PlayerPaths.Car).GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);

        p.SetCurrentCarByCarId(-1);
        Assert.Equal(-1, p.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
        Assert.Equal(VehicelsTypeIdent.NoType, p.GetPlayerVehicleType());
        Assert.False(p.isDriving());
        Assert.False(p.CheckDrivingVehiclesIntoScene());
        // A frame passes before the lookup so that a removal put off to the end of the frame has
        // taken effect. Find must answer null: the object is gone, not merely hidden.
        game.StepFrames(1);
        Assert.Null(game.World.Find("player/" + PlayerPaths.Car));
        Assert.True(game.World.IsShown("player/" + PlayerPaths.Outlook));
    }

    [Fact]
    public void Clearing_the_car_without_any_vehicle_state_writes_nothing_and_a_refused_car_changes_nothing()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var record = game.World.DataFile("PlayerData_JsonPath.json");
        var before = File.GetLastWriteTimeUtc(record);
        // Backdating the file by an hour makes a write visible even if it came within the clock's
        // resolution of the previous one.
        File.SetLastWriteTimeUtc(record, before.AddHours(-1));
        p.SetCurrentCarByCarId(-1);
        Assert.Equal(before.AddHours(-1), File.GetLastWriteTimeUtc(record));

        p.SetCurrentCarByCarId(5);   // no car in that slot
        // The refused car must leave no half-made state: nothing worn, no vehicle type, and
        // nothing to drive into the next scene.
        Assert.Equal(-1, p.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
        Assert.Equal(VehicelsTypeIdent.NoType, p.GetPlayerVehicleType());
        Assert.False(p.CheckDrivingVehiclesIntoScene());
    }

    [Fact]
    public void The_rotate_view_turns_the_top_view_toward_the_drive_instead_of_mirroring_the_car()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerPosition(Open);
        p.SetCurrentCarByCarId(GarageCar(game, CarTypeIdent.Car1));
        // The mode is set before UseVehicle, and UseVehicle is called again after it is switched
        // off, because the views and the collider are checked only after that call.
        p.SetCarRotateMode(true);
        p.UseVehicle();
        var car = game.World.Get("player/" + PlayerPaths.Car);
        Assert.True(game.World.IsShown("player/Car/VView"));
        Assert.False(game.World.IsShown("player/Car/UView"));
        Assert.False(car.GetComponent<Engine.Physics.BoxCollider2D>()!.enabled);

        p.Move(new Vector2(0.01f, 0));
        // The angle is counted from a car pointing down: a drive toward positive X gives 90
        // degrees, one toward negative Y gives 0. The sprite stays unflipped, since turning
        // replaces mirroring here.
        Assert.Equal(90f, game.World.Get("player/Car/VView").transform.localRotationZ, 3);
        Assert.False(car.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);
        p.Move(new Vector2(0, -0.01f));
        Assert.Equal(0f, game.World.Get("player/Car/VView").transform.localRotationZ, 3);

        p.SetCarRotateMode(false);
        p.UseVehicle();
        Assert.False(game.World.IsShown("player/Car/VView"));
        Assert.True(car.GetComponent<Engine.Physics.BoxCollider2D>()!.enabled);
        // Stops first, so that the drive to the left starts anew; with the mode off, left is shown
        // by flipping the sprite.
        p.Move(Vector2.Zero);
        p.Move(new Vector2(-0.01f, 0));
        Assert.True(car.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);
    }

    [Fact]
    public void Entering_the_city_again_binds_the_new_scene_s_car_service_and_the_car_keeps_its_factor()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetCurrentCarByCarId(GarageCar(game, CarTypeIdent.Car3));
        var first = p.CarM;
        Assert.NotNull(first);

        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        // The player object outlives the scene load but CarManager does not, so the player has to
        // take up the new one; a kept reference would point at the old scene's service.
        Assert.Same(game.Player, p);
        var second = game.World.Get(Game.Core.GamePaths.CarManager).GetComponent<CarManager>();
        Assert.NotSame(first, second);
        Assert.Same(second, p.CarM);
        p.UseVehicle();
        // Car3's factor must still be found after the load, when only the new service is there to
        // answer.
        Assert.Equal(1.9f, p.SpeedMultipiler);
        Assert.True(p.isDriving());
    }

    [Fact]
    public void The_waiting_list_of_a_part_holds_the_bag_s_items_of_its_kind()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.MyBag.addItem(Bicycle1, 1);
        p.MyBag.addItem(24, 1);   // an e-bicycle counts as a bicycle
        var bikes = p.getCharacterWaitedWearedEquipmentButtonData(MainCharacterControl.VehiclePart, 4);
        // Asked for 4, the vehicle part answers 5 entries. The first is skipped; the rest are the
        // two bag items in the order added, then -1 for each free place. The hair part answers
        // just the 3 asked for.
        Assert.Equal(5, bikes.Length);
        Assert.Equal([Bicycle1, 24, -1, -1], bikes.Skip(1).Select(b => b.id));
        Assert.Equal(3, p.getCharacterWaitedWearedEquipmentButtonData(MainCharacterControl.HairPart, 3).Length);
        Assert.Equal(ButtonData.EndItemName, p.getCharacterWaitedWearedEquipmentButtonData(MainCharacterControl.ClothPart, 2)[1].name);
    }
}
