namespace Engine.UI;

/// <summary>A label with rich-text tags (color, size, b, i, u, align), wrapped to its rectangle.</summary>
public sealed class Text : Graphic
{
    private string _text = "";

    public string text { get => _text; set => _text = value ?? ""; }

    /// <summary>Font size in canvas units.</summary>
    public float fontSize { get; set; } = 32f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool supportRichText { get; set; } = true;

    public bool bold { get; set; }

    /// <summary>Lines longer than the rectangle wrap; when false they overflow.</summary>
    public bool wrap { get; set; } = true;

    public Text() => raycastTarget = false;
}
