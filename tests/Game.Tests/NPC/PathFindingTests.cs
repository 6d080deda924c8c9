/*
 * Checks the grid and the A* search on small drawn maps. Map turns rows of text into a PathGrid,
 * Cell gives a cell's centre, and the finder's waypoints are compared with cell centres. A null
 * path means no route, while an empty one means the start is already the target.
 */
using System.Numerics;
using Game.NPC.Paths;

namespace Game.Tests.NPC;

public class PathFindingTests
{
    /// <summary>A grid from rows drawn top row first; '#' is blocked. Cell (x, y) spans x..x+1, y..y+1.</summary>
    private static PathGrid Map(params string[] rows)
    {
        // The grid's centre is at half its size, so its lower left corner lies on the origin. Rows
        // are drawn from the top, so y is turned over: with four rows, a centre at y 0.5 reads
        // rows[3], the last one drawn.
        int w = rows[0].Length, h = rows.Length;
        return new PathGrid(new Vector2(w / 2f, h / 2f), new Vector2(w, h), 0.5f,
            (c, _) => rows[h - 1 - (int)MathF.Floor(c.Y)][(int)MathF.Floor(c.X)] != '#');
    }

    private static Vector2 Cell(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>
    /// Expected waypoints are the first step, the turns and the end, not every cell. Around the
    /// wall that is (0,1), the turns (0,3), (3,3) and (3,1), then the end (2,0).
    /// </summary>
    public static TheoryData<string, string[], (int, int), (int, int), (int, int)[]?> Cases => new()
    {
        { "straight corridor: first step and end", ["..........", ".........."], (0, 0), (9, 0), [(1, 0), (9, 0)] },
        { "neighbouring cell: one waypoint", ["...", "..."], (0, 0), (1, 0), [(1, 0)] },
        { "same cell: nothing to walk", ["...", "..."], (1, 1), (1, 1), [] },
        { "no diagonal past a blocked corner", ["..", ".#"], (0, 0), (1, 1), [(0, 1), (1, 1)] },
        { "free diagonal", ["..", ".."], (0, 0), (1, 1), [(1, 1)] },
        { "around a wall", ["....", ".##.", ".#..", ".#.."], (0, 0), (2, 0), [(0, 1), (0, 3), (3, 3), (3, 1), (2, 0)] },
        { "target blocked", ["...", ".#."], (0, 0), (1, 0), null },
        { "start blocked", ["...", "#.."], (0, 0), (2, 0), null },
        { "walled off", ["..#..", "..#..", "..#.."], (0, 0), (4, 2), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_the_waypoints(string what, string[] rows, (int x, int y) from, (int x, int y) to, (int, int)[]? expected)
    {
        var finder = new AStarPathfinder(Map(rows));
        // The start is moved off its centre but stays in its cell, so the result must not depend
        // on where in the cell a walker stands.
        var path = finder.FindPath(Cell(from.x, from.y) + new Vector2(0.2f, -0.1f), Cell(to.x, to.y));
        Assert.True(expected is null ? path is null : path is not null, what);
        if (expected is null) return;
        Assert.Equal(expected.Select(c => Cell(c.Item1, c.Item2)), path!);
    }

    [Fact]
    public void Diagonal_moves_cost_fourteen_and_straight_ten()
    {
        var g = Map("....", "....", "....");
        // From (0,0) to (3,2) is 3 across and 2 up: two diagonal steps and one straight, 28 + 10 =
        // 38.
        Assert.Equal(14 * 2 + 10 * 1, AStarPathfinder.GetDistance(g.grid[0, 0], g.grid[3, 2]));
    }

    /// <summary>
    /// The grid covers -100 to 100 in cells one unit wide. So 0.2 falls in cell 100 and -0.2 in
    /// cell 99, while 150 is held at the last cell, 199.
    /// </summary>
    [Theory]
    [InlineData(150f, 0f, 199, 100)]
    [InlineData(-100f, -100f, 0, 0)]
    [InlineData(99.99f, 99.99f, 199, 199)]
    [InlineData(0.2f, -0.2f, 100, 99)]
    public void Points_map_to_cells_and_beyond_the_grid_to_its_edge(float x, float y, int cx, int cy)
    {
        var g = new PathGrid(Vector2.Zero, new Vector2(200, 200), 0.5f, (_, _) => true);
        var n = g.NodeFromWorldPoint(new Vector2(x, y));
        Assert.Equal((cx, cy), (n.x, n.y));
        Assert.Equal(new Vector2(cx - 99.5f, cy - 99.5f), g.NodeToWorldPosition(n));
    }

    [Fact]
    public void Searches_on_one_finder_do_not_leak_costs_into_each_other()
    {
        var finder = new AStarPathfinder(Map("......", ".####.", "......"));
        var first = finder.FindPath(Cell(0, 0), Cell(5, 2));
        // The target is a wall cell, so this search fails between two equal ones; their equal
        // paths show that it left nothing behind.
        var unreachable = finder.FindPath(Cell(0, 0), Cell(2, 1));
        var again = finder.FindPath(Cell(0, 0), Cell(5, 2));
        var back = finder.FindPath(Cell(5, 2), Cell(0, 0));
        Assert.Null(unreachable);
        Assert.Equal(first, again);
        Assert.NotNull(back);
        Assert.Equal(Cell(0, 0), back![^1]);
    }

    [Fact]
    public void A_path_through_a_maze_never_enters_a_blocked_cell()
    {
        string[] rows =
        [
            "..........",
            ".########.",
            ".#......#.",
            ".#.####.#.",
            ".#.#..#.#.",
            ".#.#.##.#.",
            ".#.#....#.",
            ".#.######.",
            ".#........",
            ".#########",
        ];
        var g = Map(rows);
        // The target lies in the innermost pocket, whose only way out winds through both walls, so
        // a shortcut through a wall would be noticed.
        var path = new AStarPathfinder(g).FindPath(Cell(0, 0), Cell(4, 5));
        Assert.NotNull(path);
        // Walk the straight lines between waypoints cell by cell.
        var at = Cell(0, 0);
        foreach (var wp in path!)
        {
            // The longer axis gives the number of cells to cross, so each step lands on a cell
            // centre along a straight or diagonal stretch.
            var steps = (int)MathF.Max(MathF.Abs(wp.X - at.X), MathF.Abs(wp.Y - at.Y));
            for (var i = 1; i <= steps; i++)
                Assert.True(g.IsWalkableAt(at + (wp - at) * i / steps), $"blocked cell on the way to {wp}");
            at = wp;
        }
        Assert.Equal(Cell(4, 5), at);
    }
}
