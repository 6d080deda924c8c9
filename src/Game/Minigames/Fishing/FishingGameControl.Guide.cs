namespace Game.Minigames;

// The fishing guide the home fish tank reads: one row per fish with its record weight, and the fish pictures.
public partial class FishingGameControl
{
    private readonly string[] _guideNames = Enumerable.Range(0, FishGuide.FishCount).Select(FishGuide.Name).ToArray();

    /// <summary>The guide by fish id, its record weights those of the fishing record.</summary>
    public FishData[] FishIllustratedGuide
    {
        get
        {
            var rows = FishGuide.Rows(Data.curMaxWeightList);
            for (var i = 0; i < rows.Length; i++) rows[i].fishCNName = _guideNames[i];
            return rows;
        }
    }

    /// <summary>The fish pictures by fish id.</summary>
    public IReadOnlyList<string> FishSpriteList { get; } = Enumerable.Range(0, FishGuide.FishCount).Select(FishGuide.Picture).ToList();

    public FishData[] getFishIllustratedGuide() => FishIllustratedGuide;
}
