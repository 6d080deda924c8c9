using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch of text with one style, as the rich-text tags give it.</summary>
/// <param name="text">The characters; may contain line breaks ('\n').</param>
/// <param name="color">Colour from a color tag, or null for the label's own colour.</param>
/// <param name="size">Font size in canvas units from a size tag, or null for the label's size.</param>
/// <param name="align">Alignment from an align tag, or null for the label's alignment.</param>
public readonly record struct TextRun(string text, Color32? color = null, float? size = null, bool bold = false,
    bool italic = false, bool underline = false, TextAlign? align = null)
{
    /// <summary>True when the two runs differ in nothing but their text.</summary>
    public bool SameStyle(in TextRun o) =>
        color == o.color && size == o.size && bold == o.bold && italic == o.italic && underline == o.underline && align == o.align;
}
