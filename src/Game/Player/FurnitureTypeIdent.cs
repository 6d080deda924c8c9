namespace Game.Player;

/// <summary>The furniture slots of the player's home; the value indexes the placed-furniture list.</summary>
public enum FurnitureTypeIdent
{
    PCStation = 0,
    Bed = 1,
    BathRoom = 2,
    CatBed = 3,
    CatLitterBox = 4,
    /// <summary>The bound.</summary>
    EndFurniture = 5,
}
