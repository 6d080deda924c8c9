/*
 * Makes a walker wait beside the player: a click on its button runs Stop, which halts it and sets
 * Interactiving, and the player's leaving the trigger zone clears that flag and sets it walking
 * again.
 */
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Core.Interaction;

namespace Game.NPC;

/// <summary>The trash-buying grandpa: his button only makes him stop and wait while the player stands by.</summary>
public class NPCTrashGrandPaInteractiveControl : InteractiveObject3
{
    public string InteractiveStr = "";
    public GameObject? MainUI;
    public NPCCommonBehaviour? NPCCommBehaviour;
    public GameObject? MyOutLook;
    public bool Interactiving;

    protected override void Awake()
    {
        MainUI = GameObject.Find(GamePaths.MainUI);
        MyOutLook = transform.Find("OutLook")?.gameObject;
        NPCCommBehaviour = GetComponent<NPCCommonBehaviour>();
        InteractiveCanvasInit();
        if (InteractiveButton is null) return;
        // Runs after InteractiveCanvasInit and drops the listeners added in code so far, leaving
        // Stop as the one added here.
        InteractiveButton.onClick.RemoveAllListeners();
        InteractiveButton.onClick.AddListener(Stop);
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    public void Stop()
    {
        if (Interactiving) return;
        Interactiving = true;
        NPCCommBehaviour?.StopWalkingInteractive();
    }

    private bool LookShown => MyOutLook is { activeSelf: true };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (LookShown) TriggerEnterProcess(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (LookShown) TriggerExitProcess(other);
        // Kept outside the look check, so a halted walker resumes even if its figure has been
        // hidden meanwhile.
        if (InteractionCanvas.IsPlayer(other) && Interactiving)
        {
            Interactiving = false;
            NPCCommBehaviour?.ResumeWalking();
        }
    }
}
