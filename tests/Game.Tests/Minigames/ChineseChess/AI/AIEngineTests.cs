/*
 * Tests how the chess AI picks a move, mostly for Black, at three difficulties. FindBestMove is
 * checked for its choices on small set-up positions, and ScoreMove is compared with PlainMinimax,
 * a slow reference search that works on the real board. Seeded GameRandom objects make the choice
 * among equal moves repeatable, so loops over seeds show whether a result depends on luck. In the
 * set-up strings a piece letter is followed by its file and rank, with capitals for Red.
 */
using Engine.Core;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;
using Game.Tests.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.AI;

public class AIEngineTests
{
    // Black's chariot can take a Red soldier across the river that Red's chariot defends down the file.
    private const string DefendedSoldier = "K40 R00 P05 k49 r08";
    /// <summary>
    /// From file 0, rank 8 to file 0, rank 5: the chariot written r08 takes the soldier written
    /// P05.
    /// </summary>
    private static readonly ChessMove TakeSoldier = new(0, 8, 0, 5);

    // Black has pieces but every one is hemmed in: its general and advisors by each other, the horse's legs and the
    // elephant's eyes by its own elephant and Red soldiers.
    private const string BlackCannotMove = "K40 P38 P58 P36 P56 k49 a39 a59 h48 e47";

    [Fact]
    public void Easy_takes_a_defended_piece_because_it_judges_each_move_by_the_position_right_after_it()
    {
        // Ten seeds rule out that the capture was merely a lucky pick among equal moves.
        for (var seed = 1; seed <= 10; seed++)
            Assert.Equal(TakeSoldier, AIEngine.FindBestMove(ChessBoards.With(DefendedSoldier), GameSide.Black, AIDifficulty.Easy, new GameRandom(seed)));
    }

    [Theory]
    [InlineData(AIDifficulty.Normal)]
    [InlineData(AIDifficulty.Hard)]
    public void Normal_and_hard_refuse_to_trade_the_chariot_for_a_soldier(AIDifficulty difficulty)
    {
        var board = ChessBoards.With(DefendedSoldier);
        // Looking one reply further shows R00 taking back on (0, 5). The score is seen from
        // Black's side, hence negative.
        Assert.Equal(-900f, AIEngine.ScoreMove(board, TakeSoldier, GameSide.Black, AIDifficulty.Normal));
        for (var seed = 1; seed <= 10; seed++)
            Assert.NotEqual(TakeSoldier, AIEngine.FindBestMove(board, GameSide.Black, difficulty, new GameRandom(seed)));
        // The same board served every search above, so an equal diagram shows that searching
        // leaves it as it was.
        Assert.Equal(ChessBoards.Diagram(ChessBoards.With(DefendedSoldier)), ChessBoards.Diagram(board));
    }

    [Theory]
    [InlineData(AIDifficulty.Easy)]
    [InlineData(AIDifficulty.Normal)]
    [InlineData(AIDifficulty.Hard)]
    public void Every_difficulty_takes_the_general_when_it_can(AIDifficulty difficulty)
    {
        var board = ChessBoards.With("K40 R01 P13 k49 r45 c17");
        // The chariot on (4, 5) has a clear file down to the Red general on (4, 0).
        Assert.Equal(new ChessMove(4, 5, 4, 0), AIEngine.FindBestMove(board, GameSide.Black, difficulty, new GameRandom(3)));
    }

    [Fact]
    public void The_same_seed_gives_the_same_choice_and_equal_best_moves_are_all_chosen()
    {
        // Collects the choices over 40 seeds. Each seed is also run twice with fresh generators,
        // because a generator already used would be in a different state.
        var chosen = new HashSet<ChessMove>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var first = AIEngine.FindBestMove(ChessBoards.Start(), GameSide.Black, AIDifficulty.Easy, new GameRandom(seed));
            var again = AIEngine.FindBestMove(ChessBoards.Start(), GameSide.Black, AIDifficulty.Easy, new GameRandom(seed));
            Assert.Equal(first, again);
            chosen.Add(first);
        }
        // From the start either cannon can take a horse over the Red cannon in front of it: worth the same.
        Assert.Equal(new HashSet<ChessMove> { new(1, 7, 1, 0), new(7, 7, 7, 0) }, chosen);
    }

    [Fact]
    public void Shuffle_is_a_repeatable_permutation_for_a_seed()
    {
        var a = Enumerable.Range(0, 30).ToList();
        var b = Enumerable.Range(0, 30).ToList();
        AIEngine.Shuffle(a, new GameRandom(42));
        AIEngine.Shuffle(b, new GameRandom(42));
        Assert.Equal(a, b);
        // Sorting gives back 0 to 29, so nothing was lost or doubled, and the next line makes sure
        // that the order really changed.
        Assert.Equal(Enumerable.Range(0, 30), a.Order());
        Assert.NotEqual(Enumerable.Range(0, 30), a);
    }

    [Theory]
    [InlineData(AIDifficulty.Easy)]
    [InlineData(AIDifficulty.Normal)]
    [InlineData(AIDifficulty.Hard)]
    public void A_side_without_any_move_answers_no_move(AIDifficulty difficulty)
    {
        var board = ChessBoards.With(BlackCannotMove);
        Assert.Empty(board.GetAllValidMoves(GameSide.Black));
        var move = AIEngine.FindBestMove(board, GameSide.Black, difficulty, new GameRandom(1));
        // Callers must test IsNone before playing the answer, since its coordinates are all -1 and
        // lie off the board.
        Assert.True(move.IsNone);
        Assert.Equal("(-1,-1)->(-1,-1)", move.ToString());
    }

    /// <summary>
    /// A seed of -1 selects the fixed position; other rows play that many random plies to reach
    /// positions nobody chose by hand.
    /// </summary>
    [Theory]
    [InlineData("the start", 0, 0)]
    [InlineData("a defended soldier", -1, 0)]
    [InlineData("an opening", 7, 12)]
    [InlineData("a middle game", 11, 40)]
    [InlineData("a late middle game", 23, 70)]
    public void The_search_scores_every_root_move_as_the_plain_minimax_on_the_board_does(string why, int seed, int plies)
    {
        var board = seed < 0 ? ChessBoards.With(DefendedSoldier) : RandomGame(seed, plies);
        foreach (var difficulty in new[] { AIDifficulty.Easy, AIDifficulty.Normal, AIDifficulty.Hard })
        {
            foreach (var move in board.GetAllValidMoves(GameSide.Black))
            {
                var captured = board.SimulateMove(move);
                // The root move is already on the board, so one ply fewer remains and Red, the
                // minimising side, is next.
                var expected = PlainMinimax(board, (int)difficulty - 1, false, GameSide.Black, float.NegativeInfinity, float.PositiveInfinity);
                // ScoreMove plays the move itself, so the board must be back in its earlier state
                // before the call.
                board.UndoMove(move, captured);
                // The floats are compared with no tolerance: the two searches must agree exactly.
                Assert.True(expected == AIEngine.ScoreMove(board, move, GameSide.Black, difficulty), $"{why}, {difficulty}, {move}");
            }
        }
    }

    /// <summary>A game of random moves from the start, Red first, that never takes a general.</summary>
    internal static ChessBoard RandomGame(int seed, int plies)
    {
        var random = new GameRandom(seed);
        var board = ChessBoards.Start();
        var side = GameSide.Red;
        for (var i = 0; i < plies; i++)
        {
            // Captures of a general are left out so that both sides can still play in the position
            // handed back. If nothing else is left the game stops early, with fewer plies than
            // asked.
            var moves = board.GetAllValidMoves(side).Where(m => board.GetPiece(m.ToX, m.ToY)?.Type != PieceType.General).ToList();
            if (moves.Count == 0) break;
            var move = moves[random.NextInt(0, moves.Count)];
            board.MovePiece(board.GetPiece(move.FromX, move.FromY)!, move.ToX, move.ToY);
            side = side.Other();
        }
        return board;
    }

    /// <summary>Minimax with alpha-beta written plainly on the board, its simulated moves and the evaluator.</summary>
    private static float PlainMinimax(ChessBoard board, int depth, bool isMaximizing, GameSide aiSide, float alpha, float beta)
    {
        // A position is scored when the depth runs out or a general is gone, whichever comes
        // first.
        if (depth == 0 || !board.HasGeneral(GameSide.Red) || !board.HasGeneral(GameSide.Black))
            return BoardEvaluator.Evaluate(board, aiSide);
        var moves = board.GetAllValidMoves(isMaximizing ? aiSide : aiSide.Other());
        // A side that cannot move has lost, so the value is far below zero when that is the AI's
        // side and far above it when it is the opponent.
        if (moves.Count == 0) return isMaximizing ? -99999f : 99999f;
        var value = isMaximizing ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (var move in moves)
        {
            var captured = board.SimulateMove(move);
            var v = PlainMinimax(board, depth - 1, !isMaximizing, aiSide, alpha, beta);
            // Undone before the cut-off test below, so that breaking out of the loop still leaves
            // the board restored.
            board.UndoMove(move, captured);
            if (isMaximizing)
            {
                alpha = Math.Max(alpha, v);
                value = Math.Max(value, v);
                // The minimising side already has an option at least this good for it elsewhere,
                // so the remaining moves cannot change the result.
                if (beta <= alpha) break;
            }
            else
            {
                beta = Math.Min(beta, v);
                value = Math.Min(value, v);
                if (alpha >= beta) break;
            }
        }
        return value;
    }
}
