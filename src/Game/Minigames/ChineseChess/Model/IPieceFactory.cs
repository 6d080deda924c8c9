namespace Game.Minigames.ChineseChess.Model;

/// <summary>Makes the piece objects a <see cref="ChessBoard"/> spawns (the scene's piece factory implements it).</summary>
public interface IPieceFactory
{
    /// <summary>A new piece set up on (x, y), or null when it cannot be made (then the square stays empty).</summary>
    Piece? CreatePiece(PieceType type, GameSide side, int x, int y);
}
