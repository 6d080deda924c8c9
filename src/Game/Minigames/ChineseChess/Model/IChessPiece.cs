namespace Game.Minigames.ChineseChess.Model;

/// <summary>What the rules see of a piece.</summary>
public interface IChessPiece
{
    PieceType Type { get; }

    GameSide Side { get; }

    /// <summary>File, 0..8 from the left.</summary>
    int BoardX { get; }

    /// <summary>Rank, 0..9 from the bottom (Red's back rank).</summary>
    int BoardY { get; }
}
