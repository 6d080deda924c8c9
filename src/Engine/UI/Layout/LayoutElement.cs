using Engine.Core;

namespace Engine.UI;

/// <summary>Overrides the sizes a layout group or fitter reads for this element. A negative value (the default)
/// means "not set": the size then comes from the element's text or layout group.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The element is left out of its parent's layout group entirely.</summary>
    public bool ignoreLayout { get; set; }

    public float minWidth { get; set; } = -1;
    public float minHeight { get; set; } = -1;
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;

    /// <summary>Share of the space left over once every element has its preferred size.</summary>
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
}
