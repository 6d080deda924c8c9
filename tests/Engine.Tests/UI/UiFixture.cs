/*
 * Builds small UI trees and a camera for tests, and plays the pointer of a TestWorld. Rect makes
 * the bare element, Image adds a picture to it and Button adds a button to that, so a change in
 * Rect reaches all three. The pointer helpers set the input state and then run one frame, so a
 * test can assert straight after the call. DrawnLooks and Drawn build the draw list anew on each
 * call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for UI trees. The test window is 1280 x 720, so a 1920 x 1080 canvas draws at 2/3.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element anchored at its parent's centre.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        // Passing false keeps the element's local values instead of its world placement, so the
        // position and size set below count from the parent.
        go.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size, string? sprite = null)
    {
        var img = Rect(parent, name, position, size).gameObject.AddComponent<Image>();
        // Without a sprite the element's name becomes its look, which is how tests find a quad in
        // the draw list by name.
        img.sprite = sprite ?? name;
        return img;
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var img = Image(parent, name, position, size);
        var b = img.gameObject.AddComponent<Button>();
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    public static Vector2 Centre(this TestWorld world, Component element) => world.CentreOf((RectTransform)element.transform);

    public static void PointerDown(this TestWorld world, Vector2 at)
    {
        world.Context.Input.SetPointer(at, true);
        world.StepFrames(1);
    }

    public static void PointerUp(this TestWorld world, Vector2 at)
    {
        world.Context.Input.SetPointer(at, false);
        world.StepFrames(1);
    }

    public static void PointerMove(this TestWorld world, Vector2 at)
    {
        // Keeps the button as it was: after PointerDown this is a drag, after PointerUp a hover.
        world.Context.Input.SetPointer(at, world.Context.Input.PointerDown);
        world.StepFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public static void Drag(this TestWorld world, Vector2 from, Vector2 to, int steps = 4)
    {
        world.PointerDown(from);
        // The float cast avoids integer division. With 4 steps the moves end at 0.25, 0.5, 0.75
        // and 1 of the way, so the release adds no travel.
        for (var i = 1; i <= steps; i++) world.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        world.PointerUp(to);
    }

    public static Camera MainCamera(Vector2 at, float orthographicSize = 5f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        // Only x and y come from the caller; z is -10, which keeps the camera off the plane z = 0
        // where the tests put their objects.
        go.transform.position = new Vector3(at, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = orthographicSize;
        return cam;
    }

    /// <summary>The looks of the quads drawn this frame, in drawing order.</summary>
    public static List<string?> DrawnLooks(this TestWorld world) =>
        world.Context.BuildDrawList().Commands.Where(c => c.Kind == DrawKind.Quad).Select(c => c.Look).ToList();

    public static DrawCommand? Drawn(this TestWorld world, string look)
    {
        // Returns the first match in drawing order, or null when no quad has the look.
        foreach (var c in world.Context.BuildDrawList().Commands)
            if (c.Kind == DrawKind.Quad && c.Look == look) return c;
        return null;
    }
}
