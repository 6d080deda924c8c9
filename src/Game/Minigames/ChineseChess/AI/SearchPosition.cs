using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>The search's own copy of a board: one byte a square, the evaluation kept up to date move by move, and a
/// move generator that lists exactly the moves of <see cref="MoveGenerator"/>, in the same order.</summary>
/// <remarks>Squares are indexed x * 10 + y, the generator's scan order. A square holds 0 when empty, else
/// type + 1 for Red and type + 9 for Black. The score is Red's evaluation in whole points; every piece value and
/// bonus is a whole number and every sum stays far below 2^24, so it equals the float sum square by square.</remarks>
internal sealed partial class SearchPosition
{
    private const int Squares = ChessBoard.Files * ChessBoard.Ranks;
    private const int BlackBit = 8;

    /// <summary>Red's signed share of the score for every square code and square.</summary>
    private static readonly int[,] Contribution = BuildContributions();

    private readonly byte[] _cells = new byte[Squares];
    private readonly int[] _generals = new int[2];
    private int _redScore;

    public static SearchPosition From(IChessBoard board)
    {
        var position = new SearchPosition();
        for (var x = 0; x < ChessBoard.Files; x++)
            for (var y = 0; y < ChessBoard.Ranks; y++)
                if (board.GetPiece(x, y) is { } piece)
                    position.Put(Code(piece.Type, piece.Side), x * 10 + y);
        return position;
    }

    public static byte Code(PieceType type, GameSide side) => (byte)((int)type + 1 + (side == GameSide.Black ? BlackBit : 0));

    public bool HasGeneral(GameSide side) => _generals[(int)side] > 0;

    public float Evaluate(GameSide aiSide) => aiSide == GameSide.Red ? _redScore : -_redScore;

    /// <summary>Moves the piece on the move's source to its target; returns the code of the captured piece (0 for none).</summary>
    public byte Make(ChessMove move)
    {
        var from = move.FromX * 10 + move.FromY;
        var to = move.ToX * 10 + move.ToY;
        var captured = _cells[to];
        if (captured != 0) Take(to);
        var piece = Take(from);
        Put(piece, to);
        return captured;
    }

    public void Unmake(ChessMove move, byte captured)
    {
        var from = move.FromX * 10 + move.FromY;
        var to = move.ToX * 10 + move.ToY;
        var piece = Take(to);
        Put(piece, from);
        if (captured != 0) Put(captured, to);
    }

    private void Put(byte code, int square)
    {
        _cells[square] = code;
        _redScore += Contribution[code, square];
        if ((code & 7) == (int)PieceType.General + 1) _generals[code >> 3]++;
    }

    private byte Take(int square)
    {
        var code = _cells[square];
        _cells[square] = 0;
        _redScore -= Contribution[code, square];
        if ((code & 7) == (int)PieceType.General + 1) _generals[code >> 3]--;
        return code;
    }

    private static int[,] BuildContributions()
    {
        var table = new int[16, Squares];
        var probe = new ProbePiece();
        foreach (var side in new[] { GameSide.Red, GameSide.Black })
        {
            foreach (var type in Enum.GetValues<PieceType>())
            {
                for (var x = 0; x < ChessBoard.Files; x++)
                {
                    for (var y = 0; y < ChessBoard.Ranks; y++)
                    {
                        probe.Set(type, side, x, y);
                        var value = (int)(BoardEvaluator.GetPieceValue(type) + BoardEvaluator.GetPositionBonus(probe, x, y));
                        table[Code(type, side), x * 10 + y] = side == GameSide.Red ? value : -value;
                    }
                }
            }
        }
        return table;
    }

    private sealed class ProbePiece : IChessPiece
    {
        public PieceType Type { get; private set; }
        public GameSide Side { get; private set; }
        public int BoardX { get; private set; }
        public int BoardY { get; private set; }

        public void Set(PieceType type, GameSide side, int x, int y) => (Type, Side, BoardX, BoardY) = (type, side, x, y);
    }
}
