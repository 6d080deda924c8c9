using System.Globalization;

namespace Bench;

/// <summary>Figures of the game beside the empty window's, with the ratio and, where there is one, the target.</summary>
internal sealed class Table
{
    private readonly List<string[]> _rows = [];

    public void Section(string title) => _rows.Add([title]);

    /// <param name="limit">Above 0: the ratio must stay at or below it. Below 0: the game's own figure must stay
    /// under its absolute value. 0: no target.</param>
    public void Row(string name, double game, double empty, string target, double limit)
    {
        var ratio = game / empty;
        var verdict = limit switch
        {
            > 0 => ratio <= limit ? "met" : "missed",
            < 0 => game < -limit ? "met" : "missed",
            _ => "",
        };
        _rows.Add([name, F(game), F(empty), double.IsFinite(ratio) ? ratio.ToString("0.00", CultureInfo.InvariantCulture) + "x" : "-",
            target, verdict]);
    }

    public void Print()
    {
        string[] head = ["figure", "game", "empty window", "ratio", "target", ""];
        var widths = new int[head.Length];
        foreach (var row in _rows.Where(r => r.Length > 1).Append(head))
            for (var i = 0; i < row.Length; i++)
                widths[i] = Math.Max(widths[i], row[i].Length);
        void Line(string[] row) => Console.WriteLine(string.Join("  ", row.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd());
        Line(head);
        foreach (var row in _rows)
        {
            if (row.Length == 1)
                Console.WriteLine(row[0]);
            else
                Line(row);
        }
    }

    private static string F(double v) => double.IsFinite(v) ? v.ToString(v >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture) : "-";
}
