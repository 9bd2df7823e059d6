/*
 * Recovers bodies whose simulated pose or velocity holds a NaN or infinity. RestoreNonFiniteBodies
 * checks the non-static bodies and, on a bad value, resets the solver body, the Rigidbody's
 * pending motion and its transform together, so that none of them feeds the bad value back.
 */
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Bodies whose simulated state turned non-finite go back to their last finite pose, at rest.</summary>
public sealed partial class PhysicsWorld
{
    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Puts back every body whose position, orientation or velocities are not finite; <paramref name="when"/> names the moment.</summary>
    void RestoreNonFiniteBodies(string when)
    {
        foreach (var rb in _bodies.Items)
        {
            var jb = rb.jitter!;
            if (jb.MotionType == MotionType.Static) continue;
            Vector3 p = jb.Position, v = jb.Velocity, w = jb.AngularVelocity;
            Quaternion q = jb.Orientation;
            if (Finite(p) && Finite(q) && Finite(v) && Finite(w)) continue;
            var pose = Finite(rb.lastPosition) ? rb.lastPosition : Vector3.Zero;
            // A quaternion of near-zero length has no usable direction to normalize, so it falls
            // back to no rotation.
            var turn = Finite(rb.lastRotation) && rb.lastRotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rb.lastRotation) : Quaternion.Identity;
            jb.Position = pose;
            jb.Orientation = turn;
            jb.Velocity = Vector3.Zero;
            jb.AngularVelocity = Vector3.Zero;
            // Cached contacts may hold values from the bad state, so they are dropped too.
            jb.ClearContactCache();
            rb.heldPosition = pose;
            rb.injectedVelocity = rb.injectedAngular = rb.kinematicVelocity = rb.preStepVelocity = Vector3.Zero;
            rb.pendingAcceleration = rb.pendingAngularAcceleration = Vector3.Zero;
            rb.movePosition = null;
            rb.moveRotation = null;
            rb.transform.SetPositionAndRotation(pose, turn);
            // Read back from the transform, so the saved pose equals what the transform reports.
            rb.lastPosition = rb.transform.position;
            rb.lastRotation = rb.transform.rotation;
            Log.Error($"Rigidbody '{rb.name}': simulated state turned non-finite {when} (position {p}, velocity {v}); put back at {pose} at rest");
        }
    }
}
