using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measures text for layout; the host answers with its real font, headless worlds with an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at the font size (pixels).</summary>
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>Distance in pixels between two baselines at the font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>A font-free estimate: a CJK character is one font size wide, other characters about half.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var w = 0f;
        foreach (var ch in text) w += ch >= 0x2E80 ? fontSize : ch == ' ' ? fontSize * 0.3f : fontSize * 0.55f;
        return new Vector2(w * (bold ? 1.05f : 1f), fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
