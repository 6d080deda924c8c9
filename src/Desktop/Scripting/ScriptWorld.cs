using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;

using Desktop.Hosting;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Scripting;

/// <summary>The script's test tools that reach into the game world: jumping to a place and reading a label.
/// No key or menu of the game reaches them.</summary>
public static class ScriptWorld
{
    /// <summary>Puts the player at the position of the world object <paramref name="name"/> (for a building, the
    /// point in front of its door) as a teleport of the world does: from an interior the player leaves it for the
    /// city; the street's culling follows. Trigger zones there are entered the normal way on the next frame.</summary>
    /// <returns>Null when done, else why it could not be.</returns>
    public static string? Goto(EngineContext context, string name)
    {
        using var _ = context.MakeCurrent();
        if (Find(context, name, shownOnly: false) is not { } target)
            return $"no world object '{name}'";
        if (target.transform is RectTransform)
            return $"'{name}' is a UI element, not a world object";
        if (GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>() is not { } player)
            return "no player in this scene";
        var p = target.transform.position;
        var at = new System.Numerics.Vector2(p.X, p.Y);
        var hub = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        if (hub is not null && IsInCity(target) && !hub.CheckIfInMainCity())
        {
            hub.ExitSecSpace(at);
            return null;
        }
        player.SetPlayerPosition(at);
        hub?.DoCityAutoShowHide();
        return null;
    }

    /// <summary>The text of the shown label at <paramref name="path"/>: its own, else that of its child "Text"
    /// (a button's caption), else that of the only shown label under it. Null when there is none.</summary>
    public static string? LabelAt(EngineContext context, string path)
    {
        using var _ = context.MakeCurrent();
        if (Find(context, path, shownOnly: true) is not { } go)
            return null;
        if (go.GetComponent<Text>() is { enabled: true } own)
            return own.text;
        if (go.transform.Find("Text") is { } child && child.gameObject.activeInHierarchy
            && child.gameObject.GetComponent<Text>() is { enabled: true } caption)
            return caption.text;
        var shown = go.GetComponentsInChildren<Text>(includeInactive: false).Where(t => t.enabled).Take(2).ToList();
        return shown.Count == 1 ? shown[0].text : null;
    }

    /// <summary>Writes a preference of the game's snapshot table from its text, as the table types the key: an int
    /// (invariant digits), a finite float, or a string taken as it is.</summary>
    /// <returns>Null when written, else why not.</returns>
    public static string? SetPreference(EngineContext context, string key, string value)
    {
        if (!PlayerPrefsManager.GetAllBusinessPlayerPrefsKeys().Contains(key))
            return $"pref: '{key}' is not a preference the game keeps";
        if (PlayerPrefsManager.IsIntPlayerPrefsKey(key))
        {
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
                return $"pref: {key} holds an int, not '{value}'";
            context.Prefs.SetInt(key, i);
        }
        else if (PlayerPrefsManager.IsFloatPlayerPrefsKey(key))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f))
                return $"pref: {key} holds a finite float, not '{value}'";
            context.Prefs.SetFloat(key, f);
        }
        else
        {
            context.Prefs.SetString(key, value);
        }
        return null;
    }

    /// <summary>Writes a save file whose record the game knows, after checking the text reads as that record.</summary>
    /// <returns>Null when written, else why not.</returns>
    public static string? SetRecord(EngineContext context, string fileName, string json)
    {
        if (!Game.Services.CloudArchiveShapes.KnownRecords.ContainsKey(fileName))
            return $"record: '{fileName}' is not a save file the game knows";
        if (Game.Services.CloudArchiveShapes.Problem(fileName, json) is { } problem)
            return $"record: {fileName}: {problem}";
        return context.Saves.WriteText(fileName, json) && context.Saves.Flush() ? null : $"record: {fileName} could not be written";
    }

    /// <summary>Centre in window pixels of the one shown, enabled button whose label (its own texts, tags
    /// removed) contains <paramref name="text"/>.</summary>
    public static Vector2? LocateButton(EngineContext context, string text, out string why)
    {
        using var _ = context.MakeCurrent();
        var shown = context.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: false))
            .Select(b => (button: b, label: LabelOf(b)))
            .ToList();
        var matches = shown.Where(c => c.label.Contains(text, StringComparison.Ordinal)).ToList();
        var usable = matches.Where(c => c.button.enabled && c.button.IsInteractable()).ToList();
        if (usable.Count == 1 && usable[0].button.transform is RectTransform rect && context.Ui.ScreenRectOf(rect) is { } r)
        {
            why = "";
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
        why = usable.Count switch
        {
            0 when matches.Count > 0 => $"no enabled button reads '{text}'; disabled: {Describe(matches)}",
            0 => $"no shown button reads '{text}'; shown: {Describe(shown.Where(c => c.label.Length > 0 && c.button.enabled && c.button.IsInteractable()))}",
            1 => $"the button reading '{text}' is on no canvas: {Describe(usable)}",
            _ => $"{usable.Count} buttons read '{text}': {Describe(usable)}",
        };
        return null;
    }

    /// <summary>Every shown label under <paramref name="path"/> (under every root when null) as its path and
    /// text; null when nothing is shown at the path.</summary>
    public static IReadOnlyList<(string Path, string Text)>? Labels(EngineContext context, string? path)
    {
        using var _ = context.MakeCurrent();
        IEnumerable<GameObject> roots = context.Roots;
        if (path is not null)
        {
            if (Find(context, path, shownOnly: true) is not { } go)
                return null;
            roots = [go];
        }
        return roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: false))
            .Where(t => t.enabled)
            .Select(t => (t.gameObject.Path, t.text))
            .ToList();
    }

    /// <summary>"label", the path and the text split by tabs; the text's backslashes, tabs and line breaks are
    /// written as \\, \t, \r and \n so each label stays one line.</summary>
    public static string LabelLine(string path, string text) =>
        "label\t" + path + "\t" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    // The texts that belong to the button itself, not to a button nested in it.
    private static string LabelOf(Button button) =>
        string.Join(" ", button.GetComponentsInChildren<Text>(includeInactive: false)
            .Where(t => t.enabled && ReferenceEquals(t.GetComponentInParent<Button>(), button))
            .Select(t => RichTextParser.StripTags(t.text).Trim())
            .Where(t => t.Length > 0));

    private static string Describe(IEnumerable<(Button button, string label)> buttons)
    {
        var all = buttons.Select(c => $"{c.button.gameObject.Path} '{c.label}'").ToList();
        return all.Count == 0 ? "none" : string.Join("; ", all);
    }

    private static bool IsInCity(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            if (t.parent is null)
                return t.gameObject.name == GamePaths.MainCity;
        }
        return false;
    }

    private static GameObject? Find(EngineContext context, string path, bool shownOnly) =>
        ObjectLookup.Find(context, path, shownOnly);
}
