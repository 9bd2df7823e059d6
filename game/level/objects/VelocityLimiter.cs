/*
 * Scales the whole velocity down to the maximum speed, keeping its direction, and then cuts only
 * the upward part; downward speed meets just the first limit.
 */
using Engine.Physics;

/// <summary>Caps the body's speed, then its upward speed.</summary>
public sealed class VelocityLimiter : PortableObjectHelper
{
    public float _maxVelocity = float.PositiveInfinity;
    public float _maxVerticalVelocity = float.PositiveInfinity;

    public float MaxVelocity => _maxVelocity;

    public override void OnFixedUpdate(Rigidbody body)
    {
        var v = body.velocity;
        float speed = v.Length();
        // With limits 5 and 2, (6, 8, 0) becomes (3, 4, 0) here and (3, 2, 0) below.
        if (speed > _maxVelocity && speed > 0f) v *= _maxVelocity / speed;
        if (v.Y > _maxVerticalVelocity) v.Y = _maxVerticalVelocity;
        body.velocity = v;
    }
}
