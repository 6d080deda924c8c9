using Engine.Storage;
using Game.Core;
using Game.Minigames;

namespace Game.Housing.FishTank;

/// <summary>One slot of the tank: the fish (<see cref="FishTypeIdent.End"/> for an empty slot, which keeps its old
/// name, star and weight), its star, name and weight in jin.</summary>
public struct FishPlacedData
{
    public int fishId;
    public int fishLevel;
    public string fishCNName;
    public float weight;

    public static FishPlacedData Empty() => new() { fishId = (int)FishTypeIdent.End, fishCNName = "" };

    public readonly bool IsEmpty => fishId is < 0 or >= (int)FishTypeIdent.End;
}

/// <summary>The fish tank's record, "FishTankData_JsonPath.json": the 25 slots, the level (1 to 10) and the tank
/// scene in use (0 to 9).</summary>
public class FishTankData : IFillMissing
{
    public const int SlotCount = 25;
    public const int MaxLevel = 10;

    public FishPlacedData[] fishPlacedList = NewSlots();
    public int fishTankLevel = 1;
    public int curFishTankEnvIndex;

    private static FishPlacedData[] NewSlots() => Enumerable.Range(0, SlotCount).Select(_ => FishPlacedData.Empty()).ToArray();

    /// <summary>A short or missing slot list is padded with empty slots; a level or scene out of range is brought
    /// into range, and a fish id outside the guide empties its slot.</summary>
    public void FillMissing()
    {
        var slots = NewSlots();
        for (var i = 0; i < SlotCount && fishPlacedList is not null && i < fishPlacedList.Length; i++) slots[i] = fishPlacedList[i];
        for (var i = 0; i < SlotCount; i++)
        {
            slots[i].fishCNName ??= "";
            if (slots[i].IsEmpty) slots[i].fishId = (int)FishTypeIdent.End;
            slots[i].weight = Ranges.Clamp(FishTankPaths.DataFileName, $"{nameof(fishPlacedList)}[{i}].weight", slots[i].weight, 0, float.MaxValue, 0.3f);
        }
        fishPlacedList = slots;
        fishTankLevel = Ranges.Clamp(FishTankPaths.DataFileName, nameof(fishTankLevel), fishTankLevel, 1, MaxLevel);
        curFishTankEnvIndex = Ranges.Clamp(FishTankPaths.DataFileName, nameof(curFishTankEnvIndex), curFishTankEnvIndex, 0, fishTankLevel - 1);
    }
}

/// <summary>What a tank level gives and costs.</summary>
public static class FishTankLevels
{
    /// <summary>Fish a tank of level <paramref name="level"/> holds: 7 at level 1, 25 at level 10.</summary>
    public static int Capacity(int level) => 2 * level + 5;

    /// <summary>The money an upgrade from <paramref name="level"/> costs: 10000, 40000 … 810000.</summary>
    public static double UpgradeCost(int level) => (double)level * level * 10000;

    /// <summary>Fish up to the tank's level in stars may go in: ids below 10 × level.</summary>
    public static bool StarAllowed(int fishId, int level) => fishId < 10 * level;

    /// <summary>The size of a fish of <paramref name="weight"/> jin: its weight below 1, then 2 % more per jin.</summary>
    public static float Scale(float weight) => weight < 1 ? weight : 1 + (weight - 1) * 0.02f;
}
