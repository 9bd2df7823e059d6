using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Ready-made animations over the tween library. Each preset returns the tweens it made so callers can chain
/// them, give them ids, put them on unscaled time or kill them.
/// </summary>
public static partial class TweenPresets
{
    static Tweener<Vector3> Scale(Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, to, duration).SetTarget(t);

    static Tweener<Vector3> LocalMove(Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, to, duration).SetTarget(t);

    static Tweener<float> Alpha(Graphic g, float to, float duration) =>
        Tweens.To(() => g.color.a, a => g.SetAlpha(a), to, duration).SetTarget(g);

    static Tweener<float> Alpha(CanvasGroup g, float to, float duration) =>
        Tweens.To(() => g.alpha, a => g.alpha = a, to, duration).SetTarget(g);

    /// <summary>Turns the rotation in the scene to the angles, the shortest way, from wherever it is when the step starts.</summary>
    static Tweener<float> RotateTo(Transform t, Vector3 euler, float duration)
    {
        var to = QuaternionUtil.Euler(euler);
        Quaternion from = default;
        bool started = false;
        return Tweens.To(() => 0f, p =>
        {
            if (!started) { from = t.rotation; started = true; }
            t.rotation = Quaternion.Slerp(from, to, p);
        }, 1f, duration).SetTarget(t);
    }

    static Vector3 Uniform(float s) => new(s, s, s);

    /// <summary>Kills the tween in the variable without completing it and clears the variable; false when it held none.</summary>
    public static bool TryKill<T>(ref T? tween) where T : Tween
    {
        if (tween is null) return false;
        tween.Kill();
        tween = null;
        return true;
    }
}
