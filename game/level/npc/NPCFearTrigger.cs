/*
 * Counts first scares in a group of guests and recomputes whether a zone is active after each
 * scare, pick-up and drop. Awake subscribes to the guests and the hero and starts with the zone
 * off, and OnDestroy undoes those subscriptions. The three handlers all end in UpdateCondition,
 * which works the state out afresh, so an open zone closes again when the hero picks the
 * extinguisher back up.
 */
using Engine;

/// <summary>Opens its zone once every guest of the group was scared off with the extinguisher and the hero put it down.</summary>
public class NPCFearTrigger : Behaviour
{
    public NPC?[] _npcs = Array.Empty<NPC?>();
    public PlayerCharacter? _playerCharacter;
    public ObjectTriggerZone? _objectTriggerZone;

    [NonSerialized] int _scared;

    public int Scared => _scared;

    protected override void Awake()
    {
        foreach (var npc in _npcs)
        {
            if (npc == null) continue;
            npc.ImScared += OnScared;
            var body = npc.CharacterRigidbody;
            if (body == null || !body.isKinematic)
                Log.Error($"Fear group '{name}': guest '{npc.name}' is not kinematic at start; its scare is never counted and the zone cannot open");
        }
        if (_playerCharacter == null) _playerCharacter = FindObjectOfType<PlayerCharacter>();
        if (_playerCharacter != null)
        {
            _playerCharacter.ObjectTaken += OnPlayerTakeObject;
            _playerCharacter.ObjectDroped += OnPlayerDropObject;
        }
        if (_objectTriggerZone != null) _objectTriggerZone.Active = false;
    }

    protected override void OnDestroy()
    {
        foreach (var npc in _npcs)
            if (npc != null) npc.ImScared -= OnScared;
        if (_playerCharacter != null)
        {
            _playerCharacter.ObjectTaken -= OnPlayerTakeObject;
            _playerCharacter.ObjectDroped -= OnPlayerDropObject;
        }
    }

    public void OnScared(bool firstTime)
    {
        // Later scares arrive as false, so a guest adds to the count once and the count can equal
        // the group size.
        if (firstTime) _scared++;
        UpdateCondition(false);
    }

    public void OnPlayerTakeObject(PortableObject _) => UpdateCondition(false);

    public void OnPlayerDropObject(PortableObject _) => UpdateCondition(true);

    public void UpdateCondition(bool drop)
    {
        if (_objectTriggerZone == null) return;
        int group = _npcs.Count(n => n != null);
        var held = _playerCharacter != null ? _playerCharacter.TakenObject : null;
        // With 2 of 2 guests scared, holding the extinguisher gives false and dropping it gives
        // true. A drop skips the held check, so the result does not depend on whether TakenObject
        // is already cleared when the event arrives.
        _objectTriggerZone.Active = _scared == group && (drop || held == null || held is not FireExtinguisher);
    }
}
