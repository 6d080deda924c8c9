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
    /// <summary>An upright figure seen from a little above: head with hair, shirt, arms and legs. It never tilts: its
    /// <see cref="LookFacing"/>, mirrored and turned with the picture, says whether it shows its face, its back or
    /// a side.</summary>
    Person,
    /// <summary>One worn part of a person (its <see cref="LookPart"/>) drawn in the place it takes in the whole
    /// figure's box, so the parts laid over each other make the figure; it faces like a <see cref="Person"/>.</summary>
    Wear,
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
    /// <summary>A head and shoulders in a round frame: background in the fill, shirt in the band, skin in the ink.</summary>
    Portrait,
    /// <summary>A car seen from above along its long side: body, windscreen and rear window, four wheels.</summary>
    Car,
    /// <summary>A bicycle from the side along its long side: two wheels, the frame, saddle and handlebar.</summary>
    Bicycle,
    /// <summary>A night sky with a few stars and a city skyline with lit windows along the bottom.</summary>
    Skyline,
}

/// <summary>A fine pattern over a flat shape, in a shade of its fill, so large areas show movement.</summary>
public enum LookPattern
{
    None,
    /// <summary>Paving: a grid of thin joints.</summary>
    Tiles,
    /// <summary>Grass: scattered small tufts.</summary>
    Dots,
    /// <summary>Water: rows of short wave crests.</summary>
    Waves,
    /// <summary>Boards: joints across the long side, as on a pier or a bench.</summary>
    Planks,
}

/// <summary>Where a person looks: towards the viewer (down), away (up), or to a side.</summary>
public enum LookFacing
{
    Down,
    Up,
    Left,
    Right,
}

/// <summary>Which part of a person a <see cref="LookShape.Wear"/> picture is.</summary>
public enum LookPart
{
    None,
    /// <summary>The shadow under the feet.</summary>
    Shadow,
    /// <summary>The hair over the head, in the band colour; the style gives the cut.</summary>
    Hair,
    /// <summary>The head with the face: skin in the fill, eyes in the ink, lips and cheeks in the band.</summary>
    Face,
    /// <summary>The body of a top: fill, with details in the band.</summary>
    Shirt,
    LeftArm,
    RightArm,
    /// <summary>A trouser leg in the fill with the shoe in the band.</summary>
    LeftLeg,
    RightLeg,
}
