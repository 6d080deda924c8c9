using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>Scores a position for one side: material plus a few positional bonuses, the side's own pieces counted
/// up and the other side's down.</summary>
public static class BoardEvaluator
{
    public static float Evaluate(IChessBoard board, GameSide aiSide)
    {
        var score = 0f;
        for (var x = 0; x < ChessBoard.Files; x++)
        {
            for (var y = 0; y < ChessBoard.Ranks; y++)
            {
                if (board.GetPiece(x, y) is not { } piece) continue;
                var value = GetPieceValue(piece.Type) + GetPositionBonus(piece, x, y);
                score += piece.Side == aiSide ? value : -value;
            }
        }
        return score;
    }

    public static float GetPieceValue(PieceType type) => type switch
    {
        PieceType.General => 10000f,
        PieceType.Advisor => 200f,
        PieceType.Elephant => 200f,
        PieceType.Chariot => 900f,
        PieceType.Horse => 400f,
        PieceType.Cannon => 450f,
        PieceType.Soldier => 100f,
        _ => 0f,
    };

    /// <summary>Chariots on the middle files, horses off the edges, soldiers across the river and deep in the
    /// other camp.</summary>
    public static float GetPositionBonus(IChessPiece piece, int x, int y)
    {
        var red = piece.Side == GameSide.Red;
        switch (piece.Type)
        {
            case PieceType.Chariot:
                return x is >= 3 and <= 5 ? 30f : 0f;
            case PieceType.Horse:
                return x is >= 2 and <= 6 && y is >= 2 and <= 7 ? 20f : 0f;
            case PieceType.Soldier:
                var bonus = 0f;
                if (red ? y >= 5 : y <= 4) bonus += 50f;
                if (red ? y >= 7 : y <= 2) bonus += 50f;
                return bonus;
            default:
                return 0f;
        }
    }
}
