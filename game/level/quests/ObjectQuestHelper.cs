/// <summary>Hints until the hero holds one of the object quest's targets.</summary>
public class ObjectQuestHelper : WatchedObjectsQuestHelper
{
    [NonSerialized] ObjectTrigger? _objectTrigger;

    protected override void Awake()
    {
        base.Awake();
        _objectTrigger = GetComponent<ObjectTrigger>();
    }

    protected override bool IsWatched(PortableObject portableObject)
    {
        if (_objectTrigger == null) _objectTrigger = GetComponent<ObjectTrigger>();
        return _objectTrigger != null && _objectTrigger.TargetObjects.Contains(portableObject);
    }
}
