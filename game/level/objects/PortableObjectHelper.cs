using Engine;
using Engine.Physics;

/// <summary>A small physics helper on a portable object, run every physics step while enabled.</summary>
public abstract class PortableObjectHelper : Behaviour
{
    public Rigidbody? _rigidbody;

    protected override void FixedUpdate()
    {
        var body = _rigidbody != null ? _rigidbody : _rigidbody = GetComponent<Rigidbody>();
        if (body != null) OnFixedUpdate(body);
    }

    public abstract void OnFixedUpdate(Rigidbody body);

    /// <summary>Editor defaults: the body on the same object.</summary>
    public virtual void Reset() => _rigidbody = GetComponent<Rigidbody>();
}
