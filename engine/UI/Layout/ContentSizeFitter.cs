/*
 * Writes the rect's own size on each axis from what its components report through LayoutUtility;
 * LayoutRebuilder runs the horizontal pass first, so the height is measured after the width has
 * been set.
 */
namespace Engine.UI;

/// <summary>Sizes its rect to the min or preferred size of its own layout elements (a text's, a group's).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    internal FitMode _horizontalFit;
    internal FitMode _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set { _horizontalFit = value; MarkUIInputChanged(); } }
    public FitMode verticalFit { get => _verticalFit; set { _verticalFit = value; MarkUIInputChanged(); } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = Canvas.RectTransformOf(gameObject);
        // The preferred size is never below the min size, and both are 0 when no component reports
        // one, which collapses the rect on this axis.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
