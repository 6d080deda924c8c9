namespace Desktop.Rendering;

/// <summary>A rectangle in float window pixels (or 0..1 texture coordinates).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public RectangleF Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public RectangleF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);
}
