using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Core;

/// <summary>The on-screen movement joystick: a base "Background" with its "Handle", giving a horizontal and a
/// vertical value in -1..1 while the finger (the mouse) holds it.</summary>
/// <remarks>
/// The joystick takes only presses that no UI element takes: a press on a button, a panel or a door's button goes to
/// it, never to the joystick, so the joystick needs no raycast target of its own and steals no click. A press on the
/// open city is the joystick's pointer-down: the movable base jumps under it, the fixed one stays; dragging moves the
/// handle, up to the base's radius; the release recentres the handle and zeroes both values. The base stays visible
/// at its place between touches, and hides (letting go of a held stick) while a panel, its mask or the night screen
/// holds the movement input.
/// </remarks>
public partial class FloatingJoystick : Behaviour
{
    public enum JoystickType { Movable = 1, Fixed = 2 }

    public const string BackgroundName = "Background";
    public const string HandleName = "Handle";

    public bool IsMovableJoystick = true;
    public Vector2 DefaultBackgroundAnchoredPosition = new(256, 256);
    public bool HasInitDefaultBackgroundAnchoredPosition;

    /// <summary>The base; its anchored position is the joystick's place. A joystick without one only keeps the place.</summary>
    public RectTransform? Background;
    public RectTransform? Handle;

    /// <summary>How far the handle may leave the centre, as a share of the base's radius.</summary>
    public float HandleRange = 1f;

    /// <summary>Asked every frame whether a panel holds the movement input; the joystick then hides.</summary>
    public Func<bool>? IsBlocked;

    private Vector2 _backgroundPosition = new(256, 256);
    private bool _held;

    /// <summary>-1..1; 0 while the joystick is not held.</summary>
    public float Horizontal { get; protected set; }

    /// <summary>-1..1; 0 while the joystick is not held.</summary>
    public float Vertical { get; protected set; }

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>True while a finger holds the joystick.</summary>
    public bool IsHeld => _held;

    protected override void Awake()
    {
        Background ??= transform.Find(BackgroundName) as RectTransform;
        Handle ??= Background?.Find(HandleName) as RectTransform;
        if (Background is not null) _backgroundPosition = Background.anchoredPosition;
    }

    protected override void Start()
    {
        DefaultBackgroundAnchoredPosition = GetBackgroundAnchoredPosition();
        HasInitDefaultBackgroundAnchoredPosition = true;
    }

    /// <summary>2 fixes the base at its default place; 1 lets it jump under the finger; other values do nothing.</summary>
    public void SetJoystickType(int type)
    {
        if (type == 2)
        {
            IsMovableJoystick = false;
            SetFixedBackgroundPosition(GetDefaultBackgroundAnchoredPosition());
        }
        else if (type == 1) IsMovableJoystick = true;
    }

    public Vector2 GetDefaultBackgroundAnchoredPosition()
    {
        if (!HasInitDefaultBackgroundAnchoredPosition)
        {
            DefaultBackgroundAnchoredPosition = GetBackgroundAnchoredPosition();
            HasInitDefaultBackgroundAnchoredPosition = true;
        }
        return DefaultBackgroundAnchoredPosition;
    }

    public Vector2 GetBackgroundAnchoredPosition() => Background?.anchoredPosition ?? _backgroundPosition;

    public void SetFixedBackgroundPosition(Vector2 anchoredPosition)
    {
        if (!float.IsFinite(anchoredPosition.X) || !float.IsFinite(anchoredPosition.Y)) return;
        _backgroundPosition = anchoredPosition;
        if (Background is not null) Background.anchoredPosition = anchoredPosition;
    }

    #region Pointer

    protected override void Update()
    {
        var blocked = IsBlocked?.Invoke() == true;
        if (Background is { } bg && bg.gameObject.activeSelf == blocked) bg.gameObject.SetActive(!blocked);
        var input = EngineContext.Current.Input;
        if (blocked)
        {
            if (_held) OnPointerUp();
            return;
        }
        if (input.PointerPressed && !EngineContext.Current.Ui.IsPointerOverUi) OnPointerDown(input.PointerPosition);
        else if (_held && input.PointerDown) OnDrag(input.PointerPosition);
        if (_held && (input.PointerReleased || !input.PointerDown)) OnPointerUp();
    }

    /// <summary>The finger goes down at a window point: the movable base jumps there; the handle follows the finger.</summary>
    public void OnPointerDown(Vector2 screenPoint)
    {
        _held = true;
        if (IsMovableJoystick && ScreenToAnchored(screenPoint) is { } at) SetFixedBackgroundPosition(ClampInside(at));
        OnDrag(screenPoint);
    }

    /// <summary>The handle goes toward the finger, at most the base's radius from its centre.</summary>
    public void OnDrag(Vector2 screenPoint)
    {
        if (!_held || ScreenToAnchored(screenPoint) is not { } at) return;
        var radius = Radius();
        var offset = at - GetBackgroundAnchoredPosition();
        var input = radius > 0 ? offset / radius : Vector2.Zero;
        if (input.Length() > 1) input = Vector2.Normalize(input);
        Horizontal = input.X;
        Vertical = input.Y;
        if (Handle is not null) Handle.anchoredPosition = input * radius * HandleRange;
    }

    /// <summary>The finger lifts: the handle recentres and both values are 0.</summary>
    public void OnPointerUp()
    {
        _held = false;
        Horizontal = 0;
        Vertical = 0;
        if (Handle is not null) Handle.anchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable() => OnPointerUp();

    private float Radius() => Background is { } bg ? MathF.Min(bg.sizeDelta.X, bg.sizeDelta.Y) / 2 : 0;

    /// <summary>A window point (pixels from the top-left) as an anchored position of the base: canvas units from the
    /// lower-left corner of the base's parent, which stretches over the canvas.</summary>
    private Vector2? ScreenToAnchored(Vector2 screenPoint)
    {
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas?.scaleFactor ?? 0;
        if (scale <= 0 || Background?.parent is not RectTransform parent) return null;
        var screen = EngineContext.Current.Screen;
        var canvasPoint = new Vector2(screenPoint.X / scale, (screen.height - screenPoint.Y) / scale);
        var area = parent.CanvasRect;
        return canvasPoint - new Vector2(area.x, area.y);
    }

    /// <summary>The whole base stays on screen however near the edge the finger goes down.</summary>
    private Vector2 ClampInside(Vector2 at)
    {
        if (Background?.parent is not RectTransform parent) return at;
        var area = parent.rect;
        var r = Radius();
        return new Vector2(Math.Clamp(at.X, r, MathF.Max(r, area.width - r)), Math.Clamp(at.Y, r, MathF.Max(r, area.height - r)));
    }

    #endregion
}
