using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<GameObject> _hoverChain = new();
    private readonly List<GameObject> _nextChain = new();
    private GameObject? _pressTarget;
    private GameObject? _dragTarget;
    private Vector2 _pressPosition;
    private Vector2 _lastPointer;
    private bool _hasLastPointer;
    private bool _pressing;
    private bool _dragging;
    private bool _eligibleForClick;
    private bool _useDragThreshold;

    /// <summary>Runs once per frame before the updates.</summary>
    /// <remarks>
    /// Pointer rules: the element under the pointer is the topmost raycast target. Enter and exit go to every
    /// object from it up the parents that the pointer comes onto or leaves. A press goes to the nearest
    /// pointer-down handler up the parents (else the nearest click handler), which then gets the release wherever
    /// it happens; a click follows when the release is over the same handler. A drag goes to the nearest drag
    /// handler once the pointer travels <see cref="DragThreshold"/> (at the earliest in the frame after the press); a drag taken by another element than the
    /// pressed one cancels the press (a list scrolls instead of clicking the row). The wheel goes to the nearest
    /// scroll handler. A press on a text input gives it the focus; a press anywhere else clears the focus unless it
    /// lands on the focused element, so the mouse never leaves a hidden keyboard focus behind.
    /// Then the focus follows the scope (<see cref="FocusScopeProvider"/>), Tab and the direction keys move it, and
    /// the focused element reads the keyboard.
    /// </remarks>
    internal void ProcessInput()
    {
        PrepareFrame();
        var input = _ctx.Input;
        var pos = input.PointerPosition;
        var delta = _hasLastPointer ? pos - _lastPointer : Vector2.Zero;
        _lastPointer = pos;
        _hasLastPointer = true;

        // The modal panel as it stands before the pointer acts; a click may open or close one, so the keys ask again.
        QueryScope();
        GameObject? over;
        bool dimmed;
        if (!input.PointerPressed && !input.PointerReleased && LastHitHolds(pos))
        {
            over = _hitOver;
            dimmed = _hitDimmed;
        }
        else
        {
            over = RaycastGraphic(pos, out dimmed)?.gameObject;
            RememberHit(pos, over, dimmed);
        }
        IsPointerOverDim = dimmed;
        IsPointerOverUi = over is not null || dimmed;
        UpdateHover(over, pos, delta);
        if (input.PointerPressed) PointerDown(over, pos, delta);
        // A drag starts from the press, never in its frame: the pointer's travel before it went down is no drag.
        else if (_pressing) PointerDrag(over, pos, delta);
        if (input.PointerReleased && _pressing) PointerUp(over, pos, delta);
        if (input.ScrollDelta != 0 && UiDispatch.FindUp<IScrollHandler>(over) is { } scroller)
            UiDispatch.Send<IScrollHandler>(_ctx, scroller, Data(pos, delta, over, input.ScrollDelta), static (h, e) => h.OnScroll(e), "OnScroll");
        ProcessFocusScope(QueryScope());
        ProcessFocusKeys();
    }

    // The last input step's raycast and what it rests on. It is taken again unless the pointer stayed put with no
    // button change, and the object tree, the UI's geometry, the layers (their order and the world places of the
    // world-space ones), the window size, the camera (its place and zoom) and the modal panel are all as they were.
    private bool _hitKnown;
    private Vector2 _hitPointer;
    private int _hitHierarchy, _hitGeometry, _hitScreenWidth, _hitScreenHeight, _hitCameraStamp;
    private Camera? _hitCamera;
    private float _hitCameraSize;
    private GameObject? _hitOver, _hitModal;
    private bool _hitDimmed;
    private readonly List<Canvas> _hitLayers = new();
    private readonly List<int> _hitLayerStamps = new();

    private bool LastHitHolds(Vector2 pos)
    {
        if (!_hitKnown || pos != _hitPointer || _hitHierarchy != _ctx.HierarchyVersion || _hitGeometry != _ctx.UiGeometryVersion
            || _hitScreenWidth != _ctx.Screen.width || _hitScreenHeight != _ctx.Screen.height
            || !ReferenceEquals(_hitCamera, _worldCamera) || _hitCameraStamp != CameraStamp(_worldCamera)
            || _hitCameraSize != (_worldCamera?.orthographicSize ?? 0)
            || !ReferenceEquals(_hitModal, ModalRoot) || _hitLayers.Count != _layers.Count) return false;
        for (var i = 0; i < _layers.Count; i++)
            if (!ReferenceEquals(_hitLayers[i], _layers[i]) || _hitLayerStamps[i] != LayerStamp(_layers[i])) return false;
        return true;
    }

    private void RememberHit(Vector2 pos, GameObject? over, bool dimmed)
    {
        _hitKnown = true;
        _hitPointer = pos;
        _hitHierarchy = _ctx.HierarchyVersion;
        _hitGeometry = _ctx.UiGeometryVersion;
        _hitScreenWidth = _ctx.Screen.width;
        _hitScreenHeight = _ctx.Screen.height;
        _hitCamera = _worldCamera;
        _hitCameraStamp = CameraStamp(_worldCamera);
        _hitCameraSize = _worldCamera?.orthographicSize ?? 0;
        _hitModal = ModalRoot;
        _hitOver = over;
        _hitDimmed = dimmed;
        _hitLayers.Clear();
        _hitLayerStamps.Clear();
        foreach (var layer in _layers)
        {
            _hitLayers.Add(layer);
            _hitLayerStamps.Add(LayerStamp(layer));
        }
    }

    private static int CameraStamp(Camera? cam) => cam is null || cam.IsDestroyed ? 0 : cam.transform.ChainStamp();

    // A world-space layer maps to the window by its root's world place, turn and scale; a screen one by the
    // window alone.
    private static int LayerStamp(Canvas layer) => layer.InWorldLayer && UiTree.Root(layer.transform) is { } root ? root.ChainStamp() : 0;

    private PointerEventData Data(Vector2 pos, Vector2 delta, GameObject? over, float scroll = 0) => new()
    {
        position = pos,
        delta = delta,
        pressPosition = _pressing ? _pressPosition : pos,
        hovered = over,
        dragging = _dragging,
        scrollDelta = scroll,
    };

    private void UpdateHover(GameObject? over, Vector2 pos, Vector2 delta)
    {
        _nextChain.Clear();
        for (var t = over?.transform; t is not null; t = t.parent) _nextChain.Add(t.gameObject);
        if (SameChain()) return;
        PointerEventData? data = null;
        foreach (var go in _hoverChain)
        {
            if (ContainsRef(_nextChain, go)) continue;
            data ??= Data(pos, delta, over);
            UiDispatch.Send<IPointerExitHandler>(_ctx, go, data, static (h, e) => h.OnPointerExit(e), "OnPointerExit");
        }
        foreach (var go in _nextChain)
        {
            if (ContainsRef(_hoverChain, go)) continue;
            data ??= Data(pos, delta, over);
            UiDispatch.Send<IPointerEnterHandler>(_ctx, go, data, static (h, e) => h.OnPointerEnter(e), "OnPointerEnter");
        }
        _hoverChain.Clear();
        _hoverChain.AddRange(_nextChain);
    }

    private bool SameChain()
    {
        if (_hoverChain.Count != _nextChain.Count) return false;
        for (var i = 0; i < _hoverChain.Count; i++)
            if (!ReferenceEquals(_hoverChain[i], _nextChain[i])) return false;
        return true;
    }

    private static bool ContainsRef(List<GameObject> list, GameObject go)
    {
        foreach (var x in list)
            if (ReferenceEquals(x, go)) return true;
        return false;
    }

    private void PointerDown(GameObject? over, Vector2 pos, Vector2 delta)
    {
        _pressing = true;
        _pressPosition = pos;
        _dragging = false;
        _eligibleForClick = true;
        _pressTarget = UiDispatch.FindUp<IPointerDownHandler>(over) ?? UiDispatch.FindUp<IPointerClickHandler>(over);
        _dragTarget = UiDispatch.FindUp<IDragHandler>(over);
        var pressed = _pressTarget?.GetComponent<Selectable>();
        if (pressed is InputField) SetFocusCore(pressed, shown: false);
        else if (!ReferenceEquals(pressed, _focused)) SetFocusCore(null, FocusShown);
        var data = Data(pos, delta, over);
        UiDispatch.Send<IPointerDownHandler>(_ctx, _pressTarget, data, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
        _useDragThreshold = data.useDragThreshold;
    }

    private void PointerDrag(GameObject? over, Vector2 pos, Vector2 delta)
    {
        if (_dragTarget is null || !UiDispatch.Has<IDragHandler>(_dragTarget)) return;
        if (!_dragging)
        {
            if (_useDragThreshold && Vector2.Distance(pos, _pressPosition) < DragThreshold) return;
            _dragging = true;
            UiDispatch.Send<IBeginDragHandler>(_ctx, _dragTarget, Data(pos, delta, over), static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
            if (!ReferenceEquals(_pressTarget, _dragTarget))
            {
                UiDispatch.Send<IPointerUpHandler>(_ctx, _pressTarget, Data(pos, delta, over), static (h, e) => h.OnPointerUp(e), "OnPointerUp");
                _pressTarget = null;
                _eligibleForClick = false;
            }
            if (delta == Vector2.Zero && pos != _pressPosition) delta = pos - _pressPosition;
        }
        if (delta != Vector2.Zero)
            UiDispatch.Send<IDragHandler>(_ctx, _dragTarget, Data(pos, delta, over), static (h, e) => h.OnDrag(e), "OnDrag");
    }

    private void PointerUp(GameObject? over, Vector2 pos, Vector2 delta)
    {
        var data = Data(pos, delta, over);
        var pressed = _pressTarget;
        UiDispatch.Send<IPointerUpHandler>(_ctx, pressed, data, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
        if (pressed is not null && _eligibleForClick && ReferenceEquals(UiDispatch.FindUp<IPointerClickHandler>(over), pressed))
            UiDispatch.Send<IPointerClickHandler>(_ctx, pressed, data, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
        if (_dragging)
            UiDispatch.Send<IEndDragHandler>(_ctx, _dragTarget, data with { dragging = false }, static (h, e) => h.OnEndDrag(e), "OnEndDrag");
        _pressing = false;
        _dragging = false;
        _pressTarget = null;
        _dragTarget = null;
    }

    private void ProcessFocusKeys()
    {
        var f = _focused;
        if (f is null) return;
        if (!Component.IsAlive(f) || !f.isActiveAndEnabled || !f.IsInteractable())
        {
            SetFocusCore(null, FocusShown);
            return;
        }
        try { f.ProcessKeys(_ctx.Input); }
        catch (Exception ex) { _ctx.ReportException(f, "ProcessKeys", ex); }
    }
}
