/*
 * Runs the state machine of each layer: what it plays, what it fades into and who is told. Play
 * and the CrossFade methods only store a request through Request_; ApplyRequest later switches at
 * once or starts a fade. EvaluateTransitions starts fades from the controller's own rules, by way
 * of Passes and Take. During a fade Current is the source and Next the target, until FinishFade
 * moves Next into Current. Enter, Update and Exit calls go through Notify to behaviours created
 * per animator.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// This animator's own behaviour instances, made by BehavioursOf the first time a state needs
    /// them and reused from then on.
    /// </summary>
    [NonSerialized]
    readonly Dictionary<AnimatorState, List<StateMachineBehaviour>> _behaviours = new();

    public int layerCount { get { EnsureBuilt(); return _layers.Length; } }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Def.name : "";

    /// <summary>
    /// Returns the first layer with that name, or -1 without a warning.
    /// </summary>
    public int GetLayerIndex(string layerName)
    {
        EnsureBuilt();
        for (int i = 0; i < _layers.Length; i++) if (_layers[i].Def.name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Weight : 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (ValidLayer(layerIndex)) _layers[layerIndex].Weight = Mathf.Clamp01(weight);
    }

    /// <summary>
    /// Builds the animator if needed, so callers can index _layers straight after a true result.
    /// </summary>
    bool ValidLayer(int layerIndex)
    {
        EnsureBuilt();
        if (layerIndex >= 0 && layerIndex < _layers.Length) return true;
        // The key spreads layer numbers out in the shared warning set, so each bad index is
        // reported once; -1 gives -24.
        WarnOnce(unchecked(layerIndex * 31 + 7), $"Animator on '{name}': no layer {layerIndex}");
        return false;
    }

    /// <summary>The state a layer plays; during a cross-fade this stays the source until the fade ends.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var l = _layers[layerIndex];
        // Before the layer has started, the default state at time 0 is reported.
        if (l.Current is null) return new AnimatorStateInfo(l.Def.defaultState, 0f, 1f);
        return Info(l.Current);
    }

    /// <summary>The state a layer fades into; empty when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var n = _layers[layerIndex].Next;
        return n is null ? default : Info(n);
    }

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && _layers[layerIndex].Next is not null;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var l = _layers[layerIndex];
        if (l.Next is null) return default;
        // Progress is elapsed over total, so 0.1 s into a 0.4 s fade gives 0.25. A zero duration
        // reports 1 and avoids dividing by zero.
        return new AnimatorTransitionInfo(l.FadeDuration <= 0 ? 1f : Mathf.Clamp01(l.FadeElapsed / l.FadeDuration), l.FadeDuration, true);
    }

    public bool HasState(int layerIndex, int stateId) => ValidLayer(layerIndex) && _layers[layerIndex].Def.FindState(stateId) is not null;

    AnimatorStateInfo Info(StateRun s) => new(s.Def, s.Normalized, 1f);

    /// <summary>The first behaviour of a type on any state, made for this animator.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        // Behaviours are created along the way for each state visited before the match, and they
        // are the same instances Notify calls.
        EnsureBuilt();
        if (_controller is null) return null;
        foreach (var layer in _controller.layers)
            foreach (var st in layer.states)
                foreach (var b in BehavioursOf(st))
                    if (b is T t) return t;
        return null;
    }

    // ---- requests ----

    /// <summary>Fades into a state over <paramref name="fixedTransitionDuration"/> seconds; layer -1 finds the state on any layer.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer, fixedTimeOffset);

    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        Request_(stateHashName, layer, play: false, fixedTransitionDuration, fixedDuration: true, offset: fixedTimeOffset, offsetFixed: true);

    /// <summary>Fades into a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>
    /// The two fractions have different bases: the duration is scaled by the source state's length
    /// when the request is applied, the offset by the target's length in Request_.
    /// </summary>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        Request_(stateHashName, layer, play: false, normalizedTransitionDuration, fixedDuration: false, offset: normalizedTimeOffset, offsetFixed: false);

    /// <summary>
    /// Switches to a state at once, at a normalised time; without a time it starts at 0, and a state that
    /// already plays (outside a fade) goes on undisturbed.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// A time that is not finite means none was given: the offset becomes 0 and a state already
    /// playing is kept.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request_(stateNameHash, layer, play: true, 0f, true, float.IsFinite(normalizedTime) ? normalizedTime : 0f, offsetFixed: false,
            keepIfPlaying: !float.IsFinite(normalizedTime));

    /// <summary>
    /// Unlike Play, a state that is already playing restarts, because keepIfPlaying stays false.
    /// </summary>
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = 0f) =>
        Request_(StringToHash(stateName), layer, play: true, 0f, true, float.IsFinite(fixedTime) ? fixedTime : 0f, offsetFixed: true);

    /// <summary>
    /// Finds the target and stores the request without changing the playing state. A layer has one
    /// slot, so a second request before ApplyRequest replaces the first.
    /// </summary>
    void Request_(int hash, int layer, bool play, float duration, bool fixedDuration, float offset, bool offsetFixed, bool keepIfPlaying = false)
    {
        EnsureBuilt();
        int li = -1; AnimatorState? target = null;
        if (layer >= 0 && layer < _layers.Length)
        {
            target = _layers[layer].Def.FindState(hash);
            li = layer;
        }
        else if (layer < 0)
        {
            // The loop stops at the first layer that has the state, leaving li on that layer.
            for (int i = 0; i < _layers.Length && target is null; i++) { target = _layers[i].Def.FindState(hash); li = i; }
        }
        // A layer number past the end matches neither branch above, so it also ends here with a
        // warning.
        if (target is null)
        {
            Log.Warning($"Animator on '{name}': state {NameHash.Describe(hash)} could not be found" + (layer >= 0 ? $" on layer {layer}" : ""));
            return;
        }
        // Offsets are kept in seconds from here on: 0.25 of a 2 s state becomes 0.5.
        float off = offsetFixed ? offset : offset * target.length;
        _layers[li].Pending = new Request(target, play, MathF.Max(0, duration), fixedDuration, off, keepIfPlaying);
    }

    void ApplyRequest(LayerRun l, int layer)
    {
        if (l.Pending is not { } r) return;
        // Cleared before any behaviour runs, so a request made from an enter or exit call is kept
        // for the next time.
        l.Pending = null;
        if (r.KeepIfPlaying && l.Next is null && l.Current?.Def == r.Target) return;
        // With nothing playing there is no source to fade from, so a cross-fade switches at once
        // as Play does.
        if (r.Play || l.Current is null)
        {
            StateRun? n = null, c = l.Current;
            // The fade's target leaves first, then its source. Next is emptied before the call, so
            // behaviours no longer see a transition.
            if (l.Next is not null) { n = l.Next; l.Next = null; Exit(n, layer); }
            if (c is not null) Exit(c, layer);
            l.Current = l.Run(r.Target, r.OffsetSeconds);
            // The old runs are handed back after their exit calls, which still read them, and
            // after the new run has been obtained.
            l.Recycle(n);
            l.Recycle(c);
            Enter(l.Current, layer);
            return;
        }
        if (l.Next is not null)
        {
            if (l.Next.Def == r.Target) return; // already fading there
            // Interrupted: the state being faded into becomes the source.
            var old = l.Current; l.Current = l.Next; l.Next = null;
            Exit(old, layer);
            l.Recycle(old);
        }
        // Current may have just changed through an interrupted fade, so a fraction is taken of the
        // state that is now the source.
        float seconds = r.FixedDuration ? r.Duration : r.Duration * l.Current.Def.length;
        StartFade(l, layer, r.Target, seconds, r.OffsetSeconds);
    }

    /// <summary>
    /// Needs a current state. Any-state transitions are tried before the state's own, each in list
    /// order, and the first that passes is taken, so order in the controller sets priority.
    /// </summary>
    void EvaluateTransitions(LayerRun l, int layer)
    {
        var cur = l.Current!;
        foreach (var t in l.Def.anyStateTransitionList)
        {
            var dest = l.Def.FindState(t.destinationState);
            // The self check stops a condition that stays true from restarting the state it has
            // already led to.
            if (dest is null || (!t.canTransitionToSelf && dest == cur.Def)) continue;
            if (Passes(t, cur)) { Take(l, layer, t, dest); return; }
        }
        foreach (var t in cur.Def.transitionList)
        {
            // An exit transition leads to the layer's default state.
            var dest = t.isExit ? l.Def.defaultState : l.Def.FindState(t.destinationState);
            if (dest is null) continue;
            if (Passes(t, cur)) { Take(l, layer, t, dest); return; }
        }
    }

    /// <summary>
    /// Exit time and conditions must all agree. A transition with neither never fires by itself.
    /// </summary>
    bool Passes(AnimatorStateTransition t, StateRun s)
    {
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        if (t.hasExitTime)
        {
            float now = s.Normalized, prev = s.PrevNormalized;
            if (!s.Def.isLooping || t.exitTime >= 1f)
            {
                // Normalised time keeps counting over loops, so an exit time of 2.5 is halfway
                // through the third. Once reached the test stays true, and the transition can wait
                // for its conditions.
                if (now < t.exitTime) return false;
            }
            else
            {
                // Looping with an exit point inside each loop: only when this step passed it.
                float kNow = MathF.Floor(now - t.exitTime), kPrev = MathF.Floor(prev - t.exitTime);
                // For exit time 0.75, a step from 1.7 to 1.8 raises the floor from 0 to 1 and
                // passes; the next step, to 1.9, does not. If the conditions fail at that moment,
                // the next chance is one loop later.
                if (!(kNow > kPrev && kNow >= 0)) return false;
            }
        }
        foreach (var c in t.conditionList) if (!Holds(c)) return false;
        return true;
    }

    /// <summary>
    /// Triggers are cleared before the fade starts, so one set again by an enter behaviour is not
    /// lost.
    /// </summary>
    void Take(LayerRun l, int layer, AnimatorStateTransition t, AnimatorState dest)
    {
        ConsumeTriggers(t);
        // A relative duration is a fraction of the source state's length, while the offset is a
        // fraction of the destination's.
        float seconds = t.hasFixedDuration ? t.duration : t.duration * l.Current!.Def.length;
        StartFade(l, layer, dest, seconds, t.offset * dest.length);
    }

    /// <summary>
    /// The target is entered when the fade begins, and the source is exited when it ends, so both
    /// are active in between.
    /// </summary>
    void StartFade(LayerRun l, int layer, AnimatorState target, float seconds, float offsetSeconds)
    {
        l.Next = l.Run(target, offsetSeconds);
        l.FadeElapsed = 0;
        l.FadeDuration = MathF.Max(0, seconds);
        Enter(l.Next, layer);
        // An enter behaviour may destroy the animator, in which case the fade is left as it is.
        if (!this) return;
        // A fade without length ends in the same call, still entering the target before leaving
        // the source.
        if (l.Next is not null && l.FadeDuration <= 0) FinishFade(l, layer);
    }

    /// <summary>
    /// Needs both Current and Next. The fields are moved before Exit, so an exit behaviour that
    /// queries the animator already sees the new state and no transition.
    /// </summary>
    void FinishFade(LayerRun l, int layer)
    {
        var old = l.Current!;
        l.Current = l.Next;
        l.Next = null;
        l.FadeElapsed = l.FadeDuration = 0;
        Exit(old, layer);
        l.Recycle(old);
    }

    // ---- behaviours ----

    List<StateMachineBehaviour> BehavioursOf(AnimatorState s)
    {
        // The list is stored even when a factory throws: that behaviour is logged and left out,
        // and it is not tried again.
        if (_behaviours.TryGetValue(s, out var list)) return list;
        list = new List<StateMachineBehaviour>();
        foreach (var f in s.behaviourFactories)
        {
            try { list.Add(f()); }
            catch (Exception e) { Log.Exception(e, $"creating a state behaviour of '{s.name}'"); }
        }
        _behaviours[s] = list;
        return list;
    }

    enum Call { Enter, Update, Exit }

    void Enter(StateRun s, int layer) => Notify(s, layer, Call.Enter);
    void Exit(StateRun s, int layer) => Notify(s, layer, Call.Exit);
    void NotifyUpdate(StateRun s, int layer) => Notify(s, layer, Call.Update);

    void Notify(StateRun s, int layer, Call call)
    {
        // Returns before the lookup, so states without behaviours cost nothing more and get no
        // list.
        if (s.Def.behaviourFactories.Count == 0) return;
        var list = BehavioursOf(s.Def);
        if (list.Count == 0) return;
        // One snapshot is taken before the loop, so all behaviours of the state receive the same
        // info. An exception from one is logged and the others still run.
        var info = Info(s);
        // The list is built once per state and never changes afterwards.
        for (int i = 0, n = list.Count; i < n; i++)
        {
            var b = list[i];
            try
            {
                switch (call)
                {
                    case Call.Enter: b.OnStateEnter(this, info, layer); break;
                    case Call.Update: b.OnStateUpdate(this, info, layer); break;
                    default: b.OnStateExit(this, info, layer); break;
                }
            }
            catch (Exception e) { Log.Exception(e, $"state behaviour {b.GetType().Name} of '{s.Def.name}' on '{name}'"); }
        }
    }
}
