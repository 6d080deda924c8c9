namespace Game.Vehicles;

/// <summary>One row of the car catalogue (fixed in code, not saved).</summary>
public struct CarData
{
    public string name;
    /// <summary>One line for the character board.</summary>
    public string description;
    /// <summary>Factor on the walking speed while driving.</summary>
    public float speedMultipiler;
    /// <summary>Purchase price in money units.</summary>
    public double price;

    public CarData(string name, string description, float speedMultipiler, double price)
    {
        this.name = name;
        this.description = description;
        this.speedMultipiler = speedMultipiler;
        this.price = price;
    }
}

/// <summary>One slot of the owned-car list; the slot index is the car's id.</summary>
public struct CarOwnedData
{
    /// <summary>A <see cref="CarTypeIdent"/> value; 0 marks an empty slot.</summary>
    public int carType;
}

/// <summary>One space of the community's underground garage.</summary>
public struct ParkingSpaceData
{
    /// <summary>The space's number, equal to its index in the list.</summary>
    public int id;
    public bool hasOwned;
    /// <summary>Id of the car parked there; -1 empty.</summary>
    public int currCarId;
}

/// <summary>The saved garage record ("CarData_JsonPath.json").</summary>
public class CarAssetData
{
    /// <summary>Id of the car the player drives; -1 none.</summary>
    public int currCarId = -1;
    /// <summary>64 slots in a new record.</summary>
    public CarOwnedData[]? ownedCarList;
    /// <summary>9 entries: entry 0 is never used, the spaces are 1 to 8.</summary>
    public ParkingSpaceData[]? ownedParkingSpaceList;
}
