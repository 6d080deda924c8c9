using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Game.NPC.Paths;

namespace Bench;

/// <summary>The pedestrians' path search on a city-sized grid: 200 × 200 cells of one unit with 60 seeded
/// buildings of 3 to 9 units, 100 seeded searches between free cells, each timed after a warm-up.</summary>
/// <remarks>Figures: the median and the worst search; unreachable pairs (walled-in cells) count too, since they
/// flood their whole region.</remarks>
internal static class PathBench
{
    private const int Searches = 100;
    private const double TargetMs = 20;

    public static int Run()
    {
        var random = new Random(20261226);
        var blocks = Enumerable.Range(0, 60).Select(_ => (x: random.Next(-90, 90), y: random.Next(-90, 90), w: random.Next(3, 10), h: random.Next(3, 10))).ToArray();
        var grid = new PathGrid(Vector2.Zero, new Vector2(200, 200), 0.5f, (c, _) =>
            !blocks.Any(b => c.X >= b.x && c.X <= b.x + b.w && c.Y >= b.y && c.Y <= b.y + b.h));
        var finder = new AStarPathfinder(grid);
        Vector2 Free()
        {
            while (true)
            {
                var p = new Vector2(random.Next(-99, 99) + 0.5f, random.Next(-99, 99) + 0.5f);
                if (grid.IsWalkableAt(p)) return p;
            }
        }
        var pairs = Enumerable.Range(0, Searches).Select(_ => (Free(), Free())).ToArray();
        foreach (var (a, b) in pairs.Take(10)) finder.FindPath(a, b);
        var times = new List<double>();
        var watch = new Stopwatch();
        foreach (var (a, b) in pairs)
        {
            watch.Restart();
            finder.FindPath(a, b);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        var median = Comparison.Median(times);
        var worst = times.Max();
        string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"path search, 200 x 200 grid with 60 buildings, ms over {Searches} searches:");
        Console.WriteLine($"  median {F(median)}, worst {F(worst)}; target < {TargetMs:0} ms: {(worst < TargetMs ? "met" : "missed")}");
        return worst < TargetMs ? 0 : 1;
    }
}
