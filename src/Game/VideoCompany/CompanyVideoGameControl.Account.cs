using Game.Player;
using Game.Tasks;
using Game.VideoCompany.Account;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The company account: its start, settlement and reset, the daily change and the overview. Days are counted from
// the preference "TotalDays" when the account is next used; the company has no day-end work of its own.
public partial class CompanyVideoGameControl
{
    private CVGainsObj Gains => Data.gainsobj;

    /// <summary>Starts the account at founding, and saves it with the founding's payment.</summary>
    public void EstablishCompany()
    {
        CalcGainsDataStart(true);
        SaveCVData();
    }

    /// <summary>Starts collecting from today: a new period when the account holds no day yet (or on a first
    /// start), the pep-talk counts cleared. The account's money stays; nothing is written.</summary>
    public bool CalcGainsDataStart(bool firstStart)
    {
        var d = AccountDay();
        if (Gains.hasGainsDays == 0 || firstStart)
        {
            Gains.startDayNo = d;
            Gains.gainsHasFull = false;
            Gains.hasGainsDays = 0;
        }
        ClearVTuberFullPassion();
        Gains.isAccuring = true;
        Gains.lastStartDayNo = d;
        Gains.curGains = CalcCompanyVideoDailyMoneyChange();
        return true;
    }

    /// <summary>Empties the account and starts a new period today; whether it is collecting stays.</summary>
    public bool CalcGainsDataRestart(bool firstStart)
    {
        var d = AccountDay();
        Gains.startDayNo = d;
        Gains.lastStartDayNo = d;
        Gains.accountMoney = 0;
        Gains.gainsHasFull = false;
        Gains.hasGainsDays = 0;
        Gains.curGains = CalcCompanyVideoDailyMoneyChange();
        ClearVTuberFullPassion();
        return true;
    }

    /// <summary>Restarts the account and saves; after the boss PC pays out.</summary>
    public void resetGainsObject()
    {
        CalcGainsDataRestart(false);
        SaveCVData();
    }

    /// <summary>Settles the days since the last settlement, at most as many as the account still holds; false
    /// when the day went backwards, lies before the period, or the account is full.</summary>
    public bool CalcGainsData()
    {
        var d = AccountDay();
        var n = d - Gains.lastStartDayNo;
        if (n < 0 || d < Gains.startDayNo || Gains.gainsHasFull) return false;
        n = Math.Min(n, CVData.MaxAccountDays - Gains.hasGainsDays);
        var s = CalcOldSumGains(n);
        CompanyLog.Info("oldSumGains: " + s + ", gainsDayNum: " + n);
        Gains.lastStartDayNo = d;
        Gains.curGains = CalcCompanyVideoDailyMoneyChange();
        Gains.accountMoney += s;
        Gains.hasGainsDays += n;
        if (Gains.hasGainsDays > CVData.MaxAccountDays - 1)
        {
            Gains.hasGainsDays = CVData.MaxAccountDays;
            Gains.gainsHasFull = true;
        }
        else if (Gains.hasGainsDays < 0) Gains.hasGainsDays = 0;
        return true;
    }

    /// <summary>Settles, then stops collecting when <paramref name="pauseGains"/>.</summary>
    public bool CalcGainsDataPause(bool pauseGains)
    {
        CalcGainsData();
        if (pauseGains) Gains.isAccuring = false;
        return true;
    }

    /// <summary>While collecting: settles and saves, true; else false.</summary>
    public bool CVGainsUpdate()
    {
        if (!Gains.isAccuring) return false;
        CalcGainsData();
        SaveCVData();
        return true;
    }

    /// <summary>Settles, then a copy of the account (the boss PC's account board).</summary>
    public CVGainsObj getGainsObject()
    {
        CVGainsUpdate();
        return Gains.Clone();
    }

    /// <summary>After a signing (the new room counted): the first streamer starts collecting (a new period only
    /// when the account holds no day yet); with more, the elapsed days are settled.</summary>
    public void CheckSetGainsObjGains()
    {
        if (Data.CVLRoomDataList.Count(r => r.hasSignedVTuber) < 2) CalcGainsDataStart(false);
        else
        {
            Gains.isAccuring = true;
            CalcGainsData();
        }
    }

    /// <summary>After a termination (the room cleared): settles, and stops collecting when no room is signed.</summary>
    public void CheckPauseObjGains() => CalcGainsDataPause(checkIfNoSignedRoom());

    private CEOStationControl? LiveCeoDesk => CEOStation is { } desk && Engine.Core.EngineObject.IsAlive(desk) ? desk : null;

    /// <summary>The net result of <paramref name="gainsDayNum"/> elapsed days; 0 when none. Without a CEO a
    /// streamer earns in full on the days of a pep talk and half on the others; today's pep talk belongs to the
    /// next settlement. Pep talks are counted at most once per settled day.</summary>
    public double CalcOldSumGains(int gainsDayNum)
    {
        var n = gainsDayNum;
        if (n <= 0) return 0;
        var today = getTotalDays();
        var desk = LiveCeoDesk;
        var salaryRate = desk?.VTuberSalaryDelRate ?? 1f;
        var gainsRate = desk?.VtuberGainsAddRate ?? 1f;
        double result = 0;
        for (var room = 1; room <= CVData.RoomCount; room++)
        {
            var record = Data.CVLRoomDataList[room - 1];
            if (!record.hasSignedVTuber) continue;
            var staff = record.zhuboData;
            long cost = (long)staff.salary * n;
            long income;
            int fullDays;
            if (Data.HasCEO)
            {
                cost = (long)(salaryRate * cost);
                var popuRate = desk?.getPopuBuffRate(room) ?? 1f;
                income = n * (long)(gainsRate * staff.moneyGains * popuRate);
                fullDays = n;
            }
            else
            {
                long half = (long)(staff.moneyGains * 0.5);
                if (staff.passionFullDayNum == today && staff.passionFullDays > 0)
                {
                    // Today's pep talk is the next settlement's; the earlier ones pay at most one day each.
                    fullDays = Math.Min(staff.passionFullDays - 1, n);
                    staff.passionFullDays = 1;
                }
                else
                {
                    fullDays = Math.Min(staff.passionFullDays, n);
                    staff.passionFullDays = 0;
                }
                income = (long)staff.moneyGains * fullDays + (long)(n - fullDays) * half;
            }
            CompanyLog.Info("cost: " + cost + ", gains: " + income + ", days: " + fullDays);
            result += income - cost;
        }
        if (TaskManager.IsTaskCompleted(SuxiaoTaskId))
        {
            var (a, b) = SuxiaoNet(desk);
            result += (double)n * (a - b);
        }
        if (Data.HasCEO) result -= (double)(desk?.Salary ?? CEOStationControl.InitSalary) * n;
        CompanyLog.Info("moneyChange: " + result + ", gainsDayNum: " + n);
        return result;
    }

    /// <summary>The trainee's daily income and salary, with the CEO's rates while a CEO is employed and the desk is present.</summary>
    private (long Income, long Salary) SuxiaoNet(CEOStationControl? desk)
    {
        long a = CalcSuxiaoDailyIncome(), b = CalcSuxiaoDailySalary();
        if (Data.HasCEO && desk is not null)
        {
            a = (long)(desk.VtuberGainsAddRate * a);
            b = (long)(desk.VTuberSalaryDelRate * b);
        }
        return (a, b);
    }

    /// <summary>The daily change figure: each signed room's gains minus salary (its <c>moneyChanged</c> rewritten),
    /// and the trainee's net once her story is done.</summary>
    public double CalcCompanyVideoDailyMoneyChange()
    {
        double sum = 0;
        foreach (var record in Data.CVLRoomDataList)
        {
            if (!record.hasSignedVTuber) continue;
            record.moneyChanged = record.zhuboData.moneyGains - record.zhuboData.salary;
            sum += record.moneyChanged;
        }
        if (TaskManager.IsTaskCompleted(SuxiaoTaskId))
        {
            var (a, b) = SuxiaoNet(LiveCeoDesk);
            sum += a - b;
        }
        CompanyLog.Info("moneyChange: " + sum);
        return sum;
    }

    /// <summary>Stores the daily change figure in the player's company list (after a signing, a termination or a
    /// song's release).</summary>
    public void StoreDailyMoneyChange() =>
        FindPlayer()?.SetCompanyDailyMoneyChange(CompanyTypeIdent.CompanyVideo, CalcCompanyVideoDailyMoneyChange());

    /// <summary>Clears the pep-talk count of all six rooms.</summary>
    public void ClearVTuberFullPassion()
    {
        foreach (var record in Data.CVLRoomDataList) record.zhuboData.passionFullDays = 0;
    }

    /// <summary>The company overview: shown salaries and whole daily incomes of the signed rooms, the CEO's salary,
    /// the trainee's figures once her story is done, the fame and the lease's remaining days.</summary>
    public CVOverviewData getCVOverviewData()
    {
        var o = new CVOverviewData();
        for (var room = 1; room <= CVData.RoomCount; room++)
        {
            if (!Data.CVLRoomDataList[room - 1].hasSignedVTuber) continue;
            o.sumSalary += getVtuberSalary(room);
            o.sumGains += (int)getVtuberGains(room);
        }
        if (Data.HasCEO) o.sumSalary += LiveCeoDesk?.Salary ?? CEOStationControl.InitSalary;
        if (TaskManager.IsTaskCompleted(SuxiaoTaskId))
        {
            o.sumSalary += CalcSuxiaoDailySalary();
            o.sumGains += CalcSuxiaoDailyIncome();
        }
        o.popularity = Data.CompanyFame;
        o.remainderDays = FindPlayer()?.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo) ?? 0;
        return o;
    }
}
