using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Keeps the main camera on the board: centred on (4, 4.5) with orthographic size 6 in a 16:9 window or
/// a wider one. A narrower window shows more height instead, so the board keeps its room between the side panels,
/// which the UI lays out from the window's width.</summary>
public class ChessCamera : Behaviour
{
    public const float Size = 6f;
    public static readonly Vector3 Position = new(4, 4.5f, -10);
    private const float LayoutAspect = 16f / 9f;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The orthographic size for a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static float SizeFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return Size;
        var aspect = (float)width / height;
        return aspect >= LayoutAspect ? Size : Size * LayoutAspect / aspect;
    }

    private void Fit()
    {
        if (gameObject.GetComponent<Camera>() is not { } cam) return;
        cam.transform.position = Position;
        var screen = EngineContext.Current.Screen;
        cam.orthographicSize = SizeFor(screen.width, screen.height);
    }
}
