namespace Engine.Animation;

/// <summary>One state of a layer: the clip it plays, its speed, its ways out and its behaviours.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> _transitions = new();
    readonly List<Func<StateMachineBehaviour>> _behaviours = new();
    string _tag = "";

    internal AnimatorState(string name, string layerName, AnimationClip? clip)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
        motion = clip;
        tagHash = Animator.StringToHash("");
    }

    public string name { get; }
    public int nameHash { get; }
    public int fullPathHash { get; }
    public AnimationClip? motion { get; set; }
    public float speed { get; set; } = 1f;

    /// <summary>
    /// Float parameters that multiply <see cref="speed"/> while the state plays: one parameter's value, or the length
    /// of several taken as a vector (a locomotion state stands still, clip and events, at zero speed). Empty: none.
    /// </summary>
    public IReadOnlyList<int> speedParameters { get; set; } = Array.Empty<int>();
    public string tag { get => _tag; set { _tag = value ?? ""; tagHash = Animator.StringToHash(_tag); } }
    public int tagHash { get; private set; }
    /// <summary>Key into the pose table of procedural characters; empty lets the pose driver read the name.</summary>
    public string pose { get; set; } = "";

    /// <summary>Seconds of one play: the clip's length, 1 without a clip.</summary>
    public float length => motion?.length ?? 1f;
    public bool isLooping => motion?.isLooping ?? false;

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;
    internal List<AnimatorStateTransition> transitionList => _transitions;
    internal IReadOnlyList<Func<StateMachineBehaviour>> behaviourFactories => _behaviours;

    public AnimatorStateTransition AddTransition(string destinationState)
    {
        var t = new AnimatorStateTransition(destinationState);
        _transitions.Add(t);
        return t;
    }

    public AnimatorStateTransition AddExitTransition()
    {
        var t = new AnimatorStateTransition("") { isExit = true };
        _transitions.Add(t);
        return t;
    }

    /// <summary>Each animator makes its own instance with the factory.</summary>
    public void AddBehaviour(Func<StateMachineBehaviour> factory) => _behaviours.Add(factory);

    public void AddBehaviour<T>() where T : StateMachineBehaviour, new() => _behaviours.Add(() => new T());
}
