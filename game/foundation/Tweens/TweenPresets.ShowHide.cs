/*
 * Builds entrance and exit animations that run movement, scale and alpha as parallel tweens and
 * return them together. Entrances put the target in its starting look at once, then tween to rest,
 * so with a delay it waits hidden or displaced. Exits tween away, then restore the position or
 * scale on completion, leaving alpha at zero so the object can be shown again. The public methods
 * adapt a Graphic or CanvasGroup to the shared helpers through delegates. Movement and scale are
 * keyed to the transform but the fade to the graphic or group, so killing by one owner leaves the
 * other running.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

public static partial class TweenPresets
{
    /// <summary>The shadow effect's colour alpha to a value; owner key the effect.</summary>
    public static Tweener<float> DOFade(this Shadow target, float endValue, float duration) =>
        Tweens.To(() => target.effectColor.a, a => { var c = target.effectColor; c.a = a; target.effectColor = c; }, endValue, duration).SetTarget(target);

    public static (Tweener<Vector3> move, Tweener<float> fade) DOShow(this Graphic target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Show(target.transform, target.SetAlpha, a => Alpha(target, a, duration), shift, duration, ease, delay);

    public static (Tweener<Vector3> move, Tweener<float> fade) DOShow(this CanvasGroup target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Show(target.transform, a => target.alpha = a, a => Alpha(target, a, duration), shift, duration, ease, delay);

    /// <summary>Moves away by the shift while fading out; the position goes back once the move completes.</summary>
    public static (Tweener<Vector3> move, Tweener<float> fade) DOHide(this Graphic target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Hide(target.transform, a => Alpha(target, a, duration), shift, duration, ease, delay);

    public static (Tweener<Vector3> move, Tweener<float> fade) DOHide(this CanvasGroup target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Hide(target.transform, a => Alpha(target, a, duration), shift, duration, ease, delay);

    public static (Tweener<Vector3> move, Tweener<float> fade, Tweener<Vector3> scale) DOShowFrom(this Graphic target, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        ShowFrom(target.transform, target.SetAlpha, a => Alpha(target, a, duration), position, duration, ease, delay);

    public static (Tweener<Vector3> move, Tweener<float> fade, Tweener<Vector3> scale) DOShowFrom(this CanvasGroup target, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        ShowFrom(target.transform, a => target.alpha = a, a => Alpha(target, a, duration), position, duration, ease, delay);

    /// <summary>
    /// Takes no alpha, so the object stays visible at a tenth of unit scale while any delay runs.
    /// The position is an absolute local one, not a shift.
    /// </summary>
    public static (Tweener<Vector3> move, Tweener<Vector3> scale) DOShowFrom(this Transform t, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var (p, s) = (t.localPosition, t.localScale);
        t.localPosition = position;
        t.localScale = Uniform(0.1f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Scale(t, s, duration), ease, delay));
    }

    public static (Tweener<float> fade, Sequence bounce) DOShowBounce(this CanvasGroup target, float duration, float maxScale = 1.1f, float delay = 0f) =>
        ShowBounce(target.transform, a => target.alpha = a, a => Alpha(target, a, duration), duration, maxScale, delay);

    public static (Tweener<float> fade, Sequence bounce) DOShowBounce(this Graphic target, float duration, float maxScale = 1.1f, float delay = 0f) =>
        ShowBounce(target.transform, target.SetAlpha, a => Alpha(target, a, duration), duration, maxScale, delay);

    public static (Tweener<Vector3> scale, Tweener<float> fade) DODrop(this CanvasGroup target, float duration, float scaleFrom = 1.2f, float delay = 0f) =>
        Drop(target.transform, a => target.alpha = a, a => Alpha(target, a, duration), duration, scaleFrom, delay);

    public static (Tweener<Vector3> scale, Tweener<float> fade) DODrop(this Graphic target, float duration, float scaleFrom = 1.2f, float delay = 0f) =>
        Drop(target.transform, target.SetAlpha, a => Alpha(target, a, duration), duration, scaleFrom, delay);

    /// <summary>Grows while fading out; the scale goes back once the growth completes.</summary>
    public static (Tweener<Vector3> scale, Tweener<float> fade) DOShade(this Graphic target, float duration, float scaleTo = 1.5f, float delay = 0f) =>
        Shade(target.transform, a => Alpha(target, a, duration), duration, scaleTo, delay);

    public static (Tweener<Vector3> scale, Tweener<float> fade) DOShade(this CanvasGroup target, float duration, float scaleTo = 1.5f, float delay = 0f) =>
        Shade(target.transform, a => Alpha(target, a, duration), duration, scaleTo, delay);

    // The steps of the presets above, for either fading target: setAlpha sets the alpha now, fadeTo tweens it.

    static (Tweener<Vector3>, Tweener<float>) Show(Transform t, Action<float> setAlpha, Func<float, Tweener<float>> fadeTo,
        Vector3 shift, float duration, Ease ease, float delay)
    {
        // The current position is taken as the resting place, so calling this while an earlier
        // move is still under way makes the half-way point the new destination.
        var p = t.localPosition;
        t.localPosition = p + shift;
        setAlpha(0f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(fadeTo(1f), ease, delay));
    }

    static (Tweener<Vector3>, Tweener<float>) Hide(Transform t, Func<float, Tweener<float>> fadeTo,
        Vector3 shift, float duration, Ease ease, float delay)
    {
        var p = t.localPosition;
        // The resting position is put back only on completion: from x = 10 with shift 50 the move
        // runs to 60, then jumps to 10. The fade has the same duration and delay, so the jump
        // comes as alpha reaches zero. Killing the move early leaves the object displaced.
        var move = Timed(LocalMove(t, p + shift, duration), ease, delay).OnComplete(() => t.localPosition = p);
        return (move, Timed(fadeTo(0f), ease, delay));
    }

    static (Tweener<Vector3>, Tweener<float>, Tweener<Vector3>) ShowFrom(Transform t, Action<float> setAlpha, Func<float, Tweener<float>> fadeTo,
        Vector3 position, float duration, Ease ease, float delay)
    {
        // Both values must be read before the lines below overwrite them, as they are the targets
        // of the move and scale tweens.
        var (p, s) = (t.localPosition, t.localScale);
        t.localPosition = position;
        setAlpha(0f);
        t.localScale = Uniform(0.1f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(fadeTo(1f), ease, delay), Timed(Scale(t, s, duration), ease, delay));
    }

    static (Tweener<float>, Sequence) ShowBounce(Transform t, Action<float> setAlpha, Func<float, Tweener<float>> fadeTo,
        float duration, float maxScale, float delay)
    {
        setAlpha(0f);
        var fade = Timed(fadeTo(1f), Ease.OutQuad, delay);
        // DOBounce jumps to 0.1 right away and later settles at the scale it reads here, so
        // nothing may change the scale before this call. It takes the delay itself, as an interval
        // at the head of its sequence, which is why Timed is not used for it.
        return (fade, t.DOBounce(0.1f, maxScale, duration, 0.5f, delay));
    }

    static (Tweener<Vector3>, Tweener<float>) Drop(Transform t, Action<float> setAlpha, Func<float, Tweener<float>> fadeTo,
        float duration, float scaleFrom, float delay)
    {
        // The drop lands at scale one whatever scale the object had before, unlike ShowFrom and
        // ShowBounce, which return to the earlier scale.
        t.localScale = Uniform(scaleFrom);
        setAlpha(0f);
        return (Timed(Scale(t, Vector3.One, duration), Ease.OutBounce, delay), Timed(fadeTo(1f), Ease.OutCubic, delay));
    }

    static (Tweener<Vector3>, Tweener<float>) Shade(Transform t, Func<float, Tweener<float>> fadeTo,
        float duration, float scaleTo, float delay)
    {
        // Kept for the completion callback. scaleTo is an absolute scale, not a factor: an object
        // at 0.8 grows to 1.5 by default, then goes back to 0.8 once faded. A kill before
        // completion skips that restore.
        var s = t.localScale;
        var scale = Timed(Scale(t, Uniform(scaleTo), duration), Ease.OutQuart, delay).OnComplete(() => t.localScale = s);
        return (scale, Timed(fadeTo(0f), Ease.OutCubic, delay));
    }

    /// <summary>
    /// Sets ease and delay on the tween itself and returns it as its own type, so callers can still
    /// chain OnComplete or place it in a typed tuple. A zero or negative delay is left unset.
    /// </summary>
    static T Timed<T>(T tween, Ease ease, float delay) where T : Tween
    {
        tween.SetEase(ease);
        if (delay > 0f) tween.SetDelay(delay);
        return tween;
    }
}
