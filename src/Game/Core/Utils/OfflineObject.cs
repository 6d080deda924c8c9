using Engine.Storage;

namespace Game.Core;

/// <summary>An offline-earnings record: earnings per begun clock hour, also while the game is closed, up to
/// <see cref="maxOfflineTime"/> hours before collection. Saved as <see cref="name"/> + "_JsonPath.json".</summary>
/// <remarks>Date-times are ISO 8601 round-trip texts of the local time with its offset.</remarks>
public class OfflineObject : IFillMissing
{
    public string name = "";

    /// <summary>Full path of the file; replaced by this device's path at every load.</summary>
    public string jsonPath = "";

    public bool startAccruing;

    /// <summary>Earnings of earlier periods not yet collected.</summary>
    public double offlineOldSumGains;

    /// <summary>Hours of those earlier periods.</summary>
    public double offlineOldCumulativeTime;

    /// <summary>Earnings per hour of the current period.</summary>
    public double offlineGains;

    /// <summary>Collectable earnings (old plus current), as of the last update.</summary>
    public double offlineSumGains;

    /// <summary>Zeroed on creation and reset; nothing reads it.</summary>
    public double maxOfflineGains;

    /// <summary>When the record was made.</summary>
    public string offlineStartTime = "";

    /// <summary>Start of the current period: a whole hour once accrual started or the rate was set.</summary>
    public string offlineCurrStartTime = "";

    /// <summary>Accrued hours (old plus current), as of the last update.</summary>
    public double offlineCumulativeTime;

    /// <summary>The most hours that can accrue before collection.</summary>
    public double maxOfflineTime = Utils.OfflineDefaultMaxTime;

    /// <summary>Texts written as null become empty (the date-times are then repaired at load); amounts that are
    /// no finite number become the first-game values, so no sum shown at the desk reads "NaN"; negative hours
    /// become 0.</summary>
    public void FillMissing()
    {
        name ??= "";
        jsonPath ??= "";
        offlineStartTime ??= "";
        offlineCurrStartTime ??= "";
        Finite(ref offlineOldSumGains, 0);
        Finite(ref offlineOldCumulativeTime, 0);
        Finite(ref offlineGains, 0);
        Finite(ref offlineSumGains, 0);
        Finite(ref maxOfflineGains, 0);
        Finite(ref offlineCumulativeTime, 0);
        Finite(ref maxOfflineTime, Utils.OfflineDefaultMaxTime);
        // Hours are never negative: a negative count would lift the cap on the hours that can accrue.
        var file = name + Utils.OfflineFileSuffix;
        maxOfflineTime = Ranges.Clamp(file, nameof(maxOfflineTime), maxOfflineTime, 0, double.MaxValue, Utils.OfflineDefaultMaxTime);
        offlineOldCumulativeTime = Ranges.Clamp(file, nameof(offlineOldCumulativeTime), offlineOldCumulativeTime, 0, double.MaxValue, 0);
        offlineCumulativeTime = Ranges.Clamp(file, nameof(offlineCumulativeTime), offlineCumulativeTime, 0, double.MaxValue, 0);
    }

    private static void Finite(ref double value, double firstGame)
    {
        if (!double.IsFinite(value)) value = firstGame;
    }
}
