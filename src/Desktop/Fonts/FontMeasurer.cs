using Engine.Rendering;

namespace Desktop.Fonts;

/// <summary>Lets the engine lay text out with the fonts the window draws with.</summary>
public sealed class FontMeasurer(HostFonts fonts) : ITextMeasurer
{
    public System.Numerics.Vector2 Measure(string text, float fontSize, bool bold)
    {
        var size = fonts.Measure(text, fontSize, bold);
        return new System.Numerics.Vector2(size.X, size.Y);
    }

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize);
}
