namespace Game.Minigames.ChineseChess.Model;

/// <summary>Makes the piece objects a <see cref="ChessBoard"/> spawns (the scene's piece factory implements it).</summary>
public interface IPieceFactory
{
    /// <summary>A new piece set up on (x, y), or null when it cannot be made (then the square stays empty).</summary>
    Piece? CreatePiece(PieceType type, GameSide side, int x, int y);
}

/// <summary>Makes pieces with no object behind them: a board of these plays by the same rules without a scene
/// (headless runs, measurements).</summary>
public sealed class BarePieceFactory : IPieceFactory
{
    public Piece CreatePiece(PieceType type, GameSide side, int x, int y)
    {
        var piece = new Piece();
        piece.Setup(type, side, x, y, null, 1f, null);
        return piece;
    }
}
