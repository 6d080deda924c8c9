using Engine.Core;

namespace Game.Minigames.Jobs.Factory;

/// <summary>The enlarged part on the HUD: its third fastened screw finishes it, however many holes it has.</summary>
public class PartZoomControl : Behaviour
{
    public int ScrewHolesOkNum;
    public FactorySubGameUIManager? FMainUI;
    public GameObject? Worker;

    protected override void Awake()
    {
        FMainUI = GameObject.Find(JobPaths.MainUI)?.GetComponent<FactorySubGameUIManager>();
        Worker = GameObject.Find(FactoryPaths.WorkerPlayer);
    }

    /// <summary>Received from a hole that took its screw.</summary>
    public void finishOneScrewHole()
    {
        ScrewHolesOkNum += 1;
        if (ScrewHolesOkNum != 3) return;
        finishAllScrewHole();
        FMainUI?.NoticeCanvasLiteShow(FactoryPaths.PartDoneNotice);
    }

    public void finishAllScrewHole()
    {
        Worker?.SendMessage("PartProcessEnd");
        GameObject.Destroy(gameObject);
    }
}
