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

    protected CatAnimationState(AnimationControllerHandler? handler) => animationHandler = handler;

    public State ActiveState => _activeState;
    public AnimationActionBase? ActiveAction => _activeAction;

    public abstract string InAnimation { get; }
    public abstract IReadOnlyList<string> IdleAnimations { get; }
    public abstract string OutAnimation { get; }

    public virtual void RunState(Action? callback)
    {
        _activeState = State.In;
        _stateCallback = callback;
        var inAction = new AnimationAction(animationHandler, InAnimation, 0.9f, 0.3f);
        inAction.onComplete += _ => _activeState = State.Idle;
        var sequence = new AnimationSequenceAction(inAction);
        for (int i = 0; i < IdleAnimationsCount; i++)
            sequence.AddAction(new AnimationAction(animationHandler, Helpers.GetRandom(IdleAnimations.ToList())!, 0.9f, 0.2f));
        var outAction = new AnimationAction(animationHandler, OutAnimation, 0.9f, 0.3f);
        outAction.onRun += _ => _activeState = State.Out;
        sequence.AddAction(outAction);
        sequence.onComplete += _ => _stateCallback?.Invoke();
        _activeAction = sequence;
        sequence.Run();
    }

    public virtual void LeaveState(Action? callback)
    {
        _stateCallback = callback;
        _activeAction?.Drop();
        if (_activeState == State.Idle)
        {
            var outAction = new AnimationAction(animationHandler, OutAnimation, 0.9f, 0.3f);
            outAction.onComplete += _ => _stateCallback?.Invoke();
            _activeAction = outAction;
            outAction.Run();
        }
        else _stateCallback?.Invoke();
    }

    public void CustomUpdate() => _activeAction?.CustomUpdate();
}
