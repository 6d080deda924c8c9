using Engine;
using Engine.Core;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>The computer's search: a fixed-depth minimax with alpha-beta pruning; every root move gets its exact
/// value (a fresh window each), and the root moves are shuffled so equal best moves are equally likely.</summary>
/// <remarks>The search runs on its own copy of the board (<see cref="SearchPosition"/>), which lists the same moves
/// in the same order and scores exactly as <see cref="BoardEvaluator.Evaluate"/>, so the board and its pieces are
/// never touched while it thinks.</remarks>
public static class AIEngine
{
    /// <summary>The score of a side left without a move inside the search.</summary>
    public const float NoMoveScore = 99999f;

    /// <summary>The best move of <paramref name="aiSide"/> searched <paramref name="difficulty"/> plies deep;
    /// <see cref="ChessMove.None"/> when the side has no move. The shuffle draws from <paramref name="random"/>, or
    /// from the world's seeded random when none is given.</summary>
    public static ChessMove FindBestMove(IChessBoard board, GameSide aiSide, AIDifficulty difficulty, GameRandom? random = null)
    {
        var search = new Search(SearchPosition.From(board), aiSide, Math.Max(1, (int)difficulty));
        var moves = search.RootMoves();
        if (moves.Count == 0) return ChessMove.None;
        Shuffle(moves, random ?? EngineContext.Current.Random);
        var best = moves[0];
        var bestScore = float.NegativeInfinity;
        foreach (var move in moves)
        {
            var score = search.ScoreRootMove(move);
            if (score > bestScore)
            {
                best = move;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>The exact minimax value, for <paramref name="aiSide"/>, of playing <paramref name="move"/> and then
    /// searching <paramref name="difficulty"/> − 1 plies more.</summary>
    public static float ScoreMove(IChessBoard board, ChessMove move, GameSide aiSide, AIDifficulty difficulty) =>
        new Search(SearchPosition.From(board), aiSide, Math.Max(1, (int)difficulty)).ScoreRootMove(move);

    /// <summary>Fisher-Yates: for each i from the start, swap in an element drawn uniformly from i to the end.</summary>
    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.NextInt(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private sealed class Search
    {
        private readonly SearchPosition _position;
        private readonly GameSide _aiSide;
        private readonly int _depth;
        private readonly MoveBuffer[] _buffers;

        public Search(SearchPosition position, GameSide aiSide, int depth)
        {
            _position = position;
            _aiSide = aiSide;
            _depth = depth;
            _buffers = new MoveBuffer[depth + 1];
            for (var i = 0; i < _buffers.Length; i++) _buffers[i] = new MoveBuffer();
        }

        public List<ChessMove> RootMoves()
        {
            var root = _buffers[_depth];
            _position.GenerateMoves(_aiSide, root);
            return root.ToList();
        }

        public float ScoreRootMove(ChessMove move)
        {
            var captured = _position.Make(move);
            var score = Minimax(_depth - 1, false, float.NegativeInfinity, float.PositiveInfinity);
            _position.Unmake(move, captured);
            return score;
        }

        private float Minimax(int depth, bool isMaximizing, float alpha, float beta)
        {
            if (depth == 0 || !_position.HasGeneral(GameSide.Red) || !_position.HasGeneral(GameSide.Black))
                return _position.Evaluate(_aiSide);
            var moves = _buffers[depth];
            _position.GenerateMoves(isMaximizing ? _aiSide : _aiSide.Other(), moves);
            if (moves.Count == 0) return isMaximizing ? -NoMoveScore : NoMoveScore;
            var value = isMaximizing ? float.NegativeInfinity : float.PositiveInfinity;
            for (var i = 0; i < moves.Count; i++)
            {
                var move = moves[i];
                var captured = _position.Make(move);
                var v = Minimax(depth - 1, !isMaximizing, alpha, beta);
                _position.Unmake(move, captured);
                if (isMaximizing)
                {
                    alpha = MathF.Max(alpha, v);
                    value = MathF.Max(value, v);
                    if (beta <= alpha) break;
                }
                else
                {
                    beta = MathF.Min(beta, v);
                    value = MathF.Min(value, v);
                    if (alpha >= beta) break;
                }
            }
            return value;
        }
    }
}
