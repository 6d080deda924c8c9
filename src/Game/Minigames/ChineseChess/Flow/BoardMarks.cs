using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The marks on the board beside the pieces: a dot on every square the selected piece may go to, a ring
/// on the square the last move came from, a soft ring under the pointer where a click would act, and the
/// keyboard's cursor.</summary>
public class BoardMarks : Behaviour
{
    public const string HintSprite = "chess/hint";
    public const string FromSprite = "chess/last_from";
    public const string CursorSprite = "chess/cursor";
    public const string HoverSprite = "chess/hover";
    public const string HoverName = "PointerHover";
    public const string HintsName = "MoveHints";
    public const string FromName = "LastMoveFrom";
    public const string CursorName = "BoardCursor";

    private RectTransform? _boardRect;
    private ChessBoard? _board;
    private readonly List<GameObject> _hints = new();
    private readonly Stack<(int X, int Y)> _moveOrigins = new();
    // Where each piece stood after the last move seen; the board moves a piece before it tells, so the origin of
    // a move is read from here.
    private readonly Dictionary<Piece, (int X, int Y)> _squares = new();
    private GameObject? _from;
    private GameObject? _cursor;
    private GameObject? _hover;
    private PlayerInput? _input;
    private (int X, int Y) _cursorSquare = (4, 0);

    public IReadOnlyList<GameObject> Hints => _hints;

    public (int X, int Y) CursorSquare => _cursorSquare;

    public bool CursorShown => _cursor is { activeSelf: true };

    /// <summary>The square the pointer shows as clickable now, if any.</summary>
    public (int X, int Y)? HoverSquare { get; private set; }

    /// <summary>The square the newest real move came from, while there is one.</summary>
    public (int X, int Y)? LastMoveFrom => _moveOrigins.Count > 0 ? _moveOrigins.Peek() : null;

    public void Initialize(ChessBoard board, RectTransform? boardRect, PlayerInput input)
    {
        _board = board;
        _boardRect = boardRect;
        board.OnPieceMoved += OnPieceMoved;
        input.SelectionChanged += ShowHints;
        _from = Mark(FromName, FromSprite, 1f);
        _cursor = Mark(CursorName, CursorSprite, 1.04f);
        _hover = Mark(HoverName, HoverSprite, 1f);
        _input = input;
    }

    private void OnPieceMoved(Piece piece, int toX, int toY)
    {
        _moveOrigins.Push(_squares.TryGetValue(piece, out var from) ? from : (toX, toY));
        _squares[piece] = (toX, toY);
        RefreshFrom();
    }

    private void Resync()
    {
        _squares.Clear();
        if (_board is null) return;
        foreach (var p in _board.AllPieces)
            if (p.IsAlive) _squares[p] = (p.BoardX, p.BoardY);
    }

    /// <summary>A new game or an empty board: no marks left.</summary>
    public void ClearMoves()
    {
        _moveOrigins.Clear();
        Resync();
        ShowHints(null);
        RefreshFrom();
    }

    /// <summary>The two newest moves were taken back.</summary>
    public void RoundTakenBack()
    {
        for (var i = 0; i < 2 && _moveOrigins.Count > 0; i++) _moveOrigins.Pop();
        Resync();
        ShowHints(null);
        RefreshFrom();
    }

    public void ShowHints(Piece? piece)
    {
        foreach (var h in _hints) if (IsAlive(h)) GameObject.Destroy(h);
        _hints.Clear();
        if (piece is null || _board is null || _boardRect is null) return;
        for (var x = 0; x < ChessBoard.Files; x++)
            for (var y = 0; y < ChessBoard.Ranks; y++)
                if (RuleEngine.IsValidMove(_board, piece, x, y))
                {
                    var dot = Mark(HintsName, HintSprite, 0.3f);
                    if (dot is null) continue;
                    Place(dot, x, y);
                    dot.SetActive(true);
                    _hints.Add(dot);
                }
    }

    /// <summary>Moves the keyboard cursor by one square (kept on the board) and shows it.</summary>
    public void MoveCursor(int dx, int dy)
    {
        _cursorSquare = (Math.Clamp(_cursorSquare.X + dx, 0, ChessBoard.Files - 1), Math.Clamp(_cursorSquare.Y + dy, 0, ChessBoard.Ranks - 1));
        ShowCursor(true);
    }

    public void ShowCursor(bool shown)
    {
        if (_cursor is null) return;
        Place(_cursor, _cursorSquare.X, _cursorSquare.Y);
        _cursor.SetActive(shown);
    }

    // The board puts its pieces last after every move; the marks that sit on top go after them again.
    protected override void LateUpdate()
    {
        RefreshHover();
        foreach (var h in _hints) h.transform.SetAsLastSibling();
        _cursor?.transform.SetAsLastSibling();
        _from?.transform.SetAsFirstSibling();
    }

    // Under the pointer, a square a click would act on gets a soft ring: one of the player's pieces, or a square
    // the selected piece may go to.
    private void RefreshHover()
    {
        HoverSquare = null;
        if (_input is not null && _board is not null && _input.CanTap() && _input.SquareUnderPointer() is { } at)
        {
            var piece = _board.GetPiece(at.X, at.Y);
            var selected = _input.SelectedPiece;
            var acts = piece is { Side: GameSide.Red } || (selected is not null && RuleEngine.IsValidMove(_board, selected, at.X, at.Y));
            if (acts) HoverSquare = at;
        }
        if (_hover is null) return;
        if (HoverSquare is { } square) Place(_hover, square.X, square.Y);
        _hover.SetActive(HoverSquare is not null);
        _hover.transform.SetAsLastSibling();
    }

    private void RefreshFrom()
    {
        if (_from is null) return;
        if (LastMoveFrom is { } at)
        {
            Place(_from, at.X, at.Y);
            _from.SetActive(true);
        }
        else _from.SetActive(false);
    }

    private GameObject? Mark(string name, string sprite, float share)
    {
        if (_boardRect is null) return null;
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(_boardRect, false);
        var rt = (RectTransform)go.transform;
        var r = _boardRect.rect;
        var side = MathF.Min(r.width / 8, r.height / 9) * share;
        rt.sizeDelta = new Vector2(side, side);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }

    private void Place(GameObject mark, int x, int y)
    {
        if (_boardRect is null) return;
        var r = _boardRect.rect;
        ((RectTransform)mark.transform).anchoredPosition = new Vector2(r.width / 8 * (x - 4), r.height / 9 * (y - 4.5f));
    }
}
