using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Player;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// Streamers and facilities: job seekers, signing, pep talks, traffic, pay cuts and facility purchase.
public partial class CompanyVideoGameControl
{
    /// <summary>The popularity ceiling of every streamer (the S row's top).</summary>
    public const int MaxPopularity = 4100;
    /// <summary>The lowest salary a pay cut reaches (the S row's bottom).</summary>
    public const int MinCutSalary = 1100;
    /// <summary>Below this popularity (the E row's top) traffic can always be bought.</summary>
    public const int FreeTrafficPopularity = 900;

    public const string PeakText = "该主播人气已达巅峰！";
    public const string BottleneckText = "主播人气已达当前公司瓶颈！请提升公司名声后再来购买流量！\n(设施升级)";
    public const string TrafficNotice = "主播人气增加啦！";
    public const string LowestSalaryText = "该主播工资已至最低！";
    public const string PayCutNotice = "谈话成功！主播工资降低";
    public const string FullPassion = "100%", HalfPassion = "50%";

    private MainCharacterControl? StaffPlayer => GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    /// <summary>The day of the "TotalDays" preference; −1 when missing.</summary>
    private static int PrefDay => PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);

    /// <summary>Today as the hub counts it.</summary>
    private int HubDay => Hub?.TotalDays ?? PrefDay;

    private static bool ValidRoom(int roomIndex) => roomIndex is >= 1 and <= CVData.RoomCount;

    private CVLiveBoardCastRoomData Room(int roomIndex) => Data.CVLRoomDataList[roomIndex - 1];

    /// <summary>The quality's icon; none for a value outside the icon table.</summary>
    public string? QualityIcon(CVStaffQualityIdent quality) =>
        (int)quality >= 0 && (int)quality < StaffQualityIcon.Length ? StaffQualityIcon[(int)quality] : null;

    private CVStaffQualityData QualityRow(CVStaffQualityIdent quality) =>
        CVStaffQualityDataList[Math.Clamp((int)quality, 0, CVStaffQualityDataList.Length - 1)];

    private float SalaryRate => CEOStation?.VTuberSalaryDelRate ?? 1f;
    private float GainsRate => CEOStation?.VtuberGainsAddRate ?? 1f;
    private float UpgradeRate => CEOStation?.VtuberUpgradeSpeedAddRate ?? 1f;
    private float PopuBuffRate(int roomIndex) => CEOStation?.getPopuBuffRate(roomIndex) ?? 1f;

    #region Job seekers

    /// <summary>The seven job seekers with their icons; redrawn first when due or forced.</summary>
    public CVStaffData1[] getJobSeekerList(bool forceRefresh)
    {
        var day = PrefDay;
        if (day == -1 || forceRefresh || day > Data.LastRefreshDay)
        {
            for (var i = 0; i < CVData.JobSeekerCount; i++) Data.CVJobSeekerList[i] = GenCVJobSeekerData();
            Data.LastRefreshDay = day;
            SaveCVData();
        }
        else CompanyLog.Info("No need refresh.");
        return Data.CVJobSeekerList.Select(s => new CVStaffData1 { qualityIcon = QualityIcon(s.quality), zhuboData = s }).ToArray();
    }

    /// <summary>The quality of a new job seeker.</summary>
    /// <remarks>A draw on the very top of the pool has no outcome; it falls to the nearest one (the rarest), so the
    /// quality always indexes the quality and icon tables.</remarks>
    public CVStaffQualityIdent GenCVJobSeekerQuality()
    {
        var r = Utils.RandomPoolMakeRandomEventOrNearest(ref JobSeekerRandomPool);
        return (CVStaffQualityIdent)calcLevelAndResEmploy(Data.CompanyFame, Math.Max(r, 0));
    }

    /// <summary>A new random job seeker.</summary>
    public CVStaffData GenCVJobSeekerData()
    {
        var quality = GenCVJobSeekerQuality();
        var row = QualityRow(quality);
        var popularity = GameRandom.Range(row.minPopu, row.maxPopu);
        return new CVStaffData
        {
            quality = quality,
            name = MakeVTuberNameStr(quality),
            salary = GameRandom.Range(row.minSalary, row.maxSalary),
            popularity = popularity,
            moneyGains = popularity,
        };
    }

    /// <summary>A job seeker of <paramref name="quality"/> with the row's minimum salary and maximum popularity.</summary>
    public CVStaffData GenCVJobSeekerData(CVStaffQualityIdent quality)
    {
        var row = QualityRow(quality);
        return new CVStaffData
        {
            quality = quality,
            name = MakeVTuberNameStr(quality),
            salary = row.minSalary,
            popularity = row.maxPopu,
            moneyGains = row.maxPopu,
        };
    }

    /// <summary>The job-seeker tier of <paramref name="attr"/> (0-5); with a nonzero <paramref name="res"/> the
    /// quality that offset gives on that tier.</summary>
    public static int calcLevelAndResEmploy(int attr, int res)
    {
        var level = attr switch
        {
            < 1200 => 0,
            < 3000 => 1,
            < 5000 => 2,
            < 7200 => 3,
            < 10000 => 4,
            _ => 5,
        };
        return res == 0 ? level : CalculateOffset(5, level, res);
    }

    /// <summary>The buy-traffic tier of <paramref name="attr"/> (0-6).</summary>
    public static int calcLevelAndResBuyTraffic(int attr) => attr switch
    {
        < 1200 => 0,
        < 3000 => 1,
        < 4500 => 2,
        < 6200 => 3,
        < 8300 => 4,
        < 10000 => 5,
        _ => 6,
    };

    /// <summary><paramref name="level"/> raised by <paramref name="pos"/> while that stays within
    /// <paramref name="maxLevel"/>, else <paramref name="maxLevel"/> − <paramref name="pos"/>.</summary>
    public static int CalculateOffset(int maxLevel, int level, int pos)
    {
        if (pos == 0) return level;
        return pos < maxLevel - level + 1 ? level + pos : maxLevel - pos;
    }

    #endregion

    #region Rooms

    public bool checkLRoomHasSigned(int roomIndex) => ValidRoom(roomIndex) && Room(roomIndex).hasSignedVTuber;

    /// <summary>True when no room is signed.</summary>
    public bool checkIfNoSigned() => Data.CVLRoomDataList.All(r => !r.hasSignedVTuber);

    private int SignedCount => Data.CVLRoomDataList.Count(r => r.hasSignedVTuber);

    /// <summary>Signs job seeker <paramref name="jsIndex"/> into room <paramref name="roomIndex"/>; false when the
    /// room is taken.</summary>
    public bool LRoomSignedVTuber(int roomIndex, int jsIndex)
    {
        if (!ValidRoom(roomIndex) || jsIndex is < 0 or >= CVData.JobSeekerCount) return false;
        var room = Room(roomIndex);
        var seeker = Data.CVJobSeekerList[jsIndex];
        if (room.hasSignedVTuber) return false;
        seeker.hasSigned = true;
        room.zhuboData = seeker.Clone();
        room.moneyChanged = room.zhuboData.moneyGains - room.zhuboData.salary;
        room.hasSignedVTuber = true;
        CheckSetGainsObjGains();
        SaveCVData();
        StaffPlayer?.SetCompanyDailyMoneyChange(CompanyTypeIdent.CompanyVideo, CalcCompanyVideoDailyMoneyChange());
        return true;
    }

    /// <summary>Ends the room's contract.</summary>
    public bool LRoomTermination(int roomIndex)
    {
        if (!ValidRoom(roomIndex)) return true;
        var room = Room(roomIndex);
        room.hasSignedVTuber = false;
        room.moneyChanged = 0;
        CheckPauseObjGains();
        SaveCVData();
        StaffPlayer?.SetCompanyDailyMoneyChange(CompanyTypeIdent.CompanyVideo, CalcCompanyVideoDailyMoneyChange());
        return true;
    }

    /// <summary>Today's pep talk; false when it was given today already.</summary>
    public bool LRoomVTuberDrawPie(int roomIndex)
    {
        if (!checkLRoomHasSigned(roomIndex)) return false;
        var streamer = Room(roomIndex).zhuboData;
        var today = HubDay;
        if (streamer.passionFullDayNum >= today) return false;
        streamer.passionFullDayNum = today;
        streamer.passionFullDays++;
        SaveCVData();
        return true;
    }

    /// <summary>Buys traffic for <paramref name="developMoney"/>: refused at the peak, at the fame's bottleneck and
    /// when the player cannot pay; otherwise the popularity, quality, income and daily change follow.</summary>
    public bool LRoomVTuberBuyTraffic(int roomIndex, double developMoney)
    {
        if (!checkLRoomHasSigned(roomIndex)) return false;
        var room = Room(roomIndex);
        var streamer = room.zhuboData;
        var p = streamer.popularity;
        if (p >= FreeTrafficPopularity)
        {
            if (p >= MaxPopularity)
            {
                UI?.CanvasInfo1Show(PeakText, null);
                return false;
            }
            var tier = calcLevelAndResBuyTraffic(Data.CompanyFame);
            CompanyLog.Info("quality: " + (int)streamer.quality + ", curMaxQuality: " + tier);
            if (tier < (int)streamer.quality)
            {
                UI?.CanvasInfo1Show(BottleneckText, null);
                return false;
            }
        }
        // Checked before anything changes, paid last: a refused payment leaves the streamer as it was.
        if (StaffPlayer is not { } player) return false;
        var answer = player.checkPlayerMoney(-developMoney);
        if (answer != PlayerInteractiveStatusIdent.OK)
        {
            UI?.NoticeCanvasLite1Show(answer);
            return false;
        }

        var gain = GameRandom.Range(100, 170);
        var suffix = "";
        var rate = UpgradeRate;
        if (rate > 1f)
        {
            gain = (int)(rate * gain);
            suffix = "<color=#FB2F2F>(+" + ((rate - 1f) * 100f).ToString("#", CultureInfo.InvariantCulture) + "%)</color>";
        }
        p += gain;
        if (p >= MaxPopularity)
        {
            UI?.CanvasInfo1Show(PeakText, null);
            p = MaxPopularity;
        }
        streamer.popularity = streamer.moneyGains = p;
        streamer.quality = CalcQualityLevelByPopularity(p);
        var min = QualityRow(streamer.quality).minSalary;
        if (streamer.salary < min) streamer.salary = min;
        room.moneyChanged = p - streamer.salary;
        streamer.name = MakeVTuberNameStr(streamer.quality);
        player.setPlayerMoney(-developMoney);
        CalcGainsData();
        SaveCVData();
        UI?.NoticeCanvasLite1Show(TrafficNotice + suffix);
        return true;
    }

    /// <summary>A pay cut of 50-149, no lower than <see cref="MinCutSalary"/>; only at the popularity ceiling.</summary>
    public bool LRoomVTuberReduceSalary(int roomIndex)
    {
        if (!checkLRoomHasSigned(roomIndex)) return false;
        var streamer = Room(roomIndex).zhuboData;
        if (streamer.popularity < MaxPopularity) return false;
        if (streamer.salary <= MinCutSalary)
        {
            UI?.CanvasInfo1Show(LowestSalaryText, null);
            return false;
        }
        var old = streamer.salary;
        var salary = SalaryCut.Draw(old, MinCutSalary, out var atFloor);
        if (atFloor) UI?.CanvasInfo1Show(LowestSalaryText, null);
        streamer.salary = salary;
        SaveCVData();
        UI?.NoticeCanvasLite1Show(PayCutNotice + (old - salary).ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The quality a popularity belongs to; <see cref="CVStaffQualityIdent.End"/> below every row.</summary>
    public CVStaffQualityIdent CalcQualityLevelByPopularity(int popularity)
    {
        if (popularity >= MaxPopularity) return CVStaffQualityIdent.S;
        foreach (var row in CVStaffQualityDataList)
            if (row.minPopu <= popularity && popularity < row.maxPopu) return row.quality;
        return CVStaffQualityIdent.End;
    }

    /// <summary>Popularity at the ceiling.</summary>
    public bool CheckIfVTuberPopularMax(int roomIndex) => ValidRoom(roomIndex) && Room(roomIndex).zhuboData.popularity >= MaxPopularity;

    /// <summary>All six rooms signed with an S streamer.</summary>
    public bool CheckIfAllVTubersQualityS() =>
        Data.CVLRoomDataList.All(r => r.hasSignedVTuber && r.zhuboData.quality == CVStaffQualityIdent.S);

    /// <summary>The room's streamer with its quality icon.</summary>
    public CVStaffData1 getLRoomVTuberData(int roomIndex)
    {
        if (!ValidRoom(roomIndex)) return new CVStaffData1();
        var streamer = Room(roomIndex).zhuboData;
        return new CVStaffData1 { qualityIcon = QualityIcon(streamer.quality), zhuboData = streamer };
    }

    /// <summary>The six room records.</summary>
    public CVLiveBoardCastRoomData[] getAllLRoomsData() => Data.CVLRoomDataList;

    /// <summary>The shown salary: the CEO's salary rate applied.</summary>
    public int getVtuberSalary(int roomIndex) => ValidRoom(roomIndex) ? (int)(SalaryRate * Room(roomIndex).zhuboData.salary) : 0;

    /// <summary>The shown popularity: with a CEO the room's popularity factor applied.</summary>
    public int getVtuberPopu(int roomIndex)
    {
        if (!ValidRoom(roomIndex)) return 0;
        var popularity = Room(roomIndex).zhuboData.popularity;
        return CheckHasCEO() ? (int)(popularity * PopuBuffRate(roomIndex)) : popularity;
    }

    /// <summary>The shown daily income: halved without a CEO while today's pep talk is missing; with a CEO the
    /// gains rate and the room's popularity factor applied.</summary>
    public double getVtuberGains(int roomIndex)
    {
        if (!ValidRoom(roomIndex)) return 0;
        var streamer = Room(roomIndex).zhuboData;
        if (CheckHasCEO()) return streamer.moneyGains * GainsRate * PopuBuffRate(roomIndex);
        return streamer.passionFullDayNum < HubDay ? streamer.moneyGains * 0.5 : streamer.moneyGains;
    }

    /// <summary>"100%" or "50%".</summary>
    public string getVtuberPassion(int roomIndex)
    {
        if (CheckHasCEO() || !ValidRoom(roomIndex)) return FullPassion;
        return Room(roomIndex).zhuboData.passionFullDayNum < HubDay ? HalfPassion : FullPassion;
    }

    #endregion

    #region Facilities

    public CVEquipData getCVEquipData(int index) => EquipmentList[index];

    public string? getEquipSprite(int index) => index >= 0 && index < EquipmentSpriteList.Length ? EquipmentSpriteList[index] : null;

    public bool checkHasBuyEquip(int index) => index >= 0 && index < Data.EquipList.Length && Data.EquipList[index] != -1;

    /// <summary>Marks a facility bought: fame grows by its value, the record is saved and its object shown.</summary>
    public void BuyEquipment(int equipIndex)
    {
        if (equipIndex < 0 || equipIndex >= Data.EquipList.Length) return;
        Data.EquipList[equipIndex] = 1;
        Data.CompanyFame += EquipmentList[equipIndex].addFame;
        SaveCVData();
        EquipmentList[equipIndex].gameObject?.SetActive(true);
    }

    #endregion

    /// <summary>Spends game time.</summary>
    public void UseTime(float hours) => Hub?.UseTime(hours);

    /// <summary>Applies the satiety, health and mood changes of <paramref name="status"/> with notices.</summary>
    public void SetPlayerStatus(PlayerStatusData status) =>
        StaffPlayer?.setPlayerStatusData(status.satietyChanged, status.healthyChanged, status.moodChanged, true);

    /// <summary>Fills every live room with a top-quality streamer.</summary>
    public void Debug_EmployAllSLevelVTubers()
    {
        for (var room = 1; room <= CVData.RoomCount; room++)
            if (checkLRoomHasSigned(room)) LRoomTermination(room);
        for (var i = 0; i < CVData.JobSeekerCount; i++)
        {
            var s = GenCVJobSeekerData(CVStaffQualityIdent.S);
            s.salary = MinCutSalary;
            s.popularity = s.moneyGains = MaxPopularity;
            Data.CVJobSeekerList[i] = s;
        }
        Data.LastRefreshDay = PrefDay;
        SaveCVData();
        for (var room = 1; room <= CVData.RoomCount; room++)
        {
            LRoomSignedVTuber(room, room - 1);
            Room(room).controller?.RefreshRoomDisplay();
        }
    }
}
