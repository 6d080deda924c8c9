/*
 * Draws the city's things and the title skyline from plain shapes. Each drawing method turns a box
 * and a few colours into fractions of that box and paints back to front through _shapes; those for
 * single things return a box to the caller, for a person or building the place of the name. Roads
 * also look at the shared Roads list to break their lines at junctions, and ground patterns are
 * limited to Viewport. Skyline and Pattern take their irregularity from repeatable number
 * sequences instead of real chance, so a redraw gives the same picture. FacingOf draws nothing: it
 * turns a rotation into one of the four facings.
 */
using Desktop.Looks;
using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

// The shapes of the city: people, buildings, roads, trees and the night skyline of the title screen.
public sealed partial class LookPainter
{
    private static readonly Color EyeInk = new(0x2F, 0x34, 0x37);

    /// <summary>
    /// Working list of Kerbs, cleared and refilled for each road; its contents mean nothing outside
    /// that call.
    /// </summary>
    private readonly List<(float From, float To)> _gaps = [];

    /// <summary>Share of a building's height taken by the roof band that carries its sign.</summary>
    private const float BuildingRoof = 0.3f;

    /// <summary>Where a figure whose look faces <paramref name="rest"/> looks once its picture is mirrored
    /// (<paramref name="flipX"/>, first) and turned by <paramref name="radians"/> (clockwise on screen): the nearest
    /// of the four directions, sides winning a diagonal.</summary>
    public static LookFacing FacingOf(LookFacing rest, float radians, bool flipX)
    {
        // Directions in screen terms, where y grows downwards, so Up is -1. Any other value counts
        // as Right.
        var (x, y) = rest switch
        {
            LookFacing.Left => (-1f, 0f),
            LookFacing.Up => (0f, -1f),
            LookFacing.Down => (0f, 1f),
            _ => (1f, 0f),
        };
        // The mirror must come before the turn. A figure facing right, mirrored and turned by a
        // quarter, looks Up; turned first and mirrored afterwards it would look Down.
        if (flipX)
            x = -x;
        var (sin, cos) = MathF.SinCos(radians);
        // With y downwards this rotation is clockwise: Right (1, 0) turned by a quarter becomes
        // (0, 1), which is Down.
        var hx = x * cos - y * sin;
        var hy = x * sin + y * cos;
        // The small allowance lets a side win a diagonal despite rounding: at an eighth of a turn
        // both parts are about 0.7071 and either could come out slightly larger.
        if (MathF.Abs(hx) >= MathF.Abs(hy) - 1e-4f)
            return hx >= 0 ? LookFacing.Right : LookFacing.Left;
        return hy < 0 ? LookFacing.Up : LookFacing.Down;
    }

    /// <summary>A small upright figure: shadow, legs, shirt, arms, then the head with hair and eyes. The caller
    /// mirrors the batch for a figure facing left. Returns a thin box over the head for a name.</summary>
    private RectangleF Person(RectangleF r, Color shirt, Color hair, Color skin, Color? pants, LookFacing facing)
    {
        var side = facing is LookFacing.Left or LookFacing.Right;
        var h = r.Height;
        // These measures, and the fractions below, match those of Figure and the worn parts.
        // Change both together, or a person and the player's figure no longer have the same build.
        var w = MathF.Min(r.Width, h * 0.8f);
        var cx = r.X + r.Width / 2;
        float Y(float f) => r.Y + f * h;
        // Without trousers of their own the legs take a much darker shade of the shirt.
        var legs = pants ?? Darker(shirt, 0.45f);
        var sleeve = Darker(shirt, 0.12f);

        _shapes.Ellipse(new RectangleF(cx - 0.36f * w, Y(0.9f), 0.72f * w, 0.1f * h), new Color(0, 0, 0, 46 * shirt.A / 255));
        if (side)
        {
            _shapes.RoundedRect(new RectangleF(cx - 0.16f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, Darker(legs, 0.15f));
            _shapes.RoundedRect(new RectangleF(cx + 0.01f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, legs);
            // In side view the near arm and hand follow the shirt and lie over it. In the front
            // view the shirt comes last and covers the arms' inner edges, which reach 0.03 widths
            // into it.
            _shapes.RoundedRect(new RectangleF(cx - 0.24f * w, Y(0.44f), 0.48f * w, 0.36f * h), 0.14f * w, shirt);
            _shapes.RoundedRect(new RectangleF(cx - 0.06f * w, Y(0.47f), 0.16f * w, 0.27f * h), 0.08f * w, sleeve);
            _shapes.Ellipse(new RectangleF(cx - 0.05f * w, Y(0.7f), 0.14f * w, 0.08f * h), skin);
        }
        else
        {
            _shapes.RoundedRect(new RectangleF(cx - 0.2f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, legs);
            _shapes.RoundedRect(new RectangleF(cx + 0.03f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, legs);
            _shapes.RoundedRect(new RectangleF(cx - 0.43f * w, Y(0.47f), 0.16f * w, 0.27f * h), 0.08f * w, sleeve);
            _shapes.RoundedRect(new RectangleF(cx + 0.27f * w, Y(0.47f), 0.16f * w, 0.27f * h), 0.08f * w, sleeve);
            _shapes.Ellipse(new RectangleF(cx - 0.43f * w, Y(0.7f), 0.16f * w, 0.08f * h), skin);
            _shapes.Ellipse(new RectangleF(cx + 0.27f * w, Y(0.7f), 0.16f * w, 0.08f * h), skin);
            _shapes.RoundedRect(new RectangleF(cx - 0.3f * w, Y(0.44f), 0.6f * w, 0.36f * h), 0.14f * w, shirt);
        }

        var radius = MathF.Min(0.25f * h, 0.46f * w);
        var head = new Vector2(cx, Y(0.27f));
        RectangleF Disc(float dx, float dy, float rr) => new(head.X + (dx - rr) * radius, head.Y + (dy - rr) * radius, 2 * rr * radius, 2 * rr * radius);
        // The hair goes first and larger than the face, so a rim of it stays visible around the
        // skin. The fringe is laid over the forehead afterwards.
        _shapes.Ellipse(Disc(0, -0.06f, 1.04f), hair);
        switch (facing)
        {
            case LookFacing.Down:
                _shapes.Ellipse(Disc(0, 0.16f, 0.84f), skin);
                _shapes.Ellipse(new RectangleF(head.X - 0.86f * radius, head.Y - 0.72f * radius, 1.72f * radius, 0.7f * radius), hair);
                _shapes.Ellipse(Disc(-0.34f, 0.22f, 0.11f), EyeInk);
                _shapes.Ellipse(Disc(0.34f, 0.22f, 0.11f), EyeInk);
                _shapes.Ellipse(Disc(-0.55f, 0.5f, 0.12f), new Color(240, 150, 150, 120 * skin.A / 255));
                _shapes.Ellipse(Disc(0.55f, 0.5f, 0.12f), new Color(240, 150, 150, 120 * skin.A / 255));
                break;
            case LookFacing.Left or LookFacing.Right:
                _shapes.Ellipse(Disc(0.24f, 0.16f, 0.78f), skin);
                // Shifted to the back: it spans -1 to 0.7 radii and ends at -0.98 + 0.86 = -0.12,
                // above the eye.
                _shapes.Ellipse(new RectangleF(head.X - 1f * radius, head.Y - 0.98f * radius, 1.7f * radius, 0.86f * radius), hair);
                _shapes.Ellipse(Disc(0.6f, 0.22f, 0.11f), EyeInk);
                _shapes.Ellipse(Disc(0.98f, 0.34f, 0.1f), Darker(skin, 0.08f));
                break;
            case LookFacing.Up:
                // From behind, a darker disc of hair takes the place of the face.
                _shapes.Ellipse(Disc(0, 0.05f, 0.9f), Darker(hair, 0.1f));
                break;
        }
        // For a figure 100 high the box starts 5 above its top edge and is 10 high, so it
        // straddles that edge.
        return r with { Y = r.Y - h * 0.05f, Height = h * 0.1f };   // a caption (a name) sits over the head
    }

    /// <summary>A building seen from the street: a roof band carrying its sign, a lighter front with a row of
    /// windows, and a door with an awning in the middle of the bottom edge. Returns the front's free part, where
    /// the name goes.</summary>
    private RectangleF Building(RectangleF r, float radius, Color fill, Color roof, Color? border, float borderWidth, float scale)
    {
        // The roof colour fills the whole box and the front is laid over its lower part, so the
        // sign's band and a thin edge remain. A box of 200 by 100 has an inset of 5 and a front
        // 190 by 65 starting at y = 30.
        _shapes.RoundedRect(r, radius, roof, border ?? Color.Transparent, borderWidth);
        var inset = MathF.Max(2, MathF.Min(r.Width, r.Height) * 0.05f);
        var front = new RectangleF(r.X + inset, r.Y + r.Height * BuildingRoof, r.Width - 2 * inset, r.Height * (1 - BuildingRoof) - inset);
        _shapes.RoundedRect(front, radius * 0.5f, fill);

        // At least 10 wide, but capped at a fifth of the front, so a narrow building keeps a
        // narrow door. At scale 1 a front of 190 gives min(38, 70) = 38.
        var door = MathF.Min(front.Width * 0.2f, MathF.Max(10, 70 * scale));
        var doorBox = new RectangleF(r.X + r.Width / 2 - door / 2, front.Bottom - door * 1.1f, door, door * 1.1f);
        // Drawn a tenth of its width past the front's lower edge, while doorBox itself keeps the
        // true size for the awning and the window test.
        _shapes.RoundedRect(doorBox with { Height = doorBox.Height + door * 0.1f }, door * 0.12f, Darker(roof, 0.25f));
        _shapes.Rect(new RectangleF(doorBox.X + door * 0.47f, doorBox.Y + door * 0.1f, door * 0.06f, doorBox.Height - door * 0.1f), Darker(roof, 0.4f));
        var awning = new RectangleF(doorBox.X - door * 0.25f, doorBox.Y - door * 0.22f, door * 1.5f, door * 0.22f);
        _shapes.RoundedRect(awning, awning.Height * 0.3f, roof);

        // A row of windows across the upper front, when there is room for them.
        var pane = MathF.Max(6, MathF.Min(front.Height * 0.16f, 60 * scale));
        var gap = pane * 0.7f;
        // The number of panes that fit with a gap on both sides of each: for a front of 190, a
        // pane of 10.4 and a gap of 7.28, (190 - 7.28) / 17.68 = 10.3, so 10.
        var count = (int)((front.Width - gap) / (pane + gap));
        var glass = Color.Lerp(fill, new Color(0x9F, 0xC4, 0xE8, (int)fill.A), 0.55f);
        if (count >= 2 && front.Height > pane * 4)
        {
            // Whatever width the panes and their inner gaps leave over is split evenly, which
            // centres the row.
            var startX = front.X + (front.Width - (count * pane + (count - 1) * gap)) / 2;
            for (var k = 0; k < count; k++)
            {
                var w = new RectangleF(startX + k * (pane + gap), front.Y + pane * 0.5f, pane, pane * 0.9f);
                // Leaves out a pane that would stand over the door and reach down into the awning;
                // the others keep their places.
                if (w.Right > doorBox.X - gap * 0.3f && w.X < doorBox.Right + gap * 0.3f && w.Bottom > awning.Y)
                    continue;
                _shapes.RoundedRect(w, pane * 0.12f, glass);
            }
        }
        // Repeats the condition of the window row and must stay equal to it. The panes end 1.4
        // panes below the front's top, so the name starts at 1.6; without windows it starts at the
        // top.
        var top = count >= 2 && front.Height > pane * 4 ? front.Y + pane * 1.6f : front.Y;
        // The height is held at 1 or more, even where the awning is higher than the start of the
        // name.
        return new RectangleF(front.X, top, front.Width, MathF.Max(1, awning.Y - top));
    }

    private RectangleF Road(RectangleF r, Color asphalt, Color line)
    {
        _shapes.Rect(r, asphalt);
        // A line colour equal to the asphalt means a road without markings, so kerbs are skipped
        // too.
        if (line == asphalt)
            return r;
        // The longer side gives the road's direction, and a square counts as horizontal. Kerbs and
        // Crosses judge the other roads by the same test.
        var horizontal = r.Width >= r.Height;
        var across = horizontal ? r.Height : r.Width;
        var along = horizontal ? r.Width : r.Height;
        var dash = MathF.Max(4, across * 0.5f);
        var thick = MathF.Max(1, across * 0.06f);
        Kerbs(r, horizontal, across, new Color(line.R, line.G, line.B, line.A / 2));
        // Dashes and the gaps between them are equally long. On a road 100 by 40 a dash is 20, so
        // they start at 10, 50 and 90 and the last is cut to 10; a rest of a quarter dash or less
        // gets none.
        for (var at = dash * 0.5f; at < along - dash * 0.25f; at += dash * 2)
        {
            var length = MathF.Min(dash, along - at);
            var segment = horizontal
                ? new RectangleF(r.X + at, r.Y + r.Height / 2 - thick / 2, length, thick)
                : new RectangleF(r.X + r.Width / 2 - thick / 2, r.Y + at, thick, length);
            // A dash that touches a junction is left out whole, not shortened.
            if (!Crosses(segment, r, horizontal))
                _shapes.Rect(segment, line);
        }
        return r;
    }

    /// <summary>Thin edge lines along both long sides, broken where another road joins.</summary>
    private void Kerbs(RectangleF r, bool horizontal, float across, Color colour)
    {
        var start = horizontal ? r.X : r.Y;
        var end = horizontal ? r.Right : r.Bottom;
        var gaps = _gaps;
        gaps.Clear();
        foreach (var road in Roads)
        {
            // The comparison of width and height is evaluated before the ==, so this skips the
            // road itself and all roads running the same way.
            if (road == r || road.Width >= road.Height == horizontal)
                continue;
            // Along the road a real overlap is needed, but across it touching edges are enough, so
            // a side road that merely meets the kerb also opens a gap.
            var overlaps = horizontal
                ? road.X < r.Right && road.Right > r.X && road.Y <= r.Bottom && road.Bottom >= r.Y
                : road.Y < r.Bottom && road.Bottom > r.Y && road.X <= r.Right && road.Right >= r.X;
            if (overlaps)
                gaps.Add(horizontal ? (road.X, road.Right) : (road.Y, road.Bottom));
        }
        // The sweep below needs the gaps in order of their start. The empty gap at the road's end
        // is added after sorting and makes the loop draw the last stretch, or the whole kerb when
        // there are no junctions.
        gaps.Sort();
        gaps.Add((end, end));
        var width = MathF.Max(1, across * 0.03f);
        var inset = across * 0.06f;
        var from = start;
        foreach (var (gapFrom, gapTo) in gaps)
        {
            // On a road from 0 to 100 with gaps 20-40 and 30-50, lines go from 0 to 20 and from 50
            // to 100; the second gap starts before 40 and so draws nothing.
            if (gapFrom > from)
            {
                if (horizontal)
                {
                    _shapes.Rect(new RectangleF(from, r.Y + inset, gapFrom - from, width), colour);
                    _shapes.Rect(new RectangleF(from, r.Bottom - inset - width, gapFrom - from, width), colour);
                }
                else
                {
                    _shapes.Rect(new RectangleF(r.X + inset, from, width, gapFrom - from), colour);
                    _shapes.Rect(new RectangleF(r.Right - inset - width, from, width, gapFrom - from), colour);
                }
            }
            // Max keeps the position from moving back when a short gap lies inside a longer one.
            from = MathF.Max(from, gapTo);
        }
    }

    // A dash inside a road running the other way belongs to a junction, which has no centre line.
    private bool Crosses(RectangleF segment, RectangleF own, bool horizontal)
    {
        foreach (var road in Roads)
        {
            if (road == own || road.Width >= road.Height == horizontal)
                continue;
            // Strict comparisons: a dash that just touches the other road's edge is still drawn.
            if (segment.X < road.Right && segment.Right > road.X && segment.Y < road.Bottom && segment.Bottom > road.Y)
                return true;
        }
        return false;
    }

    private RectangleF Tree(RectangleF r, Color leaves)
    {
        var side = MathF.Min(r.Width, r.Height);
        // The shadow lies towards the lower right and must come first, so that the crown covers
        // most of it.
        _shapes.Ellipse(r.Offset(side * 0.08f, side * 0.12f), new Color(0, 0, 0, 40 * leaves.A / 255));
        _shapes.Ellipse(r, leaves);
        _shapes.Ellipse(r.Inflate(-MathF.Min(r.Width, r.Height) * 0.22f), Darker(leaves, 0.12f));
        _shapes.Ellipse(new RectangleF(r.X + r.Width * 0.25f, r.Y + r.Height * 0.2f, r.Width * 0.18f, r.Height * 0.14f), new Color(255, 255, 255, 90));
        return r;
    }

    /// <summary>Sky in the fill colour, a few stars, and towers in the band colour whose windows glow in the ink
    /// colour. The pattern comes from a fixed sequence, so it is the same every frame.</summary>
    private RectangleF Skyline(RectangleF r, Color sky, Color towers, Color lights)
    {
        _shapes.Rect(r, sky);
        // Stars, moon, towers and windows are sized from this, so the picture scales with its
        // height: 600 high gives 10. Below 120 it stays at 2.
        var unit = MathF.Max(2, r.Height / 60);
        // Started anew with the same seed on each call. The picture depends on the order of the
        // draws, so one Next more or less changes everything after it. The local function and the
        // ref passed to Windows advance this same variable.
        var sequence = new Sequence(7u);
        float Next() => sequence.Next();
        var star = new Color(255, 255, 255, 120 * sky.A / 255);
        for (var i = 0; i < 36; i++)
        {
            // Each star takes three numbers before the test below can drop it, so moving the clear
            // area does not shift the other stars. With the first number at about 0.423, the first
            // size is 0.25 + 0.423 * 0.4 = 0.42 units.
            var size = unit * (0.25f + Next() * 0.4f);
            var at = new Vector2(Next(), Next() * 0.55f);
            // The middle of the sky is left clear for the title.
            if (at.X is > 0.25f and < 0.75f && at.Y is > 0.15f and < 0.5f)
                continue;
            _shapes.Ellipse(new RectangleF(r.X + at.X * r.Width, r.Y + at.Y * r.Height, size, size), star);
        }
        var moon = new Vector2(r.X + r.Width * 0.84f, r.Y + r.Height * 0.17f);
        // Two faint, wider discs make the glow; the bright one goes last.
        _shapes.Circle(moon, unit * 4.2f, new Color(255, 243, 214, 28 * sky.A / 255));
        _shapes.Circle(moon, unit * 3f, new Color(255, 243, 214, 40 * sky.A / 255));
        _shapes.Circle(moon, unit * 2.1f, new Color(255, 243, 214, 230 * sky.A / 255));

        var far = Color.Lerp(sky, towers, 0.5f);
        for (var layer = 0; layer < 2; layer++)
        {
            // The far layer comes first, half blended into the sky and 0.22 to 0.42 of the height;
            // the near one is 0.12 to 0.32, so far towers show above it.
            var colour = layer == 0 ? far : towers;
            // Starts up to 4 units outside the left edge, so the row does not begin with a full
            // tower at the same place each time.
            var x = r.X - unit * 4 * Next();
            while (x < r.Right)
            {
                var width = unit * (6 + Next() * 8);
                var height = r.Height * (layer == 0 ? 0.22f + Next() * 0.2f : 0.12f + Next() * 0.2f);
                var tower = new RectangleF(x, r.Bottom - height, width, height);
                // The first and last towers are cut at the picture's sides, so a framed picture keeps its edges.
                var left = MathF.Max(tower.X, r.X);
                var right = MathF.Min(tower.Right, r.Right);
                if (right > left)
                    _shapes.Rect(new RectangleF(left, tower.Y, right - left, height), colour);
                // Gets the uncut tower, so its window grid does not depend on the clipping; the
                // picture's box goes along for that check.
                if (layer == 1)
                    Windows(tower, unit, lights, ref sequence, r);
                // Near towers take one more number for their gap of 1.5 to 3.5 units, far ones do
                // not.
                x += width + unit * (layer == 0 ? 0.5f : 1.5f + Next() * 2);
            }
        }
        return r;
    }

    /// <summary>A fixed pseudo-random sequence of numbers in 0..1 (a linear congruential generator).</summary>
    private struct Sequence(uint seed)
    {
        /// <summary>
        /// The whole state. As this is a struct, a copy would go on by itself and repeat the same
        /// numbers, so it has to be passed by ref.
        /// </summary>
        private uint _seed = seed;

        public float Next()
        {
            // Relies on uint overflow wrapping around. Seed 7 becomes 3429651764; its bits 8 to 23
            // are 27733, and 27733 / 65535 gives about 0.423. Both 0 and 1 can occur.
            _seed = _seed * 1103515245u + 12345u;
            return (_seed >> 8 & 0xFFFF) / 65535f;
        }
    }

    private void Windows(RectangleF tower, float unit, Color lights, ref Sequence next, RectangleF within)
    {
        var size = unit * 0.9f;
        for (var y = tower.Y + unit * 1.5f; y < tower.Bottom - unit * 2; y += unit * 2.4f)
        {
            for (var x = tower.X + unit * 1.2f; x < tower.Right - unit * 1.2f - size; x += unit * 2.2f)
            {
                // Next must stay first in this condition: a number is then used for each window,
                // lit or not, inside the picture or not. About 45% are lit.
                if (next.Next() < 0.45f && x >= within.X && x + size <= within.Right)
                    _shapes.Rect(new RectangleF(x, y, size, size * 1.2f), lights);
            }
        }
    }

    /// <summary>Lays <paramref name="pattern"/> over the visible part of <paramref name="r"/>. Cells are counted from
    /// the shape's corner, so the pattern moves with the shape and each cell looks the same every frame.</summary>
    private void Pattern(LookPattern pattern, RectangleF r, Color fill, float scale)
    {
        // At scale 1 a tile is 90 and other cells 60. The lower limit of 8 keeps the loops short
        // when zoomed far out.
        var cell = MathF.Max(8, (pattern == LookPattern.Tiles ? 90 : 60) * scale);
        // The visible part is the overlap of the shape and the viewport; if it is empty, nothing
        // is drawn.
        var x0 = MathF.Max(r.X, Viewport.X);
        var y0 = MathF.Max(r.Y, Viewport.Y);
        var x1 = MathF.Min(r.Right, Viewport.Right);
        var y1 = MathF.Min(r.Bottom, Viewport.Bottom);
        if (x1 <= x0 || y1 <= y0)
            return;
        // Cells are numbered from the shape's corner. With r.X = -100, a visible span from 0 to
        // 800 and cells of 60, floor(100 / 60) = 1 and ceil(900 / 60) = 15, so cells 1 to 14 are
        // covered.
        var firstI = (int)MathF.Floor((x0 - r.X) / cell);
        var firstJ = (int)MathF.Floor((y0 - r.Y) / cell);
        var lastI = (int)MathF.Ceiling((x1 - r.X) / cell);
        var lastJ = (int)MathF.Ceiling((y1 - r.Y) / cell);
        var shade = Darker(fill, 0.05f);
        var line = MathF.Max(1, 2 * scale);
        switch (pattern)
        {
            case LookPattern.Tiles:
                for (var i = Math.Max(1, firstI); i <= lastI; i++)
                {
                    var x = r.X + i * cell;
                    if (x < r.Right - line)
                        _shapes.Rect(new RectangleF(x, y0, line, y1 - y0), shade);
                }
                for (var j = Math.Max(1, firstJ); j <= lastJ; j++)
                {
                    var y = r.Y + j * cell;
                    if (y < r.Bottom - line)
                        _shapes.Rect(new RectangleF(x0, y, x1 - x0, line), shade);
                }
                break;
            case LookPattern.Dots:
                for (var j = firstJ; j < lastJ; j++)
                for (var i = firstI; i < lastI; i++)
                {
                    var h = Hash(i, j);
                    // The two lowest bits let about one cell in four have a tuft. Separate groups
                    // of eight bits then place it within the cell, so the position does not depend
                    // on that choice.
                    if ((h & 3) != 0)
                        continue;
                    var at = new Vector2(r.X + (i + (h >> 4 & 255) / 255f) * cell, r.Y + (j + (h >> 12 & 255) / 255f) * cell);
                    var size = cell * 0.09f;
                    // Drops a tuft that would stick out on the right or at the bottom, since
                    // nothing here clips the shapes.
                    if (at.X + 2 * size < r.Right && at.Y + size < r.Bottom)
                    {
                        _shapes.Ellipse(new RectangleF(at.X, at.Y, size, size * 1.6f), Darker(fill, 0.12f));
                        _shapes.Ellipse(new RectangleF(at.X + size * 0.9f, at.Y - size * 0.3f, size, size * 1.9f), Darker(fill, 0.12f));
                    }
                }
                break;
            case LookPattern.Planks:
                var joint = Darker(fill, 0.18f);
                var step = cell * 0.4f;
                // Joints run across the longer side, so the boards lie crosswise. Starting at a
                // whole number of steps, at least one, keeps them in place while the view scrolls:
                // for x0 - r.X = 100 and a step of 24 the first is at 96.
                if (r.Width >= r.Height)
                {
                    for (var x = r.X + step * MathF.Max(1, MathF.Floor((x0 - r.X) / step)); x < x1 && x < r.Right - line; x += step)
                        _shapes.Rect(new RectangleF(x, y0, line, y1 - y0), joint);
                }
                else
                {
                    for (var y = r.Y + step * MathF.Max(1, MathF.Floor((y0 - r.Y) / step)); y < y1 && y < r.Bottom - line; y += step)
                        _shapes.Rect(new RectangleF(x0, y, x1 - x0, line), joint);
                }
                break;
            case LookPattern.Waves:
                var crest = new Color(255, 255, 255, 90 * fill.A / 255);
                for (var j = firstJ; j < lastJ; j++)
                for (var i = firstI; i < lastI; i++)
                {
                    var h = Hash(i, j);
                    // Odd rows are shifted by half a cell, and the hash adds up to 15 / 60 = a
                    // quarter cell, which breaks up the columns.
                    var at = new Vector2(r.X + (i + (j & 1) * 0.5f + (h & 15) / 60f) * cell, r.Y + (j + 0.5f) * cell);
                    var wave = new RectangleF(at.X, at.Y, cell * 0.42f, line * 1.5f);
                    if (wave.Right < r.Right && wave.Bottom < r.Bottom)
                        _shapes.RoundedRect(wave, wave.Height / 2, crest);
                }
                break;
        }
    }

    private static uint Hash(int i, int j)
    {
        // Mixes the cell's two numbers into scattered bits with wrapping arithmetic; the same cell
        // gives the same value. Hash(0, 0) is 0, so the corner cell of a dotted shape passes the
        // one-in-four test with no offset.
        var h = (uint)i * 73856093u ^ (uint)j * 19349663u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        return h ^ h >> 15;
    }

    /// <summary>
    /// Drawn in a centred square on the box's shorter side, while the full box is returned.
    /// </summary>
    private RectangleF Portrait(RectangleF r, Color background, Color shirt, Color skin, Color? frame, float frameWidth)
    {
        var side = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Offsets give the centre of the piece, in sides of the square. With a side of 100 centred
        // on (50, 50), At(0, -0.08, 0.46, 0.48) starts at (27, 18) and measures 46 by 48.
        RectangleF At(float dx, float dy, float w, float h) => new(c.X + (dx - w / 2) * side, c.Y + (dy - h / 2) * side, w * side, h * side);
        var disc = At(0, 0, 1, 1);
        // The ring is a full disc in the frame colour with a smaller background disc over it.
        // Without a colour, or with a width of 0, the background fills the whole disc.
        if (frame is { } edge && frameWidth > 0)
        {
            _shapes.Ellipse(disc, edge);
            disc = disc.Inflate(-frameWidth);
        }
        _shapes.Ellipse(disc, background);
        var hair = new Color(0x3B, 0x3B, 0x3B, (int)skin.A);
        // Shoulders, then the head: hair behind, face, fringe and eyes.
        _shapes.RoundedRect(At(0, 0.36f, 0.62f, 0.3f), 0.14f * side, shirt);
        _shapes.RoundedRect(At(0, 0.2f, 0.14f, 0.12f), 0.04f * side, Darker(skin, 0.06f));
        _shapes.Ellipse(At(0, -0.08f, 0.46f, 0.48f), hair);
        _shapes.Ellipse(At(0, -0.03f, 0.38f, 0.4f), skin);
        _shapes.Ellipse(At(0, -0.2f, 0.4f, 0.18f), hair);
        _shapes.Ellipse(At(-0.07f, -0.02f, 0.045f, 0.045f), EyeInk);
        _shapes.Ellipse(At(0.07f, -0.02f, 0.045f, 0.045f), EyeInk);
        _shapes.RoundedRect(At(0, 0.07f, 0.08f, 0.02f), 0.01f * side, Darker(skin, 0.3f));
        return r;
    }

    /// <summary>Drawn along the long side of its box, so the same look serves a car seen driving across the screen
    /// and one turned to drive up or down.</summary>
    private RectangleF Car(RectangleF r, Color body, Color? trim)
    {
        var along = r.Width >= r.Height;
        var length = along ? r.Width : r.Height;
        var width = along ? r.Height : r.Width;
        // From and to run along the length, inset is taken off both sides across it. In a box of
        // 200 by 100, Part(0.58, 0.74, 0.18) is at (116, 18) and measures 32 by 64; in a tall box
        // the axes swap.
        RectangleF Part(float from, float to, float inset) => along
            ? new RectangleF(r.X + from * length, r.Y + inset * width, (to - from) * length, width * (1 - 2 * inset))
            : new RectangleF(r.X + inset * width, r.Y + from * length, width * (1 - 2 * inset), (to - from) * length);
        var tyre = new Color(0x2F, 0x34, 0x37, (int)body.A);
        // The tyres take the full width and come first; the shell, inset by 0.08, then leaves just
        // their outer ends visible.
        _shapes.RoundedRect(Part(0.14f, 0.30f, 0), width * 0.06f, tyre);
        _shapes.RoundedRect(Part(0.7f, 0.86f, 0), width * 0.06f, tyre);
        var shell = Part(0.02f, 0.98f, 0.08f);
        _shapes.RoundedRect(shell, width * 0.28f, trim ?? Darker(body, 0.25f));
        // The outline is the strip of the shell left uncovered by this smaller body, at least 1
        // wide.
        _shapes.RoundedRect(shell.Inflate(-MathF.Max(1, width * 0.04f)), width * 0.25f, body);
        var glass = Color.Lerp(body, new Color(0xCF, 0xE6, 0xF5, (int)body.A), 0.75f);
        _shapes.RoundedRect(Part(0.58f, 0.74f, 0.18f), width * 0.1f, glass);
        _shapes.RoundedRect(Part(0.24f, 0.34f, 0.2f), width * 0.08f, glass);
        _shapes.RoundedRect(Part(0.36f, 0.56f, 0.22f), width * 0.12f, Color.Lerp(body, Color.White, 0.18f));
        return shell;
    }

    private RectangleF Bicycle(RectangleF r, Color frame, Color saddle, Color? tyres)
    {
        var along = r.Width >= r.Height;
        var length = along ? r.Width : r.Height;
        var width = along ? r.Height : r.Width;
        // The first number runs along the longer side and the second across it, so one set of
        // points serves both wide and tall boxes.
        Vector2 At(float a, float b) => along
            ? new Vector2(r.X + a * length, r.Y + b * width)
            : new Vector2(r.X + b * width, r.Y + a * length);
        // Limited by both sides of the box: 100 by 60 gives min(20, 28.8) = 20.
        var wheel = MathF.Min(length * 0.2f, width * 0.48f);
        var tyre = tyres ?? new Color(0x2F, 0x34, 0x37, (int)frame.A);
        var thick = MathF.Max(1.5f, wheel * 0.22f);
        for (var side = 0; side < 2; side++)
        {
            var c = At(side == 0 ? 0.22f : 0.78f, 0.58f);
            // Tyre, light inner disc and hub, from large to small; the part of the first disc left
            // uncovered is the tyre.
            _shapes.Circle(c, wheel, tyre);
            _shapes.Circle(c, wheel - thick, new Color(0xE4, 0xE7, 0xEB, (int)frame.A));
            _shapes.Circle(c, thick * 0.6f, tyre);
        }
        var line = MathF.Max(1.5f, wheel * 0.18f);
        // The frame's lines share their end points: wheel centres (0.22, 0.58) and (0.78, 0.58),
        // pedals (0.5, 0.58) and upper joints (0.45, 0.3) and (0.74, 0.3). Move a joint in each
        // line that uses it.
        _shapes.Line(At(0.22f, 0.58f), At(0.45f, 0.3f), line, frame);
        _shapes.Line(At(0.45f, 0.3f), At(0.74f, 0.3f), line, frame);
        _shapes.Line(At(0.74f, 0.3f), At(0.78f, 0.58f), line, frame);
        _shapes.Line(At(0.22f, 0.58f), At(0.5f, 0.58f), line, frame);
        _shapes.Line(At(0.5f, 0.58f), At(0.45f, 0.3f), line, frame);
        _shapes.Line(At(0.5f, 0.58f), At(0.74f, 0.3f), line, frame);
        _shapes.Line(At(0.43f, 0.3f), At(0.41f, 0.14f), line, frame);
        // A saddle of the same colour as the frame is darkened so that it stays visible.
        _shapes.Line(At(0.35f, 0.13f), At(0.47f, 0.13f), line * 1.4f, saddle == frame ? Darker(frame, 0.4f) : saddle);
        _shapes.Line(At(0.74f, 0.3f), At(0.72f, 0.1f), line, frame);
        _shapes.Line(At(0.68f, 0.1f), At(0.78f, 0.1f), line, Darker(frame, 0.4f));
        return r;
    }

    /// <summary>An e-bicycle from the side: small wheels, a step-through body in the fill with the battery under
    /// the seat (band), the handlebar stem with its front shield and a lamp.</summary>
    private RectangleF EBicycle(RectangleF r, Color body, Color seat, Color? tyres)
    {
        var along = r.Width >= r.Height;
        var length = along ? r.Width : r.Height;
        var width = along ? r.Height : r.Width;
        Vector2 At(float a, float b) => along
            ? new Vector2(r.X + a * length, r.Y + b * width)
            : new Vector2(r.X + b * width, r.Y + a * length);
        RectangleF Box(float a0, float b0, float a1, float b1)
        {
            // The corners may come in any order: the smaller coordinates give the origin and the
            // distances the size. In a box of 200 by 100, Box(0.3, 0.52, 0.68, 0.66) is at (60,
            // 52) and measures 76 by 14.
            var p = At(a0, b0);
            var q = At(a1, b1);
            return new RectangleF(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Abs(q.X - p.X), MathF.Abs(q.Y - p.Y));
        }
        var wheel = MathF.Min(length * 0.16f, width * 0.4f);
        var tyre = tyres ?? new Color(0x2F, 0x34, 0x37, (int)body.A);
        var thick = MathF.Max(1.5f, wheel * 0.3f);
        foreach (var a in new[] { 0.2f, 0.8f })
        {
            var c = At(a, 0.64f);
            _shapes.Circle(c, wheel, tyre);
            _shapes.Circle(c, wheel - thick, new Color(0xCF, 0xD4, 0xDA, (int)body.A));
        }
        var line = MathF.Max(2f, wheel * 0.35f);
        // The floor board between the wheels, the rear body with the battery, the seat.
        _shapes.RoundedRect(Box(0.3f, 0.52f, 0.68f, 0.66f), width * 0.05f, Darker(body, 0.2f));
        // Covers the rear end of the floor board, as the shield later covers its front end, so no
        // joints show. The battery lies inside this body and must follow it.
        _shapes.RoundedRect(Box(0.1f, 0.3f, 0.42f, 0.62f), width * 0.12f, body);
        _shapes.RoundedRect(Box(0.16f, 0.4f, 0.34f, 0.55f), width * 0.04f, seat);
        _shapes.RoundedRect(Box(0.1f, 0.2f, 0.4f, 0.3f), width * 0.05f, Darker(seat, 0.25f));
        // The front: stem, shield, handlebar and lamp.
        _shapes.Line(At(0.8f, 0.64f), At(0.72f, 0.12f), line, Darker(body, 0.3f));
        // Laid over the stem, of which the top and the foot stay visible; the lamp comes last, on
        // the shield's front edge.
        _shapes.RoundedRect(Box(0.64f, 0.22f, 0.8f, 0.58f), width * 0.08f, body);
        _shapes.Line(At(0.64f, 0.1f), At(0.8f, 0.1f), line * 0.9f, Darker(body, 0.5f));
        _shapes.Circle(At(0.8f, 0.3f), wheel * 0.3f, new Color(0xFF, 0xF1, 0xB8, (int)body.A));
        return r;
    }
}
