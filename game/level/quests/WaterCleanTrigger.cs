/*
 * Completes the level when the liquid coverage has dropped to _minValue. The paint camera raises
 * coverage reports, and OnCoverageUpdated stores the value, updates Progress and calls
 * TryCompleteScene. A subclass can override that last step to add conditions and still finish
 * through CompleteCleaning.
 */
using Engine;

/// <summary>The quest that waits until the floor's green liquid coverage falls to a minimum.</summary>
public class WaterCleanTrigger : QuestTrigger
{
    public const string DefaultDescription = "quest_clean_the_floor_key";

    public float _minValue;

    /// <summary>
    /// Starts at full coverage, so a check made before the first report doesn't pass for a minimum
    /// below 100.
    /// </summary>
    [NonSerialized] protected float _state = 100f;
    [NonSerialized] float _progress;
    [NonSerialized] PaintCamera? _coverage;

    public event Action<float>? ProgressChanged;
    public event Action? Completed;

    public WaterCleanTrigger() { _levelDescription = DefaultDescription; }

    public float State => _state;

    public float Progress
    {
        get => _progress;
        protected set
        {
            _progress = value;
            ProgressChanged?.Invoke(value);
            SendWater((int)(value * 100f), false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _coverage = PaintCamera.Instance;
        if (_coverage != null) _coverage.StateUpdated += OnCoverageUpdated;
        SendWater(0, false);
    }

    protected override void OnDestroy()
    {
        if (_coverage != null) _coverage.StateUpdated -= OnCoverageUpdated;
        base.OnDestroy();
    }

    /// <summary>A coverage report: the green channel is the liquid left on the floor.</summary>
    public void OnCoverageUpdated(Vector4 coverage)
    {
        if (_completed) return;
        _state = coverage.Y;
        float range = 100f - _minValue;
        // Progress is the share of the required cleaning done: with a minimum of 10 and coverage
        // of 55 it is 45 / 90 = 0.5. A minimum of 100 or more leaves no range to divide by and
        // counts as done.
        Progress = range > 0f ? Math.Clamp((100f - coverage.Y) / range, 0f, 1f) : 1f;
        TryCompleteScene();
    }

    public virtual void TryCompleteScene()
    {
        if (_minValue < _state) return;
        Completed?.Invoke();
        CompleteCleaning();
    }

    protected void CompleteCleaning()
    {
        if (_coverage != null) _coverage.Fade();
        // Done is sent as 100, which SendWater turns into 0 percent left.
        SendWater(100, true);
        _completed = true;
        CompleteScene(1f);
    }

    /// <summary>
    /// Takes the percentage cleaned and reports the remainder, so 30 cleaned is shown as 70.
    /// </summary>
    protected void SendWater(int value, bool finished) =>
        SendProgress(new HUDManager.ProgressData
        {
            Type = HUDManager.ProgressType.Water,
            Percent = Math.Clamp(100 - value, 0, 100),
            CurrentNumber = finished ? 1 : 0,
        });

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        portableObject.IsMop || base.IsQuestObjectAndNotCollected(portableObject);
}
