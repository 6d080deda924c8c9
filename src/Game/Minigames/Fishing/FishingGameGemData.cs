using Engine.Storage;
using Game.Core;

namespace Game.Minigames;

/// <summary>Gem colours; <see cref="End"/> marks an empty rod slot.</summary>
public enum FishingGemIdent
{
    Green = 0,
    Blue = 1,
    Red = 2,
    Yellow = 3,
    Purple = 4,
    Pink = 5,
    End = 6,
}

/// <summary>One stack of the gem stock.</summary>
public class GemData
{
    /// <summary>0 to 5.</summary>
    public int color;
    /// <summary>1 to 10.</summary>
    public int level;
    /// <summary>Gems held, 0 or more.</summary>
    public int nums;
}

/// <summary>The gem stock ("FishingGameGemData_JsonPath.json"): 60 stacks, entry i colour i / 10 and level i % 10 + 1.</summary>
public class FishingGameGemData : IFillMissing
{
    public List<GemData> GemDataList = [];

    /// <summary>Sixty stacks with their own colour and level; stored counts kept, missing stacks at 0.</summary>
    public void FillMissing()
    {
        var stored = GemDataList ?? [];
        GemDataList = Enumerable.Range(0, 60).Select(i => new GemData
        {
            color = i / 10,
            level = i % 10 + 1,
            nums = i < stored.Count && stored[i] is { } g ? Ranges.Clamp(FishingGemControl.DataFileName, $"{nameof(GemDataList)}[{i}].nums", g.nums, 0, int.MaxValue) : 0,
        }).ToList();
    }
}
