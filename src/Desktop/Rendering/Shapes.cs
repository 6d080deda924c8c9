using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Flat shapes drawn from one texture made at start-up, the atlas: a white block and an anti-aliased disc
/// at several sizes.</summary>
/// <remarks>A rounded rectangle is a cross of plain rectangles plus four quarter discs, so any corner radius
/// comes from the disc. Each disc size is drawn at its own resolution and the nearest larger one is used, which
/// keeps small corners smooth without mipmaps (an atlas cannot be mipmapped without its parts bleeding). One
/// texture for every shape lets the batch draw runs of shapes in one call.</remarks>
public sealed class Shapes : IDisposable
{
    private const int AtlasWidth = 256 + 128 + 64 + 32 + 16 + 8 + 8 * Pad;

    private const int Pad = 4;
    private const int AtlasHeight = 256 + 2 * Pad;
    private static readonly int[] DiscSizes = [256, 128, 64, 32, 16, 8];

    private readonly QuadBatch _batch;
    private readonly RectangleF[] _discs = new RectangleF[DiscSizes.Length];
    private readonly RectangleF _white;

    public Shapes(GraphicsDevice device, QuadBatch batch)
    {
        _batch = batch;
        Atlas = new Texture2D(device, AtlasWidth, AtlasHeight, mipmap: false, SurfaceFormat.Color);
        var pixels = new Color[AtlasWidth * AtlasHeight];
        for (var y = 0; y < Pad; y++)
        for (var x = 0; x < Pad; x++)
            pixels[y * AtlasWidth + x] = Color.White;
        // Sampled at the block's centre, so filtering only ever mixes white texels.
        _white = new RectangleF(Pad / 2f / AtlasWidth, Pad / 2f / AtlasHeight, 0, 0);
        var left = 2 * Pad;
        for (var i = 0; i < DiscSizes.Length; i++)
        {
            var size = DiscSizes[i];
            var disc = DiscPixels(size);
            for (var y = 0; y < size; y++)
                Array.Copy(disc, y * size, pixels, (Pad + y) * AtlasWidth + left, size);
            _discs[i] = new RectangleF(left / (float)AtlasWidth, Pad / (float)AtlasHeight, size / (float)AtlasWidth, size / (float)AtlasHeight);
            left += size + Pad;
        }
        Atlas.SetData(pixels);
        batch.SetSolidTexel(Atlas, new Vector2(_white.X, _white.Y));
    }

    /// <summary>The one texture of every shape.</summary>
    public Texture2D Atlas { get; }

    public void Rect(RectangleF r, Color color)
    {
        if (r.Width > 0 && r.Height > 0)
            _batch.Draw(Atlas, r, _white, color);
    }

    /// <summary>A filled rectangle with corners of <paramref name="radius"/> pixels, clamped to half the short side.</summary>
    public void RoundedRect(RectangleF r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        radius = MathF.Min(MathF.Max(radius, 0), MathF.Min(r.Width, r.Height) / 2);
        if (radius < 0.5f)
        {
            Rect(r, color);
            return;
        }

        Rect(new RectangleF(r.X + radius, r.Y, r.Width - 2 * radius, r.Height), color);
        Rect(new RectangleF(r.X, r.Y + radius, radius, r.Height - 2 * radius), color);
        Rect(new RectangleF(r.Right - radius, r.Y + radius, radius, r.Height - 2 * radius), color);
        var disc = Disc(2 * radius);
        var (w, h) = (disc.Width / 2, disc.Height / 2);
        _batch.Draw(Atlas, new RectangleF(r.X, r.Y, radius, radius), disc with { Width = w, Height = h }, color);
        _batch.Draw(Atlas, new RectangleF(r.Right - radius, r.Y, radius, radius), new RectangleF(disc.X + w, disc.Y, w, h), color);
        _batch.Draw(Atlas, new RectangleF(r.X, r.Bottom - radius, radius, radius), new RectangleF(disc.X, disc.Y + h, w, h), color);
        _batch.Draw(Atlas, new RectangleF(r.Right - radius, r.Bottom - radius, radius, radius), new RectangleF(disc.X + w, disc.Y + h, w, h), color);
    }

    /// <summary>A rounded rectangle with a border of <paramref name="border"/> pixels inside its edge.</summary>
    public void RoundedRect(RectangleF r, float radius, Color fill, Color borderColor, float border)
    {
        if (border <= 0 || borderColor.A == 0)
        {
            RoundedRect(r, radius, fill);
            return;
        }
        if (fill.A == 255)
        {
            RoundedRect(r, radius, borderColor);
        }
        else
        {
            // A see-through fill must not show the border colour through it.
            RoundedFrame(r, radius, border, borderColor);
        }
        RoundedRect(r.Inflate(-border), MathF.Max(0, radius - border), fill);
    }

    public void Ellipse(RectangleF r, Color color) => _batch.Draw(Atlas, r, Disc(MathF.Max(r.Width, r.Height)), color);

    public void Circle(Vector2 centre, float radius, Color color) =>
        Ellipse(new RectangleF(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), color);

    /// <summary>A straight line of <paramref name="width"/> pixels from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 0.01f)
            return;
        _batch.DrawRotated(Atlas, (a + b) / 2, new Vector2(length, width), MathF.Atan2(along.Y, along.X), _white, color);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        _batch.Quad(Atlas, c, a, c, b, _white, color);

    /// <summary>A border of <paramref name="width"/> pixels just inside a rectangle with rounded corners.</summary>
    public void RoundedFrame(RectangleF r, float radius, float width, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        width = MathF.Min(width, MathF.Min(r.Width, r.Height) / 2);
        var corner = MathF.Max(radius, width);
        Rect(new RectangleF(r.X + corner, r.Y, r.Width - 2 * corner, width), color);
        Rect(new RectangleF(r.X + corner, r.Bottom - width, r.Width - 2 * corner, width), color);
        Rect(new RectangleF(r.X, r.Y + corner, width, r.Height - 2 * corner), color);
        Rect(new RectangleF(r.Right - width, r.Y + corner, width, r.Height - 2 * corner), color);
        Arc(new Vector2(r.X + corner, r.Y + corner), corner, corner - width, MathF.PI, color);
        Arc(new Vector2(r.Right - corner, r.Y + corner), corner, corner - width, -MathF.PI / 2, color);
        Arc(new Vector2(r.Right - corner, r.Bottom - corner), corner, corner - width, 0, color);
        Arc(new Vector2(r.X + corner, r.Bottom - corner), corner, corner - width, MathF.PI / 2, color);
    }

    /// <summary>The part of the ellipse in <paramref name="r"/> swept clockwise from 12 o'clock by
    /// <paramref name="amount"/> (0-1) of a full turn.</summary>
    public void Pie(RectangleF r, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0)
            return;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var steps = Math.Max(3, (int)MathF.Ceiling(64 * amount));
        Vector2 At(float t) => centre + new Vector2(MathF.Sin(t * MathF.Tau) * r.Width / 2, -MathF.Cos(t * MathF.Tau) * r.Height / 2);
        for (var i = 0; i < steps; i++)
            Triangle(centre, At(amount * i / steps), At(amount * (i + 1) / steps), color);
    }

    // A quarter ring from angle `from` (radians, clockwise on screen from +x), as a strip of quads.
    private void Arc(Vector2 centre, float outer, float inner, float from, Color color)
    {
        const int steps = 8;
        inner = MathF.Max(0, inner);
        for (var i = 0; i < steps; i++)
        {
            var (s0, c0) = MathF.SinCos(from + MathF.PI / 2 * i / steps);
            var (s1, c1) = MathF.SinCos(from + MathF.PI / 2 * (i + 1) / steps);
            _batch.Quad(Atlas, centre + new Vector2(c0, s0) * outer, centre + new Vector2(c1, s1) * outer,
                centre + new Vector2(c0, s0) * inner, centre + new Vector2(c1, s1) * inner, _white, color);
        }
    }

    public void Dispose() => Atlas.Dispose();

    // The smallest disc at least `size` pixels across, else the largest.
    private RectangleF Disc(float size)
    {
        for (var i = DiscSizes.Length - 1; i > 0; i--)
        {
            if (DiscSizes[i] >= size)
                return _discs[i];
        }
        return _discs[0];
    }

    // Premultiplied white with coverage in alpha, so a vertex colour tints it like the white block.
    private static Color[] DiscPixels(int size)
    {
        var pixels = new Color[size * size];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                var c = (byte)MathF.Round(coverage * 255);
                pixels[y * size + x] = new Color(c, c, c, c);
            }
        }
        return pixels;
    }
}
