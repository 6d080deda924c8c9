using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The topmost raycast target under a window pixel across the layers of the last preparation (screen
    /// canvases before world-space ones, since those draw beneath). Under a modal panel nothing is found:
    /// <paramref name="dimmed"/> tells that the dim layer took the point.</summary>
    private Graphic? RaycastGraphic(Vector2 screenPoint, out bool dimmed)
    {
        dimmed = false;
        var modalLayer = ModalLayerIndex();
        var modal = modalLayer >= 0 ? _modalRoot : null;
        for (var i = _layers.Count - 1; i >= 0; i--)
        {
            if (i < modalLayer)
            {
                dimmed = true;
                return null;
            }
            if (!LayerPoint(i, screenPoint, out var rt, out var p)) continue;
            var reached = false;
            var hit = RaycastNode(rt, UiFrame.Of(rt), p, layerRoot: true, modal, ref reached);
            if (hit is not null) return hit;
            if (reached)
            {
                dimmed = true;
                return null;
            }
        }
        dimmed = modalLayer >= 0;
        return null;
    }

    /// <summary>Layer <paramref name="i"/> of the last preparation and <paramref name="screenPoint"/> in its canvas
    /// units; false when the layer cannot be hit there (hidden, blocked, unprojected or outside its mask).</summary>
    private bool LayerPoint(int i, Vector2 screenPoint, [NotNullWhen(true)] out RectTransform? rt, out Vector2 p)
    {
        p = default;
        var layer = _layers[i];
        rt = layer.transform as RectTransform;
        if (!layer.isActiveAndEnabled || rt is null) return false;
        var root = UiTree.RootCanvas(rt);
        if (root is null) return false;
        var projection = root.Projection;
        if (projection.Scale <= 0) return false;
        LayerStart(layer, out _, out var blocked, out var clip);
        if (blocked) return false;
        p = projection.ToCanvas(screenPoint);
        return clip is not { } c || c.Contains(p);
    }

    /// <summary>Every UI element under a window pixel that takes the pointer (an enabled raycast-target graphic), in
    /// hit order: the topmost first, across the layers of the last preparation, as <see cref="RaycastGraphic"/>
    /// would find them one under the other. Hidden elements, blocked groups and points outside a mask are left out.
    /// Under a modal panel the list ends with the panel's own targets.</summary>
    public List<GameObject> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<GameObject>();
        var modalLayer = ModalLayerIndex();
        var modal = modalLayer >= 0 ? _modalRoot : null;
        for (var i = _layers.Count - 1; i >= 0 && i >= modalLayer; i--)
        {
            if (!LayerPoint(i, screenPoint, out var rt, out var p)) continue;
            var reached = false;
            RaycastAllNode(rt, UiFrame.Of(rt), p, layerRoot: true, hits, modal, ref reached);
            if (reached) break;
        }
        return hits;
    }

    private static void RaycastAllNode(RectTransform rt, in UiFrame frame, Vector2 p, bool layerRoot, List<GameObject> hits,
        GameObject? modal, ref bool reached)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return;
        var comps = go.Components;
        var masks = false;
        foreach (var c in comps)
        {
            switch (c)
            {
                case Canvas { overrideSorting: true, enabled: true } when !layerRoot: return;
                case CanvasGroup { enabled: true, blocksRaycasts: false }:
                    reached |= ReferenceEquals(go, modal);
                    return;
                case RectMask2D { enabled: true }:
                case Mask { enabled: true }:
                    masks = true;
                    break;
            }
        }
        var isModal = ReferenceEquals(go, modal);
        var inside = frame.CanvasRect.Contains(p);
        if (masks && !inside)
        {
            reached |= isModal;
            return;
        }
        var children = rt.Children;
        for (var i = children.Count - 1; i >= 0 && !reached; i--)
        {
            if (children[i] is not RectTransform child || child.IsDestroyed) continue;
            RaycastAllNode(child, frame.Child(child), p, layerRoot: false, hits, modal, ref reached);
        }
        if (reached) return;
        reached = isModal;
        if (!inside) return;
        foreach (var c in comps)
            if (c is Graphic { enabled: true, raycastTarget: true })
            {
                hits.Add(go);
                return;
            }
    }

    /// <summary>The topmost target in a subtree; <paramref name="reached"/> is set once the modal panel was passed,
    /// and nothing drawn before it is looked at.</summary>
    private static Graphic? RaycastNode(RectTransform rt, in UiFrame frame, Vector2 p, bool layerRoot, GameObject? modal,
        ref bool reached)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return null;
        var comps = go.Components;
        var masks = false;
        foreach (var c in comps)
        {
            switch (c)
            {
                case Canvas { overrideSorting: true, enabled: true } when !layerRoot: return null;
                case CanvasGroup { enabled: true, blocksRaycasts: false }:
                    reached |= ReferenceEquals(go, modal);
                    return null;
                case RectMask2D { enabled: true }:
                case Mask { enabled: true }:
                    masks = true;
                    break;
            }
        }
        var isModal = ReferenceEquals(go, modal);
        var rect = frame.CanvasRect;
        var inside = rect.Contains(p);
        if (masks && !inside)
        {
            reached |= isModal;
            return null;
        }
        var children = rt.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform child || child.IsDestroyed) continue;
            var hit = RaycastNode(child, frame.Child(child), p, layerRoot: false, modal, ref reached);
            if (hit is not null || reached) return hit;
        }
        reached = isModal;
        if (!inside) return null;
        for (var i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { enabled: true, raycastTarget: true } g)
            {
                reached = false;
                return g;
            }
        return null;
    }
}
