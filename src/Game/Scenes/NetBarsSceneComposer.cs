using Game.NetBar.Scene;

namespace Game.Scenes;

/// <summary>Composes "NetBarsScene", the net bar's management scene.</summary>
public static class NetBarsSceneComposer
{
    public static void Compose() => NetBarsComposer.Compose();
}
