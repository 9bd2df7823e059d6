/*
 * Passes the engine's size callback on as an event that carries the element's RectTransform,
 * cached on first use, so one listener can serve several elements.
 */
using Engine;
using Engine.UI;

/// <summary>Reports every size change of its UI element.</summary>
public sealed class UIElementLayoutHandler : Behaviour, IRectSizeListener
{
    public event Action<RectTransform>? OnElementRectTransformDimensionsChange;

    RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= UiRects.Of(gameObject);

    public void OnRectTransformDimensionsChange() => OnElementRectTransformDimensionsChange?.Invoke(RectTransform);
}
