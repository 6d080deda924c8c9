using Engine.Core;

namespace Engine.UI;

/// <summary>The scene's handle on UI input. The world's UI system routes the pointer and keyboard whether or not
/// an event system exists; this component gives scene code the usual way to ask about it.</summary>
/// <remarks>The most recently enabled event system of the world is <see cref="current"/>.</remarks>
public sealed class EventSystem : Component
{
    private static readonly PerWorld<EventSystem> Current = new();

    /// <summary>The world's active event system, or null when the scene has none.</summary>
    public static EventSystem? current => Current.Value is { isActiveAndEnabled: true } e ? e : null;

    /// <summary>The object of the element with the keyboard focus, or null.</summary>
    public GameObject? currentSelectedGameObject => Context.Ui.focused?.gameObject;

    /// <summary>True when the pointer was over a UI element at this frame's input step.</summary>
    public bool IsPointerOverGameObject() => Context.Ui.IsPointerOverUi;

    /// <summary>Gives the focus to the selectable on <paramref name="selected"/> (null, or an object without one,
    /// clears it).</summary>
    public void SetSelectedGameObject(GameObject? selected) =>
        Context.Ui.SetFocus(selected is not null && EngineObject.IsAlive(selected) ? selected.GetComponent<Selectable>() : null);

    protected override void OnEnable() => Current.Value = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Current.Value, this)) Current.Value = null;
    }
}
