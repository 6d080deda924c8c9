using Engine;
using Engine.Storage;
using Game.Scenes;

namespace Game.Boot;

/// <summary>Registers the game's scenes with a world and starts it in the sign-in scene.</summary>
public static class GameBoot
{
    public const string FirstScene = SceneNames.Login;

    /// <summary>Registers every scene this build has.</summary>
    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(SceneNames.Login, LoginSceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.Main, MainSceneComposer.Compose);
    }

    /// <summary>Loads the settings, registers the scenes and loads <paramref name="scene"/> (the sign-in scene by default).</summary>
    public static void Start(EngineContext ctx, string scene = FirstScene)
    {
        using var _ = ctx.MakeCurrent();
        ctx.Settings = SettingsStore.Load(GameAssets.PathOf("settings.json"), Path.Combine(ctx.DataFolder, "settings.json"), "LIFECITY_");
        Register(ctx);
        ctx.Scenes.LoadNow(scene);
    }
}
