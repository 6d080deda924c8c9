/*
 * Checks the car manager of a started world: the fixed table of models, the parking spaces and the
 * cars parked in them, and the record written to disk. Cars are bought into an owned, empty space,
 * get an id, and can then be made current, moved, swapped or sold by space. Refusals come back as
 * a status instead of an exception, so the tests compare statuses first and then the state behind
 * them. Spaces are numbered from 1 to 8, and -1 stands for no car or no space.
 */
using System.Text.Json;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public class CarCatalogueTests
{
    private static CarManager Cars(GameWorld game) => game.World.Get(GamePaths.CarManager).GetComponent<CarManager>()!;

    /// <summary>
    /// Speeds are compared exactly, which works because the table and the rows hold the same float
    /// values. The table is indexed by the enum's number.
    /// </summary>
    [Theory]
    [InlineData(CarTypeIdent.Car1, "大豆 zu8", "兼具颜值和性价比的家用轿车。", 1.6f, 200000)]
    [InlineData(CarTypeIdent.Car2, "光弧·尊享", "尊享气派并又不失性价比。", 1.75f, 680000)]
    [InlineData(CarTypeIdent.Car3, "幻影战隼", "魅力十足，性能强劲。", 1.9f, 1200000)]
    [InlineData(CarTypeIdent.Car4, "极速战马", "迅猛无比，驾驭着它征服跑道。", 2.0f, 2650000)]
    [InlineData(CarTypeIdent.Car5, "幻梦X未来", "梦幻般的梦中情车，充斥着奢华、高贵，并且性能极其强筋，仿佛来自未来。", 2.2f, 3600000)]
    public void Catalogue_rows_are_fixed_in_code(CarTypeIdent type, string name, string description, float speed, double price)
    {
        using var game = GameWorld.Start();
        var row = Cars(game).GetCarData(type);
        Assert.Equal(name, row.name);
        Assert.Equal(description, row.description);
        Assert.Equal(speed, row.speedMultipiler);
        Assert.Equal(price, row.price);
        Assert.Same(row.name, Cars(game).CarDataList[(int)type].name);
        Assert.NotNull(Cars(game).GetCarIcon(type));
        Assert.NotNull(Cars(game).GetCarHorizontalIcon(type));
    }

    /// <summary>
    /// 0, 6 and 15 lie inside the table of 16 but belong to no model, while -1 lies outside it. All
    /// four give the same zeroed row, whose name is empty text and not null, so callers can read it
    /// without a check.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(15)]
    [InlineData(-1)]
    public void Types_outside_the_models_give_a_zeroed_row_and_no_icon(int type)
    {
        using var game = GameWorld.Start();
        var cars = Cars(game);
        var row = cars.GetCarData(type);
        Assert.Equal("", row.name);
        Assert.Equal(0f, row.speedMultipiler);
        Assert.Equal(0, row.price);
        Assert.False(CarManager.IsValidCarType(type));
        Assert.Null(cars.GetCarIcon((CarTypeIdent)type));
        Assert.Equal(16, cars.CarDataList.Length);
    }

    /// <summary>
    /// Without a car the speed factor is 1, so multiplying by it changes nothing, and the Try
    /// methods return false with an empty row or -1.
    /// </summary>
    [Fact]
    public void A_new_game_owns_no_car_and_no_space_and_writes_its_record_at_once()
    {
        using var game = GameWorld.Start();
        var cars = Cars(game);
        Assert.Equal(-1, cars.GetCurrCarId());
        Assert.Equal(1f, cars.GetCurrSpeedMultipiler());
        Assert.Null(cars.GetCurrCarIcon());
        Assert.Null(cars.GetCurrUsedCarPrefab());
        Assert.False(cars.TryGetCurrCarData(out var row));
        Assert.Equal("", row.name);
        Assert.Equal(-1, cars.GetCurrCarParkingSpaceId());
        Assert.Equal(8, cars.GetParkingSpaceCount());
        Assert.Equal(0, cars.GetOwnedParkingSpaceCount());
        Assert.False(cars.HasFreeParkingSpace());
        Assert.Empty(cars.GetOwnedFreeParkingSpaceIds());
        // Runs one step past both ends of the range and over the unused slot 0, so invalid numbers
        // must answer like unowned spaces instead of throwing.
        for (var space = -1; space <= 9; space++)
        {
            Assert.False(cars.HasOwnedParkingSpace(space));
            Assert.False(cars.IsParkingSpaceFree(space));
            Assert.False(cars.TryGetParkingSpaceCarType(space, out var carId, out var type));
            Assert.Equal((-1, CarTypeIdent.NoCarType), (carId, type));
        }

        // Read without stepping a frame, so the record must already have been written during the
        // start.
        using var file = JsonDocument.Parse(game.World.DataFileText(CarManager.CarDataFileName)!);
        var root = file.RootElement;
        Assert.Equal(-1, root.GetProperty("currCarId").GetInt32());
        Assert.Equal(64, root.GetProperty("ownedCarList").GetArrayLength());
        var spaces = root.GetProperty("ownedParkingSpaceList");
        // Nine entries serve eight spaces, because slot 0 only fills the list so that a space's
        // number equals its index. It keeps 0 as its car id, while the real spaces hold -1 for
        // empty.
        Assert.Equal(9, spaces.GetArrayLength());
        Assert.Equal(0, spaces[0].GetProperty("currCarId").GetInt32());
        for (var i = 1; i <= 8; i++)
        {
            Assert.Equal(i, spaces[i].GetProperty("id").GetInt32());
            Assert.False(spaces[i].GetProperty("hasOwned").GetBoolean());
            Assert.Equal(-1, spaces[i].GetProperty("currCarId").GetInt32());
        }
    }

    /// <summary>
    /// Every entry in the file is marked as owned. Five entries hold slot 0 and spaces 1 to 4, so
    /// four are kept; of twelve, only spaces 1 to 8 survive.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(12, 8)]
    public void A_space_list_of_another_length_is_rebuilt_to_nine_entries(int entries, int kept)
    {
        var spaces = string.Join(",", Enumerable.Range(0, entries).Select(i => $"{{\"id\":{i},\"hasOwned\":true,\"currCarId\":-1}}"));
        // The record is written through the before hook, so it is on disk when the game loads it.
        using var game = GameWorld.Start(before: w =>
            File.WriteAllText(w.DataFile(CarManager.CarDataFileName), $"{{\"currCarId\":-1,\"ownedCarList\":[],\"ownedParkingSpaceList\":[{spaces}]}}"));
        var cars = Cars(game);
        Assert.Equal(8, cars.GetParkingSpaceCount());
        Assert.Equal(kept, cars.GetOwnedParkingSpaceCount());
        Assert.Empty(cars.Data.ownedCarList!);
    }

    /// <summary>
    /// Runs one long sequence in which each step relies on the one before: own a space, buy into
    /// it, drive, sell. The refused calls in between must leave that state alone.
    /// </summary>
    [Fact]
    public void Bought_cars_drive_faster_and_selling_the_current_car_leaves_none()
    {
        using var game = GameWorld.Start();
        var cars = Cars(game);
        var player = game.Player;
        player.setPlayerMoney(10_000_000);
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryBuyParkingSpace(2, 1000, player));
        Assert.Equal(PlayerInteractiveStatusIdent.HasOwned, cars.TryBuyParkingSpace(2, 1000, player));
        // Space 9 is past the last one, and a negative price is refused like a bad space, since
        // paying it would add money. NaN is refused too; comparisons with it are false, so a plain
        // check for too little money would not catch it.
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryBuyParkingSpace(9, 1000, player));
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryBuyParkingSpace(3, -1000, player));
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryBuyCar(CarTypeIdent.Car1, 2, double.NaN, player, out _));
        // Space 3 exists but has not been bought, so no car can go there. After the purchase
        // below, space 2 is refused as well, because it is taken.
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryBuyCar(CarTypeIdent.Car5, 3, 1, player, out _));
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryBuyCar(CarTypeIdent.Car5, 2, 3600000, player, out var carId));
        // The first car gets id 0, so 0 is a real car and only -1 means none.
        Assert.Equal(0, carId);
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryBuyCar(CarTypeIdent.Car1, 2, 1, player, out _));
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TrySetCurrentCarByParkingSpace(2, out _));
        Assert.Equal(2.2f, cars.GetCurrSpeedMultipiler());
        Assert.Equal(2, cars.GetCurrCarParkingSpaceId());

        var money = player.getPlayerMoney();
        // The second argument is the share of the catalogue price paid back. 1.5 is refused, and
        // 0.5 of 3,600,000 gives 1,800,000.
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TrySellParkingSpaceCar(2, 1.5, player, out _, out _, out _));
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TrySellParkingSpaceCar(2, 0.5, player, out var wasCurrent, out var paid, out var sold));
        Assert.True(wasCurrent);
        Assert.Equal(1_800_000, paid);
        Assert.Equal("幻梦X未来", sold.name);
        Assert.Equal(money + paid, player.getPlayerMoney());
        // Selling the car in use also clears the current car, and with it the speed falls back to
        // 1.
        Assert.Equal(-1, cars.GetCurrCarId());
        Assert.Equal(1f, cars.GetCurrSpeedMultipiler());
    }

    /// <summary>
    /// The price is built from the balance, ten times it plus 1000, so it is out of reach whatever
    /// a new game starts with. Comparing the whole file text shows that the record did not change
    /// either.
    /// </summary>
    [Fact]
    public void A_refused_purchase_takes_no_money_and_writes_nothing()
    {
        using var game = GameWorld.Start();
        var cars = Cars(game);
        var before = game.World.DataFileText(CarManager.CarDataFileName);
        var money = game.Player.getPlayerMoney();
        Assert.Equal(PlayerInteractiveStatusIdent.MoneyNotEnough, cars.TryBuyParkingSpace(1, money * 10 + 1000, game.Player));
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.Equal(before, game.World.DataFileText(CarManager.CarDataFileName));
        Assert.False(cars.HasOwnedParkingSpace(1));
    }

    [Fact]
    public void Moving_into_an_empty_space_and_swapping_keep_the_current_car_findable()
    {
        using var game = GameWorld.Start();
        var cars = Cars(game);
        var player = game.Player;
        player.setPlayerMoney(10_000_000);
        // A price of 0 is accepted, unlike a negative one, so the spaces and cars here cost
        // nothing.
        foreach (var space in new[] { 1, 2, 3 }) cars.TryBuyParkingSpace(space, 0, player);
        cars.TryBuyCar(CarTypeIdent.Car1, 1, 0, player, out var first);
        cars.TryBuyCar(CarTypeIdent.Car3, 2, 0, player, out _);
        cars.TrySetCurrentCarByCarId(first);

        // Space 3 is empty, so this is a move: space 1 becomes free and the current car is found
        // under its new number.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryMoveOrSwapParkingSpaceCar(1, 3, out var isSwap));
        Assert.False(isSwap);
        Assert.True(cars.IsParkingSpaceFree(1));
        Assert.Equal(3, cars.GetCurrCarParkingSpaceId());

        // Both spaces are taken now, so the cars change places: Car1 goes to space 2 and Car3 to
        // space 3. The current car follows the car's id and not the space.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, cars.TryMoveOrSwapParkingSpaceCar(3, 2, out isSwap));
        Assert.True(isSwap);
        Assert.Equal(2, cars.GetCurrCarParkingSpaceId());
        Assert.True(cars.TryGetParkingSpaceCarData(3, out var row));
        Assert.Equal("幻影战隼", row.name);

        // Three moves that must be refused: onto the same space, out of an empty space, and into a
        // space that is not owned.
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryMoveOrSwapParkingSpaceCar(2, 2, out _));
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryMoveOrSwapParkingSpaceCar(1, 2, out _));
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TryMoveOrSwapParkingSpaceCar(2, 4, out _));
        // Id 5 is a valid slot in the list of 64 but holds no car, while 64 is past its end, hence
        // the two different statuses.
        Assert.Equal(PlayerInteractiveStatusIdent.NoThisItem, cars.TrySetCurrentCarByCarId(5));
        Assert.Equal(PlayerInteractiveStatusIdent.OutOfRange, cars.TrySetCurrentCarByCarId(64));
        // The speed of Car1 shows that none of the refused calls changed the current car.
        Assert.Equal(1.6f, cars.GetCurrSpeedMultipiler());
    }
}
