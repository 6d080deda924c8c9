namespace Engine.Core;

/// <summary>The world's seeded random numbers, so tests are repeatable.</summary>
public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom(int seed) => _rng = new System.Random(seed);

    public void Reseed(int seed) => _rng = new System.Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on (a test steers the draws to their ends).</summary>
    public void UseSource(System.Random source) => _rng = source;

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int NextInt(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float NextFloat(float minInclusive, float maxInclusive) => minInclusive + (float)_rng.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1).</summary>
    public float NextValue() => (float)_rng.NextDouble();

    /// <summary>The world's random on this thread: an integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => EngineContext.Current.Random.NextInt(minInclusive, maxExclusive);

    /// <summary>The world's random on this thread: a float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => EngineContext.Current.Random.NextFloat(minInclusive, maxInclusive);

    /// <summary>The world's random on this thread: a float in [0, 1).</summary>
    public static float value => EngineContext.Current.Random.NextValue();
}
