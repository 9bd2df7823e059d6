/*
 * Tells the broad phase whether two proxies may go on to make contacts, running its own checks
 * first and leaving the rest to PhysicsWorld.MayCollide.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Decides which shape pairs may make contacts: no triggers, the layer matrix, detect switches, joined bodies.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld _world;

    public PairFilter(PhysicsWorld world) { _world = world; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Shapes without an owning collider are not filtered here.
        if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
        var a = sa.Owner;
        var b = sb.Owner;
        if (a.IsTriggerFast || b.IsTriggerFast) return false;
        var ba = ((RigidBodyShape)proxyA).RigidBody;
        var bb = ((RigidBodyShape)proxyB).RigidBody;
        // At least one side must be dynamic, since a contact could move neither body otherwise.
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        return _world.MayCollide(a, b);
    }
}
