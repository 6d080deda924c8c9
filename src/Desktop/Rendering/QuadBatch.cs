using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Collects a frame's textured quads in window pixels, in submission order, each with an optional scissor
/// clip, and draws what is seen of them at <see cref="End"/> in as few draw calls as it can.</summary>
/// <remarks>Textures are premultiplied by alpha; the drawing methods take straight colours and premultiply them,
/// while FontStashSharp hands its glyphs over already premultiplied. A quad with free corners lets text be slanted
/// for italics and pictures be turned and mirrored, which SpriteBatch cannot do for FontStashSharp's glyphs.
/// <para>The software rasteriser spends its time on pixels, so <see cref="End"/> first leaves out what is off
/// screen or under a later solid rectangle (<see cref="QuadCulling"/>), cutting one-colour quads (solid or translucent,
/// such as shadows) down to what shows, then draws large solid pieces without blending or texture, and the rest
/// blended. Pieces go into as few calls as their overlaps allow (<see cref="QuadGrouping"/>): a call per texture,
/// blending and clip, where a piece moves to an earlier call of its kind past pieces it does not overlap. A scissor
/// is set only for a textured quad reaching out of its clip; one-colour quads are cut to the clip. All of the host's
/// shapes share one texture (<see cref="Shapes.Atlas"/>), the glyphs another.</para></remarks>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>Least area, in pixels, of a solid piece drawn unblended and untextured; smaller ones go with the
    /// blended quads around them.</summary>
    private const float OpaqueArea = 256;

    private const int QuadsPerCall = 16000;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    // Solid quads are one colour times the white texel: drawn without a texture, the rasteriser samples nothing.
    private readonly BasicEffect _solidEffect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private readonly List<Texture2D> _textures = [];
    private readonly List<Rectangle> _clips = [];
    // Each clip rectangle of the frame once, so equal clips share an index (and calls).
    private readonly Dictionary<Rectangle, int> _clipIndex = [];
    private readonly List<CullPiece> _pieces = [];
    private readonly List<int> _covers = [];
    private readonly List<Box> _scratch = [];
    private readonly QuadGrouping _grouping = new();
    private readonly FrameDiff<QuadRecord> _diff = new();
    private readonly HashSet<Texture2D> _glyphTextures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Box> _changed = [];
    private readonly List<Box> _dirty = [];
    private readonly List<CullPiece> _pass = [];
    private QuadRecord[] _records = new QuadRecord[4096];
    private QuadRecord[] _before = new QuadRecord[4096];
    private Box[] _recordBounds = new Box[4096];
    private Box[] _beforeBounds = new Box[4096];
    private int _beforeCount;
    private bool _recorded;
    private bool _lastChangedWhole;
    private bool _canvasStale;
    private RenderTarget2D? _canvas;
    private Box[] _pieceBounds = new Box[4096];
    private int[] _kinds = new int[4096];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096 * 4];
    // The last frame's corners, which its records point into; the next frame writes here once they are compared.
    private VertexPositionColorTexture[] _beforeVertices = new VertexPositionColorTexture[4096 * 4];
    private VertexPositionColorTexture[] _output = new VertexPositionColorTexture[4096 * 4];
    private QuadInfo[] _info = new QuadInfo[4096];
    private CullQuad[] _cull = new CullQuad[4096];
    // Whether each quad's corners lie inside its clip, so it needs no scissor.
    private bool[] _insideClip = new bool[4096];
    // Per texture of the frame: whether a quad on it looks the same whenever it is equal.
    private readonly List<bool> _textureFixed = [];
    // The quads of a call go to the GL through a ring of one vertex buffer, with one index buffer for every call.
    // They are written a slice of UploadQuads at a time: a GL that runs its commands on a thread of its own (Mesa's
    // glthread, see SoftwareRasteriser) copies a write this small into its queue and goes on, while a larger one
    // makes the frame wait for that thread to catch up and then do the work itself.
    private readonly DynamicVertexBuffer _vertexBuffer;
    private readonly IndexBuffer _indexBuffer;
    private int _bufferAt;
    private const int BufferQuads = 2 * QuadsPerCall;
    private const int UploadQuads = 32;
    private int _quads;
    private int _clip = -1;
    private Texture2D? _solidTexture;
    private Vector2 _solidPoint;
    private Vector2 _pivot;
    private float _cos = 1;
    private float _sin;
    private float _flip = 1;
    private bool _transformed;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _solidEffect = new BasicEffect(device) { TextureEnabled = false, VertexColorEnabled = true, LightingEnabled = false };
        _vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, BufferQuads * 4, BufferUsage.WriteOnly);
        _indexBuffer = CreateIndices(device);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Horizontal shift per pixel above <see cref="SlantBaseline"/>; 0 draws upright.</summary>
    public float Slant { get; set; }

    public float SlantBaseline { get; set; }

    /// <summary>Quads drawn at the last <see cref="End"/>, after culling, and the draw calls they took.</summary>
    public (int Quads, int Calls) LastFrame { get; private set; }

    /// <summary>Names the texel of <paramref name="texture"/> that is plain white: quads sampling only it in an
    /// opaque colour are solid, and may hide what lies under them.</summary>
    public void SetSolidTexel(Texture2D texture, Vector2 point)
    {
        _solidTexture = texture;
        _solidPoint = point;
    }

    /// <summary>Starts a frame whose every pixel is first <paramref name="background"/>.</summary>
    public void Begin(Color background)
    {
        _quads = 0;
        _clip = -1;
        _clips.Clear();
        _clipIndex.Clear();
        _textures.Clear();
        Slant = 0;
        ClearTransform();
        var viewport = _device.Viewport;
        if (_solidTexture is not null)
            Draw(_solidTexture, new RectangleF(0, 0, viewport.Width, viewport.Height), new RectangleF(_solidPoint.X, _solidPoint.Y, 0, 0),
                new Color(background.R, background.G, background.B));
        else
            _device.Clear(background);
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

    /// <summary>Clips what follows to <paramref name="clip"/> (window pixels); null draws everywhere.</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip is not { } c)
        {
            _clip = -1;
            return;
        }
        if (_clip >= 0 && _clips[_clip] == c)
            return;
        if (!_clipIndex.TryGetValue(c, out _clip))
        {
            _clip = _clips.Count;
            _clips.Add(c);
            _clipIndex.Add(c, _clip);
        }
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
    public void DrawRotated(Texture2D texture, Vector2 centre, Vector2 size, float radians, RectangleF source, Color color)
    {
        var (sin, cos) = MathF.SinCos(radians);
        var x = new Vector2(cos, sin) * (size.X / 2);
        var y = new Vector2(-sin, cos) * (size.Y / 2);
        Quad(texture, centre - x - y, centre + x - y, centre - x + y, centre + x + y, source, color);
    }

    public void Quad(Texture2D texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        RectangleF source, Color color)
    {
        if (color.A == 0)
            return;
        var opaque = color.A == 255;
        if (!opaque)
            color = Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        var flat = texture == _solidTexture && source.Width == 0 && source.Height == 0
            && source.X == _solidPoint.X && source.Y == _solidPoint.Y;
        var v = Reserve(texture, solid: flat && opaque, flat);
        _vertices[v] = new VertexPositionColorTexture(Place(topLeft), color, new Vector2(source.X, source.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(Place(topRight), color, new Vector2(source.Right, source.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(Place(bottomLeft), color, new Vector2(source.X, source.Bottom));
        _vertices[v + 3] = new VertexPositionColorTexture(Place(bottomRight), color, new Vector2(source.Right, source.Bottom));
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight)
    {
        // Glyph pages only ever gain glyphs, so a glyph drawn the same way looks the same in a later frame.
        _glyphTextures.Add(texture);
        var v = Reserve(texture, solid: false, flat: false);
        _vertices[v] = Slanted(topLeft);
        _vertices[v + 1] = Slanted(topRight);
        _vertices[v + 2] = Slanted(bottomLeft);
        _vertices[v + 3] = Slanted(bottomRight);
    }

    /// <summary>Draws a pixel in each of the ways a frame draws (solid or blended, clipped or not) with
    /// <paramref name="texture"/>, so the GL driver builds them now, before the first frame needs them. The first
    /// frame's clear paints over it.</summary>
    public void WarmUp(Texture2D texture)
    {
        var viewport = _device.Viewport;
        var projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _effect.Projection = _solidEffect.Projection = projection;
        _effect.Texture = texture;
        _device.DepthStencilState = DepthStencilState.None;
        var corner = new VertexPositionColorTexture(Vector3.Zero, Color.Transparent, Vector2.Zero);
        _output[0] = corner;
        _output[1] = corner with { Position = new Vector3(1, 0, 0) };
        _output[2] = corner with { Position = new Vector3(0, 1, 0) };
        _output[3] = corner with { Position = new Vector3(1, 1, 0) };
        foreach (var opaque in (ReadOnlySpan<bool>)[true, false])
        foreach (var clipped in (ReadOnlySpan<bool>)[false, true])
        {
            _device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            _device.SamplerStates[0] = opaque ? SamplerState.PointClamp : SamplerState.LinearClamp;
            _device.RasterizerState = clipped ? _clipped : _unclipped;
            _device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
            foreach (var pass in (opaque ? _solidEffect : _effect).CurrentTechnique.Passes)
            {
                pass.Apply();
                DrawOutput(1);
            }
        }
    }

    /// <summary>Draws what is seen of the frame's quads.</summary>
    public void End()
    {
        var viewport = _device.Viewport;
        var window = new Box(0, 0, viewport.Width, viewport.Height);
        if (_cull.Length < _quads)
        {
            _cull = new CullQuad[_info.Length];
            _insideClip = new bool[_info.Length];
        }
        for (var q = 0; q < _quads; q++)
        {
            var info = _info[q];
            var whole = Bounds(q, out var axisAligned);
            var bounds = whole.Intersect(window);
            var inside = true;
            if (info.Clip >= 0)
            {
                var clip = ToBox(_clips[info.Clip]);
                inside = clip.Contains(whole);
                bounds = whole.Intersect(clip).Intersect(window);
            }
            _insideClip[q] = inside;
            _cull[q] = new CullQuad(bounds, info.Solid && axisAligned, info.Flat && axisAligned);
        }
        _pieces.Clear();
        QuadCulling.Plan(_cull.AsSpan(0, _quads), _pieces, _covers, _scratch);

        var projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        foreach (var effect in (ReadOnlySpan<BasicEffect>)[_effect, _solidEffect])
        {
            effect.Projection = projection;
            effect.View = Matrix.Identity;
            effect.World = Matrix.Identity;
        }
        _device.DepthStencilState = DepthStencilState.None;

        // The picture is kept between frames; only the rectangles where the quads changed are painted again. While
        // frame after frame changes whole (the camera moves), only every CheckWholeEvery-th frame is recorded and
        // the next compared with it, so the frames between skip both, and a frame that changes less is still found
        // within a few frames.
        var skipCompare = _lastChangedWhole && _wholeRun >= 2 && _wholeRun % CheckWholeEvery is not (0 or CheckWholeEvery - 1);
        if (skipCompare)
            _recorded = false;
        else
            Record();
        var changedWhole = true;
        if (_recorded)
        {
            _changed.Clear();
            _diff.Changed(_before.AsSpan(0, _beforeCount), _beforeBounds.AsSpan(0, _beforeCount), _records.AsSpan(0, _quads),
                _recordBounds.AsSpan(0, _quads), FixedLook, _changed, MostChangedQuads);
            // Many changed quads (the camera moved) are not worth joining: the frame is painted whole.
            changedWhole = _changed.Count > MostChangedQuads;
            if (!changedWhole)
            {
                DirtyRegion.Merge(_changed, MostDirtyRectangles, window, _dirty);
                changedWhole = DirtyRegion.Area(_dirty) > window.Area * FullRedrawShare;
            }
        }
        // While frame after frame changes whole (the camera moves), they go straight to the back buffer; the kept
        // picture is then out of date, and the first frame that changes less is painted whole into it again.
        var direct = changedWhole && _lastChangedWhole;
        _lastChangedWhole = changedWhole;
        _wholeRun = changedWhole ? _wholeRun + 1 : 0;
        if (direct)
        {
            var directCalls = Pass(_pieces, null);
            _backHolds = true;
            _backSize = (viewport.Width, viewport.Height);
            Swap();
            _recorded = !skipCompare;
            _canvasStale = true;
            LastFrame = (_pieces.Count, directCalls);
            LastRepainted = 1;
            _quads = 0;
            return;
        }
        var full = changedWhole || _canvasStale || _canvas is null || _canvas.Width != viewport.Width || _canvas.Height != viewport.Height;
        if (_canvas is null || _canvas.Width != viewport.Width || _canvas.Height != viewport.Height)
        {
            _canvas?.Dispose();
            _canvas = new RenderTarget2D(_device, viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        _device.Textures[0] = null;
        _device.SetRenderTarget(_canvas);
        _device.DepthStencilState = DepthStencilState.None;
        var calls = 0;
        if (full)
        {
            calls += Pass(_pieces, null);
        }
        else
        {
            calls += PassDirty();
            if (CheckAgainstWhole)
                CheckAgainstWholePaint(_canvas);
        }
        _device.SetRenderTarget(null);
        var size = (viewport.Width, viewport.Height);
        if (!full && BackBufferKept && _backHolds && size == _backSize)
        {
            calls += Present(projection, _dirty);
            if (CheckAgainstWhole)
                CheckPresent(projection);
        }
        else
            calls += Present(projection, null);
        _backHolds = true;
        _backSize = size;
        Swap();
        _recorded = true;
        _canvasStale = false;
        LastFrame = (_pieces.Count, calls);
        LastRepainted = full ? 1 : DirtyRegion.Area(_dirty) / window.Area;
        _quads = 0;
    }

    /// <summary>Whether the back buffer still holds the last presented frame when the next one starts (the host
    /// finds out with <see cref="BackBufferProbe"/>). Then only the rectangles painted again in the kept picture
    /// are copied onto it, not the whole window.</summary>
    public bool BackBufferKept { get; set; }

    private bool _backHolds;
    private (int Width, int Height) _backSize;

    /// <summary>Compares every frame painted only where it changed with the same frame painted whole, pixel for
    /// pixel (slow: for tests of the drawing; see <see cref="FramesChecked"/>, <see cref="PixelsDiffering"/>).</summary>
    public bool CheckAgainstWhole { get; set; }

    /// <summary>Frames <see cref="CheckAgainstWhole"/> compared so far.</summary>
    public int FramesChecked { get; private set; }

    /// <summary>Pixels that differed in those frames.</summary>
    public long PixelsDiffering { get; private set; }

    private Color[] _checkBefore = [];
    private Color[] _checkAfter = [];

    // Reads what painting the changes made, paints the frame whole over it and reads again: the two must agree.
    private void CheckAgainstWholePaint(RenderTarget2D? target)
    {
        var (w, h) = target is null ? (_device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight) : (target.Width, target.Height);
        if (_checkBefore.Length != w * h)
        {
            _checkBefore = new Color[w * h];
            _checkAfter = new Color[w * h];
        }
        void Read(Color[] into)
        {
            if (target is null)
                _device.GetBackBufferData(into);
            else
            {
                _device.SetRenderTarget(null);
                target.GetData(into);
                _device.SetRenderTarget(target);
            }
        }
        Read(_checkBefore);
        Pass(_pieces, null);
        Read(_checkAfter);
        var differing = Differing(_checkBefore, _checkAfter);
        FramesChecked++;
        PixelsDiffering += differing;
    }

    /// <summary>Forgets what the back buffer holds (the window was resized, shown again or read while the
    /// frame was painted elsewhere), so the next frame is painted whole there.</summary>
    public void BackBufferLost() => _backHolds = false;

    // Paints the pieces over each dirty rectangle, scissored to it.
    private int PassDirty()
    {
        var calls = 0;
        foreach (var rect in _dirty)
        {
            _pass.Clear();
            foreach (var piece in _pieces)
            {
                if ((piece.Part ?? _cull[piece.Source].Bounds).Overlaps(rect))
                    _pass.Add(piece);
            }
            calls += Pass(_pass, new Rectangle((int)rect.X0, (int)rect.Y0, (int)(rect.X1 - rect.X0), (int)(rect.Y1 - rect.Y0)));
        }
        return calls;
    }

    // The frame's quads become the ones the next frame is compared with.
    private void Swap()
    {
        (_before, _records) = (_records, _before);
        (_beforeBounds, _recordBounds) = (_recordBounds, _beforeBounds);
        _beforeCount = _quads;
        (_vertices, _beforeVertices) = (_beforeVertices, _vertices);
        if (_vertices.Length < _beforeVertices.Length)
            _vertices = new VertexPositionColorTexture[_beforeVertices.Length];
    }

    /// <summary>The share of the window painted at the last <see cref="End"/> (1 when all of it).</summary>
    public float LastRepainted { get; private set; }

    /// <summary>Forgets the kept picture, so the next frame is painted whole.</summary>
    public void Invalidate() => _recorded = false;

    private const int MostDirtyRectangles = 4;
    private const int CheckWholeEvery = 6;
    // Frames in a row that changed whole, up to the last one.
    private int _wholeRun;
    private const int MostChangedQuads = 400;
    private const float FullRedrawShare = 0.6f;

    private static readonly Func<QuadRecord, bool> FixedLook = r => r.Fixed;

    // What each quad of the frame paints from, and where, for comparing with the next frame.
    private void Record()
    {
        if (_records.Length < _quads)
        {
            Array.Resize(ref _records, _info.Length);
            Array.Resize(ref _recordBounds, _info.Length);
        }
        _textureFixed.Clear();
        foreach (var texture in _textures)
            _textureFixed.Add(texture == _solidTexture || _glyphTextures.Contains(texture));
        for (var q = 0; q < _quads; q++)
        {
            var info = _info[q];
            var v = q * 4;
            _records[q] = new QuadRecord(_vertices, v, _textures[info.Texture],
                info.Clip >= 0 ? _clips[info.Clip] : Rectangle.Empty, info.Clip >= 0, info.Solid, info.Flat,
                fixedLook: _textureFixed[info.Texture]);
            _recordBounds[q] = _cull[q].Bounds;
        }
    }

    // Draws pieces into the kept picture, within the scissor rectangle when there is one.
    private int Pass(List<CullPiece> pieces, Rectangle? within)
    {
        Group(pieces);
        var calls = 0;
        for (var g = 0; g < _grouping.Count; g++)
            calls += Submit(pieces, _grouping.Members(g), _grouping.KindOf(g), within);
        return calls;
    }

    // The kept picture, copied texel for texel onto the back buffer: whole, or only the given rectangles (whole
    // pixels). One call.
    private int Present(Matrix projection, List<Box>? only)
    {
        var (w, h) = (_canvas!.Width, _canvas.Height);
        var white = Color.White;
        var quads = 0;
        void Copy(float x0, float y0, float x1, float y1)
        {
            var v = quads++ * 4;
            _output[v] = new VertexPositionColorTexture(new Vector3(x0, y0, 0), white, new Vector2(x0 / w, y0 / h));
            _output[v + 1] = new VertexPositionColorTexture(new Vector3(x1, y0, 0), white, new Vector2(x1 / w, y0 / h));
            _output[v + 2] = new VertexPositionColorTexture(new Vector3(x0, y1, 0), white, new Vector2(x0 / w, y1 / h));
            _output[v + 3] = new VertexPositionColorTexture(new Vector3(x1, y1, 0), white, new Vector2(x1 / w, y1 / h));
        }
        if (only is null)
            Copy(0, 0, w, h);
        else
        {
            foreach (var r in only)
                Copy(r.X0, r.Y0, r.X1, r.Y1);
        }
        if (quads == 0)
            return 0;
        _effect.Projection = projection;
        _device.BlendState = BlendState.Opaque;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.RasterizerState = _unclipped;
        _device.Textures[0] = null;
        _effect.Texture = _canvas;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            DrawOutput(quads);
        }
        _device.Textures[0] = null;
        return 1;
    }

    // Reads what copying the changed rectangles made, copies the picture whole over it and reads again: the two
    // agree when the back buffer held the last frame.
    private void CheckPresent(Matrix projection)
    {
        var (w, h) = (_device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        if (_presentBefore.Length != w * h)
        {
            _presentBefore = new Color[w * h];
            _presentAfter = new Color[w * h];
        }
        _device.GetBackBufferData(_presentBefore);
        Present(projection, null);
        _device.GetBackBufferData(_presentAfter);
        FramesChecked++;
        PixelsDiffering += Differing(_presentBefore, _presentAfter);
    }

    private Color[] _presentBefore = [];
    private Color[] _presentAfter = [];

    private static int Differing(Color[] a, Color[] b)
    {
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                differing++;
        }
        return differing;
    }

    // Compared field by field without boxing: MonoGame's vertex type has no typed equality. The hash is worked out
    // once, when the quad is recorded, and rules most unequal pairs out before their fields are compared.
    private readonly struct QuadRecord : IEquatable<QuadRecord>
    {
        // The frame's corner array (not written again while the record is compared) and the quad's first corner.
        private readonly VertexPositionColorTexture[] _corners;
        private readonly int _at;
        private readonly Texture2D _texture;
        private readonly Rectangle _clip;
        private readonly bool _clipped, _solid, _flat;
        private readonly int _hash;

        public QuadRecord(VertexPositionColorTexture[] vertices, int at, Texture2D texture, Rectangle clip, bool clipped,
            bool solid, bool flat, bool fixedLook)
        {
            (_corners, _at) = (vertices, at);
            var corners = Corners;
            (_texture, _clip, _clipped, _solid, _flat, Fixed) = (texture, clip, clipped, solid, flat, fixedLook);
            // The corners' bits, folded.
            var h = (ulong)RuntimeHelpers.GetHashCode(texture) * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)clip.X << 32 ^ (uint)clip.Y
                ^ (solid ? 0x5555UL : 0);
            foreach (var word in MemoryMarshal.Cast<VertexPositionColorTexture, ulong>(corners))
                h = System.Numerics.BitOperations.RotateLeft((h ^ word) * 0x9E3779B97F4A7C15UL, 29);
            _hash = (int)(h ^ h >> 32);
        }

        public bool Fixed { get; }

        public bool Equals(QuadRecord o) =>
            _hash == o._hash && MemoryMarshal.AsBytes(Corners).SequenceEqual(MemoryMarshal.AsBytes(o.Corners))
            && ReferenceEquals(_texture, o._texture) && _clip == o._clip && _clipped == o._clipped && _solid == o._solid
            && _flat == o._flat && Fixed == o.Fixed;

        public override bool Equals(object? obj) => obj is QuadRecord o && Equals(o);

        public override int GetHashCode() => _hash;

        // Equal bits paint equal pixels; a zero of either sign only costs a match.
        private ReadOnlySpan<VertexPositionColorTexture> Corners => _corners.AsSpan(_at, 4);
    }

    public void Dispose()
    {
        _effect.Dispose();
        _solidEffect.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
        _canvas?.Dispose();
        _vertexBuffer.Dispose();
        _indexBuffer.Dispose();
    }

    // Each piece's kind of call: large solid pieces unblended and untextured, the rest blended on their texture,
    // with a scissor only where the piece reaches out of its clip. One-colour pieces are cut to their clip instead.
    private void Group(List<CullPiece> pieces)
    {
        if (_pieceBounds.Length < pieces.Count)
        {
            _pieceBounds = new Box[pieces.Count * 2];
            _kinds = new int[pieces.Count * 2];
        }
        for (var p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            var cull = _cull[piece.Source];
            var info = _info[piece.Source];
            var box = piece.Part ?? cull.Bounds;
            var clip = info.Clip >= 0 && !_insideClip[piece.Source] ? info.Clip : -1;
            if (clip >= 0 && cull.Cuttable)
            {
                pieces[p] = piece with { Part = box };
                clip = -1;
            }
            _pieceBounds[p] = box;
            _kinds[p] = cull.Solid && box.Area >= OpaqueArea ? OpaqueKind : BlendedKind(info.Texture, clip);
        }
        _grouping.Plan(_pieceBounds.AsSpan(0, pieces.Count), _kinds.AsSpan(0, pieces.Count));
    }

    private const int OpaqueKind = -1;

    private static int BlendedKind(int texture, int clip) => texture * 65536 + clip + 1;

    private int Submit(List<CullPiece> pieces, List<int> members, int kind, Rectangle? within)
    {
        var calls = 0;
        for (var from = 0; from < members.Count; from += QuadsPerCall)
        {
            if (SubmitPart(pieces, members, from, Math.Min(members.Count, from + QuadsPerCall), kind, within))
                calls++;
        }
        return calls;
    }

    private bool SubmitPart(List<CullPiece> pieces, List<int> members, int start, int end, int kind, Rectangle? within)
    {
        var count = end - start;
        var opaque = kind == OpaqueKind;
        var clip = opaque ? -1 : kind % 65536 - 1;
        Rectangle? scissor = clip >= 0 ? _clips[clip] : null;
        if (within is { } w)
            scissor = scissor is { } c ? Rectangle.Intersect(c, w) : w;
        if (scissor is { Width: <= 0 } or { Height: <= 0 })
            return false;
        if (_output.Length < count * 4)
            _output = new VertexPositionColorTexture[count * 8];
        for (var p = 0; p < count; p++)
        {
            var piece = pieces[members[start + p]];
            var src = piece.Source * 4;
            var dst = p * 4;
            if (piece.Part is { } part)
            {
                // A piece of a solid or flat quad: one colour and one texel, so only the corners change.
                var template = _vertices[src];
                _output[dst] = template with { Position = new Vector3(part.X0, part.Y0, 0) };
                _output[dst + 1] = template with { Position = new Vector3(part.X1, part.Y0, 0) };
                _output[dst + 2] = template with { Position = new Vector3(part.X0, part.Y1, 0) };
                _output[dst + 3] = template with { Position = new Vector3(part.X1, part.Y1, 0) };
            }
            else
            {
                Array.Copy(_vertices, src, _output, dst, 4);
            }
        }

        _device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        _device.SamplerStates[0] = opaque ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (scissor is { } sc)
        {
            _device.RasterizerState = _clipped;
            _device.ScissorRectangle = sc;
        }
        else
        {
            _device.RasterizerState = _unclipped;
        }
        var effect = opaque ? _solidEffect : _effect;
        if (!opaque)
        {
            // Unbind first: after an untextured opaque call the device's cache may believe the texture is still
            // bound and skip the bind, and the blended quads (a run of text over a full-window panel) draw nothing.
            _device.Textures[0] = null;
            _effect.Texture = _textures[kind / 65536];
        }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            DrawOutput(count);
        }
        return true;
    }

    private Box Bounds(int quad, out bool axisAligned)
    {
        var v = quad * 4;
        var (a, b, c, d) = (_vertices[v].Position, _vertices[v + 1].Position, _vertices[v + 2].Position, _vertices[v + 3].Position);
        axisAligned = a.Y == b.Y && c.Y == d.Y && a.X == c.X && b.X == d.X;
        return new Box(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private static Box ToBox(Rectangle r) => new(r.Left, r.Top, r.Right, r.Bottom);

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

    private int Reserve(Texture2D texture, bool solid, bool flat)
    {
        if (_quads == _info.Length)
        {
            Array.Resize(ref _info, _info.Length * 2);
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        var t = _textures.Count - 1;
        while (t >= 0 && !ReferenceEquals(_textures[t], texture))
            t--;
        if (t < 0)
        {
            _textures.Add(texture);
            t = _textures.Count - 1;
        }
        _info[_quads] = new QuadInfo(t, _clip, solid, flat);
        return _quads++ * 4;
    }

    // Draws the first `quads` quads of _output, uploaded into the ring of the vertex buffer in slices.
    private void DrawOutput(int quads)
    {
        if (_bufferAt + quads > BufferQuads)
            _bufferAt = 0;
        var stride = VertexPositionColorTexture.VertexDeclaration.VertexStride;
        for (var from = 0; from < quads; from += UploadQuads)
        {
            // The first write after going round the ring discards the buffer, so the GL need not wait for the draws
            // still reading it; every other write goes where no draw of this round has read.
            var options = from == 0 && _bufferAt == 0 ? SetDataOptions.Discard : SetDataOptions.NoOverwrite;
            var n = Math.Min(UploadQuads, quads - from);
            _vertexBuffer.SetData((_bufferAt + from) * 4 * stride, _output, from * 4, n * 4, stride, options);
        }
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, _bufferAt * 4, 0, quads * 2);
        _bufferAt += quads;
    }

    // Two triangles per quad, for any run of QuadsPerCall quads from a base vertex.
    private static IndexBuffer CreateIndices(GraphicsDevice device)
    {
        var indices = new short[QuadsPerCall * 6];
        for (var q = 0; q < QuadsPerCall; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            (indices[i], indices[i + 1], indices[i + 2]) = (v, (short)(v + 1), (short)(v + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = ((short)(v + 1), (short)(v + 3), (short)(v + 2));
        }
        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        buffer.SetData(indices);
        return buffer;
    }

    private readonly record struct QuadInfo(int Texture, int Clip, bool Solid, bool Flat);
}
