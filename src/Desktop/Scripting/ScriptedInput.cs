using Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Scripting;

/// <summary>Input a script holds, merged by the host with the real keyboard and mouse.</summary>
public sealed class ScriptedInput : IScriptTarget
{
    private readonly HashSet<Keys> _keys = [];
    private readonly Action<string> _screenshot;
    private readonly Func<string, Vector2?> _locate;

    private readonly Func<string, string> _describe;
    private readonly Func<string, string?> _goto;
    private readonly Func<string, string?> _labelAt;

    public ScriptedInput(Action<string> screenshot, Func<string, Vector2?> locate, Func<string, string> describe,
        Func<string, string?> goTo, Func<string, string?> labelAt)
    {
        _screenshot = screenshot;
        _locate = locate;
        _describe = describe;
        _goto = goTo;
        _labelAt = labelAt;
    }

    /// <summary>Input for a script played against <paramref name="session"/>'s world.</summary>
    public ScriptedInput(Action<string> screenshot, EngineSession session)
        : this(screenshot, session.Locate, session.Describe,
            name => ScriptWorld.Goto(session.Context, name), path => ScriptWorld.LabelAt(session.Context, path))
    {
    }

    public IReadOnlySet<Keys> Keys => _keys;

    /// <summary>Where the script put the pointer; null until a script step moves it, so the real mouse rules.</summary>
    public Vector2? Pointer { get; private set; }

    public bool PointerDown { get; private set; }

    public bool QuitRequested { get; private set; }

    public void SetKey(Keys key, bool down)
    {
        if (down)
            _keys.Add(key);
        else
            _keys.Remove(key);
    }

    public void MovePointer(Vector2 windowPixels) => Pointer = windowPixels;

    public void SetPointerDown(bool down)
    {
        Pointer ??= Vector2.Zero;
        PointerDown = down;
    }

    public Vector2? Locate(string path) => _locate(path);

    public string? Goto(string name) => _goto(name);

    public string? LabelAt(string path) => _labelAt(path);

    public void Screenshot(string file) => _screenshot(file);

    public void Report(string path) => Console.Error.WriteLine(_describe(path));

    public void Quit() => QuitRequested = true;
}
