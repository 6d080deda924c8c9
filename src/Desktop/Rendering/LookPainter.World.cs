using Desktop.Looks;
using Microsoft.Xna.Framework;

namespace Desktop.Rendering;

// The shapes of the city: people, buildings, roads, trees and the night skyline of the title screen.
public sealed partial class LookPainter
{
    private static readonly Color EyeInk = new(0x2F, 0x34, 0x37);

    /// <summary>Where a figure whose look faces <paramref name="rest"/> looks once its picture is mirrored
    /// (<paramref name="flipX"/>, first) and turned by <paramref name="radians"/> (clockwise on screen): the nearest
    /// of the four directions, sides winning a diagonal.</summary>
    public static LookFacing FacingOf(LookFacing rest, float radians, bool flipX)
    {
        var (x, y) = rest switch
        {
            LookFacing.Left => (-1f, 0f),
            LookFacing.Up => (0f, -1f),
            LookFacing.Down => (0f, 1f),
            _ => (1f, 0f),
        };
        if (flipX)
            x = -x;
        var (sin, cos) = MathF.SinCos(radians);
        var hx = x * cos - y * sin;
        var hy = x * sin + y * cos;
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
        var w = MathF.Min(r.Width, h * 0.8f);
        var cx = r.X + r.Width / 2;
        float Y(float f) => r.Y + f * h;
        var legs = pants ?? Darker(shirt, 0.45f);
        var sleeve = Darker(shirt, 0.12f);

        _shapes.Ellipse(new RectangleF(cx - 0.36f * w, Y(0.9f), 0.72f * w, 0.1f * h), new Color(0, 0, 0, 46 * shirt.A / 255));
        if (side)
        {
            _shapes.RoundedRect(new RectangleF(cx - 0.16f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, Darker(legs, 0.15f));
            _shapes.RoundedRect(new RectangleF(cx + 0.01f * w, Y(0.7f), 0.17f * w, 0.26f * h), 0.05f * w, legs);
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
                _shapes.Ellipse(new RectangleF(head.X - 1f * radius, head.Y - 0.98f * radius, 1.7f * radius, 0.86f * radius), hair);
                _shapes.Ellipse(Disc(0.6f, 0.22f, 0.11f), EyeInk);
                _shapes.Ellipse(Disc(0.98f, 0.34f, 0.1f), Darker(skin, 0.08f));
                break;
            case LookFacing.Up:
                _shapes.Ellipse(Disc(0, 0.05f, 0.9f), Darker(hair, 0.1f));
                break;
        }
        return r with { Y = r.Y - h * 0.05f, Height = h * 0.1f };   // a caption (a name) sits over the head
    }

    private RectangleF Building(RectangleF r, float radius, Color fill, Color roof, Color? border, float borderWidth, float scale)
    {
        _shapes.RoundedRect(r, radius, roof, border ?? Color.Transparent, borderWidth);
        var inset = MathF.Max(2, MathF.Min(r.Width, r.Height) * 0.08f);
        var body = new RectangleF(r.X + inset, r.Y + r.Height * 0.28f, r.Width - 2 * inset, r.Height * 0.72f - inset);
        _shapes.RoundedRect(body, radius * 0.6f, fill);
        var door = MathF.Min(body.Width * 0.22f, 48 * scale + 6);
        _shapes.RoundedRect(new RectangleF(r.X + r.Width / 2 - door / 2, r.Bottom - inset - door * 0.9f, door, door * 0.9f),
            door * 0.15f, Darker(roof, 0.2f));
        return body with { Height = body.Height - door * 0.9f };
    }

    private RectangleF Road(RectangleF r, Color asphalt, Color line)
    {
        _shapes.Rect(r, asphalt);
        if (line == asphalt)
            return r;
        var horizontal = r.Width >= r.Height;
        var across = horizontal ? r.Height : r.Width;
        var along = horizontal ? r.Width : r.Height;
        var dash = MathF.Max(4, across * 0.5f);
        var thick = MathF.Max(1, across * 0.06f);
        for (var at = dash * 0.5f; at < along - dash * 0.25f; at += dash * 2)
        {
            var length = MathF.Min(dash, along - at);
            _shapes.Rect(horizontal
                ? new RectangleF(r.X + at, r.Y + r.Height / 2 - thick / 2, length, thick)
                : new RectangleF(r.X + r.Width / 2 - thick / 2, r.Y + at, thick, length), line);
        }
        return r;
    }

    private RectangleF Tree(RectangleF r, Color leaves)
    {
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
        var unit = MathF.Max(2, r.Height / 60);
        var seed = 7u;
        float Next()
        {
            seed = seed * 1103515245u + 12345u;
            return (seed >> 8 & 0xFFFF) / 65535f;
        }
        var star = new Color(255, 255, 255, 150 * sky.A / 255);
        for (var i = 0; i < 40; i++)
        {
            var size = unit * (0.3f + Next() * 0.5f);
            _shapes.Ellipse(new RectangleF(r.X + Next() * r.Width, r.Y + Next() * r.Height * 0.55f, size, size), star);
        }
        _shapes.Circle(new Vector2(r.X + r.Width * 0.82f, r.Y + r.Height * 0.16f), unit * 3.2f, new Color(255, 243, 214, 220 * sky.A / 255));

        var far = Color.Lerp(sky, towers, 0.5f);
        for (var layer = 0; layer < 2; layer++)
        {
            var colour = layer == 0 ? far : towers;
            var x = r.X - unit * 4 * Next();
            while (x < r.Right)
            {
                var width = unit * (6 + Next() * 8);
                var height = r.Height * (layer == 0 ? 0.22f + Next() * 0.2f : 0.12f + Next() * 0.2f);
                var tower = new RectangleF(x, r.Bottom - height, width, height);
                _shapes.Rect(tower, colour);
                if (layer == 1)
                    Windows(tower, unit, lights, Next);
                x += width + unit * (layer == 0 ? 0.5f : 1.5f + Next() * 2);
            }
        }
        return r;
    }

    private void Windows(RectangleF tower, float unit, Color lights, Func<float> next)
    {
        var size = unit * 0.9f;
        for (var y = tower.Y + unit * 1.5f; y < tower.Bottom - unit * 2; y += unit * 2.4f)
        {
            for (var x = tower.X + unit * 1.2f; x < tower.Right - unit * 1.2f - size; x += unit * 2.2f)
            {
                if (next() < 0.45f)
                    _shapes.Rect(new RectangleF(x, y, size, size * 1.2f), lights);
            }
        }
    }
}
