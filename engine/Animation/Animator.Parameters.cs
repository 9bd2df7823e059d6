/*
 * Holds the animator's parameter values and tests transition conditions against them. The setters
 * and getters turn names into hashes and go through Find, which makes sure the animator is built
 * and checks the type; a wrong or unknown parameter logs one warning, setters then do nothing and
 * getters return false or zero. Holds reads the same values when a transition is tested, and
 * ConsumeTriggers clears the triggers of the transition that is taken.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Current values by name hash, separate from the controller's parameter definitions.
    /// </summary>
    [NonSerialized]
    readonly Dictionary<int, Param> _params = new();
    /// <summary>
    /// Keys already warned about. Parameter hashes and the layer keys made in ValidLayer share this
    /// set.
    /// </summary>
    [NonSerialized]
    readonly HashSet<int> _warned = new();

    sealed class Param
    {
        public Param(string name, AnimatorControllerParameterType type) { Name = name; Type = type; }
        public readonly string Name;
        public readonly AnimatorControllerParameterType Type;
        public float F;
        public int I;
        public bool B;
        /// <summary>
        /// Speed carried between damped SetFloat calls, as SmoothDamp needs it to continue
        /// smoothly.
        /// </summary>
        public float Velocity;
    }

    public int parameterCount => _controller?.parameters.Count ?? 0;
    public IReadOnlyList<AnimatorControllerParameter> parameters => _controller?.parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>
    /// Asking for a Bool also accepts a Trigger, so GetBool can read a pending trigger. The reverse
    /// fails: SetTrigger on a Bool parameter warns and changes nothing.
    /// </summary>
    Param? Find(int hash, AnimatorControllerParameterType wanted)
    {
        EnsureBuilt();
        if (_params.TryGetValue(hash, out var p))
        {
            bool ok = wanted == p.Type || (wanted == AnimatorControllerParameterType.Bool && p.Type == AnimatorControllerParameterType.Trigger);
            if (ok) return p;
            WarnOnce(hash, $"Animator on '{name}': parameter {NameHash.Describe(hash)} is a {p.Type}, not a {wanted}");
            return null;
        }
        WarnOnce(hash, _controller is null
            ? $"Animator on '{name}' has no controller"
            : $"Animator on '{name}': parameter {NameHash.Describe(hash)} does not exist in '{_controller.name}'");
        return null;
    }

    void WarnOnce(int key, string text)
    {
        if (_warned.Add(key)) Log.Warning(text);
    }

    /// <summary>
    /// The trigger stays set until a transition that names it is taken or it is reset by a caller.
    /// </summary>
    public void SetTrigger(int id) { var p = Find(id, AnimatorControllerParameterType.Trigger); if (p is not null) p.B = true; }
    public void SetTrigger(string paramName) => SetTrigger(StringToHash(paramName));
    public void ResetTrigger(int id) { var p = Find(id, AnimatorControllerParameterType.Trigger); if (p is not null) p.B = false; }
    public void ResetTrigger(string paramName) => ResetTrigger(StringToHash(paramName));

    public void SetBool(int id, bool value) { var p = Find(id, AnimatorControllerParameterType.Bool); if (p is not null) p.B = value; }
    public void SetBool(string paramName, bool value) => SetBool(StringToHash(paramName), value);
    public bool GetBool(int id) => Find(id, AnimatorControllerParameterType.Bool)?.B ?? false;
    public bool GetBool(string paramName) => GetBool(StringToHash(paramName));

    public void SetInteger(int id, int value) { var p = Find(id, AnimatorControllerParameterType.Int); if (p is not null) p.I = value; }
    public void SetInteger(string paramName, int value) => SetInteger(StringToHash(paramName), value);
    public int GetInteger(int id) => Find(id, AnimatorControllerParameterType.Int)?.I ?? 0;
    public int GetInteger(string paramName) => GetInteger(StringToHash(paramName));

    /// <summary>
    /// Setting a value outright clears the velocity, so a later damped call starts from rest.
    /// </summary>
    public void SetFloat(int id, float value) { var p = Find(id, AnimatorControllerParameterType.Float); if (p is not null) { p.F = value; p.Velocity = 0; } }
    public void SetFloat(string paramName, float value) => SetFloat(StringToHash(paramName), value);

    /// <summary>Moves the float toward <paramref name="value"/>, smoothed over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        var p = Find(id, AnimatorControllerParameterType.Float);
        if (p is null) return;
        if (dampTime <= 0) { p.F = value; p.Velocity = 0; return; }
        // Each call moves only one step of deltaTime, so the caller repeats it every frame until
        // the value arrives.
        p.F = Mathf.SmoothDamp(p.F, value, ref p.Velocity, dampTime, deltaTime);
    }

    public void SetFloat(string paramName, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(paramName), value, dampTime, deltaTime);
    public float GetFloat(int id) => Find(id, AnimatorControllerParameterType.Float)?.F ?? 0f;
    public float GetFloat(string paramName) => GetFloat(StringToHash(paramName));

    /// <summary>Whether the controller has a parameter with this hash.</summary>
    public bool HasParameter(int id) { EnsureBuilt(); return _params.ContainsKey(id); }

    /// <summary>
    /// A condition on an unknown parameter is false in every mode, IfNot included, and gives no
    /// warning here.
    /// </summary>
    bool Holds(AnimatorCondition c)
    {
        if (!_params.TryGetValue(c.parameterHash, out var p)) return false;
        // Bools and triggers count as 1 or 0, so Greater with a threshold of 0.5 holds for a set
        // bool.
        float v = p.Type switch
        {
            AnimatorControllerParameterType.Float => p.F,
            AnimatorControllerParameterType.Int => p.I,
            _ => p.B ? 1 : 0,
        };
        // For ints, Equals and NotEqual round the threshold first: 2.6 is compared as 3, and 2.5
        // as 2, since MathF.Round takes halves to the even number.
        return c.mode switch
        {
            AnimatorConditionMode.If => p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger ? p.B : v != 0,
            AnimatorConditionMode.IfNot => p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger ? !p.B : v == 0,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => p.Type == AnimatorControllerParameterType.Int ? p.I == (int)MathF.Round(c.threshold) : v == c.threshold,
            AnimatorConditionMode.NotEqual => p.Type == AnimatorControllerParameterType.Int ? p.I != (int)MathF.Round(c.threshold) : v != c.threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Triggers named by other transitions stay set and can still fire those later.
    /// </summary>
    void ConsumeTriggers(AnimatorStateTransition t)
    {
        foreach (var c in t.conditionList)
            if (_params.TryGetValue(c.parameterHash, out var p) && p.Type == AnimatorControllerParameterType.Trigger) p.B = false;
    }
}
