using Engine;
using Engine.Physics;

/// <summary>
/// A heavy object dragged by forces and possibly tied to a rope; the rope's pull is collected during a physics
/// step and flings the object when it is dropped.
/// </summary>
public class InteriorPortableObject : PortableObject, IRopeBody
{
    const float DropFlingSpeed = 40f;
    const float AlignGap = 0.5f;

    public static float DefaultLimitedVelocity = 3f;

    public InteriorPortableObjectType _objectType;
    [NonSerialized] Vector3 _accumulatedForce;
    [NonSerialized] Vector3 _lastStepForce;
    [NonSerialized] float _forceStep = float.NaN;

    public InteriorPortableObjectType ObjectType => _objectType;

    /// <summary>
    /// The rope's pull of the current physics step, or of the last one while nothing has pulled yet in this one,
    /// so readers see it whatever order the step runs its behaviours in.
    /// </summary>
    public Vector3 AccumulatedForce => _accumulatedForce != Vector3.Zero ? _accumulatedForce : _lastStepForce;

    public override BaseCharacter.TopAnimationType TopAnimationType => BaseCharacter.TopAnimationType.Carry;
    public override int Priority => 1;
    public override float LimitedVelocity { get => DefaultLimitedVelocity; set => base.LimitedVelocity = value; }
    public override TakeMethod TakeMethod => TakeMethod.Force;

    protected override void Awake()
    {
        base.Awake();
        var updater = GetTakeHelper<Updater>();
        if (updater != null) updater.Updated += ResetForce;
    }

    /// <summary>Starts this physics step's collection (once per step, from the updater or the first pull).</summary>
    public void ResetForce()
    {
        var step = Time.fixedTime;
        if (_forceStep == step) return;
        _lastStepForce = _forceStep == step - Time.fixedDeltaTime ? _accumulatedForce : Vector3.Zero;
        _forceStep = step;
        _accumulatedForce = Vector3.Zero;
        _elasticForce = Vector3.Zero;
    }

    /// <summary>Forgets every pull (taken or dropped).</summary>
    void ClearForce()
    {
        _accumulatedForce = Vector3.Zero;
        _lastStepForce = Vector3.Zero;
        _elasticForce = Vector3.Zero;
    }

    public override void Take(PortableObjectReciever reciever)
    {
        AlignBeforeTake(reciever);
        base.Take(reciever);
        ClearForce();
    }

    public override void Drop()
    {
        base.Drop();
        var body = _rigidbody;
        var pull = AccumulatedForce;
        if (body != null)
        {
            if (pull != Vector3.Zero)
                body.AddForce(Vector3.Normalize(pull) * DropFlingSpeed, ForceMode.VelocityChange);
            body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        }
        ClearForce();
    }

    public virtual Vector3 GetPointVelocity(Vector3 point) => _rigidbody != null ? _rigidbody.GetPointVelocity(point) : Vector3.Zero;

    /// <summary>The rope's pull: kept as elastic force and, away from the carrier, as the force a drop flings with.</summary>
    public virtual void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode)
    {
        ResetForce();
        float length = force.Length();
        var n = length > 0f ? force / length : Vector3.Zero;
        var t = DirectionToOwher;
        float w = MathF.Max(0f, Vector3.Dot(n, -t));
        _elasticForce += force;
        _accumulatedForce += (n - t) / 2f * length * w;
        if (_rigidbody != null) _rigidbody.AddForceAtPosition(force, position, mode);
    }

    /// <summary>Stands the object upright on the ground and puts the receiver 0.5 beyond the face towards it.</summary>
    public void AlignBeforeTake(PortableObjectReciever reciever)
    {
        Owner = reciever;
        var rotation = OrientationStabilizer.HeadingOnly(transform.rotation);
        var c = LocalBounds.center;
        var e = LocalBounds.extents;
        var p = transform.position;
        var position = new Vector3(p.X - c.X, e.Y - c.Y, p.Z - c.Z);
        MoveBody(transform, _rigidbody, position, rotation);

        var t = DirectionToOwher;
        var forward = transform.forward;
        var right = transform.right;
        var axis = Helpers.ClosestAxis2D(t, new[] { forward, -forward, right, -right });
        float extent = axis == Vector3.Zero ? 0f
            : axis == forward || axis == -forward ? e.Z : e.X;
        var target = Bounds.center + axis * (extent + AlignGap);
        target.Y = 0f;
        var recieverTransform = reciever.transform;
        MoveBody(recieverTransform, reciever.RecieverRigidbody, target, recieverTransform.rotation);
        var look = -DirectionToOwher;
        if (look != Vector3.Zero)
            MoveBody(recieverTransform, reciever.RecieverRigidbody, target, QuaternionUtil.LookRotation(look, Vector3.UnitY));
    }

    static void MoveBody(Transform t, Rigidbody? body, Vector3 position, Quaternion rotation)
    {
        t.position = position;
        t.rotation = rotation;
        if (body != null && body.transform == t)
        {
            body.position = position;
            body.rotation = rotation;
        }
    }
}
