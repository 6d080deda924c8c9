namespace Engine.Rendering;

/// <summary>A picture made by code: <see cref="width"/> x <see cref="height"/> colours, index x + y * width, row 0
/// at the bottom edge. The host draws what was last uploaded, stretched over the image that shows it, with
/// bilinear filtering and clamped edges.</summary>
/// <remarks>Uploading copies the pixels, so the owner may go on changing its own buffer and upload only when it
/// wants the change seen. <see cref="Release"/> tells the host to drop its copy.</remarks>
public sealed class PixelTexture
{
    private readonly Color32[] _uploaded;

    public PixelTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is no picture size");
        this.width = width;
        this.height = height;
        _uploaded = new Color32[width * height];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Counts the uploads; the host copies the pixels again whenever it changed.</summary>
    public int version { get; private set; }

    public bool released { get; private set; }

    /// <summary>The pixels as last uploaded.</summary>
    public ReadOnlySpan<Color32> uploaded => _uploaded;

    /// <summary>Copies <paramref name="pixels"/> (exactly width x height of them) as the picture to draw.</summary>
    public void Upload(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _uploaded.Length)
            throw new ArgumentException($"{pixels.Length} pixels for a {width} x {height} picture", nameof(pixels));
        pixels.CopyTo(_uploaded);
        version++;
    }

    public void Release() => released = true;
}
