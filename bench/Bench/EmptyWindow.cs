using Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bench;

/// <summary>The yardstick: an empty MonoGame DesktopGL window of the game's size drawing one rectangle, timed by
/// the same recorder as the game.</summary>
/// <remarks>It keeps MonoGame's own pacing (a fixed 60 Hz step and vsync), as the game paces its city, and with a
/// frame count quits after that many frames. Its window is 1280 x 720 unless a size is given.</remarks>
internal sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly int? _frames;
    private readonly FrameTimings? _timings = FrameTimings.FromEnvironment();
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private int _drawn;

    public EmptyWindow(int? frames, int width = 1280, int height = 720)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        if (width != 1280 || height != 720)
            Window.IsBorderless = true;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    protected override void UnloadContent()
    {
        _timings?.Dispose();
        _white?.Dispose();
        _batch?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _timings?.BeginUpdate();
        base.Update(gameTime);
        _timings?.EndUpdate();
    }

    protected override void Draw(GameTime gameTime)
    {
        _timings?.BeginRender();
        GraphicsDevice.Clear(new Color(40, 44, 52));
        _batch!.Begin();
        var viewport = GraphicsDevice.Viewport;
        _batch.Draw(_white!, new Rectangle(viewport.Width / 2 - 100, viewport.Height / 2 - 50, 200, 100), new Color(0x4F, 0x8A, 0xC9));
        _batch.End();
        _timings?.EndRender();
        base.Draw(gameTime);
        _drawn++;
        if (_frames is { } frames && _drawn >= frames)
            Exit();
    }

    protected override void EndDraw()
    {
        _timings?.BeginPresent();
        base.EndDraw();
        var buffer = GraphicsDevice.PresentationParameters;
        _timings?.EndPresent(buffer.BackBufferWidth == Window.ClientBounds.Width && buffer.BackBufferHeight == Window.ClientBounds.Height);
    }
}
