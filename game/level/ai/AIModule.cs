/*
 * Builds a looping behaviour tree in Awake and ticks it from Update while _behaviourActive is set.
 * Each round passes a StartCondition, walks with MoveToTarget and then waits; the Repeater begins
 * the next round when the sequence ends. Nothing moves until StartBehaviour runs, on one module or
 * through StartAll and SafeStartAll, which reach the enabled modules through a shared static list.
 * _started links module and tree: StartBehaviour sets it, and StartCondition reads it and raises
 * it after the cooldown, so later rounds skip the delay.
 */
using BehaviourTree;
using Engine;
using Engine.Physics;
using Home.Navigation;

/// <summary>
/// The wandering of a home character: after a 5 s start cooldown it walks to a random spot of an unlocked room,
/// waits there the same drawn time (5 to 10 s) and walks on. A bump by the hero shows an emoji and sends a waiting
/// character off at once.
/// </summary>
public class AIModule : Behaviour
{
    public const float StartCooldown = 5f;

    public float _speed = 3f;
    public float _minWaitTime = 5f;
    public float _maxWaitTime = 10f;
    public AILocationTargetType _targetType = AILocationTargetType.Girl;
    public List<int> _possibleReactions = new() { 8, 9, 10, 11 };

    [NonSerialized] IEmojiReacting? _emojiReacting;
    [NonSerialized] bool _started;
    [NonSerialized] BaseTask? _behaviourTree;
    /// <summary>
    /// Kept apart from the tree so that IsWaiting can tell the waiting phase from the walk.
    /// </summary>
    [NonSerialized] WaitInterval? _waitInterval;
    [NonSerialized] MoveToTarget? _moveToTarget;
    [NonSerialized] bool _behaviourActive;

    static readonly List<AIModule> _available = new();
    static EngineRuntime? _owner;

    public static IReadOnlyList<AIModule> Available { get { Prune(); return _available; } }

    public bool IsActive => _behaviourActive;
    public bool IsWaiting => _waitInterval != null && _waitInterval.IsRunning;
    public bool IsStarted => _started;
    public float WaitTime => _waitInterval?.Time ?? 0f;
    public BaseTask? BehaviourTree => _behaviourTree;
    public MoveToTarget? MoveTask => _moveToTarget;

    protected override void Awake()
    {
        _emojiReacting = GetComponent<IEmojiReacting>();
        if (GetComponent<INavigationAgent>() == null)
        {
            Engine.Log.Error($"AIModule on '{name}' has no walking character (INavigationAgent) on its object; it does not wander");
            return;
        }
        // A draw of 0.5 between 5 and 10 gives 7.5 s, kept for each round of this module.
        _waitInterval = new WaitInterval(_minWaitTime, _maxWaitTime);
        _moveToTarget = new MoveToTarget(gameObject, _speed, _targetType);
        _behaviourTree = new Repeater(new BehaviourTree.Sequence(
            new StartCondition(() => _started, value => _started = value, StartCooldown),
            _moveToTarget,
            _waitInterval));
    }

    protected override void OnEnable()
    {
        Prune();
        if (!_available.Contains(this)) _available.Add(this);
    }

    protected override void OnDisable() => _available.Remove(this);

    static void Prune()
    {
        // The list is static, so entries of a former runtime are dropped before it is used under a
        // new one.
        if (!ReferenceEquals(_owner, EngineRuntime.Current))
        {
            _available.Clear();
            _owner = EngineRuntime.Current;
        }
        _available.RemoveAll(m => m == null);
    }

    protected override void Update()
    {
        if (_behaviourActive) _behaviourTree?.Update();
    }

    public static void StartAll()
    {
        // Loops over a copy, so a module enabled or disabled meanwhile does not break the
        // enumeration. Modules already running begin again with the cooldown.
        foreach (var module in Available.ToArray()) module.StartBehaviour(true);
    }

    public static void StopAll()
    {
        foreach (var module in Available.ToArray()) module.StopBehaviour();
    }

    public static void SafeStartAll()
    {
        foreach (var module in Available.ToArray())
            if (!module._behaviourActive) module.StartBehaviour(true);
    }

    public void StartBehaviour(bool cooldown)
    {
        if (_behaviourTree == null) return;
        _behaviourActive = true;
        // The flag is inverted: cooldown true clears _started, which makes StartCondition count
        // its time again.
        _started = !cooldown;
        _behaviourTree.Restart();
    }

    public void StopBehaviour()
    {
        _behaviourActive = false;
        // Reset reaches down to MoveToTarget, which halts a walk in progress.
        _behaviourTree?.Reset();
    }

    public void Restart(bool cooldown)
    {
        StopBehaviour();
        StartBehaviour(cooldown);
    }

    public void SafeRestartBehaviour(bool cooldown)
    {
        if (_behaviourActive) return;
        StopBehaviour();
        StartBehaviour(cooldown);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = collision.rigidbody;
        if (body == null || !body.gameObject.CompareTag("Player")) return;
        var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
        _emojiReacting?.CreateReaction(_possibleReactions, camera);
        // A walking character keeps its course; only a waiting one restarts, without cooldown, and
        // picks a new spot.
        if (_behaviourActive && _behaviourTree != null && IsWaiting)
        {
            _started = true;
            Restart(false);
        }
    }
}
