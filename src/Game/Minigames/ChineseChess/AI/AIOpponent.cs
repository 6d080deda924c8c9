using System.Collections;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>The computer side (Black): asked after each player move, it waits a moment, searches and plays its
/// move on the board, then hands the turn back.</summary>
public class AIOpponent : Behaviour
{
    private float _thinkingDelay = 0.5f;
    private ChessBoard? _board;
    private AIDifficulty _difficulty = AIDifficulty.Normal;
    private bool _isThinking;
    private Routine? _routine;

    /// <summary>The random source of the root shuffle; the world's seeded random when null.</summary>
    public GameRandom? Random { get; set; }

    /// <summary>True from <see cref="RequestMove"/> until the routine ends or is cancelled.</summary>
    public bool IsThinking => _isThinking;

    public AIDifficulty Difficulty => _difficulty;

    /// <summary>Scaled seconds between the request and the search (0.5); negative or NaN counts as 0.</summary>
    public float ThinkingDelay
    {
        get => _thinkingDelay;
        set => _thinkingDelay = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public void Initialize(ChessBoard board) => _board = board;

    public void SetDifficulty(AIDifficulty difficulty) => _difficulty = difficulty;

    /// <summary>Starts thinking about Black's move; ignored while a request is already running.</summary>
    public void RequestMove(IChessTurnHost host)
    {
        if (_isThinking) return;
        _isThinking = true;
        _routine = StartCoroutine(Think(host));
    }

    /// <summary>Stops a running request; nothing is moved.</summary>
    public void CancelThinking()
    {
        StopCoroutine(_routine);
        _routine = null;
        _isThinking = false;
    }

    private IEnumerator Think(IChessTurnHost host)
    {
        yield return new WaitForSeconds(_thinkingDelay);
        _isThinking = false;
        _routine = null;
        if (_board is not { } board)
        {
            Log.For("chess").Error("the chess computer was asked to move before it was given a board");
            yield break;
        }
        var move = AIEngine.FindBestMove(board, GameSide.Black, _difficulty, Random);
        if (!move.IsNone && board.GetPiece(move.FromX, move.FromY) is { Side: GameSide.Black } piece)
        {
            board.MovePiece(piece, move.ToX, move.ToY);
            host.EndAITurn();
        }
        else
        {
            host.AIHasNoMove();
        }
    }
}
