using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Draws the board in world units under its own object: the background, the ten ranks and nine files, the
/// palace diagonals and the river band. Square (x, y) of the board is the world point (x, y).</summary>
public class BoardRenderer : Behaviour
{
    /// <summary>The white square picture every part of the drawing is made of.</summary>
    public const string SquareSprite = "chess/square";

    public static readonly Color32 BackgroundColor = ChessColors.Of(0.86f, 0.7f, 0.55f, 1f);
    public static readonly Color32 RiverColor = ChessColors.Of(0.75f, 0.6f, 0.45f, 1f);
    public static readonly Color32 LineColor = new(0, 0, 0);
    public const float LineThickness = 0.05f;
    public const float DiagonalThickness = 0.04f;

    private bool _hasDrawn;
    private readonly string _squareSprite = SquareSprite;

    public bool HasDrawn => _hasDrawn;

    protected override void Start() => DrawBoard();

    /// <summary>Builds the drawing once; later calls do nothing.</summary>
    public void DrawBoard()
    {
        if (_hasDrawn) return;
        _hasDrawn = true;
        Square("BoardBackground", new Vector3(4, 4.5f, 0.1f), new Vector2(10, 11), 0, BackgroundColor, -2);
        for (var y = 0; y <= 9; y++) Line(new Vector2(0, y), new Vector2(8, y), LineThickness);
        for (var x = 0; x <= 8; x++) Line(new Vector2(x, 0), new Vector2(x, 9), LineThickness);
        Line(new Vector2(3, 0), new Vector2(5, 2), DiagonalThickness);
        Line(new Vector2(5, 0), new Vector2(3, 2), DiagonalThickness);
        Line(new Vector2(3, 7), new Vector2(5, 9), DiagonalThickness);
        Line(new Vector2(5, 7), new Vector2(3, 9), DiagonalThickness);
        // The river sits just behind the lines (z 0.06 against 0.05). Sprites here have no depth, so it shares the
        // background's order and, made after it, draws over the background and under every line.
        Square("River", new Vector3(4, 4.5f, 0.06f), new Vector2(9, 1), 0, RiverColor, -2);
    }

    // The square picture centred between the ends, turned along them, stretched to their distance and the thickness.
    private void Line(Vector2 from, Vector2 to, float thickness)
    {
        var d = to - from;
        var mid = (from + to) / 2;
        var degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        Square("Line", new Vector3(mid, 0.05f), new Vector2(d.Length(), thickness), degrees, LineColor, -1);
    }

    private void Square(string name, Vector3 at, Vector2 scale, float degrees, Color32 color, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        go.transform.localPosition = at;
        go.transform.localRotationZ = degrees;
        go.transform.localScale = new Vector3(scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = _squareSprite;
        sr.size = Vector2.One;
        sr.color = color;
        sr.sortingOrder = order;
    }
}
