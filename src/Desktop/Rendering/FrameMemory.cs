using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>What the last drawn frame showed: its window size, background and draw commands (with the upload count
/// of each code-made picture), so a frame that would draw the same pixels can be left undrawn.</summary>
/// <remarks>The host paints a command from its fields and the look table alone, so two lists equal field by field
/// in the same window paint the same pixels.</remarks>
public sealed class FrameMemory
{
    private DrawCommand[] _commands = [];
    private int[] _versions = [];
    private int _count;
    private int _width;
    private int _height;
    private Color32 _background;
    private bool _known;

    /// <summary>True when <paramref name="list"/> in a window of this size draws what the remembered frame drew.</summary>
    public bool Same(DrawList list, int width, int height)
    {
        if (!_known || width != _width || height != _height || list.Background != _background || list.Commands.Count != _count)
            return false;
        var commands = list.Commands;
        for (var i = 0; i < _count; i++)
        {
            var c = commands[i];
            if (!Same(c, _commands[i]) || (c.Texture is { } t && t.version != _versions[i]))
                return false;
        }
        return true;
    }

    /// <summary>Remembers <paramref name="list"/> as the frame now shown.</summary>
    public void Remember(DrawList list, int width, int height)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Count)
        {
            _commands = new DrawCommand[commands.Count * 2];
            _versions = new int[commands.Count * 2];
        }
        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Count; i++)
            _versions[i] = commands[i].Texture?.version ?? 0;
        _count = commands.Count;
        _width = width;
        _height = height;
        _background = list.Background;
        _known = true;
    }

    /// <summary>Forgets the frame, so the next one is drawn whatever it holds.</summary>
    public void Forget() => _known = false;

    /// <summary>Every field the host paints from is equal (texts by value, code-made pictures by identity).</summary>
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Rotation.Equals(b.Rotation) && string.Equals(a.Look, b.Look, StringComparison.Ordinal)
        && ReferenceEquals(a.Texture, b.Texture) && a.Color == b.Color && a.Fill == b.Fill && a.FillAmount.Equals(b.FillAmount)
        && a.FillFromEnd == b.FillFromEnd && a.FlipX == b.FlipX && a.State == b.State
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize) && a.Bold == b.Bold
        && a.Italic == b.Italic && a.Underline == b.Underline;
}
