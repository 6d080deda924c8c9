using Engine.Core;
using Game.Core;

namespace Game.Housing;

/// <summary>The manager of the shelters and houses.</summary>
public sealed class HousingSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "ShelterManager").AddComponent<ShelterManager>();
}
