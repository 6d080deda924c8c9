using Engine.Rendering;

namespace Engine.UI;

/// <summary>A styled piece of one laid-out line. Positions and sizes are window pixels relative to the top-left
/// corner of the label's rectangle.</summary>
/// <param name="color">The tag's colour, or null for the label's colour.</param>
public readonly record struct LaidOutRun(string text, float x, float y, float width, float height, float fontSize,
    Color32? color, bool bold, bool italic, bool underline);
