namespace Game.Tests.Minigames.ChineseChess.Model;

/// <summary>A test that takes minutes: skipped unless LIFECITY_LONG_TESTS=1 (also tagged Category=Long).</summary>
public sealed class LongFactAttribute : FactAttribute
{
    public const string Variable = "LIFECITY_LONG_TESTS";

    public LongFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"long test: set {Variable}=1 to run it";
    }
}
