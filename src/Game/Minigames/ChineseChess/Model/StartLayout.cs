namespace Game.Minigames.ChineseChess.Model;

/// <summary>The starting position, in the order the pieces are created: Red's back rank left to right, its cannons
/// and soldiers, then Black's the same way on the mirrored ranks.</summary>
public static class StartLayout
{
    private static readonly PieceType[] BackRank =
    [
        PieceType.Chariot, PieceType.Horse, PieceType.Elephant, PieceType.Advisor, PieceType.General,
        PieceType.Advisor, PieceType.Elephant, PieceType.Horse, PieceType.Chariot,
    ];

    public static IReadOnlyList<(PieceType Type, GameSide Side, int X, int Y)> Pieces { get; } = Build();

    private static List<(PieceType, GameSide, int, int)> Build()
    {
        var list = new List<(PieceType, GameSide, int, int)>(32);
        foreach (var side in new[] { GameSide.Red, GameSide.Black })
        {
            int Rank(int y) => side == GameSide.Red ? y : 9 - y;
            for (var x = 0; x < 9; x++) list.Add((BackRank[x], side, x, Rank(0)));
            list.Add((PieceType.Cannon, side, 1, Rank(2)));
            list.Add((PieceType.Cannon, side, 7, Rank(2)));
            for (var x = 0; x < 9; x += 2) list.Add((PieceType.Soldier, side, x, Rank(3)));
        }
        return list;
    }
}
