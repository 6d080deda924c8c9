using Engine;

namespace Game.Minigames.ChineseChess.Model;

public partial class ChessBoard
{
    /// <summary>One real move as it can be taken back.</summary>
    public sealed record UndoRecord(Piece movedPiece, int fromX, int fromY, int toX, int toY, Piece? capturedPiece);

    private readonly Stack<UndoRecord> _undoHistory = new();
    private Piece? _lastMoved;

    /// <summary>Raised after every real move with the piece and its new square.</summary>
    public event Action<Piece, int, int>? OnPieceMoved;

    /// <summary>Real moves that can still be taken back.</summary>
    public int HistoryCount => _undoHistory.Count;

    /// <summary>The piece that shows the move border (moved by the newest real move), if any.</summary>
    public Piece? LastMoved => _lastMoved;

    /// <summary>A real move: recorded for undo, captures the target's piece (hidden, kept), shows the move border
    /// on the mover and raises <see cref="OnPieceMoved"/>. Does not check legality.</summary>
    /// <remarks>A piece that does not stand on its own square here, or a target off the board, is refused with a
    /// warning: recording such a move would corrupt the history.</remarks>
    public void MovePiece(Piece piece, int toX, int toY)
    {
        if (!OnBoard(toX, toY) || !OnBoard(piece.BoardX, piece.BoardY) || _pieces[piece.BoardX, piece.BoardY] != piece)
        {
            Log.For("chess").Warn($"move of {piece.Side} {piece.Type} at ({piece.BoardX},{piece.BoardY}) to ({toX},{toY}) refused: the piece is not on that square of this board");
            return;
        }
        var fromX = piece.BoardX;
        var fromY = piece.BoardY;
        var captured = _pieces[toX, toY];
        _undoHistory.Push(new UndoRecord(piece, fromX, fromY, toX, toY, captured));

        _pieces[fromX, fromY] = null;
        if (captured is not null)
        {
            captured.IsAlive = false;
            captured.SetShown(false);
        }
        Place(piece, toX, toY);
        ShowMoveBorderOn(piece);
        RefreshDrawingOrder();
        OnPieceMoved?.Invoke(piece, toX, toY);
    }

    /// <summary>True when two real moves (a round) can be taken back.</summary>
    public bool CanUndoLastRound() => _undoHistory.Count > 1;

    /// <summary>Takes back the two newest real moves, newest first; false (and nothing changed) with fewer than two.</summary>
    public bool UndoLastRound()
    {
        if (!CanUndoLastRound()) return false;
        Reverse(_undoHistory.Pop());
        Reverse(_undoHistory.Pop());
        AfterUndo();
        return true;
    }

    /// <summary>Takes back the newest real move alone; false when there is none.</summary>
    public bool UndoLastMove()
    {
        if (_undoHistory.Count == 0) return false;
        Reverse(_undoHistory.Pop());
        AfterUndo();
        return true;
    }

    private void Reverse(UndoRecord record)
    {
        var piece = record.movedPiece;
        _pieces[record.toX, record.toY] = null;
        Place(piece, record.fromX, record.fromY);
        if (record.capturedPiece is { } captured)
        {
            Place(captured, record.toX, record.toY);
        }
    }

    private void AfterUndo()
    {
        ShowMoveBorderOn(_undoHistory.Count > 0 ? _undoHistory.Peek().movedPiece : null);
        RefreshDrawingOrder();
    }

    private void Place(Piece piece, int x, int y)
    {
        _pieces[x, y] = piece;
        piece.BoardX = x;
        piece.BoardY = y;
        piece.IsAlive = true;
        piece.UpdatePosition();
        piece.SetShown(true);
    }

    private void ShowMoveBorderOn(Piece? piece)
    {
        if (_lastMoved is not null && _lastMoved != piece) _lastMoved.SetMoveBorder(false);
        piece?.SetMoveBorder(true);
        _lastMoved = piece;
    }
}
