using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A simulated body: dynamic (moved by forces and contacts, its transform written back after every step) or
/// kinematic (it follows its transform or <see cref="MovePosition"/> and pushes dynamic bodies).
/// Colliders on its object and on children without a body of their own make up its shape.
/// </summary>
public sealed partial class Rigidbody : Component, IRopeBody
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _useGravity = true;
    bool _isKinematic;
    RigidbodyConstraints _constraints;
    CollisionDetectionMode _collisionDetectionMode;

    // Run-time state (not serialised).
    internal PhysicsWorld? world;
    internal RigidBody? jitter;
    /// <summary>The colliders whose shapes this body owns, so removing the body touches only them.</summary>
    internal readonly List<Collider> ownedColliders = new();
    /// <summary>When it was last registered: the world's body order.</summary>
    internal long registrationOrder;
    internal bool detect = true;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-7f ? value : 1e-7f;
            world?.MarkMassDirty(this);
        }
    }

    public float drag { get => _drag; set => _drag = MathF.Max(0f, value); }
    public float angularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (jitter is not null) jitter.AffectedByGravity = SimulatedGravity; }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (jitter is null) return;
            jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            jitter.Velocity = Vector3.Zero;
            jitter.AngularVelocity = Vector3.Zero;
            storedVelocity = storedAngularVelocity = kinematicVelocity = Vector3.Zero;
            if (!value) jitter.SetActivationState(true);
        }
    }

    /// <summary>Off: the body makes no contacts and no trigger overlaps (queries still see it).</summary>
    public bool detectCollisions
    {
        get => detect;
        set
        {
            if (detect == value) return;
            detect = value;
            world?.OnDetectCollisionsChanged(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set { _constraints = value; ApplyConstraints(); }
    }

    /// <summary>Continuous modes predict contacts along the motion so fast bodies do not pass through thin walls.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set { _collisionDetectionMode = value; if (jitter is not null) jitter.EnableCcd = value != CollisionDetectionMode.Discrete; }
    }

    internal void ApplySettings()
    {
        if (jitter is null) return;
        if (!float.IsFinite(_mass) || _mass <= 0)
        {
            Log.Warning($"Rigidbody '{name}': mass {_mass} is not positive; using 1");
            _mass = 1f;
        }
        if (!(_drag >= 0)) _drag = 0;
        if (!(_angularDrag >= 0)) _angularDrag = 0;
        jitter.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.AffectedByGravity = SimulatedGravity;
        jitter.EnableCcd = _collisionDetectionMode != CollisionDetectionMode.Discrete;
        jitter.Damping = (0f, 0f);
        ApplyConstraints();
    }

    /// <summary>1 along the world axes the body may move along, 0 along frozen ones.</summary>
    internal Vector3 freeAxes = Vector3.One;
    /// <summary>Where the body stood on its frozen axes when the step began.</summary>
    internal Vector3 heldPosition;

    internal bool HasFrozenPosition => freeAxes != Vector3.One;

    /// <summary>A body with frozen axes gets its gravity from the world's step, along its free axes only.</summary>
    bool SimulatedGravity => _useGravity && !HasFrozenPosition;

    /// <summary>
    /// Frozen rotations go to the simulation; frozen positions are held by the world's step instead. The
    /// simulation would hold them by zeroing the body's mass along those axes, and then a contact tangent that
    /// lies almost along a frozen axis has an effective mass so small (a denormal) that its reciprocal is
    /// infinite; infinity times a sliding speed of zero makes the body's velocity NaN.
    /// </summary>
    void ApplyConstraints()
    {
        freeAxes = new Vector3((_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
            (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
            (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);
        if (jitter is null) return;
        var allowed = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        if (jitter.AllowedMotion != allowed) jitter.AllowedMotion = allowed;
        jitter.AffectedByGravity = SimulatedGravity;
        if (HasFrozenPosition && Dynamic) jitter.Velocity = (Vector3)jitter.Velocity * freeAxes;
    }

    /// <summary><paramref name="moved"/> on the free axes, the held position on the frozen ones.</summary>
    internal Vector3 Hold(Vector3 moved) => moved * freeAxes + heldPosition * (Vector3.One - freeAxes);

    internal override void InternalActiveChanged(bool active) => UpdateRegistration();

    internal override void InternalDestroy()
    {
        world?.Unregister(this);
    }

    void UpdateRegistration()
    {
        var want = _awoken && !_destroyed && _gameObject is not null && gameObject.activeInHierarchy && !gameObject.isAsset;
        if (want == (jitter is not null)) return;
        if (want) EngineRuntime.Current.GetService<PhysicsWorld>().Register(this);
        else world?.Unregister(this);
    }
}
