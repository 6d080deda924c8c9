using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;

using Desktop.Hosting;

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

    private static GameObject? Find(EngineContext context, string path, bool shownOnly) =>
        ObjectLookup.Find(context, path, shownOnly);
}
