using Engine.Core;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<RectTransform> _layoutNodes = new();
    // The hierarchy version the nodes were gathered at: they are gathered again only after something was shown,
    // hidden, moved in the tree, added, removed, enabled or disabled.
    private int _layoutNodesVersion = -1;
    private bool _layoutNodesGathered;

    /// <summary>Runs the layout groups and fitters of every active root canvas.</summary>
    /// <remarks>Nodes are gathered parents first; needs are worked out in reverse (children before parents), places
    /// handed out in order (parents before children), widths before heights.</remarks>
    private void RunLayout()
    {
        if (!_layoutNodesGathered || _layoutNodesVersion != _ctx.HierarchyVersion)
        {
            _layoutNodes.Clear();
            foreach (var c in _canvases)
                if (c.isActiveAndEnabled && c.isRootCanvas && c.transform is RectTransform rt) Collect(rt);
            _layoutNodesVersion = _ctx.HierarchyVersion;
            _layoutNodesGathered = true;
        }
        if (_layoutNodes.Count == 0) return;
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _layoutNodes.Count - 1; i >= 0; i--)
            {
                var g = Group(_layoutNodes[i]);
                if (g is not null) GuardLayout(g, axis, calculate: true);
            }
            for (var i = 0; i < _layoutNodes.Count; i++)
            {
                var node = _layoutNodes[i];
                foreach (var c in node.gameObject.Components)
                {
                    if (c is not ContentSizeFitter { enabled: true } f) continue;
                    try { f.Fit(axis); }
                    catch (Exception ex) { _ctx.ReportException(f, "layout", ex); }
                }
                var g = Group(node);
                if (g is not null) GuardLayout(g, axis, calculate: false);
            }
        }
    }

    private void Collect(RectTransform rt)
    {
        if (!rt.gameObject.activeSelf) return;
        foreach (var c in rt.gameObject.Components)
        {
            if (c is (LayoutGroup or ContentSizeFitter) and { enabled: true })
            {
                _layoutNodes.Add(rt);
                break;
            }
        }
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && !child.IsDestroyed) Collect(child);
    }

    private static LayoutGroup? Group(RectTransform rt)
    {
        foreach (var c in rt.gameObject.Components)
            if (c is LayoutGroup { enabled: true, IsDestroyed: false } g) return g;
        return null;
    }

    private void GuardLayout(LayoutGroup g, int axis, bool calculate)
    {
        try
        {
            if (calculate) g.CalculateLayout(axis);
            else g.ApplyLayout(axis);
        }
        catch (Exception ex) { _ctx.ReportException(g, "layout", ex); }
    }
}
