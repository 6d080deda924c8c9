using Engine.Storage;
using Game.Core;

namespace Game.VideoCompany.Record;

/// <summary>The video company's record, saved as "CVData_JsonPath.json". A new record holds a first game's values.</summary>
public sealed class CVData : IFillMissing
{
    public const string SaveName = "CVData_JsonPath.json";
    public const int RoomCount = 6, JobSeekerCount = 7, EquipCount = 14;
    public const int MaxPopularity = 4100, MaxFame = 10000, MaxAccountDays = 7;

    public int CompanyFame;
    public bool HasCEO;
    public CVCEOData ceoData = new();
    public int LastRefreshDay = -1;
    public CVStaffData[] CVJobSeekerList = Enumerable.Range(0, JobSeekerCount).Select(_ => new CVStaffData()).ToArray();
    public CVLiveBoardCastRoomData[] CVLRoomDataList = Enumerable.Range(0, RoomCount).Select(_ => new CVLiveBoardCastRoomData()).ToArray();
    public int[] EquipList = Enumerable.Repeat(-1, EquipCount).ToArray();
    public CVGainsObj gainsobj = new();
    public CVSuxiaoData suxiaoData = new();
    /// <summary>3 the boss floor, 2 the top-streamer floor, 0 outside.</summary>
    public int curFloorPlayerIn;

    /// <summary>Widens and repairs a record read from an older or partial file: six skill slots (a three-slot file
    /// gains three locked ones), fourteen facility slots, seven job seekers, six rooms, the trainee's fields, and
    /// every number brought into its range.</summary>
    public void FillMissing()
    {
        CompanyFame = Ranges.Clamp(SaveName, nameof(CompanyFame), CompanyFame, 0, MaxFame);
        ceoData ??= new CVCEOData();
        ceoData.FillMissing();
        LastRefreshDay = Math.Max(-1, LastRefreshDay);
        CVJobSeekerList = Widen(CVJobSeekerList, JobSeekerCount, _ => new CVStaffData());
        foreach (var s in CVJobSeekerList) s.FillMissing(nameof(CVJobSeekerList));
        CVLRoomDataList = Widen(CVLRoomDataList, RoomCount, _ => new CVLiveBoardCastRoomData());
        foreach (var r in CVLRoomDataList) r.FillMissing();
        EquipList = Widen(EquipList, EquipCount, _ => -1);
        for (var i = 0; i < EquipList.Length; i++)
            if (EquipList[i] != -1 && EquipList[i] != 1)
            {
                Ranges.Warn(SaveName, nameof(EquipList) + "[" + i + "]", EquipList[i].ToString(), "1");
                EquipList[i] = 1;
            }
        gainsobj ??= new CVGainsObj();
        gainsobj.FillMissing();
        suxiaoData ??= new CVSuxiaoData();
        suxiaoData.FillMissing();
        if (curFloorPlayerIn is not (0 or 2 or 3))
        {
            Ranges.Warn(SaveName, nameof(curFloorPlayerIn), curFloorPlayerIn.ToString(), "0");
            curFloorPlayerIn = 0;
        }
    }

    /// <summary>A list of exactly <paramref name="count"/> entries: the stored ones from the first on (missing ones
    /// made new, extra ones cut).</summary>
    public static T[] Widen<T>(T[]? stored, int count, Func<int, T> fresh)
    {
        var list = new T[count];
        for (var i = 0; i < count; i++) list[i] = stored is not null && i < stored.Length && stored[i] is { } s ? s : fresh(i);
        return list;
    }
}
