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
        Hub("prepare")?.PrepareBeforeMiniGameStarted();
    }

    /// <summary>The hub brings its interface back.</summary>
    public static void ProcessAfterComplete()
    {
        RestoreCalls++;
        Hub("restore")?.RestoreAfterMiniGameCompleted();
    }
}
