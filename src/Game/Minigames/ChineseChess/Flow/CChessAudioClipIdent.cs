namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Index into the chess controller's clip list (the last two are never played).</summary>
public enum CChessAudioClipIdent
{
    PlacePiece = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
    End = 4,
}
