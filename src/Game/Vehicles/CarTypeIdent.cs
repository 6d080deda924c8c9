namespace Game.Vehicles;

/// <summary>The car models; a valid type is 1 to 5.</summary>
public enum CarTypeIdent { NoCarType = 0, Car1 = 1, Car2 = 2, Car3 = 3, Car4 = 4, Car5 = 5, EndCarType = 6 }
