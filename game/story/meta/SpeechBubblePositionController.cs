using Engine;
using Engine.UI;

/// <summary>Shifts the bubble frame sideways, at most 300 units, so the bubble stays inside the canvas.</summary>
public sealed class SpeechBubblePositionController : Behaviour, IRectSizeListener
{
    public const float MaxShift = 300f;

    public RectTransform? _canvasRectTransform;
    public RectTransform? _bubbleRectTransform;

    RectTransform? _rect;

    RectTransform? Rect => _rect ??= GetComponent<RectTransform>();

    public void OnRectTransformDimensionsChange() => ResetPosition();

    public void ResetPosition()
    {
        var rect = Rect;
        if (_canvasRectTransform == null || _bubbleRectTransform == null || rect == null) return;
        var parent = _bubbleRectTransform.parent;
        var x = parent != null ? parent.localPosition.X : 0f;
        var r = rect.rect;
        var local = _bubbleRectTransform.localPosition;
        _bubbleRectTransform.localPosition = new Vector3(Shift(_canvasRectTransform.rect.width, x, r.xMin, r.xMax), local.Y, 0f);
    }

    /// <summary>The frame's local x for a canvas of width w, the frame's parent at x, its own edges at xMin and xMax.</summary>
    public static float Shift(float w, float x, float xMin, float xMax)
    {
        var shift = 0f;
        var left = x + w / 2f + xMin;
        if (left < 0f) shift = MathF.Min(-left, MaxShift);
        var right = w / 2f - (x + xMax);
        if (right < 0f) shift = MathF.Max(right, -MaxShift);
        return shift;
    }
}
