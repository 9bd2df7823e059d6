namespace Engine.Physics;

/// <summary>What a collision callback receives about the contact.</summary>
public partial class Collision
{
    readonly ContactPoint[] _contacts;

    /// <summary>Made by the physics step; public so that game code and tests can describe a contact themselves.</summary>
    public Collision(Collider thisCollider, Collider other, ContactPoint[]? contacts, Vector3 impulse, Vector3 relativeVelocity)
    {
        this.thisCollider = thisCollider;
        collider = other;
        _contacts = contacts ?? Array.Empty<ContactPoint>();
        this.impulse = impulse;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; }
    /// <summary>The receiver's own collider of this contact.</summary>
    public Collider thisCollider { get; }
    /// <summary>The body of the collider that was hit; none for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Rigidbody? body => rigidbody;
    /// <summary>The hit body's object, or the collider's object when it has no body.</summary>
    public GameObject gameObject { get { var rb = rigidbody; return rb != null ? rb!.gameObject : collider.gameObject; } }
    public Transform transform => gameObject.transform;
    public ContactPoint[] contacts => _contacts;
    public int contactCount => _contacts.Length;
    public ContactPoint GetContact(int index) => _contacts[index];

    public int GetContacts(List<ContactPoint> into)
    {
        into.Clear();
        into.AddRange(_contacts);
        return _contacts.Length;
    }

    /// <summary>Total impulse the contact applied to the receiver in the step it was reported.</summary>
    public Vector3 impulse { get; }
    /// <summary>Velocity of the other body relative to the receiver's, just before the contact was solved.</summary>
    public Vector3 relativeVelocity { get; }
}
