using System.Globalization;
using System.Numerics;

namespace Game.Phone;

/// <summary>The taxi's fare by straight-line distance, in single precision as the meter counts it.</summary>
public static class TaxiFare
{
    /// <summary>World units the base fare covers.</summary>
    public const float BaseDistance = 20f;
    public const float BaseFare = 12f;

    /// <summary>World units a further yuan buys.</summary>
    public const float UnitsPerYuan = 10f;

    public const string FreePriceText = "<color=#18A404>价格：免费</color>";
    public const string PriceTextStart = "<color=#18A404>价格：</color>";

    /// <summary>12 up to 20 units, then a yuan per 10 units more; unrounded.</summary>
    public static float Fare(float distance) =>
        distance <= BaseDistance ? BaseFare : (distance - BaseDistance) / UnitsPerYuan + BaseFare;

    public static float Fare(Vector2 from, Vector2 to) => Fare(Vector2.Distance(from, to));

    /// <summary>The price line of the question: free, or the fare with one decimal.</summary>
    public static string PriceText(bool free, float fare) =>
        free ? FreePriceText : PriceTextStart + fare.ToString("#0.0", CultureInfo.InvariantCulture);
}
