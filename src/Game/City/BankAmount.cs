using System.Globalization;

namespace Game.City;

/// <summary>How the bank reads the amount typed into its amount panel.</summary>
public static class BankAmount
{
    public enum Kind
    {
        /// <summary>Nothing typed: the amount stays as it was.</summary>
        Empty,
        /// <summary>A plain decimal number above 0 and at most <see cref="MaxAmount"/>.</summary>
        Amount,
        /// <summary>A number, but 0 or below.</summary>
        NotPositive,
        /// <summary>A number above <see cref="MaxAmount"/>.</summary>
        TooLarge,
        /// <summary>Not a plain decimal number: letters, "NaN", "Infinity", exponents, group separators.</summary>
        Malformed,
    }

    /// <summary>The largest amount the bank takes: above it money no longer keeps its cents in a double, and no
    /// wallet or account of the game comes near it.</summary>
    public const double MaxAmount = 1e13;

    private const NumberStyles Plain = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>Reads <paramref name="text"/>: only digits with an optional sign and decimal point count, so
    /// nothing typed can make the amount NaN, infinite or huge.</summary>
    public static (Kind Kind, double Value) Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return (Kind.Empty, 0);
        // decimal has no NaN, no infinities and no exponent under these styles; it refuses what it cannot hold.
        if (!decimal.TryParse(text, Plain, CultureInfo.InvariantCulture, out var d))
        {
            // Digits beyond what decimal holds are a number still, only far too large.
            var digits = double.TryParse(text, Plain, CultureInfo.InvariantCulture, out var big) && double.IsFinite(big);
            return digits ? (big > 0 ? Kind.TooLarge : Kind.NotPositive, 0) : (Kind.Malformed, 0);
        }
        var value = (double)d;
        if (value <= 0) return (Kind.NotPositive, value);
        if (value > MaxAmount) return (Kind.TooLarge, value);
        return (Kind.Amount, value);
    }
}
