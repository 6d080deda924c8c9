using Engine.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.Tests.NetBar;

/// <summary>The net bar's scene, headless: handed over from the city (with the persistent player and the ad
/// manager) or loaded on its own (neither), and the parts found by their names.</summary>
/// <remarks>Partial: each part's tests add their own helpers in a file of their own.</remarks>
internal static partial class NetBarsHarness
{
    public const string Root = P.MainUI + "/";

    /// <summary>Signed in, in the city, then handed to the net bar by the hub; two frames in.</summary>
    public static GameWorld FromCity(Action<Engine.Testing.TestWorld>? before = null, string? dataFolder = null)
    {
        var game = CityWithServices(before, dataFolder);
        game.Hub.PlayNetBarsSubGame();
        game.StepFrames(2);
        Assert.Equal(SceneNames.NetBars, ActiveScene(game));
        return game;
    }

    /// <summary>The scene loaded on its own: no player, no ad manager; two frames in.</summary>
    public static GameWorld Alone(Action<Engine.Testing.TestWorld>? before = null, string? dataFolder = null)
    {
        var game = GameWorld.Start(SceneNames.NetBars, dataFolder, before: before);
        game.StepFrames(2);
        return game;
    }

    public static T Part<T>(this GameWorld game, string path) where T : Component =>
        game.World.Get(path).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);

    public static NetBarsGameControl Bar(this GameWorld game) => game.Part<NetBarsGameControl>(P.GameController);
    public static NetBarsUIManager BarUI(this GameWorld game) => game.Part<NetBarsUIManager>(P.MainUI);
    public static CustomerManager Customers(this GameWorld game) => game.Part<CustomerManager>(P.CustomerManager);
    public static EquipmentsManager Stations(this GameWorld game) => game.Part<EquipmentsManager>(P.EquipmentsManager);
    public static NetBarsStaffManager Staff(this GameWorld game) => game.Part<NetBarsStaffManager>(P.StaffManager);
    public static NetBarsGamesManager Games(this GameWorld game) => game.Part<NetBarsGamesManager>(P.GamesManager);
    public static NetBarsFoodManager Food(this GameWorld game) => game.Part<NetBarsFoodManager>(P.FoodManager);
    public static PrivateRoomManager Rooms(this GameWorld game) => game.Part<PrivateRoomManager>(P.PrivateRoomManager);
    public static FrontDeskClass Desk(this GameWorld game) => game.Part<FrontDeskClass>(P.FrontDesk);
    public static SoundManager Music(this GameWorld game) => game.Part<SoundManager>(P.SoundManager);

    /// <summary>The text of a HUD label under "MainUINetBars".</summary>
    public static string BarText(this GameWorld game, string path) => game.World.TextAt(Root + path);

    /// <summary>Whether a HUD object under "MainUINetBars" is shown.</summary>
    public static bool BarShown(this GameWorld game, string path) => game.World.IsShown(Root + path);

    /// <summary>Clicks a HUD button under "MainUINetBars".</summary>
    public static void BarClick(this GameWorld game, string path) => game.World.Click(Root + path);

    /// <summary>Steps <paramref name="ticks"/> of the shift clock in frames of a quarter second (a tick comes once a
    /// second has passed since the last one; the running clock's single precision may take a frame more). After the
    /// end of the shift each tick is four frames.</summary>
    public static void Ticks(this GameWorld game, int ticks)
    {
        var bar = game.Bar();
        for (var i = 0; i < ticks; i++)
        {
            var before = bar.ManageTime;
            for (var f = 0; f < 8; f++)
            {
                game.StepFrames(1, 0.25);
                if (bar.ManageTime != before || (!bar.GameStarted && f == 3)) break;
            }
        }
    }

    /// <summary>Runs the shift's clock out: the 241st tick ends it.</summary>
    public static void RunShift(this GameWorld game)
    {
        game.Ticks(NetBarsShiftTicks);
        Assert.False(game.Bar().GameStarted);
    }

    /// <summary>Ticks until the shift ends (single-precision hours reach 4 on this one).</summary>
    public const int NetBarsShiftTicks = 241;

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="frames"/> frames.</summary>
    public static void Until(this GameWorld game, Func<bool> done, string what, int frames = 6000)
    {
        for (var i = 0; i < frames && !done(); i++) game.StepFrames(1);
        Assert.True(done(), what);
    }
}
