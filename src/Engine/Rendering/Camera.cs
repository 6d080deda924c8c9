using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>An orthographic camera looking at the x-y plane. The main camera is the first active one tagged
/// "MainCamera", else the first active camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public Color32 backgroundColor { get; set; } = new(40, 44, 52);

    public static Camera? main => EngineContext.Current.MainCamera;

    private ScreenState Screen => Context.Screen;

    /// <summary>World units per window pixel.</summary>
    public float UnitsPerPixel => orthographicSize * 2f / Math.Max(1, Screen.height);

    /// <summary>World point to window pixels (origin top-left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var upp = UnitsPerPixel;
        return new Vector2(Screen.width / 2f + (world.X - c.X) / upp, Screen.height / 2f - (world.Y - c.Y) / upp);
    }

    /// <summary>Window pixels (origin top-left) to a world point on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position;
        var upp = UnitsPerPixel;
        return new Vector3(c.X + (screen.X - Screen.width / 2f) * upp, c.Y - (screen.Y - Screen.height / 2f) * upp, 0);
    }
}
