/*
 * Cross-fades from Run, then polls the animator in CustomUpdate until the wanted state is current
 * and far enough along, and calls Complete. Run itself can complete the step, so listeners must be
 * attached before it is called. To reuse a step, rearm it, subscribe again and then call Run.
 */
using Engine;
using Engine.Animation;

/// <summary>Cross-fades to a layer-0 state and completes once that state has played to a normalised time.</summary>
public class AnimationAction : AnimationActionBase
{
    readonly AnimationControllerHandler? _animationHandler;
    string _animationName;
    /// <summary>
    /// Compared with normalizedTime, so 0.9 means nine tenths of the clip, not 0.9 seconds.
    /// </summary>
    readonly float _animationDuration;
    readonly float _transitionDuration;

    public AnimationAction(AnimationControllerHandler? animationHandler, string animationName, float animationDuration, float transitionDuration)
    {
        _animationHandler = animationHandler;
        _animationName = animationName ?? "";
        _animationDuration = animationDuration;
        _transitionDuration = transitionDuration;
    }

    public string AnimationName => _animationName;

    /// <summary>Ready to run again, playing <paramref name="animationName"/>.</summary>
    public void Rearm(string animationName)
    {
        Rearm();
        _animationName = animationName ?? "";
    }

    Animator? Animator => _animationHandler != null ? _animationHandler.Animator : null;

    public override void Run()
    {
        base.Run();
        var animator = Animator;
        if (animator == null || !animator.HasState(0, Animator.StringToHash(_animationName)))
        {
            Log.Error($"Animation action: the animator of '{_animationHandler?.name}' has no state '{_animationName}' on layer 0; the action ends at once");
            Complete();
            return;
        }
        // A state that is already current is not restarted: the step completes at once, however
        // far the clip has played.
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(_animationName))
        {
            Complete();
            return;
        }
        animator.CrossFadeInFixedTime(_animationName, _transitionDuration, 0);
    }

    public override void CustomUpdate()
    {
        if (!IsActive) return;
        var animator = Animator;
        if (animator == null) return;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The name test keeps the progress of a state that is still fading out from completing
        // this step.
        if (info.IsName(_animationName) && info.normalizedTime >= _animationDuration) Complete();
    }
}
