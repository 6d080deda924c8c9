using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Places the active children of its element (those not marked <see cref="LayoutElement.ignoreLayout"/>).</summary>
/// <remarks>Layout runs once per frame before hit testing and once before drawing: first the widths, innermost
/// groups first for what they need and outermost first for where children go, then the heights the same way, so
/// wrapped text knows its width before its height is asked. A placed child is anchored to its parent's top-left
/// corner.</remarks>
public abstract class LayoutGroup : Component
{
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private protected List<RectTransform> Rows = new();

    public RectOffset padding { get; set; }

    /// <summary>Where the children sit when they need less room than the element has.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    public float minWidth => _totalMin.X;
    public float minHeight => _totalMin.Y;
    public float preferredWidth => _totalPreferred.X;
    public float preferredHeight => _totalPreferred.Y;
    public float flexibleWidth => _totalFlexible.X;
    public float flexibleHeight => _totalFlexible.Y;

    internal float TotalMin(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    internal float TotalPreferred(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    internal float TotalFlexible(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>The children that take part, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> rectChildren => Rows;

    /// <summary>Works out what the element needs along the axis from its children's sizes.</summary>
    internal void CalculateLayout(int axis)
    {
        if (axis == 0) CollectChildren();
        CalculateAlongAxis(axis);
    }

    /// <summary>Places the children along the axis within the element's current rectangle.</summary>
    internal void ApplyLayout(int axis) => SetChildrenAlongAxis(axis);

    private protected abstract void CalculateAlongAxis(int axis);

    private protected abstract void SetChildrenAlongAxis(int axis);

    private void CollectChildren()
    {
        Rows.Clear();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || child.IsDestroyed || !child.gameObject.activeSelf) continue;
            if (child.gameObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true }) continue;
            Rows.Add(child);
        }
    }

    private protected void SetLayoutInput(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible; }
        else { _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible; }
    }

    private protected float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    private protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Offset from the left/top edge where content needing <paramref name="required"/> (without padding) starts.</summary>
    private protected float StartOffset(int axis, float required)
    {
        var available = rectTransform.rect.Size(axis);
        var surplus = available - (required + Padding(axis));
        return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Anchors the child to the top-left corner and puts its near edge <paramref name="pos"/> from the
    /// element's left/top edge, with the given size (or its current one).</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var s = size ?? child.rect.Size(axis);
        var aMin = child.anchorMin;
        var aMax = child.anchorMax;
        var p = child.anchoredPosition;
        var d = child.sizeDelta;
        if (axis == 0)
        {
            aMin.X = 0; aMax.X = 0;
            d.X = s;
            p.X = pos + s * child.pivot.X;
        }
        else
        {
            aMin.Y = 1; aMax.Y = 1;
            d.Y = s;
            p.Y = -pos - s * (1 - child.pivot.Y);
        }
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        child.sizeDelta = d;
        child.anchoredPosition = p;
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map) => Rows = new List<RectTransform>();
}
