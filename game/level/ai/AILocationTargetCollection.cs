/*
 * Gives wandering characters their candidate destinations. The Instance getter finds the
 * collection of the running engine and caches it, while Awake only reports entries that cannot be
 * used and leaves them in the list. GetAwailableTargets therefore filters again on every call, so
 * a room unlocked meanwhile counts from the next request.
 */
using Engine;

/// <summary>The wandering spots of the home characters, by kind and floor (0 or 1).</summary>
public class AILocationTargetCollection : Behaviour
{
    [Serializable]
    public class AILocationTarget
    {
        public AILocationTargetType _targetType;
        public Transform? _transform;
        public int _floor = 1;

        public AILocationTargetType TargetType => _targetType;
        public Transform? Transform => _transform;
        public int Floor => _floor;
    }

    public List<AILocationTarget?> _locationTargets = new();

    static AILocationTargetCollection? _instance;
    static EngineRuntime? _owner;

    public static AILocationTargetCollection? Instance
    {
        get
        {
            // The cache is tied to the runtime it was filled under, so a new EngineRuntime.Current
            // forces a fresh search. While nothing is found, the search repeats on each call.
            if (_instance == null || !ReferenceEquals(_owner, EngineRuntime.Current))
            {
                _instance = FindObjectOfType<AILocationTargetCollection>();
                _owner = EngineRuntime.Current;
            }
            return _instance;
        }
    }

    public IReadOnlyList<AILocationTarget?> LocationTargets => _locationTargets;

    protected override void Awake()
    {
        foreach (var target in _locationTargets)
        {
            if (target == null) continue;
            var spot = target.Transform != null ? target.Transform.gameObject.name : "(no transform)";
            if (target.Floor is not (0 or 1))
                Log.Error($"Wandering spot '{spot}' of '{name}' is on floor {target.Floor}; floors are 0 and 1, so it is never used");
            else if (target.Transform == null)
                Log.Error($"A wandering spot of '{name}' has no transform; it is never used");
        }
    }

    protected override void OnDestroy()
    {
        // Only the cached instance clears the cache, so destroying another collection leaves it
        // alone.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Positions of the spots of that floor and kind in unlocked rooms, other than <paramref name="skip"/>, in list order.</summary>
    public List<Vector3> GetAwailableTargets(int floor, AILocationTargetType targetType, Vector3 skip)
    {
        var result = new List<Vector3>();
        var rooms = HomeHandler.HouseRoomsHandler;
        foreach (var target in _locationTargets)
        {
            if (target == null || target.Transform == null || target.Floor != floor || target.TargetType != targetType) continue;
            var position = target.Transform.position;
            // Compares positions, not entries, so two spots at the same place are both left out.
            if (position == skip) continue;
            if (rooms.IsPointAvailable(position)) result.Add(position);
        }
        return result;
    }
}
