namespace Game.Minigames.ChineseChess.Model;

/// <summary>The seven kinds of chess piece; the value also indexes a side's seven piece pictures.</summary>
public enum PieceType
{
    General = 0,
    Advisor = 1,
    Elephant = 2,
    Chariot = 3,
    Horse = 4,
    Cannon = 5,
    Soldier = 6,
}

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
