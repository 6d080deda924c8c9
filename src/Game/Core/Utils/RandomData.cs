namespace Game.Core;

/// <summary>One outcome of a weighted random pool: its weight and the half-open range [start, end) it covers.</summary>
public struct RandomData
{
    /// <summary>Relative weight; 0 is never drawn.</summary>
    public float rate;
    public float rateRangeStart;
    public float rateRangeEnd;
}
