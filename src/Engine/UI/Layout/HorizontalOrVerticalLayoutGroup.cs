namespace Engine.UI;

/// <summary>Places children in a row or a column with <see cref="spacing"/> between them.</summary>
/// <remarks>
/// Along the row: with <c>childControl</c> set, each child gets at least its minimum size, up to its preferred
/// size as room allows, then a share of any room left by its flexible size; without it, a child keeps its size.
/// <c>childForceExpand</c> treats every child as flexible, so the row fills the element (a child that keeps its
/// size is aligned within its wider slot). Across the row, a controlled child takes the element's inner size
/// (flexible) or its preferred size within it; any child is aligned by <see cref="LayoutGroup.childAlignment"/>.
/// </remarks>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private void ChildSizes(Engine.Core.RectTransform rt, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = rt.rect.Size(axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(rt, axis);
            preferred = LayoutUtility.GetPreferredSize(rt, axis);
            flexible = LayoutUtility.GetFlexibleSize(rt, axis);
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
    }

    private protected override void CalculateAlongAxis(int axis)
    {
        var pad = Padding(axis);
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0;
        var across = IsVertical ^ (axis == 1);
        foreach (var child in Rows)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPreferred = MathF.Max(preferred + pad, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && Rows.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInput(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private protected override void SetChildrenAlongAxis(int axis)
    {
        var size = rectTransform.rect.Size(axis);
        var control = Controls(axis);
        var alignment = AlignmentOnAxis(axis);
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - Padding(axis);
            foreach (var child in Rows)
            {
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                var required = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, size) : MathF.Max(min, preferred));
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.rect.Size(axis)) * alignment);
            }
            return;
        }

        var pos = axis == 0 ? padding.left : padding.top;
        var flexMultiplier = 0f;
        var totalPreferred = TotalPreferred(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, totalPreferred - Padding(axis));
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        var totalMin = TotalMin(axis);
        var lerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        foreach (var child in Rows)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * lerp + flexible * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.rect.Size(axis)) * alignment);
            pos += childSize + spacing;
        }
    }
}
