/*
 * Awake turns the current typed quest into a list of colours still wanted, one entry per object.
 * Entering objects remove an entry of their colour, leaving ones add it back, and Apply then
 * compares the list's length with the unlock limit and sets the portable's collider and physics to
 * match. Without a typed quest, Awake leaves the portable as the scene set it.
 */
using Engine;
using Engine.Physics;

/// <summary>Keeps one portable object locked until enough of the quest's wanted objects lie inside it; then frees it for good.</summary>
public class SpecialTriggerZone : Behaviour
{
    public PortableObject? _portableObject;
    public int _objectsCountToUnlock = 4;
    public HashSet<ObjectColor> _colorsToCollect = new();
    public List<ObjectColor> _objectsToCollect = new();
    public int _objectsTotal;
    public bool _unlocked;

    public bool Unlocked => _unlocked;
    public IReadOnlyList<ObjectColor> ObjectsToCollect => _objectsToCollect;

    protected override void Awake()
    {
        if (QuestTrigger.Current is not TypedObjectTrigger quest) return;
        _colorsToCollect.Clear();
        _objectsToCollect.Clear();
        foreach (var pair in quest.TypePairs)
        {
            _colorsToCollect.Add(pair.Color);
            for (int i = 0; i < pair.DestinationCount; i++) _objectsToCollect.Add(pair.Color);
        }
        _objectsTotal = _objectsToCollect.Count;
        Apply();
    }

    void Apply()
    {
        // Unlocking is one-way: later exits still change the list but cannot lock the object
        // again.
        if (_unlocked) return;
        // With 10 wanted and 4 to unlock, it opens once 6 or fewer entries remain. With only 3
        // wanted the limit is held at 0, so all three must be inside.
        _unlocked = Math.Max(_objectsTotal - _objectsCountToUnlock, 0) >= _objectsToCollect.Count;
        if (_portableObject == null) return;
        var collider = _portableObject.Collider;
        if (collider != null) collider.enabled = _unlocked;
        var body = _portableObject.Rigidbody;
        if (body != null) body.isKinematic = !_unlocked;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var colored = ObjectTriggerZone.ColoredOf(other);
        if (colored == null || !_colorsToCollect.Contains(colored.ObjectColor)) return;
        // Removes a single entry, so a colour wanted twice needs two objects.
        _objectsToCollect.Remove(colored.ObjectColor);
        Apply();
    }

    protected override void OnTriggerExit(Collider other)
    {
        var colored = ObjectTriggerZone.ColoredOf(other);
        if (colored == null || !_colorsToCollect.Contains(colored.ObjectColor)) return;
        _objectsToCollect.Add(colored.ObjectColor);
        Apply();
    }
}
