namespace Engine.Tweens;

/// <summary>Easing curves of a tween's progress.</summary>
public enum Ease
{
    /// <summary>The manager's default ease (<see cref="Tweens.DefaultEase"/>).</summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Shaped by an <see cref="AnimationCurve"/> given with SetEase(curve).</summary>
    Curve,
}
