namespace Game.City;

/// <summary>Paths and texts of the lottery shop and its scratch cards.</summary>
public static class LotteryPaths
{
    public const string GetPrize = "GetPrize";
    public const string GetOk = "GetOk";
}
