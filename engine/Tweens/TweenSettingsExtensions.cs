namespace Engine.Tweens;

/// <summary>Fluent settings and controls of tweens; each returns the tween itself.</summary>
public static class TweenSettingsExtensions
{
    public static T SetId<T>(this T t, object? id) where T : Tween { t._id = id; return t; }

    /// <summary>Sets the owner key (the tweened object by default).</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t._target = target; return t; }

    /// <summary>Waits this long before starting; has no effect once the tween has started.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (t._started) return t;
        t._delay = Tween.Seconds(seconds);
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 or any negative: endless; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t._started && t._loops >= 0 && loops >= 0 && loops < t._completedLoops + 1) loops = t._completedLoops + 1;
        t._loops = loops < 0 ? -1 : Math.Max(1, loops);
        t._loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t._ease = ease;
        return t;
    }

    /// <summary>Shapes the progress by a curve over 0..1.</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween
    {
        t._curve = curve;
        t._ease = curve is null ? Ease.Unset : Ease.Curve;
        return t;
    }

    /// <summary>Runs on unscaled time (whatever the time scale) when <paramref name="unscaled"/> is true.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t._unscaled = unscaled; return t; }

    /// <summary>Adds a callback for when the tween completes (after its last loop, or through Complete).</summary>
    public static T OnComplete<T>(this T t, Action? action) where T : Tween
    {
        if (!t._killed) t._onComplete += action;
        return t;
    }

    /// <summary>Adds a callback run after every step of the tween.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween
    {
        if (!t._killed) t._onUpdate += action;
        return t;
    }

    /// <summary>Adds a callback for when the tween dies (killed, or killed after completing).</summary>
    public static T OnKill<T>(this T t, Action? action) where T : Tween
    {
        if (!t._killed) t._onKill += action;
        return t;
    }

    public static T Pause<T>(this T t) where T : Tween { t.PauseNow(); return t; }

    public static T Play<T>(this T t) where T : Tween { t.PlayNow(); return t; }

    /// <summary>Starts again from the beginning; values go back to where the tween started.</summary>
    public static T Restart<T>(this T t, bool includeDelay = true) where T : Tween { t.RestartNow(includeDelay); return t; }
}
