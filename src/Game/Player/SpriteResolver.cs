using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>Picks the picture variant of one sprite part of a character by category and label ("Hair" /
/// "hair2"). The picture id drawn is the label; a part without a renderer only keeps the choice.</summary>
public sealed class SpriteResolver : Component
{
    private string _category = "";
    private string _label = "";

    public string GetCategory() => _category;

    public string GetLabel() => _label;

    public void SetCategoryAndLabel(string category, string label)
    {
        _category = category ?? "";
        _label = label ?? "";
        if (GetComponent<SpriteRenderer>() is { } sr && _label.Length > 0) sr.sprite = _label;
    }
}
