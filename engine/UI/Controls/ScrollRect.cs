/*
 * Moves a content rect by changing its anchoredPosition, from drags, from normalized positions set
 * by code, and from per-frame motion in LateUpdate. Bounds are measured afresh in the viewport's
 * local space whenever they are needed, and CalculateOffset turns them into the correction that
 * brings the content back. OnBeginDrag records the starting points that OnDrag measures from.
 * While the drag lasts, LateUpdate estimates a velocity, and after OnEndDrag it uses that velocity
 * to glide. Moves that change the position raise onValueChanged.
 */
namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (horizontally and/or
/// vertically), kept within bounds (clamped or elastic) and gliding on with inertia after release.
/// <see cref="normalizedPosition"/> is 0 at the left/bottom and 1 at the right/top.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    public RectTransform? _content;
    public RectTransform? _viewport;
    public bool _horizontal = true;
    public bool _vertical = true;
    public MovementType _movementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time handed to SmoothDamp for the spring back; smaller values return faster.
    /// LateUpdate keeps it at 0.0001 or more.
    /// </summary>
    public float _elasticity = 0.1f;
    public bool _inertia = true;
    /// <summary>
    /// Fraction of the velocity left after one second: at 0.135, a speed of 1000 falls to 135.
    /// </summary>
    public float _decelerationRate = 0.135f;

    [NonSerialized] Vector2 _velocity;
    [NonSerialized] bool _dragging;
    [NonSerialized] Vector2 _pointerStartLocal;
    [NonSerialized] Vector2 _contentStart;
    [NonSerialized] Vector2 _prevPosition;
    /// <summary>
    /// SmoothDamp's running speed for the spring back, which must persist between frames. It is
    /// separate from the glide in _velocity.
    /// </summary>
    [NonSerialized] Vector2 _elasticVelocity;

    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    public RectTransform? content { get => _content; set => _content = value; }
    /// <summary>
    /// Falls back to this object's own rect when no viewport is assigned.
    /// </summary>
    public RectTransform viewport { get => _viewport != null ? _viewport! : Canvas.RectTransformOf(gameObject); set => _viewport = value; }
    public bool horizontal { get => _horizontal; set => _horizontal = value; }
    public bool vertical { get => _vertical; set => _vertical = value; }
    public MovementType movementType { get => _movementType; set => _movementType = value; }
    public float elasticity { get => _elasticity; set => _elasticity = value; }
    public bool inertia { get => _inertia; set => _inertia = value; }
    public float decelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
    public Vector2 velocity { get => _velocity; set => _velocity = value; }
    public bool isDragging => _dragging;

    /// <summary>
    /// Content that is out of bounds still returns afterwards, because LateUpdate also acts on a
    /// non-zero offset.
    /// </summary>
    public void StopMovement() { _velocity = Vector2.Zero; _elasticVelocity = Vector2.Zero; }

    /// <summary>Content bounds in the viewport's local space.</summary>
    (Vector2 min, Vector2 max) ContentBounds()
    {
        // Missing content yields zero bounds, which GetNormalized then handles as content smaller
        // than the view.
        if (_content == null) return default;
        var corners = new Vector3[4];
        _content!.GetWorldCorners(corners);
        var vp = viewport;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = vp.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        return (min, max);
    }

    (Vector2 min, Vector2 max) ViewBounds()
    {
        var r = viewport.rect;
        return (r.min, r.max);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        // Each axis that moves raises onValueChanged itself, so one assignment can raise it twice.
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    float GetNormalized(int axis)
    {
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        float csize = cmax[axis] - cmin[axis], vsize = vmax[axis] - vmin[axis];
        // Content that fits has no scroll range to divide by, so the result is just 0 or 1,
        // depending on which side of the view's lower edge the content starts.
        if (csize <= vsize + 1e-4f) return vmin[axis] > cmin[axis] ? 1 : 0;
        // With a view from 0 to 100 and content 300 long starting at -50, this gives 50 / 200 =
        // 0.25.
        return (vmin[axis] - cmin[axis]) / (csize - vsize);
    }

    void SetNormalized(int axis, float value)
    {
        if (_content == null) return;
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        float csize = cmax[axis] - cmin[axis], vsize = vmax[axis] - vmin[axis];
        // Inverse of GetNormalized: for 0.25, content 300 and view 100, the lower edge goes to
        // -50. The value is not clamped, so numbers outside 0 to 1 move the content past its
        // bounds.
        float wantedMin = vmin[axis] - value * (csize - vsize);
        float delta = wantedMin - cmin[axis];
        if (MathF.Abs(delta) < 1e-4f) return;
        var ap = _content!.anchoredPosition;
        // The delta is in viewport units, so this relies on the content's parent having the same
        // scale and rotation as the viewport.
        if (axis == 0) ap.X += delta; else ap.Y += delta;
        _content.anchoredPosition = ap;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>How far the content must move to be back within bounds (zero when it is).</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted) return Vector2.Zero;
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        // Tests a move before it is made: the bounds are shifted by delta while the content stays
        // put.
        cmin += delta; cmax += delta;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 && !_horizontal || axis == 1 && !_vertical) continue;
            float o = 0;
            float csize = cmax[axis] - cmin[axis], vsize = vmax[axis] - vmin[axis];
            if (csize <= vsize)
            {
                // small content rests at the top (vertical) or the left (horizontal)
                o = axis == 1 ? vmax[axis] - cmax[axis] : vmin[axis] - cmin[axis];
            }
            else if (cmin[axis] > vmin[axis]) o = vmin[axis] - cmin[axis];
            else if (cmax[axis] < vmax[axis]) o = vmax[axis] - cmax[axis];
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    bool LocalPoint(PointerEventData data, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, data.position, data.pressEventCamera, out local);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || _content == null) return;
        _velocity = Vector2.Zero;
        _dragging = true;
        LocalPoint(eventData, out _pointerStartLocal);
        _contentStart = _content!.anchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content == null || !isActiveAndEnabled) return;
        if (!LocalPoint(eventData, out var local)) return;
        // Measured from the start of the drag, not from the last event, so rounding errors do not
        // add up.
        var delta = local - _pointerStartLocal;
        var pos = _contentStart + delta;
        var current = _content!.anchoredPosition;
        if (!_horizontal) pos.X = current.X;
        if (!_vertical) pos.Y = current.Y;
        // Bounds are read at the current position, so only the difference to the wanted position
        // is passed.
        var offset = CalculateOffset(pos - current);
        if (_movementType == MovementType.Clamped) pos += offset;
        else if (_movementType == MovementType.Elastic)
        {
            var size = viewport.rect.size;
            if (offset.X != 0) pos.X -= Rubber(offset.X, size.X);
            if (offset.Y != 0) pos.Y -= Rubber(offset.Y, size.Y);
        }
        SetContent(pos);
    }

    /// <summary>
    /// Grows with a slope of about 0.55 at first, then flattens out towards viewSize, keeping the
    /// sign: 100 over a view of 100 gives about 35.5.
    /// </summary>
    static float Rubber(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / Math.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// The velocity gathered during the drag is kept, and LateUpdate glides on with it.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    void SetContent(Vector2 pos)
    {
        if (_content == null || _content!.anchoredPosition == pos) return;
        _content.anchoredPosition = pos;
        onValueChanged.Invoke(normalizedPosition);
    }

    protected override void LateUpdate()
    {
        if (_content == null) return;
        var dt = Time.unscaledDeltaTime;
        var pos = _content!.anchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = offset[axis], v = _velocity[axis], p = pos[axis];
                if (_movementType == MovementType.Elastic && o != 0)
                {
                    float ev = _elasticVelocity[axis];
                    p = Mathf.SmoothDamp(p, p + o, ref ev, Math.Max(0.0001f, _elasticity), dt);
                    if (MathF.Abs(ev) < 1) ev = 0;
                    // The spring replaces the glide, so leftover speed does not push against it.
                    v = 0;
                    if (axis == 0) _elasticVelocity.X = ev; else _elasticVelocity.Y = ev;
                }
                else if (_inertia)
                {
                    // Raising the rate to the power dt makes the slowdown independent of the frame
                    // rate.
                    v *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (_movementType == MovementType.Clamped)
            {
                // The content has to move first so that the bounds measured next reflect the new
                // position; the second SetContent then applies the correction.
                SetContent(pos);
                pos += CalculateOffset(Vector2.Zero);
            }
            SetContent(pos);
        }
        // The dt check prevents a division by zero.
        if (_dragging && _inertia && dt > 0)
        {
            var newVelocity = (pos - _prevPosition) / dt;
            // Blends in part of each frame's speed, 20% at dt = 0.02, so one uneven frame does not
            // decide the release speed.
            _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(1, dt * 10));
        }
        // Stored outside drags too, so the first frame of a new drag does not count earlier
        // movement.
        _prevPosition = _content.anchoredPosition;
    }
}
