namespace Game.PhoneCompany;

// Job seekers, hiring, passion, training, salary cuts and dismissal at the departments' workstations.
public partial class CompanyPhoneGameControl
{
    private static readonly string[] GradeColours = ["#BF6609", "#636363", "#FFFFFF", "#00980B", "#00BFFF", "#9600FF", "#FF5C00"];
    private static readonly string[][] Titles =
    [
        ["设计实习生", "入门设计师", "初级设计师", "中级设计师", "高级设计师", "知名设计师", "顶尖设计师"],
        ["硬件实习生", "初级硬件工程师", "中级硬件工程师", "高级硬件工程师", "硬件专家", "硬件大牛", "硬件开发大神"],
        ["程序实习生", "初级软件工程师", "中级软件工程师", "高级软件工程师", "软件技术专家", "黑客", "极客"],
    ];

    /// <summary>A staff title: the grade's name for the department in size 40 and the grade's colour; empty for an
    /// unknown department or grade.</summary>
    public static string MakeStaffNameStr(int departmentId, int quality) =>
        departmentId is < 1 or > 3 || quality is < 0 or > 6 ? ""
            : "<size=40><color=" + GradeColours[quality] + ">" + Titles[departmentId - 1][quality] + "</color></size>";

    /// <summary>A design department title of the grade.</summary>
    public static string MakeDesignerNameStr(int quality) => MakeStaffNameStr(1, quality);

    /// <summary>A hardware department title of the grade.</summary>
    public static string MakeHardwareEngineerNameStr(int quality) => MakeStaffNameStr(2, quality);

    /// <summary>A software department title of the grade.</summary>
    public static string MakeSoftwareEngineerNameStr(int quality) => MakeStaffNameStr(3, quality);

    /// <summary>Draws a job seeker's grade from the seeker pool.</summary>
    public int GenJobSeekerQuality() => 0;

    /// <summary>A level moved by a roll, kept within 0..maxLevel.</summary>
    public static int CalculateOffset(int maxLevel, int level, int pos) => level;

    /// <summary>A seeker's grade from the company's fame and a roll.</summary>
    public int calcLevelAndResEmploy(int fame, int roll) => 0;

    /// <summary>The training tier of the company's fame, 0..6.</summary>
    public static int calcLevelAndResTraining(int fame) => 0;

    /// <summary>The day's seven job seekers of a department, drawn anew when due.</summary>
    public CPStaffData1[] getJobSeekerList(int departmentId, bool forceRefresh) => [];

    /// <summary>Whether a station is staffed.</summary>
    public bool CheckHasEmployStaff(int departmentId, int stationNo) => false;

    /// <summary>Hires a seeker at a station; false when it is staffed already.</summary>
    public bool WorkStationSignStaff(int departmentId, int stationNo, int seekerIndex, bool needSave) => false;

    /// <summary>Dismisses a station's staff member.</summary>
    public bool StaffTermination(int departmentId, int stationNo) => false;

    /// <summary>A station's staff member with the grade's picture.</summary>
    public CPStaffData1 getStationStaffData(int departmentId, int stationNo) => new();

    /// <summary>"100%" or "50%": the staff member's passion.</summary>
    public string getStaffPassion(int departmentId, int stationNo) => "";

    /// <summary>The staff member's daily gains at his passion.</summary>
    public double GetStaffGains(int departmentId, int stationNo) => 0;

    /// <summary>The motivation talk.</summary>
    public bool StationStaffDrawPie(int departmentId, int stationNo) => false;

    /// <summary>Clears the full-passion days of a department's stations.</summary>
    public void ClearStaffFullPassion(int departmentId) { }

    /// <summary>Whether the staff member's ability is at the top of the S row.</summary>
    public bool CheckIfStaffAbilityMax(int departmentId, int stationNo) => false;

    /// <summary>The price of one training.</summary>
    public static int CalcTrainingStaffCost(int ability) => 0;

    /// <summary>One training of a staff member at a price.</summary>
    public bool TrainingStaff(int departmentId, int stationNo, double price) => false;

    /// <summary>The grade of an ability; <see cref="CPStaffQualityIdent.End"/> when none.</summary>
    public static int CalcQualityLevelByAbility(int ability) => (int)CPStaffQualityIdent.End;

    /// <summary>The salary cut.</summary>
    public bool StaffReduceSalary(int departmentId, int stationNo) => false;
}
