namespace Engine.UI;

/// <summary>
/// Runs layout over a rect subtree: size fitters and layout groups, parents before children, horizontal then
/// vertical. The UI runs it on every canvas before drawing; call it directly to read laid-out positions at once.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot == null) return;
        Rebuild(layoutRoot);
    }

    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Rebuild(RectTransform root)
    {
        Pass(root, horizontal: true);
        Pass(root, horizontal: false);
    }

    static void Pass(RectTransform rt, bool horizontal)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var comps = rt.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutController lc || comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                if (horizontal) lc.SetLayoutHorizontal(); else lc.SetLayoutVertical();
            }
            catch (Exception e) { Log.Exception(e, $"layout of '{rt.name}'"); }
        }
        var children = rt._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) Pass(c, horizontal);
    }
}
