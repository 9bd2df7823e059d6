using System.Collections;
using Engine;

/// <summary>
/// Base of the step tutorials: holds the hero still until the day banner has gone, then starts the tutorial,
/// and offers the step operations (messages, arrows, highlights, the interaction hand, waits and locks).
/// Every listener and wait it sets up is dropped when it is destroyed.
/// </summary>
public abstract partial class TutorialBase : Behaviour
{
    public const float ActionCallingDefaultDelay = 1f;

    protected bool _tutorialStarted;

    HUDManager? _hud;
    bool _refused;
    bool _highlighted;
    readonly Unsubscribers _pending = new();

    public bool TutorialStarted => _tutorialStarted;

    /// <summary>Whether the tutorial refused to start (a scene reference is missing, or there is no HUD).</summary>
    public bool Refused => _refused;

    public bool AllowsMovement
    {
        get => Joystick.Instance is not { } j || !j.LockMotion;
        set { if (Joystick.Instance is { } j) j.LockMotion = !value; }
    }

    public bool AllowsDropObject
    {
        get => Joystick.Instance is not { } j || !j.LockDrop;
        set { if (Joystick.Instance is { } j) j.LockDrop = !value; }
    }

    /// <summary>The scene references the tutorial needs, by member name.</summary>
    protected abstract IEnumerable<(string member, object? value)> References { get; }

    protected override void Awake()
    {
        if (!CheckReferences(this, References))
        {
            _refused = true;
            return;
        }
        _hud = HUDManager.Instance;
        // the HUD raises the banner's end only for a level the flow loaded
        if (_hud == null || GameState.Instance == null)
        {
            _hud = null;
            Log.Warning($"{GetType().Name} '{name}': no HUD or game flow, the level plays without its tutorial");
            _refused = true;
            return;
        }
        _hud.LevelAnnouncerHiden += OnLevelAnnouncerHiden;
    }

    protected override void Start()
    {
        if (_refused) return;
        if (!_tutorialStarted) AllowsMovement = false;
    }

    protected override void OnDestroy()
    {
        if (_hud != null) _hud.LevelAnnouncerHiden -= OnLevelAnnouncerHiden;
        _hud = null;
        DropPending();
        StopAllCoroutines();
        // the shade lives in the HUD: it goes with the level that showed it
        if (_highlighted && TutorialHighlighter.Instance is { } h) h.Hide();
    }

    internal void OnLevelAnnouncerHiden()
    {
        if (_hud != null) _hud.LevelAnnouncerHiden -= OnLevelAnnouncerHiden;
        _hud = null;
        if (_tutorialStarted || _refused) return;
        AllowsMovement = true;
        _tutorialStarted = true;
        OnStartTutorial();
    }

    /// <summary>The tutorial's first step.</summary>
    protected abstract void OnStartTutorial();

    /// <summary>Logs one error per missing reference, naming the component and the member; false when any is missing.</summary>
    internal static bool CheckReferences(Component owner, IEnumerable<(string member, object? value)> references)
    {
        bool ok = true;
        foreach (var (member, value) in references)
        {
            bool missing = value switch
            {
                null => true,
                EngineObject eo => !eo,
                Array a => a.Length == 0 || a.Cast<object?>().Any(e => e is null || e is EngineObject o && !o),
                _ => false,
            };
            if (!missing) continue;
            Log.Error($"{owner.GetType().Name} '{owner.name}': {member} is not set");
            ok = false;
        }
        return ok;
    }

    // ---- listeners that go with the tutorial

    /// <summary>Keeps an unsubscribe to run when the tutorial goes; the returned action runs it now (once).</summary>
    protected Action Keep(Action unsubscribe) => _pending.Keep(unsubscribe);

    void DropPending()
    {
        _pending.RunAll();
    }

    /// <summary>Listens to the joystick's direction; the returned action stops listening.</summary>
    protected Action OnDirection(Action<Vector2> handler)
    {
        var joystick = Joystick.Instance;
        if (joystick == null) return () => { };
        joystick.DirectionUpdated += handler;
        return Keep(() => { if (joystick != null) joystick.DirectionUpdated -= handler; });
    }

    /// <summary>Runs the callback at the first non-zero stick direction.</summary>
    protected void WaitFirstMovement(Action? callback)
    {
        Action off = null!;
        off = OnDirection(d =>
        {
            if (d == Vector2.Zero) return;
            off();
            callback?.Invoke();
        });
    }

    // ---- waits

    public Coroutine? WaitAndInvoke(Action? action, float delay)
    {
        if (action == null) return null;
        if (delay == 0f)
        {
            action();
            return null;
        }
        if (delay < 0f) delay = ActionCallingDefaultDelay;
        return StartCoroutine(WaitRealtime(action, delay));
    }

    public Coroutine? WaitAndInvoke(Action? action, Func<bool>? predicate)
    {
        if (action == null) return null;
        if (predicate == null)
        {
            action();
            return null;
        }
        return StartCoroutine(WaitUntilTrue(action, predicate));
    }

    static IEnumerator WaitRealtime(Action action, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        action();
    }

    static IEnumerator WaitUntilTrue(Action action, Func<bool> predicate)
    {
        while (!predicate()) yield return null;
        action();
    }

    protected void Cancel(ref Coroutine? wait)
    {
        if (wait != null) StopCoroutine(wait);
        wait = null;
    }
}
