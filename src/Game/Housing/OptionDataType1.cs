namespace Game.Housing;

/// <summary>One row of a food or drink offer: the home dishes, the take-away menu and the dinner table.</summary>
public sealed record OptionDataType1(
    string name,
    string description,
    string? foodsPic,
    int satietyChanged,
    int healthyChanged,
    int moodChanged,
    double moneyChanged);
