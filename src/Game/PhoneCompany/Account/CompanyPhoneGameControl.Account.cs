namespace Game.PhoneCompany;

// The company account: daily accrual, deposits, the limit and restarts.
public partial class CompanyPhoneGameControl
{
    /// <summary>The accrual's calculator of the money change over days.</summary>
    public Delegate_CalcOldSumGains? CalcOldSumGainsFunc;

    /// <summary>A department's figures over <paramref name="gainsDayNum"/> days.</summary>
    public CPOverviewData CalcSingleDepartmentOldSumGains(int departmentId, int gainsDayNum) => default;

    /// <summary>The money change of the three departments over days.</summary>
    public double CalcOldSumGains(int gainsDayNum) => 0;

    /// <summary>The company's figures for one day.</summary>
    public CPOverviewData GetCPOVData() => default;

    /// <summary>The company's fame.</summary>
    public int GetCPFame() => Data.companyFame;

    /// <summary>The first-game account.</summary>
    public void GainsInit(GainsObjInitParam param) { }

    /// <summary>Starts accrual from today.</summary>
    public void GainsStart(bool firstStart) { }

    /// <summary>Empties the account and accrues from today.</summary>
    public void GainsRestart(bool firstStart) { }

    /// <summary>Restarts the account and clears full-passion days; saved.</summary>
    public void CPGainsRestart(bool firstStart) { }

    /// <summary>Accrues up to today; false when the account is full.</summary>
    public bool GainsChanged(Delegate_CalcOldSumGains? calcOldSumGains) => false;

    /// <summary>Accrues with the departments' calculator.</summary>
    public bool CPGainsChanged(Delegate_CalcOldSumGains? calcOldSumGains = null) => false;

    /// <summary>Accrues up to today.</summary>
    public void GainsUpdate() { }

    /// <summary>Accrues, saves and answers a copy of the account.</summary>
    public GainsObj GetGainsObj() => Data.gainsObj.Copy();

    /// <summary>Called after a station of the department has been signed.</summary>
    public void CheckStartGainsObjGains(int departmentId) { }

    /// <summary>Called after a dismissal.</summary>
    public void CheckPauseObjGains(int departmentId) { }

    /// <summary>Deposits into the account; saved.</summary>
    public void CPGainMoneyAccount(double money) { }

    /// <summary>Raises the account's limit; saved.</summary>
    public void CPGainsAccountExpand(double expandMoney) { }

    /// <summary>A department's daily ability minus salary over its staffed stations.</summary>
    public double CalcCompanyPhoneSingleDepartmentDailyMoneyChange(int departmentId) => 0;

    /// <summary>The daily change of the design and hardware departments.</summary>
    public double CalcCompanyPhoneDailyMoneyChange() => 0;

    /// <summary>Clears the full-passion days of the design and hardware departments.</summary>
    public void ClearAllStaffsFullPassion() { }
}
