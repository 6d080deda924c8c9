/*
 * Carries out the garage's buying, selling, selecting and moving by editing the arrays behind Cars
 * and Spaces in place and then saving the whole record. The link between a car and its space is
 * the car's slot index, held in the space's currCarId, so a purchase or sale has to change both
 * sides together. Paid commands go through setPlayerMoney, negative to charge and positive to
 * credit, and touch the record only after it answers OK. DataInit must have filled both arrays
 * before a command runs.
 */
using Game.Player;

namespace Game.Vehicles;

// Buying, selling, choosing and moving cars. Each command checks its arguments and the record before any money
// moves, so a refusal costs nothing and writes nothing.
public partial class CarManager
{
    // A negative or non-finite price would pay the player for a purchase; it is refused like any bad argument.
    private static bool IsPrice(double price) => double.IsFinite(price) && price >= 0;

    public PlayerInteractiveStatusIdent TryBuyParkingSpace(int spaceId, double price, MainCharacterControl player)
    {
        if (!IsSpaceNumber(spaceId) || !IsPrice(price)) return PlayerInteractiveStatusIdent.OutOfRange;
        if (Spaces[spaceId].hasOwned) return PlayerInteractiveStatusIdent.HasOwned;
        var paid = player.setPlayerMoney(-price, false);
        if (paid != PlayerInteractiveStatusIdent.OK) return paid;
        // The -1 matters: a default of 0 would name car 0 as parked here.
        Spaces[spaceId] = new ParkingSpaceData { id = spaceId, hasOwned = true, currCarId = -1 };
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }

    public PlayerInteractiveStatusIdent TryBuyCar(CarTypeIdent carType, int parkingSpaceId, double price,
        MainCharacterControl player, out int newCarId)
    {
        newCarId = -1;
        // Spaces has 9 entries, so this admits 1 to 8 and keeps the unused entry 0 out.
        if (parkingSpaceId < 1 || !IsValidCarType(carType) || parkingSpaceId >= Spaces.Length || !IsPrice(price))
            return PlayerInteractiveStatusIdent.OutOfRange;
        if (!Spaces[parkingSpaceId].hasOwned || Spaces[parkingSpaceId].currCarId >= 0)
            return PlayerInteractiveStatusIdent.OutOfRange;
        // The first empty slot becomes the car's id, so the id of a sold car is handed out again.
        var slot = Array.FindIndex(Cars, c => c.carType == 0);
        if (slot < 0) return PlayerInteractiveStatusIdent.BagHasFull;
        var paid = player.setPlayerMoney(-price, false);
        if (paid != PlayerInteractiveStatusIdent.OK) return paid;
        Cars[slot].carType = (int)carType;
        Spaces[parkingSpaceId].currCarId = slot;
        SaveData();
        newCarId = slot;
        return PlayerInteractiveStatusIdent.OK;
    }

    public PlayerInteractiveStatusIdent TrySetCurrentCarByCarId(int carId)
    {
        // Also refuses -1, so this command cannot be used to clear the current car.
        if (!IsCarId(carId)) return PlayerInteractiveStatusIdent.OutOfRange;
        if (!IsValidCarType(Cars[carId].carType)) return PlayerInteractiveStatusIdent.NoThisItem;
        // Choosing the car already in use answers OK without rewriting the record.
        if (carId != Data.currCarId)
        {
            Data.currCarId = carId;
            SaveData();
        }
        return PlayerInteractiveStatusIdent.OK;
    }

    public PlayerInteractiveStatusIdent TrySetCurrentCarByParkingSpace(int spaceId, out int carId)
    {
        // An unowned space and an empty one both end here, with carId left at -1.
        if (!TryGetParkingSpaceCarType(spaceId, out carId, out _)) return PlayerInteractiveStatusIdent.OutOfRange;
        return TrySetCurrentCarByCarId(carId);
    }

    public PlayerInteractiveStatusIdent TrySellParkingSpaceCar(int spaceId, double recycleRate, MainCharacterControl player,
        out bool soldWasCurrent, out double recycledMoney, out CarData soldCarData)
    {
        soldWasCurrent = false;
        recycledMoney = 0;
        soldCarData = Zeroed();
        // Written as a negated range so that NaN, which fails both comparisons, is refused too.
        if (!(recycleRate > 0 && recycleRate <= 1)) return PlayerInteractiveStatusIdent.OutOfRange;
        if (!TryGetParkingSpaceCarType(spaceId, out var carId, out var type)) return PlayerInteractiveStatusIdent.OutOfRange;
        soldCarData = GetCarData(type);
        // Based on the catalogue price, not on what was paid: Car1 at a rate of 0.5 gives 200000 *
        // 0.5 = 100000.
        recycledMoney = soldCarData.price * recycleRate;
        var credited = player.setPlayerMoney(recycledMoney, false);
        // The out values for the car and the money are already filled here, so callers must go by
        // the status.
        if (credited != PlayerInteractiveStatusIdent.OK) return credited;
        soldWasCurrent = Data.currCarId == carId;
        Spaces[spaceId].currCarId = -1;
        Cars[carId].carType = 0;
        // The emptied slot can be reused, so a stale id would make the next car bought into it the
        // current one.
        if (soldWasCurrent) Data.currCarId = -1;
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }

    public PlayerInteractiveStatusIdent TryMoveOrSwapParkingSpaceCar(int fromSpaceId, int toSpaceId, out bool isSwap)
    {
        isSwap = false;
        if (fromSpaceId == toSpaceId || !HasOwnedParkingSpace(fromSpaceId) || !HasOwnedParkingSpace(toSpaceId))
            return PlayerInteractiveStatusIdent.OutOfRange;
        var source = Spaces[fromSpaceId].currCarId;
        if (source < 0 || !IsValidCarType(CarTypeOf(source))) return PlayerInteractiveStatusIdent.OutOfRange;
        var target = Spaces[toSpaceId].currCarId;
        var targetHasCar = IsCarId(target);
        if (targetHasCar && !IsValidCarType(Cars[target].carType)) return PlayerInteractiveStatusIdent.OutOfRange;
        // Both ids were read before this write. With car 5 in space 2 and car 7 in space 3, moving
        // 2 to 3 leaves 7 in space 2 and 5 in space 3. Car ids stay the same, so the current car
        // needs no update.
        Spaces[fromSpaceId].currCarId = targetHasCar ? target : -1;
        Spaces[toSpaceId].currCarId = source;
        isSwap = targetHasCar;
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }
}
