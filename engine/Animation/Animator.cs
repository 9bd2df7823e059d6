namespace Engine.Animation;

/// <summary>
/// Plays a controller: parameters, one state (or a cross-fade of two) per layer, state behaviours and clip events.
/// Stepped by <see cref="AnimatorSystem"/> after LateUpdate in scaled time (or real time with
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>), times the animator's <see cref="speed"/>.
/// Play and cross-fade requests take effect at the next step; state queries answer for the last step.
/// </summary>
public sealed partial class Animator : Behaviour
{
    public AnimatorController? _controller;
    public float _speed = 1f;
    public AnimatorUpdateMode _updateMode = AnimatorUpdateMode.Normal;
    public bool _keepAnimatorStateOnDisable;

    [NonSerialized]
    LayerRun[] _layers = Array.Empty<LayerRun>();
    [NonSerialized]
    AnimatorController? _builtFor;
    [NonSerialized]
    bool _entered;
    [NonSerialized]
    bool _needsRebind;

    /// <summary>The hash that parameters and states are addressed by.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set { _controller = value; Rebind(); }
    }

    public float speed { get => _speed; set => _speed = value; }
    public AnimatorUpdateMode updateMode { get => _updateMode; set => _updateMode = value; }
    public bool keepAnimatorStateOnDisable { get => _keepAnimatorStateOnDisable; set => _keepAnimatorStateOnDisable = value; }
    public bool isInitialized => _controller is not null && _builtFor == _controller;

    protected override void OnEnable()
    {
        if (_needsRebind) { _needsRebind = false; Rebind(); }
        AnimatorSystem.Current.Add(this);
    }

    protected override void OnDisable()
    {
        AnimatorSystem.Current.Remove(this);
        if (!_keepAnimatorStateOnDisable) _needsRebind = true;
    }

    /// <summary>Back to the default states and parameter values; states are entered again at the next step.</summary>
    public void Rebind()
    {
        _builtFor = null;
        _entered = false;
        _layers = Array.Empty<LayerRun>();
        _params.Clear();
        EnsureBuilt();
    }

    void EnsureBuilt()
    {
        if (_controller is null || _builtFor == _controller) return;
        _builtFor = _controller;
        _entered = false;
        _params.Clear();
        foreach (var p in _controller.parameters)
            _params[p.nameHash] = new Param(p.name, p.type) { F = p.defaultFloat, I = p.defaultInt, B = p.type != AnimatorControllerParameterType.Trigger && p.defaultBool };
        _layers = _controller.layers.Select(l => new LayerRun(l)).ToArray();
        _behaviours.Clear();
        // Every state's behaviours are made with the animator, so entering a state for the first time allocates nothing.
        foreach (var layer in _controller.layers)
            foreach (var st in layer.states)
                if (st.behaviourFactories.Count > 0) BehavioursOf(st);
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (before the animator's speed).</summary>
    public void Update(float deltaTime)
    {
        if (_controller is null) return;
        EnsureBuilt();
        if (!_entered)
        {
            _entered = true;
            for (int i = 0; i < _layers.Length; i++)
            {
                var l = _layers[i];
                if (l.Def.defaultState is null) continue;
                l.Current = l.Run(l.Def.defaultState, 0f);
                Enter(l.Current, i);
                if (!this) return;
            }
        }
        float dt = deltaTime * _speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            ApplyRequest(l, i);
            if (l.Current is null) continue;

            Advance(l.Current, dt, i);
            if (l.Next is not null) Advance(l.Next, dt, i);
            if (!this) return;

            if (l.Next is not null)
            {
                l.FadeElapsed += MathF.Abs(dt);
                if (l.FadeElapsed >= l.FadeDuration) FinishFade(l, i);
            }
            else EvaluateTransitions(l, i);
            if (!this) return;

            NotifyUpdate(l.Current!, i);
            if (l.Next is not null) NotifyUpdate(l.Next, i);
            if (!this) return;
        }
    }

    void Advance(StateRun s, float dt, int layer)
    {
        float prev = s.Time;
        s.PrevNormalized = s.Time / s.Def.length;
        s.Time += dt * s.Def.speed * SpeedMultiplier(s.Def);
        FireEvents(s, prev, s.Time, layer);
    }

    float SpeedMultiplier(AnimatorState state)
    {
        var ps = state.speedParameters;
        if (ps.Count == 0) return 1f;
        if (ps.Count == 1) return GetFloat(ps[0]);
        float sum = 0f;
        for (int i = 0; i < ps.Count; i++) { float v = GetFloat(ps[i]); sum += v * v; }
        return MathF.Sqrt(sum);
    }

    /// <summary>Per-layer state: what plays, what it fades into, and a pending play or cross-fade request.</summary>
    sealed class LayerRun
    {
        public LayerRun(AnimatorControllerLayer def)
        {
            Def = def;
            Weight = def.defaultWeight;
            // A fade holds two runs; two spares made up front cover the changes that follow.
            if (def.defaultState is { } first) { Spare.Push(new StateRun(first, 0f)); Spare.Push(new StateRun(first, 0f)); }
        }
        public readonly AnimatorControllerLayer Def;
        public float Weight;
        public StateRun? Current, Next;
        public float FadeElapsed, FadeDuration;
        public Request? Pending;
        /// <summary>Finished runs kept for the next state change (a change allocates nothing).</summary>
        public readonly Stack<StateRun> Spare = new(4);

        public StateRun Run(AnimatorState def, float time)
        {
            if (!Spare.TryPop(out var s)) return new StateRun(def, time);
            s.Reset(def, time);
            return s;
        }

        public void Recycle(StateRun? s)
        {
            if (s is null || s == Current || s == Next || Spare.Count >= 4 || Spare.Contains(s)) return;
            Spare.Push(s);
        }
    }

    /// <summary>One play of a state: its time in seconds and how far its events have fired.</summary>
    internal sealed class StateRun
    {
        public StateRun(AnimatorState def, float time) => Reset(def, time);

        /// <summary>Starts a new play (a finished run is reused by its layer).</summary>
        public void Reset(AnimatorState def, float time)
        {
            Def = def;
            Time = time;
            PrevNormalized = time / def.length;
            FreshStart = true;
        }
        public AnimatorState Def = null!;
        public float Time;
        public float PrevNormalized;
        public bool FreshStart;
        public float Normalized => Time / Def.length;
    }

    readonly record struct Request(AnimatorState Target, bool Play, float Duration, bool FixedDuration, float OffsetSeconds, bool KeepIfPlaying);
}
