using Game.Minigames.Jobs.Factory;

namespace Game.Scenes;

/// <summary>Composes "FactoryScene": the assembly line, its stations, the controller and the job HUD with the work
/// bench. The persistent player and ad manager come along from the city.</summary>
public static class FactorySceneComposer
{
    public static void Compose() => FactoryComposer.Compose();
}
