using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;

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

    private static bool IsInCity(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            if (t.parent is null)
                return t.gameObject.name == GamePaths.MainCity;
        }
        return false;
    }

    /// <summary>The object at a path from a root, else the first (shown, when asked) object whose path ends so.</summary>
    private static GameObject? Find(EngineContext context, string path, bool shownOnly)
    {
        if (GameObject.Find(path) is { } exact && path.Contains('/', StringComparison.Ordinal))
            return !shownOnly || exact.activeInHierarchy ? exact : null;
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            return null;
        foreach (var root in context.Roots)
        {
            if (Below(root.transform, names, shownOnly) is { } found)
                return found;
        }
        return null;
    }

    private static GameObject? Below(Transform t, string[] names, bool shownOnly)
    {
        if (shownOnly && !t.gameObject.activeInHierarchy)
            return null;
        if (EndsWith(t, names))
            return t.gameObject;
        for (var i = 0; i < t.childCount; i++)
        {
            if (Below(t.GetChild(i), names, shownOnly) is { } found)
                return found;
        }
        return null;
    }

    private static bool EndsWith(Transform t, string[] names)
    {
        var at = t;
        for (var i = names.Length - 1; i >= 0; i--, at = at.parent)
        {
            if (at is null || at.gameObject.name != names[i])
                return false;
        }
        return true;
    }
}
