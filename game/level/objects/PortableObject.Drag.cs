/*
 * Moves a carried object by force instead of by attachment. AddForce runs once per physics step:
 * it sizes the force from the angle between the drag direction and the owner, adds the elastic
 * pull, turns the body and finally caps its speeds. It does nothing without a body and an Owner,
 * so the object must have been taken first. The elastic vector is state kept between steps and is
 * rewritten here.
 */
using Engine;
using Engine.Physics;

public partial class PortableObject
{
    const float DragAcceleration = 30f;
    const float ElasticAmplification = 5f;
    const float ElasticMaxLength = 3f;
    const float ElasticForceFactor = 1000f;
    const float DragTurnRate = 5f;

    /// <summary>One physics step of dragging: the carrier pulls or pushes the object along <paramref name="direction"/>.</summary>
    public void AddForce(Vector3 direction, float maxVelocity)
    {
        var body = _rigidbody;
        if (body == null || Owner == null) return;
        var t = DirectionToOwher;
        // For a unit horizontal direction this runs from -0.1 (straight away from the owner) to
        // 1.9 (straight towards). Both ends divide to 1 and give the full 30. Sideways gives 0.9 /
        // 1.9 = 0.47, a scale of about 0.73 and a force near 21.9.
        float a = Vector3.Dot(t, direction) + forwardDirectionPercent;
        float s = a >= 0f ? 1f : -1f;
        var c = Bounds.center;
        float range = a >= 0f ? forwardDirectionMaxValue : backDirectionMinValue;
        float scale = DragScale(a / range);
        var force = direction * scale * DragAcceleration;
        float forceLength = force.Length();

        _elasticForce = ClampLength(_elasticForce * ElasticAmplification, ElasticMaxLength);
        float mass = body.mass > 0f ? body.mass : 1f;
        // The force is applied as an acceleration, so dividing by mass is what makes heavy objects
        // answer less to the elastic pull. The clamp keeps that pull no longer than the drag
        // itself, so the sum is at most twice the drag.
        force += ClampLength(_elasticForce * ElasticForceFactor / mass, forceLength);

        var carrier = Owner!.transform.position;
        // With a positive drag direction, pulling acts at the carrier's position and pushing at
        // its mirror image through the centre; a negative one swaps them. Zero gives the centre
        // itself.
        float side = s * MathF.Sign(_dragDirection);
        var point = c + (carrier - c) * side;
        point.Y = c.Y;
        body.AddForceAtPosition(force, point, ForceMode.Acceleration);

        if (_elasticForce != Vector3.Zero)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, body.rotation);
            float heading = Mathf.DeltaAngle(0f, MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg);
            // Turns by the angle from the away-from-owner direction to the elastic vector. With
            // the elastic vector along +x and the object at +z of its owner, SignedAngleY gives
            // -90, so the target is 90 degrees above the current heading.
            float target = heading - SignedAngleY(_elasticForce, -t);
            var targetRotation = QuaternionUtil.Euler(0f, target, 0f);
            body.MoveRotation(Quaternion.Slerp(body.rotation, targetRotation, Time.fixedDeltaTime * DragTurnRate));
        }

        var w = body.angularVelocity;
        if (w.Length() > _limitedAngularVelocity) body.angularVelocity = Vector3.Normalize(w) * _limitedAngularVelocity;
        var v = body.velocity;
        // A limit of zero or less stops the body; the test also avoids scaling by a negative
        // limit, which would reverse it.
        if (v.Length() > maxVelocity) body.velocity = maxVelocity > 0f ? Vector3.Normalize(v) * maxVelocity : Vector3.Zero;
    }

    /// <summary>Smooth step from the minimum force scale to 1 over the clamped parameter.</summary>
    public static float DragScale(float p)
    {
        p = Math.Clamp(p, 0f, 1f);
        float w = p * p * (3f - 2f * p);
        return minForceScale + (1f - minForceScale) * w;
    }

    static Vector3 ClampLength(Vector3 v, float max)
    {
        float length = v.Length();
        return length > max && length > 0f ? v * (max / length) : v;
    }

    /// <summary>Signed angle in degrees about the vertical from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static float SignedAngleY(Vector3 from, Vector3 to)
    {
        var f = new Vector2(from.X, from.Z);
        var g = new Vector2(to.X, to.Z);
        if (f.LengthSquared() == 0f || g.LengthSquared() == 0f) return 0f;
        // Positive when turning from +z toward +x, as headings are measured.
        float cross = f.Y * g.X - f.X * g.Y;
        float dot = Vector2.Dot(f, g);
        return MathF.Atan2(cross, dot) * Mathf.Rad2Deg;
    }
}
