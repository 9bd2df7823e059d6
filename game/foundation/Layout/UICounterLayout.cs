using Engine;
using Engine.UI;

/// <summary>A counter in a row; reports its size changes to the row.</summary>
public sealed class UICounterLayout : Behaviour, IRectSizeListener
{
    public event Action? RectTransformDimensionsChanged;

    RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= UiRects.Of(gameObject);

    public void OnRectTransformDimensionsChange() => RectTransformDimensionsChanged?.Invoke();
}
