using System.Numerics;

namespace Game.City;

/// <summary>A piece of an interior layout: an area (name, place and size relative to its interior, picture, caption,
/// solid or not) with its kind, "" a picture and the other kinds each layout's own. A point has no size or picture.</summary>
public abstract class LayoutElement : WorldLayout.Area
{
    public string kind = "";

    public Vector2 Center => new(center.ElementAtOrDefault(0), center.ElementAtOrDefault(1));
    public Vector2 Size => new(size.ElementAtOrDefault(0), size.ElementAtOrDefault(1));
}
