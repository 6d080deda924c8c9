namespace Game.PhoneCompany;

/// <summary>Development progress of one <see cref="CPDevelopType"/>.</summary>
public sealed class CPDevelopingProgressData
{
    public const int KindCount = 22;

    public int progress;
    public int maxProgress = 100;

    /// <summary>The 22 entries of a first game, each {0, 100}.</summary>
    public static List<CPDevelopingProgressData> FirstGame() => Enumerable.Range(0, KindCount).Select(_ => new CPDevelopingProgressData()).ToList();
}
