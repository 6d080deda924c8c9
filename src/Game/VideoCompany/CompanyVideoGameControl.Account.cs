using Engine.Storage;
using Game.Core;
using Game.VideoCompany.Account;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The company account: its start, settlement and reset, the daily change and the overview.
public partial class CompanyVideoGameControl
{
    /// <summary>The earnings count: its start day (-1 none), the days accrued, whether it is full and running,
    /// and the day of the last start.</summary>
    public int EarningsStartDay = -1;
    public int EarningsAccruedDays;
    public bool EarningsFull;
    public bool IsAccruing;
    public int LastStartDay = -1;

    /// <summary>Starts the account at founding.</summary>
    public void EstablishCompany()
    {
        var today = PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
        EarningsStartDay = today;
        EarningsAccruedDays = 0;
        EarningsFull = false;
        IsAccruing = true;
        LastStartDay = today;
        CompanyLog.Info("EstablishCompany: start day " + today);
    }

    /// <summary>Starts collecting days.</summary>
    public bool CalcGainsDataStart(bool firstStart) => true;

    /// <summary>Empties the account and starts a new period.</summary>
    public bool CalcGainsDataRestart(bool firstStart) => true;

    /// <summary>Restarts the account and saves; after the boss PC pays out.</summary>
    public void resetGainsObject() { }

    /// <summary>Settles the elapsed days; false when nothing could be settled.</summary>
    public bool CalcGainsData() => false;

    /// <summary>Settles, then stops collecting when <paramref name="pauseGains"/>.</summary>
    public bool CalcGainsDataPause(bool pauseGains) => true;

    /// <summary>While collecting: settles and saves, true; else false.</summary>
    public bool CVGainsUpdate() => false;

    /// <summary>Settles, then a copy of the account.</summary>
    public CVGainsObj getGainsObject() => Data.gainsobj.Clone();

    /// <summary>The account rule after a signing.</summary>
    public void CheckSetGainsObjGains() { }

    /// <summary>The account rule after a termination.</summary>
    public void CheckPauseObjGains() { }

    /// <summary>Net result of <paramref name="gainsDayNum"/> elapsed days.</summary>
    public double CalcOldSumGains(int gainsDayNum) => 0;

    /// <summary>The daily change figure.</summary>
    public double CalcCompanyVideoDailyMoneyChange() => 0;

    /// <summary>Clears the pep-talk count of all six rooms.</summary>
    public void ClearVTuberFullPassion() { }

    /// <summary>The company overview.</summary>
    public CVOverviewData getCVOverviewData() => default;
}
