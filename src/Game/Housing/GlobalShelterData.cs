using Engine.Storage;
using Game.Core;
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
    /// pieces keep their defaults. The counters and the rent are brought to 0 or more (logged once each).</summary>
    public void FillMissing()
    {
        richHouseData = HouseSetting.Merge(richHouseData);
        const string f = ShelterManager.ShelterDataFileName;
        rohCountDayNum = Ranges.Clamp(f, nameof(rohCountDayNum), rohCountDayNum, 0, GameControl.MaxLoadedDays);
        rohCountToday = Ranges.Clamp(f, nameof(rohCountToday), rohCountToday, 0, int.MaxValue);
        rohCountTodayAD = Ranges.Clamp(f, nameof(rohCountTodayAD), rohCountTodayAD, 0, int.MaxValue);
        rohCountTodayADAddCnt = Ranges.Clamp(f, nameof(rohCountTodayADAddCnt), rohCountTodayADAddCnt, 0, int.MaxValue);
        rohRateAddCnt = Ranges.Clamp(f, nameof(rohRateAddCnt), rohRateAddCnt, 0, int.MaxValue);
        rentOutHouseSumGains = Ranges.Clamp(f, nameof(rentOutHouseSumGains), rentOutHouseSumGains, 0, int.MaxValue);
    }
}
