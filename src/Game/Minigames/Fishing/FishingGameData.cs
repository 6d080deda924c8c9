using Engine.Storage;
using Game.Core;

namespace Game.Minigames;

/// <summary>The fishing record ("FishingGameData_JsonPath.json").</summary>
public class FishingGameData : IFillMissing
{
    /// <summary>Seconds one cast waits before the catch.</summary>
    public float fishingTime = 10;
    public double sumFishCoin;
    /// <summary>1 to 999.</summary>
    public int fishingLevel = 1;
    public int proficiency;
    /// <summary>Record weight in jin per fish id; 0 never caught.</summary>
    public float[] curMaxWeightList = new float[100];
    public bool AutoFishingState;
    /// <summary>Baits held per bait type; types 1 to 3 are used.</summary>
    public int[] FishBaitCountList = new int[16];
    /// <summary>Bait type in use; -1 or 0 none.</summary>
    public int CurFishBaitIndex = -1;
    /// <summary>Fish coins exchanged today, both directions.</summary>
    public int CurDayMoneyTransUse;
    /// <summary>1 once today's quota was cleared after an advert.</summary>
    public int CleanTransQuotaTime;
    /// <summary>Day of the quota count: local midnight as a round-trip date-time text.</summary>
    public string LastMoneyTransDay = "";
    public FishingRodData fishingRodData = new();
    /// <summary>1 once the ad-skip voucher was bought today.</summary>
    public int BuyADRepVCnt;
    /// <summary>Day of the voucher count, same text form.</summary>
    public string LastADRepVUseDay = "";

    /// <summary>Completes an older or partial record: four gem slots and sixteen bait counts (the stored ones
    /// first), a hundred records, and no list left null.</summary>
    public void FillMissing()
    {
        curMaxWeightList = Resized(curMaxWeightList, 100, 0f);
        FishBaitCountList = Resized(FishBaitCountList, 16, 0);
        fishingRodData ??= new FishingRodData();
        var slots = fishingRodData.gemSlotsList ?? [];
        fishingRodData.gemSlotsList = Enumerable.Range(0, 4).Select(i => i < slots.Length && slots[i] is { } s ? s : new GemSlotData()).ToArray();
        LastMoneyTransDay ??= "";
        LastADRepVUseDay ??= "";
        ClampRanges();
    }

    public const string FileName = "FishingGameData_JsonPath.json";

    /// <summary>The most baits of one type held.</summary>
    public const int BaitHoldLimit = 1000;

    /// <summary>Brings every number into its range (logged once each).</summary>
    private void ClampRanges()
    {
        const string f = FileName;
        fishingTime = Ranges.Clamp(f, nameof(fishingTime), fishingTime, 0, 10, 10);
        // Bought coins are not held to the catch cap, so only the floor is certain.
        sumFishCoin = Ranges.Clamp(f, nameof(sumFishCoin), sumFishCoin, 0, double.MaxValue, 0);
        fishingLevel = Ranges.Clamp(f, nameof(fishingLevel), fishingLevel, 1, 999);
        proficiency = Ranges.Clamp(f, nameof(proficiency), proficiency, 0, fishingLevel);
        Ranges.ClampEach(f, nameof(curMaxWeightList), curMaxWeightList, 0, float.MaxValue, 0);
        Ranges.ClampEach(f, nameof(FishBaitCountList), FishBaitCountList, 0, BaitHoldLimit);
        CurFishBaitIndex = Ranges.Clamp(f, nameof(CurFishBaitIndex), CurFishBaitIndex, -1, FishBaitCountList.Length - 1);
        CurDayMoneyTransUse = Ranges.Clamp(f, nameof(CurDayMoneyTransUse), CurDayMoneyTransUse, 0, fishingLevel * 2000);
        CleanTransQuotaTime = Ranges.Clamp(f, nameof(CleanTransQuotaTime), CleanTransQuotaTime, 0, 1);
        BuyADRepVCnt = Ranges.Clamp(f, nameof(BuyADRepVCnt), BuyADRepVCnt, 0, 1);
        fishingRodData.level = Ranges.Clamp(f, "fishingRodData.level", fishingRodData.level, 0, 50);
        for (var i = 0; i < fishingRodData.gemSlotsList.Length; i++)
        {
            var slot = fishingRodData.gemSlotsList[i];
            var at = $"fishingRodData.gemSlotsList[{i}]";
            slot.color = Ranges.Clamp(f, at + ".color", slot.color, 0, (int)FishingGemIdent.End);
            slot.level = Ranges.Clamp(f, at + ".level", slot.level, 0, 10);
        }
    }

    private static T[] Resized<T>(T[]? list, int length, T fill)
    {
        var result = new T[length];
        for (var i = 0; i < length; i++) result[i] = list is not null && i < list.Length ? list[i] : fill;
        return result;
    }
}

/// <summary>The fishing rod: its level (0 to 50) and four gem slots.</summary>
public class FishingRodData
{
    public int level;
    public GemSlotData[] gemSlotsList = [new(), new(), new(), new()];
}

/// <summary>One gem slot: colour 6 and level 0 mark an empty slot.</summary>
public class GemSlotData
{
    public int color = 6;
    /// <summary>1 to 10; 0 in an empty slot.</summary>
    public int level;
}
