using Engine.Core;

namespace Game.Minigames.GoBang;

/// <summary>The 13 x 13 grid on "GoBangBoard", indexed [x, y]: 0 empty, 1 a computer stone, 2 a player stone.
/// Cell (x, y) is shown at world (x - 6, y - 6); the stones are the board's children.</summary>
public sealed class GobangBoard : Behaviour
{
    public int BoardSize = AIMiniMax.BoardSize;
    public int[,] BoardGrid = new int[AIMiniMax.BoardSize, AIMiniMax.BoardSize];

    public void ResetBoardGrid() => Array.Clear(BoardGrid);

    public void ClearOneGrid(BoardCell boardPos) => BoardGrid[boardPos.x, boardPos.y] = 0;
}
