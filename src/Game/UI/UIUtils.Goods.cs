using System.Globalization;

namespace Game.UI;

// The number patterns of captions and prices, always with the invariant culture: money with two decimals,
// food and style prices with one, goods-button prices as whole numbers (nothing at all for 0).
public static partial class UIUtils
{
    /// <summary>Money and amounts: "#0.00" (12.5 reads "12.50").</summary>
    public static string MoneyStr(double money) => money.ToString("#0.00", CultureInfo.InvariantCulture);

    /// <summary>Food and style prices: "#0.0" (36.8 reads "36.8", 22 reads "22.0").</summary>
    public static string PriceOneDecimalStr(double price) => price.ToString("#0.0", CultureInfo.InvariantCulture);

    /// <summary>Goods-button prices: "#" (2500 reads "2500", 0 reads "").</summary>
    public static string PriceWholeStr(double price) => price.ToString("#", CultureInfo.InvariantCulture);
}
