/*
 * Asks the layout elements on an object for one size on one axis and keeps the largest answer,
 * unless a LayoutElement overrides it.
 */
namespace Engine.UI;

/// <summary>Reads the min, preferred and flexible sizes of a rect from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0);
    public static float GetPreferredSize(RectTransform rt, int axis) => Math.Max(Get(rt, axis, 0), Get(rt, axis, 1));
    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, 2);
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    static float Get(RectTransform rt, int axis, int which)
    {
        float best = 0;
        var comps = rt.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i]._destroyed) continue;
            // Disabled or inactive components do not count, except that on an asset object the
            // enabled flag alone is enough.
            if (comps[i] is Behaviour b && !b.isActiveAndEnabled && !(b.enabled && rt.gameObject.isAsset)) continue;
            float v = (axis, which) switch
            {
                (0, 0) => e.minWidth, (0, 1) => e.preferredWidth, (0, _) => e.flexibleWidth,
                (_, 0) => e.minHeight, (_, 1) => e.preferredHeight, _ => e.flexibleHeight,
            };
            // A set LayoutElement value wins at once, even over a larger one: 50 beats a sprite's
            // 200. An unset -1 falls through, and since best starts at 0, no negative size is
            // returned.
            if (e is LayoutElement && v >= 0) return v;
            if (v > best) best = v;
        }
        return best;
    }

    internal static bool IgnoresLayout(RectTransform rt)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        return le is not null && le.isActiveAndEnabled && le._ignoreLayout;
    }
}
