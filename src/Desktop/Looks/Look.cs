using Microsoft.Xna.Framework;

namespace Desktop.Looks;

/// <summary>A picture's look with every field decided; colours are straight (not premultiplied).</summary>
public sealed record Look(
    LookShape Shape,
    Color Fill,
    Color Band,
    Color? Border,
    float BorderWidth,
    float Radius,
    string? Glyph,
    Color Ink,
    float GlyphScale,
    bool Shadow,
    LookFacing Facing = LookFacing.Right,
    LookPattern Pattern = LookPattern.None,
    float GlyphAt = 0.5f,
    LookPart Part = LookPart.None,
    string? Style = null);
