namespace Game.Core;

/// <summary>A weighted random pool, kept by its user and passed by reference to the pool functions of
/// <see cref="Utils"/>.</summary>
public struct RandomPoolObject
{
    /// <summary>The outcomes; index = outcome number.</summary>
    public RandomData[] RandomDataList;

    /// <summary>The top of the covered range.</summary>
    public float maxRandomRange;
}
