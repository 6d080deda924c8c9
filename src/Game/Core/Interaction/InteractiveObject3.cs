/*
 * Shows an object's canvas while the player is in its trigger zone and hides it otherwise, with no
 * mode that leaves the canvas visible. Awake finds the canvas and button and hides the canvas;
 * entering shows it and offers the button to the keyboard, and leaving reverses both.
 */
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Game.Core.Interaction;

/// <summary>The pickups' interaction base: the canvas shows while the player is inside; no click action of its own.</summary>
public class InteractiveObject3 : Behaviour
{
    public GameObject? InteractiveCanvas;
    public Button? InteractiveButton;
    public string ICStr = InteractionCanvas.DefaultPath;

    protected override void Awake() => InteractiveCanvasInit();

    /// <summary>
    /// Leaves the button's listeners and interactable flag as they are, so whoever uses this base
    /// has to bind the click.
    /// </summary>
    public void InteractiveCanvasInit()
    {
        InteractiveCanvas = InteractionCanvas.Find(transform, ref ICStr, allowCanvas: false);
        InteractiveButton = InteractionCanvas.ButtonOf(InteractiveCanvas);
        HideInteractiveCanvas();
    }

    public void InteractiveTextSet(string str) => InteractionCanvas.SetText(InteractiveButton, str);

    public void ShowInteractiveCanvas() => InteractiveCanvas?.SetActive(true);

    public void HideInteractiveCanvas() => InteractiveCanvas?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnterProcess(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExitProcess(other);

    /// <summary>
    /// Showing comes before offering, since a button on a hidden canvas is not active and would be
    /// refused.
    /// </summary>
    public void TriggerEnterProcess(Collider2D other)
    {
        TriggerEnterProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.OfferKeyboard(InteractiveButton);
    }

    private void TriggerEnterProcessCore(Collider2D other)
    {
        if (InteractionCanvas.IsPlayer(other)) ShowInteractiveCanvas();
    }

    /// <summary>
    /// If the button had the focus, it moves to another offered button that can still be pressed,
    /// or to none.
    /// </summary>
    public void TriggerExitProcess(Collider2D other)
    {
        TriggerExitProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.WithdrawKeyboard(InteractiveButton);
    }

    private void TriggerExitProcessCore(Collider2D other)
    {
        if (InteractionCanvas.IsPlayer(other)) HideInteractiveCanvas();
    }
}
