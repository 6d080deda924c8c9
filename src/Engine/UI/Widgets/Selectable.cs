using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A UI element the pointer can press: tracks hover and pressed states, the keyboard focus and whether it
/// is interactable.</summary>
/// <remarks>The graphic on the same object, or <see cref="targetGraphic"/>, draws in the state's look: disabled when
/// not interactable, pressed while the pointer that went down on it is held over it, hover while the pointer is
/// over it or the focus was given to it by code or the keyboard (which also rings it). Subclasses that override a
/// hook call the base.</remarks>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic whose look follows the state (by default the element's own graphic).</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.StateSource, this)) _targetGraphic.StateSource = null;
            _targetGraphic = value;
            if (value is not null && !ReferenceEquals(value.gameObject, gameObject)) value.StateSource = this;
        }
    }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>True while this element has the keyboard focus.</summary>
    public bool isFocused => IsAlive(gameObject) && ReferenceEquals(Context.Ui.focused, this);

    /// <summary>True when this element and every enclosing <see cref="CanvasGroup"/> let it be used.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    /// <summary>The look the element's graphic shows now.</summary>
    public PressState CurrentState
    {
        get
        {
            if (!IsInteractable()) return PressState.Disabled;
            if (IsPressed && IsHovered) return PressState.Pressed;
            if (IsHovered) return PressState.Hover;
            return isFocused && Context.Ui.FocusShown ? PressState.Hover : PressState.Normal;
        }
    }

    /// <summary>Gives this element the keyboard focus.</summary>
    public void Select() => Context.Ui.SetFocus(this);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        if (isFocused) Context.Ui.SetFocus(null);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <summary>Called when the element gets the keyboard focus.</summary>
    protected internal virtual void OnFocusGained() { }

    /// <summary>Called when the element loses the keyboard focus (another element took it, or it was hidden).</summary>
    protected internal virtual void OnFocusLost() { }

    /// <summary>Called once per frame, before the updates, while the element has the focus and is interactable.
    /// By default Enter or Space submits.</summary>
    protected internal virtual void ProcessKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) OnSubmit();
    }

    /// <summary>The keyboard's press of the focused element.</summary>
    protected virtual void OnSubmit() { }
}
