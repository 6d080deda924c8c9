using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Batches textured quads in window pixels, in submission order, with an optional scissor clip.</summary>
/// <remarks>Textures are premultiplied by alpha; the drawing methods take straight colours and premultiply them,
/// while FontStashSharp hands its glyphs over already premultiplied. A quad with free corners lets text be slanted
/// for italics and pictures be turned and mirrored, which SpriteBatch cannot do for FontStashSharp's glyphs.</remarks>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private Texture2D? _texture;
    private int _quads;
    private Rectangle? _clip;
    private Vector2 _pivot;
    private float _cos = 1;
    private float _sin;
    private float _flip = 1;
    private bool _transformed;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            (_indices[i], _indices[i + 1], _indices[i + 2]) = (v, (short)(v + 1), (short)(v + 2));
            (_indices[i + 3], _indices[i + 4], _indices[i + 5]) = ((short)(v + 1), (short)(v + 3), (short)(v + 2));
        }
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Horizontal shift per pixel above <see cref="SlantBaseline"/>; 0 draws upright.</summary>
    public float Slant { get; set; }

    public float SlantBaseline { get; set; }

    public void Begin()
    {
        var viewport = _device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _clip = null;
        Slant = 0;
        ClearTransform();
    }

    /// <summary>Turns what follows by <paramref name="radians"/> (clockwise on screen) about <paramref name="pivot"/>,
    /// mirrored left to right first when <paramref name="flipX"/> is set.</summary>
    public void SetTransform(Vector2 pivot, float radians, bool flipX)
    {
        (_sin, _cos) = MathF.SinCos(radians);
        _pivot = pivot;
        _flip = flipX ? -1 : 1;
        _transformed = radians != 0 || flipX;
    }

    public void ClearTransform() => _transformed = false;

    public void End() => Flush();

    /// <summary>Clips what follows to <paramref name="clip"/> (window pixels); null draws everywhere.</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip == _clip)
            return;
        Flush();
        _clip = clip;
    }

    public void Draw(Texture2D texture, RectangleF destination, Color color) =>
        Draw(texture, destination, new RectangleF(0, 0, 1, 1), color);

    /// <summary>Draws <paramref name="source"/> (texture coordinates 0..1) into an axis-aligned rectangle.</summary>
    public void Draw(Texture2D texture, RectangleF destination, RectangleF source, Color color)
    {
        var (l, t, r, b) = (destination.X, destination.Y, destination.Right, destination.Bottom);
        Quad(texture,
            new Vector2(l, t), new Vector2(r, t), new Vector2(l, b), new Vector2(r, b),
            source, color);
    }

    /// <summary>Draws a rectangle of <paramref name="size"/> centred on <paramref name="centre"/>, turned by
    /// <paramref name="radians"/> (clockwise on screen).</summary>
    public void DrawRotated(Texture2D texture, Vector2 centre, Vector2 size, float radians, Color color)
    {
        var (sin, cos) = MathF.SinCos(radians);
        var x = new Vector2(cos, sin) * (size.X / 2);
        var y = new Vector2(-sin, cos) * (size.Y / 2);
        Quad(texture, centre - x - y, centre + x - y, centre - x + y, centre + x + y, new RectangleF(0, 0, 1, 1), color);
    }

    public void Quad(Texture2D texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        RectangleF source, Color color)
    {
        if (color.A == 0)
            return;
        if (color.A != 255)
            color = Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        var v = Reserve(texture);
        _vertices[v] = new VertexPositionColorTexture(Place(topLeft), color, new Vector2(source.X, source.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(Place(topRight), color, new Vector2(source.Right, source.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(Place(bottomLeft), color, new Vector2(source.X, source.Bottom));
        _vertices[v + 3] = new VertexPositionColorTexture(Place(bottomRight), color, new Vector2(source.Right, source.Bottom));
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight)
    {
        var v = Reserve(texture);
        _vertices[v] = Slanted(topLeft);
        _vertices[v + 1] = Slanted(topRight);
        _vertices[v + 2] = Slanted(bottomLeft);
        _vertices[v + 3] = Slanted(bottomRight);
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
    }

    private VertexPositionColorTexture Slanted(VertexPositionColorTexture vertex)
    {
        var at = new Vector2(vertex.Position.X, vertex.Position.Y);
        if (Slant != 0)
            at.X += (SlantBaseline - at.Y) * Slant;
        vertex.Position = Place(at);
        return vertex;
    }

    private Vector3 Place(Vector2 at)
    {
        if (!_transformed)
            return new Vector3(at, 0);
        var d = at - _pivot;
        d.X *= _flip;
        return new Vector3(_pivot.X + d.X * _cos - d.Y * _sin, _pivot.Y + d.X * _sin + d.Y * _cos, 0);
    }

    private int Reserve(Texture2D texture)
    {
        if (_texture != texture || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        return _quads++ * 4;
    }

    private void Flush()
    {
        if (_quads == 0 || _texture is null)
        {
            _quads = 0;
            return;
        }

        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        if (_clip is { } clip)
        {
            _device.RasterizerState = _clipped;
            _device.ScissorRectangle = clip;
        }
        else
        {
            _device.RasterizerState = _unclipped;
        }

        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        _quads = 0;
    }
}
