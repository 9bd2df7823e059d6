/*
 * Turns deliveries from several zones into one meal sequence. Awake adds up how much the quest
 * wants of the zones' kinds; OnDelivered accepts food up to that amount and starts two tweens, one
 * that serves it and one that grows the belly. Eaten collects the food when the growth ends, and
 * once the full count is collected it starts the swelling that leads to Explode. The tweens carry
 * this object as id, so that a new delivery or OnDestroy can end them together.
 */
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>
/// The feeding gag: food brought to the guest's zones is eaten while his belly grows; when everything wanted is
/// eaten he swells and bursts into copies of the food.
/// </summary>
public class FoodObjectTriggerZone : Behaviour
{
    public const float EatTime = 4f;
    public const float SwellTime = 1f;
    public const float ServeDelay = 0.1f;
    public const int CopiesPerFood = 10;
    public const int BurstEmoji = 12;

    public NPC? _npc;
    public FatGuyStomach? _fatGuyStomach;
    public Transform? _foodPose;
    public TypedObjectTrigger? _typedObjectTrigger;
    public PlayerCharacter? _playerCharacter;
    public ObjectTriggerZone?[] _zones = Array.Empty<ObjectTriggerZone?>();

    /// <summary>
    /// Food already eaten. It trails _portableObjects, which takes food in at delivery, by the meal
    /// in progress.
    /// </summary>
    [NonSerialized] readonly List<PortableObject> _collected = new();
    [NonSerialized] readonly List<PortableObject> _portableObjects = new();
    [NonSerialized] int _count;
    [NonSerialized] bool _burst;

    public int Count => _count;
    public IReadOnlyList<PortableObject> Collected => _collected;
    public IReadOnlyList<PortableObject> Accepted => _portableObjects;
    public bool Burst => _burst;

    protected override void Awake()
    {
        if (_typedObjectTrigger == null) _typedObjectTrigger = QuestTrigger.Current as TypedObjectTrigger;
        if (_typedObjectTrigger == null)
        {
            HazardLog.Error(this, "the level's quest is no TypedObjectTrigger; the guest eats nothing");
            return;
        }
        // Each wanted kind counts once, even when two zones share it.
        var kinds = new HashSet<ObjectColor>();
        foreach (var zone in _zones)
        {
            if (zone == null) continue;
            zone.ObjectRecieved += OnDelivered;
            if (kinds.Add(zone.Color)) _count += _typedObjectTrigger.GetDestinationCount(zone.Color);
        }
        if (_count <= 0) HazardLog.Error(this, "the quest wants nothing of the zones' kinds; the guest eats nothing");
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        foreach (var zone in _zones)
            if (zone != null) zone.ObjectRecieved -= OnDelivered;
    }

    void OnDelivered(PortableObject? food)
    {
        // The count check also protects the division below, as a quest that wants nothing leaves
        // _count at zero.
        if (food == null || _count <= 0 || _burst || _typedObjectTrigger == null) return;
        // The same food can be reported again, for instance by a second zone, and must not fill
        // two places.
        if (_portableObjects.Contains(food)) return;
        var color = food.ObjectColor;
        int accepted = 0;
        foreach (var o in _portableObjects) if (o.ObjectColor == color) accepted++;
        // The limit is per kind: if the quest wants two of a colour, a third is ignored even while
        // other colours are missing.
        if (accepted >= _typedObjectTrigger.GetDestinationCount(color)) return;

        _portableObjects.Add(food);
        if (_npc != null) _npc.SetReactionAnimation(BaseCharacter.ReactionAnimationType.Reaction_Sit_Eating);
        // A delivery during the last one's meal finishes that meal first, so it is eaten and counted.
        Tweens.Complete(this);
        Tweens.Kill(this);
        Tweens.Delay(ServeDelay, () => Serve(food)).SetId(this);
        // The belly grows by accepted food, not eaten food: the third of four aims at 3 * 100 / 4
        // = 75, and the last one reaches 100.
        var target = _portableObjects.Count * 100f / _count;
        var stomach = _fatGuyStomach;
        Tweens.To(() => stomach != null ? stomach.Blend : 0f, v => { if (stomach != null) stomach.Blend = v; }, target, EatTime)
            .SetId(this).OnComplete(() => Eaten(food));
    }

    void Serve(PortableObject food)
    {
        if (food == null || _foodPose == null) return;
        var body = food.Rigidbody;
        if (body != null)
        {
            // Kinematic, so that gravity and hits do not move the food off the pose while it is
            // eaten; Explode undoes this.
            body.isKinematic = true;
            body.position = _foodPose.position;
        }
        food.transform.position = _foodPose.position;
    }

    void Eaten(PortableObject food)
    {
        if (food != null)
        {
            _collected.Add(food);
            food.gameObject.SetActive(false);
        }
        // Counts eaten food only, so the swelling waits for the last meal to end.
        if (_collected.Count < _count) return;
        var stomach = _fatGuyStomach;
        Tweens.To(() => stomach != null ? stomach.Blend : 0f, v => { if (stomach != null) stomach.Blend = v; }, 150f, SwellTime)
            .SetId(this).OnComplete(Explode);
    }

    void Explode()
    {
        if (_burst) return;
        _burst = true;
        var body = _npc != null ? _npc.AnimatorTransform : null;
        var p = (body != null ? body.position : transform.position) + Vector3.UnitY * 1.5f;
        // The food was hidden and perhaps kinematic since its meal. It is moved, freed and shown
        // before it is copied, because the copies take over its state at that moment; each food
        // ends up as 11 objects, itself and ten copies.
        foreach (var food in _collected)
        {
            if (food == null) continue;
            food.transform.position = p;
            var rb = food.Rigidbody;
            if (rb != null)
            {
                rb.position = p;
                rb.isKinematic = false;
            }
            food.gameObject.SetActive(true);
            var parent = food.transform.parent;
            for (int i = 0; i < CopiesPerFood; i++) Instantiate(food.gameObject, p, food.transform.rotation, parent);
        }
        // Comes after the burst point has been worked out from this transform, and hides the
        // guest's visual.
        if (body != null) body.gameObject.SetActive(false);
        Vfx.CreateExplosion(p);
        if (SoundPlayer.Instance != null) SoundPlayer.Instance.PersonExplosion();
        if (_playerCharacter != null) ObjectReaction.Create(BurstEmoji, _playerCharacter.transform);
    }
}
