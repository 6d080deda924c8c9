using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>How a root canvas maps to the window: the window pixel of the canvas origin (its lower-left corner) and
/// window pixels per canvas unit. Canvas y grows upwards, window y downwards.</summary>
internal readonly struct CanvasProjection(Vector2 origin, float scale)
{
    public readonly Vector2 Origin = origin;
    public readonly float Scale = scale;

    public Vector2 ToScreen(Vector2 p) => new(Origin.X + p.X * Scale, Origin.Y - p.Y * Scale);

    public Vector2 ToCanvas(Vector2 s) =>
        Scale <= 0 ? Vector2.Zero : new Vector2((s.X - Origin.X) / Scale, (Origin.Y - s.Y) / Scale);

    public ScreenRect ToScreen(RectF r) =>
        new(Origin.X + r.x * Scale, Origin.Y - (r.y + r.height) * Scale, r.width * Scale, r.height * Scale);
}
