using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Engine.Core;

namespace Game.Core;

public static partial class Utils
{
    /// <summary>File name suffix of offline-earnings records.</summary>
    public const string OfflineFileSuffix = "_JsonPath.json";

    /// <summary>Hours a new record may accrue before collection.</summary>
    public const double OfflineDefaultMaxTime = 6;

    private static readonly Logger OfflineLog = Log.For("offline");
    private static readonly PerWorld<Func<DateTime>> _clock = new();

    /// <summary>The device clock, one per world: the local time of the device unless set. The only place the game
    /// reads the device's time (offline earnings, cloud-save intervals, day stamps); tests set it to step the clock,
    /// null restores the device clock.</summary>
    [AllowNull]
    public static Func<DateTime> Clock
    {
        get => _clock.Value ?? DeviceClock;
        set => _clock.Value = value;
    }

    // The one read of the device's local time; everything else goes through Clock so tests can step it.
#pragma warning disable RS0030
    private static DateTime DeviceClock() => DateTime.Now;
#pragma warning restore RS0030

    /// <summary>The record named <paramref name="oObjName"/>, loaded, or made and saved when it has no file.</summary>
    /// <exception cref="ArgumentException">The name is no plain file name (see <see cref="IsSafeSaveName"/>).</exception>
    public static OfflineObject OfflineGainsInit(string oObjName)
    {
        var path = JsonGetSavePath(CheckSaveName(oObjName) + OfflineFileSuffix);
        OfflineLog.Info("OfflineGainsInit path: " + path);
        var notRead = false;
        var oObj = JsonDataObjInit<OfflineObject>(path, ref notRead);
        if (notRead)
        {
            var now = LocalNow();
            OfflineLog.Info("DateTime.Now: " + TimeText(now));
            oObj.offlineCumulativeTime = 0;
            oObj.startAccruing = false;
            oObj.offlineSumGains = 0;
            oObj.maxOfflineGains = 0;
            oObj.name = oObjName;
            oObj.jsonPath = path;
            oObj.offlineStartTime = TimeText(now);
            oObj.offlineCurrStartTime = TimeText(now);
            oObj.maxOfflineTime = OfflineDefaultMaxTime;
            JsonSaveData(path, oObj);
        }
        else
        {
            oObj.jsonPath = path;
            if (oObj.name.Length == 0) oObj.name = oObjName;
            if (NormaliseTimes(oObj)) JsonSaveData(path, oObj);
        }
        OfflineLog.Info("OfflineGainsInit offlineStartTime: " + oObj.offlineStartTime);
        OfflineLog.Info("OfflineGainsInit offlineCurrStartTime: " + oObj.offlineCurrStartTime);
        return oObj;
    }

    public static bool OfflineIsAccruing(OfflineObject oObj) => oObj.startAccruing;

    /// <summary>Starts a new accrual period at the current hour's start with nothing accrued; saves.</summary>
    public static void OfflineStartAccruing(OfflineObject oObj)
    {
        oObj.offlineOldSumGains = 0;
        oObj.offlineOldCumulativeTime = 0;
        oObj.offlineCurrStartTime = TimeText(HourStart(LocalNow()));
        oObj.startAccruing = true;
        SaveOffline(oObj);
    }

    /// <summary>Stops accruing and clears the totals; not saved.</summary>
    public static void OfflineReset(OfflineObject oObj)
    {
        oObj.offlineCumulativeTime = 0;
        oObj.startAccruing = false;
        oObj.offlineSumGains = 0;
        oObj.maxOfflineGains = 0;
    }

    /// <summary>Reset, then start accruing again (saves): used after paying out.</summary>
    public static void OfflineRestart(OfflineObject oObj)
    {
        OfflineReset(oObj);
        OfflineStartAccruing(oObj);
    }

    /// <summary>Brings the totals up to now; false (and nothing changed) when the record does not accrue.</summary>
    public static bool OfflineDataUpdate(OfflineObject oObj)
    {
        if (!oObj.startAccruing)
        {
            OfflineLog.Info("OfflineDataUpdate - \"oObj.startAccruing == false\"");
            return false;
        }
        var duration = OfflineCalcCurTimeDuration(oObj);
        var curGains = CurSumGains(oObj, duration);
        OfflineLog.Info("OfflineDataUpdate - oObj.offlineOldSumGains: " + Num(oObj.offlineOldSumGains));
        OfflineLog.Info("OfflineDataUpdate - curGains: " + Num(curGains));
        oObj.offlineSumGains = oObj.offlineOldSumGains + (duration > 0 ? curGains : 0);
        oObj.offlineCumulativeTime = oObj.offlineOldCumulativeTime + (duration > 0 ? duration : 0);
        OfflineLog.Info("OfflineDataUpdate - oObj.offlineCumulativeTime: " + Num(oObj.offlineCumulativeTime));
        SaveOffline(oObj);
        return true;
    }

    /// <summary>Closes the current period at the old rate, then starts a new one at the current hour with
    /// <paramref name="gains"/> per hour; saves. Whether the record accrues is not changed.</summary>
    public static void OfflineSetGains(OfflineObject oObj, double gains)
    {
        if (!double.IsFinite(gains))
        {
            OfflineLog.Warn($"{oObj.name}: hourly gain {Num(gains)} refused");
            return;
        }
        OfflineCalcOldSumData(oObj);
        oObj.offlineGains = gains;
        oObj.offlineCurrStartTime = TimeText(HourStart(LocalNow()));
        SaveOffline(oObj);
    }

    /// <summary>Sets the most hours that can accrue and saves; a value that is no finite number is refused.</summary>
    public static void OfflineSetMaxOfflineTime(OfflineObject oObj, double maxOfflineTime)
    {
        if (!double.IsFinite(maxOfflineTime))
        {
            OfflineLog.Warn($"{oObj.name}: maximum of {Num(maxOfflineTime)} hours refused");
            return;
        }
        oObj.maxOfflineTime = maxOfflineTime;
        SaveOffline(oObj);
    }

    /// <summary>Whole hours begun since the period's hour start, at most what the cap leaves; −0.1 when the old
    /// hours already reached the cap. Negative when the device clock went back.</summary>
    internal static double OfflineCalcCurTimeDuration(OfflineObject oObj)
    {
        if (oObj.offlineOldCumulativeTime >= oObj.maxOfflineTime) return -0.1;
        var cSTime = HourStart(PeriodStart(oObj));
        var hours = Math.Floor((HourStart(LocalNow()).ToUniversalTime() - cSTime.ToUniversalTime()).TotalHours);
        OfflineLog.Info("OfflineCalcCurTimeDuration - cSTime: " + TimeText(cSTime));
        OfflineLog.Info("OfflineCalcCurTimeDuration - cumulativeTime: " + Num(hours));
        return Math.Min(hours, oObj.maxOfflineTime - oObj.offlineOldCumulativeTime);
    }

    /// <summary>The current period's earnings; −0.1 when it has no hours.</summary>
    internal static double OfflineCalcCurSumGains(OfflineObject oObj) => CurSumGains(oObj, OfflineCalcCurTimeDuration(oObj));

    /// <summary>Adds the current period's earnings and hours to the old sums.</summary>
    internal static void OfflineCalcOldSumData(OfflineObject oObj)
    {
        var duration = OfflineCalcCurTimeDuration(oObj);
        if (duration <= 0)
        {
            OfflineLog.Info("cumulativeTime <= 0");
            return;
        }
        oObj.offlineOldSumGains += CurSumGains(oObj, duration);
        oObj.offlineOldCumulativeTime += duration;
        OfflineLog.Info("OfflineCalcOldSumData - oObj.offlineOldSumGains: " + Num(oObj.offlineOldSumGains));
        OfflineLog.Info("OfflineCalcOldSumData - oObj.offlineOldCumulativeTime: " + Num(oObj.offlineOldCumulativeTime));
    }

    private static double CurSumGains(OfflineObject oObj, double duration)
    {
        if (duration <= 0)
        {
            OfflineLog.Info("OfflineCalcCurSumGains - t <= 0");
            return -0.1;
        }
        return duration * oObj.offlineGains;
    }

    /// <summary>The period start. A text that is no date-time counts as no start: the period starts again at the
    /// current hour (accruing) or now (not yet accruing), so the banked sums and the accrual are kept.</summary>
    private static DateTime PeriodStart(OfflineObject oObj)
    {
        if (TryReadTime(oObj.offlineCurrStartTime, out var start)) return start;
        RepairPeriodStart(oObj);
        SaveOffline(oObj);
        return HourStart(LocalNow());
    }

    private static void RepairPeriodStart(OfflineObject oObj)
    {
        var now = LocalNow();
        var fresh = TimeText(oObj.startAccruing ? HourStart(now) : now);
        OfflineLog.Warn($"{oObj.name}: period start \"{oObj.offlineCurrStartTime}\" is no date-time; the period starts again at {fresh}");
        oObj.offlineCurrStartTime = fresh;
    }

    /// <summary>Rewrites both date-times as round-trip texts (older files used the device's own format) and
    /// repairs texts that are no date-time; true when anything changed.</summary>
    private static bool NormaliseTimes(OfflineObject oObj)
    {
        var changed = false;
        if (TryReadTime(oObj.offlineStartTime, out var made))
        {
            changed |= Rewrite(ref oObj.offlineStartTime, TimeText(made));
        }
        else
        {
            OfflineLog.Warn($"{oObj.name}: creation time \"{oObj.offlineStartTime}\" is no date-time; set to now");
            changed |= Rewrite(ref oObj.offlineStartTime, TimeText(LocalNow()));
        }
        if (TryReadTime(oObj.offlineCurrStartTime, out var start))
        {
            changed |= Rewrite(ref oObj.offlineCurrStartTime, TimeText(start));
        }
        else
        {
            RepairPeriodStart(oObj);
            changed = true;
        }
        return changed;
    }

    private static bool Rewrite(ref string field, string text)
    {
        if (field == text) return false;
        field = text;
        return true;
    }

    private static void SaveOffline(OfflineObject oObj)
    {
        var path = oObj.jsonPath.Length > 0 ? oObj.jsonPath : JsonGetSavePath(oObj.name + OfflineFileSuffix);
        JsonSaveData(path, oObj);
    }

    /// <summary>Now on the device clock, as a local time.</summary>
    internal static DateTime LocalNow() => AsLocal(Clock());

    private static DateTime AsLocal(DateTime t) => t.Kind switch
    {
        DateTimeKind.Utc => t.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Local),
        _ => t,
    };

    private static DateTime HourStart(DateTime local) => new(local.Year, local.Month, local.Day, local.Hour, 0, 0, DateTimeKind.Local);

    /// <summary>The round-trip text of a local time, with its offset.</summary>
    internal static string TimeText(DateTime t) => AsLocal(t).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a round-trip text, else leniently an older text in the invariant, then the current
    /// culture's format (taken as local time).</summary>
    internal static bool TryReadTime(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out t)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out t))
        {
            local = AsLocal(t);
            return true;
        }
        return false;
    }

    private static string Num(double v) => v.ToString(CultureInfo.InvariantCulture);
}
