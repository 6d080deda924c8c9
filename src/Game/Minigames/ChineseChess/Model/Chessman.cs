using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Minigames.ChineseChess.Model;

/// <summary>A chess piece: its kind, side and square, and the picture that shows it inside the board rectangle.</summary>
/// <remarks>The piece's object is a UI element, a child of the board rectangle (pivot at its centre). A piece that is
/// not on an object (tests, the search's copies) keeps its fields and skips every display step.</remarks>
public class Piece : Component, IChessPiece
{
    public static readonly Color32 HighlightColor = Color32.FromRgba(0.4f * 255, 0.9f * 255, 0.4f * 255);
    public static readonly Color32 NormalColor = Color32.FromRgba(255, 255, 255);

    public const string MoveBorderName = "MoveBorder";

    private Image? _image;
    private Image? _moveBorder;

    public PieceType Type { get; private set; }

    public GameSide Side { get; private set; }

    public int BoardX { get; internal set; }

    public int BoardY { get; internal set; }

    /// <summary>False while captured: the piece is off the grid and hidden, kept so an undo can bring it back.</summary>
    public new bool IsAlive { get; internal set; } = true;

    /// <summary>Side of the piece's square as a share of the smaller square side (1 fills a square).</summary>
    public float scale = 1f;

    /// <summary>Look id of the picture shown around the last moved piece.</summary>
    public string? moveBorderSprite;

    /// <summary>The piece's picture, found on first use.</summary>
    public Image? PieceImage => _image ??= HasView ? GetComponent<Image>() : null;

    public RectTransform? Rect => HasView ? transform as RectTransform : null;

    private bool HasView => EngineObject.IsAlive(gameObject);

    /// <summary>Stores the fields, names the object "{side}_{type}_{x}_{y}", sets the picture in its normal colour
    /// (not a pointer target), lays the piece out on its square and hides the move border.</summary>
    public void Setup(PieceType type, GameSide side, int x, int y, string? sprite, float scale, string? moveBorderSprite)
    {
        Type = type;
        Side = side;
        BoardX = x;
        BoardY = y;
        IsAlive = true;
        this.scale = scale;
        this.moveBorderSprite = moveBorderSprite;
        if (!HasView) return;
        gameObject.name = $"{side}_{type}_{x}_{y}";
        if (PieceImage is { } image)
        {
            image.sprite = sprite;
            image.color = NormalColor;
            image.raycastTarget = false;
        }
        RefreshLayout();
        SetMoveBorder(false);
    }

    /// <summary>Moves the picture to the piece's square.</summary>
    public void UpdatePosition()
    {
        if (Rect is not { } rect || !TrySquare(out var w, out var h)) return;
        rect.anchoredPosition = new Vector2(w * (BoardX - 4), h * (BoardY - 4.5f));
    }

    /// <summary>Recomputes the size (a square of the smaller square side times <see cref="scale"/>) and the position.</summary>
    public void RefreshLayout()
    {
        if (Rect is not { } rect || !TrySquare(out var w, out var h)) return;
        var side = MathF.Min(w, h) * scale;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(side, side);
        UpdatePosition();
    }

    /// <summary>Tints the picture with <see cref="HighlightColor"/>, or restores <see cref="NormalColor"/>.</summary>
    public void SetHighlight(bool highlight)
    {
        if (PieceImage is { } image) image.color = highlight ? HighlightColor : NormalColor;
    }

    /// <summary>Shows or hides the border of the last moved piece; it is made on its first show.</summary>
    public void SetMoveBorder(bool visible)
    {
        if (!HasView) return;
        if (_moveBorder is null)
        {
            if (!visible) return;
            _moveBorder = CreateMoveBorder();
        }
        _moveBorder.enabled = visible;
    }

    /// <summary>Shows or hides the piece's object (captured pieces are hidden, not destroyed).</summary>
    internal void SetShown(bool shown)
    {
        if (HasView && gameObject.activeSelf != shown) gameObject.SetActive(shown);
    }

    internal void MoveToFront()
    {
        if (HasView) transform.SetAsLastSibling();
    }

    private Image CreateMoveBorder()
    {
        var border = new GameObject(MoveBorderName, ui: true);
        border.transform.SetParent(transform, worldPositionStays: false);
        border.transform.SetAsFirstSibling();
        ((RectTransform)border.transform).Stretch();
        var image = border.AddComponent<Image>();
        image.sprite = moveBorderSprite;
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }

    private bool TrySquare(out float width, out float height)
    {
        width = height = 0;
        if (transform.parent is not RectTransform board) return false;
        var r = board.rect;
        width = r.width / 8f;
        height = r.height / 9f;
        return true;
    }
}
