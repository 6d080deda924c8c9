using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>Small helpers that compose UI objects for scene layouts (1920 x 1080 canvas units).</summary>
public static class Ui
{
    /// <summary>A root canvas (a UI root such as "MainUI" or a panel canvas under one).</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, ui: true);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
            ((RectTransform)go.transform).Stretch();
        }
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A plain UI node stretched over its parent.</summary>
    public static GameObject Node(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    /// <summary>A UI element at a position relative to its anchor (default: the parent's centre).</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = a;
        rt.anchorMax = a;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    public static Image Image(GameObject go, string? sprite, Color32? color = null)
    {
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color32.White;
        return img;
    }

    public static GameObject Panel(Transform parent, string name, Vector2 position, Vector2 size, string sprite = "panel", Vector2? anchor = null)
    {
        var go = Rect(parent, name, position, size, anchor);
        Image(go, sprite);
        return go;
    }

    /// <summary>A label filling its parent (or the given rectangle).</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize = 36, Color32? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? position = null, Vector2? size = null)
    {
        var go = position is { } p ? Rect(parent, name, p, size ?? new Vector2(400, 60)) : Node(parent, name);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Palette.Ink;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A button with a picture and a child label "Text".</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size,
        string sprite = "button", float fontSize = 36, Vector2? anchor = null)
    {
        var go = Rect(parent, name, position, size, anchor);
        Image(go, sprite);
        var b = go.AddComponent<Button>();
        Label(go.transform, "Text", label, fontSize, Palette.ButtonInk);
        return b;
    }
}
