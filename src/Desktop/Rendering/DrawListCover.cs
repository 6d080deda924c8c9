using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>Finds where a frame's picture starts: the last command that paints the whole window in one opaque
/// colour, outside every clip, hides everything drawn before it.</summary>
public static class DrawListCover
{
    /// <summary>The index of the first command that can show in a <paramref name="width"/> x
    /// <paramref name="height"/> window; 0 when nothing covers the window whole.</summary>
    public static int FirstShown(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        var depth = 0;
        var first = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    depth++;
                    break;
                case DrawKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawKind.Quad when depth == 0 && Covers(c, width, height):
                    first = i;
                    break;
            }
        }
        return first;
    }

    /// <summary>A plain opaque rectangle, unturned and whole, over every pixel of the window.</summary>
    public static bool Covers(in DrawCommand c, int width, int height) =>
        c.Kind == DrawKind.Quad && string.IsNullOrEmpty(c.Look) && c.Texture is null && c.Color.a == 255 && c.Rotation == 0
        && (c.Fill == FillMethod.None || c.FillAmount >= 1)
        && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.Right >= width && c.Rect.Bottom >= height;
}
