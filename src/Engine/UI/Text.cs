using Engine.Core;

namespace Engine.UI;

/// <summary>A label with rich-text tags (color, size, b, i, u, align), wrapped to its rectangle.</summary>
/// <remarks>Layout happens in window pixels at the canvas's scale, with the host's font metrics, and is kept until
/// the text, its style, its rectangle or the scale change. A colour tag sets a run's colour; the label's alpha and
/// any canvas group still fade it.</remarks>
public sealed class Text : Graphic
{
    private string _text = "";
    private List<TextRun> _runs = new();
    private TextLayout _layout = new();
    private TextLayouter? _layouter;
    private LayoutKey _key;
    private string? _keyText;
    private bool _valid;

    public string text { get => _text; set => _text = value ?? ""; }

    /// <summary>Font size in canvas units.</summary>
    public float fontSize { get; set; } = 32f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool supportRichText { get; set; } = true;

    public bool bold { get; set; }

    /// <summary>Lines longer than the rectangle wrap; when false they overflow.</summary>
    public bool wrap { get; set; } = true;

    public Text() => raycastTarget = false;

    /// <summary>The text laid out in its current rectangle at the current window size.</summary>
    public TextLayout GetLayout()
    {
        var r = rectTransform.rect;
        return GetLayout(r.width, r.height, UiTree.PixelsPerUnit(rectTransform));
    }

    /// <summary>Width of the text on one line (no wrapping), in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            var l = GetLayout();
            return l.pixelsPerUnit > 0 ? l.unwrappedWidth / l.pixelsPerUnit : 0;
        }
    }

    /// <summary>Height of the text wrapped to the current width, in canvas units.</summary>
    public float preferredHeight
    {
        get
        {
            var l = GetLayout();
            return l.pixelsPerUnit > 0 ? l.height / l.pixelsPerUnit : 0;
        }
    }

    /// <summary>Lays out against a rectangle of <paramref name="width"/> x <paramref name="height"/> canvas units drawn
    /// at <paramref name="pixelsPerUnit"/>; reuses the last layout when nothing changed.</summary>
    internal TextLayout GetLayout(float width, float height, float pixelsPerUnit)
    {
        var measurer = Context.TextMeasurer;
        var key = new LayoutKey(fontSize, bold, alignment, wrap, supportRichText, width, height, pixelsPerUnit, measurer);
        if (_valid && key == _key && ((object?)_keyText == _text || _keyText == _text)) return _layout;
        _key = key;
        _keyText = _text;
        _valid = true;
        if (supportRichText) RichTextParser.Parse(_text, _runs);
        else
        {
            _runs.Clear();
            if (_text.Length > 0) _runs.Add(new TextRun(_text));
        }
        var ppu = pixelsPerUnit > 0 && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 0;
        _layouter ??= new TextLayouter();
        _layouter.Layout(_layout, _runs, new TextLayoutSettings(fontSize * ppu, bold, alignment, wrap, width * ppu, height * ppu, ppu), measurer);
        return _layout;
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        _runs = new List<TextRun>();
        _layout = new TextLayout();
        _layouter = null;
        _valid = false;
    }

    private readonly record struct LayoutKey(float FontSize, bool Bold, TextAnchor Anchor, bool Wrap, bool Rich,
        float Width, float Height, float PixelsPerUnit, Rendering.ITextMeasurer Measurer);
}
