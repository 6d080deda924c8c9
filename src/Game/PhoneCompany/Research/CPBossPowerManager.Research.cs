using Engine.Core;

namespace Game.PhoneCompany;

// The department boards: developing designs.
public partial class CPBossPowerManager
{
    /// <summary>The progress bar of the open develop board and its full width.</summary>
    public GameObject? DevProgressBar;
    public float DevProgressBarLength;

    /// <summary>Board 5's update.</summary>
    public void CanvasDesignDeparmentBoardUpdate(GameObject canvas) { }

    /// <summary>Board 3's update.</summary>
    public void CanvasHardwareDeparmentBoardUpdate(GameObject canvas) { }

    /// <summary>Board 4's update.</summary>
    public void CanvasSoftwareDeparmentBoardUpdate(GameObject canvas) { }

    /// <summary>Shows the develop board of one kind.</summary>
    public void DevelopBoardShow(int departmentId, GameObject developBoard, CPDevelopType kind) { }

    /// <summary>Draws the progress bar; true when full.</summary>
    public bool DevBoardSetProgress(int progress, int full) => false;

    /// <summary>Whether the department's quality is too low for a level.</summary>
    public bool CheckIfStaffQualityTooLow(int departmentId, CPDevelopType kind, int level) => false;

    /// <summary>Draws and records a result.</summary>
    public CPComData1 GenDevelopResult(int departmentId, CPDevelopType kind) => default;

    /// <summary>The list of all designs of a kind.</summary>
    public void PanelUnlockedCompListShow(CPDevelopType kind) { }

    /// <summary>The list of all boards.</summary>
    public void PanelUnlockedPcbListShow() { }
}
