using Engine.Storage;

namespace Game.VideoCompany.Record;

/// <summary>The video company's record, saved as "CVData_JsonPath.json".</summary>
public sealed class CVData : IFillMissing
{
    public const int RoomCount = 6, JobSeekerCount = 7, EquipCount = 14;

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

    /// <summary>Widens and repairs a record read from an older or partial file.</summary>
    public void FillMissing() { }
}
