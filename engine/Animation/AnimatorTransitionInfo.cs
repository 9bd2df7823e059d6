namespace Engine.Animation;

/// <summary>Progress of the cross-fade a layer is in.</summary>
public readonly struct AnimatorTransitionInfo
{
    internal AnimatorTransitionInfo(float normalizedTime, float duration, bool fixedDuration)
    {
        this.normalizedTime = normalizedTime;
        this.duration = duration;
        durationUnit = fixedDuration;
    }

    /// <summary>0 at the start of the fade, 1 at its end.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds of the fade.</summary>
    public float duration { get; }
    internal bool durationUnit { get; }
}
