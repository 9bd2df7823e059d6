/*
 * Blends a tweener's start and end values by its eased progress; the tweener passes the result to
 * its setter. The blenders hold no state, so tweeners share one instance per type. Progress is not
 * clamped here, since Incremental loops add the loop index to it.
 */
namespace Engine.Tweens;

/// <summary>The value blenders of the built-in tweeners.</summary>
public static class TweenValues
{
    public static readonly ITweenValue<float> Float = new FloatValue();
    public static readonly ITweenValue<int> Int = new IntValue();
    public static readonly ITweenValue<Vector2> Vector2 = new Vector2Value();
    public static readonly ITweenValue<Vector3> Vector3 = new Vector3Value();
    public static readonly ITweenValue<Vector4> Vector4 = new Vector4Value();
    public static readonly ITweenValue<Color> Color = new ColorValue();
    /// <summary>Spherical blend of rotations, the shortest way.</summary>
    public static readonly ITweenValue<Quaternion> Rotation = new RotationValue();

    sealed class FloatValue : ITweenValue<float>
    {
        /// <summary>
        /// Halfway through the second Incremental loop with linear ease, t is 1.5, so 0 to 10 gives
        /// 15.
        /// </summary>
        public float Evaluate(in float a, in float b, float t) => a + (b - a) * t;
    }

    sealed class IntValue : ITweenValue<int>
    {
        /// <summary>
        /// Rounds halves away from zero: 0 to 5 at 0.5 is 2.5, written as 3.
        /// </summary>
        public int Evaluate(in int a, in int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
    }

    sealed class Vector2Value : ITweenValue<Vector2>
    {
        public Vector2 Evaluate(in Vector2 a, in Vector2 b, float t) => a + (b - a) * t;
    }

    sealed class Vector3Value : ITweenValue<Vector3>
    {
        public Vector3 Evaluate(in Vector3 a, in Vector3 b, float t) => a + (b - a) * t;
    }

    sealed class Vector4Value : ITweenValue<Vector4>
    {
        public Vector4 Evaluate(in Vector4 a, in Vector4 b, float t) => a + (b - a) * t;
    }

    sealed class ColorValue : ITweenValue<Color>
    {
        /// <summary>
        /// Needs the qualified name, because plain Color here binds to the field above.
        /// </summary>
        public Color Evaluate(in Color a, in Color b, float t) => Engine.Color.LerpUnclamped(a, b, t);
    }

    sealed class RotationValue : ITweenValue<Quaternion>
    {
        /// <summary>
        /// Returns the exact endpoints at 0 and 1, untouched by rounding from Slerp and Normalize.
        /// </summary>
        public Quaternion Evaluate(in Quaternion a, in Quaternion b, float t) =>
            t == 0f ? a : t == 1f ? b : Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    }
}
