using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.NetBar;
using Game.Tests.Harness;

namespace Game.Tests.City;

/// <summary>A new player walks from the start point to the net bar's door with the keyboard, opens its menu with
/// the mouse, cannot walk away while it is open, closes it and walks on, through the real scenes.</summary>
public class CityWalkTests
{
    private const string NetBars = GamePaths.Buildings + "/NetBars";
    private const string NetBarsButton = NetBars + "/Interactive/Canvas/InteractiveButton";

    /// <summary>Holds <paramref name="key"/> until the player's position passes <paramref name="until"/>; fails after 20 s.</summary>
    private static void Walk(GameWorld game, Key key, Func<Vector3, bool> until)
    {
        game.World.KeyDown(key);
        for (var i = 0; i < 1200 && !until(game.Player.transform.position); i++) game.StepFrames(1);
        game.World.KeyUp(key);
        game.StepFrames(1);
        Assert.True(until(game.Player.transform.position), $"the walk with {key} stopped at {game.Player.transform.position}");
    }

    [Fact]
    public void Walking_to_the_net_bar_shows_its_button_a_click_opens_its_menu_and_the_menu_holds_the_player()
    {
        using var game = GameWorld.Start();
        Assert.False(game.World.IsShown(NetBarsButton));

        Walk(game, Key.Left, p => p.X <= -19f);
        Walk(game, Key.Down, p => p.Y <= -0.1f);
        Walk(game, Key.A, p => p.X <= -26f);
        game.StepFrames(5);
        Assert.True(game.World.IsShown(NetBarsButton));

        game.World.TapOn(NetBarsButton);
        game.StepFrames(2);
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
        Assert.Contains(NetBarsControlPaths.GuestGreeting, AllText(game.World.Get("MainUI/CanvasType1")));

        // The open menu holds the movement keys: nobody walks off with it.
        var before = game.Player.transform.position;
        foreach (var key in new[] { Key.D, Key.Right, Key.W, Key.Up })
            game.World.HoldKey(key, 0.5f);
        Assert.Equal(before, game.Player.transform.position);
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));

        game.World.PressKey(Key.Escape);
        Walk(game, Key.D, p => p.X >= -22f);
        game.StepFrames(5);
        Assert.False(game.World.IsShown(NetBarsButton));
    }

    [Fact]
    public void A_building_blocks_the_player()
    {
        using var game = GameWorld.Start();
        // The convenience store's body stands between the start point and the central street.
        game.World.HoldKey(Key.Down, 4f);
        Assert.True(game.Player.transform.position.Y > 4.5f, $"the player walked into the store: {game.Player.transform.position}");
    }

    private static string AllText(Engine.Core.GameObject root) =>
        string.Join("\n", root.GetComponentsInChildren<Text>(includeInactive: false).Select(t => t.text));
}
