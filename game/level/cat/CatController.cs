using Engine;
using Engine.Physics;
using Home.Navigation;

/// <summary>
/// The home cat: at rest it plays idle state after idle state (lying, sitting, sleeping; never one kind twice in a
/// row), and "Walk" while it moves, under its wandering AI or a scripted walk.
/// </summary>
public class CatController : Behaviour, INavigationAgent
{
    public AnimationControllerHandler? _animationHandler;
    public float _defaultVelocity = 4f;

    static readonly Type[] _idleStates = { typeof(LyingAnimationState), typeof(SittingAnimationState), typeof(SleepAnimationState) };

    [NonSerialized] CatAnimationState? _activeAnimationAnimationState;
    [NonSerialized] Rigidbody? _characterRigidbody;
    [NonSerialized] bool _moving;
    [NonSerialized] Behaviour? _scriptedWalkOwner;
    [NonSerialized] Coroutine? _scriptedWalk;
    [NonSerialized] bool _resumeWanderingAfterWalk;
    // One instance per state, re-run on every change (a state change allocates nothing).
    [NonSerialized] readonly CatAnimationState?[] _idleInstances = new CatAnimationState?[3];
    [NonSerialized] MoveAnimationState? _walkState;
    [NonSerialized] CatAnimationState? _leaving;
    [NonSerialized] Action? _runIdle, _afterLeave;

    public static IReadOnlyList<Type> IdleStates => _idleStates;

    public float DefaultVelocity => _defaultVelocity;
    public Rigidbody? CharacterRigidbody => _characterRigidbody ??= GetComponent<Rigidbody>();
    public CatAnimationState? ActiveState => _activeAnimationAnimationState;
    public bool IsMoving => _moving;

    protected override void Awake()
    {
        CatActions.CatResolver = _ => FindObjectOfType<CatController>() is { } cat && cat ? cat.transform : null;
        // Every state is made at load; the changes later reuse them.
        for (int i = 0; i < _idleStates.Length; i++) Idle(i)?.Prepare();
        (_walkState = new MoveAnimationState(_animationHandler)).Prepare();
        _runIdle = RunIdleAnimation;
        _afterLeave = AfterLeave;
        RunIdleAnimation();
    }

    protected override void Update()
    {
        var state = _activeAnimationAnimationState;
        if (state?.ActiveAction != null) state.CustomUpdate();
    }

    public void RunIdleAnimation()
    {
        var current = _activeAnimationAnimationState;
        if (current == null)
        {
            RunState(Idle(Helpers.Random.Next(_idleStates.Length)));
            return;
        }
        _leaving = current;
        current.LeaveState(_afterLeave ??= AfterLeave);
    }

    /// <summary>The next idle state once the current one has played out: any kind but the one just left.</summary>
    void AfterLeave()
    {
        var left = _leaving;
        if (left == null || !ReferenceEquals(_activeAnimationAnimationState, left)) return;
        var leftType = left.GetType();
        int choices = 0;
        foreach (var t in _idleStates) if (t != leftType) choices++;
        int pick = Helpers.Random.Next(choices);
        for (int i = 0; i < _idleStates.Length; i++)
        {
            if (_idleStates[i] == leftType) continue;
            if (pick-- == 0) { RunState(Idle(i)); return; }
        }
    }

    CatAnimationState? Idle(int index) => _idleInstances[index] ??= Create(_idleStates[index]);

    void RunState(CatAnimationState? state)
    {
        _activeAnimationAnimationState = state;
        state?.RunState(_runIdle ??= RunIdleAnimation);
    }

    public void RunMoveAnimation()
    {
        var walk = _walkState ??= new MoveAnimationState(_animationHandler);
        _activeAnimationAnimationState = walk;
        walk.RunState(null);
    }

    public CatAnimationState? Create(Type stateType)
    {
        if (stateType == typeof(LyingAnimationState)) return new LyingAnimationState(_animationHandler);
        if (stateType == typeof(SittingAnimationState)) return new SittingAnimationState(_animationHandler);
        if (stateType == typeof(SleepAnimationState)) return new SleepAnimationState(_animationHandler);
        return null;
    }

    public void PlayMoveAnimation(Vector3 direction)
    {
        if (_moving) return;
        RunMoveAnimation();
        _moving = true;
    }

    public void StopMoveAnimation()
    {
        if (!_moving) return;
        RunIdleAnimation();
        _moving = false;
    }

    /// <summary>
    /// A zone sends the cat somewhere: the wandering walk and any earlier zone walk stop first; the wandering starts
    /// again, with its cooldown, once the cat arrived.
    /// </summary>
    public void StartScriptedWalk(Behaviour owner, Vector3 point, float speed, Action? callback)
    {
        StopScriptedWalk();
        var ai = GetComponent<AIModule>();
        bool wandering = ai != null && ai.IsActive;
        if (ai != null) ai.StopBehaviour();
        var agent = GetComponent<NavMeshCharacterAgent>();
        if (agent != null) agent.StopMoving();
        _resumeWanderingAfterWalk = _resumeWanderingAfterWalk || wandering;
        _scriptedWalkOwner = owner;
        var routine = owner.StartCoroutine(CatActions.Move(this, point, speed, () =>
        {
            _scriptedWalk = null;
            _scriptedWalkOwner = null;
            if (_resumeWanderingAfterWalk && ai != null) ai.StartBehaviour(true);
            _resumeWanderingAfterWalk = false;
            callback?.Invoke();
        }));
        if (!routine.IsDone) _scriptedWalk = routine;
    }

    public void StopScriptedWalk()
    {
        if (_scriptedWalk != null && _scriptedWalkOwner != null) _scriptedWalkOwner.StopCoroutine(_scriptedWalk);
        _scriptedWalk = null;
        _scriptedWalkOwner = null;
    }

    public bool IsScriptedWalking => _scriptedWalk != null;
}
