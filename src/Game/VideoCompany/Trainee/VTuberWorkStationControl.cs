/*
 * Opens the trainee's management panel from her station and tracks whether her story is done.
 * Awake reads the task's state once and then listens for stage changes, so a tap leads either to
 * the panel or to a notice. ShowSuxiaoManPanel keeps one copy of the panel in ManPanel; the panel
 * reports back through OnSuxiaoManPanelClosed when the player closes it.
 */
using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Tasks;
using Game.UI;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's work station on floor 2: once her story is completed its button opens her management
/// panel (a copy of <see cref="ManPanelTemplate"/> under "SecondSpaceCanvases").</summary>
public class VTuberWorkStationControl : InteractiveObject
{
    public const string StoryFirstNotice = "需要完成苏晓剧情才能使用";

    private static readonly Logger StationLog = Log.For("companyvideo");

    public string InteractiveStr = "苏晓";
    public bool taskCompleted;
    public CanvasSuxiaoManControl? ManPanel;
    public GameObject? ManPanelTemplate;
    public CompanyVideoGameControl? CVGameController;

    /// <summary>
    /// True while the handler is attached, so OnDestroy detaches only what Awake attached.
    /// </summary>
    private bool _listening;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(OnTap);
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        // A story finished before this station existed raises no further event for it, so the
        // state is read here as well.
        taskCompleted = TaskManager.IsTaskCompleted(CompanyVideoGameControl.SuxiaoTaskId);
        TaskManager.OnTaskStageChanged += OnTaskStageChanged;
        _listening = true;
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    protected override void OnDestroy()
    {
        // The event belongs to TaskManager, not to this object; a handler left on it would keep
        // the destroyed station reachable and still be called.
        if (_listening) TaskManager.OnTaskStageChanged -= OnTaskStageChanged;
        _listening = false;
        // The panel lives under the main UI, so it would not go away with the station by itself.
        HideSuxiaoManPanel();
    }

    private void OnTap()
    {
        if (taskCompleted) ShowSuxiaoManPanel();
        else MainUI?.NoticeCanvasLite1Show(StoryFirstNotice);
    }

    /// <summary>Shows the open panel again, or copies the template as "CanvasSuxiaoMan", last under
    /// "SecondSpaceCanvases"; then refreshes it.</summary>
    public void ShowSuxiaoManPanel()
    {
        if (ManPanel is null || !EngineObject.IsAlive(ManPanel))
        {
            var parent = MainUI?.transform.Find(UiPaths.SecondSpaceCanvases);
            if (ManPanelTemplate is null || parent is null)
            {
                StationLog.Warn("ShowSuxiaoManPanel: " + (ManPanelTemplate is null ? "no panel template" : "no SecondSpaceCanvases"));
                return;
            }
            var copy = GameObject.Instantiate(ManPanelTemplate, parent);
            copy.name = CompanyVideoTraineeComposer.ManPanelName;
            copy.transform.SetAsLastSibling();
            ManPanel = copy.GetComponent<CanvasSuxiaoManControl>();
            // Lets the panel's ClosePanel report to this very station.
            if (ManPanel is not null) ManPanel.WorkStation = this;
        }
        ManPanel?.gameObject.SetActive(true);
        // Needed for a panel that is already active, where switching it on again changes nothing.
        ManPanel?.RefreshPanel();
    }

    /// <summary>
    /// Called by the panel just before it destroys itself; with the field cleared, the next tap
    /// makes a new copy.
    /// </summary>
    public void OnSuxiaoManPanelClosed() => ManPanel = null;

    /// <summary>Destroys an open management panel.</summary>
    public void HideSuxiaoManPanel()
    {
        if (ManPanel is { } panel && EngineObject.IsAlive(panel)) GameObject.Destroy(panel.gameObject);
        ManPanel = null;
    }

    public void OnTaskStageChanged(ITask task)
    {
        if (task.TaskId == CompanyVideoGameControl.SuxiaoTaskId && task.IsCompleted) taskCompleted = true;
    }
}
