namespace Game.Player;

/// <summary>A recurring daily cost of the player, indexed by daily-cost id.</summary>
public struct DailyCostData
{
    public bool owned;
    /// <summary>Days left; -1 none.</summary>
    public int remainderDays = -1;
    public double dailyMoneyChanged;

    public DailyCostData() { }

    public static DailyCostData Reset() => new();
}
