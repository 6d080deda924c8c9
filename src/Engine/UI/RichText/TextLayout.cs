namespace Engine.UI;

/// <summary>A label laid out in lines: wrapped to its rectangle and aligned, in window pixels.</summary>
public sealed class TextLayout
{
    internal readonly List<TextLine> LineList = new();

    public IReadOnlyList<TextLine> lines => LineList;

    /// <summary>Width of the widest line, in window pixels.</summary>
    public float width { get; internal set; }

    /// <summary>Height of all lines together, in window pixels.</summary>
    public float height { get; internal set; }

    /// <summary>Width of the widest line were nothing wrapped, in window pixels.</summary>
    public float unwrappedWidth { get; internal set; }

    /// <summary>Window pixels per canvas unit the layout was made at.</summary>
    public float pixelsPerUnit { get; internal set; }
}
