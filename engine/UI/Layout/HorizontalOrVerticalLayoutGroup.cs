/*
 * Sizes and places children in a row or column, with isVertical telling which axis is the main
 * one. Total answers the size queries of parents and fitters, and SetChildrenAlongAxis does the
 * placing, once per axis. Both take each child's min, preferred and flexible size from ChildSizes,
 * so what the group reports matches what it hands out. Along the main axis children share the
 * room; across it each is fitted on its own.
 */
namespace Engine.UI;

/// <summary>Lines children up along one axis with spacing, optionally sizing them (min, preferred, flexible) and expanding them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    internal float _spacing;
    internal bool _childForceExpandWidth = true;
    internal bool _childForceExpandHeight = true;
    internal bool _childControlWidth = true;
    internal bool _childControlHeight = true;
    internal bool _reverseArrangement;

    public float spacing { get => _spacing; set { _spacing = value; MarkUIInputChanged(); } }
    public bool childForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; MarkUIInputChanged(); } }
    public bool childForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; MarkUIInputChanged(); } }
    public bool childControlWidth { get => _childControlWidth; set { _childControlWidth = value; MarkUIInputChanged(); } }
    public bool childControlHeight { get => _childControlHeight; set { _childControlHeight = value; MarkUIInputChanged(); } }
    public bool reverseArrangement { get => _reverseArrangement; set { _reverseArrangement = value; MarkUIInputChanged(); } }

    protected abstract bool isVertical { get; }

    void ChildSizes(RectTransform child, int axis, out float min, out float pref, out float flex)
    {
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        if (!control)
        {
            // A child that is not controlled keeps its current size, so min and preferred are
            // equal and it cannot be squeezed.
            min = pref = SizeOnAxis(child, axis);
            flex = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = Math.Max(min, LayoutUtility.GetPreferredSize(child, axis));
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Expanding gives even an uncontrolled child a share of spare room; its slot grows while
        // the child keeps its size.
        if (expand) flex = Math.Max(flex, 1);
    }

    /// <summary>
    /// Gives the min (which 0) or preferred (which 1) size of the group. Along the main axis sizes
    /// add up, across it the largest wins: children of 50 and 80 with spacing 10 need 140 along and
    /// 80 across, plus padding.
    /// </summary>
    float Total(int axis, int which)
    {
        var children = rectChildren;
        // True when the axis is the group's main one: axis 1 for a vertical group, axis 0 for a
        // horizontal one.
        bool along = (axis == 1) == isVertical;
        float pad = axis == 0 ? _padding.horizontal : _padding.vertical;
        float total = 0;
        foreach (var c in children)
        {
            ChildSizes(c, axis, out var min, out var pref, out _);
            var v = which == 0 ? min : pref;
            total = along ? total + v : Math.Max(total, v);
        }
        if (along && children.Count > 1) total += _spacing * (children.Count - 1);
        return total + pad;
    }

    public override float minWidth => Total(0, 0);
    public override float preferredWidth => Total(0, 1);
    public override float minHeight => Total(1, 0);
    public override float preferredHeight => Total(1, 1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    void SetChildrenAlongAxis(int axis)
    {
        var children = rectChildren;
        // rectChildren builds a new list on each read, so reversing it in place leaves the sibling
        // order alone.
        if (_reverseArrangement) children.Reverse();
        float size = rectTransform.rect.size[axis];
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool along = (axis == 1) == isVertical;
        float alignment = GetAlignmentOnAxis(axis);
        if (!along)
        {
            float inner = size - (axis == 0 ? _padding.horizontal : _padding.vertical);
            foreach (var c in children)
            {
                ChildSizes(c, axis, out var min, out var pref, out var flex);
                // A flexible child may fill the inner room, others stop at their preferred size:
                // with 100 inside, min 20 and preferred 60, the result is 100 or 60.
                float required = Math.Clamp(inner, min, flex > 0 ? size : pref);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(c, axis, start, required);
                else SetChildAlongAxis(c, axis, start + (required - SizeOnAxis(c, axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? _padding.left : _padding.top;
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        foreach (var c in children)
        {
            ChildSizes(c, axis, out var min, out var pref, out var flex);
            totalMin += min; totalPref += pref; totalFlex += flex;
        }
        var gaps = children.Count > 1 ? _spacing * (children.Count - 1) : 0;
        float pad = axis == 0 ? _padding.horizontal : _padding.vertical;
        totalMin += gaps + pad; totalPref += gaps + pad;
        // Alignment matters only when room is left that no child will take. The padding is taken
        // off because GetStartOffset adds it again.
        if (totalFlex == 0 && totalPref < size)
            pos = GetStartOffset(axis, totalPref - pad);
        // Between the min and preferred totals, each child grows by the same fraction. With size
        // 150, totals 100 and 200, the fraction is 0.5, so a child with min 40 and preferred 100
        // gets 70. Below the min total it is 0 and children overflow at their min size. Equal
        // totals would divide by zero.
        float lerp = totalMin != totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1) : 0;
        // Room beyond the preferred total is split by flexible weight: 300 against 200 with a
        // total weight of 2 gives 50 per unit.
        float perFlex = size > totalPref && totalFlex > 0 ? (size - totalPref) / totalFlex : 0;
        foreach (var c in children)
        {
            ChildSizes(c, axis, out var min, out var pref, out var flex);
            float childSize = min + (pref - min) * lerp + flex * perFlex;
            if (control) SetChildAlongAxis(c, axis, pos, childSize);
            else SetChildAlongAxis(c, axis, pos + (childSize - SizeOnAxis(c, axis)) * alignment);
            // Advances by the slot, not by the child's own size, so an uncontrolled child does not
            // shift the ones after it.
            pos += childSize + _spacing;
        }
    }
}
