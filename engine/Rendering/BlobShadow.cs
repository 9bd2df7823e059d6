namespace Engine.Rendering;

/// <summary>
/// A soft round shadow on the ground under its object, fading and shrinking as the object rises. With
/// <see cref="_followGround"/> the ground is the first collider of <see cref="_groundMask"/> below the object (its own
/// colliders aside), so shadows land on upper floors and furniture; without a hit, or otherwise, it lies at world
/// height <see cref="_groundHeight"/>.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Diameter in world units at ground contact.</summary>
    public float _size = 1f;
    public float _groundHeight;
    public bool _followGround = true;
    /// <summary>Layers that catch shadows; by default all but UI, Character and Animal.</summary>
    public int _groundMask = ~((1 << 5) | (1 << 8) | (1 << 9));
    public float _opacity = 0.45f;
    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float _fadeHeight = 4f;
    public Vector2 _offset;

    [NonSerialized] float _lastGround;
    [NonSerialized] int _lastGroundFrame = -1;

    public float size { get => _size; set => _size = value; }
    public float opacity { get => _opacity; set => _opacity = value; }

    protected override void OnEnable() => RenderWorld.Current.Add(this);
    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    /// <summary>Where the shadow lies, its diameter and its alpha now.</summary>
    public (Vector3 center, float diameter, float alpha) Current()
    {
        var p = transform.position;
        var ground = GroundUnder(p);
        var h = Math.Max(0f, p.Y - ground);
        var k = _fadeHeight > 0 ? Math.Clamp(1f - h / _fadeHeight, 0f, 1f) : 1f;
        var center = new Vector3(p.X + _offset.X, ground + 0.015f, p.Z + _offset.Y);
        return (center, _size * (0.6f + 0.4f * k), _opacity * k);
    }

    float GroundUnder(Vector3 p)
    {
        if (!_followGround) return _groundHeight;
        var frame = Time.frameCount;
        if (frame == _lastGroundFrame) return _lastGround;
        _lastGroundFrame = frame;
        _lastGround = _groundHeight;
        var reach = Math.Max(_fadeHeight, 0.5f) + 0.5f;
        var hits = Physics.Physics.RaycastAll(p + new Vector3(0, 0.25f, 0), -Vector3.UnitY, reach, _groundMask, Physics.QueryTriggerInteraction.Ignore);
        var root = transform.root;
        float best = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            if (hit.collider == null || hit.collider!.transform.IsChildOf(root)) continue;
            if (hit.distance < best) { best = hit.distance; _lastGround = hit.point.Y; }
        }
        return _lastGround;
    }
}
