namespace Game.Minigames.GoBang;

/// <summary>A cell of the gomoku board: column <paramref name="x"/> and row <paramref name="y"/>, 0 to 12 each.</summary>
public readonly record struct BoardCell(int x, int y);
