/*
 * Turns a scene object into something the player can use through a button on its own canvas. Awake
 * finds the canvas and button and binds the click action, then puts them in their resting state.
 * Trigger enter and exit events for the player switch that state and then offer the button to the
 * keyboard or withdraw it. ShowOnEnterOnly picks between two modes: hiding the whole canvas, or
 * leaving it visible and switching only whether the button can be pressed. With
 * ShowCanvasNearPlayer the canvas also follows the player within the sprite's bounds.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Core.Interaction;

/// <summary>A world thing the player can use: its interaction canvas shows (or its button becomes usable) while the
/// player stands in its trigger zone. Subclasses pass their own click action to <see cref="InteractiveCanvasInitFunc"/>.</summary>
public class InteractiveObject : Behaviour
{
    private static readonly Logger InteractLog = Log.For("interact");

    public CanvasTypeIdent CanvasType = CanvasTypeIdent.NoCanvas;
    public GameControl? GameController;
    public UIManager? MainUI;
    public bool ShowOnEnterOnly = true;
    public bool ChangeColorOnEnter;
    public bool AlwaysRunning;
    public bool ShowCanvasNearPlayer;
    /// <summary>
    /// A fraction of the sprite's half size, not a distance: at 0.3 a sprite 4 units wide keeps the
    /// canvas 0.6 from each side.
    /// </summary>
    public float CanvasPositionMargin = 0.3f;
    public GameObject? InteractiveCanvas;
    public Button? InteractiveButton;
    /// <summary>
    /// Path tried first; the lookup overwrites it with the last path tried, even when nothing was
    /// found there.
    /// </summary>
    public string ICStr = InteractionCanvas.DefaultPath;
    public Transform? PlayerTransform;
    public SpriteRenderer? ObjectSpriteRenderer;
    /// <summary>
    /// Only read in this class: whoever sets it must also set PlayerTransform, or Update leaves the
    /// canvas where it is.
    /// </summary>
    public bool IsPlayerInRange;

    protected override void Awake() => InteractiveCanvasInit();

    /// <summary>
    /// The lambda reads MainUI and CanvasType at click time, so a CanvasType changed after Awake
    /// still takes effect.
    /// </summary>
    public void InteractiveCanvasInit() => InteractiveCanvasInitFunc(() => MainUI?.ShowCanvas(CanvasType));

    /// <summary>
    /// Binding clears the button's earlier listeners, so calling this again with another action
    /// replaces the click action instead of adding a second one. A missing canvas or button is
    /// tolerated, as the helpers and the checks here skip null.
    /// </summary>
    public void InteractiveCanvasInitFunc(Action btFunc)
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        InteractiveCanvas = InteractionCanvas.Find(transform, ref ICStr, allowCanvas: true);
        InteractiveButton = InteractionCanvas.ButtonOf(InteractiveCanvas);
        InteractionCanvas.Bind(InteractiveButton, btFunc);
        if (ShowOnEnterOnly)
        {
            HideInteractiveCanvas();
            if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.IdleTint);
        }
        else if (!AlwaysRunning && InteractiveButton is not null) InteractiveButton.interactable = false;
        // The sprite is fetched only in this mode; without it UpdateCanvasPositionNearPlayer
        // returns early.
        if (ShowCanvasNearPlayer)
        {
            ObjectSpriteRenderer = GetComponent<SpriteRenderer>();
            InteractLog.Info($"InteractiveCanvasInitFunc: {gameObject.name}, {ObjectSpriteRenderer?.sprite}");
        }
    }

    public void InteractiveTextSet(string str) => InteractionCanvas.SetText(InteractiveButton, str);

    public void ShowInteractiveCanvas() => InteractiveCanvas?.SetActive(true);

    public void HideInteractiveCanvas() => InteractiveCanvas?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnter2DProcess(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExit2DProcess(other);

    /// <summary>
    /// The state change must come first: OfferKeyboard ignores a button that is still hidden or not
    /// interactable, so the reverse order would leave Enter and Space without effect on it.
    /// </summary>
    public void TriggerEnter2DProcess(Collider2D other)
    {
        TriggerEnter2DProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.OfferKeyboard(InteractiveButton);
    }

    private void TriggerEnter2DProcessCore(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (!ShowOnEnterOnly)
        {
            if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.InsideTint);
            if (InteractiveButton is not null) InteractiveButton.interactable = true;
            return;
        }
        ShowInteractiveCanvas();
        if (ShowCanvasNearPlayer) UpdateCanvasPositionNearPlayer();
    }

    /// <summary>
    /// Withdrawing takes the button off the offered list and, if it held the focus, passes the
    /// focus to the latest other offered button that can be pressed.
    /// </summary>
    public void TriggerExit2DProcess(Collider2D other)
    {
        TriggerExit2DProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.WithdrawKeyboard(InteractiveButton);
    }

    private void TriggerExit2DProcessCore(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (ShowOnEnterOnly)
        {
            HideInteractiveCanvas();
            return;
        }
        if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.LeftTint);
        if (InteractiveButton is not null) InteractiveButton.interactable = false;
    }

    protected override void Update()
    {
        if (IsPlayerInRange && ShowCanvasNearPlayer && PlayerTransform is not null) UpdateCanvasPositionNearPlayer();
    }

    /// <summary>Keeps the canvas over the player while staying inside the object's picture, less a margin at each edge.</summary>
    public void UpdateCanvasPositionNearPlayer()
    {
        if (ObjectSpriteRenderer is null || PlayerTransform is null || InteractiveCanvas is null) return;
        // Worked example: bounds 0 to 4 give centre 2 and half size 2, so a margin of 0.3 limits x
        // to 0.6 to 3.4, and a player at 5 puts the canvas at 3.4.
        var (min, max) = ObjectSpriteRenderer.Bounds;
        var c = (min + max) / 2;
        var e = (max - min) / 2;
        var m = CanvasPositionMargin;
        var player = PlayerTransform.position;
        var x = Follow(player.X, c.X - e.X + e.X * m, c.X + e.X - e.X * m);
        var y = Follow(player.Y, c.Y - e.Y + e.Y * m, c.Y + e.Y - e.Y * m);
        var t = InteractiveCanvas.transform;
        // Z is kept so that following the player does not change the canvas's depth.
        t.position = new Vector3(x, y, t.position.Z);
    }

    /// <summary>The coordinate capped at hi, then raised to lo (lo wins when lo exceeds hi).</summary>
    internal static float Follow(float value, float lo, float hi)
    {
        if (value > hi) value = hi;
        if (value < lo) value = lo;
        return value;
    }

    /// <summary>True when neither the player nor a car still overlaps this object's trigger box.</summary>
    public bool CheckIfPlayerLeave(Collider2D other)
    {
        // With several trigger boxes the last one listed is used; with none the answer is true.
        BoxCollider2D? box = null;
        foreach (var b in gameObject.GetComponents<BoxCollider2D>())
            if (b.isTrigger) box = b;
        if (box is null) return true;
        var (min, max) = box.Bounds;
        // The answer comes from a fresh overlap query, not from the collider passed in. Only the
        // first ten hits are examined, and this object's own box may be one of them.
        var found = Physics2D.OverlapBoxAll((min + max) / 2, max - min, 0f).Take(10);
        foreach (var c in found)
        {
            if (ReferenceEquals(c, box)) continue;
            if (c.CompareTag("Player") || c.CompareTag("Car")) return false;
        }
        return true;
    }
}
