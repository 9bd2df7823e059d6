/*
 * Holds one parameter test of a transition as read-only values, hashing the parameter's name once
 * at construction with the same function animators use to address parameters.
 */
namespace Engine.Animation;

/// <summary>One test of a parameter that a transition needs.</summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        this.mode = mode;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
        this.threshold = threshold;
    }

    public AnimatorConditionMode mode { get; }
    public string parameter { get; }
    public int parameterHash { get; }
    public float threshold { get; }
}
