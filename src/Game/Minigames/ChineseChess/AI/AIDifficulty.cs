namespace Game.Minigames.ChineseChess.AI;

/// <summary>The computer's strength; the value is also the number of plies it searches, its own move included.</summary>
public enum AIDifficulty
{
    Easy = 1,
    Normal = 2,
    Hard = 3,
}
