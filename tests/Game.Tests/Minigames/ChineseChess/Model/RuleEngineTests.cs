/*
 * Checks the movement rules from two ends: the generator's list of targets for one piece, and the
 * yes or no that RuleEngine.IsValidMove gives for one target. Small boards come from
 * ChessBoards.With, where a token such as P45 puts a red soldier on file 4, rank 5; many hold no
 * general, so a piece's rule is tested on its own. The last test takes both sides' whole move
 * lists from the start position.
 */
using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Model;

public class RuleEngineTests
{
    /// <summary>
    /// The text keeps the generator's order, so a case fails on a changed order as well as on a
    /// missing or extra move. The square must hold a piece, since the ! operator lets a null from
    /// GetPiece through.
    /// </summary>
    private static string MovesOf(ChessBoard board, int x, int y)
    {
        var moves = new List<ChessMove>();
        MoveGenerator.AddMoves(board, board.GetPiece(x, y)!, moves);
        return string.Join(" ", moves.Select(m => $"({m.ToX},{m.ToY})"));
    }

    /// <summary>
    /// In the long cannon case the piece on (1,2) slides right to (3,2), meets the screen on (4,2)
    /// and takes the chariot behind it on (6,2). Upward its own soldier on (1,3) is the screen,
    /// which leaves (1,7) as the one target that way.
    /// </summary>
    [Theory]
    [InlineData("general steps along the lines of its palace", "K30 k49", 3, 0, "(3,1) (4,0)")]
    [InlineData("general on the palace's top edge cannot leave it", "K42 k49", 4, 2, "(3,2) (4,1) (5,2)")]
    [InlineData("general may face the other general on an open file", "K30 k49 r45", 3, 0, "(3,1) (4,0)")]
    [InlineData("advisor keeps to the palace diagonals", "A41", 4, 1, "(3,0) (3,2) (5,0) (5,2)")]
    [InlineData("advisor in the corner has one square", "A30", 3, 0, "(4,1)")]
    [InlineData("black advisor steps diagonally inside its own palace", "a38", 3, 8, "(4,7) (4,9)")]
    [InlineData("elephant does not cross the river", "E24", 2, 4, "(4,2) (0,2)")]
    [InlineData("black elephant does not cross the river", "e25", 2, 5, "(4,7) (0,7)")]
    [InlineData("elephant is blocked by a piece on its eye", "E20 p31", 2, 0, "(0,2)")]
    [InlineData("horse is blocked by a piece on its leg ahead", "H10 P11", 1, 0, "(3,1)")]
    [InlineData("horse is blocked by a piece on its leg beside", "H44 p54", 4, 4, "(5,6) (5,2) (3,6) (3,2) (2,5) (2,3)")]
    [InlineData("horse captures but never its own side", "H44 p56 P52", 4, 4, "(5,6) (3,6) (3,2) (6,5) (6,3) (2,5) (2,3)")]
    [InlineData("chariot stops before the first piece and may capture it", "R00 P03 p30", 0, 0, "(1,0) (2,0) (3,0) (0,1) (0,2)")]
    [InlineData("cannon captures over exactly one screen and moves only to open squares", "C12 p42 r62 p82 P13 c17", 1, 2,
        "(0,2) (2,2) (3,2) (6,2) (1,0) (1,1) (1,7)")]
    [InlineData("cannon cannot capture the piece next to it", "C10 p20 r11", 1, 0, "(0,0)")]
    [InlineData("soldier before the river moves forward only", "P23", 2, 3, "(2,4)")]
    [InlineData("soldier across the river moves forward and sideways, never back", "P45", 4, 5, "(4,6) (5,5) (3,5)")]
    [InlineData("black soldier across the river moves down and sideways", "p44", 4, 4, "(4,3) (5,4) (3,4)")]
    [InlineData("black soldier before the river moves down only", "p46", 4, 6, "(4,5)")]
    [InlineData("soldier on the last rank moves sideways only", "P09", 0, 9, "(1,9)")]
    public void A_piece_has_exactly_its_kinds_moves_in_the_generators_order(string why, string pieces, int x, int y, string expected)
    {
        Assert.True(expected == MovesOf(ChessBoards.With(pieces), x, y), $"{why}: expected [{expected}], got [{MovesOf(ChessBoards.With(pieces), x, y)}]");
    }

    /// <summary>
    /// Rank 4 is the last before the river for Red: a soldier there may not go sideways, and one on
    /// rank 5 may not step back to it. A target off the board must be answered with false, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("target off the board", "R00", 0, 0, -1, 0)]
    [InlineData("target held by the own side", "R00 P01", 0, 0, 0, 1)]
    [InlineData("chariot jumping a piece", "R00 p01", 0, 0, 0, 2)]
    [InlineData("chariot moving diagonally", "R00", 0, 0, 1, 1)]
    [InlineData("cannon jumping onto an empty square", "C00 p01", 0, 0, 0, 2)]
    [InlineData("cannon capturing over two screens", "C00 p01 p02 r03", 0, 0, 0, 3)]
    [InlineData("general leaving its palace", "K52", 5, 2, 6, 2)]
    [InlineData("general moving diagonally", "K41", 4, 1, 5, 2)]
    [InlineData("soldier stepping back across the river", "P45", 4, 5, 4, 4)]
    [InlineData("soldier stepping sideways before the river", "P44", 4, 4, 5, 4)]
    public void Refused_moves(string why, string pieces, int x, int y, int tx, int ty)
    {
        var board = ChessBoards.With(pieces);
        Assert.False(RuleEngine.IsValidMove(board, board.GetPiece(x, y)!, tx, ty), why);
    }

    [Fact]
    public void Start_position_gives_each_side_its_44_moves_in_board_order()
    {
        var board = ChessBoards.Start();
        var red = board.GetAllValidMoves(GameSide.Red);
        // The 44 are 24 cannon moves (12 each), 5 by soldiers, 4 each by the chariot, horse and
        // elephant pairs, 2 by advisors and 1 by the general.
        Assert.Equal(44, red.Count);
        Assert.Equal(44, board.GetAllValidMoves(GameSide.Black).Count);
        Assert.Equal("(0,0)->(0,1)", red[0].ToString());
        // Compares the squares moved from, not the targets: pieces must come file by file, and by
        // rank within a file.
        Assert.Equal(red.OrderBy(m => m.FromX).ThenBy(m => m.FromY).Select(m => (m.FromX, m.FromY)), red.Select(m => (m.FromX, m.FromY)));
    }
}
