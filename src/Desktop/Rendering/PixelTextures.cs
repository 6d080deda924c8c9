using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>The GPU copies of the pictures the game makes by code, brought up to date when their upload count
/// changes and disposed once released or no longer drawn.</summary>
public sealed class PixelTextures : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its copy is dropped (it is made again when drawn).</summary>
    private const int IdleFrames = 600;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<PixelTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private Color[] _buffer = [];
    private int _frame;

    private sealed class Entry(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int Version = -1;
        public int LastFrame;
    }

    public PixelTextures(GraphicsDevice device) => _device = device;

    public Texture2D Get(PixelTexture picture)
    {
        if (!_entries.TryGetValue(picture, out var e))
        {
            e = new Entry(new Texture2D(_device, picture.width, picture.height, mipmap: false, SurfaceFormat.Color));
            _entries.Add(picture, e);
        }
        e.LastFrame = _frame;
        if (e.Version != picture.version)
        {
            e.Version = picture.version;
            if (_buffer.Length != picture.width * picture.height) _buffer = new Color[picture.width * picture.height];
            ToTexels(picture.uploaded, picture.width, picture.height, _buffer);
            e.Texture.SetData(_buffer);
        }
        return e.Texture;
    }

    /// <summary>Turns the game's pixels (row 0 at the bottom, straight alpha) into texels (row 0 at the top,
    /// premultiplied, as every texture of the batch).</summary>
    public static void ToTexels(ReadOnlySpan<Color32> pixels, int width, int height, Color[] texels)
    {
        for (var y = 0; y < height; y++)
        {
            var from = y * width;
            var to = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var p = pixels[from + x];
                texels[to + x] = new Color(p.r * p.a / 255, p.g * p.a / 255, p.b * p.a / 255, p.a);
            }
        }
    }

    /// <summary>Ends a frame: drops the copies of released pictures and of those not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        List<PixelTexture>? gone = null;
        foreach (var (picture, e) in _entries)
            if (picture.released || _frame - e.LastFrame > IdleFrames) (gone ??= []).Add(picture);
        if (gone is null) return;
        foreach (var picture in gone)
        {
            _entries[picture].Texture.Dispose();
            _entries.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) e.Texture.Dispose();
        _entries.Clear();
    }
}
