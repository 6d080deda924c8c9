using Engine.Storage;
using Game.Housing.Furniture;

namespace Game.Housing;

/// <summary>The housing service's saved record ("ShelterData_JsonPath.json"): the furniture plans of the three
/// bought flats, the tenant-search counters and the rent that lettings have earned and the player has not
/// collected yet.</summary>
public class GlobalShelterData : IFillMissing
{
    /// <summary>The furniture plans, one per bought flat: index = flat id - 4.</summary>
    public HouseSetting[] richHouseData = HouseSetting.DefaultPlans();
    /// <summary>The day number on which the tenant-search counters were last rolled over.</summary>
    public int rohCountDayNum;
    /// <summary>Free tenant searches used today.</summary>
    public int rohCountToday;
    /// <summary>Extra searches earned by adverts and not yet used.</summary>
    public int rohCountTodayAD;
    /// <summary>Adverts watched today for extra searches.</summary>
    public int rohCountTodayADAddCnt;
    /// <summary>Searches left that get the success bonus.</summary>
    public int rohRateAddCnt;
    /// <summary>Rent credited by lettings and not yet collected, in money units.</summary>
    public int rentOutHouseSumGains;

    /// <summary>Every plan cell the file held overwrites a fresh default plan; missing flats, categories and
    /// pieces keep their defaults.</summary>
    public void FillMissing() => richHouseData = HouseSetting.Merge(richHouseData);
}
