using Engine;
using Engine.Tweens;
using Engine.UI;

public static partial class TweenPresets
{
    /// <summary>The shadow effect's colour alpha to a value; owner key the effect.</summary>
    public static Tweener<float> DOFade(this Shadow target, float endValue, float duration) =>
        Tweens.To(() => target.effectColor.a, a => { var c = target.effectColor; c.a = a; target.effectColor = c; }, endValue, duration).SetTarget(target);

    public static (Tweener<Vector3> move, Tweener<float> fade) DOShow(this Graphic target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var p = t.localPosition;
        t.localPosition = p + shift;
        target.SetAlpha(0f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Alpha(target, 1f, duration), ease, delay));
    }

    public static (Tweener<Vector3> move, Tweener<float> fade) DOShow(this CanvasGroup target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var p = t.localPosition;
        t.localPosition = p + shift;
        target.alpha = 0f;
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Alpha(target, 1f, duration), ease, delay));
    }

    /// <summary>Moves away by the shift while fading out; the position goes back once the move completes.</summary>
    public static (Tweener<Vector3> move, Tweener<float> fade) DOHide(this Graphic target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var p = t.localPosition;
        var move = Timed(LocalMove(t, p + shift, duration), ease, delay).OnComplete(() => t.localPosition = p);
        return (move, Timed(Alpha(target, 0f, duration), ease, delay));
    }

    public static (Tweener<Vector3> move, Tweener<float> fade) DOHide(this CanvasGroup target, Vector3 shift, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var p = t.localPosition;
        var move = Timed(LocalMove(t, p + shift, duration), ease, delay).OnComplete(() => t.localPosition = p);
        return (move, Timed(Alpha(target, 0f, duration), ease, delay));
    }

    public static (Tweener<Vector3> move, Tweener<float> fade, Tweener<Vector3> scale) DOShowFrom(this Graphic target, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var (p, s) = (t.localPosition, t.localScale);
        t.localPosition = position;
        target.SetAlpha(0f);
        t.localScale = Uniform(0.1f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Alpha(target, 1f, duration), ease, delay), Timed(Scale(t, s, duration), ease, delay));
    }

    public static (Tweener<Vector3> move, Tweener<float> fade, Tweener<Vector3> scale) DOShowFrom(this CanvasGroup target, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = target.transform;
        var (p, s) = (t.localPosition, t.localScale);
        t.localPosition = position;
        target.alpha = 0f;
        t.localScale = Uniform(0.1f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Alpha(target, 1f, duration), ease, delay), Timed(Scale(t, s, duration), ease, delay));
    }

    public static (Tweener<Vector3> move, Tweener<Vector3> scale) DOShowFrom(this Transform t, Vector3 position, float duration, Ease ease = Ease.Linear, float delay = 0f)
    {
        var (p, s) = (t.localPosition, t.localScale);
        t.localPosition = position;
        t.localScale = Uniform(0.1f);
        return (Timed(LocalMove(t, p, duration), ease, delay), Timed(Scale(t, s, duration), ease, delay));
    }

    public static (Tweener<float> fade, Sequence bounce) DOShowBounce(this CanvasGroup target, float duration, float maxScale = 1.1f, float delay = 0f)
    {
        target.alpha = 0f;
        var fade = Timed(Alpha(target, 1f, duration), Ease.OutQuad, delay);
        return (fade, target.transform.DOBounce(0.1f, maxScale, duration, 0.5f, delay));
    }

    public static (Tweener<float> fade, Sequence bounce) DOShowBounce(this Graphic target, float duration, float maxScale = 1.1f, float delay = 0f)
    {
        target.SetAlpha(0f);
        var fade = Timed(Alpha(target, 1f, duration), Ease.OutQuad, delay);
        return (fade, target.transform.DOBounce(0.1f, maxScale, duration, 0.5f, delay));
    }

    public static (Tweener<Vector3> scale, Tweener<float> fade) DODrop(this CanvasGroup target, float duration, float scaleFrom = 1.2f, float delay = 0f)
    {
        var t = target.transform;
        t.localScale = Uniform(scaleFrom);
        target.alpha = 0f;
        return (Timed(Scale(t, Vector3.One, duration), Ease.OutBounce, delay), Timed(Alpha(target, 1f, duration), Ease.OutCubic, delay));
    }

    public static (Tweener<Vector3> scale, Tweener<float> fade) DODrop(this Graphic target, float duration, float scaleFrom = 1.2f, float delay = 0f)
    {
        var t = target.transform;
        t.localScale = Uniform(scaleFrom);
        target.SetAlpha(0f);
        return (Timed(Scale(t, Vector3.One, duration), Ease.OutBounce, delay), Timed(Alpha(target, 1f, duration), Ease.OutCubic, delay));
    }

    /// <summary>Grows while fading out; the scale goes back once the growth completes.</summary>
    public static (Tweener<Vector3> scale, Tweener<float> fade) DOShade(this Graphic target, float duration, float scaleTo = 1.5f, float delay = 0f)
    {
        var t = target.transform;
        var s = t.localScale;
        var scale = Timed(Scale(t, Uniform(scaleTo), duration), Ease.OutQuart, delay).OnComplete(() => t.localScale = s);
        return (scale, Timed(Alpha(target, 0f, duration), Ease.OutCubic, delay));
    }

    public static (Tweener<Vector3> scale, Tweener<float> fade) DOShade(this CanvasGroup target, float duration, float scaleTo = 1.5f, float delay = 0f)
    {
        var t = target.transform;
        var s = t.localScale;
        var scale = Timed(Scale(t, Uniform(scaleTo), duration), Ease.OutQuart, delay).OnComplete(() => t.localScale = s);
        return (scale, Timed(Alpha(target, 0f, duration), Ease.OutCubic, delay));
    }

    static T Timed<T>(T tween, Ease ease, float delay) where T : Tween
    {
        tween.SetEase(ease);
        if (delay > 0f) tween.SetDelay(delay);
        return tween;
    }
}
