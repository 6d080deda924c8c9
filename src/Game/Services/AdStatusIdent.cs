namespace Game.Services;

/// <summary>The answer to a rewarded-video request.</summary>
public enum AdStatusIdent
{
    No = 0,
    /// <summary>A video will play; the reward follows when it reports.</summary>
    Ok = 1,
    Failed = 2,
    /// <summary>Ads are switched off for this placement.</summary>
    NoId = 3,
    IntervalIsTooShort = 4,
    /// <summary>A voucher is in use: no video plays and the caller grants at once.</summary>
    UsedAdReplacementVoucher = 5,
    End = 6,
}
