/*
 * Carries poses and velocities between engine transforms and Jitter bodies around each world step.
 * Before it, CheckColliderPoses queues rebuilds for Refresh, then SyncBodiesFromTransforms and
 * ApplyPendingForces prepare the bodies. After it, WriteBack updates the transforms and
 * SyncAttachedGhosts brings carried triggers along. A transform that differs from lastPosition or
 * lastRotation, recorded at the last write, was changed from outside the simulation. Kinematic
 * bodies are given a velocity that reaches their target in one step; dynamic bodies with a move
 * request borrow that method and get their own velocity back in WriteBack.
 */
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Transforms into the simulation before a step, and the simulation back into transforms after it.</summary>
public sealed partial class PhysicsWorld
{
    const float PositionTolerance = 1e-5f;
    const float TeleportDistance = 2f;

    static bool Moved(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > PositionTolerance * PositionTolerance;
    /// <summary>
    /// The absolute value treats q and -q as the same rotation. The dot is the cosine of half the
    /// angle, so turns below roughly 0.001 radians are ignored.
    /// </summary>
    static bool Turned(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) < 1f - 1e-7f;

    /// <summary>Static colliders and triggers follow their transforms; compound parts that moved on their body are rebuilt.</summary>
    void CheckColliderPoses()
    {
        foreach (var c in _colliders.Items)
        {
            if (_dirtyColliders.Contains(c)) continue;
            if (c.ghost is not null)
            {
                // A trigger carried by a body waits for SyncAttachedGhosts, since its body has yet
                // to move in this step.
                if (c.owner is null) SyncGhost(c);
            }
            else if (c.owner is not null && c.shapeBody is not null)
            {
                // The relative frame stays put while the body itself moves, so a difference means
                // the part moved against its body.
                if (!RelativeFrame(c, c.owner).Same(c.builtFrame)) _dirtyColliders.Add(c);
            }
        }
    }

    void SyncGhost(Collider c)
    {
        var frame = WorldFrame(c);
        if (Vector3.DistanceSquared(frame.Scale, c.builtFrame.Scale) > 1e-10f) { _dirtyColliders.Add(c); return; }
        var g = c.ghost!;
        var pos = c.builtFrame.Position;
        var rot = c.builtFrame.Rotation;
        if (Moved(frame.Position, pos)) g.Position = pos = frame.Position;
        if (Turned(frame.Rotation, rot)) g.Orientation = rot = frame.Rotation;
        // Records only the pose handed to the body, so small drifts add up instead of being
        // forgotten: six moves of 0.000002 make 0.000012, which passes the 0.00001 tolerance.
        c.builtFrame = new ShapeFrame(pos, rot, frame.Scale);
    }

    /// <summary>Trigger colliders carried by bodies move with them after the step.</summary>
    void SyncAttachedGhosts()
    {
        foreach (var c in _colliders.Items)
            if (c.ghost is not null && c.owner is not null) SyncGhost(c);
    }

    void SyncBodiesFromTransforms(float dt)
    {
        foreach (var rb in _bodies.Items)
        {
            var jb = rb.jitter!;
            var t = rb.transform;
            var pos = t.position;
            var rot = t.rotation;
            bool moved = Moved(pos, rb.lastPosition) || Turned(rot, rb.lastRotation);
            if (rb.isKinematic)
            {
                var targetPos = rb.movePosition ?? pos;
                var targetRot = rb.moveRotation ?? rot;
                var current = (Vector3)jb.Position;
                // A long jump is placed directly instead of being turned into a huge velocity.
                // With dt 0.02, a move of 0.1 gives a speed of 5, while a move of 3 teleports and
                // leaves v at zero. Rotation is still driven by velocity.
                if (Vector3.Distance(targetPos, current) > TeleportDistance)
                {
                    jb.Position = targetPos;
                    current = targetPos;
                }
                var v = (targetPos - current) / dt;
                var w = AngularVelocityBetween(jb.Orientation, targetRot, dt);
                jb.Velocity = v;
                jb.AngularVelocity = w;
                rb.kinematicVelocity = v;
                rb.preStepVelocity = v;
                if (v != Vector3.Zero || w != Vector3.Zero) jb.SetActivationState(true);
                continue;
            }
            if (moved)
            {
                jb.Position = pos;
                jb.Orientation = rot;
            }
            // Taken before a move request or pending force changes the velocity.
            rb.preStepVelocity = jb.Velocity;
            if (rb.movePosition is not null || rb.moveRotation is not null)
            {
                // The move overwrites the velocity for this one step, so the real one is put aside
                // for WriteBack.
                rb.injectedVelocity = jb.Velocity;
                rb.injectedAngular = jb.AngularVelocity;
                rb.injected = true;
                if (rb.movePosition is { } p) jb.Velocity = (p - (Vector3)jb.Position) / dt;
                if (rb.moveRotation is { } q) jb.AngularVelocity = AngularVelocityBetween(jb.Orientation, q, dt);
                jb.SetActivationState(true);
            }
            rb.heldPosition = jb.Position;
        }
    }

    static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // Both signs describe the same rotation; W at or above zero picks the shorter way, so 270
        // degrees becomes 90 the other way.
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        // This is the sine of half the angle, which scales the vector part to a unit axis. A
        // quarter turn in 0.02 s has W and s near 0.707 and an angle of 1.571, giving about 78.5
        // radians per second.
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        // With almost no turn there is no usable axis to divide out.
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    void ApplyPendingForces(float dt)
    {
        foreach (var rb in _bodies.Items)
        {
            var jb = rb.jitter!;
            if (jb.MotionType != MotionType.Dynamic)
            {
                // Discarded rather than kept, so they don't pile up and burst out when the body
                // turns dynamic.
                rb.pendingAcceleration = rb.pendingAngularAcceleration = Vector3.Zero;
                continue;
            }
            if (rb.pendingAcceleration != Vector3.Zero || rb.pendingAngularAcceleration != Vector3.Zero)
            {
                jb.Velocity = (Vector3)jb.Velocity + rb.pendingAcceleration * dt;
                jb.AngularVelocity = (Vector3)jb.AngularVelocity + rb.pendingAngularAcceleration * dt;
                rb.pendingAcceleration = rb.pendingAngularAcceleration = Vector3.Zero;
                jb.SetActivationState(true);
            }
            if (rb.HasFrozenPosition)
            {
                var v = (Vector3)jb.Velocity;
                // Gravity is added before the scaling so its share on a frozen axis goes too: with
                // freeAxes (1, 0, 1), a pull of -0.196 on Y becomes 0.
                if (rb.useGravity) v += (Vector3)world.Gravity * dt;
                v *= rb.freeAxes;
                if (v != (Vector3)jb.Velocity) jb.Velocity = v;
            }
            // Drag as the simulation's per-step damping, so resting bodies can still fall asleep.
            var damping = (Math.Clamp(rb.drag * dt, 0f, 1f), Math.Clamp(rb.angularDrag * dt, 0f, 1f));
            // A drag of 0.5 at dt 0.02 gives 0.01; the clamp keeps large drags from going past 1.
            if (jb.Damping != damping) jb.Damping = damping;
        }
    }

    void WriteBack(float dt)
    {
        foreach (var rb in _bodies.Items)
        {
            var jb = rb.jitter!;
            var t = rb.transform;
            if (rb.isKinematic)
            {
                var moved = rb.movePosition is not null || rb.moveRotation is not null;
                var targetPos = rb.movePosition ?? t.position;
                var targetRot = rb.moveRotation ?? t.rotation;
                // The velocity drive may land slightly off, so the body is set on its target, then
                // stopped to keep it from drifting on.
                if (Moved(jb.Position, targetPos)) jb.Position = targetPos;
                if (Turned(jb.Orientation, targetRot)) jb.Orientation = targetRot;
                jb.Velocity = Vector3.Zero;
                jb.AngularVelocity = Vector3.Zero;
                if (moved) t.SetPositionAndRotation(targetPos, targetRot);
                rb.movePosition = null;
                rb.moveRotation = null;
            }
            else
            {
                // The solver can push a body along a frozen axis, so position and velocity are
                // corrected after the step.
                if (rb.HasFrozenPosition && jb.IsActive)
                {
                    jb.Position = rb.Hold(jb.Position);
                    jb.Velocity = (Vector3)jb.Velocity * rb.freeAxes;
                }
                if (rb.injected)
                {
                    rb.injected = false;
                    // The velocity from before the move plus this step's gravity, so a falling
                    // body keeps gaining speed while it is being moved. Only the parts that were
                    // requested are restored below.
                    var keep = rb.injectedVelocity + (rb.useGravity ? (Vector3)world.Gravity * dt : Vector3.Zero);
                    if (rb.movePosition is not null) jb.Velocity = keep * rb.freeAxes;
                    if (rb.moveRotation is not null) jb.AngularVelocity = rb.injectedAngular;
                    rb.movePosition = null;
                    rb.moveRotation = null;
                }
                else if (!jb.IsActive && !Moved(t.position, rb.lastPosition) && !Turned(t.rotation, rb.lastRotation))
                {
                    // A sleeping body with an untouched transform has nothing to copy.
                    continue;
                }
                t.SetPositionAndRotation(jb.Position, Quaternion.Normalize(jb.Orientation));
            }
            // Read back from the transform rather than the body, so rounding in the transform
            // isn't taken for a move next step.
            rb.lastPosition = t.position;
            rb.lastRotation = t.rotation;
        }
    }
}
