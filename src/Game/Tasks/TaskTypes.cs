namespace Game.Tasks;

/// <summary>The story task classes the game knows, registered by the task manager when it is made, so a saved task
/// comes back whether or not the building that offers it has been composed.</summary>
public static class TaskTypes
{
    public static readonly IReadOnlyList<(string Id, Func<ITask> Make)> Known =
    [
        (Task_Jiangyu_1.Id, () => new Task_Jiangyu_1()),
        (Task_Suxiao_1.Id, () => new Task_Suxiao_1()),
    ];

    /// <summary>Registers every known type whose id has none yet (a type registered earlier keeps its class).</summary>
    public static void RegisterKnown()
    {
        foreach (var (id, make) in Known) TaskManager.RegisterTaskTypeIfAbsent(id, make);
    }
}
