using Engine.Rendering;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The chess scene's colours, written as the 0..1 fractions they are designed in.</summary>
public static class ChessColors
{
    /// <summary>A colour from 0..1 fractions.</summary>
    public static Color32 Of(float r, float g, float b, float a) => Color32.FromRgba(r * 255f, g * 255f, b * 255f, a * 255f);
}
