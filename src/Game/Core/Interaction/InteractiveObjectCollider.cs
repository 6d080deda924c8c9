/*
 * Lets the player use an object by bumping into it: collision events, not trigger events, drive
 * the canvas and button. Awake looks up the UI manager, canvas and button, binds the click and
 * sets the resting state. Contact by the player then shows the canvas or enables the button,
 * depending on ShowOnEnterOnly, and the end of contact undoes it. The keyboard offer follows each
 * change.
 */
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.Core.Interaction;

/// <summary>An interaction base that reacts to solid contact instead of a trigger zone.</summary>
public class InteractiveObjectCollider : Behaviour
{
    private static readonly Logger InteractLog = Log.For("interact");

    public CanvasTypeIdent CanvasType = CanvasTypeIdent.NoCanvas;
    public UIManager? MainUI;
    public bool ShowOnEnterOnly = true;
    public bool ChangeColorOnEnter;
    public GameObject? InteractiveCanvas;
    public Button? InteractiveButton;
    public string ICStr = InteractionCanvas.DefaultPath;

    protected override void Awake() => InteractiveCanvasInit();

    /// <summary>
    /// MainUI is read when the button is clicked, so a click does nothing if no UI manager was
    /// found.
    /// </summary>
    public void InteractiveCanvasInit() => InteractiveCanvasInitFunc(() => MainUI?.ShowCanvas(CanvasType));

    /// <summary>
    /// Replaces whatever listeners the button had, so the latest action passed in is the one that
    /// runs.
    /// </summary>
    public void InteractiveCanvasInitFunc(Action btFunc)
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        InteractiveCanvas = InteractionCanvas.Find(transform, ref ICStr, allowCanvas: true);
        InteractiveButton = InteractionCanvas.ButtonOf(InteractiveCanvas);
        InteractionCanvas.Bind(InteractiveButton, btFunc);
        if (!ShowOnEnterOnly)
        {
            if (InteractiveButton is not null) InteractiveButton.interactable = false;
            return;
        }
        HideInteractiveCanvas();
        if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.IdleTint);
    }

    public void InteractiveTextSet(string str) => InteractionCanvas.SetText(InteractiveButton, str);

    public void ShowInteractiveCanvas() => InteractiveCanvas?.SetActive(true);

    public void HideInteractiveCanvas() => InteractiveCanvas?.SetActive(false);

    protected override void OnCollisionEnter2D(Collider2D other) => ColliderEnter2DProcess(other);

    protected override void OnCollisionExit2D(Collider2D other) => ColliderExit2DProcess(other);

    /// <summary>
    /// The core step runs first so that the button is active and interactable by the time
    /// OfferKeyboard checks it.
    /// </summary>
    public void ColliderEnter2DProcess(Collider2D other)
    {
        ColliderEnter2DProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.OfferKeyboard(InteractiveButton);
    }

    private void ColliderEnter2DProcessCore(Collider2D other)
    {
        // Logged before the player test, so contacts with other colliders appear in the log too.
        InteractLog.Info("OnCollisionEnter2D");
        InteractLog.Info("collision.collider.name: " + other.gameObject.name);
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (ShowOnEnterOnly)
        {
            ShowInteractiveCanvas();
            return;
        }
        if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.IdleTint);
        if (InteractiveButton is not null) InteractiveButton.interactable = true;
    }

    public void ColliderExit2DProcess(Collider2D other)
    {
        ColliderExit2DProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.WithdrawKeyboard(InteractiveButton);
    }

    private void ColliderExit2DProcessCore(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (ShowOnEnterOnly) HideInteractiveCanvas();
        else
        {
            if (ChangeColorOnEnter) InteractionCanvas.Tint(InteractiveButton, InteractionCanvas.LeftTint);
            if (InteractiveButton is not null) InteractiveButton.interactable = false;
        }
        // Applies in both modes. ICStr equals "Canvas" when it was set so or when the lookup fell
        // through the two earlier paths; on those objects, ending contact also calls HideCanvas on
        // the UI manager.
        if (MainUI is not null && ICStr == InteractionCanvas.LastFallbackPath) MainUI.HideCanvas();
    }
}
