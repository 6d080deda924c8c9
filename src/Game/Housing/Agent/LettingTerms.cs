namespace Game.Housing.Agent;

/// <summary>The arithmetic of letting a flat: the rent and term chosen on the two sliders, the chance of finding a
/// tenant, the agent's fee, the penalty of cancelling and the price of selling or subletting.</summary>
/// <remarks>Kept in the precision the game has always shown: the factors 0.002 and 0.8 are single-precision values
/// widened to double, the chance, fee and penalty are worked out in single precision.</remarks>
public static class LettingTerms
{
    /// <summary>The lowest slider values in use: the cheapest rent and the shortest term.</summary>
    public const float MinPriceSliderValue = 0.25f;
    public const float MinDaysSliderValue = 0.05f;

    /// <summary>A search with the bonus of an advert adds this many percent to the chance.</summary>
    public const int RateBonus = 20;

    /// <summary>Days of rent the agent's fee and the cancellation penalty cost.</summary>
    public const int FeeDays = 2;
    public const int PenaltyDays = 10;

    private const double RentFactor = 0.002f;
    private const double SaleFactor = 0.8f;

    /// <summary>The slider value in use for the rent: at least <see cref="MinPriceSliderValue"/> (NaN counts as the floor).</summary>
    public static float PriceValue(float value) => value >= MinPriceSliderValue ? Math.Min(value, 1f) : MinPriceSliderValue;

    /// <summary>The slider value in use for the term: at least <see cref="MinDaysSliderValue"/>.</summary>
    public static float DaysValue(float value) => value >= MinDaysSliderValue ? Math.Min(value, 1f) : MinDaysSliderValue;

    /// <summary>Rent per day: the flat's price times the slider value times 0.002, rounded up (326 for a 650,000 flat
    /// at the floor, not 325).</summary>
    public static int Rent(double moneyChanged, float priceValue) =>
        (int)Math.Ceiling(Math.Abs(moneyChanged * PriceValue(priceValue) * RentFactor));

    /// <summary>The term in days: whole twentieths of the slider times 30 (30 to 600).</summary>
    public static int Days(float daysValue) => Math.Abs((int)(DaysValue(daysValue) * 20f) * 30);

    /// <summary>The chance of a search in percent: 80 at the cheapest, shortest letting, 0 at the top of either slider.</summary>
    public static float SuccessRate(float priceValue, float daysValue) =>
        (1f - PriceValue(priceValue)) / 0.75f * (1f - DaysValue(daysValue)) / 0.95f * 80f;

    /// <summary>Whole payments of rent a fee or penalty of <paramref name="days"/> days counts; a payment turn below 1
    /// counts as 1, so a setting of 0 never divides by zero.</summary>
    private static int DaysOfRent(int rentPerDay, int turn, int days) => (int)(rentPerDay / (float)Math.Max(1, turn) * days);

    /// <summary>The agent's fee for signing: two days of rent (652 for 326 a day).</summary>
    public static int Fee(int rentPerDay, int turn) => DaysOfRent(rentPerDay, turn, FeeDays);

    /// <summary>The penalty for cancelling a letting: ten days of rent (3,260 for 326 a day).</summary>
    public static int Penalty(int rentPerDay, int turn) => DaysOfRent(rentPerDay, turn, PenaltyDays);

    /// <summary>What selling a flat or subletting a rented room for its remaining days pays: 80 % of the price, for a
    /// room only the share of its lease left (in 30-day periods).</summary>
    public static double SalePrice(int shelterId, double moneyChanged, int days) =>
        shelterId is >= 1 and <= 3
            ? Math.Abs(moneyChanged) * SaleFactor * (days / 30f)
            : Math.Abs(moneyChanged) * SaleFactor;

    /// <summary>"转租" for a rented room, "卖出" for anything else.</summary>
    public static string SaleWord(int shelterId) => shelterId is >= 1 and <= 3 ? "转租" : "卖出";
}
