namespace Engine.Animation;

/// <summary>
/// Script placed on a controller state. Each animator gets its own instance per state; it hears the state
/// being entered (when a transition into it starts) and left (when the transition out of it ends).
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
