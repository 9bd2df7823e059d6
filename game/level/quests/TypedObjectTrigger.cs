/*
 * Completes the level when each requested kind has reached its own count in the drop zones. Awake
 * subscribes to the zones, sets up the bubbles and sends the starting needs to the HUD. Each zone
 * report then runs through OnStateUpdated, which sums the counts per kind, removes the bubbles of
 * satisfied kinds, rebuilds _results and checks for completion. _results holds what is still
 * missing per kind, not what has been delivered.
 */
using Engine;

/// <summary>The quest that counts objects brought into the drop zones per kind.</summary>
public partial class TypedObjectTrigger : QuestTrigger
{
    public List<TypePair> _typePairs = new();

    /// <summary>
    /// The latest count from each zone; several zones of one kind are added up in OnStateUpdated.
    /// </summary>
    [NonSerialized] readonly Dictionary<ObjectTriggerZone, int> _progress = new();
    // Insertion order follows the pairs, so the HUD lists the kinds as the scene gives them.
    [NonSerialized] readonly Dictionary<ObjectColor, int> _results = new();
    [NonSerialized] readonly Dictionary<ObjectColor, ObjectColorBubble> _objectColorBubbles = new();
    [NonSerialized] readonly HashSet<IColoredObject> _collectedTargetObjects = new();

    public event Action<TypedObjectTrigger>? Completed;

    public TypedObjectTrigger() { _levelDescription = ObjectTrigger.DefaultDescription; }

    public IReadOnlyList<TypePair> TypePairs => _typePairs;
    public IReadOnlyDictionary<ObjectColor, int> Results => _results;
    public bool HasBubble(ObjectColor color) => _objectColorBubbles.ContainsKey(color);

    protected override void Awake()
    {
        base.Awake();
        foreach (var zone in FindObjectsOfType<ObjectTriggerZone>())
        {
            zone.StateUpdated += OnStateUpdated;
            // The event carries just the new state, so the lambda captures the zone it belongs to.
            zone.ActiveStateChanged += active => ApplyBubbleRule(zone, active);
            zone.ObjectRecieved += OnObjectRecieved;
            zone.ObjectLost += OnObjectLost;
            // The event fires on changes alone, so the zone's starting state is applied by hand.
            ApplyBubbleRule(zone, zone.Active);
        }
        foreach (var pair in _typePairs) _results[pair.Color] = pair.DestinationCount;
        UpdateHUDProgressView(HUDManager.ProgressType.Items, 0, 1, new Dictionary<ObjectColor, int>(_results));
    }

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject)
    {
        foreach (var pair in _typePairs)
            if (pair.Color == portableObject._color && !_collectedTargetObjects.Contains(portableObject)) return true;
        return base.IsQuestObjectAndNotCollected(portableObject);
    }

    public int GetDestinationCount()
    {
        // Summed as long because a pair's default count is int.MaxValue: two such pairs would
        // overflow an int, and here the result is capped at int.MaxValue.
        long sum = 0;
        foreach (var pair in _typePairs) sum += pair.DestinationCount;
        return (int)Math.Min(sum, int.MaxValue);
    }

    public int GetDestinationCount(ObjectColor color)
    {
        foreach (var pair in _typePairs)
            if (pair.Color == color) return pair.DestinationCount;
        return 0;
    }

    TypePair? PairOf(ObjectColor color)
    {
        foreach (var pair in _typePairs)
            if (pair.Color == color) return pair;
        return null;
    }

    /// <summary>
    /// Shows a bubble while the zone is active and removes it otherwise; kinds without a pair or a
    /// bubble root are left alone.
    /// </summary>
    void ApplyBubbleRule(ObjectTriggerZone zone, bool active)
    {
        var pair = PairOf(zone.Color);
        if (pair == null || pair.BubbleRoot == null) return;
        if (active)
        {
            // A kind has one dictionary slot, so the old bubble is destroyed before a new one
            // takes its place.
            RemoveBubble(pair.Color);
            var bubble = ObjectColorBubble.Create(pair.Color, pair.BubbleRoot);
            if (bubble != null) _objectColorBubbles[pair.Color] = bubble;
        }
        else RemoveBubble(pair.Color);
    }

    void RemoveBubble(ObjectColor color)
    {
        if (!_objectColorBubbles.Remove(color, out var bubble)) return;
        if (bubble != null) bubble.Destroy();
    }

    void OnStateUpdated(ObjectTriggerZone zone, int count)
    {
        if (_completed) return;
        _progress[zone] = count;
        var sums = new Dictionary<ObjectColor, int>();
        // Starting each requested kind at 0 lets the later lookups succeed before a zone of that
        // kind has reported, and the next loop skips kinds not requested.
        foreach (var pair in _typePairs) sums[pair.Color] = 0;
        foreach (var (z, c) in _progress)
            if (sums.ContainsKey(z.Color)) sums[z.Color] += c;

        foreach (var (color, sum) in sums)
            if (_objectColorBubbles.ContainsKey(color) && sum >= GetDestinationCount(color)) RemoveBubble(color);

        _results.Clear();
        int total = 0, met = 0;
        foreach (var pair in _typePairs)
        {
            // When two pairs share a kind, the first one counts here.
            if (_results.ContainsKey(pair.Color)) continue;
            int r = sums[pair.Color];
            total += r;
            // A surplus isn't carried over: a need of 3 with 1 delivered leaves 1 - 3 as 2
            // missing, and with 5 delivered leaves 0.
            int missing = Math.Max(0, pair.DestinationCount - r);
            _results[pair.Color] = missing;
            if (missing == 0) met++;
        }
        if (met == _results.Count)
        {
            _completed = true;
            Completed?.Invoke(this);
            CompleteScene(_completeSceneDelay);
        }
        // The HUD gets a copy because _results is cleared and refilled on the next report.
        UpdateHUDProgressView(HUDManager.ProgressType.Items, total, 1, new Dictionary<ObjectColor, int>(_results));
    }

    void OnObjectRecieved(PortableObject? portableObject)
    {
        if (portableObject == null) return;
        _collectedTargetObjects.Add(portableObject);
        portableObject.UpdateInteractionFeedback();
    }

    void OnObjectLost(PortableObject? portableObject)
    {
        if (portableObject == null) return;
        _collectedTargetObjects.Remove(portableObject);
        portableObject.UpdateInteractionFeedback();
    }
}
