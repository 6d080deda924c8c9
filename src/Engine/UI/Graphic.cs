using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A visible UI element: an image or a text. Needs a <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint, 0-255 components.</summary>
    public Color32 color { get; set; } = Color32.White;

    private bool _raycastTarget = true;

    /// <summary>Whether pointer events can hit this element. Fully transparent elements are still hit, so an
    /// invisible image can block the pointer.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set => SetUi(ref _raycastTarget, value);
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas this element draws on (nearest in its parents).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The selectable whose hover and pressed states this graphic shows when it is not on the same object.</summary>
    internal Selectable? StateSource;

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        // Copied sources were remapped into the copy; one outside the template stays with the template's graphic.
        if (StateSource is not null && !ReferenceEquals(StateSource.transform.root, transform.root)) StateSource = null;
    }
}
