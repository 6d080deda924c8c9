namespace Game.Minigames.ChineseChess.AI;

/// <summary>What the opponent tells the game when its thinking ends (the scene's game controller implements it).</summary>
public interface IChessTurnHost
{
    /// <summary>The computer has made its move on the board; the turn goes back to the player.</summary>
    void EndAITurn();

    /// <summary>The computer has no move at all, so nothing was moved. A side that cannot move has lost: the game
    /// should end as the player's win (rather than wait for a move that can never come).</summary>
    void AIHasNoMove();
}
