using Engine.Core;
using Game.Core;

namespace Game.Tasks;

/// <summary>The manager of the story tasks.</summary>
public sealed class TasksSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "TaskManager").AddComponent<TaskManager>();
}
