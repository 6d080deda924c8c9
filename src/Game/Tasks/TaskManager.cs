using Engine;
using Engine.Core;
using Game.Core;

namespace Game.Tasks;

/// <summary>The task registry and check-point dispatcher, one per main scene: it reads the task file when made,
/// restores the tasks in progress on its first frame, and saves after every stage a task advances.</summary>
/// <remarks>A new game has no live task, so every reported point is ignored and nothing is written. The type map,
/// its completion flags and the two events outlive scene loads (one set per world). The game's own task classes
/// (<see cref="TaskTypes"/>) are registered when the manager is made; a saved row or completion flag of an id that
/// no class is registered for is kept in the file as it was read, and comes back when its class registers.</remarks>
public partial class TaskManager : Behaviour
{
    public const string SaveFileName = "TaskData_JsonPath.json";

    /// <summary>The highest stage a saved row may hold (no task has that many rows).</summary>
    public const int MaxStage = 1000;

    private static readonly Logger TaskLog = Log.For("task");
    private static readonly PerWorld<TaskManager> _instance = new();
    private static readonly PerWorld<WorldState> _state = new();

    /// <summary>The live task manager, or null.</summary>
    public static TaskManager? Instance => _instance.Value;

    /// <summary>Raised after a task advanced and the file was written.</summary>
    public static event Action<ITask>? OnTaskStageChanged
    {
        add => State.StageChanged += value;
        remove => State.StageChanged -= value;
    }

    /// <summary>Raised once at the end of the start-up restore with the current task (possibly null).</summary>
    public static event Action<ITask?>? OnTaskRestored
    {
        add => State.Restored += value;
        remove => State.Restored -= value;
    }

    /// <summary>Task id to its type; entries are added by <see cref="RegisterTaskType"/> and never removed.</summary>
    public static Dictionary<string, TaskMeta> TaskTypeMap => State.TypeMap;

    /// <summary>The task that advanced last (restored from the file at start).</summary>
    public ITask? CurrentTask { get; set; }

    public string SaveFilePath = "";

    private readonly List<ITask> _tasks = new();
    private SaveContainer _pendingSaveData = new();
    private bool _restored;

    private sealed class WorldState
    {
        public readonly Dictionary<string, TaskMeta> TypeMap = new();
        public Action<ITask>? StageChanged;
        public Action<ITask?>? Restored;
    }

    private static WorldState State => _state.Value ??= new WorldState();

    #region Life cycle

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        _instance.Value = this;
        TaskTypes.RegisterKnown();
        SaveFilePath = Utils.JsonGetSavePath(SaveFileName);
        LoadToMemory();
    }

    protected override void Start()
    {
        AutoRestoreInProgressTasks();
        _restored = true;
    }

    protected override void OnDestroy()
    {
        KeptInstance.Release(_instance, this);
    }

    private void LoadToMemory()
    {
        _pendingSaveData = Utils.JsonLoadData<SaveContainer>(SaveFilePath);
        _pendingSaveData.FillMissing();
        TaskLog.Info($"[TaskManager] 存档已读入内存，共 {_pendingSaveData.Tasks.Count} 条记录");
    }

    /// <summary>Brings back the accepted tasks in progress of registered types; writes nothing.</summary>
    private void AutoRestoreInProgressTasks()
    {
        foreach (var meta in TaskTypeMap.Values) meta.IsCompleted = false;
        foreach (var row in _pendingSaveData.TaskMetas)
            if (row.TaskId is not null && TaskTypeMap.TryGetValue(row.TaskId, out var meta)) meta.IsCompleted = row.IsCompleted;
        TaskLog.Info($"[TaskManager] TaskTypeMap count: {TaskTypeMap.Count}");
        foreach (var row in _pendingSaveData.Tasks)
        {
            if (string.IsNullOrEmpty(row.TaskId)) continue;
            var hasType = TaskTypeMap.ContainsKey(row.TaskId);
            TaskLog.Info($"[TaskManager] trying restore: {row.TaskId}, hasType: {hasType}");
            if (hasType) RestoreRow(row);
        }
        var currentId = _pendingSaveData.CurrentTaskId;
        if (string.IsNullOrEmpty(currentId)) return;
        CurrentTask = GetTask(currentId);
        TaskLog.Info("_pendingSaveData.CurrentTaskId: " + currentId);
        TaskLog.Info("_tasks.TryGetValue result: " + (CurrentTask is not null ? "True" : "False"));
        State.Restored?.Invoke(CurrentTask);
    }

    /// <summary>Brings back one saved row of a registered type: a completed task only marks its type completed, a
    /// task in progress is registered.</summary>
    private void RestoreRow(TaskSaveData row)
    {
        if (GetTask(row.TaskId) is not null || !TaskTypeMap.TryGetValue(row.TaskId, out var meta)) return;
        var task = meta.TaskType();
        task.Stage = row.Stage;
        if (!string.IsNullOrEmpty(row.Data)) task.LoadSaveData(row.Data);
        if (!task.IsAccepted) return;
        if (task.IsCompleted)
        {
            meta.IsCompleted = true;
            return;
        }
        Register(task);
        meta.IsCompleted = false;
    }

    /// <summary>A type registered after the restore: its saved completion and its row in progress come back now.</summary>
    private void RestoreLateType(string taskId)
    {
        if (!_restored || !TaskTypeMap.TryGetValue(taskId, out var meta)) return;
        if (_pendingSaveData.TaskMetas.FirstOrDefault(r => r.TaskId == taskId) is { } flag) meta.IsCompleted = flag.IsCompleted;
        if (_pendingSaveData.Tasks.FirstOrDefault(r => r.TaskId == taskId) is not { } row) return;
        TaskLog.Info($"[TaskManager] restoring late type: {taskId}");
        RestoreRow(row);
        if (CurrentTask is null && _pendingSaveData.CurrentTaskId == taskId) CurrentTask = GetTask(taskId);
    }

    #endregion

    #region Registry

    /// <summary>Tells the manager which task class belongs to a saved id; a second registration replaces the class.</summary>
    public static void RegisterTaskType(string taskId, Func<ITask> type)
    {
        var isNew = !TaskTypeMap.TryGetValue(taskId, out var meta);
        if (isNew) TaskTypeMap[taskId] = meta = new TaskMeta();
        meta!.TaskType = type;
        if (isNew) Instance?.RestoreLateType(taskId);
    }

    /// <summary>Registers <paramref name="type"/> under <paramref name="taskId"/> unless that id has a type already.</summary>
    public static void RegisterTaskTypeIfAbsent(string taskId, Func<ITask> type)
    {
        if (!TaskTypeMap.ContainsKey(taskId)) RegisterTaskType(taskId, type);
    }

    /// <summary>Makes a task live; a live task of the same id is replaced. The saved row of the id read at scene
    /// start is applied to it. Writes nothing.</summary>
    public void Register(ITask? task)
    {
        if (task is null || string.IsNullOrEmpty(task.TaskId))
        {
            TaskLog.Warn("[TaskManager] Register failed: task or TaskId is null");
            return;
        }
        if (GetTask(task.TaskId) is { } old) Unregister(old);
        _tasks.Add(task);
        task.OnRegister();
        var row = _pendingSaveData.Tasks.FirstOrDefault(r => r.TaskId == task.TaskId);
        if (row is null) return;
        task.Stage = row.Stage;
        if (!string.IsNullOrEmpty(row.Data)) task.LoadSaveData(row.Data);
    }

    public void Unregister(ITask? task)
    {
        if (task is null) return;
        _tasks.RemoveAll(t => t.TaskId == task.TaskId);
        task.OnUnregister();
    }

    public ITask? GetTask(string taskId) => _tasks.Find(t => t.TaskId == taskId);

    public IReadOnlyCollection<ITask> GetAll() => _tasks.AsReadOnly();

    /// <summary>Whether the task of an id has been completed: a live task answers itself, else its type's flag.</summary>
    public static bool IsTaskCompleted(string taskId)
    {
        TaskTypeMap.TryGetValue(taskId, out var meta);
        if (Instance?.GetTask(taskId) is { } live)
        {
            if (meta is not null) meta.IsCompleted = live.IsCompleted;
            return live.IsCompleted;
        }
        return meta?.IsCompleted ?? false;
    }

    /// <summary>The 0-based count of talk stages before the task's current talk stage; -1 when it is not at one.</summary>
    public int GetTalkStageIndex(string taskId)
    {
        if (GetTask(taskId) is not { StageTable: { } table } task) return -1;
        var count = 0;
        foreach (var row in table)
        {
            if (row.Point != CheckPoint.Talk) continue;
            if (row.Stage == task.Stage) return count;
            count++;
        }
        return -1;
    }

    #endregion

    #region Progress and saving

    /// <summary>Offers a reported point once to every live task whose stage waits for it.</summary>
    public void Check(CheckPoint point, object? context)
    {
        if (_tasks.Count == 0) return;
        foreach (var task in _tasks.ToArray())
        {
            if (task?.GetCurrentCheckPoints() is not { } points || !points.Contains(point)) continue;
            if (!task.Check(point, context)) continue;
            CurrentTask = task;
            if (task.IsCompleted && TaskTypeMap.TryGetValue(task.TaskId, out var meta)) meta.IsCompleted = true;
            Save();
            State.StageChanged?.Invoke(task);
        }
    }

    public void SaveNow() => Save();

    /// <summary>Writes every live task and completion flag. Rows and flags of ids whose type is not registered (a
    /// type that registers later) are kept as they were read; the written content becomes the pending data.</summary>
    public void Save()
    {
        var live = _tasks.Where(t => t is not null).ToList();
        var container = new SaveContainer
        {
            Tasks = live.Select(t => new TaskSaveData { TaskId = t.TaskId, Stage = t.Stage, Data = t.GetSaveData() ?? "" }).ToList(),
            TaskMetas = TaskTypeMap.Select(kv => new TaskMetaSaveData { TaskId = kv.Key, IsCompleted = kv.Value.IsCompleted }).ToList(),
            CurrentTaskId = CurrentTask?.TaskId ?? "",
        };
        foreach (var row in _pendingSaveData.Tasks)
            if (!string.IsNullOrEmpty(row.TaskId) && !TaskTypeMap.ContainsKey(row.TaskId) && live.All(t => t.TaskId != row.TaskId)
                && container.Tasks.All(r => r.TaskId != row.TaskId))
                container.Tasks.Add(row);
        foreach (var row in _pendingSaveData.TaskMetas)
            if (!string.IsNullOrEmpty(row.TaskId) && !TaskTypeMap.ContainsKey(row.TaskId) && container.TaskMetas.All(r => r.TaskId != row.TaskId))
                container.TaskMetas.Add(row);
        Utils.JsonSaveData(SaveFilePath, container);
        _pendingSaveData = container;
        TaskLog.Info($"[TaskManager] 存档已保存 ({live.Count} 条)");
    }

    /// <summary>Reads the file again and applies its rows to the live tasks; registers, raises and writes nothing.</summary>
    public void ReloadSave()
    {
        LoadToMemory();
        foreach (var row in _pendingSaveData.Tasks)
        {
            if (string.IsNullOrEmpty(row.TaskId) || GetTask(row.TaskId) is not { } task) continue;
            task.Stage = row.Stage;
            if (!string.IsNullOrEmpty(row.Data)) task.LoadSaveData(row.Data);
        }
    }

    public void DeleteAllTaskData()
    {
        foreach (var task in _tasks.ToArray()) Unregister(task);
        _tasks.Clear();
        _pendingSaveData = new SaveContainer();
        foreach (var meta in TaskTypeMap.Values) meta.IsCompleted = false;
        CurrentTask = null;
        EngineContext.Current.Saves.Delete(SaveFileName);
        TaskLog.Info("[TaskManager] 已删除所有任务数据（含存档文件）");
    }

    public void DeleteTaskData(string taskId)
    {
        if (GetTask(taskId) is { } live) Unregister(live);
        _pendingSaveData.Tasks.RemoveAll(r => r.TaskId == taskId);
        _pendingSaveData.TaskMetas.RemoveAll(r => r.TaskId == taskId);
        if (TaskTypeMap.TryGetValue(taskId, out var meta)) meta.IsCompleted = false;
        if (CurrentTask?.TaskId == taskId) CurrentTask = null;
        Save();
        TaskLog.Info("[TaskManager] 已删除任务数据: " + taskId);
    }

    #endregion
}
