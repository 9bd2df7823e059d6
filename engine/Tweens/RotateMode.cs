namespace Engine.Tweens;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation.</summary>
    Fast,
    /// <summary>Interpolates the Euler angles as given, so turns can exceed 360 degrees.</summary>
    FastBeyond360,
}
