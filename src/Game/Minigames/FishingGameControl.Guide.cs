namespace Game.Minigames;

// The fishing guide the home fish tank reads: one row per fish with its record weight, and the fish pictures.
public partial class FishingGameControl
{
    /// <summary>The guide by fish id, its record weights those of the fishing record.</summary>
    public FishData[] FishIllustratedGuide => FishGuide.Rows(Data.curMaxWeightList);

    /// <summary>The fish pictures by fish id.</summary>
    public IReadOnlyList<string> FishSpriteList { get; } = Enumerable.Range(0, FishGuide.FishCount).Select(FishGuide.Picture).ToList();

    public FishData[] getFishIllustratedGuide() => FishIllustratedGuide;
}
