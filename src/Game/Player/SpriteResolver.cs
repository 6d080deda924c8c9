using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>Picks the picture variant of one sprite part of a character by category and label ("Hair" /
/// "hair2"). The picture drawn is "wear/" + category + "/" + label (so the cloth "base" and the trousers "base"
/// differ); a part without a renderer only keeps the choice.</summary>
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
        if (GetComponent<SpriteRenderer>() is { } sr && _label.Length > 0) sr.sprite = PictureOf(_category, _label);
    }

    public static string PictureOf(string category, string label) => "wear/" + category + "/" + label;
}
