using Engine.Testing;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Services;

/// <summary>A data folder of its own for tests that start several worlds on the same device.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lifecity-services-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

internal static class ServiceHarness
{
    public const string LoginButton = "MainUI/CanvasTapTap/LoginButton";

    /// <summary>The city with the persistent ad and store managers of the sign-in scene.</summary>
    public static GameWorld CityWithServices(Action<TestWorld>? before = null, string? dataFolder = null)
    {
        var game = GameWorld.Start(SceneNames.Login, dataFolder, before: before);
        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        return game;
    }

    /// <summary>Steps frames until the task ends (the services finish their steps on later frames).</summary>
    public static T Await<T>(GameWorld game, Task<T> task)
    {
        for (var i = 0; i < 5000 && !task.IsCompleted; i++) game.StepFrames(1);
        Assert.True(task.IsCompleted, "the task did not finish");
        return task.GetAwaiter().GetResult();
    }

    public static void Await(GameWorld game, Task task)
    {
        for (var i = 0; i < 5000 && !task.IsCompleted; i++) game.StepFrames(1);
        Assert.True(task.IsCompleted, "the task did not finish");
        task.GetAwaiter().GetResult();
    }

    public static string ActiveScene(GameWorld game) => game.Context.Scenes.ActiveSceneName;
}
