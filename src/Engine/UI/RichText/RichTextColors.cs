/*
 * Turns the value of a color tag into a colour, or into null when it cannot. Values starting with
 * '#' go to Color32.ParseHex, the rest to a name table that ignores case. RichTextParser takes
 * null to mean the tag is not valid and leaves it in the text as typed.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Colour names a color tag accepts, with the usual web values.</summary>
internal static class RichTextColors
{
    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255),
        ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42),
        ["cyan"] = new(0, 255, 255),
        ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255),
        ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
        ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0),
        ["magenta"] = new(255, 0, 255),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0),
        ["pink"] = new(255, 192, 203),
        ["purple"] = new(128, 0, 128),
        ["red"] = new(255, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255),
        ["yellow"] = new(255, 255, 0),
    };

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a colour name, optionally in quotes; null when it is none of these.</summary>
    public static Color32? Parse(string value)
    {
        // Quotes come off after the outer spaces, so a space inside the quotes stays and makes the
        // name lookup fail.
        var v = value.Trim().Trim('"', '\'');
        if (v.StartsWith('#')) return Color32.ParseHex(v);
        return Named.TryGetValue(v, out var c) ? c : null;
    }
}
