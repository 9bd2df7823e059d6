namespace Engine.UI;

/// <summary>A component that sets sizes or positions of rects when layout runs (groups, fitters).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
