using Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Scripting;

/// <summary>Input a script holds, merged by the host with the real keyboard and mouse.</summary>
public sealed class ScriptedInput : IScriptTarget
{
    private readonly HashSet<Keys> _keys = [];
    private readonly Action<string> _screenshot;
    private readonly EngineSession _session;

    /// <summary>Input for a script played against <paramref name="session"/>'s world.</summary>
    public ScriptedInput(Action<string> screenshot, EngineSession session)
    {
        _screenshot = screenshot;
        _session = session;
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

    /// <summary>Lets go of every key and of the pointer, so the real keyboard and mouse rule again (the script
    /// has ended and the player goes on).</summary>
    public void HandBack()
    {
        _keys.Clear();
        Pointer = null;
        PointerDown = false;
    }

    public void SetPointerDown(bool down)
    {
        Pointer ??= Vector2.Zero;
        PointerDown = down;
    }

    public Vector2? Locate(string path) => _session.Locate(path);

    public string? Goto(string name) => ScriptWorld.Goto(_session.Context, name);

    public string? LabelAt(string path) => ScriptWorld.LabelAt(_session.Context, path);

    public string? SetPreference(string key, string value) => ScriptWorld.SetPreference(_session.Context, key, value);

    public string? SetRecord(string fileName, string json) => ScriptWorld.SetRecord(_session.Context, fileName, json);

    public Vector2? LocateButton(string text, out string why) => ScriptWorld.LocateButton(_session.Context, text, out why);

    public void Screenshot(string file) => _screenshot(file);

    public void Report(string path) => Console.Error.WriteLine(_session.Describe(path));

    /// <summary>Prints each label on a line of its own (<see cref="ScriptWorld.LabelLine"/>), to standard error as
    /// <see cref="Report"/> does.</summary>
    public void ReportLabels(string? path)
    {
        if (ScriptWorld.Labels(_session.Context, path) is not { } labels)
        {
            Console.Error.WriteLine($"labels {path}: nothing shown there");
            return;
        }
        foreach (var (at, text) in labels)
            Console.Error.WriteLine(ScriptWorld.LabelLine(at, text));
    }

    public void Quit() => QuitRequested = true;

    public void TypeText(string text) => _session.FeedText(text);
}
