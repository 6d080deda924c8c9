namespace Engine.Rendering;

/// <summary>A colour with 0-255 components.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>Makes a colour from 0-255 values, clamping each into range (NaN counts as 0).</summary>
    public static Color32 FromRgba(float r, float g, float b, float a = 255f) => new(C(r), C(g), C(b), C(a));

    private static byte C(float v) => float.IsNaN(v) ? (byte)0 : (byte)Math.Clamp(MathF.Round(v), 0, 255);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; null when the text is not such a colour.</summary>
    public static Color32? ParseHex(string text)
    {
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length is not (6 or 8) || !s.All(Uri.IsHexDigit)) return null;
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return new Color32(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    public Color32 WithAlpha(byte alpha) => this with { a = alpha };

    /// <summary>Component-wise product (tinting).</summary>
    public Color32 Multiply(Color32 o) => new((byte)(r * o.r / 255), (byte)(g * o.g / 255), (byte)(b * o.b / 255), (byte)(a * o.a / 255));

    public string ToHex() => a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
}
