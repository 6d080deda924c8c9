/*
 * Walks a frame's draw list twice from the first command that can still show: once to gather road
 * rectangles for the look painter, then once in order to paint. Quads go to the look painter, the
 * shapes or the batch, depending on whether they carry a look, a texture or neither. The clip
 * stack is shared between the main loop and the quad helpers, which read its top but leave pushing
 * and popping to the loop. Each render starts with an empty stack and ends with no clip on the
 * batch.
 */
using Desktop.Fonts;
using Desktop.Looks;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

/// <summary>Turns the engine's draw list into quads: pictures through the look table, plain rectangles, text runs
/// and nested clips.</summary>
public sealed class DrawListRenderer
{
    private readonly QuadBatch _batch;
    private readonly Shapes _shapes;
    private readonly HostFonts _fonts;
    private readonly LookTable _looks;
    private readonly LookPainter _painter;
    /// <summary>
    /// Each entry is already cut down to the one beneath it, so the top alone is the clip in force.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();
    private readonly PixelTextures _pictures;
    private readonly Func<string, bool> _opaqueLook;

    public DrawListRenderer(QuadBatch batch, Shapes shapes, HostFonts fonts, LookTable looks)
    {
        _batch = batch;
        _shapes = shapes;
        _fonts = fonts;
        _looks = looks;
        _painter = new LookPainter(batch, shapes, fonts);
        _pictures = new PixelTextures(batch.GraphicsDevice);
        _opaqueLook = id => PaintsWhole(_looks.Resolve(id));
    }

    /// <summary>The look paints every pixel of its rectangle opaque: a plain rectangle of an opaque fill, with no
    /// shadow or pattern and any border opaque (what it draws over it, a glyph or a caption, is its own).</summary>
    public static bool PaintsWhole(Look look) =>
        look.Shape == LookShape.Rect && !look.Shadow && look.Pattern == LookPattern.None && look.Fill.A == 255
        && (look.Border is not { } border || look.BorderWidth <= 0 || border.A == 255);

    /// <summary>Draws the commands in order into a viewport of <paramref name="width"/> x <paramref name="height"/>,
    /// from the last one that covers the whole window (<see cref="DrawListCover"/>).</summary>
    public void Render(DrawList list, int width, int height)
    {
        // The tighter of the two ratios to 1920 x 1080 wins: 1280 x 1080 gives 0.667, not 1.
        // Command rectangles are already in window pixels and are not multiplied by it.
        var scale = MathF.Min(width / 1920f, height / 1080f);
        _painter.Viewport = new RectangleF(0, 0, width, height);
        _painter.Roads.Clear();
        var commands = list.Commands;
        var first = DrawListCover.FirstShown(commands, width, height, _opaqueLook);
        // Roads are gathered in a pass of their own, so the painter has those late in the list
        // before it paints the first look.
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind == DrawKind.Quad && command.Rotation == 0 && !string.IsNullOrEmpty(command.Look)
                && _looks.Resolve(command.Look).Shape == LookShape.Road)
                _painter.Roads.Add(new RectangleF(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height));
        }
        // An unclosed push of the previous frame must not leak into this one. Starting empty is
        // also right when commands are skipped, since a covering quad counts only at clip depth
        // zero.
        _clips.Clear();
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    Quad(command, scale);
                    break;
                case DrawKind.Text:
                    if (!string.IsNullOrEmpty(command.Text))
                        _fonts.Draw(_batch, command.Text, new Vector2(command.Rect.X, command.Rect.Y), command.FontSize,
                            ToColor(command.Color), command.Bold, command.Italic, command.Underline);
                    break;
                case DrawKind.PushClip:
                    var r = command.Rect;
                    var clip = Rectangle.Intersect(_clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, width, height),
                        Outward(r));
                    _clips.Push(clip);
                    _batch.SetClip(clip);
                    break;
                case DrawKind.PopClip:
                    // A pop without a push is ignored, matching how DrawListCover counts depth.
                    if (_clips.Count > 0)
                        _clips.Pop();
                    _batch.SetClip(_clips.Count > 0 ? _clips.Peek() : null);
                    break;
            }
        }
        _batch.SetClip(null);
        _pictures.EndFrame();
    }

    private void Quad(in DrawCommand c, float scale)
    {
        var r = new RectangleF(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
        if (r.Width <= 0 || r.Height <= 0 || c.Color.a == 0)
            return;
        var radians = MathHelper.ToRadians(c.Rotation);
        var tint = ToColor(c.Color);
        // A radial fill of 1 or more falls through and is painted as a whole quad.
        if (c.Fill == FillMethod.Radial360 && c.FillAmount < 1)
        {
            Radial(c, r, tint, scale);
            return;
        }

        // The clip is an upright rectangle, so only an unturned quad is cut to its filled share.
        var clipped = c.Fill is FillMethod.Horizontal or FillMethod.Vertical && c.FillAmount < 1 && c.Rotation == 0;
        if (clipped)
        {
            // Returns before any clip is set, so there is nothing to restore.
            if (c.FillAmount <= 0)
                return;
            PushFillClip(c, r);
        }
        if (c.Texture is { } picture)
        {
            _batch.SetTransform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), radians, c.FlipX);
            _batch.Draw(_pictures.Get(picture), r, tint);
            _batch.ClearTransform();
        }
        else if (string.IsNullOrEmpty(c.Look))
        {
            _batch.SetTransform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), radians, false);
            _shapes.Rect(r, tint);
            _batch.ClearTransform();
        }
        else
        {
            _painter.Paint(_looks.Resolve(c.Look), r, radians, c.FlipX, tint, c.State, scale, c.Text, c.FontSize);
        }
        // The fill clip went to the batch without being pushed, so the enclosing clip is put back
        // from the stack; otherwise later commands would be cut too.
        if (clipped)
            _batch.SetClip(_clips.Count > 0 ? _clips.Peek() : null);
    }

    // Unity fills a vertical image from the bottom by default; "from the end" is the right or the top.
    private void PushFillClip(in DrawCommand c, RectangleF r)
    {
        // With X 100, width 200 and f 0.25, the part spans 100 to 150, or 250 to 300 from the end.
        // With Y 50 and height 80 it spans 110 to 130, or 50 to 70 from the end.
        var f = c.FillAmount;
        var part = c.Fill == FillMethod.Horizontal
            ? (c.FillFromEnd ? r with { X = r.Right - r.Width * f, Width = r.Width * f } : r with { Width = r.Width * f })
            : (c.FillFromEnd ? r with { Height = r.Height * f } : r with { Y = r.Bottom - r.Height * f, Height = r.Height * f });
        var outer = _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, int.MaxValue / 2, int.MaxValue / 2);
        _batch.SetClip(Rectangle.Intersect(outer, Outward(new ScreenRect(part.X, part.Y, part.Width, part.Height))));
    }

    // A radial fill shows the picture faintly, with the filled share as a pie on top (a timer or a cooldown).
    private void Radial(in DrawCommand c, RectangleF r, Color tint, float scale)
    {
        var look = string.IsNullOrEmpty(c.Look) ? null : _looks.Resolve(c.Look);
        var faint = new Color(tint.R, tint.G, tint.B, tint.A / 4);
        if (look is not null)
            _painter.Paint(look, r, 0, c.FlipX, faint, c.State, scale, null, 0);
        // Multiplies each channel as a share of 255, so a fill of 200 under a tint of 128 gives
        // 100; the alpha is the tint's alone.
        var colour = look is null ? tint : new Color(look.Fill.R * tint.R / 255, look.Fill.G * tint.G / 255, look.Fill.B * tint.B / 255, tint.A);
        _shapes.Pie(r, c.FillAmount, colour);
    }

    /// <summary>
    /// Rounds away from the centre so partly covered edge pixels stay inside: 10.4 to 15.6 becomes
    /// 10 to 16. A negative size becomes zero.
    /// </summary>
    private static Rectangle Outward(ScreenRect r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Color ToColor(Color32 c) => new(c.r, c.g, c.b, c.a);
}
