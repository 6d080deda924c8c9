using Engine.Rendering;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The chess scene's colours, written as the 0..1 fractions they are designed in.</summary>
public static class ChessColors
{
    public static readonly Color32 PieceHighlight = Of(0.4f, 0.9f, 0.4f, 1f);
    public static readonly Color32 PieceNormal = Of(1f, 1f, 1f, 1f);

    /// <summary>A colour from 0..1 fractions.</summary>
    public static Color32 Of(float r, float g, float b, float a) => Color32.FromRgba(r * 255f, g * 255f, b * 255f, a * 255f);

    /// <summary>Tints a piece for its selection state. The model tints too; its picture is set here again so the
    /// piece shows the intended colour whatever scale the model's colour constants were written in.</summary>
    public static void Tint(Piece piece, bool highlight)
    {
        piece.SetHighlight(highlight);
        if (piece.PieceImage is Image image) image.color = highlight ? PieceHighlight : PieceNormal;
    }
}
