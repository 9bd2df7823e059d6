/*
 * Builds repeating shakes, scale bounces and fades as sequences keyed to their target. The
 * infinite presets restart until they are killed, while the loop presets hand a step builder to
 * GrowingLoops, which appends a finite run with rising size. Both kinds share AppendShake and
 * AppendBounce, whose four steps end at the neutral pose so that repeats join up.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

public static partial class TweenPresets
{
    /// <summary>
    /// The speed is the duration of one step in seconds, so a full shake takes four times that: 0.1
    /// gives 0.4 s.
    /// </summary>
    public static Sequence DOShakeInfinite(this Transform target, float value, float speed)
    {
        var s = Tweens.Sequence().SetTarget(target);
        AppendShake(s, target, value, speed, speed, speed, speed);
        return s.SetLoops(-1, LoopType.Restart);
    }

    public static Sequence DOBounceInfinite(this Transform target, float value, float speed)
    {
        var s = Tweens.Sequence().SetTarget(target);
        AppendBounce(s, target, value, speed, speed, speed, speed);
        return s.SetLoops(-1, LoopType.Restart);
    }

    public static Sequence DOFadeInfinite(this Graphic target, float speed)
    {
        var s = Tweens.Sequence().SetTarget(target);
        s.Append(Alpha(target, 1f, speed).SetEase(Ease.OutSine));
        s.Append(Alpha(target, 0f, speed).SetEase(Ease.InSine));
        return s.SetLoops(-1, LoopType.Restart);
    }

    /// <summary><paramref name="loops"/> shakes growing in size and slowing from minSpeed to maxSpeed.</summary>
    public static Sequence DOShakeLoops(this Transform target, float value, float minSpeed, float maxSpeed, int loops, float startingLerp = 0f) =>
        GrowingLoops(target, value, minSpeed, maxSpeed, loops, startingLerp, AppendShake);

    public static Sequence DOBounceLoops(this Transform target, float value, float minSpeed, float maxSpeed, int loops, float startingLerp = 0f) =>
        GrowingLoops(target, value, minSpeed, maxSpeed, loops, startingLerp, AppendBounce);

    /// <summary>
    /// Lets GrowingLoops drive either motion: one size and four step durations for each loop.
    /// </summary>
    delegate void StepsBuilder(Sequence s, Transform t, float size, float d0, float d1, float d2, float d3);

    static Sequence GrowingLoops(Transform target, float value, float minSpeed, float maxSpeed, int loops, float startingLerp, StepsBuilder build)
    {
        var s = Tweens.Sequence().SetTarget(target);
        if (loops <= 0) return s;
        float start = Math.Clamp(startingLerp, 0f, 1f);
        // Progress is spread over 4 x loops steps for timing but over whole loops for size. With
        // start 0 and 2 loops, step is 0.125 and grow is 0.5, so the sizes are 0 and half the
        // value, and the last step is timed at 0.875 of the way to maxSpeed.
        float step = (1f - start) / (4f * loops);
        float grow = (1f - start) / loops;
        float Speed(int k) => Mathf.LerpUnclamped(minSpeed, maxSpeed, start + step * k);
        for (int i = 0; i < loops; i++)
        {
            float f = start + grow * i;
            build(s, target, value * f, Speed(4 * i), Speed(4 * i + 1), Speed(4 * i + 2), Speed(4 * i + 3));
        }
        return s;
    }

    /// <summary>
    /// Swings to +size degrees about Z, through zero, to -size and back to zero. The angles are
    /// absolute, not added to the rotation the target had.
    /// </summary>
    static void AppendShake(Sequence s, Transform t, float size, float d0, float d1, float d2, float d3)
    {
        s.Append(RotateTo(t, new Vector3(0, 0, size), d0).SetEase(Ease.OutSine));
        s.Append(RotateTo(t, Vector3.Zero, d1).SetEase(Ease.InSine));
        s.Append(RotateTo(t, new Vector3(0, 0, -size), d2).SetEase(Ease.OutSine));
        s.Append(RotateTo(t, Vector3.Zero, d3).SetEase(Ease.InSine));
    }

    /// <summary>
    /// Scales around one, not around the current scale: size 0.1 visits 1.1, 1, 0.9 and 1.
    /// </summary>
    static void AppendBounce(Sequence s, Transform t, float size, float d0, float d1, float d2, float d3)
    {
        s.Append(Scale(t, Uniform(1f + size), d0).SetEase(Ease.OutSine));
        s.Append(Scale(t, Vector3.One, d1).SetEase(Ease.InSine));
        s.Append(Scale(t, Uniform(1f - size), d2).SetEase(Ease.OutSine));
        s.Append(Scale(t, Vector3.One, d3).SetEase(Ease.InSine));
    }
}
