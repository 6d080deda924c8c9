using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.Tasks;
using Game.UI;

namespace Game.NPC.Story;

/// <summary>The dialogue loop the story people share: the tap shows the first line of <see cref="TextList"/> in the
/// NPC dialog box, the box's next button the following ones, and the end closes the box and runs
/// <see cref="OnDialogFinished"/>.</summary>
public abstract class StoryNpcControl : InteractiveObject
{
    protected static readonly Logger StoryLog = Log.For("story");

    public const string NotYetNotice = "先去完成任务吧！";

    /// <summary>The interaction button's label.</summary>
    public string InteractiveStr = "";
    public List<TalkWordData> TextList = new();
    public int WordIndex;
    public MainCharacterControl? Player;

    private bool _subscribed;

    /// <summary>The story task whose every step makes the next tap load the talk of its new stage; null for none.</summary>
    protected virtual string? StoryTaskId => null;

    protected override void Awake()
    {
        ShowOnEnterOnly = true;
        InteractiveCanvasInitFunc(InteractUpdate);
        FindPlayer();
        TaskManager.OnTaskStageChanged += OnTaskStageChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        TaskManager.OnTaskStageChanged -= OnTaskStageChanged;
        _subscribed = false;
    }

    private void OnTaskStageChanged(ITask task)
    {
        if (StoryTaskId is { } id && task.TaskId == id) TextList.Clear();
    }

    protected override void Start()
    {
        FindPlayer();
        InteractiveTextSet(InteractiveStr);
    }

    private void FindPlayer() => Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    /// <summary>The tap on the NPC's button.</summary>
    public abstract void InteractUpdate();

    /// <summary>The speaker's name plate.</summary>
    protected abstract string NamePlate(DialogSubjectIdent subject);

    /// <summary>Runs after the last line.</summary>
    protected abstract void OnDialogFinished();

    /// <summary>Called for each line just before it is shown.</summary>
    protected virtual void BeforeLine(TalkWordData line) { }

    /// <summary>Called in the next button's action after a line is shown.</summary>
    protected virtual void AfterNextLine(TalkWordData shown, TalkWordData before) { }

    /// <summary>Called when the box closes after the last line, before <see cref="OnDialogFinished"/>.</summary>
    protected virtual void OnDialogEnd() => OnDialogFinished();

    protected void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    /// <summary>The task bar shows what accepting the offer would start, before it is accepted.</summary>
    protected void ShowTaskPreview(string preview)
    {
        if (MainUI?.transform.Find(TaskPanelUIControl.PanelName) is not { } panel) return;
        if (panel.Find(TaskPanelUIControl.TaskTextPath)?.gameObject.GetComponent<Engine.UI.Text>() is { } text) text.text = preview;
        panel.gameObject.SetActive(true);
    }

    protected void HideTaskPreview() => MainUI?.transform.Find(TaskPanelUIControl.PanelName)?.gameObject.SetActive(false);

    protected static TaskManager? Tasks => TaskManager.Instance;

    /// <summary>The shared loop's start: nothing when every line has been shown.</summary>
    protected void PlayDialogue()
    {
        if (WordIndex >= TextList.Count || MainUI is null) return;
        MainUI.CanvasDialogStart();
        ShowNextLine();
        MainUI.CanvasDialogSetFunc(DialogNextButtonClick);
    }

    private void ShowNextLine()
    {
        var line = TextList[WordIndex];
        BeforeLine(line);
        MainUI?.CanvasDialogType1SetWord(line.dialogSubject, line.wordStr, NamePlate(line.dialogSubject));
        WordIndex++;
    }

    public void DialogNextButtonClick()
    {
        if (WordIndex < TextList.Count)
        {
            var before = TextList[WordIndex - 1];
            ShowNextLine();
            AfterNextLine(TextList[WordIndex - 1], before);
            return;
        }
        MainUI?.CanvasDialogEnd();
        WordIndex = 0;
        OnDialogEnd();
    }
}
