namespace Game.Minigames.ChineseChess.Model;

/// <summary>What the rules see of a board: 9 files (x 0..8) by 10 ranks (y 0..9).</summary>
public interface IChessBoard
{
    /// <summary>The piece on (x, y); null for an empty square or a square off the board.</summary>
    IChessPiece? GetPiece(int x, int y);
}
