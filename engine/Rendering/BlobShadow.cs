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
    [NonSerialized] bool _hasGround;
    [NonSerialized] Vector3 _lastOrigin;
    [NonSerialized] float _lastReach;
    [NonSerialized] int _lastMask;
    [NonSerialized] long _lastStamp;
    [NonSerialized] Physics.Collider? _groundCollider;
    [NonSerialized] Vector3 _groundAt;
    const int RecheckFrames = 8;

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
        var reach = Math.Max(_fadeHeight, 0.5f) + 0.5f;
        var origin = p + new Vector3(0, 0.25f, 0);
        // A caster that did not move keeps its ground while the collider under it stays and no collider comes or goes;
        // every few frames it looks again for something that slid in between.
        var stamp = Physics.PhysicsWorld.Current.ColliderVersion;
        var groundAt = _groundCollider != null ? _groundCollider!.transform.position : default;
        if (_hasGround && origin == _lastOrigin && reach == _lastReach && _groundMask == _lastMask && stamp == _lastStamp &&
            groundAt == _groundAt && (frame + GetInstanceID()) % RecheckFrames != 0)
            return _lastGround;
        _hasGround = true;
        _lastOrigin = origin;
        _lastReach = reach;
        _lastMask = _groundMask;
        _lastStamp = stamp;
        var found = Physics.Physics.RaycastIgnoring(origin, -Vector3.UnitY, out var hit, reach, _groundMask, Physics.QueryTriggerInteraction.Ignore, transform.root);
        _lastGround = found ? hit.point.Y : _groundHeight;
        _groundCollider = found ? hit.collider : null;
        _groundAt = found ? hit.collider!.transform.position : default;
        return _lastGround;
    }
}
