using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the element's children to its rectangle, like <see cref="RectMask2D"/>; the element's own
/// graphic shows only when <see cref="showMaskGraphic"/> is set.</summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic { get; set; } = true;
}
