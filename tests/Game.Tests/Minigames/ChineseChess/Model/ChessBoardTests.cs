/*
 * Tests the chess board by itself, without the scene's menu or computer player: its start layout,
 * real moves, undo, simulated moves and the look of its pieces. Squares are (file, rank), with
 * Red's back rank at 0 and Black's at 9. Most tests move pieces through Play and compare a text
 * diagram with StartDiagram; real moves enter the history and raise an event, simulated ones do
 * neither. The view test builds its own rectangle and ViewFactory, so that positions, borders and
 * drawing order can be checked on real UI objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Model;

public class ChessBoardTests
{
    /// <summary>
    /// Built once from a fresh board and shared as the expected text; being a string, it cannot be
    /// altered by a test.
    /// </summary>
    private static readonly string StartDiagram = ChessBoards.Diagram(ChessBoards.Start());

    /// <summary>
    /// The start square must hold a piece. The move goes straight to the board, so the tests need
    /// not keep to alternating turns.
    /// </summary>
    private static void Play(ChessBoard board, int fx, int fy, int tx, int ty) => board.MovePiece(board.GetPiece(fx, fy)!, tx, ty);

    [Fact]
    public void The_start_layout_is_made_in_its_order_and_a_reset_brings_it_back_with_no_history()
    {
        var board = ChessBoards.Start();
        string Made(Piece p) => $"{p.Side} {p.Type} {p.BoardX}{p.BoardY}";
        Assert.Equal(32, board.AllPieces.Count);
        // Pieces are listed in the order they were made: a side's nine back-rank pieces, two
        // cannons, then five soldiers, 16 in total. Black therefore starts at index 16, its first
        // cannon is 16 + 9 = 25, and its last soldier is 31.
        Assert.Equal(["Red Chariot 00", "Red Horse 10", "Red Elephant 20", "Red Advisor 30", "Red General 40"], board.AllPieces.Take(5).Select(Made));
        Assert.Equal(["Red Cannon 12", "Red Cannon 72", "Red Soldier 03"], board.AllPieces.Skip(9).Take(3).Select(Made));
        Assert.Equal(["Black Chariot 09", "Black Cannon 17", "Black Soldier 86"], new[] { 16, 25, 31 }.Select(i => Made(board.AllPieces[i])));
        // The first row is rank 9, so Black's lower-case letters are at the top and Red's capitals
        // at the bottom.
        Assert.Equal(string.Join("\n", "rheakaehr", ".........", ".c.....c.", "p.p.p.p.p", ".........",
            ".........", "P.P.P.P.P", ".C.....C.", ".........", "RHEAKAEHR"), StartDiagram);

        // A capture comes before the reset, so the reset has to bring back a lost piece and not
        // merely move one home.
        Play(board, 1, 2, 1, 9);
        board.ResetBoard();
        Assert.Equal(StartDiagram, ChessBoards.Diagram(board));
        Assert.Equal(32, board.AllPieces.Count);
        Assert.Equal(0, board.HistoryCount);
        Assert.Null(board.LastMoved);
    }

    [Fact]
    public void Undo_takes_back_a_capture_and_its_recapture_on_one_square_newest_first()
    {
        var board = ChessBoards.Start();
        // The objects are kept so that Assert.Same can show the undo restores these very pieces,
        // which a diagram cannot tell from lookalikes.
        var redCannon = board.GetPiece(1, 2)!;
        var blackHorse = board.GetPiece(1, 9)!;
        var blackChariot = board.GetPiece(0, 9)!;
        Play(board, 1, 2, 1, 9);  // the cannon takes the horse over the black cannon
        Play(board, 0, 9, 1, 9);  // the chariot takes the cannon back on the same square
        Assert.False(redCannon.IsAlive);
        Assert.False(blackHorse.IsAlive);

        // Order matters as both captures happened on (1, 9). The chariot must go back to (0, 9)
        // and free the cannon first; only then can the cannon return to (1, 2) and the horse
        // reappear on the square.
        Assert.True(board.UndoLastRound());

        Assert.Equal(StartDiagram, ChessBoards.Diagram(board));
        Assert.Same(redCannon, board.GetPiece(1, 2));
        Assert.Same(blackHorse, board.GetPiece(1, 9));
        Assert.Same(blackChariot, board.GetPiece(0, 9));
        Assert.True(redCannon.IsAlive && blackHorse.IsAlive);
        // A piece stores its own coordinates beside the board's grid, and the two must agree after
        // an undo.
        Assert.Equal((1, 2), (redCannon.BoardX, redCannon.BoardY));
        Assert.Equal(0, board.HistoryCount);
        Assert.Equal(StartDiagram, ChessBoards.Diagram(board));
    }

    [Fact]
    public void Undoing_single_moves_also_goes_newest_first()
    {
        var board = ChessBoards.Start();
        Play(board, 1, 2, 1, 9);
        Play(board, 0, 9, 1, 9);
        // Makes the number of moves odd: single undo works move by move and needs no complete
        // pair. The fourth undo below finds nothing left and returns false.
        Play(board, 7, 2, 7, 9);  // the other cannon takes the other horse
        Assert.True(board.UndoLastMove());
        Assert.True(board.UndoLastMove());
        Assert.True(board.UndoLastMove());
        Assert.False(board.UndoLastMove());
        Assert.Equal(StartDiagram, ChessBoards.Diagram(board));
    }

    [Fact]
    public void A_round_cannot_be_undone_after_a_single_move()
    {
        var board = ChessBoards.Start();
        // An empty history is refused too, not only the single move that follows.
        Assert.False(board.UndoLastRound());
        Play(board, 1, 2, 4, 2);
        var after = ChessBoards.Diagram(board);
        Assert.False(board.CanUndoLastRound());
        Assert.False(board.UndoLastRound());
        Assert.Equal(after, ChessBoards.Diagram(board));
        Assert.Equal(1, board.HistoryCount);
    }

    [Fact]
    public void Simulated_moves_leave_no_record_raise_no_event_and_undo_exactly()
    {
        var board = ChessBoards.Start();
        var events = 0;
        board.OnPieceMoved += (_, _, _) => events++;
        var move = new ChessMove(1, 2, 1, 9);
        // The captured piece is handed to the caller because the board keeps no record of a
        // simulated move; UndoMove needs it back to restore the square.
        var captured = board.SimulateMove(move);
        Assert.Equal(PieceType.Horse, captured!.Type);
        Assert.False(captured.IsAlive);
        Assert.Equal((1, 9), (board.GetPiece(1, 9)!.BoardX, board.GetPiece(1, 9)!.BoardY));
        board.UndoMove(move, captured);
        Assert.True(captured.IsAlive);
        Assert.Equal(StartDiagram, ChessBoards.Diagram(board));
        Assert.Equal(0, board.HistoryCount);
        Assert.Equal(0, events);
    }

    [Fact]
    public void A_real_move_is_reported_once_and_a_piece_not_on_its_square_is_refused()
    {
        using var world = new TestWorld();
        var board = ChessBoards.Start();
        var reported = new List<string>();
        board.OnPieceMoved += (p, x, y) => reported.Add($"{p.Type} ({x},{y})");
        var horse = board.GetPiece(1, 9)!;
        Play(board, 1, 2, 1, 9);
        board.MovePiece(horse, 2, 7);                          // captured
        // This chariot's coordinates match those of the board's own chariot on (0, 0), and (0, 1)
        // is free. Only comparing the piece itself with the one on the square can tell it is
        // foreign.
        board.MovePiece(ChessBoards.Start().GetPiece(0, 0)!, 0, 1);  // of another board
        // Ranks end at 9, so 10 is the first one outside.
        board.MovePiece(board.GetPiece(0, 0)!, 0, 10);         // off the board
        Assert.Equal(["Cannon (1,9)"], reported);
        Assert.Equal(1, board.HistoryCount);
        Assert.False(horse.IsAlive);
        Assert.Same(board.GetPiece(0, 0), board.AllPieces[0]);
    }

    [Fact]
    public void Pieces_on_the_board_rectangle_show_captures_the_move_border_and_the_drawing_order()
    {
        using var world = new TestWorld();
        var rect = (RectTransform)new GameObject("ChessBoard", ui: true).transform;
        // Eight steps across and nine up make 800 / 8 = 900 / 9 = 100 units a square. Square (0,
        // 0) lies at (-400, -450), so (1, 9) is at (-400 + 100, -450 + 900) = (-300, 450).
        rect.sizeDelta = new Vector2(800, 900);
        var board = new GameObject("Controller").AddComponent<ChessBoard>();
        board.Initialize(new ViewFactory(rect));
        board.SpawnAllPieces();

        var chariot = board.GetPiece(0, 0)!;
        Assert.Equal(new Vector2(-400, -450), chariot.Rect!.anchoredPosition);
        Assert.Equal(new Vector2(100, 100), chariot.Rect.sizeDelta);
        // The factory below names the object Piece_Red_Chariot_0_0, so this name is given to it
        // afterwards.
        Assert.Equal("Red_Chariot_0_0", chariot.gameObject.name);
        AssertDrawingOrder(rect);

        var redCannon = board.GetPiece(1, 2)!;
        var blackHorse = board.GetPiece(1, 9)!;
        Play(board, 1, 2, 1, 9);
        Assert.False(blackHorse.gameObject.activeSelf);
        Assert.True(BorderShown(redCannon));
        Assert.Equal(new Vector2(-300, 450), redCannon.Rect!.anchoredPosition);
        Play(board, 0, 9, 1, 9);
        Assert.False(redCannon.gameObject.activeSelf);
        // A second pair of moves, so that the first round undo still leaves a newest move to carry
        // the border.
        Play(board, 7, 2, 4, 2);
        Play(board, 7, 9, 6, 7);
        Assert.False(BorderShown(board.GetPiece(1, 9)!));
        Assert.True(BorderShown(board.GetPiece(6, 7)!));
        AssertDrawingOrder(rect);

        Assert.True(board.UndoLastRound());
        Assert.True(BorderShown(board.GetPiece(1, 9)!), "the border goes to the piece of the newest remaining move");
        Assert.False(BorderShown(board.GetPiece(7, 9)!));
        Assert.True(board.UndoLastRound());
        Assert.True(redCannon.gameObject.activeSelf && blackHorse.gameObject.activeSelf);
        Assert.Equal(new Vector2(-300, -250), redCannon.Rect.anchoredPosition);
        Assert.Null(board.LastMoved);
        Assert.False(BorderShown(redCannon));
        AssertDrawingOrder(rect);

        board.ClearBoard();
        world.StepFrames(1);
        // The piece objects must leave the rectangle too, not just the board's own list and grid.
        Assert.Equal(0, rect.childCount);
        Assert.Empty(board.AllPieces);
        Assert.Null(board.GetPiece(0, 0));
    }

    /// <summary>
    /// Counts a missing border child, a missing image and a disabled image alike as not shown.
    /// </summary>
    private static bool BorderShown(Piece piece) =>
        piece.transform.Find(Piece.MoveBorderName)?.GetComponent<Image>() is { enabled: true };

    /// <summary>
    /// Children must run from the highest rank down and, within a rank, from file 0 up, so the
    /// start layout begins with (0, 9) and ends with (8, 0). Captured pieces stay in the rectangle
    /// for undo and are left out of the comparison.
    /// </summary>
    private static void AssertDrawingOrder(RectTransform rect)
    {
        var shown = Enumerable.Range(0, rect.childCount).Select(i => rect.GetChild(i).GetComponent<Piece>()!)
            .Where(p => p.IsAlive).Select(p => (p.BoardY, p.BoardX)).ToList();
        Assert.Equal(shown.OrderByDescending(s => s.BoardY).ThenBy(s => s.BoardX), shown);
    }

    /// <summary>
    /// Makes pieces as children of the given rectangle, with an image and a border, so the view
    /// test can look at them without the game's own scene.
    /// </summary>
    private sealed class ViewFactory(RectTransform root) : IPieceFactory
    {
        public Piece CreatePiece(PieceType type, GameSide side, int x, int y)
        {
            var go = new GameObject($"Piece_{side}_{type}_{x}_{y}", ui: true);
            go.transform.SetParent(root, worldPositionStays: false);
            go.AddComponent<Image>();
            var piece = go.AddComponent<Piece>();
            piece.Setup(type, side, x, y, "chess/piece", 1f, "chess/border");
            return piece;
        }
    }
}
