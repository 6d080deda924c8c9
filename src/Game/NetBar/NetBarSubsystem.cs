using Engine.Core;
using Game.Core;

namespace Game.NetBar;

/// <summary>The net bar building: its manager and the boss panel's template.</summary>
public sealed class NetBarSubsystem : ISubsystem
{
    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer == UiLayer.Templates) NetBarsControlTemplates.BossPanel(mainUi);
    }

    public void ComposeManagers(Transform managers) => Compose.Child(managers, "NetBarsManager").AddComponent<NetBarsControl>();
}
