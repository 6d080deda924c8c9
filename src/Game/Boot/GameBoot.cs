using Engine;
using Engine.Storage;
using Game.Audio;
using Game.City;
using Game.Core;
using Game.Scenes;
using Game.UI.Kit;

namespace Game.Boot;

/// <summary>Registers the game's scenes with a world and starts it in the sign-in scene.</summary>
public static class GameBoot
{
    public const string FirstScene = SceneNames.Login;

    /// <summary>Registers every scene this build has.</summary>
    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(SceneNames.GoBang, GoBangSceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.Login, LoginSceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.Main, () => MainSceneComposer.Compose(Subsystems.All));
        ctx.Scenes.Register(SceneNames.HouseRoom, () => HouseRoomSceneComposer.Compose(Subsystems.All));
        ctx.Scenes.Register(SceneNames.ChineseChess, ChineseChessSceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.MoveBricks, MoveBricksSceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.Factory, FactorySceneComposer.Compose);
        ctx.Scenes.Register(SceneNames.NetBars, NetBarsSceneComposer.Compose);
    }

    /// <summary>Every problem of the shipped data files the game cannot run without (empty when all is well).</summary>
    public static IReadOnlyList<string> AssetProblems() => Subsystems.All.SelectMany(s => s.AssetProblems()).ToList();

    /// <summary>Loads the settings, registers the scenes and loads <paramref name="scene"/> (the sign-in scene by default).</summary>
    /// <exception cref="InvalidDataException">A shipped data file is missing or broken; the message lists every problem.</exception>
    public static void Start(EngineContext ctx, string scene = FirstScene)
    {
        var problems = AssetProblems();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("\n", problems));
        using var _ = ctx.MakeCurrent();
        ctx.Settings = SettingsStore.Load(GameAssets.PathOf("settings.json"), Path.Combine(ctx.DataFolder, "settings.json"), "LIFECITY_");
        AudioSubsystem.ApplySettings(ctx);
        Register(ctx);
        ctx.Scenes.LoadNow(scene);
    }
}
