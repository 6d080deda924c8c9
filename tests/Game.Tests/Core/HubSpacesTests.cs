/*
 * Checks what entering, leaving and resuming inside interiors does to the player's place, vehicle
 * and speed, and to the buttons and city on screen. Ride puts the player on a bicycle, which
 * raises the speed factor from 1 to 1.25. Going inside takes the rider off but leaves a mark, read
 * by CheckDrivingVehiclesIntoScene, and coming out uses that mark to mount again and clears it.
 * Steps of a frame or two between an action and its assertions let the scene catch up.
 */
using System.Numerics;
using Engine.Storage;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

public class HubSpacesTests
{
    /// <summary>
    /// Item id used both to buy the bicycle and to set the worn vehicle directly.
    /// </summary>
    private const int EBicycle1 = 24;
    private const string VehicleButton = UiPaths.MainUI + "/" + UiPaths.VehicleButton;
    private const string SyncVehicleButton = UiPaths.MainUI + "/" + UiPaths.SyncVehicleButton;

    private static void Ride(GameWorld game)
    {
        // isUsingImmediately makes the purchase mount the bicycle at once, which the last
        // assertion confirms before a test relies on it.
        var offer = new GoodsData { itemId = EBicycle1, moneyChange = -50, isUsingImmediately = true };
        Assert.Equal(PlayerInteractiveStatusIdent.OK, game.Player.BuyGoods(offer, 1));
        Assert.True(game.Player.isDriving());
    }

    /// <summary>
    /// With flag 1 the reload mounts the rider and uses up the mark. With 0 the player stays on
    /// foot and the mark remains, which is why the two checks expect opposite values.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_return_from_the_home_mounts_the_vehicle_taken_in_and_no_flag_changes_nothing(int flag, bool ridesAgain)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Ride(game);
        // The way into the home: the rider gets off and is marked to ride again.
        game.Hub._EnterSecSpace();
        Assert.False(game.Player.isDriving());
        Assert.True(game.Player.CheckDrivingVehiclesIntoScene());

        PlayerPrefs.SetInt(PrefKeys.ReturnFromHouseRoomGame, flag);
        game.World.Load(Game.UI.Kit.SceneNames.Main);
        game.StepFrames(2);
        Assert.Equal(ridesAgain, game.Player.isDriving());
        Assert.Equal(!ridesAgain, game.Player.CheckDrivingVehiclesIntoScene());
        Assert.Equal(ridesAgain ? 1.25f : 1f, game.Player.SpeedMultipiler);
        // Holds in both cases: a set flag is cleared by the new hub, so a later load will not
        // mount the rider a second time.
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromHouseRoomGame, -1));
    }

    [Fact]
    public void A_rider_walks_through_the_convenience_store_and_rides_again_at_its_door()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Ride(game);
        var store = game.Hub.ConvenienceStoreGame!;

        game.Hub.EnterConvenienceStore(false);
        game.StepFrames(1);
        var inside = game.Player.GetPlayerPosition();
        Assert.True(store.CheckIfPlayerIn(inside.X, inside.Y));
        Assert.False(game.Player.isDriving());
        // On foot inside, at walking speed. The vehicle button gives way to the sync button, which
        // is shown because the vehicle speed is not unlocked yet.
        Assert.Equal(1f, game.Player.SpeedMultipiler);
        Assert.False(game.World.IsShown(GamePathsMainCity));
        Assert.False(game.World.IsShown(VehicleButton));
        Assert.True(game.World.IsShown(SyncVehicleButton));

        store.ExitStore();
        game.StepFrames(1);
        var door = game.World.Get(Game.City.ConvenienceStoreGameControl.StreetPath).transform.position;
        // The player comes out two units below the store's position on the street, not at the spot
        // where they went in.
        Assert.Equal(new Vector2(door.X, door.Y - 2f), game.Player.GetPlayerPosition());
        Assert.True(game.Player.isDriving());
        Assert.False(game.Player.CheckDrivingVehiclesIntoScene());
        Assert.Equal(1.25f, game.Player.SpeedMultipiler);
        Assert.True(game.World.IsShown(GamePathsMainCity));
        Assert.True(game.World.IsShown(VehicleButton));
        Assert.False(game.World.IsShown(SyncVehicleButton));
    }

    [Fact]
    public void With_the_vehicle_speed_unlocked_the_interior_is_walked_at_the_vehicle_speed()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Ride(game);
        // Set after mounting and before entering, because the speed for the interior is chosen on
        // the way in. With it the rider is on foot but keeps 1.25, and the sync button has nothing
        // left to offer.
        game.Player.Data.hasOpenVehicleSync = true;
        game.Hub.EnterHospitalRoom(false);
        game.StepFrames(1);
        Assert.False(game.Player.isDriving());
        Assert.Equal(1.25f, game.Player.SpeedMultipiler);
        Assert.False(game.World.IsShown(SyncVehicleButton));
    }

    [Fact]
    public void A_store_that_cannot_be_built_leaves_the_player_in_the_city_as_they_were()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Ride(game);
        var closed = game.World.Get(GamePaths.UndParkerSpace).AddComponent<ClosedInterior>();
        // Replaces the hub's own interior with one whose EnterStore returns false, so that
        // EnterUndParker meets a refusal.
        game.Hub.UndParkerGame = closed;
        var before = game.Player.GetPlayerPosition();

        game.Hub.EnterUndParker(false);
        game.StepFrames(1);
        // A refusal must undo or avoid each part of entering: the move, getting off the vehicle
        // and hiding the city.
        Assert.Equal(before, game.Player.GetPlayerPosition());
        Assert.True(game.Player.isDriving());
        Assert.True(game.World.IsShown(GamePathsMainCity));
        Assert.True(game.World.IsShown(VehicleButton));
    }

    [Fact]
    public void A_day_ended_on_the_bicycle_in_the_city_keeps_the_ride_at_its_speed()
    {
        using var game = GameWorld.Start(before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 2);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 20f);
        });
        game.StepFrames(2);
        Ride(game);
        game.Hub.GoSleep(false);
        // Long enough for the whole night, so the day number confirms that it passed before the
        // ride is checked.
        game.StepSeconds(3.5f);
        Assert.Equal(3, game.Hub.TotalDays);
        Assert.True(game.Player.isDriving());
        Assert.Equal(1.25f, game.Player.SpeedMultipiler);
    }

    [Fact]
    public void The_car_mode_button_follows_the_worn_vehicle()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var carMode = UiPaths.MainUI + "/" + UiPaths.CarModeButton;
        game.Hub.RefreshCarModeButtonByDefaultVehicle();
        Assert.False(game.World.IsShown(carMode));
        // Writes the worn item straight into the player's data, which does not touch the button;
        // the refresh call has to follow before the change can be seen.
        game.Player.Data.equipmentWearedList[MainCharacterControl.VehiclePart].itemId = (int)Game.Items.ItemIdent.Car;
        game.Hub.RefreshCarModeButtonByDefaultVehicle();
        Assert.True(game.World.IsShown(carMode));
        game.Player.Data.equipmentWearedList[MainCharacterControl.VehiclePart].itemId = EBicycle1;
        game.Hub.RefreshCarModeButtonByDefaultVehicle();
        Assert.False(game.World.IsShown(carMode));
    }

    /// <summary>
    /// The second case is in the city but outside Buildings, and the third shares the store's name
    /// but lies under another root, so neither the city nor the name is enough.
    /// </summary>
    [Theory]
    [InlineData("MainCity/Buildings/ConvenienceStore", true)]
    [InlineData("MainCity/Street", false)]
    [InlineData("SecondSpace/ConvenienceStoreSpace", false)]
    public void Only_objects_under_the_city_buildings_folder_count_as_inside_it(string path, bool inside)
    {
        using var game = GameWorld.Start();
        Assert.Equal(inside, GameControl.IsInsideBuildingFolder(game.World.Get(path)));
        Assert.False(GameControl.IsInsideBuildingFolder(null));
    }

    private const string GamePathsMainCity = GamePaths.MainCity;

    /// <summary>An interior whose template is missing: it refuses to open.</summary>
    private sealed class ClosedInterior : SecondSpaceControl
    {
        /// <summary>
        /// Reports the player as outside at every position, in keeping with an interior that never
        /// opens.
        /// </summary>
        public override bool CheckIfPlayerIn(float x, float y) => false;
        public override bool EnterStore() => false;
    }

    /// <summary>
    /// Seeds the position as well as day and clock, so that the hub has to work out from the
    /// coordinates alone which space the player is in.
    /// </summary>
    private static GameWorld StartSavedAt(Vector2 pos, float hours = 8f) => GameWorld.Start(before: w =>
    {
        PlayerPrefs.SetInt(PrefKeys.TotalDays, 2);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosX, pos.X);
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosY, pos.Y);
    });

    [Fact]
    public void A_game_saved_inside_the_car_dealer_resumes_inside_it()
    {
        // These coordinates lie inside the car dealer, so the hub must build the store and hide
        // the city without moving the player.
        using var game = StartSavedAt(new Vector2(-300, 400));
        game.StepFrames(2);
        var dealer = game.Hub.Automobile4SStoreGame!;
        Assert.True(((Game.City.InteriorSpaceControl)dealer).HasStoreInstance);
        Assert.False(game.World.IsShown(GamePathsMainCity));
        Assert.Equal(new Vector2(-300, 400), game.Player.GetPlayerPosition());
        Assert.False(game.Hub.CheckIfInMainCity());
    }

    [Fact]
    public void A_game_saved_at_sea_resumes_at_sea_and_the_night_there_keeps_the_status_decay_off()
    {
        // 22.4 is 22:24, six game minutes before the day's forced end, so the ten seconds stepped
        // below are enough to reach it and pass through the night.
        using var game = StartSavedAt(new Vector2(-600, 500), hours: 22.4f);
        game.StepFrames(2);
        Assert.True(game.World.IsShown(GamePaths.FishingSeaRegion));
        Assert.False(game.World.IsShown(GamePathsMainCity));
        Assert.Equal(1, game.Hub.CheckIfInContinueDaysState());
        // The clock and the decay part ways here: at sea the decay is off from the start, and it
        // must not come back on when the new day begins.
        Assert.False(game.StatusDecays());

        // 22:30 at sea: straight to sleep, then a day at sea with a clock but no decay.
        game.StepSeconds(10f);
        Assert.Equal(3, game.Hub.TotalDays);
        Assert.True(game.ClockRuns());
        Assert.False(game.StatusDecays());
        Assert.Equal(1, game.Hub.CheckIfInContinueDaysState());
    }
}
