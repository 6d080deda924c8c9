using Desktop.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Desktop.Fonts;

/// <summary>The host's one text face: a Latin font first, then a CJK font for what the Latin one lacks.</summary>
/// <remarks>Measuring needs no graphics device, so a headless run lays text out exactly as the window does.
/// Bold is drawn twice with a small shift and italic is slanted, since system CJK fonts rarely come in styles.</remarks>
public sealed class HostFonts : IDisposable
{
    private const float ItalicSlant = 0.2f;

    private readonly FontSystem _system;

    private HostFonts(FontSystem system, IReadOnlyList<string> sources)
    {
        _system = system;
        Sources = sources;
    }

    /// <summary>Files in the order FontStashSharp tries them for each character.</summary>
    public IReadOnlyList<string> Sources { get; }

    /// <summary>Builds the face from the first candidates FontStashSharp accepts; null when no CJK font works.</summary>
    public static HostFonts? Create(FontLocator locator, string? setting, Action<string> warn)
    {
        var latin = locator.LatinCandidates().FirstOrDefault(f => Accepted(f, FontLocator.LatinProbe));
        foreach (var cjk in locator.CjkCandidates(setting))
        {
            if (!Accepted(cjk, FontLocator.CjkProbe))
            {
                warn($"font '{cjk.Source}' could not be opened; trying the next one");
                continue;
            }
            if (latin is null && !FontCoverage.Covers(cjk.Data, FontLocator.LatinProbe))
                warn("no Latin font found (install fonts-dejavu-core); Latin letters may be missing");
            return new HostFonts(Build(latin, cjk), latin is null ? [cjk.Source] : [latin.Source, cjk.Source]);
        }
        return null;
    }

    /// <summary>Distance between the baselines of two lines, in pixels.</summary>
    public float LineHeight(float size) => Font(size).LineHeight;

    /// <summary>Advance width and line height of one line of <paramref name="text"/>, in pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        var font = Font(size);
        var width = text.Length == 0 ? 0 : font.MeasureString(text).X;
        return new Vector2(width + (bold && width > 0 ? BoldShift(size) : 0), font.LineHeight);
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/>; colour is straight (not premultiplied).</summary>
    public void Draw(QuadBatch batch, string text, Vector2 position, float size, Color color,
        bool bold = false, bool italic = false, bool underline = false)
    {
        if (text.Length == 0 || color.A == 0)
            return;
        var font = Font(size);
        var premultiplied = color.A == 255 ? color : Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        var style = underline ? TextStyle.Underline : TextStyle.None;
        batch.Slant = italic ? ItalicSlant : 0;
        batch.SlantBaseline = position.Y + font.LineHeight * 0.8f;
        font.DrawText(batch, text, position, premultiplied, textStyle: style);
        if (bold)
            font.DrawText(batch, text, position + new Vector2(BoldShift(size), 0), premultiplied);
        batch.Slant = 0;
    }

    public void Dispose() => _system.Dispose();

    private static float BoldShift(float size) => MathF.Max(1, MathF.Round(size / 28));

    // Sizes come from scaled layouts; whole pixels keep the glyph atlas from filling with near-identical sizes.
    private SpriteFontBase Font(float size) => _system.GetFont(Math.Clamp(MathF.Round(size), 4, 400));

    private static bool Accepted(FontFile font, string probe)
    {
        try
        {
            using var system = new FontSystem();
            system.AddFont(font.Data);
            return system.GetFont(16).MeasureString(probe).X > 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;   // FontStashSharp throws plain exceptions for fonts it cannot parse
        }
    }

    private static FontSystem Build(FontFile? latin, FontFile cjk)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        if (latin is not null)
            system.AddFont(latin.Data);
        system.AddFont(cjk.Data);
        return system;
    }
}
