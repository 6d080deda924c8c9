using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The player's taps on the board: the first tap selects a Red piece, the next moves it (or picks another,
/// or clears the selection). A tap counts only while input is on, the game runs, Red is to move and the computer is
/// not thinking.</summary>
public class PlayerInput : Behaviour
{
    public bool InputEnabled { get; set; }

    private Piece? _selectedPiece;
    private CChessGameController? _controller;
    private ChessBoard? _board;
    private RectTransform? _boardRect;
    private Canvas? _boardCanvas;

    public Piece? SelectedPiece => _selectedPiece is { IsAlive: true } p ? p : null;

    public RectTransform? BoardRect => _boardRect;

    /// <summary>Raised when the selection changes (the new selection, or null).</summary>
    public event Action<Piece?>? SelectionChanged;

    protected override void Start() => FindPartners();

    private void FindPartners()
    {
        _controller ??= GetComponent<CChessGameController>();
        _board ??= GetComponent<ChessBoard>();
    }

    public void SetBoardRect(RectTransform? boardRect)
    {
        _boardRect = boardRect;
        _boardCanvas = RootCanvas(boardRect);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown() || !CanTap()) return;
        var screen = Input.mousePosition;
        // A press on a panel or button drawn over the board belongs to it, not to the board.
        if (PressedOnOtherUi(screen)) return;
        if (SquareAtScreen(screen) is { } square) TapSquare(square.X, square.Y);
    }

    /// <summary>True while a tap may act: input on, game running, Red to move, the computer not thinking.</summary>
    public bool CanTap()
    {
        FindPartners();
        if (!InputEnabled || _controller is null || _board is null) return false;
        return !_controller.GameOver && _controller.CurrentTurn == GameSide.Red && !_controller.OpponentThinking;
    }

    /// <summary>Acts on the square as a tap there does (the keyboard's board cursor uses it too).</summary>
    public void TapSquare(int x, int y)
    {
        if (!CanTap() || _board is null) return;
        var piece = _board.GetPiece(x, y);
        var selected = SelectedPiece;
        if (piece is not null)
        {
            if (selected is null)
            {
                if (piece.Side == GameSide.Red) SelectPiece(piece);
            }
            else if (piece == selected) Deselect();
            else if (piece.Side != selected.Side) TryMove(selected, x, y);
            else SelectPiece(piece);
        }
        else if (selected is not null)
        {
            TryMove(selected, x, y);
        }
    }

    private void TryMove(Piece piece, int x, int y)
    {
        if (_board is null || !RuleEngine.IsValidMove(_board, piece, x, y)) return;
        _board.MovePiece(piece, x, y);
        Deselect();
        _controller?.EndPlayerTurn();
    }

    public void SelectPiece(Piece? piece)
    {
        if (_selectedPiece is { } old && old != piece && IsAlive(old.gameObject)) old.SetHighlight(false);
        _selectedPiece = piece;
        if (piece is not null) piece.SetHighlight(true);
        SelectionChanged?.Invoke(SelectedPiece);
    }

    public void Deselect()
    {
        if (_selectedPiece is { } old && IsAlive(old.gameObject)) old.SetHighlight(false);
        _selectedPiece = null;
        SelectionChanged?.Invoke(null);
    }

    /// <summary>The board square under the pointer, unless a UI element is over it there (the board's own pieces
    /// and marks take no pointer, so any hit of this frame's UI step is another element).</summary>
    public (int X, int Y)? SquareUnderPointer() =>
        EngineContext.Current.Ui.IsPointerOverUi ? null : SquareAtScreen(Input.mousePosition);

    /// <summary>The square under a window pixel, or null when the pixel is off the board's plane or further than
    /// half a square outside its edge.</summary>
    public (int X, int Y)? SquareAtScreen(Vector2 screen)
    {
        if (_boardRect is null || _boardCanvas is null) return null;
        var canvasPoint = _boardCanvas.ScreenToCanvas(screen);
        if (_boardCanvas.scaleFactor <= 0 || !Matrix3x2.Invert(_boardRect.LocalToCanvas, out var toLocal)) return null;
        return SquareAt(Vector2.Transform(canvasPoint, toLocal), _boardRect.rect);
    }

    /// <summary>The square of a point in the board rectangle's own space (relative to its centre pivot): accepted up
    /// to W / 16 and H / 18 outside the edges and clamped in; file px / (W / 8) + 4 and rank py / (H / 9) + 4.5,
    /// each rounded to the nearest integer with ties to the even one.</summary>
    public static (int X, int Y)? SquareAt(Vector2 local, RectF rect)
    {
        float w = rect.width, h = rect.height, xMin = rect.x, yMin = rect.y;
        if (!(w > 0 && h > 0)) return null;
        float px = local.X, py = local.Y;
        if (!(px >= xMin - w / 16 && px < xMin + w + w / 16 && py >= yMin - h / 18 && py < yMin + h + h / 18)) return null;
        px = Math.Clamp(px, xMin, xMin + w);
        py = Math.Clamp(py, yMin, yMin + h);
        var x = (int)MathF.Round(px / (w / 8) + 4, MidpointRounding.ToEven);
        var y = (int)MathF.Round(py / (h / 9) + 4.5f, MidpointRounding.ToEven);
        return ChessBoard.OnBoard(x, y) ? (x, y) : null;
    }

    private bool PressedOnOtherUi(Vector2 screen)
    {
        var hit = EngineContext.Current.Ui.Raycast(screen);
        return hit is not null && (_boardRect is null || !hit.transform.IsChildOf(_boardRect));
    }

    private static Canvas? RootCanvas(Transform? t)
    {
        Canvas? found = null;
        for (var at = t; at is not null; at = at.parent)
            if (at.gameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
