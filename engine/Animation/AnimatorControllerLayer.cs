namespace Engine.Animation;

public enum AnimatorLayerBlendingMode
{
    Override = 0,
    Additive = 1,
}

/// <summary>A layer of a controller: its states, transitions from any state, and the state it starts in.</summary>
public sealed class AnimatorControllerLayer
{
    readonly List<AnimatorState> _states = new();
    readonly Dictionary<int, AnimatorState> _byHash = new();
    readonly List<AnimatorStateTransition> _anyState = new();
    readonly AnimatorController _controller;

    internal AnimatorControllerLayer(AnimatorController controller, string name)
    {
        _controller = controller;
        this.name = name;
    }

    public string name { get; }
    public float defaultWeight { get; set; } = 1f;
    public AnimatorLayerBlendingMode blendingMode { get; set; }
    public AnimatorState? defaultState { get; set; }

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;
    internal List<AnimatorStateTransition> anyStateTransitionList => _anyState;

    /// <summary>Adds a state; its clip is the controller's clip of the same name unless one is given. The first state is the default.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        if (FindState(stateName) is { } existing) return existing;
        var s = new AnimatorState(stateName, name, clip ?? _controller.FindClip(stateName));
        _states.Add(s);
        _byHash[s.nameHash] = s;
        _byHash[s.fullPathHash] = s;
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string stateName) => FindState(Animator.StringToHash(stateName));

    public AnimatorState? FindState(int hash) => _byHash.TryGetValue(hash, out var s) ? s : null;

    public AnimatorStateTransition AddAnyStateTransition(string destinationState)
    {
        var t = new AnimatorStateTransition(destinationState);
        _anyState.Add(t);
        return t;
    }
}
