/// <summary>Level 4's funnel: the mop highlighted and taken, the first cleaning progress and the water cleaned.</summary>
public sealed class FourthLevelAnalytics : LevelFunnelAnalytics
{
    public PlayerCharacter? _playerCharacter;
    public PortableObject? _mopObject;
    public WaterCleanTrigger? _waterCleanTrigger;

    /// <summary>
    /// Set to the mop once its highlight has been tracked, which blocks step 35 until the highlight
    /// is lost without the mop being taken.
    /// </summary>
    PortableObject? _takenObject;
    bool _isCleaningStarted;
    Action? _offHighlight, _offProgress, _offCompleted;

    protected override void Subscribe()
    {
        // The highlight steps need both references. The water steps below depend only on the
        // trigger, so they work without these.
        if (Has(nameof(_playerCharacter), _playerCharacter) && Has(nameof(_mopObject), _mopObject))
            _offHighlight = OnHighlight(_playerCharacter!, OnHighlightChanged);
        if (!Has(nameof(_waterCleanTrigger), _waterCleanTrigger)) return;
        var water = _waterCleanTrigger!;
        water.ProgressChanged += OnProgress;
        _offProgress = Keep(() => { if (water != null) water.ProgressChanged -= OnProgress; });
        water.Completed += OnCompleted;
        _offCompleted = Keep(() => { if (water != null) water.Completed -= OnCompleted; });
    }

    internal void OnHighlightChanged(PortableObject? highlighted)
    {
        if (highlighted == null)
        {
            // The highlight also goes null on a pick-up, so the held object decides. Mop in hand
            // sends 36; otherwise the mark is cleared, and coming back to the mop sends 35 again.
            if (_playerCharacter != null && _playerCharacter.TakenObject == _mopObject) Track(36);
            else _takenObject = null;
            return;
        }
        if (highlighted != _mopObject || _takenObject != null) return;
        _takenObject = highlighted;
        Track(35);
    }

    internal void OnProgress(float value)
    {
        // Zero progress is not a start: values 0, 0.1, 0.3 send 37 once, at 0.1.
        if (value <= 0f || _isCleaningStarted) return;
        _isCleaningStarted = true;
        Track(37);
    }

    internal void OnCompleted()
    {
        // All handlers go before 38 is sent, so later events add no steps.
        _offHighlight?.Invoke();
        _offProgress?.Invoke();
        _offCompleted?.Invoke();
        Track(38);
    }
}
