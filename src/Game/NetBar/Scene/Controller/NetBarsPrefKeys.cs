namespace Game.NetBar.Scene;

/// <summary>Preference keys the scene controller writes besides the city's hand-off keys.</summary>
public static class NetBarsPrefKeys
{
    /// <summary>The best shift revenue, truncated to a whole number; the hired manager's measure.</summary>
    public const string HighestIncome = "NetBarsHighestIncome";
}
