/*
 * Breaks in a wave that runs through the neighbour links. A hard hit enters at OnImpact, which
 * breaks this object and its neighbours with a null sender; each complete break then calls
 * Destruct on its own neighbours with itself as sender. That call cracks an intact piece and
 * breaks a cracked one, so a piece touching two breaking pieces falls as well. The state only
 * moves forward, which is what ends the recursion.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A wall piece or object that breaks when a free body hits it hard enough; breaking cracks or breaks its
/// neighbours, leaves debris and upsets the guests through the destruction manager.
/// </summary>
public class DestructibleObject : BaseNeighbour<DestructibleObject>
{
    public const float MinImpulse = 1000f;

    public enum State
    {
        Normal = 0,
        PartialyDestructed = 1,
        CompletlyDestructed = 2,
    }

    public State _state;
    public MeshFilter?[] _meshFilters = Array.Empty<MeshFilter?>();
    public Mesh?[] _meshLeftCracks = Array.Empty<Mesh?>();
    public Mesh?[] _meshRightCracks = Array.Empty<Mesh?>();
    public GameObject?[] _meshCenterCracks = Array.Empty<GameObject?>();
    public float _impactVelocityFactor = 0.5f;

    public State CurrentState => _state;

    protected override void Awake()
    {
        if (_meshLeftCracks.Length < _meshFilters.Length)
            HazardLog.Error(this, $"_meshLeftCracks has {_meshLeftCracks.Length} entries for {_meshFilters.Length} mesh filters; the missing cracks are skipped");
        if (_meshRightCracks.Length < _meshFilters.Length)
            HazardLog.Error(this, $"_meshRightCracks has {_meshRightCracks.Length} entries for {_meshFilters.Length} mesh filters; the missing cracks are skipped");
    }

    protected override void OnCollisionEnter(Collision collision) => OnImpact(collision);

    /// <summary>A collision began: a hard hit of a free body breaks this object and its direct neighbours.</summary>
    public void OnImpact(Collision collision)
    {
        var impulse = collision.impulse;
        // An impulse of exactly 1000 does not break it. A body of mass 100 stopped dead from speed
        // 20 gives about 2000, which does.
        if (impulse.Length() <= MinImpulse) return;
        var body = collision.rigidbody;
        if (body == null) return;
        var portable = body.GetComponent<PortableObject>();
        if (portable != null && portable.Owner != null) return;
        // Replaces the velocity the collision left: impulse 2000 on mass 100 with factor 0.5 gives
        // speed 10 against the reported impulse. A mass of zero is skipped to avoid the division.
        if (!body.isKinematic && body.mass > 0f) body.velocity = -impulse / body.mass * _impactVelocityFactor;
        Destruct(null);
        foreach (var n in _neighbours)
            if (n != null) n.Destruct(null);
    }

    public void Destruct(DestructibleObject? sender)
    {
        if (_state == State.CompletlyDestructed) return;
        if (sender != null && _state == State.Normal)
        {
            _state = State.PartialyDestructed;
            DestructPartialy(sender);
            return;
        }
        // Must be set before the neighbours are called: they call back into this object, and the
        // check at the top then returns.
        _state = State.CompletlyDestructed;
        DestructCompletly();
    }

    /// <summary>Shows the crack on the side facing the sender.</summary>
    void DestructPartialy(DestructibleObject sender)
    {
        var to = sender.transform.position - transform.position;
        // Two pieces at the same position have no direction to normalize; the zero vector stands
        // in, and X = 0 picks the right cracks.
        var local = transform.InverseTransformDirection(to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero);
        var cracks = local.X > 0f ? _meshLeftCracks : _meshRightCracks;
        for (int i = 0; i < _meshFilters.Length; i++)
        {
            var filter = _meshFilters[i];
            if (filter == null || i >= cracks.Length) continue;
            var crack = cracks[i];
            if (crack != null) filter.sharedMesh = crack;
        }
    }

    void DestructCompletly()
    {
        gameObject.SetActive(false);
        foreach (var n in _neighbours)
            if (n != null) n.Destruct(this);
        // Debris goes under the parent, since as a child of this switched-off object it would stay
        // hidden.
        var parent = transform.parent;
        foreach (var debris in _meshCenterCracks)
            if (debris != null) Instantiate(debris, transform.position, transform.rotation, parent);
        Vfx.CreateExplosion(transform.position);
        var manager = DestructionManager.Instance;
        if (manager != null) manager.Destructed();
    }
}
