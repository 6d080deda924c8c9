namespace Game.Phone;

/// <summary>The saved tasks ("TaskData_JsonPath.json"): the tasks in progress and the task types completed.</summary>
public class TaskData
{
    public List<TaskEntryData> tasks = new();
    public List<string> completedTasks = new();
    /// <summary>The task the guide points at; empty for none.</summary>
    public string currTaskId = "";
}

/// <summary>One task in progress.</summary>
public class TaskEntryData
{
    public string taskId = "";
    public bool isAccepted;
    public int stage;
}
