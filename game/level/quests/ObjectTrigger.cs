/*
 * Completes the level when enough objects lie in the drop zones, counted together whatever their
 * kind. Awake subscribes to the zones, gathers the objects that match them and works out the goal.
 * Zones then report in two ways: StateUpdated carries a count that drives progress and completion,
 * while ObjectRecieved and ObjectLost maintain the collected set that IsQuestObjectAndNotCollected
 * reads.
 */
using Engine;

/// <summary>The quest that counts objects brought into the level's drop zones.</summary>
public class ObjectTrigger : QuestTrigger
{
    public const string DefaultDescription = "quest_collect_all_objects_key";

    public int _destinationCount = int.MaxValue;
    public Transform? _customCameraTarget;
    public bool _isPlayerTarget;

    [NonSerialized] readonly Dictionary<ObjectTriggerZone, int> _progress = new();
    [NonSerialized] readonly HashSet<IColoredObject> _targetObjects = new();
    [NonSerialized] readonly HashSet<IColoredObject> _collectedTargetObjects = new();
    [NonSerialized] int _factDestinationCount;

    public ObjectTrigger() { _levelDescription = DefaultDescription; }

    public IReadOnlyCollection<IColoredObject> TargetObjects => _targetObjects;
    public int FactDestinationCount => _factDestinationCount;

    HUDManager.ProgressType ReportType => _isPlayerTarget ? HUDManager.ProgressType.Player : HUDManager.ProgressType.Number;

    protected override void Awake()
    {
        base.Awake();
        // The zones are read first because their kinds and tags decide which objects become
        // targets in the next loop.
        var colors = new HashSet<ObjectColor>();
        var tags = new HashSet<string>();
        foreach (var zone in FindObjectsOfType<ObjectTriggerZone>())
        {
            zone.StateUpdated += OnStateUpdated;
            zone.ObjectRecieved += OnObjectRecieved;
            zone.ObjectLost += OnObjectLost;
            colors.Add(zone.Color);
            tags.Add(zone.gameObject.tag);
        }
        foreach (var colored in FindObjectsOfType<IColoredObject>())
        {
            if (colored is not Component component) continue;
            // Disabled objects are left out, so they don't raise the goal.
            if (component is Behaviour b && !b.enabled) continue;
            if (!tags.Contains(component.gameObject.tag) || !colors.Contains(colored.ObjectColor)) continue;
            _targetObjects.Add(colored);
        }
        // The goal can't exceed the targets found: with 5 targets, a configured 3 gives 3, and the
        // default int.MaxValue gives 5.
        _factDestinationCount = Math.Min(_destinationCount, _targetObjects.Count);
        UpdateHUDProgressView(ReportType, 0, _factDestinationCount, null);
    }

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        (_targetObjects.Contains(portableObject) && !_collectedTargetObjects.Contains(portableObject))
        || base.IsQuestObjectAndNotCollected(portableObject);

    void OnStateUpdated(ObjectTriggerZone zone, int count)
    {
        if (_completed) return;
        // A zone reports its whole count, not a change, so the entry is replaced and the total
        // summed anew: zones at 2 and 1 give 3.
        _progress[zone] = count;
        int sum = 0;
        foreach (var c in _progress.Values) sum += c;
        UpdateHUDProgressView(ReportType, sum, _factDestinationCount, null);
        if (sum < _factDestinationCount) return;
        _completed = true;
        CompleteScene(_completeSceneDelay);
        if (_customCameraTarget != null && GameplayCamera.Instance != null) GameplayCamera.Instance.Target = _customCameraTarget;
    }

    void OnObjectRecieved(PortableObject? portableObject)
    {
        if (portableObject == null) return;
        // The set changes before the feedback is refreshed, so a query made during the refresh
        // gets the new answer.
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
