/*
 * Turns one look into draw calls on a quad batch. Paint resolves the colours from tint and press
 * state, sets the batch's transform about the picture's centre, draws shadow, shape and pattern,
 * then switches to an unmirrored transform for glyph and caption. The shape helpers return the
 * rectangle left for content, and that result places the text. People and wear take a shorter,
 * upright path. The transform stays set on the batch between calls, so a path that sets it must
 * clear it before returning.
 */
using Desktop.Fonts;
using Desktop.Looks;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

/// <summary>Draws one picture from its look: the shape (turned and mirrored with the picture), then its glyph and
/// caption (turned only, so they stay readable).</summary>
/// <remarks>The tint multiplies the shape's colours as a sprite's colour would; the glyph and caption keep their
/// ink and take only the tint's alpha. Hover lightens, pressed darkens (a button also sinks), disabled greys.</remarks>
public sealed partial class LookPainter
{
    private readonly QuadBatch _batch;
    private readonly Shapes _shapes;
    private readonly HostFonts _fonts;

    public LookPainter(QuadBatch batch, Shapes shapes, HostFonts fonts)
    {
        _batch = batch;
        _shapes = shapes;
        _fonts = fonts;
    }

    /// <summary>Roads drawn this frame (window pixels), so a road's centre line stops where another crosses it.</summary>
    public List<RectangleF> Roads { get; } = [];

    /// <summary>The part of the window being drawn; patterns are laid only where they can be seen.</summary>
    public RectangleF Viewport { get; set; } = new(0, 0, 1920, 1080);

    /// <param name="scale">Window pixels per layout pixel (1 at 1920 x 1080).</param>
    public void Paint(Look look, RectangleF r, float radians, bool flipX, Color tint, PressState state, float scale,
        string? caption, float captionSize)
    {
        // Returning here is safe for the batch's state because no transform has been set yet.
        if (r.Width <= 0 || r.Height <= 0 || tint.A == 0)
            return;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Tint comes before the press state, so hover and pressed act on the colour actually
        // shown.
        var fill = Adjust(Tint(look.Fill, tint), state);
        var band = Adjust(Tint(look.Band, tint), state);
        var border = look.Border is { } b ? Adjust(Tint(b, tint), state) : (Color?)null;
        // Ink skips Tint and takes only its alpha, but it still lightens, darkens or greys with
        // the state.
        var ink = Fade(Adjust(look.Ink, state), tint.A / 255f);
        var radius = look.Radius * scale;
        // A requested border never scales below one pixel: width 2 at scale 0.25 gives 0.5, drawn
        // as 1. A width of 0 stays 0.
        var borderWidth = MathF.Max(look.BorderWidth * scale, look.BorderWidth > 0 ? 1 : 0);

        if (look.Shape is LookShape.Person or LookShape.Wear)
        {
            // People stay upright: the picture's turn and mirror only say which way the figure looks.
            var facing = FacingOf(look.Facing, radians, flipX);
            _batch.SetTransform(centre, 0, facing == LookFacing.Left);
            if (look.Shape == LookShape.Wear)
            {
                Wear(look, r, fill, band, ink, facing);
                _batch.ClearTransform();
                return;
            }
            var head = Person(r, fill, band, ink, border, facing);
            // The mirror used for a left-facing figure is dropped before the caption, which would
            // otherwise read backwards.
            _batch.SetTransform(centre, 0, false);
            if (!string.IsNullOrEmpty(caption))
                Caption(caption, head, captionSize > 0 ? captionSize : MathF.Max(10, 0.2f * r.Height), ink, look.Shape);
            _batch.ClearTransform();
            return;
        }

        _batch.SetTransform(centre, radians, flipX);
        // Drawn before the shape so that the shape covers all but the offset part. The offset is
        // applied inside the transform, so the shadow turns with the picture.
        if (look.Shadow && state != PressState.Pressed)
            ShapeOf(look.Shape, r.Offset(0, MathF.Max(2, 6 * scale)), radius, Shade(tint), null, 0);
        // The e-bike arm must stay ahead of the plain bicycle arm, which would match it too.
        var face = look.Shape switch
        {
            LookShape.Button => Button(r, radius, fill, border, borderWidth, state, scale),
            LookShape.Card => Card(r, radius, fill, band, border, borderWidth, scale),
            LookShape.Building => Building(r, radius, fill, band, border, borderWidth, scale),
            LookShape.Road => Road(r, fill, band),
            LookShape.Tree => Tree(r, fill),
            LookShape.Skyline => Skyline(r, fill, band, ink),
            LookShape.Portrait => Portrait(r, fill, band, ink, border, borderWidth),
            LookShape.Car => Car(r, fill, border),
            LookShape.Bicycle when look.Style == LookStyles.EBike => EBicycle(r, fill, band, border),
            LookShape.Bicycle => Bicycle(r, fill, band, border),
            _ => ShapeOf(look.Shape, r, radius, fill, border, borderWidth),
        };
        // The inset keeps the pattern inside rounded corners: a corner arc cuts in about 0.293 of
        // its radius on each side at its midpoint, just under the 0.3 used here. Turned pictures
        // get no pattern.
        if (look.Pattern != LookPattern.None && radians == 0 && look.Shape is LookShape.Rect or LookShape.Rounded)
            Pattern(look.Pattern, r.Inflate(-MathF.Max(borderWidth, radius * 0.3f)), fill, scale);

        _batch.SetTransform(centre, radians, false);
        var hasCaption = !string.IsNullOrEmpty(caption);
        if (look.Glyph is { } glyph && look.Shape is not (LookShape.Skyline or LookShape.Portrait or LookShape.Bicycle))
        {
            // GlyphAt is a fraction of the face's height, with 0.5 as the middle: 0.3 on a face
            // 100 high moves the glyph up by 20. A caption replaces this placement, except on a
            // building.
            var glyphBox = face.Offset(0, face.Height * (look.GlyphAt - 0.5f));
            if (look.Shape == LookShape.Building)
            {
                glyphBox = new RectangleF(r.X, r.Y, r.Width, r.Height * BuildingRoof);   // the roof band
            }
            else if (hasCaption)
            {
                // The glyph box must be taken before face shrinks to the caption's share. A face
                // 100 high gives the glyph 0 to 60 and the caption 55 to 100.
                glyphBox = face with { Height = face.Height * 0.6f };
                face = face with { Y = face.Y + face.Height * 0.55f, Height = face.Height * 0.45f };
            }
            var size = MathF.Max(6, look.GlyphScale * MathF.Min(glyphBox.Width, glyphBox.Height) * (look.Shape == LookShape.Building ? 2 : 1));
            Centred(glyph, glyphBox, size, ink, bold: true);
        }
        // The default size follows the face as it is now: 100 high gives 30, but after sharing
        // with a glyph the face is 45 high and gives 13.5.
        if (hasCaption)
            Caption(caption!, face, captionSize > 0 ? captionSize : MathF.Max(10, 0.3f * face.Height), ink, look.Shape);
        _batch.ClearTransform();
    }

    /// <summary>Draws a simple shape and returns the area its glyph sits in.</summary>
    private RectangleF ShapeOf(LookShape shape, RectangleF r, float radius, Color fill, Color? border, float borderWidth)
    {
        // A missing border becomes transparent, so the alpha tests below cover both cases.
        var edge = border ?? Color.Transparent;
        switch (shape)
        {
            case LookShape.Rect:
                _shapes.Rect(r, edge.A > 0 && borderWidth > 0 ? edge : fill);
                if (edge.A > 0 && borderWidth > 0)
                    _shapes.Rect(r.Inflate(-borderWidth), fill);
                break;
            case LookShape.Circle:
                if (edge.A > 0 && borderWidth > 0)
                {
                    _shapes.Ellipse(r, edge);
                    _shapes.Ellipse(r.Inflate(-borderWidth), fill);
                }
                else
                {
                    _shapes.Ellipse(r, fill);
                }
                break;
            case LookShape.Pill:
                _shapes.RoundedRect(r, MathF.Min(r.Width, r.Height) / 2, fill, edge, borderWidth);
                break;
            // Nothing is drawn, yet the whole box is returned for the glyph to sit in.
            case LookShape.Glyph:
                break;
            case LookShape.Outline:
                _shapes.RoundedFrame(r, radius, MathF.Max(1, borderWidth), edge.A > 0 ? edge : fill);
                break;
            default:
                _shapes.RoundedRect(r, radius, fill, edge, borderWidth);
                break;
        }
        return r;
    }

    /// <summary>
    /// The ledge is capped at 15% of the height: at scale 1, a button 60 high gets 6 and one 20
    /// high gets 3. Pressing moves the face down by the ledge, and returning that face makes glyph
    /// and caption sink with it.
    /// </summary>
    private RectangleF Button(RectangleF r, float radius, Color fill, Color? border, float borderWidth, PressState state, float scale)
    {
        var ledge = state == PressState.Disabled ? 0 : MathF.Min(MathF.Max(2, 6 * scale), r.Height * 0.15f);
        var face = r with { Height = r.Height - ledge };
        if (state == PressState.Pressed)
        {
            face = face.Offset(0, ledge);
        }
        else if (ledge > 0)
        {
            _shapes.RoundedRect(r with { Y = r.Y + ledge, Height = r.Height - ledge }, radius, Darker(fill, 0.28f));
        }
        _shapes.RoundedRect(face, radius, fill, border ?? Color.Transparent, borderWidth);
        // A thin highlight along the top edge makes the key read as raised.
        if (state != PressState.Disabled && face.Height > 8)
            _shapes.RoundedRect(new RectangleF(face.X + radius * 0.6f, face.Y + face.Height * 0.08f, face.Width - radius * 1.2f, face.Height * 0.12f),
                face.Height * 0.06f, new Color(255, 255, 255, 46));
        return face;
    }

    private RectangleF Card(RectangleF r, float radius, Color fill, Color band, Color? border, float borderWidth, float scale)
    {
        _shapes.RoundedRect(r, radius, fill, border ?? Color.Transparent, borderWidth);
        // Equal colours mean no header, so content gets the whole card.
        if (band == fill)
            return r;
        var bandHeight = MathF.Min(96 * scale, r.Height * 0.22f);
        var top = new RectangleF(r.X, r.Y, r.Width, bandHeight);
        _shapes.RoundedRect(top, radius, band);
        // Squares off the band's lower corners where it meets the body. Starting no higher than
        // the radius leaves the top corners round: radius 16 and band 88 fill from 44 to 88.
        if (bandHeight > radius)
            _shapes.Rect(new RectangleF(r.X, r.Y + MathF.Max(radius, bandHeight / 2), r.Width, bandHeight - MathF.Max(radius, bandHeight / 2)), band);
        return r with { Y = r.Y + bandHeight, Height = r.Height - bandHeight };
    }

    private void Centred(string text, RectangleF box, float size, Color ink, bool bold)
    {
        var measured = _fonts.Measure(text, size, bold);
        // Shrinks text to 95% of the box's width, never its height: 190 wide at size 20 in a box
        // of 100 becomes size 10. It is measured again because centring needs the new dimensions.
        if (measured.X > box.Width * 0.95f && measured.X > 0)
        {
            size *= box.Width * 0.95f / measured.X;
            measured = _fonts.Measure(text, size, bold);
        }
        var at = new Vector2(box.X + (box.Width - measured.X) / 2, box.Y + (box.Height - measured.Y) / 2);
        _fonts.Draw(_batch, text, at, size, ink, bold);
    }

    // A building's name sits on a light plate so it reads over any roof colour.
    private void Caption(string caption, RectangleF box, float size, Color ink, LookShape shape)
    {
        // Text on a plate is not shrunk, so the plate may exceed the box. Its padding is 0.4 of
        // the size at each side and 0.1 above and below. Only the ink's alpha is used; the text
        // colour is fixed.
        if (shape is LookShape.Building or LookShape.Person or LookShape.Tree or LookShape.Road)
        {
            var measured = _fonts.Measure(caption, size);
            var plate = new RectangleF(box.X + (box.Width - measured.X) / 2 - size * 0.4f, box.Y + (box.Height - measured.Y) / 2 - size * 0.1f,
                measured.X + size * 0.8f, measured.Y + size * 0.2f);
            // Lifts the plate to 2 pixels above the head; the text follows because it is placed
            // from the plate.
            if (shape == LookShape.Person)
                plate = plate with { Y = box.Y - plate.Height - 2 };
            _shapes.RoundedRect(plate, plate.Height / 2, new Color(255, 255, 255, (int)(215 * ink.A / 255f)));
            _fonts.Draw(_batch, caption, new Vector2(plate.X + size * 0.4f, plate.Y + size * 0.1f), size, new Color(0x2F, 0x34, 0x37, (int)ink.A));
            return;
        }
        Centred(caption, box, size, ink, bold: false);
    }

    /// <summary>
    /// Channels multiply as integers and round down: 200 under 128 gives 100. White would change
    /// nothing, so it returns early.
    /// </summary>
    private static Color Tint(Color c, Color t) =>
        t == Color.White ? c : new Color(c.R * t.R / 255, c.G * t.G / 255, c.B * t.B / 255, c.A * t.A / 255);

    /// <summary>
    /// Hover and pressed blend towards white or black of the colour's own alpha, so transparency is
    /// unchanged.
    /// </summary>
    private static Color Adjust(Color c, PressState state) => state switch
    {
        PressState.Hover => Color.Lerp(c, new Color(255, 255, 255, (int)c.A), 0.14f),
        PressState.Pressed => Darker(c, 0.16f),
        PressState.Disabled => Grey(c),
        _ => c,
    };

    private static Color Fade(Color c, float by) => new(c.R, c.G, c.B, (int)(c.A * by));

    private static Color Darker(Color c, float by) => Color.Lerp(c, new Color(0, 0, 0, (int)c.A), by);

    /// <summary>
    /// Averages the weighted brightness with 180, which narrows the range: black becomes 90 and
    /// white 217.
    /// </summary>
    private static Color Grey(Color c)
    {
        var l = (int)(0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
        var g = (l + 0xB4) / 2;
        return new Color(g, g, g, (int)c.A);
    }

    /// <summary>
    /// The shadow fades with the picture: alpha 38 at full tint, 19 at tint alpha 128.
    /// </summary>
    private static Color Shade(Color tint) => new(0, 0, 0, 38 * tint.A / 255);
}
