using Engine.Core;

namespace Engine.UI;

/// <summary>The minimum, preferred and flexible sizes layout reads from an element, in canvas units.</summary>
/// <remarks>A set value of a <see cref="LayoutElement"/> wins; otherwise the largest of the element's text
/// (preferred width on one line, preferred height wrapped to its width) and layout group (what its children
/// need). Defaults: minimum 0, preferred 0 (never below the minimum), flexible 0. Axis 0 is width, 1 height.</remarks>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, 0);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Get(rect, axis, 0), Get(rect, axis, 1));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, 2);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>kind: 0 minimum, 1 preferred, 2 flexible.</summary>
    private static float Get(RectTransform rect, int axis, int kind)
    {
        var value = -1f;
        foreach (var c in rect.gameObject.Components)
        {
            if (!c.enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case LayoutElement e:
                    var set = (axis, kind) switch
                    {
                        (0, 0) => e.minWidth, (1, 0) => e.minHeight,
                        (0, 1) => e.preferredWidth, (1, 1) => e.preferredHeight,
                        (0, _) => e.flexibleWidth, _ => e.flexibleHeight,
                    };
                    if (set >= 0) return set;
                    break;
                case LayoutGroup g:
                    value = MathF.Max(value, kind switch { 0 => g.TotalMin(axis), 1 => g.TotalPreferred(axis), _ => g.TotalFlexible(axis) });
                    break;
                case Text t when kind == 1:
                    value = MathF.Max(value, axis == 0 ? t.preferredWidth : t.preferredHeight);
                    break;
            }
        }
        return value >= 0 ? value : 0;
    }
}
