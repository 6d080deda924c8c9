using Engine;
using Engine.Storage;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Tests.Harness;

/// <summary>A test world with the game's scenes registered: start in the sign-in scene or straight in the city.</summary>
public sealed class GameWorld : IDisposable
{
    public TestWorld World { get; }

    private GameWorld(string? dataFolder, int seed)
    {
        World = new TestWorld(dataFolder, seed);
        World.Context.Settings.Set("ads.videoSeconds", "0");
    }

    /// <summary>A world in the given scene (the city by default), with the scenes registered.</summary>
    /// <param name="newPlayerGuide">Whether a new game sees the new-player guide; by default a data folder without
    /// a guide stage starts past it, so the guide's narration does not stand in the way of other tests.</param>
    public static GameWorld Start(string scene = SceneNames.Main, string? dataFolder = null, int seed = 1234, Action<TestWorld>? before = null,
        bool newPlayerGuide = false)
    {
        var gw = new GameWorld(dataFolder, seed);
        if (!newPlayerGuide && !PlayerPrefs.HasKey(PlayerPrefKeys.NewPlayerGuideStage))
            PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, MainCharacterControl.NewPlayerGuideEndStage);
        before?.Invoke(gw.World);
        GameBoot.Register(gw.World.Context);
        gw.World.Load(scene);
        return gw;
    }

    public EngineContext Context => World.Context;

    public GameControl Hub => World.Get(GamePaths.GameController).GetComponent<GameControl>()!;

    public MainCharacterControl Player => World.Get(GamePaths.Player).GetComponent<MainCharacterControl>()!;

    public UIManager UI => World.Get(GamePaths.MainUI).GetComponent<UIManager>()!;

    public void StepFrames(int n, double dt = TestWorld.FrameTime) => World.StepFrames(n, dt);

    /// <summary>Steps whole seconds with frames of a tenth of a second (enough for once-a-second work).</summary>
    public void StepSeconds(double seconds, double dt = 0.1) => World.StepSeconds(seconds, dt);

    /// <summary>Whether the game clock moves: a second later (the clock's step) the hub's hour is later.</summary>
    public bool ClockRuns()
    {
        var before = Hub.NowTimeHours;
        StepSeconds(1.1f);
        return Hub.NowTimeHours > before;
    }

    /// <summary>Whether satiety decays: with the decay due, the next status step takes a point (given back
    /// afterwards).</summary>
    public bool StatusDecays()
    {
        var before = Player.Satiety;
        Hub.LastTime_Satiety = float.MinValue;
        StepSeconds(1.1f);
        var decayed = Player.Satiety < before;
        Player.Satiety = before;
        return decayed;
    }

    /// <summary>Whether the arrow keys walk the player: a held key moves it within a few frames (put back afterwards).</summary>
    public bool PlayerWalks()
    {
        var before = Player.GetPlayerPosition();
        World.KeyDown(Engine.Input.Key.Right);
        StepFrames(3);
        World.KeyUp(Engine.Input.Key.Right);
        var moved = Player.GetPlayerPosition() != before;
        Player.SetPlayerPosition(before);
        StepFrames(1);
        return moved;
    }

    public void Dispose() => World.Dispose();
}
