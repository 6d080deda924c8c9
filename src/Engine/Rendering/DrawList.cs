namespace Engine.Rendering;

/// <summary>A rectangle in window pixels, origin at the top-left, y growing downwards.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(float px, float py) => px >= X && px <= Right && py >= Y && py <= Bottom;
}

public enum DrawKind
{
    /// <summary>A picture (look id) or a plain colour over <see cref="DrawCommand.Rect"/>.</summary>
    Quad,
    /// <summary>A run of text whose top-left corner is <see cref="DrawCommand.Rect"/>'s position.</summary>
    Text,
    /// <summary>Starts clipping to <see cref="DrawCommand.Rect"/> (intersected with any outer clip).</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>How a partly filled image is cut.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>The pointer state of a pressable picture, for hover and pressed looks.</summary>
public enum PressState { Normal, Hover, Pressed, Disabled }

/// <summary>One thing to draw. All positions are window pixels.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ScreenRect Rect;

    /// <summary>Clockwise rotation in degrees about the rectangle's centre.</summary>
    public float Rotation;

    /// <summary>Picture id in the look table; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public string? Look;

    /// <summary>A picture made by code; when set it is drawn instead of <see cref="Look"/>, tinted by <see cref="Color"/>.</summary>
    public PixelTexture? Texture;

    /// <summary>Tint of a picture, colour of a plain rectangle, or colour of a text run.</summary>
    public Color32 Color;

    public FillMethod Fill;

    /// <summary>0-1: how much of the picture shows when <see cref="Fill"/> is set.</summary>
    public float FillAmount;

    /// <summary>Fill grows from the end (right or top) instead of the start.</summary>
    public bool FillFromEnd;

    public bool FlipX;
    public PressState State;

    /// <summary>Text of a run; for a quad, an optional caption the look draws inside (building names).</summary>
    public string? Text;

    /// <summary>Font size in window pixels.</summary>
    public float FontSize;
    public bool Bold;
    public bool Italic;
    public bool Underline;
}

/// <summary>What one frame draws, in order: the world through the camera, then the canvases by sort order.</summary>
public sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = new();
    public Color32 Background { get; set; } = new(40, 44, 52);

    public void Clear() => Commands.Clear();
    public void Add(in DrawCommand command) => Commands.Add(command);
}
