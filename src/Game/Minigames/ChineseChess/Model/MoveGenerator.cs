/*
 * Turns a position into the list of moves one side can make. GetAllValidMoves scans the grid and
 * hands each piece of the side to AddMoves, which proposes target squares by kind and lets
 * RuleEngine.IsValidMove decide. The board is only read, so the moves are listed without being
 * played.
 */
namespace Game.Minigames.ChineseChess.Model;

/// <summary>Lists a side's moves: every piece of the side, files left to right and ranks bottom up, tries its kind's
/// fixed targets in order and keeps those the rule engine accepts.</summary>
public static class MoveGenerator
{
    /// <summary>
    /// Offsets may point off the board; the rule engine's OnBoard test drops those targets. Their
    /// order sets the order of the moves in the list.
    /// </summary>
    public static readonly (int Dx, int Dy)[] ElephantOffsets = [(2, 2), (2, -2), (-2, 2), (-2, -2)];

    public static readonly (int Dx, int Dy)[] HorseOffsets =
        [(1, 2), (1, -2), (-1, 2), (-1, -2), (2, 1), (2, -1), (-2, 1), (-2, -1)];

    /// <summary>
    /// Only a starting capacity, not a limit: the list grows past 60 when needed.
    /// </summary>
    public const int InitialCapacity = 60;

    public static List<ChessMove> GetAllValidMoves(IChessBoard board, GameSide side)
    {
        var moves = new List<ChessMove>(InitialCapacity);
        for (var x = 0; x < ChessBoard.Files; x++)
            for (var y = 0; y < ChessBoard.Ranks; y++)
                if (board.GetPiece(x, y) is { } piece && piece.Side == side)
                    AddMoves(board, piece, moves);
        return moves;
    }

    /// <summary>Adds the moves of one piece, in its kind's target order.</summary>
    public static void AddMoves(IChessBoard board, IChessPiece piece, List<ChessMove> moves)
    {
        int x = piece.BoardX, y = piece.BoardY;
        void Try(int tx, int ty)
        {
            if (RuleEngine.IsValidMove(board, piece, tx, ty)) moves.Add(new ChessMove(x, y, tx, ty));
        }
        switch (piece.Type)
        {
            case PieceType.General:
            case PieceType.Advisor:
                // Tries files 3 to 5 on every rank, so one loop serves both sides' palaces. The
                // rule engine then cuts this down to single steps inside the piece's own palace.
                for (var tx = 3; tx <= 5; tx++)
                    for (var ty = 0; ty < ChessBoard.Ranks; ty++)
                        if (tx != x || ty != y) Try(tx, ty);
                break;
            case PieceType.Elephant:
                foreach (var (dx, dy) in ElephantOffsets) Try(x + dx, y + dy);
                break;
            case PieceType.Horse:
                foreach (var (dx, dy) in HorseOffsets) Try(x + dx, y + dy);
                break;
            case PieceType.Soldier:
                // Forward is up for Red and down for Black. Sideways steps are proposed from any
                // rank, but pass only across the river: a red soldier on (0,3) keeps just (0,4).
                Try(x, piece.Side == GameSide.Red ? y + 1 : y - 1);
                Try(x + 1, y);
                Try(x - 1, y);
                break;
            case PieceType.Chariot:
            case PieceType.Cannon:
                for (var tx = 0; tx < ChessBoard.Files; tx++)
                    if (tx != x) Try(tx, y);
                for (var ty = 0; ty < ChessBoard.Ranks; ty++)
                    if (ty != y) Try(x, ty);
                break;
        }
    }
}
