using Engine;
using Engine.Core;
using Game.Core;

namespace Game.Phone;

/// <summary>The task registry and check-point dispatcher of the main scene, made anew with every load.</summary>
/// <remarks>A new game has no task registered, so every check point is ignored as one no task waits for. Each
/// registered task has a day-end slot named by its id.</remarks>
public partial class TaskManager : Behaviour
{
    public const string TaskDataFileName = "TaskData_JsonPath.json";

    private static readonly Logger TaskLog = Log.For("task");
    private static readonly PerWorld<TaskManager> _instance = new();

    /// <summary>The live task manager, or null.</summary>
    public static TaskManager? Instance => _instance.Value;

    /// <summary>Raised after a task moved on a stage (and was saved).</summary>
    public event Action<ITask>? OnTaskStageChanged;

    /// <summary>Raised for every task restored from the save file on the first frame.</summary>
    public event Action<ITask>? OnTaskRestored;

    public TaskData Data = new();
    public bool NotReadTaskData;

    private readonly List<ITask> _tasks = new();
    private string TaskDataJsonPath = "";

    protected override void Awake()
    {
        _instance.Value = this;
        TaskDataJsonPath = Utils.JsonGetSavePath(TaskDataFileName);
        Data = Utils.JsonDataObjInit<TaskData>(TaskDataJsonPath, ref NotReadTaskData);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();

    public IReadOnlyList<ITask> Tasks => _tasks;

    /// <summary>Keeps a task and gives it its day-end slot; a second task with the same id is refused.</summary>
    public bool RegisterTask(ITask task)
    {
        if (GetTask(task.TaskId) is not null) return false;
        _tasks.Add(task);
        Hub?.OneDayEndListRegister(new OneDayEndProcessObject(task.TaskId, task.OneDayEnd));
        TaskLog.Info("RegisterTask: " + task.TaskId);
        return true;
    }

    /// <summary>Marks a task restored from the save file and tells the listeners.</summary>
    public void RestoreTask(ITask task)
    {
        if (RegisterTask(task)) OnTaskRestored?.Invoke(task);
    }

    /// <summary>Drops a task and its day-end slot.</summary>
    public void UnregisterTask(string taskId)
    {
        if (_tasks.RemoveAll(t => t.TaskId == taskId) > 0) Hub?.OneDayEndListUnregister(taskId);
    }

    /// <summary>Gives the check to every task whose stage waits for the point; a point no task waits for is ignored.</summary>
    public void Check(CheckPoint point, object? context)
    {
        foreach (var task in _tasks.ToArray())
        {
            if (!task.WaitsFor(point) || !task.Check(point, context)) continue;
            if (task.IsCompleted && !Data.completedTasks.Contains(task.TaskId)) Data.completedTasks.Add(task.TaskId);
            SaveTasks();
            OnTaskStageChanged?.Invoke(task);
        }
    }

    public ITask? GetTask(string taskId) => _tasks.Find(t => t.TaskId == taskId);

    /// <summary>Whether a task of this id has been completed (also after it left the registry).</summary>
    public bool IsTaskCompleted(string taskId) =>
        Data.completedTasks.Contains(taskId) || GetTask(taskId)?.IsCompleted == true;

    public void SaveTasks()
    {
        Data.tasks = _tasks.Where(t => !t.IsCompleted)
            .Select(t => new TaskEntryData { taskId = t.TaskId, isAccepted = t.IsAccepted, stage = t.Stage }).ToList();
        Utils.JsonSaveData(TaskDataJsonPath, Data);
    }

    /// <summary>Forgets every task: registry, saved entries, completions, the current task and the save file.</summary>
    public void DeleteAllTaskData()
    {
        foreach (var id in _tasks.Select(t => t.TaskId).ToArray()) UnregisterTask(id);
        Data = new TaskData();
        EngineContext.Current.Saves.Delete(TaskDataFileName);
    }

    /// <summary>Forgets one task: its registration, its saved entry, its completion and its place as current task.</summary>
    public void DeleteTaskData(string taskId)
    {
        UnregisterTask(taskId);
        Data.tasks.RemoveAll(t => t.taskId == taskId);
        Data.completedTasks.Remove(taskId);
        if (Data.currTaskId == taskId) Data.currTaskId = "";
        SaveTasks();
    }
}
