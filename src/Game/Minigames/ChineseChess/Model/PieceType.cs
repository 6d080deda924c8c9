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
