namespace Engine.Animation;

/// <summary>
/// A way out of a state (or from any state): taken when all conditions hold and, with an exit time,
/// once the source has played to that normalised time. Triggers used by the conditions are consumed.
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> _conditions = new();

    public AnimatorStateTransition(string destinationState) { this.destinationState = destinationState; }

    /// <summary>Name of the state on the same layer; ignored for exit transitions.</summary>
    public string destinationState { get; }
    /// <summary>Goes back to the layer's default state.</summary>
    public bool isExit { get; set; }
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;
    /// <summary>Cross-fade time: seconds when <see cref="hasFixedDuration"/>, else a fraction of the source length.</summary>
    public float duration { get; set; } = 0.25f;
    public bool hasFixedDuration { get; set; } = true;
    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset { get; set; }
    /// <summary>For transitions from any state: may restart the state that already plays.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    /// <summary>The conditions as a list, for loops that must not box an enumerator.</summary>
    internal List<AnimatorCondition> conditionList => _conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
