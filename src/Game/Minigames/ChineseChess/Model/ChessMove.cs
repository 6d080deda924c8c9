namespace Game.Minigames.ChineseChess.Model;

/// <summary>A move from one square to another; <see cref="None"/> (all four −1) stands for no move at all.</summary>
public readonly record struct ChessMove(int FromX, int FromY, int ToX, int ToY)
{
    public static readonly ChessMove None = new(-1, -1, -1, -1);

    public bool IsNone => FromX < 0;

    public override string ToString() => $"({FromX},{FromY})->({ToX},{ToY})";
}
