/*
 * Holds the object's settings, owner and cached components, which the holding, dragging, feedback
 * and hint code share. Awake fills in missing references before anything is taken. A receiver's
 * Take then sets Owner, from which the direction and distance properties are worked out for
 * dragging. Take and drop helpers are two sets of physics components, switched in opposition as
 * the object changes hands.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A physics body that receivers can take, carry, drag and hand over; it has a kind, a take priority and speed
/// limits for its carrier.
/// </summary>
public partial class PortableObject : Behaviour, IColoredObject
{
    /// <summary>
    /// Added to the dot product of drag and owner directions, so pushing begins at a dot below
    /// -0.9, within about 26 degrees of straight away. The next two constants are the ends of that
    /// sum for unit vectors: 1 + 0.9 and -1 + 0.9.
    /// </summary>
    public const float forwardDirectionPercent = 0.9f;
    public const float forwardDirectionMaxValue = 1.9f;
    public const float backDirectionMinValue = -0.1f;
    /// <summary>
    /// Lowest share of the drag acceleration: with 30 at full scale, a unit direction gives at
    /// least 15.
    /// </summary>
    public const float minForceScale = 0.5f;
    public const float AutotakeTimeout = 1f;

    public ObjectColor _color;
    public int _priority;
    public bool _autoTake;
    public bool _specialQuestObject;
    public bool _allwaysCanTake;
    /// <summary>
    /// Only the sign matters to AddForce, which uses it to choose the side of the object where the
    /// force acts.
    /// </summary>
    public float _dragDirection = 1f;
    public Rigidbody? _rigidbody;
    public Collider? _collider;
    public bool _handHeld;
    public bool _handHeldStatic;
    public PortableObjectHelper?[] _takeHelpers = Array.Empty<PortableObjectHelper?>();
    public PortableObjectHelper?[] _dropHelpers = Array.Empty<PortableObjectHelper?>();
    public HandHeldObject? _handHeldObject;
    /// <summary>
    /// Infinity means no cap.
    /// </summary>
    public float _limitedVelocity = float.PositiveInfinity;
    public float _limitedAngularVelocity = float.PositiveInfinity;
    public BaseCharacter.TopAnimationType _topAnimationType;
    public BaseCharacter.FullBodyAnimationType _fullBodyAnimationType;
    public PlayerCharacter.CustomCollider _characterCustomCollider;
    public MeshFilter? _meshFilter;
    public bool _showHintAtStart;
    public float _delayedHintTime = 5f;
    public bool _showDelayedHint;
    /// <summary>
    /// AddForce multiplies this by 5 and cuts it to length 3 at each step, writing the result back.
    /// Left alone, a length of 0.2 becomes 1 and then 3, while zero stays zero and leaves the
    /// heading unturned.
    /// </summary>
    public Vector3 _elasticForce;

    [NonSerialized] FixedJoint? _joint;
    [NonSerialized] PortableObjectReciever? _portableObjectReciever;
    /// <summary>
    /// Bounds in the mesh's own space, taken from a MeshFilter on this very object and not from the
    /// "Mesh" child. They stay empty when there is none.
    /// </summary>
    [NonSerialized] Bounds _localBounds;

    /// <summary>
    /// Passes the new receiver while Reciever still names the previous one.
    /// </summary>
    public event Action<PortableObjectReciever?>? Taken;
    /// <summary>
    /// Passes the receiver that is letting go, before it is cleared.
    /// </summary>
    public event Action<PortableObjectReciever?>? Dropped;

    public virtual ObjectColor ObjectColor => _color;
    public virtual BaseCharacter.TopAnimationType TopAnimationType => _topAnimationType;
    public virtual BaseCharacter.FullBodyAnimationType FullBodyAnimationType => _fullBodyAnimationType;
    public virtual int Priority => _priority;
    public virtual float LimitedVelocity { get => _limitedVelocity; set => _limitedVelocity = value; }
    public virtual float UnlimitedVelocity => 0f;
    public virtual TakeMethod TakeMethod => TakeMethod.Attach;

    /// <summary>
    /// Attach sets this together with Reciever, but the public setter can make them differ.
    /// Dragging reads Owner; the Dropped event passes Reciever.
    /// </summary>
    public PortableObjectReciever? Owner { get; set; }
    public PortableObjectReciever? Reciever => _portableObjectReciever;
    public Rigidbody? Rigidbody => _rigidbody;
    public bool HandHeldStatic => _handHeldStatic;
    public HandHeldObject? HandHeldObject { get => _handHeldObject; set => _handHeldObject = value; }
    public PlayerCharacter.CustomCollider CharacterCustomCollider => _characterCustomCollider;
    public bool SpecialQuestObject => _specialQuestObject;
    public bool AllwaysCanTake => _allwaysCanTake;
    public Vector3 ElasticForce { get => _elasticForce; set => _elasticForce = value; }
    public Bounds LocalBounds => _localBounds;

    /// <summary>The hero switches on its mop collider while carrying this object.</summary>
    public bool IsMop => _characterCustomCollider == PlayerCharacter.CustomCollider.Mop;

    public Collider? Collider
    {
        get
        {
            if (_collider == null) _collider = GetComponent<Collider>();
            return _collider;
        }
    }

    /// <summary>
    /// Without a collider this is a zero-sized box at the transform, so directions to the owner
    /// still have a centre to start from.
    /// </summary>
    public Bounds Bounds => Collider != null ? Collider!.bounds : new Bounds(transform.position, Vector3.Zero);

    /// <summary>Whether the object can be taken; tutorials switch it off.</summary>
    public bool AllowsTake
    {
        // Backed by the collider's enabled flag, so switching it off also stops physical contact.
        // Without a collider it reads false and setting it does nothing.
        get => Collider != null && Collider!.enabled;
        set { if (Collider != null) Collider!.enabled = value; }
    }

    /// <summary>Horizontal vector from the collider's centre to the owner, zero without an owner.</summary>
    public Vector3 DirectionToOwherUnorm
    {
        get
        {
            if (Owner == null) return Vector3.Zero;
            var c = Bounds.center;
            var o = Owner!.transform.position;
            return new Vector3(o.X - c.X, 0f, o.Z - c.Z);
        }
    }

    public Vector3 DirectionToOwher
    {
        get
        {
            var d = DirectionToOwherUnorm;
            // An owner straight above or below the centre gives a zero vector, which normalizing
            // would turn into NaN.
            return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        }
    }

    public float DistanceToOwner => DirectionToOwherUnorm.Length();

    /// <summary>Editor defaults: the body and collider on the same object.</summary>
    public virtual void Reset()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
    }

    protected override void Awake()
    {
        // References already assigned are kept; only empty ones are looked up.
        if (_collider == null) _collider = GetComponent<Collider>();
        if (_rigidbody == null) _rigidbody = GetComponent<Rigidbody>();
        if (_meshFilter == null) _meshFilter = FindMeshFilter();
        var own = GetComponent<MeshFilter>();
        if (own != null)
        {
            if (own.sharedMesh != null) _localBounds = own.sharedMesh.bounds;
            else Log.Error($"Error, meshFilter of {gameObject.name} in {(transform.parent != null ? transform.parent!.gameObject.name : "scene")} has no sharedMesh");
        }
        // Start's delayed hint later finds this arrow out and does not create a second.
        if (_showHintAtStart) ShowHintArrow();
    }

    MeshFilter? FindMeshFilter()
    {
        // The true argument includes inactive children. When nothing is named "Mesh", the result
        // is null and the feedback draws no highlight.
        foreach (var filter in GetComponentsInChildren<MeshFilter>(true))
            if (filter.gameObject.name == "Mesh") return filter;
        return null;
    }

    /// <summary>Enables the take helpers and disables the drop helpers, or the opposite.</summary>
    public void EnableHelpers(bool take)
    {
        foreach (var helper in _takeHelpers) if (helper != null) helper.enabled = take;
        // Runs second, so a helper listed in both arrays ends up with the drop setting.
        foreach (var helper in _dropHelpers) if (helper != null) helper.enabled = !take;
    }

    public T? GetTakeHelper<T>() where T : PortableObjectHelper => FirstOf<T>(_takeHelpers);

    public T? GetDropelper<T>() where T : PortableObjectHelper => FirstOf<T>(_dropHelpers);

    /// <summary>
    /// Returns the first match in array order, whether or not that helper is enabled.
    /// </summary>
    static T? FirstOf<T>(PortableObjectHelper?[] helpers) where T : PortableObjectHelper
    {
        foreach (var helper in helpers) if (helper != null && helper is T t) return t;
        return null;
    }
}
