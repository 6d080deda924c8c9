using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A bar with a handle whose length is <see cref="size"/> of the track and whose place is
/// <see cref="value"/> (0-1), usually tied to a <see cref="ScrollRect"/>.</summary>
/// <remarks>The handle is placed by its anchors within its parent (the track). Dragging the handle moves it with
/// the pointer; a press on the track beside the handle moves one handle length towards the pointer, and dragging
/// from there centres the handle on the pointer. With <see cref="numberOfSteps"/> above 1 the value snaps to that
/// many evenly spaced stops.</remarks>
public sealed class Scrollbar : Selectable, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private Direction _direction;
    private RectTransform? _handleRect;
    private float _dragOffset;

    /// <summary>The scroll view this bar drives, set by the view.</summary>
    internal ScrollRect? Owner;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>The handle's length as a fraction of the track, 0-1.</summary>
    public float size
    {
        get => _size;
        set { _size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    /// <summary>Number of stops the value snaps to; 0 or 1 for a smooth bar.</summary>
    public int numberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Clamp(value, 0, 11); Set(_value, notify: true); } }

    /// <summary>0-1; setting it notifies the listeners when it changes.</summary>
    public float value { get => _value; set => Set(value, notify: true); }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    private float Snap(float v)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (_numberOfSteps > 1) v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        return v;
    }

    private void Set(float input, bool notify)
    {
        var next = Snap(input);
        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (!changed || !notify) return;
        onValueChanged.Invoke(next, this, "onValueChanged");
        if (Owner is not null && EngineObject.IsAlive(Owner)) Owner.OnScrollbarValue(this, next);
    }

    private int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateVisuals()
    {
        if (_handleRect is null || !EngineObject.IsAlive(_handleRect)) return;
        var axis = Axis;
        var start = _value * (1 - _size);
        if (Reversed) start = 1 - _size - start;
        var min = _handleRect.anchorMin;
        var max = _handleRect.anchorMax;
        Slider.SetAxis(ref min, axis, start);
        Slider.SetAxis(ref max, axis, start + _size);
        _handleRect.anchorMin = min;
        _handleRect.anchorMax = max;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        eventData.useDragThreshold = false;
        _dragOffset = 0;
        if (_handleRect is null || UiTree.ScreenToCanvas(transform, eventData.position) is not { } p) return;
        var handle = _handleRect.CanvasRect;
        if (handle.Contains(p))
        {
            _dragOffset = Slider.Get(p - handle.center, Axis);
            return;
        }
        // A press on the track pages one handle length towards the pointer.
        var towardsEnd = Slider.Get(p, Axis) > Slider.Get(handle.center, Axis);
        if (Reversed) towardsEnd = !towardsEnd;
        var page = _size > 0 && _size < 1 ? _size / (1 - _size) : 1f;
        value = _value + (towardsEnd ? page : -page);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || _handleRect?.parent is not RectTransform track) return;
        if (UiTree.ScreenToCanvas(transform, eventData.position) is not { } p) return;
        var r = track.CanvasRect;
        var axis = Axis;
        var length = axis == 0 ? r.width : r.height;
        var free = length * (1 - _size);
        if (free <= 0) return;
        var handleStart = Slider.Get(p, axis) - _dragOffset - length * _size / 2 - Slider.Get(r.min, axis);
        var n = handleStart / free;
        value = Reversed ? 1 - n : n;
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        onValueChanged = onValueChanged.CloneForCopy(map);
        // A bar copied without its view is free again; a copied view claims its copied bars when it wakes.
        if (Owner is not null && !map.Values.Contains(Owner)) Owner = null;
    }
}
