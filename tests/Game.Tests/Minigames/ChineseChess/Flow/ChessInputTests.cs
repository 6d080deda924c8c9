using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>Taps and keys on the board: which square a point is, what a tap selects or moves.</summary>
public class ChessInputTests
{
    // The scene's board rectangle: 800 x 900 canvas units, pivot at its centre; a square is 100 x 100.
    private static readonly RectF Board = new(-400, -450, 800, 900);

    [Theory]
    [InlineData("centre of the board, half a rank: ties go to the even rank", 0, 0, 4, 4)]
    [InlineData("half a file left of the centre file goes to the even file 4", -50, -50, 4, 4)]
    [InlineData("half a file right of file 2 goes to 2", -150, -50, 2, 4)]
    [InlineData("half a file right of file 5 goes to 6", 150, -50, 6, 4)]
    [InlineData("just past half a file goes to the nearer file", 151, -50, 6, 4)]
    [InlineData("red's general square", 0, -450, 4, 0)]
    [InlineData("black's right chariot square", 400, 450, 8, 9)]
    [InlineData("half a square left of the edge still gives file 0", -450, 0, 0, 4)]
    [InlineData("just inside half a square right of the edge gives file 8", 449.9, 0, 8, 4)]
    [InlineData("half a square below the bottom still gives rank 0", 0, -500, 4, 0)]
    [InlineData("just inside half a square above the top gives rank 9", 0, 499.9, 4, 9)]
    public void A_point_on_or_near_the_board_is_the_nearest_square(string why, float px, float py, int x, int y)
    {
        Assert.True(PlayerInput.SquareAt(new Vector2(px, py), Board) == (x, y), why);
    }

    [Theory]
    [InlineData("more than half a square left", -450.1, 0)]
    [InlineData("half a square right of the edge", 450, 0)]
    [InlineData("more than half a square below", 0, -500.1)]
    [InlineData("half a square above the top", 0, 500)]
    [InlineData("not a number", float.NaN, 0)]
    public void A_point_further_off_the_board_is_no_square(string why, float px, float py)
    {
        Assert.True(PlayerInput.SquareAt(new Vector2(px, py), Board) is null, why);
    }

    [Fact]
    public void Window_pixels_map_through_the_camera_to_the_squares_the_board_draws()
    {
        using var t = ChessTable.Open();
        var input = t.Game.Input!;
        foreach (var (x, y) in new[] { (0, 0), (8, 9), (4, 5), (2, 7) })
            Assert.Equal((x, y), input.SquareAtScreen(ChessTable.ScreenOf(x, y)));
        // Half a square off the left edge still selects the edge file; further off is ignored.
        Assert.Equal((0, 3), input.SquareAtScreen(ChessTable.ScreenOf(-0.49f, 3)));
        Assert.Null(input.SquareAtScreen(ChessTable.ScreenOf(-0.6f, 3)));
    }

    [Fact]
    public void Taps_select_a_red_piece_switch_clear_refuse_and_move()
    {
        using var t = ChessTable.Open();
        t.Start();
        var input = t.Game.Input!;

        t.TapSquare(0, 6);   // a Black soldier with nothing selected
        Assert.Null(input.SelectedPiece);
        t.TapSquare(4, 4);   // an empty square with nothing selected
        Assert.Null(input.SelectedPiece);

        t.TapSquare(0, 3);
        Assert.Equal(t.At(0, 3), input.SelectedPiece);
        Assert.Equal(new Engine.Rendering.Color32(102, 230, 102, 255), input.SelectedPiece!.PieceImage!.color);
        Assert.Single(t.Game.Marks!.Hints);   // the soldier may only go forward

        t.TapSquare(1, 0);   // another Red piece takes the selection
        var horse = t.At(1, 0)!;
        Assert.Equal(horse, input.SelectedPiece);
        Assert.Equal(new Engine.Rendering.Color32(255, 255, 255, 255), t.At(0, 3)!.PieceImage!.color);
        Assert.Equal(2, t.Game.Marks.Hints.Count);

        t.TapSquare(1, 1);   // the horse cannot go there: nothing moves, the selection stays
        Assert.Equal(horse, input.SelectedPiece);
        Assert.Equal(0, t.Board.HistoryCount);

        t.TapSquare(1, 0);   // the selected piece again clears the selection
        Assert.Null(input.SelectedPiece);
        Assert.Empty(t.Game.Marks.Hints);

        t.TapSquare(1, 0);
        t.TapSquare(2, 2);
        Assert.Equal(horse, t.At(2, 2));
        Assert.Null(input.SelectedPiece);
        Assert.Equal(GameSide.Black, t.Game.CurrentTurn);
        Assert.Equal((1, 0), t.Game.Marks.LastMoveFrom);

        t.TapSquare(4, 3);   // the computer is thinking: taps do nothing
        Assert.Null(input.SelectedPiece);
        t.Seconds(1);
        Assert.Equal(GameSide.Red, t.Game.CurrentTurn);
        Assert.Equal(2, t.Board.HistoryCount);
    }

    [Fact]
    public void The_pointer_rings_only_squares_a_click_would_act_on()
    {
        using var t = ChessTable.Open();
        t.Start();
        (int, int)? HoverAt(int x, int y)
        {
            t.World.Context.Input.SetPointer(ChessTable.ScreenOf(x, y), false);
            t.Step();
            return t.Game.Marks!.HoverSquare;
        }

        Assert.Equal((1, 0), HoverAt(1, 0));   // a Red piece
        Assert.Null(HoverAt(1, 9));            // a Black piece, nothing selected
        Assert.Null(HoverAt(2, 2));            // an empty square, nothing selected
        t.TapSquare(1, 0);
        Assert.Equal((2, 2), HoverAt(2, 2));   // where the horse may go
        Assert.Null(HoverAt(1, 1));            // where it may not
    }

    [Fact]
    public void A_tap_on_a_panel_over_the_board_is_the_panels_not_the_boards()
    {
        using var t = ChessTable.Open();
        t.Start();
        t.Click("MainUI/" + ChessPaths.SurrenderButton);
        var cancel = "MainUI/" + ChessPaths.SurrenderPanel + "/" + ChessPaths.SurrenderCancel;
        var at = t.World.World.CentreOf((RectTransform)t.World.World.Get(cancel).transform);
        Assert.NotNull(t.Game.Input!.SquareAtScreen(at));

        t.World.World.Tap(at);

        Assert.False(t.Shown("MainUI/" + ChessPaths.SurrenderPanel));
        Assert.Null(t.Game.Input.SelectedPiece);
    }

    [Fact]
    public void The_keys_move_a_cursor_over_the_board_and_enter_taps_its_square()
    {
        using var t = ChessTable.Open();
        t.Start();
        var w = t.World.World;
        w.StepFrames(1);
        for (var i = 0; i < 3; i++) w.PressKey(Key.Up);   // the cursor starts on Red's general
        Assert.Equal((4, 3), t.Game.Marks!.CursorSquare);
        Assert.True(t.Game.Marks.CursorShown);
        w.PressKey(Key.Enter);
        Assert.Equal(t.At(4, 3), t.Game.Input!.SelectedPiece);
        w.PressKey(Key.Escape);
        Assert.Null(t.Game.Input.SelectedPiece);

        w.PressKey(Key.Tab);   // Tab reaches the buttons beside the board; a direction key takes the keys back
        Assert.Equal(w.Get("MainUI/" + ChessPaths.RegretButton), t.World.Context.Ui.focused?.gameObject);
        w.PressKey(Key.Space);
        Assert.True(t.Game.RegretReady);
        w.PressKey(Key.Down);
        w.PressKey(Key.Up);
        Assert.Null(t.World.Context.Ui.focused);
        w.PressKey(Key.Space);
        w.PressKey(Key.W);
        w.PressKey(Key.Enter);
        Assert.Equal((PieceType.Soldier, GameSide.Red), t.Kind(4, 4));
    }

    [Fact]
    public void Esc_answers_the_surrender_question_no_and_takes_the_result_back_to_the_menu()
    {
        using var t = ChessTable.Open();
        t.Start();
        t.Click("MainUI/" + ChessPaths.SurrenderButton);
        t.World.World.PressKey(Key.Escape);
        Assert.False(t.Shown("MainUI/" + ChessPaths.SurrenderPanel));
        Assert.False(t.Game.GameOver);

        t.WinNow();
        t.World.World.PressKey(Key.Escape);
        Assert.True(t.Shown(ChessTable.Menu + "MainPanel"));
    }
}
