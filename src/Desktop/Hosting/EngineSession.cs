using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Hosting;

/// <summary>One running world as the host drives it: input in, a frame step, the draw list out.</summary>
/// <remarks>The window and the headless loop both go through here, so they run the same frames.</remarks>
public sealed class EngineSession : IDisposable
{
    private readonly DrawList _drawList = new();
    private readonly HashSet<Key> _down = [];

    public EngineSession(string dataFolder, ITextMeasurer measurer, bool openLinks, Action<EngineContext> boot)
    {
        Host = new DesktopHost(openLinks);
        Context = new EngineContext(new EngineOptions
        {
            DataFolder = dataFolder,
            Host = Host,
            TextMeasurer = measurer,
            // A frame's saves land on the store's writer thread, so their flushes and renames cost the frame nothing.
            SavesWriteBehind = true,
            CollectAfterSceneLoad = true,
        });
        Context.Log.Echo = Console.Error;
        try
        {
            using (Context.MakeCurrent())
                boot(Context);
        }
        catch
        {
            Context.Dispose();
            throw;
        }
    }

    public EngineContext Context { get; }

    public DesktopHost Host { get; }

    public DrawList DrawList => _drawList;

    public void SetScreen(int width, int height)
    {
        Context.Screen.width = Math.Max(1, width);
        Context.Screen.height = Math.Max(1, height);
    }

    /// <summary>Sets every engine key from the host keys <paramref name="isDown"/> reports held.</summary>
    public void FeedKeys(Func<Keys, bool> isDown)
    {
        _down.Clear();
        foreach (var (host, key) in KeyMap.Pairs)
        {
            if (isDown(host))
                _down.Add(key);
        }
        foreach (var (_, key) in KeyMap.Pairs)
            Context.Input.SetKey(key, _down.Contains(key));
    }

    public void FeedPointer(XnaVector2 windowPixels, bool down, float scroll)
    {
        Context.Input.SetPointer(new System.Numerics.Vector2(windowPixels.X, windowPixels.Y), down);
        if (scroll != 0)
            Context.Input.AddScroll(scroll);
    }

    /// <summary>Moves the pointer; its button changes come queued (<see cref="Engine.Input.InputState.QueueButton"/>).</summary>
    public void MovePointer(XnaVector2 windowPixels, float scroll)
    {
        Context.Input.MovePointer(new System.Numerics.Vector2(windowPixels.X, windowPixels.Y));
        if (scroll != 0)
            Context.Input.AddScroll(scroll);
    }

    public void FeedText(string text) => Context.Input.TypeText(text);

    /// <summary>Runs one frame of <paramref name="dt"/> seconds and builds what it shows.</summary>
    public DrawList Step(double dt)
    {
        Context.Step(dt);
        return Context.BuildDrawList(_drawList);
    }

    /// <summary>The window pixel at the centre of the shown object at <paramref name="path"/>: a UI element's
    /// rectangle (on a screen or a world canvas), or a world object through the main camera. Null when it is
    /// missing or hidden.</summary>
    /// <remarks>The path is from a root ("MainUI/CanvasTapTap/LoginButton"), or the end of one
    /// ("CanvasTapTap/LoginButton"), which picks the first shown object whose path ends so.</remarks>
    public XnaVector2? Locate(string path)
    {
        using var _ = Context.MakeCurrent();
        if (Shown(path) is not { } go)
            return null;
        if (go.transform is RectTransform rect && Context.Ui.ScreenRectOf(rect) is { } r)
            return new XnaVector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (Context.MainCamera is { } camera)
        {
            var at = camera.WorldToScreenPoint(go.transform.position);
            return new XnaVector2(at.X, at.Y);
        }
        return null;
    }

    /// <summary>One line saying where the object at <paramref name="path"/> is: its world position, whether it
    /// is shown, and its window pixel.</summary>
    public string Describe(string path)
    {
        XnaVector2? at = Locate(path);
        using var _ = Context.MakeCurrent();
        if ((GameObject.Find(path) ?? Shown(path)) is not { } go)
            return $"where {path}: no such object";
        var p = go.transform.position;
        var window = at is { } w ? $"window ({w.X:0}, {w.Y:0})" : "not on screen";
        return $"where {path}: world ({p.X:0.##}, {p.Y:0.##}), {(go.activeInHierarchy ? "shown" : "hidden")}, {window}";
    }

    public void Dispose() => Context.Dispose();

    private GameObject? Shown(string path) => ObjectLookup.Find(Context, path, shownOnly: true);
}
