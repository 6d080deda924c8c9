/*
 * Tests the five-in-a-row computer player on a 13 by 13 board held as int[x, y], where 0 is an
 * empty cell. Fixed positions pin the chosen move, the strength of single lines, the board
 * evaluation and the win and full-board checks. Then FindBestMove and EvaluateBoard are compared
 * with the nested Reference class on seeded random positions. Both searches must agree on the
 * exact cell, so the order in which candidates are tried is part of what is tested, because it
 * settles ties.
 */
using System.Numerics;
using Game.Minigames.GoBang;

namespace Game.Tests.Minigames.GoBang;

/// <summary>The computer's search on the worked positions, the line table, the extreme-not-sum evaluation, and the
/// fast search against a plain reading of the rules on random positions.</summary>
public sealed class AIMiniMaxTests
{
    /// <summary>
    /// C is the computer's stone and P the player's, the same values that the board cells hold.
    /// </summary>
    private const int C = 1, P = 2;

    private static int[,] Board(params (int x, int y, int v)[] stones)
    {
        var b = new int[13, 13];
        foreach (var (x, y, v) in stones) b[x, y] = v;
        return b;
    }

    /// <summary>
    /// Gives a list of cells one colour, so that Board can take the stones of both sides in one
    /// spread.
    /// </summary>
    private static (int, int, int)[] Run(int v, params (int x, int y)[] cells) => cells.Select(c => (c.x, c.y, v)).ToArray();

    /// <summary>
    /// Several cases rest on the order of candidates. With one stone at (6, 6) the cell above comes
    /// first; at (6, 12) that cell is off the board, so the right neighbour leads. In "own five
    /// first" both (3, 8) and (8, 8) win, and (3, 8) is found first, from the leftmost stone of the
    /// row.
    /// </summary>
    public static TheoryData<string, (int, int, int)[], BoardCell> Positions => new()
    {
        { "empty board: the centre", [], new(6, 6) },
        { "opening in the centre: the cell above, first of equals", [(6, 6, P)], new(6, 7) },
        { "opening on the top edge: the cell to the right", [(6, 12, P)], new(7, 12) },
        { "own five first", [.. Run(C, (4, 8), (5, 8), (6, 8), (7, 8)), .. Run(P, (0, 0), (1, 1), (2, 2), (3, 3))], new(3, 8) },
        { "blocks an open three", [.. Run(P, (4, 6), (5, 6), (6, 6)), .. Run(C, (5, 7), (6, 7))], new(3, 6) },
        { "blocks a four", [.. Run(P, (4, 6), (5, 6), (6, 6), (7, 6)), .. Run(C, (3, 6), (5, 7), (6, 7))], new(8, 6) },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Computer_answers_the_worked_positions(string why, (int, int, int)[] stones, BoardCell expected)
    {
        Assert.True(expected == AIMiniMax.FindBestMove(Board(stones), 1), why);
    }

    /// <summary>
    /// A strength depends on the length of the run and on how many of its ends are empty. From five
    /// stones on the ends no longer count, while a shorter run closed at both ends is worth 0.
    /// </summary>
    [Theory]
    [InlineData("five", 5, 0, 100000)]
    [InlineData("six counts as five", 6, 0, 100000)]
    [InlineData("open four", 4, 2, 10000)]
    [InlineData("four, one end open", 4, 1, 1000)]
    [InlineData("closed four", 4, 0, 0)]
    [InlineData("open three", 3, 2, 1000)]
    [InlineData("three, one end open", 3, 1, 100)]
    [InlineData("closed three", 3, 0, 0)]
    [InlineData("open two", 2, 2, 80)]
    [InlineData("two, one end open", 2, 1, 10)]
    [InlineData("closed two", 2, 0, 0)]
    [InlineData("single stone", 1, 2, 0)]
    public void Line_strength_follows_the_table(string why, int n, int open, int expected)
    {
        // A row of n computer stones from (3, 6); the ends are player stones where closed.
        var stones = Enumerable.Range(3, n).Select(x => (x, 6, C)).ToList();
        // One closed end is the left one; none open closes the cell after the last stone too.
        if (open < 2) stones.Add((2, 6, P));
        if (open < 1) stones.Add((3 + n, 6, P));
        var board = Board([.. stones]);
        // The score must be the same from whichever stone of the run it is asked.
        for (var x = 3; x < 3 + n; x++)
            Assert.True(expected == AIMiniMax.EvaluateDirection1(board, x, 6, 1, 0, true), $"{why}, seen from ({x}, 6)");
    }

    [Fact]
    public void Board_edge_closes_a_line_like_a_stone()
    {
        // A three from the corner up the left edge: the corner end is off the board.
        var board = Board(Run(P, (0, 0), (0, 1), (0, 2)));
        Assert.Equal(100, AIMiniMax.EvaluateDirection1(board, 0, 1, 0, 1, false));
        Assert.Equal(0, AIMiniMax.EvaluateDirection1(board, 0, 1, 1, 0, false));      // across it: a single stone
    }

    /// <summary>
    /// A sum would mix 80 + 80 with -1000. The evaluation picks one line instead, and the flag
    /// decides whose: true gives the lowest signed value, false the highest.
    /// </summary>
    [Fact]
    public void Evaluation_is_the_extreme_line_not_a_sum()
    {
        // The computer has two open twos, the player one open three.
        var board = Board([.. Run(C, (2, 2), (3, 2), (2, 9), (3, 9)), .. Run(P, (8, 6), (9, 6), (10, 6))]);
        Assert.Equal(-1000, AIMiniMax.EvaluateBoard(board, true));   // computer to move: the player's best, negated
        Assert.Equal(80, AIMiniMax.EvaluateBoard(board, false));     // after a computer move: its own best
    }

    /// <summary>
    /// The four must fail and the fifth stone must turn it into a win, for its own colour alone.
    /// The anti-diagonal runs downward from (4, 6) to (8, 2) and stays on the board.
    /// </summary>
    [Theory]
    [InlineData("row", 1, 0)]
    [InlineData("column", 0, 1)]
    [InlineData("diagonal", 1, 1)]
    [InlineData("anti-diagonal", 1, -1)]
    public void Five_in_any_direction_wins_and_four_does_not(string why, int dx, int dy)
    {
        var four = Enumerable.Range(0, 4).Select(k => (4 + k * dx, 6 + k * dy, P)).ToArray();
        Assert.False(AIMiniMax.CheckWin(Board(four), P), why + ": four");
        Assert.True(AIMiniMax.CheckWin(Board([.. four, (4 + 4 * dx, 6 + 4 * dy, P)]), P), why + ": five");
        Assert.False(AIMiniMax.CheckWin(Board([.. four, (4 + 4 * dx, 6 + 4 * dy, P)]), C), why + ": not the other side's");
    }

    [Fact]
    public void Full_board_without_candidates_is_full()
    {
        var board = new int[13, 13];
        // Colours alternate along y and change every two columns along x, which fills the board
        // without a run longer than two.
        for (var x = 0; x < 13; x++) for (var y = 0; y < 13; y++) board[x, y] = (x / 2 + y) % 2 + 1;
        Assert.True(AIMiniMax.IsBoardFull(board));
        board[5, 5] = 0;
        Assert.False(AIMiniMax.IsBoardFull(board));
    }

    /// <summary>
    /// Whatever the computer plays, the player completes a five, so the search gives int.MinValue
    /// for every candidate. The evaluation added to it is then the sole difference, and among
    /// equals the first candidate has to stay.
    /// </summary>
    [Fact]
    public void When_every_reply_makes_five_the_first_best_candidate_is_kept()
    {
        // The player has two open fours far apart: no white stone stops both.
        var board = Board([.. Run(P, (1, 2), (2, 2), (3, 2), (4, 2), (1, 10), (2, 10), (3, 10), (4, 10)), (8, 8, C)]);
        Assert.Equal(Reference.FindBestMove(board, 1), AIMiniMax.FindBestMove(board, 1));
    }

    [Fact]
    public void Fast_search_agrees_with_a_plain_reading_of_the_rules_on_random_positions()
    {
        // A fixed seed gives the same positions on each run, so a failure can be repeated.
        var random = new Random(20261226);
        for (var game = 0; game < 12; game++)
        {
            // The twelve positions grow from 6 to 72 stones, from sparse boards to crowded ones.
            var board = RandomPosition(random, 6 + game * 6);
            Assert.Equal(Reference.FindBestMove(board, 1), AIMiniMax.FindBestMove(board, 1));
            Assert.Equal(Reference.EvaluateBoard(board, true), AIMiniMax.EvaluateBoard(board, true));
            Assert.Equal(Reference.EvaluateBoard(board, false), AIMiniMax.EvaluateBoard(board, false));
        }
    }

    /// <summary>A position of <paramref name="stones"/> stones in alternating colours, black first, clustered near
    /// the centre, without a five.</summary>
    internal static int[,] RandomPosition(Random random, int stones)
    {
        var board = new int[13, 13];
        var placed = 0;
        while (placed < stones)
        {
            int x = Math.Clamp(6 + (int)Math.Round(Gauss(random) * 3.2), 0, 12), y = Math.Clamp(6 + (int)Math.Round(Gauss(random) * 3.2), 0, 12);
            // A taken cell is drawn again without counting, so stones has to stay well below the
            // 169 cells or the loop cannot end.
            if (board[x, y] != 0) continue;
            var v = placed % 2 == 0 ? P : C;
            board[x, y] = v;
            // A stone that makes five is taken back and the same colour tries again, which keeps
            // the alternation and the count right.
            if (AIMiniMax.CheckWin(board, v)) { board[x, y] = 0; continue; }
            placed++;
        }
        return board;
    }

    /// <summary>
    /// The Box-Muller transform makes a normal value from two uniform ones. NextDouble can be 0 but
    /// not 1, so 1 - NextDouble keeps the logarithm away from 0.
    /// </summary>
    private static double Gauss(Random r) => Math.Sqrt(-2 * Math.Log(1 - r.NextDouble())) * Math.Cos(2 * Math.PI * r.NextDouble());

    /// <summary>The search written as plainly as the rules read: full scans, no padding, no run shortcut.</summary>
    private static class Reference
    {
        /// <summary>
        /// Four directions are enough, as the opposite ones are reached by the sign in Candidates
        /// and by starting from the other end in Five. Their order decides which candidate comes
        /// first.
        /// </summary>
        private static readonly (int dx, int dy)[] Directions = [(0, 1), (1, 0), (1, 1), (-1, 1)];

        /// <summary>
        /// Tries an immediate win before searching, then scores each candidate by its own
        /// evaluation plus the minimax value. The board is changed in place and each trial stone is
        /// removed again before moving on. A board that is full has no candidates[0], so callers
        /// pass one with room.
        /// </summary>
        public static BoardCell FindBestMove(int[,] b, int depth)
        {
            if (b.Cast<int>().All(v => v == 0)) return new(6, 6);
            var candidates = Candidates(b);
            foreach (var c in candidates)
            {
                b[c.x, c.y] = 1;
                var win = Five(b, 1);
                b[c.x, c.y] = 0;
                if (win) return c;
            }
            var best = candidates[0];
            var bestScore = int.MinValue;
            foreach (var c in candidates)
            {
                b[c.x, c.y] = 1;
                var e = EvaluateBoard(b, false);
                var m = Minimax(b, depth, int.MinValue, int.MaxValue, false);
                b[c.x, c.y] = 0;
                if (m == int.MaxValue) return c;
                // The strict comparison keeps the earlier of two equal candidates. A value of
                // int.MaxValue has already returned above.
                if (unchecked(e + m) > bestScore) { bestScore = unchecked(e + m); best = c; }
            }
            return best;
        }

        private static int Minimax(int[,] b, int depth, int alpha, int beta, bool max)
        {
            // Finished games come first: a computer five is the highest int, a player five the
            // lowest, and a full board 0. Everything else gets the evaluation, which is the result
            // once depth reaches 0.
            int v = Five(b, 1) ? int.MaxValue : Five(b, 2) ? int.MinValue : b.Cast<int>().All(x => x != 0) ? 0 : EvaluateBoard(b, max);
            if (depth == 0 || v == int.MaxValue || v == int.MinValue) return v;
            var best = max ? int.MinValue : int.MaxValue;
            foreach (var c in Candidates(b))
            {
                b[c.x, c.y] = max ? 1 : 2;
                var r = Minimax(b, depth - 1, alpha, beta, !max);
                b[c.x, c.y] = 0;
                // Cutting off when alpha meets beta skips replies that could not change the
                // outcome at the level above.
                if (max) { best = Math.Max(best, r); alpha = Math.Max(alpha, best); if (alpha >= beta) break; }
                else { best = Math.Min(best, r); beta = Math.Min(beta, best); if (beta <= alpha) break; }
            }
            return best;
        }

        /// <summary>
        /// Signs the computer's lines plus and the player's minus, then takes an extreme. Min and
        /// Max throw on an empty list, so at least one stone must be on the board. Line strengths
        /// come from AIMiniMax.EvaluateDirection1, whose values the table test pins.
        /// </summary>
        public static int EvaluateBoard(int[,] b, bool max)
        {
            var values = new List<int>();
            for (var x = 0; x < 13; x++)
                for (var y = 0; y < 13; y++)
                    if (b[x, y] != 0)
                        foreach (var (dx, dy) in Directions)
                        {
                            var s = AIMiniMax.EvaluateDirection1(b, x, y, dx, dy, b[x, y] == 1);
                            values.Add(b[x, y] == 1 ? s : -s);
                        }
            return max ? values.Min() : values.Max();
        }

        private static bool Five(int[,] b, int v)
        {
            for (var x = 0; x < 13; x++)
                for (var y = 0; y < 13; y++)
                    foreach (var (dx, dy) in Directions)
                    {
                        // Counting stops at five, so a longer row is a win as well.
                        var k = 0;
                        while (k < 5 && On(x + k * dx, y + k * dy) && b[x + k * dx, y + k * dy] == v) k++;
                        if (k == 5) return true;
                    }
            return false;
        }

        private static List<BoardCell> Candidates(int[,] b)
        {
            var list = new List<BoardCell>();
            for (var x = 0; x < 13; x++)
                for (var y = 0; y < 13; y++)
                {
                    if (b[x, y] == 0) continue;
                    foreach (var sign in new[] { 1, -1 })
                        foreach (var (dx, dy) in Directions)
                        {
                            // Neighbours in the four positive directions come before the opposite
                            // four, stone by stone in x and then y order. A cell reached twice
                            // keeps its first place, which relies on BoardCell comparing by value.
                            var c = new BoardCell(x + sign * dx, y + sign * dy);
                            if (On(c.x, c.y) && b[c.x, c.y] == 0 && !list.Contains(c)) list.Add(c);
                        }
                }
            return list;
        }

        private static bool On(int x, int y) => x >= 0 && y >= 0 && x < 13 && y < 13;
    }
}
