namespace Game.Minigames.GoBang;

/// <summary>The computer's search: a shallow minimax with alpha-beta pruning over the strongest line on the board.
/// Grid values: 0 empty, 1 the computer's stone, 2 the player's.</summary>
/// <remarks>
/// The evaluation is deliberately the extreme line, not a sum: after a player move (the computer to move) it is the
/// player's strongest line negated, after a computer move the computer's strongest line. Candidates are the empty
/// neighbours of stones in scan order, and the first of equal scores wins, so the answer to a position is always
/// the same.
/// <para>The search works on a padded copy of the grid: a border four cells wide holds a value that is neither a
/// stone nor empty, so a line stops at the edge exactly as it stops at a stone of the other colour, without
/// bounds checks.</para>
/// </remarks>
public static class AIMiniMax
{
    public const int BoardSize = 13;

    /// <summary>The four line directions, in the order the candidates and the lines are taken.</summary>
    public static readonly (int dx, int dy)[] directions = [(0, 1), (1, 0), (1, 1), (-1, 1)];

    internal const int FiveScore = 100000;

    private const int Computer = 1;
    private const int Human = 2;
    private const int Edge = 3;
    private const int Pad = 4;
    private const int Stride = BoardSize + 2 * Pad;
    private const int Cells = BoardSize * BoardSize;

    private static readonly int[] Steps = directions.Select(d => d.dx * Stride + d.dy).ToArray();

    // Padded index of each board cell in scan order: x outer, y inner.
    private static readonly int[] ScanOrder = Enumerable.Range(0, Cells).Select(i => Index(i / BoardSize, i % BoardSize)).ToArray();

    // The neighbours a stone offers as candidates: the four directions forward, then the four backward.
    private static readonly int[] NeighbourSteps = [.. Steps, .. Steps.Select(s => -s)];

    private static int Index(int x, int y) => (x + Pad) * Stride + y + Pad;

    private static BoardCell CellOf(int index) => new(index / Stride - Pad, index % Stride - Pad);

    #region Public operations

    /// <summary>The computer's move: the centre on an empty board, else an immediate five, else the candidate with
    /// the highest strongest-line-after-the-move plus the search's value (the first of equal scores).</summary>
    /// <returns>The chosen cell; on a full board (no candidate) the centre, which the caller finds occupied.</returns>
    public static BoardCell FindBestMove(int[,] board, int depth) => new Search(board).FindBestMove(depth);

    /// <summary>Whether <paramref name="player"/> has five (or more) in a row, column or diagonal.</summary>
    public static bool CheckWin(int[,] board, int player) => new Search(board).HasFive(player);

    /// <summary>Whether no cell is empty.</summary>
    public static bool IsBoardFull(int[,] board)
    {
        foreach (var v in board) if (v == 0) return false;
        return true;
    }

    #endregion

    #region Line score

    /// <summary>The strength of a line of <paramref name="n"/> stones with <paramref name="open"/> empty ends.</summary>
    internal static int LineScore(int n, int open)
    {
        if (n >= 5) return FiveScore;
        return (n, open) switch
        {
            (4, 2) => 10000,
            (4, 1) => 1000,
            (3, 2) => 1000,
            (3, 1) => 100,
            (2, 2) => 80,
            (2, 1) => 10,
            _ => 0,
        };
    }

    /// <summary>The strength of the line through (x, y) in direction (dx, dy) for the computer's stones
    /// (<paramref name="isAI"/>) or the player's: up to four cells each way that hold the colour, and the empty
    /// cell that ends each side, if any.</summary>
    internal static int EvaluateDirection1(int[,] board, int x, int y, int dx, int dy, bool isAI)
    {
        var c = isAI ? Computer : Human;
        int n = 1, open = 0;
        foreach (var sign in (ReadOnlySpan<int>)[1, -1])
        {
            for (var k = 1; k <= 4; k++)
            {
                int cx = x + sign * k * dx, cy = y + sign * k * dy;
                if (cx < 0 || cy < 0 || cx >= BoardSize || cy >= BoardSize) break;
                var v = board[cx, cy];
                if (v == c) { n++; continue; }
                if (v == 0) open++;
                break;
            }
        }
        return LineScore(n, open);
    }

    /// <summary>The board's value for the side to move: the least signed line strength when the computer moves
    /// (<paramref name="isMaximizing"/>), the greatest otherwise; a player's line counts negated.</summary>
    internal static int EvaluateBoard(int[,] board, bool isMaximizing) => new Search(board).Evaluate(isMaximizing).Value;

    #endregion

    /// <summary>One search over a padded copy of the grid, with candidate lists per ply.</summary>
    private sealed class Search
    {
        private readonly int[] _cells = new int[Stride * Stride];
        private readonly List<int[]> _candidateBuffers = [];
        private readonly int[] _listed = new int[Stride * Stride];
        private int _listStamp;
        private int _stones;

        public Search(int[,] board)
        {
            Array.Fill(_cells, Edge);
            for (var x = 0; x < BoardSize; x++)
                for (var y = 0; y < BoardSize; y++)
                {
                    var v = board[x, y];
                    _cells[Index(x, y)] = v;
                    if (v != 0) _stones++;
                }
        }

        public BoardCell FindBestMove(int depth)
        {
            if (_stones == 0) return new BoardCell(BoardSize / 2, BoardSize / 2);
            var count = GetCandidateMoves(0, out var candidates);
            if (FindWinningMove(candidates, count, Computer) is { } win) return CellOf(win);
            if (count == 0) return new BoardCell(BoardSize / 2, BoardSize / 2);
            var best = candidates[0];
            var bestScore = int.MinValue;
            for (var i = 0; i < count; i++)
            {
                var c = candidates[i];
                Place(c, Computer);
                var e = Evaluate(false).Value;
                var m = Minimax(depth, 1, int.MinValue, int.MaxValue, false);
                Remove(c);
                if (m == int.MaxValue) return CellOf(c);
                var score = unchecked(e + m);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = c;
                }
            }
            return CellOf(best);
        }

        private int? FindWinningMove(int[] candidates, int count, int colour)
        {
            for (var i = 0; i < count; i++)
            {
                var c = candidates[i];
                Place(c, colour);
                var wins = HasFive(colour);
                Remove(c);
                if (wins) return c;
            }
            return null;
        }

        private int Minimax(int depth, int ply, int alpha, int beta, bool isMaximizing)
        {
            var v = CheckGameResult(isMaximizing);
            if (depth == 0 || v == int.MaxValue || v == int.MinValue) return v;
            var count = GetCandidateMoves(ply, out var candidates);
            if (isMaximizing)
            {
                var best = int.MinValue;
                for (var i = 0; i < count; i++)
                {
                    Place(candidates[i], Computer);
                    var c = Minimax(depth - 1, ply + 1, alpha, beta, false);
                    Remove(candidates[i]);
                    best = Math.Max(best, c);
                    alpha = Math.Max(alpha, best);
                    if (alpha >= beta) break;
                }
                return best;
            }
            else
            {
                var best = int.MaxValue;
                for (var i = 0; i < count; i++)
                {
                    Place(candidates[i], Human);
                    var c = Minimax(depth - 1, ply + 1, alpha, beta, true);
                    Remove(candidates[i]);
                    best = Math.Min(best, c);
                    beta = Math.Min(beta, best);
                    if (beta <= alpha) break;
                }
                return best;
            }
        }

        /// <summary>The largest int when the computer has five, else the smallest when the player has, else 0 on a
        /// full board, else the evaluation.</summary>
        private int CheckGameResult(bool isMaximizing)
        {
            var (value, computerFive, humanFive) = Evaluate(isMaximizing);
            if (computerFive) return int.MaxValue;
            if (humanFive) return int.MinValue;
            if (_stones == Cells) return 0;
            return value;
        }

        /// <summary>One pass over every line of the board. Each stone's line strength in a direction is that of
        /// the run of its colour it stands in: a run of up to four is seen whole from each of its stones, a run of
        /// five or more scores a five from each. So the least and greatest over runs are those over stones.</summary>
        public (int Value, bool ComputerFive, bool HumanFive) Evaluate(bool isMaximizing)
        {
            var cells = _cells;
            int least = int.MaxValue, greatest = int.MinValue;
            bool computerFive = false, humanFive = false, any = false;
            foreach (var p in ScanOrder)
            {
                var colour = cells[p];
                if (colour == 0) continue;
                any = true;
                foreach (var step in Steps)
                {
                    var before = cells[p - step];
                    if (before == colour) continue;   // not the first stone of its run
                    var n = 1;
                    var q = p + step;
                    while (cells[q] == colour) { n++; q += step; }
                    var open = (before == 0 ? 1 : 0) + (cells[q] == 0 ? 1 : 0);
                    var s = LineScore(n, open);
                    if (n >= 5)
                    {
                        if (colour == Computer) computerFive = true;
                        else humanFive = true;
                    }
                    var signed = colour == Computer ? s : -s;
                    if (signed < least) least = signed;
                    if (signed > greatest) greatest = signed;
                }
            }
            var value = !any ? 0 : isMaximizing ? least : greatest;
            return (value, computerFive, humanFive);
        }

        public bool HasFive(int colour)
        {
            var cells = _cells;
            foreach (var p in ScanOrder)
            {
                if (cells[p] != colour) continue;
                foreach (var step in Steps)
                {
                    if (cells[p - step] == colour) continue;
                    var n = 1;
                    for (var q = p + step; cells[q] == colour; q += step) n++;
                    if (n >= 5) return true;
                }
            }
            return false;
        }

        /// <summary>The empty neighbours of every stone, in scan order, each once.</summary>
        private int GetCandidateMoves(int ply, out int[] list)
        {
            while (_candidateBuffers.Count <= ply) _candidateBuffers.Add(new int[Cells]);
            list = _candidateBuffers[ply];
            var stamp = ++_listStamp;
            var cells = _cells;
            var count = 0;
            foreach (var p in ScanOrder)
            {
                if (cells[p] == 0) continue;
                foreach (var step in NeighbourSteps)
                {
                    var q = p + step;
                    if (cells[q] != 0 || _listed[q] == stamp) continue;
                    _listed[q] = stamp;
                    list[count++] = q;
                }
            }
            return count;
        }

        private void Place(int p, int colour)
        {
            _cells[p] = colour;
            _stones++;
        }

        private void Remove(int p)
        {
            _cells[p] = 0;
            _stones--;
        }
    }
}
