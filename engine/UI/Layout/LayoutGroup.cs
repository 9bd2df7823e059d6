namespace Engine.UI;

/// <summary>Base of layout groups: padding, child alignment, and placing children from the top-left edge of the rect.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    internal RectOffset _padding = new();
    internal TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset padding { get => _padding; set { _padding = value ?? new RectOffset(); MarkUIInputChanged(); } }
    public TextAnchor childAlignment { get => _childAlignment; set { _childAlignment = value; MarkUIInputChanged(); } }

    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);

    /// <summary>The active children that take part in layout, in sibling order.</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            var list = new List<RectTransform>();
            foreach (var t in rectTransform._children)
                if (t is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rt)) list.Add(rt);
            return list;
        }
    }

    public abstract float minWidth { get; }
    public abstract float preferredWidth { get; }
    public virtual float flexibleWidth => -1;
    public abstract float minHeight { get; }
    public abstract float preferredHeight { get; }
    public virtual float flexibleHeight => -1;

    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    /// <summary>Where along an axis the content of a size starts, by padding and alignment (axis 1 measured from the top).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = rectTransform.rect.size[axis];
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 at the left or top, 0.5 in the middle, 1 at the right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        var a = (int)_childAlignment;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>Puts a child at a distance from the left (axis 0) or top (axis 1) edge, optionally sizing it.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var aMin = child.anchorMin; var aMax = child.anchorMax;
        if (axis == 0) { aMin.X = 0; aMax.X = 0; } else { aMin.Y = 1; aMax.Y = 1; }
        child.anchorMin = aMin; child.anchorMax = aMax;
        var sd = child.sizeDelta;
        if (size.HasValue) { if (axis == 0) sd.X = size.Value; else sd.Y = size.Value; child.sizeDelta = sd; }
        var s = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
        var ap = child.anchoredPosition;
        if (axis == 0) ap.X = pos + s * child.pivot.X;
        else ap.Y = -pos - s * (1 - child.pivot.Y);
        child.anchoredPosition = ap;
    }

    protected static float SizeOnAxis(RectTransform rt, int axis) => axis == 0 ? rt.sizeDelta.X : rt.sizeDelta.Y;
}
