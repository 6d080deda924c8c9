using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>Canvases that live in the world (interaction buttons over buildings, people and pickups).</summary>
public static class WorldUi
{
    /// <summary>World units per canvas unit of a world canvas: a 220-unit button is 2.2 world units wide.</summary>
    public const float Scale = 0.01f;

    public static GameObject Canvas(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        canvas.worldSpace = true;
        canvas.worldScale = Scale;
        return go;
    }
}
