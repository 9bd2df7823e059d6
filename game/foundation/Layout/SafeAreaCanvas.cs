using System.Collections;
using Engine;
using Engine.UI;

/// <summary>Fits a rectangle to the device's safe area, giving back some pixels per edge.</summary>
public sealed class SafeAreaCanvas : Behaviour
{
    public Canvas? _canvas;
    public RectTransform? _safeZoneRectTransform;
    public bool _callInStart;
    /// <summary>Pixels given back at the left (x), top (y), right (z) and bottom (w).</summary>
    public Vector4 _negateSafeZoneBy;

    protected override void Awake()
    {
        if (!_callInStart) ApplySafeArea();
    }

    protected override void Start()
    {
        if (_callInStart) StartCoroutine(ApplyNextFrame());
    }

    IEnumerator ApplyNextFrame()
    {
        yield return null;
        ApplySafeArea();
    }

    public void ApplySafeArea()
    {
        if (_safeZoneRectTransform == null) return;
        float w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        var r = Screen.safeArea;
        float left = r.xMin, bottom = r.yMin, right = r.xMax, top = r.yMax;
        if (r.width != w || r.height != h)
        {
            left = MathF.Max(0f, left - _negateSafeZoneBy.X);
            top = MathF.Min(h, top + _negateSafeZoneBy.Y);
            right = MathF.Min(w, right + _negateSafeZoneBy.Z);
            bottom = MathF.Max(0f, bottom - _negateSafeZoneBy.W);
        }
        _safeZoneRectTransform.anchorMin = new Vector2(left / w, bottom / h);
        _safeZoneRectTransform.anchorMax = new Vector2(right / w, top / h);
    }
}
