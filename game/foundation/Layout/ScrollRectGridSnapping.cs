/*
 * During a drag this class only records the pointer, while the scroll view moves the content. On
 * release OnEndDrag works out a target from the last pointer movement, and LateUpdate moves the
 * content there. _inertiaProgress carries the state between them: below 1 a glide is running, from
 * 1 on it is idle.
 */
using Engine;
using Engine.UI;

/// <summary>Replaces a scroll view's inertia by a one-second glide that ends on the cell grid of its content.</summary>
public sealed class ScrollRectGridSnapping : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public GridLayoutGroup? _gridLayout;
    public float _inertia = 20f;

    ScrollRect? _scrollRect;
    Vector2 _lastTouchPoint;
    Vector2 _inertiaStartPoint;
    Vector2 _inertiaDelta;
    float _inertiaProgress = 1f;

    public ScrollRect? ScrollRect => _scrollRect ??= GetComponent<ScrollRect>();

    public bool IsGliding => _inertiaProgress < 1f;

    protected override void Start()
    {
        // The built-in inertia would move the same content as the glide and pull it off its
        // target.
        if (ScrollRect != null) ScrollRect.inertia = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Touching the view again stops a running glide, so it does not fight the finger.
        _inertiaProgress = 1f;
        _lastTouchPoint = eventData.position;
    }

    public void OnDrag(PointerEventData eventData) => _lastTouchPoint = eventData.position;

    public void OnEndDrag(PointerEventData eventData)
    {
        var content = ScrollRect?.content;
        if (content == null) return;
        // Only the step from the last drag event to the release counts: 6 units at inertia 20 aim
        // 120 units further.
        var fling = (eventData.position - _lastTouchPoint) * _inertia;
        var start = content.anchoredPosition;
        // Clamping comes after snapping, so the content's edge wins over the grid: with a step of
        // 100 and a lower limit of -650, -690 snaps to -700 and ends at -650.
        var aim = ClampToContent(Snap(start + fling));
        _inertiaStartPoint = start;
        _inertiaDelta = aim - start;
        _inertiaProgress = 0f;
    }

    protected override void LateUpdate()
    {
        if (_inertiaProgress >= 1f) return;
        var content = ScrollRect?.content;
        if (content == null) { _inertiaProgress = 1f; return; }
        _inertiaProgress += Time.deltaTime;
        // Eases out: halfway through, 1 - 2^-5 (about 97%) of the way is done. The curve reaches
        // only 99.9% at 1, so the last frame sets the exact target.
        content.anchoredPosition = _inertiaProgress >= 1f
            ? _inertiaStartPoint + _inertiaDelta
            : _inertiaStartPoint + _inertiaDelta * (1f - MathF.Pow(2f, -10f * _inertiaProgress));
    }

    /// <summary>The nearest grid line per axis; positions stay as they are without a grid (cell step 0).</summary>
    public Vector2 Snap(Vector2 position)
    {
        if (_gridLayout == null) return position;
        var step = _gridLayout.cellSize + _gridLayout.spacing;
        return new Vector2(SnapAxis(position.X, step.X), SnapAxis(position.Y, step.Y));
    }

    static float SnapAxis(float p, float step) => step > 0f && float.IsFinite(step) ? MathF.Round(p / step) * step : p;

    Vector2 ClampToContent(Vector2 aim)
    {
        var sr = ScrollRect;
        var content = sr?.content;
        if (sr == null || content == null) return aim;
        var c = content.rect;
        var v = sr.viewport.rect;
        // X scrolls from 0 down to minX and Y from 0 up to maxY. Taking 0 into the limits
        // collapses the range for content smaller than the viewport; otherwise Math.Clamp would
        // get min above max and throw.
        float minX = MathF.Min(0f, -(c.width - v.width));
        float maxY = MathF.Max(0f, c.height - v.height);
        return new Vector2(Math.Clamp(aim.X, minX, 0f), Math.Clamp(aim.Y, 0f, maxY));
    }
}
