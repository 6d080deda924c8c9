using Engine.Core;

namespace Game.Core;

/// <summary>Small helpers for composing scene trees in code.</summary>
public static class Compose
{
    /// <summary>A new empty object named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}
