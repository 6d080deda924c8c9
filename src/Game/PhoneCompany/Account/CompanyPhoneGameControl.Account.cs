using Engine;
using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

// The company account: daily accrual, deposits, the limit and restarts. The company keeps no day-end handler; the
// account is brought up to date from the day counter whenever a rule reads it.
public partial class CompanyPhoneGameControl
{
    public const int DepartmentCount = 3;

    /// <summary>A director's daily salary on hiring.</summary>
    public const int FirstDirectorSalary = 1000;

    private static readonly Logger AccountLog = Log.For("companyphone");

    /// <summary>The accrual's calculator of the money change over days; <see cref="CalcOldSumGains"/> by default.</summary>
    public Delegate_CalcOldSumGains? CalcOldSumGainsFunc;

    /// <summary>A department's figures over <paramref name="gainsDayNum"/> days. Each staff member's unaccrued
    /// full-passion days are used and cleared, except a talk of today, which belongs to a later accrual.</summary>
    public CPOverviewData CalcSingleDepartmentOldSumGains(int departmentId, int gainsDayNum) =>
        DepartmentSums(departmentId, gainsDayNum, consume: true);

    /// <summary>The figures of a department; <paramref name="consume"/> marks the full-passion days as accrued.</summary>
    private CPOverviewData DepartmentSums(int departmentId, int n, bool consume)
    {
        if (n <= 0) return default;
        var department = Department(departmentId);
        var today = Today();
        double sumEarn = 0, moneyChange = 0;
        long sumCost = 0;
        foreach (var ws in department.wsDatas)
        {
            if (!ws.hasSigned) continue;
            var staff = ws.staffData;
            double g = staff.moneyGains, s = staff.salary;
            if (department.hasCEO)
            {
                sumEarn += g;
                moneyChange += n * g;
            }
            else
            {
                var h = (double)(int)(staff.moneyGains * 0.5f);
                var t = staff.passionFullDayNum == today ? 1 : 0;
                var k = Math.Clamp(staff.passionFullDays - t, 0, n);
                sumEarn += h;
                moneyChange += k * g + (n - k) * h;
                // Days accrued now are spent; a talk of today has not been accrued yet and stays for the next accrual.
                if (consume) staff.passionFullDays = Math.Min(staff.passionFullDays, t);
            }
            sumCost += (long)s;
            moneyChange -= n * s;
        }
        if (department.hasCEO)
        {
            var salary = DirectorSalary(departmentId);
            sumCost += salary;
            moneyChange -= (double)n * salary;
        }
        var cost = (int)Math.Clamp(sumCost, int.MinValue, int.MaxValue);
        return new CPOverviewData { fame = 0, sumEarn = sumEarn, sumCost = cost, sumProfit = sumEarn - cost, moneyChange = moneyChange };
    }

    /// <summary>The daily salary of a department's director: the desk's in the tower copy, its first-game salary
    /// when the tower is not built.</summary>
    private int DirectorSalary(int departmentId)
    {
        var desk = Company?.transform.Find("Floor" + GetFloorNo(departmentId) + "/CEOStation")?.gameObject.GetComponent<CPCEOStationControl>();
        return desk is null ? FirstDirectorSalary : desk.Salary;
    }

    /// <summary>The money change of the three departments over days.</summary>
    public double CalcOldSumGains(int gainsDayNum)
    {
        var sum = 0.0;
        for (var d = 1; d <= DepartmentCount; d++) sum += CalcSingleDepartmentOldSumGains(d, gainsDayNum).moneyChange;
        return sum;
    }

    /// <summary>The company's figures for one day; reading them changes nothing.</summary>
    public CPOverviewData GetCPOVData()
    {
        var all = new CPOverviewData { fame = Data.companyFame };
        for (var d = 1; d <= DepartmentCount; d++)
        {
            var one = DepartmentSums(d, 1, consume: false);
            all.sumEarn += one.sumEarn;
            all.sumCost = (int)Math.Clamp((long)all.sumCost + one.sumCost, int.MinValue, int.MaxValue);
            all.sumProfit += one.sumProfit;
            all.moneyChange += one.moneyChange;
        }
        return all;
    }

    /// <summary>The company's fame.</summary>
    public int GetCPFame() => Data.companyFame;

    /// <summary>The first-game account: both day numbers today.</summary>
    public void GainsInit(GainsObjInitParam param)
    {
        var today = Today();
        Data.gainsObj = new GainsObj
        {
            isAccuring = false, gainsHasFull = false, startDayNo = today, lastStartDayNo = today, curGains = param.curGains,
            accountMoney = 0, maxAccountMoney = param.maxAccountMoney, maxGainsDays = param.maxGainsDays, hasGainsDays = 0,
        };
    }

    /// <summary>Starts accrual from today (from nothing when no day has been accrued or on a first start).</summary>
    public void GainsStart(bool firstStart)
    {
        var g = Data.gainsObj;
        var today = Today();
        if (g.hasGainsDays == 0 || firstStart)
        {
            g.startDayNo = g.lastStartDayNo = today;
            g.gainsHasFull = false;
            g.hasGainsDays = 0;
        }
        g.isAccuring = true;
        g.lastStartDayNo = today;
    }

    /// <summary>Empties the account and accrues from today.</summary>
    public void GainsRestart(bool firstStart)
    {
        var g = Data.gainsObj;
        g.startDayNo = g.lastStartDayNo = Today();
        g.accountMoney = 0;
        g.gainsHasFull = false;
        g.hasGainsDays = 0;
    }

    /// <summary>Restarts the account and clears every department's full-passion days; saved.</summary>
    public void CPGainsRestart(bool firstStart)
    {
        GainsRestart(firstStart);
        ClearAllStaffsFullPassion();
        SaveCPData();
    }

    /// <summary>Accrues up to today; false when the account is full. Not saved.</summary>
    public bool GainsChanged(Delegate_CalcOldSumGains? calcOldSumGains)
    {
        var g = Data.gainsObj;
        var today = Today();
        var n = today - g.lastStartDayNo;
        if (g.gainsHasFull) return false;
        if (g.maxGainsDays > 0 && n > g.maxGainsDays - g.hasGainsDays) n = g.maxGainsDays - g.hasGainsDays;
        var sum = 0.0;
        if (calcOldSumGains is not null && n > 0)
        {
            sum = calcOldSumGains(n);
            AccountLog.Info("oldSumGains: " + sum + ", gainsDayNum: " + n);
        }
        g.lastStartDayNo = today;
        if (double.IsFinite(sum)) g.accountMoney += sum;
        g.hasGainsDays += Math.Max(n, 0);
        if (g.accountMoney >= g.maxAccountMoney)
        {
            g.accountMoney = g.maxAccountMoney;
            g.gainsHasFull = true;
        }
        return true;
    }

    /// <summary>Accrues with the departments' calculator.</summary>
    public bool CPGainsChanged(Delegate_CalcOldSumGains? calcOldSumGains = null) =>
        GainsChanged(calcOldSumGains ?? CalcOldSumGainsFunc ?? CalcOldSumGains);

    /// <summary>Accrues up to today.</summary>
    public void GainsUpdate() => CPGainsChanged();

    /// <summary>Accrues, saves and answers a copy of the account.</summary>
    public GainsObj GetGainsObj()
    {
        CPGainsChanged();
        SaveCPData();
        return Data.gainsObj.Copy();
    }

    private int StaffedStations(int departmentId) => Department(departmentId).wsDatas.Count(ws => ws.hasSigned);

    /// <summary>Called after a station of the department has been signed: a further hire accrues; the
    /// department's first hire first accrues what the other departments earned so far, then starts from today.</summary>
    public void CheckStartGainsObjGains(int departmentId)
    {
        if (StaffedStations(departmentId) > 1)
        {
            CPGainsChanged();
            return;
        }
        var d = departmentId is >= 1 and <= DepartmentCount ? departmentId : 1;
        if (Data.gainsObj.isAccuring || Enumerable.Range(1, DepartmentCount).Any(o => o != d && StaffedStations(o) > 0))
            GainsChanged(days => Enumerable.Range(1, DepartmentCount).Where(o => o != d).Sum(o => CalcSingleDepartmentOldSumGains(o, days).moneyChange));
        ClearPassion(d);
        GainsStart(false);
    }

    /// <summary>Called after a dismissal: accrues; with no staff left in any department accrual stops.</summary>
    public void CheckPauseObjGains(int departmentId)
    {
        var count = Enumerable.Range(1, DepartmentCount).Sum(StaffedStations);
        CPGainsChanged();
        if (count == 0) Data.gainsObj.isAccuring = false;
    }

    /// <summary>Deposits into the account up to its limit (a deposit does not freeze accrual); saved. Answers what
    /// the account took, so a caller can pay the rest elsewhere.</summary>
    public double CPGainMoneyAccount(double money)
    {
        AccountLog.Info("money: " + money);
        var g = Data.gainsObj;
        if (!double.IsFinite(money)) return 0;
        var before = g.accountMoney;
        g.accountMoney = Math.Min(g.accountMoney + money, Math.Max(g.maxAccountMoney, before));
        SaveCPData();
        return g.accountMoney - before;
    }

    /// <summary>Raises the account's limit, at most to 100,000,000; saved.</summary>
    public void CPGainsAccountExpand(double expandMoney)
    {
        var g = Data.gainsObj;
        if (double.IsFinite(expandMoney)) g.maxAccountMoney = Math.Min(g.maxAccountMoney + expandMoney, GainsObj.TopLimit);
        SaveCPData();
    }

    /// <summary>A department's daily ability minus salary over its staffed stations.</summary>
    public double CalcCompanyPhoneSingleDepartmentDailyMoneyChange(int departmentId)
    {
        var change = 0.0;
        foreach (var ws in Department(departmentId).wsDatas)
            if (ws.hasSigned) change += ws.staffData.ability - ws.staffData.salary;
        AccountLog.Info("moneyChange: " + change);
        return change;
    }

    /// <summary>The daily change of the three departments.</summary>
    public double CalcCompanyPhoneDailyMoneyChange() =>
        Enumerable.Range(1, DepartmentCount).Sum(CalcCompanyPhoneSingleDepartmentDailyMoneyChange);

    /// <summary>Clears the full-passion days of the three departments.</summary>
    public void ClearAllStaffsFullPassion()
    {
        for (var d = 1; d <= DepartmentCount; d++) ClearPassion(d);
    }

    private void ClearPassion(int departmentId)
    {
        foreach (var ws in Department(departmentId).wsDatas) ws.staffData.passionFullDays = 0;
    }
}
