using Engine.Core;
using Game.Core;

namespace Game.NetBar;

/// <summary>The manager of the net bar business.</summary>
public sealed class NetBarSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "NetBarsManager").AddComponent<NetBarsControl>();
}
