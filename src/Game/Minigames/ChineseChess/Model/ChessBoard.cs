using Engine.Core;

namespace Game.Minigames.ChineseChess.Model;

/// <summary>The 9 × 10 board of the chess scene: which piece stands where, the pieces made since the last clear,
/// the real moves with their undo history, and the search's simulated moves.</summary>
/// <remarks>Legality is the callers' business: they check a move with <see cref="RuleEngine.IsValidMove"/> or take
/// it from <see cref="GetAllValidMoves"/>.</remarks>
public partial class ChessBoard : Component, IChessBoard
{
    public const int Files = 9;
    public const int Ranks = 10;

    private readonly Piece?[,] _pieces = new Piece?[Files, Ranks];
    private readonly List<Piece> _allPieces = new();
    private IPieceFactory? _pieceFactory;

    /// <summary>Every piece made since the last clear, captured ones included.</summary>
    public IReadOnlyList<Piece> AllPieces => _allPieces;

    /// <summary>Keeps the factory and clears the board.</summary>
    public void Initialize(IPieceFactory? factory)
    {
        _pieceFactory = factory;
        ClearBoard();
    }

    /// <summary>Destroys every piece object made since the last clear, empties the squares, forgets the last moved
    /// piece and the undo history.</summary>
    public void ClearBoard()
    {
        foreach (var piece in _allPieces)
            if (EngineObject.IsAlive(piece.gameObject)) GameObject.Destroy(piece.gameObject);
        _allPieces.Clear();
        Array.Clear(_pieces);
        _lastMoved = null;
        _undoHistory.Clear();
    }

    /// <summary>Clears the board, then spawns the starting layout.</summary>
    public void ResetBoard()
    {
        ClearBoard();
        SpawnAllPieces();
    }

    /// <summary>Spawns the starting layout (without clearing first) and puts the pieces in drawing order.</summary>
    public void SpawnAllPieces()
    {
        foreach (var (type, side, x, y) in StartLayout.Pieces)
            SpawnPiece(type, side, x, y);
        RefreshDrawingOrder();
    }

    /// <summary>Makes one piece through the factory and stands it on (x, y); null without a factory, off the
    /// board or on an occupied square.</summary>
    public Piece? SpawnPiece(PieceType type, GameSide side, int x, int y)
    {
        if (_pieceFactory is null || !OnBoard(x, y) || _pieces[x, y] is not null) return null;
        var piece = _pieceFactory.CreatePiece(type, side, x, y);
        if (piece is null) return null;
        _pieces[x, y] = piece;
        _allPieces.Add(piece);
        return piece;
    }

    public Piece? GetPiece(int x, int y) => OnBoard(x, y) ? _pieces[x, y] : null;

    IChessPiece? IChessBoard.GetPiece(int x, int y) => GetPiece(x, y);

    /// <summary>True when a general of <paramref name="side"/> stands on the board.</summary>
    public bool HasGeneral(GameSide side)
    {
        foreach (var piece in _pieces)
            if (piece is { Type: PieceType.General } && piece.Side == side) return true;
        return false;
    }

    /// <summary>Every move <paramref name="side"/> may make here, in the generator's fixed order.</summary>
    public List<ChessMove> GetAllValidMoves(GameSide side) => MoveGenerator.GetAllValidMoves(this, side);

    public static bool OnBoard(int x, int y) => (uint)x < Files && (uint)y < Ranks;

    /// <summary>Alive pieces by rank from the top down, then by file from the left, each moved to the end of its
    /// parent's children, so a piece lower on the board is drawn over those above it.</summary>
    private void RefreshDrawingOrder()
    {
        for (var y = Ranks - 1; y >= 0; y--)
            for (var x = 0; x < Files; x++)
                _pieces[x, y]?.MoveToFront();
    }
}
