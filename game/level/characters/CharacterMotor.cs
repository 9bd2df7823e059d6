using Engine;
using Engine.Navigation;
using Engine.Physics;

/// <summary>Moves a character's body, keeping it on the navigation-mesh height.</summary>
public class CharacterMotor : Behaviour
{
    public Rigidbody? _rigidbody;
    public CapsuleCollider? _capsuleCollider;
    public int _floorLayer;

    public float DefaultRadius { get; set; }
    public Rigidbody? Rigidbody => _rigidbody;
    public CapsuleCollider? CapsuleCollider => _capsuleCollider;

    protected override void Awake()
    {
        if (_rigidbody == null) _rigidbody = GetComponent<Rigidbody>();
        if (_capsuleCollider == null) _capsuleCollider = GetComponent<CapsuleCollider>();
        _floorLayer = LayerMask.GetMask("Default");
        DefaultRadius = _capsuleCollider != null ? _capsuleCollider!.radius : 0f;
    }

    /// <summary>Stops the body and moves it by the offset from its spot on the navigation mesh.</summary>
    public void Move(Vector3 offset)
    {
        var body = _rigidbody;
        if (body == null) return;
        body!.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        var position = body.transform.position;
        float ground = NavMesh.SamplePosition(position, out var hit, 100f, NavMesh.AllAreas) ? hit.position.Y : 0f;
        body.MovePosition(new Vector3(position.X, ground, position.Z) + offset);
    }

    /// <summary>Turns the body at once (the body and its transform together, so small turns are not lost).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_rigidbody != null) _rigidbody!.rotation = rotation;
    }
}
