using Engine;
using Engine.Tweens;

/// <summary>
/// Guests lined up before a counter: the front guest faces the counter with its zone open, takes what the hero
/// brings, cheers and walks to the way out, and the rest step up.
/// </summary>
public class NPCQueue : Behaviour
{
    public float _delay = 3f;
    public NPC?[] _npcs = Array.Empty<NPC?>();
    public ObjectTriggerZone?[] _triggerZones = Array.Empty<ObjectTriggerZone?>();
    public float _step = 1.5f;
    public float _velocity = 2f;
    public Transform? _target;
    public Transform? _wayOut;

    [NonSerialized] readonly Queue<NPC> _npcQueue = new();
    [NonSerialized] readonly Dictionary<NPC, ObjectTriggerZone> _zoneSet = new();
    [NonSerialized] readonly HashSet<ObjectTriggerZone> _listening = new();
    [NonSerialized] Quaternion _initialRotation = Quaternion.Identity;

    public IReadOnlyCollection<NPC> Waiting => _npcQueue;
    public NPC? Front => _npcQueue.Count > 0 ? _npcQueue.Peek() : null;

    protected override void Awake()
    {
        if (_triggerZones.Length < _npcs.Length)
            Log.Error($"Queue '{name}' has {_npcs.Length} guests but only {_triggerZones.Length} zones; guests without a zone are never served");
        for (int i = 0; i < _npcs.Length; i++)
        {
            var npc = _npcs[i];
            if (npc == null) continue;
            _npcQueue.Enqueue(npc);
            if (i < _triggerZones.Length && _triggerZones[i] != null) _zoneSet[npc] = _triggerZones[i]!;
        }
        DeactivateZones();
        var first = _npcs.FirstOrDefault(n => n != null);
        if (first != null) _initialRotation = first.transform.rotation;
        else Log.Error($"Queue '{name}' has no guests");
    }

    protected override void Start() => Tweens.Sequence().SetId(this).AppendInterval(_delay).AppendCallback(() => { if (this != null) GoForward(); });

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        foreach (var zone in _listening)
            if (zone != null) zone.ObjectRecieved -= GoAway;
        _listening.Clear();
    }

    public void DeactivateZones()
    {
        foreach (var zone in _triggerZones)
            if (zone != null) zone.Active = false;
    }

    /// <summary>Every waiting guest turns to the queue's facing and steps forward; the new front opens its zone.</summary>
    public void GoForward()
    {
        DeactivateZones();
        foreach (var npc in _npcQueue.ToArray())
        {
            if (npc == null) continue;
            var guest = npc;
            guest.transform.DORotateQuaternion(_initialRotation, 0.15f).SetId(guest).OnComplete(() =>
            {
                if (guest == null) return;
                var to = guest.transform.position + guest.transform.forward * _step;
                guest.Go(to, _velocity, () => OnStepped(guest));
            });
        }
    }

    void OnStepped(NPC guest)
    {
        if (this == null || guest == null || Front != guest) return;
        if (_target != null) guest.transform.DOLookAt(_target.position.SetY(guest.transform.position.Y), 0.5f).SetId(guest);
        if (!_zoneSet.TryGetValue(guest, out var zone) || zone == null) return;
        zone.Active = true;
        // One listener per zone: a zone shared by the queue, or a second advance, must not serve twice.
        if (_listening.Add(zone)) zone.ObjectRecieved += GoAway;
    }

    /// <summary>Serves the front guest with the delivered object.</summary>
    public void GoAway(PortableObject? portableObject)
    {
        if (_npcQueue.Count == 0) return;
        var guest = _npcQueue.Dequeue();
        if (guest == null) return;
        guest.StopWalk();
        Tweens.Kill(guest);
        guest.ShowReaction(NPC.Reaction.Positive, NPCReactionController.ReactionType.None);
        if (portableObject != null) guest.TakePortableObject(portableObject);
        var exit = _wayOut != null ? _wayOut.position : guest.transform.position;
        guest.transform.DOLookAt(exit.SetY(guest.transform.position.Y), 0.5f).SetId(guest).OnComplete(() =>
        {
            if (this == null) return;
            if (guest != null) guest.Go(exit, _velocity, null);
            GoForward();
        });
    }
}
