/*
 * Reads colour texts, giving null for one it cannot read; Parse swaps a palette name for its value
 * once, then Hex decodes the digits.
 */
using Microsoft.Xna.Framework;

namespace Desktop.Looks;

/// <summary>Colour texts of the look table: "#RRGGBB", "#RRGGBBAA" or a palette name.</summary>
public static class LookColors
{
    public static Color? Parse(string text, IReadOnlyDictionary<string, string> palette)
    {
        if (!text.StartsWith('#') && palette.TryGetValue(text, out var named))
            text = named;
        return Hex(text);
    }

    public static Color? Hex(string text)
    {
        // The length and digit tests come first so Substring and Convert.ToInt32 below cannot
        // throw.
        if (!text.StartsWith('#') || text.Length is not (7 or 9) || !text[1..].All(Uri.IsHexDigit))
            return null;
        int P(int i) => Convert.ToInt32(text.Substring(i, 2), 16);
        return new Color(P(1), P(3), P(5), text.Length == 9 ? P(7) : 255);
    }
}
