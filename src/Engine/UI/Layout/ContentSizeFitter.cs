using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its element to the element's own preferred or minimum size (from its text or layout group),
/// each frame before the layout of its children.</summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? horizontalFit : verticalFit;
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(rt.rect.Size(axis) - size) > 0.001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
