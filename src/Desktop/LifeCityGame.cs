using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Looks;
using Desktop.Rendering;
using Desktop.Scripting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Desktop;

/// <summary>The game window: feeds input to the engine, steps it once per frame and draws what it built.</summary>
public sealed class LifeCityGame : Microsoft.Xna.Framework.Game
{
    public const string Title = "锦程年华";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const double LongestFrame = 0.25;
    /// <summary>Frames an unchanged picture is shown before it is drawn again anyway.</summary>
    private const int RedrawAtLeastEvery = 60;

    private readonly HostOptions _options;
    private readonly Func<LoadedGame> _load;
    // Set by Initialize from the start-up load, which runs while the window and its GL context are made.
    private HostFonts _fonts = null!;
    private LookTable _looks = null!;
    private EngineSession _session = null!;
    private ScriptedInput _input = null!;
    private readonly ScriptPlayer? _script;
    private bool _handedBack;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<string> _pendingShots = [];
    private readonly Engine.Rendering.DrawList _galleryList = new();
    private QuadBatch? _batch;
    private Shapes? _shapes;
    private DrawListRenderer? _renderer;
    private readonly FrameMemory _shown = new();
    private bool _shownAgain;
    private int _drawnSinceWhole;
    private bool _probed;
    private int _shownAgainRun;
    private bool _f11Held;
    private int _lastWheel;
    private int _framesDrawn;
    private int _galleryPage;
    /// <summary>Where the window's motion events last put the pointer; null until one came.</summary>
    private Vector2? _eventPointer;
    private readonly HashSet<Keys> _galleryKeys = [];
    private bool _resizing;
    private readonly FrameTimings? _timings = FrameTimings.FromEnvironment();
    private FramePace _pace;
    private readonly FrameSleeper _sleeper = new();
    private readonly string? _heapNote;
    private bool _fullScreen;
    private Rectangle _windowed;
    private SdlInputEvents? _events;
    private readonly Action<System.Numerics.Vector2, bool> _queueButton;
    private readonly Action<int, bool> _queueKey;
    private bool _f11Tapped;
    private Audio.DesktopAudio? _audio;

    /// <param name="load">Waits for the fonts, the look table and the session (see <see cref="StartupLoad.Wait"/>).</param>
    public LifeCityGame(HostOptions options, Func<LoadedGame> load, ScriptPlayer? script)
    {
        _heapNote = NativeHeap.KeepFreedMemory();
        _options = options;
        _load = load;
        _script = script;
        _queueButton = (at, down) => _session.Context.Input.QueueButton(at, down);
        _queueKey = QueueKey;
        // Until the world has loaded: the cap with vsync, what a scene that asks nothing gets.
        _pace = FramePace.Decide(options.FrameCap, -1, gameVSync: true);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            HardwareModeSwitch = false,
            // Everything is drawn in order without depth tests; without a depth buffer the software rasteriser
            // neither clears one every frame nor leaves its faster paths for 2D.
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = _pace.VSync,
        };
        // MonoGame clears a back buffer of discarded contents each time it is bound again after the kept picture;
        // kept, it may still hold the last frame (see BackBufferProbe).
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = _pace.Capped;
        if (_pace.Capped)
            TargetElapsedTime = FrameSpan(_pace);
        IsMouseVisible = true;
    }

    /// <summary>0 after a normal run; non-zero when a screenshot or a script step failed.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        // The GL device exists: while the workers finish loading, the driver prepares the ways a frame draws.
        _batch = new QuadBatch(GraphicsDevice);
        _shapes = new Shapes(GraphicsDevice, _batch);
        _batch.WarmUp(_shapes.Atlas);
        _batch.CheckAgainstWhole = Environment.GetEnvironmentVariable(CheckFramesVariable) == "1";
        (_looks, _fonts, _session) = _load();
        _input = new ScriptedInput(file => _pendingShots.Add(file), _session);
        ApplyPace(PaceAsked());
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;
        base.Initialize();
        _audio = OpenAudio();
        _events = SdlInputEvents.Install(message => _session.Context.Log.Write(Engine.LogLevel.Warning, "host", message));
        _session.Context.Log.Write(Engine.LogLevel.Info, "host",
            $"{Describe(_pace)}; mouse buttons and keys {(_events is null ? "polled once a frame" : "from the window's events")}"
            + (_heapNote is null ? "" : "; " + _heapNote) + (SoftwareRasteriser.Note is { } threads ? "; " + threads : ""));
    }

    protected override void LoadContent()
    {
        _renderer = new DrawListRenderer(_batch!, _shapes!, _fonts, _looks);
    }

    /// <summary>Set to "1" to compare every frame painted only where it changed with the frame painted whole; the
    /// counts are logged at the end (slow: for tests of the drawing).</summary>
    public const string CheckFramesVariable = "LIFECITY_CHECK_FRAMES";

    protected override void UnloadContent()
    {
        if (_batch is { CheckAgainstWhole: true } checking)
            _session.Context.Log.Write(Engine.LogLevel.Info, "host",
                $"frames painted where they changed, checked against whole paints: {checking.FramesChecked}, pixels differing: {checking.PixelsDiffering}");
        _timings?.Dispose();
        _audio?.Dispose();
        _events?.Dispose();
        _events = null;
        _shapes?.Dispose();
        _batch?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _timings?.BeginUpdate();
        var keyboard = Keyboard.GetState();
        _script?.Advance(_input);
        // A script that ended without quitting hands the keyboard and the mouse to the player.
        if (_script is { Finished: true, Failure: null } && !_handedBack)
        {
            _input.HandBack();
            _handedBack = true;
        }
        // Keys come from the event stream, so a tap between two frames is not lost; a running script owns the
        // keyboard.
        var keyEvents = _events is not null && (_script is null || _handedBack);
        if (keyEvents)
            _events!.DrainKeys(_queueKey);
        else
            _events?.DrainKeys(static (_, _) => { });
        var f11 = (!keyEvents && keyboard.IsKeyDown(Keys.F11)) || _input.Keys.Contains(Keys.F11);
        if ((f11 && !_f11Held) || _f11Tapped)
            ToggleFullScreen();
        _f11Held = f11;
        _f11Tapped = false;

        if (_options.Gallery)
            TurnGalleryPage(keyboard);
        FeedInput(keyboard, keyEvents);
        // Automated runs step 1/60 s whatever the pace; a capped loop steps its own fixed frame.
        var dt = _options.FixedFrameTime
            ? InputScript.FrameTime
            : _pace.FrameTime ?? Math.Min(LongestFrame, gameTime.ElapsedGameTime.TotalSeconds);
        _session.Step(dt);
        SyncFullScreenRequest();
        ApplyPace(PaceAsked());
        base.Update(gameTime);
        _sleeper.Updated(gameTime.TotalGameTime);
        _timings?.EndUpdate();
    }

    protected override void Draw(GameTime gameTime)
    {
        _timings?.BeginRender();
        // A switch to or from full screen can leave the viewport at the old window size.
        var buffer = GraphicsDevice.PresentationParameters;
        if (GraphicsDevice.Viewport.Width != buffer.BackBufferWidth || GraphicsDevice.Viewport.Height != buffer.BackBufferHeight)
            GraphicsDevice.Viewport = new Viewport(0, 0, buffer.BackBufferWidth, buffer.BackBufferHeight);
        var list = _session.DrawList;
        if (_options.Gallery)
        {
            list = _galleryList;
            LookGallery.Build(_looks, list, GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height, _galleryPage);
        }
        _framesDrawn++;
        // --screenshot keeps the last frame drawn, whether the run ends by frame count, a script or the game.
        var last = (_options.Frames is { } frames && _framesDrawn >= frames) || _input.QuitRequested || _session.Host.QuitRequested;
        if (last && _options.ScreenshotFile is { } shot)
            _pendingShots.Add(shot);
        var (width, height) = (GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        if (!_probed)
        {
            // The window is up now: find out whether its back buffer keeps the last frame.
            _probed = true;
            _batch!.BackBufferKept = BackBufferProbe.Keeps(GraphicsDevice);
            _session.Context.Log.Write(Engine.LogLevel.Info, "host", _batch.BackBufferKept
                ? "the back buffer keeps the last frame: only what changed is painted into it"
                : "the picture is kept in a texture and copied to the window");
        }
        // An unchanged frame is not drawn: the window keeps showing the last one (redrawn now and then all the
        // same, in case the window lost its pixels). A screenshot reads the back buffer, so it is always drawn.
        _shownAgain = _pendingShots.Count == 0 && _shownAgainRun < RedrawAtLeastEvery && _shown.Same(list, width, height);
        if (_shownAgain)
            _shownAgainRun++;
        else
        {
            _shownAgainRun = 0;
            DrawFrame(list, width, height);
            _shown.Remember(list, width, height);
        }
        _timings?.EndRender();
        foreach (var file in _pendingShots)
            SaveScreenshot(file);
        _pendingShots.Clear();

        if (_script?.Failure is { } failure && ExitCode == 0)
        {
            Console.Error.WriteLine(failure);
            ExitCode = 3;
        }
        base.Draw(gameTime);
        if (last)
            Exit();
    }

    private void DrawFrame(Engine.Rendering.DrawList list, int width, int height)
    {
        var background = list.Background;
        var batch = _batch!;
        // Once a second the window is painted whole all the same, so pixels it may have lost come back.
        if (++_drawnSinceWhole >= RedrawAtLeastEvery)
        {
            _drawnSinceWhole = 0;
            batch.BackBufferLost();
        }
        batch.Begin(new Color(background.r, background.g, background.b));
        if (list.Commands.Count == 0)
            DrawStartFrame(batch, _shapes!);
        else
            _renderer!.Render(list, width, height);
        batch.End();
        _timings?.DrawCalls(batch.LastFrame.Calls);
    }

    protected override void EndDraw()
    {
        if (_shownAgain)
            _timings?.Skipped();
        else
        {
            _timings?.BeginPresent();
            base.EndDraw();
            var buffer = GraphicsDevice.PresentationParameters;
            _timings?.EndPresent(_session.DrawList.Commands.Count > 0
                && buffer.BackBufferWidth == Window.ClientBounds.Width && buffer.BackBufferHeight == Window.ClientBounds.Height);
            if (_timings?.AwaitedElement is { } element && TakesClicks(element))
                _timings.Ready();
        }
        if (IsFixedTimeStep)
            _sleeper.SleepUntilDue(TargetElapsedTime);
    }

    // A click at the element's centre would reach it: shown, on top there, and interactable.
    private bool TakesClicks(string path)
    {
        if (_session.Locate(path) is not { } at)
            return false;
        var ctx = _session.Context;
        using var _ = ctx.MakeCurrent();
        var target = Engine.Core.GameObject.Find(path);
        for (var t = ctx.Ui.Raycast(new System.Numerics.Vector2(at.X, at.Y))?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == target)
                return target.GetComponent<Engine.UI.Selectable>() is not { } s || s.IsInteractable();
        }
        return false;
    }

    private void TurnGalleryPage(KeyboardState keyboard)
    {
        bool Down(Keys k) => keyboard.IsKeyDown(k) || _input.Keys.Contains(k);
        if (Down(Keys.PageDown) && !_galleryKeys.Contains(Keys.PageDown))
            _galleryPage++;
        if (Down(Keys.PageUp) && !_galleryKeys.Contains(Keys.PageUp))
            _galleryPage = Math.Max(0, _galleryPage - 1);
        _galleryKeys.Clear();
        foreach (var k in new[] { Keys.PageDown, Keys.PageUp }.Where(Down))
            _galleryKeys.Add(k);
    }

    private void FeedInput(KeyboardState keyboard, bool keyEvents)
    {
        var size = GraphicsDevice.PresentationParameters;
        _session.SetScreen(size.BackBufferWidth, size.BackBufferHeight);
        _session.Context.Screen.fullScreen = _fullScreen;
        if (!keyEvents)
            _session.FeedKeys(k => keyboard.IsKeyDown(k) || _input.Keys.Contains(k));

        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (_input.Pointer is { } scripted)
        {
            _session.FeedPointer(scripted, _input.PointerDown, 0);
            _events?.DrainButtons(static (_, _) => { });
        }
        else if (_events is not null)
        {
            // Presses and releases come from the event stream, so one between two frames is not lost.
            _events.DrainButtons(_queueButton);
            // The pointer follows the motion events too: a drag with the button held (the joystick's finger) moves
            // it where the polled state stands still.
            if (_events.TakeMotion(out var moved))
                _eventPointer = new Vector2(moved.X, moved.Y);
            if (IsActive || _eventPointer is not null)
                _session.MovePointer(_eventPointer ?? new Vector2(mouse.X, mouse.Y), IsActive ? wheel / 120f : 0);
        }
        else if (IsActive)
            _session.FeedPointer(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, wheel / 120f);
    }

    private void QueueKey(int sdlKey, bool down)
    {
        if (KeyMap.FromSdl(sdlKey) is not { } key)
            return;
        if (key == Keys.F11 && down)
            _f11Tapped = true;
        if (KeyMap.ToEngine(key) is { } engineKey)
            _session.Context.Input.QueueKey(engineKey, down);
    }

    // The engine's sources play through the sound device from here on; without one the game stays silent.
    private Audio.DesktopAudio? OpenAudio()
    {
        var log = _session.Context.Log;
        var audio = Audio.DesktopAudio.Open(m => log.Write(Engine.LogLevel.Info, "host", m), m => log.Write(Engine.LogLevel.Warning, "host", m));
        if (audio is not null)
            _session.Context.Audio.Output = audio;
        return audio;
    }

    private FramePace PaceAsked() =>
        FramePace.Decide(_options.FrameCap, _session.Context.Time.targetFrameRate, _session.Context.Screen.vSync);

    // The game's frame settings (the city asks 60 a second without vsync) take effect at the end of the frame.
    private void ApplyPace(FramePace pace)
    {
        if (pace == _pace)
            return;
        _pace = pace;
        IsFixedTimeStep = pace.Capped;
        if (pace.Capped)
            TargetElapsedTime = FrameSpan(pace);
        if (_graphics.SynchronizeWithVerticalRetrace != pace.VSync)
        {
            _graphics.SynchronizeWithVerticalRetrace = pace.VSync;
            _graphics.ApplyChanges();
            _batch?.BackBufferLost();
        }
        _session.Context.Log.Write(Engine.LogLevel.Info, "host", Describe(pace));
    }

    private static TimeSpan FrameSpan(FramePace pace) =>
        TimeSpan.FromTicks((long)Math.Round(TimeSpan.TicksPerSecond / (double)pace.FramesPerSecond));

    private static string Describe(FramePace pace) =>
        (pace.Capped ? $"frames capped at {pace.FramesPerSecond} a second" : "frames not capped") + (pace.VSync ? ", vsync on" : ", vsync off");

    // The game may ask for full screen itself (a settings toggle); the window follows.
    private void SyncFullScreenRequest()
    {
        if (_session.Context.Screen.fullScreen != _fullScreen)
            ToggleFullScreen();
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character))
            _session.FeedText(e.Character.ToString());
    }

    private void DrawStartFrame(QuadBatch batch, Shapes shapes)
    {
        var viewport = GraphicsDevice.Viewport;
        var panel = new RectangleF(viewport.Width / 2f - 300, viewport.Height / 2f - 120, 600, 240);
        shapes.RoundedRect(panel.Offset(0, 6), 24, new Color(0, 0, 0, 40));
        shapes.RoundedRect(panel, 24, Color.White, new Color(0xD8, 0xCF, 0xC2), 2);
        shapes.RoundedRect(new RectangleF(panel.X, panel.Y, panel.Width, 64), 24, new Color(0x4F, 0x8A, 0xC9));
        shapes.Rect(new RectangleF(panel.X, panel.Y + 40, panel.Width, 24), new Color(0x4F, 0x8A, 0xC9));
        _fonts.Draw(batch, Title, new Vector2(panel.X + 28, panel.Y + 14), 34, Color.White, bold: true);
        _fonts.Draw(batch, "锦程年华启动中......", new Vector2(panel.X + 28, panel.Y + 92), 40, new Color(0x33, 0x33, 0x33));
        shapes.Circle(new Vector2(panel.Right - 48, panel.Y + 32), 14, new Color(0xF2, 0xC1, 0x4E));
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            Screenshot.Save(GraphicsDevice, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"screenshot {file} not written: {e.Message}");
            ExitCode = 4;
        }
    }

    // Full screen is a borderless window over the whole display, sized like any other window: the back buffer
    // always has the window's size, so the scene is drawn whole and scaled. (A display-mode full screen needs a
    // window manager to resize the window, and without one the back buffer and the window disagree.)
    private void ToggleFullScreen()
    {
        _fullScreen = !_fullScreen;
        if (_fullScreen)
        {
            var bounds = Window.ClientBounds;
            _windowed = bounds.Width > 0 && bounds.Height > 0 ? bounds : new Rectangle(Window.Position, new Point(DefaultWidth, DefaultHeight));
            var display = GraphicsDevice.Adapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            Resize(display.Width, display.Height);
        }
        else
        {
            Window.IsBorderless = false;
            Resize(_windowed.Width, _windowed.Height);
            Window.Position = _windowed.Location;
        }
        _session.Context.Screen.fullScreen = _fullScreen;
        _session.Context.Log.Write(Engine.LogLevel.Info, "host",
            $"{(_fullScreen ? "full screen" : "window")} {_graphics.PreferredBackBufferWidth}x{_graphics.PreferredBackBufferHeight}");
    }

    private void Resize(int width, int height)
    {
        _resizing = true;
        _graphics.PreferredBackBufferWidth = Math.Max(1, width);
        _graphics.PreferredBackBufferHeight = Math.Max(1, height);
        _graphics.ApplyChanges();
        _batch?.BackBufferLost();
        _resizing = false;
    }

    // The back buffer follows the window, so the canvases scale to what the player sees.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        var buffer = GraphicsDevice.PresentationParameters;
        if (buffer.BackBufferWidth != bounds.Width || buffer.BackBufferHeight != bounds.Height)
            Resize(bounds.Width, bounds.Height);
    }
}
