using Engine.Core;

namespace Game.Vehicles;

/// <summary>The car models.</summary>
public enum CarTypeIdent { NoCarType = 0, Car1 = 1, Car2 = 2, Car3 = 3, Car4 = 4, Car5 = 5, EndCarType = 6 }

/// <summary>The player's cars, parking spaces and current car, on "Managers/CarManager".</summary>
/// <remarks>A new game owns no car: the current car is -1 and its speed factor 1.</remarks>
public class CarManager : Behaviour
{
    public static CarManager? Instance => Slot.Value;
    private static readonly PerWorld<CarManager> Slot = new();

    /// <summary>Id of the car the player drives, or -1.</summary>
    public int CurrCarId { get; protected set; } = -1;

    protected override void Awake() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Value, this)) Slot.Value = null;
    }

    public static bool IsValidCarType(CarTypeIdent type) => type is >= CarTypeIdent.Car1 and <= CarTypeIdent.Car5;

    /// <summary>The look of a model's icon, or null for an invalid type.</summary>
    public string? GetCarIcon(CarTypeIdent type) => IsValidCarType(type) ? "car/" + (int)type : null;

    /// <summary>The look of a model's side-view icon, or null for an invalid type.</summary>
    public string? GetCarHorizontalIcon(CarTypeIdent type) => IsValidCarType(type) ? "car/" + (int)type + "/side" : null;

    /// <summary>The icon of the current car, or null when the player drives none.</summary>
    public virtual string? GetCurrCarIcon() => null;

    /// <summary>The walking-speed factor of the current car (1 without one).</summary>
    public virtual float GetCurrSpeedMultipiler() => 1f;
}
