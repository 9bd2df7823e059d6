/*
 * Keeps a factor from 0 to 1 that scales how far the body turns in each physics step. OnEnable
 * clears it and switches off collision detection on the hero's body, and OnDisable switches it
 * back on for that same remembered body. OnFixedUpdate zeroes the factor without steering input,
 * then grows it from speed and from its own value.
 */
using Engine;
using Engine.Physics;

/// <summary>Spins a taken <see cref="FCM"/> up while the player steers it and stops it when the stick is let go.</summary>
public sealed class FCMHelper : PortableObjectHelper
{
    public InteriorPortableObject? _interiorPortableObject;
    public float _angularVelocity = 1440f;
    public float _rotationAccelerationLimiter = 0.75f;
    public float _factor;
    [NonSerialized] Rigidbody? _recieverRigidbody;

    public float Factor => _factor;

    protected override void OnEnable()
    {
        _factor = 0f;
        var portable = Portable;
        if (portable == null) return;
        var reciever = portable.Reciever;
        if (reciever is not PlayerCharacter hero) return;
        _recieverRigidbody = hero.CharacterRigidbody;
        if (_recieverRigidbody != null) _recieverRigidbody.detectCollisions = false;
    }

    protected override void OnDisable()
    {
        if (_recieverRigidbody != null) _recieverRigidbody.detectCollisions = true;
        _recieverRigidbody = null;
    }

    InteriorPortableObject? Portable
    {
        get
        {
            if (_interiorPortableObject == null) _interiorPortableObject = GetComponentInParent<InteriorPortableObject>();
            return _interiorPortableObject;
        }
    }

    public override void OnFixedUpdate(Rigidbody body)
    {
        if (LevelInput.Direction == Vector2.Zero) _factor = 0f;
        var portable = Portable;
        float unlimited = portable != null ? portable.UnlimitedVelocity : 0f;
        float speed = body.velocity.Length();
        // Positive only above 0.75 of the unlimited velocity: with a limit of 10, speed 10 gives
        // 0.25 and speed 7.5 gives 0.
        float ramp = unlimited > 0f ? speed / unlimited - _rotationAccelerationLimiter : 0f;
        float dt = Time.fixedDeltaTime;
        // Once the factor passes the ramp it feeds its own growth, so the spin keeps building even
        // if speed falls while steering continues. At the cap of 1, a 0.02 s step turns by 1440 *
        // 0.02 = 28.8.
        _factor = MathF.Min(_factor + MathF.Max(_factor, ramp) * dt, 1f);
        var turn = QuaternionUtil.AngleAxis(_angularVelocity * dt * _factor, Vector3.UnitY);
        body.rotation = body.rotation * turn;
    }
}
