using Game.Player;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// Streamers and facilities: job seekers, signing, pep talks, traffic, pay cuts and facility purchase.
public partial class CompanyVideoGameControl
{
    /// <summary>The seven job seekers with their icons; redrawn first when due or forced.</summary>
    public CVStaffData1[] getJobSeekerList(bool forceRefresh) => [];

    /// <summary>The quality of a new job seeker.</summary>
    public CVStaffQualityIdent GenCVJobSeekerQuality() => CVStaffQualityIdent.F;

    /// <summary>A new random job seeker.</summary>
    public CVStaffData GenCVJobSeekerData() => new();

    /// <summary>A job seeker of <paramref name="quality"/> with the row's minimum salary and maximum popularity.</summary>
    public CVStaffData GenCVJobSeekerData(CVStaffQualityIdent quality) => new();

    public bool checkLRoomHasSigned(int roomIndex) => false;

    /// <summary>True when no room is signed.</summary>
    public bool checkIfNoSigned() => true;

    /// <summary>Signs job seeker <paramref name="jsIndex"/> into room <paramref name="roomIndex"/>.</summary>
    public bool LRoomSignedVTuber(int roomIndex, int jsIndex) => false;

    /// <summary>Ends the room's contract.</summary>
    public bool LRoomTermination(int roomIndex) => true;

    /// <summary>Today's pep talk.</summary>
    public bool LRoomVTuberDrawPie(int roomIndex) => false;

    /// <summary>Buys traffic for <paramref name="developMoney"/>.</summary>
    public bool LRoomVTuberBuyTraffic(int roomIndex, double developMoney) => false;

    /// <summary>A pay cut.</summary>
    public bool LRoomVTuberReduceSalary(int roomIndex) => false;

    /// <summary>The quality a popularity belongs to.</summary>
    public CVStaffQualityIdent CalcQualityLevelByPopularity(int popularity) => CVStaffQualityIdent.F;

    /// <summary>Popularity at the ceiling.</summary>
    public bool CheckIfVTuberPopularMax(int roomIndex) => false;

    /// <summary>All six rooms signed with an S streamer.</summary>
    public bool CheckIfAllVTubersQualityS() => false;

    /// <summary>The room's streamer with its quality icon.</summary>
    public CVStaffData1 getLRoomVTuberData(int roomIndex) => new();

    /// <summary>The six room records.</summary>
    public CVLiveBoardCastRoomData[] getAllLRoomsData() => Data.CVLRoomDataList;

    public int getVtuberSalary(int roomIndex) => 0;

    public int getVtuberPopu(int roomIndex) => 0;

    public double getVtuberGains(int roomIndex) => 0;

    /// <summary>"100%" or "50%".</summary>
    public string getVtuberPassion(int roomIndex) => "";

    public CVEquipData getCVEquipData(int index) => EquipmentList[index];

    public string? getEquipSprite(int index) => null;

    public bool checkHasBuyEquip(int index) => false;

    /// <summary>Marks a facility bought.</summary>
    public void BuyEquipment(int equipIndex) { }

    public void UseTime(float hours) { }

    /// <summary>Applies the satiety, health and mood changes of <paramref name="status"/> with notices.</summary>
    public void SetPlayerStatus(PlayerStatusData status) { }

    /// <summary>Fills every live room with a top-quality streamer.</summary>
    public void Debug_EmployAllSLevelVTubers() => CompanyLog.Info("Debug_EmployAllSLevelVTubers");
}
