namespace Engine.UI;

/// <summary>Insets from the four edges of a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float left = 0, float right = 0, float top = 0, float bottom = 0)
{
    public float horizontal => left + right;
    public float vertical => top + bottom;

    /// <summary>The same inset on every edge.</summary>
    public static RectOffset All(float inset) => new(inset, inset, inset, inset);
}
