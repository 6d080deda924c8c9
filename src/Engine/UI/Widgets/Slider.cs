using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or dragging along
/// the element; the <see cref="fillRect"/> grows and the <see cref="handleRect"/> moves with it.</summary>
/// <remarks>A press jumps the value to the pointer (a press on the handle keeps the handle's offset) and dragging
/// follows it from the first move. The pointer is measured against the handle's parent (else the fill's parent,
/// else the slider itself). A fill whose image is <see cref="ImageType.Filled"/> shows the value through its fill
/// amount; any other fill is stretched by its anchors. NaN values count as the minimum.</remarks>
public sealed class Slider : Selectable, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private Direction _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private float _dragOffset;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float minValue { get => _minValue; set { _minValue = Finite(value); Set(_value, notify: true); } }

    public float maxValue { get => _maxValue; set { _maxValue = Finite(value); Set(_value, notify: true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    /// <summary>The value, kept within the range; setting it notifies the listeners when it changes.</summary>
    public float value { get => Clamp(_value); set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, 0-1.</summary>
    public float normalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = _minValue;
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var next = Clamp(input);
        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(next, this, "onValueChanged");
    }

    private int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (_fillRect is not null && EngineObject.IsAlive(_fillRect))
        {
            if (_fillRect.gameObject.GetComponent<Image>() is { type: ImageType.Filled } img)
            {
                img.fillAmount = n;
                img.fillMethod = axis == 0 ? Rendering.FillMethod.Horizontal : Rendering.FillMethod.Vertical;
                img.fillFromEnd = Reversed;
            }
            else
            {
                var min = _fillRect.anchorMin;
                var max = _fillRect.anchorMax;
                SetAxis(ref min, axis, Reversed ? 1 - n : 0);
                SetAxis(ref max, axis, Reversed ? 1 : n);
                _fillRect.anchorMin = min;
                _fillRect.anchorMax = max;
            }
        }
        if (_handleRect is not null && EngineObject.IsAlive(_handleRect))
        {
            var at = Reversed ? 1 - n : n;
            var min = _handleRect.anchorMin;
            var max = _handleRect.anchorMax;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }

    internal static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private RectTransform TrackRect =>
        _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform ?? (RectTransform)transform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        eventData.useDragThreshold = false;
        _dragOffset = 0;
        if (_handleRect is not null && UiTree.ScreenToCanvas(transform, eventData.position) is { } p)
        {
            var h = _handleRect.CanvasRect;
            if (h.Contains(p)) _dragOffset = Get(p - h.center, Axis);
        }
        FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    private void FollowPointer(Vector2 screen)
    {
        if (UiTree.ScreenToCanvas(transform, screen) is not { } p) return;
        var track = TrackRect.CanvasRect;
        var axis = Axis;
        var length = axis == 0 ? track.width : track.height;
        if (length <= 0) return;
        var n = (Get(p, axis) - _dragOffset - Get(track.min, axis)) / length;
        normalizedValue = Reversed ? 1 - n : n;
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
    }
}
