namespace Engine.Tweens;

/// <summary>
/// Entry points of the tween system for the current runtime: value tweens through a getter and a setter,
/// sequences, delayed calls, and kills or queries by key (a tween's id or its owner key).
/// </summary>
public static partial class Tweens
{
    /// <summary>The tween manager of the current runtime.</summary>
    public static TweenManager Manager => EngineRuntime.Current.GetService<TweenManager>();

    /// <summary>Ease of tweeners that set none (OutQuad unless changed).</summary>
    public static Ease DefaultEase { get => Manager.DefaultEase; set => Manager.DefaultEase = value == Ease.Unset ? Ease.OutQuad : value; }

    /// <summary>Whether new tweens run on unscaled time unless told otherwise (false unless changed).</summary>
    public static bool DefaultUnscaled { get => Manager.DefaultUnscaled; set => Manager.DefaultUnscaled = value; }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Float);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Vector4);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValues.Color);

    /// <summary>A tween of any value type blended by <paramref name="values"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValue<T> values)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(values);
        var t = new Tweener<T>(getter, setter, endValue, duration, values);
        Manager.Add(t);
        return t;
    }

    /// <summary>Tweens only the alpha of a colour read and written through the given accessors.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().a, a => { var c = getter(); c.a = a; setter(c); }, endAlpha, duration);

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public static Sequence Sequence()
    {
        var s = new Sequence();
        Manager.Add(s);
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (on the next tween update at the earliest).</summary>
    public static Sequence Delay(float seconds, Action callback, bool unscaled = false)
    {
        var s = Sequence().AppendInterval(seconds).AppendCallback(callback);
        s._unscaled = unscaled;
        return s;
    }

    /// <summary>Kills the tweens whose id or owner key is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);

    /// <summary>Completes the tweens whose id or owner key is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Complete(object? targetOrId) => Manager.Complete(targetOrId);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>True while a live tween has <paramref name="targetOrId"/> as id or owner key.</summary>
    public static bool IsTweening(object? targetOrId, bool playingOnly = false) => Manager.IsTweening(targetOrId, playingOnly);
}
