/// <summary>Level 5's funnel: the first garbage highlighted, the first time it is held, and the garbage quest done.</summary>
public sealed class FifthLevelAnalytics : LevelFunnelAnalytics
{
    public PlayerCharacter? _playerCharacter;
    public TypedObjectTrigger? _objectTriggerZone;

    /// <summary>
    /// Both flags start true and drop at their first hit, so steps 40 and 41 are sent at most once
    /// each per component.
    /// </summary>
    bool _trackGarbageIsNear = true;
    bool _trackTakeGarbage = true;
    Action? _offHighlight, _offCompleted;

    public static bool IsGarbage(PortableObject? o) => o is InteriorPortableObject interior && interior.ObjectColor == ObjectColor.Garbage;

    protected override void Subscribe()
    {
        if (Has(nameof(_objectTriggerZone), _objectTriggerZone))
        {
            var trigger = _objectTriggerZone!;
            trigger.Completed += OnCompleted;
            // The lambda holds the local trigger, so it detaches from the object subscribed to
            // even if the field changes later.
            _offCompleted = Keep(() => { if (trigger != null) trigger.Completed -= OnCompleted; });
        }
        if (Has(nameof(_playerCharacter), _playerCharacter)) _offHighlight = OnHighlight(_playerCharacter!, OnHighlightChanged);
    }

    internal void OnHighlightChanged(PortableObject? highlighted)
    {
        if (_trackGarbageIsNear && IsGarbage(highlighted))
        {
            _trackGarbageIsNear = false;
            Track(40);
        }
        // Looks at the held object, not the argument: a null highlight while garbage is in hand
        // still sends 41.
        if (_trackTakeGarbage && _playerCharacter != null && IsGarbage(_playerCharacter.TakenObject))
        {
            _trackTakeGarbage = false;
            Track(41);
        }
    }

    internal void OnCompleted(TypedObjectTrigger trigger)
    {
        // Detaching comes before tracking, so a second completion cannot send 42 again. Highlights
        // stop counting too, even if 40 or 41 was never sent.
        _offCompleted?.Invoke();
        _offHighlight?.Invoke();
        Track(42);
    }
}
