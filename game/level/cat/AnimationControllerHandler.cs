/*
 * Finds the animator on its own object when first asked and turns clip-end, state-enter and
 * state-exit calls into events. ObjectStateMachineBehaviour calls the enter and exit relays, and a
 * call with no subscriber does nothing.
 */
using Engine;
using Engine.Animation;

/// <summary>Relays the animator's clip-end events and state entries and exits.</summary>
public class AnimationControllerHandler : Behaviour
{
    public Animator? _animator;

    public event Action<string>? onAnimationEnd;
    public event Action<AnimatorStateInfo, int>? onStateEnter;
    public event Action<AnimatorStateInfo, int>? onStateExit;

    public Animator? Animator
    {
        get
        {
            // A failed lookup is not remembered, so the next read tries again.
            if (_animator == null) _animator = GetComponent<Animator>();
            return _animator;
        }
    }

    public void OnAnimationClipEnd(string animationName) => onAnimationEnd?.Invoke(animationName);

    public void OnStateEnter(AnimatorStateInfo stateInfo, int layerIndex) => onStateEnter?.Invoke(stateInfo, layerIndex);

    public void OnStateExit(AnimatorStateInfo stateInfo, int layerIndex) => onStateExit?.Invoke(stateInfo, layerIndex);
}
