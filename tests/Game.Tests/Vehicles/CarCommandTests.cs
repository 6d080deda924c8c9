/*
 * Runs CarManager's garage commands on a car record written to disk, checking their answers,
 * payments, saved text and the state they leave. Garage builds the record as JSON, WithGarage
 * starts a world that finds it, and Cars fetches the manager. The tests cover single commands from
 * one fixed garage, a chain of commands where each step builds on the last, a full car list, and
 * the repair of contradictory records. AssertConsistent compares spaces with cars in both
 * directions and closes the two table-driven tests.
 */
using System.Text.Json;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.Vehicles;
using static Game.Player.PlayerInteractiveStatusIdent;

namespace Game.Tests.Vehicles;

/// <summary>Every garage command against one garage: spaces 1 to 3 owned, a 大豆 zu8 (car 0, the current car) in
/// space 1, a 幻影战隼 (car 1) in space 2, space 3 empty.</summary>
public class CarCommandTests
{
    /// <summary>
    /// Covers the dearest purchase in the tables, 680,000, so no row is refused for lack of money.
    /// The tests assert only the difference from this balance.
    /// </summary>
    private const double Money = 10_000_000;

    private static CarManager Cars(GameWorld game) => game.World.Get(GamePaths.CarManager).GetComponent<CarManager>()!;

    /// <summary>
    /// Entry i - 1 of spaceCars is the car in space i, and -1 leaves that space empty. [0, 1, -1]
    /// puts car 0 in space 1, car 1 in space 2 and nothing in space 3. Space 0 is written but not
    /// owned, and there is room for eight owned spaces at most.
    /// </summary>
    private static string Garage(int[] spaceCars, int[] carTypes, int curr, int slots = 64)
    {
        // Slots past the end of carTypes get type 0, an empty slot. With two types and 64 slots,
        // ids 2 to 63 are empty.
        var cars = Enumerable.Range(0, slots).Select(i => $"{{\"carType\":{(i < carTypes.Length ? carTypes[i] : 0)}}}");
        var spaces = Enumerable.Range(0, 9).Select(i => i >= 1 && i <= spaceCars.Length
            ? $"{{\"id\":{i},\"hasOwned\":true,\"currCarId\":{spaceCars[i - 1]}}}"
            : $"{{\"id\":{i},\"hasOwned\":false,\"currCarId\":-1}}");
        return $"{{\"currCarId\":{curr},\"ownedCarList\":[{string.Join(",", cars)}],\"ownedParkingSpaceList\":[{string.Join(",", spaces)}]}}";
    }

    /// <summary>
    /// The record has to be on disk before the world starts, since the tests look at what the
    /// manager made of it on loading.
    /// </summary>
    private static GameWorld WithGarage(string record) =>
        GameWorld.Start(before: w => File.WriteAllText(w.DataFile(CarManager.CarDataFileName), record));

    /// <summary>
    /// The meaning of a and b depends on the command. "space", "drive" and "sell" take a space in
    /// a, "car" takes the space in a and the model in b, "current" takes a car id, and "move" goes
    /// from space a to space b. Only "sell" uses rate. A negative moneyChange is a payment: selling
    /// the 200,000 car at 0.5 gives 100,000.
    /// </summary>
    [Theory]
    [InlineData("buying space 0", "space", 0, 0, 0, OutOfRange, 0)]
    [InlineData("buying space 9", "space", 9, 0, 0, OutOfRange, 0)]
    [InlineData("buying space -1", "space", -1, 0, 0, OutOfRange, 0)]
    [InlineData("buying a space owned already", "space", 2, 0, 0, HasOwned, 0)]
    [InlineData("buying space 4", "space", 4, 0, 0, OK, -50_000)]
    [InlineData("buying a car into a space not owned", "car", 4, 2, 0, OutOfRange, 0)]
    [InlineData("buying a car into an occupied space", "car", 1, 2, 0, OutOfRange, 0)]
    [InlineData("buying no model", "car", 3, 0, 0, OutOfRange, 0)]
    [InlineData("buying model 6", "car", 3, 6, 0, OutOfRange, 0)]
    [InlineData("buying a car into space 0", "car", 0, 2, 0, OutOfRange, 0)]
    [InlineData("buying a car into the free space", "car", 3, 2, 0, OK, -680_000)]
    [InlineData("making a car beyond the list current", "current", 64, 0, 0, OutOfRange, 0)]
    [InlineData("making a negative id current", "current", -1, 0, 0, OutOfRange, 0)]
    [InlineData("making an empty slot current", "current", 5, 0, 0, NoThisItem, 0)]
    [InlineData("making the current car current again writes nothing", "current", 0, 0, 0, OK, 0)]
    [InlineData("making the other car current", "current", 1, 0, 0, OK, 0)]
    [InlineData("driving out of the empty space", "drive", 3, 0, 0, OutOfRange, 0)]
    [InlineData("driving out of a space not owned", "drive", 5, 0, 0, OutOfRange, 0)]
    [InlineData("driving out of space 2", "drive", 2, 0, 0, OK, 0)]
    [InlineData("selling at rate 0", "sell", 1, 0, 0.0, OutOfRange, 0)]
    [InlineData("selling at rate 1.5", "sell", 1, 0, 1.5, OutOfRange, 0)]
    [InlineData("selling from the empty space", "sell", 3, 0, 1.0, OutOfRange, 0)]
    [InlineData("selling at the full price", "sell", 2, 0, 1.0, OK, 1_200_000)]
    [InlineData("selling the current car at half price", "sell", 1, 0, 0.5, OK, 100_000)]
    [InlineData("moving a car onto its own space", "move", 1, 1, 0, OutOfRange, 0)]
    [InlineData("moving from the empty space", "move", 3, 1, 0, OutOfRange, 0)]
    [InlineData("moving into a space not owned", "move", 1, 4, 0, OutOfRange, 0)]
    [InlineData("moving into space 9", "move", 1, 9, 0, OutOfRange, 0)]
    [InlineData("moving into the empty space", "move", 1, 3, 0, OK, 0)]
    [InlineData("swapping two cars", "move", 1, 2, 0, OK, 0)]
    public void Garage_commands_answer_and_pay_as_they_should_and_write_only_what_they_change(
        string why, string command, int a, int b, double rate, PlayerInteractiveStatusIdent expected, double moneyChange)
    {
        using var game = WithGarage(Garage([0, 1, -1], [1, 3], 0));
        var cars = Cars(game);
        game.Player.setPlayerCurrMoney(Money);
        // Read after loading and after the money is set, so a difference found later comes from
        // the command alone.
        var before = game.World.DataFileText(CarManager.CarDataFileName);

        // The "car" arm looks the price up before it calls the command, so GetCarData must also
        // return an entry for models 0 and 6, which the command then refuses.
        var answer = command switch
        {
            "space" => cars.TryBuyParkingSpace(a, 50_000, game.Player),
            "car" => cars.TryBuyCar((CarTypeIdent)b, a, cars.GetCarData(b).price, game.Player, out _),
            "current" => cars.TrySetCurrentCarByCarId(a),
            "drive" => cars.TrySetCurrentCarByParkingSpace(a, out _),
            "sell" => cars.TrySellParkingSpaceCar(a, rate, game.Player, out _, out _, out _),
            "move" => cars.TryMoveOrSwapParkingSpaceCar(a, b, out _),
            _ => throw new ArgumentException(command),
        };

        Assert.True(expected == answer, $"{why}: answered {answer}");
        Assert.Equal(Money + moneyChange, game.Player.getPlayerMoney());
        // The wording of the row counts here: a name ending in "writes nothing" marks a command
        // that answers OK yet must leave the record alone. Rewording that row would turn the
        // expectation round.
        var changed = expected == OK && !why.EndsWith("writes nothing", StringComparison.Ordinal);
        // Works both ways: a successful change must alter the saved text, and a refusal must leave
        // it identical.
        Assert.True(changed == (before != game.World.DataFileText(CarManager.CarDataFileName)), $"{why}: the record was {(changed ? "not " : "")}written");
        AssertConsistent(cars);
    }

    [Fact]
    public void The_garage_after_each_change_reads_as_the_commands_left_it()
    {
        using var game = WithGarage(Garage([0, 1, -1], [1, 3], 0));
        var cars = Cars(game);
        game.Player.setPlayerCurrMoney(Money);

        // Swapping spaces 1 and 2 leaves car 1 in space 1 and car 0 in space 2. Car 0 is still
        // current, so the current space goes from 1 to 2.
        Assert.Equal(OK, cars.TryMoveOrSwapParkingSpaceCar(1, 2, out var isSwap));
        Assert.True(isSwap);
        Assert.Equal(2, cars.GetCurrCarParkingSpaceId());
        // Space 3 is empty, so this is a plain move: car 0 goes there, space 2 becomes free and
        // isSwap turns false.
        Assert.Equal(OK, cars.TryMoveOrSwapParkingSpaceCar(2, 3, out isSwap));
        Assert.False(isSwap);
        Assert.Equal(3, cars.GetCurrCarParkingSpaceId());
        Assert.True(cars.IsParkingSpaceFree(2));
        Assert.Equal([2], cars.GetOwnedFreeParkingSpaceIds());

        // Space 1 now holds car 1, which is not current. The rate is a widened float, slightly
        // different from the double 0.2, so the expected payment below needs the same cast to
        // match exactly.
        Assert.Equal(OK, cars.TrySellParkingSpaceCar(1, (double)0.2f, game.Player, out var wasCurrent, out var paid, out var sold));
        Assert.False(wasCurrent);
        Assert.Equal("幻影战隼", sold.name);
        Assert.Equal(1_200_000 * (double)0.2f, paid);
        // Car 0 is still the current one after the sale, so this is its multiplier.
        Assert.Equal(1.6f, cars.GetCurrSpeedMultipiler());

        // The sale emptied slot 1, the lowest free one, so the new car gets id 1 again. The price
        // of 0 keeps money out of this step.
        Assert.Equal(OK, cars.TryBuyCar(CarTypeIdent.Car5, 1, 0, game.Player, out var newCar));
        Assert.Equal(1, newCar);
        Assert.Equal(OK, cars.TrySetCurrentCarByParkingSpace(1, out var driven));
        Assert.Equal(1, driven);
        Assert.Equal(2.2f, cars.GetCurrSpeedMultipiler());

        // Parses the saved file instead of asking the manager, which proves the last state reached
        // the disk. List index equals space id because the list also has an entry for space 0.
        using var file = JsonDocument.Parse(game.World.DataFileText(CarManager.CarDataFileName)!);
        Assert.Equal(1, file.RootElement.GetProperty("currCarId").GetInt32());
        Assert.Equal(1, file.RootElement.GetProperty("ownedParkingSpaceList")[1].GetProperty("currCarId").GetInt32());
        Assert.Equal(0, file.RootElement.GetProperty("ownedParkingSpaceList")[3].GetProperty("currCarId").GetInt32());
    }

    [Fact]
    public void A_garage_without_an_empty_car_slot_refuses_a_car_and_takes_no_money()
    {
        // Five slots hold five cars while space 6 is owned and empty, so only the car list can
        // cause the refusal.
        using var game = WithGarage(Garage([0, 1, 2, 3, 4, -1], [1, 2, 3, 4, 5], -1, slots: 5));
        var cars = Cars(game);
        game.Player.setPlayerCurrMoney(Money);
        Assert.True(cars.HasFreeParkingSpace());
        Assert.Equal(BagHasFull, cars.TryBuyCar(CarTypeIdent.Car1, 6, 200_000, game.Player, out var id));
        Assert.Equal(-1, id);
        Assert.Equal(Money, game.Player.getPlayerMoney());
        // The list must keep its five slots and not grow to fit the purchase.
        Assert.Equal(5, cars.Data.ownedCarList!.Length);
    }

    /// <summary>
    /// Three columns give the damaged record and three the repaired one. In the first row space 1
    /// names empty slot 3 while car 0 stands nowhere, so the space is cleared and car 0 moves in.
    /// Where two spaces name car 0, the first keeps it. A car for which no space is left is
    /// removed, and if it was current the current id becomes -1.
    /// </summary>
    [Theory]
    [InlineData("a space names an empty slot", new[] { 3, -1 }, new[] { 1 }, -1, new[] { 0, -1 }, new[] { 1 }, -1)]
    [InlineData("a space names a car beyond the list", new[] { 70 }, new int[0], -1, new[] { -1 }, new int[0], -1)]
    [InlineData("two spaces name one car", new[] { 0, 0 }, new[] { 2 }, 0, new[] { 0, -1 }, new[] { 2 }, 0)]
    [InlineData("a car stands in no space", new[] { -1, -1 }, new[] { 0, 4 }, 1, new[] { 1, -1 }, new[] { 0, 4 }, 1)]
    [InlineData("a car stands in no space and none is free", new[] { 0 }, new[] { 1, 2 }, 1, new[] { 0 }, new[] { 1, 0 }, -1)]
    [InlineData("a slot holds no model", new[] { 0 }, new[] { 9 }, 0, new[] { -1 }, new[] { 0 }, -1)]
    [InlineData("the current car is an empty slot", new[] { 0 }, new[] { 3 }, 7, new[] { 0 }, new[] { 3 }, -1)]
    [InlineData("a space names a negative id other than -1", new[] { -4 }, new int[0], -1, new[] { -1 }, new int[0], -1)]
    public void A_garage_whose_spaces_and_cars_disagree_is_repaired_on_load(string why, int[] spaceCars, int[] carTypes, int curr,
        int[] expectedSpaces, int[] expectedCars, int expectedCurr)
    {
        using var game = WithGarage(Garage(spaceCars, carTypes, curr));
        var cars = Cars(game);
        var spaces = cars.Data.ownedParkingSpaceList!;
        // Only the spaces given by the row are compared; the shift by one skips space 0.
        Assert.True(expectedSpaces.SequenceEqual(spaceCars.Select((_, i) => spaces[i + 1].currCarId)), $"{why}: spaces");
        // Compares just as many slots as the row lists, so an empty array checks no car here.
        // AssertConsistent still goes through the whole list.
        Assert.True(expectedCars.SequenceEqual(cars.Data.ownedCarList!.Take(expectedCars.Length).Select(c => c.carType)), $"{why}: cars");
        Assert.True(expectedCurr == cars.GetCurrCarId(), $"{why}: current car");
        AssertConsistent(cars);

        // Nothing is stuck: every owned space without a car takes a new one.
        game.Player.setPlayerCurrMoney(Money);
        foreach (var free in cars.GetOwnedFreeParkingSpaceIds())
            Assert.Equal(OK, cars.TryBuyCar(CarTypeIdent.Car1, free, 0, game.Player, out _));
        AssertConsistent(cars);
    }

    /// <summary>Each car of a model stands in exactly one owned space; the current car is one of them or none.</summary>
    private static void AssertConsistent(CarManager cars)
    {
        var spaces = cars.Data.ownedParkingSpaceList!;
        var list = cars.Data.ownedCarList!;
        for (var id = 0; id < list.Length; id++)
        {
            // Counting the holders catches a car parked twice (2) as well as one parked nowhere
            // (0). A slot without a valid model must have no holder at all.
            var holders = Enumerable.Range(1, 8).Count(i => spaces[i].hasOwned && spaces[i].currCarId == id);
            Assert.Equal(CarManager.IsValidCarType(list[id].carType) ? 1 : 0, holders);
        }
        // The loop above looks only at ids inside the list. A space naming an id past its end
        // fails here, on the index.
        for (var i = 1; i <= 8; i++)
            if (spaces[i].hasOwned && spaces[i].currCarId >= 0) Assert.True(CarManager.IsValidCarType(list[spaces[i].currCarId].carType));
        var curr = cars.GetCurrCarId();
        Assert.True(curr == -1 || CarManager.IsValidCarType(list[curr].carType));
    }
}
