using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Minigames;

/// <summary>The fishing sea, a space of its own far from the streets.</summary>
public sealed class MinigamesSubsystem : ISubsystem
{
    public void ComposeSpaces(Transform secondSpace)
    {
        var sea = Compose.Child(secondSpace, "FishingSeaRegion");
        sea.transform.position = new Vector3(-600, 500, 0);
        sea.AddComponent<FishingGameControl>();
    }
}
