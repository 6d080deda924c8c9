using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A scroll view: moves its <see cref="content"/> within its <see cref="viewport"/> by dragging and by
/// the wheel, kept within bounds, optionally driving scroll bars.</summary>
/// <remarks>
/// Give the viewport a <see cref="RectMask2D"/> to clip the content and an image to catch drags over empty space.
/// Pressing a button in the list and dragging scrolls the list instead of clicking (the pointer rules hand the
/// drag here and cancel the press). Positions are measured in canvas units; the content is moved through its
/// anchored position, only along the enabled axes.
/// <see cref="MovementType.Clamped"/> keeps the content's edges at or beyond the viewport's at every moment;
/// <see cref="MovementType.Elastic"/> lets a drag pull past an edge with resistance and springs back over
/// <see cref="elasticity"/> real seconds; content smaller than the viewport rests at its pivot's side (a
/// top-pivoted list at the top). After layout each frame the bounds are applied again, so a list that shrinks
/// never leaves its content out of view. With <see cref="inertia"/> a released drag glides on, slowing by
/// <see cref="decelerationRate"/> per second.
/// Normalised positions are 0 at the left / bottom and 1 at the right / top, as the scroll bars show them; setting
/// one runs layout first, so a list filled in the same frame scrolls to where it should.
/// </remarks>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUiAfterLayout
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _dragging;
    private bool _hasPrev;
    private Vector2 _velocity;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; null means the scroll view's own rectangle.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Clamped;

    /// <summary>Real seconds an elastic view takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second, 0-1.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units a second the held arrow keys (or W A S D) pan the content while the view is in the
    /// keyboard's scope; 0, the default, leaves those keys to move the focus.</summary>
    /// <remarks>While a panning view is in the scope, the direction keys move no focus (Tab still does). Right
    /// shows more of the right side, up more of the top; diagonals combine.</remarks>
    public float keyScrollSpeed { get; set; }

    /// <summary>Runs with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    /// <summary>Glide speed in the content parent's units per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = Finite(value); }

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set { Release(_horizontalScrollbar); _horizontalScrollbar = value; Claim(value); UpdateScrollbars(); }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set { Release(_verticalScrollbar); _verticalScrollbar = value; Claim(value); UpdateScrollbars(); }
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float horizontalNormalizedPosition { get => NormalizedPosition(0); set => SetNormalizedPosition(value, 0); }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float verticalNormalizedPosition { get => NormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    private static Vector2 Finite(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0);

    private bool Ready => isActiveAndEnabled && content is not null && EngineObject.IsAlive(content);

    private bool Enabled(int axis) => axis == 0 ? horizontal : vertical;

    #region Geometry

    private RectTransform ViewRect => viewport is not null && EngineObject.IsAlive(viewport) ? viewport : (RectTransform)transform;

    /// <summary>Canvas units per unit of the content's parent (so anchored positions can be moved by canvas deltas).</summary>
    private float ParentScale
    {
        get
        {
            if (content?.parent is not RectTransform p) return 1f;
            var s = UiFrame.Of(p).ScaleX;
            return s > 0 && float.IsFinite(s) ? s : 1f;
        }
    }

    /// <summary>The content's rectangle after moving it by <paramref name="delta"/> canvas units, grown to the
    /// viewport's size about its pivot where it is smaller.</summary>
    private (Vector2 min, Vector2 max) ContentBounds(Vector2 delta, RectF view)
    {
        var c = content!.CanvasRect;
        var min = c.min + delta;
        var max = c.max + delta;
        var pivot = content.pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = Slider.Get(view.max - view.min, axis) - Slider.Get(max - min, axis);
            if (excess <= 0) continue;
            var p = Slider.Get(pivot, axis);
            var lo = Slider.Get(min, axis) - excess * p;
            var hi = Slider.Get(max, axis) + excess * (1 - p);
            Slider.SetAxis(ref min, axis, lo);
            Slider.SetAxis(ref max, axis, hi);
        }
        return (min, max);
    }

    /// <summary>The canvas-unit move that brings content moved by <paramref name="delta"/> back within bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var view = ViewRect.CanvasRect;
        var (min, max) = ContentBounds(delta, view);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Enabled(axis)) continue;
            var minOffset = Slider.Get(view.min, axis) - Slider.Get(min, axis);
            var maxOffset = Slider.Get(view.max, axis) - Slider.Get(max, axis);
            if (minOffset < -0.001f) Slider.SetAxis(ref offset, axis, minOffset);
            else if (maxOffset > 0.001f) Slider.SetAxis(ref offset, axis, maxOffset);
        }
        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        if (!Ready) return 0f;
        var view = ViewRect.CanvasRect;
        var c = content!.CanvasRect;
        var hidden = c.Size(axis) - view.Size(axis);
        var viewMin = Slider.Get(view.min, axis);
        var contentMin = Slider.Get(c.min, axis);
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Ready || float.IsNaN(value)) return;
        // The content may have been filled this frame; measure it as it will be drawn.
        Context.Ui.ForceUpdateLayout();
        if (movementType != MovementType.Unrestricted) value = Math.Clamp(value, 0f, 1f);
        var view = ViewRect.CanvasRect;
        var c = content!.CanvasRect;
        var hidden = c.Size(axis) - view.Size(axis);
        var wantMin = Slider.Get(view.min, axis) - value * hidden;
        var delta = wantMin - Slider.Get(c.min, axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var pos = content.anchoredPosition;
        Slider.SetAxis(ref pos, axis, Slider.Get(pos, axis) + delta / ParentScale);
        SetContentPosition(pos);
        _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content (enabled axes only) and reports the move.</summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
        UpdateScrollbars();
        onValueChanged.Invoke(normalizedPosition, this, "onValueChanged");
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    #endregion

    #region Pointer

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Ready || UiTree.ScreenToCanvas(transform, eventData.pressPosition) is not { } start) return;
        _pointerStart = start;
        _contentStart = content!.anchoredPosition;
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !Ready || UiTree.ScreenToCanvas(transform, eventData.position) is not { } p) return;
        var scale = ParentScale;
        var position = _contentStart + (p - _pointerStart) / scale;
        var offset = CalculateOffset((position - content!.anchoredPosition) * scale);
        position += offset / scale;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewRect.CanvasRect;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.width) / scale;
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.height) / scale;
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!Ready || eventData.scrollDelta == 0 || !float.IsFinite(eventData.scrollDelta)) return;
        var scale = ParentScale;
        var step = eventData.scrollDelta * scrollSensitivity / scale;
        var position = content!.anchoredPosition;
        // The wheel turned away shows what comes before: the top of a list, the left end of a row.
        if (vertical) position.Y -= step;
        else if (horizontal) position.X += step;
        else return;
        if (movementType == MovementType.Clamped) position += CalculateOffset((position - content.anchoredPosition) * scale) / scale;
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>One frame of panning by the held direction keys (called by the UI system's key step).</summary>
    internal void ScrollByKeys(Input.InputState input)
    {
        if (!Ready || keyScrollSpeed <= 0 || !float.IsFinite(keyScrollSpeed)) return;
        var dir = Vector2.Zero;
        if (input.GetKey(Input.Key.Left) || input.GetKey(Input.Key.A)) dir.X -= 1;
        if (input.GetKey(Input.Key.Right) || input.GetKey(Input.Key.D)) dir.X += 1;
        if (input.GetKey(Input.Key.Down) || input.GetKey(Input.Key.S)) dir.Y -= 1;
        if (input.GetKey(Input.Key.Up) || input.GetKey(Input.Key.W)) dir.Y += 1;
        var dt = Context.Time.unscaledDeltaTime;
        if (dir == Vector2.Zero || !(dt > 0)) return;
        var scale = ParentScale;
        // The view moves over the content, so the content moves the other way.
        var position = content!.anchoredPosition - dir * keyScrollSpeed * dt / scale;
        if (movementType != MovementType.Unrestricted) position += CalculateOffset((position - content.anchoredPosition) * scale) / scale;
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    #endregion

    #region Frame

    protected override void OnEnable()
    {
        base.OnEnable();
        Context.Ui.AddAfterLayout(this);
        Claim(_horizontalScrollbar);
        Claim(_verticalScrollbar);
    }

    protected override void OnDisable()
    {
        Context.Ui.RemoveAfterLayout(this);
        _dragging = false;
        _velocity = Vector2.Zero;
        _hasPrev = false;
    }

    protected override void OnDestroy()
    {
        Release(_horizontalScrollbar);
        Release(_verticalScrollbar);
    }

    /// <summary>After each layout pass a clamped view is pulled back within bounds and the bars follow the content.</summary>
    void IUiAfterLayout.AfterLayout()
    {
        if (!Ready) return;
        if (movementType == MovementType.Clamped)
        {
            var offset = CalculateOffset(Vector2.Zero);
            if (offset != Vector2.Zero) SetContentPosition(content!.anchoredPosition + offset / ParentScale);
        }
        UpdateScrollbars();
    }

    protected override void LateUpdate()
    {
        if (!Ready) return;
        var dt = Context.Time.unscaledDeltaTime;
        var position = content!.anchoredPosition;
        if (dt > 0 && !_dragging)
        {
            var scale = ParentScale;
            var offset = CalculateOffset(Vector2.Zero) / scale;
            var v = _velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = Slider.Get(offset, axis);
                var speed = Slider.Get(v, axis);
                var at = Slider.Get(position, axis);
                if (movementType == MovementType.Elastic && o != 0)
                {
                    at = SmoothDamp(at, at + o, ref speed, MathF.Max(0.01f, elasticity), dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (inertia && speed != 0)
                {
                    speed *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    at += speed * dt;
                }
                else speed = 0;
                Slider.SetAxis(ref v, axis, speed);
                Slider.SetAxis(ref position, axis, at);
            }
            _velocity = Finite(v);
            if (movementType == MovementType.Clamped)
                position += CalculateOffset((position - content.anchoredPosition) * scale) / scale;
            SetContentPosition(position);
        }
        if (_dragging && inertia && _hasPrev && dt > 0)
        {
            var now = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Finite(Vector2.Lerp(_velocity, now, MathF.Min(1f, dt * 10)));
        }
        _prevPosition = content.anchoredPosition;
        _hasPrev = true;
    }

    // Critically damped spring towards target (the usual game-engine smooth damp).
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        var next = target + (change + temp) * exp;
        if ((target - current > 0) == (next > target))
        {
            next = target;
            speed = 0;
        }
        return next;
    }

    #endregion

    #region Scroll bars

    private void Claim(Scrollbar? bar)
    {
        if (bar is not null && EngineObject.IsAlive(bar)) bar.Owner = this;
    }

    private void Release(Scrollbar? bar)
    {
        if (bar is not null && ReferenceEquals(bar.Owner, this)) bar.Owner = null;
    }

    private void UpdateScrollbars()
    {
        if (!Ready) return;
        var view = ViewRect.CanvasRect;
        var c = content!.CanvasRect;
        Sync(_horizontalScrollbar, 0, view, c);
        Sync(_verticalScrollbar, 1, view, c);
    }

    private void Sync(Scrollbar? bar, int axis, RectF view, RectF c)
    {
        if (bar is null || !EngineObject.IsAlive(bar)) return;
        var contentSize = c.Size(axis);
        bar.size = contentSize > 0 ? Math.Clamp(view.Size(axis) / contentSize, 0f, 1f) : 1f;
        bar.SetValueWithoutNotify(NormalizedPosition(axis));
    }

    internal void OnScrollbarValue(Scrollbar bar, float value)
    {
        if (ReferenceEquals(bar, _horizontalScrollbar)) SetNormalizedPosition(value, 0);
        else if (ReferenceEquals(bar, _verticalScrollbar)) SetNormalizedPosition(value, 1);
    }

    #endregion

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        onValueChanged = onValueChanged.CloneForCopy(map);
        _dragging = false;
        _hasPrev = false;
        _velocity = Vector2.Zero;
    }
}
