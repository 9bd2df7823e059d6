using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The runtime's physics: one simulation world stepped in every fixed step, the registry of bodies, colliders and
/// joints, the layer matrix, and the contact and trigger callbacks raised after each step.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeService, IDisposable
{
    internal readonly World world = new();
    readonly LayerCollisionMatrix _matrix = new();
    EngineRuntime? _runtime;
    Action? _removeHandler;
    bool _disposed;
    bool _inStep;

    // Registration order is the iteration order (deterministic); add and remove are constant-time.
    readonly OrderedRegistry<Rigidbody> _bodies = new();
    readonly OrderedRegistry<Collider> _colliders = new();
    readonly List<FixedJoint> _joints = new();
    readonly HashSet<Collider> _dirtyColliders = new();
    readonly HashSet<Rigidbody> _massDirty = new();
    readonly HashSet<FixedJoint> _dirtyJoints = new();
    internal readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly HashSet<(ulong, ulong)> _joinedBodies = new();

    public PhysicsWorld()
    {
        world.BroadPhaseFilter = new PairFilter(this);
        world.AllowDeactivation = true;
    }

    public static PhysicsWorld Current => EngineRuntime.Current.GetService<PhysicsWorld>();

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _removeHandler = runtime.AddPhaseHandler(FramePhase.FixedStep, 0, Step);
    }

    public Vector3 Gravity { get => world.Gravity; set => world.Gravity = value; }
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Number of steps run so far.</summary>
    public int StepCount { get; private set; }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        _matrix.SetIgnore(a, b, ignore);
        foreach (var rb in _bodies.Items)
        {
            if (rb.jitter is null) continue;
            rb.jitter.ClearContactCache();
            rb.jitter.SetActivationState(true);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => _matrix.Ignores(a, b);

    public int GetLayerCollisionMask(int layer) => _matrix.CollisionMask(layer);

    /// <summary>Whether two solid colliders may touch: layers, detect switches and joints without collision.</summary>
    internal bool MayCollide(Collider a, Collider b)
    {
        if (_matrix.Ignores(a.gameObject.layer, b.gameObject.layer)) return false;
        var ra = a.owner;
        var rb = b.owner;
        if (ra is not null && !ra.detect) return false;
        if (rb is not null && !rb.detect) return false;
        if (ra is not null && rb is not null && _joinedBodies.Count > 0 && ra.jitter is not null && rb.jitter is not null
            && _joinedBodies.Contains(JoinKey(ra.jitter, rb.jitter))) return false;
        return true;
    }

    internal static (ulong, ulong) JoinKey(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // ---- the step ----

    void Step()
    {
        if (_disposed || _runtime is null) return;
        var dt = _runtime.FixedDeltaTime;
        if (dt <= 0) return;
        _inStep = true;
        try
        {
            CheckColliderPoses();
            Refresh();
            SyncBodiesFromTransforms(dt);
            RefreshJoints();
            ApplyPendingForces(dt);
            RestoreNonFiniteBodies("before the step");
            world.Step(dt, false);
            StepCount++;
            RestoreNonFiniteBodies("in the step");
            // Contacts are read before positions are written back: holding a frozen axis moves the body and
            // would otherwise lose its contacts of this step.
            CollectContacts();
            WriteBack(dt);
            SyncAttachedGhosts();
            CollectTriggers();
        }
        finally { _inStep = false; }
        DispatchEvents();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _removeHandler?.Invoke();
        world.Dispose();
    }
}
