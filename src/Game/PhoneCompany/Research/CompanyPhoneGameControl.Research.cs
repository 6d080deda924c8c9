using Engine.Core;
using Engine.Storage;
using Game.Core;

namespace Game.PhoneCompany;

// Research and development: department stamina, staff averages, progress and results of the design records.
public partial class CompanyPhoneGameControl
{
    public const int FullDevProgress = 100;

    /// <summary>A department's stamina of a day: design 15, hardware and software 30; a rewarded video adds the same.</summary>
    public static int DailyStamina(int departmentId) => departmentId == 1 ? 15 : 30;

    /// <summary>The department developing a kind: 1 screens and back shells, 2 components and boards, 3 apps.</summary>
    public static int DepartmentOfKind(CPDevelopType kind) => kind switch
    {
        CPDevelopType.PhoneFront or CPDevelopType.PhoneBack => 1,
        <= CPDevelopType.PCBBoard => 2,
        _ => 3,
    };

    /// <summary>Today's day number: the hub's, or the stored day when there is no hub.</summary>
    private static int ResearchToday() => Hub?.TotalDays ?? PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);

    /// <summary>Today's stamina; the first look on a later day sets the day's stamina plus the unspent video stamina.
    /// Not saved by itself.</summary>
    public int GetDMStamina(int departmentId)
    {
        var d = GetDpData(departmentId);
        var today = ResearchToday();
        if (d.lastDevDaysNo < today)
        {
            d.todayStamina = DailyStamina(departmentId) + d.adBonusStamina;
            d.lastDevDaysNo = today;
        }
        return d.todayStamina;
    }

    /// <summary>Stamina a rewarded video grants; saved.</summary>
    public void AddDMAdBonusStamina(int departmentId, int amount)
    {
        var d = GetDpData(departmentId);
        d.todayStamina += amount;
        d.adBonusStamina += amount;
        SaveCPData();
    }

    private CPDevelopingProgressData Progress(CPDevelopType kind) => Data.devProgData[(int)kind];

    public int GetCurDevProgress(CPDevelopType kind) => Progress(kind).progress;

    public int GetCurDevMaxProgress(CPDevelopType kind) => Progress(kind).maxProgress;

    /// <summary>Stores a kind's progress and spends one stamina of its department, the video stamina last; saved.</summary>
    public void SetCurDevProgress(CPDevelopType kind, int progress)
    {
        Progress(kind).progress = progress;
        var d = GetDpData(DepartmentOfKind(kind));
        d.todayStamina = Math.Max(d.todayStamina - 1, 0);
        if (d.adBonusStamina >= 1 && d.todayStamina <= d.adBonusStamina) d.adBonusStamina--;
        SaveCPData();
    }

    public bool CheckStaffHasFull(int departmentId) => GetDpData(departmentId).wsDatas.All(w => w.hasSigned);

    /// <summary>The staff's summed ability over the twelve stations, filled or not.</summary>
    public int CalcDpStaffAveAbi(int departmentId)
    {
        var sum = GetDpData(departmentId).wsDatas.Where(w => w.hasSigned).Sum(w => w.staffData.ability);
        var average = sum / DepartmentData.WorkStationCount;
        TowerLog.Info("Department " + departmentId + ", averageAbi: " + average);
        return average;
    }

    /// <summary>The staff's grade over the twelve stations as a component grade: C or lower 1, B 2, A 3, S 4.</summary>
    public int CalcDpStaffAveQuality(int departmentId)
    {
        var sum = GetDpData(departmentId).wsDatas.Where(w => w.hasSigned).Sum(w => w.staffData.quality);
        var grade = sum / DepartmentData.WorkStationCount;
        return grade < 3 ? 1 : grade - 2;
    }

    /// <summary>Extra progress a step makes: (average ability − 30) / 10, cut toward zero.</summary>
    public int GetDpDevSpeed(int departmentId) => (CalcDpStaffAveAbi(departmentId) - 30) / 10;

    /// <summary>The level being developed: the highest with a best score of at least 40, 1 when none is; 4 for apps.</summary>
    public int GetCurPhoneCompDeveloping(CPDevelopType kind)
    {
        if (IsAppKind(kind)) return 4;
        var top = kind == CPDevelopType.PCBBoard ? PhoneProductData.BoardCount : IsShellKind(kind) ? ShellDesignCount : ComponentLevelCount;
        for (var level = top; level >= 1; level--)
            if (GetCompMaxScore(kind, level) >= 40) return level;
        return 1;
    }

    /// <summary>Records a result: a better score becomes the design's best and starts its progress again; the design
    /// is owned either way. Saved.</summary>
    public void HasDevComplete(CPDevelopType kind, int level, int score)
    {
        if (kind == CPDevelopType.PCBBoard)
        {
            if (BoardEntry(level) is not { } board) return;
            if (board.maxScore < score)
            {
                board.maxScore = score;
                Progress(kind).progress = 0;
            }
            board.unlocked = true;
        }
        else
        {
            if (DesignEntry(kind, level) is not { } design) return;
            if (design.maxScore < score)
            {
                design.maxScore = score;
                Progress(kind).progress = 0;
            }
            design.hasOwned = true;
        }
        SaveCPData();
    }

    /// <summary>Whether a department's staff grade is too low for a level: screens and back shells from level 8 (B),
    /// components and boards above the grade; apps never.</summary>
    public bool CheckIfStaffQualityTooLow(int departmentId, CPDevelopType kind, int level)
    {
        var q = CalcDpStaffAveQuality(departmentId);
        TowerLog.Info(kind + ", quality: " + q + ", compLevel: " + level);
        if (IsShellKind(kind)) return q < level - 6;
        if (IsAppKind(kind)) return false;
        return q < level;
    }

    /// <summary>Draws and records the result of a full progress: level −1 (nothing recorded) when the staff's grade
    /// is too low; a best of 80 or more below the top level may move on to the next level.</summary>
    public CPComData1 GenDevelopResult(int departmentId, CPDevelopType kind)
    {
        var level = GetCurPhoneCompDeveloping(kind);
        var best = GetCompMaxScore(kind, level);
        if (CheckIfStaffQualityTooLow(departmentId, kind, level)) return new CPComData1 { score = 0, level = -1 };
        if (!CheckCompHasMaxLevel(kind, level) && best >= 80)
        {
            var r = GameRandom.Range(1, 101);
            if (4 * best - 300 >= r)
            {
                level++;
                best = GetCompMaxScore(kind, level);
            }
        }
        var score = best + GameRandom.Range(5, 20);
        if (score > 100) score = 100;
        else if (score <= 9) score = 10;
        var wasOwned = CheckCompHasOwned(kind, level);
        HasDevComplete(kind, level, score);
        return new CPComData1 { score = score, level = level, isNewUnlocked = !wasOwned };
    }

    /// <summary>One step's progress: a whole number from speed + 40 to speed + 59.</summary>
    public int DrawDevStep(int departmentId)
    {
        var speed = GetDpDevSpeed(departmentId);
        return GameRandom.Range(speed + 40, speed + 60);
    }
}
