using Game.Player;

namespace Game.City;

/// <summary>The one garage the dealer and the parking spaces offer, the prices and the status notices of a car or a
/// space purchase.</summary>
public static class CarDealerTexts
{
    public const string GarageName = "锦程小区地下车库";
    public const int LicenseItemId = 104;
    public const double ParkingSpacePrice = 50000;

    /// <summary>The sale rate without an ad: the single-precision 0.2 widened, so a sale credits a fifth of the price
    /// plus less than 0.02, as the panel announces.</summary>
    public const double Rate20 = (double)0.2f;
    public const double AdRate = 0.5;

    public const string NeedLicense = "购买失败：需要先持有驾照。";
    public const string NoCarInSpace = "该车位当前没有停放车辆。";

    /// <summary>The notice of a car purchase that did not succeed.</summary>
    public static string CarStatus(PlayerInteractiveStatusIdent status) => status switch
    {
        PlayerInteractiveStatusIdent.MoneyNotEnough or PlayerInteractiveStatusIdent.MoneyBelowTenPercent => "购车失败：金钱不足。",
        PlayerInteractiveStatusIdent.BagHasFull => "购车失败：车辆栏位已满。",
        PlayerInteractiveStatusIdent.OutOfRange => "购车失败：车位或车辆数据异常。",
        _ => "购车失败。",
    };

    /// <summary>The notice of a space purchase that did not succeed.</summary>
    public static string SpaceStatus(PlayerInteractiveStatusIdent status) => status switch
    {
        PlayerInteractiveStatusIdent.MoneyNotEnough or PlayerInteractiveStatusIdent.MoneyBelowTenPercent => "金钱不足!",
        PlayerInteractiveStatusIdent.HasOwned => "该车位已购买。",
        PlayerInteractiveStatusIdent.OutOfRange => "车位数据异常。",
        _ => "购买失败。",
    };

    /// <summary>Speed gain in percent: (multiplier − 1) × 100 in single precision, rounded half to even.</summary>
    public static int SpeedGainPercent(float multiplier) => (int)MathF.Round((multiplier - 1f) * 100f, MidpointRounding.ToEven);

    /// <summary>A whole amount with thousands separators ("N0").</summary>
    public static string N0(double amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
