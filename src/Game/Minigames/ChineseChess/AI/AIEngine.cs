using Engine;
using Engine.Core;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>The computer's search: a fixed-depth minimax with alpha-beta pruning; every root move gets its exact
/// value (a fresh window each), and the root moves are shuffled so equal best moves are equally likely.</summary>
public static class AIEngine
{
    private const float NoMoveScore = 99999f;

    /// <summary>The best move of <paramref name="aiSide"/> searched <paramref name="difficulty"/> plies deep;
    /// <see cref="ChessMove.None"/> when the side has no move. The shuffle draws from <paramref name="random"/>, or
    /// from the world's seeded random when none is given.</summary>
    public static ChessMove FindBestMove(ChessBoard board, GameSide aiSide, AIDifficulty difficulty, GameRandom? random = null)
    {
        var moves = board.GetAllValidMoves(aiSide);
        if (moves.Count == 0) return ChessMove.None;
        Shuffle(moves, random ?? EngineContext.Current.Random);
        var best = moves[0];
        var bestScore = float.NegativeInfinity;
        foreach (var move in moves)
        {
            var captured = board.SimulateMove(move);
            var score = Minimax(board, (int)difficulty - 1, false, aiSide, float.NegativeInfinity, float.PositiveInfinity);
            board.UndoMove(move, captured);
            if (score > bestScore)
            {
                best = move;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>Fisher-Yates: for each i from the start, swap in an element drawn uniformly from i to the end.</summary>
    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.NextInt(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static float Minimax(ChessBoard board, int depth, bool isMaximizing, GameSide aiSide, float alpha, float beta)
    {
        if (depth == 0 || !board.HasGeneral(GameSide.Red) || !board.HasGeneral(GameSide.Black))
            return BoardEvaluator.Evaluate(board, aiSide);
        var moves = board.GetAllValidMoves(isMaximizing ? aiSide : aiSide.Other());
        if (moves.Count == 0) return isMaximizing ? -NoMoveScore : NoMoveScore;
        if (isMaximizing)
        {
            var value = float.NegativeInfinity;
            foreach (var move in moves)
            {
                var captured = board.SimulateMove(move);
                var v = Minimax(board, depth - 1, false, aiSide, alpha, beta);
                board.UndoMove(move, captured);
                alpha = MathF.Max(alpha, v);
                value = MathF.Max(value, v);
                if (beta <= alpha) break;
            }
            return value;
        }
        else
        {
            var value = float.PositiveInfinity;
            foreach (var move in moves)
            {
                var captured = board.SimulateMove(move);
                var v = Minimax(board, depth - 1, true, aiSide, alpha, beta);
                board.UndoMove(move, captured);
                beta = MathF.Min(beta, v);
                value = MathF.Min(value, v);
                if (alpha >= beta) break;
            }
            return value;
        }
    }
}
