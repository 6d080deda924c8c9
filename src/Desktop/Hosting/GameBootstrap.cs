using Engine;

namespace Desktop.Hosting;

/// <summary>Hands a new world to the game, which registers its scenes and loads the first one.</summary>
public static class GameBootstrap
{
    public static void Start(EngineContext context) => Game.Boot.GameBoot.Start(context);
}
