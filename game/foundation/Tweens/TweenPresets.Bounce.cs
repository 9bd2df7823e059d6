/*
 * Builds scale pulses as a two-step sequence, out to a peak and back to rest, keyed to the
 * transform. The DOBounceSimple overloads end at a scale the caller names or at one, while
 * DOBounce returns to the scale it finds.
 */
using Engine;
using Engine.Tweens;

public static partial class TweenPresets
{
    /// <summary>
    /// Each half takes duration / 2. A peak below one dips instead: 0.85 over 0.2 s shrinks for 0.1
    /// s, then returns for 0.1 s.
    /// </summary>
    public static Sequence DOBounceSimple(this Transform obj, Vector3 maxScale, Vector3 initialScale, float duration, float delay = 0f)
    {
        var s = Tweens.Sequence().SetTarget(obj);
        if (delay > 0f) s.AppendInterval(delay);
        s.Append(Scale(obj, maxScale, duration / 2f));
        s.Append(Scale(obj, initialScale, duration / 2f));
        return s;
    }

    public static Sequence DOBounceSimple(this Transform obj, Vector3 maxScale, float duration, float delay = 0f) =>
        obj.DOBounceSimple(maxScale, Vector3.One, duration, delay);

    public static Sequence DOBounceSimple(this Transform obj, float maxScale, Vector3 initialScale, float duration, float delay = 0f) =>
        obj.DOBounceSimple(Uniform(maxScale), initialScale, duration, delay);

    public static Sequence DOBounceSimple(this Transform obj, float maxScale, float duration, float delay = 0f) =>
        obj.DOBounceSimple(Uniform(maxScale), Vector3.One, duration, delay);

    /// <summary>
    /// Jumps to <paramref name="minScale"/>, grows to S x <paramref name="maxScale"/> in duration x inPart and comes
    /// back to S in duration - inPart (never less than nothing).
    /// </summary>
    public static Sequence DOBounce(this Transform transform, float minScale, float maxScale, float duration, float inPart, float delay = 0f)
    {
        // Read before the jump below, since this is the resting scale to return to. The jump is
        // immediate, so during a delay the object already waits at minScale.
        var s0 = transform.localScale;
        transform.localScale = Uniform(minScale);
        var s = Tweens.Sequence().SetTarget(transform);
        if (delay > 0f) s.AppendInterval(delay);
        s.Append(Scale(transform, s0 * maxScale, MathF.Max(0f, duration * inPart)).SetEase(Ease.InQuad));
        s.Append(Scale(transform, s0, MathF.Max(0f, duration - inPart)).SetEase(Ease.OutBack));
        return s;
    }
}
