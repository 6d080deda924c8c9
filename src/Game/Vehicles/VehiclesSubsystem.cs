using Engine.Core;
using Game.Core;

namespace Game.Vehicles;

/// <summary>The manager of the cars and their parking.</summary>
public sealed class VehiclesSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "CarManager").AddComponent<CarManager>();
}
