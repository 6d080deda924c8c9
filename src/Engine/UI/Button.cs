namespace Engine.UI;

/// <summary>A pressable element: a click (press and release over it) invokes <see cref="onClick"/>.</summary>
public sealed class Button : Selectable
{
    public UiEvent onClick { get; private set; } = new();

    /// <summary>Clicks the button as the pointer would; nothing happens when it is not interactable or not active.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnCloned(IReadOnlyDictionary<Core.EngineObject, Core.EngineObject> map) => onClick = onClick.CloneForCopy();
}
