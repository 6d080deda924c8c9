using Engine.Core;
using Game.Core;

namespace Game.Pets;

/// <summary>The manager of the pet cat.</summary>
public sealed class PetsSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "PetManager").AddComponent<PetManager>();
}
