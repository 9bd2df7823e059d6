using Engine;
using Engine.Physics;

/// <summary>
/// A drop zone of one kind: counts the coloured objects inside it and, in the selective mode, puts down the
/// hero's carried object of its kind when the stick is released inside.
/// </summary>
public partial class ObjectTriggerZone : Behaviour
{
    public ObjectColor _color;
    public bool _active = true;
    public bool _disableTriggerExit;

    [NonSerialized] readonly HashSet<IColoredObject> _portableObjects = new();
    [NonSerialized] Coroutine? _readyToDropRoutine;

    public event Action<ObjectTriggerZone, int>? StateUpdated;
    public event Action<PortableObject?>? ObjectRecieved;
    public event Action<PortableObject?>? ObjectLost;
    public event Action<bool>? ActiveStateChanged;

    public ObjectColor Color => _color;
    public int Count => _portableObjects.Count;

    /// <summary>Whether the object is counted in the zone now.</summary>
    public bool Holds(PortableObject? portableObject) => portableObject != null && _portableObjects.Contains(portableObject);
    public bool IsReadyToDrop => _readyToDropRoutine != null;

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            ActiveStateChanged?.Invoke(value);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_active) return;
        OnPlayerCharacterEnter(other);
        var colored = ColoredOf(other);
        if (colored == null || colored.ObjectColor != _color) return;
        _portableObjects.Add(colored);
        StateUpdated?.Invoke(this, _portableObjects.Count);
        ObjectRecieved?.Invoke(colored as PortableObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_disableTriggerExit) return;
        if (_active) OnPlayerCharacterExit(other);
        var colored = ColoredOf(other);
        if (colored == null || colored.ObjectColor != _color) return;
        // An inactive zone takes nothing in, but an object that leaves it is no longer counted.
        if (!_portableObjects.Remove(colored) && !_active) return;
        StateUpdated?.Invoke(this, _portableObjects.Count);
        ObjectLost?.Invoke(colored as PortableObject);
    }

    /// <summary>The first component on the collider's own object that has a kind.</summary>
    internal static IColoredObject? ColoredOf(Collider other)
    {
        foreach (var component in other.gameObject.GetComponents<Component>())
            if (component is IColoredObject colored && component != null) return colored;
        return null;
    }

    /// <summary>The hero entered carrying an object of this kind: drop it when the stick is released.</summary>
    public void OnPlayerCharacterEnter(Collider other)
    {
        if (QuestTrigger.CommonInteractionWithObjects) return;
        var hero = other.gameObject.GetComponent<PlayerCharacter>();
        if (hero == null || !HoldsOwnKind(hero)) return;
        if (_readyToDropRoutine == null) _readyToDropRoutine = StartCoroutine(ReadyToDrop(hero));
    }

    public void OnPlayerCharacterExit(Collider other)
    {
        if (QuestTrigger.CommonInteractionWithObjects) return;
        var hero = other.gameObject.GetComponent<PlayerCharacter>();
        if (hero == null || !HoldsOwnKind(hero)) return;
        NotReadyToDrop();
    }

    public void NotReadyToDrop()
    {
        if (_readyToDropRoutine != null) StopCoroutine(_readyToDropRoutine);
        _readyToDropRoutine = null;
    }

    bool HoldsOwnKind(PortableObjectReciever hero)
    {
        var held = hero.TakenObject;
        return held != null && held._color == _color;
    }

    System.Collections.IEnumerator ReadyToDrop(PortableObjectReciever hero)
    {
        yield return new WaitWhile(() => LevelInput.Pressed);
        _readyToDropRoutine = null;
        if (hero != null) hero.DropPortableObject();
    }
}
