using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Tasks;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

/// <summary>The HUD task bar on "MainUI/TaskPanel": the current task's stage text, and a finishing copy of the stage
/// just done that shows in green just under the bar, drifts down and fades on the trigger "TaskFinish". Hidden while
/// there is no task.</summary>
/// <remarks>The city's task manager tells it of every change; where no manager exists (the home scene) it shows the
/// task the task file names as current.</remarks>
public sealed class TaskPanelUIControl : Behaviour
{
    public const string PanelName = "TaskPanel";
    public const string TaskTextPath = "Task1/Text";
    public const string AnimImagePath = "AnimImage";
    public const string AnimTaskTextPath = "AnimImage/Task1/Text";
    public const string TaskFinish = "TaskFinish";

    /// <summary>Seconds the finishing copy takes to drift and fade.</summary>
    public const float FinishSeconds = 1.5f;

    /// <summary>Where the finishing copy starts (just under the bar) and how far it drifts down, canvas units.</summary>
    public const float FinishTop = -84, FinishDrift = 40;

    private Text? _taskText;
    private Text? _animTaskText;
    private GameObject? _animImage;
    private Routine? _finishing;
    private bool _subscribed;

    /// <summary>Builds the bar under the status card and puts the control on it (hidden).</summary>
    public static GameObject Compose(Transform root)
    {
        var size = new Vector2(620, 72);
        var panel = Picture(Ui.Rect(root, PanelName, new Vector2(24 + size.X / 2, -(370 + size.Y / 2)), size, new Vector2(0, 1)), LookIds.Tip);
        var task = Ui.Node(panel.transform, "Task1");
        var text = Ui.Label(task.transform, "Text", "", 30, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)text.transform).Stretch(20, 20);
        var anim = Picture(Ui.Rect(panel.transform, AnimImagePath, new Vector2(0, FinishTop), size), LookIds.Tip);
        var animTask = Ui.Node(anim.transform, "Task1");
        var animText = Ui.Label(animTask.transform, "Text", "", 30, new Color32(91, 179, 129), TextAnchor.MiddleLeft);
        ((RectTransform)animText.transform).Stretch(20, 20);
        anim.SetActive(false);
        panel.AddComponent<TaskPanelUIControl>();
        return panel;
    }

    protected override void Awake()
    {
        _taskText = transform.Find(TaskTextPath)?.gameObject.GetComponent<Text>();
        _animTaskText = transform.Find(AnimTaskTextPath)?.gameObject.GetComponent<Text>();
        _animImage = transform.Find(AnimImagePath)?.gameObject;
        gameObject.SetActive(false);
        TaskManager.OnTaskStageChanged += OnTaskChanged;
        TaskManager.OnTaskRestored += OnTaskRestored;
        _subscribed = true;
    }

    protected override void Start()
    {
        if (TaskManager.Instance is null) RefreshPanel(SavedCurrentTask());
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        TaskManager.OnTaskStageChanged -= OnTaskChanged;
        TaskManager.OnTaskRestored -= OnTaskRestored;
        _subscribed = false;
    }

    public void RefreshPanel(ITask? task)
    {
        gameObject.SetActive(task is not null);
        if (task is not null && _taskText is not null) _taskText.text = task.TaskBarText;
    }

    public void OnTaskRestored(ITask? task) => RefreshPanel(task);

    public void OnTaskChanged(ITask task)
    {
        if (_animTaskText is not null) _animTaskText.text = task.GetTextForStage(task.Stage - 1);
        RefreshPanel(task.IsCompleted ? null : task);
        SetTrigger(TaskFinish);
    }

    /// <summary>The finish animation: the copy of the finished stage drifts down from under the bar and fades. It
    /// plays only while the bar is shown; a new trigger starts it over.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger != TaskFinish || _animImage is null) return;
        StopCoroutine(_finishing);
        _finishing = null;
        if (!gameObject.activeInHierarchy)
        {
            _animImage.SetActive(false);
            return;
        }
        _finishing = StartCoroutine(Finish());
    }

    /// <summary>Whether the finishing copy is on screen.</summary>
    public bool IsFinishing => _animImage is not null && _animImage.activeSelf;

    private IEnumerator Finish()
    {
        var rect = (RectTransform)_animImage!.transform;
        var image = _animImage.GetComponent<Image>();
        _animImage.SetActive(true);
        var start = Time.time;
        while (true)
        {
            var k = Math.Clamp((Time.time - start) / FinishSeconds, 0f, 1f);
            rect.anchoredPosition = new Vector2(0, FinishTop - FinishDrift * k);
            var alpha = (byte)(255 * (1 - k * k));
            if (image is not null) image.color = image.color with { a = alpha };
            if (_animTaskText is not null) _animTaskText.color = _animTaskText.color with { a = alpha };
            if (k >= 1f) break;
            yield return null;
        }
        _animImage.SetActive(false);
        rect.anchoredPosition = new Vector2(0, FinishTop);
        _finishing = null;
    }

    /// <summary>The task the task file names as current, when it is accepted and not completed; else null.</summary>
    public static ITask? SavedCurrentTask()
    {
        TaskTypes.RegisterKnown();
        var saved = Utils.JsonLoadData<SaveContainer>(Utils.JsonGetSavePath(TaskManager.SaveFileName));
        saved.FillMissing();
        if (saved.Tasks.FirstOrDefault(r => r.TaskId == saved.CurrentTaskId && r.TaskId.Length > 0) is not { } row) return null;
        if (!TaskManager.TaskTypeMap.TryGetValue(row.TaskId, out var meta)) return null;
        var task = meta.TaskType();
        task.Stage = row.Stage;
        if (row.Data.Length > 0) task.LoadSaveData(row.Data);
        return task.IsAccepted && !task.IsCompleted ? task : null;
    }
}
