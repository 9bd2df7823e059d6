using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Velocities, pose, scripted moves and sleep.</summary>
public sealed partial class Rigidbody
{
    // Values kept while the body is out of the simulation, and per-step bookkeeping.
    internal Vector3 storedVelocity, storedAngularVelocity;
    internal Vector3 kinematicVelocity;
    internal Vector3? movePosition;
    internal Quaternion? moveRotation;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation = Quaternion.Identity;
    internal Vector3 preStepVelocity;
    internal Vector3 injectedVelocity, injectedAngular;
    internal bool injected;

    bool Dynamic => jitter is not null && jitter.MotionType == MotionType.Dynamic;

    public Vector3 velocity
    {
        get
        {
            if (jitter is null) return storedVelocity;
            return _isKinematic ? kinematicVelocity : (Vector3)jitter.Velocity;
        }
        set
        {
            if (!Finite(value, nameof(velocity))) return;
            if (!_isKinematic) value *= freeAxes;
            storedVelocity = value;
            if (Dynamic) jitter!.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Dynamic ? jitter!.AngularVelocity : storedAngularVelocity;
        set
        {
            if (!Finite(value, nameof(angularVelocity))) return;
            storedAngularVelocity = value;
            if (Dynamic) jitter!.AngularVelocity = value;
        }
    }

    /// <summary>
    /// The body's pose (the transform's when that was moved since the last step); setting it moves body and
    /// transform at once (a teleport).
    /// </summary>
    public Vector3 position
    {
        get
        {
            if (jitter is null) return transform.position;
            var p = transform.position;
            return Vector3.DistanceSquared(p, lastPosition) > 1e-10f ? p : jitter.Position;
        }
        set
        {
            if (!Finite(value, nameof(position))) return;
            transform.position = value;
            lastPosition = transform.position;
            if (jitter is not null) jitter.Position = value;
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (jitter is null) return transform.rotation;
            var r = transform.rotation;
            return MathF.Abs(Quaternion.Dot(r, lastRotation)) < 1f - 1e-7f ? r : jitter.Orientation;
        }
        set
        {
            if (!float.IsFinite(value.W) || !Finite(new Vector3(value.X, value.Y, value.Z), nameof(rotation)) || value.LengthSquared() < 1e-12f) return;
            transform.rotation = value;
            lastRotation = transform.rotation;
            if (jitter is not null) jitter.Orientation = Quaternion.Normalize(value);
        }
    }

    public Vector3 worldCenterOfMass => position;

    /// <summary>Moves the body to a position during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 target)
    {
        if (Finite(target, nameof(MovePosition))) movePosition = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (Finite(new Vector3(target.X, target.Y, target.Z), nameof(MoveRotation)) && float.IsFinite(target.W) && target.LengthSquared() > 1e-12f)
            moveRotation = Quaternion.Normalize(target);
    }

    bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Log.Warning($"Rigidbody '{name}': {what} {v} ignored (not a finite value)");
        return false;
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - position);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    public bool IsSleeping() => jitter is not null && !jitter.IsActive;

    public void Sleep() { if (Dynamic) jitter!.SetActivationState(false); }

    public void WakeUp() { if (jitter is not null && jitter.MotionType != MotionType.Static) jitter.SetActivationState(true); }
}
