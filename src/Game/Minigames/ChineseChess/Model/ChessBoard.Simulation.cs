namespace Game.Minigames.ChineseChess.Model;

public partial class ChessBoard
{
    /// <summary>A move for looking ahead: only the grid and the mover's square change (no record, no display, no
    /// event). Returns the captured piece, marked not alive, or null. Pair every call with <see cref="UndoMove"/>.</summary>
    public Piece? SimulateMove(ChessMove move)
    {
        if (!OnBoard(move.FromX, move.FromY) || !OnBoard(move.ToX, move.ToY)) return null;
        var piece = _pieces[move.FromX, move.FromY];
        if (piece is null) return null;
        var captured = _pieces[move.ToX, move.ToY];
        if (captured is not null) captured.IsAlive = false;
        _pieces[move.FromX, move.FromY] = null;
        _pieces[move.ToX, move.ToY] = piece;
        piece.BoardX = move.ToX;
        piece.BoardY = move.ToY;
        return captured;
    }

    /// <summary>Takes back a <see cref="SimulateMove"/>: the mover returns to its square and
    /// <paramref name="captured"/> (or nothing) to the target, alive.</summary>
    public void UndoMove(ChessMove move, Piece? captured)
    {
        if (!OnBoard(move.FromX, move.FromY) || !OnBoard(move.ToX, move.ToY)) return;
        var piece = _pieces[move.ToX, move.ToY];
        if (piece is null) return;
        _pieces[move.FromX, move.FromY] = piece;
        piece.BoardX = move.FromX;
        piece.BoardY = move.FromY;
        _pieces[move.ToX, move.ToY] = captured;
        if (captured is not null) captured.IsAlive = true;
    }
}
