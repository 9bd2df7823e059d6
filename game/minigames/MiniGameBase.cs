using Engine;

/// <summary>
/// The root of a minigame scene: the run state, the completion event (raised once per run) and the static access to
/// the running root and to the hub's hooks.
/// </summary>
public abstract partial class MiniGameBase : Behaviour
{
    static MiniGameBase? _current;

    /// <summary>Raised once per run with the final state.</summary>
    public event Action<State>? Completed;

    public State GameState { get; protected set; } = State.NotStarted;

    /// <summary>The localisation key the announcer shows before the start.</summary>
    public abstract string AnnouncerDescriptionKey { get; }

    /// <summary>True once the run has ended; later ends, starts and moves do nothing.</summary>
    public bool IsOver => GameState is State.Failed or State.Completed or State.Skipped;

    /// <summary>The registered root; searched among the loaded objects when none is registered.</summary>
    public static MiniGameBase? Current
    {
        get
        {
            if (_current is null || !_current) _current = FindObjectOfType<MiniGameBase>();
            return _current;
        }
        set => _current = value;
    }

    /// <summary>Whether the base's wake step registers the root (the ropes root is found by type instead).</summary>
    protected virtual bool RegisterOnWake => true;

    protected override void Awake()
    {
        if (RegisterOnWake && (_current is null || !_current)) _current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_current, this)) _current = null;
    }

    public virtual void PrepareGame() => GameState = State.Preparing;

    public virtual void StartGame()
    {
        if (IsOver) return;
        GameState = State.InProgress;
    }

    public virtual void CompleteGame(State result)
    {
        if (IsOver) return;
        GameState = result;
        Completed?.Invoke(result);
    }

    /// <summary>The hub's minigame hooks, or none outside the hub (a minigame opened in a level).</summary>
    static IMiniGameHandler? Hub(string step)
    {
        var objects = HomeLevelObjects.Current;
        if (objects != null && objects.HomeScreen is { } screen && screen) return screen;
        Log.Warning($"Minigame: no hub is loaded; its {step} hook is skipped");
        return null;
    }

    /// <summary>How often the hub hooks were asked for (diagnostics for tests).</summary>
    public static int PrepareCalls { get; set; }
    public static int RestoreCalls { get; set; }

    /// <summary>The hub hides its interface for the run.</summary>
    public static void ProcessBeforeStart()
    {
        PrepareCalls++;
        if (Hub("prepare") is { } hub) hub.PrepareBeforeMiniGameStarted();
        else HoldLevelTouches(true);
    }

    /// <summary>The hub brings its interface back.</summary>
    public static void ProcessAfterComplete()
    {
        RestoreCalls++;
        if (Hub("restore") is { } hub) hub.RestoreAfterMiniGameCompleted();
        else HoldLevelTouches(false);
    }

    static readonly List<Engine.UI.GraphicRaycaster> s_heldRaycasters = new();

    /// <summary>
    /// Outside the hub (a minigame opened in a level) the level's joystick and the HUD would take every press: their
    /// hit testing is off for the run and comes back as it was.
    /// </summary>
    static void HoldLevelTouches(bool hold)
    {
        if (!hold)
        {
            foreach (var r in s_heldRaycasters) if (r) r.enabled = true;
            s_heldRaycasters.Clear();
            return;
        }
        LevelInput.InterruptTouch();
        var candidates = new List<Engine.UI.GraphicRaycaster?>();
        if (Joystick.Instance is { } stick && stick) candidates.Add(stick.GetComponentInParent<Engine.UI.GraphicRaycaster>());
        if (global::GameState.Instance is { } flow && flow) candidates.Add(flow._graphicRaycaster);
        foreach (var r in candidates)
        {
            if (r == null || !r.enabled || s_heldRaycasters.Contains(r)) continue;
            r.enabled = false;
            s_heldRaycasters.Add(r);
        }
    }
}
