using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI.Kit;

/// <summary>Building blocks of the game's panels: cards with a title band, close buttons, labels and buttons placed
/// from the top of their parent. Positions are canvas units of the 1920 x 1080 reference, y up.</summary>
/// <remarks>Every subsystem's composer builds with these (<c>using static Game.UI.Kit.UiKit;</c>), so panels look
/// alike wherever they are made.</remarks>
public static class UiKit
{
    internal const float BandMax = 96f;
    internal const float CloseSize = 72f;

    /// <summary>Height of the title band the card look draws for a card of this height.</summary>
    internal static float BandHeight(float cardHeight) => MathF.Min(BandMax, cardHeight * 0.22f);

    /// <summary>A centred element of the given size (no picture).</summary>
    internal static GameObject Box(Transform parent, string name, Vector2 size, Vector2? position = null) =>
        Ui.Rect(parent, name, position ?? Vector2.Zero, size);

    /// <summary>An element placed from the top of its parent: x from the centre, y down from the top edge.</summary>
    internal static GameObject Top(Transform parent, string name, float x, float yFromTop, Vector2 size) =>
        Ui.Rect(parent, name, new Vector2(x, -(yFromTop + size.Y / 2)), size, new Vector2(0.5f, 1f));

    /// <summary>An element placed from the bottom of its parent: x from the centre, y up from the bottom edge.</summary>
    internal static GameObject Bottom(Transform parent, string name, float x, float yFromBottom, Vector2 size) =>
        Ui.Rect(parent, name, new Vector2(x, yFromBottom + size.Y / 2), size, new Vector2(0.5f, 0f));

    /// <summary>A row placed from the bottom of its parent that lines up its children in the middle,
    /// <paramref name="spacing"/> apart.</summary>
    internal static GameObject BottomRow(Transform parent, string name, float yFromBottom, Vector2 size, float spacing)
    {
        var go = Bottom(parent, name, 0, yFromBottom, size);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.spacing = spacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        return go;
    }

    internal static GameObject Picture(GameObject go, string? look, Color32? color = null)
    {
        Ui.Image(go, look, color);
        return go;
    }

    /// <summary>A card with a title band: the look draws the band; "TitleImage/TitleText" sits in it.</summary>
    internal static GameObject Card(Transform parent, string name, Vector2 size, string title, Vector2? position = null,
        string look = LookIds.Window)
    {
        var card = Picture(Box(parent, name, size, position), look);
        TitleBand(card.transform, size, title);
        return card;
    }

    /// <summary>"TitleImage/TitleText" across the top of an element of the given size.</summary>
    internal static Text TitleBand(Transform owner, Vector2 ownerSize, string title)
    {
        var band = Top(owner, "TitleImage", 0, 0, new Vector2(ownerSize.X - 2 * CloseSize, BandHeight(ownerSize.Y)));
        var t = Ui.Label(band.transform, "TitleText", title, 42, Palette.ButtonInk);
        t.bold = true;
        return t;
    }

    /// <summary>A round close button in the top-right corner of its parent.</summary>
    internal static Button CloseButton(Transform parent, string name = "CloseButton")
    {
        var go = Ui.Rect(parent, name, new Vector2(-CloseSize * 0.65f, -CloseSize * 0.65f), new Vector2(CloseSize, CloseSize),
            new Vector2(1f, 1f));
        Ui.Image(go, LookIds.Close);
        var b = go.AddComponent<Button>();
        Ui.Label(go.transform, "Text", "", 30, Palette.ButtonInk);
        return b;
    }

    /// <summary>A label placed from the top of its parent.</summary>
    internal static Text Label(Transform parent, string name, string text, float x, float yFromTop, Vector2 size,
        float fontSize = 36, TextAnchor align = TextAnchor.MiddleCenter, Color32? color = null)
    {
        var go = Top(parent, name, x, yFromTop, size);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = align;
        t.color = color ?? Palette.Ink;
        return t;
    }

    /// <summary>A pressable button placed from the top of its parent, with its label "Text".</summary>
    internal static Button Btn(Transform parent, string name, string label, float x, float yFromTop, Vector2 size,
        string look = LookIds.Button, float fontSize = 36)
        => Pressable(Top(parent, name, x, yFromTop, size), label, look, fontSize);

    /// <summary>A button placed from the bottom of its parent.</summary>
    internal static Button BtnBottom(Transform parent, string name, string label, float x, float yFromBottom, Vector2 size,
        string look = LookIds.Button, float fontSize = 36)
        => Pressable(Bottom(parent, name, x, yFromBottom, size), label, look, fontSize);

    /// <summary>Makes a placed object a button with its picture and its label "Text".</summary>
    internal static Button Pressable(GameObject placed, string label, string look, float fontSize)
    {
        var go = Picture(placed, look);
        var b = go.AddComponent<Button>();
        Ui.Label(go.transform, "Text", label, fontSize, look == LookIds.ButtonCancel ? Palette.Ink : Palette.ButtonInk);
        return b;
    }

    /// <summary>A row of buttons "Button1".."ButtonN" under a holder placed from the top of its parent.</summary>
    internal static GameObject ButtonRow(Transform parent, string name, string[] labels, float yFromTop, float width,
        Vector2 buttonSize, string look = LookIds.Button)
    {
        var row = Top(parent, name, 0, yFromTop, new Vector2(width, buttonSize.Y));
        var n = labels.Length;
        var gap = n > 1 ? (width - n * buttonSize.X) / (n - 1) : 0;
        for (var i = 0; i < n; i++)
        {
            var x = -width / 2 + buttonSize.X / 2 + i * (buttonSize.X + gap);
            Btn(row.transform, "Button" + (i + 1), labels[i], x, 0, buttonSize, look);
        }
        return row;
    }

    /// <summary>A column of buttons "Button1".."ButtonN" under a holder placed from the top of its parent.</summary>
    internal static GameObject ButtonColumn(Transform parent, string name, int count, float yFromTop, Vector2 buttonSize,
        float gap, string look = LookIds.Button)
    {
        var height = count * buttonSize.Y + (count - 1) * gap;
        var col = Top(parent, name, 0, yFromTop, new Vector2(buttonSize.X, height));
        for (var i = 0; i < count; i++)
            Btn(col.transform, "Button" + (i + 1), "", 0, i * (buttonSize.Y + gap), buttonSize, look);
        return col;
    }

    /// <summary>A grid holder whose buttons are added by the panels from a template.</summary>
    internal static GameObject Grid(Transform parent, string name, float yFromTop, Vector2 size, Vector2 cell, int columns)
    {
        var go = Top(parent, name, 0, yFromTop, size);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(16, 16);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        return go;
    }

    /// <summary>Makes <paramref name="view"/> a vertical scroll view that clips its content: the grid "name" of
    /// <paramref name="size"/>, its top <paramref name="offset"/> from the view's top, grows downwards with the rows
    /// the caller adds to it.</summary>
    internal static (ScrollRect Scroll, GameObject Grid) ScrollGrid(GameObject view, string name, Vector2 size, Vector2 cell, int columns,
        Vector2 offset)
    {
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var grid = Grid(view.transform, name, 0, size, cell, columns);
        var content = (RectTransform)grid.transform;
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = offset;
        grid.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.horizontal = false;
        return (scroll, grid);
    }

    /// <summary>The city's UI manager, looked up when a scene-bound button is pressed.</summary>
    internal static UIManager? UiManager() => GameObject.Find(UiPaths.MainUI)?.GetComponent<UIManager>();

    /// <summary>The hub, looked up when a scene-bound button is pressed (the UI is made before the hub).</summary>
    internal static GameControl? Hub() => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();

    internal static void OnClick(Button b, Action action) => b.onClick.AddPersistentListener(action);
}
