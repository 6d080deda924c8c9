namespace Desktop.Looks;

/// <summary>The flat shapes a picture can be drawn as.</summary>
public enum LookShape
{
    /// <summary>A plain rectangle.</summary>
    Rect,
    /// <summary>A rectangle with rounded corners.</summary>
    Rounded,
    /// <summary>A rounded panel with a coloured title band across its top.</summary>
    Card,
    /// <summary>A rounded, raised key that sinks when pressed.</summary>
    Button,
    /// <summary>An ellipse filling the rectangle.</summary>
    Circle,
    /// <summary>A rectangle with fully round ends.</summary>
    Pill,
    /// <summary>A top-down person: shoulders, head and a nose towards where the figure faces (right unless flipped).</summary>
    Person,
    /// <summary>A top-down building: a roof band, a lighter body, a door, and its name.</summary>
    Building,
    /// <summary>Asphalt with a dashed centre line along its long side.</summary>
    Road,
    /// <summary>A round crown with a darker centre.</summary>
    Tree,
    /// <summary>Only the glyph, no shape behind it.</summary>
    Glyph,
    /// <summary>Only a border.</summary>
    Outline,
}
