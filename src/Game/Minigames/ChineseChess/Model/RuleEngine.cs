namespace Game.Minigames.ChineseChess.Model;

/// <summary>The movement rules of each kind of piece. Movement only: there is no check, no mate or stalemate, no
/// flying-general rule and no repetition rule; a game ends only when a general is captured.</summary>
public static class RuleEngine
{
    /// <summary>True when <paramref name="piece"/> may move from its square to (tx, ty) on <paramref name="board"/>.</summary>
    public static bool IsValidMove(IChessBoard board, IChessPiece piece, int tx, int ty)
    {
        if (!ChessBoard.OnBoard(tx, ty)) return false;
        if (board.GetPiece(tx, ty) is { } target && target.Side == piece.Side) return false;
        int x = piece.BoardX, y = piece.BoardY;
        int dx = tx - x, dy = ty - y;
        int adx = Math.Abs(dx), ady = Math.Abs(dy);
        var red = piece.Side == GameSide.Red;
        switch (piece.Type)
        {
            case PieceType.General:
                return InPalace(tx, ty, red) && adx + ady == 1;
            case PieceType.Advisor:
                return InPalace(tx, ty, red) && adx == 1 && ady == 1;
            case PieceType.Elephant:
                if (adx != 2 || ady != 2) return false;
                if (red ? ty > 4 : ty < 5) return false;
                return board.GetPiece(x + dx / 2, y + dy / 2) is null;
            case PieceType.Chariot:
                return (dx == 0 || dy == 0) && CountBetween(board, x, y, tx, ty) == 0;
            case PieceType.Horse:
                if (!((adx == 1 && ady == 2) || (adx == 2 && ady == 1))) return false;
                return adx == 2 ? board.GetPiece(x + dx / 2, y) is null : board.GetPiece(x, y + dy / 2) is null;
            case PieceType.Cannon:
                if (dx != 0 && dy != 0) return false;
                return CountBetween(board, x, y, tx, ty) == (board.GetPiece(tx, ty) is null ? 0 : 1);
            case PieceType.Soldier:
                if (adx + ady != 1) return false;
                if (red ? dy < 0 : dy > 0) return false;
                return dy != 0 || (red ? y >= 5 : y <= 4);
            default:
                return false;
        }
    }

    /// <summary>Pieces strictly between two squares on one file or rank; 0 for squares that share neither.</summary>
    public static int CountBetween(IChessBoard board, int x1, int y1, int x2, int y2)
    {
        var count = 0;
        if (y1 == y2)
        {
            for (int x = Math.Min(x1, x2) + 1, end = Math.Max(x1, x2); x < end; x++)
                if (board.GetPiece(x, y1) is not null) count++;
        }
        else if (x1 == x2)
        {
            for (int y = Math.Min(y1, y2) + 1, end = Math.Max(y1, y2); y < end; y++)
                if (board.GetPiece(x1, y) is not null) count++;
        }
        return count;
    }

    private static bool InPalace(int x, int y, bool red) => x is >= 3 and <= 5 && (red ? y is >= 0 and <= 2 : y is >= 7 and <= 9);
}
