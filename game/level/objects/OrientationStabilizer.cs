using Engine;
using Engine.Physics;

/// <summary>Keeps the body upright: only its heading about the vertical remains.</summary>
public sealed class OrientationStabilizer : PortableObjectHelper
{
    public override void OnFixedUpdate(Rigidbody body) => body.MoveRotation(HeadingOnly(body.rotation));

    /// <summary>The turn about the vertical axis that points the rotation's forward axis the same way.</summary>
    public static Quaternion HeadingOnly(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (MathF.Abs(forward.X) < 1e-6f && MathF.Abs(forward.Z) < 1e-6f)
            forward = Vector3.Transform(forward.Y > 0f ? -Vector3.UnitY : Vector3.UnitY, rotation);
        float heading = MathF.Atan2(forward.X, forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
    }
}
