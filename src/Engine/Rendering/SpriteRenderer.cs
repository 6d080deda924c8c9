using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a picture from the look table in the world, centred on the object.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Picture id in the look table; null or empty draws nothing.</summary>
    public string? sprite { get; set; }

    public Color32 color { get; set; } = Color32.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Higher orders draw later (on top); equal orders draw lower objects (smaller y) later.</summary>
    public int sortingOrder { get; set; }

    public bool flipX { get; set; }

    /// <summary>A caption drawn inside the picture (a building's name).</summary>
    public string? label { get; set; }

    /// <summary>World-space bounds (ignoring rotation).</summary>
    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            var half = new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) / 2;
            return (new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }
}
