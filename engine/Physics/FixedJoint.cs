using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// Locks the body on this object to <see cref="connectedBody"/> (or to the world when none) in the relative pose
/// they have when the joint is made. Destroying the component releases it.
/// </summary>
public sealed class FixedJoint : Component
{
    Rigidbody? _connectedBody;
    bool _enableCollision;

    // Run-time state (not serialised).
    internal PhysicsWorld? world;
    internal bool registered;
    internal WeldJoint? weld;
    internal (ulong, ulong)? joinedPair;

    public Rigidbody? connectedBody
    {
        get => _connectedBody;
        set
        {
            if (ReferenceEquals(_connectedBody, value)) return;
            _connectedBody = value;
            world?.MarkDirty(this);
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; world?.MarkDirty(this); }
    }

    internal Rigidbody? ConnectedRaw => _connectedBody;

    internal override void InternalActiveChanged(bool active) => UpdateRegistration();

    internal override void InternalDestroy()
    {
        if (registered) world?.Unregister(this);
    }

    void UpdateRegistration()
    {
        var want = _awoken && !_destroyed && _gameObject is not null && gameObject.activeInHierarchy && !gameObject.isAsset;
        if (want == registered) return;
        if (want) EngineRuntime.Current.GetService<PhysicsWorld>().Register(this);
        else world?.Unregister(this);
    }
}
