using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Base of every collider shape. A collider on an object with a <see cref="Rigidbody"/> (or below one) moves with
/// that body; without one it is static. Triggers report overlaps instead of making contacts.
/// </summary>
public abstract partial class Collider : Component
{
    bool _enabled = true;
    bool _isTrigger;

    // Run-time state (not serialised).
    internal PhysicsWorld? world;
    internal bool registered;
    Rigidbody? attachedTo;
    /// <summary>The body this collider's shapes belong to (each body keeps the list of its own colliders).</summary>
    internal Rigidbody? owner
    {
        get => attachedTo;
        set
        {
            if (ReferenceEquals(attachedTo, value)) return;
            attachedTo?.ownedColliders.Remove(this);
            attachedTo = value;
            value?.ownedColliders.Add(this);
        }
    }
    /// <summary>When it was last registered: the world's collider order.</summary>
    internal long registrationOrder;
    internal Jitter2.Dynamics.RigidBody? shapeBody;
    internal Jitter2.Dynamics.RigidBody? ghost;
    internal readonly List<RigidBodyShape> shapes = new();
    internal ShapeFrame builtFrame;

    /// <summary>Disabled colliders take no part in contacts, triggers or queries.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            UpdateRegistration(RemovalCause.Disabled);
        }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    internal bool IsTriggerFast => _isTrigger;

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (owner is not null && owner.jitter is not null && !owner._destroyed) return owner;
            return _gameObject is null ? null : gameObject.GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>World-space box around the collider; empty while the collider is disabled or inactive.</summary>
    public Bounds bounds => registered ? ComputeWorldBounds() : default;

    /// <summary>The point on or inside the collider nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPoint(Vector3 position) => registered ? ClosestPointWorld(position) : position;

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        return world is not null && registered && world.RaycastCollider(this, ray, maxDistance, out hitInfo);
    }

    internal abstract Bounds ComputeWorldBounds();
    internal abstract Vector3 ClosestPointWorld(Vector3 position);

    /// <summary>Builds the simulation shapes in the frame of the body that will carry them.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, bool onBody, List<RigidBodyShape> into);

    /// <summary>Size, centre or kind changed: the shapes are rebuilt before the next step.</summary>
    protected void ShapeChanged()
    {
        if (registered) world?.MarkDirty(this);
    }

    internal override void InternalActiveChanged(bool active) => UpdateRegistration(RemovalCause.Deactivated);

    internal override void InternalDestroy()
    {
        if (registered) world?.Unregister(this, RemovalCause.Destroyed);
    }

    void UpdateRegistration(RemovalCause cause)
    {
        var want = _enabled && _awoken && !_destroyed && _gameObject is not null && gameObject.activeInHierarchy && !gameObject.isAsset;
        if (want == registered) return;
        if (want) EngineRuntime.Current.GetService<PhysicsWorld>().Register(this);
        else world?.Unregister(this, cause);
    }

    internal static float Abs(float v) => MathF.Abs(v);
    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
