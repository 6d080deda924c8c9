using Engine.Core;

namespace Game.City;

/// <summary>What a street block is: land that gathers trash, a beach that gathers finds, or an end piece that
/// gathers nothing.</summary>
public enum StreetBlockTypeIdent { Normal = 0, Sea = 1, End = 2 }

/// <summary>The kinds of trash pile; 1 to 6 are placed.</summary>
public enum TrashTypeIdent
{
    No = 0, TrashCans = 1, TrashMineralWaterBottles = 2, TrashBattery = 3, TrashMoney = 4, TrashComponent = 5,
    TrashCigaretteButt = 6, End = 7,
}

/// <summary>The kinds of beach find; 1 to 7 are placed.</summary>
public enum BeachProductTypeIdent
{
    No = 0, SeaShell = 1, Kelp = 2, Conch = 3, Coral_Red = 4, StarFish = 5, Coral_Blue = 6, Coral_Gold = 7, End = 8,
}

/// <summary>One street block as the street controller keeps it.</summary>
public struct StreetBlockData
{
    public GameObject block;
}
