/*
 * Lists one side's moves straight from the byte cells, appending them to a caller's buffer that
 * the search then plays with Make and Unmake. GenerateMoves scans the squares file by file and
 * hands each piece to the helper for its type; the helpers only read the cells. Order is part of
 * the result, since the seeded shuffle of root moves starts from it. Exposing one's own general is
 * not filtered out: the search sees the capture a ply later.
 */
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

internal sealed partial class SearchPosition
{
    /// <summary>Fills <paramref name="moves"/> with the moves of <paramref name="side"/>: the same moves, in the same
    /// order, as <see cref="MoveGenerator.GetAllValidMoves"/> gives on the board this position was taken from.</summary>
    public void GenerateMoves(GameSide side, MoveBuffer moves)
    {
        moves.Clear();
        var sideBit = side == GameSide.Black ? BlackBit : 0;
        for (var x = 0; x < ChessBoard.Files; x++)
        {
            for (var y = 0; y < ChessBoard.Ranks; y++)
            {
                var code = _cells[x * 10 + y];
                // Empty needs its own test, because code 0 has no black bit and would pass for
                // Red.
                if (code == 0 || (code & BlackBit) != sideBit) continue;
                // The low three bits hold type + 1 for both sides: Black's code 9 gives 9 & 7 = 1,
                // so type 0.
                switch ((PieceType)((code & 7) - 1))
                {
                    case PieceType.General: PalaceMoves(x, y, sideBit, diagonal: false, moves); break;
                    case PieceType.Advisor: PalaceMoves(x, y, sideBit, diagonal: true, moves); break;
                    case PieceType.Elephant: ElephantMoves(x, y, sideBit, moves); break;
                    case PieceType.Horse: HorseMoves(x, y, sideBit, moves); break;
                    case PieceType.Soldier: SoldierMoves(x, y, sideBit, moves); break;
                    case PieceType.Chariot:
                        LineMoves(x, y, sideBit, alongRank: true, cannon: false, moves);
                        LineMoves(x, y, sideBit, alongRank: false, cannon: false, moves);
                        break;
                    case PieceType.Cannon:
                        LineMoves(x, y, sideBit, alongRank: true, cannon: true, moves);
                        LineMoves(x, y, sideBit, alongRank: false, cannon: true, moves);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Does no bounds check, so callers pass only squares lying between a piece and a target
    /// already found on the board.
    /// </summary>
    private bool Empty(int x, int y) => _cells[x * 10 + y] == 0;

    /// <summary>On the board and not held by the mover's own side.</summary>
    private bool Open(int x, int y, int sideBit)
    {
        // Must precede the cell read: (2, 10) would index 30, which is square (3, 0).
        if (!ChessBoard.OnBoard(x, y)) return false;
        var code = _cells[x * 10 + y];
        return code == 0 || (code & BlackBit) != sideBit;
    }

    private void PalaceMoves(int x, int y, int sideBit, bool diagonal, MoveBuffer moves)
    {
        // The palace is files 3 to 5 on ranks 0 to 2 for Red and 7 to 9 for Black.
        var low = sideBit == 0 ? 0 : 7;
        for (var tx = 3; tx <= 5; tx++)
        {
            for (var ty = low; ty <= low + 2; ty++)
            {
                int adx = Math.Abs(tx - x), ady = Math.Abs(ty - y);
                var step = diagonal ? adx == 1 && ady == 1 : adx + ady == 1;
                if (step && Open(tx, ty, sideBit)) moves.Add(new ChessMove(x, y, tx, ty));
            }
        }
    }

    private void ElephantMoves(int x, int y, int sideBit, MoveBuffer moves)
    {
        foreach (var (dx, dy) in MoveGenerator.ElephantOffsets)
        {
            int tx = x + dx, ty = y + dy;
            // Elephants stay on their own bank: Red up to rank 4, Black down to rank 5.
            if (!Open(tx, ty, sideBit) || (sideBit == 0 ? ty > 4 : ty < 5)) continue;
            if (Empty(x + dx / 2, y + dy / 2)) moves.Add(new ChessMove(x, y, tx, ty));
        }
    }

    private void HorseMoves(int x, int y, int sideBit, MoveBuffer moves)
    {
        foreach (var (dx, dy) in MoveGenerator.HorseOffsets)
        {
            int tx = x + dx, ty = y + dy;
            if (!Open(tx, ty, sideBit)) continue;
            // The leg is the square next to the horse along its longer step: for (2, 1) that is (x
            // + 1, y), and a piece there blocks the move.
            var legFree = Math.Abs(dx) == 2 ? Empty(x + dx / 2, y) : Empty(x, y + dy / 2);
            if (legFree) moves.Add(new ChessMove(x, y, tx, ty));
        }
    }

    private void SoldierMoves(int x, int y, int sideBit, MoveBuffer moves)
    {
        var red = sideBit == 0;
        var forward = red ? y + 1 : y - 1;
        if (Open(x, forward, sideBit)) moves.Add(new ChessMove(x, y, x, forward));
        // Sideways steps open only across the river, from rank 5 for Red and rank 4 for Black.
        if (!(red ? y >= 5 : y <= 4)) return;
        if (Open(x + 1, y, sideBit)) moves.Add(new ChessMove(x, y, x + 1, y));
        if (Open(x - 1, y, sideBit)) moves.Add(new ChessMove(x, y, x - 1, y));
    }

    /// <summary>A chariot's or cannon's moves along its rank or its file, targets in ascending order: beyond the
    /// nearest piece on the low side (its capture), the empty squares between, then the high side the same way.</summary>
    private void LineMoves(int x, int y, int sideBit, bool alongRank, bool cannon, MoveBuffer moves)
    {
        var at = alongRank ? x : y;
        var length = alongRank ? ChessBoard.Files : ChessBoard.Ranks;
        int Cell(int c) => alongRank ? _cells[c * 10 + y] : _cells[x * 10 + c];
        bool Enemy(int c) => Cell(c) != 0 && (Cell(c) & BlackBit) != sideBit;
        void Add(int c) => moves.Add(alongRank ? new ChessMove(x, y, c, y) : new ChessMove(x, y, x, c));
        int Next(int from, int step)
        {
            var c = from + step;
            while (c >= 0 && c < length && Cell(c) == 0) c += step;
            // Gives the nearest occupied index, or -1 or length when the line runs out.
            return c;
        }

        var low = Next(at, -1);
        if (low >= 0)
        {
            // A cannon captures the first piece beyond its screen; with pieces at 6 and 8, a
            // cannon at 4 may take 8 but never 6.
            var target = cannon ? Next(low, -1) : low;
            if (target >= 0 && Enemy(target)) Add(target);
        }
        // With nothing on the low side, low is -1 and the run starts at 0.
        for (var c = low + 1; c < at; c++) Add(c);
        var high = Next(at, 1);
        for (var c = at + 1; c < high; c++) Add(c);
        if (high < length)
        {
            var target = cannon ? Next(high, 1) : high;
            if (target < length && Enemy(target)) Add(target);
        }
    }
}
