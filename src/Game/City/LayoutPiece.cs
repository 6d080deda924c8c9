using System.Numerics;

namespace Game.City;

/// <summary>What every piece of an interior layout has: a name, a place and size relative to its interior, a picture
/// with an optional caption, whether it is solid and its kind (each layout names its own kinds).</summary>
public abstract class LayoutPiece
{
    public string name = "";
    /// <summary>Centre relative to the interior, two numbers.</summary>
    public float[] center = [0, 0];
    /// <summary>Width and height; a point has none.</summary>
    public float[] size = [1, 1];
    /// <summary>Picture id; a point has none.</summary>
    public string sprite = "";
    /// <summary>A caption drawn inside the picture.</summary>
    public string label = "";
    /// <summary>The player cannot walk through it.</summary>
    public bool solid;
    /// <summary>"" a picture; the other kinds are the layout's own.</summary>
    public string kind = "";

    public Vector2 Center => new(center.ElementAtOrDefault(0), center.ElementAtOrDefault(1));
    public Vector2 Size => new(size.ElementAtOrDefault(0), size.ElementAtOrDefault(1));
}
