/*
 * Shows or enables an object's button while the player is inside its trigger zone, leaving the
 * click action to others. Awake finds the canvas and button and sets the resting state; the enter
 * and exit handlers flip that state for the player only, then update the keyboard offer.
 * ShowOnEnterOnly decides whether the canvas is hidden or just the button disabled.
 */
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Game.Core.Interaction;

/// <summary>The home scene's interaction base: no click action of its own and no tints.</summary>
public class InteractiveObject2 : Behaviour
{
    public GameObject? InteractiveCanvas;
    public Button? InteractiveButton;
    public bool ShowOnEnterOnly = true;
    public string ICStr = InteractionCanvas.DefaultPath;

    protected override void Awake() => InteractiveCanvasInit();

    public void InteractiveCanvasInit()
    {
        // The plain "Canvas" child is not accepted here, so an object with only that child ends up
        // with no canvas and no button.
        InteractiveCanvas = InteractionCanvas.Find(transform, ref ICStr, allowCanvas: false);
        InteractiveButton = InteractionCanvas.ButtonOf(InteractiveCanvas);
        if (ShowOnEnterOnly)
        {
            HideInteractiveCanvas();
            // Here visibility alone gates the button, so it must stay interactable or
            // OfferKeyboard would refuse it once shown.
            if (InteractiveButton is not null) InteractiveButton.interactable = true;
        }
        else if (InteractiveButton is not null) InteractiveButton.interactable = false;
    }

    public void ShowInteractiveCanvas() => InteractiveCanvas?.SetActive(true);

    public void HideInteractiveCanvas() => InteractiveCanvas?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnterProcess(other);

    protected override void OnTriggerExit2D(Collider2D other) => TriggerExitProcess(other);

    /// <summary>
    /// The canvas or button is switched on before the offer, because OfferKeyboard skips a button
    /// that cannot be pressed yet.
    /// </summary>
    public void TriggerEnterProcess(Collider2D other)
    {
        TriggerEnterProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.OfferKeyboard(InteractiveButton);
    }

    private void TriggerEnterProcessCore(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (ShowOnEnterOnly) ShowInteractiveCanvas();
        else if (InteractiveButton is not null) InteractiveButton.interactable = true;
    }

    public void TriggerExitProcess(Collider2D other)
    {
        TriggerExitProcessCore(other);
        if (InteractionCanvas.IsPlayer(other)) InteractionCanvas.WithdrawKeyboard(InteractiveButton);
    }

    private void TriggerExitProcessCore(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other)) return;
        if (ShowOnEnterOnly) HideInteractiveCanvas();
        else if (InteractiveButton is not null) InteractiveButton.interactable = false;
    }
}
