using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off switch: a click (or Enter / Space while focused) flips <see cref="isOn"/>; the
/// <see cref="graphic"/> (a check mark) shows while it is on.</summary>
/// <remarks>In a <see cref="ToggleGroup"/> at most one toggle is on: turning one on turns the others off, and the
/// one that is on cannot be clicked off unless the group allows it. <see cref="onValueChanged"/> runs after the
/// state changed, once per change, for the toggle turned off as well as the one turned on.</remarks>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; Refresh(); }
    }

    public UiEvent<bool> onValueChanged { get; private set; } = new();

    /// <summary>The state; setting it by code notifies the listeners when it changes.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && isActiveAndEnabled) value.Register(this);
            if (_isOn && value is not null && isActiveAndEnabled) value.NotifyToggleOn(this, notify: true);
        }
    }

    /// <summary>Sets the state without notifying the listeners (the group still turns the others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            Refresh();
            return;
        }
        if (!value && _group is not null && isActiveAndEnabled && !_group.allowSwitchOff && _group.IsOnlyOn(this))
        {
            Refresh();
            return;
        }
        _isOn = value;
        if (value && _group is not null && isActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        Refresh();
        if (notify) onValueChanged.Invoke(value, this, "onValueChanged");
    }

    /// <summary>Changes the state for the group without asking the group again.</summary>
    internal void SetFromGroup(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Refresh();
        if (notify) onValueChanged.Invoke(value, this, "onValueChanged");
    }

    private void Refresh()
    {
        if (_graphic is not null && EngineObject.IsAlive(_graphic)) _graphic.enabled = _isOn;
    }

    private void Flip()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !_isOn;
    }

    public void OnPointerClick(PointerEventData eventData) => Flip();

    protected override void OnSubmit() => Flip();

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is null) return;
        _group.Register(this);
        if (_isOn) _group.NotifyToggleOn(this, notify: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        onValueChanged = onValueChanged.CloneForCopy(map);
    }
}
