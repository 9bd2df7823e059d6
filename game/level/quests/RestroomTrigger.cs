/// <summary>The water quest that also needs an object in its zone.</summary>
public class RestroomTrigger : WaterCleanTrigger
{
    public ObjectTriggerZone? _objectTriggerZone;
    /// <summary>
    /// The last count reported by the zone; it stays 0 until the first report.
    /// </summary>
    [NonSerialized] int _zoneCount;

    protected override void Awake()
    {
        base.Awake();
        if (_objectTriggerZone != null) _objectTriggerZone.StateUpdated += OnZoneUpdated;
    }

    void OnZoneUpdated(ObjectTriggerZone zone, int count)
    {
        if (_completed) return;
        _zoneCount = count;
        TryCompleteScene();
    }

    /// <summary>
    /// Runs after coverage and zone reports alike, so whichever condition is met last completes the
    /// quest.
    /// </summary>
    public override void TryCompleteScene()
    {
        if (_minValue >= _state && _zoneCount > 0) CompleteCleaning();
    }
}
