using Engine.Core;
using Game.Core;

namespace Game.Pets;

/// <summary>The pet cat: its manager and the city's stray, the root object "Cat".</summary>
public sealed class PetsSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "PetManager").AddComponent<PetManager>();

    public void ComposeWorld(Transform city) => PetsComposer.CityCat();
}
