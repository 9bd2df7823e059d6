/*
 * Passes state entries and exits to the AnimationControllerHandler on the animator's object, which
 * raises them as events. With no such component the calls do nothing.
 */
using Engine.Animation;

/// <summary>Forwards a state's entry and exit to the animator object's relay.</summary>
public class ObjectStateMachineBehaviour : StateMachineBehaviour
{
    AnimationControllerHandler? _animatorStateControllerHandler;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Handler(animator)?.OnStateEnter(stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Handler(animator)?.OnStateExit(stateInfo, layerIndex);

    AnimationControllerHandler? Handler(Animator animator)
    {
        // The handler is looked up once and kept; a failed lookup is repeated on the next call.
        if (_animatorStateControllerHandler == null && animator != null)
            _animatorStateControllerHandler = animator.GetComponent<AnimationControllerHandler>();
        return _animatorStateControllerHandler;
    }
}
