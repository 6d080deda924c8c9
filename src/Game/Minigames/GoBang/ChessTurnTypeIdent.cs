namespace Game.Minigames.GoBang;

/// <summary>Whose turn it is, and the value a stone has in the board grid.</summary>
public enum ChessTurnTypeIdent
{
    No = 0,
    /// <summary>The computer, white; its stones are 1 in the grid.</summary>
    WhiteTurn = 1,
    /// <summary>The player, black; its stones are 2 in the grid.</summary>
    BlackTurn = 2,
    /// <summary>The result code of a draw (a full board without five).</summary>
    End = 3,
}
