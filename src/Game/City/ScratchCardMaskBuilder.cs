using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.City;

/// <summary>Marks the coating pixels that lie over the prize text: one box per glyph of the laid-out text, shrunk
/// to the middle 55 percent of the glyph, carried into the scratch image's pixels.</summary>
public static class ScratchCardMaskBuilder
{
    /// <summary>Share of a glyph box's width and height kept on each side of its centre.</summary>
    public const float GlyphShrink = 0.275f;

    // The measurer the last layout was read with.
    private static ITextMeasurer? _measurer;

    public static (bool[] textMask, int textMaskPixelCount) Build(Text? prizeText, RectTransform? scratchImage,
        int textureWidth, int textureHeight)
    {
        var mask = new bool[textureWidth * textureHeight];
        var count = 0;
        if (prizeText is null || scratchImage is null || string.IsNullOrEmpty(prizeText.text)) return (mask, count);
        var quads = GlyphQuads(prizeText);
        if (quads.Count < 4) return (mask, count);
        var image = scratchImage.rect;
        if (image.width <= 0 || image.height <= 0) return (mask, count);
        Matrix3x2.Invert(scratchImage.LocalToCanvas, out var toImage);
        var textToImage = prizeText.rectTransform.LocalToCanvas * toImage;
        // The last quad of the list is never read, as the card has always built its mask.
        for (var i = 0; i < quads.Count - 4; i += 4)
        {
            var min = Vector2.Min(Vector2.Min(quads[i], quads[i + 1]), Vector2.Min(quads[i + 2], quads[i + 3]));
            var max = Vector2.Max(Vector2.Max(quads[i], quads[i + 1]), Vector2.Max(quads[i + 2], quads[i + 3]));
            var size = max - min;
            if (size.X <= 0 || size.Y <= 0) continue;
            var centre = (min + max) / 2;
            var a = Vector2.Transform(centre - size * GlyphShrink, textToImage);
            var b = Vector2.Transform(centre + size * GlyphShrink, textToImage);
            var (c0, r0) = Pixel(a, image, textureWidth, textureHeight);
            var (c1, r1) = Pixel(b, image, textureWidth, textureHeight);
            for (var y = Math.Min(r0, r1); y <= Math.Max(r0, r1); y++)
            for (var x = Math.Min(c0, c1); x <= Math.Max(c0, c1); x++)
            {
                if (x < 0 || y < 0 || x >= textureWidth || y >= textureHeight) continue;
                var k = x + y * textureWidth;
                if (mask[k]) continue;
                mask[k] = true;
                count++;
            }
        }
        return (mask, count);
    }

    private static (int Column, int Row) Pixel(Vector2 local, RectF image, int width, int height)
    {
        var u = Math.Clamp((local.X - image.x) / image.width, 0f, 1f);
        var v = Math.Clamp((local.Y - image.y) / image.height, 0f, 1f);
        return ((int)MathF.Round(u * width, MidpointRounding.ToEven), (int)MathF.Round(v * height, MidpointRounding.ToEven));
    }

    /// <summary>Four corners per visible glyph, in the text's own space (canvas units about its pivot, y up), in the
    /// order of the text.</summary>
    public static List<Vector2> GlyphQuads(Text text)
    {
        var layout = text.GetLayout();
        var quads = new List<Vector2>();
        var ppu = layout.pixelsPerUnit;
        if (ppu <= 0) return quads;
        _measurer = EngineContext.Current.TextMeasurer;
        var r = text.rectTransform.rect;
        Vector2 Local(float px, float py) => new(r.x + px / ppu, r.yMax - py / ppu);
        foreach (var line in layout.lines)
        foreach (var run in line.runs)
        {
            var x = run.x;
            for (var i = 0; i < run.text.Length; i++)
            {
                var glyph = char.IsSurrogatePair(run.text, i) ? run.text.Substring(i++, 2) : run.text[i].ToString();
                var w = _measurer.Measure(glyph, run.fontSize, run.bold).X;
                if (!string.IsNullOrWhiteSpace(glyph) && w > 0)
                {
                    quads.Add(Local(x, run.y));
                    quads.Add(Local(x + w, run.y));
                    quads.Add(Local(x + w, run.y + run.height));
                    quads.Add(Local(x, run.y + run.height));
                }
                x += w;
            }
        }
        return quads;
    }
}
