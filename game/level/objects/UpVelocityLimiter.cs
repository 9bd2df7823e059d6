using Engine.Physics;

/// <summary>Caps the body's upward speed, keeping the other components.</summary>
public sealed class UpVelocityLimiter : PortableObjectHelper
{
    public float _maxUpVelocity = float.PositiveInfinity;

    public override void OnFixedUpdate(Rigidbody body)
    {
        var v = body.velocity;
        if (v.Y <= _maxUpVelocity) return;
        v.Y = _maxUpVelocity;
        body.velocity = v;
    }
}
