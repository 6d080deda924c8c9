using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>Finds where a frame's picture starts: the last command that paints the whole window opaque, outside
/// every clip, hides everything drawn before it (a full-window backdrop, such as a building's inside).</summary>
public static class DrawListCover
{
    /// <summary>The index of the first command that can show in a <paramref name="width"/> x
    /// <paramref name="height"/> window; 0 when nothing covers the window whole.</summary>
    /// <param name="opaqueLook">Whether a picture paints every pixel of its rectangle opaque; null counts none.</param>
    public static int FirstShown(IReadOnlyList<DrawCommand> commands, int width, int height, Func<string, bool>? opaqueLook = null)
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
                case DrawKind.Quad when depth == 0 && Covers(c, width, height, opaqueLook):
                    first = i;
                    break;
            }
        }
        return first;
    }

    /// <summary>An opaque rectangle (plain, or a picture <paramref name="opaqueLook"/> calls opaque, in its normal
    /// state), unturned and whole, over every pixel of the window.</summary>
    public static bool Covers(in DrawCommand c, int width, int height, Func<string, bool>? opaqueLook = null) =>
        c.Kind == DrawKind.Quad && c.Texture is null && c.Color.a == 255 && c.Rotation == 0
        && (c.Fill == FillMethod.None || c.FillAmount >= 1)
        && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.Right >= width && c.Rect.Bottom >= height
        && (string.IsNullOrEmpty(c.Look) || (c.State == PressState.Normal && opaqueLook is not null && opaqueLook(c.Look)));
}
