using Engine;
using Engine.Navigation;
using Engine.Physics;

/// <summary>Moves a character's body, keeping it on the navigation-mesh height.</summary>
public class CharacterMotor : Behaviour
{
    public Rigidbody? _rigidbody;
    public CapsuleCollider? _capsuleCollider;
    public int _floorLayer;

    /// <summary>Walks on the walkable area's height (stairs, an upper floor) instead of staying at its own height.</summary>
    public bool _followFloor;

    /// <summary>How far up or down the floor may be from the body for it to follow: more than a stair step at full speed.</summary>
    public const float FloorStep = 0.5f;

    /// <summary>A floor this close to the ground counts as the ground (height 0), where bodies have always stood.</summary>
    public const float GroundSkin = 0.06f;

    [NonSerialized] Vector3 _snappedAt;
    [NonSerialized] bool _snapped;

    public float DefaultRadius { get; set; }
    public Rigidbody? Rigidbody => _rigidbody;
    public bool FollowFloor { get => _followFloor; set => _followFloor = value; }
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
        if (_followFloor)
        {
            FollowFloorTo(body, position, offset);
            return;
        }
        float ground = NavMesh.SamplePosition(position, out var hit, 100f, NavMesh.AllAreas) ? hit.position.Y : 0f;
        body.MovePosition(new Vector3(position.X, ground, position.Z) + offset);
    }

    /// <summary>
    /// Takes the floor's height where the step ends (the body's height is set outright, so a frozen height follows
    /// too) and moves it there; where no floor lies within a step of it the body keeps its height.
    /// </summary>
    void FollowFloorTo(Rigidbody body, Vector3 position, Vector3 offset)
    {
        var target = position + new Vector3(offset.X, 0f, offset.Z);
        // Standing still (most steps): the floor under the body has not changed.
        if (offset.X == 0f && offset.Z == 0f)
        {
            body.MovePosition(target);
            return;
        }
        if (FloorUnder(target, FloorStep, out var floor) && MathF.Abs(floor - position.Y) > 1e-4f)
        {
            body.position = new Vector3(position.X, floor, position.Z);
            target.Y = floor;
        }
        body.MovePosition(target);
    }

    /// <summary>
    /// Puts a following body onto the floor under it (within <paramref name="reach"/>) once it stands somewhere new
    /// (put there, or walked there by another mover); where it has no floor it keeps its height.
    /// </summary>
    public void SnapToFloor(float reach)
    {
        var body = _rigidbody;
        if (!_followFloor || body == null) return;
        var position = body!.transform.position;
        if (_snapped && position == _snappedAt) return;
        if (FloorUnder(position, reach, out var floor) && MathF.Abs(floor - position.Y) > 1e-4f)
        {
            position = new Vector3(position.X, floor, position.Z);
            body.position = position;
        }
        _snappedAt = position;
        _snapped = true;
    }

    static bool FloorUnder(Vector3 point, float reach, out float floor)
    {
        if (!NavMesh.FloorHeight(point, reach, out floor)) return false;
        if (MathF.Abs(floor) < GroundSkin) floor = 0f;
        return true;
    }

    /// <summary>Turns the body at once (the body and its transform together, so small turns are not lost).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_rigidbody != null) _rigidbody!.rotation = rotation;
    }
}
