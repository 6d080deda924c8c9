using System.Diagnostics;
using System.Globalization;
using Game.Minigames.GoBang;

namespace Bench;

/// <summary>The gomoku computer's move on half-full boards: 20 seeded positions of 84 stones (black and white in
/// turn, clustered round the centre as games are), each searched at the opponent's depth of 1.</summary>
/// <remarks>No position holds a five or a cell where either side would make one: a position with an immediate five
/// is answered by the quick first step and would not measure the search. Each position is searched 5 times after a
/// warm-up and counts with its median; the figures are the median and the worst of those over the 20 positions.</remarks>
internal static class GoBangBench
{
    private const int Positions = 20;
    private const int Stones = 84;
    private const int Runs = 5;
    private const double TargetMs = 50;

    public static int Run()
    {
        var random = new Random(20261226);
        var boards = Enumerable.Range(0, Positions).Select(_ => HalfFull(random)).ToArray();
        foreach (var b in boards) AIMiniMax.FindBestMove(b, 1);

        var perPosition = new List<double>();
        var watch = new Stopwatch();
        foreach (var b in boards)
        {
            var runs = new List<double>();
            for (var i = 0; i < Runs; i++)
            {
                watch.Restart();
                AIMiniMax.FindBestMove(b, 1);
                runs.Add(watch.Elapsed.TotalMilliseconds);
            }
            perPosition.Add(Comparison.Median(runs));
        }
        var median = Comparison.Median(perPosition);
        var worst = perPosition.Max();
        string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"gomoku move, half-full board ({Stones} stones, depth 1), ms over {Positions} positions:");
        Console.WriteLine($"  median {F(median)}, worst {F(worst)}; target < {TargetMs:0} ms: {(worst < TargetMs ? "met" : "missed")}");
        return worst < TargetMs ? 0 : 1;
    }

    private static int[,] HalfFull(Random random)
    {
        var board = new int[13, 13];
        var placed = 0;
        while (placed < Stones)
        {
            var x = Math.Clamp(6 + (int)Math.Round(Gauss(random) * 3.5), 0, 12);
            var y = Math.Clamp(6 + (int)Math.Round(Gauss(random) * 3.5), 0, 12);
            if (board[x, y] != 0) continue;
            var v = placed % 2 == 0 ? 2 : 1;
            board[x, y] = v;
            if (AIMiniMax.CheckWin(board, v) || AnyFiveInOne(board))
            {
                board[x, y] = 0;
                continue;
            }
            placed++;
        }
        return board;
    }

    private static bool AnyFiveInOne(int[,] board)
    {
        for (var x = 0; x < 13; x++)
            for (var y = 0; y < 13; y++)
            {
                if (board[x, y] != 0) continue;
                foreach (var v in (ReadOnlySpan<int>)[1, 2])
                {
                    board[x, y] = v;
                    var five = AIMiniMax.CheckWin(board, v);
                    board[x, y] = 0;
                    if (five) return true;
                }
            }
        return false;
    }

    private static double Gauss(Random r) => Math.Sqrt(-2 * Math.Log(1 - r.NextDouble())) * Math.Cos(2 * Math.PI * r.NextDouble());
}
