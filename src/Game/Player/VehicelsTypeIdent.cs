namespace Game.Player;

/// <summary>The kind of vehicle the player wears.</summary>
public enum VehicelsTypeIdent
{
    NoType = 0,
    Bicycle = 1,
    EBicycle = 2,
    Car = 3,
    EndType = 4,
}
