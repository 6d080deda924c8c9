/*
 * Paints one worn part of the player's figure per call. Wear measures the box through Figure,
 * picks the method for the look's part, and that method lays rounded boxes, discs, lines and
 * triangles through the shared _shapes, later ones covering earlier ones. Bodies are measured in
 * fractions of the figure's width and height, heads in head radii from the head's centre, so parts
 * given the same box fit each other. No call remembers another: the caller must paint the parts
 * back to front. Side views are drawn looking right for both sides, and mirroring is left to the
 * caller.
 */
using Desktop.Looks;
using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

// The player's figure is laid from its worn parts: shadow, legs, shirt, arms, face and hair, each a picture of its
// own over the same box (drawn in that order). Each part takes the place it has in the whole figure, so together
// they look like a Person of the look table, and each cut (the style) draws differently.
public sealed partial class LookPainter
{
    /// <summary>
    /// Used for hands, short-sleeved forearms and bare legs, because those parts receive cloth
    /// colours. The face takes its skin from its own fill, so the two match when that fill is this
    /// colour.
    /// </summary>
    private static readonly Color SkinTone = new(0xF6, 0xD2, 0xB5);

    /// <summary>The figure's measures in a box: its height, width, centre x and the y of a height fraction.</summary>
    private readonly record struct Figure(RectangleF Box)
    {
        public float H => Box.Height;
        /// <summary>
        /// A wide box does not stretch the figure: 100 by 100 gives W = 80, while 50 by 100 is
        /// narrow enough to give 50.
        /// </summary>
        public float W => MathF.Min(Box.Width, Box.Height * 0.8f);
        public float Cx => Box.X + Box.Width / 2;
        public float Y(float f) => Box.Y + f * Box.Height;
        /// <summary>
        /// The smaller limit wins, so a narrow figure gets a smaller head. With H = 100 and W = 80
        /// it is min(25, 36.8) = 25; with W = 50 it is min(25, 23) = 23.
        /// </summary>
        public float HeadRadius => MathF.Min(0.25f * H, 0.46f * W);
        public Vector2 Head => new(Cx, Y(0.27f));

        /// <summary>
        /// Left counts in figure widths from the centre line, top in heights from the box's top. In
        /// a box of 100 by 100 at the origin, At(-0.2, 0.7, 0.17, 0.26) starts at x = 50 - 16 = 34,
        /// y = 70 and measures 13.6 by 26.
        /// </summary>
        public RectangleF At(float left, float top, float width, float height) => new(Cx + left * W, Y(top), width * W, height * H);

        /// <summary>A disc about the head's centre, offsets and radius in head radii.</summary>
        public RectangleF Disc(float dx, float dy, float rr)
        {
            // With the head at (50, 27) and a radius of 25, Disc(0, 0.16, 0.84) starts at (29, 10)
            // and is 42 across.
            var r = HeadRadius;
            return new RectangleF(Head.X + (dx - rr) * r, Head.Y + (dy - rr) * r, 2 * rr * r, 2 * rr * r);
        }

        /// <summary>
        /// Also counts in head radii, but left and top place the corner, not the centre as in Disc.
        /// To centre a piece on x, pass x minus half its width.
        /// </summary>
        public RectangleF HeadBox(float left, float top, float width, float height)
        {
            var r = HeadRadius;
            return new RectangleF(Head.X + left * r, Head.Y + top * r, width * r, height * r);
        }
    }

    /// <summary>
    /// What a colour means depends on the part. Fill is cloth for legs, shirt and arms but skin for
    /// the face; band is the shoe, the trim, the lips or the hair; ink reaches the eyes alone. A
    /// part without a case here draws nothing.
    /// </summary>
    private void Wear(Look look, RectangleF r, Color fill, Color band, Color ink, LookFacing facing)
    {
        var f = new Figure(r);
        var side = facing is LookFacing.Left or LookFacing.Right;
        switch (look.Part)
        {
            case LookPart.Shadow:
                // Of the fill just the alpha counts, so the shadow fades with the part: alpha 255
                // gives 46, alpha 128 gives 46 * 128 / 255 = 23 in whole numbers.
                _shapes.Ellipse(f.At(-0.36f, 0.9f, 0.72f, 0.1f), new Color(0, 0, 0, 46 * fill.A / 255));
                break;
            case LookPart.LeftLeg or LookPart.RightLeg:
                Leg(f, look.Part == LookPart.LeftLeg, side, fill, band, look.Style);
                break;
            case LookPart.Shirt:
                Shirt(f, side, facing, fill, band, look.Style);
                break;
            case LookPart.LeftArm or LookPart.RightArm:
                Arm(f, look.Part == LookPart.LeftArm, side, fill, band, look.Style);
                break;
            case LookPart.Face:
                Face(f, facing, fill, band, ink, look.Style);
                break;
            case LookPart.Hair:
                Hair(f, facing, band, look.Style);
                break;
        }
    }

    /// <summary>
    /// Cloth or skin goes down first, then stripe and shoe over it. A null or unknown style gives
    /// plain long trousers.
    /// </summary>
    private void Leg(Figure f, bool left, bool side, Color cloth, Color shoe, string? style)
    {
        // Side view: the left leg is the far one (a shade darker), both a little apart; else left and right.
        var x = side ? (left ? -0.16f : 0.01f) : (left ? -0.2f : 0.03f);
        // From the front the legs leave a gap of 0.06 widths (-0.2 + 0.17 = -0.03, up to 0.03).
        // From the side the far leg ends at 0.01, exactly where the near one starts, so the darker
        // shade is what tells them apart.
        var leg = f.At(x, 0.7f, 0.17f, 0.26f);
        var colour = side && left ? Darker(cloth, 0.15f) : cloth;
        var radius = 0.05f * f.W;
        if (style == LookStyles.Shorts)
        {
            // The whole leg is laid in skin, then the cloth covers its upper half from the same
            // corner; the other order would hide the cloth.
            _shapes.RoundedRect(leg, radius, side && left ? Darker(SkinTone, 0.08f) : SkinTone);
            _shapes.RoundedRect(leg with { Height = leg.Height * 0.5f }, radius, colour);
        }
        else
        {
            _shapes.RoundedRect(leg, radius, colour);
            // The stripe lies at 0.1 to 0.3 of the left leg's width and at 0.7 to 0.9 of the right
            // one's, a mirror pair. It stops at 0.82 of the leg's height, just above the shoe at
            // 0.84.
            if (style == LookStyles.Sport)   // a white stripe down the outer side
                _shapes.Rect(new RectangleF(left ? leg.X + leg.Width * 0.1f : leg.Right - leg.Width * 0.3f, leg.Y, leg.Width * 0.2f, leg.Height * 0.82f),
                    new Color(255, 255, 255, (int)cloth.A));
        }
        // The shoe: polished and longer for the suit.
        var shoeHeight = leg.Height * (style == LookStyles.Suit ? 0.2f : 0.16f);
        // How far the shoe reaches past the leg in side view, in leg widths. From the front the
        // shoe is 1.1 legs wide instead, 0.05 over on either side.
        var toe = style == LookStyles.Suit ? 0.45f : 0.25f;
        // In side view the far shoe ends at -0.16 + 0.17 * 1.25 = 0.0525 or beyond, inside the
        // near leg's span. The left leg must therefore be painted before the right one.
        var shoeBox = new RectangleF(leg.X - (side ? 0 : leg.Width * 0.05f), leg.Bottom - shoeHeight, leg.Width * (side ? 1 + toe : 1.1f), shoeHeight);
        _shapes.RoundedRect(shoeBox, shoeHeight * 0.45f, shoe);
        if (style == LookStyles.Suit)
            _shapes.RoundedRect(new RectangleF(shoeBox.X + shoeBox.Width * 0.3f, shoeBox.Y + shoeHeight * 0.15f, shoeBox.Width * 0.35f, shoeHeight * 0.3f),
                shoeHeight * 0.15f, new Color(255, 255, 255, 110 * shoe.A / 255));
    }

    /// <summary>
    /// The body runs from 0.44 to 0.8 of the height and so covers the tops of the legs, which start
    /// at 0.7; it has to come after them. Each style then adds its details over the plain cloth.
    /// </summary>
    private void Shirt(Figure f, bool side, LookFacing facing, Color cloth, Color trim, string? style)
    {
        var body = side ? f.At(-0.24f, 0.44f, 0.48f, 0.36f) : f.At(-0.3f, 0.44f, 0.6f, 0.36f);
        _shapes.RoundedRect(body, 0.14f * f.W, cloth);
        // Seen from behind: the chest print, the dungaree buttons, the zip and the round neck are
        // left out.
        var back = facing == LookFacing.Up;
        var neck = new RectangleF(f.Cx - 0.09f * f.W, body.Y - 0.005f * f.H, 0.18f * f.W, 0.05f * f.H);
        switch (style)
        {
            // From behind, a print shirt fails this guard and falls to the default case, which
            // adds nothing there, so the back stays plain.
            case LookStyles.Print when !back:
                // A burger on the chest: bun, lettuce, patty, bun.
                var w = body.Width * (side ? 0.5f : 0.42f);
                // In side view the print spans 0.38 to 0.88 of the body's width, pushed towards
                // the side the figure looks to.
                var x = side ? body.X + body.Width * 0.38f : f.Cx - w / 2;
                var y = body.Y + body.Height * 0.28f;
                // One layer unit. The layers take 1.4 + 0.5 + 0.8 + 0.8 = 3.5 units, so the print
                // runs from 0.28 to 0.63 of the body's height; changing one layer means moving
                // those below it.
                var u = body.Height * 0.1f;
                _shapes.RoundedRect(new RectangleF(x, y, w, u * 1.4f), u * 0.7f, new Color(0xE8, 0xA4, 0x4A, (int)cloth.A));
                _shapes.Rect(new RectangleF(x - w * 0.05f, y + u * 1.4f, w * 1.1f, u * 0.5f), new Color(0x6C, 0xB8, 0x4F, (int)cloth.A));
                _shapes.RoundedRect(new RectangleF(x, y + u * 1.9f, w, u * 0.8f), u * 0.3f, new Color(0x7A, 0x45, 0x2A, (int)cloth.A));
                _shapes.RoundedRect(new RectangleF(x, y + u * 2.7f, w, u * 0.8f), u * 0.35f, new Color(0xE8, 0xA4, 0x4A, (int)cloth.A));
                break;
            case LookStyles.LongSleeves:
                // Palm leaves across the front (and the back).
                var leaf = trim;
                // Leaf centres fall at 0.22, 0.50 and 0.78 of the width and at 0.35, 0.62 and 0.35
                // of the height, a zigzag. Each leaf is two crossed strokes.
                for (var k = 0; k < 3; k++)
                {
                    var cx = body.X + body.Width * (0.22f + 0.28f * k);
                    var cy = body.Y + body.Height * (k % 2 == 0 ? 0.35f : 0.62f);
                    var size = body.Height * 0.16f;
                    _shapes.Line(new Vector2(cx - size, cy + size * 0.4f), new Vector2(cx + size, cy - size * 0.4f), MathF.Max(1, size * 0.45f), leaf);
                    _shapes.Line(new Vector2(cx - size * 0.6f, cy - size * 0.7f), new Vector2(cx + size * 0.6f, cy + size * 0.7f), MathF.Max(1, size * 0.4f), leaf);
                }
                break;
            case LookStyles.Straps:
                // A white shirt under dungarees: the bib and two straps over the shoulders.
                var bib = new RectangleF(body.X + body.Width * 0.18f, body.Y + body.Height * 0.42f, body.Width * 0.64f, body.Height * 0.58f);
                // The trim colours the dungarees and the cloth stays visible as the shirt above
                // the bib, which starts at 0.42 of the body.
                _shapes.RoundedRect(bib, body.Height * 0.06f, trim);
                var strap = body.Width * 0.12f;
                if (!side)
                {
                    // The extra 1 in the height makes each strap run into the bib, so rounding
                    // cannot leave a seam between them.
                    _shapes.Rect(new RectangleF(bib.X + bib.Width * 0.06f, body.Y, strap, bib.Y - body.Y + 1), trim);
                    _shapes.Rect(new RectangleF(bib.Right - bib.Width * 0.06f - strap, body.Y, strap, bib.Y - body.Y + 1), trim);
                    if (!back)
                    {
                        _shapes.Circle(new Vector2(bib.X + bib.Width * 0.06f + strap / 2, bib.Y + strap * 0.6f), strap * 0.35f, Lighter(trim));
                        _shapes.Circle(new Vector2(bib.Right - bib.Width * 0.06f - strap / 2, bib.Y + strap * 0.6f), strap * 0.35f, Lighter(trim));
                    }
                }
                else
                {
                    _shapes.Rect(new RectangleF(f.Cx - strap / 2, body.Y, strap, bib.Y - body.Y + 1), trim);
                }
                break;
            case LookStyles.Jacket:
                // A sports jacket: a collar band, the zip and two stripes at the hem.
                _shapes.RoundedRect(new RectangleF(body.X + body.Width * 0.2f, body.Y, body.Width * 0.6f, body.Height * 0.12f), body.Height * 0.05f, trim);
                // The zip sits on the centre line from the front and near the leading edge from
                // the side. Its width is at least 1, since 4% of a 20 wide body would be just 0.8.
                if (!back)
                    _shapes.Rect(new RectangleF(side ? body.X + body.Width * 0.72f : f.Cx - body.Width * 0.02f, body.Y + body.Height * 0.1f,
                        MathF.Max(1, body.Width * 0.04f), body.Height * 0.86f), Darker(cloth, 0.35f));
                // Drawn after the zip, which runs from 0.1 to 0.96 of the body, so that this band
                // at 0.78 to 0.85 crosses over it.
                _shapes.Rect(new RectangleF(body.X + body.Width * 0.04f, body.Y + body.Height * 0.78f, body.Width * 0.92f, body.Height * 0.07f), trim);
                break;
            // Tee, null and unknown styles land here, as does the print shirt from behind.
            default:
                // A plain tee: a round neck.
                if (!back && !side)
                    _shapes.Ellipse(neck, Darker(cloth, 0.2f));
                break;
        }
    }

    private void Arm(Figure f, bool left, bool side, Color cloth, Color trim, string? style)
    {
        // In side view only the near arm (the right one) shows, in front of the body.
        if (side && left)
            return;
        // The front arms reach in to 0.27 widths from the centre while the body reaches out to
        // 0.3, so they overlap by 0.03 and leave no gap at the shoulder.
        var sleeve = side ? f.At(-0.06f, 0.47f, 0.16f, 0.27f) : f.At(left ? -0.43f : 0.27f, 0.47f, 0.16f, 0.27f);
        var hand = side ? f.At(-0.05f, 0.7f, 0.14f, 0.08f) : f.At(left ? -0.43f : 0.27f, 0.7f, 0.16f, 0.08f);
        // A shade below the shirt, so that the sleeve stands out where it lies over the body.
        var colour = Darker(cloth, 0.12f);
        var radius = 0.08f * f.W;
        // Null counts as short-sleeved here. Another style gets long sleeves unless it is named in
        // this list, so a new short-sleeved shirt must be added to it.
        if (style is LookStyles.Tee or LookStyles.Print or LookStyles.Straps or null)
        {
            // Short sleeves: the forearm shows.
            _shapes.RoundedRect(sleeve, radius, SkinTone);
            // Under dungarees the sleeve belongs to the light shirt, so it is lightened instead of
            // darkened. It covers the top 45% of the arm.
            var top = style == LookStyles.Straps ? Lighter(cloth) : colour;
            _shapes.RoundedRect(sleeve with { Height = sleeve.Height * 0.45f }, radius, top);
        }
        else
        {
            _shapes.RoundedRect(sleeve, radius, colour);
            if (style == LookStyles.Jacket)   // the stripe down the sleeve and the cuff
            {
                _shapes.Rect(new RectangleF(sleeve.X + sleeve.Width * 0.38f, sleeve.Y + sleeve.Height * 0.1f, sleeve.Width * 0.24f, sleeve.Height * 0.7f), trim);
                _shapes.Rect(new RectangleF(sleeve.X, sleeve.Bottom - sleeve.Height * 0.14f, sleeve.Width, sleeve.Height * 0.12f), trim);
            }
        }
        // The hand starts at 0.7 of the height and the sleeve ends at 0.74, so the hand goes last
        // to lie over the cuff.
        _shapes.Ellipse(hand, SkinTone);
    }

    /// <summary>
    /// Lays the skin and passes the features on to FrontFace or SideFace. The hair comes later as
    /// its own part and covers the forehead.
    /// </summary>
    private void Face(Figure f, LookFacing facing, Color skin, Color lips, Color eyes, string? style)
    {
        var cheek = new Color(240, 140, 140, 130 * skin.A / 255);
        switch (facing)
        {
            case LookFacing.Up:
                // From behind there are no features. This disc ends 0.95 radii below the head's
                // centre; most cuts cover it down to 0.98, but the crew cut ends at 0.88 and
                // leaves a rim of skin at the nape.
                _shapes.Ellipse(f.Disc(0, 0.05f, 0.9f), skin);
                return;
            case LookFacing.Left or LookFacing.Right:
                // The disc is shifted to the right and ends at 0.24 + 0.78 = 1.02 radii; the nose
                // reaches 1.08 and so breaks the outline.
                _shapes.Ellipse(f.Disc(0.24f, 0.16f, 0.78f), skin);
                _shapes.Ellipse(f.Disc(-0.35f, 0.2f, 0.16f), Darker(skin, 0.1f));   // the ear
                _shapes.Ellipse(f.Disc(0.98f, 0.34f, 0.1f), Darker(skin, 0.08f));   // the nose
                SideFace(f, skin, lips, eyes, cheek, style);
                return;
        }
        _shapes.Ellipse(f.Disc(0, 0.16f, 0.84f), skin);
        FrontFace(f, skin, lips, eyes, cheek, style);
    }

    /// <summary>
    /// Paired features are placed with s = -1 and s = 1 on either side of the centre. Lips colour
    /// the mouth for Cute and Pretty; the other styles draw it in darkened skin.
    /// </summary>
    private void FrontFace(Figure f, Color skin, Color lips, Color eyes, Color cheek, string? style)
    {
        var white = new Color(255, 255, 255, (int)skin.A);
        var brow = Darker(eyes, 0.1f);
        // Positive tilt lowers the inner end and raises the outer one, as y grows downwards.
        // Brows(0.02, 0.08, ...) runs from 0.10 near the nose to -0.06 outside, which gives a
        // stern look; zero tilt is level.
        void Brows(float y, float tilt, float thick)
        {
            foreach (var s in new[] { -1f, 1f })
                _shapes.Line(new Vector2(f.Head.X + s * 0.18f * f.HeadRadius, f.Head.Y + (y + tilt) * f.HeadRadius),
                    new Vector2(f.Head.X + s * 0.5f * f.HeadRadius, f.Head.Y + (y - tilt) * f.HeadRadius), MathF.Max(1, thick * f.HeadRadius), brow);
        }
        // Centred, with its top held at 0.5 radii, so a larger height grows downwards. A corner
        // radius of half the height rounds the ends fully.
        void Mouth(float width, float height, Color colour) =>
            _shapes.RoundedRect(f.HeadBox(-width / 2, 0.5f, width, height), height * f.HeadRadius / 2, colour);
        switch (style)
        {
            case LookStyles.Cute:
                foreach (var s in new[] { -1f, 1f })
                {
                    _shapes.Ellipse(f.Disc(s * 0.33f, 0.22f, 0.17f), eyes);
                    // The shift of -0.05 is not multiplied by s, so both glints sit on the same
                    // side of their eyes, as from one light.
                    _shapes.Ellipse(f.Disc(s * 0.33f - 0.05f, 0.16f, 0.06f), white);
                    _shapes.Ellipse(f.Disc(s * 0.58f, 0.48f, 0.15f), cheek);
                }
                _shapes.Ellipse(f.Disc(0, 0.56f, 0.07f), lips);
                break;
            case LookStyles.Pretty:
                foreach (var s in new[] { -1f, 1f })
                {
                    _shapes.Ellipse(f.Disc(s * 0.33f, 0.24f, 0.12f), eyes);
                    _shapes.Line(new Vector2(f.Head.X + s * 0.4f * f.HeadRadius, f.Head.Y + 0.12f * f.HeadRadius),
                        new Vector2(f.Head.X + s * 0.56f * f.HeadRadius, f.Head.Y + 0.02f * f.HeadRadius), MathF.Max(1, 0.06f * f.HeadRadius), eyes);
                    _shapes.Ellipse(f.Disc(s * 0.56f, 0.48f, 0.16f), cheek);
                }
                Mouth(0.3f, 0.11f, lips);
                break;
            case LookStyles.Bright:
                foreach (var s in new[] { -1f, 1f })
                {
                    // White, iris and glint shrink from 0.15 to 0.1 to 0.035 and must be drawn in
                    // this order, or the larger disc hides the smaller.
                    _shapes.Ellipse(f.Disc(s * 0.33f, 0.24f, 0.15f), white);
                    _shapes.Ellipse(f.Disc(s * 0.33f, 0.25f, 0.1f), eyes);
                    _shapes.Ellipse(f.Disc(s * 0.33f - 0.03f, 0.21f, 0.035f), white);
                }
                Brows(-0.05f, 0.05f, 0.11f);
                Mouth(0.22f, 0.07f, Darker(skin, 0.35f));
                break;
            case LookStyles.Sharp:
                foreach (var s in new[] { -1f, 1f })
                    _shapes.RoundedRect(f.HeadBox(s * 0.33f - 0.13f, 0.2f, 0.26f, 0.08f), 0.03f * f.HeadRadius, eyes);
                Brows(0.02f, 0.08f, 0.1f);
                // A confident half smile.
                _shapes.Line(new Vector2(f.Head.X - 0.16f * f.HeadRadius, f.Head.Y + 0.56f * f.HeadRadius),
                    new Vector2(f.Head.X + 0.2f * f.HeadRadius, f.Head.Y + 0.5f * f.HeadRadius), MathF.Max(1, 0.06f * f.HeadRadius), Darker(skin, 0.4f));
                _shapes.Ellipse(f.Disc(0, 0.84f, 0.1f), Darker(skin, 0.06f));   // the chin
                break;
            default:
                foreach (var s in new[] { -1f, 1f })
                {
                    _shapes.Ellipse(f.Disc(s * 0.34f, 0.22f, 0.11f), eyes);
                    _shapes.Ellipse(f.Disc(s * 0.55f, 0.5f, 0.12f), cheek);
                }
                Brows(0.0f, 0.0f, 0.07f);
                Mouth(0.26f, 0.07f, Darker(skin, 0.35f));
                break;
        }
    }

    /// <summary>
    /// Draws the single visible eye, near 0.6 radii to the right. Pretty is the one style here with
    /// lips; the others show no mouth from the side.
    /// </summary>
    private void SideFace(Figure f, Color skin, Color lips, Color eyes, Color cheek, string? style)
    {
        var white = new Color(255, 255, 255, (int)skin.A);
        switch (style)
        {
            case LookStyles.Cute:
                _shapes.Ellipse(f.Disc(0.6f, 0.22f, 0.16f), eyes);
                _shapes.Ellipse(f.Disc(0.56f, 0.16f, 0.06f), white);
                _shapes.Ellipse(f.Disc(0.55f, 0.5f, 0.15f), cheek);
                break;
            case LookStyles.Pretty:
                _shapes.Ellipse(f.Disc(0.6f, 0.24f, 0.11f), eyes);
                _shapes.Line(new Vector2(f.Head.X + 0.66f * f.HeadRadius, f.Head.Y + 0.14f * f.HeadRadius),
                    new Vector2(f.Head.X + 0.84f * f.HeadRadius, f.Head.Y + 0.04f * f.HeadRadius), MathF.Max(1, 0.06f * f.HeadRadius), eyes);
                _shapes.Ellipse(f.Disc(0.5f, 0.5f, 0.15f), cheek);
                _shapes.Ellipse(f.Disc(0.86f, 0.56f, 0.08f), lips);
                break;
            case LookStyles.Bright:
                _shapes.Ellipse(f.Disc(0.6f, 0.22f, 0.15f), white);
                _shapes.Ellipse(f.Disc(0.66f, 0.23f, 0.1f), eyes);
                _shapes.Line(new Vector2(f.Head.X + 0.42f * f.HeadRadius, f.Head.Y - 0.05f * f.HeadRadius),
                    new Vector2(f.Head.X + 0.8f * f.HeadRadius, f.Head.Y - 0.08f * f.HeadRadius), MathF.Max(1, 0.1f * f.HeadRadius), Darker(eyes, 0.1f));
                break;
            case LookStyles.Sharp:
                _shapes.RoundedRect(f.HeadBox(0.48f, 0.2f, 0.24f, 0.07f), 0.03f * f.HeadRadius, eyes);
                // This brow drops from 0.02 to 0.08 towards the front of the face, whereas the one
                // of Bright rises from -0.05 to -0.08.
                _shapes.Line(new Vector2(f.Head.X + 0.42f * f.HeadRadius, f.Head.Y + 0.02f * f.HeadRadius),
                    new Vector2(f.Head.X + 0.8f * f.HeadRadius, f.Head.Y + 0.08f * f.HeadRadius), MathF.Max(1, 0.1f * f.HeadRadius), Darker(eyes, 0.1f));
                // The chin's centre is about 0.84 radii from the centre of the face disc, whose
                // radius is 0.78, so it juts out of the jaw line.
                _shapes.Ellipse(f.Disc(0.7f, 0.86f, 0.12f), Darker(skin, 0.06f));
                break;
            default:
                _shapes.Ellipse(f.Disc(0.6f, 0.22f, 0.11f), eyes);
                _shapes.Ellipse(f.Disc(0.5f, 0.5f, 0.12f), cheek);
                break;
        }
    }

    /// <summary>
    /// Must be painted after the face, since the caps and fringes cover its upper part. The view
    /// from behind is finished first and returns, so the style switch below deals with front and
    /// side views.
    /// </summary>
    private void Hair(Figure f, LookFacing facing, Color hair, string? style)
    {
        var shine = Color.Lerp(hair, new Color(255, 255, 255, (int)hair.A), 0.22f);
        if (facing == LookFacing.Up)
        {
            // From behind the hair covers the head; curls and the crew cut show their own edge.
            var cover = style == LookStyles.Crew ? 0.86f : 0.96f;
            _shapes.Ellipse(f.Disc(0, 0.02f, cover), hair);
            // Seven curls run along the nape from -0.72 to -0.72 + 0.24 * 6 = 0.72, every second
            // one 0.08 lower.
            if (style == LookStyles.Curly)
                for (var k = 0; k < 7; k++)
                    _shapes.Ellipse(f.Disc(-0.72f + 0.24f * k, 0.55f + (k % 2) * 0.08f, 0.2f), Darker(hair, 0.1f));
            if (style == LookStyles.MiddlePart)
                _shapes.Line(new Vector2(f.Head.X, f.Head.Y - 0.9f * f.HeadRadius), new Vector2(f.Head.X, f.Head.Y + 0.3f * f.HeadRadius),
                    MathF.Max(1, 0.05f * f.HeadRadius), Darker(hair, 0.35f));
            return;
        }
        var side = facing is LookFacing.Left or LookFacing.Right;
        // Seen from the side the cap sits back on the head (the face looks right before the mirror).
        var dx = side ? -0.12f : 0f;
        switch (style)
        {
            case LookStyles.Retro:
                // A high slicked-back pompadour with a side part.
                _shapes.Ellipse(f.HeadBox(dx - 0.92f, -1.05f, 1.84f, 0.9f), hair);
                // The upper roll rises 1.35 radii above the head's centre. For a box 100 high that
                // is y = 27 - 33.75 = -6.75, so hair can leave the top of the box.
                _shapes.Ellipse(f.HeadBox(dx - 0.6f, -1.35f, 1.4f, 0.7f), hair);
                _shapes.Line(new Vector2(f.Head.X + (dx - 0.3f) * f.HeadRadius, f.Head.Y - 1.1f * f.HeadRadius),
                    new Vector2(f.Head.X + (dx + 0.35f) * f.HeadRadius, f.Head.Y - 1.2f * f.HeadRadius), MathF.Max(1, 0.08f * f.HeadRadius), shine);
                if (!side)
                    _shapes.Line(new Vector2(f.Head.X - 0.35f * f.HeadRadius, f.Head.Y - 0.9f * f.HeadRadius),
                        new Vector2(f.Head.X - 0.25f * f.HeadRadius, f.Head.Y - 0.35f * f.HeadRadius), MathF.Max(1, 0.05f * f.HeadRadius), Darker(hair, 0.4f));
                break;
            case LookStyles.MiddlePart:
                // Two curtains from a centre parting down to the cheeks.
                _shapes.Ellipse(f.HeadBox(dx - 0.95f, -1.0f, 1.9f, 0.9f), hair);
                // From the side the long curtain hangs at the back, and the front piece ends at
                // -0.6 + 0.45 = -0.15, above the eye at 0.22.
                if (side)
                {
                    _shapes.RoundedRect(f.HeadBox(-0.95f, -0.5f, 0.6f, 1.05f), 0.25f * f.HeadRadius, hair);
                    _shapes.RoundedRect(f.HeadBox(0.2f, -0.6f, 0.55f, 0.45f), 0.2f * f.HeadRadius, hair);
                }
                else
                {
                    _shapes.RoundedRect(f.HeadBox(-0.98f, -0.55f, 0.5f, 1.05f), 0.25f * f.HeadRadius, hair);
                    _shapes.RoundedRect(f.HeadBox(0.48f, -0.55f, 0.5f, 1.05f), 0.25f * f.HeadRadius, hair);
                    // The two triangles join the parting to the curtains: their outer points at
                    // 0.55 lie inside the curtains, which begin at 0.48, so no skin shows between.
                    _shapes.Triangle(new Vector2(f.Head.X - 0.05f * f.HeadRadius, f.Head.Y - 0.95f * f.HeadRadius),
                        new Vector2(f.Head.X - 0.55f * f.HeadRadius, f.Head.Y - 0.2f * f.HeadRadius),
                        new Vector2(f.Head.X - 0.05f * f.HeadRadius, f.Head.Y - 0.55f * f.HeadRadius), hair);
                    _shapes.Triangle(new Vector2(f.Head.X + 0.05f * f.HeadRadius, f.Head.Y - 0.95f * f.HeadRadius),
                        new Vector2(f.Head.X + 0.55f * f.HeadRadius, f.Head.Y - 0.2f * f.HeadRadius),
                        new Vector2(f.Head.X + 0.05f * f.HeadRadius, f.Head.Y - 0.55f * f.HeadRadius), hair);
                    _shapes.Line(new Vector2(f.Head.X, f.Head.Y - 1.0f * f.HeadRadius), new Vector2(f.Head.X, f.Head.Y - 0.55f * f.HeadRadius),
                        MathF.Max(1, 0.05f * f.HeadRadius), Darker(hair, 0.4f));
                }
                break;
            case LookStyles.Curly:
                // Lychee curls: round tufts all over the top.
                _shapes.Ellipse(f.HeadBox(dx - 0.95f, -1.05f, 1.9f, 0.95f), hair);
                // Tufts run from -0.85 to 0.85 in steps of 0.34; the odd ones sit 0.12 higher and
                // darker, which keeps neighbours apart. Each glint follows its tuft.
                for (var k = 0; k < 6; k++)
                {
                    var at = -0.85f + 0.34f * k;
                    _shapes.Ellipse(f.Disc(dx + at, -0.88f - (k % 2) * 0.12f, 0.26f), k % 2 == 0 ? hair : Darker(hair, 0.12f));
                    _shapes.Ellipse(f.Disc(dx + at - 0.04f, -0.96f - (k % 2) * 0.12f, 0.08f), shine);
                }
                // Front view adds a tuft at each temple; side view puts both at the back of the
                // head, away from the face.
                if (!side)
                {
                    _shapes.Ellipse(f.Disc(-0.86f, -0.3f, 0.24f), hair);
                    _shapes.Ellipse(f.Disc(0.86f, -0.3f, 0.24f), hair);
                }
                else
                {
                    _shapes.Ellipse(f.Disc(-0.8f, -0.2f, 0.3f), hair);
                    _shapes.Ellipse(f.Disc(-0.7f, 0.2f, 0.26f), hair);
                }
                break;
            case LookStyles.Crew:
                // A fresh short cut: a thin close cap.
                _shapes.Ellipse(f.HeadBox(dx - 0.84f, -0.86f, 1.68f, 0.6f), hair);
                if (side)
                    _shapes.Ellipse(f.HeadBox(-0.86f, -0.6f, 0.7f, 0.8f), hair);
                break;
            default:
                // Youthful and messy: a cap with a spiky fringe.
                _shapes.Ellipse(f.HeadBox(dx - 0.9f, -1.0f, 1.8f, 0.8f), hair);
                for (var k = 0; k < 4; k++)
                {
                    // From the front the spikes stand at -0.6, -0.22, 0.16 and 0.54. Each is 0.4
                    // wide at a step of 0.38, so their bases overlap slightly and the fringe has
                    // no holes.
                    var x = dx - 0.6f + 0.38f * k;
                    _shapes.Triangle(new Vector2(f.Head.X + (x - 0.2f) * f.HeadRadius, f.Head.Y - 0.45f * f.HeadRadius),
                        new Vector2(f.Head.X + (x + 0.2f) * f.HeadRadius, f.Head.Y - 0.45f * f.HeadRadius),
                        new Vector2(f.Head.X + (x + 0.05f) * f.HeadRadius, f.Head.Y - 0.12f * f.HeadRadius), hair);
                }
                _shapes.Triangle(new Vector2(f.Head.X + (dx - 0.3f) * f.HeadRadius, f.Head.Y - 0.95f * f.HeadRadius),
                    new Vector2(f.Head.X + (dx + 0.1f) * f.HeadRadius, f.Head.Y - 0.95f * f.HeadRadius),
                    new Vector2(f.Head.X + (dx - 0.05f) * f.HeadRadius, f.Head.Y - 1.3f * f.HeadRadius), hair);
                // The cap covers the top alone, so the side view needs this extra piece down the
                // back of the head.
                if (side)
                    _shapes.Ellipse(f.HeadBox(-0.9f, -0.7f, 0.7f, 0.9f), hair);
                break;
        }
    }

    /// <summary>
    /// Moves each channel 35% of the way to white and keeps the alpha, because both ends carry the
    /// same one: a channel of 100 becomes about 154.
    /// </summary>
    private static Color Lighter(Color c) => Color.Lerp(c, new Color(255, 255, 255, (int)c.A), 0.35f);
}
