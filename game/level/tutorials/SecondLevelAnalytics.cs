/// <summary>Level 2's funnel: first stick move, the first two green objects taken and delivered.</summary>
public sealed class SecondLevelAnalytics : LevelFunnelAnalytics
{
    /// <summary>
    /// Maps the count reached to a funnel step: the first green object taken sends 23, the second
    /// 25, and a third finds no entry and sends nothing.
    /// </summary>
    static readonly Dictionary<int, int> _eventStepByTakenObjects = new() { [1] = 23, [2] = 25 };
    static readonly Dictionary<int, int> _eventStepByDeliveredObjects = new() { [1] = 24, [2] = 26 };

    public PlayerCharacter? _playerCharacter;
    public ObjectTriggerZone? _objectTriggerZone;

    /// <summary>
    /// Distinct objects only, so taking the same one again after a drop does not raise the count.
    /// </summary>
    readonly HashSet<PortableObject> _takenObjects = new();
    int _deliveredObjectsCount;

    protected override void Subscribe()
    {
        OnFirstMove(() => Track(22));
        if (Has(nameof(_playerCharacter), _playerCharacter)) OnHighlight(_playerCharacter!, OnHighlightChanged);
        if (Has(nameof(_objectTriggerZone), _objectTriggerZone))
        {
            var zone = _objectTriggerZone!;
            zone.StateUpdated += OnZoneState;
            Keep(() => { if (zone != null) zone.StateUpdated -= OnZoneState; });
        }
    }

    /// <summary>
    /// Acts when the highlight goes empty and reads TakenObject at that moment to tell a take from
    /// merely walking away.
    /// </summary>
    internal void OnHighlightChanged(PortableObject? highlighted)
    {
        if (highlighted != null || _playerCharacter == null) return;
        var held = _playerCharacter.TakenObject;
        if (held == null || held.ObjectColor != ObjectColor.Green || !_takenObjects.Add(held)) return;
        if (_eventStepByTakenObjects.TryGetValue(_takenObjects.Count, out var step)) Track(step);
    }

    internal void OnZoneState(ObjectTriggerZone zone, int count)
    {
        // Only a new highest count passes: reports of 1, 0, 1 send 24 once, and a jump from 0 to 2
        // sends 26 without 24.
        if (count <= _deliveredObjectsCount) return;
        _deliveredObjectsCount = count;
        if (_eventStepByDeliveredObjects.TryGetValue(count, out var step)) Track(step);
    }
}
