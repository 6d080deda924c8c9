using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Picture ids of the chess scene in the look table.</summary>
public static class ChessLooks
{
    public const string BorderBlack = "chess/border_black";
    public const string BorderRed = "chess/border_red";
    public const string SidePanel = "chess/side_panel";
    public const string AdIcon = "chess/ad_icon";
    public const string ResultNone = "chess/result_none";
    public const string ResultWin = "chess/result_win";
    public const string ResultLose = "chess/result_lose";
    public const string DifficultyButton = "chess/difficulty";

    private static readonly string[] Kinds = ["general", "advisor", "elephant", "chariot", "horse", "cannon", "soldier"];

    /// <summary>The picture of a piece: "chess/red_general" .. "chess/black_soldier".</summary>
    public static string PieceSprite(GameSide side, PieceType type) =>
        "chess/" + (side == GameSide.Red ? "red_" : "black_") + Kinds[(int)type];

    /// <summary>The 14 pictures in the factory's order: Red general .. soldier, then Black.</summary>
    public static string?[] PieceSprites()
    {
        var list = new string?[PieceFactory.SpriteCount];
        for (var i = 0; i < 7; i++)
        {
            list[i] = PieceSprite(GameSide.Red, (PieceType)i);
            list[i + 7] = PieceSprite(GameSide.Black, (PieceType)i);
        }
        return list;
    }

    /// <summary>Result pictures by result id: 0 unused, 1 a win, 2 a loss.</summary>
    public static readonly string?[] ResultSprites = [ResultNone, ResultWin, ResultLose];
}
