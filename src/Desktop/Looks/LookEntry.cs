namespace Desktop.Looks;

/// <summary>One picture of the look table as written in JSON; every field may be left to the family or the
/// picture named by <see cref="like"/>.</summary>
/// <remarks>Colours are "#RRGGBB", "#RRGGBBAA" or a palette name. Sizes are pixels of the 1920 x 1080 layout and
/// scale with the window.</remarks>
public sealed class LookEntry
{
    /// <summary>Another picture id (or family prefix) whose fields this one starts from.</summary>
    public string? like;

    public LookShape? shape;

    /// <summary>Main colour of the shape.</summary>
    public string? fill;

    /// <summary>Colour of the title band (card), roof (building), hair (person) or centre line (road).</summary>
    public string? band;

    /// <summary>Colour of the border; none when absent.</summary>
    public string? border;

    /// <summary>Border width, 0-40 layout pixels.</summary>
    public float? borderWidth;

    /// <summary>Corner radius, 0-200 layout pixels (clamped to half the short side when drawn).</summary>
    public float? radius;

    /// <summary>A short sign drawn in the middle: one to four characters.</summary>
    public string? glyph;

    /// <summary>Colour of the glyph and of a caption.</summary>
    public string? ink;

    /// <summary>Glyph height as a fraction of the short side, 0.1-1.</summary>
    public float? glyphScale;

    /// <summary>A soft shadow under the shape.</summary>
    public bool? shadow;

    /// <summary>A fine pattern over a rect or rounded shape.</summary>
    public LookPattern? pattern;

    /// <summary>Height of the glyph's centre as a fraction of the shape, 0.1-0.9 (0.5 when absent); an icon
    /// whose button carries its caption below lifts its glyph.</summary>
    public float? glyphAt;

    /// <summary>Which part of a person a "wear" picture draws.</summary>
    public LookPart? part;

    /// <summary>The cut of a worn part or a vehicle (see <see cref="LookStyles"/>).</summary>
    public string? style;

    /// <summary>Where a person looks before its picture is turned or mirrored: right (the default), left, up or down.</summary>
    public LookFacing? facing;
}
