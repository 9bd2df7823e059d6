/*
 * Keeps a live list of the objects inside a trigger whose kind is configured as supported, and
 * announces entries and exits. Awake copies the configured list into a set, and both trigger
 * callbacks filter through Supported against that set, so kinds added to the list after Awake have
 * no effect.
 */
using Engine;
using Engine.Physics;

/// <summary>Lists the objects of the supported kinds inside its trigger, in entry order.</summary>
public class ColorObjectTrigger : Behaviour
{
    public List<ObjectColor> _supportedObjects = new();
    [NonSerialized] readonly HashSet<ObjectColor> _supportedObjectsTypes = new();

    public List<GameObject> Objects { get; } = new();

    public event Action<GameObject>? ObjectTriggerEnter;
    public event Action<GameObject>? ObjectTriggerExit;

    protected override void Awake()
    {
        _supportedObjectsTypes.Clear();
        foreach (var color in _supportedObjects) _supportedObjectsTypes.Add(color);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Supported(other)) return;
        // The list changes before the event is raised, so a handler already sees the new contents.
        Objects.Add(other.gameObject);
        ObjectTriggerEnter?.Invoke(other.gameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Supported(other)) return;
        Objects.Remove(other.gameObject);
        ObjectTriggerExit?.Invoke(other.gameObject);
    }

    bool Supported(Collider other)
    {
        var colored = ObjectTriggerZone.ColoredOf(other);
        return colored != null && _supportedObjectsTypes.Contains(colored.ObjectColor);
    }
}
