using Engine;

namespace Desktop.Hosting;

/// <summary>Hands a new world to the game, which registers its scenes and loads the first one.</summary>
public static class GameBootstrap
{
    public static void Start(EngineContext context) => Game.Boot.GameBoot.Start(context);

    /// <summary>Starts the game in <paramref name="scene"/> (null: the game's first scene).</summary>
    /// <remarks>An unknown scene name throws <see cref="ArgumentException"/>.</remarks>
    public static Action<EngineContext> StartIn(string? scene) =>
        scene is null ? Start : context => Game.Boot.GameBoot.Start(context, scene);
}
