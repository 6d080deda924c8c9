using Engine.Core;
using Engine.Rendering;

namespace Game.Minigames.GoBang;

/// <summary>Keeps the whole board between the side panels at any window shape: 14.8 world units of height, more
/// when the window is narrower than the panels and the board need.</summary>
/// <remarks>Screen canvases scale by the smaller of width / 1920 and height / 1080, so in a narrow window the side
/// panels take 2 x 428 of 1920 canvas units of the width; the board (13.8 units) must fit in the rest.</remarks>
public sealed class GoBangCamera : Behaviour
{
    private const float BoardWidth = 13.8f;
    private const float FreeShare = (1920f - 2 * 428f) / 1920f;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate() => Fit();

    protected override void Start() => Fit();

    /// <summary>The half height in world units for a window of the given pixels.</summary>
    public static float HalfHeightFor(int width, int height) =>
        width <= 0 || height <= 0
            ? GoBangComposer.CameraHalfHeight
            : MathF.Max(GoBangComposer.CameraHalfHeight, BoardWidth / FreeShare / 2f * height / width);

    private void Fit()
    {
        if (_camera is null) return;
        var s = Engine.EngineContext.Current.Screen;
        _camera.orthographicSize = HalfHeightFor(s.width, s.height);
    }
}
