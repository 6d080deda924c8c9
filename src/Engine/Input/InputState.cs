using System.Numerics;

namespace Engine.Input;

/// <summary>The keyboard, pointer and text input of one world, fed by the host (or a test) before each frame.</summary>
/// <remarks>Pointer positions are window pixels with the origin at the top-left. The mouse is the first touch.
/// "Pressed" and "released" flags hold for the one frame after the change was fed.</remarks>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly System.Text.StringBuilder _typed = new();

    public void SetKey(Key key, bool down)
    {
        if (down) { if (_down.Add(key)) _pressed.Add(key); }
        else if (_down.Remove(key)) _released.Add(key);
    }

    public void ReleaseAllKeys()
    {
        foreach (var k in _down) _released.Add(k);
        _down.Clear();
    }

    /// <summary>Characters typed this frame (for text inputs).</summary>
    public void TypeText(string text) => _typed.Append(text);

    public string TypedText => _typed.ToString();

    public bool GetKey(Key key) => _down.Contains(key);
    public bool GetKeyDown(Key key) => _pressed.Contains(key);
    public bool GetKeyUp(Key key) => _released.Contains(key);

    /// <summary>-1, 0 or 1 for "Horizontal" (Left/A, Right/D) and "Vertical" (Down/S, Up/W); 0 for other names.</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Axis(Key.Left, Key.A, Key.Right, Key.D),
        "Vertical" => Axis(Key.Down, Key.S, Key.Up, Key.W),
        _ => 0f,
    };

    /// <summary>Same as <see cref="GetAxisRaw"/>: the keyboard axes are not smoothed.</summary>
    public float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>While true the keyboard axes read 0 (a text input has the focus).</summary>
    public bool AxesSuppressed { get; set; }

    private float Axis(Key neg1, Key neg2, Key pos1, Key pos2)
    {
        if (AxesSuppressed) return 0f;
        var v = 0f;
        if (_down.Contains(neg1) || _down.Contains(neg2)) v -= 1f;
        if (_down.Contains(pos1) || _down.Contains(pos2)) v += 1f;
        return v;
    }

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float ScrollDelta { get; private set; }

    /// <summary>Sets the pointer as polled now: its position and whether the button is held.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerDown) PointerPressed = true;
        if (!down && PointerDown) PointerReleased = true;
        PointerDown = down;
    }

    /// <summary>Moves the pointer without touching the button.</summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    private readonly Queue<(Vector2 Position, bool Down)> _buttonChanges = new();

    /// <summary>Queues a press or release of the pointer's button where it happened, as the window reported it.</summary>
    /// <remarks>A press and a release that arrive between two frames would cancel out if set at once; queued, each
    /// frame takes the next change, so the press has a frame and the release the next one, and the click counts.</remarks>
    public void QueueButton(Vector2 position, bool down) => _buttonChanges.Enqueue((position, down));

    /// <summary>Button changes queued and not yet taken by a frame.</summary>
    public int QueuedButtonChanges => _buttonChanges.Count;

    private readonly Queue<(Key Key, bool Down)> _keyChanges = new();
    private readonly HashSet<Key> _changedThisFrame = new();

    /// <summary>Queues a key going down or up, as the window reported it.</summary>
    /// <remarks>Each frame takes the queued changes in order until a key would change a second time; that change and
    /// the rest wait for the next frame. So a tap whose press and release came between two frames is down for one
    /// frame (<see cref="GetKeyDown"/>) and up the next.</remarks>
    public void QueueKey(Key key, bool down) => _keyChanges.Enqueue((key, down));

    /// <summary>Key changes queued and not yet taken by a frame.</summary>
    public int QueuedKeyChanges => _keyChanges.Count;

    /// <summary>Takes the next queued button change and the key changes due; the loop calls it at the start of each frame.</summary>
    internal void BeginFrame()
    {
        while (_buttonChanges.TryDequeue(out var change))
        {
            // A change to the state the button is already in (a release after a focus loss) takes no frame.
            if (change.Down == PointerDown) continue;
            SetPointer(change.Position, change.Down);
            break;
        }
        _changedThisFrame.Clear();
        while (_keyChanges.TryPeek(out var key))
        {
            if (key.Down == _down.Contains(key.Key))
            {
                _keyChanges.Dequeue();
                continue;
            }
            if (!_changedThisFrame.Add(key.Key)) break;
            _keyChanges.Dequeue();
            SetKey(key.Key, key.Down);
        }
    }

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Clears the one-frame flags; the loop calls it at the end of each frame.</summary>
    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
    }
}
