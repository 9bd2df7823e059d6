namespace Engine.UI;

/// <summary>A component that reports the size it wants to layout groups and size fitters (negative means none).</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
}
