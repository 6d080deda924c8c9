using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;

namespace Bench;

/// <summary>Times the chess computer's hard move (a full three-ply search) headless, over 20 positions of each
/// kind: the replies to 20 different first moves of the player, and 20 middle games with Black to move.</summary>
/// <remarks>Middle games are played out by the computer itself (both sides on Normal, seeded), 11 to 29 plies in,
/// crowded: both generals and 28 to 32 pieces left, where a search has the most moves to look at. Each position is searched once after a warm-up; a figure is a
/// single search's wall time. Beside it, the same search written plainly on the board (its generator through the
/// rule engine, its simulated moves, the evaluator square by square), for what the search's compact copy saves.</remarks>
internal static class ChessBench
{
    private const int Positions = 20;
    private const double TargetMs = 50;

    // A crowded middle game: the pieces developed (11 to 29 plies in, Black to move) and at most four taken.
    private const int MiddleFirstPly = 11;
    private const int MiddlePieces = 28;

    public static int Run()
    {
        var openings = Openings().ToList();
        var middles = MiddleGames().ToList();
        for (var i = 0; i < 20; i++)
        {
            Time(openings[i % openings.Count], i);
            TimePlain(openings[i % openings.Count]);
        }

        var rows = new List<(string Name, List<ChessBoard> Boards)> { ("opening: reply to a first move", openings), ("crowded middle game (28-32 pieces)", middles) };
        Console.WriteLine($"{"chess hard move (3 plies), ms",-34}{"positions",10}{"moves",8}{"median",9}{"worst",9}{"target",9}{"",8}{"plain: median",15}{"worst",9}");
        var met = true;
        foreach (var (name, boards) in rows)
        {
            var times = boards.Select((b, i) => Time(b, 100 + i)).Order().ToList();
            var plain = boards.Select(TimePlain).Order().ToList();
            var moves = boards.Average(b => b.GetAllValidMoves(GameSide.Black).Count);
            var worst = times[^1];
            var verdict = worst < TargetMs ? "met" : "missed";
            met &= worst < TargetMs;
            Console.WriteLine($"{name,-34}{boards.Count,10}{F(moves),8}{F(Median(times)),9}{F(worst),9}{"< " + TargetMs,9}{verdict,8}{F(Median(plain)),15}{F(plain[^1]),9}");
        }
        return met ? 0 : 1;
    }

    private static double Time(ChessBoard board, int seed)
    {
        var watch = Stopwatch.StartNew();
        AIEngine.FindBestMove(board, GameSide.Black, AIDifficulty.Hard, new GameRandom(seed));
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> sorted) => (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    private static double TimePlain(ChessBoard board)
    {
        var watch = Stopwatch.StartNew();
        foreach (var move in board.GetAllValidMoves(GameSide.Black))
        {
            var captured = board.SimulateMove(move);
            PlainMinimax(board, 2, false, float.NegativeInfinity, float.PositiveInfinity);
            board.UndoMove(move, captured);
        }
        return watch.Elapsed.TotalMilliseconds;
    }

    private static float PlainMinimax(ChessBoard board, int depth, bool isMaximizing, float alpha, float beta)
    {
        if (depth == 0 || !board.HasGeneral(GameSide.Red) || !board.HasGeneral(GameSide.Black))
            return BoardEvaluator.Evaluate(board, GameSide.Black);
        var moves = board.GetAllValidMoves(isMaximizing ? GameSide.Black : GameSide.Red);
        if (moves.Count == 0) return isMaximizing ? -AIEngine.NoMoveScore : AIEngine.NoMoveScore;
        var value = isMaximizing ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (var move in moves)
        {
            var captured = board.SimulateMove(move);
            var v = PlainMinimax(board, depth - 1, !isMaximizing, alpha, beta);
            board.UndoMove(move, captured);
            if (isMaximizing) { alpha = MathF.Max(alpha, v); value = MathF.Max(value, v); }
            else { beta = MathF.Min(beta, v); value = MathF.Min(value, v); }
            if (beta <= alpha) break;
        }
        return value;
    }

    private static IEnumerable<ChessBoard> Openings()
    {
        var first = Start().GetAllValidMoves(GameSide.Red);
        foreach (var index in Enumerable.Range(0, Positions).Select(i => i * first.Count / Positions))
        {
            var board = Start();
            Play(board, first[index]);
            yield return board;
        }
    }

    private static IEnumerable<ChessBoard> MiddleGames()
    {
        var found = 0;
        for (var seed = 1; found < Positions; seed++)
        {
            var random = new GameRandom(seed);
            var board = Start();
            var plies = MiddleFirstPly + 2 * (seed % 10);
            var side = GameSide.Red;
            for (var ply = 0; ply < plies && board.HasGeneral(GameSide.Red) && board.HasGeneral(GameSide.Black); ply++)
            {
                Play(board, AIEngine.FindBestMove(board, side, AIDifficulty.Normal, random));
                side = side.Other();
            }
            var pieces = board.AllPieces.Count(p => p.IsAlive);
            if (!board.HasGeneral(GameSide.Red) || !board.HasGeneral(GameSide.Black) || pieces < MiddlePieces) continue;
            found++;
            yield return board;
        }
    }

    private static ChessBoard Start()
    {
        var board = new ChessBoard();
        board.Initialize(new BarePieceFactory());
        board.SpawnAllPieces();
        return board;
    }

    private static void Play(ChessBoard board, ChessMove move) =>
        board.MovePiece(board.GetPiece(move.FromX, move.FromY)!, move.ToX, move.ToY);

    private static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
