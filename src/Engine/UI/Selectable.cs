using Engine.Core;

namespace Engine.UI;

/// <summary>A UI element the pointer can press: tracks hover and pressed states and whether it is interactable.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable { get; set; } = true;

    /// <summary>The graphic whose look follows the state (usually the element's own image).</summary>
    public Graphic? targetGraphic { get; set; }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>True when this element and every enclosing <see cref="CanvasGroup"/> let it be used.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();
}
