namespace Engine.Physics;

/// <summary>Forces and torques in the four modes; continuous ones are collected and applied in the next step.</summary>
public sealed partial class Rigidbody
{
    internal Vector3 pendingAcceleration, pendingAngularAcceleration;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / _mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularAcceleration += ApplyInverseInertia(torque); break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: angularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
        WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: the linear part as <see cref="AddForce(Vector3, ForceMode)"/>, plus the torque about the centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        // Mass-independent modes act like their mass-scaled counterparts for the turning part.
        var torque = Vector3.Cross(position - this.position, force);
        switch (mode)
        {
            case ForceMode.Force: AddTorque(torque, ForceMode.Force); break;
            case ForceMode.Acceleration: AddTorque(torque * _mass, ForceMode.Force); break;
            case ForceMode.Impulse: AddTorque(torque, ForceMode.Impulse); break;
            case ForceMode.VelocityChange: AddTorque(torque * _mass, ForceMode.Impulse); break;
        }
    }

    /// <summary>World inverse inertia applied to a torque (identity until the body is simulated).</summary>
    Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (jitter is null) return torque / _mass;
        var q = (Quaternion)jitter.Orientation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(q));
        var m = jitter.InverseInertia;
        var l = new Vector3(
            m.M11 * local.X + m.M12 * local.Y + m.M13 * local.Z,
            m.M12 * local.X + m.M22 * local.Y + m.M23 * local.Z,
            m.M13 * local.X + m.M23 * local.Y + m.M33 * local.Z);
        return Vector3.Transform(l, q);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
