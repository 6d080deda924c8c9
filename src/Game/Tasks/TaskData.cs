namespace Game.Tasks;

/// <summary>The saved tasks ("TaskData_JsonPath.json").</summary>
public class SaveContainer : Engine.Storage.IFillMissing
{
    public int Version = 1;
    /// <summary>One row per live task at the time of saving, in registration order.</summary>
    public List<TaskSaveData> Tasks = new();
    /// <summary>The task that advanced last; "" for none.</summary>
    public string CurrentTaskId = "";
    /// <summary>One row per registered task type.</summary>
    public List<TaskMetaSaveData> TaskMetas = new();

    public void FillMissing()
    {
        Tasks ??= new List<TaskSaveData>();
        TaskMetas ??= new List<TaskMetaSaveData>();
        CurrentTaskId ??= "";
        Tasks.RemoveAll(r => r is null);
        TaskMetas.RemoveAll(r => r is null);
        foreach (var row in Tasks)
        {
            row.TaskId ??= "";
            row.Data ??= "";
            row.Stage = Game.Core.Ranges.Clamp(TaskManager.SaveFileName, $"Tasks[{row.TaskId}].Stage", row.Stage, 0, TaskManager.MaxStage);
        }
        foreach (var row in TaskMetas) row.TaskId ??= "";
    }
}

/// <summary>One live task: its stage and its own record as compact JSON text ("" for none).</summary>
public class TaskSaveData
{
    public string TaskId = "";
    public int Stage;
    public string Data = "";
}

/// <summary>Whether the task of a registered id has been completed.</summary>
public class TaskMetaSaveData
{
    public string TaskId = "";
    public bool IsCompleted;
}

/// <summary>A registered task type: how to make a fresh task of it, and whether it has been completed.</summary>
public sealed class TaskMeta
{
    public Func<ITask> TaskType = null!;
    public bool IsCompleted;
}
