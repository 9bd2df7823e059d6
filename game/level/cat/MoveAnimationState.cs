/// <summary>The walk: plays "Walk" until it is replaced; it never calls back by itself.</summary>
public class MoveAnimationState : CatAnimationState
{
    /// <summary>
    /// Stands in for the base class's sequence, which is not built here because Prepare is
    /// overridden.
    /// </summary>
    AnimationAction? _walk;

    public MoveAnimationState(AnimationControllerHandler? handler) : base(handler) { }

    public override string InAnimation => "Walk";
    public override IReadOnlyList<string> IdleAnimations => Array.Empty<string>();
    public override string OutAnimation => "";

    public override void RunState(Action? callback)
    {
        _activeState = State.In;
        _stateCallback = callback;
        Prepare();
        // No listener is attached after this, so the step's completion after one pass of the clip
        // starts nothing else.
        _walk!.Rearm();
        _activeAction = _walk;
        _walk.Run();
    }

    public override void Prepare() => _walk ??= new AnimationAction(animationHandler, InAnimation, 1f, 0.3f);

    public override void LeaveState(Action? callback)
    {
        // There is no out-animation to wait for, so the callback runs inside this call.
        _activeAction?.Drop();
        callback?.Invoke();
    }
}
