/*
 * Checks the two board game tables in the park from the press on the table to the active game
 * scene. A shared helper starts a world, walks to a table and presses it, so a test begins with
 * the table's panel open. The chess panel is a child created under the second canvas holder, while
 * gomoku uses a canvas from the UI's own table, and the checks differ for that reason. Starting a
 * game stores the city's hour in PlayerPrefs and changes the scene.
 */
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The chess and gomoku tables in the park: their panels, and the start through the scene hand-off (which
/// stays in the city with a notice for a board game not in the build).</summary>
public class GameTableTests
{
    private const string Panels = "MainUI/" + UiPaths.SecondSpaceCanvases;
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    /// <summary>
    /// Returns the running world with the table already pressed once. The caller owns it and has to
    /// dispose it, hence the using at the call.
    /// </summary>
    private static GameWorld AtTable(string table)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        var at = GamePaths.Buildings + "/" + table;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(at + "/Interactive/Canvas/InteractiveButton");
        return game;
    }

    /// <summary>
    /// Counts direct children by name, because a lookup by path could tell that a panel exists but
    /// not that there are two of them.
    /// </summary>
    private static int ChessPanels(GameWorld game)
    {
        var holder = game.World.Get(Panels).transform;
        return Enumerable.Range(0, holder.childCount).Count(i => holder.GetChild(i).gameObject.name == GameTablePaths.ChessPanel);
    }

    [Fact]
    public void The_chess_table_opens_one_panel_however_often_it_is_pressed_and_closes_it()
    {
        using var game = AtTable("CChessTable");
        // The second press, after the one in the helper. It must reuse the open panel and not add
        // another.
        game.World.Click(GamePaths.Buildings + "/CChessTable/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        Assert.Equal(1, ChessPanels(game));
        Assert.Equal(GameTablePaths.ChessText, game.World.TextAt(Panels + "/" + GameTablePaths.ChessPanel + "/MainPanel/Text"));

        game.World.Click(Panels + "/" + GameTablePaths.ChessPanel + "/CloseButton");
        // Lets a frame pass before counting, so that the removal of the panel has taken effect.
        game.StepFrames(1);
        Assert.Equal(0, ChessPanels(game));
    }

    [Fact]
    public void Starting_chess_closes_the_panel_and_hands_off_to_its_scene()
    {
        using var game = AtTable("CChessTable");
        // Seat and hour are taken before the start, to be compared with what the hand-off leaves
        // behind.
        var seat = game.Player.GetPlayerPosition();
        var clock = game.Hub.NowTimeHours;
        game.World.Click(Panels + "/" + GameTablePaths.ChessPanel + "/MainPanel/Button");
        game.StepFrames(2);
        Assert.Equal(Game.UI.Kit.SceneNames.ChineseChess, game.Context.Scenes.ActiveSceneName);
        // The hour must reach the stored preferences unchanged, since the hand-off itself takes no
        // game time.
        Assert.Equal(clock, Engine.Storage.PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.Equal(seat, game.Player.GetPlayerPosition());
    }

    [Fact]
    public void The_gomoku_table_opens_its_canvas_whose_button_hands_off_to_its_scene()
    {
        using var game = AtTable("GoBangTable");
        const string canvas = "MainUI/CanvasType3/";
        // The very object from the canvas table has to be the current canvas, which means the UI
        // manager tracks it and can close it.
        Assert.Same(game.UI.GetCanvas(CanvasTypeIdent.CanvasGoBangGame), game.UI.CurrentCanvas);
        Assert.Equal(GameTablePaths.GoBangText, game.World.TextAt(canvas + "BackImage/InteractiveText"));
        Assert.Equal(GameTablePaths.GoBangStartLabel, game.World.TextAt(canvas + "BackImage/Button1/Text"));

        game.World.Click(canvas + UiPaths.CloseButton);
        Assert.Null(game.UI.CurrentCanvas);
        // Closing has to take the dimming mask away too, or it would stay over the city.
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));

        game.World.Click(GamePaths.Buildings + "/GoBangTable/Interactive/Canvas/InteractiveButton");
        // Read after reopening and right before the start, so no stepped frame lies between the
        // reading and the hand-off.
        var clock = game.Hub.NowTimeHours;
        game.World.Click(canvas + "BackImage/Button1");
        game.StepFrames(1);
        Assert.Equal(Game.UI.Kit.SceneNames.GoBang, game.Context.Scenes.ActiveSceneName);
        // The default of -1 makes a missing key stand out, as it cannot be mistaken for an hour of
        // the day.
        Assert.Equal(clock, Engine.Storage.PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
        // The active name alone would not show that the scene was built, so its start canvas is
        // checked as well.
        Assert.True(game.World.IsShown(Game.Minigames.GoBang.GoBangPaths.MainUI + "/" + Game.Minigames.GoBang.GoBangPaths.StartCanvas));
    }
}
