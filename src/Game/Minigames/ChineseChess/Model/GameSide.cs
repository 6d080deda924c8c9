namespace Game.Minigames.ChineseChess.Model;

/// <summary>The two sides. Red is the player, home on ranks 0..4, moving up; Black is the computer, home on ranks
/// 5..9, moving down.</summary>
public enum GameSide
{
    Red = 0,
    Black = 1,
}

public static class GameSideExtensions
{
    public static GameSide Other(this GameSide side) => side == GameSide.Red ? GameSide.Black : GameSide.Red;
}
