using Engine;
using Engine.Physics;

/// <summary>A wider area around a drop zone where the hero's carried object is put down as inside the zone itself.</summary>
public class DropObjectTriggerZone : Behaviour
{
    public ObjectTriggerZone? _objectTriggerZone;

    protected override void Awake()
    {
        if (_objectTriggerZone == null) HazardLog.Error(this, "no _objectTriggerZone to extend");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_objectTriggerZone != null && SameTag(other)) _objectTriggerZone.OnPlayerCharacterEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_objectTriggerZone != null && SameTag(other)) _objectTriggerZone.OnPlayerCharacterExit(other);
    }

    bool SameTag(Collider other)
    {
        var body = other.attachedRigidbody;
        return body != null && body.gameObject.tag == gameObject.tag;
    }
}
