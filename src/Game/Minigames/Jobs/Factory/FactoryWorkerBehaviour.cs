/*
 * Queues the parts that enter a station's trigger and sends them onward through their processEnd.
 * Awake picks one of two state machines by tag, and Update runs it once a frame. Both share
 * WorkingState and the queue: the trigger fills the queue and may ask for a start, and the state
 * machine drains it. The player's machine also waits for ProcessingPartEnd, which PartZoomControl
 * raises by sending PartProcessEnd after the third screw.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;
using Game.Player;
using Game.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>A work station at one stop of the line. Every part entering its trigger joins its queue. A computer
/// station finishes its whole queue a second after it began; the player's station ("PlayerWorker") shows the
/// first waiting part enlarged on the HUD and finishes it when the player has fastened three screws.</summary>
public class FactoryWorkerBehaviour : Behaviour
{
    public const string AnimProcessParts = "ProcessParts";

    /// <summary>By part type 1..6: the enlarged view's background and the template of the enlarged part.</summary>
    public string[] PartSprites = ["", "", "", "", "", "", ""];
    public GameObject?[] PartZoomList = new GameObject?[7];
    public WorkerWorkingState WorkingState = WorkerWorkingState.NoState;
    public float LastProcessTime;
    public Queue<FactoryPartBehaviour> ProcessingPartQueue = new();
    public CharacterAnimator? Anim;
    public Action? WorkerControl;
    public FactoryGameControl? FactoryGameController;
    public GameObject? PartZoom;
    public bool ProcessingPartEnd;
    public GameObject? CurrPartZoom;
    public int PartProcessNum;
    public FactoryPartBehaviour? CurrFactoryPart;
    public int MaxPartsBehindWorker = 6;

    protected override void Awake()
    {
        FactoryGameController = GameObject.Find(JobPaths.GameController)?.GetComponent<FactoryGameControl>();
        Anim = GetComponent<CharacterAnimator>();
        ProcessingPartQueue = new Queue<FactoryPartBehaviour>();
        if (gameObject.CompareTag(FactoryPaths.PlayerWorkerTag))
        {
            WorkerControl = PlayerWorkerControl;
            PartZoom = UIUtils.FindChild(GameObject.Find(JobPaths.MainUI), FactoryPaths.PartZoom);
            PartZoom?.SetActive(false);
        }
        else WorkerControl = ComputerWorkerControl;
    }

    protected override void Start() => LastProcessTime = Time.time;

    protected override void Update() => WorkerControl?.Invoke();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(FactoryPaths.PartsTag) || other.gameObject.GetComponent<FactoryPartBehaviour>() is not { } part) return;
        // A busy station keeps its state. Going back to StartProcess would restart a computer
        // station's second, and at the player's station would replace the part on show, which
        // would then never get its processEnd.
        if (WorkingState is not (WorkerWorkingState.Processing or WorkerWorkingState.ProcessEnd)) WorkingState = WorkerWorkingState.StartProcess;
        ProcessingPartQueue.Enqueue(part);
    }

    /// <summary>Received from the enlarged part when its third screw is fastened.</summary>
    public void PartProcessEnd() => ProcessingPartEnd = true;

    public int getPartEndNum() => PartProcessNum;

    /// <summary>Parts waiting at this station, the one on show included.</summary>
    public int Backlog => ProcessingPartQueue.Count + (WorkingState == WorkerWorkingState.Processing && CurrFactoryPart is not null ? 1 : 0);

    /// <summary>
    /// Raises a running counter that StationLook watches for changes. A computer station adds 1 per
    /// emptied queue, so three parts finished together give one hop; the player's station adds 1
    /// per part.
    /// </summary>
    private void Pulse() => Anim?.SetFloat(AnimProcessParts, Anim.GetFloat(AnimProcessParts) + 1);

    private void ComputerWorkerControl()
    {
        switch (WorkingState)
        {
            case WorkerWorkingState.StartProcess:
                LastProcessTime = Time.time;
                WorkingState = WorkerWorkingState.Processing;
                break;
            // The queue is emptied whole, late arrivals included: a part that enters 0.8 s into
            // the wait leaves about 0.2 s later.
            case WorkerWorkingState.Processing when Time.time - LastProcessTime >= 1f:
                while (ProcessingPartQueue.Count > 0) ProcessingPartQueue.Dequeue().processEnd();
                Pulse();
                WorkingState = WorkerWorkingState.NoState;
                break;
        }
    }

    private void PlayerWorkerControl()
    {
        switch (WorkingState)
        {
            case WorkerWorkingState.NoState:
                // Picks up parts that came in during ProcessEnd, when the trigger queues them
                // without changing the state.
                if (ProcessingPartQueue.Count > 0) WorkingState = WorkerWorkingState.StartProcess;
                break;
            case WorkerWorkingState.StartProcess:
                if (ProcessingPartQueue.Count == 0)
                {
                    WorkingState = WorkerWorkingState.NoState;
                    break;
                }
                ShowNextPart();
                WorkingState = WorkerWorkingState.Processing;
                break;
            case WorkerWorkingState.Processing:
                if (!ProcessingPartEnd) break;
                if (CurrPartZoom is not null) GameObject.Destroy(CurrPartZoom);
                CurrPartZoom = null;
                PartProcessNum += 1;
                Pulse();
                CurrFactoryPart?.processEnd();
                CurrFactoryPart = null;
                // With parts still waiting, the state stays Processing and the view goes straight
                // to the next one; ShowNextPart clears the flag, so that part waits for its own
                // screws.
                if (ProcessingPartQueue.Count > 0) ShowNextPart();
                else WorkingState = WorkerWorkingState.ProcessEnd;
                break;
            // Hides the view one Update after the last part. A part arriving in between stays
            // queued and is shown by way of NoState and StartProcess.
            case WorkerWorkingState.ProcessEnd:
                PartZoom?.SetActive(false);
                ProcessingPartEnd = false;
                WorkingState = WorkerWorkingState.NoState;
                break;
        }
    }

    /// <summary>The next waiting part, enlarged on the HUD with fresh holes.</summary>
    private void ShowNextPart()
    {
        ProcessingPartEnd = false;
        // Both callers check the count first, since Dequeue throws on an empty queue.
        CurrFactoryPart = ProcessingPartQueue.Dequeue();
        // Keeps the index within cells 1 to 6 of both arrays: a type of 0 would show as 1, and 9
        // as 6.
        var type = Math.Clamp(CurrFactoryPart.getPartType(), 1, 6);
        if (PartZoom is null) return;
        UIUtils.ImageSetImage(PartZoom, "", PartSprites[type]);
        PartZoom.SetActive(true);
        if (PartZoomList[type] is { } template && template)
        {
            CurrPartZoom = GameObject.Instantiate(template, PartZoom.transform);
            CurrPartZoom.name = template.name;
            CurrPartZoom.SetActive(true);
        }
    }
}
