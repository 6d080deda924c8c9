/*
 * Shares fixed colours across the UI: Ui.Label falls back to Ink, while Ui.Button passes ButtonInk
 * for its label.
 */
using Engine.Rendering;

namespace Game.UI.Kit;

/// <summary>The game's small palette.</summary>
public static class Palette
{
    public static readonly Color32 Ink = new(45, 52, 64);
    public static readonly Color32 ButtonInk = new(255, 255, 255);
    public static readonly Color32 Paper = new(250, 247, 240);
    public static readonly Color32 Accent = new(74, 144, 226);
    /// <summary>
    /// Alpha 140 of 255 makes the black about 55% opaque, so what lies beneath still shows.
    /// </summary>
    public static readonly Color32 Shade = new(0, 0, 0, 140);
}
