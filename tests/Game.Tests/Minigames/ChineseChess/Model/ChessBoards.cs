using Game.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.Model;

/// <summary>Boards for tests: the start position, or a position drawn as ten rows of nine squares, the top row
/// (rank 9, Black's back rank) first. Upper case is Red, lower case Black: K general, A advisor, E elephant,
/// R chariot, H horse, C cannon, P soldier; '.' is an empty square.</summary>
internal static class ChessBoards
{
    public static ChessBoard Start()
    {
        var board = new ChessBoard();
        board.Initialize(new BarePieceFactory());
        board.SpawnAllPieces();
        return board;
    }

    public static ChessBoard FromDiagram(params string[] rows)
    {
        if (rows.Length != ChessBoard.Ranks || rows.Any(r => r.Length != ChessBoard.Files))
            throw new ArgumentException("a diagram is 10 rows of 9 squares");
        var board = new ChessBoard();
        board.Initialize(new BarePieceFactory());
        for (var row = 0; row < ChessBoard.Ranks; row++)
        {
            for (var x = 0; x < ChessBoard.Files; x++)
            {
                var c = rows[row][x];
                if (c == '.') continue;
                board.SpawnPiece(TypeOf(c), char.IsUpper(c) ? GameSide.Red : GameSide.Black, x, ChessBoard.Ranks - 1 - row);
            }
        }
        return board;
    }

    /// <summary>A board holding only the listed pieces, each a letter and its file and rank digits: "K40 k49 P43".</summary>
    public static ChessBoard With(string pieces)
    {
        var board = new ChessBoard();
        board.Initialize(new BarePieceFactory());
        foreach (var token in pieces.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.Length != 3) throw new ArgumentException($"piece \"{token}\" is not a letter and two digits");
            var spawned = board.SpawnPiece(TypeOf(token[0]), char.IsUpper(token[0]) ? GameSide.Red : GameSide.Black, token[1] - '0', token[2] - '0');
            if (spawned is null) throw new ArgumentException($"piece \"{token}\" could not be placed");
        }
        return board;
    }

    /// <summary>The board drawn back as a diagram, for comparing whole positions.</summary>
    public static string Diagram(IChessBoard board)
    {
        var rows = new List<string>();
        for (var y = ChessBoard.Ranks - 1; y >= 0; y--)
        {
            var row = new char[ChessBoard.Files];
            for (var x = 0; x < ChessBoard.Files; x++)
                row[x] = board.GetPiece(x, y) is { } p ? Letter(p.Type, p.Side) : '.';
            rows.Add(new string(row));
        }
        return string.Join("\n", rows);
    }

    private static PieceType TypeOf(char c) => char.ToUpperInvariant(c) switch
    {
        'K' => PieceType.General,
        'A' => PieceType.Advisor,
        'E' => PieceType.Elephant,
        'R' => PieceType.Chariot,
        'H' => PieceType.Horse,
        'C' => PieceType.Cannon,
        'P' => PieceType.Soldier,
        _ => throw new ArgumentException($"unknown piece letter '{c}'"),
    };

    private static char Letter(PieceType type, GameSide side)
    {
        var c = "KAERHCP"[(int)type];
        return side == GameSide.Red ? c : char.ToLowerInvariant(c);
    }
}
