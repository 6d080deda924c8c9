/*
 * Compares SearchPosition with the ChessBoard it is built from. One test plays random games on
 * both side by side and checks move lists, scores and generals at each position; the other makes
 * and takes back each opening move. The order of the moves matters as well as the set, since the
 * lists are compared element by element.
 */
using Engine.Core;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;
using Game.Tests.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.AI;

/// <summary>The search's compact copy must be the board in every way the search can see: the same moves in the same
/// order, the same score, the same generals, move after move through many random games.</summary>
public class SearchCopyTests
{
    [Fact]
    public void The_copy_lists_the_boards_moves_and_scores_exactly_through_random_games()
    {
        var plies = 0;
        for (var seed = 1; seed <= 60; seed++)
        {
            var random = new GameRandom(seed);
            var board = ChessBoards.Start();
            // Built once per game and changed only by Make, so any error in updating it would
            // carry forward and show at a later ply.
            var followed = SearchPosition.From(board);
            var side = GameSide.Red;
            for (var ply = 0; ply < 300 && board.HasGeneral(GameSide.Red) && board.HasGeneral(GameSide.Black); ply++, plies++)
            {
                var expected = board.GetAllValidMoves(side);
                // The second copy is built afresh from the board. If only the followed one
                // differs, the fault lies in Make and not in From or the move generator.
                foreach (var copy in new[] { followed, SearchPosition.From(board) })
                {
                    var listed = new MoveBuffer();
                    copy.GenerateMoves(side, listed);
                    Assert.Equal(expected, listed.ToList());
                    // Emptied so that the next comparison covers the other side's moves alone.
                    listed.Clear();
                    copy.GenerateMoves(side.Other(), listed);
                    Assert.Equal(board.GetAllValidMoves(side.Other()), listed.ToList());
                    Assert.Equal(BoardEvaluator.Evaluate(board, GameSide.Red), copy.Evaluate(GameSide.Red));
                    Assert.Equal(BoardEvaluator.Evaluate(board, GameSide.Black), copy.Evaluate(GameSide.Black));
                }
                if (expected.Count == 0) break;
                var move = expected[random.NextInt(0, expected.Count)];
                board.MovePiece(board.GetPiece(move.FromX, move.FromY)!, move.ToX, move.ToY);
                // The same move goes to both, so that board and copy stay in step for the next
                // round.
                followed.Make(move);
                Assert.Equal(board.HasGeneral(GameSide.Red), followed.HasGeneral(GameSide.Red));
                Assert.Equal(board.HasGeneral(GameSide.Black), followed.HasGeneral(GameSide.Black));
                side = side.Other();
            }
        }
        // Guards against games that end so early that the comparisons above prove little.
        Assert.True(plies > 3000, $"only {plies} positions were compared");
    }

    [Fact]
    public void Make_and_unmake_restore_the_copy_exactly()
    {
        var board = ChessBoards.Start();
        var position = SearchPosition.From(board);
        var before = BoardEvaluator.Evaluate(board, GameSide.Black);
        var moves = new MoveBuffer();
        position.GenerateMoves(GameSide.Red, moves);
        for (var i = 0; i < moves.Count; i++)
        {
            // Unmake needs the piece that Make returned, as the move alone does not say what stood
            // on the target square. The opening moves include cannon captures, so that case is
            // covered too.
            var captured = position.Make(moves[i]);
            position.Unmake(moves[i], captured);
        }
        // A fresh listing must match in order as well as content, and the score must be back at
        // its starting value.
        var after = new MoveBuffer();
        position.GenerateMoves(GameSide.Red, after);
        Assert.Equal(moves.ToList(), after.ToList());
        Assert.Equal(before, position.Evaluate(GameSide.Black));
    }
}
