using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A visible UI element: an image or a text. Needs a <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint, 0-255 components.</summary>
    public Color32 color { get; set; } = Color32.White;

    /// <summary>Whether pointer events can hit this element.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas this element draws on (nearest in its parents).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}
