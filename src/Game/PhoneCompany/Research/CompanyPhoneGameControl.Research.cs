namespace Game.PhoneCompany;

// Research and development: stamina, progress, the departments' speed and quality, and results.
public partial class CompanyPhoneGameControl
{
    /// <summary>Today's stamina of a department, starting a new day when due.</summary>
    public int GetDMStamina(int departmentId) => 0;

    /// <summary>Adds stamina bought with a rewarded video; saved.</summary>
    public void AddDMAdBonusStamina(int departmentId, int amount) { }

    /// <summary>The progress of a kind.</summary>
    public int GetCurDevProgress(CPDevelopType kind) => 0;

    /// <summary>The full progress of a kind.</summary>
    public int GetCurDevMaxProgress(CPDevelopType kind) => 100;

    /// <summary>Stores the progress and spends one stamina; saved.</summary>
    public void SetCurDevProgress(CPDevelopType kind, int progress) { }

    /// <summary>Whether every workstation of the department is staffed.</summary>
    public bool CheckStaffHasFull(int departmentId) => false;

    /// <summary>The department's average ability.</summary>
    public int CalcDpStaffAveAbi(int departmentId) => 0;

    /// <summary>The department's quality level, 1 to 4.</summary>
    public int CalcDpStaffAveQuality(int departmentId) => 1;

    /// <summary>The department's development speed.</summary>
    public int GetDpDevSpeed(int departmentId) => 0;

    /// <summary>The level under development of a kind.</summary>
    public int GetCurPhoneCompDeveloping(CPDevelopType kind) => 1;

    /// <summary>Records a development result; saved.</summary>
    public void HasDevComplete(CPDevelopType kind, int level, int score) { }
}
