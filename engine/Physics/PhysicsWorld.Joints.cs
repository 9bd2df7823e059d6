/*
 * Builds and removes the welds behind FixedJoint. RefreshJoints empties _dirtyJoints and rebuilds
 * its entries; BuildJoint releases the old weld first, then ties the two bodies at their present
 * poses. Unless enableCollision is set, a pair of two real bodies is recorded in _joinedBodies
 * until the last joint holding it is released.
 */
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>Fixed joints: made in the step after they were added or changed, at the bodies' poses of that moment.</summary>
public sealed partial class PhysicsWorld
{
    void RefreshJoints()
    {
        if (_dirtyJoints.Count == 0) return;
        // Copied and cleared before building, so a joint marked dirty meanwhile stays for the next
        // call.
        var batch = _dirtyJoints.ToArray();
        _dirtyJoints.Clear();
        foreach (var j in batch) BuildJoint(j);
    }

    void BuildJoint(FixedJoint j)
    {
        ReleaseJoint(j);
        // A joint that left the simulation stops here, with its weld already released.
        if (!j.registered) return;
        var own = j.gameObject.GetComponent<Rigidbody>();
        if (own is null || own.jitter is null)
        {
            if (own is null) Log.Warning($"FixedJoint on '{j.name}' needs a Rigidbody on the same object");
            return;
        }
        var other = j.ConnectedRaw;
        // With no connected body, or a destroyed one, the weld is to the world's null body, which
        // fixes the object in space.
        var otherBody = world.NullBody;
        if (other is not null && !other._destroyed)
        {
            if (other.jitter is null) return; // made when the connected body enters the simulation
            otherBody = other.jitter;
        }
        if (ReferenceEquals(otherBody, own.jitter)) return;
        try
        {
            j.weld = new WeldJoint(world, own.jitter, otherBody, own.jitter.Position);
            own.jitter.SetActivationState(true);
            if (!ReferenceEquals(otherBody, world.NullBody)) otherBody.SetActivationState(true);
            if (!j.enableCollision && !ReferenceEquals(otherBody, world.NullBody))
            {
                var key = JoinKey(own.jitter, otherBody);
                j.joinedPair = key;
                _joinedBodies.Add(key);
                own.jitter.ClearContactCache();
            }
        }
        catch (Exception e)
        {
            Log.Error($"FixedJoint on '{j.name}': {e.Message}");
            j.weld = null;
        }
    }

    void ReleaseJoint(FixedJoint j)
    {
        if (j.weld is not null && !_disposed)
        {
            foreach (var c in j.weld.Constraints)
                if (c.IsValid) world.Remove(c);
            j.weld.Body1.SetActivationState(true);
        }
        j.weld = null;
        if (j.joinedPair is { } key)
        {
            j.joinedPair = null;
            bool stillJoined = false;
            // Two joints may link the same bodies; the pair stays joined until neither holds the
            // key.
            foreach (var other in _joints)
                if (!ReferenceEquals(other, j) && other.joinedPair == key) stillJoined = true;
            if (!stillJoined) _joinedBodies.Remove(key);
        }
    }
}
