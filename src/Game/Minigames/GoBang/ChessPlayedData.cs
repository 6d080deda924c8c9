using Engine.Core;

namespace Game.Minigames.GoBang;

/// <summary>One placed stone: its scene object and its cell.</summary>
public sealed class ChessPlayedData
{
    public GameObject chess;
    public BoardCell boardPos;

    public ChessPlayedData(GameObject chess, BoardCell boardPos)
    {
        this.chess = chess;
        this.boardPos = boardPos;
    }
}
