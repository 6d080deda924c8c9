using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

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

    /// <summary>An empty object at <paramref name="at"/> relative to <paramref name="parent"/>.</summary>
    public static GameObject Marker(Transform parent, string name, Vector2 at)
    {
        var go = Child(parent, name);
        go.transform.localPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>A picture of <paramref name="size"/> world units at <paramref name="at"/>, with an optional caption drawn inside.</summary>
    public static GameObject Drawn(Transform parent, string name, Vector2 at, Vector2 size, string sprite, int order, string label = "")
    {
        var go = Marker(parent, name, at);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        if (label != "") sr.label = label;
        return go;
    }

    /// <summary>Makes a picture solid: a box collider the size of its picture.</summary>
    public static void Solid(GameObject go) => go.AddComponent<BoxCollider2D>().size = go.GetComponent<SpriteRenderer>()!.size;

    /// <summary>A trigger box of <paramref name="size"/> on <paramref name="go"/>.</summary>
    public static BoxCollider2D TriggerZone(GameObject go, Vector2 size)
    {
        var zone = go.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = size;
        return zone;
    }
}
