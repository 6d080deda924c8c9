using Engine.Rendering;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>A picture from the look table (or a plain rectangle when none), optionally partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Picture id in the look table; null draws a plain rectangle of the colour.</summary>
    public string? sprite { get; set; }

    /// <summary>A picture made by code, drawn in place of <see cref="sprite"/> while set and not released.</summary>
    public PixelTexture? texture { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    private float _fillAmount = 1f;

    /// <summary>0-1; NaN counts as 0.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the right (horizontal) or top (vertical) instead.</summary>
    public bool fillFromEnd { get; set; }
}
