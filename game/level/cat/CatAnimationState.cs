/// <summary>One state of the cat: an in-animation, its idles and an out-animation, played as one sequence.</summary>
public abstract class CatAnimationState
{
    public enum State
    {
        In = 0,
        Idle = 1,
        Out = 2,
    }

    public const int IdleAnimationsCount = 2;

    protected readonly AnimationControllerHandler? animationHandler;
    protected State _activeState;
    protected AnimationActionBase? _activeAction;
    protected Action? _stateCallback;

    // The steps and their listeners are made once and re-armed on every run, so a state change allocates nothing.
    AnimationAction? _outAction, _leaveAction;
    AnimationAction[]? _idleActions;
    AnimationSequenceAction? _sequence;
    readonly Action<AnimationActionBase> _toIdle, _toOut, _callBack;

    protected CatAnimationState(AnimationControllerHandler? handler)
    {
        animationHandler = handler;
        _toIdle = _ => _activeState = State.Idle;
        _toOut = _ => _activeState = State.Out;
        _callBack = _ => _stateCallback?.Invoke();
    }

    public State ActiveState => _activeState;
    public AnimationActionBase? ActiveAction => _activeAction;

    public abstract string InAnimation { get; }
    public abstract IReadOnlyList<string> IdleAnimations { get; }
    public abstract string OutAnimation { get; }

    public virtual void RunState(Action? callback)
    {
        _activeAction?.Drop();
        _activeState = State.In;
        _stateCallback = callback;
        Prepare();
        _sequence!.Rearm();
        var idles = IdleAnimations;
        for (int i = 0; i < IdleAnimationsCount; i++)
            _idleActions![i].Rearm(idles.Count > 0 ? idles[Helpers.Random.Next(idles.Count)] : "");
        // The first idle starting is the in-animation's end (the in-step's own completion already has the sequence
        // as its listener; a second listener would allocate a combined delegate on every run).
        _idleActions![0].onRun += _toIdle;
        _outAction!.onRun += _toOut;
        _sequence.onComplete += _callBack;
        _activeAction = _sequence;
        _sequence.Run();
    }

    /// <summary>Makes the state's steps (at load; every run re-arms them).</summary>
    public virtual void Prepare()
    {
        _leaveAction ??= new AnimationAction(animationHandler, OutAnimation, 0.9f, 0.3f);
        if (_sequence != null) return;
        var inAction = new AnimationAction(animationHandler, InAnimation, 0.9f, 0.3f);
        _sequence = new AnimationSequenceAction(inAction);
        _idleActions = new AnimationAction[IdleAnimationsCount];
        for (int i = 0; i < IdleAnimationsCount; i++)
            _sequence.AddAction(_idleActions[i] = new AnimationAction(animationHandler, "", 0.9f, 0.2f));
        _outAction = new AnimationAction(animationHandler, OutAnimation, 0.9f, 0.3f);
        _sequence.AddAction(_outAction);
    }

    public virtual void LeaveState(Action? callback)
    {
        _stateCallback = callback;
        _activeAction?.Drop();
        if (_activeState == State.Idle)
        {
            Prepare();
            _leaveAction!.Rearm();
            _leaveAction.onComplete += _callBack;
            _activeAction = _leaveAction;
            _leaveAction.Run();
        }
        else _stateCallback?.Invoke();
    }

    public void CustomUpdate() => _activeAction?.CustomUpdate();
}
