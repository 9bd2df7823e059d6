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

    public InteriorPortableObjectType ObjectType => _objectType;
    public Vector3 AccumulatedForce => _accumulatedForce;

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

    public void ResetForce()
    {
        _accumulatedForce = Vector3.Zero;
        _elasticForce = Vector3.Zero;
    }

    public override void Take(PortableObjectReciever reciever)
    {
        AlignBeforeTake(reciever);
        base.Take(reciever);
        ResetForce();
    }

    public override void Drop()
    {
        base.Drop();
        var body = _rigidbody;
        if (body != null)
        {
            if (_accumulatedForce != Vector3.Zero)
                body.AddForce(Vector3.Normalize(_accumulatedForce) * DropFlingSpeed, ForceMode.VelocityChange);
            body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        }
        ResetForce();
    }

    public virtual Vector3 GetPointVelocity(Vector3 point) => _rigidbody != null ? _rigidbody.GetPointVelocity(point) : Vector3.Zero;

    /// <summary>The rope's pull: kept as elastic force and, away from the carrier, as the force a drop flings with.</summary>
    public virtual void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode)
    {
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
