using Engine.Core;

namespace Engine.UI;

/// <summary>A pressable element: a click (press and release over it) invokes <see cref="onClick"/>; so does Enter
/// or Space while it has the focus.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    /// <summary>Clicks the button as the pointer would; nothing happens when it is not interactable or not active.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke(this, "onClick");
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    protected override void OnSubmit() => Press();

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map) => onClick = onClick.CloneForCopy(map);
}
