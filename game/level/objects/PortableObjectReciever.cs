using Engine;
using Engine.Physics;

/// <summary>
/// Anything that can hold one portable object: takes it, drops it, and hears when somebody else takes it away.
/// </summary>
public class PortableObjectReciever : Behaviour
{
    public Rigidbody? _rigidbody;
    public Transform? _achor;
    public bool _kinematicJoint;
    public bool _update;
    public Transform? _hand;

    [NonSerialized] protected PortableObject? _takenObject;

    public event Action<PortableObject>? ObjectDroped;
    public event Action<PortableObject>? ObjectTaken;

    /// <summary>The held object; a destroyed object reads as none.</summary>
    public PortableObject? TakenObject => _takenObject != null ? _takenObject : null;
    public Rigidbody? RecieverRigidbody => _rigidbody;
    public Transform? Anchor => _achor;
    public bool KinematicJoint => _kinematicJoint;
    public bool DoUpdate => _update;
    public Transform? Hand => _hand;

    public void TakePortableObject(PortableObject? portableObject)
    {
        if (_takenObject != null || portableObject == null) return;
        _takenObject = portableObject;
        portableObject.Take(this);
        portableObject.Taken += OnPortableAway;
        OnObjectAdded(portableObject);
        ObjectTaken?.Invoke(portableObject);
    }

    public void DropPortableObject()
    {
        var held = _takenObject;
        if (held != null)
        {
            ObjectDroped?.Invoke(held);
            OnObjectRemoved(held);
            held.Drop();
            OnPortableAway(null);
        }
        else _takenObject = null;
        if (SoundPlayer.Instance != null) SoundPlayer.Instance.StopWireTension();
    }

    /// <summary>Somebody took the held object (or it was dropped): stop listening and forget it.</summary>
    public virtual void OnPortableAway(PortableObjectReciever? reciever)
    {
        if (_takenObject is not null) _takenObject.Taken -= OnPortableAway;
        _takenObject = null;
    }

    public virtual void OnObjectAdded(PortableObject portableObject) { }

    public virtual void OnObjectRemoved(PortableObject portableObject) { }
}
