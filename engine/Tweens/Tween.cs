namespace Engine.Tweens;

/// <summary>
/// Base of every tween: a timeline of an optional delay and one or more loops of <see cref="Duration"/> seconds,
/// stepped once per frame by the <see cref="TweenManager"/> (or by the sequence that holds it).
/// A tween that completes or is killed is dead: it calls nothing further and cannot be restarted.
/// </summary>
public abstract class Tween
{
    internal TweenManager? _manager;
    internal Sequence? _parent;

    // settings
    internal object? _id;
    internal object? _target;
    internal EngineObject? _subject;
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease;
    internal AnimationCurve? _curve;
    internal bool _unscaled;
    internal Action? _onComplete, _onUpdate, _onKill;

    // state
    internal bool _killed, _paused, _started, _completed, _completing;
    internal float _delayElapsed, _loopPos;
    internal int _completedLoops;
    int _finalLoop = -1;

    private protected Tween() { }

    /// <summary>A span in seconds as the tweens take it: negative, NaN or endless counts as none.</summary>
    internal static float Seconds(float s) => s > 0f && float.IsFinite(s) ? s : 0f;

    /// <summary>The id given with SetId (any value; kills and queries by key match it).</summary>
    public object? Id => _id;

    /// <summary>The owner key: the tweened object unless SetTarget gave another.</summary>
    public object? Target => _target;

    public float Delay => _delay;

    /// <summary>Number of loops; -1 for endless.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    public Ease Ease => _ease;

    /// <summary>True when the tween runs on unscaled time.</summary>
    public bool IsUnscaled => _unscaled;

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public float TotalDuration => _loops < 0 ? float.PositiveInfinity : _delay + Duration * Math.Max(1, _loops);

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played of the current loop.</summary>
    public float LoopPosition => _loopPos;

    /// <summary>True until the tween has been killed (completing kills it too).</summary>
    public bool IsActive() => !_killed;

    /// <summary>True while active, not paused and not yet complete (also during its delay).</summary>
    public bool IsPlaying() => !_killed && !_paused && !_completed;

    public bool IsComplete() => _completed;

    /// <summary>True when this tween is part of a sequence, which then controls it.</summary>
    public bool IsNested => _parent is not null;

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (_parent is not null) { Log.Warning("A tween inside a sequence is killed with its sequence"); return; }
        if (complete && !_completed)
        {
            CompleteNow();
            if (_killed) return;
        }
        KillNow();
    }

    /// <summary>Jumps to the end: values take their final state, the callbacks still due in the current loop
    /// and OnComplete run once, then the tween dies. An endless tween ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (_killed || _completed) return;
        if (_parent is not null) { Log.Warning("A tween inside a sequence completes with its sequence"); return; }
        CompleteNow();
    }

    internal void CompleteNow()
    {
        int finalLoops = _loops < 0 ? _completedLoops + 1 : Math.Max(1, _loops);
        _loops = _completedLoops + 1;
        _completing = true;
        _finalLoop = finalLoops - 1;
        try { Advance(float.PositiveInfinity); }
        finally { _completing = false; _loops = finalLoops; }
    }

    internal void PauseNow() { if (!_killed) _paused = true; }
    internal void PlayNow() { if (!_killed) _paused = false; }

    /// <summary>Starts again from the beginning (with or without the delay); values go back to their start.</summary>
    internal void RestartNow(bool includeDelay)
    {
        if (_killed) return;
        if (_parent is not null) { Log.Warning("A tween inside a sequence restarts with its sequence"); return; }
        if (_started) SeekTo(0f);
        _completed = false;
        _completedLoops = 0;
        _loopPos = 0f;
        _delayElapsed = includeDelay ? 0f : _delay;
        _paused = false;
        OnRestart();
    }

    /// <summary>Marks the tween dead and runs OnKill; nothing is called after that.</summary>
    internal void KillNow()
    {
        if (_killed) return;
        _killed = true;
        var onKill = _onKill;
        _onComplete = null; _onUpdate = null; _onKill = null;
        OnKilled();
        if (_manager is not null) _manager._dirty = true;
        Invoke(onKill, "OnKill");
    }

    /// <summary>Marks the tween dead without any callback (inner tweens of a killed sequence, shutdown).</summary>
    internal void KillSilently()
    {
        if (_killed) return;
        _killed = true;
        _onComplete = null; _onUpdate = null; _onKill = null;
        OnKilled();
        if (_manager is not null) _manager._dirty = true;
    }

    /// <summary>True when the owner or the written object has been destroyed.</summary>
    internal bool SubjectGone =>
        (_subject is not null && _subject.IsDestroyed) || (_target is EngineObject t && t.IsDestroyed);

    internal static void Invoke(Action? a, string what)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { Log.Exception(e, "Tween " + what); }
    }

    // ---- timeline ----

    /// <summary>Local time within the whole timeline (delay and loops).</summary>
    internal float LocalTime => _completed ? TotalDuration : _delayElapsed + _completedLoops * Duration + _loopPos;

    /// <summary>Moves the timeline forward by <paramref name="dt"/> seconds, firing callbacks on the way.</summary>
    internal void Advance(float dt)
    {
        if (_killed || _completed) return;
        if (_delayElapsed < _delay)
        {
            float wait = _delay - _delayElapsed;
            if (dt < wait) { _delayElapsed += dt; return; }
            _delayElapsed = _delay;
            dt -= wait;
        }
        if (!_started)
        {
            _started = true;
            Begin();
            if (_killed) return;
        }
        float dur = Duration;
        while (true)
        {
            float from = _loopPos;
            float to = dt >= dur - from ? dur : from + dt;
            dt -= to - from;
            _loopPos = to;
            Render(from, to, _completedLoops);
            if (_killed) return;
            Invoke(_onUpdate, "OnUpdate");
            if (_killed) return;
            if (_loopPos < dur) return;

            _completedLoops++;
            if (_loops >= 0 && _completedLoops >= Math.Max(1, _loops)) { Finish(); return; }
            _loopPos = 0f;
            BeginLoop(_completedLoops);
            if (_killed) return;
            if (dur <= 0f) { if (_loops < 0) return; continue; } // endless zero-length loops: one per update
            if (dt <= 0f) return;
        }
    }

    void Finish()
    {
        int loops = Math.Max(1, _loops);
        if (_completing)
        {
            if (_finalLoop > _completedLoops - 1) ApplyAt(_finalLoop, Duration);
            loops = _finalLoop + 1;
        }
        _completedLoops = loops;
        _loopPos = Duration;
        _completed = true;
        Invoke(_onComplete, "OnComplete");
        if (_parent is null) KillNow();
    }

    /// <summary>Sets the timeline to local time <paramref name="t"/> and applies values, with no callbacks.</summary>
    internal void SeekTo(float t)
    {
        if (!_started || _killed) return;
        float dur = Duration;
        int loops = Math.Max(1, _loops);
        _completed = false;
        if (t <= _delay)
        {
            _delayElapsed = Math.Max(0f, t);
            _completedLoops = 0;
            _loopPos = 0f;
            ApplyAt(0, 0f);
            return;
        }
        _delayElapsed = _delay;
        float inLoops = t - _delay;
        int k;
        float pos;
        if (dur <= 0f || inLoops >= dur * loops) { k = loops - 1; pos = dur; }
        else
        {
            k = Math.Min((int)(inLoops / dur), loops - 1);
            pos = Math.Min(inLoops - k * dur, dur);
        }
        _completedLoops = k;
        _loopPos = pos;
        ApplyAt(k, pos);
        if (_loops >= 0 && k == loops - 1 && pos >= dur)
        {
            _completedLoops = loops;
            _completed = true;
        }
    }

    /// <summary>The eased progress of loop <paramref name="loop"/> at <paramref name="pos"/> seconds.</summary>
    internal float EasedProgress(int loop, float pos, Ease defaultEase)
    {
        float dur = Duration;
        float p = dur > 0f ? pos / dur : 1f;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        var ease = _ease == Ease.Unset ? defaultEase : _ease;
        return EaseFunctions.Evaluate(ease, _curve, p);
    }

    internal Ease ManagerDefaultEase => _manager?.DefaultEase ?? Ease.OutQuad;

    /// <summary>Called once when the delay has passed: capture start values.</summary>
    private protected abstract void Begin();

    /// <summary>Plays the current loop from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    private protected abstract void Render(float from, float to, int loop);

    /// <summary>Applies the state at a point of the timeline, with no callbacks.</summary>
    private protected abstract void ApplyAt(int loop, float pos);

    /// <summary>Called when a new loop starts (after the first).</summary>
    private protected virtual void BeginLoop(int loop) { }

    private protected virtual void OnRestart() { }

    private protected virtual void OnKilled() { }
}
