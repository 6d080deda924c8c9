using Engine;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>Finds objects by the paths scripts and the host's tools name them with: a whole path from a root, or
/// only its end ("LoginButton", "Canvas/InteractiveButton").</summary>
public static class ObjectLookup
{
    /// <summary>The object at a path from a root, else the first (shown, when asked) object whose path ends so.</summary>
    public static GameObject? Find(EngineContext context, string path, bool shownOnly)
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
