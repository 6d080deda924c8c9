using Engine;
using Engine.Core;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Makes the piece objects of the chess scene: UI elements under the board rectangle, each with its picture
/// and the move border of its side.</summary>
public class PieceFactory : Behaviour, IPieceFactory
{
    public const int SpriteCount = 14;

    private static readonly Logger FactoryLog = Log.For("chess");

    /// <summary>Side of a piece as a share of the smaller square side.</summary>
    public float _pieceScale = 1f;

    /// <summary>The 14 pictures set in the scene: Red general .. soldier (0..6), then Black (7..13).</summary>
    public string?[] _assignedSprites = new string?[SpriteCount];

    /// <summary>Move border of the Black pieces.</summary>
    public string? Border1;

    /// <summary>Move border of the Red pieces.</summary>
    public string? Border2;

    private readonly string?[] _pieceSprites = new string?[SpriteCount];
    private bool _spritesLoaded;
    private RectTransform? _boardRoot;

    public RectTransform? BoardRoot => _boardRoot;

    public void SetBoardRoot(RectTransform? boardRoot) => _boardRoot = boardRoot;

    /// <summary>Takes the assigned pictures slot by slot; complete only when all 14 are there, else it logs and
    /// tries again at the next lookup.</summary>
    public void LoadSprites()
    {
        var loaded = 0;
        var n = Math.Min(_assignedSprites.Length, _pieceSprites.Length);
        for (var i = 0; i < n; i++)
        {
            _pieceSprites[i] = _assignedSprites[i];
            if (!string.IsNullOrEmpty(_pieceSprites[i])) loaded++;
        }
        if (loaded == SpriteCount) _spritesLoaded = true;
        else FactoryLog.Error($"[PieceFactory] Piece sprites are not fully assigned. Loaded {loaded}/{SpriteCount}.");
    }

    /// <summary>The picture of a piece: index = kind for Red, kind + 7 for Black; null outside 0..13.</summary>
    public string? GetSprite(GameSide side, PieceType type)
    {
        if (!_spritesLoaded) LoadSprites();
        var index = (int)type + (side == GameSide.Black ? 7 : 0);
        return index is >= 0 and < SpriteCount ? _pieceSprites[index] : null;
    }

    public Piece? CreatePiece(PieceType type, GameSide side, int x, int y)
    {
        var go = new GameObject($"Piece_{side}_{type}_{x}_{y}", ui: true);
        if (_boardRoot is not null) go.transform.SetParent(_boardRoot, worldPositionStays: false);
        go.AddComponent<Image>();
        var piece = go.AddComponent<Piece>();
        piece.Setup(type, side, x, y, GetSprite(side, type), _pieceScale, side == GameSide.Red ? Border2 : Border1);
        piece.SetHighlight(false);
        return piece;
    }
}
