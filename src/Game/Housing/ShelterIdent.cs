namespace Game.Housing;

/// <summary>Where the player sleeps; also the index of the player's house list.</summary>
public enum ShelterIdent
{
    NoShelter = 0,
    RentalHouseSecondBedroom = 1,
    RentalHouseMajorBedroom = 2,
    RentalHouseWhole = 3,
    RichHouse1 = 4,
    RichHouse2 = 5,
    RichHouse3 = 6,
    UnHouseShelter = 7,
    EndShelter = 8,
}

/// <summary>The tower floor of a bed in the company tower.</summary>
public enum UnHSIdent
{
    No = 0,
    CPFloor10 = 1,
    CPFloor9 = 2,
    CPFloor8 = 3,
    CPFloor7 = 4,
    CPFloor6 = 5,
    End = 6,
}
