/*
 * Tests the take-back button from its unlocking to the restored board. Unlocked opens a game in a
 * world without an ad manager and makes the first press, which only unlocks; the tests then play
 * moves and press again. Squares turns the board into text, so a position from before the moves
 * can be compared with the one after the take-back. A successful take-back spends the unlock,
 * while a refused one keeps it.
 */
using Engine.UI;
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>The take-back: a video unlocks it, the second press takes the last pair of moves back.</summary>
public class ChessTakeBackTests
{
    private const string Button = "MainUI/" + ChessPaths.RegretButton;

    /// <summary>
    /// The caller owns the returned table and must dispose of it. The asserts check the starting
    /// state that the tests build on.
    /// </summary>
    private static ChessTable Unlocked()
    {
        var t = ChessTable.Open();
        t.Start();
        t.Click(Button);   // no ad manager in this world: unlocked at once
        Assert.True(t.Game.RegretReady);
        Assert.Equal("已解锁悔棋，请再次点击进行悔棋。", t.Text(ChessTable.Notice));
        Assert.Equal("点此悔棋", t.Text(Button + "/Text"));
        Assert.False(t.Shown(Button + "/Image"));
        return t;
    }

    [Fact]
    public void A_round_taken_back_restores_the_board_and_locks_the_button_again()
    {
        using var t = Unlocked();
        var start = Squares(t.Board);
        // Play waits for the reply, so a full pair of moves is on record. The reply is a capture,
        // so the take-back has to revive a piece as well as move two back.
        t.Play(1, 0, 2, 2);   // the computer's cannon takes the horse on (7, 0)
        Assert.Equal((PieceType.Cannon, GameSide.Black), t.Kind(7, 0));

        t.Click(Button);

        Assert.Equal(start, Squares(t.Board));
        Assert.Equal(0, t.Board.HistoryCount);
        Assert.Null(t.Game.Marks!.LastMoveFrom);
        Assert.False(t.Game.RegretReady);
        Assert.Equal("悔棋", t.Text(Button + "/Text"));
        Assert.True(t.Shown(Button + "/Image"));
        Assert.Equal(GameSide.Red, t.Game.CurrentTurn);
        Assert.True(t.Game.Input!.InputEnabled);
        // Playing on shows that the restored pieces still take taps; the reply is left out so that
        // only Red's move is judged.
        t.Play(4, 3, 4, 4, letComputerAnswer: false);
        Assert.Equal((PieceType.Soldier, GameSide.Red), t.Kind(4, 4));
    }

    [Fact]
    public void Capture_and_recapture_on_one_square_taken_back_restores_both_pieces()
    {
        using var t = Unlocked();
        var start = Squares(t.Board);
        // Red's cannon takes the horse on (7, 9) over the cannon's screen; Black's chariot takes the cannon back.
        t.Play(7, 2, 7, 9);
        Assert.Equal((PieceType.Chariot, GameSide.Black), t.Kind(7, 9));

        t.Click(Button);

        Assert.Equal(start, Squares(t.Board));
        // The text compares only what stands on the squares. This also checks that revived pieces
        // are alive and visible; the piece's name is the failure message.
        Assert.All(t.Board.AllPieces, p => Assert.True(p.IsAlive && p.gameObject.activeSelf, p.name));
    }

    [Theory]
    [InlineData("before the first move")]
    [InlineData("while the computer thinks")]
    [InlineData("after the game ended")]
    public void A_refused_take_back_changes_nothing_and_stays_unlocked(string when)
    {
        using var t = Unlocked();
        var expected = when switch
        {
            "before the first move" => "当前没有可悔棋步数。",
            "while the computer thinks" => "对方正在思考，请稍后再悔棋。",
            _ => "对局已结束，无法悔棋。",
        };
        if (when == "while the computer thinks") t.Play(1, 0, 2, 2, letComputerAnswer: false);
        if (when == "after the game ended") t.WinNow();
        // Taken after the case has been set up, so it holds the position the refused press must
        // leave alone.
        var before = Squares(t.Board);

        t.Click(Button);

        Assert.Equal(expected, t.Text(ChessTable.Notice));
        Assert.True(t.Game.RegretReady);
        Assert.Equal(before, Squares(t.Board));
        if (when != "while the computer thinks") return;
        // The computer's move still comes and the player is to move, once.
        Assert.True(t.Game.OpponentThinking);
        t.Seconds(1);
        Assert.Equal(2, t.Board.HistoryCount);
        Assert.Equal(GameSide.Red, t.Game.CurrentTurn);
        Assert.True(t.Game.Input!.InputEnabled);
        // The refused press did not use up the unlock, so one press now takes both moves back.
        t.Click(Button);
        Assert.Equal(0, t.Board.HistoryCount);
    }

    /// <summary>
    /// Writes rank 9 first, one character a square: a letter counted from 'A' for Red or 'a' for
    /// Black by the piece type's number, and a dot for an empty square. Two pieces of the same type
    /// and side look alike, so a match does not prove they are the same objects.
    /// </summary>
    private static string Squares(ChessBoard board)
    {
        var sb = new System.Text.StringBuilder();
        for (var y = 9; y >= 0; y--)
        {
            for (var x = 0; x < 9; x++)
                sb.Append(board.GetPiece(x, y) is { } p ? (char)((p.Side == GameSide.Red ? 'A' : 'a') + (int)p.Type) : '.');
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
