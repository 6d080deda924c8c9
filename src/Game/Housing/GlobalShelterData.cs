namespace Game.Housing;

/// <summary>The housing service's saved record ("ShelterData_JsonPath.json"): the tenant-search counters and
/// the rent that lettings have earned and the player has not collected yet.</summary>
public class GlobalShelterData
{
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
}
