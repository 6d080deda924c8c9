using Engine.Core;

namespace Game.Minigames.GoBang;

/// <summary>The computer on "AIChessPlayer": searches the board for its next stone.</summary>
public sealed class AIPlayerControl : Behaviour
{
    /// <summary>Plies the search looks ahead after the candidate move (1 by default).</summary>
    public int SearchDepth = 1;
    public GoBangGameControl? GameController;
    public GobangBoard? Board;

    protected override void Awake()
    {
        GameController = GameObject.Find(GoBangPaths.GameController)?.GetComponent<GoBangGameControl>();
        Board = GameObject.Find(GoBangPaths.Board)?.GetComponent<GobangBoard>();
    }

    public BoardCell GetChessBoardPos() =>
        AIMiniMax.FindBestMove(Board?.BoardGrid ?? new int[AIMiniMax.BoardSize, AIMiniMax.BoardSize], SearchDepth);
}
