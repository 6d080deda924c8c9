using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

// The staff of the three research departments: the day's job seekers, hiring with its first-hire subsidy, passion
// and the motivation talk, training, the salary cut of top staff and dismissal.
public partial class CompanyPhoneGameControl
{
    private static readonly Logger StaffLog = Log.For("cpstaff");

    /// <summary>Job seekers drawn a day per department.</summary>
    public const int JobSeekerCount = 7;

    /// <summary>The top ability (the S row's <c>maxAbility</c>).</summary>
    public const int StaffTopAbility = 631;

    /// <summary>Below this ability (the E row's <c>maxAbility</c>) training is never held back by fame.</summary>
    public const int FreeTrainingAbility = 120;

    /// <summary>The lowest salary a top staff member's salary can be cut to (the S row's <c>minSalary</c>).</summary>
    public const int StaffSalaryFloor = 400;

    public const string TopAbilityText = "该员工能力已达巅峰！";
    public const string TrainingCeilingText = "员工能力已达当前瓶颈！请提升公司人气再来培训！\n(设施升级)";
    public const string TrainedText = "员工能力增加啦！";
    public const string SalaryAtFloorText = "该员工工资已至最低！";
    public const string SalaryReachedFloorText = "该员工工资已降至最低！";
    public const string SalaryCutText = "谈话成功！员工工资降低";
    public const string SubsidyTitle = "就业补贴";

    private static readonly string[] GradeColours = ["#BF6609", "#636363", "#FFFFFF", "#00980B", "#00BFFF", "#9600FF", "#FF5C00"];
    private static readonly string[] DesignerTitles = ["设计实习生", "入门设计师", "初级设计师", "中级设计师", "高级设计师", "知名设计师", "顶尖设计师"];
    private static readonly string[] HardwareTitles = ["硬件实习生", "初级硬件工程师", "中级硬件工程师", "高级硬件工程师", "硬件专家", "硬件大牛", "硬件开发大神"];
    private static readonly string[] SoftwareTitles = ["程序实习生", "初级软件工程师", "中级软件工程师", "高级软件工程师", "软件技术专家", "黑客", "极客"];

    #region Titles and grades

    public static string MakeDesignerNameStr(int quality) => TitleOf(DesignerTitles, quality);

    public static string MakeHardwareEngineerNameStr(int quality) => TitleOf(HardwareTitles, quality);

    public static string MakeSoftwareEngineerNameStr(int quality) => TitleOf(SoftwareTitles, quality);

    /// <summary>The staff title of a department and grade; the empty text for any other department or grade.</summary>
    public static string MakeStaffNameStr(int departmentId, int quality) => departmentId switch
    {
        1 => MakeDesignerNameStr(quality),
        2 => MakeHardwareEngineerNameStr(quality),
        3 => MakeSoftwareEngineerNameStr(quality),
        _ => "",
    };

    private static string TitleOf(string[] titles, int quality) =>
        quality is < 0 or > 6 ? "" : "<size=40><color=" + GradeColours[quality] + ">" + titles[quality] + "</color></size>";

    /// <summary>The grade whose ability band holds <paramref name="ability"/>: 6 from the top ability, 7 (none) below every band.</summary>
    public static int CalcQualityLevelByAbility(int ability)
    {
        if (ability >= StaffTopAbility) return (int)CPStaffQualityIdent.S;
        for (var q = 0; q < CPStaffQualityDataList.Count; q++)
            if (CPStaffQualityDataList[q].minAbility <= ability && ability <= CPStaffQualityDataList[q].maxAbility) return q;
        return (int)CPStaffQualityIdent.End;
    }

    /// <summary>The grade's picture; none outside the grades.</summary>
    public string? StaffQualityPicture(int quality) =>
        quality >= 0 && quality < StaffQualityIcon.Count ? StaffQualityIcon[quality] : null;

    #endregion

    #region Job seekers

    /// <summary>The seeker's grade from a roll of the job-seeker pool and the company's fame.</summary>
    /// <remarks>A roll at the very top of the pool answers no outcome; it counts as the nearest one (the rarest), so
    /// the grade always indexes the quality table.</remarks>
    public int GenJobSeekerQuality() =>
        calcLevelAndResEmploy(Data.companyFame, Utils.RandomPoolMakeRandomEventOrNearest(ref JobSeekerRandomPool));

    public static int CalculateOffset(int maxLevel, int level, int pos)
    {
        if (pos == 0) return level;
        if (pos < maxLevel - level + 1) return level + pos;
        return maxLevel - pos;
    }

    /// <summary>The seeker tier of <paramref name="fame"/> (0..5).</summary>
    public static int SeekerTier(int fame) => fame switch
    {
        < 1200 => 0,
        < 3000 => 1,
        < 5000 => 2,
        < 7200 => 3,
        <= 9999 => 4,
        _ => 5,
    };

    public int calcLevelAndResEmploy(int fame, int roll) => CalculateOffset(5, SeekerTier(fame), roll);

    /// <summary>The training tier of <paramref name="fame"/> (0..6): the highest grade that may still be trained.</summary>
    public static int calcLevelAndResTraining(int fame) => fame switch
    {
        < 1200 => 0,
        < 3000 => 1,
        < 4500 => 2,
        < 6200 => 3,
        < 8300 => 4,
        < 10000 => 5,
        _ => 6,
    };

    /// <summary>The department's seven seekers of the day, drawn anew on a new day (or forced) and saved.</summary>
    public CPStaffData1[] getJobSeekerList(int departmentId, bool forceRefresh)
    {
        var department = Department(departmentId);
        var day = PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
        if (day != -1 && !forceRefresh && day <= department.lastRefreshDay)
        {
            StaffLog.Info("No need refresh.");
            return SeekerItems(department);
        }
        for (var i = 0; i < JobSeekerCount; i++)
        {
            var seeker = department.jobSeekerList[i];
            var g = GenJobSeekerQuality();
            var row = CPStaffQualityDataList[g];
            seeker.hasSigned = false;
            seeker.quality = g;
            seeker.name = MakeStaffNameStr(departmentId, g);
            seeker.ability = GameRandom.Range(row.minAbility, row.maxAbility);
            seeker.moneyGains = seeker.ability;
            seeker.salary = GameRandom.Range(row.minSalary, row.maxSalary);
        }
        department.lastRefreshDay = day;
        SaveCPData();
        return SeekerItems(department);
    }

    private CPStaffData1[] SeekerItems(DepartmentData department) =>
        Enumerable.Range(0, JobSeekerCount).Select(i => Item(department.jobSeekerList[i])).ToArray();

    private CPStaffData1 Item(CPStaffData staff) => new() { qualityIcon = StaffQualityPicture(staff.quality), staffData = staff.Copy() };

        #endregion

    #region Stations

    private workStationData Station(int departmentId, int station) => Department(departmentId).wsDatas[station - 1];

    public bool CheckHasEmployStaff(int departmentId, int station) => Station(departmentId, station).hasSigned;

    public CPStaffData1 getStationStaffData(int departmentId, int station) => Item(Station(departmentId, station).staffData);

    /// <summary>Hires seeker <paramref name="seekerIndex"/> onto the station; the station's first hire ever pays the
    /// job subsidy into the company account. False, with nothing changed, when the station is staffed already.</summary>
    public bool WorkStationSignStaff(int departmentId, int station, int seekerIndex, bool needSave)
    {
        var department = Department(departmentId);
        var ws = department.wsDatas[station - 1];
        if (ws.hasSigned) return false;
        var seeker = department.jobSeekerList[seekerIndex];
        seeker.hasSigned = true;
        ws.hasSigned = true;
        ws.staffData = seeker.Copy();
        if (!ws.hasReceivedFirstHireBonus) PayHireSubsidy(ws);
        CheckStartGainsObjGains(departmentId);
        if (needSave) SaveCPData();
        return true;
    }

    private void PayHireSubsidy(workStationData ws)
    {
        var subsidy = 2000 + 200 * Data.totalHireCount;
        // The card tells what the account took: a full account takes less, or nothing.
        var before = Data.gainsObj.accountMoney;
        CPGainMoneyAccount(subsidy);
        var credited = Data.gainsObj.accountMoney - before;
        ws.hasReceivedFirstHireBonus = true;
        Data.totalHireCount++;
        StaffUi?.CanvasInfo6Show(SubsidyTitle, SubsidyText(credited), (int)IconTypeIdent.Money, false);
    }

    /// <summary>The subsidy card's text for the amount the account took.</summary>
    public static string SubsidyText(double amount) =>
        "市里为了促进就业，因此激励企业招聘员工，为你发放" +
        string.Format(CultureInfo.InvariantCulture, " <size=42><color=#0A6600>{0}</color></size> ", amount) +
        "就业补贴至公司账户\n（工位首次招聘）。";

    /// <summary>Dismisses the station's staff member; the other staff fields stay and are ignored.</summary>
    public bool StaffTermination(int departmentId, int station)
    {
        var ws = Station(departmentId, station);
        ws.hasSigned = false;
        ws.staffData.hasSigned = false;
        CheckPauseObjGains(departmentId);
        SaveCPData();
        return true;
    }

    #endregion

    #region Passion

    private static UIManager? StaffUi => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    private bool HasFullPassion(int departmentId, CPStaffData staff) =>
        Department(departmentId).hasCEO || staff.passionFullDayNum >= Today();

    public string getStaffPassion(int departmentId, int station) =>
        HasFullPassion(departmentId, Station(departmentId, station).staffData) ? "100%" : "50%";

    public double GetStaffGains(int departmentId, int station)
    {
        var staff = Station(departmentId, station).staffData;
        double gains = staff.ability;
        return HasFullPassion(departmentId, staff) ? gains : gains * 0.5;
    }

    /// <summary>The motivation talk: full passion for today. False when the staff member had it today already.</summary>
    public bool StationStaffDrawPie(int departmentId, int station)
    {
        var staff = Station(departmentId, station).staffData;
        var today = Today();
        if (today <= staff.passionFullDayNum) return false;
        staff.passionFullDayNum = today;
        staff.passionFullDays++;
        SaveCPData();
        return true;
    }

    public void ClearStaffFullPassion(int departmentId)
    {
        foreach (var ws in Department(departmentId).wsDatas) ws.staffData.passionFullDays = 0;
    }

    #endregion

    #region Training and salary

    public bool CheckIfStaffAbilityMax(int departmentId, int station) => Station(departmentId, station).staffData.ability >= StaffTopAbility;

    public static int CalcTrainingStaffCost(int ability) => (int)(ability * 1.2f) + 1000;

    /// <summary>One training, paid from the player's money: refused (nothing paid, nothing changed) at the top
    /// ability, above the fame tier, or without the money.</summary>
    public bool TrainingStaff(int departmentId, int station, double price)
    {
        var staff = Station(departmentId, station).staffData;
        var a = staff.ability;
        if (a >= FreeTrainingAbility)
        {
            if (a >= StaffTopAbility)
            {
                StaffUi?.CanvasInfo1Show(TopAbilityText, null);
                return false;
            }
            if (staff.quality > calcLevelAndResTraining(Data.companyFame))
            {
                StaffUi?.CanvasInfo1Show(TrainingCeilingText, null);
                return false;
            }
        }
        var paid = Player?.setPlayerMoney(-price) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            StaffUi?.NoticeCanvasLite1Show(paid);
            return false;
        }
        var q = CalcQualityLevelByAbility(a);
        var raised = a + TrainingIncrease(q, GameRandom.Range(5, 31));
        if (raised >= StaffTopAbility)
        {
            StaffUi?.CanvasInfo1Show(TopAbilityText, null);
            raised = StaffTopAbility;
        }
        staff.ability = staff.moneyGains = raised;
        if (q < CPStaffQualityDataList.Count && staff.salary < CPStaffQualityDataList[q].minSalary)
            staff.salary = CPStaffQualityDataList[q].minSalary;
        staff.quality = CalcQualityLevelByAbility(raised);
        staff.name = MakeStaffNameStr(departmentId, staff.quality);
        CPGainsChanged();
        SaveCPData();
        StaffUi?.NoticeCanvasLite1Show(TrainedText);
        return true;
    }

    /// <summary>The ability a training adds for a staff member of band <paramref name="band"/> and a roll of 5..30
    /// percent of the band's span: never less than 10.</summary>
    public static int TrainingIncrease(int band, int percent)
    {
        var rows = CPStaffQualityDataList;
        band = Math.Clamp(band, 0, rows.Count - 1);
        var span = band < rows.Count - 1 ? rows[band + 1].minAbility - rows[band].minAbility : rows[band].maxAbility - rows[band].minAbility;
        var f = (int)(percent / 100f * span);
        return f < 10 ? f + 10 : f;
    }

    /// <summary>The salary cut of a staff member at the top ability, down to the floor of 400.</summary>
    public bool StaffReduceSalary(int departmentId, int station)
    {
        var staff = Station(departmentId, station).staffData;
        if (staff.ability < StaffTopAbility) return false;
        if (staff.salary <= StaffSalaryFloor)
        {
            StaffUi?.CanvasInfo1Show(SalaryAtFloorText, null);
            return false;
        }
        var old = staff.salary;
        var cut = SalaryCut.Draw(old, StaffSalaryFloor, out var atFloor);
        if (atFloor) StaffUi?.CanvasInfo1Show(SalaryReachedFloorText, null);
        staff.salary = cut;
        SaveCPData();
        StaffUi?.NoticeCanvasLite1Show(SalaryCutText + (old - cut).ToString(CultureInfo.InvariantCulture));
        return true;
    }

    #endregion
}
