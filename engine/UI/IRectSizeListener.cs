namespace Engine.UI;

/// <summary>A component told when the size of its object's rect transform changed.</summary>
public interface IRectSizeListener
{
    void OnRectTransformDimensionsChange();
}
