using Engine.Physics;

/// <summary>Jitters the body by plus or minus <see cref="_value"/> around the helper's own position.</summary>
public sealed class Vibrator : PortableObjectHelper
{
    public Vector3 _value;
    public int _timer = 1;

    public override void OnFixedUpdate(Rigidbody body)
    {
        var offset = _timer % 2 == 0 ? _value : -_value;
        body.MovePosition(transform.position + offset);
        _timer++;
    }
}
