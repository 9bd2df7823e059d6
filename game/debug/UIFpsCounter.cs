using Engine;
using Engine.UI;

/// <summary>The frame-rate readout of cheat builds: the momentary rate and the frames counted in the last second.</summary>
public sealed class UIFpsCounter : Behaviour
{
    public Text? _fpsText;
    public Text? _averageFpsText;
    public int _updatePeriod = 1;

    [NonSerialized] int _updateCounter;
    [NonSerialized] int _averageCounter;
    [NonSerialized] float _updateTimer;

    protected override void Awake()
    {
        if (!GameSettings.Instance.EnableCheatBuild) Destroy(gameObject);
    }

    protected override void Update() => Step(Time.unscaledDeltaTime);

    /// <summary>One frame of <paramref name="frameTime"/> unscaled seconds; a zero or bad frame time is skipped.</summary>
    public void Step(float frameTime)
    {
        if (!CheatMenu.DebugFPS)
        {
            if (_averageFpsText != null) _averageFpsText.text = "";
            return;
        }
        if (!(frameTime > 0f) || float.IsInfinity(frameTime)) return;
        if (_fpsText != null && _updateCounter >= _updatePeriod)
        {
            _fpsText.text = $"{(int)MathF.Round(1f / frameTime)} FPS";
            _updateCounter = 0;
        }
        _updateCounter++;
        if (_updateTimer > 1f)
        {
            if (_averageFpsText != null) _averageFpsText.text = $"{_averageCounter} FPS";
            _averageCounter = 0;
            _updateTimer -= 1f;
        }
        _averageCounter++;
        _updateTimer += frameTime;
    }
}
