using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Minigames.GoBang;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Minigames.GoBang;

/// <summary>A game sat down at the gomoku table: signed in (so the ad manager and the player are kept), in the city,
/// then handed to the gomoku scene.</summary>
internal static class GoBangHarness
{
    public const string Root = GoBangPaths.MainUI + "/";

    public static GameWorld SitDown(Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = CityWithServices(before);
        game.Hub.PlayGoBangSubGame();
        game.StepFrames(2);
        Assert.Equal(SceneNames.GoBang, ActiveScene(game));
        return game;
    }

    /// <summary>Sat down and past the start card.</summary>
    public static GameWorld Playing(Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = SitDown(before);
        game.World.Click(Root + GoBangPaths.StartButton);
        return game;
    }

    public static GoBangGameControl Control(this GameWorld game) =>
        game.World.Get(GoBangPaths.GameController).GetComponent<GoBangGameControl>()!;

    public static int[,] Grid(this GameWorld game) => game.Control().Board!.BoardGrid;

    /// <summary>Taps the window pixel over a cell, as the player would.</summary>
    public static void TapCell(this GameWorld game, int x, int y)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(x - 6, y - 6, 0));
        game.World.Tap(p);
    }

    /// <summary>Steps until the computer has answered (at most two seconds).</summary>
    public static void AwaitReply(this GameWorld game)
    {
        var control = game.Control();
        for (var i = 0; i < 120 && control.GameStart && control.CurrChessTurnType != control.PlayerTurnType; i++) game.StepFrames(1);
    }

    /// <summary>Steps until <paramref name="done"/> holds (a video of 0 s still takes a few frames).</summary>
    public static void Until(this GameWorld game, Func<bool> done, string what)
    {
        for (var i = 0; i < 600 && !done(); i++) game.StepFrames(1);
        Assert.True(done(), what);
    }

    public static string Text(this GameWorld game, string path) => game.World.TextAt(Root + path);

    public static bool Shown(this GameWorld game, string path) => game.World.IsShown(Root + path);

    public static int Stones(this GameWorld game) => game.World.Get(GoBangPaths.Board).transform.childCount;

    /// <summary>Puts stones straight into the grid (no pictures): the fixture of a position.</summary>
    public static void Put(this GameWorld game, int value, params (int x, int y)[] cells)
    {
        foreach (var (x, y) in cells) game.Grid()[x, y] = value;
    }
}
