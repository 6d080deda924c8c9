using Game.Core.Interaction;
using Game.Tasks;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's work station on floor 2: opens her management panel.</summary>
public class VTuberWorkStationControl : InteractiveObject
{
    public string InteractiveStr = "苏晓";
    public bool taskCompleted;
    public CanvasSuxiaoManControl? ManPanel;

    public void ShowSuxiaoManPanel() { }

    public void OnSuxiaoManPanelClosed() { }

    /// <summary>Destroys an open management panel.</summary>
    public void HideSuxiaoManPanel() { }

    public void OnTaskStageChanged(ITask task) { }
}
