using Engine;

/// <summary>The pose of a portable object held in a character's hand.</summary>
public class HandHeldObject : Behaviour
{
    public Vector3 _position;
    public Vector3 _rotation;
    public Transform? _cachedParent;
    public PortableObject? _portableObject;

    public event Action? Taken;
    public event Action? Dropped;

    public PortableObject? PortableObject => _portableObject;

    protected override void Awake()
    {
        if (_portableObject == null) _portableObject = GetComponentInParent<PortableObject>(true);
    }

    /// <summary>Editor defaults: none.</summary>
    public void Reset() { }

    /// <summary>Makes the object kinematic without collisions and parents it to the hand at its pose.</summary>
    public void Take(Transform hand)
    {
        if (_portableObject == null) return;
        var po = _portableObject!;
        var body = po.Rigidbody;
        if (body != null)
        {
            body!.isKinematic = true;
            body.detectCollisions = false;
        }
        _cachedParent = po.transform.parent;
        po.transform.SetParent(hand, false);
        po.transform.localPosition = _position;
        po.transform.localRotation = QuaternionUtil.Euler(_rotation);
        Taken?.Invoke();
    }

    /// <summary>Gives the object its body back and returns it to its former parent.</summary>
    public void Drop()
    {
        if (_portableObject == null) return;
        var po = _portableObject!;
        var body = po.Rigidbody;
        if (body != null)
        {
            body!.isKinematic = false;
            body.detectCollisions = true;
        }
        po.transform.SetParent(_cachedParent != null ? _cachedParent : null, true);
        Dropped?.Invoke();
    }
}
