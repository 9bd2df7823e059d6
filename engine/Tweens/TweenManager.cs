namespace Engine.Tweens;

/// <summary>
/// Runs every tween of the runtime once per frame in <see cref="FramePhase.Tweens"/>, on scaled or unscaled
/// frame time. Tweens made during the update start moving in the next frame. Get it with
/// <c>rt.GetService&lt;TweenManager&gt;()</c>, or use the <see cref="Tweens"/> facade.
/// </summary>
public sealed class TweenManager : IRuntimeService, IDisposable
{
    readonly List<Tween> _tweens = new(256);
    EngineRuntime? _runtime;
    Action? _detach;
    bool _updating;
    internal bool _dirty;

    /// <summary>Ease given to new tweeners (sequences play linearly unless given an ease).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens run on unscaled time unless told otherwise.</summary>
    public bool DefaultUnscaled { get; set; }

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _detach = runtime.AddPhaseHandler(FramePhase.Tweens, 0, OnFrame);
    }

    void OnFrame()
    {
        var rt = _runtime!;
        Update(rt.DeltaTime, rt.UnscaledDeltaTime);
    }

    /// <summary>Number of live tweens and sequences (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!t._killed && t._parent is null) n++;
            return n;
        }
    }

    internal void Add(Tween t)
    {
        t._manager = this;
        t._unscaled = DefaultUnscaled;
        if (t._ease == Ease.Unset) t._ease = t is Sequence ? Ease.Linear : DefaultEase;
        _tweens.Add(t);
    }

    /// <summary>Steps every running tween; the frame loop calls this once per frame.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        _updating = true;
        try
        {
            int n = _tweens.Count;
            for (int i = 0; i < n; i++)
            {
                var t = _tweens[i];
                if (t._killed || t._parent is not null || t._paused) continue;
                if (t.SubjectGone) { t.KillNow(); continue; }
                try { t.Advance(t._unscaled ? unscaledDeltaTime : deltaTime); }
                catch (Exception e)
                {
                    Log.Exception(e, "Tween update");
                    t.KillSilently();
                }
            }
        }
        finally { _updating = false; }
        if (_dirty) Compact();
    }

    void Compact()
    {
        _dirty = false;
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t._killed || t._parent is not null) continue;
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    /// <summary>True when <paramref name="key"/> is the tween's id or owner key (objects by reference).</summary>
    internal static bool Matches(Tween t, object key) => SameKey(t._target, key) || SameKey(t._id, key);

    static bool SameKey(object? a, object key)
    {
        if (a is null) return false;
        if (ReferenceEquals(a, key)) return true;
        // Engine objects match by reference only: destroyed ones compare equal to each other.
        if (a is EngineObject || key is EngineObject) return false;
        return a.Equals(key);
    }

    /// <summary>Kills every tween whose id or owner key is <paramref name="key"/>; returns how many.</summary>
    public int Kill(object? key, bool complete = false) =>
        key is null ? 0 : ForEachLive(t => Matches(t, key), t => t.Kill(complete));

    /// <summary>Completes every tween whose id or owner key is <paramref name="key"/>; returns how many.</summary>
    public int Complete(object? key) =>
        key is null ? 0 : ForEachLive(t => !t._completed && Matches(t, key), t => t.Complete());

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false) => ForEachLive(static _ => true, t => t.Kill(complete));

    /// <summary>
    /// Runs the action on each live top-level tween that was there when the call began and that the filter takes
    /// (tweens the action starts are left for later); returns how many.
    /// </summary>
    int ForEachLive(Func<Tween, bool> take, Action<Tween> action)
    {
        int count = 0, n = _tweens.Count;
        for (int i = 0; i < n && i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t._killed || t._parent is not null || !take(t)) continue;
            action(t);
            count++;
        }
        return count;
    }

    /// <summary>True when a live tween has <paramref name="key"/> as id or owner key (and plays, when asked).</summary>
    public bool IsTweening(object? key, bool playingOnly = false)
    {
        if (key is null) return false;
        foreach (var t in _tweens)
        {
            if (t._killed || t._parent is not null || !Matches(t, key)) continue;
            if (!playingOnly || t.IsPlaying()) return true;
        }
        return false;
    }

    public void Dispose()
    {
        _detach?.Invoke();
        _detach = null;
        foreach (var t in _tweens) t.KillSilently();
        _tweens.Clear();
    }
}
