using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Model;

/// <summary>Move generation counted by perft: every line of play to a given depth from the start position, through
/// the board's own generator and simulated moves.</summary>
/// <remarks>The game's rules know no check, so its counts are its own. The counting itself is proved by a test-only
/// legality filter (no move that leaves the mover's general attacked or facing the other general) that must give
/// the published counts of the standard game.</remarks>
public class PerftTests
{
    [Theory]
    [InlineData(1, 44)]
    [InlineData(2, 1_920)]
    [InlineData(3, 79_666)]
    [InlineData(4, 3_290_240)]
    public void Legal_move_counts_from_the_start_match_the_published_ones(int depth, long expected)
    {
        Assert.Equal(expected, Perft.Count(ChessBoards.Start(), GameSide.Red, depth, legalOnly: true));
    }

    [Theory]
    [InlineData(1, 44)]
    [InlineData(2, 1_926)]
    [InlineData(3, 80_288)]
    [InlineData(4, 3_343_044)]
    public void Game_move_counts_from_the_start_through_the_board_and_the_search_copy(int depth, long expected)
    {
        // Six more than the standard game at depth 2: a cannon that took a horse on the back rank stands behind
        // two screens (elephant, advisor), and moving either of them away is allowed here.
        Assert.Equal(expected, Perft.Count(ChessBoards.Start(), GameSide.Red, depth, legalOnly: false));
        Assert.Equal(expected, Perft.CountCopy(SearchPosition.From(ChessBoards.Start()), GameSide.Red, depth));
    }

    [LongFact]
    [Trait("Category", "Long")]
    public void Depth_five_counts_from_the_start()
    {
        Assert.Equal(133_312_995, Perft.Count(ChessBoards.Start(), GameSide.Red, 5, legalOnly: true));
        Assert.Equal(GameDepthFive, Perft.Count(ChessBoards.Start(), GameSide.Red, 5, legalOnly: false));
        Assert.Equal(GameDepthFive, Perft.CountCopy(SearchPosition.From(ChessBoards.Start()), GameSide.Red, 5));
    }

    private const long GameDepthFive = 136_458_197;

    /// <summary>Counts leaf positions; a position without one of the generals is over and has no moves.</summary>
    internal static class Perft
    {
        public static long Count(ChessBoard board, GameSide side, int depth, bool legalOnly)
        {
            if (depth == 0) return 1;
            if (!board.HasGeneral(GameSide.Red) || !board.HasGeneral(GameSide.Black)) return 0;
            long count = 0;
            foreach (var move in board.GetAllValidMoves(side))
            {
                var captured = board.SimulateMove(move);
                if (!legalOnly || LegalityFilter.LeavesGeneralSafe(board, side))
                    count += depth == 1 ? 1 : Count(board, side.Other(), depth - 1, legalOnly);
                board.UndoMove(move, captured);
            }
            return count;
        }

        public static long CountCopy(SearchPosition position, GameSide side, int depth)
        {
            if (depth == 0) return 1;
            if (!position.HasGeneral(GameSide.Red) || !position.HasGeneral(GameSide.Black)) return 0;
            var moves = new MoveBuffer();
            position.GenerateMoves(side, moves);
            if (depth == 1) return moves.Count;
            long count = 0;
            for (var i = 0; i < moves.Count; i++)
            {
                var captured = position.Make(moves[i]);
                count += CountCopy(position, side.Other(), depth - 1);
                position.Unmake(moves[i], captured);
            }
            return count;
        }
    }

    /// <summary>The standard game's two extra rules, for proving the counter: after its move a side's general may
    /// be neither attacked nor facing the other general on an open file.</summary>
    internal static class LegalityFilter
    {
        public static bool LeavesGeneralSafe(IChessBoard board, GameSide mover)
        {
            var own = FindGeneral(board, mover);
            var other = FindGeneral(board, mover.Other());
            if (own is null) return false;
            if (other is not null && own.BoardX == other.BoardX
                && RuleEngine.CountBetween(board, own.BoardX, own.BoardY, other.BoardX, other.BoardY) == 0)
                return false;
            for (var x = 0; x < ChessBoard.Files; x++)
                for (var y = 0; y < ChessBoard.Ranks; y++)
                    if (board.GetPiece(x, y) is { } piece && piece.Side != mover
                        && RuleEngine.IsValidMove(board, piece, own.BoardX, own.BoardY))
                        return false;
            return true;
        }

        private static IChessPiece? FindGeneral(IChessBoard board, GameSide side)
        {
            for (var x = 3; x <= 5; x++)
                for (var y = 0; y < ChessBoard.Ranks; y++)
                    if (board.GetPiece(x, y) is { Type: PieceType.General } piece && piece.Side == side)
                        return piece;
            return null;
        }
    }
}
