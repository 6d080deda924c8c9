using Engine.Core;

namespace Engine.UI;

/// <summary>Finds handlers of pointer events up the parents and calls them, guarded.</summary>
internal static class UiDispatch
{
    /// <summary>The nearest object from <paramref name="go"/> up whose active, enabled components include a <typeparamref name="T"/>.</summary>
    public static GameObject? FindUp<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (Has<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool Has<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return false;
        foreach (var c in go.Components)
            if (c is T && c.enabled && !c.IsDestroyed) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on every active, enabled <typeparamref name="T"/> of the object. A
    /// throwing handler is logged and the others still run.</summary>
    public static void Send<T>(EngineContext ctx, GameObject? go, PointerEventData data, Action<T, PointerEventData> call, string hook)
        where T : class
    {
        if (go is null || go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = go.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception ex) { ctx.ReportException(c, hook, ex); }
        }
    }
}
