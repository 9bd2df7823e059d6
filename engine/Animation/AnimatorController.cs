namespace Engine.Animation;

/// <summary>
/// A state-machine definition shared by animators: parameters, layers of states and their clips.
/// Built in code or read from "animators/&lt;Name&gt;.json" (see <see cref="AnimatorControllerLoader"/>).
/// </summary>
public sealed class AnimatorController : EngineObject
{
    readonly List<AnimatorControllerParameter> _parameters = new();
    readonly List<AnimatorControllerLayer> _layers = new();
    readonly List<AnimationClip> _clips = new();

#pragma warning disable CA2255 // the loader must exist before the first scene file names a controller
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterLoader() =>
        Resources.RegisterLoader<AnimatorController>(AnimatorControllerLoader.LoadResource);

    public AnimatorController(string name = "Controller") { this.name = name; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;
    public IReadOnlyList<AnimationClip> animationClips => _clips;

    public AnimatorControllerParameter AddParameter(string paramName, AnimatorControllerParameterType type)
    {
        foreach (var p in _parameters)
            if (p.name == paramName) return p;
        var np = new AnimatorControllerParameter(paramName, type);
        _parameters.Add(np);
        return np;
    }

    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var l = new AnimatorControllerLayer(this, layerName);
        _layers.Add(l);
        return l;
    }

    /// <summary>Adds a clip, or returns the one of that name.</summary>
    public AnimationClip AddClip(string clipName, float length = 1f, bool loop = false)
    {
        if (FindClip(clipName) is { } c) return c;
        var clip = new AnimationClip(clipName, length, loop);
        _clips.Add(clip);
        return clip;
    }

    /// <summary>The first clip of that name.</summary>
    public AnimationClip? FindClip(string clipName)
    {
        foreach (var c in _clips) if (c.name == clipName) return c;
        return null;
    }

    /// <summary>
    /// A state reached from any state when <paramref name="trigger"/> is set (the trigger parameter is added).
    /// By default firing the trigger again while the state plays does not restart it.
    /// </summary>
    public AnimatorState AddTriggeredState(AnimatorControllerLayer layer, string trigger, string stateName, float length, bool loop,
        float fadeSeconds = 0.15f, bool canTransitionToSelf = false)
    {
        AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var clip = FindClip(stateName) ?? AddClip(stateName, length, loop);
        var state = layer.AddState(stateName, clip);
        var t = layer.AddAnyStateTransition(stateName).AddCondition(AnimatorConditionMode.If, 0, trigger);
        t.duration = fadeSeconds;
        t.canTransitionToSelf = canTransitionToSelf;
        return state;
    }
}
