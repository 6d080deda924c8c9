using Engine.Core;

namespace Game.Phone;

/// <summary>The task registry of the main scene. No story task is registered until the quests arrive, so every
/// check point is ignored, as for a point no task waits for.</summary>
public partial class TaskManager : Behaviour
{
    /// <summary>The live task manager, or null.</summary>
    private static readonly PerWorld<TaskManager> _instance = new();

    public static TaskManager? Instance => _instance.Value;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    public void Check(CheckPoint point, object context) { }

    public object? GetTask(string taskId) => null;

    public void DeleteAllTaskData() { }

    public void DeleteTaskData(string taskId) { }
}
