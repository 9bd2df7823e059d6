using Engine;

/// <summary>Lines up the counters below it from the right whenever one of them changes width.</summary>
public sealed class UICountersContainer : Behaviour
{
    public float _spacing;

    UICounterLayout[] _counterLayouts = Array.Empty<UICounterLayout>();

    protected override void Awake()
    {
        _counterLayouts = GetComponentsInChildren<UICounterLayout>(true);
        foreach (var c in _counterLayouts) c.RectTransformDimensionsChanged += Arrange;
    }

    protected override void OnDestroy()
    {
        foreach (var c in _counterLayouts) if (c != null) c.RectTransformDimensionsChanged -= Arrange;
    }

    /// <summary>The last counter at x 0, the others to its left.</summary>
    public void Arrange()
    {
        float x = 0f;
        for (int i = _counterLayouts.Length - 1; i >= 0; i--)
        {
            var c = _counterLayouts[i];
            if (c == null) continue;
            var rt = c.RectTransform;
            rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);
            x -= rt.rect.width + _spacing;
        }
    }
}
